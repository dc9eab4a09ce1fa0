using Cardvale.Protocol;

namespace Cardvale.LocalServer.Rps;

/// <summary>What a duel is busy with.</summary>
public enum RpsPhase
{
    Waiting,
    Begun,
    Choosing,
    Revealed,
}

/// <summary>
/// A duel of two: each round both pick rock, paper or scissors, and the loser pays the winner the table's bet, less
/// a fee. A bot takes the second seat when nobody else comes. A person's whole balance is held here while seated.
/// </summary>
public sealed class RpsTable : Table
{
    public const int FeePercent = 5;

    public static readonly TimeSpan Company = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan Notice = TimeSpan.FromSeconds(1.5);
    public static readonly TimeSpan ChooseTime = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    /// <summary>The reveal overlay, the chips' change and a moment to read them.</summary>
    public static readonly TimeSpan Reveal = TimeSpan.FromSeconds(5);

    readonly uint?[] picks = new uint?[2];
    Alarm? next;
    TimeSpan clockEnds;

    /// <param name="isTest">A developer's test table, which takes nobody but the bot.</param>
    public RpsTable(Service service, uint mode, RPSChipOptionEntry stake, bool isTest = false)
        : base(service, 2)
    {
        (Mode, Stake, IsTest) = (mode, stake, isTest);
        next = Pause(Company, BeginRound);
    }

    public bool IsTest { get; }

    public uint Mode { get; }
    public RPSChipOptionEntry Stake { get; }
    public RpsPhase Phase { get; private set; }
    public int RoundNumber { get; private set; }

    /// <summary>The players of the round, by position.</summary>
    public IReadOnlyList<Player> Lineup { get; private set; } = [];

    /// <summary>The chips of each position at the start of the round.</summary>
    public IReadOnlyList<long> Chips { get; private set; } = [];

    /// <summary>The last round's change of chips by position.</summary>
    public IReadOnlyList<long> Diffs { get; private set; } = [];

    public IReadOnlyList<uint?> Picks => picks;

    long Bet => (long)Stake.bet_amount;

    /// <summary>Taking a second person, before a bot has come.</summary>
    internal bool Waits => !IsTest && Phase == RpsPhase.Waiting && FreeSeat is not null && People.Count < 2;

    protected override int? PlaceOf(Player player) =>
        Lineup.ToList().IndexOf(player) is >= 0 and var place ? place : null;

    protected override int NoPlace => 2;

    protected override void OnJoin(Player player, bool toWatch)
    {
        if (FreeSeat is { } seat && (player.IsBot || TryHold(player, player.Chips)))
            Sit(player, seat);
        OnResume(player);
        if (Seats.All(seated => seated is not null) && Phase == RpsPhase.Waiting)
            Next(Pause(TimeSpan.Zero, BeginRound));
    }

    // What a leaver has at stake stays held until the round is revealed.
    protected override void OnLeave(Player player)
    {
        if (SeatOf(player) is not null && !(Phase is RpsPhase.Begun or RpsPhase.Choosing && Lineup.Contains(player)))
            Release(player);
    }

    /// <summary>A picture of the table is always given: the scene, and the round as far as it has gone.</summary>
    protected override void OnResume(Player player)
    {
        player.Send(ServerMessages.SceneRPSRoom(Id, new RPSSetting(Mode, Stake.bet_amount)));
        if (Phase is RpsPhase.Waiting or RpsPhase.Revealed)
            return;
        player.Send(RoundBegin());
        if (Phase != RpsPhase.Choosing)
            return;
        player.Send(ServerMessages.RPSChosePhase(Milliseconds(clockEnds - Service.Clock.Now)));
        for (var place = 0; place < picks.Length; place++)
            if (picks[place] is { } pick)
            {
                player.Send(ServerMessages.RPSPlayerPickPublic((uint)place));
                if (Lineup[place] == player)
                    player.Send(ServerMessages.RPSPlayerPickPrivate(pick));
            }
    }

    void Next(Alarm alarm)
    {
        next?.Cancel();
        next = alarm;
    }

    static uint Milliseconds(TimeSpan time) => (uint)Math.Clamp(time.TotalMilliseconds, 0, ushort.MaxValue);

    PacketWriter RoundBegin() =>
        ServerMessages.RPSRoundBegin(
            (uint)RoundNumber,
            [.. Lineup.Select(player => player.Id)],
            [.. Chips.Select(chips => (ulong)chips)]
        );

    void BeginRound()
    {
        foreach (var player in Seats.OfType<Player>().Where(player => Held(player) < Bet).ToList())
        {
            if (player.IsBot)
            {
                Release(player);
                Stand(player);
                continue;
            }
            player.Notify("server_not_enough_chips");
            Leave(player);
        }
        if (IsClosed)
            return;
        while (FreeSeat is { } seat)
            TryHold(SeatBot(seat), Bet * Random.Next(20, 60));
        Lineup = [.. Seats.OfType<Player>()];
        Chips = [.. Lineup.Select(Held)];
        (picks[0], picks[1]) = (null, null);
        (Phase, RoundNumber) = (RpsPhase.Begun, RoundNumber + 1);
        Broadcast(RoundBegin());
        Next(Pause(Notice, OpenChoice));
    }

    void OpenChoice()
    {
        Phase = RpsPhase.Choosing;
        clockEnds = Service.Clock.Now + ChooseTime;
        Broadcast(ServerMessages.RPSChosePhase(Milliseconds(ChooseTime)));
        foreach (var (place, bot) in Lineup.Index().Where(seated => seated.Item.IsBot))
            Pause(TimeSpan.FromSeconds(0.6 + Random.NextDouble()), () => Choose(place, (uint)Random.Next(3)));
        Next(After(ChooseTime + Grace, TimeOut));
    }

    internal void Pick(Player player, uint pick)
    {
        if (Phase == RpsPhase.Choosing && pick <= 2 && PlaceOf(player) is { } place)
            Choose(place, pick);
    }

    void Choose(int place, uint pick)
    {
        if (Phase != RpsPhase.Choosing || picks[place] is not null)
            return;
        picks[place] = pick;
        Broadcast(ServerMessages.RPSPlayerPickPublic((uint)place));
        Lineup[place].Send(ServerMessages.RPSPlayerPickPrivate(pick));
        if (picks.All(chosen => chosen is not null))
            ShowHands();
    }

    // Whoever has not picked when the clock runs out is given a hand by chance.
    void TimeOut()
    {
        for (var place = 0; place < Lineup.Count; place++)
            if (picks[place] is null)
                Choose(place, (uint)Random.Next(3));
    }

    /// <summary>Rock beats scissors, paper beats rock, scissors beat paper: 1 when the first wins, -1 when it loses.</summary>
    public static int Outcome(uint first, uint second) =>
        first == second ? 0
        : (first + 3 - second) % 3 == 1 ? 1
        : -1;

    void ShowHands()
    {
        Phase = RpsPhase.Revealed;
        var outcome = Outcome(picks[0]!.Value, picks[1]!.Value);
        var won = Bet - Bet * FeePercent / 100;
        Diffs = outcome switch
        {
            1 => [won, -Bet],
            -1 => [-Bet, won],
            _ => [0, 0],
        };
        Settle(Lineup.Select((player, place) => (player, Chips[place] + Diffs[place])));
        foreach (var player in Lineup.Where(player => SeatOf(player) is null))
            Release(player);
        Broadcast(
            ServerMessages.RPSReveal(
                Milliseconds(Reveal),
                [.. picks.Select(pick => pick!.Value)],
                [.. Diffs],
                [.. Lineup.Select((player, place) => (ulong)(Chips[place] + Diffs[place]))]
            )
        );
        foreach (var (place, player) in Lineup.Index())
        {
            Service.Stats.Result(player, PlayedGames.Rps, Diffs[place]);
            Service.Players.AwardExperience(player, PlayedGames.Rps, 5, Diffs[place] > 0);
        }
        Next(Pause(Reveal, BeginRound));
    }
}
