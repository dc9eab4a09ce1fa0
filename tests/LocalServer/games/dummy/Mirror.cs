/*
 * Rebuilds a Dummy table from the messages that one client receives, so that tests can compare it
 * with the server's own position. The scene message clears the seats and the hand, the round's
 * public and private data fill the table, and each command then changes it step by step. The
 * handlers also check the messages against each other: turns must not overlap, and only the player
 * on turn may gain or lose cards. AssertShows compares the whole picture, and CheckResult tests
 * the final score board.
 */
using Cardvale.LocalServer.Dummy;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Dummy;

/// <summary>The table as a client would draw it, put together from the server's messages alone.</summary>
sealed class Mirror
{
    readonly List<uint> hand = [];
    List<uint> pile = [];
    /// <summary>
    /// Maps each card of a meld to the seat that laid it off, or to 4 if it was there from the
    /// start. Sorting by card gives a fixed order to compare.
    /// </summary>
    List<SortedDictionary<uint, uint>> melds = [];
    PlayerAttribute[] seats = [];
    uint stock;
    uint? ownSeat;
    /// <summary>
    /// Null between turns, so a turn that begins before the last one has ended is noticed.
    /// </summary>
    uint? turn;

    public Mirror(DelegateReceiver hears)
    {
        hears.OnSceneRoom += (_, _) =>
        {
            Array.Clear(Occupants);
            (ownSeat, turn, RoundResult) = (null, null, null);
            hand.Clear();
        };
        hears.OnRoomPlayerSit += (seat, user, _) =>
        {
            Assert.True(Occupants[seat] == 0 != (user == 0), "A seat must be free to be taken, and taken to be freed.");
            Occupants[seat] = user;
        };
        hears.OnRoundPublicData += (count, discard, laid, _, players, _) =>
        {
            (stock, pile, seats, RoundResult) = (count, [.. discard], players, null);
            melds =
            [
                .. laid.Select(meld => new SortedDictionary<uint, uint>(meld.card.Zip(meld.card_owner).ToDictionary())),
            ];
        };
        hears.OnRoundPrivateData += (seat, cards) =>
        {
            ownSeat = seat;
            hand.Clear();
            hand.AddRange(cards);
        };
        hears.OnRoundPlayerBegin += (seat, _, _) =>
        {
            Assert.Null(turn);
            turn = seat;
        };
        hears.OnRoundPlayerEnd += seat =>
        {
            Assert.Equal(turn, seat);
            turn = null;
        };
        hears.OnCommandDrawFromStockPublic += seat =>
        {
            // Everybody hears this message, so the counts change here. The card itself comes in
            // the private message, and only to the one who drew it.
            stock--;
            Count(seat, +1);
        };
        hears.OnCommandDrawFromStockPrivate += card =>
        {
            Assert.Equal(turn, ownSeat);
            hand.Add(card);
        };
        hears.OnCommandDrawFromDiscard += (seat, count) =>
        {
            // The cards must be copied to the hand before the pile is cut. With a count of 2, the
            // last two cards of the pile move.
            if (seat == ownSeat)
                hand.AddRange(pile[^(int)count..]);
            pile = pile[..^(int)count];
            Count(seat, (int)count);
        };
        hears.OnCommandMeld += (seat, cards) => melds.Add(new(Give(seat, cards).ToDictionary(card => card, _ => 4u)));
        hears.OnCommandLayoff += (seat, meld, cards) =>
            Give(seat, cards).ForEach(card => melds[(int)meld].Add(card, seat));
        hears.OnCommandDiscard += (seat, card) => pile.AddRange(Give(seat, [card]));
        // The knock card leaves the hand but doesn't go to the pile.
        hears.OnCommandKnock += (seat, card) => Give(seat, [card]);
        hears.OnRoundUpdatePlayerScore += (seat, score) => seats[seat].round_score = score;
        hears.OnRoundEnd += (_, result, discard, left) => CheckResult(RoundResult = result, [.. discard, .. left]);
        hears.OnRoomEnd += result => GameResult = result;
    }

    public uint[] Occupants { get; } = new uint[Position.Seats];
    public RoundResult? RoundResult { get; private set; }
    public RoomResult? GameResult { get; private set; }

    public void AssertShows(Position position, int? seat)
    {
        // An onlooker has no seat: null is expected here, and an empty hand below.
        Assert.Equal(seat, (int?)ownSeat);
        Assert.Equal(seat is { } own ? [.. position.Hands[own]] : [], hand.Order().Select(card => (int)card));
        Assert.Equal(position.Pile, pile.Select(card => (int)card));
        Assert.Equal(position.Stock.Length, (int)stock);
        Assert.Equal(position.Hands.Select(held => (uint)held.Count), seats.Select(other => other.number_of_hand_card));
        Assert.Equal(
            position.Melds.Select(meld => meld.Cards.Select(card => (card, meld.LaidOffBy.GetValueOrDefault(card, 4)))),
            melds.Select(meld => meld.Select(entry => ((int)entry.Key, (int)entry.Value)))
        );
    }

    // The score board adds up its own columns, and the scores shown during play must lead to them.
    void CheckResult(RoundResult result, uint[] unplayed)
    {
        // The cards used, those still in hand, the pile and the stock must together make up the
        // pack, each card once.
        var held = result.player.SelectMany(row => row.used_card.Concat(row.hand_card));
        Assert.Equal(CardSet.All.ToArray(), held.Concat(unplayed).Order().Select(card => (int)card));
        // A result type below 4 needs exactly one card marked 2 among all players, and any other
        // type needs none. The points below leave that card out.
        Assert.Equal(result.type < 4 ? 1 : 0, result.player.Sum(row => row.used_card_type.Count(type => type == 2)));
        foreach (var (row, shown) in result.player.Zip(seats))
        {
            var used = row.used_card.Where((_, i) => row.used_card_type[i] != 2).Sum(card => Cards.Points((int)card));
            // The points of the used cards plus the badges must give the score last shown during
            // play, and the old total plus the round's score the new total.
            Assert.Equal(used + row.badge.Sum(badge => badge.total_score), shown.round_score);
            Assert.Equal(shown.accumulate_score + row.round_score, row.accumulate_score);
        }
    }

    void Count(uint seat, int change)
    {
        Assert.Equal(turn, seat);
        // A negative change wraps round as a uint, and the sum wraps back: 7 cards and a change of
        // -2 give 5.
        seats[seat].number_of_hand_card += (uint)change;
    }

    List<uint> Give(uint seat, uint[] cards)
    {
        Count(seat, -cards.Length);
        // The mirror knows only its own hand. For other seats the count is all that can be kept.
        if (seat == ownSeat)
            Assert.All(cards, card => Assert.True(hand.Remove(card)));
        return [.. cards];
    }
}
