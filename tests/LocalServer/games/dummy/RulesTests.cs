/*
 * Checks the Dummy rules on small hand-written deals, without a server. The helpers in Deals turn
 * text into a position and a list of moves: hands by seat, the pile with its deepest card first,
 * the stock with its next card first, and melds with the seat that owns them. A test plays the
 * moves and then asks whether the last one is refused, or compares the round it leaves.
 */
using Cardvale.LocalServer.Dummy;
using static Cardvale.LocalServer.Tests.Dummy.Deals;

namespace Cardvale.LocalServer.Tests.Dummy;

public class RulesTests
{
    /// <summary>
    /// A run needs three cards of one suit in sequence, with the ace after the king and not before
    /// the two: Qc Kc Ac passes, Ac 2c 3c fails.
    /// </summary>
    [Theory]
    [InlineData("5c 6c 7c", true)]
    [InlineData("Qc Kc Ac", true)]
    [InlineData("5c 5d 5h 5s", true)]
    [InlineData("5c 6c", false)]
    [InlineData("Kc Ac 2d", false)]
    [InlineData("Ac 2c 3c", false)]
    [InlineData("5c 6c 8c", false)]
    [InlineData("5c 6c 5d", false)]
    public void MeldsAreSetsAndRunsWithTheAceHigh(string cards, bool isMeld) => Assert.Equal(isMeld, Set(cards).IsMeld);

    /// <summary>
    /// In the last row the draw brings 4c, and two melds and the lay-off leave Kd alone; a single
    /// card left goes out by a knock, not by a discard.
    /// </summary>
    [Theory]
    [InlineData("discard Kd")]
    [InlineData("meld 9h 9s 9d")]
    [InlineData("end")]
    [InlineData("draw, draw")]
    [InlineData("draw, pick 1")]
    [InlineData("pick 0")]
    [InlineData("pick 6")]
    [InlineData("pick 5, discard Kd")]
    [InlineData("pick 5, meld 9h 9s 9d")] // leaves out the deepest card
    [InlineData("pick 3, meld Jc Jd Jh")] // uses no card of the hand
    [InlineData("pick 5, lay 0 8s")]
    [InlineData("draw, meld 5c 6c 7c")] // the 7c is still in the pile
    [InlineData("draw, discard As")]
    [InlineData("draw, knock")]
    [InlineData("draw, lay 1 8s")]
    [InlineData("draw, lay 0 9s")]
    [InlineData("draw, meld 9h 9s 9d, discard Kd")] // not born
    [InlineData("draw, lay 0 8s, discard Kd")]
    [InlineData("draw, meld 9h 9s 9d, meld 4c 5c 6c, lay 0 8s, discard Kd")] // the last card is the knock
    public void TheLastMoveIsRefused(string turn)
    {
        var round = new Round(Table("5c 6c 9h 9s 9d 8s Kd|2h 3d", "7c 3h Jc Jd Jh", "4c 2d", "1:5s 6s 7s"));
        var moves = Moves(turn);
        Play(round, moves[..^1]);
        Assert.False(round.Play(moves[^1]));
    }

    [Theory]
    [InlineData("5c 6c", "pick 1, meld 5c 6c 7c")]
    [InlineData("5h 6h", "draw, meld 4h 5h 6h")]
    [InlineData("8h", "draw, lay 0 4h 8h")]
    public void OneCardAlwaysRemains(string hand, string turn)
    {
        // The run 5h 6h 7h takes both 4h and 8h, so that row is refused for emptying the hand and
        // not for cards that do not fit.
        var melds = hand == "8h" ? "0:5h 6h 7h" : "0:Jc Jd Jh";
        var round = new Round(Table($"{hand}|2h 3d", "7c", "4h", melds));
        Play(round, Moves(turn)[..^1]);
        Assert.False(round.Play(Moves(turn)[^1]));
    }

    [Fact]
    public void APickUpMakesAPlayerBornInTheSameTurn()
    {
        var start = Table("5c 6c 9h 9s 9d 4s 8s Kd|2h 3d", "Ah 7c 3h", "4c", "1:5s 6s 7s");
        var end = Play(start, "pick 2, meld 5c 6c 7c, meld 9h 9s 9d, lay 0 4s 8s, discard Kd").Shown;
        Assert.Equal((Set("3h"), 1), (end.Hands[0], end.Turn));
        Assert.Equal(Row("Ah Kd"), end.Pile);
        // 4s and 8s lie on the meld of seat 1 but count for seat 0, who laid them there.
        Assert.Equal(Set("5c 6c 7c 9h 9s 9d 4s 8s"), end.Used(0));
        Assert.Equal(Set("5s 6s 7s"), end.Used(1));
    }

    [Fact]
    public void AnEmptyStockLeavesThePileOrTheEnd()
    {
        var start = Table("5c 6c 9h 9s|2h 3d", "7c", "");
        Assert.Null(start.After(new Move.Draw()));
        Assert.False(Play(start, "pick 1, meld 5c 6c 7c, discard 9h").IsOver);
        Assert.True(Play(start, "end").IsOver);
    }

    /// <summary>
    /// One repeated number, or one that names no card, empties the whole set instead of just being
    /// left out of it.
    /// </summary>
    [Theory]
    [InlineData(3u, 4u, 4u, 5u)]
    [InlineData(3u, 4u, 5u, 70u)]
    public void CardsFromTheWireMustExistAndDiffer(params uint[] cards) =>
        Assert.True(CardSet.OfUntrusted(cards).IsEmpty);
}
