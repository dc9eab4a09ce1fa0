/*
 * Checks in which frame, and in what order, routines, timers and animation events run. The tests
 * start work on a component, advance the stage with Tick and compare the names gathered in Calls.
 * Steps is the shared routine: it records its name with 0, then with the next number after each
 * wait.
 */
namespace Cardvale.Engine.Tests;

public class RoutineTests : StageTest
{
    readonly Component owner = Node.Create("Owner").Add<Clip>();

    [Fact]
    public void The_first_step_runs_at_once_and_the_rest_in_start_order()
    {
        owner.StartRoutine(Steps("a", Wait.EndOfFrame, Wait.Frame));
        owner.StartRoutine(Steps("b", Wait.Frame, Wait.For(Steps("inner", Wait.Frame))));
        AssertCalls("a0 b0");
        Tick();
        // Wait.For runs the inner routine's first step in the same frame, and a's end-of-frame
        // wait resumes last. When inner ends, b goes on within that frame.
        AssertCalls("b1 inner0 a1");
        Tick();
        AssertCalls("a2 inner1 b2");
    }

    [Fact]
    public void Game_seconds_follow_the_time_scale_and_real_ones_do_not()
    {
        var open = false;
        Time.Scale = 0.5f;
        owner.After(1, () => Calls.Add("game"));
        owner.After(Wait.RealSeconds(1), () => Calls.Add("real"));
        owner.After(Wait.Until(() => open), () => Calls.Add("until"));
        // Each frame adds 0.02 real but 0.01 game seconds, so the real second is full at frame 50
        // and the game one at frame 100.
        Tick(49);
        AssertCalls("");
        open = true;
        Tick();
        AssertCalls("real until");
        Tick(50);
        AssertCalls("game");
    }

    [Fact]
    public void A_routine_ends_silently_by_its_handle_from_inside_or_with_its_owner()
    {
        Routine? self = null;
        self = owner.StartRoutine(StopsItself());
        owner.StartRoutine(Steps("stopped", Wait.Frame)).Stop();
        var other = Node.Create("Other").Add<Clip>();
        other.StartRoutine(Steps("orphan", Wait.Frame));
        other.Node.Active = false;
        other.Node.Active = true;
        Tick(3);
        AssertCalls("stopped0 orphan0 last");

        IEnumerator<Wait> StopsItself()
        {
            // StartRoutine runs the first step before it returns, so self is null until this yield
            // has passed.
            yield return Wait.Frame;
            self!.Stop();
            // Stop lets the running step go on to its next yield.
            Calls.Add("last");
            yield return Wait.Frame;
            Calls.Add("too late");
        }
    }

    [Fact]
    public void Animation_events_all_fire_in_order_across_one_long_frame()
    {
        var node = Node.Create("Badge");
        var animator = node.Add(
            new Animator(
                new AnimationState("Idle"),
                new AnimationState("Show", 0.2f)
                    .X(node, (0, 0), (0.2f, 50))
                    .AtEnd(() => Calls.Add("end"))
                    .At(0.1f, () => Calls.Add("half"))
                    .Then("Idle")
            ).OnTrigger("show", "Show")
        );
        animator.SetTrigger("show");
        Tick(3, seconds: 5);
        AssertCalls("half end");
        Assert.Equal((50, "Idle"), (node.AnchoredPosition.X, animator.Current!.Name));

        // Starts at 0.15 of 0.2 seconds, past the event at 0.1, so only the end fires.
        animator.Play("Show", normalizedTime: 0.75f);
        Tick(10);
        AssertCalls("end");
    }

    IEnumerator<Wait> Steps(string name, params Wait[] waits)
    {
        Calls.Add($"{name}0");
        foreach (var (index, wait) in waits.Index())
        {
            yield return wait;
            Calls.Add($"{name}{index + 1}");
        }
    }
}
