/*
 * Sells levels through a slider whose value drives the count, the price and the Buy button. Create
 * parks the player's level in a static field before opening the window, and OnAwake turns it into
 * the number of levels that can still be bought, then hands the range to Setup. From there each
 * slider change runs OnUpdateSlider, and a press on Buy passes Chosen to the callback, logs the
 * event and closes the window. Layout has to run before OnAwake, because it fills the fields that
 * OnAwake writes to.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>Buys one to ten levels of the pass for gold, chosen on a stepped slider, within the levels left.</summary>
public sealed class UIBattlePassBuyLv : UIBase
{
    public const int BUY_LEVEL_MIN = 1;
    public const int BUY_LEVEL_MAX = 10;

    /// <summary>
    /// Carries the level from Create into OnAwake, since Open takes no arguments; it must be set
    /// before the window opens.
    /// </summary>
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

    /// <summary>
    /// Caps the slider's value at the levels left, whatever range Setup was given: a value of 5
    /// with _MaxBuy at 3 yields 3.
    /// </summary>
    public long Chosen => Math.Min(_Slider.RealValue.GetValue(), _MaxBuy);

    protected override void OnAwake()
    {
        var data = Game.GetInstance().Database.GetBattlePassData();
        _PricePerLevel = data.point_price;
        // Levels left, held within 0 to 10: with 50 rewards, level 47 gives 3, level 20 gives 10,
        // and level 50 or above gives 0.
        _MaxBuy = Math.Clamp(data.rewards.Length - _CurrentLevel, 0, BUY_LEVEL_MAX);
        _DescText.SetKey("BP_uiaddlv_desc", BUY_LEVEL_MAX);
        // The price and _MaxBuy must be set by now, because OnUpdateSlider multiplies by the one
        // and Chosen caps with the other.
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
            // The handle is drawn full first, then RealValue takes the true count, so with no
            // levels left the bar looks full while the value is 0 and Buy stays disabled.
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
        // A long times a uint is worked out as a long, so the price can't wrap round: 10 levels at
        // 2 gold give 20.
        var price = realValue * _PricePerLevel;
        _PriceText.Value = price.ToString("N0", CultureInfo.InvariantCulture);
        _Buy.Interactable = realValue > 0 && Game.GetInstance().Gold.GetValue() >= price;
    }

    void Buy(long count)
    {
        // Gold is read again here because the button's state dates from the last slider change.
        // The cast below is exact, as Chosen never exceeds 10.
        if (count > 0 && Game.GetInstance().Gold.GetValue() >= count * _PricePerLevel)
            NetworkHelper.SendBuyBattlePassLevel((uint)count);
    }

    [Template("Prefabs/UI/BattlePassBuyLv")]
    Node Layout()
    {
        var slider = SliderBar(420);
        // Wraps the bar's Slider in the stepping control and attaches it to the same node, which
        // is then placed between the minus and plus buttons.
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
                PassPrice.Line(out _PriceText),
                Actions(PrimaryButton("bp_buy").Named("Buy").AtLeast(240).As(out _Buy))
            )
            .Wide(640);
    }
}
