namespace Cardvale.Client;

public static partial class Card
{
    /// <summary>One meld that the hand allows. It is manual when it uses every card of that hand.</summary>
    public sealed class MeldEntry(bool manual, List<int> card) : IEquatable<MeldEntry>
    {
        public bool manual = manual;
        public List<int> card = card;

        public bool Equals(MeldEntry? other) =>
            other is not null && manual == other.manual && card.SequenceEqual(other.card);

        public override bool Equals(object? obj) => Equals(obj as MeldEntry);

        public override int GetHashCode() => (manual ? 1 : 0) ^ CalculateHashCode(card);

        public override string ToString() => $"{manual}, [{string.Join(", ", card)}]";
    }

    /// <summary>Cards of the hand that can go onto one meld of the table, named by its index.</summary>
    public sealed class LayoffEntry(bool manual, int meld_index, List<int> card) : IEquatable<LayoffEntry>
    {
        public bool manual = manual;
        public int meld_index = meld_index;
        public List<int> card = card;

        public bool Equals(LayoffEntry? other) =>
            other is not null
            && manual == other.manual
            && meld_index == other.meld_index
            && card.SequenceEqual(other.card);

        public override bool Equals(object? obj) => Equals(obj as LayoffEntry);

        public override int GetHashCode() => (manual ? 1 : 0) ^ meld_index ^ CalculateHashCode(card);

        public override string ToString() => $"{manual}, {meld_index}, [{string.Join(", ", card)}]";
    }

    public static int CalculateHashCode(IEnumerable<int> list)
    {
        var h = 757602046;
        foreach (var element in list)
            h = unchecked(h * 31 + element);
        return h;
    }

    /// <summary>
    /// The longest run from each lowest card, then each set of three or four, that a hand of four or more allows;
    /// null when there is none.
    /// </summary>
    public static List<MeldEntry>? MeldList(IReadOnlyList<int> hand)
    {
        if (hand.Count < 4)
            return null;
        var held = hand.ToHashSet();
        var sorted = hand.Order().ToList();
        var list = new List<MeldEntry>();
        var skip = 0;
        for (var index = 0; index < sorted.Count; index++)
        {
            var a = sorted[index];
            if (index >= skip && GetFace(a) <= FACE_QUEEN)
            {
                var k = 0;
                while (GetFace(a) + k < FACE_ACE && held.Contains(a + k + 1))
                    k++;
                if (k >= 2)
                    list.Add(new(false, Enumerable.Range(a, k + 1).ToList()));
                skip = index + k + 1;
            }
            if (a > 25 || (GetSuit(a) == SUIT_DIAMOND && held.Contains(a - 13)))
                continue;
            var set = new List<int> { a };
            set.AddRange(new[] { a + 13, a + 26, a + 39 }.Where(held.Contains));
            if (set.Count >= 3)
                list.Add(new(false, set));
        }
        foreach (var entry in list)
            entry.manual = entry.card.Count == hand.Count;
        return list.Count > 0 ? list : null;
    }

    /// <summary>
    /// The melds that picking up the top <paramref name="draw"/> cards of the pile allows: each holds the deepest
    /// card picked up and at least one card of the hand, and leaves a card to discard.
    /// </summary>
    public static List<MeldEntry>? BornList(IReadOnlyList<int> discard, IReadOnlyList<int> hand, int draw)
    {
        if (draw < 1 || draw > discard.Count)
            return null;
        var pick = discard[discard.Count - draw];
        var picked = discard.Skip(discard.Count - draw).ToList();
        var hand2 = hand.Concat(picked).ToList();
        if (MeldList(hand2) is not { } all)
            return null;
        var kept = new List<MeldEntry>();
        foreach (var entry in all)
        {
            if (!entry.card.Contains(pick) || !entry.card.Any(hand.Contains))
                continue;
            if (entry.card.Count >= hand2.Count)
            {
                // A meld of every card would leave nothing to discard: drop the end that is not the picked card.
                if (Trimmed(entry.card, pick, hand) is { } cut)
                    kept.Add(new(false, cut));
                continue;
            }
            kept.Add(entry);
        }
        return kept.Count > 0 ? kept : null;
    }

    /// <summary>
    /// The meld less one end card, still holding the picked card and a hand card; null when no card can go.
    /// </summary>
    static List<int>? Trimmed(List<int> meld, int pick, IReadOnlyList<int> hand)
    {
        if (meld.Count <= 3)
            return null;
        foreach (var drop in new[] { meld[^1], meld[0] })
        {
            var rest = meld.Where(c => c != drop).ToList();
            if (drop != pick && rest.Any(hand.Contains) && CanMeld(rest))
                return rest;
        }
        return null;
    }

    /// <summary>Lay-offs of hand cards onto each meld: one card onto a set of three, the cards that extend a run.</summary>
    public static List<LayoffEntry>? LayoffList(IEnumerable<Table.PlayerMeld> meld, IReadOnlyList<int> hand)
    {
        if (hand.Count < 2)
            return null;
        var held = hand.ToHashSet();
        var list = new List<LayoffEntry>();
        foreach (var m in meld)
        {
            if (m.card.Count < 2)
                continue;
            if (IsSet(m.card))
            {
                var face = GetFace(m.card[0]);
                if (m.card.Count <= 3 && hand.FirstOrDefault(c => GetFace(c) == face, -1) is var c and >= 0)
                    list.Add(new(false, m.index, [c]));
                continue;
            }
            var run = m.card.Order().ToList();
            var s = GetSuit(run[0]);
            var found = new List<int>();
            for (var face = GetFace(run[0]) - 1; face >= FACE_TWO && held.Contains(MakeCard(s, face)); face--)
                found.Add(MakeCard(s, face));
            for (var face = GetFace(run[^1]) + 1; face <= FACE_ACE && held.Contains(MakeCard(s, face)); face++)
                found.Add(MakeCard(s, face));
            if (found.Count > 0)
            {
                found.Sort();
                list.Add(new(found.Count == hand.Count, m.index, found));
            }
        }
        return list.Count > 0 ? list : null;
    }
}
