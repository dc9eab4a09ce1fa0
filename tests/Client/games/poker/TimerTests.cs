/*
 * Tests the edge timer, the seat clock and the second-by-second counter by advancing simulated
 * time and reading their look, sounds and callbacks. The constructor loads the sound clips and
 * then records the name of each clip the mixer plays, which is how the clock's rings are checked.
 */
namespace Cardvale.Client.Tests;

public class PokerTimerTests : GameTest
{
    readonly List<string> played = [];

    public PokerTimerTests()
    {
        foreach (var label in new[] { "Sound", "SoundPoker" })
            Addressables.LoadLabel<AudioClip>(
                label,
                handle =>
                {
                    foreach (var clip in handle.Assets)
                        ResourcesLoadManager.AddAudioClip(clip.Name, clip);
                }
            );
        Driver.Tick();
        SoundManager.LoadAudioMixer();
        Stage.Host.Mixer.Played += (clip, _) => played.Add(clip.Name);
    }

    [Fact]
    public void TheEdgeRunsFromGreenToRedAndCallsBackOnce()
    {
        var timer = OnScreen(PokerEdgeTimer.Layout(120)).Require<PokerEdgeTimer>();
        var calls = 0;
        timer.Set(20, () => calls++);
        Run(10);
        var edge = timer._EdgeTimer!;
        // Half of the 20 seconds leaves half the edge, coloured almost pure yellow, midway between
        // green and red. The next 11 seconds pass the end.
        Assert.Equal(0.5f, edge.FillAmount, 0.01f);
        Assert.Equal((1f, 0.99f, 0f), (edge.Color.R, MathF.Round(edge.Color.G, 2), edge.Color.B));
        Run(11);
        Assert.Equal((false, 1), (edge.Node.Active, calls));
    }

    PokerControlTime Clock(bool ownTurn)
    {
        // The turn is the player's own when both positions are equal; this decides whether the
        // clock rings.
        var room = new PokerRoom(1, 0, 0, clientUid: 5) { _ClientPos = 0, _CurrentPlayerPos = ownTurn ? 0 : 1 };
        Game.InstallRoom(room);
        var holder = OnScreen(Kit.Box("Seat", Kit.Box("Holder", Kit.Box("Clock").Sized(96))));
        return holder["Holder/Clock"].Add<PokerControlTime>();
    }

    int Look(PokerControlTime clock) => clock.Node.GetInChildren<Animator>()!.GetInteger("clock");

    [Fact]
    public void TheOwnClockRingsInItsLastSecondsAndGoesOffOnce()
    {
        var clock = Clock(ownTurn: true);
        var calls = 0;
        clock.Set(5, () => calls++);
        // With 2.9 of 5 seconds left, the clock has rung once. At 5.1 it changes look and calls
        // back, and later it hides.
        Run(2.1);
        Assert.Equal((1, "alert_4"), (Look(clock), string.Join(" ", played)));
        Run(3);
        Assert.Equal((2, 1), (Look(clock), calls));
        // The clock was built under Seat/Holder, where its grandparent is Seat; another name here
        // shows that it has been moved.
        Assert.Equal("Test", clock.Node.Parent!.Parent!.Name);
        Run(6);
        Assert.False(clock.Node.ActiveInHierarchy);
    }

    [Fact]
    public void AnExtendedClockRingsAgainAndAnothersTurnIsSilent()
    {
        var clock = Clock(ownTurn: true);
        clock.Set(5, () => { });
        Run(2.1);
        // Extending restarts the count at 20: 5.5 seconds later alert_3 has sounded, and with 2.5
        // seconds left alert_4 sounds again.
        clock.Set(20);
        Run(5.5);
        Assert.Equal((1, "alert_4 alert_3"), (Look(clock), string.Join(" ", played)));
        Run(12);
        Assert.Equal(new[] { "alert_4", "alert_3", "alert_4" }, played);

        played.Clear();
        var other = Clock(ownTurn: false);
        other.Set(5, () => { });
        Run(3);
        Assert.Equal((1, 0), (Look(other), played.Count));
        Assert.Throws<ArgumentException>(() => new PokerControlTime().Set(3));
    }

    [Fact]
    public void ACountToATimeStampReportsEachSecondAndANewStampStopsTheOld()
    {
        var heard = new List<long>();
        var counter = new ClockTickFromNow(OnScreen(Kit.Box("Blinds")).Add<RoutineHost>(), heard.Add);
        var now = Time.UtcNow.ToUnixTimeSeconds();
        counter.SetTime(now + 3);
        Run(3.5);
        // A 0 comes before the first count. It does not recur with the later stamps below.
        Assert.Equal([0, 3, 2, 1, 0], heard);
        heard.Clear();
        now = Time.UtcNow.ToUnixTimeSeconds();
        counter.SetTime(now + 90);
        counter.SetTime(now + 10);
        Run(1.2);
        // Each stamp reports at once, so 90 is heard; the absence of 89 shows that its count was
        // stopped.
        Assert.Equal([90, 10, 9], heard);
    }
}

/// <summary>
/// Adds nothing to Component; it gives ClockTickFromNow a component on a live node to work with.
/// </summary>
sealed class RoutineHost : Component;
