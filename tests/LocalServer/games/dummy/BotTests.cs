/*
 * Tests DummyBot at three levels: single decisions in positions written by hand, whole games
 * against itself, and strength against a player that uses only DummyBot.Fallback. The written
 * positions come from Deals, and the bot sees them through SeatView.Of. PlayGame drives the longer
 * tests, and checks after each plan that no card was lost.
 */
using Cardvale.LocalServer.Dummy;
using static Cardvale.LocalServer.Tests.Dummy.Deals;

namespace Cardvale.LocalServer.Tests.Dummy;

public class BotTests(Xunit.Abstractions.ITestOutputHelper output)
{
    /// <summary>
    /// In the first case 6h lies second from the top, so the bot must take two cards to meld it
    /// with 6d and 6s. In the third, picking up 8c would allow a run of four, but the bot melds
    /// three and keeps 5c to knock with.
    /// </summary>
    [Theory]
    [InlineData("6d 6s 9h Kd Jc|2h 3d", "6h 3c", "", "pick 2, meld 6d 6s 6h")]
    [InlineData("5c 6c 8s Kd|2h 3d", "Ah 7c", "1:5s 6s 7s", "pick 1, meld 5c 6c 7c, lay 0 8s, knock")]
    [InlineData("5c 6c 7c|2h 3d", "Ah 8c", "0:Jc Jd Jh", "pick 1, meld 6c 7c 8c, knock")]
    [InlineData("3d 3h 9h 6s|2h 4d", "Ah 3s Ac Kd Qs Ts", "0:Jc Jd Jh", "draw")]
    public void ItPicksUpWhenItPays(string hands, string pile, string melds, string opening)
    {
        var expected = Moves(opening);
        // Only the opening is compared: a plan may go on after the expected moves, but may not be
        // shorter.
        Assert.Equal(expected, DummyBot.Plan(SeatView.Of(Table(hands, pile, "4c", melds))).Take(expected.Length));
    }

    [Fact]
    public void ItKeepsACardThatTheNextPlayerWasSeenToWant()
    {
        // Seat 0 has already drawn, so its plan here is just a discard. Kd is the choice until Kh
        // and Ks are known to be in the next hand, where it would complete a set.
        var position = Table("Kd 7s|Kh Ks 3d", "2h", "4c").After(new Move.Draw())!;
        Assert.Equal(Moves("discard Kd"), DummyBot.Plan(SeatView.Of(position)));
        Assert.NotEqual(Moves("discard Kd"), DummyBot.Plan(SeatView.Of(position with { Revealed = Set("Kh Ks") })));
    }

    [Theory]
    [InlineData(2, GameLength.To500)]
    [InlineData(3, GameLength.To250)]
    [InlineData(4, GameLength.To500)]
    public void GamesReachTheirTargetAndLoseNoCardOrChip(int players, GameLength length)
    {
        var rounds = new List<RoundScore>();
        for (var seed = 0; seed < 30; seed++)
        {
            var match = PlayGame(seed, players, length, DummyBot.Plan);
            var target = length == GameLength.To250 ? 250 : 500;
            // Someone has reached the target at the end, and before the last round nobody had: the
            // game stops neither early nor late.
            Assert.True(match.Players.Max(match.Total) >= target);
            Assert.All(
                match.Players,
                seat => Assert.True(match.Results.SkipLast(1).Sum(r => r.Seats[seat].Score) < target)
            );
            var payouts = Settlement.Of(match, 330);
            // What the losers pay equals what the winners get plus the fees, so the sum over all
            // seats is zero.
            Assert.Equal(0, payouts.Sum(payout => payout.Net + payout.Fee));
            // A loss shows as a negative net, and must stay within the amount that AtRisk gives
            // for this stake and number of players.
            Assert.All(payouts, payout => Assert.True(-payout.Net <= Settlement.AtRisk(330, players)));
            rounds.AddRange(match.Results);
        }
        output.WriteLine($"{rounds.Count} rounds, {rounds.Count(round => round.End.KnockCard is not null)} knocked");
        output.WriteLine(
            string.Join(", ", rounds.SelectMany(r => r.Seats).SelectMany(s => s.Awards).CountBy(a => a.Badge))
        );
    }

    [Fact]
    public void ItClearlyBeatsAPlayerWhoOnlyDrawsAndDiscards()
    {
        // The bot has seat 0 and the other player seat 1. A tie is no win, so the bot must come
        // out strictly ahead in at least 180 of the 200 seeded games.
        var wins = Enumerable
            .Range(0, 200)
            .Select(seed =>
                PlayGame(
                    seed,
                    2,
                    GameLength.OneRound,
                    view => view.Seat == 0 ? DummyBot.Plan(view) : [DummyBot.Fallback(view)]
                )
            )
            .Count(match => match.Total(0) > match.Total(1));
        output.WriteLine($"{wins} of 200");
        Assert.InRange(wins, 180, 200);
    }

    // The whole server waits while a bot thinks, and a full search of such a pile takes seconds.
    [Fact(Timeout = 10_000)]
    public Task ItCopesWithAPileOfMostOfThePack() =>
        Task.Run(() =>
        {
            for (var seed = 0; seed < 10; seed++)
            {
                var round = new Match([0, 1], GameLength.OneRound, new Random(seed)).Deal();
                // Fallback moves are played until the stock is empty and a player is about to
                // draw. By then most cards have ended up in the pile, which makes the search
                // large.
                while (round.Current is not { Stock.IsEmpty: true, Phase: TurnPhase.Draw })
                    Play(round, [DummyBot.Fallback(SeatView.Of(round.Current))]);
                Play(round, DummyBot.Plan(SeatView.Of(round.Current)));
                Assert.NotEmpty(round.Shown.Melds);
            }
        });

    /// <summary>
    /// Asks for a plan again and again until the round is over, so a plan may hold a whole turn or
    /// a single move. A move that the round refuses fails the test inside Play.
    /// </summary>
    static Match PlayGame(int seed, int players, GameLength length, Func<SeatView, IReadOnlyList<Move>> plan)
    {
        var match = new Match([.. Enumerable.Range(0, players)], length, new Random(seed));
        while (!match.IsOver)
        {
            var round = match.Deal();
            while (!round.IsOver)
            {
                Play(round, plan(SeatView.Of(round.Current)));
                AssertWholePack(round.Shown);
            }
            match.Record(round);
        }
        return match;
    }
}
