/*
 * Runs a guest's battle pass and egg gacha against the local server, partly by sending requests
 * directly and partly by clicks in the lobby and the pass window. Balances are set by saving the
 * account on the server; each test then waits until the client holds the new figure before it acts
 * on it. Tests of the pass window share OpenThePass, which leads a guest from sign-in to the open
 * window, and EndThePointsResult, which closes the reward result that follows a gain of points.
 * Almost every step is asynchronous, so the order of the waits is part of what is tested.
 */
using System.Globalization;
using Cardvale.LocalServer;
using Type = Cardvale.Client.BattlePass.MissionType;

namespace Cardvale.Client.Tests;

/// <summary>The battle pass and the egg gacha of a guest, against the local server.</summary>
public sealed class ProgressJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    [Fact]
    public void AGuestClaimsAMissionBuysLevelsAndRedeemsThem()
    {
        var pass = driver.StartAsGuest().BattlePass;
        // Waiting for the weekly missions has to cover the daily ones too, which are read below
        // without a wait of their own.
        driver.WaitFor(() => pass.Mission.TryGetValue(Type.WEEKLY, out _));
        Assert.True(pass.IsOpenBattlePass());
        // Signing in fulfils this mission by itself, so one reward is waiting and the badge counts
        // 1 before anything is done.
        Assert.True(
            pass.Mission.GetValue(Type.DAILY).mission_dict["daily_login"] is { done_amount: 1, received: false }
        );
        Assert.Equal((1, true), (pass.Notif.NotifMission.GetValue(Type.DAILY), pass.Notif.NotifAll.GetValue()));

        NetworkHelper.SendClaimMissionReward((uint)Type.DAILY, "daily_login");
        driver.WaitFor(() => pass.Point.GetValue() == 10);
        Assert.True(pass.Mission.GetValue(Type.DAILY).mission_dict["daily_login"].received);
        // Ten points are short of the hundred that make a level, so with the mission claimed
        // nothing is left to take.
        Assert.False(pass.Notif.NotifAll.GetValue());

        driver.Server.Players.Save(Me, Me.Account with { Gold = 100 });
        driver.WaitFor(() => driver.Game.Gold.GetValue() == 100);
        NetworkHelper.SendBuyBattlePassLevel(2);
        driver.WaitFor(() => pass.Level.GetValue() == 2);
        // Two levels of 100 points on top of the 10 from the login make 210; at 15 gold a level,
        // 100 gold drops to 70.
        Assert.Equal((210u, true), (pass.Point.GetValue(), pass.Notif.NotifReward.GetValue()));
        driver.WaitFor(() => driver.Game.Gold.GetValue() == 70);

        // Read before redeeming: the free rewards of levels 1 and 2 together have to add 15000 to
        // it.
        var chips = driver.Game.Chip.GetValue();
        NetworkHelper.SendRedeemPass();
        driver.WaitFor(() => pass.LevelRedeem.GetValue() == 2);
        Assert.False(pass.Notif.NotifAll.GetValue());
        driver.WaitFor(() => driver.Game.Chip.GetValue() == chips + 15000);
    }

    [Fact]
    public void RolledEggsStartTheCooldownAndMayBringADecoration()
    {
        var game = driver.StartAsGuest();
        // Until the server's message arrives the time is MinValue, for which the cooldown is below
        // zero as well; without this wait the next check would pass without the server's answer.
        driver.WaitFor(() => game.EggGacha.LatestReceivedTime.GetValue() != DateTime.MinValue);
        Assert.True(game.EggGacha.GetEggGachaCooldown() <= TimeSpan.Zero);

        driver.Server.Players.Save(Me, Me.Account with { Diamond = 250 });
        driver.WaitFor(() => game.Diamond.GetValue() == 250);
        // The largest batch is fifty eggs, which at 5 diamonds each uses up exactly the 250.
        NetworkHelper.SendEggGachaOpenMulti(EggGachas.MostRolls);
        driver.WaitFor(() => game.EggGacha.GetEggGachaCooldown() > TimeSpan.FromHours(7.9));
        driver.WaitFor(() => game.Diamond.GetValue() == 0);
        var inventory = game.InventoryProfile;
        // Counted once and not waited for, so the new items must have reached the client by the
        // time the diamonds are at 0.
        var decorations = inventory.HatList.Count + inventory.FrameList.Count + inventory.TrinketList.Count;
        // The weekly mission's count ends at 5, although fifty eggs were rolled.
        driver.WaitFor(() =>
            game.BattlePass.Mission.GetValue(Type.WEEKLY).mission_dict["weekly_egg_gacha"].done_amount == 5
        );
        // Fifty rolls at these rates bring a decoration nearly always; the seeded server does so.
        Assert.InRange(decorations, 1, 3);
        // Nothing has been looked at yet, so every decoration still counts as unchecked.
        Assert.Equal((uint)decorations, inventory.UncheckItems.GetValue());
    }

    [Fact]
    public void TheLobbyShowsThePassWhileItsSeasonRunsAndTheEggsCoolingDown()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Just enough for the two requests below: two levels at 15 gold and one egg at 5 diamonds.
        var account = Me.Account with
        {
            Level = 5,
            Gold = 30,
            Diamond = 5,
            UnlockState = LocalServer.UnlockState.Complete,
        };
        driver.Server.Players.Save(Me, account);
        NetworkHelper.SendBuyBattlePassLevel(2);
        NetworkHelper.SendEggGachaOpenMulti(1);
        driver.WaitFor(() => driver.Game.BattlePass.Level.GetValue() == 2);
        // Held so that the wait below can tell when this very lobby is gone; a search by type
        // could find the one that replaces it.
        var lobby = driver.Find<SceneLobby>();
        NetworkHelper.SendTutorialDo(0);
        driver.WaitFor(() => !lobby.IsAlive && Stage.Find<UIBottomMenu>() is not null);
        // The run is both the start and the step of the loop, so each announcement gets time to
        // appear before the condition looks for it.
        for (driver.Run(1); driver.Has("LevelUpAnnounce"); driver.Run(1))
            driver.Click("LevelUpAnnounce/lv_up_ok");

        var pass = driver.Find("BottomMenu/Buttons/bottom_menu_battle_pass");
        Assert.Equal("2", pass.Find("PassLevel/Text")!.Require<Text>().Value);
        // A season with no level yet shows no level at all, rather than a 0.
        driver.Game.BattlePass.Level.SetValue(0);
        Assert.False(pass.Find("PassLevel")!.ActiveInHierarchy);
        driver.Game.BattlePass.Level.SetValue(2);
        Assert.True(pass.Find("PassLevel")!.ActiveInHierarchy);
        // The bought levels have not been redeemed, so the button carries the red dot.
        Assert.True(pass.Find("RedDot")!.ActiveInHierarchy);
        var cooldown = driver.Find("bottom_menu_egg_gacha/RemainingTime");
        Assert.True(cooldown.ActiveInHierarchy);
        Assert.StartsWith("07:59:", cooldown.Find("Text")!.Require<Text>().Value);

        driver.Click(pass);
        driver.Find("BattlePass");
        driver.Click("BattlePass/close");
        driver.WaitGone("BattlePass");
        driver.Receive(ServerMessages.SendBattlePassData(200, 0, 0, 0, 1, 2));
        // With the data just received the same button no longer opens the window but shows the
        // message that the pass is closed.
        driver.Click(pass);
        driver.WaitToSee("dummy-pass-close-msg");
    }

    [Fact]
    public void ThePassWindowClaimsByClicksAndShowsTheServersPoints()
    {
        var game = OpenThePass();
        // Only a finished mission has a claim button: the login is done, the games are not played
        // yet.
        driver.Find("BattlePass/Missions/GMissionDaily/Viewport/Content/daily_login/bp_claim");
        Assert.False(driver.Has("BattlePass/Missions/GMissionDaily/Viewport/Content/daily_play_dummy/bp_claim"));
        // The list shows two whole missions, not one above an empty strip.
        var view = driver.Find("BattlePass/Missions/GMissionDaily/Viewport").WorldRect;
        Assert.True(
            view.Contains(
                driver.Find("BattlePass/Missions/GMissionDaily/Viewport/Content/daily_play_dummy").WorldRect.Min
            )
        );

        driver.Click("BattlePass/Missions/GMissionDaily/Viewport/Content/daily_login/bp_claim");
        driver.Find("BattlePass/Missions/GMissionDaily/Viewport/Content/daily_login/bp_claimed");
        driver.WaitFor(() => game.BattlePass.Point.GetValue() == 10);
        Assert.Contains("10/100", driver.VisibleTexts().Select(text => text.Value));
        // The claimed row goes last, and nothing is left for claim-all.
        Assert.Equal("daily_login", driver.Find("BattlePass/Missions/GMissionDaily/Viewport/Content").GetChild(3).Name);
        Assert.False(driver.Find("BattlePass/GetAll", 0).Require<Button>().Interactable);

        // The rise shows as a reward result; then a point flies to the pips and lights them one by one.
        var pips = driver
            .Find("BattlePass/PointIcon")
            .Children.Select(pip => pip.Require<UIBattlePass.BpPointObj>())
            .ToList();
        Assert.Equal(100, pips.Count);
        EndThePointsResult();
        // Waits for exactly ten, one for each point of the login; the next line then checks that
        // they are the first ten and not scattered.
        driver.WaitFor(() => pips.Count(pip => pip.IsLit) == 10, 10, "ten lit pips");
        Assert.True(pips.Take(10).All(pip => pip.IsLit));

        // Two levels bought: the pips fill, empty at the level-up, and light again for what is over.
        NetworkHelper.SendBuyBattlePassLevel(2);
        driver.WaitFor(() => game.BattlePass.Point.GetValue() == 210, 10, "the bought levels");
        EndThePointsResult();
        // Ten pips are lit already, and 210 points end with ten lit again. Only by seeing all
        // hundred first can the next wait tell the end of the rise from its beginning.
        driver.WaitFor(() => pips.All(pip => pip.IsLit), 60, "the full pips");
        driver.WaitFor(() => pips.Count(pip => pip.IsLit) == 10 && pips.Take(10).All(pip => pip.IsLit), 30);
        driver.WaitToSee(string.Format(CultureInfo.InvariantCulture, Localization.Get("dummy-pass-level"), 2));
        // The strip has moved on to the second level's row, and the day's missions count down to their end.
        Assert.True(driver.Find("BattlePass/Strip/Scroll").Require<ScrollView>().NormalizedPosition.X > 0);
        Assert.Matches(@"\d", driver.Find("BattlePass/TimeLeftDaily").Require<Text>().Value);
        // A reached level's free reward is the player's to take; only its premium reward is locked without the pass.
        Assert.False(driver.Has("BattlePass/Strip/Level2/Normal/Lock"));
        Assert.True(driver.Find("BattlePass/Strip/Level2/Premium/Lock").ActiveInHierarchy);
        // The strip is as high as a level's number over both its cells, and the missions show three whole rows.
        var strip = driver.Find("BattlePass/Strip/Scroll").Require<ScrollView>().Viewport.WorldRect.Grow(0.01f);
        var premium = driver.Find("BattlePass/Strip/Level2/Premium").WorldRect;
        // Two opposite corners inside mean that the whole cell is inside; the grown rectangle
        // forgives 0.01 of rounding at the edges.
        Assert.True(strip.Contains(premium.Min) && strip.Contains(premium.Max));
        var missions = driver
            .Find("BattlePass/Missions/GMissionDaily")
            .Require<ScrollView>()
            .Viewport.WorldRect.Grow(0.01f);
        var rows = driver.Find("BattlePass/Missions/GMissionDaily/Viewport/Content").Children;
        Assert.Equal(
            3,
            rows.Count(row => missions.Contains(row.WorldRect.Min) && missions.Contains(row.WorldRect.Max))
        );
    }

    // A guest of level 7 with gold, past the first steps, opens the pass from the lobby's bottom menu.
    Game OpenThePass()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Players.Save(Me, Me.Account with { Level = 7, Gold = 100, UnlockState = UnlockState.Complete });
        // The pass's data must be on the client before its window is opened, and the weekly
        // missions serve as the sign of that.
        driver.WaitFor(() => game.BattlePass.Mission.TryGetValue(Type.WEEKLY, out _));
        var lobby = driver.Find<SceneLobby>();
        NetworkHelper.SendTutorialDo(0);
        driver.WaitFor(() => !lobby.IsAlive && Stage.Find<UIBottomMenu>() is not null);
        for (driver.Run(1); driver.Has("LevelUpAnnounce"); driver.Run(1))
            driver.Click("LevelUpAnnounce/lv_up_ok");
        driver.Click("bottom_menu_battle_pass");
        return game;
    }

    /// <summary>
    /// Call it after each gain of points and before reading the pips. The result may end by itself
    /// during the run, so it is clicked only if it is still there; the last wait holds in both
    /// cases.
    /// </summary>
    void EndThePointsResult()
    {
        driver.WaitFor(() => driver.Has("RewardResult"), 10, "the points' result");
        driver.Run(4);
        if (driver.Has("RewardResult"))
            driver.Click("RewardResult/EndButton");
        driver.WaitGone("RewardResult");
    }

    [Fact]
    public void LevelsAreBoughtOnTheSliderAndAMissionsGoButtonOpensItsGame()
    {
        var game = OpenThePass();
        driver.Click("BattlePass/AddLv");
        driver.Find("BattlePassBuyLv");
        driver.Click("BattlePassBuyLv/Plus");
        driver.Click("BattlePassBuyLv/Plus");
        driver.Run(1);
        // The slider starts at one level, so two clicks on Plus choose three: 3 × 15 = 45 gold.
        Assert.Equal("45", driver.Find("BattlePassBuyLv/Price").Require<Text>().Value);
        driver.Click("BattlePassBuyLv/Buy");
        driver.WaitFor(() => game.BattlePass.Level.GetValue() == 3);
        // 100 - 45 leaves 55 gold, which the next line also compares with the server's own
        // account.
        driver.WaitFor(() => game.Gold.GetValue() == 100 - 3 * Season.PointPrice);
        Assert.Equal(Me.Account.Gold, game.Gold.GetValue());
        driver.WaitGone("BattlePassBuyLv");
        // The purchase brings a reward result of its own, which is closed before the mission's
        // button is clicked.
        EndThePointsResult();

        driver.Click("BattlePass/Missions/GMissionDaily/Viewport/Content/daily_play_dummy/bp_go");
        driver.WaitGone("BattlePass");
        driver.Find("DummyMenuV2", seconds: 30);
    }
}
