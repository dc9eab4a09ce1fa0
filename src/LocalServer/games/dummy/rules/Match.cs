namespace Cardvale.LocalServer.Dummy;

/// <summary>A game: one round, or rounds until somebody has the target score.</summary>
public sealed class Match(IReadOnlyList<int> players, GameLength length, Random random)
{
    /// <summary>Players who only ever lose points would otherwise never finish.</summary>
    public const int MostRounds = 20;

    readonly List<RoundScore> results = [];
    readonly int firstToLead = random.Next(players.Count);

    /// <summary>
    /// A test table's order of the 52 cards and its tester's seat. The cards are dealt from the end of the order,
    /// one at a time to each player from the tester on, and the next card is the head; the tester leads.
    /// </summary>
    public (IReadOnlyList<int> Deck, int Tester)? Stacked { get; init; }

    public IReadOnlyList<int> Players => players;
    public IReadOnlyList<RoundScore> Results => results;

    public bool IsOver =>
        results.Count >= MostRounds
        || results.Count > 0
            && length switch
            {
                GameLength.To250 => players.Max(Total) >= 250,
                GameLength.To500 => players.Max(Total) >= 500,
                _ => true,
            };

    public int Total(int seat) => results.Sum(result => result.Seats[seat].Score);

    public Round Deal()
    {
        if (Stacked is var (deck, tester))
            return new Round(Position.Deal(FromTheEnd(deck, tester), players, tester));
        int[] pack = [.. CardSet.All];
        random.Shuffle(pack);
        return new Round(Position.Deal(pack, players, players[(firstToLead + results.Count) % players.Count]));
    }

    // Puts the cards in the order that the deal takes them: each player's hand in turn, then the head and the stock.
    int[] FromTheEnd(IReadOnlyList<int> deck, int tester)
    {
        var dealt = deck.Reverse().ToArray();
        var (count, first) = (players.Count, players.ToList().IndexOf(tester));
        var pack = new int[dealt.Length];
        for (var i = 0; i < count; i++)
        for (var card = 0; card < Position.HandSize; card++)
            pack[i * Position.HandSize + card] = dealt[card * count + (i - first + count) % count];
        dealt.AsSpan(count * Position.HandSize).CopyTo(pack.AsSpan(count * Position.HandSize));
        return pack;
    }

    public void Record(Round round) => results.Add(round.Sheet.Final(round.Shown));
}

/// <summary>How long a game lasts, numbered as on the wire.</summary>
public enum GameLength
{
    OneRound,
    To250,
    To500,
}
