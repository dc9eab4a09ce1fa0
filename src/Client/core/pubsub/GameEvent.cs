namespace Cardvale.Client;

/// <summary>A channel through which parts of a scene react to each other without knowing each other.</summary>
public sealed class GameEvent
{
    readonly List<GameEventListener> _RegisterEvents = [];

    public void RegisterEvent(GameEventListener listener)
    {
        if (!_RegisterEvents.Contains(listener))
            _RegisterEvents.Add(listener);
    }

    public void UnregisterEvent(GameEventListener listener) => _RegisterEvents.Remove(listener);

    /// <summary>Tells the listeners, the last registered first. One that leaves meanwhile is not told.</summary>
    public void Raise()
    {
        foreach (var listener in Enumerable.Reverse(_RegisterEvents))
            if (_RegisterEvents.Contains(listener))
                listener.OnEventRaised();
    }
}

/// <summary>Runs its response whenever the channel is raised while this component is enabled.</summary>
public sealed class GameEventListener(GameEvent _Event, Action? _Response) : Component
{
    public void OnEventRaised() => _Response?.Invoke();

    protected override void OnEnable() => _Event.RegisterEvent(this);

    protected override void OnDisable() => _Event.UnregisterEvent(this);
}
