/*
 * Drives the client against a local server through the lobby's events and takes named pictures on
 * the way. A shot typically signs a guest in, starts an event plan on the server, waits for a node
 * of its window, has the server count some games so that progress arrives, then clicks and snaps.
 * Reward scenes and a few windows skip the server's part: they come from a message built here or
 * are created directly. The class holds no changing state; the driver carries the server, the game
 * and the clock from step to step. Order matters, since event windows share the root name
 * EventTemplate and one must be gone before the next is looked for.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Events;

namespace Cardvale.Gallery;

/// <summary>The event windows, the result scenes of granted rewards, and their summary.</summary>
static class EventShots
{
    /// <summary>
    /// Looks the player up afresh at each use, by the id of the signed-in user, so a guest must
    /// have been started first; without one the lookup has no player to give.
    /// </summary>
    static Player Me(Driver driver) => driver.Server.Players.Find(driver.Game._UserID)!;

    /// <summary>Games that the server counts for the events, as a table's end counts them.</summary>
    static void Play(Driver driver, PlayedGames game, int times, bool won = false)
    {
        // One call stands for one game, so a count of 12 makes twelve separate awards. They go
        // straight to the server's players, and no table is opened or played.
        for (var i = 0; i < times; i++)
            driver.Server.Players.AwardExperience(Me(driver), game, 1, won);
        // The awards happen on the server at once, but the client needs running time to take in
        // what follows from them before a picture or a click.
        driver.Run(0.5);
    }

    /// <summary>
    /// The knock event as its lobby icon opens it by itself, with a reward reached, claimed and received; then the
    /// gacha event, an event of a newer game, and the coins won at a table.
    /// </summary>
    [Shoot]
    static void EventWindows(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Events.Start(EventPlan.Knock);
        driver.Find("EventTemplate");
        driver.Snap("event-knock", settle: 1.5);
        // Two won games are enough to reach the reward whose Claim button is clicked below; with
        // fewer, that click might find nothing to claim.
        Play(driver, PlayedGames.Dummy, 2, won: true);
        driver.Snap("event-knock-reached", settle: 1);
        driver.Click("EventTemplate/MilestoneRewardEntry/State/Claim");
        driver.Find("RewardResult");
        // The reveal has to play out before its end button can be clicked, and only after that
        // button does the summary with its own ok come up.
        driver.Run(6);
        driver.Click("RewardResult/EndButton");
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        driver.Snap("event-knock-received", settle: 1);
        // Other players in the race, some ahead of the player and some behind.
        var run = driver.Server.Events.Find(EventPlan.Knock.Name)!;
        // Each name is paired with the amount at the same index below, from 9 for the first down
        // to 2 for the last, so both arrays must keep the same length.
        string[] rivals = ["Mali", "Niran", "Ploy", "Somchai", "Kanya", "Arun"];
        foreach (var (rival, i) in rivals.Select((rival, i) => (rival, i)))
        {
            // The row needs a real account, as the ranking shows a name and picture; RETURNING
            // hands back the new id for the second insert. Pictures run from 1 to 6.
            var id = driver.Server.Database.Number(
                "INSERT INTO accounts (name, pic) VALUES (?1, ?2) RETURNING id",
                rival,
                i + 1
            )!;
            // The score is written straight into the table under the event's rank key and the id
            // of the present run, so that it belongs to this race. This must be done before the
            // ranking is opened.
            driver.Server.Database.Execute(
                "INSERT INTO event_currency (user_id, name, run, amount) VALUES (?1, ?2, ?3, ?4)",
                id,
                Events.RankKey(EventPlan.Knock),
                run.Id,
                new[] { 9, 8, 5, 4, 3, 2 }[i]
            );
        }
        driver.Click("EventTemplate/Ranking");
        driver.Find("LeaderboardPanel/SelfRank");
        driver.Snap("event-knock-ranking", settle: 1.5);
        driver.Click("LeaderboardPanel/close");
        driver.WaitGone("LeaderboardPanel");
        driver.Click("EventTemplate/close");
        // The next event opens under the same node name, so without this wait the next search
        // could match the window that is still closing.
        driver.WaitGone("EventTemplate");
        driver.Snap("event-lobby-icons", settle: 1);

        driver.Server.Events.Start(EventPlan.Gacha);
        driver.Find("EventTemplate");
        Play(driver, PlayedGames.Poker, 12);
        driver.Snap("event-gacha", settle: 1.5);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        driver.Server.Events.Start(EventPlan.Egg);
        // Waits for a node deep in this event's own window instead of the shared root, so the
        // games start only when the shelf is there.
        driver.Find("EventTemplate/Gacha/hat/Shelf");
        Play(driver, PlayedGames.Poker, 7);
        driver.Snap("event-egg", settle: 1.5);
        driver.Click("EventTemplate/RollOption0/Roll");
        driver.Find("RewardResult");
        driver.Snap("event-egg-roll", settle: 2.5);
        // The end button may or may not be offered at this moment of the reveal. It is clicked
        // only if it can be, and the path goes on to the summary either way.
        if (driver.CanClick("RewardResult/EndButton"))
            driver.Click("RewardResult/EndButton");
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        driver.Server.Events.Start(EventPlan.SitNGo);
        driver.Find("EventTemplate");
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        // The window that opened by itself is closed first; the same kind of window is then
        // created as an overlay, which appears under the name EventPopup and not EventTemplate.
        EventTemplate.Create("event-sitngo", EventUIType.OVERLAY, null);
        driver.Snap("event-popup", settle: 1.5);
        driver.Click("EventPopup/close");
        driver.WaitGone("EventPopup");

        driver.Server.Events.Start(EventPlan.Register);
        driver.Find("EventTemplate/Register");
        driver.Snap("event-register", settle: 1.5);
        driver.Click("EventTemplate/Register");
        // The Joined node shows that the registration has gone through. The games are played only
        // after it, so they fall to a registered player.
        driver.Find("EventTemplate/Joined");
        Play(driver, PlayedGames.Dummy, 3, won: true);
        driver.Snap("event-register-joined", settle: 1);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        driver.Server.Events.Start(EventPlan.Invite);
        driver.Find("EventTemplate/MyCode");
        driver.Snap("event-invite", settle: 1.5);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        // The copy changes the diamonds alone and keeps the rest of the account. It is saved
        // before the event starts, so the window opens with the balance already in place.
        driver.Server.Players.Save(Me(driver), Me(driver).Account with { Diamond = 20 });
        driver.Server.Events.Start(EventPlan.TwoYear);
        driver.Find("EventTemplate/Faces/rock");
        driver.Click("EventTemplate/Pack1");
        driver.Click("MSGBox/ok");
        driver.WaitGone("MSGBox");
        driver.Snap("event-twoyear", settle: 1.5);
        driver.Click("EventTemplate/Faces/scissor");
        // The duel is pictured 0.6 seconds after its overlay appears, while it still plays; the
        // result box comes later, hence the longer limit of 20 on the next search.
        driver.Find("AnimOverlay");
        driver.Snap("event-twoyear-duel", settle: 0.6);
        driver.Find("RPSMSGBox", 20);
        driver.Snap("event-twoyear-result", settle: 1);
        driver.Click("RPSMSGBox/ok");
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        // No plan is started for this name. The client answers with a message box, and confirming
        // it must also take the event window away, which the wait below checks.
        EventTemplate.Create("event-of-a-newer-game", EventUIType.FULLSCREEN, null);
        driver.Snap("event-need-update", settle: 1.5);
        driver.Click("MSGBox/ok");
        driver.WaitGone("EventTemplate");

        EventCurrencyGain.Create("event-knock", 3, null);
        driver.Snap("event-currency-gain", settle: 0.8);
    }

    /// <summary>
    /// The water festival with a milestone of water reached, a pour as it plays, its powder page and its exchange;
    /// then the third anniversary with a cake milestone reached.
    /// </summary>
    [Shoot]
    static void SplashEvents(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Play(driver, PlayedGames.Dummy, 30, won: true);
        driver.Server.Events.Start(EventPlan.Songkran);
        driver.Find("EventTemplate/TrackA");
        Play(driver, PlayedGames.Dummy, 30, won: true);
        // The choice is set on the control by index, without opening its list, and must come
        // before the splashes that use it.
        driver.Find("EventTemplate/TrackA/Dropdown").Require<Dropdown>().Value = 1;
        driver.Click("EventTemplate/TrackA/Splash");
        driver.Click("EventTemplate/TrackA/Splash");
        driver.Snap("event-songkran-splash", settle: 0.6);
        // Waits out the mascot's time and half a second more, so that the next picture shows the
        // window at rest and not in the middle of a pour.
        driver.Run(SplashPassDisplay.MascotSeconds + 0.5);
        driver.Snap("event-songkran", settle: 0.5);
        driver.Click("EventTemplate/TrackA/Switch");
        driver.Snap("event-songkran-powder", settle: 0.5);
        driver.Click("EventTemplate/Exchange");
        driver.Find("ExchangeWindow");
        driver.Snap("event-songkran-exchange", settle: 1);
        driver.Click("ExchangeWindow/close");
        driver.WaitGone("ExchangeWindow");
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        driver.Server.Events.Start(EventPlan.ThreeYear);
        driver.Find("EventTemplate/TrackA");
        Play(driver, PlayedGames.Poker, 20, won: true);
        driver.Find("EventTemplate/TrackA/Dropdown").Require<Dropdown>().Value = 1;
        driver.Click("EventTemplate/TrackA/Splash");
        driver.Click("EventTemplate/TrackA/Splash");
        driver.Click("EventTemplate/TrackA/Splash");
        // Three splashes went in, and the margin after the mascot's time is 2 seconds here, longer
        // than for the water festival, before the resting picture.
        driver.Run(SplashPassDisplay.MascotSeconds + 2);
        driver.Snap("event-threeyear", settle: 0.5);
    }

    /// <summary>The baccarat table with a round staked and its clock running, its result, its shop and its exchange.</summary>
    [Shoot]
    static void BaccaratEvent(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Events.Start(EventPlan.Baccarat);
        driver.Find("EventTemplate/Area0");
        Play(driver, PlayedGames.Dummy, 20, won: true);
        // The coins that the games won come in over a second or two, the count bouncing at each: it is pictured once
        // they are all in and it rests.
        var coins = driver.Find("EventTemplate/Coins").GetInChildren<Text>()!;
        // Holds the text seen a pass earlier. With counts of 10, 40, 60 and 60 at successive
        // looks, three passes run and the fourth look ends the loop, as nothing changed in 0.8
        // seconds. After 20 passes, about 16 seconds, the shot goes on without failing even if the
        // count still moves.
        var counted = "";
        for (var waited = 0; waited < 20 && coins.Value != counted; waited++)
        {
            counted = coins.Value;
            driver.Run(0.8);
        }
        driver.Snap("event-baccarat", settle: 1);
        driver.Click("EventTemplate/Bet1");
        driver.Click("EventTemplate/Area0");
        driver.Click("EventTemplate/Area2");
        driver.Snap("event-baccarat-round", settle: 1);
        driver.Find("EventTemplate/PlayerBanker", 20);
        // The namespace is needed because the shot itself is named BaccaratEvent and would hide
        // the type. The settle time comes from the client's own constant, so the picture follows
        // if that time is changed.
        driver.Snap("event-baccarat-result", settle: Client.BaccaratEvent.ShowSeconds);
        // The shop is opened only once the result has left the table, so that the round's display
        // is not in the next pictures.
        driver.WaitFor(() => !driver.Has("EventTemplate/PlayerBanker"), 20, "the round's end");
        driver.Click("EventTemplate/Coins/OpenShop");
        driver.Find("ExchangeWindow");
        driver.Snap("event-baccarat-shop", settle: 1);
        driver.Click("ExchangeWindow/close");
        driver.WaitGone("ExchangeWindow");
        driver.Click("EventTemplate/Exchange");
        driver.Find("ExchangeWindow");
        driver.Snap("event-baccarat-exchange", settle: 1);
    }

    /// <summary>The lights of the year's end: its exchange counter, then its draw with the pool.</summary>
    [Shoot]
    static void ChristmasEvent(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Events.Start(EventPlan.Christmas);
        driver.Find("EventTemplate/ExchangeOne");
        // These games are not won, unlike those of most other shots here; the played games alone
        // are to fill the counter.
        Play(driver, PlayedGames.Dummy, 3);
        // A pack of more than the one sock that the button above it sells.
        driver.Find("EventTemplate/ExchangePack").Parent!.GetInChildren<Dropdown>()!.Value = 1;
        driver.Snap("event-christmas", settle: 1);
        driver.Click("EventTemplate/EnterGacha");
        driver.Snap("event-christmas-gacha", settle: 1);
    }

    /// <summary>The team events: the teams before and after joining one, and the football vote before and after.</summary>
    [Shoot]
    static void TeamEvents(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Events.Start(EventPlan.RpsTeam);
        driver.Find("EventTemplate/Teams/paper");
        driver.Snap("event-rps", settle: 1);
        driver.Click("EventTemplate/Teams/paper");
        // The tick appears on the chosen team once the client shows the player as a member, so the
        // games that follow are played for that team.
        driver.Find("EventTemplate/paper/tick");
        Play(driver, PlayedGames.Dummy, 3, won: true);
        driver.Snap("event-rps-joined", settle: 1);
        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");

        driver.Server.Events.Start(EventPlan.Football);
        driver.Find("EventTemplate/Cheer");
        driver.Snap("event-football", settle: 1);
        driver.Click("EventTemplate/Cheer");
        driver.Find("EventTemplate/FollowPage");
        driver.Snap("event-football-voted", settle: 1);
    }

    /// <summary>The year's-end draw with its button in the lobby, and the list of draws open.</summary>
    [Shoot]
    static void SpecialGacha(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Tickets are put on the account before the draw starts, so its window has a balance of 40
        // to show from the beginning.
        driver.Server.Players.Save(Me(driver), Me(driver).Account with { Ticket = 40 });
        driver.Server.Events.Start(EventPlan.Special);
        driver.Click("LobbyNotificationV2/special-gacha");
        driver.Find("DecemberSpecial");
        driver.Snap("special-gacha", settle: 1.5);
        driver.Click("DecemberSpecial/Dropdown");
        driver.Snap("special-gacha-draws", settle: 0.5);
    }

    /// <summary>The first generation of the lobby's notification strip, which developers may choose, with two events.</summary>
    [Shoot]
    static void FirstNotificationStrip(Driver driver)
    {
        driver.StartAsNewcomer();
        // The preference has to be written between the two starting steps, before the guest enters
        // the lobby, so that the lobby builds the older strip. Its root is LobbyNotification,
        // where the newer one is LobbyNotificationV2.
        Preferences.SetInt("debug.use-old-noti", 1);
        driver.PlayAsGuest();
        driver.TakeStartChips();
        driver.Server.Events.Start(EventPlan.Knock);
        driver.Server.Events.Start(EventPlan.Daily);
        driver.Find("LobbyNotification/daily-event");
        driver.Snap("notif-first-strip", settle: 1.5);
    }

    /// <summary>The daily event with two rewards claimed and the coins of the third, its chest, and the table full.</summary>
    [Shoot]
    static void DailyEventWindow(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Events.Start(EventPlan.Daily);
        // The window is created directly below, without a lobby icon that would imply the data is
        // there, so the event's details must have reached the client first.
        driver.WaitFor(() => driver.Game.LobbyNotificationData.EventDetail.HasEventDetail("daily-event"));
        DailyEvent.Create();
        Play(driver, PlayedGames.Dummy, 3);
        driver.Snap("daily-event", settle: 1.5);
        driver.Click("DailyEvent/Actions/Claim");
        driver.Find("RewardResult");
        driver.Run(0.6);
        driver.Snap("daily-event-result", settle: 0);
        // No end button is clicked here: the reveal runs on to the summary by itself, within the
        // 30 seconds allowed.
        driver.Find("GachaSummary", 30);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        Play(driver, PlayedGames.Dummy, 10);
        // Four claims, with the one made above, come to five. The summary must be gone before the
        // next round, or the next search for it could match the old one.
        for (var i = 0; i < 4; i++)
        {
            driver.Click("DailyEvent/Actions/Claim");
            driver.Find("RewardResult");
            driver.Find("GachaSummary", 30);
            driver.Click("GachaSummary/ok");
            driver.WaitGone("GachaSummary");
        }
        driver.Snap("daily-event-full", settle: 1);
    }

    /// <summary>
    /// The two lists line up place by place and differ only in the third: a hat in the first list,
    /// 5000 chips in the second. Keep their length and order alike, as the pictures of the replaced
    /// reward depend on that one difference.
    /// </summary>
    const string Shown = "[{chip: 25000}, {diamond: 12}, {hat: {equip_id: 3}}, {card: 0}, {card_dust: 1500}]";
    const string Actual = "[{chip: 25000}, {diamond: 12}, {chip: 5000}, {card: 0}, {card_dust: 1500}]";

    /// <summary>A reward revealed, the last one kept with "ok", then the summary of all five.</summary>
    [Shoot]
    static void RewardResults(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(3);
        // The result is handed to the client as a ready message, with no draw on the server, so
        // the rewards are the same at every run.
        driver.Receive(ServerMessages.GachaResult("event-default", Shown, Actual));
        driver.Run(0.5);
        driver.Snap("reward-result-reveal", settle: 0);
        // Time adds up over the pictures: the reveal is taken at 0.5 seconds and the replaced
        // reward at about 2.5, so changing one wait shifts those after it.
        driver.Run(2);
        driver.Snap("reward-result-replaced", settle: 0);
        driver.Run(6);
        driver.Snap("reward-result-end", settle: 0.2);
        driver.Click("RewardResult/EndButton");
        driver.Snap("reward-summary", settle: 1);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");

        driver.Receive(ServerMessages.GachaResult("chest-open_2", Shown, Actual));
        driver.Run(0.6);
        driver.Snap("reward-result-chest", settle: 0);
        // Nothing is clicked during this reveal, so all five rewards need time to pass before the
        // summary takes the ok; a single reward below gets 6 seconds instead of 12.
        driver.Run(12);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");

        driver.Receive(ServerMessages.GachaResult("card-pack_1", "[{card: 0}]", "[{card: 0}]"));
        driver.Run(0.6);
        driver.Snap("reward-result-pack", settle: 0);
        driver.Run(6);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");

        driver.Receive(ServerMessages.GachaResult("egg-gacha", "[{frame: {equip_id: 2}}]", "[{frame: {equip_id: 2}}]"));
        driver.Run(0.5);
        driver.Snap("reward-result-egg", settle: 0);
    }

    /// <summary>The missions with the share chest that the server offers, and the offers with none to show.</summary>
    [Shoot]
    static void NotificationCentre(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        // The share chest comes from the server some time after signing in; opening the missions
        // earlier could picture them without it.
        driver.WaitFor(() => game.LobbyNotificationData.notifData.ContainsKey("share-chest"));
        driver.Click("MissionBtn");
        driver.Snap("notif-missions", settle: 1.5);
        driver.Click("NotifMission/close");
        driver.WaitGone("NotifMission");
        NotificationCenter.CreatePromo();
        driver.Snap("notif-offers-empty", settle: 1.5);
    }
}
