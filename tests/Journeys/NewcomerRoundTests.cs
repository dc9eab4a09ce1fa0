using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// A newcomer in the real window, at each window shape and in each language, with the system's pointer and keys: signs
/// in as a guest, sits at each of the six games and leaves it, and opens every window that a button of the lobby
/// opens, closing each with the back key. The game never closes or logs a fault. The short run takes one shape;
/// CARDVALE_LONG=1 takes all four in both languages, and presses every tab and button inside each of those windows. Its window and display are its own, so it runs beside the other
/// real-window tests.
/// </summary>
[Collection(nameof(NewcomerRoundTests))]
public sealed partial class NewcomerRoundTests(ITestOutputHelper output) : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    readonly RealWindow real = new();

    public void Dispose() => real.Dispose();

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
        // The menu on a 4:3 canvas shows three stakes whole, the least of them a drag away: quick play finds a table.
        ("PokdengGame", ["lobby_tab_card_games", "Card_ControlBtns/Pokdeng", "PokdengMenuV2/QuickJoin"]),
        ("RPSGame", ["text:rps_free_mode"]),
        ("SlotGame", ["SlotPos/Button"]),
        ("FishGame", ["text:game_name_fish"]),
    ];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_newcomer_plays_every_game_and_opens_every_lobby_window_with_the_pointer_and_keys(
        string size,
        string locale
    )
    {
        real.Size = size;
        (real.Environment["LANG"], real.Environment["LC_ALL"]) = (locale, locale);
        var game = new ProbedWindow(real);
        Through(
            game,
            ["PolicyReq/ok", "LangPanel/ok", "NewUser/login_play_as_guest", "GuestInfo/guest_info_play"],
            () => game.Scene == "Lobby"
        );
        game.ClickUntil("GetStartChip/start_chip_redeem", () => !game.CanClick("GetStartChip/start_chip_redeem"));
        Thread.Sleep(1500);

        foreach (var (scene, way) in Games)
        {
            Through(game, way, () => game.Scene == scene);
            // A Dummy game is left while it waits for players, as the own private room does; once dealt, it is played
            // to its end.
            if (scene == "Game")
                game.ClickUntil("Waiting/Quit", () => game.Scene == "Lobby");
            else
            {
                Thread.Sleep(2000);
                Leave(game);
            }
            game.WaitForScene("Lobby");
            Thread.Sleep(1500);
            BackToTheLobby(game);
        }

        var opened = new List<string>();
        var lobby = game.Buttons;
        var walk = new Walk(game, real, [.. game.Controls], [.. game.Windows], output.WriteLine);
        foreach (var button in lobby)
        {
            if (!game.CanClick(button))
                continue;
            game.Click(button);
            Thread.Sleep(1200);
            opened.Add(button);
            if (Long)
                walk.Inside(button);
            BackToTheLobby(game);
        }
        output.WriteLine($"{opened.Count} buttons of the lobby pressed: {string.Join(", ", opened)}");
        if (Long)
            output.WriteLine(walk.Report());

        Assert.True(opened.Count > 10, $"Only {opened.Count} of the lobby's buttons could be pressed.");
        Assert.True(walk.Faults.Count == 0, "Presses that logged a fault:\n" + string.Join('\n', walk.Faults));
        Assert.True(walk.Dead.Count == 0, "Presses that nothing came of:\n" + string.Join('\n', walk.Dead));
        Assert.True(
            walk.Stuck.Count == 0,
            "Windows that neither the back key nor a close button closed:\n" + string.Join('\n', walk.Stuck)
        );
        Assert.False(game.HasExited, "The game closed:\n" + real.Log);
        Assert.DoesNotMatch(Fault(), real.Log);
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
            else
                game.ClickUntil(step, done);
        }
    }

    static bool CanClick(ProbedWindow game, string step) =>
        step.StartsWith("text:", StringComparison.Ordinal) ? game.CanClickText(step[5..]) : game.CanClick(step);

    // A table is left from its menu, or by the top bar's leave where a game has one; a box may ask to be sure.
    static void Leave(ProbedWindow game)
    {
        if (game.CanClick("GameTopSection/Leave"))
            game.Click("GameTopSection/Leave");
        else
        {
            game.Click("Menu");
            game.Click("TableMenu/Leave");
        }
        Thread.Sleep(500);
        if (game.CanClick("MSGBox/ok"))
            game.Click("MSGBox/ok");
        game.WaitForScene("Lobby");
    }

    // A table that a button led to is left, then the back key closes every window still open; the back key on a bare
    // lobby asks to quit, and that box's cancel keeps the game. A window that the key leaves open is closed by its own
    // close button.
    static void BackToTheLobby(ProbedWindow game)
    {
        if (game.Scene != "Lobby")
            Leave(game);
        for (var presses = 0; presses < 8; presses++)
        {
            game.Press("Escape");
            Thread.Sleep(400);
            if (!game.TryClick("MSGBox/cancel"))
                continue;
            Thread.Sleep(400);
            if (!game.TryClick("close"))
                return;
        }
    }

    /// <summary>
    /// One level below the lobby: in the window that a lobby button opened, each of its tabs and buttons is pressed in
    /// turn. Each press must show something new (a window, a page, a picture, a toggle's state) and log no fault; a box
    /// that asks to be sure is cancelled, so nothing is spent; what the press opened is closed again with the back key,
    /// or its close button where the key leaves it, and the window is opened again where the press closed it.
    /// </summary>
    sealed class Walk(
        ProbedWindow game,
        RealWindow real,
        HashSet<string> lobby,
        HashSet<string> bare,
        Action<string> say
    )
    {
        public HashSet<string> Reached { get; } = [];
        public List<string> Faults { get; } = [];
        public List<string> Dead { get; } = [];
        public List<string> Stuck { get; } = [];

        // Windows whose look changes by itself, where a press that does nothing cannot be told from one that does.
        readonly List<string> restless = [];
        int presses;

        bool Pressed(string control) =>
            !lobby.Contains(control) && !control.EndsWith("/FreezeGround", StringComparison.Ordinal);

        string[] Open() => [.. game.Windows.Where(window => !bare.Contains(window))];

        public void Inside(string opener)
        {
            // A button that leads to a table takes a moment to leave the lobby.
            Thread.Sleep(1000);
            // The question before the first quick play leads to a table either way, and every game was played already.
            if (game.Scene != "Lobby" || Open() is not { Length: > 0 } window || window.Contains("TutorialConfirm"))
                return;
            say($"{opener} opened {string.Join('+', window)}");
            Reached.UnionWith(window);
            var still = game.Look;
            Thread.Sleep(600);
            if (game.Look != still)
                restless.Add(string.Join('+', window));
            // The backdrop that a tap closes is left alone: the back key and the close button are tried on every window.
            foreach (var control in game.Controls.Where(Pressed).ToArray())
            {
                if (!Back(opener, window) || !game.CanClick(control))
                    continue;
                var (look, log) = (game.Look, real.Log.Length);
                game.Click(control);
                presses++;
                Thread.Sleep(900);
                var shown = Open();
                Reached.UnionWith(shown);
                var where = $"{string.Join('+', window)}: {control}";
                say($"  {control}: {game.Scene}, {string.Join('+', shown)}");
                if (game.Scene == "Lobby" && game.Look == look)
                    Dead.Add(where);
                if (Fault().Match(real.Log[log..]) is { Success: true } fault)
                    Faults.Add($"{where}: {real.Log[fault.Index..].Split('\n')[0]}");
                game.TryClick("MSGBox/cancel");
                if (game.Scene != "Lobby")
                    Leave(game);
                Close(window, where);
            }
        }

        // Closes what a press opened over the window, with the back key, else with the topmost close button.
        void Close(string[] window, string where)
        {
            for (var tries = 0; tries < 4 && Open().Except(window).Any(); tries++)
            {
                game.Press("Escape");
                Thread.Sleep(500);
            }
            if (Open().Except(window).Any() && game.TryClick("close"))
                Thread.Sleep(500);
            if (Open().Except(window).ToArray() is { Length: > 0 } left)
                Stuck.Add($"{where}: {string.Join('+', left)}");
        }

        // The window shows as the lobby button opened it; opened again when a press closed it or led elsewhere.
        bool Back(string opener, string[] window)
        {
            if (Open().ToHashSet().SetEquals(window))
                return true;
            BackToTheLobby(game);
            if (game.CanClick(opener))
            {
                game.Click(opener);
                Thread.Sleep(1200);
            }
            return Open().ToHashSet().SetEquals(window);
        }

        public string Report() =>
            $"{presses} presses inside the lobby's windows; {Reached.Count} of the registry's "
            + $"{Cardvale.Client.UIManager.GetAll().Count} windows reached: {string.Join(", ", Reached.Order())}; "
            + $"looks that change by themselves: {string.Join(", ", restless)}";
    }

    [GeneratedRegex(@"^\S+ (Error|Exception) ", RegexOptions.Multiline)]
    private static partial Regex Fault();
}
