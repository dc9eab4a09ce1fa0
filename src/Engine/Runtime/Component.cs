using System.Reflection;

namespace Cardvale.Engine;

/// <summary>
/// Behaviour attached to a node. The hooks run in this order: <see cref="OnCreate"/> when the node is first active,
/// <see cref="OnEnable"/>, later in that frame <see cref="OnStart"/>, the updates, <see cref="OnDisable"/>,
/// <see cref="OnDestroy"/>. An exception in a hook is logged and stops nothing else.
/// </summary>
public abstract class Component : IDestroyable
{
    static readonly Dictionary<Type, bool> tickingTypes = [];

    bool enabled = true;
    bool created;
    bool started;
    bool ending;

    internal enum Hook
    {
        Create,
        Enable,
        Start,
        FixedUpdate,
        Update,
        LateUpdate,
        Disable,
        Destroy,
    }

    public Node Node { get; private set; } = null!;
    public bool IsAlive { get; private set; } = true;

    /// <summary>Between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Node is not null)
                SyncWithNode();
        }
    }

    /// <summary>Raised once, after <see cref="OnDestroy"/>, also for a component that was never active.</summary>
    public event Action? Destroyed;

    internal bool IsTicking { get; set; }
    internal int RoutineCount { get; set; }

    /// <summary>Sets a field that changes how the node looks; tells whether it changed.</summary>
    protected bool Redraw<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        if (IsRunning)
            Screen.Invalidate(Node);
        return true;
    }

    /// <summary>Runs the first step at once. The routine ends, silently, when the node is deactivated or destroyed.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routines.Start(this, steps);

    public void StopAllRoutines() => Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after some game seconds, as a routine of this component.</summary>
    public Routine After(float seconds, Action action) => After(Wait.Seconds(seconds), action);

    public Routine After(Wait wait, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return wait;
            action();
        }
    }

    /// <summary>Removes this component, not its node, at the end of the frame.</summary>
    public void Remove() => Stage.DestroyLater(this, 0);

    public void RemoveImmediate()
    {
        End();
        Node.RemoveComponent(this);
    }

    void IDestroyable.DestroyImmediate() => RemoveImmediate();

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedUpdate() { }

    protected virtual void OnUpdate() { }

    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    internal void Attach(Node node) =>
        Node = Node is null ? node : throw new InvalidOperationException($"Already attached to {Node.Path}.");

    internal void SyncWithNode()
    {
        if (!created && !ending && Node.ActiveInHierarchy)
        {
            created = true;
            Run(Hook.Create);
        }
        if (!Node.ActiveInHierarchy)
            StopAllRoutines();

        var shouldRun = enabled && !ending && Node.ActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;

        // A canvas changes the order in which the stage is drawn.
        if (this is Canvas)
            Screen.Invalidate();
        else
            Screen.Invalidate(Node);
        if (shouldRun)
            Stage.QueueStart(this);
        Run(shouldRun ? Hook.Enable : Hook.Disable);
    }

    /// <summary>Starts the component if it has not been; tells whether it wants per-frame calls.</summary>
    internal bool EnsureStarted()
    {
        if (!started)
        {
            started = true;
            Run(Hook.Start);
        }
        if (!tickingTypes.TryGetValue(GetType(), out var ticks))
            tickingTypes[GetType()] = ticks =
                Overrides(nameof(OnUpdate)) || Overrides(nameof(OnLateUpdate)) || Overrides(nameof(OnFixedUpdate));
        return ticks;
    }

    internal void End()
    {
        if (ending)
            return;
        ending = true;
        SyncWithNode();
        if (created)
            Run(Hook.Destroy);
        IsAlive = false;
        Log.Guard(Destroyed);
        Destroyed = null;
        StopAllRoutines();
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create:
                    OnCreate();
                    break;
                case Hook.Enable:
                    OnEnable();
                    break;
                case Hook.Start:
                    OnStart();
                    break;
                case Hook.FixedUpdate:
                    OnFixedUpdate();
                    break;
                case Hook.Update:
                    OnUpdate();
                    break;
                case Hook.LateUpdate:
                    OnLateUpdate();
                    break;
                case Hook.Disable:
                    OnDisable();
                    break;
                case Hook.Destroy:
                    OnDestroy();
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    bool Overrides(string hook) =>
        GetType().GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType
        != typeof(Component);
}
