namespace Cardvale.LocalServer.Poker;

/// <summary>Scales the prizes of a full sit-and-go to a smaller field, which also pays fewer places.</summary>
public static class Prizes
{
    public static long[] For(int players, long[] atFullTable)
    {
        var pool = atFullTable.Sum() * players / HoldemHand.MostPlayers;
        long[] shares = [.. atFullTable.Take((players + 2) / 3)];
        long[] prizes = [.. shares.Select(share => pool * share / shares.Sum())];
        prizes[0] += pool - prizes.Sum();
        return prizes;
    }
}
