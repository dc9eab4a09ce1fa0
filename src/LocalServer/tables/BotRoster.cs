namespace Cardvale.LocalServer;

/// <summary>Who the bots are. One identity can play at several tables at once, but only once at each.</summary>
public static class BotRoster
{
    /// <summary>Above every account's id, and below the 2^24 that a referral code holds.</summary>
    public const uint FirstId = 9_000_001;

    /// <summary>Portraits are the pictures 1 to this.</summary>
    public const uint Portraits = 12;

    private static readonly string[] Names =
    [
        .. "Somchai Mali Ploy Nok Ton Fah Lek Kwan Bank Mint Aom Chai Dao Kla Nam Pim Beam Noi Golf Som".Split(' '),
        .. "Tan Joy Boy Fern Kaew Mek Pla Oat Prae Win Bua Tee Yok Gap Ice Namfon Jane Earth Praew Moo".Split(' '),
    ];

    public static IReadOnlyList<Account> All { get; } = [.. Names.Select(Identity)];

    public static Account? Find(uint id) => id - FirstId < All.Count ? All[(int)(id - FirstId)] : null;

    private static Account Identity(string name, int index)
    {
        var chips = 40_000 + index * 7_919 % 61 * 12_350;
        return new Account(FirstId + (uint)index, name, 1 + (uint)index % Portraits)
        {
            Level = 3 + (uint)index * 11 % 37,
            Chip = chips,
            ChipHighest = chips,
        };
    }
}
