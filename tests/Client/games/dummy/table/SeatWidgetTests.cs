/*
 * Tests the seat widget, the turn clock and the seat map on their own, with no server or game
 * behind them. Widgets come from prefab templates or are built in code, are put on the stage with
 * Show where layout or time matters, and are moved on by Run. Checks that depend on animation or
 * the clock therefore come after a Run long enough for it.
 */
namespace Cardvale.Client.Tests;

/// <summary>The seat widget, the turn clock and the seat map of the card tables.</summary>
public sealed class SeatWidgetTests : UiTest
{
    static ControlPlayerInfo NewSeat() => Templates.Instantiate("Prefabs/PlayerInfo")!.Require<ControlPlayerInfo>();

    /// <summary>
    /// The limit lies between 20 and 21 characters for other players' lines; an own line gets the
    /// longest time.
    /// </summary>
    [Theory]
    [InlineData(20, false, 1f)]
    [InlineData(21, false, 2f)]
    [InlineData(95, true, 3f)]
    public void A_balloon_stays_longer_for_longer_lines_and_longest_for_the_own(int length, bool own, float seconds) =>
        Assert.Equal(seconds, ControlPlayerInfo.ChatTime(new string('a', length), own));

    [Fact]
    public void A_long_chat_line_is_cut_after_ninety_characters()
    {
        // The limit counts the text without its dots: 91 characters become 90 and three dots,
        // while exactly 90 stay untouched.
        Assert.Equal(new string('b', 90) + "...", ControlPlayerInfo.CutChat(new string('b', 91)));
        Assert.Equal(new string('b', 90), ControlPlayerInfo.CutChat(new string('b', 90)));
    }

    [Fact]
    public void The_stack_of_backs_follows_the_hand_count()
    {
        var seat = NewSeat();
        Show(seat.Node);
        // A count that no hand can reach shows in figures over a stack of at most a deck.
        foreach (
            var (count, backs, text) in new[]
            {
                (5, 5, "5"),
                (7, 7, "7"),
                (2, 2, "2"),
                (0, 0, "0"),
                (65_535, 52, "65,535"),
                (-1, 0, "-1"),
            }
        )
        {
            // One seat takes all the counts in turn, so its stack has to shrink (7, 2, 0) as well
            // as grow. The backs are held between 0 and 52, but the figures show the count as
            // given, even -1.
            seat.SetCardCount(count);
            Run(0.3);
            Assert.Equal(backs, seat.CardBackCount);
            Assert.Equal(text, seat.Node.Find("CardCount/Count/Text")!.Require<Text>().Value);
        }
    }

    /// <summary>A new account's name, the longest that the service gives, shows whole and clear of a banner's frame.</summary>
    [Fact]
    public void A_new_accounts_name_shows_whole_inside_the_plate_with_room()
    {
        var seat = NewSeat();
        Show(seat.Node);
        var name = seat.Node.Find("Plate/NameObj/Name")!.Require<Text>();
        name.Value = "Player 100001";
        Run(0.1);
        var plate = seat.Node.Find("Plate")!;
        var area = plate.WorldRect;
        var ink = name.LinesArea.Transform(name.Node.LocalToWorld);
        // Turns world lengths into the plate's own units: a plate 200 units wide that covers 100
        // in the world gives 2, so a gap of 10 counts as 20.
        var units = plate.Rect.Width / area.Width;
        Assert.False(name.IsShortened);
        // Checked beside IsShortened because a long name could also be made to fit by shrinking
        // its letters.
        Assert.True(name.ShownSize >= 18, $"the name is {name.ShownSize} units high");
        // The frame of a banner lies some thirteen units inside the plate's edge.
        Assert.InRange((ink.Min.X - area.Min.X) * units, 16, 70);
        Assert.InRange((area.Max.X - ink.Max.X) * units, 16, 70);
    }

    [Fact]
    public void The_score_shows_the_total_first_only_once_there_is_one()
    {
        var seat = NewSeat();
        seat.SetScore(0);
        Assert.Equal(Helper.GetRoundScoreText(0), seat.ScoreText);
        // Once set, the total stays in front of the round's score, which changes after it.
        seat.SetAccumulateScore(120);
        seat.SetScore(-30);
        Assert.Equal($"{Helper.GetAccumulateScoreText(120)} | {Helper.GetRoundScoreText(-30)}", seat.ScoreText);
    }

    [Fact]
    public void The_clock_warns_then_times_out_once_and_lets_its_marker_go()
    {
        var root = Kit.Box("Root0").Sized(150, 160);
        Show(root);
        var marker = Templates.Instantiate("Prefabs/Turn", root)!.Named("Turn");
        var timeouts = 0;
        marker.Require<ControlTurn>().Set(0, 10, () => timeouts++);
        // Taken while the marker still exists: the time-out removes the marker from the root, and
        // the clock is still questioned after that.
        var clock = marker.Require<ControlTurn>().GetClock()!;
        // 7.1 of the 10 seconds are gone, so the warning must have begun with 2.9 left.
        Run(7.1);
        Assert.Equal(ControlTime.WARNING, clock.ClockState);

        // Frames longer than the time left still fire the time-out once.
        Driver.FrameSeconds = 1;
        // Steps of a whole second overshoot the 2.9 that are left, and many more frames follow, so
        // a time-out that fired again would raise the count above one.
        Run(20);
        Driver.FrameSeconds = 1 / 60.0;
        Assert.Equal((1, ControlTime.TIMED_OUT), (timeouts, clock.ClockState));
        Assert.Null(root.Find("Turn"));

        // Time granted after the time-out is refused: nothing is waiting for it any more.
        clock.Set(20);
        Assert.Equal(0, clock.TimeLeft);
        Assert.Contains(LogLines, line => line.Contains("timeout didn't set yet."));
    }

    [Fact]
    public void An_extension_starts_the_clock_again_with_the_later_warnings()
    {
        var root = Kit.Box("Root0").Sized(150, 160);
        Show(root);
        var turn = Templates.Instantiate("Prefabs/Turn", root)!.Require<ControlTurn>();
        turn.Set(0, 10, () => { });
        // Past the 7.1 at which the test above finds the clock warning, so the extension has to
        // bring it back from WARNING to RUNNING. The new warning must then begin between 14.5 and
        // 15.2 seconds after the extension.
        Run(7.5);
        turn.Set(30);
        var clock = turn.GetClock()!;
        Assert.Equal((ControlTime.RUNNING, true), (clock.ClockState, clock.IsExtended));
        Run(14.5);
        Assert.Equal(ControlTime.RUNNING, clock.ClockState);
        Run(0.7);
        Assert.Equal(ControlTime.WARNING, clock.ClockState);
    }

    /// <summary>
    /// Builds a seat map from tuples, naming each node by its index so that the tests can tell by
    /// name who sits where.
    /// </summary>
    static PlayerSeatControl Seats(params (bool Special, uint Pos, bool Player, uint Priority)[] options)
    {
        var control = new Node("Seats").Add<PlayerSeatControl>();
        control._Seats =
        [
            .. options.Select(
                (o, i) =>
                    new PlayerSeatControl.SeatOptions(new Node($"Seat{i}"), o.Special, o.Pos, o.Player, o.Priority)
            ),
        ];
        return control;
    }

    [Fact]
    public void The_player_sits_on_the_player_seat_and_the_others_follow_round_the_table()
    {
        var control = Seats((false, 0, true, 0), (false, 0, false, 0), (false, 0, false, 0), (false, 0, false, 0));
        // User 30 is at remote position 2 and takes Seat0, the only player seat. The rest follow
        // from there: position 3 on Seat1, then round to position 0 on Seat2 and 1 on Seat3.
        control.Setup([10, 20, 30, 40], myId: 30);
        Assert.Equal(
            ["Seat2", "Seat3", "Seat0", "Seat1"],
            Enumerable.Range(0, 4).Select(pos => control.GetSeatFromRemotePos((uint)pos)!.Name)
        );
        // No player has the id 0, so the lookup gives null and not some empty seat.
        Assert.Null(control.GetSeatFromId(0));
        Assert.Equal("Seat0", control.GetSeatFromId(30)!.Name);
    }

    [Fact]
    public void A_seat_kept_for_fuller_tables_stays_empty_and_too_many_players_change_nothing()
    {
        var control = Seats(
            (false, 0, true, 0),
            (false, 0, false, 0),
            (false, 0, false, 0),
            (false, 0, false, 5),
            (false, 0, false, 0),
            (false, 0, false, 0)
        );
        // Five players for six seats: Seat3, with priority 5 against 0 for the others, is the one
        // left out, so position 3 lands on Seat4.
        control.Setup([1, 2, 3, 4, 5], myId: 1);
        Assert.DoesNotContain(
            "Seat3",
            Enumerable.Range(0, 5).Select(pos => control.GetSeatFromRemotePos((uint)pos)?.Name)
        );
        // Seven players do not fit six seats. The call logs this and keeps the earlier map, which
        // is why position 3 is still on Seat4.
        control.Setup([1, 2, 3, 4, 5, 6, 7], myId: 1);
        Assert.Contains(LogLines, line => line.Contains("Received more players than seats (7 > 6)"));
        Assert.Equal("Seat4", control.GetSeatFromRemotePos(3)!.Name);
    }

    [Fact]
    public void A_seat_keeps_its_panel_for_the_same_user_and_shows_each_face_once()
    {
        var node = PlayerSeat.Layout();
        Show(node);
        var seat = node.Require<PlayerSeat>();
        var shown = 0;
        seat.SetPlayerInfo(new PlayerSeat.PlayerInfoData { userId = 0, chips = 500 }, _ => shown++);
        var panel = seat.GetPlayerInfo();
        // The same user again: the panel is kept and takes the new chips, and the callback, which
        // ran when the panel was made, does not run a second time.
        seat.SetPlayerInfo(new PlayerSeat.PlayerInfoData { userId = 0, chips = 900 }, _ => shown++);
        Assert.Same(panel, seat.GetPlayerInfo());
        Assert.Equal((1, "900"), (shown, panel!.ScoreText));

        seat.AddCard(7, -1, avoidDupe: true, 0.1f, null, Const.GameType.DUMMY);
        // Card 7 is already there, so with avoidDupe nothing is added and the callback is not
        // called. The -1 that follows names no card and adds a child to neither layout.
        seat.AddCard(7, -1, avoidDupe: true, 0.1f, Note("again"), Const.GameType.DUMMY);
        seat.AddCard(-1, -1, avoidDupe: false, 0.1f, null, Const.GameType.DUMMY);
        Run(1.5);
        Assert.Equal([7u], seat.Cards);
        Assert.Equal((1, 0), (seat.GetShownCardLayout().Node.ChildCount, seat.GetHideCardLayout().Node.ChildCount));
        Assert.Empty(heard);

        Assert.Equal("QueenSpade", seat.GetBroochPos(2)!.Name);
        // A number without a place of its own falls back to the general Brooch node instead of
        // null.
        Assert.Equal("Brooch", seat.GetBroochPos(9)!.Name);
    }
}
