using System.Globalization;
using static Cardvale.Client.Const;

namespace Cardvale.Client;

// What the lobby may have to say when it starts: each check queues at most one prompt, shown one after another.
public sealed partial class SceneLobby
{
    static uint _PrevAnnounceLevel;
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

    /// <summary>A lock of 1 lets the player close the prompt; from 2 on it stays until the account is bound.</summary>
    public void CheckBindLock()
    {
        var bindLock = _Game.ShowBindLock.GetValue();
        if (bindLock == 0)
            return;
        var closable = bindLock < 2;
        EnqueueLobbyUI(() =>
        {
            var prompt = BindAccount.Create("", null, closable, tail_message: true);
            prompt.SetShowClose(closable);
            prompt.SetCode("bind_expiring", "", "", null);
            return prompt.Node;
        });
    }

    /// <summary>A player of a Facebook login hears which other accounts it is bound to, or that it is bound to none.</summary>
    public void CheckUserBindLogin()
    {
        if (_Game.ShowBindPanelOnLobby && _Game.Level.GetValue() > 60)
        {
            if (UISetting.Create().Node.Find("SettingSideTab/Btn3")?.Get<Toggle>() is { } accountTab)
                accountTab.IsOn = true;
            _Game.ShowBindPanelOnLobby = false;
            return;
        }
        if (!_Game.IsCurrentLoginFB())
            return;
        var bound = _Game.BindAccount.GetValue();
        (uint Kind, string Name)[] kinds = [(3, "LUMORA ID"), (2, "Apple ID"), (1, "LINE ID")];
        var names = string.Join(", ", kinds.Where(kind => bound.Contains(kind.Kind)).Select(kind => kind.Name));
        var joined = _Game.UserCache.GamePlayedCount.GetValue();
        var seen = _Game.IsOpenedFBDialog;
        if (seen && joined % 10 != 0)
            return;
        if (names != "")
            EnqueueLobbyUI(() =>
                Notice(
                    $$"""{"code":"msgbox_binded_account_message","params":[{{Yaml.Quote(names)}}],"link":["fblogin-playnow/"]}"""
                )
            );
        else if (!seen || joined == 10)
            EnqueueLobbyUI(() => Notice("""{"code":"msgbox_not_bind_account_warn","link":["fblogin-bindnow/"]}"""));

        static Node Notice(string message)
        {
            var box = UIMSGBox.Create();
            box.SetupOKComplex("msg_box_notice_title", message, closeBtn: false);
            return box.Node;
        }
    }

    /// <summary>Once after the day's bonus: what else is free today.</summary>
    public void CheckFreeRewardPopup()
    {
        if (Preferences.GetInt(DailyLogin.FREE_CHIP_REWARD_POPUP_KEY) != 1)
            return;
        Preferences.SetInt(DailyLogin.FREE_CHIP_REWARD_POPUP_KEY, 0);
        EnqueueLobbyUI(() => UIFreeRewardPopup.Create().Node);
    }

    public void CheckLimitedOffer()
    {
        if ((ulong)Time.UtcNow.ToUnixTimeSeconds() >= _Game.GetLimitedOfferEndT() || hasShownLimitedOffer)
            return;
        hasShownLimitedOffer = true;
        EnqueueLobbyUI(() =>
        {
            var shop = UIShop.Create(ShopTabIndex.CHIP);
            if (shop is not null)
                AnimOverlay.Create(LimitedShopReveal.Name, null, skippable: true, null);
            return shop?.Node;
        });
    }

    public void CheckWaitingNoti() => ProcessNotiLink(_Game.AcceptWaitingUI());

    /// <summary>Shows the result of a lotto round that ended while the player was away from the lobby, once.</summary>
    public void CheckWaitingLottoResult()
    {
        if (_Game.LottoInfo.TakeRoundResult() is { } result)
            EnqueueLobbyUI(() => UILottoResultDetail.Announce(result));
    }

    public void OnRecvLimitedTimeOffer(ulong expireT) => CheckLimitedOffer();

    /// <summary>
    /// The way to the shop's chip packs while a rewarded video is ready: an icon of the first-generation strip, or an
    /// entry of the lobby's notifications, whose button the second generation shows.
    /// </summary>
    public void AddVideoAdsLobbyNotification()
    {
        if (HasVideoAdsEntry())
            return;
        if (_LobbyNotification is { IsAlive: true } strip)
            strip.Add(NotificationHelper.VIDEO_ADS_KEY, 0, "");
        else
            _Game.LobbyNotificationData.OnRecvLobbyNotificationAdd(NotificationHelper.VIDEO_ADS_KEY, 0, "");
    }

    bool HasVideoAdsEntry() =>
        _LobbyNotification is { IsAlive: true } strip
            ? strip.Get(NotificationHelper.VIDEO_ADS_KEY) is not null
            : _Game.LobbyNotificationData.notifData.ContainsKey(NotificationHelper.VIDEO_ADS_KEY);

    void OnVideoAdsReady(string message)
    {
        if (message == "ready")
            AddVideoAdsLobbyNotification();
    }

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
            EnqueueLobbyUI(() => UIUserChest.Create().Node);
    }

    /// <summary>Follows "chat/ID" and "shop/TAB/" links; the shop is not in this game yet.</summary>
    public void ProcessNotiLink(string[] links)
    {
        foreach (var link in links)
        {
            var parts = link.Split('/');
            if (
                parts[0] is "chat"
                && parts.Length > 1
                && uint.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var user)
            )
                UISocial.Get().OpenAndViewChatHistory(user);
            else if (parts[0] is "shop")
                UIShop.Create(
                    parts.Length > 1
                    && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var tab)
                        ? tab
                        : 0
                );
        }
    }

    public void OnRecvOpenBindMenu(string code)
    {
        if (isBindMenuOpen)
            return;
        isBindMenuOpen = true;
        BindAccount.Create(code, () => isBindMenuOpen = false, freezeCloseAllow: true, tail_message: true);
    }

    /// <summary>The first call after a login only learns the level; each later level gained gets its window.</summary>
    public void AnnounceLevelUp()
    {
        var level = _Game.Level.GetValue();
        if (_PrevAnnounceLevel != 0)
            for (var i = _PrevAnnounceLevel + 1; i <= level; i++)
                StartRoutine(AnnounceLater(i));
        _PrevAnnounceLevel = level;
    }

    IEnumerator<Wait> AnnounceLater(uint level)
    {
        yield return Wait.Seconds(0.5f);
        EnqueueLobbyUI(() => UILvUpAnnounce.Create(level).Node);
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
