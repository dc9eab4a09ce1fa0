namespace Cardvale.Client;

/// <summary>
/// Adds a handler to a callback field or takes it off again, so that a class lists the messages it hears once, in one
/// method that both subscribes and unsubscribes.
/// </summary>
public static class Callback
{
    public static void Hook<T>(bool on, ref T? callback, T handler)
        where T : Delegate =>
        callback = (T?)(on ? Delegate.Combine(callback, handler) : Delegate.Remove(callback, handler));
}
