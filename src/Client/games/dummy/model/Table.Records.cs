namespace Cardvale.Client;

public sealed partial class Table
{
    /// <summary>One seat's public data of the round.</summary>
    public sealed class PlayerData
    {
        /// <summary>-1 when the room has nobody on the seat.</summary>
        public int user_id = -1;
        public int seat;
        public int number_of_hand_card;
        public PubSubValue<int> accumulate_score = new(0);
        public PubSubValue<int> round_score = new(0);
        public PubSubValue<List<Const.BroochType>> brooch = new([]);

        /// <summary>Whether the seat plays this round.</summary>
        public bool active;
    }

    /// <summary>A meld on the table, with the seat that laid off each of its cards (4 for a card of the meld itself).</summary>
    public sealed class PlayerMeld
    {
        public int index;
        public int owner;
        public List<int> card = [];
        public List<int> card_owner = [];

        public PlayerMeld() { }

        public PlayerMeld(int index, int owner, List<int> card, List<int> card_owner) =>
            (this.index, this.owner, this.card, this.card_owner) = (index, owner, card, card_owner);

        public PlayerMeld Copy() => new(index, owner, [.. card], [.. card_owner]);
    }

    /// <summary>The melds of one seat, in the order made.</summary>
    public sealed class PlayerCard
    {
        public int seat;
        public List<PlayerMeld> meld = [];
    }
}
