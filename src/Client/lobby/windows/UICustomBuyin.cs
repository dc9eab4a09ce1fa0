/*
 * Setup fills the labels, gives the slider its range and subscribes to its RealValue. From then on
 * each change of the slider runs through SetRealValueText into UpdateButton, which swaps join for
 * shop and switches the steppers on or off. A press of join hands the chosen amount to the
 * callback that Setup stored, then closes the window. Setup has to follow Create, since until then
 * there is no callback and the cap on the amount is zero.
 */
namespace Cardvale.Client;

/// <summary>
/// Chooses how many chips to bring to a poker cash table: between the level's minimum and maximum buy-in, in steps of
/// the big blind, and never above the player's chips. Short of the amount, the shop is offered in place of the join.
/// </summary>
public sealed class UICustomBuyin : UIBase
{
    static readonly Color Short = new(1, 0, 0, 1);

    Text _BlindText = null!;
    Text _UserChipText = null!;
    Text _MinBuyText = null!;
    Text _MaxBuyText = null!;
    Text _BuyinValueText = null!;
    Node _MinusValue = null!;
    Node _PlusValue = null!;
    Node _Join = null!;
    Node _Shop = null!;
    ControlSlider _Slider = null!;
    Action<ulong>? _OnJoin;
    ulong _MaxBuy;

    public static UICustomBuyin Create() => UIManager.Open<UICustomBuyin>();

    public void Setup(
        uint level,
        ulong minBuy,
        ulong maxBuy,
        ulong smallBlind,
        ulong bigBlind,
        bool autoBuyin,
        Action<ulong>? onJoin
    )
    {
        (_OnJoin, _MaxBuy) = (onJoin, maxBuy);
        _BlindText.Value = $"{Helper.ChipText(smallBlind)} - {Helper.ChipText(bigBlind)}";
        _MinBuyText.Value = Helper.ChipText(minBuy);
        _MaxBuyText.Value = Helper.ChipText(maxBuy);
        // The balance is read once for the slider's range, while UpdateButton reads it anew at
        // each call.
        _Slider.SetupStepSlider((long)minBuy, (long)maxBuy, (long)bigBlind, Game.GetInstance().Chip.GetValue());
        _Slider.RealValue.Subscribe(this, SetRealValueText);
        _Shop.Active = false;
        // Sets the buttons and the colour for the starting value, before the player moves the
        // slider.
        UpdateButton(_Slider.RealValue.GetValue());
    }

    public void SetRealValueText(long realValue)
    {
        UpdateButton(realValue);
        _BuyinValueText.Value = Helper.ChipText(realValue);
    }

    public void SetUserChipText(long chip) => _UserChipText.Value = Helper.ChipText(chip, numOfZero: 4);

    public void UpdateButton(long realValue)
    {
        // An exact match is enough: with 5000 chips an amount of 5000 can be joined, and 5001
        // brings up the shop.
        var tooFew = Game.GetInstance().Chip.GetValue() < realValue;
        (_Shop.Active, _Join.Active) = (tooFew, !tooFew);
        _BuyinValueText.Color = tooFew ? Short : Theme.Cream;
        // A stepper that can step no further, at the least or at the most that the table and the chips allow, shows it.
        var slider = _Slider.GetSlider();
        _MinusValue.Require<Button>().Interactable = slider.Value > slider.Min;
        // The handle may stand short of the slider's end with no room left above. So one chip more
        // is put through the clamp: if 5001 comes back as 5000, plus goes off.
        _PlusValue.Require<Button>().Interactable =
            slider.Value < slider.Max && _Slider.ClampSliderValue(realValue + 1) > realValue;
    }

    protected override void OnAwake()
    {
        // The value is raised to zero before the cast, because -1 as a ulong would be a huge
        // number and the cap would turn it into the full maximum.
        _Join.Pressable(() =>
        {
            Helper.LogFirebase("poker_custom_buyin_join");
            // Whole chips all the way: a float would round large amounts.
            _OnJoin?.Invoke(Math.Min((ulong)Math.Max(0, _Slider.RealValue.GetValue()), _MaxBuy));
            Close();
        });
        // Without a lobby scene the press does nothing. The callback returns null, as OpenShop is
        // called for its effect and no node is handed to the lobby.
        _Shop.Pressable(() =>
            Game.GetSceneLobby()
                ?.CreateLobbyFullScreenUI(() =>
                {
                    Helper.OpenShop(ShopTabIndex.CHIP);
                    return null;
                })
        );
        _MinusValue.Pressable(() => _Slider.DecreaseOneStep());
        _PlusValue.Pressable(() => _Slider.IncreaseOneStep());
        Game.GetInstance().Chip.Subscribe(this, SetUserChipText);
    }

    [Template("Prefabs/UI/CustomBuyin")]
    Node Layout()
    {
        var slider = SliderBar(420);
        // The control drives the bar's own Slider and is attached to the same node; Setup and the
        // steppers reach it through the field.
        var control = new ControlSlider { _Slider = slider.Require<Slider>() };
        slider.With(control);
        _Slider = control;
        static Node Line(string key, out Text value) =>
            LabeledRow(key, Words("", 24).Tint(Theme.Amber).OneLine().As(out value));
        return Dialog(
                "poker_custom_buyin_title",
                () => Close(),
                Line("poker_custom_buyin_blinds", out _BlindText),
                Line("poker_custom_buyin_your_chips", out _UserChipText),
                Row(Picture("CurrencyIcon/chip", 44), Words("", 36).OneLine().As(out _BuyinValueText)).Gap(10),
                Row(RoundButton("minus").As(out _MinusValue), slider, RoundButton("plus").As(out _PlusValue)).Gap(14),
                Row(
                        Words("", 20).Tint(Theme.Quiet).OneLine().As(out _MinBuyText),
                        Spacer(),
                        Words("", 20).Tint(Theme.Quiet).OneLine().As(out _MaxBuyText)
                    )
                    .Wide(540),
                Actions(
                    PrimaryButton("poker_custom_buyin_join").As(out _Join),
                    GoButton("poker_custom_buyin_shop").As(out _Shop)
                )
            )
            .Named("CustomBuyin")
            .Wide(660);
    }
}
