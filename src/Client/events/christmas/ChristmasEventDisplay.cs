/*
 * Runs the event's two pages from one window. Layout builds the nodes and fills the fields;
 * CreateDisplay, which needs them, ties the shop catalogue and the gacha costs to dropdowns, price
 * labels and buttons. From then on the event clock and the currency dictionary push the time and
 * the balance into both pages through subscriptions, which OnDestroy undoes. A press works out no
 * result here: it sends a shop index or a dropdown position through NetworkHelper, and the balance
 * labels change when the currency dictionary publishes a new value.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The lights of the year's end: an exchange counter that sells the event's socks for the shop's currency, one at a
/// time or in the pack chosen, and behind it the gacha page that rolls the socks a chosen number of times. Both pages
/// show the time left; the event's end closes the window.
/// </summary>
public sealed class ChristmasEventDisplay : EventDisplay
{
    public const string _EventName = "event-christmas";

    Node _Gacha = null!;
    Node _EnterGachaButton = null!;
    Node _ExchangeASockButton = null!;
    Dropdown _ExchangeDropdown = null!;
    Dropdown _DoGachaTimesDropdown = null!;
    Node _ExchangeSocksButton = null!;
    Node _DoGachaButton = null!;
    DetectTextLang _ExchangeASockText = null!;
    DetectTextLang _ExchangeSocksText = null!;
    DetectTextLang _DoGachaText = null!;
    Text _EventPanelTimerText = null!;
    /// <summary>
    /// Holds the timer on the gacha page, while _EventPanelTimerText holds the one on the event
    /// page; Layout assigns both.
    /// </summary>
    Text _ExchangePanelTimerText = null!;
    Node _EventPanel = null!;
    Node _GachaPage = null!;
    Text[] _Socks = [];
    /// <summary>
    /// Becomes true only once CreateDisplay is past its early return, so that OnDestroy undoes
    /// subscriptions only where they were made.
    /// </summary>
    bool _AlreadySetup;
    GachaDetail? _Detail;
    EventShopCatalog? _Catalog;

    protected override void CreateDisplay(string name, EventInfo info)
    {
        // Without a gacha detail nothing is bound or subscribed. EventDetail leaves the detail
        // null when it can read no cost or no pool, so past this point an event it has read offers
        // at least one of each.
        if (info.gachaDetail is not { } detail)
        {
            ShowUpdateNotice();
            return;
        }
        (_Detail, _Catalog) = (detail, info.catalog);
        GameObjectFactory.NewGachaDisplayObject(_Gacha, name, detail.pools);
        _EnterGachaButton.Pressable(EnterGachaDisplay);
        // The shop is optional where the gacha is not: ReadShopCatalog gives null when it finds no
        // product, and the else branch then hides the exchange. It hides each button's parent, the
        // row, so that the pack's caption and dropdown go with the button.
        if (_Catalog is { products.Length: > 0 } catalog)
        {
            _ExchangeDropdown.Options =
            [
                .. catalog.products.Select(product => product.productAmount.ToString(CultureInfo.InvariantCulture)),
            ];
            // The position is set before the handler is added, so the first label comes from the
            // direct ExchangeIndexChanged(0) below, which needs _Catalog to be set already.
            _ExchangeDropdown.SetSilently(0);
            _ExchangeDropdown.Interactable = catalog.products.Length > 1;
            _ExchangeDropdown.Changed.Add(ExchangeIndexChanged);
            _ExchangeSocksButton.Pressable(DoExchangeSocks);
            ShowPrice(_ExchangeASockText, catalog.products[0]);
            _ExchangeASockButton.Pressable(DoExchangeASock);
            ExchangeIndexChanged(0);
        }
        else
            _ExchangeASockButton.Parent!.Active = _ExchangeSocksButton.Parent!.Active = false;
        // The options must keep the order of detail.cost, because the position chosen is what
        // RollGachaIndexChanged looks up and DoRandomGacha sends.
        _DoGachaTimesDropdown.Options =
        [
            .. detail.cost.Select(option => option.roll_count.ToString(CultureInfo.InvariantCulture)),
        ];
        _DoGachaTimesDropdown.SetSilently(0);
        _DoGachaTimesDropdown.Interactable = detail.cost.Length > 1;
        _DoGachaTimesDropdown.Changed.Add(RollGachaIndexChanged);
        _DoGachaButton.Pressable(DoRandomGacha);
        RollGachaIndexChanged(0);
        _AlreadySetup = true;
        Events.OnEventEnd += OnEventEnd;
        // The name given here and _Name in OnDestroy must be the same text, or unsubscribing would
        // miss these entries.
        Events.EventTime.Subscribe(name, SetTimerText);
        Game.EventCurrency.CurrencyDict.Subscribe(name, ShowSocks);
        // With no balance stored for this event, the labels are set to 0 here.
        if (!Game.EventCurrency.HasEventCurrency(name))
            ShowSocks(0);
        Helper.SetupCurrencyTopSection(chip: true, ticket: true, eventName: name, buyEventCoin: true);
    }

    protected override void OnDestroy()
    {
        if (!_AlreadySetup)
            return;
        // The event cache and the currency store outlive the window; handlers left in them would
        // go on writing to its destroyed texts.
        Events.OnEventEnd -= OnEventEnd;
        Events.EventTime.Unsubscribe(_Name, SetTimerText);
        Game.EventCurrency.CurrencyDict.Unsubscribe(_Name, ShowSocks);
    }

    /// <summary>
    /// Writes one balance to the label on each page, with grouped thousands: 1234 reads 1,234.
    /// </summary>
    void ShowSocks(uint socks)
    {
        foreach (var text in _Socks)
            text.Value = socks.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The phrase takes the amount received first and the price second. A product of 10 socks for
    /// 2500 passes "10" and "2,500".
    /// </summary>
    static void ShowPrice(DetectTextLang label, EventShopProduct product) =>
        label.SetKey(
            "exchange_currency_used",
            product.productAmount.ToString("N0", CultureInfo.InvariantCulture),
            product.priceAmount.ToString("N0", CultureInfo.InvariantCulture)
        );

    /// <summary>
    /// Only redraws the pack button's label; DoExchangeSocks reads the dropdown again when pressed.
    /// An index outside the catalogue leaves the label as it was.
    /// </summary>
    public void ExchangeIndexChanged(int index)
    {
        if (_Catalog is { } catalog && index >= 0 && index < catalog.products.Length)
            ShowPrice(_ExchangeSocksText, catalog.products[index]);
    }

    public void RollGachaIndexChanged(int index)
    {
        if (_Detail is not { } detail || index < 0 || index >= detail.cost.Length)
            return;
        // The label shows the roll count and the amount of the first cost entry alone. An option
        // of 10 rolls whose first cost is 1500 passes "10" and "1,500"; an empty cost list would
        // show 0.
        var option = detail.cost[index];
        _DoGachaText.SetKey(
            "roll_gacha_used",
            option.roll_count.ToString(CultureInfo.InvariantCulture),
            (option.cost.FirstOrDefault()?.amount ?? 0).ToString("N0", CultureInfo.InvariantCulture)
        );
    }

    public void EnterGachaDisplay()
    {
        Helper.LogFirebase("enter" + KeyOf(_Name) + "_gacha");
        // The event page covered the gacha page, which waited hidden so that nothing beneath took a press.
        _EventPanel.Active = false;
        _GachaPage.Active = true;
    }

    /// <summary>
    /// Buys the first product, the one whose price CreateDisplay put on this button: products[0]
    /// answers to starting_index itself.
    /// </summary>
    public void DoExchangeASock()
    {
        if (_Catalog is not { } catalog)
            return;
        Helper.LogFirebase("exchange_christmas_2020_sock");
        NetworkHelper.SendShopPurchase(catalog.starting_index);
    }

    public void DoExchangeSocks()
    {
        if (_Catalog is not { } catalog)
            return;
        // The shop index is starting_index plus the position in the dropdown, which lists the
        // products in catalogue order. With a starting_index of 40, the third choice has position
        // 2 and sends 42.
        var value = _ExchangeDropdown.Value;
        Helper.LogFirebase("exchange_christmas_2020_sock_" + value.ToString(CultureInfo.InvariantCulture));
        NetworkHelper.SendShopPurchase(catalog.starting_index + (uint)value);
    }

    public void DoRandomGacha()
    {
        // What is sent is the position in detail.cost, not the number of rolls: with choices of 1
        // and 10, picking 10 sends 1. The cast to byte keeps positions up to 255.
        var value = _DoGachaTimesDropdown.Value;
        Helper.LogFirebase($"do_{KeyOf(_Name)}_{value.ToString(CultureInfo.InvariantCulture)}");
        NetworkHelper.SendDoEvent(_Name, (byte)value);
    }

    /// <summary>
    /// The time is in milliseconds, as EventDetail publishes it. When the event runs out, a last 0
    /// arrives just before OnEventEnd is raised.
    /// </summary>
    public void SetTimerText(ulong timeLeft)
    {
        EventPieces.ShowTimeLeft(_EventPanelTimerText, timeLeft);
        EventPieces.ShowTimeLeft(_ExchangePanelTimerText, timeLeft);
    }

    void OnEventEnd(string name)
    {
        // The end of any cached event is announced here, so without this test another event's end
        // would end this window too.
        if (name == _Name)
            ShowEnded();
    }

    static Node Socks(out Node amount) =>
        Row(
                Picture("EventIcon/event-christmas", 44),
                Words("0", 28).OneLine().Tint(Theme.Amber).Named("Socks").As(out amount)
            )
            .Gap(8);

    static Node Timer(out Node text) =>
        Row(Glyph("clock", 30), Label("event_time_left").OneLine().Named("TimeLeft").As(out text)).Gap(8);

    /// <summary>
    /// Hands out the label apart from the button, because the button is only pressed while the
    /// label is rewritten with each new choice.
    /// </summary>
    static Node ButtonWithText(string name, Gradient fill, out Node button, out DetectTextLang text)
    {
        var label = Label("").OneLine().Named("Text").As(out text);
        return ColorButton(label, name, fill).AtLeast(230).As(out button);
    }

    /// <summary>
    /// Both pages are stretched over the same box, and the gacha page starts hidden until
    /// EnterGachaDisplay swaps them. Each page has its own balance and timer, so a new one must
    /// also be added to _Socks or SetTimerText to stay current.
    /// </summary>
    [Template("Prefabs/EventDisplay/event-christmas")]
    Node Layout()
    {
        var gachaPage = Column(
                Row(Socks(out var socksOnGacha), Spacer(), Timer(out var gachaTimer)).FillWidth(),
                Box("Gacha").FillWidth().High(300).As(out _Gacha),
                Row(
                        Caption("christmas_rolls").OneLine(),
                        Choice(120).As(out Node rolls),
                        ButtonWithText("Roll", Theme.Gold, out _DoGachaButton, out _DoGachaText)
                    )
                    .Gap(14)
            )
            .Named("GachaPage")
            .Gap(12)
            .Stretch()
            .As(out _GachaPage)
            .Hidden();
        var eventPage = Row(
                Picture("EventIcon/christmas-lights", 280, 280).Named("Lights"),
                Column(
                        Row(Socks(out var socksOnEvent), Spacer(), Timer(out var eventTimer)).FillWidth(),
                        Paragraph("christmas_detail", 22),
                        Row(ButtonWithText("ExchangeOne", Theme.Jade, out _ExchangeASockButton, out _ExchangeASockText))
                            .Gap(14),
                        Row(
                                Caption("christmas_pack").OneLine(),
                                Choice(120).As(out Node packs),
                                ButtonWithText(
                                    "ExchangePack",
                                    Theme.Jade,
                                    out _ExchangeSocksButton,
                                    out _ExchangeSocksText
                                )
                            )
                            .Gap(14),
                        PrimaryButton("christmas_enter_gacha").Named("EnterGacha").As(out _EnterGachaButton)
                    )
                    .Gap(16)
                    .FillWidth()
            )
            .Named("EventPanel")
            .Gap(24)
            .Backed(Theme.Window)
            .Pad(20, 16)
            .Stretch()
            .As(out _EventPanel);
        _Socks = [socksOnGacha.Require<Text>(), socksOnEvent.Require<Text>()];
        _EventPanelTimerText = eventTimer.Require<Text>();
        _ExchangePanelTimerText = gachaTimer.Require<Text>();
        _DoGachaTimesDropdown = rolls.Require<Dropdown>();
        _ExchangeDropdown = packs.Require<Dropdown>();
        return Box("Christmas", gachaPage, eventPage).Stretch();
    }
}
