namespace Cardvale.Engine;

/// <summary>A control's listeners: called in the order added; unlike an event's, they can all be cleared from outside.</summary>
public sealed class Signal
{
    Action? listeners;

    public void Add(Action listener) => listeners += listener;

    public void Remove(Action listener) => listeners -= listener;

    public void Clear() => listeners = null;

    /// <summary>Makes this the only listener.</summary>
    public void Set(Action? listener) => listeners = listener;

    public void Invoke() => listeners?.Invoke();
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    Action<T>? listeners;

    public void Add(Action<T> listener) => listeners += listener;

    public void Remove(Action<T> listener) => listeners -= listener;

    public void Clear() => listeners = null;

    public void Set(Action<T>? listener) => listeners = listener;

    public void Invoke(T value) => listeners?.Invoke(value);
}
