/*
 * Works out the badges of a closed turn from its released moves. ScoreTurn sends each move through
 * BadgesFor, adds the results to the sheet and only then notes who threw the closing discard. That
 * record, kept for the whole round, lets later pick-ups and knocks be blamed on the seats that fed
 * them, so turns must be scored in the order they were played.
 */
namespace Cardvale.LocalServer.Dummy;

public sealed partial class ScoreSheet
{
    /// <summary>
    /// Maps a card to the seat that last threw it. The head card has no entry until a player
    /// discards it.
    /// </summary>
    readonly Dictionary<int, int> discarder = [];

    /// <summary>Gives the badges for a whole turn, from its first move to the one that closed it.</summary>
    public IReadOnlyList<Award> ScoreTurn(IReadOnlyList<PlayedMove> turn)
    {
        // The array runs the iterators once, before this turn's discard is recorded. The first
        // Before is passed along because a knock is judged by how the turn began.
        Award[] earned = [.. turn.SelectMany(step => BadgesFor(step, turn[0].Before))];
        awards.AddRange(earned);
        if (turn[^1] is { Move: Move.Discard(var card), Before.Turn: var seat })
            discarder[card] = seat;
        return earned;
    }

    IEnumerable<Award> BadgesFor(PlayedMove step, Position start) =>
        step.Move switch
        {
            Move.Meld(var cards) when step.Before.Phase == TurnPhase.MeldPickUp => ForPickUp(step.Before, cards),
            Move.LayOff(var index, var cards) => ForLayOff(step.Before.Turn, step.Before.Melds[index].Owner, cards),
            Move.Discard(var card) => ForDiscard(step.Before, card),
            Move.Knock => ForKnock(start, step.After, step.Before.Hand.Lowest),
            _ => [],
        };

    IEnumerable<Award> ForPickUp(Position position, CardSet meld)
    {
        // Keeps the order of Picked, deepest first, so the cards after index i lay above card i
        // and were thrown later.
        int[] fromPile = [.. position.Picked.Where(card => meld.Contains(card))];
        for (var i = 0; i < fromPile.Length; i++)
        {
            var prize = fromPile[i];
            var isHead = prize == position.Head;
            if (isHead)
                yield return new Award(position.Turn, Badge.CollectHead, prize);

            // Only a card thrown while the prize already lay there is a mistake.
            var helpers = fromPile[(i + 1)..].Select(card => discarder[card]).Where(seat => seat != position.Turn);
            // With 10, 20 and 30 melded from the pile, the throwers of 20 and 30 answer for 10,
            // once each even if one seat threw both. The slice skips the deepest card, the only
            // one that can lack a discarder.
            foreach (var helper in helpers.Distinct())
            {
                if (isHead)
                    yield return new Award(helper, Badge.DiscardPeeHead, prize, position.Turn);
                if (Cards.IsSpayto(prize))
                    yield return new Award(helper, Badge.DiscardPeeSpayto, prize, position.Turn);
            }
        }
    }

    static IEnumerable<Award> ForLayOff(int seat, int owner, CardSet cards) =>
        owner == seat ? [] : (cards & CardSet.Spaytos).Select(card => new Award(owner, Badge.LayoffSpayto, card, seat));

    /// <summary>
    /// Takes the position before the discard, where the card is not yet on the pile and Turn is
    /// still the thrower.
    /// </summary>
    static IEnumerable<Award> ForDiscard(Position position, int card)
    {
        if (Discards.IsMee(card, position.Melds))
            yield return new Award(position.Turn, Badge.DiscardMee, card);
        if (Discards.IsFull(card, CardSet.Of(position.Pile)))
            yield return new Award(position.Turn, Badge.DiscardFull, card);
    }

    IEnumerable<Award> ForKnock(Position start, Position end, int card)
    {
        var seat = end.Turn;
        yield return new Award(seat, Badge.Knock, card);
        // Being born during the knocking turn does not help: a player whose first pick-up meld
        // comes in this turn still knocks dark.
        Badge? kind = (dark: !start.IsBorn(seat), color: end.Used(seat).IsOneSuit) switch
        {
            (true, true) => Badge.KnockDarkColor,
            (true, false) => Badge.KnockDark,
            (false, true) => Badge.KnockColor,
            _ => null,
        };
        if (kind is { } multiplier)
            yield return new Award(seat, multiplier, card);
        if (Cards.IsSpayto(card))
            yield return new Award(seat, Badge.EndSpayto, card);
        if (Discards.IsMee(card, end.Melds))
            yield return new Award(seat, Badge.EndLayoff, card);
        // The last picked card was the top of the pile. It may be the untouched head card, which
        // nobody threw, hence TryGetValue.
        if (end.Picked is [.., var top] && end.Used(seat).Contains(top) && discarder.TryGetValue(top, out var feeder))
            yield return new Award(feeder, Badge.DiscardStupid, top, seat);
        // This badge has no points of its own; it doubles what the seat loses for the cards left
        // in its hand.
        foreach (var other in end.Players.Where(other => other != seat && !end.IsBorn(other)))
            yield return new Award(other, Badge.NegativeDark);
    }
}
