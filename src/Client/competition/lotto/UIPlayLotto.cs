/*
 * Builds the lotto's buy panel and keeps it in step with one of two tables, chip or ticket, chosen
 * by Setup. Layout creates the controls and stores them in the fields, so it has to run before
 * Setup, which wires the buy button and then subscribes through SetupInfo. From there the
 * subscriptions drive the display: the multiplier repaints price and buttons, the table's state
 * decides whether buying is possible, and its timer feeds the countdown. OnDisable drops the
 * subscriptions and OnEnable takes them up again. A purchase leaves through NetworkHelper and
 * starts the cooldown, which feeds back into ShowBuyable.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The lotto's buy panel: a five-digit number, a multiplier and the price, on sale while the round runs.</summary>
public sealed class UIPlayLotto : Component
{
    public const uint CHIP_COST_PER_TICKET = 1_000_000;
    public const uint LOTTO_TICKET_COST_PER_TICKET = 10;
    public static readonly uint[] MULTIPLIERS = [1, 10, 50];

    DetectTextLang _TicketMultiplier = null!;
    DetectTextLang _DateText = null!;
    Text _TimeText = null!;
    InputField _LottoNumberField = null!;
    Button[] _MultiplyButton = [];
    Button _BuyButton = null!;
    Image _CurrencyIcon = null!;
    Text _BtnMultiplierText = null!;
    UILottoCooldown _CooldownWindow = null!;
    Const.LottoType _LottoType;
    /// <summary>
    /// Guards the one-time wiring in Setup, and tells OnEnable whether a lotto type has been chosen
    /// yet.
    /// </summary>
    bool _IsSetUp;

    /// <summary>
    /// The multiplier buttons only write this value; price, caption and button colours follow from
    /// it in OnMultiplyBtn, so other code can set it and the panel stays consistent.
    /// </summary>
    public PubSubValue<uint> _Multiplier { get; } = new(1);

    public string Price => _BtnMultiplierText.Value;

    /// <summary>The multiplier whose button shows it chosen.</summary>
    public uint ShownMultiplier =>
        MULTIPLIERS[Array.FindIndex(_MultiplyButton, button => button.Node.Require<ButtonFace>().Fill == Theme.Gold)];
    public bool CanBuy => _BuyButton.Interactable;

    static Lotto Model => Game.GetInstance().LottoInfo;
    bool IsChip => _LottoType == Const.LottoType.LOTTO_CHIP;

    public static Node Layout() =>
        Template.Build<UIPlayLotto>(panel =>
        {
            var multipliers = MULTIPLIERS
                .Select(
                    (multiplier, i) =>
                        PlainButton("", () => panel._Multiplier.SetValue(MULTIPLIERS[i]))
                            .Named($"Multiplier{multiplier}")
                            .Wide(96)
                            .Do(node => node.GetInChildren<Text>()!.Value = "x" + multiplier)
                )
                .ToArray();
            // Kept in the order of MULTIPLIERS: ShownMultiplier and OnMultiplyBtn match a button
            // to its multiplier by index alone.
            panel._MultiplyButton = [.. multipliers.Select(node => node.Require<Button>())];
            return Column(
                    Label("", 22).OneLine().Tint(Theme.Amber).As(out panel._DateText),
                    Row(
                            Caption("lotto_time_left").OneLine(),
                            Words("00:00:00", 24).Named("Time").OneLine().As(out panel._TimeText)
                        )
                        .Gap(8),
                    Field("lotto_number_hint", Keys.Digits, 5)
                        .Named("Number")
                        .Wide(300)
                        .As(out panel._LottoNumberField),
                    Row(multipliers).Gap(10),
                    Label("", 22).OneLine().As(out panel._TicketMultiplier),
                    PrimaryButton("")
                        .Named("Buy")
                        .Wide(300)
                        .With(
                            Row(
                                    Label("lotto_buy", 24).OneLine().Tint(Theme.OnGold),
                                    Picture("CurrencyIcon/chip", 30).As(out panel._CurrencyIcon),
                                    Words("", 24).OneLine().Tint(Theme.OnGold).As(out panel._BtnMultiplierText)
                                )
                                .Named("Price")
                                .Gap(8)
                                .Centered(Anchor.Center)
                        )
                        .As(out panel._BuyButton),
                    UILottoCooldown.Layout().As(out panel._CooldownWindow)
                )
                .Named("BuyPanel")
                .Gap(12)
                .Wide(310);
        });

    public void Setup(Const.LottoType lotto_type)
    {
        _LottoType = lotto_type;
        // Setup may run again for a panel already wired; without this check ShowBuyable would be
        // added to Changed a second time.
        if (!_IsSetUp)
        {
            _BuyButton.Pressable(OnBuyBtn);
            _CooldownWindow.Changed += ShowBuyable;
            _IsSetUp = true;
        }
        _CurrencyIcon.Sprite = Helper.GetCurrencyIcon(
            IsChip ? Const.CurrencyType.CHIP : Const.CurrencyType.LOTTO_TICKET
        );
        SetupInfo();
    }

    /// <summary>Follows the table and the multiplier again each time the panel is shown, so the price never freezes.</summary>
    public void SetupInfo()
    {
        // Dropping earlier subscriptions first keeps a repeated call from registering the same
        // handlers twice.
        Unfollow();
        _Multiplier.Subscribe(OnMultiplyBtn);
        State.Subscribe(OnTableState);
        TimeToNext.Subscribe(OnTableTime);
        _Following = true;
    }

    /// <summary>
    /// True between SetupInfo and Unfollow, so that showing the panel does not subscribe twice and
    /// hiding it twice does no harm.
    /// </summary>
    bool _Following;

    PubSubValue<TableStateInfo> State => IsChip ? Model.ChipTableState : Model.TicketTableState;
    PubSubValue<ulong> TimeToNext => IsChip ? Model.ChipTableTimeToNext : Model.TicketTableTimeToNext;

    protected override void OnEnable()
    {
        // Before Setup the lotto type is still its default value, so following a table here could
        // pick the wrong one.
        if (_IsSetUp && !_Following)
            SetupInfo();
    }

    protected override void OnDisable() => Unfollow();

    void Unfollow()
    {
        if (!_Following)
            return;
        _Multiplier.Unsubscribe(OnMultiplyBtn);
        State.Unsubscribe(OnTableState);
        TimeToNext.Unsubscribe(OnTableTime);
        _Following = false;
    }

    /// <summary>
    /// Repaints everything that depends on the multiplier. GetCost reads _Multiplier, not the
    /// argument, so the two must agree when this is called.
    /// </summary>
    public void OnMultiplyBtn(uint multiplier)
    {
        _TicketMultiplier.SetKey("lotto_total_multi", [multiplier]);
        _BtnMultiplierText.Value = Helper.ChipText(GetCost(), 4);
        foreach (var (i, button) in _MultiplyButton.Index())
            button.Node.Require<ButtonFace>().Fill = MULTIPLIERS[i] == multiplier ? Theme.Gold : Theme.Plum;
    }

    bool _Running;

    // The button is lit only where a press buys: at a running table, once the lock after the last purchase has lifted.
    // Its words and price are its own row, so they turn quiet with its face, as a button's label does.
    void ShowBuyable()
    {
        if (!_BuyButton.IsAlive)
            return;
        // Needs both the round and the cooldown, which change independently; that is why
        // OnTableState and the cooldown's Changed event both end up here.
        _BuyButton.Interactable = _Running && !_CooldownWindow.Node.Active;
        foreach (var text in _BuyButton.Node["Price"].GetAllInChildren<Text>())
            text.Color = _BuyButton.Interactable ? Theme.OnGold : Theme.Quiet;
    }

    /// <summary>
    /// The price of one purchase in the table's own currency: with multiplier 50 a chip ticket
    /// costs 1,000,000 * 50 = 50,000,000 and a ticket-table one 10 * 50 = 500. Both fit a uint; a
    /// much larger multiplier would wrap the chip price.
    /// </summary>
    public uint GetCost() =>
        _LottoType switch
        {
            Const.LottoType.LOTTO_CHIP => CHIP_COST_PER_TICKET * _Multiplier.GetValue(),
            Const.LottoType.LOTTO_TICKET => LOTTO_TICKET_COST_PER_TICKET * _Multiplier.GetValue(),
            _ => 0,
        };

    public void OnBuyBtn()
    {
        var text = _LottoNumberField.Value;
        // Exactly five ASCII digits are required, so the parse below cannot fail or overflow.
        // Anything else ends the press silently, with nothing sent.
        if (_CooldownWindow.Node.Active || text.Length != 5 || !text.All(char.IsAsciiDigit))
            return;
        // Leading zeros are lost here: "00042" is sent as 42.
        var number = uint.Parse(text, CultureInfo.InvariantCulture);
        NetworkHelper.SendBuyLotto(number, _Multiplier.GetValue(), (uint)_LottoType);
        _CooldownWindow.StartCD();
        // A single "0" fails the five-digit check, so the next purchase needs a newly typed
        // number.
        _LottoNumberField.Value = "0";
    }

    public void OnTableState(TableStateInfo val)
    {
        _Running = val.state == (uint)Const.LottoRunningState.RUNNING;
        ShowBuyable();
        if (_DateText.IsAlive)
            _DateText.SetKey(
                "lotto_date_round",
                [Time.LocalNow.ToString("dd/MM/yyyy", CultureInfo.InvariantCulture), val.round]
            );
    }

    public void OnTableTime(ulong ms)
    {
        // When Countdown returns null, the time shown last stays in place.
        if (LottoNumbers.Countdown(ms) is { } text)
            _TimeText.Value = text;
    }
}
