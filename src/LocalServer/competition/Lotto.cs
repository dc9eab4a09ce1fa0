/*
 * Keeps two lotto tables going through a chain of timed steps: Schedule waits for the current
 * phase to end, then runs Draw or NewRound, and both end by calling Schedule again. A Table holds
 * its current round in memory; lotto_rounds holds the same facts, from which Resume picks the
 * chain up after a restart. Requests reach a table by its type, and Buy adds rows to lotto_bets
 * while the round is undrawn. The order of those rows is part of the game, since a ticket's place
 * in the sale can win.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Competition;

/// <summary>
/// The two lotto tables. Each runs rounds on the server's clock: tickets are sold while a round runs, then its number
/// is drawn, the winners are paid in chips and a short cooldown leads to the next round. A ticket is paid in one
/// transaction with its sale, in lotto tickets or in chips; a round that the server slept through is drawn when it
/// starts again.
/// </summary>
internal sealed class Lotto
{
    public static readonly TimeSpan RoundLength = TimeSpan.FromMinutes(15);
    /// <summary>
    /// Counted from the round's planned draw time, not from the moment when the draw was in fact
    /// carried out.
    /// </summary>
    public static readonly TimeSpan Cooldown = TimeSpan.FromMinutes(1);

    /// <summary>What every account starts with.</summary>
    public const long StartingTickets = 30;

    /// <summary>
    /// Both limits count tickets as rows of lotto_bets, so one with a multiplier of 5 counts once.
    /// This one is for a player in one round of one table.
    /// </summary>
    public const int MostTicketsPerPlayer = 100;
    public const int MostTicketsPerRound = 2_000;

    /// <summary>How many past rounds the results and a player's history list.</summary>
    public const int ListedRounds = 10;

    private const uint Running = 1;
    private const uint CoolingDown = 2;
    private const uint MiniGamesLevel = 4;

    private readonly Service _service;
    /// <summary>
    /// With and Buy index this array by table type, so the order here must follow the numbers of
    /// the types.
    /// </summary>
    private readonly Table[] _tables = [new(LottoRules.TicketTable), new(LottoRules.ChipTable)];

    // Draws of their own, so that a seeded server deals the same cards however many rounds it has drawn.
    private readonly Random _random;

    private Lotto(Service service) =>
        (_service, _random) = (service, service.Options.Seed is { } seed ? new Random(seed) : Random.Shared);

    private Database Database => _service.Database;
    private long Now => _service.Clock.UnixMilliseconds;

    public static void Register(Service service)
    {
        var (lotto, hub) = (new Lotto(service), service.Requests);
        // Each table has its round before the handlers are hooked up, so no request can meet a
        // table that still stands at round 0.
        foreach (var table in lotto._tables)
            lotto.Resume(table);
        service.Lobby.SignedIn += lotto.Welcome;
        service.Lobby.Entered += lotto.SendUnseen;
        hub.OnBuyLotto += lotto.Buy;
        hub.OnOpenLotto += (player, type) => lotto.With(type, table => lotto.SendOpen(player, table));
        hub.OnOpenLottoHistory += (player, type) => lotto.With(type, table => lotto.SendHistory(player, table));
        hub.OnRequestLottoState += (player, type) => lotto.With(type, table => player.Send(lotto.State(table)));
        hub.OnOpenLottoUserCurrentBet += (player, type) => lotto.With(type, table => lotto.SendMine(player, table));
    }

    /// <summary>
    /// The type comes from the client; an unknown one is dropped here, before it can index past the
    /// array.
    /// </summary>
    private void With(uint type, Action<Table> work)
    {
        if (LottoRules.IsTable(type))
            work(_tables[type]);
    }

    private void Welcome(Player player)
    {
        // The tickets are granted once: a later sign-in finds the row and leaves it, even if it is
        // down to 0. Buy needs this row to take tickets from.
        Database.Execute("INSERT OR IGNORE INTO lotto_tickets VALUES (?1, ?2)", player.Id, StartingTickets);
        player.Send(ServerMessages.UpdateLottoTicket((uint)Tickets(player)));
        player.Send(ServerMessages.UpdateBaht(Spending.Baht(_service, player)));
        foreach (var table in _tables)
            player.Send(State(table));
    }

    /// <summary>The last result of each table that was drawn while the player was away, once, as the lobby opens.</summary>
    private void SendUnseen(Player player)
    {
        var unseen = Database.Query(
            "SELECT table_type, round FROM lotto_unseen WHERE user_id = ?1 ORDER BY table_type",
            row => ((uint)row.GetInt64(0), row.GetInt64(1)),
            player.Id
        );
        // The list was read above and is cleared before sending, so each result is shown once.
        Database.Execute("DELETE FROM lotto_unseen WHERE user_id = ?1", player.Id);
        foreach (var (type, round) in unseen)
        {
            if (Result(type, round) is { } result)
                player.Send(ServerMessages.SendLottoCurrentRoundResultData(result, type));
        }
    }

    private LottoResultData? Result(uint type, long round) =>
        Database
            .Query(
                """
                SELECT round, draw_at, total_number, minus_number, first_user_id, sixteen_user_id FROM lotto_rounds
                WHERE table_type = ?1 AND round = ?2 AND drawn = 1
                """,
                ReadResult,
                type,
                round
            )
            .FirstOrDefault();

    /// <summary>
    /// Result and Results share this reader, so both queries must select the same columns in the
    /// same order.
    /// </summary>
    private static LottoResultData ReadResult(Microsoft.Data.Sqlite.SqliteDataReader row) =>
        new(
            (uint)row.GetInt64(2),
            (uint)row.GetInt64(3),
            WireRound(row.GetInt64(0)),
            (ulong)row.GetInt64(1),
            (uint)row.GetInt64(4),
            (uint)row.GetInt64(5)
        );

    private long Tickets(Player player) =>
        Database.Number("SELECT tickets FROM lotto_tickets WHERE user_id = ?1", player.Id) ?? 0;

    private void Buy(Player player, uint number, uint multiplier, uint type)
    {
        if (!LottoRules.IsTable(type) || !LottoRules.CanBuy(number, multiplier) || !OpensMiniGames(player.Account))
            return;
        if (type == LottoRules.ChipTable && Spending.Baht(_service, player) < LottoRules.ChipTableBaht)
        {
            player.Notify("server_lotto_chip_table_locked");
            return;
        }
        var table = _tables[type];
        // The round stays current during the cooldown, but its winners are settled; a ticket sold
        // now could no longer win.
        if (table.Drawn)
        {
            player.Notify("server_lotto_closed");
            return;
        }
        var (mine, sold) = (CountBets(table, player.Id), CountBets(table, null));
        // Checked before the sale, so a player's 100th ticket is still sold and the 101st refused.
        if (mine >= MostTicketsPerPlayer || sold >= MostTicketsPerRound)
        {
            player.Notify("server_lotto_sold_out");
            return;
        }
        var cost = LottoRules.Cost(type, multiplier);
        // Both branches run this together with the payment, so that a ticket is not stored unpaid,
        // nor paid for and lost.
        void Record() =>
            Database.Execute(
                "INSERT INTO lotto_bets (table_type, round, user_id, number, multiplier, date) VALUES (?1, ?2, ?3, ?4, ?5, ?6)",
                type,
                table.Round,
                player.Id,
                number,
                multiplier,
                Now
            );
        if (type == LottoRules.ChipTable)
        {
            if (player.Chips < cost)
            {
                player.Notify("server_lotto_not_enough_chips");
                return;
            }
            _service.Players.SaveAll([(player, player.Account with { Chip = player.Chips - cost })], alongside: Record);
        }
        else
        {
            var paid = false;
            Database.Transaction(() =>
            {
                // The update checks and takes in one step. With 3 tickets and a cost of 5 no row
                // matches, the count of changed rows is 0, and paid stays false, so no bet is
                // recorded.
                paid =
                    Database.Execute(
                        "UPDATE lotto_tickets SET tickets = tickets - ?2 WHERE user_id = ?1 AND tickets >= ?2",
                        player.Id,
                        cost
                    ) == 1;
                if (paid)
                    Record();
            });
            if (!paid)
            {
                player.Notify("server_lotto_not_enough_tickets");
                return;
            }
            player.Send(ServerMessages.UpdateLottoTicket((uint)Tickets(player)));
        }
        SendMine(player, table);
        player.Send(ServerMessages.SendLottoUserBetList([.. Bets(table.Type, table.Round, null)], table.Type));
    }

    /// <summary>
    /// Completing the unlock opens the mini games whatever the level.
    /// </summary>
    private static bool OpensMiniGames(Account account) =>
        Levels.FeatureLevel(account.Level) >= MiniGamesLevel || account.UnlockState == UnlockState.Complete;

    private void SendOpen(Player player, Table table)
    {
        player.Send(ServerMessages.SendLottoResultHistoryData([.. Results(table)], table.Type));
        player.Send(ServerMessages.SendLottoUserBetList([.. Bets(table.Type, table.Round, null)], table.Type));
        SendMine(player, table);
    }

    private void SendMine(Player player, Table table) =>
        player.Send(ServerMessages.SendLottoUserCurrentBet([.. Bets(table.Type, table.Round, player.Id)], table.Type));

    private void SendHistory(Player player, Table table)
    {
        // The join yields a row for each ticket, which DISTINCT folds into one for each round. The
        // winning number is had by subtraction: a draw of 42 with a minus of 17 is stored as total
        // 59, and 59 - 17 = 42.
        var rounds = Database.Query(
            """
            SELECT DISTINCT r.round, r.draw_at, r.total_number - r.minus_number FROM lotto_rounds r
            JOIN lotto_bets b ON b.table_type = r.table_type AND b.round = r.round
            WHERE r.table_type = ?1 AND r.drawn = 1 AND b.user_id = ?2 ORDER BY r.round DESC LIMIT ?3
            """,
            row => (Round: row.GetInt64(0), Date: row.GetInt64(1), Drawn: (uint)row.GetInt64(2)),
            table.Type,
            player.Id,
            ListedRounds
        );
        var history = rounds.Select(round =>
        {
            // The whole round is loaded, not just the player's tickets, because places count
            // across all buyers. They are numbered before the filter: someone who bought the first
            // and fourth tickets has places 1 and 4.
            var bets = Bets(table.Type, round.Round, null);
            var mine = bets.Select((bet, i) => (bet, Place: i + 1))
                .Where(entry => entry.bet.user_id == player.Id)
                .Select(entry => new LottoHistoryData(
                    entry.bet.user_id,
                    entry.bet.lotto_number,
                    entry.bet.multiplier,
                    entry.bet.date,
                    LottoRules.Wins(entry.bet.lotto_number, entry.Place, bets.Count, round.Drawn)
                ));
            return new LottoUserBetHistoryData([.. mine], WireRound(round.Round), (ulong)round.Date, round.Drawn);
        });
        player.Send(ServerMessages.SendLottoUserBetHistory([.. history], table.Type));
    }

    private List<LottoResultData> Results(Table table) =>
        Database.Query(
            """
            SELECT round, draw_at, total_number, minus_number, first_user_id, sixteen_user_id FROM lotto_rounds
            WHERE table_type = ?1 AND drawn = 1 ORDER BY round DESC LIMIT ?2
            """,
            ReadResult,
            table.Type,
            ListedRounds
        );

    /// <summary>A round's tickets in the order of their sale, which is their place; all or one player's.</summary>
    private List<LottoBetData> Bets(uint type, long round, uint? userId) =>
        Database.Query(
            """
            SELECT user_id, number, multiplier, date FROM lotto_bets
            WHERE table_type = ?1 AND round = ?2 AND (?3 IS NULL OR user_id = ?3) ORDER BY id
            """,
            row => new LottoBetData(
                (uint)row.GetInt64(0),
                (uint)row.GetInt64(1),
                (uint)row.GetInt64(2),
                (ulong)row.GetInt64(3)
            ),
            type,
            round,
            userId
        );

    private int CountBets(Table table, uint? userId) =>
        (int)(
            Database.Number(
                "SELECT count(*) FROM lotto_bets WHERE table_type = ?1 AND round = ?2 AND (?3 IS NULL OR user_id = ?3)",
                table.Type,
                table.Round,
                userId
            ) ?? 0
        );

    // Rounds are numbered on for ever; the wire has a byte, in which 0 means no round.
    private static uint WireRound(long round) => (uint)((round - 1) % 255 + 1);

    /// <summary>
    /// The time sent is when the present phase ends: the draw while tickets are sold, the end of
    /// the cooldown afterwards. On the wire round 255 stays 255 and round 256 becomes 1.
    /// </summary>
    private PacketWriter State(Table table) =>
        ServerMessages.SendLottoTableState(
            table.Type,
            table.Drawn ? CoolingDown : Running,
            (ulong)(table.Drawn ? table.DrawAt + (long)Cooldown.TotalMilliseconds : table.DrawAt),
            WireRound(table.Round)
        );

    private void Resume(Table table)
    {
        var last = Database
            .Query(
                "SELECT round, draw_at, drawn FROM lotto_rounds WHERE table_type = ?1 ORDER BY round DESC LIMIT 1",
                row => (Round: row.GetInt64(0), DrawAt: row.GetInt64(1), Drawn: row.GetInt64(2) != 0),
                table.Type
            )
            .FirstOrDefault();
        // With no stored round the tuple is all defaults. Real rounds start at 1, so 0 can stand
        // for none.
        if (last.Round == 0)
        {
            NewRound(table);
            return;
        }
        (table.Round, table.DrawAt, table.Drawn) = last;
        Schedule(table);
    }

    private void Schedule(Table table)
    {
        var (due, next) = table.Drawn
            ? (table.DrawAt + (long)Cooldown.TotalMilliseconds, (Action)(() => NewRound(table)))
            : (table.DrawAt, () => Draw(table));
        // After a long stop the overdue round is drawn at once, and its cooldown may be over too,
        // so the next round starts in the same call. That one is timed from now, which ends the
        // chain: the time missed costs one late draw, not one for each quarter of an hour.
        var wait = due - Now;
        if (wait <= 0)
            next();
        else
            _service.Clock.After(TimeSpan.FromMilliseconds(wait), next);
    }

    private void NewRound(Table table)
    {
        (table.Round, table.DrawAt, table.Drawn) = (table.Round + 1, Now + (long)RoundLength.TotalMilliseconds, false);
        // Draw updates this row and Resume reads it, so it has to be stored before the round is
        // scheduled.
        Database.Execute(
            "INSERT INTO lotto_rounds (table_type, round, draw_at) VALUES (?1, ?2, ?3)",
            table.Type,
            table.Round,
            table.DrawAt
        );
        Announce(table);
        Schedule(table);
    }

    private void Draw(Table table)
    {
        // The upper bound of Next is exclusive, hence the + 1 to let the highest number come up.
        var drawn = (uint)_random.Next(0, (int)LottoRules.HighestNumber + 1);
        // This second number has no bearing on who wins; it is added to the first for the total
        // that clients get and is stored beside it.
        var minus = (uint)_random.Next(0, (int)LottoRules.HighestNumber + 1);
        var bets = Bets(table.Type, table.Round, null);
        var places = LottoRules.PaysPlaces(bets.Count);
        // Indexing needs at least PlacesPaidFrom tickets, so it is skipped when places are not
        // paid, as in a round without tickets. The ids are then 0.
        var (first, sixteenth) = places ? (bets[0].user_id, bets[LottoRules.PlacesPaidFrom - 1].user_id) : (0u, 0u);
        // A ticket may win in several ways, and its prizes are added up and multiplied. Winnings
        // are then summed by player, because each entry replaces the whole account: two entries
        // would start from the same chips and the second would undo the first. Prizes of 300 and
        // 500 make one entry that adds 800.
        var prizes = bets.Select(
                (bet, i) =>
                    (
                        bet.user_id,
                        Chips: LottoRules
                            .Wins(bet.lotto_number, i + 1, bets.Count, drawn)
                            .Sum(win => LottoRules.Prize(table.Type, win) * bet.multiplier)
                    )
            )
            .Where(prize => prize.Chips > 0)
            .GroupBy(prize => prize.user_id, prize => prize.Chips)
            .Select(winner => (Player: _service.Players.Find(winner.Key), Chips: winner.Sum()))
            .Where(winner => winner.Player is { IsStored: true })
            .Select(winner =>
                (winner.Player!, winner.Player!.Account with { Chip = winner.Player.Chips + winner.Chips })
            );
        // Called even without winners, since the round must be marked as drawn. The mark is stored
        // along with the payments, so that a restart cannot find the round paid but undrawn and
        // pay it again.
        _service.Players.SaveAll(
            [.. prizes],
            alongside: () =>
                Database.Execute(
                    """
                    UPDATE lotto_rounds SET drawn = 1, total_number = ?3, minus_number = ?4, first_user_id = ?5,
                    sixteen_user_id = ?6 WHERE table_type = ?1 AND round = ?2
                    """,
                    table.Type,
                    table.Round,
                    drawn + minus,
                    minus,
                    first,
                    sixteenth
                )
        );
        // Set once the results are stored, and before Announce and Schedule, which read it: with
        // the old value Schedule would run the same draw again.
        table.Drawn = true;
        var result = new LottoResultData(
            drawn + minus,
            minus,
            WireRound(table.Round),
            (ulong)table.DrawAt,
            first,
            sixteenth
        );
        // A bettor hears of the round once, however many tickets were bought.
        foreach (var bettor in bets.Select(bet => bet.user_id).Distinct())
        {
            // Those who are away hear of it when they next come.
            if (_service.Players.Find(bettor) is { IsOnline: true } online)
                online.Send(ServerMessages.SendLottoCurrentRoundResultData(result, table.Type));
            else
                Database.Execute(
                    "INSERT OR REPLACE INTO lotto_unseen VALUES (?1, ?2, ?3)",
                    bettor,
                    table.Type,
                    table.Round
                );
        }
        // Announce comes first because Schedule may open the next round at once, and its news must
        // follow this.
        Announce(table);
        Schedule(table);
    }

    // Those at a table hear of it when they come back to the lobby and look.
    private void Announce(Table table)
    {
        foreach (var player in _service.Players.Online.Where(player => player.Table is null))
            player.Send(State(table));
    }

    /// <summary>
    /// One table's current round. Resume or NewRound fills it in; until then Round is 0.
    /// </summary>
    private sealed class Table(uint type)
    {
        public uint Type { get; } = type;
        public long Round { get; set; }

        /// <summary>Unix milliseconds.</summary>
        public long DrawAt { get; set; }
        public bool Drawn { get; set; }
    }
}
