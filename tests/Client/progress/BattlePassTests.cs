/*
 * Checks the client's battle pass by playing server messages into the game and reading the
 * observable values they leave behind. The constructor loads one small season before each test,
 * and helpers build missions, progress and mission lists to feed to Receive. Run moves time on
 * where a list has to end, and AssertSent compares the requests that went out since the last
 * check, so its calls must follow the order of events. The tests cover levels, reward and mission
 * dots, the renewal of ended lists and the reset between accounts.
 */
using Type = Cardvale.Client.BattlePass.MissionType;

namespace Cardvale.Client.Tests;

public sealed class BattlePassTests : GameTest
{
    /// <summary>
    /// Ten points make a level and the six rewards cap it at 6. The goals differ so that one amount
    /// can be at, past or short of them: m1 needs 2, m2 needs 1, m3 needs 4.
    /// </summary>
    static readonly Database.BattlePassData Season = new()
    {
        level_gap_point = 10,
        rewards = [.. Enumerable.Repeat(new Database.BattlePassReward(), 6)],
        daily = [Mission("m1", 2), Mission("m2", 1), Mission("m3", 4)],
        weekly = [Mission("w1", 5)],
    };

    BattlePass Pass => Game.BattlePass;

    static long Now => Time.UtcNow.ToUnixTimeMilliseconds();

    static Database.MissionDetail Mission(string id, uint goal) => new() { id = id, cond = new("play", goal) };

    static MissionData Progress(string id, ulong done, bool received = false) =>
        new()
        {
            mission_id = id,
            done_amount = done,
            received = received ? 1u : 0,
        };

    static PacketWriter List(Type type, long end, params MissionData[] missions) =>
        ServerMessages.UpdateMission((uint)type, new() { mission_list = missions, end_date = (ulong)end });

    /// <summary>
    /// The season runs from one second ago to 40 days ahead of the game's clock, so it is open when
    /// the message arrives.
    /// </summary>
    static PacketWriter OpenSeason(uint point = 0) =>
        ServerMessages.SendBattlePassData(
            point,
            0,
            0,
            0,
            (ulong)(Now - 1000),
            (ulong)(Now + TimeSpan.FromDays(40).TotalMilliseconds)
        );

    public BattlePassTests() => Pass.SetBattlePassData(Season);

    [Theory]
    [InlineData(10u, 25u, 2u)]
    [InlineData(10u, 999u, 6u)]
    [InlineData(0u, 999u, 0u)]
    public void TheLevelFollowsThePointsUpToTheLastLevel(uint gap, uint point, uint level)
    {
        // 25 points over a gap of 10 give level 2, and 999 would give 99 but stop at the sixth
        // reward. A gap of 0 must give level 0 instead of a division by zero.
        Pass.SetBattlePassData(Season with { level_gap_point = gap });
        List<(uint, uint)> heard = [];
        // Subscribing hears the present value at once, hence the first (0, 0). Reading Level
        // inside the callback proves that it is already up to date when Point tells its listeners.
        Pass.Point.Subscribe(value => heard.Add((value, Pass.Level.GetValue())));
        Receive(ServerMessages.SendBattlePassUpdatePoint(point));
        Assert.Equal([(0u, 0u), (point, level)], heard);
    }

    [Theory]
    [InlineData(1u, true)]
    [InlineData(0u, false)]
    public void APremiumRewardIsDueOnlyWithThePremiumPass(uint premium, bool due)
    {
        // With 50 points at 10 a level the pass stands at level 5. Start and end are both 0, so
        // the season is not open even though the reward dots are worked out.
        Receive(
            ServerMessages.SendBattlePassData(50, 5, premium, 3, 0, 0),
            ServerMessages.SendBattlePassUpdatePremiumStatus(premium)
        );
        Assert.Equal(
            (5u, due, due),
            (Pass.Level.GetValue(), Pass.Notif.NotifReward.GetValue(), Pass.Notif.NotifAll.GetValue())
        );
        Assert.False(Pass.IsOpenBattlePass());
    }

    [Fact]
    public void TheMissionDotCountsEachFinishedMissionOnceUntilItIsClaimed()
    {
        int Count() => Pass.Notif.NotifMission.GetValue(Type.DAILY);
        Receive(ServerMessages.UpdateMissionProgress(0, Progress("m1", 2)));
        // Progress that arrives before its list has nothing to attach to and must not create a
        // count.
        Assert.False(Pass.Notif.NotifMission.TryGetValue(Type.DAILY, out _));

        // Exactly at the goal counts; past it, as the server never sends, does not.
        Receive(List(Type.DAILY, 0, Progress("m1", 2), Progress("m2", 3), Progress("m3", 3)));
        // m1 at 2 of 2 counts, m2 at 3 of 1 is past its goal, and m3 at 3 of 4 falls short, which
        // leaves one.
        Assert.Equal(1, Count());
        Receive(ServerMessages.UpdateMissionProgress(0, Progress("m3", 4)));
        Assert.Equal(2, Count());
        // Both missions are already counted as finished, so hearing of them again must leave the
        // count at 2.
        Receive(
            ServerMessages.UpdateMissionProgress(0, Progress("m3", 4)),
            ServerMessages.UpdateMissionProgress(0, Progress("m1", 2))
        );
        Assert.Equal((2, true), (Count(), Pass.Notif.NotifAll.GetValue()));

        // The second claim of m1 must not lower the count again: 2 goes to 1, not to 0.
        Receive(ServerMessages.ReceivedMissionReward(0, "m1"), ServerMessages.ReceivedMissionReward(0, "m1"));
        Assert.True(Pass.Mission.GetValue(Type.DAILY).mission_dict["m1"].received);
        Assert.Equal(1, Count());
        // An unknown id changes nothing and adds no mission; the claim of m3 alone takes the count
        // from 1 to 0.
        Receive(ServerMessages.ReceivedMissionReward(0, "unknown"), ServerMessages.ReceivedMissionReward(0, "m3"));
        Assert.Equal((0, false), (Count(), Pass.Notif.NotifAll.GetValue()));
        Assert.Equal(["m1", "m2", "m3"], Pass.Mission.GetValue(Type.DAILY).mission_dict.Keys);
        Assert.False(Pass.Mission.GetValue(Type.DAILY).mission_dict["m2"].received);

        Receive(List(Type.MAX, 0, Progress("w1", 5)), ServerMessages.UpdateMissionProgress(2, Progress("w1", 5)));
        Assert.False(Pass.Mission.TryGetValue(Type.MAX, out _));
    }

    [Fact]
    public void AListIsAskedForAgainWhenItEndsAndAStaleOneOnlyOnce()
    {
        // No season is open yet, so a list that has already ended asks for nothing.
        Receive(List(Type.DAILY, Now - 1000));
        Run(1);
        AssertSent();

        Receive(OpenSeason());
        // A week's list can end further ahead than 32 bits of milliseconds reach.
        Receive(List(Type.WEEKLY, Now + (long)TimeSpan.FromDays(30).TotalMilliseconds), List(Type.DAILY, Now + 2500));
        // After two seconds the daily list still has half a second left; two more carry it past
        // its end. The weekly end is 2,592,000,000 ms away, above the signed 32-bit limit of
        // 2,147,483,647, and must not wrap round into a request.
        Run(2);
        AssertSent();
        Run(2);
        AssertSent(ApiTranslator.CreateRequestBPMissionData(0));

        // Both lists carry this same past end. The first is answered with a request, the second is
        // not, or client and server would go on asking and answering without end.
        var stale = Now - 1000;
        Receive(List(Type.DAILY, stale));
        Run(0.2);
        AssertSent(ApiTranslator.CreateRequestBPMissionData(0));
        Receive(List(Type.DAILY, stale));
        Run(2);
        AssertSent();
    }

    [Fact]
    public void TheNextAccountStartsWithoutThePreviousSeason()
    {
        // The list ends two seconds on and the run after the reset lasts three, so a renewal left
        // over from the previous account would show up as a sent request.
        Receive(OpenSeason(point: 30), List(Type.DAILY, Now + 2000, Progress("m2", 1)));
        Assert.True(Pass.Notif.NotifAll.GetValue());
        Game.ResetUser();
        Run(3);
        AssertSent();
        Assert.False(Pass.IsOpenBattlePass());
        Assert.Equal((0u, 0u, false), (Pass.Point.GetValue(), Pass.Level.GetValue(), Pass.Notif.NotifAll.GetValue()));
        Assert.False(Pass.Mission.TryGetValue(Type.DAILY, out _));
    }
}
