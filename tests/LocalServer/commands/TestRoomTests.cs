/*
 * Opens the developers' test tables for each game by command and checks that they are set up as
 * asked. Each test starts a developer server, so a plain player may send the command, then waits
 * with `Until` for the table to appear, because seating does not have to be finished when the
 * command is answered. Preset decks make the dealt hands predictable. Where a `stranger` looks for
 * a room of the same game, he must end up elsewhere, since test tables are closed to others.
 */
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Fish;
using Cardvale.LocalServer.Pokdeng;
using Cardvale.LocalServer.Poker;
using Cardvale.LocalServer.Rps;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class TestRoomTests
{
    /// <summary>
    /// A full deck, each card from 0 to 51 once, dealt from its end.
    /// </summary>
    const string Knock =
        "[4,25,16,32,39,40,36,14,30,24,17,50,48,21,47,3,46,12,43,18,35,10,33,7,41,23,45,2,11,5,13,8,44,27,15,0,42,31,20,49,28,37,19,22,51,29,34,9,26,6,38,1]";

    [Fact]
    public void ADummyPresetDealsFromTheEndToTheTesterFirstAndTheTesterLeads()
    {
        using var server = new TestServer(dev: true);
        var tester = server.NewPlayer(10_000_000);

        var answer = tester.Request(CreateDevCmd($"room {{\"test\":true,\"deck\":{Knock},\"cost\": 100000}}"));
        server.Until(() => tester.Player.Table is DummyTable { Shown: not null });

        var table = (DummyTable)tester.Player.Table!;
        var seat = table.SeatOf(tester.Player)!.Value;
        Assert.Equal("Debug", answer[^1].Name);
        Assert.Equal((100_000L, 4), (table.Settings.Stake.Chip, table.Seats.Count(seated => seated is not null)));
        // From the end: 1, 38, 6, 26 go to the tester and the next three seats, then 9 to the tester again.
        Assert.Equal([0, 1, 2, 8, 9, 22, 49], table.Shown!.Hands[seat].Order());
        Assert.Contains(38, table.Shown.Hands[(seat + 1) % 4]);
        // Four hands of seven use 28 cards, and the 29th from the end, 7, becomes the head. That
        // leaves 23 in the stock.
        Assert.Equal((7, seat), (table.Shown.Head, table.Shown.Turn));
        Assert.Equal(52 - 29, table.Shown.Stock.Length);
    }

    /// <summary>
    /// With two bots, six hole cards come first and the last five entries are the board. The tester
    /// holds the third and sixth entries. In the straight row these are 2 and 16, which with 17, 18
    /// and 32 leave remainders 2 to 6 when divided by 13, a run of five.
    /// </summary>
    [Theory]
    [InlineData("[0,1,2,13,14,15,30,32,34,40,49]", HandRank.Pair)]
    [InlineData("[0,1,2,13,14,15,30,32,35,48,49]", HandRank.TwoPair)]
    [InlineData("[0,1,2,13,14,15,28,32,34,40,49]", HandRank.ThreeOfAKind)]
    [InlineData("[0,1,2,13,14,16,17,18,32,40,49]", HandRank.Straight)]
    [InlineData("[13,14,2,26,27,0,1,8,9,41,49]", HandRank.Flush)]
    [InlineData("[0,1,12,13,14,25,3,16,29,35,34]", HandRank.FullHouse)]
    [InlineData("[0,1,12,13,14,25,38,51,29,35,34]", HandRank.FourOfAKind)]
    [InlineData("[0,1,2,13,14,3,4,5,6,15,29]", HandRank.StraightFlush)]
    [InlineData("[0,1,8,13,14,9,10,11,12,15,29]", HandRank.RoyalFlush)]
    public void EveryPokerPresetGivesTheTesterTheHandThatItNames(string deck, HandRank rank)
    {
        using var server = new TestServer(dev: true);
        var tester = server.NewPlayer(100_000);

        tester.Request(CreateDevCmd($"poker_create {{\"deck\":{deck},\"bots\":2}}"));
        // The whole board must be out before the hand can be scored from seven cards.
        server.Until(() => tester.Player.Table is PokerTable { View.FullBoard.Count: 5 });

        var view = ((PokerTable)tester.Player.Table!).View!;
        var own = view.Positions.Single(position => position.UserId == tester.Id);
        Assert.Equal(3, view.Positions.Count);
        Assert.Equal(rank, HandEvaluator.Score([.. own.Hole, .. view.FullBoard]).Rank);
        Assert.Equal([.. deck.Trim('[', ']').Split(',').Skip(6).Select(int.Parse)], view.FullBoard);
    }

    /// <summary>
    /// The tester sits beside the bots, so each count is one more than asked for. Eight bots fill
    /// nine seats; nine bots are refused in `OddTestRoomsAreRefused`.
    /// </summary>
    [Theory]
    [InlineData("{\"bots\":5}", 6)]
    [InlineData("{\"bots\":8}", 9)]
    [InlineData("{\"bots\":4,\"mode\":1}", 5)]
    public void APokerTestTableIsFilledWithTheBotsAskedForAndTakesNobodyElse(string settings, int players)
    {
        using var server = new TestServer(dev: true);
        var (tester, stranger) = (server.NewPlayer(100_000), server.NewPlayer(100_000));

        tester.Request(CreateDevCmd($"poker_create {settings}"));
        server.Until(() => tester.Player.Table is PokerTable { HasDealt: true });
        // The stranger asks for the same mode as the test table, so a mismatch of modes cannot be
        // what keeps him away.
        stranger.Request(CreatePokerFindRoom(0, 0, 0, settings.Contains("mode") ? 1u : 0));
        server.Advance(5);

        Assert.Equal(players, ((PokerTable)tester.Player.Table!).View!.Positions.Count);
        Assert.NotSame(tester.Player.Table, stranger.Player.Table);
    }

    /// <summary>
    /// The deck is read from the front: two cards to the first position, two to the tester, then
    /// the tester's third. In the first row the tester gets 1 and 14 and draws 27, three of a kind
    /// by remainder of 13. In the last row 1 and 4 are already a pok, so 27 is never drawn by him.
    /// </summary>
    [Theory]
    [InlineData("[0,2,1,14,27,45]", HandSet.ThreeKind)]
    [InlineData("[0,2,12,25,38,45]", HandSet.ThreeKind)]
    [InlineData("[0,2,10,11,12,45]", HandSet.StraightFlush)]
    [InlineData("[0,2,10,24,38,45]", HandSet.Straight)]
    [InlineData("[0,2,1,4,27,45]", HandSet.Pok9)]
    public void EveryPokdengPresetGivesTheTesterTheHandThatItNames(string deck, HandSet set)
    {
        using var server = new TestServer(dev: true);
        var tester = server.NewPlayer(10_000_000);
        int[] cards = [.. deck.Trim('[', ']').Split(',').Select(int.Parse)];

        tester.Request(CreateDevCmd($"pokdeng_room {{\"deck\":{deck},\"level\":3}}"));
        server.Until(() => tester.Player.Table is PokdengTable { Phase: PokdengPhase.Betting });
        var table = (PokdengTable)tester.Player.Table!;
        // The bet must be placed in the betting phase, or the tester would have no part in the
        // round that is dealt.
        tester.Request(CreatePokdengBetCommand((ulong)table.Stake.MinBet));
        server.Until(() => table.Phase == PokdengPhase.Drawing);
        var own = table.Lineup.Single(position => position.Player == tester.Player);
        Assert.Equal(cards[..2], table.Lineup[0].Cards);
        Assert.Equal(cards[2..4], own.Cards);
        if (!own.Hand.IsPok)
        {
            // Drawing is possible only on the tester's own turn, and a pok skips it altogether.
            server.Until(() => table.Turn is { } turn && table.Lineup[turn] == own);
            tester.Request(CreatePokdengDraw());
        }
        server.Until(() => table.Phase == PokdengPhase.Paid);

        Assert.Equal((25_000L, 2), (table.Stake.MinChip, table.Lineup.Count));
        Assert.Equal(set, own.Hand.Set);
        Assert.Equal(own.Hand.IsPok ? cards[2..4] : cards[2..5], own.Cards);
        // The first position may stand or draw; if it draws, the preset's last card, 45, must be
        // the one it gets.
        Assert.True(table.Lineup[0].Cards is [_, _] or [_, _, 45]);
    }

    [Fact]
    public void APokdengTestTableWithoutADeckSeatsTheBotsAskedFor()
    {
        using var server = new TestServer(dev: true);
        var (tester, stranger) = (server.NewPlayer(10_000_000), server.NewPlayer(10_000_000));

        tester.Request(CreateDevCmd("pokdeng_room {\"bots\":4}"));
        server.Until(() => tester.Player.Table is PokdengTable { Phase: PokdengPhase.Betting });
        stranger.Request(CreatePokdengFindRoom(0, 0));
        server.Advance(5);

        // Six positions are the four bots, the tester and the first position, which is there even
        // when no bots are asked for, as the preset test shows with its count of 2.
        Assert.Equal(6, ((PokdengTable)tester.Player.Table!).Lineup.Count);
        Assert.NotSame(tester.Player.Table, stranger.Player.Table);
    }

    [Theory]
    [InlineData("empty", 1, false)]
    [InlineData("list", 1, true)]
    [InlineData("rand", 4, true)]
    public void TheFishTestRoomsHoldWhatTheirNamesSay(string kind, int seated, bool fish)
    {
        using var server = new TestServer(dev: true);
        var (tester, stranger) = (server.NewPlayer(100_000), server.NewPlayer(100_000));

        tester.Request(CreateDevCmd($"fish_cmd room {kind}"));
        server.Until(() => tester.Player.Table is FishTable);
        // Time passes first so that fish can be scheduled and bots seated; the empty room must
        // still have neither afterwards.
        server.Advance(30);
        stranger.Request(CreateFishFindRoom());
        server.Advance(5);

        var room = (FishTable)tester.Player.Table!;
        // The count is taken after the stranger's search, so it would also show him if he had been
        // let in.
        Assert.Equal(seated, room.Seats.Count(player => player is not null));
        Assert.Equal(fish, room.Sea.Schedule.Count > 0);
        Assert.NotSame(room, stranger.Player.Table);
    }

    [Fact]
    public void TheRpsTestRoomIsADuelWithABot()
    {
        using var server = new TestServer(dev: true);
        var (tester, stranger) = (server.NewPlayer(100_000), server.NewPlayer(100_000));

        tester.Request(CreateDevCmd("rps_room"));
        server.Until(() => tester.Player.Table is RpsTable);
        // The stranger asks as soon as the tester is seated, without waiting for the duel to
        // begin, when an open seat would be easiest to take.
        stranger.Request(CreateRPSJoin(0, 0));
        server.Until(() => tester.Player.Table is RpsTable { Phase: not RpsPhase.Waiting });

        var table = (RpsTable)tester.Player.Table!;
        Assert.Contains(table.Lineup, player => player.IsBot);
        Assert.NotSame(table, stranger.Player.Table);
    }

    /// <summary>
    /// Among the refusals are a deck that is too short, one with a repeated card, card 52 where 51
    /// is the highest, an array where an object is needed, and a surplus word.
    /// </summary>
    [Theory]
    [InlineData("room {\"test\":true,\"cost\":12345}")]
    [InlineData("room {\"test\":true,\"deck\":[1,2,3]}")]
    [InlineData("room {\"test\":true,\"deck\":[1,1,2]}")]
    [InlineData("poker_create {\"bots\":9}")]
    [InlineData("poker_create {\"deck\":[52],\"bots\":2}")]
    [InlineData("poker_create [1]")]
    [InlineData("pokdeng_room {\"level\":9}")]
    [InlineData("fish_cmd room full")]
    [InlineData("rps_room now")]
    public void OddTestRoomsAreRefused(string command)
    {
        using var server = new TestServer(dev: true);
        var tester = server.NewPlayer(10_000_000);

        Assert.Equal("DebugError", tester.Request(CreateDevCmd(command))[^1].Name);
        // Tables can open a little after the command, so time is moved on before the check that
        // none exists.
        server.Advance(5);
        Assert.Empty(server.Service.Tables.All);
    }
}
