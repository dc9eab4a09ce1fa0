namespace Cardvale.LocalServer;

/// <summary>
/// The collection cards: six albums of sets of eight, each card with its stars, the dust that one copy gives and the
/// prices of sending it, and the rewards of a set and of a whole album. The client's art and names cover these ids.
/// </summary>
public static class CardCatalogue
{
    public const int CardsPerSet = 8;

    /// <summary>An album: its number, its sets, the first card of its first set, its stars and its reward.</summary>
    public sealed record Album(
        uint Number,
        uint FirstSet,
        int Sets,
        uint FirstCard,
        int[] Stars,
        Season.Reward[] Reward
    )
    {
        public IEnumerable<uint> SetIds => Enumerable.Range((int)FirstSet, Sets).Select(set => (uint)set);

        /// <summary>Only the albums of ten sets have a reward of their own.</summary>
        public bool Redeemable => Sets == 10 && Reward.Length > 0;
    }

    /// <summary>A set: its id, its cards and whether completing it pays.</summary>
    public sealed record Set(uint Id, Album Album, uint[] Cards, Season.Reward[] Reward)
    {
        public bool Redeemable => Reward.Length > 0;
    }

    public sealed record Card(uint Id, Set Set, uint Stars)
    {
        /// <summary>Card dust for one copy desynthesized.</summary>
        public uint DustGain => Stars * 5;
    }

    /// <summary>
    /// Sending a friend a copy costs this much for each star of the card, in either currency, until a developer sets
    /// another price.
    /// </summary>
    public const uint GoldSendCostPerStar = 2;
    public const uint DustSendCostPerStar = 10;

    public static readonly Album[] Albums =
    [
        new(1, 1, 10, 1, [1, 1, 1, 2, 2, 2, 3, 3], [new("chip", 1_000_000), new("gold", 50)]),
        new(2, 251, 2, 2001, [1, 1, 1, 1, 1, 1, 1, 1], []),
        new(3, 376, 10, 101, [2, 2, 3, 3, 3, 4, 4, 4], [new("chip", 3_000_000), new("diamond", 50)]),
        new(4, 386, 10, 181, [4, 4, 4, 5, 5, 5, 6, 6], [new("chip", 10_000_000), new("diamond", 150)]),
        new(5, 501, 1, 301, [5, 5, 5, 5, 5, 5, 5, 5], []),
        new(6, 601, 3, 401, [3, 3, 3, 4, 4, 4, 5, 5], []),
    ];

    public static readonly IReadOnlyDictionary<uint, Set> Sets = Albums
        .SelectMany(album =>
            album.SetIds.Select(
                (id, index) =>
                    new Set(
                        id,
                        album,
                        [
                            .. Enumerable
                                .Range(0, CardsPerSet)
                                .Select(card => album.FirstCard + (uint)(index * CardsPerSet + card)),
                        ],
                        SetReward(album)
                    )
            )
        )
        .ToDictionary(set => set.Id);

    public static readonly IReadOnlyDictionary<uint, Card> Cards = Sets
        .Values.SelectMany(set => set.Cards.Select((id, index) => new Card(id, set, (uint)set.Album.Stars[index])))
        .ToDictionary(card => card.Id);

    public static Album? AlbumOf(uint number) => Albums.FirstOrDefault(album => album.Number == number);

    /// <summary>A set pays by its album's stars; the developers' sets pay nothing.</summary>
    private static Season.Reward[] SetReward(Album album) =>
        album.Number == 2 ? [] : [new("chip", (ulong)album.Stars.Sum() * 5_000), new("card_dust", 20)];

    /// <summary>The four packs: their price in card dust, how many cards they hold and the stars they are drawn from.</summary>
    public static readonly (uint Price, int Cards, uint LeastStars, uint MostStars)[] Packs =
    [
        (5, 1, 1, 2),
        (35, 3, 1, 3),
        (90, 5, 2, 4),
        (200, 5, 3, 6),
    ];

    /// <summary>The cards that packs and mixing draw from: those of the albums that are collected by playing.</summary>
    public static readonly Card[] Drawable =
    [
        .. Cards.Values.Where(card => card.Set.Album.Number is 1 or 3 or 4).OrderBy(card => card.Id),
    ];
}
