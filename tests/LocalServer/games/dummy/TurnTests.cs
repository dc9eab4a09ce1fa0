/*
 * Checks what happens inside one Dummy turn: which moves are held, which are sent, and what undo,
 * mistakes, time-outs and lost connections do to them. The table keeps two positions, Shown for
 * what everybody has been told and Current with the held moves added, and most tests steer to a
 * turn with PlayUntil, send part of the plan and compare the two or the ids that arrive. One rig
 * serves each test; the last one builds its own for a dozen seeds.
 */
using Cardvale.LocalServer.Dummy;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Dummy;

public sealed class TurnTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so tests do not share a table.
    /// </summary>
    readonly TableRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void MovesAreHeldUntilTheTurnClosesAndUndoneOnesAreNeverSent()
    {
        var watcher = rig.StartPrivate().Watcher;
        var player = rig.PlayUntil(() => rig.Plan is [Move.PickUp, Move.Meld, Move.LayOff, Move.Discard]);
        var plan = rig.Plan;

        rig.Send(player, plan.Take(3));
        player.Request(ApiTranslator.CreateCommandUndo(1));
        // The number counts moves: one and then two take back the three that were held.
        player.Request(ApiTranslator.CreateCommandUndo(2));
        // The same object and not just an equal one: with nothing held, there is no second
        // position.
        Assert.Same(rig.Table.Shown, rig.Table.Current);
        rig.Send(player, plan.Take(3));
        // Held moves are answered with silence, even to the player who makes them.
        Assert.All(rig.Mirrors.Keys, client => Assert.Empty(client.Inbox));

        rig.Send(player, plan[3]);
        // The moves come in the order they were played, then the points and badges, then the end
        // of the turn and the start of the next.
        Assert.Matches(
            "^3208 3209 3210 3211( 3401)*( 3402)*( 3403)+( 3404)* 3205 3204$",
            string.Join(' ', watcher.Inbox.Ids())
        );
        // The player on turn hears the same as the watcher, apart from 3400.
        Assert.Equal(watcher.Inbox.Ids(), player.Inbox.Ids().Where(id => id != 3400));
    }

    [Fact]
    public void AnIllegalMoveDropsWhatWasHeldButNotADraw()
    {
        var (owner, guest, watcher) = rig.StartPrivate();
        // The turn has to offer something to hold after the draw, and a born player can lay it
        // down without further conditions.
        var player = rig.PlayUntil(() => rig.Table.Shown!.IsBorn(rig.Table.Shown.Turn) && DrawsAndLaysDown());
        // The draw is sent at once, since it reveals a card. 3207 goes to the player alone; the
        // watcher's inbox at the end has just 3206.
        Assert.Equal([3206, 3207], rig.Send(player, new Move.Draw()).Ids());
        var (drawn, move) = (rig.Table.Current, rig.Plan[0]);
        PacketWriter[] illegal =
        [
            ApiTranslator.CreateCommandDrawFromStock(),
            ApiTranslator.CreateCommandUndo(2),
            ApiTranslator.CreateCommandDiscard(200),
            ApiTranslator.CreateCommandMeld([]),
            ApiTranslator.CreateCommandLayoff(99, [255]),
        ];
        // Each pass holds a legal move and then spoils it. The reply is 3214 and the position goes
        // back to the one right after the draw, ready for the next pass.
        foreach (var request in illegal)
        {
            Assert.Empty(rig.Send(player, move));
            Assert.Equal([3214], player.Request(request).Ids());
            Assert.Same(drawn, rig.Table.Current);
        }

        // Nobody else can spoil the turn.
        rig.Send(player, move);
        Assert.Equal([3214], rig.Send(player == owner ? guest : owner, rig.Plan[^1]).Ids());
        Assert.Equal([3214], watcher.Request(ApiTranslator.CreateCommandUndo(1)).Ids());
        // The held move is still there, so refusals to others leave the turn alone.
        Assert.NotSame(drawn, rig.Table.Current);
        Assert.Equal([3206, 3214], watcher.Inbox.Ids());
    }

    [Fact]
    public void ARejoinReplaysTheTurnToItsPlayerAlone()
    {
        var watcher = rig.StartPrivate().Watcher;
        var player = rig.PlayUntil(() => rig.Plan is [Move.PickUp, Move.Meld, Move.LayOff, Move.Discard]);
        var plan = rig.Plan;

        rig.Send(player, plan[0]);
        // A pick-up alone does not survive a rejoin, because it cannot stand without the meld it
        // is for. The plan is then sent again from its start.
        Assert.Equal(0, player.Rejoin().One("RoundPlayerBegin").Number("number_of_commands"));

        rig.Send(player, plan.Take(3));
        player.Cut();
        rig.Server.Advance(12);
        var heard = player.Rejoin();
        Assert.Equal([3000, 3001, 3001, 3003, 3002, 3202, 3203, 3204, 3217, 3218, 3219], heard.Ids()[^11..]);
        // 12 of the 30 seconds have passed, so 18,000 milliseconds are left, and the three held
        // moves follow as three messages.
        Assert.Equal((18_000, 3), (heard[^4].Number("time"), heard[^4].Number("number_of_commands")));
        Assert.Equal(((Move.Meld)plan[1]).Cards.ToArray(), heard[^2].Numbers("card").Select(card => (int)card));
        // The watcher gets neither the hand nor the held moves.
        Assert.Equal([3202, 3204], watcher.Rejoin().Ids()[^2..]);
        Assert.Contains(3205u, rig.Send(player, plan[3]).Ids());

        player = rig.PlayUntil(() => rig.Plan is [Move.Draw]);
        rig.Send(player, new Move.Draw());
        // After a draw the hand comes first, and one message replays the draw.
        Assert.Equal([3203, 3204, 3216], player.Rejoin().Ids()[^3..]);
        rig.PlayToTheEnd();
    }

    [Fact]
    public void ATimeOutKeepsMovesThatCanStandAndDropsTheRest()
    {
        rig.StartPrivate();
        var player = rig.PlayUntil(() => rig.Plan is [Move.PickUp, Move.Meld, Move.Discard]);
        rig.Send(player, rig.Plan.Take(2));
        // Pick-up and meld are complete and are sent; the server adds the discard that closes the
        // turn.
        Assert.Equal([3208, 3209, 3211], MovesAtTimeOut(player));

        // The stock must have a card, as the server draws in place of the pick-up it drops.
        player = rig.PlayUntil(() => rig.Plan is [Move.PickUp, ..] && !rig.Table.Shown!.Stock.IsEmpty);
        rig.Send(player, rig.Plan[0]);
        Assert.Equal([3206, 3207, 3211], MovesAtTimeOut(player));
    }

    [Fact]
    public void SomebodyUnbornWhoCannotKnockLosesTheirMeldsAtTimeOut()
    {
        rig.StartPrivate();
        var player = rig.PlayUntil(() => !rig.Table.Shown!.IsBorn(rig.Table.Shown.Turn) && DrawsAndLaysDown());
        rig.Send(player, new Move.Draw());
        Assert.Empty(rig.Send(player, LayDown.Best(rig.Table.Current!.Hand, rig.Table.Current.Melds).Moves[0]));
        // 3206 and 3207 come from the draw made above. No id of a meld follows: the held one is
        // dropped and the turn closes with a discard.
        Assert.Equal([3206, 3207, 3211], MovesAtTimeOut(player));
    }

    [Fact]
    public void ALongTurnIsGrantedOnRequestAndCannotBeStretched()
    {
        var watcher = rig.StartPrivate(seconds: 120).Watcher;
        var player = rig.PlayUntil(() => true);
        rig.Server.Advance(2);
        player.Request(ApiTranslator.CreateCommandExtendTime());
        // The time runs from the start of the turn and not from the request: 120 seconds less the
        // 2 that have passed.
        Assert.Equal(118_000, watcher.Inbox.One("CommandExtendTime").Number("time"));

        rig.Server.Advance(38);
        Assert.Equal(80_000, watcher.Rejoin()[^1].Number("time"));
        // Asking again gives the time that is left and does not start it anew.
        Assert.Equal(80_000, player.Request(ApiTranslator.CreateCommandExtendTime()).Single().Number("time"));
        rig.Server.Advance(80);
        // The grace period keeps the turn open a little past its time; one second more ends it.
        Assert.Same(player, rig.OnTurn);
        rig.Server.Advance(1);
        Assert.NotSame(player, rig.OnTurn);

        // The other one never asks.
        rig.Server.Advance(31);
        // Without a request the turn is over after 31 seconds, although the room was made with
        // 120.
        Assert.Same(player, rig.OnTurn);
    }

    [Fact]
    public void PlayersWhoOnlyTimeOutRunTheStockDown()
    {
        var watcher = rig.StartPrivate(GameLength.OneRound).Watcher;
        // Simulated seconds, enough for each card of the stock to cost somebody a full turn.
        rig.Server.Until(() => rig.Table.Phase == DummyPhase.GameOver, seconds: 1500);
        Assert.Equal([3213, 3205, 3201, 3101], watcher.Inbox.Ids()[^4..]);
        Assert.Equal(4u, rig.Mirrors[watcher].RoundResult!.type);
    }

    [Fact]
    public void EveryScreenStaysTrueThroughUndosMistakesTimeOutsAndCuts()
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            using var game = new TableRig(seed);
            TestClient[] people = [game.Find(GameLength.To250), game.Find(GameLength.To250), game.Watch()];
            // The seed drives both the deal and the mistakes, so a failing seed can be run again
            // alone.
            var random = new Random(seed);
            while (game.Table.Phase != DummyPhase.GameOver)
            {
                game.Server.Advance(random.NextDouble());
                if (random.Next(12) == 0)
                    people[random.Next(people.Length)].Rejoin();
                // Compares the mirrors now, including one that has just been rebuilt by a rejoin.
                game.Until(() => true);
                if (game.OnTurn is { } player)
                    Fumble(game, player, random);
            }
            var chips = game.Mirrors[people[2]].GameResult!;
            // The chip figures balance to zero, while real_chip is what reaches the purses.
            Assert.Equal(0, chips.chip.Sum());
            Assert.All(
                people[..2],
                p => Assert.Equal(TableRig.StartChips + chips.real_chip[game.SeatOf(p)!.Value], p.Player.Chips)
            );
        }
    }

    /// <summary>
    /// Leaves the turn in whatever state the chosen mishap gives; the next pass of the caller's
    /// loop plans again from there.
    /// </summary>
    static void Fumble(TableRig game, TestClient player, Random random)
    {
        var plan = game.Plan;
        // Below the number of moves, so the last one is kept back and the turn does not close
        // here. A plan that starts with a draw has no other move, so a draw is not sent here
        // either and silence can be expected.
        var part = random.Next(plan.Count);
        Assert.Empty(game.Send(player, plan.Take(part)));
        switch (random.Next(8))
        {
            case 0:
                game.Server.Advance(game.Table.TimeLeft + Pacing.Grace);
                break;
            case 1:
                player.Request(ApiTranslator.CreateCommandUndo((uint)part));
                break;
            case 2:
                // Card numbers start at zero, so the count itself is one past the last card.
                Assert.Equal([3214], game.Send(player, new Move.Discard(Cards.Count)).Ids());
                break;
            // A rejoin in this phase would drop the pick-up and the rest of the plan would be
            // refused, so the turn is finished without one.
            case 3 when game.Table.Current!.Phase != TurnPhase.MeldPickUp:
                player.Rejoin();
                goto default;
            default:
                Assert.DoesNotContain(3214u, game.Send(player, plan.Skip(part)).Ids());
                break;
        }
    }

    /// <summary>
    /// Looks at the card that would be drawn, which a player could not do. A draw that is not
    /// allowed gives null and so false.
    /// </summary>
    bool DrawsAndLaysDown() =>
        rig.Table.Current!.After(new Move.Draw()) is { } drawn
        && LayDown.Best(drawn.Hand, drawn.Melds) is { Moves.IsEmpty: false, Knocks: false };

    /// <summary>
    /// Counts what came since the inbox was last emptied, so moves sent earlier in the turn are
    /// included, and leaves out the ids that are not moves.
    /// </summary>
    uint[] MovesAtTimeOut(TestClient player)
    {
        rig.Server.Advance(rig.Table.TimeLeft + Pacing.Grace);
        return [.. player.Inbox.Ids().Where(id => id is >= 3206 and <= 3213)];
    }
}
