using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

/// <summary>
/// A tournament at one table. Its stacks are only counters: the buy-in stays in escrow until the player's place is
/// known, and is then exchanged for the prize.
/// </summary>
public class SitAndGoTable(Service service, SitAndGoLevel level, int seats) : PokerTable(service, seats)
{
    readonly Dictionary<Player, long> stacks = [];
    readonly List<PokerPrizeResult> results = [];
    long[]? prizes;
    TimeSpan started;
    long nextRise;
    bool isOver;

    public SitAndGoLevel Level => level;

    /// <summary>Whether a stranger who looks for a table can be seated here.</summary>
    public virtual bool TakesStrangers => !IsTest && !HasDealt && FreeSeat is not null;

    bool IsTest { get; init; }

    protected override PokerMode Mode => PokerMode.SitAndGo;
    protected override int Company => Seats.Count;

    /// <summary>Opens a developer's test table, which takes nobody else and starts when bots have filled it.</summary>
    public static SitAndGoTable OpenForTest(Service service, SitAndGoLevel level, int seats, IReadOnlyList<int>? deck)
    {
        var table = new SitAndGoTable(service, level, seats) { StackedDeck = deck, IsTest = true };
        table.Open();
        return table;
    }

    /// <summary>Opens a full-sized table that starts by itself.</summary>
    public static SitAndGoTable OpenToAll(Service service, SitAndGoLevel level)
    {
        var table = new SitAndGoTable(service, level, HoldemHand.MostPlayers);
        table.Open();
        return table;
    }

    public override void RequestSeat(Player player, BuyIn buyIn) => Enrol(player);

    protected override void OnJoin(Player player, bool toWatch)
    {
        SendScene(player);
        if (!toWatch)
            Enrol(player);
    }

    protected void Enrol(Player player)
    {
        if (HasDealt || SeatOf(player) is not null || FreeSeat is not { } seat)
            return;
        if (!TryHold(player, level.BuyIn))
        {
            player.Notify("server_not_enough_chips");
            return;
        }
        Sit(player, seat);
        Introduce(player);
    }

    protected override void SendDetails(Player player)
    {
        player.Send(PokerMessages.RoomInfo(prizes ?? Prizes.For(Math.Max(Company, Lineup.Count), level.Prizes)));
        if (HasDealt)
            SendStandings(player);
        if (isOver)
            player.Send(Result());
    }

    protected override Blinds? PrepareHand()
    {
        if (!HasDealt && !AnyPersonSeated)
        {
            Close();
            return null;
        }
        if (!HasDealt)
            Start();
        FinishIfDecided();
        if (stacks.Count == 0)
        {
            isOver = true;
            Broadcast(Result());
            After(Pace.Farewell, Close);
            return null;
        }
        var played = Service.Clock.Now - started;
        nextRise = Service.Clock.UnixSeconds + (long)Math.Ceiling(BlindSchedule.UntilRise(played).TotalSeconds);
        return BlindSchedule.At(played, new(level.SmallBlind, level.BigBlind));
    }

    protected override long StackOf(Player player) => stacks[player];

    protected override void Announce(PacketWriter begin)
    {
        Broadcast(begin);
        foreach (var player in People)
            SendStandings(player);
    }

    protected override void CashOut(Player player, HandPlayer? playing)
    {
        if (stacks.ContainsKey(player))
            Finish(player);
        else
            Release(player);
    }

    protected override void Bank(IReadOnlyList<long> after)
    {
        // Of those who go out in one hand, who began it with fewer chips places lower.
        foreach (
            var (player, stack) in Lineup
                .Zip(after)
                .Where(entry => stacks.ContainsKey(entry.First))
                .OrderBy(entry => stacks[entry.First])
        )
        {
            stacks[player] = stack;
            if (stack == 0)
                Finish(player);
        }
        FinishIfDecided();
    }

    void Start()
    {
        started = Service.Clock.Now;
        prizes = Prizes.For(Lineup.Count, level.Prizes);
        foreach (var player in Lineup)
            stacks[player] = level.StartingStack;
        Broadcast(PokerMessages.RoomInfo(prizes));
    }

    /// <summary>Nobody has to sit through the bots' endgame: once the people are out, the chips place the rest.</summary>
    void FinishIfDecided()
    {
        if (stacks.Count > 1 && stacks.Keys.Any(player => !player.IsBot))
            return;
        foreach (var player in stacks.Keys.OrderBy(StackOf).ToList())
            Finish(player);
    }

    /// <summary>Gives the player the lowest place that is left, and its prize.</summary>
    void Finish(Player player)
    {
        stacks.Remove(player);
        var prize = prizes!.ElementAtOrDefault(stacks.Count);
        results.Insert(0, new(player.Id, rank: (uint)stacks.Count, (ulong)prize));
        Settle([(player, prize)]);
        Release(player);
        Stand(player);
    }

    void SendStandings(Player player)
    {
        var all = Hand.Players;
        uint[] ranks = [.. all.Select(own => 1 + (uint)all.Count(other => other.StartStack > own.StartStack))];
        player.Send(PokerMessages.RoundInfo(Hand.Blinds, HandNumber, nextRise, ranks));
        player.Send(ServerMessages.PokerRoundRank(ranks));
    }

    PacketWriter Result() => ServerMessages.PokerSitngoResult(Id, [.. results]);
}
