/*
 * Feeds server messages to a PokdengRoom and checks what it keeps, announces and logs. The
 * constructor installs the room and gives it its settings, so a test starts with a room that has
 * settings but no round. A message that names the players must come before play, and one test
 * checks what happens when it does not. Lists in the messages go by position, where position 0 is
 * the dealer's.
 */
namespace Cardvale.Client.Tests;

public sealed class PokdengRoomTests : GameTest
{
    const uint Me = 20;

    readonly PokdengRoom room = new(7, userId: Me);

    public PokdengRoomTests()
    {
        Game.InstallRoom(room);
        room.ReceiveSettings(new(0, 100, 1_000, 2_500));
    }

    /// <summary>
    /// The last value puts the set before the points: Result(2, 5) gives 25 and Result(0, 7) gives
    /// 7.
    /// </summary>
    static PokdengCardsResult Result(uint set, uint points, uint multi = 1) =>
        new(set, points, multi, set * 10 + points);

    /// <summary>
    /// Looked up anew at each use, so it follows the latest message. It needs a round in which Me
    /// has a position.
    /// </summary>
    PokdengRoom.RoomData.PlayerInfo Mine => room.GetRoomData()!.players[room.GetRoomData()!.myPos];

    [Fact]
    public void WhoJoinedInTheMiddleOfARoundTakesADrawAndAReveal()
    {
        Receive(ServerMessages.PokdengPublicData([new(0, 0, 0), new(11, 5_000, 200), new(Me, 5_000, 0)]));
        var drawn = new List<(uint, int)>();
        // Subscribed after the public data, so the list holds only what the draw and the reveal
        // raise.
        room.GetListener().OnBoardPlayerDraw += (pos, card, _) => drawn.Add((pos, card));

        Receive(
            ServerMessages.PokdengPlayerDrawPrivate(5, Result(0, 7)),
            ServerMessages.PokdengRevealCards([
                new([1, 2], Result(0, 7)),
                new([3, 4, 6], Result(2, 5)),
                new([5, 9], Result(0, 2)),
            ])
        );

        Assert.Equal([5, 9], Mine.cards);
        Assert.Equal([3, 4, 6], room.GetRoomData()!.players[1].cards);
        // The private draw announces the 5, and the reveal of 5 and 9 adds only the 9: a card
        // already known is not drawn twice.
        Assert.Equal([(2u, 5), (2u, 9)], drawn.Where(draw => draw.Item1 == 2));
        Assert.DoesNotContain(Driver.Logged, entry => entry.Level is LogLevel.Exception or LogLevel.Error);
    }

    [Fact]
    public void ADealOfNoCardsMarksThePositionAwayAndItsLaterDrawIsFaceDown()
    {
        // The middle count of 0 is what marks position 1 away. The empty private deal leaves the
        // player's own cards an empty list, not null.
        Receive(
            ServerMessages.PokdengBoardBegin([0, 11, Me], [0, 5_000, 5_000]),
            ServerMessages.PokdengDrawPhasePublicData([2, 0, 2]),
            ServerMessages.PokdengDrawPhasePrivateData([], Result(0, 0))
        );
        var away = room.GetRoomData()!.players[1];
        Assert.True(away.isAFK);
        Assert.Empty(Mine.cards!);

        // A card of -1 lies face down. Position 0 was dealt two and draws a third; position 1 had
        // none and draws its first.
        Receive(ServerMessages.PokdengPlayerDrawPublic(1), ServerMessages.PokdengPlayerDrawPublic(0));
        Assert.Equal([-1], away.cards);
        Assert.Equal([-1, -1, -1], room.GetRoomData()!.players[0].cards);
    }

    [Theory]
    [InlineData(2_400UL, 3, false, true)] // the dealer's line is 500 more than the chips
    [InlineData(3_000UL, 3, false, false)] // equal to the line is not more
    [InlineData(4_000UL, 2, false, false)] // too few at the table
    [InlineData(4_000UL, 3, true, false)] // already waiting
    [InlineData(4_000UL, 3, false, true)]
    public void OnlyAPlayerWithMoreThanTheLineAtATableOfThreeMayAskToDeal(
        ulong chips,
        int positions,
        bool queued,
        bool can
    )
    {
        // The range keeps the first ids, so 2 positions are the dealer and Me.
        uint[] ids = new uint[] { 0, Me, 12 }[..positions];
        // The line sent is 1,900 for the row of 2,400 chips, which passes it by 500, and 3,000 for
        // the others.
        Receive(
            ServerMessages.PokdengBoardBegin(ids, [.. ids.Select(_ => chips)]),
            ServerMessages.PokdengRoundBegin(1, chips == 2_400 ? 1_900UL : 3_000),
            ServerMessages.PokdengDealerList(queued ? [Me] : [])
        );
        Assert.Equal(can, room.CanRequestDealer());
    }

    [Fact]
    public void PlayBeforeTheFirstRoundIsLoggedAndDroppedAndAWatcherHasNothingToBet()
    {
        Receive(ServerMessages.PokdengBetPhase(10_000));
        Assert.Contains("Invalid Pokdeng flow - gameplay packet before initialise", LogLines);
        Assert.Equal(0UL, room.GetAvailChip());

        // Me is not in this lineup, so the private draw has no position to go to and is logged.
        Receive(
            ServerMessages.PokdengBoardBegin([0, 11], [0, 5_000]),
            ServerMessages.PokdengPlayerDrawPrivate(3, Result(0, 3))
        );
        Assert.Contains("Invalid Pokdeng flow - not playing in this round", LogLines);
        Assert.Equal(0UL, room.GetAvailChip());
    }
}
