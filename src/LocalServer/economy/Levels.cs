namespace Cardvale.LocalServer;

/// <summary>How experience becomes levels, and levels open features.</summary>
public static class Levels
{
    public const uint Highest = 999;

    // The level that opens egg gacha; advanced rooms; pass, cards and private rooms; mini games; clubs; the league;
    // donation. The client's feature-level table, which the level-up window shows, names the same levels.
    private static readonly uint[] FeatureLevels = [2, 4, 5, 7, 9, 10, 12];

    public static uint ExpNext(uint level) => 50 + 50 * level;

    public static uint FeatureLevel(uint level) => (uint)FeatureLevels.Count(needed => level >= needed);

    public static bool OpensLeague(uint level) => level >= FeatureLevels[5];

    public static Account Gain(Account account, uint exp)
    {
        var (level, total) = (account.Level, (ulong)account.Exp + exp);
        while (level < Highest && total >= ExpNext(level))
            total -= ExpNext(level++);
        return Unlock(account with { Level = level, Exp = (uint)Math.Min(total, ExpNext(level) - 1) });
    }

    /// <summary>Ends the newcomer's steps once the guides are done and every feature is open.</summary>
    public static Account Unlock(Account account) =>
        account.UnlockState == UnlockState.Levelling && account.Level >= FeatureLevels[^1]
            ? account with
            {
                UnlockState = UnlockState.Complete,
            }
            : account;
}
