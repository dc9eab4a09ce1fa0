namespace Cardvale.LocalServer.Pokdeng;

/// <summary>How a bot plays: a bet that its chips can cover, and a third card on four points or fewer.</summary>
public static class PokdengBot
{
    public static long Bet(PokdengStake stake, long chips, Random random)
    {
        var most = Math.Min(stake.MaxBet, chips / 5);
        var steps = Math.Max(1, most / stake.MinBet);
        return stake.MinBet * random.NextInt64(1, steps + 1);
    }

    public static bool Draws(PokdengHand hand) => !hand.IsPok && hand.Points <= 4;
}
