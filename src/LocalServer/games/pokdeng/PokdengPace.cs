namespace Cardvale.LocalServer.Pokdeng;

/// <summary>How long a Pokdeng table waits. The pauses leave room for the client's notices and animations.</summary>
public static class PokdengPace
{
    public static readonly TimeSpan BetTime = TimeSpan.FromSeconds(10);
    public static readonly TimeSpan TurnTime = TimeSpan.FromSeconds(8);

    /// <summary>A request made as the clock reaches zero still counts.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);

    public static readonly TimeSpan FirstRound = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan StartNotice = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan LastBet = TimeSpan.FromSeconds(0.6);
    public static readonly TimeSpan Deal = TimeSpan.FromSeconds(2.5);
    public static readonly TimeSpan Drawn = TimeSpan.FromSeconds(0.8);
    public static readonly TimeSpan Stood = TimeSpan.FromSeconds(0.3);
    public static readonly TimeSpan Reveal = TimeSpan.FromSeconds(1.5);

    /// <summary>From the payout to the next round: the chips' flight, the marks, and a moment to read them.</summary>
    public static readonly TimeSpan Payout = TimeSpan.FromSeconds(4);

    public static TimeSpan Thought(Random random) => TimeSpan.FromSeconds(0.5 + random.NextDouble());
}
