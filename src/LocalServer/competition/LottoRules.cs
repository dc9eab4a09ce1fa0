namespace Cardvale.LocalServer.Competition;

/// <summary>
/// What a lotto ticket costs and wins. A ticket names a five-digit number; a round draws one, and a ticket wins when
/// its last three digits or its middle two match the draw, or when it was bought first or sixteenth in a round that
/// sold at least sixteen tickets, so that a lone buyer can't count on a prize.
/// </summary>
public static class LottoRules
{
    public const uint TicketTable = 0;
    public const uint ChipTable = 1;
    public const uint HighestNumber = 99_999;

    public const uint LastThree = 1;
    public const uint MiddleTwo = 2;
    public const uint FirstPlace = 3;
    public const uint SixteenthPlace = 4;

    public const int PlacesPaidFrom = 16;

    /// <summary>The chip table opens to those who spent this much in the store, in baht.</summary>
    public const uint ChipTableBaht = 159;

    public static readonly uint[] Multipliers = [1, 10, 50];

    public static bool IsTable(uint table) => table is TicketTable or ChipTable;

    /// <summary>Lotto tickets on the ticket table, chips on the chip table.</summary>
    public static long Cost(uint table, uint multiplier) => (table == ChipTable ? 1_000_000L : 10L) * multiplier;

    public static bool CanBuy(uint number, uint multiplier) =>
        number <= HighestNumber && Multipliers.Contains(multiplier);

    /// <summary>Whether the round's first and sixteenth tickets win.</summary>
    public static bool PaysPlaces(int sold) => sold >= PlacesPaidFrom;

    /// <summary>The prizes of one ticket; <paramref name="place"/> counts the round's tickets from 1.</summary>
    public static uint[] Wins(uint number, int place, int sold, uint drawn)
    {
        List<uint> wins = [];
        if (number % 1000 == drawn % 1000)
            wins.Add(LastThree);
        if (number / 100 % 100 == drawn / 100 % 100)
            wins.Add(MiddleTwo);
        if (PaysPlaces(sold) && place == 1)
            wins.Add(FirstPlace);
        if (PaysPlaces(sold) && place == PlacesPaidFrom)
            wins.Add(SixteenthPlace);
        return [.. wins];
    }

    /// <summary>Chips won per unit of the multiplier, on either table.</summary>
    public static long Prize(uint table, uint win) =>
        (table == ChipTable ? 1_000_000L : 100_000L)
        * win switch
        {
            LastThree => 300,
            MiddleTwo => 30,
            _ => 2,
        };
}
