/*
 * Feeds hand-written server messages to the client, with no server behind them, and reads the
 * result off the scene's nodes. The constructor puts a room in place and loads the scene; a test
 * then deals with Begin, sends further messages with Receive, and lets frames pass with Run or
 * Settle before it looks. Messages only queue much of their work as timed steps, so looking too
 * early sees the state before them. Positions are those of the server's list of users, and Seat
 * turns them into the places on screen.
 */
namespace Cardvale.Client.Tests;

/// <summary>The poker scene as the server's messages draw it, one hand at a time.</summary>
public class PokerTableTests : GameTest
{
    /// <summary>
    /// The room's client user. Where this id stands in a Begin list decides which position is drawn
    /// at the bottom.
    /// </summary>
    const int Me = 20;
    static readonly PokerBoardConfig blinds = new(50, 100, 0, 0, 0);

    readonly PokerRoom room = new(7, 0, 0, clientUid: Me);
    readonly ScenePokerGame scene;

    /// <summary>
    /// xUnit builds the class anew for each test, so each one starts with its own room and scene.
    /// The scene is looked up only after 0.2 seconds of frames.
    /// </summary>
    public PokerTableTests()
    {
        Game.InstallRoom(room);
        Stage.LoadScene("PokerGame");
        Run(0.2);
        scene = Stage.Find<ScenePokerGame>()!;
    }

    PokerSeatsControl Seats => scene._Seat;

    /// <summary>
    /// Takes a position in the server's order, not an index into _SeatPosition: with the player at
    /// position 3, Seat(3) is place 0.
    /// </summary>
    Node Seat(int pos) => Seats.GetPlayerSeat(pos)!;

    /// <summary>
    /// Balloons, roles and winner marks are judged by their opacity, as such a node can be faded
    /// out and still be there.
    /// </summary>
    static float Alpha(Node node) => CanvasGroup.At(node).Alpha;

    /// <summary>
    /// Gives an empty string for a faded balloon, so that text left over in it does not count as
    /// shown.
    /// </summary>
    string Balloon(int pos) =>
        Alpha(Seat(pos)["ActBalloon"]) > 0 ? Seat(pos)["ActBalloon/BG/Text"].Require<Text>().PlainText : "";

    string Chips(int pos) => Seat(pos)["PlayerInfo/PlayerInfo"].Require<ControlPlayerInfo>().ScoreText;

    Node Plate(int pos) => Seat(pos)["PlayerInfo/PlayerInfo/Plate"];

    /// <summary>
    /// The last part of the sprite's path names the role, as in "dealer"; a faded mark gives an
    /// empty string.
    /// </summary>
    string Role(int pos) =>
        Alpha(Seat(pos)["Role"]) > 0 ? Seat(pos)["Role"].Require<Image>().Sprite!.Name.Split('/')[^1] : "";

    /// <summary>
    /// The three arrays run in parallel by position. The chips are what each player had before the
    /// bet: 5,000 with a bet of 50 shows as 4,950.
    /// </summary>
    void Begin(uint[] users, ulong[] bets, ulong[] chips) =>
        Receive(ServerMessages.PokerBoardBegin(users, bets, chips, blinds));

    /// <summary>Plays frames until the table's steps have all ended.</summary>
    void Settle(double most = 20)
    {
        // Moves in steps of 0.05 seconds and gives up after `most`, so a stuck queue fails the
        // assertion instead of hanging the test.
        for (var waited = 0.0; scene.IsBusy && waited < most; waited += 0.05)
            Run(0.05);
        Assert.False(scene.IsBusy, "The table's steps did not end.");
    }

    [Fact]
    public void SeatsTurnSoThatThePlayerSitsAtTheBottomWithTheBlindsAndTheButton()
    {
        Begin([10, 11, 12, Me, 14, 15], [50, 100, 0, 0, 0, 0], [5_000, 5_000, 5_000, 5_000, 5_000, 5_000]);

        // The player at position 3 is turned to the bottom place. The next position round goes to
        // place 3, not 1, so with six players the places are not filled one after another.
        Assert.Same(Seats._SeatPosition[0], Seat(3));
        Assert.Same(Seats._SeatPosition[3], Seat(4));
        // The button is the last position, just before the small blind at position 0.
        Assert.Equal(("small_blind", "big_blind", "dealer"), (Role(0), Role(1), Role(5)));
        Assert.Equal(("SB 50", "BB 100", ""), (Balloon(0), Balloon(1), Balloon(2)));
        Assert.Equal(("4,950", "4,900"), (Chips(0), Chips(1)));

        // Heads-up the button posts the small blind, and no button is shown.
        Begin([Me, 11], [100, 50], [3_000, 3_000]);
        // The bets are given in reverse here, so the marks must follow who posted which blind and
        // not the order of the list.
        Assert.Equal(("big_blind", "small_blind"), (Role(0), Role(1)));
        Assert.Equal(("BB 100", "SB 50"), (Balloon(0), Balloon(1)));
        // An opponent's cards lie as backs in CardBack; the player's own go to CardPanel and leave
        // this layout empty.
        Assert.Equal(2, Seat(1)["CardBack/CardLayout"].ChildCount);
        Assert.Equal(0, Seat(0)["CardBack/CardLayout"].ChildCount);
    }

    [Fact]
    public void BetsGoToThePotAndTheBoardIsDealtStreetByStreet()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        Receive(ServerMessages.PokerPlayerCards([12, 25]));
        // The amounts are totals for the street, not additions: position 0 has 50 in already and
        // its call brings it to 300.
        Receive(ServerMessages.PokerPlayerActRaise(2, 300), ServerMessages.PokerPlayerActCall(0, 300));
        Run(0.5);
        Assert.Equal(("Raise 300", "Call 300"), (Balloon(2), Balloon(0)));
        // Two bets of 300 and the big blind's 100 are still in front of their seats.
        Assert.Equal(3, Seats.GetAllBetChip().Count);
        Assert.Equal(2, Seat(1)["CardPanel/PlayerCard"].ChildCount);

        Receive(ServerMessages.PokerPlayerActFold(1), ServerMessages.PokerNextState(1, [0, 14, 28]));
        Settle();
        var table = scene._Table;
        // 300 + 300 + the folded big blind's 100. A pot that added the 50 to the caller's 300
        // would show 750.
        Assert.Equal("700", table.GetPot()["Panel/Text"].Require<Text>().Value);
        Assert.Empty(Seats.GetAllBetChip());
        Assert.Equal(("", ""), (Balloon(0), Balloon(2)));
        Assert.Equal(3, table._Center.ChildCount);

        // The turn deals one card more; the same board again deals nothing.
        Receive(ServerMessages.PokerNextState(2, [0, 14, 28, 40]), ServerMessages.PokerNextState(2, [0, 14, 28, 40]));
        Settle();
        Assert.Equal(["0", "14", "28", "40"], table._Center.Children.Select(card => card.Name));
    }

    [Fact]
    public void ASplitPotMarksBothWinnersAndPaysEachTheServersTotal()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        // With both calls each player has 100 in, so the pot is 300 and each of the two winners
        // takes 150.
        Receive(ServerMessages.PokerPlayerActCall(2, 100), ServerMessages.PokerPlayerActCall(0, 100));
        Receive(
            ServerMessages.PokerNextState(3, [0, 14, 28, 40, 51]),
            ServerMessages.PokerNextState(4, [0, 14, 28, 40, 51])
        );
        Receive(
            ServerMessages.PokerRevealCards([
                [1, 2],
                [3, 16],
                [29, 42],
            ])
        );
        Receive(ServerMessages.PokerBoardEndV2([new([0, 2], 9_000_000, 150)], 8, [150, 0, 150], [5_050, 4_900, 5_050]));

        // The winner marks fade again before the queue ends, so they are collected at each step
        // instead of being read once at the end.
        var marked = new HashSet<int>();
        for (var waited = 0.0; scene.IsBusy && waited < 20; waited += 0.05)
        {
            Run(0.05);
            foreach (var pos in (int[])[0, 1, 2])
                if (Alpha(Seat(pos)["Winner"]) > 0.5f)
                    marked.Add(pos);
        }
        Assert.False(scene.IsBusy);
        Assert.Equal([0, 2], marked.Order());
        // 5,000 less 100 plus 150 for the winners, and 5,000 less 100 for the loser.
        Assert.Equal(("5,050", "4,900", "5,050"), (Chips(0), Chips(1), Chips(2)));
        Assert.Equal("+150", Seat(0)["ChipWinner"].Require<Text>().Value);
        // The loser's shown cards are greyed; the opponents' backs were turned to their faces.
        Assert.Equal("29", Seat(2)["CardBack/CardLayout"].GetChild(0).Name);
    }

    /// <summary>
    /// Every seat's starburst keeps its rays on screen through its bounce, at each window shape: the seats beside the
    /// screen's sides have it smaller, and the seats along the top have it whole.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(2560, 1080)]
    public void A_winners_starburst_stays_on_screen_at_every_seat(int width, int height)
    {
        Driver.Pixels = new(width, height);
        Begin([Me, 11, 12, 13, 14, 15, 16, 17, 18], new ulong[9], Enumerable.Repeat(5_000UL, 9).ToArray());
        Settle();
        var screen = scene.Node.Root.WorldRect;
        var sides = new List<float>();
        foreach (var pos in Enumerable.Range(0, 9))
        {
            var mark = Seat(pos)["Winner"];
            // Starts the mark directly, with an empty callback, so the nine seats can be tried
            // without playing nine showdowns.
            Seats.SetSeatWinner(pos, () => { });
            // World units per canvas unit, which lets a reach worked out from the mark's width be
            // compared with world areas.
            var perUnit = Seat(pos).WorldRect.Width / Seat(pos).Width;
            // Thirty steps of 0.05 seconds follow 1.5 seconds of the bounce, since the scale
            // changes on the way. At scale 1 a mark 230 wide reaches about 111 canvas units to
            // each side.
            for (var frame = 0; frame < 30; frame++)
            {
                Run(0.05);
                // The rays reach 116 of the art's 120 from its middle.
                var reach = mark.Width * 116 / 240 * mark.Scale.X * perUnit;
                var middle = mark.WorldRect.Center.X;
                Assert.InRange(middle - reach, screen.Min.X, screen.Max.X);
                Assert.InRange(middle + reach, screen.Min.X, screen.Max.X);
            }
            sides.Add(mark.Width);
        }
        // At least one seat has the full 230 and none has more; the next check keeps the smallest
        // from shrinking below 150.
        Assert.Equal(230, sides.Max());
        Assert.True(sides.Min() >= 150, $"A starburst shrank to {sides.Min()} units.");
    }

    // The river dealt and the three seats' hands shown, as a showdown begins.
    void RevealThreeHandsOnAFullBoard()
    {
        // Needs a hand of three already begun, as the reveal holds one pair for each position. The
        // whole board comes in one message.
        Receive(ServerMessages.PokerNextState(4, [0, 14, 28, 40, 51]));
        Receive(
            ServerMessages.PokerRevealCards([
                [1, 2],
                [3, 16],
                [29, 42],
            ])
        );
    }

    [Fact]
    public void TheWinningHandIsNamedAtTheWinnersShownCardsAndThenGoesBack()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        Receive(ServerMessages.PokerPlayerActCall(2, 100), ServerMessages.PokerPlayerActCall(0, 100));
        RevealThreeHandsOnAFullBoard();
        Receive(ServerMessages.PokerBoardEndV2([new([2], 9_000_000, 300)], 8, [0, 0, 300], [4_900, 4_900, 5_200]));

        var name = scene._Table.RankName;
        Rect? named = null;
        // Stops at the first step where the name is shown inside the winner's seat, and keeps its
        // area from that moment, because the node moves away again later.
        for (var waited = 0.0; scene.IsBusy && waited < 20 && named is null; waited += 0.05)
        {
            Run(0.05);
            if (name.ActiveInHierarchy && name.IsWithin(Seat(2)))
                named = name.WorldRect;
        }
        Assert.NotNull(named);
        // It lies across the foot of the winner's pair, not between the seats over the board.
        var pair = Seat(2)["CardBack/CardLayout"].Children.Select(card => card.WorldRect).ToList();
        // The name's middle must fall between the left edge of the pair's leftmost card and the
        // right edge of its rightmost.
        Assert.InRange(named.Value.Center.X, pair.Min(card => card.Min.X), pair.Max(card => card.Max.X));
        Assert.False(named.Value.Overlaps(scene._Table._Center.WorldRect));
        Settle();
        // One name node serves the whole table, so it must be back under its usual parent for the
        // next showdown.
        Assert.True(name.IsWithin(scene._Table._CardRank));
    }

    [Fact]
    public void ANewHandStopsTheLastHandsShowdownFromTouchingItsCards()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        RevealThreeHandsOnAFullBoard();
        Receive(ServerMessages.PokerBoardEndV2([new([0], 2_000_000, 300)], 8, [300, 0, 0], [5_200, 4_900, 4_900]));
        // Waiting for the mark to come and then fade brings the showdown to its later steps, so
        // the new hand cuts into it while it is still running.
        Driver.WaitFor(() => Alpha(Seat(0)["Winner"]) > 0.5f, seconds: 5);
        Driver.WaitFor(() => Alpha(Seat(0)["Winner"]) < 0.1f, seconds: 5);
        Run(0.2);

        // The chip to the last winner is in the air as the next hand deals the same players round again.
        Begin([Me, 11, 12], [50, 100, 0], [4_900, 4_900, 5_200]);
        Settle();
        // Runs on after the queue is idle, so that a leftover step of the old showdown would have
        // time to show itself.
        Run(2);
        // The new hand's chips less its blinds: 4,900 - 50, 4,900 - 100 and 5,200 untouched. A
        // late payout from the last hand would alter them.
        Assert.Equal(("4,850", "4,800", "5,200"), (Chips(0), Chips(1), Chips(2)));
        Assert.All((int[])[0, 1, 2], pos => Assert.True(Alpha(Seat(pos)["ChipWinner"]) < 0.1f));
        Assert.Equal(2, Seat(1)["CardBack/CardLayout"].ChildCount);
    }

    /// <summary>
    /// Card numbers above 51 lie outside a 52-card deck, and winners 200 and 5 outside a hand of
    /// three. None of them may stop the table's steps or keep the valid result from being paid.
    /// </summary>
    [Fact]
    public void A_showdown_with_cards_and_winners_that_there_cannot_be_plays_on()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        Receive(ServerMessages.PokerPlayerCards([200, 3]), ServerMessages.PokerNextState(4, [0, 14, 28, 40, 99]));
        Receive(
            ServerMessages.PokerRevealCards([
                [1, 255],
                [3, 16],
                [60, 42],
            ]),
            ServerMessages.PokerRevealFold(1, [77])
        );
        Receive(ServerMessages.PokerBoardEndV2([new([0, 200], 9_000_000, 150)], 8, [150], [5_050]));
        Receive(ServerMessages.PokerBoardEndV2([new([0, 5], 9_000_000, 150)], 8, [150], [5_050]));
        // The winner is valid this time, but the totals hold one entry for three players; position
        // 0 must still get its 5,050.
        Receive(ServerMessages.PokerBoardEndV2([new([0], 9_000_000, 150)], 8, [150], [5_050]));
        Settle();
        // One log line for each of the two results that named an impossible winner, and none for
        // the third.
        Assert.Equal(2, LogLines.Count(line => line.Contains("not in the hand")));
        Assert.False(scene.IsBusy);
        Assert.Equal("5,050", Chips(0));
    }

    [Fact]
    public void AWinnerWithoutAMarkStillLetsTheQueueMoveOn()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        // With no mark there is no bounce to report its end, so the showdown step has to finish
        // without it; Settle fails if it does not.
        Seat(0)["Winner"].DestroyImmediate();
        Receive(ServerMessages.PokerPlayerActFold(1), ServerMessages.PokerPlayerActFold(2));
        // The hand ended by folds, so the last state comes with an empty board.
        Receive(ServerMessages.PokerNextState(4, []));
        Receive(ServerMessages.PokerBoardEndV2([new([0], 0, 150)], 8, [150, 0, 0], [5_100, 4_900, 5_000]));
        Settle();
        Assert.Equal("5,100", Chips(0));
    }

    [Fact]
    public void ARejoinShowsTheChipsInFrontOfEachPlayerWithoutEarlierStreetsBets()
    {
        Receive(
            ServerMessages.PokerResumeData(
                new(
                    [10, Me, 12],
                    [5_000, 5_000, 5_000],
                    [400, 400, 400],
                    [0, 14, 28],
                    1,
                    15_000,
                    "",
                    blinds,
                    [200, 0, 0],
                    [(uint)PokerLastAction.BET, 0, 0]
                ),
                new([12, 25])
            )
        );
        Run(0.5);
        // Position 0 has 5,000 less 400 from earlier streets and 200 on this one; position 1 only
        // lacks the 400.
        Assert.Equal(("4,400", "4,600"), (Chips(0), Chips(1)));
        // Names this street's 200 alone, not the 600 put in over the hand.
        Assert.Equal("Bet 200", Balloon(0));
        Settle();
        Assert.Equal(3, scene._Table._Center.ChildCount);
    }

    [Fact]
    public void ChatLinesGoToTheSpeakersSeatAndTheTableShowsItsPrizesAndPlace()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        // One character over the 90 that a balloon shows, the shortest line that gets cut.
        var longLine = new string('x', 91);
        Receive(
            ServerMessages.RoomMessage(2, "Pla", "hello", 12),
            ServerMessages.RoomMessage(0, "", "table_notice", 0),
            ServerMessages.RoomMessage(0, "Chai", longLine, 10)
        );
        Run(0.2);
        string Bubble(int pos) =>
            Seat(pos)["PlayerInfo/PlayerInfo/ChatPos"].GetInChildren<ControlBalloonChat>()?.Shown ?? "";
        Assert.Equal(("hello", new string('x', 90) + "...", ""), (Bubble(2), Bubble(0), Bubble(1)));
        // The second message has user id 0. It is kept in the room's list under channel 1 with
        // uint.MaxValue for a seat, so it is not taken for a line from position 0, though it was
        // sent with that number.
        var system = room._Message.GetValue()[1];
        Assert.Equal((1u, uint.MaxValue), (system.channel, system.seat));

        Receive(
            ServerMessages.PokerRoomInfo("""{"prize": [100000, 50000, 20000]}"""),
            ServerMessages.PokerRoundInfo("""{"sb": 50, "bb": 100, "round": 3, "next_b": 0, "ranks": [4, 2, 9]}""")
        );
        Run(0.2);
        Assert.Equal("Prizes 100K/50K/20K", scene._Table._TableInfoPrize.PlainText);
        // The ranks run by position, and the player at position 1 finds 2 there. With `next_b` at
        // 0 the line says nothing of coming blinds.
        Assert.Equal("Blinds 50/100 · hand 3 · place 2", scene._Table._TableInfoCenter.PlainText);
    }

    [Fact]
    public void PlayersWhoSitBeforeTheFirstHandFillSeatsAndLeaveThemAgain()
    {
        Receive(ServerMessages.PokerPlayerSit(0, 10), ServerMessages.PokerPlayerSit(4, 11));
        Assert.Equal([10, 11], room._PlayerSits.Select(player => player.userId));
        Assert.Equal(2, Seats.GetSeatCount());
        // A player leaves by position, not by user id: 4 is where user 11 sat.
        Receive(ServerMessages.PokerPlayerLeave(4));
        Assert.Equal([10], room._PlayerSits.Select(player => player.userId));
        Assert.Equal(1, Seats.GetSeatCount());
        Assert.Equal("", Role(0));

        // Until the deal tells them, the table's blinds and the seats' chips are not shown as dashes and noughts.
        var line = scene._Table._RoomInfoText;
        Assert.False(line.Node.ActiveInHierarchy);
        Assert.Equal("", Chips(0));
        Assert.False(Plate(0).ActiveInHierarchy, "An empty chip plate stands under the avatar before the deal.");
        // The deal brings the blinds and chips that were missing, and 2,000 less the small blind
        // of 50 gives the 1,950 below.
        Begin([10, Me], [50, 100], [2_000, 3_000]);
        Assert.Equal(("Table 7 · blinds 50/100", "1,950"), (line.PlainText, Chips(0)));
        Assert.True(line.Node.ActiveInHierarchy);
        Assert.True(Plate(0).ActiveInHierarchy);
    }

    [Fact]
    public void ThePlayersCardsAreDealtFaceDownAndTurnUpOnceInTheirRow()
    {
        Begin([10, Me], [50, 100], [2_000, 3_000]);
        Receive(ServerMessages.PokerPlayerCards([12, 25]));
        var row = Seat(1)["CardPanel/PlayerCard"];
        // Reads the sprite each card shows at the moment, left to right, so a back and a face can
        // be told apart by name.
        string Faces() =>
            string.Join(
                " ",
                row.Children.Select(card =>
                    card.Require<CardObject>().GetCardImage().Require<Image>().Sprite!.Name.Split('/')[^1]
                )
            );
        Run(0.1);
        Assert.Equal("card_back card_back", Faces());
        Run(1.5);
        Assert.Equal("card12 card25", Faces());
        // A card left narrowed by an unfinished turn would have another X scale than 1.
        Assert.All(row.Children, card => Assert.Equal(1, card.Scale.X));
    }

    [Fact]
    public void TheRiverPutsThePossibleHandAwayAndTheNextHandBringsItBack()
    {
        // False both when there is no hint object and when it is there but inactive.
        bool Hinted() => scene._Table.GetPossibleCard() is { Node.ActiveInHierarchy: true };
        // Begins a fresh hand each time. The cards 8 to 11 are four in a row with one missing, so
        // the hand can still improve after the flop.
        void Flop()
        {
            Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
            Receive(ServerMessages.PokerPlayerCards([8, 9]), ServerMessages.PokerNextState(1, [10, 11, 30]));
            Settle();
        }

        Flop();
        Assert.True(Hinted());
        // With five cards on the board nothing is left to come, so there is no possible hand to
        // hint at.
        Receive(ServerMessages.PokerNextState(3, [10, 11, 30, 40, 44]));
        Settle();
        Assert.False(Hinted());
        Flop();
        Assert.True(Hinted());
    }

    [Fact]
    public void AGameMasterSeesTheComingCardsUntilTheNextHand()
    {
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        Receive(ServerMessages.PokerGMView([4, 17, 30, 43, 51]));
        Run(1.5);
        Assert.Equal(["4", "17", "30", "43", "51"], scene._Table._CheatCenter.Children.Select(card => card.Name));
        Begin([10, Me, 12], [50, 100, 0], [5_000, 5_000, 5_000]);
        // Checked with no further Run, so the deal itself must clear the row and not a later step.
        Assert.Equal(0, scene._Table._CheatCenter.ChildCount);
    }
}
