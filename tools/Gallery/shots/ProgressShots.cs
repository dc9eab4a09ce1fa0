using Cardvale.Protocol;

namespace Cardvale.Gallery;

/// <summary>What the lobby shows of the battle pass and the egg gacha.</summary>
static class ProgressShots
{
    /// <summary>A player of level 7 who has a mission to claim, two levels of the pass, and eggs cooling down.</summary>
    [Shoot]
    static void LobbyButtons(Driver driver)
    {
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.Save(
            me,
            me.Account with
            {
                Level = 7,
                Gold = 100,
                Diamond = 50,
                UnlockState = LocalServer.UnlockState.Complete,
            }
        );
        driver.Run(1);
        NetworkHelper.SendBuyBattlePassLevel(2);
        NetworkHelper.SendEggGachaOpenMulti(1);
        driver.Run(1);
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        // The levels that the player jumped are announced first.
        while (driver.Has("LevelUpAnnounce"))
        {
            driver.Click("LevelUpAnnounce/lv_up_ok");
            driver.Run(1);
        }
        driver.Snap("lobby-pass-and-eggs", settle: 2);
        driver.Click("bottom_menu_battle_pass");
        driver.Find("BattlePass");
        driver.Snap("battle-pass-daily", settle: 1);
        // A claimed mission's points: their result, then the pips lighting one by one.
        driver.Click("BattlePass/Missions/GMissionDaily/Viewport/Content/daily_login/bp_claim");
        driver.WaitFor(() => driver.Has("RewardResult"), 10, "the points' result");
        driver.Snap("battle-pass-points-result", settle: 2);
        if (driver.Has("RewardResult"))
            driver.Click("RewardResult/EndButton");
        driver.WaitGone("RewardResult");
        driver.Run(1.9);
        driver.Snap("battle-pass-pips-filling", settle: 0);
        driver.Run(3);
        driver.Click("BattlePass/bp_weekly");
        driver.Snap("battle-pass-weekly", settle: 1);
        driver.Click("BattlePass/Info");
        driver.Find("BattlePassInfo");
        driver.Snap("battle-pass-info", settle: 1);
        driver.Click("BattlePassInfo/ok");
        driver.WaitGone("BattlePassInfo");
        driver.Click("BattlePass/AddLv");
        driver.Find("BattlePassBuyLv");
        driver.Click("BattlePassBuyLv/Plus");
        driver.Click("BattlePassBuyLv/Plus");
        driver.Snap("battle-pass-buy-levels", settle: 1);
        driver.Click("BattlePassBuyLv/close");
        driver.WaitGone("BattlePassBuyLv");
        UIBuyPassLevel.Create(2);
        driver.Click("BuyPassLevel/Add5");
        driver.Snap("battle-pass-buy-levels-plain", settle: 1);
        driver.Click("BuyPassLevel/close");
        driver.WaitGone("BuyPassLevel");
        driver.Click("BattlePass/close");
        driver.WaitGone("BattlePass");
        // The season ends while the lobby is open, after the note of the last click has gone.
        driver.Run(4);
        driver.Receive(ServerMessages.SendBattlePassData(200, 0, 0, 0, 1, 2));
        driver.Click("bottom_menu_battle_pass");
        driver.Snap("lobby-pass-season-over", settle: 1);
    }

    /// <summary>A new guest's first day: the dishes, the reveal's result, and the lobby after it.</summary>
    [Shoot]
    static void DailyLogin(Driver driver)
    {
        driver.StartServer(options => options with { DailyLogin = true });
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/guest_info_play");
        driver.Find("RouletteTable/Dishes");
        driver.Snap("daily-login-dishes", settle: 2);
        driver.Click("RouletteTable/ChipDish0");
        driver.Find("RouletteTable/OKButton");
        driver.WaitFor(() => driver.CanClick("RouletteTable/BuyBonus"), 10, "the offer");
        driver.Snap("daily-login-result", settle: 1);
        driver.Click("RouletteTable/BuyBonus");
        driver.Click("TestPurchase/buy");
        driver.Find("RouletteTable/IAPCompleteLock");
        driver.Snap("daily-login-product-bought", settle: 2);
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        driver.Click("RouletteTable/VDO");
        driver.WaitToSee("video_stand_in_rewarded", seconds: UIVideoStandIn.Seconds + 5);
        driver.Click("VideoStandIn/close");
        driver.WaitGone("RouletteTable/VDO");
        driver.Snap("daily-login-doubled", settle: 1);

        // Started again before the OK: the result told again holds the doubled chips, and no video is offered.
        driver.LaunchApp();
        driver.WaitFor(() => Stage.SceneName == "DailyLogin", 30, "the daily-login scene");
        driver.Click("RouletteTable/ChipDish3");
        driver.Find("RouletteTable/OKButton");
        driver.Snap("daily-login-doubled-after-a-restart", settle: 1);

        // The next day, with the month's products sold out and the ad removal bought.
        var me = driver.Server.Players.Find(driver.Game._UserID)!.Id;
        var now = driver.Server.Clock.UnixSeconds;
        for (var i = 0; i < LocalServer.DailyLogins.MostDailyProducts; i++)
            driver.Server.Database.Execute(
                "INSERT INTO store_purchases VALUES (?1, ?2, ?3, ?4)",
                $"shot-{i}",
                me,
                LocalServer.DailyLogins.DailyProduct,
                now
            );
        driver.Server.Database.Execute("INSERT INTO ad_removal VALUES (?1, ?2)", me, (now + 3 * 86_400) * 1000);
        driver.Clock.Advance(TimeSpan.FromDays(1));
        driver.LaunchApp();
        driver.WaitFor(() => Stage.SceneName == "DailyLogin", 30, "the daily-login scene");
        driver.Click("RouletteTable/ChipDish0");
        driver.Find("RouletteTable/SkipAds");
        driver.Snap("daily-login-sold-out-without-videos", settle: 1);
    }

    /// <summary>The day's quests with some progress: the pop-up and the notification centre's panel.</summary>
    [Shoot]
    static void DailyQuests(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true, Seed = 3 });
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.AwardExperience(me, LocalServer.PlayedGames.Dummy, 1, won: true);
        driver.Server.Players.AwardExperience(me, LocalServer.PlayedGames.Poker, 1);
        driver.WaitFor(() => driver.Game.DailyQuest.QuestData.GetValue()["poker-play"].done_amount == 1);
        UIDailyQuest.Create(NotificationHelper.DAILY_QUEST_KEY);
        driver.Snap("daily-quests", settle: 1);
        driver.Press(Key.Escape);
        driver.WaitGone("DailyQuest");
        NotificationCenter.CreateMission();
        driver.Click("NotifMission/daily-quest");
        driver.Snap("daily-quests-notice-panel", settle: 1);
    }

    /// <summary>A slot's quest button drops its list open after a spin.</summary>
    [Shoot]
    static void DailyQuestsAtATable(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true, Seed = 3 });
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        NetworkHelper.SendDevCmd("chip 2000000");
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 2_000_000);
        driver.Run(0.5);
        driver.Click("SlotPos/Button");
        var scene = driver.Find<SlotSceneController>(seconds: 60);
        driver.WaitFor(() => scene.Controller is not null && !scene.IsBusy && driver.CanClick("ButtonSpin"), 60);
        driver.Run(0.5);
        driver.Click("ButtonSpin");
        driver.WaitFor(() => driver.Game.DailyQuest.QuestData.GetValue()["slot-spin"].done_amount == 1, 30);
        driver.Snap("daily-quests-at-a-table", settle: 0.5);
    }

    /// <summary>Each table's list of quests as it drops open when the player sits down.</summary>
    [Shoot]
    static void QuestsAtDummy(Driver driver) =>
        QuestsAt(driver, "dummy", () => NetworkHelper.SendDummyFindRoom(0, 0, 0, 0), () => driver.Game.GetSceneGame());

    // Seats are known only by who took them until the first hand tells their chips: the list is pictured over a hand,
    // with the seats' plates that it leaves in sight.
    [Shoot]
    static void QuestsAtPoker(Driver driver) =>
        QuestsAt(
            driver,
            "poker",
            () => NetworkHelper.SendPokerFindRoom(0, 0, 1, 0),
            () => Stage.Find<ScenePokerGame>(),
            dealt: () =>
                PokerRoom.Current is { _PokerPhase: not PokerGameState.PLAY_WAITING }
                && Stage.Find<ScenePokerGame>() is { IsBusy: false }
        );

    [Shoot]
    static void QuestsAtPokdeng(Driver driver) =>
        QuestsAt(
            driver,
            "pokdeng",
            () => NetworkHelper.SendPokdengFindRoom(0, 0),
            () => Stage.Find<ScenePokdengGame>()
        );

    [Shoot]
    static void QuestsAtRps(Driver driver) =>
        QuestsAt(driver, "rps", () => NetworkHelper.SendRPSJoin(0, 0), () => Stage.Find<SceneRPSGame>(), seats: 2);

    [Shoot]
    static void QuestsAtSlot(Driver driver) =>
        QuestsAt(driver, "slot", () => NetworkHelper.SendJoinSlotRoomV2(101), () => Stage.Find<SlotSceneController>());

    [Shoot]
    static void QuestsAtFish(Driver driver) =>
        QuestsAt(driver, "fish", () => driver.ClickText("game_name_fish"), () => Stage.Find<FishGameController>());

    static void QuestsAt(
        Driver driver,
        string game,
        Action join,
        Func<object?> table,
        int seats = 0,
        Func<bool>? dealt = null
    )
    {
        driver.StartWithChips();
        driver.Run(0.5);
        join();
        driver.WaitFor(() => table() is not null, 60, $"the {game} table");
        driver.WaitFor(() => driver.Has("QuestList"), 30, "the quests' list");
        if (dealt is not null)
        {
            driver.WaitFor(dealt, 60, $"the {game} table's first hand");
            if (!driver.Has("QuestList"))
                driver.Click("GameTopSection/DailyQuest");
        }
        if (seats == 0)
        {
            driver.Snap($"quests-at-{game}", settle: 1.5);
            return;
        }
        // A player who comes a moment later: once they sit, a tap drops the list again if it has folded.
        driver.WaitFor(
            () => Stage.FindAll<ControlPlayerInfo>().Count(seat => seat.Node.ActiveInHierarchy) >= seats,
            30,
            $"the {game} table's seats"
        );
        if (!driver.Has("QuestList"))
            driver.Click("GameTopSection/DailyQuest");
        driver.Snap($"quests-at-{game}", settle: 1.5);
    }

    /// <summary>The chest inbox: empty, then every chest type, a custom chest, an opened one and an expired one.</summary>
    [Shoot]
    static void ChestInbox(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        driver.Click("LobbyTopSection/Chest");
        driver.Find("UserChest/Holder");
        driver.Snap("chest-inbox-empty", settle: 1);
        driver.Click("UserChest/close");
        driver.WaitGone("UserChest");

        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        var chests = driver.Server.Chests;
        var expired = chests.Issue(me, 1, "gift");
        driver.Server.Database.Execute("UPDATE chests SET created = created - 8 * 86400 WHERE id = ?1", expired);
        foreach (var type in new uint[] { 0, 1, 2, 3, 4, 5, 6, 89 })
            chests.Issue(me, type, type == 0 ? "" : "gift", donor: type == 0 ? 9000001u : 0);
        chests.IssueCustom(me, LocalServer.Chests.DailyQuestSource, [new("chip", 3_000)]);
        chests.IssueCustom(me, 99, [new("gold", 5), new("ticket", 2), new("diamond", 1)], from: 9000008);
        driver.Run(1);
        driver.Click("LobbyTopSection/Chest");
        driver.Find("UserChest/UserChest");
        driver.Snap("chest-inbox", settle: 1);
        driver.Wheel(driver.Find("UserChest/Scroll"), -20);
        driver.Snap("chest-inbox-end", settle: 1);
    }

    /// <summary>A mailed chest of each look opens: the shaking chest, then its rewards with the close button.</summary>
    [Shoot]
    static void OpenChest(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        foreach (var type in new uint[] { 0, 3, 89 })
        {
            var id = driver.Server.Chests.Issue(me, type, "gift", byLink: true);
            driver.WaitFor(() => driver.Game.UserChest.ValidChest.GetValue().Exists(chest => chest.id == id), 10);
            var window = UIOpenChest.Create(id);
            driver.WaitFor(() => window.Result is not null, 10);
            driver.Snap($"open-chest-{type}-opening", settle: 0.5);
            driver.Find("OpenChest/Close");
            driver.Snap($"open-chest-{type}-rewards", settle: 1);
            driver.Click("OpenChest/Close");
            driver.WaitGone("OpenChest");
        }
    }

    /// <summary>The free rewards: the check-in calendar, the play-time steps, the video ladder and the video for chips.</summary>
    [Shoot]
    static void FreeRewards(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        driver.Click("FreeChipBtn");
        driver.Find("FreeReward/Days");
        driver.Snap("free-reward-checkin", settle: 1);
        driver.Click("FreeReward/Day0");
        driver.Find("RewardResult");
        driver.Snap("free-reward-checkin-result", settle: 2);
        driver.Click("RewardResult/EndButton");
        driver.WaitFor(() => driver.Has("GachaSummary/ok"), 30);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
        driver.Snap("free-reward-checked-in", settle: 1);
        // Twenty minutes of play: two steps reached.
        driver.Receive(ServerMessages.UpdatePlaytimeToday(1200, 1));
        driver.Click("FreeReward/PlayTimeTab");
        driver.Snap("free-reward-playtime", settle: 1.5);
        driver.Click("FreeReward/ProgressAdsTab");
        driver.Receive(ServerMessages.UpdateProgressAds(1));
        driver.Snap("free-reward-progress-ads", settle: 1);
        driver.Click("FreeReward/RewardAdsTab");
        driver.Snap("free-reward-reward-ads", settle: 1);
    }

    /// <summary>The lobby's word after the day's bonus, and the daily-login scene showing the check-in calendar.</summary>
    [Shoot]
    static void FreeRewardPopupAndCheckinScene(Driver driver)
    {
        driver.StartServer(options => options with { DailyLogin = true });
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/guest_info_play");
        driver.Click("RouletteTable/ChipDish0");
        // A player past the first steps, whom the lobby greets with its prompts.
        var me = driver.Server.Players.Find(driver.Game._UserID)!;
        driver.Server.Players.Save(me, me.Account with { UnlockState = LocalServer.UnlockState.Complete });
        driver.Click("RouletteTable/OKButton");
        driver.Find("FreeRewardPopup", seconds: 60);
        driver.Snap("free-reward-popup", settle: 3);
        driver.Click("FreeRewardPopup/close");
        driver.WaitGone("FreeRewardPopup");
        // A server that sends the player to the check-in calendar instead of the dishes.
        var checkin = driver.Server.FreeRewards.CheckinInfo(3);
        driver.Receive(ServerMessages.SceneDailyLoginV2(0, [], [], 1, checkin));
        driver.Find("DailyCheckinTable/Continue", seconds: 60);
        driver.Snap("daily-checkin-scene", settle: 1);
        driver.Click("DailyCheckinTable/Continue");
        driver.WaitFor(() => Stage.SceneName == "Lobby", 60);
    }
}
