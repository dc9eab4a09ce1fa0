/*
 * Builds the packets that carry a whole position or a result. PublicData and PrivateData read the
 * shown position, so moves that the player on turn still holds are left out. RoundEnd reads the
 * last of the match's results and GameEnd all of them. Lists by seat are built by BySeat, and the
 * ToWire overloads turn cards, melds and awards into their wire forms.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

/// <summary>A round and its results as the client reads them. Lists by seat always have four entries.</summary>
static class RoundMessages
{
    /// <summary>
    /// Sent where a laid-off card has its player's seat; 4 lies just past the seats 0 to 3.
    /// </summary>
    const uint MeldedWithTheRest = 4;
    const uint Melded = 0;
    const uint LaidOff = 1;
    const uint Knocked = 2;
    /// <summary>
    /// Shares its field with the knock offsets from EndType, which must therefore stay below 4.
    /// </summary>
    const uint StockRanOut = 4;

    public static uint[] ToWire(this IEnumerable<int> cards) => [.. cards.Select(card => (uint)card)];

    public static PacketWriter PublicData(Round round, Func<int, int> scoreSoFar)
    {
        var position = round.Shown;
        // Stock and hands go out as counts only, since everybody reads this packet.
        return ServerMessages.RoundPublicData(
            (uint)position.Stock.Length,
            position.Pile.ToWire(),
            [.. position.Melds.Select(ToWire)],
            (uint)position.Head,
            BySeat(seat => new PlayerAttribute(
                (uint)position.Hands[seat].Count,
                scoreSoFar(seat),
                round.Sheet.Running(position, seat),
                Brooches.Of(round, seat)
            )),
            BySeat(seat => position.Players.Contains(seat) ? 1u : 0u)
        );
    }

    public static PacketWriter PrivateData(Round round, int seat) =>
        ServerMessages.RoundPrivateData((uint)seat, round.Shown.Hands[seat].ToWire());

    /// <summary>
    /// Needs at least one finished round: the last result is read by index and throws on an empty
    /// list.
    /// </summary>
    public static PacketWriter RoundEnd(Match match)
    {
        var (end, seats) = match.Results[^1];
        var result = new RoundResult(EndType(seats[end.Turn].Awards), (uint)end.Head, BySeat(Row));
        return ServerMessages.RoundEnd((uint)match.Results.Count, result, end.Pile.ToWire(), end.Stock.ToWire());

        RoundPlayerResult Row(int seat)
        {
            // Made into an array once, so that the cards and their types below match index by
            // index.
            var used = UsedCards(end, seat).ToArray();
            return new RoundPlayerResult(
                match.Total(seat),
                seats[seat].Score,
                used.Select(entry => entry.Card).ToWire(),
                [.. used.Select(entry => entry.Type)],
                end.Hands[seat].ToWire(),
                [.. seats[seat].Awards.GroupBy(award => award.Badge).Select(ToWire)]
            );
        }
    }

    /// <summary>
    /// Payouts are indexed by seat, so an empty or short list throws.
    /// </summary>
    public static PacketWriter GameEnd(Match match, GameLength length, IReadOnlyList<Payout> payouts) =>
        ServerMessages.RoomEnd(
            new RoomResult(
                (uint)length,
                [.. match.Results.Select(result => BySeat(seat => result.Seats[seat].Score))],
                BySeat(seat => (int)payouts[seat].Gross),
                BySeat(seat => payouts[seat].Net)
            )
        );

    static T[] BySeat<T>(Func<int, T> entry) => [.. Enumerable.Range(0, Position.Seats).Select(entry)];

    static Meld ToWire(TableMeld meld) =>
        new(
            (uint)meld.Owner,
            meld.Cards.ToWire(),
            [.. meld.Cards.Select(card => meld.LaidOffBy.TryGetValue(card, out var by) ? (uint)by : MeldedWithTheRest)]
        );

    static GameBadge ToWire(IGrouping<Badge, Award> awards) =>
        new((uint)awards.Key, (uint)awards.Count(), awards.Sum(award => award.Points));

    static IEnumerable<(int Card, uint Type)> UsedCards(Position end, int seat)
    {
        // False sorts before true, so the seat's own melds come first, then those of others it
        // laid off on.
        foreach (var meld in end.Melds.OrderBy(meld => meld.Owner != seat))
        foreach (var card in meld.Cards.Where(card => meld.PlayedBy(card) == seat))
            yield return (card, meld.Owner == seat ? Melded : LaidOff);
        if (seat == end.Turn && end.KnockCard is { } last)
            yield return (last, Knocked);
    }

    /// <summary>
    /// The last knock award decides: its distance from Badge.Knock is sent, so a plain Badge.Knock
    /// gives 0.
    /// </summary>
    static uint EndType(IEnumerable<Award> awards) =>
        awards.LastOrDefault(award => award.IsKnock) is { } knock ? (uint)(knock.Badge - Badge.Knock) : StockRanOut;
}
