namespace Cardvale.Client;

/// <summary>Tells its subscribers when its node is destroyed, even if the node was never active.</summary>
public sealed class OnDestroyEvent : Component
{
    public delegate void DestroyEvent();

    public void SubscribeDestroyEvent(DestroyEvent destroyEvent) => Destroyed += destroyEvent.Invoke;
}
