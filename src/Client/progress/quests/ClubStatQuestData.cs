namespace Cardvale.Client;

/// <summary>
/// Feeds the club quest counters from the server's messages while the lobby is loaded. The counters are shared by
/// the whole run, so the quest page and its task rows read the same values wherever they are shown.
/// </summary>
public sealed class ClubStatQuestData : Component
{
    // The quest's level, experience, time left and chests.
    public static VarUInt _QuestLv { get; } = new();
    public static VarULong _QuestExpCurr { get; } = new();
    public static VarULong _QuestExpNext { get; } = new();

    /// <summary>Seconds left of the quest period, as the last message said.</summary>
    public static VarUInt _QuestExpireT { get; } = new();

    /// <summary>When the quest period ends on the game's clock: a page opened later counts down from here.</summary>
    public static double QuestEndsAt { get; private set; }

    public static uint QuestSecondsLeft => (uint)Math.Max(0, Math.Ceiling(QuestEndsAt - Time.Now));

    /// <summary>Chest ids; 0 is none.</summary>
    public static VarUInt _QuestChestCurr { get; } = new();
    public static VarUInt _QuestChestNext { get; } = new();

    // The club's task counters.
    public static VarUInt _DummyPlay { get; } = new();
    public static VarUInt _DummyWin { get; } = new();
    public static VarUInt _PokerWin { get; } = new();
    public static VarUInt _SlotPair { get; } = new();
    public static VarUInt _SlotTriple { get; } = new();
    public static VarUInt _CheckIn { get; } = new();

    // The player's own points of today.
    public static VarUInt _SelfDummy { get; } = new();
    public static VarUInt _SelfPoker { get; } = new();
    public static VarUInt _SelfSlot { get; } = new();

    static readonly Dictionary<string, VarUInt> Named = new()
    {
        ["count_dummy_play"] = _DummyPlay,
        ["count_dummy_win"] = _DummyWin,
        ["count_poker_win"] = _PokerWin,
        ["count_slot_two"] = _SlotPair,
        ["count_slot_three"] = _SlotTriple,
        ["count_check_in"] = _CheckIn,
        ["pts_dummy_earn_today"] = _SelfDummy,
        ["pts_poker_earn_today"] = _SelfPoker,
        ["pts_slot_earn_today"] = _SelfSlot,
    };

    DelegateReceiver? _Receiver;

    public void Setup(DelegateReceiver receiver)
    {
        Unsubscribe();
        _Receiver = receiver;
        Listen(true, receiver);
    }

    /// <summary>Another account's club is not this one's: every counter goes back to zero.</summary>
    public static void ResetCounters()
    {
        foreach (var counter in (VarUInt[])[_QuestLv, _QuestExpireT, _QuestChestCurr, _QuestChestNext, .. Named.Values])
            counter.SetValue(0);
        _QuestExpCurr.SetValue(0);
        _QuestExpNext.SetValue(0);
        QuestEndsAt = 0;
    }

    public void OnClubQuestInfo(
        uint level,
        ulong current_exp,
        ulong next_lv_exp,
        uint expire_t,
        uint chest_curr,
        uint chest_next
    )
    {
        _QuestLv.SetValue(level);
        _QuestExpCurr.SetValue(current_exp);
        _QuestExpNext.SetValue(next_lv_exp);
        QuestEndsAt = Time.Now + expire_t;
        _QuestExpireT.SetValue(expire_t);
        _QuestChestCurr.SetValue(chest_curr);
        _QuestChestNext.SetValue(chest_next);
    }

    /// <summary>Sets the counters that the text names; a text that is not a map of counts sets none.</summary>
    public void OnClubQuestVars(string json_data)
    {
        if (
            !Yaml.TryRead(json_data, vars => vars.Map(count => count.As<uint>()), "club quest counters", out var counts)
        )
            return;
        foreach (var (name, count) in counts)
            if (Named.TryGetValue(name, out var counter))
                counter.SetValue(count);
    }

    protected override void OnDestroy() => Unsubscribe();

    void Unsubscribe()
    {
        if (_Receiver is not { } receiver)
            return;
        Listen(false, receiver);
        _Receiver = null;
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnClubQuestInfo, OnClubQuestInfo);
        Callback.Hook(on, ref receiver.OnClubQuestVars, OnClubQuestVars);
    }
}
