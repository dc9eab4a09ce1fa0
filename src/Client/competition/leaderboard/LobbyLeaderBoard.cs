/*
 * Caches the server's leaderboards and decides when to ask for them again. RequestData sends the
 * requests for a board, the On... handlers store the replies as they come in, and onDataReady
 * tells listeners to read again. CheckData guards the reading: it reports whether a board is
 * usable and, once the validity has run out, drops all boards and restarts the general requests.
 * One expiry time is shared by all boards, while the weekly reset has a countdown of its own.
 */
namespace Cardvale.Client;

/// <summary>
/// The cache of the server's weekly leaderboards: for each board the player's own entry and the first 250 places,
/// last week's results and every board's leader, with how long the data stays valid and how long until the weekly
/// reset. It asks only when a window needs a board, and drops everything and asks again once the data has expired.
/// </summary>
public sealed class LobbyLeaderBoard : ListeningModel
{
    public const uint ENTRIES_PER_REQ = 50;
    public const uint MAX_RANK_NUMBER = 250;
    /// <summary>
    /// Lies above MAX_RANK_NUMBER, so code that prints a place must test for it before the "250+"
    /// case.
    /// </summary>
    public const uint UNRANK_NUMBER = 500;

    public delegate void OnTrigger();

    public sealed class LeaderBoardData
    {
        /// <summary>
        /// Keyed by place from 0, as the entries' own rank gives it.
        /// </summary>
        public Dictionary<uint, LeaderBoardEntry> entries { get; } = [];
        public Dictionary<uint, LeaderBoardEntry> lastWeekEntries { get; } = [];
        public LeaderBoardEntry? selfData { get; set; }

        /// <summary>
        /// Own entry and places arrive in separate replies, so both are needed. One batch of places
        /// is enough; a board without any stays unready.
        /// </summary>
        public bool IsDataReady() => entries.Count > 0 && selfData is not null;
    }

    /// <summary>
    /// Carries no category, so a listener has to check for itself whether its board is ready.
    /// </summary>
    public OnTrigger? onDataReady;
    public OnTrigger? onDataReset;

    public Dictionary<RankCategory, LeaderBoardData> _DataDict { get; } = [];
    public Dictionary<RankCategory, LeaderBoardEntry> _TopDict { get; } = [];

    /// <summary>
    /// Each countdown is a duration with the time it arrived; the two are set together, since the
    /// time left is worked out from both.
    /// </summary>
    float _LbWeekEndT;
    double _LbWeekEndArrivedT;
    float _ExpireT;
    double _DataArrivedT;
    bool _HasInit;

    static double Now => Time.Now;

    /// <summary>The next account has boards of its own; the subscriptions stay.</summary>
    public override void ResetUser() => ResetData();

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnLeaderBoardSelf, OnSelf);
        Callback.Hook(on, ref receiver.OnLeaderBoardRank, OnRank);
        Callback.Hook(on, ref receiver.OnLeaderBoardReset, OnReset);
        Callback.Hook(on, ref receiver.OnLeaderBoardTop, OnTop);
        Callback.Hook(on, ref receiver.OnLeaderBoardLastWeek, OnLastWeek);
    }

    /// <summary>
    /// Categories arrive as plain numbers, so undefined ones are turned away here, along with END
    /// and CUSTOM_MARK, which hold no board.
    /// </summary>
    public static bool IsSupported(uint category) =>
        Enum.IsDefined((RankCategory)category)
        && (RankCategory)category is not (RankCategory.END or RankCategory.CUSTOM_MARK);

    /// <summary>
    /// Only categories below END renew the shared expiry; replies for supported ones above it are
    /// stored without touching it.
    /// </summary>
    static bool IsTimed(uint category) => category < (uint)RankCategory.END;

    /// <summary>
    /// With 300 received at time 1000, 180 is left at 1120 and 0 from 1300 on. After ResetData it
    /// is 0, which counts as expired.
    /// </summary>
    public float GetExpireTLeft() => (float)Math.Max(0, _ExpireT - (Now - _DataArrivedT));

    public float GetResetTLeft() => (float)Math.Max(0, _LbWeekEndT - (Now - _LbWeekEndArrivedT));

    public void InitData()
    {
        _HasInit = true;
        NetworkHelper.SendLeaderBoardReqTop();
        NetworkHelper.SendLeaderBoardReqLastWeek();
        NetworkHelper.SendLeaderBoardReqResetTime();
    }

    void InitIfDue()
    {
        if (!_HasInit)
            InitData();
    }

    public void RequestData(RankCategory category, bool skipCheck)
    {
        if (category is RankCategory.END or RankCategory.CUSTOM_MARK)
            return;
        InitIfDue();
        // CheckData passes skipCheck as true when it calls back, and this call passes dontReq as
        // true, so the two methods cannot call each other endlessly.
        if (!skipCheck && CheckData(category, true))
            return;
        Log.Info($"Requesting {category}");
        DataOf(category);
        NetworkHelper.SendLeaderBoardReqSelf((uint)category);
        // Sends five requests, from 0 to 50 up to 200 to 250, each starting at the bound where the
        // last one stopped.
        for (var min = 0u; min < MAX_RANK_NUMBER; min += ENTRIES_PER_REQ)
            NetworkHelper.SendLeaderBoardReqRank((uint)category, min, min + ENTRIES_PER_REQ);
    }

    /// <summary>
    /// Not a plain query: it may send requests and clear the cache. With `dontReq` a missing board
    /// is not requested, but expired data is still dropped and the general requests are sent again.
    /// </summary>
    public bool CheckData(RankCategory category, bool dontReq)
    {
        var ready = _DataDict.TryGetValue(category, out var data) && data.IsDataReady();
        if (!ready && !dontReq)
        {
            InitIfDue();
            RequestData(category, true);
        }
        if (GetExpireTLeft() <= 0)
        {
            ResetData();
            InitData();
            if (!dontReq)
                RequestData(category, true);
            // `ready` was worked out before the cache was cleared, so it must not be returned
            // here.
            return false;
        }
        return ready;
    }

    /// <summary>Drops one board, so that the next request fills it afresh.</summary>
    public void Forget(RankCategory category) => _DataDict.Remove(category);

    /// <summary>
    /// A true result means that the board is present and was not just dropped, so the lookup cannot
    /// miss.
    /// </summary>
    public LeaderBoardData? GetLeaderBoardData(RankCategory category) =>
        CheckData(category, false) ? _DataDict[category] : null;

    /// <summary>
    /// Zeroing the expiry makes the next CheckData start over. The weekly countdown is left
    /// running.
    /// </summary>
    public void ResetData()
    {
        _DataDict.Clear();
        _TopDict.Clear();
        (_ExpireT, _DataArrivedT) = (0, 0);
        onDataReset?.Invoke();
    }

    LeaderBoardData DataOf(RankCategory category)
    {
        if (!_DataDict.TryGetValue(category, out var data))
            _DataDict[category] = data = new();
        return data;
    }

    void Renew(uint expire_t)
    {
        (_ExpireT, _DataArrivedT) = (expire_t, Now);
    }

    public void OnSelf(uint expire_t, uint category, uint ranking, ulong value)
    {
        if (!IsSupported(category))
            return;
        if (IsTimed(category))
            Renew(expire_t);
        var data = DataOf((RankCategory)category);
        data.selfData = new LeaderBoardEntry(ranking, (uint)Game.GetInstance()._UserID, value);
        if (data.IsDataReady())
            onDataReady?.Invoke();
    }

    /// <summary>
    /// Entries are merged by place, so batches may come in any order and a repeated place takes the
    /// newer entry. Listeners are told after each batch once the board is ready, so a page can fill
    /// step by step.
    /// </summary>
    public void OnRank(uint expire_t, uint category, LeaderBoardEntry[] entries)
    {
        if (!IsSupported(category))
            return;
        if (IsTimed(category))
            Renew(expire_t);
        var data = DataOf((RankCategory)category);
        foreach (var entry in entries)
            data.entries[entry.rank] = entry;
        if (data.IsDataReady())
            onDataReady?.Invoke();
    }

    /// <summary>
    /// Leaders are stored at place 0, apart from the boards, so listeners are told even when no
    /// board is ready.
    /// </summary>
    public void OnTop(uint expire_t, LeaderBoardTopEntry[] entries)
    {
        Renew(expire_t);
        foreach (var entry in entries.Where(entry => IsSupported(entry.category)))
            _TopDict[(RankCategory)entry.category] = new LeaderBoardEntry(0, entry.user_id, entry.value);
        onDataReady?.Invoke();
    }

    public void OnReset(uint reset_in_t)
    {
        (_LbWeekEndT, _LbWeekEndArrivedT) = (reset_in_t, Now);
        onDataReady?.Invoke();
    }

    /// <summary>
    /// The arrays run in parallel and the shorter one sets the count. These results do not make a
    /// board ready, and no listener is told of them.
    /// </summary>
    public void OnLastWeek(LeaderBoardEntry[] entries, uint[] categories)
    {
        for (var i = 0; i < entries.Length && i < categories.Length; i++)
        {
            if (IsSupported(categories[i]))
                DataOf((RankCategory)categories[i]).lastWeekEntries[entries[i].rank] = entries[i];
        }
    }
}
