namespace Cardvale.LocalServer.Dummy;

/// <summary>A game's chips: everybody pays one stake to each player who finished above them.</summary>
public static class Settlement
{
    public const int FeePercent = 5;

    /// <summary>The most that one player can lose.</summary>
    public static long AtRisk(long stake, int players) => stake * (players - 1);

    /// <summary>One entry for each of the four seats. The fee comes out of winnings only.</summary>
    public static IReadOnlyList<Payout> Of(Match match, long stake) =>
        [
            .. Enumerable
                .Range(0, Position.Seats)
                .Select(seat => match.Players.Contains(seat) ? stake * Lead(match, seat) : 0)
                .Select(gross => new Payout(gross, Math.Max(gross, 0) * FeePercent / 100)),
        ];

    /// <summary>The players that a seat finished above, less those that it finished below.</summary>
    public static int Lead(Match match, int seat) =>
        match.Players.Sum(other => Math.Sign(match.Total(seat) - match.Total(other)));
}

/// <summary>What one seat won or lost.</summary>
public sealed record Payout(long Gross, long Fee)
{
    public long Net => Gross - Fee;
}
