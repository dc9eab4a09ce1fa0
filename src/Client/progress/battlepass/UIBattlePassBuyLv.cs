using System.Globalization;

namespace Cardvale.Client;

/// <summary>Buys one to ten levels of the pass for gold, chosen on a stepped slider, within the levels left.</summary>
public sealed class UIBattlePassBuyLv : UIBase
{
    public const int BUY_LEVEL_MIN = 1;
    public const int BUY_LEVEL_MAX = 10;

    static int _CurrentLevel;

    Node _MinusValue = null!;
    Node _PlusValue = null!;
    Button _Buy = null!;
    Text _MinBuyText = null!;
    Text _MaxBuyText = null!;
    Text _UserGoldText = null!;
    Text _BuyinValueText = null!;
    Text _PriceText = null!;
    Text _CurrentLevelText = null!;
    DetectTextLang _DescText = null!;
    ControlSlider _Slider = null!;
    uint _PricePerLevel = 2;
    int _MaxBuy;

    public static UIBattlePassBuyLv Create(int level)
    {
        _CurrentLevel = level;
        return UIManager.Open<UIBattlePassBuyLv>();
    }

    public long Chosen => Math.Min(_Slider.RealValue.GetValue(), _MaxBuy);

    protected override void OnAwake()
    {
        var data = Game.GetInstance().Database.GetBattlePassData();
        _PricePerLevel = data.point_price;
        _MaxBuy = Math.Clamp(data.rewards.Length - _CurrentLevel, 0, BUY_LEVEL_MAX);
        _DescText.SetKey("BP_uiaddlv_desc", BUY_LEVEL_MAX);
        Setup(BUY_LEVEL_MIN, _MaxBuy, Buy);
        _MinBuyText.Value = string.Create(CultureInfo.InvariantCulture, $"+{BUY_LEVEL_MIN}");
        _MaxBuyText.Value = string.Create(CultureInfo.InvariantCulture, $"+{_MaxBuy}");
        _CurrentLevelText.Value = _CurrentLevel.ToString("N0", CultureInfo.InvariantCulture);
        _MinusValue.Pressable(() => _Slider.DecreaseOneStep());
        _PlusValue.Pressable(() => _Slider.IncreaseOneStep());
        Game.GetInstance().Gold.Subscribe(this, gold => _UserGoldText.Value = Helper.ChipText(gold, numOfZero: 4));
    }

    public void Setup(int minBuy, int maxBuy, Action<long> onBuy)
    {
        if (minBuy >= maxBuy)
        {
            // One level left, or none: the slider stands full and locked.
            _Slider.SetupStepSlider(0, 1, 1, 1);
            _Slider.SetSliderValue(1);
            _Slider.RealValue.SetValue(Math.Max(0, maxBuy));
            _Slider.GetSlider().Interactable = false;
            _MinusValue.Require<Button>().Interactable = _PlusValue.Require<Button>().Interactable = false;
        }
        else
            _Slider.SetupStepSlider(minBuy, maxBuy, 1, maxBuy);
        _Slider.RealValue.Subscribe(this, OnUpdateSlider);
        _Buy.Pressable(() =>
        {
            onBuy(Chosen);
            Helper.LogFirebase("add_level_bp_complete");
            Close();
        });
    }

    public void OnUpdateSlider(long realValue)
    {
        _BuyinValueText.Value = Helper.ChipText(realValue, numOfZero: 3);
        var price = realValue * _PricePerLevel;
        _PriceText.Value = price.ToString("N0", CultureInfo.InvariantCulture);
        _Buy.Interactable = realValue > 0 && Game.GetInstance().Gold.GetValue() >= price;
    }

    void Buy(long count)
    {
        if (count > 0 && Game.GetInstance().Gold.GetValue() >= count * _PricePerLevel)
            NetworkHelper.SendBuyBattlePassLevel((uint)count);
    }

    [Template("Prefabs/UI/BattlePassBuyLv")]
    Node Layout()
    {
        var slider = SliderBar(420);
        _Slider = new ControlSlider { _Slider = slider.Require<Slider>() };
        slider.With(_Slider);
        return Dialog(
                "bp_buy_level_title",
                Close,
                out _Close,
                Paragraph("", 21).Align(Anchor.Center).As(out _DescText),
                Row(
                        Label("bp_current_level", 21).Tint(Theme.Quiet).OneLine(),
                        Words("", 24).Named("CurrentLevel").Tint(Theme.Amber).OneLine().As(out _CurrentLevelText),
                        Spacer(),
                        Picture("CurrencyIcon/gold", 36),
                        Words("", 22).Named("UserGold").OneLine().As(out _UserGoldText)
                    )
                    .Gap(10)
                    .Wide(540),
                Row(
                        Label("bp_buy_levels", 22).OneLine(),
                        Words("", 36).Named("Count").OneLine().As(out _BuyinValueText)
                    )
                    .Gap(12),
                Row(
                        RoundButton("minus").Named("Minus").As(out _MinusValue),
                        slider,
                        RoundButton("plus").Named("Plus").As(out _PlusValue)
                    )
                    .Gap(14),
                Row(
                        Words("", 20).Tint(Theme.Quiet).OneLine().As(out _MinBuyText),
                        Spacer(),
                        Words("", 20).Tint(Theme.Quiet).OneLine().As(out _MaxBuyText)
                    )
                    .Wide(540),
                Row(
                        Label("bp_price", 21).Tint(Theme.Quiet).OneLine(),
                        Picture("CurrencyIcon/gold", 36),
                        Words("", 26).Named("Price").Tint(Theme.Amber).OneLine().As(out _PriceText)
                    )
                    .Gap(8),
                Actions(PrimaryButton("bp_buy").Named("Buy").AtLeast(240).As(out _Buy))
            )
            .Wide(640);
    }
}

/// <summary>
/// The plain way to buy levels: one or five more or fewer, up to the levels left, at the season's price per level.
/// </summary>
public sealed class UIBuyPassLevel : UIBase
{
    static int _CurrentLevel;

    Button _Add1Level = null!;
    Button _Add5Level = null!;
    Button _Reduce1Level = null!;
    Button _Reduce5Level = null!;
    Button _BuyBtn = null!;
    DetectTextLang _BuyLevelText = null!;
    DetectTextLang _BuyPointText = null!;
    Text _BuyPriceText = null!;
    int _LevelToBuy = 1;
    int _MaxLvNormalReward = 100;
    uint _LevelGapPoint = 10;
    uint _PricePerLevel = 2;

    public static UIBuyPassLevel? Create(int current_pass_lv)
    {
        if (UIManager.GetEntry("BuyPassLevel") is null)
        {
            Log.Warning("Not found: BuyPassLevel in UIManager.");
            return null;
        }
        _CurrentLevel = current_pass_lv;
        return UIManager.Open<UIBuyPassLevel>();
    }

    protected override void OnAwake()
    {
        var data = Game.GetInstance().Database.GetBattlePassData();
        (_MaxLvNormalReward, _LevelGapPoint) = (data.rewards.Length, data.level_gap_point);
        // The server charges the season's price: the window shows the same.
        _PricePerLevel = data.point_price;
        _BuyBtn.Pressable(() =>
        {
            NetworkHelper.SendBuyBattlePassLevel((uint)Math.Max(0, _LevelToBuy));
            Helper.LogFirebase("add_level_bp_complete");
            Close();
        });
        _Add1Level.Pressable(() => AddLevel(1));
        _Add5Level.Pressable(() => AddLevel(5));
        _Reduce1Level.Pressable(() => ReduceLevel(1));
        _Reduce5Level.Pressable(() => ReduceLevel(5));
        _Reduce1Level.Interactable = _Reduce5Level.Interactable = false;
        UpdateDisplay();
    }

    protected override void OnClose() => Helper.LogFirebase("close_add_level_bp");

    public void UpdateDisplay()
    {
        _BuyPriceText.Value = (_LevelToBuy * _PricePerLevel).ToString("N0", CultureInfo.InvariantCulture);
        _BuyLevelText.SetKey("dummy-pass-buy-lv-detail", _LevelToBuy);
        _BuyPointText.SetKey("bp_max_level_buy_point", (long)_LevelToBuy * _LevelGapPoint);
    }

    public void AddLevel(int lv)
    {
        var below = _LevelToBuy + lv + _CurrentLevel < _MaxLvNormalReward;
        var atTop = Game.GetInstance().BattlePass.Level.GetValue() >= _MaxLvNormalReward;
        _LevelToBuy += lv;
        if (!below && !atTop)
            _LevelToBuy = _MaxLvNormalReward - _CurrentLevel;
        _Add1Level.Interactable = _Add5Level.Interactable = below || atTop;
        _Reduce1Level.Interactable = _Reduce5Level.Interactable = true;
        UpdateDisplay();
    }

    public void ReduceLevel(int lv)
    {
        var n = _LevelToBuy - lv;
        _LevelToBuy = Math.Max(1, n);
        _Add1Level.Interactable = _Add5Level.Interactable = true;
        _Reduce1Level.Interactable = _Reduce5Level.Interactable = n > 1;
        UpdateDisplay();
    }

    [Template("Prefabs/UI/BuyPassLevel")]
    Node Layout() =>
        Dialog(
                "bp_buy_level_title",
                Close,
                out _Close,
                Paragraph("", 23).Named("BuyLevel").Align(Anchor.Center).As(out _BuyLevelText),
                Row(
                        PlainButton("bp_minus_5").Named("Reduce5").AtLeast(90).As(out _Reduce5Level),
                        PlainButton("bp_minus_1").Named("Reduce1").AtLeast(90).As(out _Reduce1Level),
                        PlainButton("bp_plus_1").Named("Add1").AtLeast(90).As(out _Add1Level),
                        PlainButton("bp_plus_5").Named("Add5").AtLeast(90).As(out _Add5Level)
                    )
                    .Gap(12),
                Label("", 21).Named("BuyPoint").Tint(Theme.Quiet).As(out _BuyPointText),
                Row(
                        Label("bp_price", 21).Tint(Theme.Quiet).OneLine(),
                        Picture("CurrencyIcon/gold", 36),
                        Words("", 26).Named("Price").Tint(Theme.Amber).OneLine().As(out _BuyPriceText)
                    )
                    .Gap(8),
                Actions(PrimaryButton("bp_buy").Named("Buy").AtLeast(240).As(out _BuyBtn))
            )
            .Wide(620);
}

/// <summary>How the pass works: points from missions, levels, the two tracks and the season's end.</summary>
public sealed class UIBattlePassInfo : UIBase
{
    public static UIBattlePassInfo Create() => UIManager.Open<UIBattlePassInfo>();

    static Node Point(string glyph, string key) =>
        Row(Glyph(glyph, 34).Tint(Theme.Amber), Paragraph(key, 21)).Gap(14).FillWidth();

    [Template("Prefabs/UI/BattlePassInfo")]
    Node Layout() =>
        Dialog(
                "bp_info_title",
                Close,
                out _Close,
                Column(
                        Point("flag", "bp_info_missions"),
                        Point("up", "bp_info_levels"),
                        Point("gift", "bp_info_tracks"),
                        Point("clock", "bp_info_season")
                    )
                    .Gap(16)
                    .Wide(640),
                Actions(PrimaryButton("ok", Close).AtLeast(200))
            )
            .Wide(760);
}
