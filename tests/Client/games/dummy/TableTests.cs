/*
 * Drives Table directly, without a server, to check that each move changes the cards as told and
 * that its undo restores them. The constructor deals one small position for every test: SetData
 * gives the shared table and SetMyData then makes seat 0 the own seat with seven cards. Results
 * are read back from the table's getters or through events of the RoomListener that it was built
 * with.
 */
using static Cardvale.Client.Card;

namespace Cardvale.Client.Tests.Dummy;

public sealed class TableTests
{
    readonly RoomListener hub = new();
    readonly Table table;

    public TableTests()
    {
        table = new(hub);
        table.SetData(
            10,
            [TWO_HEART, THREE_HEART, FOUR_HEART, FIVE_HEART],
            [new(7, 0, 0, []), new(7, 0, 0, []), new(7, 0, 0, [1])],
            [new(1, [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB], [4, 4, 4])],
            TWO_HEART,
            [5, 6, -1],
            [1, 1, 0]
        );
        table.SetMyData(0, [FOUR_CLUB, EIGHT_CLUB, KING_SPADE, KING_HEART, KING_DIAMOND, NINE_SPADE, ACE_SPADE]);
    }

    [Fact]
    public void APickUpTakesTheTopCardsInPileOrderAndItsUndoPutsThemBack()
    {
        List<int>? picked = null;
        hub.onDrawFromDiscard += (_, cards) => picked = cards;
        // Three cards come off the end of the list, which is the top of the pile, so the own hand
        // grows from 7 to 10.
        table.DrawFromDiscard(0, 3);
        Assert.Equal([THREE_HEART, FOUR_HEART, FIVE_HEART], picked);
        Assert.Equal([TWO_HEART], table.GetDiscard());
        Assert.Equal(THREE_HEART, table.GetRecentFirstDiscardID());
        Assert.Equal(10, table.GetMyCardCount());
        table.UnDrawFromDiscard(0, 3);
        Assert.Equal([TWO_HEART, THREE_HEART, FOUR_HEART, FIVE_HEART], table.GetDiscard());
        Assert.DoesNotContain(FOUR_HEART, table.GetMyCard()!);
        Assert.Equal(7, table.GetPlayerCardCount(0));
    }

    [Fact]
    public void UndoingAMeldTakesTheLastOneOfTheTurnAndFreesItsIndex()
    {
        table.PlayerBegin(0, 30, 0);
        table.Melding(0, [KING_SPADE, KING_HEART, KING_DIAMOND]);
        table.Melding(0, [ACE_SPADE, NINE_SPADE, EIGHT_CLUB]);
        // The empty list shows that the cards passed don't choose the meld: the latest of the turn
        // goes, and its index 2 is given out again below.
        table.UnMelding(0, []);
        Assert.Equal([0, 1], table.GetPlayerCard().Values.SelectMany(seat => seat.meld).Select(meld => meld.index));
        table.Melding(0, [ACE_SPADE, NINE_SPADE, EIGHT_CLUB]);
        Assert.Equal(2, table.GetMeld(2)!.index);
    }

    [Fact]
    public void LaidOffCardsCarryTheirSeatAtEitherEndAndComeBackOff()
    {
        table.Layoff(0, 0, [EIGHT_CLUB, FOUR_CLUB]);
        // The meld is fetched once and read again after the undo, so the table has to change this
        // object in place. Its card and card_owner lists stay parallel.
        var meld = table.GetMeld(0)!;
        Assert.Equal([FOUR_CLUB, FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB], meld.card);
        Assert.Equal([0, 4, 4, 4, 0], meld.card_owner);
        table.UnLayoff(0, 0, [FOUR_CLUB, EIGHT_CLUB]);
        Assert.Equal([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB], meld.card);
        Assert.Equal([4, 4, 4], meld.card_owner);
        Assert.Equal(7, table.GetMyCardCount());
    }

    [Fact]
    public void TurnsCountTheirReplayedMovesAndEndOnlyWhenBegun()
    {
        var completed = 0;
        hub.onResumeComplete += () => completed++;
        // Ending a turn that never began leaves the turn at -1.
        table.PlayerEnd(0);
        Assert.Equal(-1, table.GetTurn());
        table.PlayerBegin(0, 30, 2);
        table.ResumeDrawFromStock();
        // The draw alone doesn't complete the replay; after the meld and the lay-off the event has
        // come exactly once.
        Assert.Equal(0, completed);
        table.ResumeMeld([KING_SPADE, KING_HEART, KING_DIAMOND]);
        table.ResumeLayoff(0, [EIGHT_CLUB]);
        Assert.Equal(1, completed);
        Assert.True(table.IsYouTurn());
        table.BroochEarn(2, 3);
        table.BroochEarn(2, 0);
        Assert.Equal(
            [Const.BroochType.TWO_CLUB, Const.BroochType.SHOW_SPAYTO, Const.BroochType.HEAD],
            table.GetPlayerData()[2].brooch.GetValue()
        );
        Assert.False(table.GetPlayerData()[2].active);
    }
}
