namespace Cardvale.Engine;

public sealed partial class Node : IDestroyable
{
    bool dying;

    /// <summary>True until the destruction has really happened, at the end of the frame that asked for it.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Raised once, however the node ends: by itself, with an ancestor or with its scene.</summary>
    public event Action? Destroyed;

    /// <summary>Destroys the node and all beneath it at the end of this frame, or after some game seconds.</summary>
    public void Destroy(float delay = 0) => Stage.DestroyLater(this, delay);

    /// <summary>Destroys every child at once.</summary>
    public void DestroyChildren()
    {
        using var snapshot = new Snapshot<Node>(children);
        foreach (var child in snapshot.Items)
            child.DestroyImmediate();
    }

    public void DestroyImmediate()
    {
        if (dying)
            return;
        dying = true;
        RefreshActivity();
        using (var snapshot = new Snapshot<Component>(components))
            foreach (var component in snapshot.Items)
                component.End();
        var notice = Destroyed;
        Destroyed = null;
        Log.Guard(notice);
        DestroyChildren();
        IsAlive = false;
        Detach();
    }
}
