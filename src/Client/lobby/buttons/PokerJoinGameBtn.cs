/*
 * Shows the buy-in and blinds of one poker stake and joins a room with it. SetOption keeps the
 * game's PokerModeOption and, by mode, subscribes to the cash or the sit-and-go options; the
 * matching Display overload then writes the texts on each publication, and DoDestroy drops both
 * subscriptions. A join sends stake, mode and the current chip value.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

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
        // A mode that is neither of these two gets no subscription and no title key here.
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

    protected override void DoDestroy()
    {
        // _Options is null until SetOption runs, so a tile destroyed earlier skips both calls.
        _Options?.SitAndGoOptions.Unsubscribe(Display);
        _Options?.CashGameOptions.Unsubscribe(Display);
    }

    /// <summary>
    /// The chip value is read at the join, not when the tile was set up.
    /// </summary>
    protected override void DoJoinRoom(GameType game, SelectRoomListener? listener) =>
        listener?.DoJoinWithOption(
            _Game,
            new(_CostIndex, _ModeIndex, DummyEndPoint.ONE_ROUND, (ulong)Game.GetInstance().Chip.GetValue())
        );

    void Display(CashModeData data)
    {
        // The index check guards the lookup below; either text missing leaves both unwritten.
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
