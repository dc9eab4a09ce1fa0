namespace Cardvale.Client;

/// <summary>The battle pass's red dots: missions done and not yet claimed, and level rewards waiting.</summary>
public sealed class BattlePassNotif
{
    /// <summary>How many missions of each type are done and not claimed.</summary>
    public PubSubDictionary<BattlePass.MissionType, int> NotifMission { get; } = new();

    /// <summary>Some level reward can be redeemed.</summary>
    public PubSubValue<bool> NotifReward { get; } = new(false);

    /// <summary>Any dot at all: the one on the lobby's battle-pass button.</summary>
    public PubSubValue<bool> NotifAll { get; } = new(false);

    // The season's mission definitions of each type, by id.
    readonly Dictionary<string, Database.MissionDetail>[] _DictMission;

    public BattlePassNotif(Database.BattlePassData data) =>
        _DictMission = [
            data.daily.DistinctBy(mission => mission.id).ToDictionary(mission => mission.id),
            data.weekly.DistinctBy(mission => mission.id).ToDictionary(mission => mission.id),
        ];

    public void UpdateNotifReward(uint lv, uint lvRedeem, bool bPremium, uint lvRedeemPremium)
    {
        var due = (bPremium && lvRedeemPremium < lv) || lvRedeem < lv;
        if (due == NotifReward.GetValue())
            return;
        NotifReward.SetValue(due);
        UpdateNotifAll();
    }

    /// <summary>Counts the missions of a new list that wait for their claim.</summary>
    public void UpdateNotifMissions(BattlePass.MissionType type, BattlePass.BPMissionData data)
    {
        var count = _DictMission[(int)type]
            .Values.Count(definition => IsWaiting(definition, data.mission_dict.GetValueOrDefault(definition.id)));
        NotifMission.SetValue(type, count);
        UpdateNotifAll();
    }

    /// <summary>
    /// One more mission waits for its claim when this progress reaches its goal. A progress that repeats what the
    /// list already held, a mission that already waited, adds nothing.
    /// </summary>
    public void UpdateNotifMissionProgress(
        BattlePass.MissionType type,
        BattlePass.BPMission progress,
        string mission_id,
        BattlePass.BPMission? previous = null
    )
    {
        if (!_DictMission[(int)type].TryGetValue(mission_id, out var definition) || !IsWaiting(definition, progress))
            return;
        if (IsWaiting(definition, previous))
            return;
        NotifMission.SetValue(type, Count(type) + 1);
        UpdateNotifAll();
    }

    /// <summary>A mission of the type was claimed.</summary>
    public void UpdateNotifMissionRedeem(BattlePass.MissionType type)
    {
        if (!NotifMission.TryGetValue(type, out var count))
            return;
        NotifMission.SetValue(type, Math.Max(0, count - 1));
        UpdateNotifAll();
    }

    public void UpdateNotifAll()
    {
        var any = NotifReward.GetValue() || NotifMission.Get().Values.Any(count => count > 0);
        NotifAll.SetValue(any);
    }

    /// <summary>No dot is due for an account that has not been told of its season.</summary>
    public void Reset()
    {
        foreach (var type in NotifMission.Get().Keys.ToArray())
            NotifMission.SetValue(type, 0);
        NotifReward.SetValue(false);
        NotifAll.SetValue(false);
    }

    int Count(BattlePass.MissionType type) => NotifMission.TryGetValue(type, out var count) ? count : 0;

    // Exactly at its goal, as the server counts it, and not yet claimed.
    static bool IsWaiting(Database.MissionDetail definition, BattlePass.BPMission? mission) =>
        mission is { received: false } && mission.done_amount == definition.cond.count;
}
