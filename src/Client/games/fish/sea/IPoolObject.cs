namespace Cardvale.Client;

/// <summary>Something that a pool hands out again and again; told each time it is handed out.</summary>
public interface IPoolObject
{
    void OnObjectSpawn();
}

public static partial class FishGame
{
    /// <summary>The hook that the end of an object's animation calls: a path, a sight, a floating text, an item.</summary>
    public sealed class WarningObject : Component
    {
        public Action? _EndEvent;

        public void SetEndEvent(Action? callback) => _EndEvent = callback;

        public void DoEnd() => _EndEvent?.Invoke();
    }
}
