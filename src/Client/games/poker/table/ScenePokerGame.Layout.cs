namespace Cardvale.Client;

public sealed partial class ScenePokerGame
{
    [Scene("PokerGame")]
    Node Layout() =>
        ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Box("BG").Stretch().Backed(new(Theme.Night)).With(new BGLoader(BGLoader.BGType.POKER)),
            Stagebox(
                "Felt",
                1366,
                PokerTableControl.Layout().As(out _Table),
                PokerSeatsControl.Seats().With<PokerSeatsControl>().As(out _Seat),
                Overlay(),
                Templates.Find("Prefabs/Poker/ActionsBar")!.Build().As(out _Bar)
            )
        );

    // What only a player at the table has: the guide to the hands and the sticker button, which keep their distance
    // where the felt shrinks.
    Node Overlay()
    {
        var overlay = Box(
                "PokerOverlay",
                UIPokerRankingGuide.Layout().As(out _Guide).At(Anchor.BottomLeft, 20, 18).Upright(narrow: new(20, 18)),
                UIPokerEmotion.Layout().At(Anchor.BottomLeft, 86, 18).Upright(narrow: new(86, 18))
            )
            .Stretch()
            .As(out _PokerOverlay);
        return overlay.With(new UIPokerOverlay { _RankGuidePanel = _Guide.GuidePanel });
    }

    static void OpenRoomChat() => RoomTopChat.Create(enableInput: true);
}
