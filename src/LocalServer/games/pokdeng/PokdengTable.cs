using Cardvale.Protocol;

namespace Cardvale.LocalServer.Pokdeng;

/// <summary>What a Pokdeng table is busy with.</summary>
public enum PokdengPhase
{
    Waiting,
    Begun,
    Betting,
    Drawing,
    Paid,
}

/// <summary>One position of the round: who holds it, what they bet and what they hold.</summary>
public sealed class PokdengPosition(Player? player, long chips)
{
    /// <summary>Null for the house, which deals when nobody else does.</summary>
    public Player? Player { get; } = player;
    public uint UserId => Player?.Id ?? 0;
    public long Chips { get; } = chips;
    public long Bet { get; set; }
    public List<int> Cards { get; } = [];
    public bool Decided { get; set; }
    public long Diff { get; set; }
    public PokdengHand Hand => PokdengHand.Of(Cards);
}

/// <summary>
/// A Pokdeng table of nine positions: position 0 deals, the others bet against the dealer. Seat 0 holds a player who
/// deals, or nobody when the house does; the positions of a round are the dealer followed by the other seats in
/// order. A seated player's whole balance is held here until they stand up or leave.
/// </summary>
public sealed partial class PokdengTable : Table
{
    public const int Positions = 9;
    public const int FeePercent = 5;

    readonly int stakeIndex;
    readonly int company;

    /// <summary>The one thing that the table is waiting to do next.</summary>
    Alarm? next;
    int[] deck = [];
    int dealt;

    /// <param name="bots">For a developer's test table, which takes nobody else: the bots that sit with the tester.</param>
    public PokdengTable(Service service, PokdengStake stake, int stakeIndex, int? bots = null)
        : base(service, Positions)
    {
        (Stake, this.stakeIndex) = (stake, stakeIndex);
        IsTest = bots is not null;
        company = bots + 1 ?? Random.Next(3, 7);
        Next(Pause(PokdengPace.FirstRound, BeginRound));
    }

    public bool IsTest { get; }

    /// <summary>
    /// On a test table, the cards that every round deals first: the dealer's two, the tester's two, the tester's
    /// third and the dealer's third. The other players are dealt from the shuffled rest.
    /// </summary>
    public IReadOnlyList<int>? StackedDeck { get; init; }

    public PokdengStake Stake { get; }
    public PokdengPhase Phase { get; private set; }
    public int RoundNumber { get; private set; }

    /// <summary>The positions of the round, dealer first; empty before the first.</summary>
    public IReadOnlyList<PokdengPosition> Lineup { get; private set; } = [];

    /// <summary>The position whose turn it is to draw or stand, if any.</summary>
    public int? Turn { get; private set; }

    internal bool HasRoom =>
        !IsTest
        && People.Count < MostPeople
        && Enumerable.Range(1, Positions - 1).Any(seat => Seats[seat] is null or { IsBot: true });

    protected override int? PlaceOf(Player player) =>
        Lineup.Select(position => position.Player).ToList().IndexOf(player) is >= 0 and var place ? place : null;

    protected override int NoPlace => Positions;

    PokdengSetting Setting => new((uint)stakeIndex, (ulong)Stake.MinBet, (ulong)Stake.MaxBet, (ulong)Stake.MinChip);

    void Next(Alarm? alarm)
    {
        next?.Cancel();
        next = alarm;
    }

    int? PositionOf(Player player) => PlaceOf(player);

    static uint Milliseconds(TimeSpan time) => (uint)Math.Clamp(time.TotalMilliseconds, 0, ushort.MaxValue);

    int DrawCard() => deck[dealt++];

    /// <summary>The third card that a stacked deck keeps for a position, if it keeps one.</summary>
    readonly Dictionary<PokdengPosition, int> thirdCards = [];

    PacketWriter Result(PokdengPosition position) =>
        ServerMessages.PokdengPlayerDrawPrivate((uint)position.Cards[^1], position.Hand.Wire);
}
