/*
 * Draws the baccarat table and turns presses into stakes, while BaccaratEventClient keeps the
 * round's rules and calls back through BaccaratClientListener. Layout builds the nodes,
 * CreateDisplay wires the chips, shop and subscriptions, and OnDestroy undoes the subscriptions. A
 * press goes to the client, whose first accepted stake calls StartTimer; the clock's end sends the
 * stakes, the server's answer arrives as ShowResult, and when that has played the client calls
 * Clear for the next round. The clock, the result and the won coins pass through one queue,
 * _Actions, so that they play in turn.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The baccarat event's table: the event's coins staked on the player, the banker or the tie with the chip chosen,
/// the mascot's clock for the round, the numbers of the two hands, and the baccarat coins won, which buy the rewards
/// of its exchange. Its shop sells the event's coins for gold.
/// </summary>
public sealed class BaccaratEvent : EventDisplay, BaccaratClientListener
{
    /// <summary>
    /// One betting area: the button that takes the press, the chip node shown while a stake lies
    /// there, and the text with the amount.
    /// </summary>
    public sealed class TableBetButton
    {
        public required Button button { get; init; }
        public required Node canvasGroup { get; init; }
        public required Text betText { get; init; }
    }

    public const string _EventName = "event-baccarat";
    /// <summary>
    /// The stake of each chip by its place in the row. 0 stands for all the coins left, so a press
    /// with that chip goes to AddMaxBet.
    /// </summary>
    public static readonly uint[] BET_VALUES = [1, 10, 100, 0];
    const string GOLD_CURRENCY = "gold";
    const string BACCARAT_COIN = BaccaratEventClient.BACCARAT_COIN;
    public const byte SAVE_BACCARAT_INDEX = 20;

    /// <summary>How long the two hands' numbers take to come up.</summary>
    public const float ShowSeconds = 1.2f;

    /// <summary>
    /// Indexed by the number the client sends for each area: 0 player, 1 banker, 2 tie. The screen
    /// shows them in another order, with the tie in the middle.
    /// </summary>
    TableBetButton[] _TableBet = [];
    Toggle[] _Toggles = [];
    ExtendCurrencyFrame _BaccaratCoinFrame = null!;
    ExtendCurrencyFrame _CoinFrame = null!;
    Node _ClockParent = null!;
    Node _Idle = null!;
    Node _PlayerBanker = null!;
    Text _PNumText = null!;
    Text _BNumText = null!;
    Text _TimeLeft = null!;
    Node _Winner = null!;
    Node _Leaderboard = null!;
    Node _Exchange = null!;
    ExtendCurrencyFrame? _EventFrame;
    /// <summary>
    /// The value of the chip chosen, with 0 for the maximum. The client's field of the same name is
    /// something else: the sum of the round's stakes.
    /// </summary>
    uint _CurrentBet;
    BaccaratEventClient? _Client;
    /// <summary>
    /// StartTimer, ShowResult and UpdateBaccaratCoin add their steps here instead of acting at
    /// once, and closing the window empties it.
    /// </summary>
    readonly AutoQueueAction _Actions = new();

    public BaccaratEventClient? Client => _Client;
    public uint SelectedBet => _CurrentBet;

    protected override void SetupEventButton(string name, EventInfo info)
    {
        // The log counts areas from 1 and the client from 0, so a press on the banker logs
        // condition 2 but stakes on index 1.
        foreach (var (i, area) in _TableBet.Index())
            area.button.Node.Pressable(() =>
            {
                Helper.LogFirebase(string.Format(CultureInfo.InvariantCulture, "bet_baccarat_condition_{0}", i + 1));
                // Chip and client are both read at the moment of the press, so a later choice of
                // chip counts, and a press before CreateDisplay has made the client stakes
                // nothing.
                if (_CurrentBet != 0)
                    _Client?.AddBet(i, _CurrentBet);
                else
                    _Client?.AddMaxBet(i);
            });
    }

    protected override void CreateDisplay(string name, EventInfo info)
    {
        Helper.SetupCurrencyTopSection(chip: true, diamond: true, ticket: true, eventName: name, buyEventCoin: true);
        foreach (var (i, toggle) in _Toggles.Index())
        {
            // Chips and values are matched by position, so there may be no more toggles than
            // values; Layout makes one for each value.
            var value = BET_VALUES[i];
            toggle.Changed.Add(on =>
            {
                // A change of chip also switches the old one off, and that call must not put the
                // old value back.
                if (!on)
                    return;
                _CurrentBet = value;
                Helper.LogFirebase(
                    "select_bet_cost_" + (value == 0 ? "max" : value.ToString("N0", CultureInfo.InvariantCulture))
                );
            });
        }
        // Layout switched the first chip on before the handlers above were added, so its value is
        // set here by hand; otherwise the stake would stay 0, the maximum, until another chip is
        // picked.
        if (_Toggles.Length < BET_VALUES.Length)
            Log.Warning("Baccarat bet toggle is not enough.");
        else
            _CurrentBet = BET_VALUES[0];
        // The default icon stands in when there is no sprite for the coin.
        _BaccaratCoinFrame.SetIcon(
            Sprites.Find("EventIcon/" + BACCARAT_COIN) is null ? "EventIcon/default" : "EventIcon/" + BACCARAT_COIN
        );
        _BaccaratCoinFrame.SetFullText(true);
        _BaccaratCoinFrame.DisableShop(true);
        _CoinFrame.SetIcon(Sprites.Find("EventIcon/" + name) is null ? "EventIcon/default" : "EventIcon/" + name);
        _CoinFrame.SetFullText(true);
        _CoinFrame.SetShopCallback(OpenShop);
        // Drops the steps still waiting, so that they do not play for a closed window, before the
        // event's save action is sent.
        SetupCloseCallback(() =>
        {
            _Actions.ClearQueue();
            NetworkHelper.SendDoEvent(name, SAVE_BACCARAT_INDEX);
        });
        // The exchange sells from the special catalog, and the ranking is wired under the same
        // condition: without that catalog neither button gets an action here.
        if (info.specialCatalog is { } catalog)
        {
            _Exchange.Pressable(() =>
            {
                Helper.LogFirebase("click_event_baccarat_exchange");
                EventExchange.Open(name, catalog, "exchange_baccarat_reward_{0}", "ItemImage/event-baccarat");
            });
            _Leaderboard.Pressable(() =>
            {
                Helper.LogFirebase("click_event_baccarat_leaderboard");
                LeaderboardPanel.Create(RankCategory.EVENT, name, RankCategory.EVENT_FRIEND);
            });
        }
        // This frame belongs to the lobby's top bar, not to this window, so it is looked up by
        // name, hidden ones included, and may be absent. The last match wins if there are several.
        _EventFrame = Stage
            .Find("CanvasLobbyTopSection")
            ?.GetAllInChildren<ExtendCurrencyFrame>(includeInactive: true)
            .LastOrDefault(frame => frame.Node.Name == "EventFrame");
        _EventFrame?.SetShopCallback(OpenShop);
        // Setup subscribes the client to the two currencies and to the server's event data, so it
        // has to be paired with the Cleanup in OnDestroy.
        _Client = new(this);
        _Client.Setup(name, Game.GetReceiver());
        // Named methods and not lambdas, so that OnDestroy can hand over the same delegates to
        // unsubscribe.
        Game.EventCurrency.CurrencyDict.Subscribe(name, ShowCoins);
        Events.EventTime.Subscribe(name, ShowTimeLeft);
    }

    /// <summary>
    /// Without this the currency and time sources would keep calling into a destroyed window. The
    /// client is null if CreateDisplay never ran.
    /// </summary>
    protected override void OnDestroy()
    {
        _Client?.Cleanup();
        Game.EventCurrency.CurrencyDict.Unsubscribe(_Name, ShowCoins);
        Events.EventTime.Unsubscribe(_Name, ShowTimeLeft);
    }

    void ShowCoins(uint coins) => _CoinFrame.SetAmount(coins);

    void ShowTimeLeft(ulong milliseconds) => EventPieces.ShowTimeLeft(_TimeLeft, milliseconds);

    /// <summary>
    /// The coins are the area's whole stake, not the amount just added: 1,000 and then 500 arrive
    /// as 1,000 and 1,500. A stake of 0 hides the chip, and an index outside the table is ignored.
    /// </summary>
    public void UpdatePlayerBet(int index, ulong coins)
    {
        if (index < 0 || index >= _TableBet.Length)
            return;
        _TableBet[index].canvasGroup.Active = coins != 0;
        _TableBet[index].betText.Value = coins.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The client calls this for a stake beyond the coins left and for a maximum stake with none
    /// left; OK leads to the shop for more.
    /// </summary>
    public void AddBetFailed() =>
        UIMSGBox.Create().SetupOKCode("event_baccarat_title", "not_enough_event_currency", OpenShop);

    /// <summary>
    /// Reached by a stake that comes after the round's stakes were sent and before the client's
    /// Clear.
    /// </summary>
    public void AddBetTimeout() => UIMSGBox.Create().SetupOKCode("event_baccarat_title", "baccarat_bet_after_timeout");

    /// <summary>
    /// The client calls this once its own stakes are gone. It reopens the areas that the clock's
    /// end closed and swaps the result for the resting clock; the old running clock is removed by
    /// the next StartTimer.
    /// </summary>
    public void Clear()
    {
        foreach (var area in _TableBet)
        {
            area.button.Interactable = true;
            area.canvasGroup.Active = false;
            area.betText.Value = "0";
        }
        _PlayerBanker.Active = false;
        _Idle.Active = true;
    }

    /// <summary>
    /// Queued so that winnings arriving while a round is still playing do not change the count
    /// ahead of the steps before them.
    /// </summary>
    public void UpdateBaccaratCoin(uint coins) =>
        _Actions.AddAction(new WaitAction(() => _BaccaratCoinFrame.SetAmount(coins)));

    public void StartTimer(uint timeout, Action onEnd)
    {
        // Closes every area before onEnd sends the stakes, so that no further press is taken for a
        // round already sent. It is made first because the clock's step below needs its Activate.
        var rung = new WaitCallbackAction(() =>
        {
            foreach (var area in _TableBet)
                area.button.Interactable = false;
            onEnd();
        });
        _Actions.AddAction(
            new WaitAction(() =>
            {
                // Takes away the clock of the round before, which would otherwise lie under the
                // new one.
                _ClockParent.DestroyChildren();
                _Idle.Active = false;
                var clock = GameObjectFactory.NewZoboClock(_ClockParent).Centered(Anchor.Center);
                clock.Require<ZoboClock>().Setup(timeout, rung.Activate);
            })
        );
        // Queued right behind the clock's start and activated by the clock, so that steps added
        // later, such as the result, come after the end of staking.
        _Actions.AddAction(rung);
    }

    public void ShowResult(BaccaratEventClient.BaccaratResultData result, Action onEnd)
    {
        // Carries no action of its own: it only keeps the payout step waiting until the numbers
        // have stood for ShowSeconds.
        var shown = new WaitCallbackAction();
        _Actions.AddAction(
            new WaitAction(() =>
            {
                _PNumText.Value = result.p_num.ToString(CultureInfo.InvariantCulture);
                _BNumText.Value = result.b_num.ToString(CultureInfo.InvariantCulture);
                // The winner is worked out here from the two numbers: 7 to 5 goes to the player, 3
                // to 8 to the banker, and 6 to 6 is a tie.
                var winner = result.p_num.CompareTo(result.b_num) switch
                {
                    > 0 => "baccarat_player_wins",
                    < 0 => "baccarat_banker_wins",
                    _ => "baccarat_tie",
                };
                _Winner.Require<DetectTextLang>().SetKey(winner);
                _PlayerBanker.Active = true;
                After(ShowSeconds, shown.Activate);
            })
        );
        _Actions.AddAction(shown);
        _Actions.AddAction(
            new WaitAction(
                () =>
                {
                    // The window may be gone when this step's turn comes; then neither the popup
                    // opens nor onEnd resets nodes that no longer exist.
                    if (!Node.IsAlive)
                        return;
                    // With winnings, the round ends when the popup calls back; with none there is
                    // no popup to wait for, so onEnd runs at once. The total is a ulong and the
                    // popup takes a uint, so 5,000,000,000 would show as 4,294,967,295 and not
                    // wrap round to a small number.
                    if (result.total_payout != 0)
                        EventCurrencyGain.Create(
                            BACCARAT_COIN,
                            (uint)Math.Min(result.total_payout, uint.MaxValue),
                            () =>
                            {
                                // Checked again because the window can be destroyed while the
                                // popup is open.
                                if (Node.IsAlive)
                                    onEnd();
                            }
                        );
                    else
                        onEnd();
                },
                2
            )
        );
    }

    /// <summary>The event's shop: its coins for gold.</summary>
    public void OpenShop()
    {
        Helper.LogFirebase("click_event_baccarat_shop");
        // An event without a catalog has nothing to sell, so no window opens, though the click is
        // logged.
        if (_Info.catalog is not { } catalog)
            return;
        List<ExchangeWindow.ItemEntry> entries = [];
        foreach (var (i, product) in catalog.products.Index())
        {
            // The server is told a product's place counted from the catalog's start: with a
            // starting index of 100, the third product is bought as 102.
            var index = catalog.starting_index + (uint)i;
            var item = new ShopItem.ItemData(
                "",
                _Name,
                product.productAmount,
                Const.CurrencyType.GOLD,
                product.priceAmount
            );
            // Choosing an entry only opens the confirmation; the purchase is sent from that
            // dialog's buy button.
            entries.Add(
                new(
                    item,
                    Sprites.Find("ItemImage/" + _Name) is null ? null : "ItemImage/" + _Name,
                    data => ShowConfirmDialog(data, () => NetworkHelper.SendShopPurchase(index))
                )
            );
        }
        ExchangeWindow.Create("event_shop", GOLD_CURRENCY, entries);
    }

    /// <summary>
    /// Picks the dialog by the item's type and leaves the buying to onBuy. A type other than
    /// currency or equipment opens no dialog, so onBuy does not run for it.
    /// </summary>
    public static void ShowConfirmDialog(ShopItem.ItemData itemData, Action onBuy)
    {
        switch (Helper.GetItemType(itemData.type))
        {
            case Const.ItemType.CURRENCY:
                var message = Helper.CreateComplexMsgCode(
                    "shop_confirm_msg",
                    itemData.earnItem.ToString("N0", CultureInfo.InvariantCulture),
                    Localization.Get("equipment_unit")
                );
                // Uses the item's own picture, or the event currency's icon when there is none.
                UIImageMsgBox
                    .Create()
                    .SetupBuyButtonComplex(
                        "shop_confirm_title",
                        message,
                        itemData.cost,
                        Sprites.Find("ItemImage/" + itemData.type) ?? Helper.GetEventCurrencyIcon(itemData.type),
                        Helper.GetCurrencyIcon(itemData.currency),
                        onBuy
                    );
                break;
            case Const.ItemType.EQUIPMENT:
                // Double quotes in the name become single ones, so that the name brings none into
                // the message code built from it.
                var named = Localization.Get(itemData.GetNameKey()).Replace('"', '\'');
                // The price's currency name is a localization key made from its id:
                // "event-baccarat" becomes "event_baccarat_name".
                UIMSGBox
                    .Create()
                    .SetupOKCancelComplex(
                        "shop_title",
                        Helper.CreateComplexMsgCode(
                            "shop_club_single_buy",
                            named,
                            Helper.ChipText(itemData.cost, numOfZero: 4),
                            Localization.Get(itemData.eventCurrency.Replace('-', '_') + "_name")
                        ),
                        onBuy
                    );
                break;
        }
    }

    /// <summary>The mascot's clock at rest, showing the round's seconds, over the words that say what starts it.</summary>
    static Node Idle() =>
        Column(
                Box(
                        "RestingClock",
                        Picture("Widget/alarm_clock", 112),
                        Words(BaccaratEventClient.BET_TIMEOUT_SEC.ToString(CultureInfo.InvariantCulture), 36)
                            .Tint(Theme.Ink)
                            .OneLine()
                            .Sized(58, 52)
                            .Centered(Anchor.Center, y: -7)
                    )
                    .Sized(112),
                Caption("baccarat_stake_to_start").Wraps().Align(Anchor.Center).FillWidth()
            )
            .Named("Idle")
            .Gap(8)
            .FillWidth()
            .Centered(Anchor.Center);

    /// <summary>
    /// Builds the window and fills the fields that the other methods use, so it has to run before
    /// CreateDisplay and SetupEventButton.
    /// </summary>
    [Template("Prefabs/EventDisplay/event-baccarat")]
    Node Layout()
    {
        var group = new ToggleGroup();
        // Listed in the order on the screen, left to right; Index is the number used for staking,
        // so moving an entry does not change what is staked on.
        var areas = new (int Index, string Key, string Pays, Gradient Fill)[]
        {
            (0, "baccarat_player", "baccarat_pays_player", Theme.Sky),
            (2, "baccarat_tie", "baccarat_pays_tie", Theme.Jade),
            (1, "baccarat_banker", "baccarat_pays_banker", Theme.Ruby),
        };
        var bets = new TableBetButton[3];
        // The three sides share what the clock's column leaves them: on a narrow screen they narrow, where the column's
        // words would otherwise be pressed against the banker's side.
        var row = Row().Gap(18).Named("Table").FillWidth().FillHeight();
        foreach (var (index, key, pays, fill) in areas)
        {
            var chip = Row(Picture("PokerChip/2", 34), Words("0", 24).OneLine().Named("Bet").As(out Node bet))
                .Gap(6)
                .Pad(12, 4)
                .Backed(Theme.Well)
                .Named("Stake")
                .Hidden();
            // Gold words fade into the jade of the tie's bright face: the names are cream like the odds beneath.
            var area = Column(Heading(key).OneLine().Tint(Theme.Cream), Caption(pays).OneLine().Tint(Theme.Cream), chip)
                .Gap(8)
                .FillWidth()
                .AtLeast(150, 150)
                .FillHeight()
                .Backed(Theme.ButtonFace(fill))
                .Pressable()
                .Named($"Area{index}");
            // Stored by staking number and not by screen position, so the tie, drawn second, goes
            // to place 2.
            bets[index] = new()
            {
                button = area.Require<Button>(),
                canvasGroup = chip,
                betText = bet.Require<Text>(),
            };
            row.With(area);
        }
        _TableBet = bets;
        var chips = Row(Caption("baccarat_chip").OneLine()).Gap(10).Named("Chips");
        List<Toggle> toggles = [];
        foreach (var (i, value) in BET_VALUES.Index())
        {
            var label =
                value == 0
                    ? Label("baccarat_max").OneLine()
                    : Words(value.ToString(CultureInfo.InvariantCulture), 24).OneLine();
            // The callback needs the node that this same chain returns, so face is filled in
            // afterwards. A call before then paints nothing, which is why the first chip's chosen
            // backing is set directly.
            Node? face = null;
            var toggle = Row(label)
                .Pad(16, 0)
                .AtLeast(84, 52)
                .Backed(i == 0 ? Theme.Chosen : Theme.Plate)
                .Toggled(i == 0, group, on => face?.Backed(on ? Theme.Chosen : Theme.Plate))
                .Named($"Bet{i}");
            face = toggle;
            toggles.Add(toggle.Require<Toggle>());
            chips.With(toggle);
        }
        _Toggles = [.. toggles];
        // Lies in the same box as the resting and the running clock and starts hidden; ShowResult
        // brings it up and Clear hides it.
        var result = Column(
                Row(
                        Column(
                                Caption("baccarat_player").OneLine(),
                                Words("0", 52).OneLine().Tint(Theme.Cream).As(out Node p)
                            )
                            .Gap(2),
                        Words(":", 52).OneLine().Tint(Theme.Amber),
                        Column(
                                Caption("baccarat_banker").OneLine(),
                                Words("0", 52).OneLine().Tint(Theme.Cream).As(out Node b)
                            )
                            .Gap(2)
                    )
                    .Gap(20),
                Heading("baccarat_tie").OneLine().Named("Winner").As(out _Winner)
            )
            .Gap(2)
            .Pad(20, 6)
            .Backed(Theme.Floating)
            .Named("PlayerBanker")
            .Centered(Anchor.Center)
            .As(out _PlayerBanker)
            .Hidden();
        _PNumText = p.Require<Text>();
        _BNumText = b.Require<Text>();
        return Column(
                Row(
                        ExtendCurrencyFrame.Layout(null, 150).Named("Coins").As(out Node coins),
                        ExtendCurrencyFrame.Layout(null, 140).Named("BaccaratCoins").As(out Node won),
                        Spacer(),
                        Glyph("clock", 30),
                        Label("event_time_left").OneLine().Named("TimeLeft").As(out Node timeLeft),
                        PlainButton("exchange_reward").Named("Exchange").As(out _Exchange),
                        PlainButton("event_ranking").Named("Ranking").As(out _Leaderboard)
                    )
                    .Gap(10)
                    .FillWidth(),
                // The mascot's clock runs beside the table, and the two hands' numbers come up in its place; between
                // rounds the clock rests there, with what starts it. The table takes the height that the window
                // leaves, as a dialog's content fills its frame.
                Row(
                        row,
                        Box("Side", Idle().As(out _Idle), Box("Clock").Stretch().As(out _ClockParent), result)
                            .Wide(230)
                            .FillHeight()
                    )
                    .Gap(18)
                    .FillWidth()
                    .FillHeight(),
                chips,
                Paragraph("baccarat_banker_seven", 20).Tint(Theme.Quiet).Named("Rules").FillWidth()
            )
            .Named("Baccarat")
            .Gap(18)
            .Stretch()
            .Do(_ =>
            {
                // The nodes come from out variables inside the tree above, so their components are
                // fetched once it is built.
                _CoinFrame = coins.Require<ExtendCurrencyFrame>();
                _BaccaratCoinFrame = won.Require<ExtendCurrencyFrame>();
                _TimeLeft = timeLeft.Require<Text>();
            });
    }
}
