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
                        Box($"Root{seat}").Sized(150, 160).Centered(Anchor.Center, place.X, place.Y).Upright()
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
                            .Upright()
                            .Hidden()
                ),
            ];
            return Box("PlayerInfo", seats._Root).With(seats._SitButton).Stretch();
        });
}
