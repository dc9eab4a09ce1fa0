/*
 * Follows poker hands from the deal to the payout and checks that the messages, the stacks and the
 * table's view agree. Guests work out their stacks from messages alone, so comparing those with
 * the view shows whether a client could follow the game. Random play covers long runs and odd
 * requests, while the other tests hold a turn open, by giving no answer, to act at a chosen
 * moment. Await also delivers pending messages, so an inbox is read after it and cleared before
 * the next stretch.
 */
using Cardvale.LocalServer.Poker;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Poker;

public sealed class HandFlowTests : IDisposable
{
    readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void RandomPlayKeepsScreensTrueChipsConservedAndCardsSecret()
    {
        // Even a fresh buy-in of 10,000 for each of 300 hands is 3,000,000, so no guest runs out
        // and drops from the table.
        const long Balance = 50_000_000;
        var random = new Random(5);
        Guest[] guests =
        [
            .. Enumerable.Range(0, 3).Select(_ => new Guest(server, Balance).Find(buyIn: (ulong)random.Next(12_000))),
        ];
        var me = guests[0];
        foreach (var guest in guests)
        {
            // Of twelve equal draws one goes all-in, two raise, three fold and six call.
            guest.Plays = () =>
                random.Next(12) switch
                {
                    0 => guest.AllIn(),
                    < 3 => ApiTranslator.CreatePokerActRaise((ulong)random.Next(1_500)),
                    < 6 => Guest.Fold(),
                    _ => Guest.Call(),
                };
        }
        var dealt = new List<uint[]>();
        me.Client.Receiver.OnPokerPlayerCards += cards => dealt.Add(cards);
        me.Client.Receiver.OnPokerRevealCards += hands =>
        {
            var live = me.View.Positions.Where(position => !position.Folded).ToList();
            // Cards may be opened early only when at most one player left in the hand still has
            // chips to bet.
            Assert.True(me.View.Street == Street.Showdown || live.Count(position => position.Stack > 0) <= 1);
            // Folded hands must come as empty lists, and when a single player is left that hand
            // stays hidden too.
            Assert.Equal(
                me.View.Positions.Select(position => live.Count > 1 && !position.Folded ? position.Hole : []),
                hands.Select(cards => (IReadOnlyList<int>)[.. cards.Select(card => (int)card)])
            );
        };

        long won = 0,
            raked = 0;
        int sidePots = 0,
            returned = 0;
        for (var hand = 1; hand <= 300; hand++)
        {
            me.AwaitPayout(hand);
            var (positions, settlement) = (me.View.Positions, me.View.Settlement!);
            Assert.All(guests, guest => Assert.Equal(positions.Select(position => position.Stack), guest.Stacks));
            // What the players lose together is exactly the rake, so no chips appear or vanish.
            Assert.Equal(settlement.Raked, positions.Sum(position => position.StartStack - position.Stack));
            // Single also fails if cards came twice in this hand, which is why the list is cleared
            // after each one.
            Assert.Equal(me.Own.Hole, Assert.Single(dealt).Select(card => (int)card));
            // Three opening messages, then one or more streets, each with any number of turns of
            // three messages and closed by 11107, then the two that end the hand.
            Assert.Matches(
                @"11116 11100 11101(( 11108 1110[234] 11105)*( 11110)? 11107)+ 11110 11111$",
                string.Join(' ', me.Client.Inbox.Ids().Where(id => id is > 11_000 and < 12_000))
            );
            // Buying in again only moves chips from balance to table, so the sum of each hand's
            // change is enough to foretell the final balance.
            won += me.Own.Stack - me.Own.StartStack;
            raked += settlement.Raked;
            sidePots += settlement.Pots.Count - 1;
            returned += me.Client.Inbox.One("PokerBoardEndV2").Reader().ReadLength() - settlement.Pots.Count;
            dealt.Clear();
            me.Client.Inbox.Clear();
        }

        me.Client.Request(ApiTranslator.CreatePokerLeaveRoom());
        Assert.Equal(Balance + won, me.Balance);
        // Guards against a run in which rake, side pots or returned bets hardly occurred, as the
        // checks above would then prove little.
        Assert.All([raked, sidePots, returned], count => Assert.True(count > 10));
    }

    [Fact]
    public void TheBlindsMoveOnAndAnimationsGetTheirTime()
    {
        var me = new Guest(server) { Plays = Guest.Call }.Find();
        var (needed, hurried) = (TimeSpan.Zero, 0);
        // Each message reserves time for its animation; the next one counts as hurried if it comes
        // sooner. An end with two pots reserves 2 + 4 * 2 = 10 seconds.
        void Step(double seconds)
        {
            hurried += server.Clock.Elapsed < needed ? 1 : 0;
            needed = server.Clock.Elapsed + TimeSpan.FromSeconds(seconds);
        }
        var hub = me.Client.Receiver;
        hub.OnPokerBoardBegin += (_, _, _, _) => Step(1.5);
        hub.OnPokerNextPlayer += (_, _) => Step(0);
        hub.OnPokerNextState += (street, _) => Step(street == 4 ? 0 : 1.5);
        hub.OnPokerBoardEndV2 += (pots, _, _, _) => Step(2 + 4 * pots.Length);

        me.AwaitPayout(1);
        var first = me.View.Positions;
        me.AwaitPayout(2);
        // Positions turn by one each hand: the second player becomes the first, and the first goes
        // to the end.
        Assert.Equal(first[1].UserId, me.View.Positions[0].UserId);
        Assert.Equal(first[0].UserId, me.View.Positions[^1].UserId);
        me.AwaitPayout(20);
        Assert.Equal(0, hurried);
    }

    [Fact]
    public void MovesOutOfTurnAreDroppedAndAnIdlePlayerFoldsThenWatches()
    {
        var me = new Guest(server).Find();
        me.Await(view => view.HandNumber == 1);
        Assert.Empty(me.Client.Request(me.AllIn()));

        me.AwaitTurn();
        // Read before time runs out, since the move made for the idle player depends on it: a fold
        // when facing a bet, otherwise a call that costs nothing.
        var facesBet = me.Own.Bet < me.View.Positions.Max(position => position.Bet);
        me.Client.Inbox.Clear();
        // Nothing happens when the turn time ends; the server moves for the player only after the
        // grace time as well.
        server.Advance(Pace.Turn);
        Assert.Empty(me.Client.Inbox);
        server.Advance(Pace.Grace);
        Assert.Equal(facesBet ? "PokerPlayerActFold" : "PokerPlayerActCall", me.Client.Inbox[0].Name);

        me.Client.Expect("ObserverCancelWaiting");
        Assert.InRange(me.View.HandNumber, 2, 3);
        // Position is -1 when the guest is not in the order of the hand that was begun.
        Assert.Equal((-1, 0), (me.Position, me.Table.Held(me.Client.Player)));
        Assert.InRange(me.Balance, 99_800, 101_000);
    }

    [Fact]
    public void AFoldedHandIsShownOnlyWhenTheBettingIsOver()
    {
        var me = new Guest(server).Find();
        me.AwaitTurn();
        // Before folding, the request gets no answer at all.
        Assert.Empty(me.Client.Request(ApiTranslator.CreatePokerFoldAllowShow()));
        me.Client.Request(Guest.Fold());
        me.Client.Request(ApiTranslator.CreatePokerFoldAllowShow());
        // A wish to show made during the betting is kept until the other hands are opened, and
        // comes right after them.
        me.AwaitPayout(1);

        var shown = me.Client.Inbox.One("PokerRevealFold");
        Assert.Equal("PokerRevealCards", me.Client.Inbox[me.Client.Inbox.IndexOf(shown) - 1].Name);
        Assert.Equal(me.Own.Hole, shown.Numbers("cards_in_hand").Select(card => (int)card));

        me.Plays = Guest.Fold;
        me.AwaitPayout(2);
        // Once the hand is paid the same request is answered at once.
        Assert.Equal(
            me.Position,
            me.Client.Request(ApiTranslator.CreatePokerFoldAllowShow()).One("PokerRevealFold").Number("player_pos")
        );
    }

    [Fact]
    public void ACutConnectionRejoinsMidHand()
    {
        var me = new Guest(server).Find();
        // No answer on the turn street keeps the hand waiting for this guest while the connection
        // is cut.
        me.Plays = () => me.View.Street == Street.Turn ? null : Guest.Call();
        me.Await(view => view.Street == Street.Turn && view.Turn == me.Position);
        me.Client.Cut();
        server.Advance(5);

        var heard = me.Client.Rejoin();

        Assert.Equal([11000u, 11001, 11116], heard.Ids()[^3..]);
        var resume = heard.One("PokerResumeData");
        Assert.Equal(
            (me.Position, 15_000),
            (resume.Number("poker_pub_data.current_pos"), resume.Number("poker_pub_data.timeout_in"))
        );
        Assert.Equal(me.View.Board, resume.Numbers("poker_pub_data.shared_cards").Select(card => (int)card));
        Assert.Equal(me.Own.Hole, resume.Numbers("poker_pri_data.cards").Select(card => (int)card));
        Assert.Equal(
            me.View.Positions.Select(position => position.Folded),
            resume.Numbers("poker_pub_data.users_round_action").Select(action => action == 1)
        );
        // The rejoining guest rebuilt these stacks from the resume message alone.
        Assert.Equal(me.View.Positions.Select(position => position.Stack), me.Stacks);

        me.Plays = Guest.Call;
        // The open turn was announced before the cut and is not announced again, so Plays would
        // not answer it and the call is sent by hand.
        me.Client.Send(Guest.Call());
        me.AwaitPayout(me.View.HandNumber);
        // After the payout nobody is to act, and the position is then given as 199.
        Assert.Equal(199, me.Client.Rejoin().One("PokerResumeData").Number("poker_pub_data.current_pos"));
        Assert.Equal(me.View.Positions.Select(position => position.Stack), me.Stacks);
    }

    [Fact]
    public void OnlyAGameMasterSeesTheCardsToComeAndChatNamesPositions()
    {
        var (me, master) = (new Guest(server) { Plays = Guest.Fold }.Find(), new Guest(server));
        // The role is saved before the request to watch, so the guest is a game master on arriving
        // at the table.
        server.Service.Players.Save(master.Client.Player, master.Client.Player.Account with { Role = Role.GameMaster });
        master.Client.Request(ApiTranslator.CreatePokerObserveRoom(me.Table.Id));

        for (var hand = 1; hand <= 2; hand++)
        {
            me.AwaitPayout(hand);
            Assert.Equal(
                me.View.FullBoard,
                master.Client.Expect("PokerGMView").Numbers("flop").Select(card => (int)card)
            );
            Assert.Equal(
                me.Position,
                me.Client.Request(ApiTranslator.CreateRoomMessage("hi")).Single().Number("player")
            );
        }
        // The ordinary player at the same table must not have heard 11350 in either hand.
        Assert.DoesNotContain(11350u, me.Client.Inbox.Ids());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NoOrderOfRequestsBreaksATableOrStrandsChips(bool fast)
    {
        using var busy = new TestServer(fast: fast);
        var random = new Random(7);
        Guest[] guests = [.. Enumerable.Range(0, 12).Select(_ => new Guest(busy, balance: 30_000))];
        // One turn in five gets no answer, so turns also run out among the random requests.
        foreach (var guest in guests)
            guest.Plays = () =>
                random.Next(5) switch
                {
                    0 => null,
                    1 => guest.AllIn(),
                    _ => Guest.Call(),
                };

        for (var step = 0; step < 4_000; step++)
        {
            var client = guests[random.Next(guests.Length)].Client;
            // Picks from the first four tables; when there are fewer the id may be 0, so requests
            // for no table are tried too.
            var table = busy.Service.Tables.All.ElementAtOrDefault(random.Next(4))?.Id ?? 0;
            var chips = (ulong)random.Next(12_000);
            // Requests are drawn without regard to what the client is doing, so many come at a
            // moment that does not suit them.
            PacketWriter[] requests =
            [
                ApiTranslator.CreatePokerFindRoom(0, chips, chips % 2, mode: 0),
                ApiTranslator.CreatePokerFindRoom(0, 0, 0, mode: 1),
                ApiTranslator.CreatePokerRoomCreate(new(2, 1, 0, 2, (uint)random.Next(2, 5))),
                ApiTranslator.CreatePokerRoomBegin(),
                ApiTranslator.CreatePokerObserveRoom(table),
                ApiTranslator.CreatePokerRequestSit(chips, chips % 2),
                ApiTranslator.CreatePokerRequestCancelSit(),
                ApiTranslator.CreatePokerFoldAllowShow(),
                ApiTranslator.CreatePokerActRaise(ulong.MaxValue),
                ApiTranslator.CreatePokerLeaveRoom(),
            ];
            if (!client.IsConnected)
                client.Rejoin();
            else if (random.Next(30) == 0)
                client.Cut();
            else
                client.Request(requests[random.Next(requests.Length)]);
            busy.Advance(random.NextDouble());
        }
        foreach (var guest in guests)
            guest.Client.Cut();
        // With everyone cut off, one second past the table's patience must be enough to close each
        // table and return the chips on it.
        busy.Advance(Table.Patience + TimeSpan.FromSeconds(1));

        Assert.Empty(busy.Service.Tables.All);
        Assert.All(guests, guest => Assert.Equal(0, busy.Service.Wallet.OnTables(guest.Client.Player)));
    }
}
