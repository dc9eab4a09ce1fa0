namespace Cardvale.Client;

/// <summary>
/// The lobby notifications that the server pushes: offers, events and tasks by key. Keeps them, counts them per
/// category, remembers which the player has looked at, removes keys whose own end has come, and sends the accepts.
/// </summary>
public sealed partial class LobbyNotificationData : ListeningModel
{
    public const string NOTIF_SEEN_PREF = "SeenNotif";

    /// <summary>An offer, event or task. The end is in Unix seconds; 0 when it is not known.</summary>
    public sealed record NotifData(string key, uint signature, string args, ulong expireT);

    public enum NotifType
    {
        NONE = 0,
        PROMO = 1,
        MISSION = 2,
    }

    public delegate void NotifRefresh();

    public static readonly IReadOnlyDictionary<string, NotifType> NOTIFTYPE_DICT = new Dictionary<string, NotifType>
    {
        ["hotdeal-v2"] = NotifType.PROMO,
        ["minimal-shop"] = NotifType.PROMO,
        ["buyonce-offer"] = NotifType.PROMO,
        ["newbie-offer"] = NotifType.PROMO,
        ["piggybank-offer"] = NotifType.PROMO,
        ["share-chest"] = NotifType.MISSION,
        ["daily-event"] = NotifType.MISSION,
        ["daily-quest"] = NotifType.MISSION,
    };

    // These may come back after a removal; any other removed key stays away until the next user.
    static readonly HashSet<string> Returning = ["hotdeal-v2", "emergency-chip-v3", "special-gacha"];

    static readonly string[] UserPreferences =
    [
        NOTIF_SEEN_PREF,
        "first-day",
        "last-day-enter-lobby",
        "show-hotdeal",
        "show-minimal",
        "show-newbie",
        "show-buyonce",
        "show-mission",
        "num-enter-lobby",
    ];

    readonly Dictionary<string, NotifData> _NotifData = [];
    readonly Dictionary<string, Routine> _NotifTimer = [];
    readonly HashSet<string> _EventsList = [];
    readonly HashSet<string> _SeenNotif = [];
    readonly HashSet<string> removedNotif = [];

    /// <summary>Raised after every add, remove and change of an end.</summary>
    public event NotifRefresh? onNotificationRefresh;

    public IReadOnlyDictionary<string, NotifData> notifData => _NotifData;

    /// <summary>Event keys that have been added and not yet removed.</summary>
    public IReadOnlySet<string> eventsList => _EventsList;

    public HashSet<string> seenNotif => _SeenNotif;

    public PubSubDictionary<NotifType, uint> notifCount { get; } = new();

    /// <summary>The red bubbles of the entries that the player has not looked at, per category.</summary>
    public PubSubDictionary<NotifType, uint> notifBubbleCount { get; } = new();

    public EventDetail EventDetail { get; } = new();

    public override void Setup(DelegateReceiver receiver)
    {
        base.Setup(receiver);
        LoadSeen();
    }

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnLobbyNotificationAdd, OnRecvLobbyNotificationAdd);
        Callback.Hook(on, ref receiver.OnLobbyNotificationRemove, OnRecvLobbyNotificationRemove);
    }

    public override void ResetUser()
    {
        ResetData();
        LobbyNotificationV2.ResetShown();
    }

    /// <summary>Forgets the user's entries, events and timers, and the day's pop-up bookkeeping.</summary>
    public void ResetData()
    {
        _NotifData.Clear();
        removedNotif.Clear();
        // Events and end timers belong to the user too: left running, they would accept and remove the next one's.
        _EventsList.Clear();
        foreach (var timer in _NotifTimer.Values)
            timer.Stop();
        _NotifTimer.Clear();
        EventDetail.Clear();
        ResetCount();
        UpdateCount();
        foreach (var key in UserPreferences)
            Preferences.Delete(key);
    }

    public void OnRecvLobbyNotificationAdd(string key, uint signature, string args)
    {
        ConsoleLog.Write("notif", "notifData:" + string.Join(", ", _NotifData.Values));
        if (removedNotif.Contains(key))
            return;
        _NotifData[key] = Entry(key, signature, args);
        if (key is "daily-event" or "daily-quest")
            EventDetail.UpdateEventDetail(args, () => SendAcceptNoti(key), key == "daily-quest");
        else if (key.StartsWith("event", StringComparison.Ordinal) && _EventsList.Add(key))
            ShowEvent(key, args);
        Refresh();
    }

    public void OnRecvLobbyNotificationRemove(string key)
    {
        if (key.StartsWith("event", StringComparison.Ordinal))
            _EventsList.Remove(key);
        if (!_NotifData.Remove(key))
            return;
        _SeenNotif.Remove(key);
        // An event that ends may run again, as a developer may start it at once.
        if (!Returning.Contains(key) && !IsEvent(key))
            removedNotif.Add(key);
        Refresh();
    }

    static bool IsEvent(string key) => key.StartsWith("event", StringComparison.Ordinal) || key == "daily-event";

    /// <summary>Removes an entry on the client's side, as the server's removal does.</summary>
    public void RemoveNotif(string key) => OnRecvLobbyNotificationRemove(key);

    /// <summary>Sends the accept of a stored key; nothing for a key that is not stored. The entry stays.</summary>
    public void SendAcceptNoti(string key)
    {
        ConsoleCmd.LogColor("Send Accept: " + key, "#00FFFF");
        if (_NotifData.TryGetValue(key, out var entry))
            NetworkHelper.SendLobbyNotificationAccept(key, entry.signature);
    }

    /// <summary>Marks a key as looked at, when it has a bubble to clear.</summary>
    public void AddSeenNotif(string key)
    {
        if (NotificationHelper.CountBubbleOfNotif(key) == 0)
            return;
        _SeenNotif.Add(key);
        ResetCount();
        UpdateCount();
        Preferences.SetString(NOTIF_SEEN_PREF, string.Join(",", _SeenNotif));
    }

    /// <summary>A negative end counts as none.</summary>
    public void SetKeyExpireT(string key, long expireT)
    {
        if (!_NotifData.TryGetValue(key, out var entry))
            return;
        _NotifData[key] = entry with { expireT = expireT < 0 ? 0 : (ulong)expireT };
        onNotificationRefresh?.Invoke();
    }

    /// <summary>-1 for a key that is not stored, 0 for one without an end.</summary>
    public long GetKeyExpireT(string key) => _NotifData.TryGetValue(key, out var entry) ? (long)entry.expireT : -1;

    public void ResetCount()
    {
        foreach (var type in (NotifType[])[NotifType.PROMO, NotifType.MISSION])
        {
            notifCount.SetValue(type, 0);
            notifBubbleCount.SetValue(type, 0);
        }
    }

    /// <summary>Counts the entries and their bubbles; publishes only what changed. Runs every frame in the lobby.</summary>
    public void UpdateCount()
    {
        uint promo = 0,
            mission = 0,
            promoBubbles = 0,
            missionBubbles = 0;
        bool anyPromo = false,
            anyMission = false;
        foreach (var key in _NotifData.Keys)
        {
            if (!NOTIFTYPE_DICT.TryGetValue(key, out var type))
                continue;
            var bubbles = _SeenNotif.Contains(key) ? 0 : NotificationHelper.CountBubbleOfNotif(key);
            if (type == NotifType.PROMO)
                (promo, promoBubbles, anyPromo) = (promo + 1, promoBubbles + bubbles, true);
            else
                (mission, missionBubbles, anyMission) = (mission + 1, missionBubbles + bubbles, true);
        }
        if (anyPromo)
        {
            notifCount.SetValue(NotifType.PROMO, promo);
            notifBubbleCount.SetValue(NotifType.PROMO, promoBubbles);
        }
        if (anyMission)
        {
            notifCount.SetValue(NotifType.MISSION, mission);
            notifBubbleCount.SetValue(NotifType.MISSION, missionBubbles);
        }
    }

    /// <summary>Queues a window for the first lobby visit after the daily login; at any other time drops it.</summary>
    public static void NotificationUIWhenFirstLogin(Func<Node?> creator)
    {
        if (Preferences.GetInt(Helper.DAILY_LOGIN_PREF_KEY) == 1 && ILobby.Current is { } lobby)
            lobby.EnqueueLobbyUI(creator, false);
    }

    void Refresh()
    {
        ResetCount();
        UpdateCount();
        onNotificationRefresh?.Invoke();
    }

    void LoadSeen()
    {
        if (Preferences.GetInt(Helper.DAILY_LOGIN_PREF_KEY) == 1)
        {
            Preferences.Delete(NOTIF_SEEN_PREF);
            return;
        }
        foreach (var key in Preferences.GetString(NOTIF_SEEN_PREF).Split(','))
            _SeenNotif.Add(key);
    }

    void ShowEvent(string key, string args)
    {
        if (EventDetail.UpdateEventDetail(args, () => SendAcceptNoti(key), false) is not { } info)
        {
            SendAcceptNoti(key);
            return;
        }
        NotificationUIWhenFirstLogin(() => EventDetail.OpenEventWindow(info));
    }
}
