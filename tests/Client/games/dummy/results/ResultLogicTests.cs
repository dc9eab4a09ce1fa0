/*
 * Follows a round's and a game's result from the numbers to the screen: ranking, score rows, the
 * result window, its sharing, and the visual steps played around them. Tests of the result window
 * first install a room with SeatTwoOfFour, then start an ActionRoomResult, and run a frame before
 * they read nodes and texts. Uneven lists from the server are part of the contract and must still
 * fill the window. Other tests start steps or sounds directly and count their end callbacks.
 */
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

public sealed class ResultLogicTests : UiTest
{
    [Fact]
    public void EqualScoresShareARankAndKeepSeatOrder()
    {
        // Ranks have no gaps after a tie, while positions are unique: the two seats with 50 share
        // rank 1 at positions 1 and 2, and the seat with 10 gets rank 2 at position 3.
        var board = ActionEndRound.Rank(
            new Dictionary<int, int>
            {
                [0] = 50,
                [1] = 90,
                [2] = 50,
                [3] = 10,
            }
        );
        Assert.Equal(
            [(1, new ActionEndRound.RankAndPosition(0, 0)), (0, new(1, 1)), (2, new(1, 2)), (3, new(2, 3))],
            board.OrderBy(pair => pair.Value.pos).Select(pair => (pair.Key, pair.Value))
        );
        // Only the listed seats are ranked, so the fourth score has no entry.
        Assert.Equal(
            [0, 0, 1],
            UIEndGame.CalculateRank([0, 1, 2], [120, 120, 45, 0]).OrderBy(p => p.Key).Select(p => p.Value)
        );
    }

    [Fact]
    public void ARowCountsLaidOffCardsButNotTheEndCardAndShowsTheHandInRed()
    {
        var board = UIEndRound.Create();
        // The used cards count 50 + 5 + 5 = 60: the eight, marked 1, is included, and the jack,
        // marked 2, leaves its 10 out. The hand of two aces and a king costs 15 + 15 + 10 = 40,
        // and the badge shows its own 50.
        board.AddScore(1042, 1, 0, 0, new(175, 175, [0, 13, 6, 9], [0, 0, 1, 2], [12, 25, 11], [new(7, 1, 50)]), 30);
        Driver.Run(1);
        var texts = Driver.VisibleTexts().Select(text => text.Value).ToList();
        Assert.Contains(Helper.GetScoreText(60), texts);
        Assert.Contains("<color=#FF0000FF>-40P</color>", texts);
        Assert.Contains(Helper.GetScoreText(50), texts);
        var used = Stage.FindAll<ControlEndRound>().Single().Node.GetAllInChildren<CardLayout>()[0];
        // Card nodes are named by id. The jack, 9, is still drawn although its points aren't
        // counted.
        Assert.Equal(["0", "13", "6", "9"], used.Node.Children.Select(card => card.Name));
        Assert.False(board.IsResultShowing());
    }

    [Fact]
    public void AResultThatFindsNoScoreBoardOpensTheGameResultItself()
    {
        // The room has to be there before the result starts, since it tells which of the four
        // places are taken.
        SeatTwoOfFour();
        OneRoundResult().Start();
        Driver.Run(1);
        var result = Driver.Find<UIEndGame>();
        // A place without a ControlEndGame and one without an avatar both read as false.
        Assert.Equal(
            [true, true, false, false],
            result.Places.Select(place =>
                place.GetInChildren<ControlEndGame>()?.Node.GetInChildren<ControlAvatar>() is not null
            )
        );
    }

    /// <summary>
    /// A round's scores are set to the right of their columns: the widest that a round gives, side by side, keep the
    /// kit's gap between their letters at every window shape, the 4:3 one where the columns close up included.
    /// </summary>
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1366, 768)]
    [InlineData(2560, 1080)]
    public void The_widest_round_scores_keep_the_kits_gap_between_them(int width, int height)
    {
        // The window shape is set before anything is created, so the layout is made for it.
        Driver.Pixels = new(width, height);
        SeatTwoOfFour();
        UIEndGame
            .Create()
            .AddResult(
                new(
                    0,
                    [
                        [-175, 215, -135, 185],
                    ],
                    [0, 0, 0, 0],
                    [0, 0, 0, 0]
                ),
                [true, true, true, true]
            );
        Driver.Run(1);

        var line = Stage.FindAll<ControlResultScore>().Single().Node;
        // LinesArea is the box of the lettering itself; transformed to world space, it lets the
        // gaps be measured between letters and not between columns.
        var letters = Enumerable
            .Range(0, UIEndRound.Places)
            .Select(place => line.Find($"Score{place}")!.Require<Text>())
            .Select(text => text.LinesArea.Transform(text.Node.LocalToWorld))
            .ToList();
        // Each score is compared with its left neighbour, so four places give three gaps. Half a
        // unit is allowed for rounding, and there is no upper limit.
        for (var place = 1; place < letters.Count; place++)
            Assert.InRange(
                (letters[place].Min.X - letters[place - 1].Max.X) / Screen.WorldPerUnit,
                UIEndGame.ColumnGap - 0.5f,
                float.MaxValue
            );
    }

    [Fact]
    public void A_result_told_twice_fills_the_one_result_window_again()
    {
        SeatTwoOfFour();

        // Both results start before a frame runs, so the second meets a window that has only just
        // been made.
        OneRoundResult().Start();
        new ActionRoomResult(
            new(
                0,
                [
                    [10, 20, 0, 0],
                    [5, 5, 0, 0],
                ],
                [0, 0, 0, 0],
                [-50, 50, 0, 0]
            )
        ).Start();
        Driver.Run(1);

        Assert.Single(Stage.FindAll<UIEndGame>());
        // Two lines, not three: the first result's round is replaced. The 25 below is the second
        // seat's 20 + 5 from the later result.
        Assert.Equal(2, Stage.FindAll<ControlResultScore>().Count);
        Assert.Contains(Helper.GetScoreTextRoom(25), Driver.VisibleTexts().Select(text => text.Value));
    }

    /// <summary>
    /// Each row is the kind of game, the scores by round and seat, the chips by seat, and then the
    /// points and chips expected for the two players. A missing score counts as 0, so the third row
    /// gives 80 + 5 = 85 and -20 + 0 = -20; entries beyond the four seats are ignored.
    /// </summary>
    public static TheoryData<uint, int[][], long[], int[], long[]> UnevenResults =>
        new()
        {
            // Shorter than the seats: what is missing counts for nothing.
            {
                0,
                [
                    [80, -20],
                ],
                [900],
                [80, -20],
                [900, 0]
            },
            // Longer than the seats, with one round longer than the rest.
            {
                1,
                [
                    [80, -20, 0, 0, 7],
                    [10, 10, 0, 0, 0, 9],
                ],
                [900, -1000, 0, 0, 5, 5],
                [90, -10],
                [900, -1000]
            },
            // One round that names fewer seats than the others.
            {
                2,
                [
                    [80, -20, 0, 0],
                    [5],
                ],
                [900, -1000, 0, 0],
                [85, -20],
                [900, -1000]
            },
            {
                0,
                [
                    [],
                ],
                [],
                [0, 0],
                [0, 0]
            },
            // A kind of game that isn't known.
            {
                200,
                [
                    [80, -20, 0, 0],
                ],
                [900, -1000, 0, 0],
                [80, -20],
                [900, -1000]
            },
        };

    [Theory]
    [MemberData(nameof(UnevenResults))]
    public void AResultListThatDoesNotFitTheSeatsIsReadAsFarAsItGoes(
        uint mode,
        int[][] score,
        long[] chips,
        int[] points,
        long[] won
    )
    {
        SeatTwoOfFour();

        new ActionRoomResult(new(mode, score, [.. chips.Select(chip => (int)chip)], chips)).Start();
        Driver.Run(1);

        var places = Driver.Find<UIEndGame>().Places;
        for (var p = 0; p < places.Count; p++)
        {
            var texts = Driver
                .VisibleTexts()
                .Where(text => text.Node.IsWithin(places[p]))
                .Select(text => text.Value)
                .ToList();
            // The expected points cover the two players only; the places after them must show no
            // text at all.
            if (p < points.Length)
            {
                Assert.Contains(Helper.GetScoreTextRoom(points[p]), texts);
                // The surrounding tag brackets make the whole number match, so that 900 isn't
                // found inside a longer one.
                Assert.Contains(texts, text => text.Contains($">{Helper.ChipText(won[p], 4)}<"));
            }
            else
                Assert.Empty(texts);
        }
        // Every round names the two players' scores, and a dash in the places that nobody took.
        foreach (var line in Stage.FindAll<ControlResultScore>())
        {
            Assert.Contains(">-<", line.Node["Score2"].Require<Text>().Value);
            Assert.Contains(">-<", line.Node["Score3"].Require<Text>().Value);
        }
        // Every row, the unknown kind of game included, must leave a warning about the result but
        // no error.
        Assert.Contains(Driver.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("result"));
        Assert.DoesNotContain(Driver.Logged, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void StepsWithoutTheirWidgetOrPictureEndAtOnce()
    {
        var ended = 0;
        foreach (
            var step in new IVisualAction[]
            {
                new ActionPlayerEvent(1, Const.GameEventType.KNOCK),
                new ActionPlayerEvent(1, (Const.GameEventType)99),
                new ActionTableNotify(SceneGame.NOTIFY.RoundEnd, 255, 255),
                new ActionBrooch(0, 1),
                new ActionEmotion(0, 0, 0, _ => null),
                new ActionThrowItem(null, null, 3),
            }
        )
        {
            // The handler is added before Start because these steps end inside it; no frame runs
            // before the count is checked.
            step.AddEndEvent(() => ended++);
            step.Start();
        }
        Assert.Equal(6, ended);
    }

    [Fact]
    public void ANoticeDipsTheMusicAndADestroyedOneStillBringsItBackAndEndsItsStep()
    {
        Preferences.SetFloat(SoundManager.MusicSliderKey, 0.8f);
        var ended = 0;
        var notice = GameObjectFactory.NewGameNotify(SceneGame.NOTIFY.RoundBegin);
        Show(notice);
        MusicDip.Over(notice, () => ended++);
        // Volume is in decibels, 20 times the logarithm of the level: the setting of 0.8 is dipped
        // to 0.4, about -8 dB, and returns to about -1.9 dB.
        Assert.Equal(20 * MathF.Log10(0.4f), SoundManager.BGMVolume, 3);

        notice.Destroy();
        // The tick after the destruction is what restores the music and calls the end handler,
        // once.
        Driver.Tick();
        Assert.Equal(20 * MathF.Log10(0.8f), SoundManager.BGMVolume, 3);
        Assert.Equal(1, ended);
        // The logarithm of 0 has no finite value, so a muted slider gives the floor of -80 dB.
        Assert.Equal(-80, MusicDip.DippedDecibels(0), 3);

        // A plain box in the notice's place holds nothing up: one tick ends its step, and the
        // music stands at its full setting.
        var silent = Kit.Box("Silent");
        Show(silent);
        MusicDip.Over(silent, () => ended++);
        Driver.Tick();
        Assert.Equal(2, ended);
        Assert.Equal(20 * MathF.Log10(0.8f), SoundManager.BGMVolume, 3);
    }

    /// <summary>
    /// Share takes a picture of the result and hands it, with the game's words, to the box that stands for a share
    /// sheet, whose button copies both; a failed capture shares nothing and gives the button back.
    /// </summary>
    [Fact]
    public void AResultIsSharedAsAPictureAndAFailedCaptureSharesNothing()
    {
        var room = new Room(0, 7, 0, false, 1000);
        Game.InstallRoom(room);
        var result = UIEndGame.Create();
        Driver.Run(1);
        // The picture's name carries the room's number, 7, so the blocking folder has to use
        // exactly this path.
        var picture = Path.Combine(Stage.Host.DataFolder, "DUMMY_room_7.png");

        // A folder in the picture's place makes the capture fail.
        Directory.CreateDirectory(picture);
        Driver.Click("EndGame/Share");
        // The button becoming clickable again is the sign that the failed attempt is over; only
        // then does the missing box prove anything.
        Driver.WaitFor(() => Driver.CanClick("EndGame/Share"), 10, "the share button back");
        Assert.False(Driver.Has("MSGBox"));

        // The folder must go first, or the second capture would fail like the first.
        Directory.Delete(picture);
        Driver.Click("EndGame/Share");
        Driver.WaitToSee("end_game_share_label");
        Assert.False(Driver.Has("EndGame/Share"));
        Driver.Click("MSGBox/ok");
        // The clipboard holds three lines: subject, text and the path of a picture file, whose
        // bytes are compared below.
        var copied = Stage.Host.Clipboard.Split('\n');
        Assert.Equal(
            [Localization.Get("end_game_share_subject"), Localization.Get("end_game_share_text")],
            copied[..2]
        );
        Assert.Equal(File.ReadAllBytes(picture), File.ReadAllBytes(copied[2]));
        Driver.WaitToSee("share_copied");
        // Closing the result is also what leaves the room, hence the exit request.
        result.DoClose();
        AssertSent(ApiTranslator.CreateRoomExit());
    }

    // A Dummy table of four at which the first two seats play.
    void SeatTwoOfFour()
    {
        var room = new Room(0, 7, 0, false, 1000);
        Game.InstallRoom(room);
        // All four seats get attributes, but the last list, 1, 1, 0, 0, marks only the first two
        // as playing.
        room.SetData(30, [], [.. Enumerable.Repeat(new PlayerAttribute(7, 0, 0, []), 4)], [], 30, [1, 1, 0, 0]);
    }

    /// <summary>
    /// Every call builds a new step that hasn't started, so a test can seat the players first and
    /// choose when to call Start.
    /// </summary>
    static ActionRoomResult OneRoundResult() =>
        new(
            new(
                0,
                [
                    [80, -20, 0, 0],
                ],
                [0, 0, 0, 0],
                [900, -1000, 0, 0]
            )
        );
}
