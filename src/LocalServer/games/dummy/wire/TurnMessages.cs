/*
 * Translates played moves, closed turns and discards into packets. A turn's moves go out through
 * Echo when the round releases them, and Outcome follows once the turn is closed, reading the
 * shown position as the turn's end. Resume instead replays moves still held, for their own player.
 * Outcome and Resume are lazy, so they must be enumerated before the round moves on.
 */
using System.Text.Json.Nodes;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

/// <summary>Moves and what they earned, as the client reads them.</summary>
public static class TurnMessages
{
    /// <summary>What everybody is told. The card of a draw is the drawer's secret.</summary>
    public static PacketWriter Echo(PlayedMove step)
    {
        // Taken from the position before the move, so a move that closes the turn still names the
        // seat that made it. The knock below carries no card of its own; it sends the lowest card
        // of the hand as it was before.
        var seat = (uint)step.Before.Turn;
        return step.Move switch
        {
            Move.Draw => ServerMessages.CommandDrawFromStockPublic(seat),
            Move.PickUp(var count) => ServerMessages.CommandDrawFromDiscard(seat, (uint)count),
            Move.Meld(var cards) => ServerMessages.CommandMeld(seat, cards.ToWire()),
            Move.LayOff(var index, var cards) => ServerMessages.CommandLayoff(seat, (uint)index, cards.ToWire()),
            Move.Discard(var card) => ServerMessages.CommandDiscard(seat, (uint)card),
            Move.Knock => ServerMessages.CommandKnock(seat, (uint)step.Before.Hand.Lowest),
            _ => ServerMessages.CommandEndGame(seat),
        };
    }

    /// <summary>Replays the turn so far to the player on turn, who has just come back.</summary>
    public static IEnumerable<PacketWriter> Resume(Round round)
    {
        // A draw is released at once and so is not among the held moves; the shown phase is what
        // tells that it happened. A held pick-up leaves the shown phase alone and is replayed by
        // the loop.
        if (round.Shown.Phase == TurnPhase.Play)
            yield return ServerMessages.ResumeDrawFromStock();
        // Sent in the order played, as a lay-off names its meld by index. Draws and moves that
        // close the turn are released on being played, so meeting one here is an error.
        foreach (var move in round.Held)
            yield return move switch
            {
                Move.PickUp(var count) => ServerMessages.ResumeDrawFromDiscard((uint)count),
                Move.Meld(var cards) => ServerMessages.ResumeMeld(cards.ToWire()),
                Move.LayOff(var index, var cards) => ServerMessages.ResumeLayoff((uint)index, cards.ToWire()),
                _ => throw new InvalidOperationException($"{move} is never held."),
            };
    }

    /// <summary>The events, brooches, new scores and log lines of a closed turn, in that order.</summary>
    public static IEnumerable<PacketWriter> Outcome(ClosedTurn turn, Round round)
    {
        var (seat, end) = (turn.Start.Turn, round.Shown);
        // A turn may earn several knock awards, but only the last is announced: Knock followed by
        // KnockDark shows KnockDark alone.
        var knock = turn.Awards.LastOrDefault(award => award.IsKnock);
        foreach (var award in turn.Awards.Where(award => !award.IsKnock || award == knock))
            if (EventOf(award) is { } kind)
                yield return ServerMessages.RoundEvent((uint)award.Seat, (uint)kind);

        // Only cards that became used during this turn, so a brooch earned in an earlier turn is
        // not announced again.
        var laidDown = end.Used(seat) - turn.Start.Used(seat);
        foreach (var brooch in Brooches.For(laidDown, end.Head))
            yield return ServerMessages.RoundBroochEarn((uint)seat, brooch);

        // A seat that laid down cards gets a new score even without an award, and comes first. If
        // seat 2 lays down cards and seats 0 and 2 have awards with points, the list 2, 0, 2
        // becomes 2, 0.
        var scored = turn.Awards.Where(award => award.Points != 0).Select(award => award.Seat);
        foreach (var changed in (laidDown.IsEmpty ? scored : scored.Prepend(seat)).Distinct())
            yield return Score(round, changed);

        // Goes through the knock awards too, but LogCodeOf gives null for them, so they leave no
        // log line.
        foreach (var award in turn.Awards)
            if (LogCodeOf(award.Badge) is { } code)
                yield return LogLine(code, award);
    }

    public static PacketWriter Score(Round round, int seat) =>
        ServerMessages.RoundUpdatePlayerScore((uint)seat, round.Sheet.Running(round.Shown, seat));

    /// <summary>For the discarder alone.</summary>
    public static PacketWriter? Warning(Position before, int card)
    {
        // The pile as it was before the discard, so the card itself is not in it. The head is
        // tested first: a discard that invites both gives only the head warning.
        var pile = CardSet.Of(before.Pile);
        return Discards.InvitesHead(card, pile, before.Head) ? Warning(TableWarning.DiscardPeeHead)
            : Discards.InvitesSpayto(card, pile) ? Warning(TableWarning.DiscardPeeSpayto)
            : null;
    }

    public static PacketWriter Warning(TableWarning warning) => ServerMessages.RoundWarn((uint)warning);

    /// <summary>
    /// The card matters only for the spayto badges. Their arms for the two of clubs must stay above
    /// the open ones, which take every other card as the queen.
    /// </summary>
    static TableEvent? EventOf(Award award) =>
        (award.Badge, award.Card) switch
        {
            (Badge.DiscardFull, _) => TableEvent.DiscardFull,
            (Badge.DiscardMee, _) => TableEvent.DiscardMee,
            (Badge.DiscardPeeHead, _) => TableEvent.DiscardPeeHead,
            (Badge.DiscardPeeSpayto, Cards.TwoOfClubs) => TableEvent.DiscardPeeSpaytoTwo,
            (Badge.DiscardPeeSpayto, _) => TableEvent.DiscardPeeSpaytoQueen,
            (Badge.LayoffSpayto, Cards.TwoOfClubs) => TableEvent.LayoffSpaytoTwo,
            (Badge.LayoffSpayto, _) => TableEvent.LayoffSpaytoQueen,
            (Badge.Knock, _) => TableEvent.Knock,
            (Badge.KnockDark, _) => TableEvent.KnockDark,
            (Badge.KnockColor, _) => TableEvent.KnockColor,
            (Badge.KnockDarkColor, _) => TableEvent.KnockDarkColor,
            (Badge.DiscardStupid, _) => TableEvent.DiscardStupid,
            _ => null,
        };

    static string? LogCodeOf(Badge badge) =>
        badge switch
        {
            Badge.DiscardFull => "dummy_log_discard_full",
            Badge.DiscardMee => "dummy_log_discard_mee",
            Badge.DiscardPeeHead => "dummy_log_discard_pee_head",
            Badge.DiscardPeeSpayto => "dummy_log_discard_pee_spayto",
            Badge.DiscardStupid => "dummy_log_discard_stupid",
            Badge.LayoffSpayto => "dummy_log_layoff_spayto",
            _ => null,
        };

    static PacketWriter LogLine(string code, Award award)
    {
        var line = new JsonObject
        {
            ["code"] = code,
            ["target_id"] = award.Seat,
            ["card_id"] = award.Card,
        };
        // The key is left out altogether, not sent as null, when the award names nobody in By.
        if (award.By is { } by)
            line["from_id"] = by;
        return ServerMessages.RoundEventText(line.ToJsonString());
    }
}
