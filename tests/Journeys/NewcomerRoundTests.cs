using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// A newcomer in the real window, at each window shape and in each language, with the system's pointer and keys: signs
/// in as a guest, sits at each of the six games and leaves it, and opens every window that a button of the lobby
/// opens, closing each with the back key. The game never closes or logs a fault. The short run takes one shape;
/// CARDVALE_LONG=1 takes all four in both languages, and presses every tab and button inside each of those windows,
/// writing each press to artifacts/newcomer/SIZE-LOCALE.log as it goes and the game's log beside it. Its window,
/// display, data folder and server are its own, so it runs beside the other real-window tests, and beside other long
/// runs of its own shapes. One case alone is named by its shape and its whole locale, as in
/// CARDVALE_LONG=1 dotnet test tests/Journeys --filter "DisplayName~1366x768&amp;DisplayName~th_TH.UTF-8": a filter's
/// "~" ignores case, and this test's own name holds "with_the", so "th_TH" alone matches the English cases too.
/// </summary>
[Collection(nameof(NewcomerRoundTests))]
public sealed partial class NewcomerRoundTests(ITestOutputHelper output) : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    readonly RealWindow real = new();

    // The long run's account of each press, written as it goes, and the game's log beside it at the end, so that a run
    // can be followed while it walks and read after it has failed.
    StreamWriter? journal;
    string? journalName;

    // The long run's pictures of the real window, numbered in the order taken, in a folder beside its journal.
    ProbedWindow? shooter;
    string? shots;
    int shot;

    public void Dispose()
    {
        if (journal != null)
        {
            journal.Dispose();
            File.WriteAllText(journalName + ".game.log", real.Log);
        }
        real.Dispose();
    }

    void Say(string line)
    {
        output.WriteLine(line);
        journal?.WriteLine(line);
    }

    /// <summary>In the long run, saves the window as it is now, named by the moment, and names the picture in the journal.</summary>
    void Snap(string moment)
    {
        if (shots is null || shooter is null)
            return;
        var name = $"{++shot:0000}-{Regex.Replace(moment, "[^A-Za-z0-9_.-]+", "_")}.png";
        shooter.Shot(Path.Combine(shots, name));
        journal?.WriteLine($"    picture {name}");
    }

    /// <summary>The sounds started since the last time they were asked for, each with how often it came in a row.</summary>
    static string Heard(ProbedWindow game) =>
        game.Sounds is { Length: > 0 } sounds
            ? " sounds "
                + string.Join(
                    ", ",
                    sounds
                        .Aggregate(
                            new List<(string Name, int Times)>(),
                            (runs, name) =>
                            {
                                if (runs.Count > 0 && runs[^1].Name == name)
                                    runs[^1] = (name, runs[^1].Times + 1);
                                else
                                    runs.Add((name, 1));
                                return runs;
                            }
                        )
                        .Select(run => run.Times > 1 ? $"{run.Name} x{run.Times}" : run.Name)
                )
            : "";

    public static TheoryData<string, string> Shapes()
    {
        var shapes = new TheoryData<string, string>();
        foreach (var locale in Long ? ["th_TH.UTF-8", "C.UTF-8"] : new[] { "th_TH.UTF-8" })
        foreach (var size in Long ? ["1024x768", "1366x768", "2560x1080", "2560x1440"] : new[] { "1024x768" })
            shapes.Add(size, locale);
        return shapes;
    }

    /// <summary>How each game is reached from the lobby, and the scene that it shows.</summary>
    static readonly (string Scene, string[] Way)[] Games =
    [
        (
            "Game",
            [
                "lobby_tab_card_games",
                "Card_ControlBtns/Dummy",
                "DummyMenuV2/room_menu_title_private",
                "CreateRoom/NameInput",
                "type:Jan room",
                "CreateRoom/Create",
            ]
        ),
        ("PokerGame", ["lobby_tab_card_games", "Card_ControlBtns/Poker", "PokerMenuV2/QuickJoin"]),
        // The card games stand whole, so that a narrow window shows Pokdeng a turn of the wheel away. The menu on a 4:3
        // canvas shows three stakes whole, the least of them a drag away: quick play finds a table.
        (
            "PokdengGame",
            [
                "lobby_tab_card_games",
                "wheel:Card_ControlBtns/Scroll",
                "Card_ControlBtns/Pokdeng",
                "PokdengMenuV2/QuickJoin",
            ]
        ),
        // The lobby comes back on the tab of the game last played, once a round of it has opened that tab.
        // The featured games stand whole in two rows at every window shape, each pressed where it stands.
        ("RPSGame", ["lobby_tab_recommend", "RPSPos/Button"]),
        ("SlotGame", ["lobby_tab_recommend", "SlotPos/Button"]),
        ("FishGame", ["lobby_tab_recommend", "FishPos/Button"]),
    ];

    /// <summary>A Dummy table that quick play finds, which the server deals at once.</summary>
    static readonly (string Scene, string[] Way) DealtDummy = (
        "Game",
        ["lobby_tab_card_games", "Card_ControlBtns/Dummy", "DummyMenuV2/QuickJoin"]
    );

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_newcomer_plays_every_game_and_opens_every_lobby_window_with_the_pointer_and_keys(
        string size,
        string locale
    )
    {
        real.Size = size;
        (real.Environment["LANG"], real.Environment["LC_ALL"]) = (locale, locale);
        if (Long)
        {
            var folder = Directory.CreateDirectory(Path.Combine(RealWindow.Root, "artifacts", "newcomer"));
            journalName = Path.Combine(folder.FullName, $"{size}-{locale}");
            journal = new StreamWriter(journalName + ".log") { AutoFlush = true };
            shots = Directory.CreateDirectory(journalName).FullName;
            foreach (var old in Directory.GetFiles(shots, "*.png"))
                File.Delete(old);
        }
        var game = shooter = new ProbedWindow(real);
        Through(
            game,
            ["PolicyReq/ok", "LangPanel/ok", "NewUser/login_play_as_guest", "GuestInfo/guest_info_play"],
            () => game.Scene == "Lobby"
        );
        game.ClickUntil("GetStartChip/start_chip_redeem", () => !game.CanClick("GetStartChip/start_chip_redeem"));
        Thread.Sleep(1500);

        var played = new List<string>();
        var language = Cardvale.Client.LangPanel.NameKey(
            locale.StartsWith("th", StringComparison.Ordinal)
                ? Cardvale.Client.Language.THA
                : Cardvale.Client.Language.ENG
        );
        var walk = new Walk(game, real, language, Say, Snap);
        foreach (var (scene, way) in Long ? [.. Games, DealtDummy] : Games)
        {
            Through(game, way, () => game.Scene == scene);
            // The table's own windows are walked before a round is played; a dealt Dummy table is the waiting one's.
            if (Long && way != DealtDummy.Way && !WalkTable(game, walk, scene))
                Through(game, way, () => game.Scene == scene);
            // A Dummy game is left while it waits for players, as the own private room does; once dealt, it is played
            // to its end.
            if (way == Games[0].Way)
                game.ClickUntil("Waiting/Quit", () => game.Scene == "Lobby");
            else if (Long)
            {
                _ = game.Sounds;
                var round = Play(game, scene);
                played.Add(round + Heard(game));
                Snap(scene + " played");
                if (game.Scene != "Lobby")
                    Leave(game);
            }
            else
            {
                Thread.Sleep(2000);
                Leave(game);
            }
            game.WaitForScene("Lobby");
            Thread.Sleep(1500);
            BackToTheLobby(game);
        }
        foreach (var round in played)
            Say(round);

        var (opened, passed) = (new List<string>(), new List<string>());
        var (lobby, controls, windows) = (game.Buttons.ToList(), game.Controls.ToHashSet(), game.Windows.ToHashSet());
        var listed = lobby.ToHashSet();
        for (var next = 0; next < lobby.Count; next++)
        {
            var button = lobby[next];
            if (!Reachable(game, button))
            {
                passed.Add($"{button} ({game.Why(button)})");
                Snap("passed " + button);
                continue;
            }
            _ = game.Sounds;
            // The window's opening is taken as it fades and slides in, and its closing as it goes.
            game.Click(button);
            Snap("opening " + button);
            Thread.Sleep(400);
            Snap("opening " + button);
            Thread.Sleep(800);
            opened.Add(button);
            Say($"{button}:{Heard(game)}");
            if (Long)
                walk.Inside("Lobby", button, controls, windows);
            if (Long && game.Scene == "Lobby" && game.Windows.Except(windows).Any())
            {
                game.Press("Escape");
                Snap("closing " + button);
            }
            BackToTheLobby(game);
            // A tile of the lobby leads to a table, whose round can raise the newcomer a level, and the lobby then
            // shows what the level opens, such as the lucky egg in the bottom bar: those are pressed in their turn.
            foreach (var shown in game.Buttons.Where(listed.Add))
            {
                lobby.Add(shown);
                controls.Add(shown);
            }
        }
        Say($"{opened.Count} buttons of the lobby pressed: {string.Join(", ", opened)}");
        Say($"{passed.Count} that could no longer be met: {string.Join(", ", passed)}");
        if (Long)
            Say(walk.Report());
        var registry = Cardvale.Client.UIManager.GetAll().Count;
        Say($"{game.Seen.Count} of the registry's {registry} windows reached: {string.Join(", ", game.Seen.Order())}");

        foreach (var found in walk.Faults.Concat(walk.Dead).Concat(walk.Stuck))
            Say("found: " + found);

        Assert.True(opened.Count > 10, $"Only {opened.Count} of the lobby's buttons could be pressed.");
        // The share chest is reached only through a page of the missions that a tab beside it puts away.
        if (Long)
            Assert.Contains("ShareChest", game.Seen);
        Assert.True(walk.Faults.Count == 0, "Presses that logged a fault:\n" + string.Join('\n', walk.Faults));
        Assert.True(walk.Dead.Count == 0, "Presses that nothing came of:\n" + string.Join('\n', walk.Dead));
        Assert.True(
            walk.Stuck.Count == 0,
            "Windows that neither the back key nor a close button closed:\n" + string.Join('\n', walk.Stuck)
        );
        Assert.False(game.HasExited, "The game closed:\n" + real.Log);
        Assert.DoesNotMatch(Fault(), real.Log);
    }

    /// <summary>A table's moves, and its ways out, which the walk through it and its windows leaves to the round.</summary>
    [GeneratedRegex(
        "Leave|Stand|Quit|Start|Bet\\d|ButtonBet$|MaxBet|Spin|Draw|DRAW|DISCARD|Fold|Call|Check|Raise|AllIn|Rock|Paper|Scissor|Sort|Dealer|Plus|Minus|plus|minus|auto|double|Stock|Invite"
    )]
    private static partial Regex Move();

    // Presses each of a table's buttons that is not a move, and walks the window that it opens; false when that led
    // away from the table.
    static bool WalkTable(ProbedWindow game, Walk walk, string scene)
    {
        Thread.Sleep(1500);
        var (controls, windows) = (game.Controls.ToHashSet(), game.Windows.ToHashSet());
        foreach (var control in controls.Where(control => !Move().IsMatch(control)).ToArray())
        {
            if (!game.CanClick(control))
                continue;
            game.Click(control);
            Thread.Sleep(1200);
            if (!walk.Inside(scene, control, controls, windows, Move().IsMatch))
                return false;
            CloseOver(game, windows);
            // What lies over the table on a shade of its own, such as the poker table's list of hands, is no
            // registered window: the back key puts it away, as a player would press it, and the table is free again.
            if (game.Scene == scene && game.Why(control).StartsWith("covered", StringComparison.Ordinal))
                LetPass(game);
            if (game.Scene == scene && game.Why(control).StartsWith("covered", StringComparison.Ordinal))
            {
                game.Press("Escape");
                Thread.Sleep(400);
                if (game.Why(control) is var why && why.StartsWith("covered", StringComparison.Ordinal))
                    walk.Stuck.Add($"{scene}: {control}: {why} after the back key");
            }
        }
        return game.Scene == scene;
    }

    /// <summary>The windows that play an animation and close at its end, such as a duel's reveal.</summary>
    static readonly HashSet<string> Passing = ["AnimOverlay", "FAnimOverlay"];

    /// <summary>
    /// Waits as long as the game shows such a window, as a player waits for an animation that ends by itself rather
    /// than pressing the back key past it; false when one is still open after the patience of a real-window test,
    /// which on a loaded machine is many times the longest of them.
    /// </summary>
    static bool LetPass(ProbedWindow game)
    {
        for (var waited = Stopwatch.StartNew(); game.Windows.Any(Passing.Contains); Thread.Sleep(250))
            if (waited.Elapsed > RealWindow.Patience)
                return false;
        return true;
    }

    // Each step is clicked until the next can be, and the last until the way has led where it should; a click that
    // lands while a window still slides in is clicked again, as a player would.
    static void Through(ProbedWindow game, string[] steps, Func<bool> arrived)
    {
        for (var i = 0; i < steps.Length; i++)
        {
            var step = steps[i];
            if (step.StartsWith("type:", StringComparison.Ordinal))
            {
                game.Type(step[5..]);
                continue;
            }
            Func<bool> done =
                i + 1 == steps.Length ? arrived
                : steps[i + 1].StartsWith("type:", StringComparison.Ordinal) ? () => true
                : () => CanClick(game, steps[i + 1]);
            if (step.StartsWith("text:", StringComparison.Ordinal))
                game.ClickTextUntil(step[5..], done);
            else if (step.StartsWith("wheel:", StringComparison.Ordinal))
                game.WheelUntil(step[6..], done);
            else
                game.ClickUntil(step, done);
        }
    }

    // A button of the lobby that something passing still covers, such as a toast or the bottom bar fading back in
    // behind a window that closed, is waited for a moment; one that is gone for good is named in the journal.
    static bool Reachable(ProbedWindow game, string button)
    {
        for (var wait = 0; wait < 10; wait++, Thread.Sleep(300))
            if (game.CanClick(button))
                return true;
        return false;
    }

    static bool CanClick(ProbedWindow game, string step) =>
        step.StartsWith("text:", StringComparison.Ordinal) ? game.CanClickText(step[5..])
        : step.StartsWith("wheel:", StringComparison.Ordinal) ? game.CanClick(step[6..])
        : game.CanClick(step);

    // A table is left from its menu, or by the top bar's leave where a game has one; a box may ask to be sure. A dealt
    // Dummy game is left by what its end offers, once it is played to its result.
    static void Leave(ProbedWindow game)
    {
        LetPass(game);
        if (game.CanClick("GameTopSection/Leave"))
            game.Click("GameTopSection/Leave");
        else if (!game.TryClick("Waiting/Quit"))
        {
            game.Click("Menu");
            Thread.Sleep(600);
            if (!game.TryClick("TableMenu/Leave"))
                game.TryClick("TableMenu/close");
        }
        // The box that asks to be sure slides in, slowly on a loaded machine; a table that leaves at once asks nothing.
        for (var wait = 0; wait < 12 && !game.CanClick("MSGBox/ok") && game.Scene != "Lobby"; wait++)
            Thread.Sleep(250);
        game.TryClick("MSGBox/ok");
        Thread.Sleep(1000);
        if (game.Scene == "Game")
            PlayDummyToItsEnd(game);
        game.WaitForScene("Lobby");
    }

    // A table that a button led to is left, then the back key closes every window still open; the back key on a bare
    // lobby asks to quit, and that box's cancel keeps the game. A window that the key leaves open is closed by its own
    // close button.
    static void BackToTheLobby(ProbedWindow game)
    {
        if (game.Scene != "Lobby")
            Leave(game);
        CloseAll(game);
    }

    // Closes the windows over those that a table shows by itself: with the back key, else the topmost close button,
    // and a box that asks whether to leave is cancelled.
    static void CloseOver(ProbedWindow game, HashSet<string> bare)
    {
        for (var tries = 0; tries < 6 && LetPass(game) && !game.Windows.All(bare.Contains); tries++)
        {
            game.Press("Escape");
            Thread.Sleep(400);
            if (!game.TryClick("MSGBox/cancel") && tries >= 2)
                game.TryClick("close");
        }
    }

    static void CloseAll(ProbedWindow game)
    {
        for (var presses = 0; presses < 8; presses++)
        {
            LetPass(game);
            game.Press("Escape");
            Thread.Sleep(400);
            if (!game.TryClick("MSGBox/cancel"))
                continue;
            Thread.Sleep(400);
            if (!game.TryClick("close"))
                return;
            ConfirmClose(game);
        }
    }

    // A window that asks to be sure before it closes, such as the share chest with a chest still to take, is answered
    // yes: closing it keeps what it holds.
    static void ConfirmClose(ProbedWindow game)
    {
        Thread.Sleep(500);
        if (game.TryClick("MSGBox/ok"))
            Thread.Sleep(500);
    }

    [GeneratedRegex(@"^\S+ (Error|Exception) ", RegexOptions.Multiline)]
    private static partial Regex Fault();
}
