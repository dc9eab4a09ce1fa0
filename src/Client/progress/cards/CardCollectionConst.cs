namespace Cardvale.Client;

/// <summary>The albums of the card collection and the sets of each.</summary>
public static class CardCollectionConst
{
    public const int CARD_PER_SET = 8;

    public enum CardCollectionName
    {
        FIRST = 1,
        DEV = 2,
        THAI = 3,
        THAI_RARE = 4,
        EVENT = 5,
        DUMMY_PASS = 6,
    }

    public static readonly uint[] FIRST_COLLECTION_SETS = Range(1, 10);
    public static readonly uint[] DEV_COLLECTION_SETS = Range(251, 252);
    public static readonly uint[] THAI_COLLECTION_SETS = Range(376, 385);
    public static readonly uint[] THAI_RARE_COLLECTION_SETS = Range(386, 395);
    public static readonly uint[] EVENT_SETS = Range(501, 501);
    public static readonly uint[] DUMMY_PASS_SETS = Range(601, 603);

    public static uint[] GetSetIdsByCardColName(CardCollectionName album) =>
        album switch
        {
            CardCollectionName.FIRST => FIRST_COLLECTION_SETS,
            CardCollectionName.DEV => DEV_COLLECTION_SETS,
            CardCollectionName.THAI => THAI_COLLECTION_SETS,
            CardCollectionName.THAI_RARE => THAI_RARE_COLLECTION_SETS,
            CardCollectionName.EVENT => EVENT_SETS,
            CardCollectionName.DUMMY_PASS => DUMMY_PASS_SETS,
            _ => [],
        };

    /// <summary>Every album with its sets, in the order of the books.</summary>
    public static IEnumerable<(uint Album, uint[] Sets)> Albums =>
        Enum.GetValues<CardCollectionName>().Select(album => ((uint)album, GetSetIdsByCardColName(album)));

    /// <summary>
    /// The cards of a set as the service numbers them, which the art and the names cover: the windows themselves
    /// read a set's cards from the server's set data.
    /// </summary>
    public static IEnumerable<uint> CardsOfSet(uint setId)
    {
        foreach (var (album, sets) in Albums)
            if (Array.IndexOf(sets, setId) is var index and >= 0)
                return Enumerable
                    .Range(0, CARD_PER_SET)
                    .Select(card => FirstCard[album] + (uint)(index * CARD_PER_SET + card));
        return [];
    }

    static readonly Dictionary<uint, uint> FirstCard = new()
    {
        [1] = 1,
        [2] = 2001,
        [3] = 101,
        [4] = 181,
        [5] = 301,
        [6] = 401,
    };

    static uint[] Range(uint first, uint last) =>
        [.. Enumerable.Range((int)first, (int)(last - first + 1)).Select(id => (uint)id)];
}
