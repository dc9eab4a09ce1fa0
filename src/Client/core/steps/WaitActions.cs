namespace Cardvale.Client;

/// <summary>A step that waits some game seconds, or not at all, and then calls back. A scene change does not cancel it.</summary>
public sealed class WaitAction(Action? onEnd, float waitSec = 0) : VisualActionBased
{
    public override void Start()
    {
        if (waitSec > 0)
            Game.GetInstance().After(waitSec, Finish);
        else
            Finish();
    }

    void Finish()
    {
        onEnd?.Invoke();
        InvokeEndEvent();
    }
}

/// <summary>A step that waits for the player: it hands out a trigger, and ends when that has been called.</summary>
public sealed class WaitInteractAction : VisualActionBased
{
    readonly Action? _Callback;
    bool triggered;

    public WaitInteractAction(Action<Action> registerFunc, Action? callback = null)
    {
        _Callback = callback;
        registerFunc(OnInteract);
    }

    // A runner ignores an end that came before the step's turn, so it is repeated.
    public override void Start()
    {
        if (triggered)
            InvokeEndEvent();
    }

    void OnInteract()
    {
        triggered = true;
        _Callback?.Invoke();
        InvokeEndEvent();
    }
}

/// <summary>A step that waits to be activated. Activated before its turn, it calls back then and again at its start.</summary>
public sealed class WaitCallbackAction(Action? callback = null) : VisualActionBased
{
    bool _Activated;

    public override void Start()
    {
        if (_Activated)
            Activate();
    }

    public void Activate()
    {
        _Activated = true;
        callback?.Invoke();
        InvokeEndEvent();
    }
}
