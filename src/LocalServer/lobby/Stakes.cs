namespace Cardvale.LocalServer;

/// <summary>A Dummy stake: the balance that sitting down takes, and the tickets that a private room costs.</summary>
public sealed record DummyStake(long Chip, long MinChips, uint Tickets);

/// <summary>A level of the poker cash tables.</summary>
public sealed record CashLevel(long SmallBlind, long BigBlind, long MinBuy, long MaxBuy);

/// <summary>A level of the sit-and-go tournaments, with its prizes by finishing place.</summary>
public sealed record SitAndGoLevel(long BuyIn, long SmallBlind, long BigBlind, long StartingStack, long[] Prizes);

/// <summary>A level of the Pokdeng tables: the bets allowed, and the balance that sitting down takes.</summary>
public sealed record PokdengStake(long MinBet, long MaxBet, long MinChip)
{
    /// <summary>What a player must hold to deal: enough to pay eight players who win five times the highest bet.</summary>
    public long DealerMinChip => 40 * MaxBet;
}

/// <summary>What the lobby offers. Requests name a stake by its position here.</summary>
public static class Stakes
{
    public const uint StartTickets = 10;

    /// <summary>Whether public Dummy tables begin each round with the spayto showing.</summary>
    public const bool ShowSpayto = true;

    public static IReadOnlyList<DummyStake> Dummy { get; } =
    [
        new(1_000, 5_000, 0),
        new(2_000, 10_000, 0),
        new(5_000, 25_000, 0),
        new(10_000, 50_000, 1),
        new(50_000, 250_000, 2),
        new(200_000, 1_000_000, 3),
    ];

    public static IReadOnlyList<CashLevel> Cash { get; } =
    [
        .. new long[] { 50, 250, 1_000, 5_000, 25_000 }.Select(small => new CashLevel(
            small,
            2 * small,
            40 * small,
            200 * small
        )),
    ];

    /// <summary>Nine buy-ins pay the three prizes; the house keeps a tenth.</summary>
    public static IReadOnlyList<SitAndGoLevel> SitAndGo { get; } =
    [
        .. new long[] { 2_000, 10_000, 50_000, 200_000 }.Select(buyIn => new SitAndGoLevel(
            buyIn,
            25,
            50,
            1_500,
            [buyIn * 41 / 10, buyIn * 24 / 10, buyIn * 16 / 10]
        )),
    ];

    public static IReadOnlyList<PokdengStake> Pokdeng { get; } =
    [.. new long[] { 100, 500, 2_000, 10_000, 50_000 }.Select(bet => new PokdengStake(bet, 5 * bet, 25 * bet))];

    /// <summary>Enough for the lowest table of every game. A sit-and-go takes more than its buy-in.</summary>
    public static long Lowest { get; } = Math.Max(Dummy[0].MinChips, Math.Max(Cash[0].MinBuy, SitAndGo[0].BuyIn + 1));

    /// <summary>The highest position that the balance covers several times over; else the lowest.</summary>
    public static uint Suggest<T>(IReadOnlyList<T> stakes, Func<T, long> needed, long balance) =>
        (uint)Math.Max(0, stakes.Count(stake => needed(stake) * 8 <= balance) - 1);
}
