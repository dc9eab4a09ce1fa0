namespace Cardvale.Client;

/// <summary>What the event currencies need to know of the running events.</summary>
public interface IEventMilestones
{
    bool HasEventDetail(string name);

    /// <summary>The event that counts its progress under that key, or the empty text.</summary>
    string GetEventNameFromMilestone(string progressKey);

    /// <summary>An event's progress key and the amount that each of its milestones asks; null when it has none.</summary>
    (string ProgressKey, uint[] Goals)? GetMilestones(string name);
}

/// <summary>Tells the event icons whether an event has a milestone to claim.</summary>
public sealed class EventCurrencyDelegateReceiver
{
    public delegate void CurrencyReachMilestone(string eventName);
    public delegate void AlreadyGetMilestoneReward(string eventName);

    public event CurrencyReachMilestone? OnReachMilestone;
    public event AlreadyGetMilestoneReward? OnNotReachMilestone;

    internal void Notify(string eventName, bool reached)
    {
        if (reached)
            OnReachMilestone?.Invoke(eventName);
        else
            OnNotReachMilestone?.Invoke(eventName);
    }
}
