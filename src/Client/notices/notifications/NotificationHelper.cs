namespace Cardvale.Client;

/// <summary>
/// What each lobby notification key opens, how many red bubbles it stands for, and the accept that its window sends
/// once the offer is taken.
/// </summary>
public static class NotificationHelper
{
    public const string BUYONCE_KEY = "buyonce-offer";
    public const string DAILY_EVENT_KEY = "daily-event";
    public const string EMERGENCY_CHIP_KEY = "emergency-chip-v3";
    public const string LUMORA_LOGIN_KEY = "lumoralogin-offer";
    public const string HOTDEAL_KEY = "hotdeal-v2";
    public const string MINIMAL_SHOP_KEY = "minimal-shop";
    public const string NEWBIE_KEY = "newbie-offer";
    public const string PIGGYBANK_KEY = "piggybank-offer";
    public const string DAILY_QUEST_KEY = "daily-quest";
    public const string SPECIAL_GACHA_KEY = "special-gacha";
    public const string SHARE_CHEST_KEY = "share-chest";
    public const string CLOSE_ADS_KEY = "disableads";
    public const string VIDEO_ADS_KEY = "video-ads";

    /// <summary>The notification that a builder is asked to show.</summary>
    public sealed record NotificationArgs(string keyString = "", LobbyNotificationData.NotifData? notifData = null);

    static readonly Dictionary<string, Func<NotificationArgs, Node?>> NotificationMap = new()
    {
        [BUYONCE_KEY] = _ => Offer(OfferWindows.BuyOnce),
        [VIDEO_ADS_KEY] = _ => FullScreen(VideoAdsShop),
        [EMERGENCY_CHIP_KEY] = _ => Offer(OfferWindows.EmergencyChip),
        [HOTDEAL_KEY] = _ => Offer(() => OfferWindows.Hotdeal()),
        // In the lobby's full-screen place, which the mission centre that offers it holds: opened beside the centre, it
        // would lie beneath it. The offer is not accepted: it stands while the server makes it.
        [SHARE_CHEST_KEY] = _ => FullScreen(() => UIShareChest.Create().Node),
        [NEWBIE_KEY] = _ => Offer(OfferWindows.Newbie),
        [DAILY_EVENT_KEY] = _ => FullScreen(() => DailyEvent.Create().Node),
        [DAILY_QUEST_KEY] = _ => UIDailyQuest.CreatePanel(),
        [PIGGYBANK_KEY] = _ => Offer(() => UIPiggybank.Create(null)),
        [MINIMAL_SHOP_KEY] = _ => Offer(() => OfferWindows.MinimalShop()),
        [LUMORA_LOGIN_KEY] = _ => LumoraBonus(),
        [SPECIAL_GACHA_KEY] = SpecialGacha,
        [CLOSE_ADS_KEY] = _ => CloseAds(),
    };

    static readonly Dictionary<string, Func<uint>> NotificationBubbleCountMap = new()
    {
        [SHARE_CHEST_KEY] = ShareChestTokens,
        [HOTDEAL_KEY] = () => 1,
        [BUYONCE_KEY] = () => 1,
        [NEWBIE_KEY] = () => 1,
        [MINIMAL_SHOP_KEY] = () => 1,
        [EMERGENCY_CHIP_KEY] = () => 1,
    };

    /// <summary>Gives a key a bubble count, which its feature works out afresh at each count.</summary>
    public static void SetBubbleCounter(string key, Func<uint> counter) => NotificationBubbleCountMap[key] = counter;

    /// <summary>0 for a key that the player has looked at, or that has no counter.</summary>
    public static uint CountBubbleOfNotif(string key) =>
        Game.GetInstance().LobbyNotificationData.seenNotif.Contains(key)
        || !NotificationBubbleCountMap.TryGetValue(key, out var count)
            ? 0
            : count();

    public static bool Has(string key) => NotificationMap.ContainsKey(key);

    /// <summary>Opens the window of a key, or makes its panel; null when it opened nothing of its own.</summary>
    public static Node? CreateNotifData(string key, NotificationArgs? args = null)
    {
        if (!NotificationMap.TryGetValue(key, out var build))
            return null;
        if (args is null && Game.GetInstance().LobbyNotificationData.notifData.TryGetValue(key, out var entry))
            args = new(key, entry);
        return build(args ?? new(key));
    }

    /// <summary>Sends the accept of a stored offer with its signature; the entry stays until the server removes it.</summary>
    public static Action GetKeyCallback(string key) =>
        () =>
        {
            ConsoleCmd.LogColor("Noti callback " + key, "#00FFFF");
            Game.GetInstance().LobbyNotificationData.SendAcceptNoti(key);
        };

    static uint ShareChestTokens()
    {
        var data = Game.GetInstance().ShareChest.ShareChestData.GetValue();
        return data.recievedToken > data.usedToken ? data.recievedToken - data.usedToken : 0;
    }

    static Node? LumoraBonus()
    {
        Helper.LogFirebase("click_lumora_login_bonus");
        var window = UILumoraBonus.Create();
        window.SetCallback(GetKeyCallback(LUMORA_LOGIN_KEY));
        return window.Node;
    }

    /// <summary>The chip packs, scrolled to the end of their row.</summary>
    public static Node? VideoAdsShop()
    {
        var shop = UIShop.Create((int)ShopTabIndex.CHIP, -1, -1);
        shop?.ScrollChipContentToRight(true);
        return shop?.Node;
    }

    static Node? CloseAds()
    {
        Helper.LogFirebase("click_close_ads_btn");
        Helper.OpenShop(ShopTabIndex.CHIP2TICKETDIAMOND);
        return null;
    }

    static Node? FullScreen(Func<Node?> window)
    {
        ILobby.Current?.CreateLobbyFullScreenUI(window);
        return null;
    }

    /// <summary>The offers of the shop's special windows, which open windows of their own.</summary>
    static Node? Offer(Action open)
    {
        open();
        return null;
    }

    /// <summary>The special gacha's end, in Unix milliseconds.</summary>
    public sealed record SpecialGachaData(ulong expired);

    static Node? SpecialGacha(NotificationArgs args)
    {
        var expired = Yaml.ParseOrMissing(args.notifData?.args)["expired"].Or(0ul);
        return FullScreen(() => DecemberSpecial.Create(expired, "hengheng").Node);
    }
}
