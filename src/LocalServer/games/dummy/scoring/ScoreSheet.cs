namespace Cardvale.LocalServer.Dummy;

/// <summary>The badges of one round, and the scores that follow from them and the cards.</summary>
public sealed partial class ScoreSheet
{
    readonly List<Award> awards = [];

    public void Add(Award award) => awards.Add(award);

    public bool Has(int seat, Badge badge) => Of(seat).Any(award => award.Badge == badge);

    /// <summary>The score shown during play. It leaves out the hand, which is secret.</summary>
    public int Running(Position position, int seat) => position.Used(seat).Points + Of(seat).Sum(award => award.Points);

    public RoundScore Final(Position end) =>
        new(end, [.. Enumerable.Range(0, Position.Seats).Select(seat => Final(end, seat))]);

    SeatScore Final(Position end, int seat)
    {
        Award[] earned = [.. Of(seat)];
        var gains = end.Used(seat).Points + earned.Sum(award => Math.Max(award.Points, 0));
        var multiplier = earned.Aggregate(1, (product, award) => product * award.Multiplier);
        var penalties = earned.Sum(award => Math.Min(award.Points, 0));
        var hand = end.Hands[seat].Points * (Has(seat, Badge.NegativeDark) ? 2 : 1);
        return new SeatScore(gains * multiplier + penalties - hand, earned);
    }

    IEnumerable<Award> Of(int seat) => awards.Where(award => award.Seat == seat);
}

/// <summary>A finished round, with one entry for each of the four seats.</summary>
public sealed record RoundScore(Position End, IReadOnlyList<SeatScore> Seats);

/// <summary>What one seat made in a round.</summary>
public sealed record SeatScore(int Score, IReadOnlyList<Award> Awards);
