/*
 * Reverses the own pick-up, meld and layoff on screen: each step pulls the views out of the layout
 * they went to and sends them back to the pile or the hand. Views that aren't found drop out, and
 * Expect gets the number left, so a step with none ends at once.
 */
namespace Cardvale.Client;

// An own move taken back: its cards go home one by one, without a sound.

public sealed class ActionUnDrawFromDiscard(int seat, List<int> card) : CardMoveAction
{
    public readonly int seat = seat;
    public readonly List<int> card = card;

    public override void Start()
    {
        var cards = card.Select(id => UIConsole.GetInstance()?.GetCardLayout().RemoveCard(id, TopLayer(null)))
            .OfType<Node>()
            .ToList();
        Expect(cards.Count);
        foreach (var view in cards)
        {
            // The tint of a picked-up card must not stay on it when it lies in the pile again.
            view.Require<CardObject>().SetColor(1, 1, 1, 1);
            ToPile(view, Arrived);
        }
    }
}

public sealed class ActionUnMelding(int seat, Table.PlayerMeld player_meld) : CardMoveAction
{
    public readonly int seat = seat;
    public readonly Table.PlayerMeld player_meld = player_meld;

    public override void Start()
    {
        var layout = UIPlayerCard.GetInstance()?.GetCardLayout(player_meld.index);
        var cards = player_meld.card.Select(id => layout?.RemoveCard(id, TopLayer(null))).OfType<Node>().ToList();
        Expect(cards.Count);
        foreach (var view in cards)
            ToHand(view, -1, Arrived);
        // The meld goes last, once its cards have been taken out of its layout for their flight
        // home.
        UIPlayerCard.GetInstance()?.RemoveMeld(seat, player_meld.index);
    }
}

public sealed class ActionUnLayoff(int seat, int meld_idx, List<int> card) : CardMoveAction
{
    public readonly int seat = seat;
    public readonly int meld_idx = meld_idx;
    public readonly List<int> card = card;

    public override void Start()
    {
        var layout = UIPlayerCard.GetInstance()?.GetCardLayout(meld_idx);
        var cards = card.Select(id => layout?.RemoveCard(id, TopLayer(null))).OfType<Node>().ToList();
        Expect(cards.Count);
        foreach (var view in cards)
        {
            // Takes off the seat colour that ActionLayoff put on.
            Helper.UnsetLayoffColor(view);
            ToHand(view, -1, Arrived);
        }
    }
}
