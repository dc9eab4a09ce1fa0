/*
 * Builds the discs of the first-generation strip from one table of key, picture and caption.
 * Register stores a builder for each row under a template path that ends in the row's key, and
 * Icon makes a fresh disc whenever such a builder runs. The hot deal's disc alone also carries a
 * plate for its time left.
 */
namespace Cardvale.Client;

/// <summary>The icons of the first-generation strip, one for each handler key: a picture on a disc.</summary>
static class LobbyNotificationIcons
{
    /// <summary>
    /// The key is both the end of the template path and the name of the disc's node, so changing
    /// one changes where the template is found. A new row needs no other code here.
    /// </summary>
    static readonly (string Key, string Picture, string Caption)[] Icons =
    [
        (NotificationHelper.VIDEO_ADS_KEY, "MenuIcon/video", "notif_video_ads"),
        ("bind-account", "MenuIcon/notice", "notif_bind_account"),
        (LobbyNotification.EMERGENCY_CHIP_KEY, "CurrencyIcon/chip", "notif_emergency"),
        (LobbyNotification.HOTDEAL_KEY, "MenuIcon/shop", "notif_hotdeal"),
        ("test-dialog", "MenuIcon/tutorial", "notif_test_dialog"),
        ("share-chest", "Chest/3", "notif_share_chest"),
        ("newbie-offer", "MenuIcon/gift_newbie", "notif_newbie"),
        ("buyonce-offer", "CurrencyIcon/diamond", "notif_buyonce"),
        ("event", "EventIcon/default", "notif_event"),
        (NotificationHelper.DAILY_EVENT_KEY, "EventIcon/daily-event", "notif_daily_event"),
        ("piggybank-offer", "CurrencyIcon/gold", "notif_piggybank"),
        (LobbyNotification.MINIMAL_SHOP_KEY, "MenuIcon/gift", "notif_minimal"),
        ("lumoralogin-offer", "MenuIcon/gift_sign_in", "notif_lumora_login"),
        ("register-event", "MenuIcon/notice", "notif_register_event"),
        (NotificationHelper.DAILY_QUEST_KEY, "MenuIcon/notice", "notif_daily_quest"),
    ];

    [Family]
    static void Register()
    {
        // Each pass has its own key, picture and caption, so every builder keeps its row:
        // "bind-account" goes to "Prefabs/LobbyNotificationIcons/bind-account".
        foreach (var (key, picture, caption) in Icons)
            Templates.Add($"Prefabs/LobbyNotificationIcons/{key}", () => Icon(key, picture, caption));
    }

    static Node Icon(string key, string picture, string caption)
    {
        // The red dot starts hidden and the disc is pressable without a handler; code that uses
        // the template has to supply both.
        var disc = Box(
                key,
                Picture(picture, 40).Named("Icon").Centered(Anchor.Center),
                RedDot().Named("Dot").Centered(Anchor.TopRight, -4, -4).Hidden()
            )
            .Sized(52)
            .Backed(Theme.Floating with { Radius = Theme.Round, Shadow = 3 })
            .Captioned(caption)
            .Pressable();
        // The time left hangs below the disc on a plate of its own, wider than the disc, in a place of the row as
        // wide as the plate.
        return key == LobbyNotification.HOTDEAL_KEY
            ? disc.Carrying(
                Row(Words("", 19).OneLine().Named("Timer").Tint(Theme.Amber))
                    .Named("TimerPlate")
                    .Pad(8, 0)
                    .High(26)
                    .Backed(Theme.Plate with { Radius = Theme.Round }),
                LobbyNotificationV2.TimeRise
            )
            : disc;
    }
}
