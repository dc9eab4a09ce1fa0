/*
 * Drives the in-game console through a running app: its button, its window, the captured log and
 * the typed commands. Lines enter through LogManager.HandleLog, LogController shows them, and
 * CommandDispatcherStatic carries out commands. Tests usually start the app with Dev set, which
 * makes the console available, and then run the driver briefly before reading the window so that
 * it can catch up. Each test has its own driver, disposed at the end.
 */
namespace Cardvale.Client.Tests;

public sealed class ConsoleTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up anew on each use, so the app has to be started before a test touches it.
    /// </summary>
    LogController Console => LogController.GetInstance()!;

    void StartOnTestServer() => driver.StartApp(settings => settings with { Dev = true });

    /// <summary>
    /// The button keeps the screen's margin in its lower left corner, and steps aside while a window as wide and high
    /// as a 4:3 screen allows rests over that corner; a smaller window leaves it in sight.
    /// </summary>
    [Theory]
    [InlineData(900f, 600f, true)]
    [InlineData(940f, 680f, false)]
    public void The_button_keeps_its_margin_and_steps_aside_for_a_window_over_its_corner(
        float width,
        float height,
        bool shown
    )
    {
        driver.Pixels = new(1024, 768);
        StartOnTestServer();
        var button = driver.Find("ControlUILog/ConsoleButton");
        // Pixel rows count from the top, so the distance to the lower edge is the screen's height
        // minus the corner's row. Dividing by PixelsPerUnit makes it comparable with EdgeMargin.
        var margin = (Screen.Pixels.Y - Screen.ToPixels(button.WorldRect.Min).Y) / Screen.PixelsPerUnit;
        Assert.InRange(margin, Upright.EdgeMargin - 0.5f, Upright.EdgeMargin + 0.5f);

        Kit.ScreenCanvas(
                "Window",
                SortingLayer.Level_1,
                Kit.Dialog("setting_title", null, Kit.Box("Body").High(height - 100)).Wide(width).At(Anchor.Center)
            )
            .SetParent(null);
        driver.Run(1);

        // The button counts as shown only if it is neither faded out nor veiled.
        Assert.Equal(shown, CanvasGroup.At(button).Alpha > 0.05f && !button.GetOrAdd<CanvasGroup>().Veiled);
    }

    [Fact]
    public void The_capture_keeps_the_newest_hundred_lines_cut_to_their_limit()
    {
        StartOnTestServer();
        for (var i = 1; i <= 150; i++)
            LogManager.HandleLog($"line {i}", "", LogManager.LogType.Log);
        LogManager.HandleLog(new string('x', 2001), "", LogManager.LogType.Log);
        var logs = LogManager.GetLogs();
        Assert.Equal(100, logs.Count);
        Assert.Equal("line 52", logs[0].message);
        Assert.Equal(2000, logs[^1].message.Length);
    }

    [Fact]
    public void A_watched_line_opens_the_console_once_and_a_plain_one_never()
    {
        StartOnTestServer();
        // The window is closed first, so that an open one afterwards can only come from the logged
        // line.
        Console.DoClose();
        LogManager.HandleLog("plain", "", LogManager.LogType.Log);
        Assert.False(Console.IsShowWindow());

        LogManager.HandleLog("abc", "at somewhere", LogManager.LogType.Warning);
        Assert.True(Console.IsShowWindow());
        driver.Run(0.1);
        var last = driver.FindAll("ControlUILog/Line").First()["Text"].Require<Text>();
        Assert.Matches(@"^<color=#FFFF00>\d{6}: abc</color>$", last.Value);

        // What was logged shows as it was written, markup and all, in the colour of its kind.
        LogManager.HandleLog("a <b>b</b>", "at <color=#000000>x</color>\nat y", LogManager.LogType.Warning);
        driver.Run(0.1);
        var line = driver.FindAll("ControlUILog/Line").First();
        var marked = line["Text"].Require<Text>();
        Assert.True(marked.Rich);
        // Strip removes the colour tags the console added, while the logged tags survive, which
        // shows that they were taken as text and not as markup.
        Assert.EndsWith(": a <b>b</b>", Markup.Strip(marked.Value));
        // Clicking the line adds its stack trace to the text, and that is shown literally as well.
        line.Require<ButtonEx>().OnClick.Invoke();
        Assert.EndsWith("at <color=#000000>x</color>\nat y", Markup.Strip(marked.Value));

        // With its filter off, an error no longer opens the window.
        LogManager.SetFilter(LogManager.LogType.Error, false);
        Console.DoClose();
        LogManager.HandleLog("bad", "", LogManager.LogType.Error);
        Assert.False(Console.IsShowWindow());
    }

    [Fact]
    public void Minimize_parks_the_window_up_then_down_then_puts_it_back()
    {
        StartOnTestServer();
        Console.DoOpen();
        var window = driver.Find("ControlUILog/Window");
        var before = (window.OffsetMin, window.OffsetMax);
        Console.DoMinimize();
        // The first step lifts the lower edge by 750, the second brings it back and lowers the
        // upper edge by 750, and the third restores the offsets from before.
        Assert.Equal((750f, 0f), (window.OffsetMin.Y, window.OffsetMax.Y));
        Console.DoMinimize();
        Assert.Equal((0f, -750f), (window.OffsetMin.Y, window.OffsetMax.Y));
        Console.DoMinimize();
        Assert.Equal(before, (window.OffsetMin, window.OffsetMax));
    }

    [Fact]
    public void The_log_follows_its_newest_line_unless_the_reader_has_scrolled_back()
    {
        StartOnTestServer();
        for (var i = 0; i < 40; i++)
            LogManager.HandleLog($"line {i}", "", LogManager.LogType.Log);
        Console.DoOpen();
        driver.Run(0.1);
        var view = driver.Find("ControlUILog/Lines").Require<ScrollView>();
        // Without anything to scroll, the start and the end would be the same place and the checks
        // below would prove nothing.
        Assert.True(view.Range.Y > 0);
        Assert.Equal(view.Range.Y, view.Offset.Y, 1);

        // Scrolling away from the end stops the following, so the next line must leave the offset
        // at 0.
        view.ScrollToStart();
        LogManager.HandleLog("newer", "", LogManager.LogType.Log);
        driver.Run(0.1);
        Assert.Equal(0, view.Offset.Y, 1);
    }

    [Fact]
    public void Typed_commands_reach_the_dispatcher_and_the_server()
    {
        StartOnTestServer();
        Console.DoOpen();
        driver.Click("ControlUILog/Row/OptionButton");
        Assert.True(driver.Has("ControlUILog/Options"));
        // The word without an argument reports its value. This command is sent with Enter and the
        // next with the button, so both ways are covered.
        driver.Type("ControlUILog/Command/Input", "server");
        driver.Press(Key.Enter);
        driver.Run(0.1);
        Assert.Contains(driver.Logged, entry => entry.Message == "server = 0");

        driver.Type("ControlUILog/Command/Input", "msgbox 0 Hello Long message text");
        driver.Click("ControlUILog/Command/Send");
        driver.WaitToSee("Long message text");
    }

    [Fact]
    public void Five_quick_taps_and_a_long_hold_on_the_logo_switch_the_console_on_a_production_server()
    {
        driver.StartApp();
        Assert.False(Console.IsShowButton());
        var logo = driver.Find("SceneController/Logo");
        // Both panels are confirmed before the tapping starts.
        driver.Click("PolicyReq/ok");
        driver.Click("LangPanel/ok");
        for (var tap = 0; tap < ControlSecret.STEP_COMPLETE; tap++)
            driver.Click(logo);
        // The hold lasts 0.2 seconds longer than required, so that frame rounding cannot make it
        // too short. Success also stores the status as a preference.
        driver.Hold(logo, ControlSecret.HOLD_DURATION + 0.2);
        Assert.True(Console.IsShowButton());
        Assert.Equal(1, Preferences.GetInt("LogControllerStatus"));
    }

    [Fact]
    public void A_second_start_registers_each_word_once()
    {
        driver.StartApp();
        driver.Click("PolicyReq/ok");
        driver.Click("LangPanel/ok");
        // The app starts again in the same process, where words are registered once more; a clash
        // would be expected to show as an error in the log.
        driver.StartApp();
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>
    /// Missing arguments fall back to STD, 0 and ONE_ROUND, "server 9" leaves the value at 0, and a
    /// null expectation means that the command logs nothing.
    /// </summary>
    [Theory]
    [InlineData("dummy-rec 1 3 7", "Set recent dummy to Mode:ADV  Cost:3  EndPoint:SCORE_500")]
    [InlineData("dummy-rec", "Set recent dummy to Mode:STD  Cost:0  EndPoint:ONE_ROUND")]
    [InlineData("poker-rec 2", "Set recent poker to Mode:2  Cost:0")]
    [InlineData("debug no-noti-popup 1", "no-noti-popup = 1")]
    [InlineData("server 9", "server = 0")]
    [InlineData("tour Register", null)]
    public void Console_words_say_what_they_did(string line, string? said)
    {
        StartOnTestServer();
        // Lines logged during the start are skipped by count, so just the command's own output is
        // compared.
        var before = driver.Logged.Count;
        CommandDispatcherStatic.Do(line);
        var lines = driver.Logged.Skip(before).Select(entry => entry.Message).ToList();
        if (said is null)
            Assert.Empty(lines);
        else
            Assert.Contains(said, lines);
    }

    [Theory]
    [InlineData(0.5, "click")]
    [InlineData(1.2, "special")]
    public void A_console_line_tells_a_tap_from_a_long_press(double held, string heard)
    {
        StartOnTestServer();
        Console.DoOpen();
        driver.Run(0.1);
        var line = driver.FindAll("ControlUILog/Line").First();
        var button = line.Require<ButtonEx>();
        var events = new List<string>();
        button.OnClick.AddListener(() => events.Add("click"));
        button.OnSpacialClick.AddListener(() => events.Add("special"));
        driver.Hold(line, held);
        // The list must hold exactly one event: a hold of 1.2 seconds raises the special click
        // without an ordinary one on release.
        Assert.Equal([heard], events);
    }
}
