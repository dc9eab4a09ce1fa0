namespace Cardvale.Client;

/// <summary>
/// The cards of the Dummy table and its rules: points, melds, lay-offs and the suggestions that the command panel
/// offers. The server judges every move; these only decide what the client offers and how it lays cards out.
/// </summary>
public static partial class Card
{
    public const int SUIT_CLUB = 0;
    public const int SUIT_DIAMOND = 1;
    public const int SUIT_HEART = 2;
    public const int SUIT_SPADE = 3;
    public const int SUIT_MAX = 4;

    public const int FACE_TWO = 0;
    public const int FACE_THREE = 1;
    public const int FACE_FOUR = 2;
    public const int FACE_FIVE = 3;
    public const int FACE_SIX = 4;
    public const int FACE_SEVEN = 5;
    public const int FACE_EIGHT = 6;
    public const int FACE_NINE = 7;
    public const int FACE_TEN = 8;
    public const int FACE_JACK = 9;
    public const int FACE_QUEEN = 10;
    public const int FACE_KING = 11;
    public const int FACE_ACE = 12;
    public const int FACE_MAX = 13;

    /// <summary>The display name of each card by its id: its face, then its suit's symbol.</summary>
    public static readonly IReadOnlyList<string> CardString = Enumerable
        .Range(0, SUIT_MAX * FACE_MAX)
        .Select(id => FaceText[GetFace(id)] + SuitText[GetSuit(id)])
        .ToArray();

    static string[] FaceText => ["2", "3", "4", "5", "6", "7", "8", "9", "10", "J", "Q", "K", "A"];
    static string[] SuitText => ["♧", "♢", "♡", "♤"];

    public static int GetSuit(int card) => card / FACE_MAX;

    public static int GetFace(int card) => card % FACE_MAX;

    public static int MakeCard(int suit, int face) => suit * FACE_MAX + face;

    /// <summary>The two spaytos score 50; otherwise 5 up to the nine, 10 up to the king, and 15 for the ace.</summary>
    public static int GetScore(int card)
    {
        if (card is TWO_CLUB or QUEEN_SPADE)
            return 50;
        return GetFace(card) switch
        {
            < 0 => throw new ArgumentException("unknown card"),
            <= FACE_NINE => 5,
            <= FACE_KING => 10,
            _ => 15,
        };
    }

    public static int GetScore(IEnumerable<int> cards) => cards.Sum(GetScore);

    /// <summary>Whether the cards form a run of one suit or a set of one face. Sorts the list.</summary>
    public static bool CanMeld(List<int> card)
    {
        if (card.Count < 3)
            return false;
        card.Sort();
        if (GetSuit(card[0]) == GetSuit(card[1]))
            return IsRun(card);
        var face = GetFace(card[0]);
        return card.TrueForAll(c => GetFace(c) == face);
    }

    /// <summary>Consecutive ids over a span of faces of the same width, so that no run passes from an ace to a two.</summary>
    static bool IsRun(List<int> sorted)
    {
        var n = sorted.Count;
        return sorted[0] + (n - 1) == sorted[n - 1] && GetFace(sorted[0]) + (n - 1) == GetFace(sorted[n - 1]);
    }

    static bool IsSet(IReadOnlyList<int> meld) => GetFace(meld[0]) == GetFace(meld[1]);

    /// <summary>Whether all the cards can be laid off onto the meld together.</summary>
    public static bool CanLayoff(IReadOnlyList<int> card, Table.PlayerMeld meld)
    {
        if (IsSet(meld.card))
        {
            var face = GetFace(meld.card[0]);
            return card.All(c => GetFace(c) == face);
        }
        var joined = card.Concat(meld.card).Order().ToList();
        return joined.Count == joined.Distinct().Count() && IsRun(joined);
    }

    public static bool CanLayoff(IReadOnlyList<int> card, IEnumerable<Table.PlayerMeld> meld) =>
        meld.Any(m => CanLayoff(card, m));
}
