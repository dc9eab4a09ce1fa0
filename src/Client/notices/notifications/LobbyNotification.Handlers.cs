/*
 * Wires each lobby notification's icon by its key. `LobbyNotification.Add` reduces the key with
 * `HandlerKey`, parents a new icon to the strip and only then runs the handler found here. The
 * handler does its arrival work at once, such as logging, starting a countdown or queueing a
 * window, and leaves a closure on the icon for the tap. Event keys go through `Event`, which uses
 * the same `EventDetail` cache as `LobbyNotificationData`, so whichever registers an event first
 * owns its countdown unless a refresh is forced.
 */
using System.Globalization;

namespace Cardvale.Client;

// What each key's icon does when its notification arrives and when it is tapped. A handler takes the strip, the
// icon, the notification's argument text and the accept of the notification.
public sealed partial class LobbyNotification
{
    delegate void Handler(LobbyNotification strip, Node icon, string args, Action accept);

    /// <summary>
    /// Looked up by the reduced key: "event-summer" finds "event", while "daily-event" stays whole
    /// because its first part is "daily". A handler that does nothing still leaves an icon, since
    /// the strip adds it beforehand.
    /// </summary>
    static readonly Dictionary<string, Handler> Handlers = new()
    {
        [NotificationHelper.VIDEO_ADS_KEY] = (_, icon, _, _) =>
            OnTap(icon, () => FullScreen(NotificationHelper.VideoAdsShop)),
        ["bind-account"] = (_, icon, _, _) => OnTap(icon, () => UIManager.NewUI("BindAccount")),
        [EMERGENCY_CHIP_KEY] = EmergencyChip,
        [HOTDEAL_KEY] = Hotdeal,
        ["test-dialog"] = (_, icon, _, _) => OnTap(icon, () => UIManager.NewUI("TestDialog")),
        ["share-chest"] = (_, icon, _, _) => OnTap(icon, () => UIShareChest.Create()),
        ["newbie-offer"] = (_, icon, _, _) => Offer(icon, "newbie", "NewbiePackage"),
        ["buyonce-offer"] = (_, icon, _, _) => Offer(icon, "buyonce", "BuyOncePackage"),
        ["event"] = (strip, icon, args, accept) =>
            Event(icon, args, accept, false, info => EventTemplate.Create(info.name, info.uiType, null).Node),
        [NotificationHelper.DAILY_EVENT_KEY] = (strip, icon, args, accept) =>
        {
            // An ended event returns false, so the open signal is raised only for a running one.
            if (Event(icon, args, accept, false, info => DailyEvent.Create(info.name).Node))
                OnDailyEventOpen?.Invoke();
        },
        ["piggybank-offer"] = (_, _, _, _) => { },
        [MINIMAL_SHOP_KEY] = MinimalShop,
        ["lumoralogin-offer"] = (_, icon, _, accept) =>
        {
            // Outside the first lobby visit after the daily login this queues nothing, which
            // leaves the tap as the way in.
            LobbyNotificationData.NotificationUIWhenFirstLogin(() => LumoraBonus(accept));
            OnTap(
                icon,
                () =>
                {
                    Helper.LogFirebase("click_lumora_login_bonus");
                    LumoraBonus(accept);
                }
            );
        },
        ["register-event"] = Register,
        [NotificationHelper.DAILY_QUEST_KEY] = (_, icon, args, accept) =>
            Event(icon, args, accept, true, info => UIDailyQuest.Create(info.name).Node),
    };

    /// <summary>
    /// The pop-up and the tap both hand the accept to the window as its callback; arrival alone
    /// does not send it.
    /// </summary>
    static Node LumoraBonus(Action accept)
    {
        var window = UILumoraBonus.Create();
        window.SetCallback(accept);
        return window.Node;
    }

    static void Offer(Node icon, string analytics, string window)
    {
        Helper.LogFirebase(analytics == "newbie" ? "newbie_showing" : "buyonce_appear");
        OnTap(
            icon,
            () =>
            {
                if (analytics == "newbie")
                    OfferWindows.Newbie();
                else
                    OfferWindows.BuyOnce();
            }
        );
    }

    /// <summary>An event's icon: an event that has ended is accepted at once and its icon stays empty.</summary>
    static bool Event(Node icon, string args, Action accept, bool force, Func<EventInfo, Node?> window)
    {
        var events = Game.GetInstance().LobbyNotificationData.EventDetail;
        // When the same name and end are already cached and `force` is false, the earlier
        // countdown stays and this accept is not attached to it. Arguments without "expire_time"
        // read as an end of 0 and so count as ended.
        if (events.UpdateEventDetail(args, accept, force) is not { } info)
        {
            // No countdown was started for an ended event, so nothing else here would send the
            // accept.
            accept();
            return false;
        }
        icon.GetOrAdd<EventIcon>().SetupEventIcon(info, accept);
        OnTap(
            icon,
            () =>
            {
                if (info.name != EventDetail.DEFAULT_EVENT_NAME)
                    Helper.LogFirebase($"click_{EventDisplay.KeyOf(info.name)}_icon");
                FullScreen(() => window(info));
            }
        );
        LobbyNotificationData.NotificationUIWhenFirstLogin(() => window(info));
        return true;
    }

    static void EmergencyChip(LobbyNotification strip, Node icon, string args, Action accept)
    {
        Helper.LogFirebase("emergency_chip");
        // A missing "chip" becomes the largest ulong, which no balance can exceed, so chip updates
        // leave the icon alone. With 5000, a balance of 5000 keeps the icon and 5001 removes it.
        var chip = Yaml.ParseOrMissing(args)["chip"].Or(ulong.MaxValue);
        strip.emergencyChip = chip;
        // The help comes after every other pop-up that the lobby has queued; it is accepted only when it is taken.
        OfferWindows.EmergencyChip();
        OnTap(icon, OfferWindows.EmergencyChip);
    }

    static void Hotdeal(LobbyNotification strip, Node icon, string args, Action accept)
    {
        Helper.LogFirebase("hotdeal_showing");
        // "expired" is a number of seconds left, not a moment: 90 received at second 1000 gives an
        // end of 1090.
        var ends = Time.UtcNow.ToUnixTimeSeconds() + Yaml.ParseOrMissing(args)["expired"].Or(0L);
        var timer = icon.Find("TimerPlate/Timer")!.Require<Text>();
        strip.StartRoutine(HotdealTimer(strip, timer, ends));
        OnTap(icon, () => OfferWindows.Hotdeal());
    }

    static IEnumerator<Wait> HotdealTimer(LobbyNotification strip, Text timer, long ends)
    {
        // The time left is taken from the clock on each pass, so late wakes do not add up.
        for (var left = ends - Time.UtcNow.ToUnixTimeSeconds(); left > 0; left = ends - Time.UtcNow.ToUnixTimeSeconds())
        {
            // An icon removed early ends the routine without `Remove`, which searches by key and
            // could destroy a newer hot deal's icon.
            if (!timer.Node.IsAlive)
                yield break;
            timer.Value = Helper.GetDigitime(left);
            yield return Wait.Seconds(1);
        }
        strip.Remove(HOTDEAL_KEY);
    }

    /// <summary>A shop whose packages cannot be read is only logged: it is not taken as accepted.</summary>
    static void MinimalShop(LobbyNotification strip, Node icon, string args, Action accept)
    {
        Helper.LogFirebase("minimal_shop");
        // The count is thrown away; reading it only checks the arguments before anything is wired
        // or queued.
        if (!Yaml.TryRead(args, yaml => yaml["packages"].Items.Count, "minimal shop", out _))
            return;
        // Captured on arrival: a tap opens the shop only if a lobby existed then, and `FullScreen`
        // needs one at the tap as well.
        var lobbyWasOpen = ILobby.Current is not null;
        static Node? Open() => OfferWindows.MinimalShop();
        OnTap(
            icon,
            () =>
            {
                if (lobbyWasOpen)
                    FullScreen(Open);
            }
        );
        LobbyNotificationData.NotificationUIWhenFirstLogin(Open);
    }

    /// <summary>
    /// The registration's box, in which the server's words are one quoted parameter of the rich message, so that
    /// they are shown as they are and cannot change the message.
    /// </summary>
    static void Register(LobbyNotification strip, Node icon, string args, Action accept)
    {
        var yaml = Yaml.ParseOrMissing(args);
        var (thai, english) = (ThaiFontAdjuster.Adjust(yaml["th"].Text), yaml["en"].Text);
        OnTap(
            icon,
            () =>
            {
                // Both texts are read on arrival but the choice waits for the tap, so a language
                // changed in between is respected.
                var words = LanguageManager.GetLanguage() == "th" ? thai : english;
                var message = Helper.CreateComplexMsgCode(
                    "event_register_info",
                    Game.GetInstance()._UserID.ToString(CultureInfo.InvariantCulture),
                    words
                );
                UIMSGBox
                    .Create()
                    .SetupOKCancelComplex("msg_box_notice_title", message, () => NetworkHelper.SendEventRegister(0));
            }
        );
    }
}
