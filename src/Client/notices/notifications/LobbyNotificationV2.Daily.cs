/*
 * Decides which pop-ups a lobby entry brings and keeps the event buttons in step with the store.
 * CheckShowAll reads the day's preferences, starts a delayed ShowFirst for each pop-up that
 * qualifies, and ends in Finish, which stores the entry count and the day. ShowFirst checks again
 * after its delay and only then hands the pop-up to the lobby's queue and sets its day flag.
 * OnRefresh makes or reuses event buttons and sends new events through the same ShowFirst. _Data
 * must be set before either runs.
 */
using static Cardvale.Client.Kiv;
using static Cardvale.Client.LobbyNotificationData;

namespace Cardvale.Client;

public sealed partial class LobbyNotificationV2
{
    /// <summary>
    /// Pop-ups held to once a day, with the preference that records it. CheckShowAll looks its keys
    /// up here directly, so a key tested by Shown must have an entry or the lookup throws.
    /// </summary>
    static readonly Dictionary<string, string> DayFlags = new()
    {
        [MISSION_KEY] = "show-mission",
        ["hotdeal-v2"] = "show-hotdeal",
        ["minimal-shop"] = "show-minimal",
        ["buyonce-offer"] = "show-buyonce",
        ["newbie-offer"] = "show-newbie",
    };

    /// <summary>Shows a pop-up once, half a second from now, if its key and category still call for it.</summary>
    public Routine CheckAndShowFirst(
        string key,
        Func<Node?> creator,
        string notiKey,
        NotifType notifType,
        bool alwaysShow
    ) => StartRoutine(ShowFirst(key, creator, notiKey, notifType, alwaysShow));

    public static void SavePlayerPrefs(string key)
    {
        // Event keys and the bankrupt help have no day flag, so nothing is saved for them.
        if (DayFlags.TryGetValue(key, out var flag))
            Preferences.SetInt(flag, 1);
    }

    /// <summary>Clears the daily-login flag a little later, once the first-login pop-ups have been queued.</summary>
    public Routine SetShown() =>
        After(
            DailyLoginClearDelay,
            () =>
            {
                if (Preferences.GetInt(Helper.DAILY_LOGIN_PREF_KEY) == 1)
                    Preferences.SetInt(Helper.DAILY_LOGIN_PREF_KEY, 0);
            }
        );

    /// <summary>Schedules the pop-ups of this lobby entry: the bankrupt help, the notice board, one offer, the missions.</summary>
    public void CheckShowAll()
    {
        var game = Game.GetInstance();
        // Leaving before Finish keeps the stored day and count as they were, so the first entry
        // that passes this test is still judged against the old day.
        if (ConsoleCmd.HasDebugPref("no-noti-popup") || game.UnlockState.GetValue() < Const.UnlockState.BP_TUTOR)
            return;
        // Exempt from the once-per-user check, but ShowFirst still drops it unless
        // "emergency-chip-v3" is stored when the delay ends.
        CheckAndShowFirst("emergency-chip", ShowEmergencyChip, "emergency-chip-v3", NotifType.NONE, alwaysShow: true);

        var today = Helper.DayToInt(Time.LocalNow.DateTime);
        var isFirstDay = Preferences.GetInt("first-day", -1) == today;
        var isNewDay = Preferences.GetInt("last-day-enter-lobby") < today;
        // Set by a join request, so it tells whether the player comes back from a table.
        var playedGame = SceneLobby.showMode != Const.GameType.NONE;
        if (isNewDay)
            // Yesterday's flags would otherwise come back on the next entry of today.
            foreach (var flag in DayFlags.Values)
                Preferences.Delete(flag);
        // Counts today's entries that do not come from a table. Entering on a new day gives 1,
        // coming back from a table leaves it at 1, and entering afresh gives 2.
        var entries = isNewDay ? 0 : Preferences.GetInt("num-enter-lobby");
        bool Shown(string key) => Preferences.GetInt(DayFlags[key]) > 0;
        if (!playedGame)
            entries++;
        var hasHotdeal = _Data.notifData.ContainsKey("hotdeal-v2");
        ConsoleLog.Write(
            "notif",
            $"CheckShowAll: isFirstDay:{isFirstDay} isNewDay:{isNewDay} isPlayedGame:{playedGame} numOfEnterGame:{entries} "
                + $"isShowHotdealInDay:{Shown("hotdeal-v2")} isShowMinimalInDay:{Shown("minimal-shop")} "
                + $"isShowNewbieInDay:{Shown("newbie-offer")} isShowBuyonceInDay:{Shown("buyonce-offer")} "
                + $"isShowMissionInDay:{Shown(MISSION_KEY)} hasHotdealNotif:{hasHotdeal}"
        );

        if (isNewDay && !isFirstDay && Notice.Count() >= 1)
            Notice.Show(Helper.ShowNotice, Notice.PAGE_RATIO);

        // A hot deal that was already shown today falls through to the minimal shop, as does one
        // on the first day.
        if (hasHotdeal && playedGame && !isFirstDay && !Shown("hotdeal-v2"))
            CheckAndShowFirst("hotdeal-v2", () => ShowPromoPopup(0), "", NotifType.PROMO, false);
        else if (playedGame && !Shown("minimal-shop"))
        {
            // On the first day the minimal shop waits for a second entry: back from a table with a
            // count of 1 shows nothing, with a count of 2 it shows.
            if (!isFirstDay || entries > 1)
                CheckAndShowFirst("minimal-shop", () => ShowPromoPopup(1), "", NotifType.PROMO, false);
            else
            {
                // Nothing below could apply here, since the offers and the missions are both kept
                // from the first day.
                Finish(entries, today);
                return;
            }
        }

        // These offers need an entry that is not from a table, and those above need one that is,
        // so one call never schedules both groups.
        if (!playedGame && !isFirstDay && !hasHotdeal)
        {
            if (_Data.notifData.ContainsKey("buyonce-offer") && !Shown("buyonce-offer"))
                CheckAndShowFirst("buyonce-offer", () => ShowPromoPopup(3), "", NotifType.PROMO, false);
            else if (!Shown("newbie-offer"))
                CheckAndShowFirst("newbie-offer", () => ShowPromoPopup(4), "", NotifType.PROMO, false);
        }

        // Independent of the offers: one return from a table can schedule both an offer and the
        // missions.
        if (playedGame && !isFirstDay && !Shown(MISSION_KEY))
            CheckAndShowFirst(MISSION_KEY, OpenMissions, "", NotifType.MISSION, false);
        Finish(entries, today);
    }

    /// <summary>
    /// Runs last because the stored day and count are what the decisions above compare with.
    /// </summary>
    void Finish(int entries, int today)
    {
        SetShown();
        Preferences.SetInt("num-enter-lobby", entries);
        Preferences.SetInt("last-day-enter-lobby", today);
    }

    /// <summary>
    /// The conditions are tested after the wait, so they judge the store as it is then, with counts
    /// that arrived in the meantime. Each early exit leaves the key unmarked, and a later call can
    /// try again.
    /// </summary>
    IEnumerator<Wait> ShowFirst(string key, Func<Node?> creator, string notiKey, NotifType notifType, bool alwaysShow)
    {
        yield return Wait.Seconds(FirstShowDelay);
        // Tested after the wait, so two calls for one key within the half second still queue it
        // once.
        if (_ShowFirst.Contains(key) && !alwaysShow)
            yield break;
        if (notiKey != "" && !_Data.notifData.ContainsKey(notiKey))
            yield break;
        // NONE skips this test; for the other types a missing count is treated like zero.
        if (notifType != NotifType.NONE && !(_Data.notifCount.TryGetValue(notifType, out var count) && count > 0))
            yield break;
        _ShowFirst.Add(key);
        ILobby.Current?.EnqueueLobbyUI(creator, false);
        SavePlayerPrefs(key);
    }

    // The bankrupt help puts its own pop-up in the lobby's late queue.
    static Node? ShowEmergencyChip()
    {
        Helper.LogFirebase("emergency_chip_popup");
        NotificationHelper.CreateNotifData("emergency-chip-v3");
        return null;
    }

    /// <summary>Makes a button for each event that the store holds; the events stored before the area opened come with the next refresh.</summary>
    public void OnRefresh()
    {
        // Hides every button first, so that an event no longer in the list stays hidden while its
        // button is kept for reuse.
        foreach (var button in _EventBtns.Values)
            button.Active = false;
        foreach (var key in _Data.eventsList)
        {
            if (_EventBtns.TryGetValue(key, out var made))
            {
                made.Active = true;
                continue;
            }
            // Nothing is stored for the key, so the next refresh looks for its details again.
            if (_Data.EventDetail.GetEventInfo(key) is not { } info)
            {
                Log.Warning("event info not found: " + key);
                continue;
            }
            var icon = EventButton(info, () => _Data.SendAcceptNoti(key)).SetParent(_ButtonLayout);
            // Without this a later refresh would find the destroyed button and activate it instead
            // of making a new one.
            icon.Destroyed += () => _EventBtns.Remove(key);
            _EventBtns[key] = icon;
            // With no key or type to check, only the set of shown keys limits this: once per event
            // until ResetShown.
            CheckAndShowFirst(key, () => _Data.EventDetail.OpenEventWindow(info), "", NotifType.NONE, false);
        }
    }

    static Node EventButton(EventInfo info, Action onEnd)
    {
        var button = NotifButton(info.name, "EventIcon/default", TitleOf(info.name), () => OnEventButton(info))
            .With(RedDot().Named("Dot").Centered(Anchor.TopRight, -4, -4).Hidden());
        button.GetOrAdd<EventIcon>().SetupEventIcon(info, onEnd);
        return button;
    }

    /// <summary>The event's own title as the button's caption, when it has one.</summary>
    static string TitleOf(string name) =>
        Localization.Has(EventDisplay.KeyOf(name) + "_title") ? EventDisplay.KeyOf(name) + "_title" : "notif_event";

    static void OnEventButton(EventInfo info)
    {
        // Hyphens become underscores because Firebase event names do not allow them: "daily-event"
        // is logged as "click_daily_event_icon".
        if (info.name != EventDetail.DEFAULT_EVENT_NAME)
            Helper.LogFirebase($"click_{info.name.Replace('-', '_')}_icon");
        if (ILobby.Current is { } lobby)
            lobby.CreateLobbyFullScreenUI(() =>
                Game.GetInstance().LobbyNotificationData.EventDetail.OpenEventWindow(info)
            );
    }
}
