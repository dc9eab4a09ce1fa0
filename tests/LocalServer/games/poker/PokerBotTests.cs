/*
 * Checks the choices of PokerBot, first on single fixed views where every temper must agree
 * whether to fold, then over 600 six-handed deals where the tempers must differ. The deals run the
 * full loop: BotView.Of shows the hand to the bot, Choose picks a move and Play carries it out.
 */
using Cardvale.LocalServer.Poker;

namespace Cardvale.LocalServer.Tests.Poker;

public class PokerBotTests
{
    [Theory]
    [InlineData("As Ad", "", 1000, true)]
    [InlineData("7c 2d", "", 1000, false)]
    [InlineData("Ah Kh", "Qh 7h 2h", 1000, true)]
    [InlineData("9h 8h", "Kh 7h 2c", 10, true)] // a draw is worth a small price
    [InlineData("9h 8h", "Kh 7h 2c", 1000, false)]
    [InlineData("4c 3d", "Kh Qh 9s 8s Jd", 0, true)] // nobody folds when a check is free
    public void EveryTemperWeighsItsHandAgainstThePrice(string hole, string board, long bet, bool staysIn)
    {
        // The pot already holds the opponent's bet. Calling 10 into 110 needs about 8% to pay off,
        // so the flush draw stays in; calling 1,000 into 1,100 needs about 48%, so it folds.
        var view = new BotView(
            Cards.Parse(hole),
            board == "" ? [] : Cards.Parse(board),
            Opponents: 1,
            Pot: 100 + bet,
            CurrentBet: bet,
            ToCall: bet,
            Stack: 1000,
            BigBlind: 10
        );

        Assert.All(
            Temper.All,
            temper => Assert.Equal(staysIn, new PokerBot(temper, new Random(1)).Choose(view) != Move.Fold)
        );
    }

    [Fact]
    public void TempersDifferAndHandsOftenReachAShowdown()
    {
        const int Hands = 600;
        var random = new Random(3);
        Temper[] tempers = [.. Temper.All, .. Temper.All];
        var moves = new List<(Temper Temper, MoveKind Kind)>();
        int showdowns = 0,
            allIns = 0;
        for (var deal = 0; deal < Hands; deal++)
        {
            // Shuffling before each deal keeps a temper from being tied to a position, which would
            // skew its share of folds and raises.
            random.Shuffle(tempers);
            var hand = new HoldemHand([.. Enumerable.Repeat(1000L, 6)], new(5, 10), Cards.Shuffled(random));
            while (hand.Street != Street.Showdown)
            {
                // The kind recorded is that of the move Play returned, not of the one the bot
                // asked for.
                if (hand.ToAct is { } position)
                    moves.Add(
                        (
                            tempers[position],
                            hand.Play(new PokerBot(tempers[position], random).Choose(BotView.Of(hand, position))).Kind
                        )
                    );
                else
                    hand.NextStreet();
            }
            // Street also becomes Showdown when all but one fold, so only hands with two or more
            // contenders count.
            showdowns += hand.Contenders > 1 ? 1 : 0;
            allIns += hand.Players.Any(player => player.Stack == 0) ? 1 : 0;
        }

        // The share is taken of the temper's own moves, so tempers that act more often still
        // compare fairly.
        double Share(Temper temper, MoveKind kind) =>
            moves.Where(move => move.Temper == temper).Average(move => move.Kind == kind ? 1.0 : 0);
        Assert.InRange(showdowns, Hands * 0.4, Hands * 0.85);
        Assert.InRange(allIns, 1, Hands * 0.15);
        Assert.True(Share(Temper.Careful, MoveKind.Fold) > 1.5 * Share(Temper.Curious, MoveKind.Fold));
        Assert.True(Share(Temper.Bold, MoveKind.Raise) > 2 * Share(Temper.Curious, MoveKind.Raise));
    }
}
