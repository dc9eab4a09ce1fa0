namespace Cardvale.LocalServer.Poker;

/// <summary>How a bot likes to play.</summary>
/// <param name="Optimism">Added to its estimate of its hand.</param>
/// <param name="Aggression">The chance that it bets or raises a strong hand rather than calls.</param>
/// <param name="Bluff">The chance that it bets a weak hand when nobody has bet.</param>
public sealed record Temper(double Optimism, double Aggression, double Bluff)
{
    public static readonly Temper Careful = new(Optimism: -0.03, Aggression: 0.45, Bluff: 0.02);
    public static readonly Temper Steady = new(Optimism: 0, Aggression: 0.7, Bluff: 0.08);
    public static readonly Temper Curious = new(Optimism: 0.08, Aggression: 0.2, Bluff: 0.03);
    public static readonly Temper Bold = new(Optimism: 0.05, Aggression: 0.9, Bluff: 0.22);

    public static readonly IReadOnlyList<Temper> All = [Careful, Steady, Curious, Bold];
}
