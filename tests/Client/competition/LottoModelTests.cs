/*
 * Feeds server messages straight into the game's lotto model and reads its observable values, with
 * no window or server involved. Receive delivers messages and Run lets time pass; the model sorts
 * what arrives by table, counts down to each table's next moment and holds a round result until it
 * is taken.
 */
namespace Cardvale.Client.Tests;

public sealed class LottoModelTests : GameTest
{
    const uint Ticket = (uint)Const.LottoType.LOTTO_TICKET;
    const uint Chip = (uint)Const.LottoType.LOTTO_CHIP;

    Lotto Lotto => Game.LottoInfo;

    /// <summary>
    /// Unix time in milliseconds, the unit of both the announced moment and the countdowns checked
    /// below.
    /// </summary>
    static ulong Now => (ulong)Time.UtcNow.ToUnixTimeMilliseconds();

    /// <summary>
    /// The default state 1 and round 4 are what the test expects to hear back as (1, 4).
    /// </summary>
    static PacketWriter TableState(uint table, ulong next, uint state = 1, uint round = 4) =>
        ServerMessages.SendLottoTableState(table, state, next, round);

    [Fact]
    public void EachStateIsHeardAndTheTableCountsDownToItsMoment()
    {
        List<TableStateInfo> states = [];
        Lotto.ChipTableState.Subscribe(states.Add);
        var end = Now + 2_000;
        Receive(TableState(Chip, end), TableState(Chip, end), TableState(7, Now + 9_000));
        // Subscribing delivers the current value (0, 0) at once. The repeated state is heard a
        // second time and not merged, while table 7 adds nothing.
        Assert.Equal([new(0, 0), new(1, 4), new(1, 4)], states);
        Assert.InRange(Lotto.ChipTableTimeToNext.GetValue(), 1_900ul, 2_000ul);
        Assert.Equal(0ul, Lotto.TicketTableTimeToNext.GetValue());

        Run(1);
        Assert.InRange(Lotto.ChipTableTimeToNext.GetValue(), 900ul, 1_000ul);
        Receive(TableState(Chip, Now + 60_000));
        Run(1.5);
        // The newer moment replaces the old one, which has passed by now: 60,000 less 1,500 gives
        // about 58,500.
        Assert.InRange(Lotto.ChipTableTimeToNext.GetValue(), 58_000ul, 58_500ul);

        // A moment already past must give 0; the values are unsigned, so a plain subtraction would
        // wrap to a huge number.
        Receive(TableState(Ticket, Now - 1));
        Assert.Equal(0ul, Lotto.TicketTableTimeToNext.GetValue());
    }

    [Fact]
    public void ListsGoToTheirTableAndAnUnknownTableChangesNothing()
    {
        LottoBetData[] bets = [new(77, 12345, 10, 1)];
        // The bet list and the user's current bets arrive as separate messages and fill separate
        // lists, here of different tables. The result history names table 2, which is neither.
        Receive(
            ServerMessages.SendLottoUserBetList(bets, Chip),
            ServerMessages.SendLottoUserCurrentBet(bets, Ticket),
            ServerMessages.SendLottoResultHistoryData([new(100, 1, 2, 3, 4, 5)], 2),
            ServerMessages.SendLottoUserBetHistory([new([], 1, 2, 3)], Ticket)
        );
        Assert.Equal(bets, Lotto.ChipTableCurrentBetList.GetValue());
        Assert.Empty(Lotto.TicketTableCurrentBetList.GetValue());
        Assert.Equal(bets, Lotto.TicketTableUserCurrentBetList.GetValue());
        Assert.Empty(Lotto.ChipTableResult.GetValue());
        Assert.Empty(Lotto.TicketTableResult.GetValue());
        Assert.Single(Lotto.TicketTableBetHistory.GetValue());
    }

    [Fact]
    public void ARoundResultWaitsForTheLobbyOnlyOnceTheMiniGamesAreOpen()
    {
        // At this level the mini games are still closed, so the result is dropped, not stored for
        // later.
        SceneLobby.OnRecvSceneLobby(feature_level: 3, join_mode: 0);
        Receive(ServerMessages.SendLottoCurrentRoundResultData(new(100, 1, 2, 3, 4, 5), Chip));
        Assert.False(Lotto.HasNotify.GetValue());
        Assert.Null(Lotto.TakeRoundResult());

        Receive(ServerMessages.UnlockState((uint)Const.UnlockState.MAX_STATE, 0, 0));
        Receive(
            ServerMessages.SendLottoCurrentRoundResultData(new(100, 1, 2, 3, 4, 5), Chip),
            ServerMessages.SendLottoCurrentRoundResultData(new(200, 1, 3, 3, 4, 5), Ticket)
        );
        Assert.True(Lotto.HasNotify.GetValue());
        Assert.Equal(3u, Lotto.TakeRoundResult()?.round);
        // Two results came in, yet one take empties the slot: a single result waits at a time.
        Assert.Null(Lotto.TakeRoundResult());
    }

    [Fact]
    public void TheNextAccountInheritsNoBetsHistoryOrWaitingResult()
    {
        // Without the unlock the round result would be dropped on arrival, and the checks after
        // the reset would pass without proving anything.
        Receive(ServerMessages.UnlockState((uint)Const.UnlockState.MAX_STATE, 0, 0));
        LottoBetData[] bets = [new(77, 12345, 10, 1)];
        Receive(
            ServerMessages.SendLottoUserBetList(bets, Chip),
            ServerMessages.SendLottoUserCurrentBet(bets, Chip),
            ServerMessages.SendLottoUserCurrentBet(bets, Ticket),
            ServerMessages.SendLottoUserBetHistory([new([], 1, 2, 3)], Chip),
            ServerMessages.SendLottoCurrentRoundResultData(new(100, 1, 2, 3, 4, 5), Chip)
        );

        Game.ResetUser();
        Assert.Empty(Lotto.ChipTableUserCurrentBetList.GetValue());
        Assert.Empty(Lotto.TicketTableUserCurrentBetList.GetValue());
        Assert.Empty(Lotto.ChipTableBetHistory.GetValue());
        Assert.False(Lotto.HasNotify.GetValue());
        Assert.Null(Lotto.TakeRoundResult());
        // The table's own bet list outlives the reset; just what belongs to the user is cleared.
        Assert.Equal(bets, Lotto.ChipTableCurrentBetList.GetValue());
    }
}
