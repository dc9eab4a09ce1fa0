/*
 * Runs the lottery's ticket table and chip table through sale, draw and history. A table
 * alternates between state 1, in which numbers are sold, and state 2, in which the drawn round is
 * shown and sales are refused; the round number rises when selling starts again. Tests buy
 * numbers, let the server's clock reach the draw, and compare balances with the results and
 * history pushed to the client. Restarts and cut connections check that a round is still drawn,
 * and told to the player, when nobody was there to see it.
 */
using Cardvale.LocalServer.Competition;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class LottoTests : IDisposable
{
    private const uint Ticket = LottoRules.TicketTable;
    private const uint Chip = LottoRules.ChipTable;

    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Meets both conditions for the chip table: the completed unlock state and the required
    /// spending. The inbox is cleared so that the messages of this preparation can't be taken for
    /// later ones.
    /// </summary>
    private TestClient Unlocked(long chips)
    {
        var player = _server.NewPlayer(chips);
        _server.Service.Players.Save(player.Player, player.Player.Account with { UnlockState = UnlockState.Complete });
        Spending.Set(_server.Service, player.Player, LottoRules.ChipTableBaht);
        _server.Pump();
        player.Inbox.Clear();
        return player;
    }

    /// <summary>The state and round of the table's next change.</summary>
    private static (long State, long Round) NextState(TestClient player, uint table)
    {
        // Both tables announce themselves with the same message, so those of the other table are
        // skipped.
        Message state;
        do state = player.Expect("SendLottoTableState", seconds: 1_000);
        while (state.Number("table_type") != table);
        return (state.Number("state"), state.Number("round"));
    }

    /// <summary>
    /// Gives -1 when the player has no ticket row, which can't be mistaken for an empty balance.
    /// </summary>
    private long Tickets(TestClient player) =>
        _server.Service.Database.Number("SELECT tickets FROM lotto_tickets WHERE user_id = ?1", player.Id) ?? -1;

    [Fact]
    public void ANumberIsPaidInTicketsOrChipsWithItsSaleAndNeverOnCredit()
    {
        // Chips alone don't help: while the lottery is locked, a purchase gets no answer.
        var locked = _server.NewPlayer(chips: 5_000_000);
        Assert.Empty(locked.Request(CreateBuyLotto(1, 1, Chip)));

        var ann = Unlocked(chips: 2_500_000);
        LottoBetData[] mine = [];
        ann.Receiver.OnSendLottoUserCurrentBet += (bets, _) => mine = bets;
        Assert.Equal(20, ann.Request(CreateBuyLotto(12345, 1, Ticket)).One("UpdateLottoTicket").Number("lotto_ticket"));
        Assert.Equal([12345u], mine.Select(bet => bet.lotto_number));
        // Fifty at once is more than the 20 tickets left, and the refusal must leave them
        // untouched.
        Assert.Equal(
            "server_lotto_not_enough_tickets",
            ann.Request(CreateBuyLotto(7, 50, Ticket)).One("DialogCode").Text("content")
        );
        Assert.Equal(20, Tickets(ann));

        // A number costs 1,000,000 chips at this table. Two leave 500,000 of the 2,500,000, so the
        // third is refused instead of taking the balance below zero.
        ann.Request(CreateBuyLotto(1, 1, Chip));
        ann.Request(CreateBuyLotto(2, 1, Chip));
        Assert.Equal(
            "server_lotto_not_enough_chips",
            ann.Request(CreateBuyLotto(3, 1, Chip)).One("DialogCode").Text("content")
        );
        // Two bets, not three: the list pushed last holds the chip table's numbers without the
        // ticket bought before.
        Assert.Equal((500_000L, 2), (ann.Player.Chips, mine.Length));
        // In turn, a number with six digits, a multiplier the chip table doesn't take, and a table
        // that doesn't exist. None is answered or charged.
        foreach (var (number, multiplier, table) in new[] { (100_000u, 1u, Chip), (5u, 2u, Chip), (5u, 1u, 2u) })
            Assert.Empty(ann.Request(CreateBuyLotto(number, multiplier, table)));
        Assert.Equal(500_000L, ann.Player.Chips);
    }

    [Fact]
    public void RoundsRunOnTheClockAndTheDrawPaysWhatTheHistoryShows()
    {
        var ann = Unlocked(chips: 20_000_000);
        // Sixteen different numbers, 0 to 16,665 in steps of 1,111, cost 16,000,000 chips. As the
        // sole buyer, Ann holds both the first and the sixteenth place.
        for (var number = 0u; number < 16; number++)
            ann.Request(CreateBuyLotto(number * 1_111, 1, Chip));
        Assert.Equal(4_000_000L, ann.Player.Chips);
        var sold = _server.Clock.GetUtcNow().ToUnixTimeMilliseconds();

        LottoResultData? result = null;
        ann.Receiver.OnSendLottoCurrentRoundResultData += (drawn, _) => result = drawn;
        Assert.Equal((2, 1), NextState(ann, Chip));
        // Dates are in milliseconds: the draw comes 15 minutes, or 900,000 ms, after the sale.
        Assert.Equal((ulong)sold + 15 * 60_000, result!.date);
        Assert.Equal((ann.Id, ann.Id), (result.first_user_id, result.sixteen_user_id));

        LottoUserBetHistoryData[] history = [];
        ann.Receiver.OnSendLottoUserBetHistory += (rounds, _) => history = rounds;
        ann.Request(CreateOpenLottoHistory(Chip));
        var round = Assert.Single(history);
        Assert.Equal(result.total_number - result.minus_number, round.result_number);
        // Bets are listed in the order of purchase, so index 0 is the first buyer's prize and
        // index 15 the sixteenth's. A bet can win in several ways, hence a list of win types.
        Assert.Contains(LottoRules.FirstPlace, round.bet_data[0].win_type);
        Assert.Contains(LottoRules.SixteenthPlace, round.bet_data[15].win_type);
        // Adds up the prizes from the history alone, so the balance proves that what was paid is
        // what is shown.
        var prizes = round.bet_data.SelectMany(bet => bet.win_type).Sum(win => LottoRules.Prize(Chip, win));
        Assert.Equal(4_000_000L + prizes, ann.Player.Chips);
        var closed = ann.Request(CreateBuyLotto(1, 1, Chip));
        Assert.Equal("server_lotto_closed", closed.One("DialogCode").Text("content"));
        Assert.Equal(4_000_000L + prizes, ann.Player.Chips);

        Assert.Equal((1, 2), NextState(ann, Chip));
        LottoResultData[] results = [];
        ann.Receiver.OnSendLottoResultHistoryData += (rounds, _) => results = rounds;
        ann.Request(CreateOpenLotto(Chip));
        Assert.Equal([result], results);
    }

    [Fact]
    public void ARoundThatEndedWhileTheServerWasDownIsDrawnWhenItComesBack()
    {
        var ann = Unlocked(chips: 0);
        ann.Request(CreateBuyLotto(4, 1, Ticket));
        // Moves the clock on directly just before the restart, leaving the overdue draw to the
        // server that comes up.
        _server.Clock.Elapsed += TimeSpan.FromHours(1);
        _server.Restart();

        LottoResultData[] results = [];
        LottoUserBetHistoryData[] history = [];
        ann.Receiver.OnSendLottoResultHistoryData += (rounds, _) => results = rounds;
        ann.Receiver.OnSendLottoUserBetHistory += (rounds, _) => history = rounds;
        var state = ann.Rejoin().Where(message => message.Name == "SendLottoTableState").First();
        // A full hour has passed, yet just round 1 is drawn and round 2 is on sale: the idle time
        // creates no empty rounds.
        Assert.Equal((Ticket, 1, 2), (state.Number("table_type"), state.Number("state"), state.Number("round")));
        ann.Request(CreateOpenLotto(Ticket));
        ann.Request(CreateOpenLottoHistory(Ticket));
        Assert.Equal(1u, Assert.Single(results).round);
        Assert.Equal([4u], Assert.Single(history).bet_data.Select(bet => bet.lotto_number));
        Assert.Equal(20, Tickets(ann));
    }

    [Fact]
    public void TheChipTableWantsSpendingAndARoundDrawnWhileAwayIsToldAtTheNextSignIn()
    {
        var bob = _server.NewPlayer(chips: 5_000_000);
        _server.Service.Players.Save(bob.Player, bob.Player.Account with { UnlockState = UnlockState.Complete });
        // Bob's lottery is unlocked but he has spent nothing, so unlike a locked player he is told
        // why he is refused.
        Assert.Equal(
            "server_lotto_chip_table_locked",
            bob.Request(CreateBuyLotto(1, 1, Chip)).One("DialogCode").Text("content")
        );
        Spending.Set(_server.Service, bob.Player, LottoRules.ChipTableBaht);
        _server.Pump();
        Assert.Equal(LottoRules.ChipTableBaht, bob.Inbox.Last(message => message.Name == "UpdateBaht").Number("baht"));
        bob.Request(CreateBuyLotto(777, 1, Chip));
        bob.Request(CreateBuyLotto(778, 1, Ticket));
        Assert.Equal(4_000_000L, bob.Player.Chips);

        bob.Cut();
        // Long enough for the 15 minutes of sale to end and the draw to happen while Bob is away.
        _server.Advance(TimeSpan.FromMinutes(17));
        var welcome = bob.Rejoin();
        var told = welcome.Where(message => message.Name == "SendLottoCurrentRoundResultData").ToList();
        Assert.Equal([Ticket, Chip], told.Select(message => (uint)message.Number("table_type")));
        Assert.All(told, message => Assert.Equal(1, message.Number("result.round")));
        // Telling the result marks it as told, so a second sign-in doesn't repeat it.
        Assert.DoesNotContain(bob.Rejoin(), message => message.Name == "SendLottoCurrentRoundResultData");
    }
}
