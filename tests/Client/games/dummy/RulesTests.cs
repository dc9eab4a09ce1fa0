/*
 * Checks the rules that the client works out for itself: which cards make a meld, what they score,
 * where they lay off, and what the command panel suggests. Card ids run by suit and then by face,
 * so most expectations can be traced by plain arithmetic on the ids. Card's own list methods find
 * what is possible; TableCommandHelper builds suggestions on the same hands and holds a card back,
 * because a turn must end with one left. The calls here take plain lists and need no room or
 * scene.
 */
using static Cardvale.Client.Card;

namespace Cardvale.Client.Tests.Dummy;

public sealed class RulesTests
{
    /// <summary>
    /// The 4 for each card marks it as part of the meld as first laid; a card laid off later
    /// carries its seat, 0 to 3, instead.
    /// </summary>
    static Table.PlayerMeld Meld(int index, params int[] cards) => new(index, 0, [.. cards], [.. cards.Select(_ => 4)]);

    /// <summary>
    /// King of clubs, ace of clubs and two of diamonds have the ids 11, 12 and 13, so a run needs
    /// one suit as well as consecutive ids. Queen, king, ace is a run because the ace is the
    /// highest face.
    /// </summary>
    public static TheoryData<int[], bool> Melds =>
        new()
        {
            { [FIVE_CLUB, SIX_CLUB], false },
            { [SEVEN_CLUB, FIVE_CLUB, SIX_CLUB], true },
            { [QUEEN_CLUB, KING_CLUB, ACE_CLUB], true },
            { [KING_CLUB, ACE_CLUB, TWO_DIAMOND], false },
            { [FIVE_CLUB, FIVE_DIAMOND, FIVE_SPADE], true },
            { [FIVE_CLUB, SIX_CLUB, FIVE_DIAMOND], false },
            { [FIVE_CLUB, SIX_CLUB, EIGHT_CLUB], false },
        };

    [Theory]
    [MemberData(nameof(Melds))]
    public void AMeldIsARunOfOneSuitOrASetOfOneFaceAndTheListEndsSorted(int[] cards, bool valid)
    {
        // CanMeld sorts the list it is given, so it gets a copy and the theory's array keeps its
        // order for the comparison below.
        List<int> list = [.. cards];
        Assert.Equal(valid, CanMeld(list));
        // Sorting is asserted only from three cards up; for a shorter list just the refusal
        // counts.
        if (cards.Length >= 3)
            Assert.Equal(cards.Order(), list);
    }

    [Fact]
    public void CardsScoreByFaceAndTheSpaytosFifty()
    {
        // The two of clubs and the queen of spades score 50 each, a nine 5, a ten or king 10 and
        // an ace 15.
        Assert.Equal(
            [50, 50, 5, 10, 10, 15],
            new[] { TWO_CLUB, QUEEN_SPADE, NINE_DIAMOND, TEN_DIAMOND, KING_HEART, ACE_SPADE }.Select(c => GetScore(c))
        );
        // The list overload adds the cards up: 50 + 15.
        Assert.Equal(65, GetScore([TWO_CLUB, ACE_SPADE]));
        Assert.Throws<ArgumentException>(() => GetScore(-1));
        // An id is suit times 13 plus face, with the two as face 0 and the ace as 12: 47 = 3 * 13
        // + 8 is the ten of spades.
        Assert.Equal(["2♧", "A♧", "2♢", "10♤", "A♤"], new[] { 0, 12, 13, 47, 51 }.Select(c => CardString[c]));
    }

    [Fact]
    public void CardsGoOntoEitherEndOfARunAndOntoASetOfTheirFace()
    {
        var run = Meld(0, FIVE_CLUB, SIX_CLUB, SEVEN_CLUB);
        // Both cards are offered at once, one for each end of the run.
        Assert.True(CanLayoff([FOUR_CLUB, EIGHT_CLUB], run));
        Assert.False(CanLayoff([NINE_CLUB], run));
        Assert.True(CanLayoff([FIVE_HEART], Meld(1, FIVE_CLUB, FIVE_DIAMOND, FIVE_SPADE)));
        // One fitting meld is enough: the nine touches neither the run up to seven nor the eights,
        // but goes below the ten.
        Assert.True(
            CanLayoff(
                [NINE_CLUB],
                [run, Meld(1, EIGHT_CLUB, EIGHT_DIAMOND, EIGHT_HEART), Meld(2, TEN_CLUB, JACK_CLUB, QUEEN_CLUB)]
            )
        );
    }

    [Fact]
    public void MeldSuggestionsOfferTheLongestRunOnceAndEachSetOnce()
    {
        // A run of four gives one entry, without the shorter runs inside it.
        Assert.Equal(
            [new MeldEntry(false, [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB])],
            MeldList([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB, KING_SPADE])!
        );
        // Three cards that form a meld give null, not an empty list, so callers test for null
        // before they index.
        Assert.Null(MeldList([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]));
        Assert.Equal(
            [new MeldEntry(true, [FIVE_CLUB, FIVE_DIAMOND, FIVE_HEART, FIVE_SPADE])],
            MeldList([FIVE_SPADE, FIVE_HEART, FIVE_CLUB, FIVE_DIAMOND])!
        );
    }

    [Fact]
    public void AMeldSuggestionThatWouldUseTheWholeHandLeavesACard()
    {
        // MeldList may offer all four cards, as with the fives above; the suggestion gives up the
        // lowest one, here the five, and stays a run.
        Assert.Equal(
            [SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB],
            TableCommandHelper.GetSuggestMeldList([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB])![0].card
        );
        Assert.Equal(
            [FIVE_DIAMOND, FIVE_HEART, FIVE_SPADE],
            TableCommandHelper.GetSuggestMeldList([FIVE_CLUB, FIVE_DIAMOND, FIVE_HEART, FIVE_SPADE])![0].card
        );
        Assert.Equal(
            [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB],
            TableCommandHelper.GetSuggestMeldList([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, KING_SPADE])![0].card
        );
    }

    /// <summary>
    /// Each row is pile, hand, number of cards drawn and expected meld; the pile's top is its last
    /// element. In the fifth row the six is deepest and the five is the hand's only card, so the
    /// eight can be dropped. In the last row the five is deepest and the eight is the hand's only
    /// card: both ends are needed, and nothing can be left out.
    /// </summary>
    public static TheoryData<int[], int[], int, int[]?> PickUps =>
        new()
        {
            // The pick-up needs the deepest picked card and a hand card.
            {
                [KING_SPADE, FIVE_CLUB, SIX_CLUB],
                [SEVEN_CLUB, EIGHT_CLUB, TWO_HEART],
                2,
                [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB]
            },
            { [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB], [KING_SPADE, TWO_HEART], 3, null },
            { [FIVE_CLUB], [KING_SPADE, TWO_HEART], 2, null },
            // A meld of every card would leave nothing to discard: a card of the hand stays out, the picked card in.
            { [SEVEN_CLUB], [FIVE_CLUB, SIX_CLUB], 1, null },
            { [SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB], [FIVE_CLUB], 3, [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB] },
            { [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB], [EIGHT_CLUB], 3, null },
        };

    [Theory]
    [MemberData(nameof(PickUps))]
    public void PickUpSuggestionsMeldTheDeepestPickedCardAndLeaveACard(int[] pile, int[] hand, int draw, int[]? meld)
    {
        var list = BornList(pile, hand, draw);
        Assert.Equal(meld, list?[0].card);
        // Hand plus drawn cards must exceed the meld by at least one. A null list passes here,
        // since the line above has already compared it.
        Assert.All(list ?? [], entry => Assert.True(entry.card.Count < hand.Length + draw));
    }

    [Fact]
    public void LayoffSuggestionsLeaveACardAndSkipFullSets()
    {
        var run = Meld(3, FIVE_CLUB, SIX_CLUB, SEVEN_CLUB);
        // The eight fits the run but is the only card in the hand, so there is no suggestion.
        Assert.Null(LayoffList([run], [EIGHT_CLUB]));
        Assert.Null(LayoffList([Meld(1, FIVE_CLUB, FIVE_DIAMOND, FIVE_HEART, FIVE_SPADE)], [FIVE_SPADE, KING_SPADE]));
        // Cards for both ends come in one sorted entry that carries the meld's index, 3, and not
        // its place in the list.
        Assert.Equal(
            [new LayoffEntry(false, 3, [FOUR_CLUB, EIGHT_CLUB])],
            LayoffList([run], [EIGHT_CLUB, KING_HEART, FOUR_CLUB])!
        );
        Assert.Equal([EIGHT_CLUB], TableCommandHelper.GetSuggestLayoffList([FOUR_CLUB, EIGHT_CLUB], [run])![0].card);
        // The nine touches the run only after the eight, so the eight has to be the card that
        // goes.
        Assert.Equal([EIGHT_CLUB], TableCommandHelper.GetSuggestLayoffList([EIGHT_CLUB, NINE_CLUB], [run])![0].card);
    }

    [Fact]
    public void LaidOffCardsSplitAgainstTheMeldsFirstCard()
    {
        List<int>? left = null,
            right = null;
        // The four and lower come before the meld's first card, the five, and go left; the eight
        // goes right.
        Helper.LayoffPosition(
            [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB],
            [THREE_CLUB, FOUR_CLUB, EIGHT_CLUB],
            l => left = l,
            r => right = r
        );
        Assert.Equal([THREE_CLUB, FOUR_CLUB], left);
        Assert.Equal([EIGHT_CLUB], right);
        (left, right) = (null, null);
        // The meld still holds the cards being taken back, so its first card is the four itself,
        // which must count as left. Both results were cleared before this, or the earlier eight
        // would satisfy the check on the right side.
        Helper.UnLayoffPosition(
            [FOUR_CLUB, FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB],
            [FOUR_CLUB, EIGHT_CLUB],
            l => left = l,
            r => right = r
        );
        Assert.Equal([FOUR_CLUB], left);
        Assert.Equal([EIGHT_CLUB], right);
    }

    [Fact]
    public void PickedCardsOrderByTheirDepthInThePile()
    {
        // Order follows the position in the pile, where 12 lies at 0 and 30 at 2, not the order of
        // tapping. A card that is already picked isn't merged, hence 30 twice.
        Assert.Equal([12, 30, 30], TableCommandHelper.GetDiscardByOrder(30, [30, 12], [12, 7, 30]));
        Assert.Equal(1, TableCommandHelper.GetSelectDiscardOrder(30, [30, 12], [12, 7, 30]));
    }

    [Fact]
    public void APickUpMeldNeedsTheDeepestPickedCardWhicheverWasTappedFirst()
    {
        int[] pile = [KING_SPADE, SEVEN_CLUB, TWO_HEART];
        // The top card was tapped first; the deepest picked card is the seven.
        List<int> picked = [TWO_HEART, SEVEN_CLUB];
        Assert.True(UICommandHelper.CanBorn([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB], picked, pile));
        // The twos are a set and hold a picked card, but not the seven, which lies deeper.
        Assert.False(UICommandHelper.CanBorn([TWO_HEART, TWO_CLUB, TWO_SPADE], picked, pile));
        Assert.False(UICommandHelper.CanBorn([SEVEN_CLUB, TWO_HEART], picked, pile));
        Assert.False(TableCommandHelper.IsShowMeld([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB], 0));
        Assert.False(TableCommandHelper.IsShowDiscard([FIVE_CLUB, SIX_CLUB]));
    }
}
