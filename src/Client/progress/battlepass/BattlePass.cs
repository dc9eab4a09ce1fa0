namespace Cardvale.Client;

/// <summary>
/// The player's season of the battle pass: points and levels, the rewards redeemed on both tracks, and the daily and
/// weekly missions. Only the server's messages change it; the windows send the requests.
/// </summary>
public sealed class BattlePass : IModel
{
    public enum MissionType
    {
        DAILY = 0,
        WEEKLY = 1,
        MAX = 2,
    }

    /// <summary>One mission list, and the moment at which it ends.</summary>
    public sealed class BPMissionData
    {
        public Dictionary<string, BPMission> mission_dict { get; } = [];

        /// <summary>Unix milliseconds.</summary>
        public ulong end_date { get; init; }
    }

    /// <summary>One mission's progress.</summary>
    public sealed class BPMission(ulong done_amount, bool received)
    {
        public ulong done_amount { get; } = done_amount;
        public bool received { get; set; } = received;
    }

    /// <summary>Season start, Unix milliseconds; 0 until the server tells it.</summary>
    public ulong StartDate { get; private set; }

    /// <summary>Season end, Unix milliseconds; 0 until the server tells it.</summary>
    public ulong ExpireDate { get; private set; }

    public PubSubValue<bool> HasPremium { get; } = new(false);
    public PubSubValue<uint> Point { get; } = new(0);
    public PubSubValue<uint> Level { get; } = new(0);

    /// <summary>Levels 1 to this one have had their free reward.</summary>
    public PubSubValue<uint> LevelRedeem { get; } = new(0);

    /// <summary>Levels 1 to this one have had their premium reward.</summary>
    public PubSubValue<uint> PremiumLevelRedeem { get; } = new(0);

    /// <summary>The current list of each mission type; a type has none until its first list arrives.</summary>
    public PubSubDictionary<MissionType, BPMissionData> Mission { get; } = new();

    /// <summary>A mission's reward was received: its type and id.</summary>
    public event Action<MissionType, string>? OnUpdateReceivedMission;

    /// <summary>One mission's progress changed: its type, id and new progress.</summary>
    public event Action<MissionType, string, BPMission>? OnUpdateMissionProgress;

    /// <summary>The red dots; made when the season's table has loaded.</summary>
    public BattlePassNotif Notif { get; private set; } = new(new Database.BattlePassData());

    DelegateReceiver? _Receiver;
    CountdownTimerUint? _CountdownTimer;
    Database.BattlePassData _Data = new();

    // The end of a list whose time had already passed when it came, once it has been asked for again; a server that
    // answers with the same stale list is not asked a second time.
    readonly ulong?[] _PastEndAsked = new ulong?[(int)MissionType.MAX];

    static ulong Now => (ulong)Time.UtcNow.ToUnixTimeMilliseconds();

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        Listen(true, receiver);
        _CountdownTimer = CountdownTimerUint.New();
    }

    public void Cleanup()
    {
        if (_Receiver is { } receiver)
        {
            Listen(false, receiver);
        }
        _Receiver = null;
        _CountdownTimer?.Cleanup();
        _CountdownTimer = null;
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnSendBattlePassData, OnBattlePassData);
        Callback.Hook(on, ref receiver.OnSendBattlePassUpdatePoint, OnBattlePassUpdatePoint);
        Callback.Hook(on, ref receiver.OnSendBattlePassUpdateRedeem, OnBattlePassUpdateRedeem);
        Callback.Hook(on, ref receiver.OnSendBattlePassUpdatePremiumStatus, OnBattlePassUpdatePremiumStatus);
        Callback.Hook(on, ref receiver.OnReceivedMissionReward, OnReceivedMissionReward);
        Callback.Hook(on, ref receiver.OnUpdateMission, OnUpdateMission);
        Callback.Hook(on, ref receiver.OnUpdateMissionProgress, OnUpdateProgress);
    }

    /// <summary>Another account has its own season: points, redeemed levels, premium and missions start again.</summary>
    public void ResetUser()
    {
        StartDate = ExpireDate = 0;
        for (var type = 0u; type < (uint)MissionType.MAX; type++)
            _CountdownTimer?.CancelCountdown(type);
        Array.Clear(_PastEndAsked);
        Mission.ClearValues();
        Level.SetValue(0);
        Point.SetValue(0);
        LevelRedeem.SetValue(0);
        PremiumLevelRedeem.SetValue(0);
        HasPremium.SetValue(false);
        Notif.Reset();
    }

    /// <summary>Takes the season's table, from which the red dots know the missions' goals.</summary>
    public void SetBattlePassData(Database.BattlePassData data)
    {
        _Data = data;
        Notif = new BattlePassNotif(data);
    }

    /// <summary>Whether the season runs now, both ends included. Closed until the server has sent its dates.</summary>
    public bool IsOpenBattlePass() => StartDate <= Now && Now <= ExpireDate;

    /// <summary>The level that the points make, capped at the season's last level.</summary>
    public uint LevelOf(uint point) =>
        _Data.level_gap_point == 0 ? 0 : Math.Min(point / _Data.level_gap_point, (uint)_Data.rewards.Length);

    void OnBattlePassData(
        uint point,
        uint level_redeem,
        uint has_buy_premium,
        uint premium_redeemed_level,
        ulong start_date,
        ulong expire_date
    )
    {
        OnBattlePassUpdatePoint(point);
        OnBattlePassUpdateRedeem(level_redeem, premium_redeemed_level);
        OnBattlePassUpdatePremiumStatus(has_buy_premium);
        UpdateNotifReward();
        // Last, so that the subscribers above still see the previous season.
        StartDate = start_date;
        ExpireDate = expire_date;
    }

    void OnBattlePassUpdatePoint(uint point)
    {
        Level.SetValue(LevelOf(point));
        Point.SetValue(point);
        UpdateNotifReward();
    }

    void OnBattlePassUpdateRedeem(uint level_redeem, uint premium_redeemed_level)
    {
        LevelRedeem.SetValue(level_redeem);
        PremiumLevelRedeem.SetValue(premium_redeemed_level);
        UpdateNotifReward();
    }

    void OnBattlePassUpdatePremiumStatus(uint has_buy_premium)
    {
        HasPremium.SetValue(has_buy_premium != 0);
        if (has_buy_premium == 1)
            Helper.LogFirebase("bp_buy_complete");
        UpdateNotifReward();
    }

    void UpdateNotifReward() => Notif.UpdateNotifReward(Level, LevelRedeem, HasPremium, PremiumLevelRedeem);

    void OnUpdateMission(uint mission_type, BattlePassMissionData missions)
    {
        if (mission_type >= (uint)MissionType.MAX)
            return;
        var type = (MissionType)mission_type;
        var list = new BPMissionData { end_date = missions.end_date };
        foreach (var mission in missions.mission_list)
            list.mission_dict[mission.mission_id] = new(mission.done_amount, mission.received != 0);
        Mission.SetValue(type, list);
        if (IsOpenBattlePass())
            CountDownToEnd(mission_type, list.end_date);
        Notif.UpdateNotifMissions(type, list);
    }

    // Asks for the next list when this one ends. Millisecond spans are kept in 64 bits, since a weekly list can end
    // further ahead than 32 bits of milliseconds reach.
    void CountDownToEnd(uint type, ulong end_date)
    {
        var now = Now;
        if (end_date > now)
        {
            _PastEndAsked[type] = null;
            var seconds = Math.Min((end_date - now) / 1000 + 1, int.MaxValue);
            _CountdownTimer?.StartCountdown(type, (int)seconds, () => NetworkHelper.SendRequestBPMissionData(type));
            return;
        }
        _CountdownTimer?.CancelCountdown(type);
        if (_PastEndAsked[type] == end_date)
            return;
        _PastEndAsked[type] = end_date;
        _CountdownTimer?.StartCountdown(type, 0, () => NetworkHelper.SendRequestBPMissionData(type));
    }

    void OnUpdateProgress(uint mission_type, MissionData mission)
    {
        if (mission_type >= (uint)MissionType.MAX || !Mission.TryGetValue((MissionType)mission_type, out var list))
            return;
        var type = (MissionType)mission_type;
        var progress = new BPMission(mission.done_amount, mission.received != 0);
        var previous = list.mission_dict.GetValueOrDefault(mission.mission_id);
        if (previous is not null)
            list.mission_dict[mission.mission_id] = progress;
        OnUpdateMissionProgress?.Invoke(type, mission.mission_id, progress);
        Notif.UpdateNotifMissionProgress(type, progress, mission.mission_id, previous);
    }

    void OnReceivedMissionReward(uint mission_type, string mission_id)
    {
        if (mission_type >= (uint)MissionType.MAX || !Mission.TryGetValue((MissionType)mission_type, out var list))
            return;
        var type = (MissionType)mission_type;
        // A repeated message has nothing more to take off the dot.
        var repeated = list.mission_dict.TryGetValue(mission_id, out var mission) && mission.received;
        mission?.received = true;
        OnUpdateReceivedMission?.Invoke(type, mission_id);
        if (!repeated)
            Notif.UpdateNotifMissionRedeem(type);
    }
}
