/*
 * Runs a small state machine over named motions. Callers set parameters or call Play; each update
 * first follows at most one matching transition, then advances the clock, poses the state and
 * fires the events that the clock has passed. Triggers, booleans and integers share one dictionary
 * of numbers, where a name never set reads as 0. Event actions may call back into the animator, so
 * playback checks after each whether its state still runs.
 */
namespace Cardvale.Engine;

/// <summary>Plays one of its states at a time. The first state starts whenever the node becomes active.</summary>
public sealed class Animator(params AnimationState[] states) : Component
{
    readonly List<(string? From, string To, string Parameter, int Value, bool IsTrigger)> transitions = [];
    readonly Dictionary<string, int> parameters = [];
    float time;
    int nextEvent;
    int plays;
    bool ended;

    public float Speed { get; set; } = 1;
    public AnimationState? Current { get; private set; }
    public float NormalizedTime => Current is { Duration: > 0 } ? time / Current.Duration : 1;

    /// <summary>Goes to a state when the trigger is set; from any state unless one is named.</summary>
    public Animator OnTrigger(string trigger, string to, string? from = null) => Add((from, to, trigger, 1, true));

    public Animator When(string parameter, bool value, string to, string? from = null) =>
        When(parameter, value ? 1 : 0, to, from);

    public Animator When(string parameter, int value, string to, string? from = null) =>
        Add((from, to, parameter, value, false));

    public void SetTrigger(string name) => parameters[name] = 1;

    public void ResetTrigger(string name) => parameters[name] = 0;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public int GetInteger(string name) => parameters.GetValueOrDefault(name);

    public void Play(string name, float normalizedTime = 0)
    {
        Current =
            Array.Find(states, state => state.Name == name)
            ?? throw new ArgumentException($"There is no state {name}.");
        (time, nextEvent, ended) = (Math.Clamp(normalizedTime, 0, 1) * Current.Duration, 0, false);
        // Lets FireEvents notice a restart of the same state, where Current alone would look
        // unchanged.
        plays++;
        // A start partway skips earlier events: from 0.5 of a 2 s state, those before 1 s never
        // fire, while one at exactly 1 s still does.
        while (nextEvent < Current.Events.Count && Current.Events[nextEvent].Time < time)
            nextEvent++;
        Current.Pose(time);
    }

    protected override void OnEnable()
    {
        if (Current is null && states.Length > 0)
            Play(states[0].Name);
    }

    /// <summary>
    /// Disabling only the component keeps the state; an inactive node drops it, so that OnEnable
    /// starts the first state again.
    /// </summary>
    protected override void OnDisable() => Current = Node.ActiveInHierarchy ? Current : null;

    protected override void OnUpdate()
    {
        FollowTransitions();
        if (Current is not { } state || ended)
            return;
        time += Time.Delta * Math.Max(Speed, 0);
        state.Pose(state.Loops ? time % state.Duration : Math.Min(time, state.Duration));
        // A long frame may cross several passes: with a looping state of 1 s and time at 2.5,
        // events fire for two full passes, then for those up to 0.5.
        while (FireEvents(state) && time >= state.Duration)
        {
            if (!state.Loops)
            {
                (time, ended) = (state.Duration, true);
                // Play clears the ended flag, so this must follow its setting; time beyond the end
                // is not carried over.
                if (state.Next is { } next)
                    Play(next);
                return;
            }
            (time, nextEvent) = (time - state.Duration, 0);
        }
    }

    // False when an event has started another state or switched the node off.
    bool FireEvents(AnimationState state)
    {
        var play = plays;
        while (nextEvent < state.Events.Count && state.Events[nextEvent].Time <= time)
        {
            Log.Guard(state.Events[nextEvent++].Action);
            if (play != plays || Current != state)
                return false;
        }
        return true;
    }

    void FollowTransitions()
    {
        foreach (var (from, to, parameter, value, isTrigger) in transitions)
        {
            // Without a named source, a value transition skips the state it leads to, or it would
            // restart it each frame; a trigger may restart it.
            if (
                GetInteger(parameter) != value
                || (from is null ? !isTrigger && to == Current?.Name : from != Current?.Name)
            )
                continue;
            if (isTrigger)
                ResetTrigger(parameter);
            Play(to);
            return;
        }
    }

    Animator Add((string?, string, string, int, bool) transition)
    {
        transitions.Add(transition);
        return this;
    }
}
