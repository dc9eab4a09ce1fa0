namespace Cardvale.LocalServer.Dummy;

/// <summary>A game: one round, or rounds until somebody has the target score.</summary>
public sealed class Match(IReadOnlyList<int> players, GameLength length, Random random)
{
    /// <summary>Players who only ever lose points would otherwise never finish.</summary>
    public const int MostRounds = 20;

    readonly List<RoundScore> results = [];
    readonly int firstToLead = random.Next(players.Count);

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
        int[] pack = [.. CardSet.All];
        random.Shuffle(pack);
        return new Round(Position.Deal(pack, players, players[(firstToLead + results.Count) % players.Count]));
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
