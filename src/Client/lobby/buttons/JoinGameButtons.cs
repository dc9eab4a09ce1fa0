/*
 * Fills the join tiles of six games and turns a press into a join, all on BaseJoinGameBtn. In the
 * dummy, poker, pokdeng and RPS tiles SetOption subscribes Display to published stakes, Display
 * looks up the tile's own stake by _CostIndex and writes the texts, and DoDestroy unsubscribes
 * from the source kept in a field. Slot tiles subscribe to nothing: a caller hands them a room
 * through SetDisplay. DoJoinRoom, the dummy tutorial aside, passes the listener the game and a new
 * option, and does nothing without a listener.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

public sealed class DummyJoinGameBtn : BaseJoinGameBtn
{
    SceneLobby? _Lobby;

    public DummyRoomType _Mode { get; private set; }
    public DummyEndPoint _DummyEndPoint { get; private set; }
    public Text? _ChipText { get; init; }
    public DetectTextLang? _ModeText { get; init; }
    public DetectTextLang? _EndpointText { get; init; }
    public bool _Click2Tutorial { get; private set; }

    public void SetDummyEndPoint(DummyEndPoint endPoint)
    {
        _DummyEndPoint = endPoint;
        SetEndPointDisplay();
    }

    /// <summary>
    /// ONE_ROUND has no arm of its own: it and any value not listed fall to the one-round text.
    /// </summary>
    public void SetEndPointDisplay() =>
        _EndpointText?.SetKey(
            _DummyEndPoint switch
            {
                DummyEndPoint.SCORE_250 => "room_info_score_250",
                DummyEndPoint.SCORE_500 => "room_info_score_500",
                _ => "room_info_one_round",
            }
        );

    public void SetClick2Tutorial(bool set) => _Click2Tutorial = set;

    protected override void SetOption(JoinOption option)
    {
        (_Mode, _DummyEndPoint) = ((DummyRoomType)option.modeIndex, option.dummyEndPoint);
        // Mode and end point are set before this subscription, so that a Display run from it finds
        // them in place.
        _Lobby = Game.GetSceneLobby();
        _Lobby?.ChipOptionPubSub.Subscribe(Display);
    }

    protected override void DoDestroy() => _Lobby?.ChipOptionPubSub.Unsubscribe(Display);

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener)
    {
        // This return comes before the tutorial test, so a call without a listener does not use up
        // the flag.
        if (listener is null)
            return;
        if (_Click2Tutorial)
        {
            _Click2Tutorial = false;
            CheckTutorial.OfferDummy();
            return;
        }
        listener.DoJoinWithOption(_Game, new(_CostIndex, _ModeIndex, _DummyEndPoint, 0));
    }

    void Display(SceneLobby.ChipOption chips)
    {
        if (CheckCostIdxOutOfRange(chips.select, chips.options.Count))
            return;
        _ChipText?.Value = Helper.ChipText((ulong)chips.options[(int)_CostIndex].chip, numOfZero: 4);
        _ModeText?.SetKey(_Mode != 0 ? "room_menu_title_advance" : "room_menu_title_basic");
        SetEndPointDisplay();
    }
}

/// <summary>
/// Cash and sit-and-go stakes are published separately with data types of their own, so the mode
/// picks the source and the type picks the Display overload.
/// </summary>
public sealed class PokerJoinGameBtn : BaseJoinGameBtn
{
    PokerModeOptions? _Options;

    public PokerRoomType _Mode { get; private set; }
    public Text? _MinMaxBuyIn { get; init; }
    public Text? _Blind { get; init; }
    public DetectTextLang? _ModeText { get; init; }

    protected override void SetOption(JoinOption option)
    {
        _Mode = (PokerRoomType)option.modeIndex;
        _Options = Game.GetInstance().PokerModeOption;
        // Any other mode, such as SITNGO_HOST, subscribes to neither source and keeps the texts
        // its template gave it.
        if (_Mode == PokerRoomType.SITNGO)
        {
            _Options.SitAndGoOptions.Subscribe(Display);
            _ModeText?.SetKey("room_menu_title_poker_sit_n_go");
        }
        else if (_Mode == PokerRoomType.CASH)
        {
            _Options.CashGameOptions.Subscribe(Display);
            _ModeText?.SetKey("poker_mode_cash_game");
        }
    }

    /// <summary>
    /// Unsubscribes from both sources without looking at the mode; _Options is still null if
    /// SetOption never ran, and then nothing happens.
    /// </summary>
    protected override void DoDestroy()
    {
        _Options?.SitAndGoOptions.Unsubscribe(Display);
        _Options?.CashGameOptions.Unsubscribe(Display);
    }

    /// <summary>
    /// Poker alone fills the last field of the option, with the chip value read at the moment of
    /// joining; the other tiles send 0.
    /// </summary>
    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(
            _Game,
            new(_CostIndex, _ModeIndex, DummyEndPoint.ONE_ROUND, (ulong)Game.GetInstance().Chip.GetValue())
        );

    void Display(CashModeData data)
    {
        // The range check comes first, and a missing text stops the whole update, so buy-in and
        // blinds are written together or not at all.
        if (
            CheckCostIdxOutOfRange(data.suggestLevel, data.CashModeOptions.Count)
            || _MinMaxBuyIn is null
            || _Blind is null
        )
            return;
        var level = data.CashModeOptions[(int)_CostIndex];
        _MinMaxBuyIn.Value =
            $"{Helper.ChipText(level.minBuy, numOfZero: 4)} - {Helper.ChipText(level.maxBuy, numOfZero: 4)}";
        _Blind.Value = Blinds(level.smallBlind, level.bigBlind);
    }

    void Display(SitAndGoModeData data)
    {
        if (
            CheckCostIdxOutOfRange(data.suggestLevel, data.SitAndGoModeOptions.Count)
            || _MinMaxBuyIn is null
            || _Blind is null
        )
            return;
        var level = data.SitAndGoModeOptions[(int)_CostIndex];
        _MinMaxBuyIn.Value = Helper.ChipText(level.buyIn, numOfZero: 4);
        _Blind.Value = Blinds(level.smallBlind, level.bigBlind);
    }

    static string Blinds(ulong small, ulong big) => $"{Helper.ChipText(small)} / {Helper.ChipText(big)}";
}

public sealed class PokdengJoinGameBtn : BaseJoinGameBtn
{
    SceneLobby? _Lobby;

    public Text? _MinChipText { get; init; }
    public Text? _BetText { get; init; }

    protected override void SetOption(JoinOption option)
    {
        // Held for DoDestroy, which must unsubscribe from this same lobby.
        _Lobby = Game.GetSceneLobby();
        _Lobby?.PokdengOption.Subscribe(Display);
    }

    protected override void DoDestroy() => _Lobby?.PokdengOption.Unsubscribe(Display);

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(_CostIndex, _ModeIndex, DummyEndPoint.ONE_ROUND, 0));

    void Display(SceneLobby.GameChipOption<PokdengChipOptionEntry> chips)
    {
        if (CheckCostIdxOutOfRange(chips.select, chips.options.Count))
            return;
        var entry = chips.options[(int)_CostIndex];
        _MinChipText?.Value = Helper.ChipText(entry.min_chip, numOfZero: 4);
        _BetText?.Value =
            $"{Helper.ChipText(entry.min_bet, numOfZero: 4)} - {Helper.ChipText(entry.max_bet, numOfZero: 4)}";
    }
}

/// <summary>
/// The RPS options are subscribed to by mode, so _Mode is the key for both Subscribe and
/// Unsubscribe and must not change between them.
/// </summary>
public sealed class RPSJoinGameBtn : BaseJoinGameBtn
{
    SceneLobby? _Lobby;

    public RPSRoomType _Mode { get; private set; }
    public Text? _MinChipText { get; init; }
    public Text? _BetText { get; init; }
    public DetectTextLang? _ModeText { get; init; }
    public Image? _FeeImage { get; init; }
    public DetectTextLang? _FreeText { get; init; }

    /// <summary>
    /// The "free" result also decides how Display shows the fee: an empty or unlisted currency
    /// counts as free.
    /// </summary>
    public static string GetCurrencyCode(string currency) =>
        currency switch
        {
            "chip" => "chip_amount",
            "diamond" => "diamond_amount",
            "gold" => "gold_amount",
            "ticket" => "ticket_amount",
            _ => "free",
        };

    /// <summary>
    /// An empty currency gives null rather than a load of the bare folder path.
    /// </summary>
    public static Sprite? GetCurrencySprite(string currency) =>
        currency == "" ? null : ResourcesLoadManager.LoadSpriteFromResources("TextItemIcon/" + currency);

    protected override void SetOption(JoinOption option)
    {
        _Mode = (RPSRoomType)option.modeIndex;
        _Lobby = Game.GetSceneLobby();
        _Lobby?.RPSOption.Subscribe((int)_Mode, Display);
    }

    protected override void DoDestroy() => _Lobby?.RPSOption.Unsubscribe((int)_Mode, Display);

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(_CostIndex, (uint)_Mode, DummyEndPoint.ONE_ROUND, 0));

    void Display(SceneLobby.GameChipOption<RPSChipOptionEntry> chips)
    {
        if (CheckCostIdxOutOfRange(chips.select, chips.options.Count))
            return;
        var entry = chips.options[(int)_CostIndex];
        _BetText?.Value = Helper.ChipText(entry.bet_amount, numOfZero: 4);
        _MinChipText?.Value = Helper.ChipText(entry.bet_min_entry, numOfZero: 4);
        _ModeText?.SetKey(_Mode == RPSRoomType.PAID ? "rps_extra_mode" : "rps_free_mode");
        // With fee_curr "gold" and fee_amount 1500 the image gets the sprite TextItemIcon/gold and
        // the text gets "1,500"; with an empty fee_curr the image is hidden and the text key is
        // "free".
        var free = GetCurrencyCode(entry.fee_curr) == "free";
        if (_FeeImage is { } fee)
        {
            fee.Node.Active = !free;
            fee.Sprite = free ? null : GetCurrencySprite(entry.fee_curr);
        }
        _FreeText?.SetKey(
            free ? "free" : entry.fee_amount.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}

/// <summary>
/// A slot tile stands for one room, not a stake in a list: Show stores the slot id in _ModeIndex,
/// and a join sends that id with cost 0. SetDisplay therefore has to run before a join, or the
/// option carries whatever mode the tile had.
/// </summary>
public sealed class SlotJoinGameBtn : BaseJoinGameBtn
{
    public Text? _JackpotText { get; init; }
    public Text? _BetText { get; init; }
    public Node? _EventText { get; init; }
    public TimeLeftCounter? _TimeCounter { get; init; }

    public void SetDisplay(SlotRoomData room) => Show(room.slot_id, room.min_bet, room.max_bet, room.jackpot);

    /// <summary>An event room counts down to its end, which the server gives in Unix seconds.</summary>
    public void SetDisplay(SlotEventRoomData room)
    {
        Show(room.slot_id, room.min_bet, room.max_bet, room.jackpot);
        // Capped at 2147483647, so that a huge end time stays within what FromUnixTimeSeconds
        // accepts.
        _TimeCounter?.Setup(DateTimeOffset.FromUnixTimeSeconds((long)Math.Min(room.end_t, int.MaxValue)));
        _EventText?.Active = true;
    }

    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(0, _ModeIndex, DummyEndPoint.ONE_ROUND, 0));

    void Show(uint slot, ulong minBet, ulong maxBet, ulong jackpot)
    {
        _ModeIndex = slot;
        _BetText?.Value = $"{Helper.ChipText(minBet, numOfZero: 4)} - {Helper.ChipText(maxBet, numOfZero: 4)}";
        _JackpotText?.Value = jackpot.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
    }
}

public sealed class FishJoinGameBtn : BaseJoinGameBtn
{
    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(_Game, new(_CostIndex, _ModeIndex, DummyEndPoint.ONE_ROUND, 0));
}
