namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>Splits cards to lay off into those below the meld's first card and the others, and reports each group.</summary>
    public static void LayoffPosition(
        IReadOnlyList<int> meld,
        IEnumerable<int> card,
        Action<List<int>>? on_left,
        Action<List<int>>? on_right
    )
    {
        if (meld.Count == 0)
            return;
        Split(meld[0], card, on_left, on_right);
    }

    /// <summary>Splits laid-off cards to take back against the first card of the meld that stays.</summary>
    public static void UnLayoffPosition(
        IReadOnlyList<int> meld,
        IReadOnlyCollection<int> card,
        Action<List<int>>? on_left,
        Action<List<int>>? on_right
    )
    {
        if (meld.Count == 0 || meld.FirstOrDefault(c => !card.Contains(c), -1) is not (>= 0 and var first))
            return;
        Split(first, card, on_left, on_right);
    }

    static void Split(int pivot, IEnumerable<int> card, Action<List<int>>? on_left, Action<List<int>>? on_right)
    {
        var (left, right) = (new List<int>(), new List<int>());
        foreach (var c in card)
            (c < pivot ? left : right).Add(c);
        if (left.Count > 0)
            on_left?.Invoke(left);
        if (right.Count > 0)
            on_right?.Invoke(right);
    }
}
