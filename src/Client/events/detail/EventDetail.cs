namespace Cardvale.Client;

/// <summary>
/// The events that lobby notifications announce, cached by name, each with a countdown of the milliseconds left in
/// <see cref="EventTime"/> and an announcement of its end.
/// </summary>
public sealed partial class EventDetail : IEventMilestones
{
    public const string DEFAULT_EVENT_NAME = "default";

    readonly Dictionary<string, (EventInfo Info, Routine? Countdown)> events = [];

    // The ends of events that this game cannot show, which are not cached: their notifications still end.
    readonly Dictionary<string, Routine> unshown = [];

    /// <summary>Milliseconds left of each event, 0 once it has ended; the last value stays after the end.</summary>
    public PubSubDictionary<string, ulong> EventTime { get; } = new();

    /// <summary>Hears the name of each event that ends.</summary>
    public event Action<string>? OnEventEnd;

    public IReadOnlyCollection<EventInfo> Events => [.. events.Values.Select(cached => cached.Info)];

    public bool HasEventDetail(string name) => events.ContainsKey(name);

    public EventInfo? GetEventInfo(string name) => events.TryGetValue(name, out var cached) ? cached.Info : null;

    /// <summary>Stands for an event that this game cannot show: its window asks for an update.</summary>
    public static EventInfo GetNullEventInfo() => new(DEFAULT_EVENT_NAME, EventUIType.FULLSCREEN, 0);

    /// <summary>
    /// Caches the event that a description names and runs <paramref name="onEnd"/> when it ends; none when it has
    /// already ended, and the null event when it cannot be read or, asking for a detail, has none.
    /// <paramref name="force"/> forgets a cached event of that name first.
    /// </summary>
    public EventInfo? UpdateEventDetail(string description, Action? onEnd, bool force)
    {
        Yaml args;
        try
        {
            args = Yaml.Parse(description);
            if (!args.IsMapping)
                throw new FormatException("not a mapping");
        }
        catch (FormatException)
        {
            Log.Warning("Can't get event name and expire time");
            return GetNullEventInfo();
        }
        var name = args["event_name"].Text is { Length: > 0 } named ? named : DEFAULT_EVENT_NAME;
        var expiry = args["expire_time"].Or(0ul);
        var now = (ulong)Math.Max(0, Time.UtcNow.ToUnixTimeMilliseconds());
        if (expiry <= now)
            return null;
        if (force)
            Forget(name);
        if (events.TryGetValue(name, out var cached))
        {
            if (cached.Info.expireTime != expiry)
                events[name] = (cached.Info, Countdown(name, expiry, onEnd));
            return cached.Info;
        }
        // A description may hold milestones and resetting milestones both: the daily event's window shows the
        // second, while its icon and the currency model read the first.
        var info = new EventInfo(
            name,
            (EventUIType)args["ui_type"].Or(0u),
            expiry,
            TryGetGachaDetail(args, out var gacha) ? gacha : null,
            TryGetMilestoneDetail(args, out var milestones) ? milestones : null,
            TryGetResetMilestoneDetail(args, out var resetting) ? resetting : null,
            ReadShopCatalog(args),
            ReadSpecialCatalog(args)
        );
        if (args["need_info"].Or(1u) == 1 && !info.HasDetail && info.specialCatalog is null)
        {
            EndLater(name, expiry - now, onEnd);
            return GetNullEventInfo();
        }
        EventTime.SetValue(name, expiry - now);
        events[name] = (info, Countdown(name, expiry, onEnd));
        return info;
    }

    /// <summary>The first event whose milestones count under that key, or the empty text.</summary>
    public string GetEventNameFromMilestone(string progressKey) =>
        events
            .Values.Select(cached => cached.Info)
            .FirstOrDefault(info =>
                info.milestoneDetail?.progressKey == progressKey || info.resetMileDetail?.progressKey == progressKey
            )
            ?.name
        ?? "";

    public (string ProgressKey, uint[] Goals)? GetMilestones(string name) =>
        GetEventInfo(name) switch
        {
            { milestoneDetail: { } detail } => (detail.progressKey, [.. detail.reward.Select(step => step.milestone)]),
            { resetMileDetail: { } detail } => (detail.progressKey, [.. detail.reward.Select(step => step.milestone)]),
            _ => null,
        };

    /// <summary>Opens the window of an event, full screen or over the lobby as its record says.</summary>
    public Node? OpenEventWindow(EventInfo info) => EventTemplate.Create(info.name, info.uiType, null)?.Node;

    public void Clear()
    {
        foreach (var name in events.Keys.ToList())
            Forget(name);
        foreach (var end in unshown.Values)
            end.Stop();
        unshown.Clear();
    }

    void EndLater(string name, ulong left, Action? onEnd)
    {
        if (unshown.Remove(name, out var running))
            running.Stop();
        unshown[name] = Game.GetInstance()
            .After(
                left / 1000f,
                () =>
                {
                    unshown.Remove(name);
                    onEnd?.Invoke();
                }
            );
    }

    void Forget(string name)
    {
        if (events.Remove(name, out var cached))
            cached.Countdown?.Stop();
    }

    Routine Countdown(string name, ulong expiry, Action? onEnd)
    {
        if (events.TryGetValue(name, out var running))
            running.Countdown?.Stop();
        return Game.GetInstance().StartRoutine(Tick(name, expiry, onEnd));
    }

    IEnumerator<Wait> Tick(string name, ulong expiry, Action? onEnd)
    {
        while (true)
        {
            var now = (ulong)Math.Max(0, Time.UtcNow.ToUnixTimeMilliseconds());
            if (now >= expiry)
                break;
            EventTime.SetValue(name, expiry - now);
            yield return Wait.Seconds(Math.Min(1f, (expiry - now) / 1000f));
        }
        EventTime.SetValue(name, 0);
        events.Remove(name);
        OnEventEnd?.Invoke(name);
        onEnd?.Invoke();
    }
}
