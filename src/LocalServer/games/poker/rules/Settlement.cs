namespace Cardvale.LocalServer.Poker;

/// <summary>The house's share of a hand: a percentage of each pot, up to a cap for the hand.</summary>
public readonly record struct Rake(int Percent, long Cap)
{
    public static readonly Rake None = new(0, 0);
}

/// <summary>What one position put into a hand, and its score; null when it folded.</summary>
public readonly record struct PotClaim(long Chips, HandScore? Score);

/// <summary>A pot as it is paid, after the rake.</summary>
public sealed record Pot(long Chips, IReadOnlyList<int> Winners, HandScore Score);

/// <summary>Who gets which chips at the end of a hand.</summary>
/// <param name="Pots">The main pot, then the side pots.</param>
/// <param name="Uncalled">The part of the highest bet that nobody matched, as a pot for its owner alone.</param>
/// <param name="Payouts">By position, with the uncalled bet in it.</param>
public sealed record Settlement(IReadOnlyList<Pot> Pots, Pot? Uncalled, IReadOnlyList<long> Payouts, long Raked)
{
    /// <summary>Settles a finished hand. One that ends before the flop is not raked.</summary>
    public static Settlement Of(HoldemHand hand, Rake rake)
    {
        HandScore? Score(HandPlayer player) =>
            player.Folded ? null
            : hand.Contenders == 1 ? HandScore.Unshown
            : HandEvaluator.Score([.. player.Hole, .. hand.Board]);

        return Of(
            [.. hand.Players.Select(player => new PotClaim(player.InPot, Score(player)))],
            hand.Board.Count > 0 ? rake : Rake.None
        );
    }

    public static Settlement Of(IReadOnlyList<PotClaim> claims, Rake rake)
    {
        var payouts = new long[claims.Count];
        var byChips = Enumerable.Range(0, claims.Count).OrderByDescending(position => claims[position].Chips).ToList();
        var matched = claims[byChips[1]].Chips;
        var deepest = claims[byChips[0]];
        var uncalled = new Pot(deepest.Chips - matched, [byChips[0]], deepest.Score ?? HandScore.Unshown);
        Share(uncalled, payouts);

        var live = claims.Index().Where(claim => claim.Item.Score is not null).ToList();
        var pots = new List<Pot>();
        long floor = 0,
            raked = 0;
        foreach (var level in live.Select(claim => Math.Min(claim.Item.Chips, matched)).Distinct().Order())
        {
            var chips = claims.Sum(claim => Math.Clamp(claim.Chips, floor, level) - floor);
            var cut = Math.Min(chips * rake.Percent / 100, rake.Cap - raked);
            var best = live.Where(claim => claim.Item.Chips >= level)
                .GroupBy(claim => claim.Item.Score!.Value, claim => claim.Index)
                .MinBy(group => group.Key.Value)!;
            var pot = new Pot(chips - cut, [.. best], best.Key);
            Share(pot, payouts);
            pots.Add(pot);
            raked += cut;
            floor = level;
        }
        return new(pots, uncalled.Chips > 0 ? uncalled : null, payouts, raked);
    }

    /// <summary>Odd chips go one each to the winners nearest the button's left.</summary>
    static void Share(Pot pot, long[] payouts)
    {
        var (share, odd) = Math.DivRem(pot.Chips, pot.Winners.Count);
        foreach (var (order, winner) in pot.Winners.Index())
            payouts[winner] += share + (order < odd ? 1 : 0);
    }
}
