using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The daily-login table's offer of the special chip product, on the table itself: shown once the day's result has
/// come, bought through the store while the month's limit allows, and then locked for the rest of the table's life.
/// The store credits the product; the server is told of the purchase and answers with its count.
/// </summary>
public sealed class DailyVDOAndIAPBonus : Component
{
    public const string PRODUCT_ID = "com.lumora.cardvale.spin_t3";
    public const int MAX_PRODUCT = 30;
    public const string DAIY_LOGIN_X2_KEY = RouletteTable.DAIY_LOGIN_X2_KEY;

    public enum DailyLoginFeature
    {
        VideoX2 = 0,
        SpecialPriceChip = 1,
    }

    static readonly Color Grey = new(0.6f, 0.6f, 0.6f, 1);

    public Button BuyBonus = null!;
    public Node BuyBonusSection = null!;
    public Node IAPCompleteLock = null!;
    public DetectTextLang RemainProductText = null!;
    public Text DailyChipText = null!;
    public Text DailyVipText = null!;

    public int _RemProduct;

    Subscriber<DailyLoginResult>? _Listener;

    protected override void OnStart()
    {
        var game = Game.GetInstance();
        _Listener = OnUpdateResult;
        game.GetDailyLoginResult().Subscribe(_Listener);
        BuyBonus.Pressable(OnIAPPressed);
        var reward = game.Database.GetIapRewardData(PRODUCT_ID);
        DailyChipText.Value = reward.chip.ToString("N0", CultureInfo.InvariantCulture);
        DailyVipText.Value = "+" + Helper.ChipText(reward.vip, numOfZero: 4);
        var remaining = MAX_PRODUCT - (int)Math.Min(game.UserIAPValue.LimitedProduct.GetValue(), MAX_PRODUCT);
        _RemProduct = Math.Max(remaining, 0);
        BuyBonus.Interactable = false;
        if (remaining <= 0)
            DisableIAPButton();
        RemainProductText.SetKey("daily_iap_left_product", _RemProduct);
        BuyBonus.Node["Text"].Require<Text>().Value = StorePurchase.Price(PRODUCT_ID);
    }

    protected override void OnDestroy()
    {
        if (_Listener is { } listener)
            Game.GetInstance().GetDailyLoginResult().Unsubscribe(listener);
    }

    // The empty value that the table starts with, and a result of nothing without its list of offers, change nothing;
    // a day's chips told again once the video has doubled them may come with no offer left.
    void OnUpdateResult(DailyLoginResult result)
    {
        var features = result.feature;
        if (features.Length == 0 && result.chip == 0)
            return;
        BuyBonusSection.Active = true;
        var offered = features.Contains((uint)DailyLoginFeature.SpecialPriceChip);
        // A sold-out offer stays locked whatever the list says.
        BuyBonus.Interactable = RemoteIAPHelper.IsReady() && offered && _RemProduct > 0 && !IAPCompleteLock.Active;
        if (!offered && BuyBonusSection.Get<Graphic>() is { } image)
            image.Color = Grey;
        // The server offers the product once a day: a day's result that no longer offers it while the month's are not
        // sold out, as the table started again after a purchase is told, was bought today.
        if (!offered && result.chip > 0 && !IAPCompleteLock.Active)
            DisableIAPButton();
    }

    void OnIAPPressed()
    {
        if (!RemoteIAPHelper.IsReady())
        {
            UIMSGBox.Create().SetupOKCode("error_title", "iap_not_ready_notify");
            return;
        }
        BuyBonus.Interactable = false;
        Helper.LogFirebase("daily_login_iap_pressed");
        RemoteIAPHelper.Purchase(PRODUCT_ID, OnPurchase);
    }

    /// <summary>A purchase tells the server even when the table has gone meanwhile; only the redrawing needs it.</summary>
    public void OnPurchase(string status)
    {
        if (status == RemoteIAPHelper.PURCHASED)
        {
            Helper.LogFirebase("daily_login_iap_finish");
            Game.GetInstance().AnnounceCode("message_iap_purchased");
            NetworkHelper.SendPurchaseIAP(PRODUCT_ID);
            _RemProduct--;
            if (IsAlive)
                DisableIAPButton();
        }
        else if (IsAlive && RemoteIAPHelper.IsReady())
            BuyBonus.Interactable = true;
    }

    /// <summary>Locks the offer: bought today, or sold out when none is left.</summary>
    public void DisableIAPButton()
    {
        var soldOut = _RemProduct <= 0;
        if (soldOut)
            _RemProduct = 0;
        IAPCompleteLock["CheckMark"].Active = !soldOut;
        IAPCompleteLock["BoughtText"].Active = !soldOut;
        IAPCompleteLock["Out_product_tx"].Active = soldOut;
        BuyBonus.Interactable = false;
        IAPCompleteLock.Active = true;
        RemainProductText.SetKey("daily_iap_left_product", _RemProduct);
    }

    /// <summary>The offer's card, at the side of the table's stage.</summary>
    public static Node Layout() =>
        Box(
                "BuyBonusSection",
                Column(
                        Row(
                                Label("daily_iap_title", 20).OneLine().Tint(Theme.Amber),
                                Words("", 20).Named("DailyVipText").OneLine().Tint(Theme.Sky.Top),
                                Label("daily_iap_vip", 20).OneLine().Tint(Theme.Sky.Top)
                            )
                            .Gap(6),
                        Row(Picture("CurrencyIcon/chip", 30), Words("", 22).Named("DailyChipText").OneLine()).Gap(6),
                        Box(
                                "BuyRow",
                                ColorButton(
                                        Words("", 22).OneLine().Tint(Theme.OnGold).Named("Text"),
                                        "BuyBonus",
                                        Theme.Gold
                                    )
                                    .High(46)
                                    .AtLeast(150)
                                    .Centered(Anchor.Center),
                                Row(
                                        Glyph("check", 36).Named("CheckMark").Tint(Theme.Jade.Top),
                                        Label("daily_iap_bought", 22)
                                            .Named("BoughtText")
                                            .OneLine()
                                            .Tint(Theme.Jade.Top),
                                        Label("daily_iap_sold_out", 22)
                                            .Named("Out_product_tx")
                                            .OneLine()
                                            .Tint(Theme.Amber)
                                    )
                                    .Gap(6)
                                    .Named("IAPCompleteLock")
                                    .Sized(240, 48)
                                    .Backed(Theme.Window)
                                    .Centered(Anchor.Center)
                                    .Hidden()
                            )
                            .Sized(240, 48),
                        Label("daily_iap_left_product", 19).Named("RemainProductText").OneLine()
                    )
                    .Gap(4)
                    .Centered(Anchor.Center)
            )
            .Sized(260, 156)
            .Backed(Theme.Well)
            .Hidden();

    /// <summary>Puts the bonus on the table's window, bound to the offer's card in it.</summary>
    public static void AddTo(Node window, Func<string, Node> named)
    {
        var bonus = window.Add<DailyVDOAndIAPBonus>();
        bonus.BuyBonus = named("BuyBonus").Require<Button>();
        bonus.BuyBonusSection = named("BuyBonusSection");
        bonus.IAPCompleteLock = named("IAPCompleteLock");
        bonus.RemainProductText = named("RemainProductText").Require<DetectTextLang>();
        bonus.DailyChipText = named("DailyChipText").Require<Text>();
        bonus.DailyVipText = named("DailyVipText").Require<Text>();
    }
}
