namespace Cardvale.Client;

public sealed partial class UIRoomInfo
{
    public static Node Layout() =>
        Template.Build<UIRoomInfo>(info =>
            Column(
                    Box("RoomName", PlayerName(size: 20).Tint(Theme.Amber).Centered(Anchor.Center).Named("Text"))
                        .Sized(420, 28)
                        .As(out info._RoomName),
                    Words(size: 20)
                        .Tint(Theme.Cream.WithAlpha(0.7f))
                        .OneLine()
                        .AtMost(MostWidth)
                        .With(new DetectTextLang())
                        .As(out info._Info)
                )
                .Gap(2)
                .Named("RoomInfo")
                .WhenNarrower(SceneGame.TableWidth - 1, info.Lay)
        );

    // The felt between the upper seats' melds, less a gap at each side: a longer line shrinks rather than reach them.
    static float MostWidth =>
        SceneGame.MeldPlaces[2].X - (SceneGame.MeldPlaces[1].X + UIPlayerCard.MeldWidth) - 2 * Gap;

    const float Gap = 16;
}
