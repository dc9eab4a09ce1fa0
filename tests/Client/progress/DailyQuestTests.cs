using Cardvale.LocalServer;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>The day's quests of a guest: the tables' quest button, the pop-up, and the server's counting.</summary>
public sealed class DailyQuestTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 1 / 30.0 };

    public void Dispose() => driver.Dispose();

    // How long a list dropped open stays.
    const double DailyQuestShowSeconds = 5;

    static DailyQuest Model => Game.GetInstance().DailyQuest;

    [Fact]
    public void ASpinCountsTowardsTheSlotsQuestOnItsTablesButton()
    {
        driver.StartServer(options => options with { Dev = true });
        var player = new SlotPlayer(driver, 3);
        player.SitDownFromLobby();
        Assert.Equal(LocalServer.Quests.Day.Length, Model.QuestData.GetValue().Count);
        var button = driver.Find("GameTopSection/DailyQuest");
        Assert.True(button.ActiveInHierarchy);

        player.SpinOnce();
        driver.WaitFor(() => Model.QuestData.GetValue()["slot-spin"].done_amount == 1);
        // The update drops the list open, with the slot's quest only.
        var list = driver.Find("QuestList");
        Assert.True(list.ActiveInHierarchy);
        var row = driver.Find("QuestList/Rows/slot-spin");
        Assert.Equal("1/20", row["Track/amout"].Require<Text>().Value);
        Assert.Equal(1 / 20f, row["Track/Slider"].Require<Gauge>().Value, 3);
        Assert.Single(driver.Find("QuestList/Rows").Children);
        AssertTheNameStartsOverItsBar(row["name"], row["Track/Slider"]);

        driver.Click("GameTopSection/DailyQuest");
        Assert.False(list.Active);
        driver.Click("GameTopSection/DailyQuest");
        Assert.True(list.Active);
        driver.Run(DailyQuestShowSeconds + 0.5);
        Assert.False(list.Active);
    }

    [Theory]
    [InlineData("poker", 1366, 768)]
    [InlineData("poker", 1024, 768)]
    [InlineData("poker", 2560, 1080)]
    [InlineData("rps", 1024, 768)]
    public void AtATableTheListDropsOpenClearOfTheSeats(string game, int width, int height)
    {
        driver.Pixels = new(width, height);
        // Sitting down drops the list open.
        var list = SeatedWithTheList(() =>
        {
            if (game == "poker")
                NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
            else
                NetworkHelper.SendRPSJoin(0, 0);
        });
        driver.Run(1);
        List<Node> Seats() =>
            [.. Stage.FindAll<ControlPlayerInfo>().Select(seat => seat.Node).Where(seat => seat.ActiveInHierarchy)];
        // The other player of a duel may come a moment later.
        driver.WaitFor(() => Seats().Count > 1, 30, "the seats of the table");
        // Once the list has folded away, a tap drops it again; it looks a few times a second for what came beneath it.
        if (!list.ActiveInHierarchy)
            driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
        var seats = Seats();
        foreach (var seat in seats)
            Assert.False(list.WorldRect.Overlaps(seat.WorldRect), $"the quests' list covers {seat.Path}");
    }

    /// <summary>
    /// At a duel the hands to pick from fill the felt's middle: the list lies clear of them, of both seats and the
    /// places of their face-down cards, and on the felt or wholly beside the rail, never across the rim, as on a 4:3
    /// screen it once lay against the rim where the felt runs off the screen.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void AtADuelTheListLeavesTheHandsTheSeatsAndTheRimInSight(int width, int height)
    {
        driver.Pixels = new(width, height);
        var list = SeatedWithTheList(() => NetworkHelper.SendRPSJoin(0, 0));
        var scene = driver.Find<SceneRPSGame>();
        driver.WaitFor(
            () => Stage.FindAll<ControlPlayerInfo>().Count(seat => seat.Node.ActiveInHierarchy) > 1,
            30,
            "the seats of the table"
        );
        if (!list.ActiveInHierarchy)
            driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
        var shown = list.WorldRect;
        Node[] kept =
        [
            scene._Bar._RockBtn.Node,
            scene._Bar._PaperBtn.Node,
            scene._Bar._ScissorBtn.Node,
            scene._ClockPos,
            .. scene._Seats.Node.Children.Select(seat => seat.Find("Backs")).OfType<Node>(),
            .. Stage.FindAll<ControlPlayerInfo>().Select(seat => seat.Node).Where(seat => seat.ActiveInHierarchy),
        ];
        foreach (var node in kept)
            Assert.False(shown.Overlaps(node.WorldRect), $"the quests' list covers {node.Path}");
        var rim = scene.Node.Get<TableRim>() ?? Stage.Find<TableRim>()!;
        Assert.False(rim.Cuts(shown), $"the quests' list at {shown} lies across the table's rim");
        var screen = list.Root.WorldRect.Grow(-Upright.EdgeMargin * Screen.WorldPerUnit);
        Assert.True(screen.Contains(shown.Min) && screen.Contains(shown.Max), "the list keeps the screen's margin");
    }

    /// <summary>
    /// At the fish game on a 4:3 screen the four cannons, their profiles and bet plates take the corners and the top
    /// and foot, and the info button the left edge's middle: the list still shows, under that button.
    /// </summary>
    [Fact]
    public void AtAFullFishSeaOnANarrowScreenTheListShowsClearOfTheCannons()
    {
        driver.Pixels = new(1024, 768);
        driver.StartWithChips();
        driver.Run(0.5);
        driver.ClickText("game_name_fish");
        var list = driver.Find("QuestList", seconds: 60);
        List<Node> Profiles() =>
            [.. Stage.FindAll<FishGameProfile>().Select(profile => profile.Node).Where(node => node.ActiveInHierarchy)];
        driver.WaitFor(() => Profiles().Count == 4, 30, "the sea's four seats");
        // It looks again for its place as the others' cannons come in beneath it.
        driver.Run(1);

        Assert.True(list.ActiveInHierarchy);
        var kept = Stage
            .FindAll<Turret>()
            .SelectMany(turret => turret.Node.Parent!.Parent!.GetAllInChildren<Graphic>())
            .Select(part => part.Node)
            .Concat(Profiles())
            .Where(node => node.ActiveInHierarchy);
        foreach (var part in kept)
            Assert.False(list.WorldRect.Overlaps(part.WorldRect), $"the quests' list covers {part.Path}");
    }

    /// <summary>
    /// Over a poker hand, with the blinds out, the list that the player taps for keeps off the board's place, where the
    /// cards come as the hand goes on, and off the pot, the seats and the player's buttons: with seats all round the
    /// table it folds into one line, each quest's name beside its count, above the board.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void OverAPokerHandTheListFoldsClearOfTheBoardThePotTheSeatsAndTheButtons(int width, int height)
    {
        driver.Pixels = new(width, height);
        var list = SeatedWithTheList(() => NetworkHelper.SendPokerFindRoom(0, 0, 1, 0));
        driver.WaitFor(
            () =>
                PokerRoom.Current is { _PokerPhase: not PokerGameState.PLAY_WAITING }
                && Stage.Find<ScenePokerGame>() is { IsBusy: false },
            60,
            "the first hand"
        );
        if (!list.ActiveInHierarchy)
            driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
        var scene = Stage.Find<ScenePokerGame>()!;
        Node[] kept =
        [
            scene._Table._Center,
            scene._Table.Node["Pot/Panel"],
            .. Stage.FindAll<ControlPlayerInfo>().Select(seat => seat.Node).Where(seat => seat.ActiveInHierarchy),
            .. Stage
                .FindAll<Control>()
                .Select(control => control.Node)
                .Where(control => control.IsWithin(scene._Bar.Node) && control.ActiveInHierarchy),
        ];
        foreach (var node in kept)
            Assert.False(list.WorldRect.Overlaps(node.WorldRect), $"the quests' list covers {node.Path}");
        var rows = list["Rows"].Children.Where(row => row.ActiveInHierarchy).ToList();
        Assert.True(rows.Count > 1);
        foreach (var row in rows)
        {
            Assert.Equal(rows[0]["name"].WorldRect.Center.Y, row["name"].WorldRect.Center.Y, 1f);
            Assert.False(row["Track/Slider"].ActiveInHierarchy);
        }
    }

    /// <summary>
    /// A duel's reveal, opened over the table, dims it but not the top bar: the list that hangs from the bar gives way
    /// while the reveal plays, rather than stand bright over the dimming, and drops again once it is over.
    /// </summary>
    [Fact]
    public void AtADuelTheListGivesWayToTheReveal()
    {
        var list = SeatedWithTheList(() => NetworkHelper.SendRPSJoin(0, 0));
        driver.Run(1);
        if (!list.ActiveInHierarchy)
            driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);

        AnimOverlay.Create("RPSWin", skippable: false);
        driver.Run(0.5);

        Assert.True(driver.Has("RPSWin/Body"));
        Assert.False(list.ActiveInHierarchy, "the quests' list stands over the reveal's dimming");

        driver.WaitFor(() => !driver.Has("FAnimOverlay"), seconds: 10);
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
    }

    /// <summary>
    /// Under the button on a 16:9 screen the list would lie on the cabinet's top corner; it takes a place clear of
    /// the frame, or one that lies wholly on it, at each window shape.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void AtTheSlotTheListLeavesTheCabinetsFrameInSight(int width, int height)
    {
        driver.Pixels = new(width, height);
        driver.StartServer(options => options with { Dev = true });
        new SlotPlayer(driver, 3).SitDownFromLobby();
        var list = driver.Find("QuestList");
        if (!list.ActiveInHierarchy)
            driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
        var (cabinet, shown) = (driver.Find("SlotMachine/Cabinet").WorldRect, list.WorldRect);
        Assert.True(
            !cabinet.Overlaps(shown) || (cabinet.Contains(shown.Min) && cabinet.Contains(shown.Max)),
            $"the quests' list at {shown} lies on the edge of the cabinet at {cabinet}"
        );
    }

    /// <summary>
    /// At a full Pokdeng table's result each seat shows what its bet won or lost beside its cards; the list that the
    /// quests' update drops leaves those amounts in sight, as on a 16:9 screen it once lay on a lower seat's win.
    /// </summary>
    [Fact]
    public void AtAFullPokdengTableTheListLeavesTheWinningsInSight()
    {
        driver.PlayAFullPokdengRound();
        driver.Run(0.6);
        List<Node> winnings =
        [
            .. Stage
                .FindAll<PlayerSeat>()
                .Select(seat => seat.Node.Find("ChipWinner"))
                .OfType<Node>()
                .Where(label => label.ActiveInHierarchy && CanvasGroup.At(label).Alpha > 0.5f),
        ];
        Assert.True(winnings.Count > 1, "the seats' winnings show");
        // Where the table leaves it no free place, the list waits rather than cover them.
        if (driver.Has("QuestList") && driver.Find("QuestList") is { ActiveInHierarchy: true } list)
            foreach (var label in winnings)
                Assert.False(list.WorldRect.Overlaps(label.WorldRect), $"the quests' list covers {label.Path}");
    }

    /// <summary>
    /// A Dummy table's list drops in one place at one window shape, whoever has sat down yet: it lay over a free seat's
    /// place as the player sat down, and moved to another corner once a player took that seat.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void AtADummyTableTheListKeepsOnePlaceAsTheSeatsFill(int width, int height)
    {
        driver.Pixels = new(width, height);
        var list = SeatedWithTheList(() => NetworkHelper.SendDummyFindRoom(0, 0, 0, 0));
        driver.Run(1);
        int Seated() => Stage.FindAll<ControlPlayerInfo>().Count(seat => seat.Node.ActiveInHierarchy);
        Assert.True(Seated() < 4, "the table was full before the list dropped");
        if (!list.ActiveInHierarchy)
            driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        var first = list.WorldRect;

        driver.WaitFor(() => Seated() == 4, 60, "a full table");
        driver.Run(DailyQuestShowSeconds);
        if (!list.ActiveInHierarchy)
            driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
        Assert.Equal(first.Center, list.WorldRect.Center);
        foreach (var seat in Stage.FindAll<ControlPlayerInfo>())
            Assert.False(list.WorldRect.Overlaps(seat.Node.WorldRect), $"the quests' list covers {seat.Node.Path}");
    }

    /// <summary>
    /// Buttons all over a Dummy table leave the list no free place: it gives way, waits through an update of the
    /// quests, and drops once the table clears; where the table is crowded again, a tap still shows it.
    /// </summary>
    [Fact]
    public void WhereTheTableLeavesNoFreePlaceTheListWaitsForOne()
    {
        var list = SeatedWithTheList(() => NetworkHelper.SendDummyFindRoom(0, 0, 0, 0));
        // The top bar slides in as the table opens; the list looks again once it rests.
        driver.Run(1);
        Node Crowd() =>
            Kit.Box(
                    "Crowd",
                    [
                        .. from x in Enumerable.Range(-4, 9)
                        from y in Enumerable.Range(-3, 7)
                        select Kit.PlainButton("ok").Sized(120, 60).At(Anchor.Center, x * 150, y * 110),
                    ]
                )
                .Stretch()
                .SetParent(Stage.Find("/SceneController"));
        var crowd = Crowd();
        driver.Run(0.5);
        Assert.False(list.ActiveInHierarchy);

        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.AwardExperience(me, PlayedGames.Dummy, 1, won: true);
        driver.WaitFor(() => Model.QuestData.GetValue()["dummy-win"].done_amount == 1);
        driver.Run(0.5);
        Assert.False(list.ActiveInHierarchy);

        crowd.Destroy();
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
        Assert.Equal("1/1", driver.Find("QuestList/Rows/dummy-win/Track/amout").Require<Text>().Value);
        foreach (var seat in Stage.FindAll<ControlPlayerInfo>())
            Assert.False(list.WorldRect.Overlaps(seat.Node.WorldRect), $"the quests' list covers {seat.Node.Path}");

        driver.Run(DailyQuestShowSeconds);
        Crowd();
        driver.Click("GameTopSection/DailyQuest");
        driver.Run(0.5);
        Assert.True(list.ActiveInHierarchy);
    }

    // A quest's row reads from one left edge, as the kit's other rows do: its name starts where its bar starts.
    static void AssertTheNameStartsOverItsBar(Node name, Node bar)
    {
        var text = name.Require<Text>();
        var inkLeft = name.WorldRect.Min.X + (text.LinesArea.Min.X - name.Rect.Min.X);
        Assert.Equal(bar.WorldRect.Min.X, inkLeft, 1f);
    }

    [Fact]
    public void ThePopUpFollowsTheDaysQuestsAndForgetsYesterdays()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() => Model.QuestData.GetValue().Count > 0);
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.AwardExperience(me, PlayedGames.Dummy, 1, won: true);
        driver.WaitFor(() => Model.QuestData.GetValue()["dummy-win"].done_amount == 1);

        var window = UIDailyQuest.Create(NotificationHelper.DAILY_QUEST_KEY);
        driver.Run(1);
        Assert.Equal("1/1", driver.Find("DailyQuest/dummy-win/Info/Track/amout_Text").Require<Text>().Value);
        Assert.True(driver.Find("DailyQuest/dummy-win/Done").Active);
        Assert.Equal("1/3", driver.Find("DailyQuest/dummy-play/Info/Track/amout_Text").Require<Text>().Value);
        AssertTheNameStartsOverItsBar(
            driver.Find("DailyQuest/dummy-play/Info/name"),
            driver.Find("DailyQuest/dummy-play/Info/Track/Slider")
        );
        // Ten quests are more than the seven that fit: the list scrolls.
        Assert.True(driver.Find("DailyQuest/QuestScroll").Require<ScrollView>().Vertical);
        Assert.NotEqual("00:00:00", driver.Find("DailyQuest/TimeLeftText").Require<Text>().Value);

        // A new day whose end has already passed: yesterday's rows go, and the time left is none.
        driver.Receive(
            ServerMessages.DailyQuestsData([new DailyQuests("poker-play", 4)], 1),
            ServerMessages.DailyQuestsDoneData([new DailyQuestsDone("poker-play", 2), new("nothing-here", 9)])
        );
        driver.WaitFor(() => Model.QuestData.GetValue().Count == 1);
        driver.Run(0.5);
        Assert.Equal(0ul, Model.TimeTilMidnight.GetValue());
        Assert.Equal(Helper.GetDigitime(0), driver.Find("DailyQuest/TimeLeftText").Require<Text>().Value);
        Assert.False(driver.Has("DailyQuest/dummy-win"));
        Assert.Equal("2/4", driver.Find("DailyQuest/poker-play/Info/Track/amout_Text").Require<Text>().Value);
        Assert.False(driver.Find("DailyQuest/QuestScroll").Require<ScrollView>().Vertical);
        Assert.Equal([], Model.QuestDataMap.GetValue("dummy"));

        driver.Press(Key.Escape);
        driver.WaitGone("DailyQuest");
        Assert.False(window.Node.IsAlive && window.Node.ActiveInHierarchy);
    }

    [Fact]
    public void TheNotificationCentreCarriesTheQuestsAsAPanel()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() =>
            driver.Game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.DAILY_QUEST_KEY)
        );
        NotificationCenter.CreateMission();
        driver.Click("NotifMission/daily-quest");
        driver.Find("DailyQuestPanel/slot-spin");
        Assert.Equal("0/20", driver.Find("DailyQuestPanel/slot-spin/Info/Track/amout_Text").Require<Text>().Value);
    }

    // A guest with the start's chips sits down where it asks, and the table's quests list comes.
    Node SeatedWithTheList(Action sitDown)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        sitDown();
        return driver.Find("QuestList", seconds: 60);
    }
}
