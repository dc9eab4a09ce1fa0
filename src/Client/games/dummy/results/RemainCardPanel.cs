namespace Cardvale.Client;

/// <summary>The cards that nobody played: what was left of the stock, and the discard pile.</summary>
public sealed class RemainCardPanel : Component
{
    public Node _Stock = null!;
    public Node _Discard = null!;

    public void InsertCard(IEnumerable<uint> stock, IEnumerable<uint> discard)
    {
        Fill(_Stock, stock);
        Fill(_Discard, discard);
    }

    static void Fill(Node place, IEnumerable<uint> ids)
    {
        var row = place.Require<CardLayout>();
        foreach (var id in ids)
        {
            var card = GameObjectFactory.NewCard((int)id, raycastTarget: false);
            card.Require<CardObject>().SetSelectableMode(CardObject.Selectable.NONE);
            card.SetParent(place);
            row.Add(card, row.Node.ChildCount - 1, null, 0.2f);
        }
    }

    internal static Node Layout(out RemainCardPanel panel)
    {
        var piles = panel = new RemainCardPanel();
        return Row(Pile("end_round_stock", 250, out piles._Stock), Pile("end_round_discard", 420, out piles._Discard))
            .Named("RemainCardPanel")
            .Gap(24)
            .With(panel)
            // On a 4:3 canvas the piles overlap their cards more, leaving the room's name beside them its room.
            .WhenNarrower(
                ControlEndRound.NarrowBelow,
                narrow =>
                {
                    piles._Stock.Width = narrow ? 220 : 250;
                    piles._Discard.Width = narrow ? 300 : 420;
                }
            );

        static Node Pile(string key, float width, out Node cards) =>
            Column(
                    Caption(key).OneLine(),
                    Box("Cards").Sized(width, 62).With(new CardLayout { DefaultCardOverlap = 0.55f }).As(out cards)
                )
                .Gap(2);
    }
}
