namespace Cardvale.Client;

public sealed partial class UIPlayerCard
{
    static readonly ShapeStyle TurnGlow = new(Color.Parse("#5fe6b0").WithAlpha(0.1f), 26);

    public static Node Layout() =>
        Template.Build<UIPlayerCard>(area =>
        {
            area._Root =
            [
                .. SceneGame.MeldPlaces.Select(
                    (corner, seat) =>
                        Box($"Seat{seat}", Box("TurnHilight").Backed(TurnGlow).Stretch(new Insets(-8, -8)).Hidden())
                            .Sized(MeldWidth, MeldHeight)
                            .At(Anchor.Center, corner.X + MeldWidth / 2, corner.Y - MeldHeight / 2)
                ),
            ];
            return Box("PlayerCard", area._Root).Stretch();
        });

    const float MeldWidth = ControlPlayerCard.Columns * (ControlPlayerCard.SlotWidth + 6) - 6;
    const float MeldHeight = ControlPlayerCard.Rows * (ControlPlayerCard.SlotHeight + 6) - 6;
}
