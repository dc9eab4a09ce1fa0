/*
 * Plays duel messages into a loaded RPSGame scene and checks the seats, chat lines, labels and
 * overlays that come of them. The constructor installs the room, loads the scene and runs a moment
 * before it looks the scene up. A test then receives a round's opening, mostly together with its
 * reveal, and Run gives the scene time to play its steps before the checks. Lists in both messages
 * go by position in that round's lineup, so index 0 is the player's own only when the lineup says
 * so.
 */
namespace Cardvale.Client.Tests;

public sealed class RpsSceneTests : GameTest
{
    const uint Other = 31;

    readonly SceneRPSGame scene;

    public RpsSceneTests()
    {
        Game.InstallRoom(new RPSRoom(9, new(0, 500)));
        Stage.LoadScene("RPSGame");
        Run(0.2);
        scene = Stage.Find<SceneRPSGame>()!;
    }

    /// <summary>
    /// The newest line of the room's chat; it throws while there is none, so it is read only after
    /// a reveal has played.
    /// </summary>
    string LastLine => Game.RoomMessages.GetValue()[^1].message;

    [Fact]
    public void PlayersWhoSwapPlacesBetweenRoundsEachSeeTheirOwnOutcome()
    {
        var me = Game._UserID;
        Receive(
            ServerMessages.RPSRoundBegin(1, [me, Other], [10_000, 10_000]),
            ServerMessages.RPSReveal(5_000, [0, 2], [475, -500], [10_475, 9_500])
        );
        Run(4);
        Assert.Equal((0, 1), (scene.MySeat, scene.TheirSeat));
        Assert.Equal("You won 475", LastLine);

        // The same reveal with the places changed: the player now sits at position 1 and loses,
        // 10,475 - 500 = 9,975. A scene that kept the seats of the first round would report a win.
        Receive(
            ServerMessages.RPSRoundBegin(2, [Other, me], [9_500, 10_475]),
            ServerMessages.RPSReveal(5_000, [0, 2], [475, -500], [9_975, 9_975])
        );
        Run(4);
        Assert.Equal((1, 0), (scene.MySeat, scene.TheirSeat));
        Assert.Equal("This round: -500", LastLine);
        Assert.Equal(9_975, scene._Seats.GetSeatFromPos(1)!.GetPlayerInfo()!.Chip);
        Assert.True(scene._Actions.IsIdle);
    }

    /// <summary>
    /// What each seat won or lost stands against its own avatar, long or short, as it once floated out on the felt.
    /// </summary>
    [Fact]
    public void EachSeatsWinningsStandAgainstItsAvatar()
    {
        var me = Game._UserID;
        // The amounts differ in length on purpose of the check: 27,500 makes a wide label and
        // -5,000 a narrower one.
        Receive(
            ServerMessages.RPSRoundBegin(1, [me, Other], [100_000, 10_000]),
            ServerMessages.RPSReveal(5_000, [0, 2], [27_500, -5_000], [127_500, 5_000])
        );
        var seats = ((uint[])[0, 1]).Select(pos => scene._Seats.GetSeatFromPos(pos)!).ToList();
        // Waits up to 60 * 0.1 = 6 seconds for both labels to fade in. Running out of time does
        // not fail here; the check of each label's alpha below does.
        for (
            var waited = 0;
            waited < 60 && seats.Any(seat => CanvasGroup.At(seat._ChipWinner!.Node).Alpha < 1);
            waited++
        )
            Run(0.1);
        foreach (var seat in seats)
        {
            var (label, avatar) = (seat._ChipWinner!.Node, seat.Node.Find("PlayerInfo/PlayerInfo/Avatar")!);
            Assert.True(CanvasGroup.At(label).Alpha > 0.5f, $"{label.Path} does not show");
            // The gap from the label's right edge to the avatar's left edge, in canvas units. It
            // is negative when they overlap or the label stands on the other side, which the range
            // from 0 refuses.
            var apart = (avatar.WorldRect.Min.X - label.WorldRect.Max.X) / Screen.WorldPerUnit;
            Assert.InRange(apart, 0, 16);
            Assert.True(
                label.WorldRect.Center.Y < avatar.WorldRect.Max.Y && label.WorldRect.Center.Y > avatar.WorldRect.Min.Y
            );
        }
    }

    /// <summary>
    /// The back key ends a reveal early, here over the table's menu and while the round's opening still plays: the
    /// round is paid and the table's steps go on, where the end that came before its turn used to stop them for good.
    /// </summary>
    [Fact]
    public void TheBackKeyEndsARevealOverTheMenuAndTheTableGoesOn()
    {
        // The menu is opened first and given time to appear, so the reveal comes while it is
        // already up.
        RPSMenu.Create();
        Run(0.6);
        Receive(
            ServerMessages.RPSRoundBegin(1, [Game._UserID, Other], [10_000, 10_000]),
            ServerMessages.RPSReveal(5_000, [0, 2], [475, -500], [10_475, 9_500])
        );
        Run(0.5);
        Assert.True(Driver.Has("FAnimOverlay"));
        // The key must reach the reveal and not the menu: afterwards the overlay is gone and the
        // menu is still there.
        Driver.Press(Key.Escape);
        Run(2);
        Assert.False(Driver.Has("FAnimOverlay"));
        Assert.True(Driver.Has("RPSMenu"));
        Assert.Equal("You won 475", LastLine);
        Assert.True(scene._Actions.IsIdle);
    }

    [Fact]
    public void ARevealWithAHandThatIsNoneIsLoggedAndShowsNothing()
    {
        // Hand 3 is no hand. The opening before it is valid, so the logged line can only come from
        // the reveal.
        Receive(
            ServerMessages.RPSRoundBegin(1, [Game._UserID, Other], [10_000, 10_000]),
            ServerMessages.RPSReveal(5_000, [0, 3], [0, 0], [10_000, 10_000])
        );
        Run(1);
        Assert.Contains("Invalid RPS value: 3", LogLines);
        Assert.False(Driver.Has("FAnimOverlay"));
    }

    [Fact]
    public void APlayersLineShowsAtTheirSeatAndASystemLineAtNone()
    {
        Receive(ServerMessages.RPSRoundBegin(1, [Game._UserID, Other], [10_000, 10_000]));
        Run(0.5);
        // The first line carries the id of the player at position 1 and finds that seat by it; the
        // second carries id 0, which no seat has.
        Receive(ServerMessages.RoomMessage(1, "Som", "hello", Other), ServerMessages.RoomMessage(0, "", "note", 0));
        Run(0.2);
        Assert.Equal(["hello"], Balloons(1));
        Assert.Empty(Balloons(0));
    }

    /// <summary>
    /// Text of the balloons under one seat's node, and an empty array when it has none.
    /// </summary>
    string[] Balloons(uint pos) =>
        [
            .. scene
                ._Seats.GetSeatFromPos(pos)!
                .Node.GetAllInChildren<ControlBalloonChat>()
                .Select(balloon => balloon.Shown),
        ];
}
