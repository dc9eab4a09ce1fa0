/*
 * Drives the daily event's window from three values in the currency store. Create opens the window
 * and calls SetupEvent, which finds the event's detail, wires the buttons, builds the slots and
 * then subscribes. The coins light slots and move the gauge, the progress count checks off claimed
 * slots and chooses between claim and reset, and the reset count sets the boost. The buttons only
 * send requests, so the window changes when those values do.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The daily event: coins from the day's games reach five rewards, claimed one after another; once all are claimed
/// the table may be reset, and each reset raises the boost that multiplies every reward.
/// </summary>
public sealed partial class DailyEvent : Component, IUI
{
    public const string DAILY_EVENT_NAME = "daily-event";
    /// <summary>
    /// SendDoEvent carries one of these two numbers beside the event's name, which is how a claim
    /// is told from a reset.
    /// </summary>
    public const byte REWARD_IDX = 0;
    public const byte RESET_IDX = 1;

    string _Name = DAILY_EVENT_NAME;
    EventInfo? _Info;
    ResetMileDetail? _Detail;
    readonly List<Slot> _Slots = [];
    /// <summary>
    /// Keeps Listen from subscribing twice, and from unsubscribing what was never subscribed.
    /// </summary>
    bool listening;

    static UserEventCurrency Currencies => Game.GetInstance().EventCurrency;

    static EventDetail Events => Game.GetInstance().LobbyNotificationData.EventDetail;

    public static DailyEvent Create(string name = DAILY_EVENT_NAME, EventInfo? testInfo = null)
    {
        var window = UIManager.Open<DailyEvent>();
        window.SetupEvent(name, testInfo);
        return window;
    }

    public static bool ValidateInfo(EventInfo? info) => info?.resetMileDetail is not null;

    public void SetupEvent(string name, EventInfo? info)
    {
        _Name = name;
        // An info passed in wins over the cached one. The cache gives null for a name it does not
        // hold, which includes an event that has ended.
        _Info = info ?? Events.GetEventInfo(name);
        if (_Info?.resetMileDetail is not { } detail)
        {
            UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "event_need_update", Close);
            return;
        }
        // Must be set before SetupInfo, since Listen, SetUserCoins and SetupBoost read the field.
        // On the early return above it stays null, and Listen then does nothing on destruction.
        _Detail = detail;
        _RewardButton.Pressable(() => Claim());
        _ResetButton.Pressable(() => AskReset());
        _InfoButton.Pressable(() => ShowRules());
        SetupInfo(detail);
    }

    /// <summary>
    /// The request names no slot; the check mark appears when the progress count changes.
    /// </summary>
    void Claim()
    {
        Helper.LogFirebase("daily_event_click_reward");
        NetworkHelper.SendDoEvent(_Name, REWARD_IDX);
    }

    void AskReset() =>
        UIMSGBox
            .Create()
            .SetupOKCodeClose(
                "event_title",
                "daily_event_reset_confirm",
                () =>
                {
                    Helper.LogFirebase("daily_event_click_reset");
                    NetworkHelper.SendDoEvent(_Name, RESET_IDX);
                }
            );

    static void ShowRules()
    {
        Helper.LogFirebase("daily_event_info");
        UIMSGBox.Create().SetupOKCodeClose("daily_event_title", "daily_event_desc");
    }

    void SetupInfo(ResetMileDetail detail)
    {
        _Slots.Clear();
        _RewardRow.DestroyChildren();
        foreach (var step in detail.reward)
            _Slots.Add(NewSlot(step));
        // This and SetUserCoins(0) give the window its starting state. They run before Listen so
        // that they cannot overwrite a value a subscription brings, and the slots are built first
        // because the handlers walk them.
        SetupDoEventButton(false);
        // The number in the key is clamped to 1 to 3: a value of 0 gives daily_dummy_cond_1, 2
        // gives daily_dummy_cond_2 and 7 gives daily_dummy_cond_3.
        _DummyCondition.SetKey(Condition("daily_dummy_cond_", detail.conditions.dummy_con));
        _PokerCondition.SetKey(Condition("daily_poker_cond_", detail.conditions.poker_con));
        _RPSCondition.SetKey(Condition("daily_rps_cond_", detail.conditions.rps_con));
        SetUserCoins(0);
        Listen(true);
    }

    /// <summary>The text of a condition; one that this game has no words for reads as the first.</summary>
    static string Condition(string prefix, uint value) =>
        prefix + Math.Clamp(value, 1, 3).ToString(CultureInfo.InvariantCulture);

    void Listen(bool on)
    {
        if (listening == on || _Detail is not { } detail)
            return;
        listening = on;
        if (on)
        {
            Events.EventTime.Subscribe(_Name, SetTimerText);
            Currencies.CurrencyDict.Subscribe(_Name, SetUserCoins);
            Currencies.CurrencyDict.Subscribe(detail.progressKey, SetupRewardProgress);
            Currencies.CurrencyDict.Subscribe(detail.resetKey, SetupBoost);
            // With no reset count stored, the badges are filled with the boost for 0 resets.
            if (!Currencies.HasEventCurrency(detail.resetKey))
                SetupBoost(0);
        }
        else
        {
            Events.EventTime.Unsubscribe(_Name, SetTimerText);
            Currencies.CurrencyDict.Unsubscribe(_Name, SetUserCoins);
            Currencies.CurrencyDict.Unsubscribe(detail.progressKey, SetupRewardProgress);
            Currencies.CurrencyDict.Unsubscribe(detail.resetKey, SetupBoost);
        }
    }

    protected override void OnDestroy() => Listen(false);

    /// <summary>
    /// Turns the published milliseconds into seconds: 90000 becomes 90.
    /// </summary>
    void SetTimerText(ulong left) => _TimeLeftText.Value = Helper.GetDigitime(left / 1000.0);

    void SetUserCoins(uint coins)
    {
        _UserCoins.Value = coins.ToString("N0", CultureInfo.InvariantCulture);
        // The gauge runs to the last milestone, the highest because steps are read in rising
        // order. With a last milestone of 5000, 1250 coins give 0.25 and 6000 are held at 1. The
        // fallback of 1 avoids a division by zero.
        var last = _Detail?.reward is [.., var final] ? final.milestone : 1;
        _Slider.Value = Math.Clamp(coins / (float)last, 0, 1);
        foreach (var slot in _Slots)
            slot.Select.Active = coins >= slot.Milestone;
    }

    void SetupRewardProgress(uint progress)
    {
        // Progress counts claimed rewards from the left: at 2 of 5, slots 0 and 1 are checked and
        // claiming stays open; at 5 the reset takes its place.
        for (var i = 0; i < _Slots.Count; i++)
            _Slots[i].Check.Active = i < progress;
        SetupDoEventButton(progress >= _Slots.Count);
    }

    void SetupBoost(uint resets)
    {
        // Without a boost table the badges stay hidden.
        if (_Detail is not { } detail || detail.mileResetBoost.Length == 0)
            return;
        var boost = "x" + detail.Boost(resets).ToString(CultureInfo.InvariantCulture);
        foreach (var slot in _Slots)
        {
            slot.Extra.Active = true;
            slot.Extra.GetInChildren<Text>()!.Value = boost;
        }
    }

    void SetupDoEventButton(bool isFullMilestone)
    {
        _RewardButton.Active = !isFullMilestone;
        _ResetButton.Active = isFullMilestone;
        _ResetBonusText.Active = isFullMilestone;
    }

    public void Close() => UIManager.CloseUI(Node);
}
