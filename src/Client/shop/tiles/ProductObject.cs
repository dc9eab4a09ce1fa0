/*
 * Shows one shop product as a tile and passes a press of its button on. Layout builds the nodes
 * and fills the fields, with the optional parts hidden, and the setters then write values and
 * reveal what the product needs. A store product goes through SetProductIDAndBindButton, which
 * takes amounts from the product table and the price from the store, and its press starts the
 * store purchase. For an exchange, the factory methods call the setters one by one and supply
 * their own handler through SetButtonClick.
 */
namespace Cardvale.Client;

/// <summary>
/// A product tile: a store product priced by the store and bought through it, or an exchange of one currency for
/// another that its owner binds to a shop request. The server credits either; the tile only asks.
/// </summary>
public class ProductObject : Component
{
    /// <summary>
    /// Indexed by product id in SetProductObjectImageByID, so the order matters: moving an entry
    /// changes the picture of an existing product.
    /// </summary>
    public static readonly string[] CHIP_IMAGE = ["chip_t1", "chip_t4", "chip_t10", "chip_t20", "chip_t50", "chip_t60"];

    /// <summary>
    /// Layout assigns these through its As calls, so no setter may run before the template is
    /// built.
    /// </summary>
    Image _ProductImage = null!;
    Text _ProductDetail = null!;
    Image _GainCurrency = null!;
    Node _VipGain = null!;
    Text _VipText = null!;
    Button _BuyButton = null!;
    Text _PriceText = null!;
    Image _CurrencyUse = null!;
    Node _Badge = null!;
    Node _TimeAmount = null!;
    Text _TimeAmountText = null!;
    uint _Limit;

    public string _ProductID { get; private set; } = "";
    public bool _IsLimitedOffer { get; set; }
    public Button BuyButton => _BuyButton;
    public Text DetailText => _ProductDetail;

    public void SetProductPrice(string price, bool showIcon = false) => _PriceText.Value = price;

    public void SetProductDetail(string text) => _ProductDetail.Value = text;

    public void SetProductImage(string picture) => _ProductImage.Sprite = Sprites.Get(picture);

    public void SetProductObjectImageByID(uint id)
    {
        // Id 2 shows chip_t10; an id of 6 or more has no entry and leaves the picture as it was.
        if (id < CHIP_IMAGE.Length)
            SetProductImage("ItemImage/" + CHIP_IMAGE[id]);
    }

    public void SetGainCurrency(string picture)
    {
        // The layout hides this icon, so it has to be switched on as well as given a picture.
        _GainCurrency.Node.Active = true;
        _GainCurrency.Sprite = Sprites.Get(picture);
    }

    /// <summary>For a product that gives no currency.</summary>
    public void HideGainCurrency() => _GainCurrency.Node.Active = false;

    public void SetUseCurrency(string picture)
    {
        _CurrencyUse.Node.Active = true;
        _CurrencyUse.Sprite = Sprites.Get(picture);
    }

    /// <summary>Pay and gain icons by what the product converts.</summary>
    public void SetProductCurrency(ShopProductType type)
    {
        // An empty name means that side has no icon to set. CLUB2DECOR, for example, shows only
        // the club coin on the price button, and an unlisted type changes neither icon.
        var (gain, pay) = type switch
        {
            ShopProductType.GOLD2CHIP => ("chip", "gold"),
            ShopProductType.CHIP2TICKET => ("ticket", "chip"),
            ShopProductType.CHIP2DIAMOND => ("diamond", "chip"),
            ShopProductType.GOLD2CREDIT => ("credit", "gold"),
            ShopProductType.CHIP2CREDIT => ("credit", "chip"),
            ShopProductType.GOLD2DAILY => ("zobo_credit", "gold"),
            ShopProductType.CLUB2DECOR => ("", "club_coin"),
            _ => ("", ""),
        };
        // Skipping an empty name doesn't hide an icon shown earlier; HideGainCurrency does that
        // for the gain side.
        if (gain != "")
            SetGainCurrency("CurrencyIcon/" + gain);
        if (pay != "")
            SetUseCurrency("CurrencyIcon/" + pay);
    }

    public void SetBadge() => _Badge.Active = true;

    public void CanPurchased(bool can) => _BuyButton.Interactable = can;

    public void SetButtonClick(Action handler) => _BuyButton.Pressable(handler);

    /// <summary>
    /// How many may be bought, with zero for no limit. Setting 5 shows "0/5" and setting 0 hides
    /// the mark. A new limit restarts the shown count at zero, so set it before calling
    /// SetBuyAmount.
    /// </summary>
    public uint LimitToBuy
    {
        get => _Limit;
        set
        {
            _Limit = value;
            _TimeAmount.Active = value != 0;
            if (value != 0)
                SetBuyAmount(0);
        }
    }

    public void SetBuyAmount(uint bought)
    {
        _TimeAmount.Active = true;
        _TimeAmountText.Value = $"{bought}/{_Limit}";
    }

    /// <summary>Prices the tile by the store and binds its button to the store purchase.</summary>
    public void SetProductIDAndBindButton(string id)
    {
        // Stored first, because SetupProductData reads it at once and OnButtonClick reads it at
        // each press.
        _ProductID = id;
        SetupProductData();
        SetProductImage(ProductPicture.Of(id));
        SetProductPrice(StorePurchase.Price(id));
        _BuyButton.Pressable(OnButtonClick);
    }

    /// <summary>Fills the amounts of a store product from the product table.</summary>
    public void SetupProductData()
    {
        var database = Game.GetInstance().Database;
        // An id outside the product table keeps its present amounts and icons, while the caller
        // still sets its picture, price and button.
        if (!database.IsIapProductID(_ProductID))
            return;
        var reward = database.GetIapRewardData(_ProductID);
        // The start of the id after the common prefix decides which amount of the reward is shown:
        // "gold" takes reward.gold, "minigame_ticket" takes reward.lotto_ticket, and any other id
        // counts as chips. A new kind of product needs its own case here, or its tile shows the
        // chip amount.
        var (amount, currency) =
            _ProductID.StartsWith(IAPConfig.PRODUCT_PREFIX + "gold", StringComparison.Ordinal) ? (reward.gold, "gold")
            : _ProductID.StartsWith(IAPConfig.PRODUCT_PREFIX + "minigame_ticket", StringComparison.Ordinal)
                ? (reward.lotto_ticket, "lotto_ticket")
            : (reward.chip, "chip");
        SetProductDetail(Helper.ChipText(amount));
        SetGainCurrency("CurrencyIcon/" + currency);
        // A reward without VIP points hides the mark; 1,500 points would read as a plus sign and
        // the grouped number.
        _VipGain.Active = reward.vip > 0;
        _VipText.Value = $"+{reward.vip:N0}";
    }

    /// <summary>
    /// Reads the id and the limited-offer flag at the press, so _IsLimitedOffer may still be set
    /// after the button is bound.
    /// </summary>
    void OnButtonClick() => StorePurchase.Start(_ProductID, _BuyButton, _IsLimitedOffer);

    /// <summary>
    /// Also sets the width of the exchange panels, 3 * 276 + 24 = 852, so a change here resizes
    /// them too.
    /// </summary>
    public const float Width = 276;
    /// <summary>
    /// The exact sum of the layout: rows of 36, 100 and 52, two gaps of 4 and padding of 10 above
    /// and below make 216. Change it together with any of these.
    /// </summary>
    public const float Height = 216;

    /// <summary>
    /// The name must match the ProductTemplate constant that the factory creates tiles from. The
    /// count mark at the top right fills two fields, its node for showing and hiding and its text
    /// for the numbers.
    /// </summary>
    [Template("Prefabs/UI/Product")]
    Node Layout() =>
        Column(
                // The best value's mark leads the amount, on its line: on the tile's corner it stood on the icon.
                Row(
                        Row(Label("shop_badge_best", 18).OneLine())
                            .Pad(8, 0)
                            .High(30)
                            .Backed(Theme.Pill(Theme.Ruby).Outlined(Theme.Cream, 1.5f))
                            .Named("Badge")
                            .As(out _Badge)
                            .Hidden(),
                        Picture(null, 34).Named("CurrencyGain").As(out _GainCurrency).Hidden(),
                        Words("", 28).OneLine().Named("ProductDetail").As(out _ProductDetail)
                    )
                    .Gap(6)
                    .High(36),
                // The VIP points stand beside the picture, at its foot, and the two are centred together: laid on the
                // picture's corner they covered a large pile.
                Box(
                        "Picture",
                        Row(
                                Picture(null, 126, 100).Named("ProductImage").As(out _ProductImage),
                                Row(
                                        Picture("CurrencyIcon/vip", 30),
                                        Words("", 19).OneLine().Tint(Theme.Amber).As(out _VipText)
                                    )
                                    .Named("VipGain")
                                    .As(out _VipGain)
                                    .Gap(2)
                                    .Hidden()
                            )
                            .Gap(4)
                            .Align(Anchor.Bottom)
                            .Centered(Anchor.Center)
                    )
                    .Sized(Width - 20, 100),
                PriceButton(
                        Picture(null, 30).Named("CurrencyUse").As(out _CurrencyUse).Hidden(),
                        Words("", 24).OneLine().Named("PriceText").As(out _PriceText),
                        180,
                        52
                    )
                    .Named("BuyButton")
                    .As(out _BuyButton)
            )
            .Named("Product")
            .Gap(4)
            .Pad(10, 10)
            .Sized(Width, Height)
            .Backed(Theme.Plate)
            .With(
                Badge("")
                    .Named("TimeAmount")
                    .As(out _TimeAmount)
                    .As(out _TimeAmountText)
                    .Hidden()
                    .Centered(Anchor.TopRight, -34, -16)
            );
}
