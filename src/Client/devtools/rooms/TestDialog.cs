/*
 * Offers one sheet of buttons that open test windows, ask the server for rooms or run ads. Layout
 * names the buttons and OnAwake ties an action to each name through Wire, so the layout must be
 * built first and the names must agree. A press checks that the game's art is there, closes the
 * sheet if the entry asks for it, then runs the action. Some room commands borrow decks and JSON
 * from TestGuideRoom.
 */
using System.Globalization;
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>The test servers' sheet of test tables: Dummy, poker, Pokdeng and RPS tables with bots, and the ad tests.</summary>
public sealed class TestDialog : UIBase
{
    /// <summary>
    /// Three of these, two gaps of 12 and 102 more make the dialog 996 wide.
    /// </summary>
    const float ButtonWidth = 290;

    public Button close = null!;

    [Template("Prefabs/UI/TestDialog")]
    Node Layout() =>
        Dialog(
                "test_dialog_title",
                Close,
                out close,
                Grid(
                    3,
                    ButtonWidth,
                    64,
                    Button("Test1", "test_dialog_rooms"),
                    Button("Test1-2", "test_dialog_dummy_knock"),
                    Button("Test2", "test_dialog_dummy_guide"),
                    Button("Test8", "test_dialog_poker_hosted"),
                    Button("Test11", "test_dialog_poker_5"),
                    Button("Test12", "test_dialog_poker_6"),
                    Button("Test13", "test_dialog_poker_7"),
                    Button("Test14", "test_dialog_poker_8"),
                    Button("Test16", "test_dialog_poker_sng"),
                    Button("Test17", "test_dialog_poker_find"),
                    Button("Test18", "test_dialog_rps"),
                    Button("Test19", "test_dialog_pokdeng"),
                    Button("Test10", "test_dialog_items"),
                    Button("Test3", "test_dialog_video"),
                    Button("Test5", "test_dialog_interstitial")
                )
            )
            .Wide(3 * ButtonWidth + 2 * 12 + 102);

    /// <summary>
    /// The name is the handle by which Wire finds the button later, so it must match the one given
    /// in OnAwake.
    /// </summary>
    static Node Button(string name, string key) => PlainButton(key).Named(name).Wide(ButtonWidth).High(64);

    public static TestDialog? Create() => UIManager.Open<TestDialog>();

    protected override void OnAwake()
    {
        Wire("Test1", GameType.DUMMY, closes: true, () => UIManager.Open<TestGuideRoom>());
        Wire(
            "Test1-2",
            GameType.DUMMY,
            closes: false,
            () =>
                NetworkHelper.SendDevCmd(
                    "room "
                        + TestGuideRoom.Json(("test", "true"), ("deck", TestGuideRoom.DummyDeck[0]))
                        + ",\"cost\": 100000}"
                )
        );
        Wire("Test2", GameType.DUMMY, closes: false, () => NetworkHelper.SendDevCmd(TestGuideRoom.DummyGuideCommand));
        Wire("Test3", GameType.NONE, closes: false, VideoTest);
        Wire(
            "Test5",
            GameType.NONE,
            closes: false,
            () => AdMobInterstitial.Show(status => Log.Info("AdMobInterstitial: " + status))
        );
        Wire(
            "Test8",
            GameType.POKER,
            closes: false,
            () => NetworkHelper.SendPokerRoomCreate(new(type: 2, mode: 1, level: 0, min_player: 5, max_player: 9))
        );
        Wire("Test10", GameType.NONE, closes: true, () => DebugItems.Create(-1, -1));
        // Each pass has its own bots, so the handlers keep 5, 6, 7 and 8 apart; "Test11" sends
        // poker_create {"bots":5}.
        foreach (var (name, bots) in new[] { ("Test11", 5), ("Test12", 6), ("Test13", 7), ("Test14", 8) })
            Wire(name, GameType.POKER, closes: true, () => NetworkHelper.SendDevCmd(PokerBots(bots)));
        Wire(
            "Test16",
            GameType.POKER,
            closes: true,
            () => NetworkHelper.SendDevCmd("poker_create {\"bots\":4,\"mode\":1}")
        );
        Wire("Test17", GameType.POKER, closes: true, () => NetworkHelper.SendPokerFindRoom(0, 0, 0, 1));
        Wire("Test18", GameType.RPS, closes: true, () => NetworkHelper.SendDevCmd("rps_room"));
        Wire("Test19", GameType.POKDENG, closes: true, () => NetworkHelper.SendDevCmd("pokdeng_room {\"bots\":4}"));
    }

    static string PokerBots(int bots) =>
        "poker_create " + TestGuideRoom.Json(("bots", bots.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Takes the first descendant with this name. A name that the layout lacks is passed over in
    /// silence, so a misspelt one shows only as a button that does nothing.
    /// </summary>
    void Wire(string name, GameType game, bool closes, Action action) =>
        Node.Descendants()
            .FirstOrDefault(child => child.Name == name)
            ?.Get<Button>()
            ?.Pressable(() =>
            {
                // GameType.NONE marks an entry that needs no game's art; testing it first spares
                // that entry the check and its prompt. A failed check leaves the sheet open and
                // the action unrun.
                if (game != GameType.NONE && !CheckBundle(game))
                    return;
                if (closes)
                    Close();
                action();
            });

    /// <summary>Whether the game's art is at hand; when not, the prompt to fetch it is shown.</summary>
    public static bool CheckBundle(GameType game) => AddressablesRequired.CheckRequired(game, showPopup: true);

    static void VideoTest()
    {
        // Without a video ready the press ends here, with no message.
        if (!VideoAds.IsReady())
            return;
        VideoAds.ShowVideoAds(
            status =>
            {
                // A status other than these three changes nothing. The music goes quiet at
                // "started" and comes back at "closed", not at "finished".
                switch (status)
                {
                    case "started":
                        SoundManager.BGMVolume = -80;
                        break;
                    case "finished":
                        UIMSGBox.Create().SetupOK("video_ads_title", "video_ads_finished");
                        break;
                    case "closed":
                        // Turns the saved slider position, 0.5 if none is saved, into decibels:
                        // 0.5 gives about -6 and 1 gives 0. The floor of 0.0001 keeps the
                        // logarithm finite at 0 and gives -80, the level set at "started".
                        SoundManager.BGMVolume =
                            20
                            * MathF.Log10(Math.Max(Preferences.GetFloat(SoundManager.MusicSliderKey, 0.5f), 0.0001f));
                        break;
                }
            },
            "none"
        );
    }
}
