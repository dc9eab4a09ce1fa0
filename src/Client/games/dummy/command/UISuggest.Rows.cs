namespace Cardvale.Client;

// The rows of the suggestion window, as the command state machine builds them.
public sealed partial class UISuggest
{
    /// <summary>One suggestion: the cards it shows, and what choosing or editing it does with its cards.</summary>
    public sealed class Card
    {
        public List<UseCard> card = [];
        public Action<List<int>, int>? on_select;

        /// <summary>Absent when the row can't be edited.</summary>
        public Action<List<int>>? on_edit;
        public List<int> select_cards = [];

        /// <summary>The meld that a lay-off goes onto.</summary>
        public int meld_select;
    }

    /// <summary>A card of a row with its tint; all four channels 0 is no tint.</summary>
    public sealed class UseCard
    {
        public int card;
        public Color color;
    }
}
