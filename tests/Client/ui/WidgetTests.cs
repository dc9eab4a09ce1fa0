/*
 * Exercises the client's widgets on an offline game: sliders, lists, tabs, menus, timers, captions
 * and safe-area pieces. A test builds a small tree with the Kit helpers, which the static import
 * lets it call by bare name, puts it on screen with Show, works it through Driver or Input, and
 * compares nodes or the `heard` list, into which the callbacks from Note write. Driver.Tick and
 * Driver.Run move the game on, so layout, animation and timeouts are measured after them. xUnit
 * makes a new instance for each case, so `heard` starts empty every time.
 */
using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client.Tests;

public sealed class WidgetTests : UiTest
{
    /// <summary>
    /// With a minimum of 100 and steps of 100, position 4 gives 100 + 4 * 100 = 500. Position 8
    /// would give 900, so the amount is held at the limit of 550 and the handle goes back to 5, the
    /// first step that reaches it. Position 2.5 yields the whole step 300 though the handle stays
    /// where it was put. The last case needs long amounts: the top position is 9, the last whole
    /// step below the maximum.
    /// </summary>
    [Theory]
    [InlineData(100, 1000, 100, 550, 4, 500, 4)]
    [InlineData(100, 1000, 100, 550, 8, 550, 5)]
    [InlineData(100, 1000, 100, 550, 2.5f, 300, 2.5f)]
    [InlineData(0, 9_999_999_999, 1_000_000_000, long.MaxValue, 10, 9_000_000_000, 9)]
    public void The_stepped_slider_keeps_to_its_steps_and_limit(
        long min,
        long max,
        long step,
        long limit,
        float moved,
        long amount,
        float rests
    )
    {
        var stepped = new ControlSlider { _Slider = SliderBar().Require<Slider>() };
        Show(stepped._Slider.Node.With(stepped));
        // The steps and the limit must be set before the handle moves, since the move is judged
        // against them.
        stepped.SetupStepSlider(min, max, step, limit);
        stepped._Slider.Value = moved;
        Assert.Equal((amount, rests), (stepped.RealValue.GetValue(), stepped._Slider.Value));
    }

    /// <summary>
    /// Three milestones own a third each, and a value moves evenly within its third. 5 is half of
    /// the way to 10, so 1/6; 20 is half of the way from 10 to 30, so 1/3 + 1/6 = 0.5; 90 is past
    /// the last milestone and stops at 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1 / 6f)]
    [InlineData(20, 0.5f)]
    [InlineData(90, 1)]
    public void Each_milestone_owns_an_equal_share(uint value, float share)
    {
        var bar = new MilestoneSlider { _Slider = SliderBar().Require<Slider>() };
        bar.Setup([10, 30, 60]);
        bar.UpdateValue(value);
        Assert.Equal(share, bar._Slider.Value, 4);
    }

    /// <summary>
    /// 2500 of 10000 fills a quarter. A maximum of 0 gives an empty gauge instead of a division by
    /// zero, and setFull fills it whatever the share and leaves the maximum out of the text.
    /// </summary>
    [Theory]
    [InlineData(2500, 10000, false, 0.25f, "2,500/10K")]
    [InlineData(7, 0, false, 0, "7/0")]
    [InlineData(2500, 10000, true, 1, "2,500")]
    public void A_gauge_fills_by_its_share_and_never_divides_by_nothing(
        ulong current,
        ulong max,
        bool setFull,
        float fill,
        string text
    )
    {
        var gauge = Show(GaugeFilled.Layout(300)).GetInChildren<GaugeFilled>()!;
        // The gauge starts full so that the expected 0 for a zero maximum must have been written
        // by UpdateFilled.
        gauge._FilledImage.Value = 1;
        gauge.UpdateFilled(current, max, setFull);
        Assert.Equal((fill, text), (gauge._FilledImage.Value, gauge._CurrentValue!.Value));
    }

    [Fact]
    public void A_tip_closes_at_a_second_click_at_a_press_elsewhere_and_by_itself()
    {
        Show(ControlTip.Layout("ok"));
        // Each round opens the tip afresh and closes it another way: a second click on the help
        // button, a press elsewhere, or nine seconds of waiting.
        foreach (var dismiss in new Action[] { () => Driver.Click("help"), ClickOutside, () => Driver.Run(9) })
        {
            Driver.Click("help");
            // The tip has to be still there after a second, or the dismissal that follows would
            // prove nothing.
            Driver.Run(1);
            Assert.True(Driver.Has("Tooltip"));
            dismiss();
            Driver.WaitGone("Tooltip", seconds: 0.5);
        }
    }

    [Fact]
    public void A_tip_beside_a_button_at_the_screens_side_narrows_to_keep_within_it()
    {
        var screen = Kit.ScreenCanvas(
                "Test",
                SortingLayer.Default,
                ControlTip.Layout("suggest_options").At(Anchor.Right, -120)
            )
            .SetParent(null);
        Driver.Tick();
        Driver.Click("help");
        Driver.Run(1);

        var balloon = Driver.Find("Tooltip");
        // World rectangles are not in screen units, so the margin is converted by the world width
        // of one unit. Half a unit of the margin is allowed for rounding.
        var perUnit = screen.WorldRect.Width / Screen.Size.X;
        Assert.True(
            balloon.WorldRect.Max.X <= screen.WorldRect.Max.X - (Upright.EdgeMargin - 0.5f) * perUnit,
            $"{balloon.WorldRect} in {screen.WorldRect}"
        );
        // The narrower balloon must wrap its words on more lines and still show all of them.
        Assert.True(balloon["Text"].Require<Text>() is { ShownLines: > 1, IsCut: false });
    }

    [Theory]
    [InlineData(0, "short")]
    [InlineData(1.5, "long")]
    public void A_press_is_either_a_tap_or_a_hold_and_starts_the_cooldown(double held, string expected)
    {
        // With a cooldown of one second, the click that follows the release straight away has to
        // go unheard, so `heard` holds just one entry: "short" for a press let go at once, "long"
        // for one held for 1.5 seconds.
        var press = new ButtonLongAction { _ClickCooldown = 1 };
        press.SetupAction(Note("short"), Note("long"));
        Show(PlainButton("ok").With(press));
        // The press is reported as raw pointer input because the button has to stay down for a
        // chosen time. Show puts the piece in the middle of the screen, which is where the pointer
        // goes.
        Input.ReportMove(Screen.Pixels / 2);
        Input.ReportButton(PointerButton.Left, down: true);
        Driver.Run(held);
        Input.ReportButton(PointerButton.Left, down: false);
        Driver.Tick();
        Driver.Click("ok");
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void The_room_menu_stays_for_its_own_entries_and_folds_at_a_press_outside_or_in_time()
    {
        var (button, panel) = (RoundButton("menu"), Column(PlainButton("ok")));
        Show(
            button.With(
                new MiscRoomMenu
                {
                    _Game = Const.GameType.DUMMY,
                    _ShowPanelButton = button.Require<Button>(),
                    _MiscPanel = panel,
                }
            ),
            panel
        );
        Driver.Click("menu");
        // A press on the panel's own entry must not count as a press outside.
        Driver.Click("ok");
        Assert.True(panel.Active);
        ClickOutside();
        Assert.False(panel.Active);
        // Opened again and left alone, the panel is still there after 7 seconds and gone within
        // the 2 after that.
        Driver.Click("menu");
        Driver.Run(7);
        Assert.True(panel.Active);
        Driver.WaitGone("ok", seconds: 2);
    }

    [Fact]
    public void A_long_list_grows_as_it_is_scrolled_and_starts_again_with_new_data()
    {
        Show(Template.Build<Numbers>(numbers => numbers.Layout()));
        var (list, view) = (Driver.Find<Numbers>(), Driver.Find<ScrollView>());
        list.OnDataArrived(Enumerable.Range(0, 23));
        // The list builds 10 rows at first and up to 5 more each time its end is reached: 10, 15,
        // 20, then the 3 that are left. The second 23 shows that another scroll at the end adds
        // nothing. Each count is taken before the scroll, so a scroll's effect is seen in the next
        // round.
        foreach (var built in new[] { 10, 15, 20, 23, 23 })
        {
            Driver.Run(0.1);
            Assert.Equal(built, view.Content!.ChildCount);
            view.ScrollToEnd();
        }
        // New data must drop the 23 old rows and begin with a first batch at the top, not carry on
        // from the old offset.
        list.OnDataArrived(Enumerable.Range(100, 23));
        Driver.Run(0.1);
        Assert.Equal((10, "100", Vector2.Zero), (view.Content!.ChildCount, view.Content.GetChild(0).Name, view.Offset));
    }

    [Fact]
    public void A_buffered_list_whose_first_entries_are_filtered_out_still_fills_the_view()
    {
        var scroll = ScrollList(out var content).Sized(300).With<ScrollLazyLoad>();
        var list = new BufferedList
        {
            _Layout = content,
            _Scroll = scroll.Require<ScrollLazyLoad>(),
            _StartingObjs = 4,
        };
        Show(scroll.With(list));
        // Entries 0 to 5 are hidden, so the four that are built at once are all out of sight, and
        // the list has to go on building by itself without a scroll.
        list.SetVisibleFunc(entry => int.Parse(entry.Name, CultureInfo.InvariantCulture) >= 6);
        foreach (var number in Enumerable.Range(0, 50))
            list.QueueObj(() => Box($"{number}").Sized(100));
        // QueueObj takes a function that makes the entry, so 50 entries can be queued while just
        // the starting 4 exist.
        Assert.Equal(4, content.ChildCount);
        Driver.Run(1);
        // Three rows of 100 fill the view of 300. The upper bound shows that the list stops soon
        // after that and doesn't build all 44 visible entries.
        Assert.InRange(content.Children.Count(entry => entry.Active), 3, 10);
    }

    [Fact]
    public void A_swipe_turns_one_page_and_stops_at_the_last()
    {
        var swipe = new SwipeScrollRect
        {
            Content = Box("Wide").Sized(900, 200).At(Anchor.TopLeft),
            Horizontal = true,
            Vertical = false,
        };
        Show(Box("View", swipe.Content).Sized(300, 200).Clipped().Blocking().With(swipe));
        // Content 900 wide in a view of 300 makes three pages, at the positions 0, 0.5 and 1. A
        // short drag of 60 is enough to turn one; the third drag finds no further page and stays
        // at 1, and the last goes back to 0.5.
        foreach (var (by, position) in new[] { (-60, 0.5f), (-60, 1), (-60, 1), (60, 0.5f) })
        {
            Driver.Drag(swipe.Node, new(by, 0));
            Driver.Run(1);
            Assert.Equal(position, swipe.NormalizedPosition.X, 3);
        }
    }

    [Fact]
    public void Pages_wrap_around_and_survive_quick_turns()
    {
        Show(PageDotNavigator.Layout(Box("A"), Box("B"), Box("C")).Sized(600, 200));
        // The rounds follow on from each other: left from A wraps to C; right and left from C,
        // with no wait between them, pass A and end on C again; the dot with index 1 leads to B.
        foreach (var (clicks, page) in new[] { ("left", "C"), ("right left", "C"), ("Dots/1", "B") })
        {
            foreach (var click in clicks.Split(' '))
                Driver.Click(click);
            Driver.Run(1);
            var shown = Assert.Single(Driver.Find("PageParent").Children, child => child.Active);
            // A position of zero shows that the page has come to rest in its place, even when a
            // turn was cut short by the next.
            Assert.Equal((page, Vector2.Zero), (shown.Name, shown.AnchoredPosition));
        }
    }

    [Fact]
    public void The_dropdown_opens_over_what_is_below_reports_the_choice_last_and_folds_at_a_press_outside()
    {
        // The button stands under the opened options, so a click that fell through them would
        // write "below" in `heard`.
        Show(ExtendDropdown.Layout().As(out ExtendDropdown dropdown), PlainButton("ok", Note("below")).Sized(300));
        dropdown.SetupComplex([new("day", [1]), new("day", [7])]);
        dropdown.SetCallback(position => heard.Add($"{position}"));
        Driver.Click("Header");
        Driver.Click("Option1");
        Driver.WaitGone("Options", seconds: 0.2);
        // The starting choice, position 0, is reported before the clicked one, so the last report
        // is the player's choice.
        Assert.Equal(["0", "1"], heard);
        Assert.True(Driver.Sees("7 days"));

        Driver.Click("Header");
        Driver.Run(0.2);
        ClickOutside();
        Driver.WaitGone("Options", seconds: 0.2);
        // With a single option there is nothing to choose, so the header takes no clicks.
        dropdown.Setup(["only"]);
        Assert.False(Driver.CanClick("Header"));
    }

    [Fact]
    public void Tabs_show_one_panel_run_their_action_once_and_a_locked_one_explains_itself()
    {
        var bar = Tabs(out _, "A", "B", "C").Wide(400).With<ControlContentTab>().As(out ControlContentTab tabs);
        Node[] panels = [Box("a"), Box("b"), Box("c")];
        tabs.SetContent(panels);
        bar["C"]
            .With(
                new ContentTabVipLvLock
                {
                    _VipLevelUnlock = 1,
                    _Title = "ok",
                    _Message = "Members only",
                }
            );
        Show([bar, .. panels]);
        // The listener list may be shorter than the tabs and may hold null for a tab without an
        // action. Setting it a second time must replace the first, not add to it.
        tabs.SetupListener([null, Note("B")]);
        tabs.SetupListener([null, Note("B")]);
        Driver.Click("B");
        Driver.Click("C/Lock");
        Driver.WaitToSee("Members only");
        // The click on the locked tab C shows its message and leaves panel B open.
        Assert.Equal([false, true, false], panels.Select(panel => panel.Active));
        // Choosing the tab from code counts as well, even though B is already selected: two
        // entries are expected in all, for the click and for this call.
        tabs.SetSelectIndex(1);
        Assert.Equal(["B", "B"], heard);
    }

    [Fact]
    public void Binding_the_account_unlocks_a_button_on_screen()
    {
        Show(PlainButton("ok", Note("pressed")).With<BindAccountBtnLock>());
        // The click goes to a place on screen and not to the button by name, because the lock is
        // what should receive it: the account window opens and "pressed" is not heard.
        Driver.ClickAt(Screen.Pixels / 2);
        Assert.Empty(heard);
        Driver.Click("BindAccount/close");
        Driver.WaitGone("BindAccount");
        // The button is not rebuilt after this, so the lock has to follow the change of value
        // itself for the same click to get through.
        Game.HasBound.SetValue(true);
        Driver.ClickAt(Screen.Pixels / 2);
        Assert.Equal(["pressed"], heard);
    }

    [Fact]
    public void A_locked_buttons_padlock_leaves_a_caption_that_fills_the_button_clear()
    {
        Show(PlainButton("link_club").With<BindAccountBtnLock>());
        Driver.Tick();

        var caption = Driver.Find("link_club").GetInChildren<Text>()!;
        var padlock = Driver.Find("Padlock");
        // The caption's node fills the button and would overlap the padlock in any case, so the
        // area of the drawn lines is measured, brought into world space to match the padlock's
        // rectangle.
        var letters = caption.LinesArea.Transform(caption.Node.LocalToWorld);

        Assert.True(padlock.Active);
        // Rectangles that merely touch share an area without width or height, and they pass.
        Assert.False(
            padlock.WorldRect.Intersect(letters) is { Width: > 0, Height: > 0 },
            $"{padlock.WorldRect} {letters}"
        );
    }

    [Fact]
    public void The_clock_and_the_counter_run_down_and_end_once()
    {
        var canvas = Show(Words().With<TimeLeftCounter>().As(out TimeLeftCounter counter));
        // Of 5.5 seconds, 4.5 are left after the first, shown rounded down as 00:00:04. The clock
        // goes from 3 to 2 in the same time.
        counter.Setup(Time.UtcNow.AddSeconds(5.5), Note("counter"), "Over");
        GameObjectFactory.NewZoboClock(canvas).Require<ZoboClock>().Setup(3, Note("clock"));
        Driver.Run(1);
        Assert.True(Driver.Sees("00:00:04") && Driver.Sees("2"));
        // Seven seconds have now gone by, beyond both ends. The clock ends first, at 3 seconds,
        // and each callback is heard once although time runs on.
        Driver.Run(6);
        Assert.Equal(["clock", "counter"], heard);
        Assert.True(Driver.Sees("Over") && !Driver.Has("ZoboClock"));
    }

    [Fact]
    public void The_top_bar_runs_the_exit_action_that_was_set_last_once()
    {
        // The action given to Create is replaced, not joined, by the later one.
        UIGameTopSection.Create(Note("first")).GetInChildren<UIGameTopSection>()!.SetupExitButton(Note("second"));
        Driver.Click("Leave");
        Assert.Equal(["second"], heard);
        Assert.False(Driver.Has("Stand"));
    }

    [Fact]
    public void A_panel_opened_by_its_switch_folds_at_the_next_press_elsewhere_or_in_time()
    {
        var (panel, opener) = (Box("Panel").Sized(100), Switch().Named("Opener"));
        var toggle = opener.Require<Toggle>();
        opener.With(
            new ToggleTarget
            {
                _Target = panel,
                _Toggle = toggle,
                _DetoggleAfterTap = true,
                _ShowTime = 30,
            }
        );
        Show(opener, panel);
        // Both ways of folding use the same switch, so it has to go off together with the panel:
        // if it stayed on, the next click on it would turn it off instead of opening the panel
        // again.
        foreach (var fold in new Action[] { ClickOutside, () => Driver.Run(31) })
        {
            Driver.Click("Opener");
            Driver.Run(1);
            Assert.True(panel.Active && toggle.IsOn);
            fold();
            Driver.Run(0.1);
            Assert.False(panel.Active || toggle.IsOn);
        }
    }

    /// <summary>
    /// Each side is held between (1024, 768) and (1450, 768). A width of 1600 is cut to 1450 and
    /// 1200 is kept; the height has equal limits, so both 900 and 700 end as 768.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 1450, 768)]
    [InlineData(1200, 700, 1200, 768)]
    public void A_dynamic_rect_follows_its_parent_between_limits(float width, float height, float wide, float high)
    {
        var bar = Box("Bar").With<DynamicRect>();
        Show(Box("Parent", bar).Sized(width, height));
        bar.Require<DynamicRect>().Setup(new(1024, 768), new(1450, 768));
        Assert.Equal(new Vector2(wide, high), bar.Size);
    }

    /// <summary>
    /// A list as high as its rows stands no taller than its few rows, and once they pass its greatest height it stops
    /// after the last row that fits whole, though part of the next would fit: no strip of its box stands empty beneath
    /// its rows, and the window round it takes the room back. A row that comes later is measured in.
    /// </summary>
    [Fact]
    public void A_list_as_high_as_its_rows_leaves_no_room_beneath_them()
    {
        var list = ScrollList(out var rows, Box("0").Sized(100, 60), Box("1").Sized(100, 90)).HighAsRows(250);
        var window = Column(list, Box("Foot").Sized(100, 40)).Gap(10).Named("Window").Wide(300);
        Show(window);
        var viewport = list.Require<ScrollView>().Viewport;
        Assert.Equal(60 + ListGap + 90, list.Size.Y, 1);
        Assert.Equal(list.Size.Y + 10 + 40, window.Size.Y, 1);

        // The three rows need 60 + 90 + 120 = 270 even without their gaps, over the greatest
        // height of 250, so the view stays at the first two and the third is reached by scrolling.
        Box("2").Sized(100, 120).SetParent(rows);
        Driver.Run(0.5);
        Assert.Equal(60 + ListGap + 90, list.Size.Y, 1);
        Assert.Equal(list.Size.Y, viewport.Size.Y, 1);
        Assert.True(list.Require<ScrollView>().Range.Y > 100);

        // Without the row of 90, the other two fit whole, and the list and the window round it
        // grow to hold them.
        rows.GetChild(1).Destroy();
        Driver.Run(0.5);
        Assert.Equal(60 + ListGap + 120, list.Size.Y, 1);
        Assert.Equal(list.Size.Y + 10 + 40, window.Size.Y, 1);
    }

    /// <summary>
    /// A list that fills a page's column stands in the rows it shows whole, and the column's other filling piece, the
    /// band round a heading, takes what they leave; with no such piece the column gathers the list in its middle. With
    /// rows enough for less than the room, it fills it.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_that_fills_its_column_stands_in_its_whole_rows(bool band)
    {
        var list = ScrollList(out var rows, Enumerable.Range(0, 6).Select(i => Box($"{i}").Sized(100, 60)))
            .FillsWholeRows();
        var page = Column(band ? Box("Band").Fill() : null, list).Gap(0).Named("Page").Sized(300, 300);
        Show(page);
        Driver.Run(0.5);
        var spare = 300 - RowsHigh(4, 60);
        Assert.Equal(RowsHigh(4, 60), list.Size.Y, 1);
        // This is the space above the list: with the band it is all the spare room, and without it
        // half, as the list then stands in the middle.
        Assert.Equal(band ? spare : spare / 2, -list.OffsetMax.Y, 1);

        // Destroying a row changes the children, so the loop goes over a copy. Two rows stay, too
        // few for the room, and the list then takes all 300, leaving the band nothing.
        foreach (var row in rows.Children.Skip(2).ToList())
            row.Destroy();
        Driver.Run(0.5);
        Assert.Equal(300, list.Size.Y, 1);
    }

    /// <summary>
    /// A list whose whole rows in its room would end on a section's heading ends before it instead: the heading comes
    /// into view with its first row. An unmarked row in the heading's place is shown as any other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_does_not_end_on_a_heading_whose_rows_are_out_of_view(bool heading)
    {
        var section = Box("Section").Sized(100, 40);
        var list = ScrollList(
                out _,
                [
                    .. Enumerable.Range(0, 3).Select(i => Box($"{i}").Sized(100, 60)),
                    heading ? section.HeadsRows() : section,
                    Box("3").Sized(100, 60),
                ]
            )
            .FillsWholeRows();
        // The room holds three rows, the section of 40 and 30 of the next row's 60, so the section
        // is the last piece that fits whole.
        Show(Column(list).Gap(0).Named("Page").Sized(300, RowsHigh(3, 60) + ListGap + 40 + ListGap + 30));
        Driver.Run(0.5);
        Assert.Equal(RowsHigh(3, 60) + (heading ? 0 : ListGap + 40), list.Size.Y, 1);
    }

    /// <summary>A grid's rows count as the list's rows: seven tiles in three rows of 50, 12 apart, show two in 150.</summary>
    [Fact]
    public void A_grid_as_high_as_its_rows_stops_after_its_last_whole_row()
    {
        // Three rows would need 3 * 50 + 2 * 12 = 174, more than 150; two need 112.
        var list = Scroller(Grid(3, 50, 50, Enumerable.Range(0, 7).Select(i => Box($"{i}").Sized(50)))).HighAsRows(150);
        Show(Column(list).Named("Room").Wide(200));
        Driver.Run(0.5);
        Assert.Equal(2 * 50 + GridSpacing, list.Size.Y, 1);
        Assert.Equal(list.Size.Y, list.Require<ScrollView>().Viewport.Size.Y, 1);
    }

    /// <summary>A sideways list of tiles 56 wide and 6 apart ends its view on a whole tile, centred in its box.</summary>
    [Theory]
    [InlineData(440, 7)]
    [InlineData(180, 3)]
    [InlineData(30, 1)]
    public void A_list_of_whole_tiles_cuts_none_at_its_edge(float room, int tiles)
    {
        var scroller = Scroller(
                Row(Enumerable.Range(0, 12).Select(i => Box($"{i}").Sized(56))).Gap(6),
                horizontal: true
            )
            .WholeTiles(56, 6, 0);
        Show(Box("Room", scroller).Sized(room, 60));
        Driver.Tick();
        var viewport = scroller.Require<ScrollView>().Viewport;
        // Seven tiles take 7 * 62 - 6 = 428 of 440, which leaves 6 at each side, and three fill
        // 180 exactly. A room of 30 is narrower than one tile, so the view is the room itself.
        var seen = Math.Min(room, tiles * 62 - 6);
        Assert.Equal(seen, viewport.Size.X, 2);
        Assert.Equal((room - seen) / 2, viewport.OffsetMin.X, 2);
    }

    /// <summary>
    /// A sideways list of whole tiles, or a column of rows, turned by a notch of the wheel, shorter than a tile, rests on
    /// the next tile's edge the way that the wheel went, down and back up: it neither stops between two nor springs back.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_list_turned_by_the_wheel_rests_on_the_next_tile_that_way(bool sideways)
    {
        var tiles = Enumerable.Range(0, 12).Select(i => Box($"{i}").Sized(200, 200));
        var scroller = sideways
            ? Scroller(Row(tiles).Gap(20), horizontal: true).WholeTiles(200, 20, 0)
            : Scroller(Column(tiles).Gap(20));
        Show(Box("Room", scroller).Sized(500, 500));
        Driver.Run(0.5);
        var view = scroller.Require<ScrollView>();
        var axis = sideways ? 0 : 1;

        view.OnWheel(new(0, -1));
        Driver.Run(1);
        // A tile and its gap make 220, so the edges of the tiles lie at 220 and 440.
        Assert.Equal(220, view.Offset[axis], 1);
        // Two notches in the same frame together still lead to just the next edge, from 220 to
        // 440.
        view.OnWheel(new(0, -1));
        view.OnWheel(new(0, -1));
        Driver.Run(1);
        Assert.Equal(440, view.Offset[axis], 1);
        view.OnWheel(new(0, 1));
        Driver.Run(1);
        Assert.Equal(220, view.Offset[axis], 1);
    }

    /// <summary>
    /// A chat's few lines stand at the foot of its view, the newest lowest; many lines, turned to the newest, fill the
    /// whole view, which is not narrowed to the lines that would fit from the top.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(12)]
    public void A_list_that_gathers_at_its_foot_keeps_its_newest_row_there(int rows)
    {
        var list = ScrollList(out var content, Enumerable.Range(0, rows).Select(i => Box($"{i}").Sized(380, 50)))
            .GathersAtFoot();
        Show(Box("Area", list).Sized(400, 310));
        // Two rows of 50 leave much of the 310 empty, while twelve overflow it. The same checks
        // hold for both: the view keeps its full height, and the last row's lower edge meets the
        // view's.
        var view = list.Require<ScrollView>();
        view.ScrollToEnd();
        Driver.Run(0.5);

        Assert.Equal(310, view.Viewport.Size.Y, 1);
        Assert.Equal(view.Viewport.WorldRect.Min.Y, content.Children[^1].WorldRect.Min.Y, 1);
    }

    [Fact]
    public void A_hidden_group_shows_again_when_its_first_wait_ends()
    {
        var hide = Show(Box("Bar").Sized(50)).Add<HideCanvasUntil>();
        // A wait that is already over hides nothing, so no CanvasGroup is added.
        hide.SetupHideUntil(-1);
        Assert.Null(hide.Node.Get<CanvasGroup>());
        hide.SetupHideUntil(2);
        Driver.Run(1);
        // A second wait during the first doesn't lengthen it: 2.1 seconds after the first call the
        // bar is visible, though this one alone would have lasted longer.
        hide.SetupHideUntil(5);
        Assert.Equal(0, hide.Node.Require<CanvasGroup>().Alpha);
        Driver.Run(1.1);
        Assert.Equal(1, hide.Node.Require<CanvasGroup>().Alpha);
    }

    [Fact]
    public void A_picture_in_words_changes_with_the_language_while_it_is_shown()
    {
        var (thai, english) = (Sprites.Get("Glyph/music"), Sprites.Get("Glyph/sound"));
        LanguageManager.Change("th");
        var picture = Picture("Glyph/gear", 40).With<SwitchSpriteLang>();
        Show(picture);
        // The sprites are set once, while Thai is the language; each later change must swap the
        // picture without another call.
        picture.Require<SwitchSpriteLang>().SetSprites(thai, english);
        LanguageManager.Change("en");
        Assert.Equal(english, picture.Require<Image>().Sprite);
        LanguageManager.Change("th");
        Assert.Equal(thai, picture.Require<Image>().Sprite);
    }

    /// <summary>
    /// A count of one takes the language's form for one, where the table gives one: the English badge says "1 pt" and
    /// "2 pts", and follows a change of language to the Thai, which has one form for every count.
    /// </summary>
    [Theory]
    [InlineData(1u, "1 pt", "1 แต้ม")]
    [InlineData(2u, "2 pts", "2 แต้ม")]
    [InlineData(0u, "0 pts", "0 แต้ม")]
    public void A_count_of_one_takes_its_own_form_where_the_language_has_one(uint points, string english, string thai)
    {
        LanguageManager.Change("en");
        var badge = PokdengHandRate.Layout();
        Show(badge);
        // The rank is set once, in English. The Thai text checked below must therefore come from
        // the badge's own answer to the change of language. A count of 0 takes the plural form, "0
        // pts".
        badge.Require<PokdengHandRate>().SetRank(PokdengRank.DIGIT, 1, points);
        var text = badge.Find("DIGIT/Plate/Text")!.Require<Text>();
        Assert.Equal((english, english), (text.Value, Localization.Format("pokdeng_rank_points", points)));
        LanguageManager.Change("th");
        // Thai's tone marks are drawn through the font's own forms, which the caption takes.
        Assert.Equal(ThaiFontAdjuster.Adjust(thai), text.Value);
    }

    /// <summary>
    /// Words that code writes on a caption without a key, a player's points say, stay when a tab hides and shows it
    /// again and when the language changes; a keyed caption beside it follows the language.
    /// </summary>
    [Fact]
    public void A_caption_that_code_wrote_keeps_its_words_when_shown_again_and_in_another_language()
    {
        LanguageManager.Change("en");
        var (points, keyed) = (Caption(), Caption("profile_chips"));
        var tab = Row(points, keyed);
        Show(tab);
        points.Require<Text>().Value = "40/100";
        // A frame runs while the tab is hidden and another once it is shown, so that whatever a
        // caption does on being shown again has happened before the check.
        tab.Active = false;
        Driver.Tick();
        tab.Active = true;
        Driver.Tick();
        LanguageManager.Change("th");

        Assert.Equal("40/100", points.Require<Text>().Value);
        Assert.Equal(Localization.Get("profile_chips"), keyed.Require<Text>().Value);
    }

    [Fact]
    public void The_safe_area_widgets_keep_out_of_the_cut_outs()
    {
        // The expected sizes follow from a screen of 1366 by 768. The first piece loses every
        // band: 1366 - 80 = 1286 and 768 - 10 - 20 = 738. The second, inset by 5 all round to 1356
        // by 758, gives up the top 10 alone. The third takes the left band's width of 80 and keeps
        // its own height of 50.
        Screen.UnsafeBands = new(Left: 80, Top: 10, Right: 0, Bottom: 20);
        var (all, top) = (
            Box("All").Stretch().With<StretchSafeArea>(),
            Box("Top").Stretch(5).With(new NotchShrink { top = true })
        );
        var filler = Box("Filler").Sized(50).With(new NotchExpand { mode = NotchExpand.Mode.Left });
        ScreenCanvas("Test", SortingLayer.Default, all, top, filler).SetParent(null);
        Assert.Equal([new(1286, 738), new(1356, 748), new(80, 50)], new[] { all.Size, top.Size, filler.Size });
    }

    sealed class Numbers : ListDisplay<int>
    {
        /// <summary>
        /// Layout also fills the inherited _Scroll, which CreateEntries needs, so it must run
        /// before any data arrives.
        /// </summary>
        public Node Layout() => ScrollList(out _).Sized(300).With<ScrollLazyLoad>().As(out _Scroll);

        /// <summary>
        /// Adds one batch of rows to those already there, each named after its number so that a
        /// test can tell which data it shows.
        /// </summary>
        protected override void CreateEntries(List<int> entries) =>
            _Scroll.GetContent().With(entries.Select(number => Box($"{number}").Sized(100)));
    }
}
