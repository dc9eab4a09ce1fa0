using static Cardvale.Client.Const;

namespace Cardvale.Client;

// What the lobby may have to say when it starts: each check queues at most one prompt, shown one after another.
public sealed partial class SceneLobby
{
    static uint _PrevAnnounceLevel;

    public static uint PrevAnnounceLevel => _PrevAnnounceLevel;
    static bool hasShownLimitedOffer;
    bool checkRecvUserChest;
    bool isBindMenuOpen;

    static readonly (string Key, string Text, Func<DateTime, int> Days, int Hour, int Minute)[] reminders =
    [
        ("AbsenceLogin1", "push_absence_1", _ => 1, 11, 50),
        ("AbsenceLogin2", "push_absence_2", _ => 2, 17, 40),
        ("AbsenceLogin4", "push_absence_4", _ => 4, 17, 40),
        ("FridayEvening", "push_friday", today => (12 - (int)today.DayOfWeek) % 7, 18, 30),
        ("SaturdayEvening", "push_saturday", today => (13 - (int)today.DayOfWeek) % 7, 12, 40),
        ("SundayEvening", "push_sunday", today => (7 - (int)today.DayOfWeek) % 7, 12, 40),
        (
            "DailyEventNoti",
            "daily_event_local_noti",
            today => (12 - (int)today.DayOfWeek) % 7 is 0 ? 7 : (12 - (int)today.DayOfWeek) % 7,
            12,
            0
        ),
    ];

    public static void ResetAnnounceLevel() => _PrevAnnounceLevel = 0;

    /// <summary>Binding belongs to the account windows; a prompt from the server waits for them.</summary>
    public void CheckBindLock()
    {
        if (_Game.ShowBindLock.GetValue() != 0)
            EnqueueLobbyUI(() =>
            {
                Unbuilt.Feature("bind");
                return null;
            });
    }

    public void CheckUserBindLogin()
    {
        if (_Game.ShowBindPanelOnLobby && _Game.Level.GetValue() > 60)
        {
            if (UISetting.Create().Node.Find("SettingSideTab/Btn3")?.Get<Toggle>() is { } accountTab)
                accountTab.IsOn = true;
            _Game.ShowBindPanelOnLobby = false;
        }
    }

    public void CheckLimitedOffer()
    {
        if ((ulong)Time.UtcNow.ToUnixTimeSeconds() >= _Game.GetLimitedOfferEndT() || hasShownLimitedOffer)
            return;
        hasShownLimitedOffer = true;
        EnqueueLobbyUI(() =>
        {
            Unbuilt.Feature("shop");
            return null;
        });
    }

    public void CheckWaitingNoti() => ProcessNotiLink(_Game.AcceptWaitingUI());

    public void CheckWaitingLottoResult() { }

    public void OnRecvLimitedTimeOffer(ulong expireT) => CheckLimitedOffer();

    public void OnRecvUserChest(List<ChestDetail> validChest)
    {
        if (checkRecvUserChest)
            return;
        checkRecvUserChest = true;
        var now = (ulong)Time.UtcNow.ToUnixTimeSeconds();
        if (
            validChest.Any(chest =>
                Yaml.ParseOrMissing(chest.detail)["status"].Text == "N" && chest.create_t + chest.exp_t > now
            )
        )
            EnqueueLobbyUI(() =>
            {
                Unbuilt.Feature("chest");
                return null;
            });
    }

    /// <summary>Follows "chat/ID" and "shop/TAB/" links; the windows that they name are not in this game yet.</summary>
    public void ProcessNotiLink(string[] links)
    {
        foreach (var link in links)
        {
            var parts = link.Split('/');
            if (parts[0] is "chat" && parts.Length > 1)
                Unbuilt.Feature("social");
            else if (parts[0] is "shop")
                Unbuilt.Feature("shop");
        }
    }

    public void OnRecvOpenBindMenu(string code)
    {
        if (isBindMenuOpen)
            return;
        isBindMenuOpen = true;
        Unbuilt.Feature("bind");
        isBindMenuOpen = false;
    }

    void ScheduleReminders()
    {
        var now = Time.LocalNow.DateTime;
        foreach (var (key, text, days, hour, minute) in reminders)
        {
            var target = now.Date.AddDays(days(now.Date)).AddHours(hour).AddMinutes(minute);
            Notification.LocalNotifyScheduleAddOrReplace(
                key,
                (int)(target - now).TotalSeconds,
                Localization.Get(text),
                null
            );
        }
    }
}
