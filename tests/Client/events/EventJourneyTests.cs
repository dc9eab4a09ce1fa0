/*
 * Plays each event of the calendar from end to end: the test starts a plan on the local server,
 * earns its points through Play, clicks through the event's window and compares the server's books
 * with what the client shows. Me, Run and Server read the server's side, and Shown reads a text on
 * the screen. The server is usually ahead of the client, so a client value is awaited before it is
 * compared or clicked on. Claims end in a reward scene that EndTheResult must close before the
 * window beneath can be used again.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Events;

namespace Cardvale.Client.Tests;

/// <summary>The events of the calendar, played by clicks against the local server.</summary>
public sealed class EventJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up anew at each use, so it gives the account as it stands after the latest save. Take
    /// a value such as Me.Chips into a variable to compare with it later.
    /// </summary>
    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    /// <summary>
    /// The plan must have been started before, as an event that the server doesn't know gives null
    /// here and fails the caller.
    /// </summary>
    EventRun Run(EventPlan plan) => driver.Server.Events.Find(plan.Name)!;

    /// <summary>
    /// The amount as the server keeps it for this player. Besides the points themselves, an event
    /// counts claimed steps, resets and purchases as currencies of their own.
    /// </summary>
    uint Server(EventPlan plan, string currency) => driver.Server.Events.Currency(Me, Run(plan), currency);

    /// <summary>
    /// Credits finished games on the server without playing them. The three seconds afterwards let
    /// the new points reach the client, so callers can read the window straight away. What a game
    /// is worth is up to the event, and for some a win counts more.
    /// </summary>
    void Play(PlayedGames game, int times, bool won = false)
    {
        for (var i = 0; i < times; i++)
            driver.Server.Players.AwardExperience(Me, game, 1, won);
        driver.Run(3);
    }

    string Shown(string path) => driver.Find(path).Require<Text>().Value;

    /// <summary>Takes the reward result of a claim to its end, whichever way its scene ends.</summary>
    void EndTheResult()
    {
        // A result ends either at a button or directly at the summary, depending on what was won.
        // The wait accepts both, and the button is pressed only if the summary isn't there yet.
        driver.WaitFor(
            () => driver.CanClick("RewardResult/EndButton") || driver.Has("GachaSummary"),
            30,
            "the result's end"
        );
        if (!driver.Has("GachaSummary"))
            driver.Click("RewardResult/EndButton");
        driver.Click("GachaSummary/ok");
        // The next click must not meet the closing summary, so the helper returns only when it is
        // gone.
        driver.WaitGone("GachaSummary");
    }

    void StartInTheLobby()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
    }

    /// <summary>
    /// The event's window is looked for without a click on its icon, since it opens itself when the
    /// event starts. The claim can't be clicked until the games have been counted.
    /// </summary>
    [Fact]
    public void TheKnockEventOpensItselfCountsDummyGamesAndPaysEachStepOnce()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Knock);
        driver.Find("Events/event-knock");
        driver.Find("EventTemplate/MilestoneRewardEntry");
        Assert.False(driver.CanClick("EventTemplate/MilestoneRewardEntry/State/Claim"));

        Play(PlayedGames.Dummy, 1);
        Play(PlayedGames.Dummy, 1, won: true);
        // The lost game gives 1 point and the won game 3.
        Assert.Equal(4u, Server(EventPlan.Knock, EventPlan.Knock.Name));
        Assert.Equal("4", Shown("EventTemplate/Points"));
        var chips = Me.Chips;
        driver.Click("EventTemplate/MilestoneRewardEntry/State/Claim");
        EndTheResult();
        Assert.Equal(chips + 20_000, Me.Chips);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);
        // The progress counter holds the number of steps paid. It is what keeps the first step
        // from being paid twice.
        Assert.Equal(1u, Server(EventPlan.Knock, EventPlan.Knock.ProgressKey));
        driver.Find("EventTemplate/MilestoneRewardEntry/State/Received");
        Assert.False(driver.CanClick("EventTemplate/MilestoneRewardEntry/State/Claim"));

        // A second claim before the next step is refused and pays nothing.
        NetworkHelper.SendDoEvent(EventPlan.Knock.Name, 0);
        // The command is sent directly because the window no longer offers the claim. The refusal
        // has to come from the server.
        driver.WaitToSee("event_not_reached");
        Assert.Equal(chips + 20_000, Me.Chips);
    }

    [Fact]
    public void TheKnockEventsRankingButtonRanksTheEventsPointsNotTheWeeksWins()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Knock);
        driver.Find("EventTemplate/MilestoneRewardEntry");
        Play(PlayedGames.Dummy, 2, won: true);
        // Two wins at 3 points make 6. The weekly board would count 2 wins, so the 6 on the board
        // proves which of the two is shown.
        Assert.Equal(6u, Server(EventPlan.Knock, EventPlan.Knock.Name));
        driver.Click("EventTemplate/Ranking");
        driver.WaitFor(() => Shown("LeaderboardPanel/SelfRank/Score") == "6", 10, "the event's points on the own row");
        // The event's board counts down to the event's end, not to the weekly reset.
        Assert.Equal("The event ends in", Shown("LeaderboardPanel/ResetTitle"));
        // The entry of the first place is the last one among the matches, hence Last.
        string FirstRow() => driver.FindAll("LeaderboardPanel/TopRanks/RankEntry/Score").Last().Require<Text>().Value;
        driver.WaitFor(() => FirstRow() == "6", 10, "the first row");
        Assert.Equal("6", Shown("EventTemplate/Points"));
    }

    [Fact]
    public void TheLobbyIconOpensTheGachaWhoseRollSpendsPointsForPrizes()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Gacha);
        // The window that opened by itself is closed first, so that the way in through the lobby's
        // icon is the one tested.
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        Play(PlayedGames.Poker, 7);
        driver.Click("Events/event-gacha");
        Assert.Equal("7", Shown("EventTemplate/Points"));
        var (chips, diamonds) = (Me.Chips, Me.Account.Diamond);
        driver.Click("EventTemplate/RollOption0/Roll");
        EndTheResult();
        // Seven poker games gave 7 points and one roll costs 5.
        Assert.Equal(2u, Server(EventPlan.Gacha, EventPlan.Gacha.Name));
        driver.WaitFor(() => Shown("EventTemplate/Points") == "2");
        // The prize is drawn by chance, so the test accepts any trace of one: more chips, more
        // diamonds or a new item not yet looked at.
        Assert.True(
            Me.Chips > chips
                || Me.Account.Diamond > diamonds
                || driver.Game.InventoryProfile.UncheckItems.GetValue() > 0
        );
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);

        // The 2 points left don't pay for a second roll. The button still answers, with a message,
        // and the points stay as they are.
        driver.Click("EventTemplate/RollOption0/Roll");
        driver.WaitToSee("event_not_enough_points");
        Assert.Equal(2u, Server(EventPlan.Gacha, EventPlan.Gacha.Name));
    }

    [Fact]
    public void TheEggDrawShowsTheDecorationsInItsEggsAndTenRollsBringThemOrTheirChips()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Egg);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        Play(PlayedGames.Dummy, 50);
        driver.Click("Events/event-egg");
        Assert.Equal("50", Shown("EventTemplate/Points"));
        // The eggs' three trinkets, three hats and two frames, each on its shelf.
        int Shelf(string kind) => driver.Find($"EventTemplate/Gacha/{kind}/Shelf").Children.Count;
        Assert.Equal((3, 2, 3), (Shelf("hat"), Shelf("frame"), Shelf("trinket")));
        driver.WaitToSee("event_egg_display");

        var chips = Me.Chips;
        driver.Click("EventTemplate/RollOption1/Roll");
        EndTheResult();
        // Ten rolls cost 45 of the 50 points.
        Assert.Equal(5u, Server(EventPlan.Egg, EventPlan.Egg.Name));
        driver.WaitFor(() => Shown("EventTemplate/Points") == "5");
        // Reads only the three kinds that the eggs hold, so other decorations of the player would
        // not disturb the comparison. It becomes a set because the order of the rows has no
        // meaning.
        var owned = driver
            .Server.Database.Query(
                "SELECT kind, item_id FROM decorations WHERE user_id = ?1 AND kind IN ('hat', 'frame', 'trinket')",
                row => (row.GetString(0), (uint)row.GetInt64(1)),
                Me.Id
            )
            .ToHashSet();
        var inventory = driver.Game.InventoryProfile;
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips, 10, "the chips of the owned ones");
        Assert.Equal(
            owned,
            [
                .. inventory.HatList.Select(id => ("hat", id)),
                .. inventory.FrameList.Select(id => ("frame", id)),
                .. inventory.TrinketList.Select(id => ("trinket", id)),
            ]
        );
        // Ten eggs of eight decorations: at least two were owned by then and paid their chips instead.
        Assert.InRange(owned.Count, 2, 8);
        // Each egg whose decoration was already owned pays at least 8,000 chips, so two of them
        // set the lower bound at 16,000.
        Assert.True(Me.Chips >= chips + 2 * 8_000);
    }

    [Fact]
    public void TheDailyEventIsClaimedToItsEndAndResetWithALargerBoost()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Daily);
        // The mission list is opened only when the client holds the event's detail, so that its
        // entry is there to be clicked.
        driver.WaitFor(() => driver.Game.LobbyNotificationData.EventDetail.HasEventDetail("daily-event"));
        driver.Click("MissionBtn");
        driver.Click("NotifMission/daily-event");
        driver.Find("DailyEvent/Slot");
        Play(PlayedGames.Dummy, 12);
        // Twelve games at 2 points each.
        Assert.Equal("24", Shown("DailyEvent/Coins/Text"));
        var chips = Me.Chips;
        for (var claimed = 0; claimed < EventPlan.Daily.Steps.Length; claimed++)
        {
            driver.Click("DailyEvent/Actions/Claim");
            // Each claim opens a chest of its own art, the first the plainest, never the stand-in of a missing one.
            Assert.NotSame(Sprites.Get("Chest/unknown"), driver.Find("RewardResult/Chest").Require<Image>().Sprite);
            EndTheResult();
        }
        // One claim for each of the three steps, 60,000 chips together.
        Assert.Equal(chips + 5_000 + 15_000 + 40_000, Me.Chips);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);
        driver.Click("DailyEvent/Actions/Reset");
        driver.Click("MSGBox/ok");
        // The reset is counted on the server first. The boost on the slot and the points set back
        // to zero are checked after it.
        driver.WaitFor(() => Server(EventPlan.Daily, EventPlan.Daily.ResetKey) == 1);
        driver.WaitFor(() => Shown("DailyEvent/Slot/Extra/Text") == "x2");
        Assert.Equal(0u, Server(EventPlan.Daily, EventPlan.Daily.Name));
        driver.WaitFor(() => driver.CanClick("DailyEvent/Actions/Claim"), 10, "the claim of the new table");

        Play(PlayedGames.Rps, 2);
        driver.Click("DailyEvent/Actions/Claim");
        EndTheResult();
        // The first step of the new table pays twice its 5,000 chips, on top of the 60,000 from
        // before the reset.
        Assert.Equal(chips + 60_000 + 10_000, Me.Chips);
    }

    [Fact]
    public void AnEventEndedByItsCommandLeavesTheLobbyAndItsWindowSaysSo()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.SitNGo);
        driver.Find("EventTemplate/MilestoneRewardEntry");
        driver.Server.Events.End(EventPlan.SitNGo);
        // Only the icon goes. The window stays open, so the command below is answered as it would
        // be for a player who still has it in view.
        driver.WaitFor(() => !driver.CanClick("Events/event-sitngo"), 10, "the icon to go");
        NetworkHelper.SendDoEvent(EventPlan.SitNGo.Name, 0);
        driver.WaitToSee("event_not_available");
    }

    [Fact]
    public void AMessagesEventLinkOpensTheEventAndClaimsItsStep()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Knock);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        Play(PlayedGames.Dummy, 1, won: true);
        // The link carries the event's end in milliseconds, from which the button works out the
        // time left.
        var ends = Run(EventPlan.Knock).End.ToUnixTimeMilliseconds();
        var chips = Me.Chips;
        UIMSGBox.Create().SetupOKComplex("", $"{{ code: event_knock_title, link: [event/event-knock/0/{ends}/0] }}");
        // The button tells the time that the event has left.
        var left = driver.Find("MSGBox/event/ExpireText").Require<Text>().Value;
        Assert.True(left != "" && !left.Contains('{', StringComparison.Ordinal), left);
        driver.Click("MSGBox/event");
        driver.Find("EventTemplate/MilestoneRewardEntry");
        // No claim is clicked in between: following the link claims the step by itself. One win
        // gives 3 points, which is enough for the first step.
        EndTheResult();
        Assert.Equal(chips + 20_000, Me.Chips);
        driver.Find("EventTemplate/MilestoneRewardEntry/State/Received");
    }

    [Fact]
    public void TheFirstStripOpensItsEventsAndShowsTheServersWordsAsTheyAre()
    {
        driver.StartAsNewcomer();
        // The choice of the older strip must be stored before the player enters the lobby, because
        // the lobby is built with one strip or the other.
        Preferences.SetInt("debug.use-old-noti", 1);
        driver.PlayAsGuest();
        driver.TakeStartChips();
        driver.Find("LobbyNotification/share-chest");
        Assert.False(driver.Has("LobbyNotificationV2"));
        driver.Server.Events.Start(EventPlan.Knock);
        driver.Click("LobbyNotification/event-knock");
        driver.Find("EventTemplate/MilestoneRewardEntry");
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        // These words are full of signs that the message format uses itself: braces, a link and a
        // code. Quoted, they must come out letter for letter, and the link in them must not become
        // a button.
        const string Words = "Hi }, link: [logout], code: {";
        driver.Receive(
            ServerMessages.LobbyNotificationAdd("register-event", 9, $"{{ th: ลงทะเบียน, en: {Yaml.Quote(Words)} }}")
        );
        driver.Click("LobbyNotification/register-event");
        driver.WaitToSee($"Player {driver.Game._UserID}: {Words}");
        Assert.False(driver.Has("MSGBox/logout"));

        driver.Server.Events.End(EventPlan.Knock);
        driver.WaitGone("LobbyNotification/event-knock");
    }

    /// <summary>
    /// The strip and the icons share the top of the lobby. Two events are started so that the row
    /// grows enough to push the strip back, and ended so that it can widen again.
    /// </summary>
    [Fact]
    public void TheMessageStripEndsShortOfTheFirstStripsIconsAndGrowsBackAsTheyGo()
    {
        driver.StartAsNewcomer();
        Preferences.SetInt("debug.use-old-noti", 1);
        driver.PlayAsGuest();
        driver.TakeStartChips();
        var strip = driver.Find<UIMovingTextAnnounce>().Node;
        var before = strip.WorldRect;
        driver.Server.Events.Start(EventPlan.Knock);
        driver.Server.Events.Start(EventPlan.Daily);
        var row = driver.Find("LobbyNotification/daily-event").Parent!;
        // An icon is out of the way when it is hidden, wholly below the strip or wholly to the
        // right of it. Y grows upwards, so below means that its top lies under the strip's bottom
        // edge.
        bool Clear() =>
            row.Children.All(icon =>
                !icon.ActiveInHierarchy
                || icon.WorldRect.Max.Y < strip.WorldRect.Min.Y
                || icon.WorldRect.Min.X > strip.WorldRect.Max.X
            );
        driver.WaitFor(() => strip.WorldRect.Width < before.Width && Clear(), 10, "the strip short of the icons");
        driver.Run(0.5);
        // Checked again after half a second, so a moment in which the icons happen to be clear
        // while still moving isn't enough.
        Assert.True(Clear());
        // Only the right end may move: the left edge stays in place within half a unit.
        Assert.Equal(before.Min.X, strip.WorldRect.Min.X, 0.5f);
        var shortened = strip.WorldRect.Width;

        driver.Server.Events.End(EventPlan.Daily);
        driver.Server.Events.End(EventPlan.Knock);
        driver.WaitGone("LobbyNotification/daily-event");
        driver.WaitGone("LobbyNotification/event-knock");
        // The strip has to be wider than when it was shortened, not as wide as at first, since
        // other notices may still keep their icons.
        driver.WaitFor(() => strip.WorldRect.Width > shortened && Clear(), 10, "the strip grown back");
    }

    [Fact]
    public void TheSpecialGachaSellsTheDrawsThatThePlayerAffordsAndLocksAtItsEnd()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Special);
        var button = driver.Find("LobbyNotificationV2/special-gacha").Require<HengHengGachaBtn>();
        var ends = (ulong)Run(EventPlan.Special).End.ToUnixTimeMilliseconds();
        driver.WaitFor(() => button.ExpiredAt == ends, 10, "the draw's end");
        driver.Click("LobbyNotificationV2/special-gacha");
        driver.Find("DecemberSpecial");
        // Without tickets the chips at hand allow a single draw, so 10 isn't offered.
        Assert.Equal(["1"], driver.Find("DecemberSpecial/Dropdown").Require<Dropdown>().Options);
        var chips = Me.Chips;
        driver.Click("DecemberSpecial/PayChip");
        EndTheResult();
        // The draw costs ChipsPerPull and its prize brings back at least 8,000 chips. It is a
        // lower bound because the prize is drawn by chance.
        Assert.True(Me.Chips >= chips - DecemberSpecial.ChipsPerPull + 8_000);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);

        // The tickets are set on the server while the window is open. It is closed and opened
        // again so that its choices are worked out from the new balance.
        driver.Server.Players.Save(Me, Me.Account with { Ticket = 40 });
        driver.Click("DecemberSpecial/close");
        driver.WaitGone("DecemberSpecial");
        driver.Click("LobbyNotificationV2/special-gacha");
        Assert.Equal(["1", "10"], driver.Find("DecemberSpecial/Dropdown").Require<Dropdown>().Options);
        // The largest draw that can be paid for is chosen beforehand.
        Assert.Equal(10u, driver.Find<DecemberSpecial>().Amount);
        driver.Click("DecemberSpecial/PayTicket");
        EndTheResult();
        // Ten draws at 3 tickets each take 30 of the 40.
        Assert.Equal(10u, Me.Account.Ticket);

        // Eight days carry the clock past the end of the event. The open window must lock its
        // button and the lobby's data must drop the notice.
        driver.Clock.Advance(TimeSpan.FromDays(8));
        driver.Run(2);
        Assert.False(driver.Find("DecemberSpecial/PayChip").Require<Button>().Interactable);
        Assert.False(driver.Game.LobbyNotificationData.notifData.ContainsKey("special-gacha"));
    }

    [Fact]
    public void TheAnniversaryBuysCakesPlaysOneDuelAtATimeAndPaysTheFreePass()
    {
        StartInTheLobby();
        // The diamonds are given before the event starts, to pay for the pack of cakes bought
        // below.
        driver.Server.Players.Save(Me, Me.Account with { Diamond = 10 });
        driver.Server.Events.Start(EventPlan.TwoYear);
        driver.Find("EventTemplate/Faces/rock");
        uint Cakes() => driver.Server.Events.Currency(Me, Run(EventPlan.TwoYear), LocalServer.Events.Events.Cakes);
        // With no point yet neither pass has a level to pay, and neither claim is offered.
        Assert.False(driver.CanClick("EventTemplate/Free") || driver.CanClick("EventTemplate/Premium"));

        driver.Click("EventTemplate/Pack0");
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => Cakes() == 10 && Shown("EventTemplate/Cakes") == "10");
        // The pack gives 10 cakes for 1 diamond.
        Assert.Equal(9u, Me.Account.Diamond);

        driver.Click("EventTemplate/Stake1");
        driver.Click("EventTemplate/Faces/rock");
        // A second pick while the first waits for its answer sends nothing.
        driver.Click("EventTemplate/Faces/paper");
        driver.Find("RPSMSGBox", 20);
        var afterOne = Cakes();
        // The stake is 5 of the 10 cakes. A loss leaves 5, a tie 10 and a win 15, and any other
        // number would mean that the second pick was played too.
        Assert.Contains(afterOne, new uint[] { 5, 10, 15 });
        // The duel gives its 5 points whatever its outcome, so the rest of the test doesn't depend
        // on chance.
        Assert.Equal(5u, driver.Server.Events.Currency(Me, Run(EventPlan.TwoYear), LocalServer.Events.Events.Points));
        driver.WaitFor(() =>
            Shown("EventTemplate/Cakes") == afterOne.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        driver.Click("RPSMSGBox/ok");

        // The duel's points reach the first level: both claims light, the premium one leading to the pass.
        driver.WaitFor(() => driver.CanClick("EventTemplate/Free") && driver.CanClick("EventTemplate/Premium"));
        var chips = Me.Chips;
        driver.Click("EventTemplate/Free");
        EndTheResult();
        Assert.Equal(chips + 5_000, Me.Chips);
        // The first of twelve free levels is paid. The free claim goes dark, while the premium
        // button stays lit because it leads to the pass and claims nothing itself.
        driver.WaitFor(() => Shown("EventTemplate/FreeLevel") == "1/12");
        Assert.False(driver.CanClick("EventTemplate/Free"));
        Assert.True(driver.CanClick("EventTemplate/Premium"));
    }

    [Fact]
    public void TheWaterFestivalPoursGamesCoinsRedeemsAMilestoneOnceAndExchangesToItsLimit()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Songkran);
        var pass = EventPlan.Songkran.Splash!;
        driver.Find("EventTemplate/TrackA/Milestones/Milestone0/Claim/redeem");
        Play(PlayedGames.Dummy, 90, won: true);
        // Ninety wins at 2 coins each.
        Assert.Equal(180u, Server(EventPlan.Songkran, "songkran-earn"));
        driver.WaitFor(() => driver.Find("EventTemplate/Coins").Require<ExtendCurrencyFrame>()._CurrencyAmount == 180);

        // Ten bowls twice reach the first milestone of water: its button lights, the next stays dark.
        driver.Find("EventTemplate/TrackA/Dropdown").Require<Dropdown>().Value = 1;
        driver.Click("EventTemplate/TrackA/Splash");
        // The burst plays over the mascot that pours, clear of the milestones.
        driver.Find("EventTemplate/TrackA/Mascot/anim_splash_water");
        driver.Click("EventTemplate/TrackA/Splash");
        driver.WaitFor(() => Server(EventPlan.Songkran, pass.A.Points) == 1_000_000);
        // Twenty bowls are gone from 180. They gave 1,000,000 points, so one bowl of water is
        // worth 50,000.
        Assert.Equal(160u, Server(EventPlan.Songkran, "songkran-earn"));
        driver.WaitFor(() => Shown("EventTemplate/TrackA/Points") == "1,000,000");
        Assert.True(driver.CanClick("EventTemplate/TrackA/Milestones/Milestone0/Claim/redeem"));
        Assert.False(driver.CanClick("EventTemplate/TrackA/Milestones/Milestone1/Claim/redeem"));

        var chips = Me.Chips;
        driver.Click("EventTemplate/TrackA/Milestones/Milestone0/Claim/redeem");
        EndTheResult();
        Assert.Equal(chips + 20_000, Me.Chips);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);
        driver.Find("EventTemplate/TrackA/Milestones/Milestone0/Claim/CheckIcon");
        Assert.False(driver.CanClick("EventTemplate/TrackA/Milestones/Milestone0/Claim/redeem"));
        // Sent past the dark button to test the server's own check. A milestone already redeemed
        // is refused with the same message as one not yet reached.
        NetworkHelper.SendDoEvent(EventPlan.Songkran.Name, pass.RedeemA);
        driver.WaitToSee("event_not_reached");
        driver.Click("MSGBox/ok");
        Assert.Equal(chips + 20_000, Me.Chips);

        // The powder page pours its own amounts: "5" is option 1, action 5.
        driver.Click("EventTemplate/TrackA/Switch");
        driver.Find("EventTemplate/TrackB/Dropdown").Require<Dropdown>().Value = 1;
        driver.Click("EventTemplate/TrackB/Splash");
        driver.WaitFor(() => Server(EventPlan.Songkran, pass.B.Points) == 100);
        // Powder has its own rate: 5 coins give 100 points, and 160 - 5 leaves 155.
        Assert.Equal(155u, Server(EventPlan.Songkran, "songkran-earn"));

        // The hat of the exchange, 150 bowls and one to a player: bought once, then sold out.
        driver.Click("EventTemplate/Exchange");
        var hat = driver.Find<ExchangeWindow>().Items[3];
        driver.Click(hat.Node.Find("Buy")!);
        EndTheResult();
        Assert.Equal(5u, Server(EventPlan.Songkran, "songkran-earn"));
        Assert.Equal(1u, Server(EventPlan.Songkran, pass.Exchange[3].Name));
        driver.WaitFor(() => hat.IsOwned, 10, "the hat to be sold out");
        // Exchange actions are numbered from ExchangeStart by the item's place in the list, so the
        // hat at index 3 is ExchangeStart + 3.
        NetworkHelper.SendDoEvent(EventPlan.Songkran.Name, (byte)(SplashPass.ExchangeStart + 3));
        driver.WaitToSee("exchange_sold_out");
        // Only 5 coins are left and the hat costs 150, yet the answer was that it is sold out. The
        // limit is thus tested before the price.
        Assert.Equal(5u, Server(EventPlan.Songkran, "songkran-earn"));
    }

    [Fact]
    public void TheThirdAnniversaryGivesWhatTheServerTookAndShowsAMilestoneOnceReached()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.ThreeYear);
        var pass = EventPlan.ThreeYear.Splash!;
        driver.Find("EventTemplate/TrackA");
        Assert.Equal(["1", "10", "100"], driver.Find("EventTemplate/TrackA/Dropdown").Require<Dropdown>().Options);
        Play(PlayedGames.Poker, 13, won: true);
        // Thirteen wins at 2 cakes make 26, and the dropdown adds the whole balance behind its
        // fixed amounts.
        driver.WaitFor(() =>
            driver
                .Find("EventTemplate/TrackA/Dropdown")
                .Require<Dropdown>()
                .Options.SequenceEqual(["1", "10", "100", "26"])
        );
        Assert.False(driver.Has("EventTemplate/anim_splash_water"));

        // The whole balance, 26 cakes, passes the first milestone; the mascot gives once the server has taken them.
        driver.Find("EventTemplate/TrackA/Dropdown").Require<Dropdown>().Value = 3;
        driver.Click("EventTemplate/TrackA/Splash");
        driver.Find("EventTemplate/anim_splash_water");
        // Read without a wait, because the mascot's animation starts only after the server has
        // taken the cakes. Each cake is worth 1,000,000 points.
        Assert.Equal(26_000_000u, Server(EventPlan.ThreeYear, pass.A.Points));
        // With no cake left the choice of the whole balance goes away again.
        driver.WaitFor(() => driver.Find("EventTemplate/TrackA/Dropdown").Require<Dropdown>().Options.Count == 3);
        var milestones = driver.Find("EventTemplate/TrackA/Milestones");
        driver.WaitFor(() => !milestones["Milestone0/amount"].Active);
        Assert.True(milestones["Milestone1/amount"].Active);
        Assert.False(milestones["Milestone1/Claim/redeem"].Active);

        var diamonds = Me.Account.Diamond;
        // The second milestone, asked for directly since its button is hidden. The diamonds were
        // noted just before, to show further down that the refusal paid nothing.
        NetworkHelper.SendDoEvent(EventPlan.ThreeYear.Name, (byte)(pass.RedeemA + 1));
        driver.WaitToSee("event_not_reached");
        driver.Click("MSGBox/ok");
        var chips = Me.Chips;
        driver.Click("EventTemplate/TrackA/Milestones/Milestone0/Claim/redeem");
        EndTheResult();
        Assert.Equal(chips + 25_000, Me.Chips);
        Assert.Equal(diamonds, Me.Account.Diamond);
        driver.Find("EventTemplate/TrackA/Milestones/Milestone0/Claim/CheckIcon");
    }

    [Fact]
    public void BaccaratSellsItsCoinsForGoldPlaysARoundOfStakesAndPaysTheExchange()
    {
        StartInTheLobby();
        driver.Server.Players.Save(Me, Me.Account with { Gold = 5 });
        driver.Server.Events.Start(EventPlan.Baccarat);
        uint Coins(string name) => Server(EventPlan.Baccarat, name);

        // The shop: 150 coins for 5 gold, through its confirmation.
        driver.Click("EventTemplate/Coins/OpenShop");
        driver.Click(driver.Find<ExchangeWindow>().Items[1].Node.Find("Buy")!);
        driver.Click("ImageMsgBox/Buy");
        driver.WaitFor(() => Coins(EventPlan.Baccarat.Name) == 150);
        Assert.Equal(0u, Me.Account.Gold);
        driver.Click("ExchangeWindow/close");
        driver.WaitGone("ExchangeWindow");
        var display = driver.Find<BaccaratEvent>();
        // The coins are on the server already, but the table stakes from its own count, so that
        // has to catch up first.
        driver.WaitFor(() => display.Client!.CanPlayerBet(150));

        // Three tens on the player, then all that is left on the banker: 120. Whatever is dealt, one of the two
        // pays, or the tie gives both back, so at least 60 baccarat coins come.
        driver.Click("EventTemplate/Bet1");
        for (var i = 0; i < 3; i++)
            driver.Click("EventTemplate/Area0");
        driver.Click("EventTemplate/Bet3");
        driver.Click("EventTemplate/Area1");
        Assert.Equal("30", Shown("EventTemplate/Area0/Stake/Bet"));
        Assert.Equal("120", Shown("EventTemplate/Area1/Stake/Bet"));
        // The stakes are sent in the order in which their areas were first used.
        Assert.Equal("""[{"index":0,"bet":30},{"index":1,"bet":120}]""", display.Client!.GetJsonData());
        driver.Find("EventTemplate/ZoboClock");
        // Stakes on the table are only promised. The server still holds all 150 coins until the
        // round is sent.
        Assert.Equal(150u, Coins(EventPlan.Baccarat.Name));

        // Nobody sends the round by hand: the clock runs down and does it, hence the long wait.
        driver.Find("EventTemplate/PlayerBanker", 20);
        driver.WaitFor(() => Coins(EventPlan.Baccarat.Name) == 0);
        var won = Coins(BaccaratTable.Coin);
        // If the player's side wins, its 30 pay 60, and if the banker's side wins, its 120 pay
        // 240. A tie gives back 150, which lies between.
        Assert.InRange(won, 60u, 240u);
        driver.Find("EventCurrencyGain", 20);
        driver.WaitGone("EventCurrencyGain", 20);
        driver.WaitGone("EventTemplate/PlayerBanker", 10);
        // The counter is read after the gain has finished playing, when it has reached its final
        // number.
        Assert.Equal(
            won,
            (uint)driver.Find("EventTemplate/BaccaratCoins").Require<ExtendCurrencyFrame>()._CurrencyAmount
        );
        Assert.True(driver.CanClick("EventTemplate/Area0"));

        // The exchange takes the baccarat coins: 10 for 10,000 chips.
        var chips = Me.Chips;
        driver.Click("EventTemplate/Exchange");
        driver.Click(driver.Find<ExchangeWindow>().Items[0].Node.Find("Buy")!);
        EndTheResult();
        Assert.Equal(chips + 10_000, Me.Chips);
        // The round brought at least 60 baccarat coins, so the price of 10 can be paid whatever
        // was dealt.
        Assert.Equal(won - 10, Coins(BaccaratTable.Coin));
    }

    [Fact]
    public void TheLightsSellSocksForChipsOneOrAPackAndRollThemInTheDraw()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Christmas);
        uint Socks() => Server(EventPlan.Christmas, EventPlan.Christmas.Name);
        driver.Find("EventTemplate/ExchangeOne");
        Play(PlayedGames.Dummy, 2);
        Assert.Equal(2u, Socks());

        var chips = Me.Chips;
        Assert.Equal("Socks ×1 for 2,000 chips", Shown("EventTemplate/ExchangeOne/Text"));
        driver.Click("EventTemplate/ExchangeOne");
        // The two games gave a sock each, and the one bought makes 3.
        driver.WaitFor(() => Socks() == 3);
        Assert.Equal(chips - 2_000, Me.Chips);
        driver.Find("EventTemplate/EventPanel/Dropdown").Require<Dropdown>().Value = 2;
        Assert.Equal("Socks ×25 for 50,000 chips", Shown("EventTemplate/ExchangePack/Text"));
        driver.Click("EventTemplate/ExchangePack");
        driver.WaitFor(() => Socks() == 28);
        // One sock and a pack of 25 cost 26 × 2,000 = 52,000 chips in all.
        Assert.Equal(chips - 52_000, Me.Chips);
        driver.WaitFor(() => Shown("EventTemplate/EventPanel/Socks") == "28");

        driver.Click("EventTemplate/EnterGacha");
        driver.WaitGone("EventTemplate/EventPanel");
        var rolls = driver.Find("EventTemplate/GachaPage/Dropdown").Require<Dropdown>();
        Assert.Equal(["1", "10"], rolls.Options);
        chips = Me.Chips;
        driver.Click("EventTemplate/Roll");
        EndTheResult();
        // A single roll costs 5 of the 28 socks.
        Assert.Equal(23u, Socks());
        Assert.True(Me.Chips >= chips + 3_000 || driver.Game.InventoryProfile.UncheckItems.GetValue() > 0);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);

        // Ten rolls cost 45 socks, more than are left: nothing is taken.
        rolls.Value = 1;
        driver.Click("EventTemplate/Roll");
        driver.WaitToSee("event_not_enough_points");
        Assert.Equal(23u, Socks());
    }

    [Fact]
    public void ATeamIsJoinedOnceAndTheGamesOfItsMembersRaiseItsScore()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.RpsTeam);
        driver.Find("EventTemplate/Teams/paper");
        Assert.Equal("Your team's score: 0", Shown("EventTemplate/Score"));
        Play(PlayedGames.Dummy, 1);
        // The game came before a team was chosen, so it counts for no team and isn't credited
        // later.
        Assert.Equal(0u, Server(EventPlan.RpsTeam, "event-rps-paper"));

        driver.Click("EventTemplate/Teams/paper");
        driver.Find("EventTemplate/paper/tick");
        Assert.False(driver.CanClick("EventTemplate/Teams/rock"));
        Assert.True(driver.Has("EventTemplate/rock/selection"));
        Play(PlayedGames.Dummy, 2, won: true);
        // Two wins at 2 points each. The game played before joining would have shown here as more
        // than 4.
        driver.WaitFor(() => Shown("EventTemplate/Score") == "Your team's score: 4");

        // A second team is refused, and the window opened again remembers the first.
        NetworkHelper.SendDoEvent(EventPlan.RpsTeam.Name, 0);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        driver.Click("Events/event-rps");
        // The window is built anew, so the tick on the first team comes from what the server
        // remembers and not from the old window.
        driver.Find("EventTemplate/paper/tick");
        Assert.False(driver.Has("EventTemplate/rock/tick"));
        Assert.Equal("Your team's score: 4", Shown("EventTemplate/Score"));
    }

    [Fact]
    public void TheWinningTeamsMembersFindTheirPrizeInTheChestInboxWhenTheRunEnds()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.RpsTeam);
        // The tester's team is the only one with points, which makes it the winner when the run
        // ends.
        driver.Click("EventTemplate/Teams/scissor");
        driver.Find("EventTemplate/scissor/tick");
        Play(PlayedGames.Dummy, 1, won: true);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        var (chips, diamonds) = (Me.Chips, Me.Account.Diamond);

        driver.Server.Events.End(EventPlan.RpsTeam);
        // The prize arrives as a chest in the inbox and pays nothing until it is opened, so the
        // balances noted above are still the ones to compare with.
        driver.WaitFor(() => Game.GetInstance().UserChest.ValidCustomChest.GetValue().Count == 1);
        driver.Click("LobbyTopSection/Chest");
        var entries = driver.Find("UserChest/Scroll/Viewport/Content");
        // The custom chest comes first.
        driver.WaitFor(() => entries.Children.Count > 0);
        driver.Run(0.5);
        Assert.True(driver.Sees("event_reward_chest"));
        driver.Click(entries.Children[0]["Side/OpenButton"]);
        EndTheResult();
        Assert.Equal((chips + 50_000, diamonds + 5), (Me.Chips, Me.Account.Diamond));
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips && driver.Game.Diamond.GetValue() == diamonds + 5);

        // The run pays once: a second end, or the lobby entered again, adds nothing.
        driver.Server.Events.End(EventPlan.RpsTeam);
        // Settling again is tried as well as ending again. The chests are then counted in the
        // database, where an opened one is still listed, so a second prize could not hide.
        driver.Server.Events.SettleEnded();
        driver.Run(1);
        Assert.Equal(
            1,
            driver.Server.Database.Number(
                "SELECT count(*) FROM chests WHERE user_id = ?1 AND source = ?2",
                Me.Id,
                Events.TeamPrizeSource
            )
        );
    }

    [Fact]
    public void TheFootballCheerTakesOneVoteForATeamOfTheTableAndShowsItAfter()
    {
        StartInTheLobby();
        driver.Server.Events.Start(EventPlan.Football);
        driver.Find("EventTemplate/Cheer");
        Assert.Equal("Northeast", Shown("EventTemplate/Team1/Text"));
        var dropdown = driver.Find<ExtendDropdown>();
        dropdown.SetSelect(2);
        driver.Click("EventTemplate/Cheer");
        driver.Find("EventTemplate/FollowPage");
        // Choice 2 of the dropdown is the team shown as Central, and the same 2 is what the server
        // stores as the vote.
        Assert.Equal("Central", Shown("EventTemplate/Voted"));
        Assert.False(driver.Has("EventTemplate/Cheer"));
        Assert.Equal(1u, Server(EventPlan.Football, EventPlan.Football.Name));

        // A second vote changes nothing, and the window opened again shows the vote cast.
        NetworkHelper.SendDoEventCustom(EventPlan.Football.Name, "football_team_south");
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        driver.Click("Events/event-football");
        driver.Find("EventTemplate/FollowPage");
        Assert.Equal("Central", Shown("EventTemplate/Voted"));
        // The stored team is still 2, so the vote for the south, sent past the window, did not
        // replace it.
        Assert.Equal(2u, Server(EventPlan.Football, "event-football-team"));
    }
}
