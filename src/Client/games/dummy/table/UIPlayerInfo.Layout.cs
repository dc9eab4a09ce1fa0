namespace Cardvale.Client;

public sealed partial class UIPlayerInfo
{
    public static Node Layout() =>
        Template.Build<UIPlayerInfo>(seats =>
        {
            var places = SceneGame.SeatPlaces.Append(new(0, 330)).ToArray();
            seats._Root =
            [
                .. places.Select(
                    (place, seat) =>
                        Box($"Root{seat}")
                            .Sized(ControlPlayerInfo.PlateWidth, 160)
                            .Centered(Anchor.Center, place.X, place.Y)
                            .Upright(shift: Apart(place))
                ),
            ];
            seats._SitButton =
            [
                .. SceneGame.SeatPlaces.Select(
                    (place, seat) =>
                        Column(Picture("Seat/sit", 96), Label("table_sit").Outlined().OneLine())
                            .Gap(4)
                            .Named($"Sit{seat}")
                            .Pressable()
                            .Centered(Anchor.Center, place.X, place.Y)
                            .Upright(shift: Apart(place))
                            .Hidden()
                ),
            ];
            return Box("PlayerInfo", seats._Root).With(seats._SitButton).Stretch();
        });

    // Where the felt shrinks the seats on one side come closer together at their full size: the upper ones rise and
    // the lower ones sink, so that a turn's clock stays clear of the plate above it.
    static Vector2 Apart(Vector2 place) =>
        new(
            0,
            place.Y > 300 ? 0
                : place.Y > 0 ? 30
                : -20
        );
}
