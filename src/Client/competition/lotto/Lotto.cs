namespace Cardvale.Client;

/// <summary>A lotto table's state and the round that it is in.</summary>
public sealed record TableStateInfo(uint state, uint round);

/// <summary>
/// The cache of both lotto tables: their recent results, the bets of the current round, the player's own bets and past
/// rounds, each table's state with a countdown to its next change, and the result of a round that the player has yet
/// to see. The server runs the rounds and charges the bets; the windows ask it for data and this keeps what comes back.
/// </summary>
public sealed class Lotto : ListeningModel
{
    public PubSubValue<LottoResultData[]> ChipTableResult { get; } = new([]);
    public PubSubValue<LottoResultData[]> TicketTableResult { get; } = new([]);

    /// <summary>The current round's bets of all players, in place order.</summary>
    public PubSubValue<LottoBetData[]> ChipTableCurrentBetList { get; } = new([]);
    public PubSubValue<LottoBetData[]> TicketTableCurrentBetList { get; } = new([]);

    /// <summary>The player's own bets of the current round.</summary>
    public PubSubValue<LottoBetData[]> ChipTableUserCurrentBetList { get; } = new([]);
    public PubSubValue<LottoBetData[]> TicketTableUserCurrentBetList { get; } = new([]);

    /// <summary>The player's past rounds.</summary>
    public PubSubValue<LottoUserBetHistoryData[]> ChipTableBetHistory { get; } = new([]);
    public PubSubValue<LottoUserBetHistoryData[]> TicketTableBetHistory { get; } = new([]);

    public PubSubValue<TableStateInfo> ChipTableState { get; } = new(new((uint)Const.LottoRunningState.STOP, 0));
    public PubSubValue<TableStateInfo> TicketTableState { get; } = new(new((uint)Const.LottoRunningState.STOP, 0));

    /// <summary>Milliseconds until the table's next state.</summary>
    public PubSubValue<ulong> ChipTableTimeToNext { get; } = new(0);
    public PubSubValue<ulong> TicketTableTimeToNext { get; } = new(0);

    /// <summary>A round's result is waiting to be seen; the mini-game hub puts it out.</summary>
    public PubSubValue<bool> HasNotify { get; } = new(false);

    /// <summary>The result that the lobby shows when it next starts; a round of 0 means none.</summary>
    public LottoResultData RoundResultData { get; set; } = new();

    Routine? _ChiptableTimer;
    Routine? _TickettableTimer;

    // The Unix milliseconds that each table's countdown aims at.
    ulong _ChiptableExpire;
    ulong _TickettableExpire;

    static ulong NowMilliseconds => (ulong)Math.Max(0, Time.UtcNow.ToUnixTimeMilliseconds());

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnSendLottoResultHistoryData, RecvLottoResultData);
        Callback.Hook(on, ref receiver.OnSendLottoTableState, RecvLottoTableState);
        Callback.Hook(on, ref receiver.OnSendLottoUserBetHistory, RecvLottoBetHistory);
        Callback.Hook(on, ref receiver.OnSendLottoUserBetList, RecvLottoCurrentBet);
        Callback.Hook(on, ref receiver.OnSendLottoUserCurrentBet, RecvLottoUserCurrentBet);
        Callback.Hook(on, ref receiver.OnSendLottoCurrentRoundResultData, RecvLottoRoundResult);
    }

    /// <summary>The next account has bets, past rounds and a waiting result of its own; the tables are everyone's.</summary>
    public override void ResetUser()
    {
        ChipTableUserCurrentBetList.SetValue([]);
        TicketTableUserCurrentBetList.SetValue([]);
        ChipTableBetHistory.SetValue([]);
        TicketTableBetHistory.SetValue([]);
        RoundResultData = new();
        HasNotify.SetValue(false);
    }

    public void RecvLottoResultData(LottoResultData[] result, uint table_type) =>
        ForTable(table_type, ChipTableResult, TicketTableResult)?.SetValue(result);

    public void RecvLottoCurrentBet(LottoBetData[] bet_data, uint table_type) =>
        ForTable(table_type, ChipTableCurrentBetList, TicketTableCurrentBetList)?.SetValue(bet_data);

    public void RecvLottoBetHistory(LottoUserBetHistoryData[] bet_data, uint table_type) =>
        ForTable(table_type, ChipTableBetHistory, TicketTableBetHistory)?.SetValue(bet_data);

    public void RecvLottoUserCurrentBet(LottoBetData[] bet_data, uint table_type) =>
        ForTable(table_type, ChipTableUserCurrentBetList, TicketTableUserCurrentBetList)?.SetValue(bet_data);

    /// <summary>Publishes the state every time; counts down afresh only to a new moment.</summary>
    public void RecvLottoTableState(uint table_type, uint state, ulong time_next_state, uint round)
    {
        if (table_type is not ((uint)Const.LottoType.LOTTO_CHIP or (uint)Const.LottoType.LOTTO_TICKET))
            return;
        var chip = table_type == (uint)Const.LottoType.LOTTO_CHIP;
        (chip ? ChipTableState : TicketTableState).SetValue(new(state, round));
        if (time_next_state == (chip ? _ChiptableExpire : _TickettableExpire))
            return;
        var timeToNext = chip ? ChipTableTimeToNext : TicketTableTimeToNext;
        (chip ? _ChiptableTimer : _TickettableTimer)?.Stop();
        var timer = Game.GetInstance().StartRoutine(CountdownExpireTime(timeToNext, time_next_state));
        if (chip)
            (_ChiptableTimer, _ChiptableExpire) = (timer, time_next_state);
        else
            (_TickettableTimer, _TickettableExpire) = (timer, time_next_state);
    }

    /// <summary>Sets the milliseconds left until the moment once a frame, and 0 once it has come.</summary>
    public static IEnumerator<Wait> CountdownExpireTime(PubSubValue<ulong> value, ulong expireTime)
    {
        for (var now = NowMilliseconds; now < expireTime; now = NowMilliseconds)
        {
            value.SetValue(expireTime - now);
            yield return Wait.Frame;
        }
        value.SetValue(0);
    }

    /// <summary>Both tables alike: shown in the lobby's turn of pop-ups, or kept for the lobby's next start.</summary>
    public void RecvLottoRoundResult(LottoResultData result, uint table_type)
    {
        if (!IsMiniGameUnlocked())
            return;
        var game = Game.GetInstance();
        if (game.IsSceneLobby() && game.GetScene<SceneLobby>() is { } lobby)
            lobby.EnqueueLobbyUI(() => UILottoResultDetail.Announce(result));
        else
            RoundResultData = result;
        HasNotify.SetValue(true);
    }

    /// <summary>Hands the waiting result to the lobby once.</summary>
    public LottoResultData? TakeRoundResult()
    {
        if (!IsMiniGameUnlocked() || RoundResultData.round == 0)
            return null;
        var result = RoundResultData;
        RoundResultData = new();
        return result;
    }

    static bool IsMiniGameUnlocked() =>
        SceneLobby.LastFeatureLevel > 3 || Game.GetInstance().UnlockState.GetValue() == Const.UnlockState.MAX_STATE;

    static PubSubValue<T>? ForTable<T>(uint table_type, PubSubValue<T> chip, PubSubValue<T> ticket) =>
        table_type switch
        {
            (uint)Const.LottoType.LOTTO_CHIP => chip,
            (uint)Const.LottoType.LOTTO_TICKET => ticket,
            _ => null,
        };
}
