namespace Cardvale.Client;

public enum EventUIType
{
    FULLSCREEN = 0,
    OVERLAY = 1,
}

/// <summary>A time-limited event as a lobby notification describes it. The end is in Unix milliseconds.</summary>
public sealed record EventInfo(string name, EventUIType uiType, ulong expireTime);

/// <summary>
/// The events that lobby notifications announce, each with a countdown to its end. The event windows themselves are
/// not in the game yet.
/// </summary>
public sealed class EventDetail
{
    public const string DEFAULT_EVENT_NAME = "default";

    readonly Dictionary<string, (EventInfo Info, Routine? Countdown)> events = [];

    public EventInfo? GetEventInfo(string name) => events.TryGetValue(name, out var cached) ? cached.Info : null;

    /// <summary>
    /// Caches the event that a description names and runs <paramref name="onEnd"/> when it ends; none when it has
    /// already ended. <paramref name="force"/> forgets a cached event of that name first.
    /// </summary>
    public EventInfo? UpdateEventDetail(string description, Action? onEnd, bool force)
    {
        var yaml = Yaml.ParseOrMissing(description);
        var info = new EventInfo(
            yaml["event_name"].IsMissing ? DEFAULT_EVENT_NAME : yaml["event_name"].Text,
            (EventUIType)yaml["ui_type"].Or(0),
            yaml["expire_time"].Or(0ul)
        );
        var left = (long)info.expireTime - Time.UtcNow.ToUnixTimeMilliseconds();
        if (force)
            Forget(info.name);
        if (left <= 0)
            return null;
        if (events.TryGetValue(info.name, out var cached) && cached.Info.expireTime == info.expireTime)
            return cached.Info;
        Forget(info.name);
        var countdown = Game.GetInstance().After(left / 1000f, () => onEnd?.Invoke());
        events[info.name] = (info, countdown);
        return info;
    }

    /// <summary>Opens the window of an event.</summary>
    public Node? OpenEventWindow(EventInfo info)
    {
        Unbuilt.Feature("events");
        return null;
    }

    public void Clear()
    {
        foreach (var name in events.Keys.ToList())
            Forget(name);
    }

    void Forget(string name)
    {
        if (events.Remove(name, out var cached))
            cached.Countdown?.Stop();
    }
}
