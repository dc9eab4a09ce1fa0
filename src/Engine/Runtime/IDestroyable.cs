namespace Cardvale.Engine;

/// <summary>A node or a component: something that others may still refer to after it has been destroyed.</summary>
public interface IDestroyable
{
    bool IsAlive { get; }

    /// <summary>Raised once, however the object ends.</summary>
    event Action? Destroyed;

    void DestroyImmediate();
}

public static class Destroyable
{
    /// <summary>The object while it lives, else null: <c>window.OrNull()?.Close()</c>.</summary>
    public static T? OrNull<T>(this T? target)
        where T : class, IDestroyable => target is { IsAlive: true } ? target : null;
}
