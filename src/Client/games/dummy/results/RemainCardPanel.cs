namespace Cardvale.Client;

/// <summary>The cards that nobody played: what was left of the stock, and the discard pile.</summary>
public sealed class RemainCardPanel : Component
{
    const float CardHeight = 62;
    const float CardWidth = CardHeight * CardLayout.CARD_RATIO;
    const float Overlap = 0.55f;

    // Closer than this the corners of two cards run into each other.
    const float MostOverlap = 0.65f;

    // Under its caption a pile of one card is still as wide as the caption needs.
    const float LeastWidth = 120;

    public Node _Stock = null!;
    public Node _Discard = null!;

    float room = 670;

    public void InsertCard(IEnumerable<uint> stock, IEnumerable<uint> discard)
    {
        Fill(_Stock, stock);
        Fill(_Discard, discard);
        Share();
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

    /// <summary>
    /// Splits the room between the two piles by their cards, so that both show their cards' corners one step apart:
    /// a long stock beside a short pile takes most of it, instead of squeezing its corners into one another.
    /// </summary>
    void Share()
    {
        var (stock, pile) = (Math.Max(0, _Stock.ChildCount - 1), Math.Max(0, _Discard.ChildCount - 1));
        var step = CardWidth * (1 - Overlap);
        if (Width(stock, step) + Width(pile, step) > room && stock + pile > 0)
        {
            step = (room - 2 * CardWidth) / (stock + pile);
            if (CardWidth + stock * step < LeastWidth && pile > 0)
                step = (room - LeastWidth - CardWidth) / pile;
            else if (CardWidth + pile * step < LeastWidth && stock > 0)
                step = (room - LeastWidth - CardWidth) / stock;
        }
        (_Stock.Width, _Discard.Width) = (Width(stock, step), Width(pile, step));
        _Stock.Require<CardLayout>().SetChildToCardPosition();
        _Discard.Require<CardLayout>().SetChildToCardPosition();

        static float Width(int steps, float step) => Math.Max(LeastWidth, CardWidth + steps * step);
    }

    public static Node Layout(out RemainCardPanel panel)
    {
        var piles = panel = new RemainCardPanel();
        return Row(Pile("end_round_stock", out piles._Stock), Pile("end_round_discard", out piles._Discard))
            .Named("RemainCardPanel")
            .Gap(24)
            .With(panel)
            // On a 4:3 canvas the piles overlap their cards more, leaving the room's name beside them its room.
            .WhenNarrower(
                ControlEndRound.NarrowBelow,
                narrow =>
                {
                    piles.room = narrow ? 520 : 670;
                    piles.Share();
                }
            );

        static Node Pile(string key, out Node cards) =>
            Column(
                    Caption(key).OneLine(),
                    Box("Cards")
                        .Sized(LeastWidth, CardHeight)
                        .With(new CardLayout { DefaultCardOverlap = Overlap, MostOverlap = MostOverlap })
                        .As(out cards)
                )
                .Gap(2);
    }
}
