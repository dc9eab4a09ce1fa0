/*
 * Plays turns without a server: tests hand the room the messages a server would send and read back
 * its state, the events it raised and the commands the client sent. Own moves go through the
 * command state machine, which shows them at once; their echoes wait until a discard closes the
 * turn and are then compared with what was shown. Deal comes first in the own-turn tests, as it
 * creates the room, joins it to the command and opens the turn. Cards print as numbers, thirteen
 * to a suit, so 3 4 5 is the run of clubs from five.
 */
using static Cardvale.Client.Card;
using static Cardvale.Protocol.ServerMessages;

namespace Cardvale.Client.Tests.Dummy;

/// <summary>The room fed by decoded server messages, with the own seat's command state machine.</summary>
public sealed class RoomTests : GameTest
{
    /// <summary>
    /// Holds the table events in the order raised, along with the texts that the command state
    /// machine reports.
    /// </summary>
    readonly List<string> events = [];
    /// <summary>
    /// Deal reads both fields, so a test that needs other values must set them before calling it.
    /// </summary>
    uint guide = 1;
    uint stock = 20;

    /// <summary>
    /// Null until a SceneRoom message has been received.
    /// </summary>
    Room Room => Game.DummyRoom!;
    TableCommand Command { get; } = new();

    /// <summary>Seat 0 holds a run, a set and two loose cards, and its turn has begun.</summary>
    void Deal(params uint[] hand)
    {
        Receive(SceneRoom(9, new RoomSettings(0, 0, guide, 1000)), RoomPlayerSit(0, 5, 0), RoomPlayerSit(1, 6, 0));
        Command.DoAwake(Room, Game, events.Add);
        Room.GetGameCommand().Setup(Room, Command);
        // The listeners are attached once the room exists and before the round's data arrives, so
        // no move of the round can go unrecorded.
        var hub = Room.Listener;
        hub.onMelding += (seat, meld) => events.Add($"meld {seat} {string.Join(' ', meld.card)}");
        hub.onUnMelding += (seat, meld) => events.Add($"unmeld {seat} {string.Join(' ', meld.card)}");
        hub.onConfirmMelding += (seat, cards) => events.Add($"confirm meld {string.Join(' ', cards)}");
        hub.onLayoff += (seat, index, cards) => events.Add($"layoff {index} {string.Join(' ', cards)}");
        hub.onConfirmLayoff += (seat, cards) => events.Add($"confirm layoff {string.Join(' ', cards)}");
        hub.onDrawFromDiscard += (seat, cards) => events.Add($"pick {string.Join(' ', cards)}");
        hub.onUnDrawFromDiscard += (seat, cards) => events.Add($"unpick {string.Join(' ', cards)}");
        hub.onInvalidSequence += Command.DoInvalidSequence;
        // The last card of the pile is its top, so picking up two takes the ten and jack of
        // hearts. Each seat starts with seven cards, the count from which later expectations are
        // worked out.
        Receive(
            RoundPublicData(
                stock,
                [KING_SPADE, TEN_HEART, JACK_HEART],
                [],
                KING_SPADE,
                [new(7, 0, 0, []), new(7, 0, 0, [])],
                [1, 1]
            ),
            RoundPrivateData(
                0,
                hand.Length > 0
                    ? hand
                    : [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, NINE_DIAMOND, NINE_HEART, NINE_SPADE, EIGHT_CLUB]
            ),
            RoundPlayerBegin(0, 15000, 0)
        );
        Command.DoPlayerBegin(0);
        // AssertSent looks at the commands sent since its previous call; without arguments it
        // requires that there are none.
        AssertSent();
    }

    /// <summary>
    /// Plays the draw in full: the request, the public and private answers, then the step that
    /// takes the card in hand. The events are emptied so that a test sees only what follows the
    /// draw.
    /// </summary>
    void DrawStock(uint card)
    {
        Command.DoDrawStock();
        AssertSent(ApiTranslator.CreateCommandDrawFromStock());
        Receive(CommandDrawFromStockPublic(0), CommandDrawFromStockPrivate(card));
        Command.DoDrawFromStockCard();
        events.Clear();
    }

    /// <summary>
    /// Echoes are compared as sets of cards: the server lists the meld as 5 3 4 and it still
    /// matches the local 3 4 5.
    /// </summary>
    [Fact]
    public void TheOwnMovesShowAtOnceAndTheirEchoesAreConfirmedWhenTheTurnCloses()
    {
        Deal();
        DrawStock(ACE_HEART);
        Command.DoMeld([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]);
        Command.DoSelectLayoff([EIGHT_CLUB], 0);
        AssertSent(
            ApiTranslator.CreateCommandMeld([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]),
            ApiTranslator.CreateCommandLayoff(0, [EIGHT_CLUB])
        );
        Assert.Equal(["meld 0 3 4 5", "layoff 0 6"], events);
        Receive(CommandMeld(0, [SEVEN_CLUB, FIVE_CLUB, SIX_CLUB]), CommandLayoff(0, 0, [EIGHT_CLUB]));
        // The echoes alone raise no event; they are held until the discard arrives.
        Assert.Equal(2, events.Count);

        Receive(CommandDiscard(0, ACE_HEART));
        // The confirmation carries the server's order, while the meld in the room keeps its own.
        Assert.Equal(["meld 0 3 4 5", "layoff 0 6", "confirm meld 5 3 4", "confirm layoff 6"], events);
        Assert.Equal([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB, EIGHT_CLUB], Room.GetMeld(0)!.card);
        Assert.Equal([NINE_DIAMOND, NINE_HEART, NINE_SPADE], Room.GetMyCard());
        // Seven dealt and one drawn make eight; three melded, one laid off and one discarded leave
        // three.
        Assert.Equal(3, Room.GetPlayerCardCount(0));
        AssertSent();
    }

    /// <summary>
    /// The discard closes the turn with only the first of two melds echoed. The second is undone
    /// before the first is confirmed, its nines return to the hand, and no undo command goes out,
    /// since the server never had that meld.
    /// </summary>
    [Fact]
    public void AMoveThatTheServerDidNotEchoIsTakenBackWithoutAWord()
    {
        Deal();
        DrawStock(ACE_HEART);
        Command.DoMeld([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]);
        Command.DoMeld([NINE_DIAMOND, NINE_HEART, NINE_SPADE]);
        AssertSent(
            ApiTranslator.CreateCommandMeld([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]),
            ApiTranslator.CreateCommandMeld([NINE_DIAMOND, NINE_HEART, NINE_SPADE])
        );
        Receive(CommandMeld(0, [FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]), CommandDiscard(0, ACE_HEART));
        Assert.Equal(["meld 0 3 4 5", "meld 0 20 33 46", "unmeld 0 20 33 46", "confirm meld 3 4 5"], events);
        AssertSent();
        // The turn is over: taking the meld back opens no step.
        Assert.Equal(TableCommand.Step.NONE, Command.CurrentStep);
        Assert.Equal([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB], Assert.Single(Room.GetPlayerMelds()).card);
        Assert.Equal([EIGHT_CLUB, NINE_DIAMOND, NINE_HEART, NINE_SPADE], Room.GetMyCard()!.Order());
    }

    /// <summary>
    /// Locally two cards are picked up and melded as 33 34 35, but the server reports one card and
    /// the meld 35 36 37. The local moves are undone last first, then the server's are played.
    /// </summary>
    [Fact]
    public void TheServersPickUpWinsOverADifferentLocalOne()
    {
        Deal(NINE_HEART, QUEEN_HEART, KING_HEART, FOUR_SPADE, FIVE_SPADE, SIX_DIAMOND, SEVEN_DIAMOND);
        Command.DoCenterSelectedCard(JACK_HEART);
        Command.DoCenterSelectedCard(TEN_HEART);
        Command.DoBorn([TEN_HEART, JACK_HEART, NINE_HEART], [.. Command.CenterDraw]);
        AssertSent(
            ApiTranslator.CreateCommandDrawFromDiscard(2),
            ApiTranslator.CreateCommandMeld([TEN_HEART, JACK_HEART, NINE_HEART])
        );
        // The turn is still in its second step, as the messages that contradict it have not come
        // yet.
        Assert.Equal(TableCommand.Step.STEP2, Command.CurrentStep);
        Receive(
            CommandDrawFromDiscard(0, 1),
            CommandMeld(0, [JACK_HEART, QUEEN_HEART, KING_HEART]),
            CommandDiscard(0, FOUR_SPADE)
        );
        Assert.Equal(
            ["pick 34 35", "meld 0 33 34 35", "unmeld 0 33 34 35", "unpick 34 35", "pick 35", "meld 0 35 36 37"],
            events.Take(6)
        );
        AssertSent();
        // Only the jack left the pile, so the ten is back in its place beneath the discarded four.
        Assert.Equal([KING_SPADE, TEN_HEART, FOUR_SPADE], Room.GetDiscard());
        Assert.Equal([SIX_DIAMOND, SEVEN_DIAMOND, NINE_HEART, FIVE_SPADE], Room.GetMyCard()!.Order());
        Assert.True(Room.IsYouAlreadyBorn());
        Assert.Contains(Room._Message.GetValue(), line => line.message.StartsWith("{\"code\":\"dummy_log_born_set\""));
    }

    /// <summary>
    /// The suggestion is asked for before a card is chosen. The first choice, the jack, triggers it
    /// and the ten does not, though both cards are reported as moved.
    /// </summary>
    [Fact]
    public void TheGuidesPickUpButtonSuggestsMeldsOnceForTheDeepestPickedCard()
    {
        Deal(NINE_HEART, QUEEN_HEART, KING_HEART, FOUR_SPADE, FIVE_SPADE, SIX_DIAMOND, SEVEN_DIAMOND);
        var suggested = new List<int>();
        var moved = new List<(int, int)>();
        Command.onShowDrawDiscardSuggest += suggested.Add;
        Command.onShowStep11 += (card, order) => moved.Add((card, order));
        Command.DoDrawDiscardSuggest();
        Command.DoCenterSelectedCard(JACK_HEART);
        Command.DoCenterSelectedCard(TEN_HEART);
        Assert.Equal([JACK_HEART], suggested);
        Assert.Equal([(JACK_HEART, 0), (TEN_HEART, 0)], moved);
        // Cancelling empties the pick-up and returns to the first step with nothing sent to the
        // server.
        Command.DoCancel(Room.GetMyCard()!, null, null);
        Assert.Equal(TableCommand.Step.STEP1, Command.CurrentStep);
        Assert.Empty(Command.CenterDraw);
    }

    /// <summary>
    /// A pick-up and its meld are two commands, so one undo must take back two. The pile regains
    /// its order, the hand its seven cards, and the seat no longer counts as born.
    /// </summary>
    [Fact]
    public void UndoingAPickUpSendsTwoCommandsAndReopensTheFirstStep()
    {
        Deal(NINE_HEART, QUEEN_HEART, TWO_CLUB, FOUR_SPADE, FIVE_SPADE, SIX_DIAMOND, SEVEN_DIAMOND);
        Command.DoCenterSelectedCard(JACK_HEART);
        Command.DoBorn([JACK_HEART, QUEEN_HEART, NINE_HEART, TEN_HEART], [JACK_HEART, TEN_HEART]);
        AssertSent(
            ApiTranslator.CreateCommandDrawFromDiscard(2),
            ApiTranslator.CreateCommandMeld([JACK_HEART, QUEEN_HEART, NINE_HEART, TEN_HEART])
        );
        Assert.True(Command.CanUndo());
        Command.DoUndo();
        AssertSent(ApiTranslator.CreateCommandUndo(2));
        Assert.Equal(TableCommand.Step.STEP1, Command.CurrentStep);
        Assert.Equal([KING_SPADE, TEN_HEART, JACK_HEART], Room.GetDiscard());
        Assert.Equal(7, Room.GetMyCardCount());
        Assert.False(Room.IsYouAlreadyBorn());
        Assert.Equal(0, Room.GetMeldCount());
    }

    /// <summary>
    /// The discard leaves the command with no open step. The refusal must reopen the second one, or
    /// the player could not choose another move.
    /// </summary>
    [Fact]
    public void ARefusalWithNothingToTakeBackOpensTheLastStepAgain()
    {
        Deal();
        DrawStock(ACE_HEART);
        Command.DoConsoleSelectedCard(ACE_HEART);
        Command.DoDiscard([ACE_HEART]);
        AssertSent(ApiTranslator.CreateCommandDiscard(ACE_HEART));
        Assert.Equal(TableCommand.Step.NONE, Command.CurrentStep);
        Receive(CommandInvalidSequence());
        Assert.Equal(TableCommand.Step.STEP2, Command.CurrentStep);
        // The warning arrives through the callback that Deal gave to DoAwake.
        Assert.Contains(Localization.Get("invalid_sequence_warn"), events);
    }

    /// <summary>
    /// The same card is selected twice, with the unborn meld on the table and after its undo. The
    /// first time only the knock or undo is offered, the second time the ordinary second step.
    /// </summary>
    [Fact]
    public void WithoutGuidanceAnUnbornMeldMayOnlyGoOnToAKnockOrBeUndone()
    {
        guide = 0;
        Deal();
        var offers = new List<string>();
        Command.onShowStep2 += () => offers.Add("step 2");
        Command.onShowStep2InvalidKnock += () => offers.Add("knock or undo");
        Command.onUpdateButtonUndo += can => offers.Add($"undo {can}");
        DrawStock(ACE_HEART);
        Assert.False(Command.CanUndo());
        Command.DoMeld([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]);
        AssertSent(ApiTranslator.CreateCommandMeld([FIVE_CLUB, SIX_CLUB, SEVEN_CLUB]));
        // Drops the offers raised by the draw and the meld, leaving those of the selection alone.
        offers.Clear();
        Command.DoConsoleSelectedCard(ACE_HEART);
        Assert.Equal(["knock or undo", "undo True", "undo True"], offers);
        Command.DoUndo();
        // The draw from the stock is not part of the undo: only the meld is taken back, and the
        // turn stays in its second step.
        AssertSent(ApiTranslator.CreateCommandUndo(1));
        Assert.Equal(TableCommand.Step.STEP2, Command.CurrentStep);
        Assert.False(Command.IsInvalidKnock());
        offers.Clear();
        Command.DoConsoleSelectedCard(ACE_HEART);
        Assert.Equal(["step 2", "undo False", "undo False"], offers);
    }

    /// <summary>
    /// With no cards in the stock, exactly one offer is made and it is never the plain draw. The
    /// guide setting decides which of the two end-game offers it is.
    /// </summary>
    [Theory]
    [InlineData(1u, "end game suggested")]
    [InlineData(0u, "end game")]
    public void AnEmptyStockOffersThePileAndTheEndOfTheGame(uint guided, string offer)
    {
        (guide, stock) = (guided, 0);
        var offers = new List<string>();
        // Attached before Deal, because Deal begins the turn and the offer is raised there.
        Command.onShowStep1 += () => offers.Add("draw");
        Command.onShowStep1EndGame += () => offers.Add("end game");
        Command.onShowStep1EndGameSuggest += () => offers.Add("end game suggested");
        Deal();
        Assert.Equal([offer], offers);
        Command.DoEndGame();
        AssertSent(ApiTranslator.CreateCommandEndGame());
    }

    /// <summary>
    /// A pick-up is only valid together with the meld that uses it. Here the discard follows
    /// directly, so the pick-up is logged and dropped: the pile keeps its three cards and gains the
    /// discarded five.
    /// </summary>
    [Fact]
    public void APickUpEchoWithoutItsMeldIsDroppedWithoutReadingPastTheList()
    {
        Deal();
        Receive(CommandDrawFromDiscard(0, 1), CommandDiscard(0, FIVE_CLUB));
        Assert.Contains(LogLines, line => line.Contains("without its meld"));
        Assert.Equal([KING_SPADE, TEN_HEART, JACK_HEART, FIVE_CLUB], Room.GetDiscard());
    }

    /// <summary>
    /// No private data is received, so there is no own seat and no local move to compare with. The
    /// moves take effect without a closing discard.
    /// </summary>
    [Fact]
    public void AWatcherSeesEveryMoveAtOnce()
    {
        Receive(
            SceneRoom(9, new RoomSettings(1, 0, 0, 1000)),
            RoomPlayerSit(0, 5, 0),
            RoomPlayerSit(1, 6, 0),
            RoundPublicData(20, [KING_SPADE, TEN_HEART], [], KING_SPADE, [new(7, 0, 0, []), new(7, 0, 0, [])], [1, 1]),
            RoundPlayerBegin(1, 30000, 0),
            CommandDrawFromDiscard(1, 1),
            CommandMeld(1, [TEN_HEART, JACK_HEART, QUEEN_HEART])
        );
        Assert.Equal(-1, Room.GetMySeat());
        Assert.Equal([KING_SPADE], Room.GetDiscard());
        // Seven cards, plus the ten picked up, minus the three melded.
        Assert.Equal(5, Room.GetPlayerCardCount(1));
        Assert.Equal([TEN_HEART, JACK_HEART, QUEEN_HEART], Assert.Single(Room.GetPlayerMelds()).card);
        Assert.Contains(Room._Message.GetValue(), line => line.message.StartsWith("{\"code\":\"dummy_log_born_set\""));
    }

    /// <summary>
    /// User 0 stands for nobody. Freeing the empty seat 2 raises nothing, user 7 cannot take the
    /// seat that user 6 holds, and the last message frees it, naming user 6.
    /// </summary>
    [Fact]
    public void ASeatIsTakenOnlyByAUserAndFreedOnlyByNobody()
    {
        var added = new List<(int, int)>();
        var removed = new List<(int, int)>();
        Receive(SceneRoom(9, new RoomSettings(0, 0, 1, 1000)));
        Room.Listener.onAddPlayerSeatInfo += (user, seat, _) => added.Add((user, seat));
        Room.Listener.onRemovePlayerSeatInfo += (user, seat) => removed.Add((user, seat));
        Receive(RoomPlayerSit(2, 0, 0), RoomPlayerSit(1, 6, 0), RoomPlayerSit(1, 7, 0), RoomPlayerSit(1, 0, 0));
        Assert.Equal([(6, 1)], added);
        Assert.Equal([(6, 1)], removed);
        Assert.Empty(Room.GetPlayerSeatInfo());
        // A user without a seat gets 4 as the answer, not an exception or a negative number.
        Assert.Equal(4, Room.GetSeat(6));
        Assert.False(Room.IsPlayerSit(0));
    }

    /// <summary>
    /// The name holds a quote, a backslash, a line break and markup, which would break the JSON or
    /// the display if it were inserted raw.
    /// </summary>
    [Fact]
    public void LogLinesShowNamesAsTheyAreAndKeepTheirShape()
    {
        Receive(SceneRoom(9, new RoomSettings(0, 0, 1, 1000)), RoomPlayerSit(1, 6, 0), RoundBegin(3));
        // The name has to be in the cache before the moves are received, as the log lines are
        // written from it.
        Game.UserCache.UserDisplay.SetValue(6, new(6, "Bo\"b\\\n<b>", new(), 0));
        Receive(
            RoundPublicData(20, [KING_SPADE], [], KING_SPADE, [new(7, 0, 0, []), new(7, 0, 0, [])], [1, 1]),
            CommandDrawFromStockPublic(1),
            CommandDrawFromStockPublic(2),
            RoundEventText("{\"code\":\"dummy_log_discard_mee\",\"target_id\":1,\"card_id\":5}"),
            RoundEventText("{\"code\":\"dummy_log_discard_mee\"}"),
            RoundEventText("not json")
        );
        var lines = Room._Message.GetValue().Select(line => line.message).ToList();
        Assert.Equal("{\"code\":\"dummy_log_start_round\",\"params\":[3]}", lines[0]);
        // Nobody sits in seat 2, so the seat's number takes the place of a name.
        Assert.Equal("{\"code\":\"dummy_log_draw_card\",\"params\":[\"Seat[2]\"]}", lines[2]);
        // Reading the line back yields the name with only its markup escaped, so the JSON quoting
        // has been undone exactly.
        var rich = ComplexMessage.Get(lines[1])!;
        Assert.Equal("dummy_log_draw_card", rich.Code);
        Assert.Equal(Markup.Escape("Bo\"b\\\n<b>"), Assert.Single(rich.Params!));
        Assert.Null(rich.Link);
        // The target seat becomes the player's name and card 5 becomes the seven of clubs, in that
        // order.
        Assert.Equal([Markup.Escape("Bo\"b\\\n<b>"), "7♧"], ComplexMessage.Get(lines[3])!.Params!);
        // An event without a target or card passes through unchanged.
        Assert.Equal("{\"code\":\"dummy_log_discard_mee\"}", lines[4]);
        // Six messages could have logged a line; the text that is not JSON adds none.
        Assert.Equal(5, lines.Count);
    }
}
