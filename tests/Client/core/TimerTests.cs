/*
 * Tests named countdowns, the labels that show them, and one-shot countdowns keyed by id.
 * Driver.Run moves time forward, and callbacks add a word to ended, so both the moment and the
 * number of endings can be checked.
 */
namespace Cardvale.Client.Tests;

public class TimerTests : GameTest
{
    readonly List<string> ended = [];

    [Fact]
    public void ACountdownEndsAfterItsSecondsWithoutDriftAndKeepsItsFirstCallback()
    {
        // A frame of 0.07 seconds does not divide a second evenly, so any remainder lost per
        // second would add up over 200 seconds.
        Driver.FrameSeconds = 0.07;
        var timer = Game.TimerManager.AddTimer("t", 10, true, () => ended.Add("first"));
        Assert.Equal(9u, timer.GetValue());
        // The second call resets the time to 200 but keeps the first callback; the third, with
        // setIfExist false, changes nothing.
        Game.TimerManager.AddTimer("t", 200, true, () => ended.Add("second"));
        Game.TimerManager.AddTimer("t", 5, setIfExist: false);
        Game.TimerManager.AddTimer("idle", 0, true, () => ended.Add("idle"));
        Driver.Run(200.5);
        // The value reaches 0 before the countdown ends: the callback is still pending here and
        // runs within the next second.
        Assert.Equal((0u, 0), (timer.GetValue(), ended.Count));
        Driver.Run(1);
        Assert.Equal(["first"], ended);
    }

    [Fact]
    public void ARestartInTheLastSecondOrFromTheEndRunsAtSingleSpeed()
    {
        var timer = Game.TimerManager.AddTimer("t", 1);
        Driver.Run(0.5);
        // A second ticking loop left by the restart would make the value fall twice as fast and
        // miss the 4.
        Game.TimerManager.AddTimer("t", 10, true, () => Game.TimerManager.AddTimer("t", 100));
        Driver.Run(5.2);
        Assert.Equal(4u, timer.GetValue());
        Driver.Run(10);
        Assert.Equal(94u, timer.GetValue());
    }

    [Fact]
    public void LabelsFollowACountdownWhileShown()
    {
        var (setter, follower) = (OnScreen(Kit.Words("")), OnScreen(Kit.Words("")));
        setter.Add<TimerText>().SetEndT("quest", 3726);
        follower.Add(new SubscribeTimer("quest"));
        setter.Active = false;
        Driver.Run(2.5);
        // 3726 seconds is 01:02:06 and shows one second less at once. The hidden label keeps that
        // text while the follower moves on.
        Assert.Equal(("01:02:05", "01:02:03"), (setter.Require<Text>().Value, follower.Require<Text>().Value));
        setter.Active = true;
        Assert.Equal("01:02:03", setter.Require<Text>().Value);
        setter.Require<TimerText>().SetEndT("quest", 90_000);
        Assert.Equal("1d 1h", follower.Require<Text>().Value);
    }

    [Fact]
    public void OneShotCountdownsRunOnRealTimeAndReplaceEachOtherById()
    {
        Time.Scale = 0;
        var timers = CountdownTimerString.New();
        timers.StartCountdown("a", 1, () => ended.Add("replaced"));
        // This replaces the 1 second countdown and, on ending at 2 seconds, restarts its own id,
        // which ends at 3. Cleanup then drops "late" before its 4 seconds are up.
        timers.StartCountdown("a", 2, () => timers.StartCountdown("a", 1, () => ended.Add("again")));
        timers.StartCountdown("late", 4, () => ended.Add("late"));
        Driver.Run(3.5);
        Assert.Equal((false, true), (timers.IsRunning("a"), timers.IsRunning("late")));
        timers.Cleanup();
        Driver.Run(2);
        Assert.Equal(["again"], ended);
    }
}
