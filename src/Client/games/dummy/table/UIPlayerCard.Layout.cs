namespace Cardvale.Client;

public sealed partial class UIPlayerCard
{
    // A jade line along the top of the seat's melds. A box round the whole area would lie on the felt as a pale
    // square, reaching under the hand and over the rim.
    static readonly ShapeStyle TurnGlow = new(Color.Parse("#5fe6b0").WithAlpha(0.7f), Theme.Round);

    public static Node Layout() =>
        Template.Build<UIPlayerCard>(area =>
        {
            area._Root =
            [
                .. SceneGame.MeldPlaces.Select(
                    (corner, seat) =>
                        Box(
                                $"Seat{seat}",
                                Box("TurnHilight")
                                    .Backed(TurnGlow)
                                    .Sized(MeldWidth * 0.6f, 4)
                                    .Centered(Anchor.Top, y: -6)
                                    .Hidden()
                            )
                            .Sized(MeldWidth, MeldHeight)
                            // Held by the top corner that faces the middle, so that it shrinks towards it.
                            .Pin(
                                Anchor.Center,
                                corner.X < 0 ? Anchor.TopRight : Anchor.TopLeft,
                                corner.X < 0 ? corner.X + MeldWidth : corner.X,
                                corner.Y
                            )
                ),
            ];
            return Box("PlayerCard", area._Root).Stretch();
        });

    // From the middle of a seat to the far side of its hand's fan and count, and a gap beyond it.
    const float SeatReach = ControlPlayerInfo.ShoulderReach + Gap;

    const float Gap = 8;

    // Below the turn's buttons the melds keep further off than from each other, so that neither reads as part of the
    // other.
    const float ButtonClearance = 20;

    // Canvas units from the top down to an upper seat's melds where the felt shrinks: below the room's line, which
    // rises there above the felt.
    const float UpperMeldsTop = 150;

    // The top of the stock and the pile, in the table's units.
    const float StockTop = UICenter.StockTop;

    public const float MeldWidth = ControlPlayerCard.Columns * (ControlPlayerCard.SlotWidth + 6) - 6;
    const float MeldHeight = ControlPlayerCard.Rows * (ControlPlayerCard.SlotHeight + 6) - 6;
}
