namespace Cardvale.Client;

public sealed partial class UICenter
{
    const float CardHeight = 122;
    const float StockY = 58;
    const float StockX = -226;
    const float StockWidth = CardHeight * CardLayout.CARD_RATIO;
    const float PileWidth = 440;

    // The pile starts this far beyond the stock's edge, with the stock's second card drawn out towards it, so that
    // the two read as two piles.
    const float PileGap = 24;

    /// <summary>The top edge of the stock and the pile, from the table's middle.</summary>
    public const float StockTop = StockY + CardHeight / 2 + 6;

    /// <summary>The bottom edge of the pile, from the table's middle.</summary>
    public const float PileBottom = StockY - CardHeight / 2;

    public static Node Layout() =>
        Template.Build<UICenter>(centre =>
        {
            var stock = Box(
                    "Stock",
                    Picture("cards/card_back", CardHeight * CardLayout.CARD_RATIO + 6, CardHeight + 6)
                        .Named("Under")
                        .Centered(Anchor.Center, 4, -4),
                    Picture("cards/card_back", CardHeight * CardLayout.CARD_RATIO, CardHeight)
                        .Named("Top")
                        .Centered(Anchor.Center),
                    Box("Count", Picture("Seat/count", 40)).Sized(40).Centered(Anchor.Bottom, 8, 0).Upright().Hidden(),
                    Words(size: 21).OneLine().Centered(Anchor.Bottom, 8, 0).Named("Text").Upright().Hidden()
                )
                .Sized(CardHeight * CardLayout.CARD_RATIO, CardHeight)
                .Pressable()
                .Centered(Anchor.Center, StockX, StockY)
                .As(out centre._Stock);
            centre._StockButton = stock.Require<Button>();
            var pile = Box("Discard")
                .With(new CardLayout { IsDiscardPile = true })
                .Sized(PileWidth, CardHeight)
                .Centered(Anchor.Center, StockX + StockWidth / 2 + PileGap + PileWidth / 2, StockY)
                .As(out centre._Discard);
            centre._DiscardLayout = pile.Require<CardLayout>();
            return Box("Center", stock, pile).Stretch();
        });
}
