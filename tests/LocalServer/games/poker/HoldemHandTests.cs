/*
 * Plays scripted, fixed and random hands through HoldemHand and checks the bets, the showdown and
 * the split of the chips. The tests share one loop: while ToAct names a position it gets a move
 * through Play, and when it is null NextStreet deals on, until Street is Showdown. Play returns
 * the move as the rules allowed it, which can differ from the move asked for, and the scripted
 * test logs the returned one. Settlement.Of is called only once the hand has reached Showdown.
 */
using System.Globalization;
using Cardvale.LocalServer.Poker;

namespace Cardvale.LocalServer.Tests.Poker;

public class HoldemHandTests
{
    static readonly Blinds Blinds = new(5, 10);

    /// <param name="asked">Moves in turn: f folds, c calls, a number raises to it.</param>
    /// <param name="played">Position, move and resulting bet; "/" for each street dealt, "?" for who is left to act.</param>
    [Theory]
    [InlineData("the big blind has the option", "100 100 100", "c c c c", "2c10 0c10 1c10 / 0c0 1?")]
    [InlineData("heads-up the button opens, then acts last", "100 100", "c c c", "1c10 0c10 / 0c0 1?")]
    [InlineData("everyone folds to the big blind", "100 100 100", "f f", "2f0 0f5 /")]
    [InlineData("a small raise is lifted to the minimum", "500 500 500", "11 50 51", "2r20 0r50 1r80 2?")]
    [InlineData("the minimum starts again each street", "500 500", "100 c 1", "1r100 0c100 / 0r10 1?")]
    [InlineData("a raise to no more than the bet calls", "100 100 100", "40 40 0", "2r40 0c40 1c40 / 0?")]
    [InlineData("all-in names the whole starting stack", "100 200", "30 c 100", "1r30 0c30 / 0r70 1?")]
    [InlineData("all-in for less is a call", "100 100 30 100", "c 60 c f 100", "2c10 3r60 0c60 1f10 2c30 / 0?")]
    [InlineData("a short all-in does not reopen", "50 500 500", "40 50 c 200", "2r40 0r50 1c50 2c50 / 1?")]
    [InlineData("but who has not acted may raise it", "50 500 500", "40 50 51", "2r40 0r50 1r80 2?")]
    [InlineData("short all-ins add up", "70 500 500 55", "40 55 70 c 200", "2r40 3r55 0r70 1c70 2r200 1?")]
    [InlineData("nobody is left to raise against", "500 80", "80 500", "1r80 0c80 / / / /")]
    [InlineData("a short big blind sets the bet", "100 7 100", "c c", "2c7 0c7 / 0?")]
    [InlineData("a blind all-in can end the betting", "100 3", "", "/ / / /")]
    public void BettingFollowsTheRules(string name, string stacks, string asked, string played)
    {
        var hand = new HoldemHand([.. stacks.Split(' ').Select(long.Parse)], Blinds, Cards.Shuffled(new Random(1)));
        var moves = new Queue<string>(asked.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        var log = new List<string>();
        while (hand.Street != Street.Showdown)
        {
            // A null ToAct means that the street's betting is closed. After all-ins this branch
            // runs four times in a row (flop, turn, river, showdown), hence "/ / / /", while
            // folding to one player reaches Showdown in a single step.
            if (hand.ToAct is not { } position)
            {
                hand.NextStreet();
                log.Add("/");
                continue;
            }
            // Running out of moves ends the log with who is to act, which shows that the betting
            // is still open.
            if (!moves.TryDequeue(out var text))
            {
                log.Add($"{position}?");
                break;
            }
            var move = hand.Play(
                text switch
                {
                    "f" => Move.Fold,
                    "c" => Move.Call,
                    _ => Move.RaiseTo(long.Parse(text, CultureInfo.InvariantCulture)),
                }
            );
            // The numeric value of MoveKind picks the letter, so its order must stay fold, call,
            // raise. After a raise from 10 to 40 and an all-in to 50, asking for 200 logs 2c50: 10
            // more is less than the last raise of 30.
            log.Add($"{position}{"fcr"[(int)move.Kind]}{move.Amount}");
        }

        Assert.Equal((name, played), (name, string.Join(' ', log)));
    }

    [Fact]
    public void TheShowdownIsDecidedWithTheBoard()
    {
        // Each position takes two cards in a row, then comes the board. Position 2 makes a heart
        // flush with 7h 8h for the main pot of 3 x 40 = 120, and position 1 makes three kings for
        // the side pot of 2 x 60 = 120.
        var hand = new HoldemHand([100, 100, 40], Blinds, Cards.Parse("As Ad Kc Kd 7h 8h 9h Th Ks 2c 3h"));
        hand.Play(Move.RaiseTo(40));
        hand.Play(Move.RaiseTo(100));
        hand.Play(Move.Call);
        while (hand.Street != Street.Showdown)
            hand.NextStreet();

        var settlement = Settlement.Of(hand, Rake.None);

        Assert.Equal([HandRank.Flush, HandRank.ThreeOfAKind], settlement.Pots.Select(pot => pot.Score.Rank));
        Assert.Equal([0, 120, 120], settlement.Payouts);
    }

    [Fact]
    public void AnyPlayEndsAndConservesChipsButForTheRake()
    {
        var random = new Random(2);
        for (var deal = 0; deal < 10_000; deal++)
        {
            // Two to nine stacks of 1 to 511 chips; the random exponent favours small ones, so
            // short blinds and all-ins come up often.
            long[] stacks =
            [
                .. Enumerable.Range(0, random.Next(2, 10)).Select(_ => random.Next(1, 1 << random.Next(2, 10))),
            ];
            var hand = new HoldemHand(stacks, Blinds, Cards.Shuffled(random));
            while (hand.Street != Street.Showdown)
            {
                if (hand.ToAct is null)
                    hand.NextStreet();
                else
                    hand.Play(new Move((MoveKind)random.Next(3), random.Next(1 << random.Next(10))));
            }

            var settlement = Settlement.Of(hand, new Rake(Percent: 5, Cap: 30));

            Assert.Equal(hand.Pot, settlement.Payouts.Sum() + settlement.Raked);
            // A hand that ends before a board is dealt may not be raked.
            Assert.InRange(settlement.Raked, 0, hand.Board.Count == 0 ? 0 : 30);
            Assert.DoesNotContain(hand.Players, player => player.Stack < 0);
            Assert.DoesNotContain(hand.Players.Zip(settlement.Payouts), paid => paid.First.Folded && paid.Second > 0);
        }
    }
}
