using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// One tier of the hot deal: its chips, the shop's chips struck beside them, its VIP points and its store price, and
/// the purchase. The texts are worked out each time the tile is shown.
/// </summary>
public sealed class HotdealButton : Component
{
    public enum HotdealBaht
    {
        HOTDEAL_T2 = 0,
        HOTDEAL_T3 = 1,
        HOTDEAL_T5 = 2,
        HOTDEAL_T8 = 3,
        HOTDEAL_T9 = 4,
        HOTDEAL_T14 = 5,
        HOTDEAL_T24 = 6,
        HOTDEAL_T45 = 7,
    }

    public static readonly string[] PRODUCT_ID =
    [
        .. ((string[])["t2", "t3", "t5", "t8", "t9", "t14", "t24", "t45"]).Select(tier =>
            IAPConfig.PRODUCT_PREFIX + "hotdeal_" + tier
        ),
    ];

    readonly ulong[] ANDROID_REGULAR_VALUE =
    [
        2_760_000,
        3_960_000,
        7_600_000,
        11_160_000,
        12_760_000,
        19_560_000,
        33_560_000,
        64_000_000,
    ];

    HotdealBaht _DealType;
    Text _Price = null!;
    Text _Vip = null!;
    Text _HotdealValue = null!;
    Text _RegularValue = null!;
    Button _Button = null!;
    Action? _Accept;
    string _FirebaseIAPPressed = "hotdeal_iap_pressed";
    string _FirebaseIAPFinish = "hotdeal_iap_finish";
    ulong _PromotionChip;

    public HotdealBaht GetDealType() => _DealType;

    public string GetProductId() => PRODUCT_ID[(int)_DealType];

    public ulong GetRegularValue() => ANDROID_REGULAR_VALUE[(int)_DealType];

    public void Bind(HotdealBaht tier, Text price, Text vip, Text value, Text regular, Button button) =>
        (_DealType, _Price, _Vip, _HotdealValue, _RegularValue, _Button) = (tier, price, vip, value, regular, button);

    /// <summary>A background and the colour of the amounts on it replace the tile's own; without them it keeps its look.</summary>
    public void Setup(Action? action, string pressed, string finish, ShapeStyle? background, Color? amount = null)
    {
        _Accept = action;
        if (pressed != "")
            _FirebaseIAPPressed = pressed;
        if (finish != "")
            _FirebaseIAPFinish = finish;
        if (background is { } style)
            Node.Require<Shape>().Style = style;
        if (amount is { } color)
            _HotdealValue.Color = _Vip.Color = color;
    }

    /// <summary>A tile already shown shows the new amount at once.</summary>
    public void SetupPromotionChip(ulong chip)
    {
        _PromotionChip = chip;
        if (Node.ActiveInHierarchy)
            SetupHotdeal();
    }

    protected override void OnEnable() => SetupHotdeal();

    /// <summary>Fills the texts from the store and the product table, and binds the purchase.</summary>
    public void SetupHotdeal()
    {
        var id = GetProductId();
        var reward = Game.GetInstance().Database.GetIapRewardData(id);
        _Button.DropClicks();
        _Button.Pressable(() => CreateButtonPressed(id));
        Node.Name = _DealType.ToString();
        _Price.Value = StorePurchase.Price(id);
        _HotdealValue.Value = (_PromotionChip != 0 ? _PromotionChip : reward.chip).ToString(
            "N0",
            CultureInfo.InvariantCulture
        );
        _Vip.Value = "+" + Helper.ChipText(reward.vip, 4);
        _RegularValue.Value = GetRegularValue().ToString("N0", CultureInfo.InvariantCulture);
    }

    void CreateButtonPressed(string productId)
    {
        if (!RemoteIAPHelper.IsReady())
        {
            UIMSGBox.Create().SetupOKCode("error_title", "iap_not_ready_notify");
            return;
        }
        Log.Info("hotdeal_click");
        Helper.LogFirebase(_FirebaseIAPPressed);
        var black = UIBlack.Create();
        RemoteIAPHelper.Purchase(
            productId,
            status =>
            {
                if (black.IsAlive)
                    black.Close();
                if (status != RemoteIAPHelper.PURCHASED)
                    return;
                if (IsAlive && Node.GetInAncestors<IUI>() is { } window)
                    window.Close();
                Log.Info("hotdeal_purchased");
                Helper.LogFirebase(_FirebaseIAPFinish);
                _Accept?.Invoke();
                Game.GetInstance().AnnounceCode("message_iap_purchased");
            }
        );
    }
}
