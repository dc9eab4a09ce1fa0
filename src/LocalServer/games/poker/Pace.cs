namespace Cardvale.LocalServer.Poker;

/// <summary>A poker table's times. A client drops the animations that it has not played when the next hand starts.</summary>
public static class Pace
{
    public static readonly TimeSpan Turn = TimeSpan.FromSeconds(20);

    /// <summary>Added to a turn, so that a click in its last moment still counts.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan Opening = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan BotArrival = TimeSpan.FromSeconds(0.3);
    public static readonly TimeSpan Cards = TimeSpan.FromSeconds(1.5);
    public static readonly TimeSpan LastBet = TimeSpan.FromSeconds(0.7);

    /// <summary>How long a finished sit-and-go stays open for its result to be read.</summary>
    public static readonly TimeSpan Farewell = TimeSpan.FromMinutes(1);

    public static TimeSpan Thought(Move move, Random random) =>
        TimeSpan.FromSeconds(0.5 + random.NextDouble() * (move.Kind == MoveKind.Raise ? 1.5 : 0.7));

    public static TimeSpan Payout(int pots) => TimeSpan.FromSeconds(2 + 4 * pots);
}
