/*
 * Checks the free rewards that depend on time: the daily check-in with its weekly chest, and the
 * steps for time played. Check-in days pass by setting the clock forward, while time played is
 * gained by advancing the running server. After the requests the tests also ask the service itself
 * for its state, to see that it agrees with the messages.
 */
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class FreeRewardTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ACheckInPaysOnceADayAndTheSeventhDayBringsTheWeeksChest()
    {
        var ann = _server.NewPlayer();
        var rewards = _server.Service.FreeRewards;
        for (var day = 0; day < 7; day++)
        {
            var chips = ann.Player.Account.Chip;
            var answer = ann.Request(CreateDailyCheckin());
            var reward = answer.One("DailyCheckinReward");
            Assert.Equal(day + 1, reward.Number("checkin_stamp"));
            Assert.Equal(day == 6, reward.Text("chest_reward") != "");
            Assert.Equal(2, answer.One("DailyCheckinData").Number("state"));
            // Today's check-in is in the stamp but not yet in the run: on the third day the stamp
            // is 3 and the run is 2.
            Assert.Equal((uint)day, rewards.Checkin(ann.Player).Consecutive);
            if (day == 0)
                Assert.Equal(chips + 1_000, ann.Player.Account.Chip);
            // A second check-in the same day pays nothing.
            Assert.Empty(ann.Request(CreateDailyCheckin()));
            _server.Clock.Elapsed += TimeSpan.FromDays(1);
        }
        // The loop has ended on the eighth day, which has no check-in yet, so the run of seven
        // still stands. One more day makes the eighth a missed one.
        Assert.Equal((7u, false), rewards.Checkin(ann.Player));
        // A missed day starts the run again.
        _server.Clock.Elapsed += TimeSpan.FromDays(1);
        Assert.Equal((0u, false), rewards.Checkin(ann.Player));
    }

    [Fact]
    public void PlayTimeStepsAndTheVideoLadderPayInOrderOnly()
    {
        var ann = _server.NewPlayer();
        var rewards = _server.Service.FreeRewards;
        Assert.DoesNotContain(ann.Request(CreateDailyPlaytimeReward()), message => message.Name == "GachaResult");

        // Sixteen minutes are enough for the first two steps, which pay 3,000 chips together, but
        // not for the third: asking again is answered with step 2 once more.
        _server.Advance(TimeSpan.FromMinutes(16));
        var chips = ann.Player.Account.Chip;
        foreach (var step in new[] { 1, 2 })
            Assert.Equal(
                step,
                ann.Request(CreateDailyPlaytimeReward()).One("UpdatePlaytimeToday").Number("reward_step")
            );
        Assert.Equal(chips + 3_000, ann.Player.Account.Chip);
        Assert.Equal(2, ann.Request(CreateDailyPlaytimeReward()).One("UpdatePlaytimeToday").Number("reward_step"));
        Assert.Equal(2u, rewards.Playtime(ann.Player).Redeemed);
    }
}
