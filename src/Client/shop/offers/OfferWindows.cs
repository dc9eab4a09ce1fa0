/*
 * Opens the windows of the offers that the server announces through lobby notifications. A method
 * takes what it needs from the notification store by the offer's key, reads any YAML arguments
 * with Yaml.TryRead, and gives the window the callback that GetKeyCallback returns for the same
 * key. Newbie and BuyOnce read no arguments and go through SpecialOffer, which works from the key
 * alone. Panels builds the notification centre's entries, whose buttons lead back to these
 * methods, or to UIPiggybank for the piggy bank. No state is kept here: each call reads the store
 * afresh.
 */
namespace Cardvale.Client;

/// <summary>
/// What the server's offers open, from the arguments of their lobby notifications: each accept tells the server that
/// the offer was taken, with the signature that it was made with.
/// </summary>
public static class OfferWindows
{
    static LobbyNotificationData Store => Game.GetInstance().LobbyNotificationData;

    /// <summary>
    /// A key with no stored notification gives empty text, so callers have only the result of
    /// Yaml.TryRead to check.
    /// </summary>
    static string Args(string key) => Store.notifData.TryGetValue(key, out var entry) ? entry.args : "";

    /// <summary>Help when broke, in the lobby's late queue while the lobby is there.</summary>
    public static void EmergencyChip()
    {
        // Without readable data there is nothing to show, so the offer is dropped before anything
        // is queued.
        if (
            !Yaml.TryRead(
                Args(NotificationHelper.EMERGENCY_CHIP_KEY),
                Client.EmergencyChip.EmergencyChipData.Read,
                "emergency chips",
                out var data
            )
        )
            return;
        // Data and callback are both taken now and captured by Open, which the lobby may run
        // later. The event is logged on acceptance, not when the window opens.
        var accept = NotificationHelper.GetKeyCallback(NotificationHelper.EMERGENCY_CHIP_KEY);
        Node? Open() =>
            Client
                .EmergencyChip.Create(
                    data,
                    () =>
                    {
                        Helper.LogFirebase("emergency_chip_popup");
                        accept();
                    }
                )
                .Node;
        if (ILobby.Current is { } lobby)
            lobby.EnqueueLobbyUI(Open, late: true);
        else
            Open();
    }

    /// <summary>The hot deal's end in Unix seconds and the chips of each tier, from the stored notification.</summary>
    public static (long End, ulong[] Promotions) HotdealData()
    {
        // The end is read apart from the arguments, so it is returned even when they can't be
        // read; the promotions are then an empty array. An item that is not a number counts as 0.
        var end = Store.GetKeyExpireT(NotificationHelper.HOTDEAL_KEY);
        return Yaml.TryRead(
            Args(NotificationHelper.HOTDEAL_KEY),
            yaml => yaml["promotions"].List(item => item.Or(0ul)),
            "hot deal",
            out var promotions
        )
            ? (end, promotions)
            : (end, []);
    }

    /// <summary>
    /// Unreadable arguments do not stop this window, unlike EmergencyChip: it opens with the end
    /// and no promotions.
    /// </summary>
    public static void Hotdeal(bool randomStyle = false, int style = -1)
    {
        var (end, promotions) = HotdealData();
        Helper.LogFirebase("hotdeal_open");
        Client.Hotdeal.Create(
            end,
            NotificationHelper.GetKeyCallback(NotificationHelper.HOTDEAL_KEY),
            randomStyle,
            style,
            promotions
        );
    }

    /// <summary>
    /// Takes the same data and callback as Hotdeal, but logs no event of its own.
    /// </summary>
    public static void HotdealPopup(int deal = -1)
    {
        var (end, promotions) = HotdealData();
        Client.HotdealPopup.Create(
            end,
            NotificationHelper.GetKeyCallback(NotificationHelper.HOTDEAL_KEY),
            deal,
            promotions
        );
    }

    /// <summary>
    /// The window name picks the template in SpecialOffer, while the key picks the product and the
    /// expiry, so the two must belong to the same offer.
    /// </summary>
    public static void Newbie()
    {
        Helper.LogFirebase("newbie_open");
        SpecialOffer.Create(
            "NewbiePackage",
            NotificationHelper.NEWBIE_KEY,
            NotificationHelper.GetKeyCallback(NotificationHelper.NEWBIE_KEY)
        );
    }

    public static void BuyOnce()
    {
        Helper.LogFirebase("buyonce_click");
        SpecialOffer.Create(
            "BuyOncePackage",
            NotificationHelper.BUYONCE_KEY,
            NotificationHelper.GetKeyCallback(NotificationHelper.BUYONCE_KEY)
        );
    }

    /// <summary>
    /// Returns the window's node, or null when the packages can't be read; in that case no event is
    /// logged either.
    /// </summary>
    public static Node? MinimalShop()
    {
        if (
            !Yaml.TryRead(
                Args(NotificationHelper.MINIMAL_SHOP_KEY),
                Client.MinimalShop.MinimalShopData.ReadAll,
                "minimal shop",
                out var packages
            )
        )
            return null;
        Helper.LogFirebase("minimal_shop_popup");
        return Client
            .MinimalShop.Create(
                packages,
                Game.GetInstance().InventoryProfile.PicList,
                NotificationHelper.GetKeyCallback(NotificationHelper.MINIMAL_SHOP_KEY)
            )
            .Node;
    }

    /// <summary>The offers' panels in the notification centre: what each offer is, and the way to its window.</summary>
    public static Dictionary<string, Node> Panels() =>
        new()
        {
            [NotificationHelper.HOTDEAL_KEY] = Panel(
                "Hotdeal",
                "ItemImage/chip_t50",
                "hotdeal_popup_intro",
                () => Hotdeal(randomStyle: true)
            ),
            [NotificationHelper.NEWBIE_KEY] = Panel("Newbie", "ItemImage/chip_t20", "newbie_offer_intro", Newbie),
            [NotificationHelper.BUYONCE_KEY] = Panel("BuyOnce", "ItemImage/diamond_6", "buyonce_offer_intro", BuyOnce),
            [NotificationHelper.MINIMAL_SHOP_KEY] = Panel(
                "MinimalShop",
                "Pic/20",
                "minimal_shop_intro",
                () => MinimalShop()
            ),
            [NotificationHelper.PIGGYBANK_KEY] = Panel(
                "Piggybank",
                "Piggybank/stage_1",
                "piggybank_how",
                () => UIPiggybank.Create(null)
            ),
        };

    /// <summary>The offer's window opens in place of the notification centre, which stands above it.</summary>
    static Node Panel(string name, string picture, string description, Action open)
    {
        var button = PrimaryButton("offer_open").Named("Open").AtLeast(240);
        button
            .Require<Button>()
            .Pressable(() =>
            {
                // The window is looked up at the press, because the button has no ancestors yet
                // while the panel is being built. It closes before the offer opens, so that the
                // offer is not left beneath it.
                button.GetInAncestors<IUI>()?.Close();
                open();
            });
        return Column(Picture(picture, 200, 160), Paragraph(description).Align(Anchor.Center), button)
            .Named(name)
            .Gap(16)
            .Pad(30, 24);
    }
}
