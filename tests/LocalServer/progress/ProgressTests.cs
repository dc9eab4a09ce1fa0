/*
 * Checks the battle pass, its daily and weekly missions and the egg gacha. A test sets the
 * player's gold or diamonds by saving the account, sends requests, and compares the answers with
 * the account afterwards. Where the content of a message matters, a handler on the client's
 * receiver collects the decoded data. Restarting the server shows what was really stored, and
 * moving its clock brings the next day or the end of a cooldown. Type 0 stands for the daily
 * missions and type 1 for the weekly ones throughout.
 */
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class ProgressTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The server's own time, which the tests move forward, and not that of the machine.
    /// </summary>
    private DateTimeOffset Now => _server.Clock.GetUtcNow();

    [Fact]
    public void SigningInTellsOfTheSeasonTheMissionsAndTheEggs()
    {
        var ann = _server.Connect();
        Dictionary<uint, BattlePassMissionData> lists = [];
        // Attached before signing up, because the lists come with the sign-in and would otherwise
        // be missed.
        ann.Receiver.OnUpdateMission += (type, missions) => lists[type] = missions;
        ann.SignUp();

        var season = ann.Inbox.One("SendBattlePassData");
        var (start, end) = (season.Number("start_date"), season.Number("expire_date"));
        Assert.InRange(Now.ToUnixTimeMilliseconds(), start, end);
        // The end is the last millisecond of the thirtieth day and not the first of the next,
        // hence the 1 taken off.
        Assert.Equal(TimeSpan.FromDays(30).TotalMilliseconds - 1, end - start);
        // A player who has opened no egg is told the largest number, since 0 would mean that one
        // was opened just now.
        Assert.Equal(uint.MaxValue, ann.Inbox.One("EggGachaLatestReceived").Number("time_since"));

        Assert.Equal<uint>([0, 1], lists.Keys.Order());
        // Signing up counts as the day's login, so this mission is done from the start, while the
        // weekly ones begin at 0.
        Assert.Equal(new MissionData { mission_id = "daily_login", done_amount = 1 }, lists[0].mission_list[0]);
        Assert.NotEmpty(lists[1].mission_list);
        Assert.All(lists[1].mission_list, mission => Assert.Equal(0ul, mission.done_amount));
        var dayEnd = DateTimeOffset.FromUnixTimeMilliseconds((long)lists[0].end_date);
        var weekEnd = DateTimeOffset.FromUnixTimeMilliseconds((long)lists[1].end_date);
        Assert.InRange(dayEnd - Now, TimeSpan.Zero, TimeSpan.FromDays(1));
        Assert.InRange(weekEnd - Now, TimeSpan.Zero, TimeSpan.FromDays(7));
        // The week turns at midnight before Monday at UTC+7, which is Sunday 17:00 in UTC, so the
        // day can only be checked after the shift.
        var thaiWeekEnd = weekEnd.ToOffset(TimeSpan.FromHours(7));
        Assert.Equal((DayOfWeek.Monday, TimeSpan.Zero), (thaiWeekEnd.DayOfWeek, thaiWeekEnd.TimeOfDay));
    }

    [Fact]
    public void AClaimedMissionPaysItsPointsOnceAndIsRememberedUntilTheNextDay()
    {
        var ann = _server.NewPlayer();
        var claimed = ann.Request(CreateClaimMissionReward(0, "daily_login"));
        Assert.Equal("daily_login", claimed.One("ReceivedMissionReward").Text("mission_id"));
        Assert.Equal(10, claimed.One("SendBattlePassUpdatePoint").Number("point"));
        // Claiming again and claiming a mission that is not done are both met with silence.
        Assert.Empty(ann.Request(CreateClaimMissionReward(0, "daily_login")));
        Assert.Empty(ann.Request(CreateClaimMissionReward(0, "daily_win_dummy")));

        // After a restart only what was stored is left: the 10 points are still there, and the
        // claim still counts as made.
        _server.Restart();
        var again = ann.SignIn();
        Assert.Equal(10, again.One("SendBattlePassData").Number("point"));
        Assert.Empty(ann.Request(CreateClaimMissionReward(0, ClaimAll)));

        // The new day clears the claim and the sign-in completes the login mission anew, so
        // claiming everything brings just that one.
        _server.Clock.Elapsed += TimeSpan.FromDays(1);
        ann.SignIn();
        Assert.Equal(
            ["daily_login"],
            ann.Request(CreateClaimMissionReward(0, ClaimAll))
                .Where(m => m.Name == "ReceivedMissionReward")
                .Select(m => m.Text("mission_id"))
        );
    }

    /// <summary>
    /// Sent in place of a mission's number to claim all that are finished. These letters go out in
    /// the request as they stand, so a change in spelling changes what is asked.
    /// </summary>
    private const string ClaimAll = "cliam_all";

    [Fact]
    public void GamesCountTowardsTheMissionsUpToTheirGoals()
    {
        var ann = _server.NewPlayer();
        var progress = new List<(uint Type, string Id, ulong Done)>();
        ann.Receiver.OnUpdateMissionProgress += (type, mission) =>
            progress.Add((type, mission.mission_id, mission.done_amount));
        // Only the first of the four games is won, so the missions for playing and for winning
        // move apart.
        for (var game = 0; game < 4; game++)
            _server.Service.Players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: game == 0);
        _server.Pump();

        // The first game moves four missions, and their order is fixed: playing before winning,
        // and the daily before the weekly of each.
        Assert.Equal(
            [
                (0u, "daily_play_dummy", 1ul),
                (1, "weekly_play_dummy", 1),
                (0, "daily_win_dummy", 1),
                (1, "weekly_win_dummy", 1),
            ],
            progress[..4]
        );
        // The daily goal is 3, so the fourth game adds nothing there, while the weekly mission
        // goes on to 4.
        Assert.Equal(3ul, progress.Where(entry => entry.Id == "daily_play_dummy").Max(entry => entry.Done));
        Assert.Equal(4ul, progress.Last(entry => entry.Id == "weekly_play_dummy").Done);
        Assert.Equal(2, progress.Count(entry => entry.Id.EndsWith("win_dummy")));
    }

    [Fact]
    public void BoughtLevelsAreRedeemedOnBothTracksWithThePremiumPass()
    {
        var ann = _server.NewPlayer();
        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Gold = 400 });
        _server.Pump();
        ann.Inbox.Clear();

        // A level is worth 100 points, so five levels bring 500.
        Assert.Equal(500, ann.Request(CreateBuyBattlePassLevel(5)).One("SendBattlePassUpdatePoint").Number("point"));
        Assert.Empty(ann.Request(CreateBuyBattlePassLevel(11)));
        Assert.Equal(
            1,
            ann.Request(CreateBuyPremiumPass(0)).One("SendBattlePassUpdatePremiumStatus").Number("has_buy_premium")
        );
        // PointPrice is charged once for each level bought, not for each of its 100 points.
        Assert.Equal(400 - 5 * Season.PointPrice - Season.PremiumPrice, ann.Player.Account.Gold);

        var redeemed = ann.Request(CreateRedeemPass());
        var update = redeemed.One("SendBattlePassUpdateRedeem");
        Assert.Equal((5, 5), (update.Number("level_redeem"), update.Number("premium_level_redeem")));
        var result = redeemed.One("GachaResult");
        Assert.Equal("battle-pass", result.Text("name"));
        // Five levels on two tracks make ten rewards. The text is compared whole, so the order of
        // the rewards and the spelling of the JSON are both fixed.
        Assert.Equal(
            """[{"chip":5000},{"chip":10000},{"chip":15000},{"ticket":1},{"diamond":1},{"chip":25000},{"chip":50000},{"gold":13},{"chip":100000},{"trinket":{"equip_id":2}}]""",
            result.Text("show_reward")
        );
        Assert.Equal(2, redeemed.One("TrinketAdd").Number("trinket.equip_id"));
        Assert.Empty(ann.Request(CreateRedeemPass()));

        // The trinket is owned from now on, and the next sign-in lists it.
        uint[] trinkets = [];
        ann.Receiver.OnTrinketList += list => trinkets = [.. list.Select(item => item.equip_id)];
        ann.SignIn();
        Assert.Equal([2u], trinkets);
    }

    [Fact]
    public void ThePremiumPassAndLevelsCostGold()
    {
        var ann = _server.NewPlayer();
        Assert.Equal(
            "bp_premium_not_enough_gold",
            ann.Request(CreateBuyPremiumPass(0)).One("DialogCode").Text("content")
        );
        Assert.Equal(
            "bp_level_not_enough_gold",
            ann.Request(CreateBuyBattlePassLevel(1)).One("DialogCode").Text("content")
        );
    }

    [Fact]
    public void EggsAreRolledForDiamondsAndThenCoolDown()
    {
        var ann = _server.NewPlayer();
        // A roll costs 5 diamonds: ten rolls leave 10 of the 60, which is later too little for
        // three rolls and just enough for two.
        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Diamond = 60 });
        _server.Pump();
        var chips = ann.Player.Chips;
        var eggMission = 0ul;
        ann.Receiver.OnUpdateMissionProgress += (_, mission) => eggMission = mission.done_amount;

        var rolled = ann.Request(CreateEggGachaOpenMulti(10));
        var result = rolled.One("GachaResult");
        Assert.Equal("egg-gacha", result.Text("name"));
        // Counts the rewards by the joints between the JSON objects: ten objects have nine joints
        // and so split into ten pieces.
        Assert.Equal(10, result.Text("actual_reward").Split("},{").Length);
        Assert.Equal(0, rolled.One("EggGachaLatestReceived").Number("time_since"));
        Assert.Equal(10u, ann.Player.Account.Diamond);
        Assert.True(ann.Player.Chips > chips);
        // Ten eggs were opened, but the progress told stops at 5.
        Assert.Equal(5ul, eggMission);

        Assert.Equal(
            "egg_gacha_cooling_down",
            ann.Request(CreateEggGachaOpenMulti(1)).One("DialogCode").Text("content")
        );
        // The cooldown has to outlast the restart, so the time of the last roll must come from
        // storage.
        _server.Restart();
        _server.Clock.Elapsed += EggGachas.Cooldown;
        // The time is told in seconds, and the cooldown is eight hours. Exactly at its end the
        // rolls are open again, as the complaint about diamonds instead of cooling down shows.
        Assert.Equal(8 * 3600, ann.SignIn().One("EggGachaLatestReceived").Number("time_since"));
        Assert.Equal(
            "egg_gacha_not_enough_diamond",
            ann.Request(CreateEggGachaOpenMulti(3)).One("DialogCode").Text("content")
        );
        Assert.Empty(ann.Request(CreateEggGachaOpenMulti(EggGachas.MostRolls + 1)));
        ann.Request(CreateEggGachaOpenMulti(2)).One("GachaResult");
        Assert.Equal(0u, ann.Player.Account.Diamond);
    }

    [Fact]
    public void RequestsOutOfRangeAreAnsweredWithNothing()
    {
        var ann = _server.NewPlayer();
        // With plenty of both, none of the refusals below can be put down to an empty purse.
        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Gold = 1000, Diamond = 1000 });
        _server.Pump();
        ann.Inbox.Clear();
        // The reasons differ: there is no mission type 2, a weekly mission is claimed as a daily
        // one, no levels or too many are bought, no eggs are rolled, and no level has been reached
        // to redeem.
        PacketWriter[] refused =
        [
            CreateRequestBPMissionData(2),
            CreateClaimMissionReward(2, ClaimAll),
            CreateClaimMissionReward(0, "weekly_win_dummy"),
            CreateBuyBattlePassLevel(0),
            CreateBuyBattlePassLevel(Season.MaxLevel),
            CreateEggGachaOpenMulti(0),
            CreateRedeemPass(),
        ];
        foreach (var request in refused)
            Assert.Empty(ann.Request(request));
        Assert.Equal((1000u, 1000u), (ann.Player.Account.Gold, ann.Player.Account.Diamond));
        // Bad values are ignored, but they must not cost the player the connection.
        Assert.True(ann.IsConnected);
    }

    /// <summary>
    /// The prizes lie end to end on a scale from 0 to 100, each as wide as its rate. The first
    /// covers 0 up to but not including 0.25, so 0.2499 draws prize 0 and 0.25 already draws prize
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.2499, 0)]
    [InlineData(0.25, 1)]
    [InlineData(55, 7)]
    [InlineData(99.999, 7)]
    public void EachRollDrawsThePrizeOfItsRate(double roll, int prize)
    {
        // The rates have to fill the whole scale, or a high roll would find no prize; they are
        // compared to six decimals because sums of doubles are not exact.
        Assert.Equal(100, EggGachas.Prizes.Sum(entry => entry.Rate), 6);
        Assert.Equal(prize, EggGachas.Draw(roll));
    }
}
