/*
 * Sells one store product in a window that has two layouts. Create opens the window by name, which
 * picks the Newbie or BuyOnce template; both build through Offer, which fills the text fields and
 * the buy button. Setup comes after that, since it writes only to texts that exist: it turns the
 * offer's key into a product, then shows the time left, the rewards and the price. Buy sends the
 * product to RemoteIAPHelper, and a completed purchase runs the callback and closes the window.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// A one-product offer: the newcomer's pack, with the time it has left, or the pack that is sold only once. It shows
/// what the product gives and its store price, and buys it; the server withdraws the offer once it is bought.
/// </summary>
public sealed class SpecialOffer : UIBase
{
    /// <summary>
    /// Store products by notification key. A new offer needs an entry here as well as a template,
    /// or Setup falls back to an empty product id.
    /// </summary>
    static readonly Dictionary<string, string> _ProductIdDict = new()
    {
        [NotificationHelper.BUYONCE_KEY] = "com.lumora.cardvale.buyonce_t8",
        [NotificationHelper.NEWBIE_KEY] = "com.lumora.cardvale.newbie_t4",
    };

    Button _BuyButton = null!;
    Text? _PriceText;
    Text? _ChipText;
    Text? _DiamondText;
    Text? _TicketText;
    Text? _VipText;
    /// <summary>
    /// Set only by the Newbie layout; it stays null in the buy-once window, where Setup skips it.
    /// </summary>
    TimeLeftCounter? _Timer;
    Action? _Callback;
    string _OfferName = "";
    string _ProductID = "";
    /// <summary>
    /// While false, Close does nothing, whether it comes from the dialog or from a finished
    /// purchase. Create passes true.
    /// </summary>
    bool _ToAutoClose = true;

    /// <summary>Opens the offer's window, "NewbiePackage" or "BuyOncePackage", and sets it up.</summary>
    public static SpecialOffer Create(string window, string offerName, Action? callback)
    {
        var offer = UIManager.Open<SpecialOffer>(window);
        offer.Setup(offerName, callback, true);
        return offer;
    }

    public void Setup(string offerName, Action? callback, bool autoClose)
    {
        (_OfferName, _Callback, _ToAutoClose) = (offerName, callback, autoClose);
        _ProductID = _ProductIdDict.GetValueOrDefault(offerName, "");
        var expire = Game.GetInstance().LobbyNotificationData.GetKeyExpireT(offerName);
        // The store keeps seconds and the counter takes milliseconds: 1,000 becomes 1,000,000. A
        // negative expiry is raised to 0 first, as the cast to ulong would turn it into a huge
        // time.
        _Timer?.Setup((ulong)Math.Max(expire, 0) * 1000);
        SetPromotionReward();
        if (_PriceText is not null)
            _PriceText.Value = StorePurchase.Price(_ProductID);
    }

    void SetPromotionReward()
    {
        var reward = Game.GetInstance().Database.GetIapRewardData(_ProductID);
        Set(_ChipText, reward.chip);
        Set(_DiamondText, reward.diamond);
        Set(_TicketText, reward.ticket);
        Set(_VipText, reward.vip);
    }

    // The line of a currency that the product does not give is left out.
    static void Set(Text? text, ulong amount)
    {
        if (text is null)
            return;
        // The parent is the row that Amount builds, so the icon goes with the number. An amount of
        // 12500 shows "12,500", and 0 hides the row; a later Setup with another amount brings it
        // back.
        text.Node.Parent!.Active = amount != 0;
        if (amount != 0)
            text.Value = amount.ToString("N0", CultureInfo.InvariantCulture);
    }

    public override void Close()
    {
        if (_ToAutoClose)
            base.Close();
    }

    protected override void OnAwake() => _BuyButton.Pressable(Buy);

    void Buy()
    {
        // The button stays enabled here, so the player can try again once the store is ready.
        if (!RemoteIAPHelper.IsReady())
        {
            UIMSGBox.Create().SetupOKCode("error_title", "iap_not_ready_notify");
            return;
        }
        // Turned off before the purchase starts, so a second press can't start another. Only a
        // result other than PURCHASED turns it on again.
        _BuyButton.Interactable = false;
        var tag = _OfferName.Replace('-', '_');
        Helper.LogFirebase(tag + "_preconfirm");
        RemoteIAPHelper.Purchase(
            _ProductID,
            status =>
            {
                if (status != RemoteIAPHelper.PURCHASED)
                {
                    // The result may come after the window has gone, so the button is checked
                    // before it is touched.
                    if (_BuyButton.IsAlive)
                        _BuyButton.Interactable = true;
                    return;
                }
                Log.Info("IAP purchased: " + _OfferName);
                // Runs before the check that the window is alive: the offer must be reported as
                // taken even if the player closed the window while the store was working.
                _Callback?.Invoke();
                if (IsAlive)
                    Close();
                Game.GetInstance().AnnounceCode("message_iap_purchased");
                Helper.LogFirebase(tag + "_success");
            }
        );
    }

    /// <summary>
    /// The counter is created while the arguments for Offer are built, so _Timer is set by the time
    /// Setup runs.
    /// </summary>
    [Template("Prefabs/UI/NewbiePackage")]
    Node Newbie() =>
        Offer(
            "newbie_offer_title",
            "newbie_offer_intro",
            "ItemImage/chip_t20",
            Row(
                    Glyph("clock", 28).Tint(Theme.Amber),
                    Label("newbie_offer_ends_in").OneLine(),
                    Words("", 24).OneLine().Tint(Theme.Amber).Named("Timer").With(_Timer = new TimeLeftCounter())
                )
                .Named("Time")
                .Gap(8)
        );

    [Template("Prefabs/UI/BuyOncePackage")]
    Node BuyOnce() => Offer("buyonce_offer_title", "buyonce_offer_intro", "ItemImage/chip_t50", null);

    Node Offer(string title, string intro, string picture, Node? timer)
    {
        var window = Dialog(
                title,
                Close,
                out _Close,
                Paragraph(intro).Align(Anchor.Center),
                timer,
                Row(
                        Picture(picture, 220, 176),
                        Column(
                                Amount("CurrencyIcon/chip", "Chip", out _ChipText),
                                Amount("CurrencyIcon/diamond", "Diamond", out _DiamondText),
                                Amount("CurrencyIcon/ticket", "Ticket", out _TicketText),
                                Amount("CurrencyIcon/vip", "Vip", out _VipText)
                            )
                            .Gap(8)
                            .Align(Anchor.Left)
                    )
                    .Gap(30)
                    .Pad(24, 12)
                    .FillWidth()
                    .Backed(Theme.Inset),
                Actions(
                    ColorButton(
                            Words("", 26).OneLine().Tint(Theme.OnGold).Named("Text").As(out Text price),
                            "Buy",
                            Theme.Gold
                        )
                        .AtLeast(260)
                        .As(out _BuyButton)
                )
            )
            .Wide(640);
        _PriceText = price;
        return window;
    }

    /// <summary>
    /// The text must stay a direct child of the row: Set hides the text's parent, and a wrapper
    /// between them would leave the icon showing.
    /// </summary>
    static Node Amount(string icon, string name, out Text? amount)
    {
        var row = Row(Picture(icon, 38), Words("", 26).OneLine().Tint(Theme.Amber).As(out Text text))
            .Named(name)
            .Gap(10);
        amount = text;
        return row;
    }
}
