/*
 * Checks what the player sees, and what is kept for later, when the server or a notification has
 * something to tell: banners, dialogs, lobby links, room chat and the screen names sent to
 * analytics. A test plays messages or calls Game directly, lets time run so that animations and
 * queues advance, and then searches the Stage for the resulting widgets. The small classes at the
 * end take the places of a login form, a room and a lobby, and record what the game does to them.
 */
namespace Cardvale.Client.Tests;

public sealed class NoticeTests : GameTest
{
    [Fact]
    public void AnnouncementsTakeTurnsAcrossScenesAndABadOneStopsNothing()
    {
        // One announcement below throws while it is formatted, so the driver must let a logged
        // exception pass until the test counts it.
        Driver.FailsOnException = false;
        Receive(ServerMessages.Announce("<b>first"), ServerMessages.AnnounceComplex("no rich message"));
        Game.AnnounceCode("announce_item_receive", [new Unprintable(), 1]);
        Receive(ServerMessages.AnnounceComplex("{ code: version_latest, color: FF0000 }"));
        Receive(ServerMessages.AnnounceItemPurchase(new("chip", 500), new("gold", 0)));
        Stage.LoadScene("Init");
        // Each banner holds its turn for about eight seconds, so the looks at 7.5, 9.5 and 17.5
        // seconds find the first, second and third, and at 25.5 none is left. The two unusable
        // announcements take no turn, and loading a scene meanwhile loses nothing.
        Run(7.5);
        Assert.Equal("<b>first", Banner().PlainText);
        Run(2);
        Assert.Equal(("You have the latest version.", new Color(1, 0, 0)), (Banner().PlainText, Banner().Color));
        Run(8);
        Assert.Equal("You received Chips x500", Banner().PlainText);
        // The red of the banner before must not carry over to one that names no colour.
        Assert.Equal(Theme.Cream, Banner().Color);
        Run(8);
        Assert.False(Driver.Has("Announce"));
        Assert.Single(Driver.Logged, entry => entry.Level == LogLevel.Exception);

        // Single also proves that banners never stand on the stage together at the moments looked
        // at.
        static Text Banner() => Assert.Single(Stage.FindAll<UIAnnounce>()).Node.GetInChildren<Text>()!;
    }

    /// <summary>
    /// A window whose title stands beneath the top bar, as the profile's ribbon or the check-in scene's heading does,
    /// sends the banner to the screen's foot while it shows; once it goes the banner comes back beneath the bar.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBannerStandsClearOfAWindowsTitle(bool ribbon)
    {
        // Centred 20 below the middle, a height of 520 puts the dialog's top edge 240 above it,
        // which brings the title into the banner's usual place.
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Words("Meld", 24)).Sized(900, 520);
        var heading = Kit.Heading("daily_checkin_title").OneLine().At(Anchor.Top, y: -100);
        var window = Kit.ScreenCanvas(
                "CanvasTall",
                SortingLayer.Default,
                ribbon ? dialog.Centered(Anchor.Center, y: -20) : heading
            )
            .SetParent(null);
        // The announcement comes first, as the top-up at sign-in comes before the check-in scene.
        Game.AnnounceCode("message_iap_purchased");
        Run(1.2);
        var banner = Assert.Single(Stage.FindAll<UIAnnounce>());
        var title = ribbon ? dialog.Find("Title")! : heading;
        Assert.True(banner.AtFoot);
        // The text's parent is measured because it is the plate drawn behind the words, which is
        // larger than the text itself.
        Assert.False(Overlap(banner.Node.GetInChildren<Text>()!.Node.Parent!, title));
        // At the foot of the screen, not below it.
        var shown = Rect.Between(
            Screen.ToPixels(banner.Node.WorldRect.Min),
            Screen.ToPixels(banner.Node.WorldRect.Max)
        );
        // Growing the screen by one pixel forgives rounding at its edge.
        Assert.True(new Rect(default, Screen.Pixels).Grow(1).Contains(shown.Max), $"{shown}");
        Assert.DoesNotContain(Driver.Audit(), flaw => flaw.StartsWith("Title covered", StringComparison.Ordinal));

        window.Destroy();
        Run(0.6);
        Assert.False(banner.AtFoot);

        // Both sides must be positive, so rectangles that merely touch do not count as
        // overlapping.
        static bool Overlap(Node a, Node b) => a.WorldRect.Intersect(b.WorldRect) is { Width: > 0, Height: > 0 };
    }

    /// <summary>
    /// Where a window's title stands beneath the bar and its buttons reach down to the screen's foot, as a shop's last
    /// row of prices does, the banner stands at the screen's top edge, over neither.
    /// </summary>
    [Fact]
    public void TheBannerKeepsClearOfAWindowsButtonsAtTheFootToo()
    {
        // This dialog reaches 60 + 325 = 385 below the middle, where the 520 high one at -20
        // reaches 280. Its button, 40 above the lower edge, therefore takes the foot that the
        // banner would otherwise use.
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Words("Meld", 24))
            .Sized(900, 650)
            .With(Kit.PrimaryButton("ok").Centered(Anchor.Bottom, 0, 40).As(out Node button));
        Kit.ScreenCanvas("CanvasTall", SortingLayer.Default, dialog.Centered(Anchor.Center, y: -60)).SetParent(null);
        Game.AnnounceCode("message_iap_purchased");
        Run(1.2);
        var banner = Assert.Single(Stage.FindAll<UIAnnounce>());
        var plate = banner.Node.GetInChildren<Text>()!.Node.Parent!;
        Assert.Equal(UIAnnounce.Spot.TopEdge, banner.Standing);
        foreach (var piece in new[] { dialog.Find("Title")!, button })
            Assert.False(plate.WorldRect.Intersect(piece.WorldRect) is { Width: > 0, Height: > 0 }, piece.Path);
    }

    /// <summary>A banner at the foot of the screen leaves down off it, not up across the window whose title it kept clear of.</summary>
    [Fact]
    public void ABannerAtTheFootLeavesDownward()
    {
        var dialog = Kit.Dialog("setting_title", close: null, Kit.Words("Meld", 24)).Sized(900, 520);
        Kit.ScreenCanvas("CanvasTall", SortingLayer.Default, dialog.Centered(Anchor.Center, y: -20)).SetParent(null);
        Game.AnnounceCode("message_iap_purchased");
        Run(1.2);
        var banner = Assert.Single(Stage.FindAll<UIAnnounce>());
        Assert.True(banner.AtFoot);
        var before = banner.Node.WorldRect.Center.Y;

        banner.Close();
        // The banner is looked at while it is still leaving, since its node must exist to be
        // measured. World Y grows upward, so a smaller value means that it moves down.
        Run(0.2);

        Assert.True(banner.Node.WorldRect.Center.Y < before, $"{before} to {banner.Node.WorldRect.Center.Y}");
    }

    [Theory]
    [InlineData(true, "Init")]
    [InlineData(false, "")]
    public void ARefusedLoginIsForgottenAndLeadsBackToTheStart(bool saved, string scene)
    {
        if (saved)
            Game.DoSaveCurrentUserLogin(new() { type = "gt", username = "1" });
        // Nothing here calls Clear, and no interface declares it, so the game must find it on the
        // form by name: renaming it would break the unsaved case.
        var form = Kit.Box("CanvasLogin", Kit.Box("Login").With<Form>()).SetParent(null).GetInChildren<Form>()!;
        Receive(ServerMessages.ErrorLogin("", "Wrong password"));
        // The login is already forgotten when the message arrives, before the player answers the
        // box.
        Assert.False(Game.AlreadyLogin() || Game.reconnect);
        Driver.WaitToSee("Wrong password");
        Driver.Click("MSGBox/ok");
        Run(1);
        // With a saved login the start scene is loaded and the form is left alone; without one no
        // scene loads and the form is cleared for another try.
        Assert.Equal((scene, !saved), (Stage.SceneName, form.Cleared));
    }

    [Fact]
    public void EachServerDialogOpensItsBox()
    {
        Settings.Current = new() { Links = new() { Store = "https://store.example/cardvale" } };
        List<Uri> opened = [];
        Stage.Host.UrlOpened += opened.Add;
        (PacketWriter Message, string Text)[] dialogs =
        [
            (ServerMessages.Error("version_latest", "unused", 2), "You have the latest version."),
            (ServerMessages.InvalidProtocolVersion(), "no longer supported"),
            (ServerMessages.DialogCode("error_title", "version_latest"), "You have the latest version."),
            (ServerMessages.Dialog("Title", "as it is"), "as it is"),
            (ServerMessages.DialogComplex("error_title", "{ code: announce_item_receive, params: [A, 2, B] }"), "A x2"),
            (ServerMessages.DialogImageComplex("error_title", "{ code: version_latest }", 0, 1), "latest version"),
            (ServerMessages.SpecialUI("GMNotice", "17"), "A game master"),
        ];
        // Each dialog must be gone before the next arrives, or its text and buttons could be
        // mistaken for the next one's. Codes are looked up and filled in: the first shows the text
        // of version_latest rather than "unused", and the params A and 2 become "A x2".
        foreach (var (message, text) in dialogs)
        {
            Receive(message);
            Driver.WaitToSee(text, seconds: 2);
            Driver.Click(Driver.Has("ok") ? "ok" : "close");
            Run(1);
            // The game master's notice opens the chat with them.
            if (Stage.FindAll<UISocial>().FirstOrDefault() is { } social)
            {
                Assert.Equal(17u, social.Chat.OpenId);
                social.Close();
                Run(1);
            }
            Assert.Empty(Stage.FindAll<IUI>());
        }
        // All seven boxes were answered, yet the store may open just once.
        Assert.Equal([new Uri("https://store.example/cardvale")], opened);

        Receive(ServerMessages.SpecialUI("gmnotice", "nobody"), ServerMessages.SpecialUI("unknown", "17"));
        Assert.Empty(Stage.FindAll<IUI>());
    }

    [Fact]
    public void LinksAndQueuedPicturesWaitForTheLobby()
    {
        Game.OnRemoteNotification(new Dictionary<string, string> { ["link"] = "chat/7", ["title"] = "Hello" });
        Assert.Equal(["chat/7"], Game.AcceptWaitingUI());

        // The first link was accepted above, so it does not reach this lobby. With a lobby
        // present, a new link goes straight to it and none is left waiting.
        var lobby = new Node("SceneController").SetParent(null).Add<Lobby>();
        Game.AddLobbyWaitingUILink("shop/1");
        Assert.Equal(["shop/1"], lobby.Links);
        Assert.Empty(Game.AcceptWaitingUI());

        Receive(ServerMessages.DialogImageComplex("error_title", "{ code: version_latest }", 0, used_queue: 1));
        Assert.Empty(Stage.FindAll<IUI>());
        // The same queued function gives null while the preference is set and a node once it is
        // deleted, so the choice is made when the lobby calls it, not when the picture is queued.
        Preferences.SetInt(Helper.DAILY_LOGIN_PREF_KEY, 1);
        Assert.Null(lobby.Queued!());
        Preferences.Delete(Helper.DAILY_LOGIN_PREF_KEY);
        Assert.NotNull(lobby.Queued());
    }

    [Fact]
    public void TheRoomChatGrowsUntilTheLobbyAndANewRoomSilencesTheOld()
    {
        CountingRoom[] rooms = [new(), new()];
        Game.InstallRoom(rooms[0]);
        Receive(ServerMessages.RoomMessage(2, "Mali", "hi", 17));
        Game.InstallRoom(rooms[1]);
        Receive(ServerMessages.RoomMessage(0, "", "note", 0), ServerMessages.RoomComplexMessage(0, "", "not rich", 0));
        Receive(ServerMessages.RoomComplexMessage(0, "", "{ code: announce_item_receive, params: [A, 2, B] }", 0));
        // The first room stays at one because installing the second unregisters it. The second
        // counts only the plain note: rich messages join the chat without raising OnRoomMessage,
        // and the malformed one is dropped.
        Assert.Equal([1, 1], rooms.Select(room => room.Heard));
        Assert.Equal(
            [(0u, "hi"), (1u, "note"), (1u, "You received A x2")],
            Game.RoomMessages.GetValue().Select(line => (line.channel, line.message))
        );

        // Going to the lobby empties the chat and the latest message but leaves the installed room
        // in place.
        Receive(ServerMessages.SceneLobby(0, 0));
        Assert.Empty(Game.RoomMessages.GetValue());
        Assert.Equal(("", rooms[1]), (Game.LatestMessage.GetValue().message, Game.GameRoom));
    }

    [Fact]
    public void EachPlaceThatTheServerSendsThePlayerToIsNamedForAnalytics()
    {
        Game.StartRoutine(FirebaseAT.Setup());
        Run(0.1);
        List<string> heard = [];
        AnalyticsSink.Logged += (name, parameters) =>
        {
            // A screen view is kept as its parameter values joined by slashes, so "Lobby/" is one
            // whose second value is empty; other events are ignored unless a room begins.
            if (name == "screen_view")
                heard.Add(string.Join("/", parameters.Select(parameter => parameter.Value)));
            else if (name.EndsWith("_room_begin"))
                heard.Add(name);
        };

        Receive(ServerMessages.SceneLobby(0, 0));
        Run(0.1);
        Receive(ServerMessages.SceneRoom(3, new RoomSettings { type = (byte)Const.RoomType.TOURNAMENT }));
        Run(0.1);
        Receive(ServerMessages.PokerSceneRoom(4, 0, 0));
        Run(0.1);
        Assert.Equal(
            [
                "Lobby/LobbyActivity",
                "Lobby/",
                "DummyLeague/DummyLeagueActivity",
                "GameLeague/",
                "poker_room_begin",
                "Poker/PokerActivity",
                "PokerGame/",
            ],
            heard
        );
    }

    sealed class Unprintable
    {
        public override string ToString() => throw new InvalidOperationException();
    }

    sealed class Form : Component
    {
        public bool Cleared { get; private set; }

        public void Clear() => Cleared = true;
    }

    sealed class CountingRoom : IGameRoom
    {
        public int Heard { get; private set; }

        /// <summary>
        /// The same method is added and removed, so the two delegates compare equal and the removal
        /// takes effect.
        /// </summary>
        public void RegisterNetwork(DelegateReceiver receiver) => receiver.OnRoomMessage += Count;

        public void UnregisterNetwork(DelegateReceiver receiver) => receiver.OnRoomMessage -= Count;

        void Count(uint seat, string from, string message, uint user) => Heard++;
    }

    /// <summary>
    /// Runs full-screen creators at once but only stores a queued one, the latest replacing any
    /// before it, so that a test can call it when it likes.
    /// </summary>
    sealed class Lobby : Component, ILobby
    {
        public List<string> Links { get; } = [];
        public Func<Node?>? Queued { get; private set; }
        public int FeatureLevel => 0;
        public string? NewerVersion => null;

        public void CreateLobbyFullScreenUI(Func<Node?> create) => create();

        public void EnqueueLobbyUI(Func<Node?> create, bool late) => Queued = create;

        public void ProcessNotiLink(string[] links) => Links.AddRange(links);
    }
}
