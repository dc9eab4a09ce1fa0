namespace Cardvale.Journeys.Tests;

public sealed partial class NewcomerRoundTests
{
    /// <summary>
    /// Below the lobby or a table: in the window that one of its buttons opened, each of its tabs and buttons is
    /// pressed in turn, and in a window that one of those opens, each of its own. Each press must show something new
    /// (a window, a page, a picture, a toggle's state) and log no fault; a box that asks to be sure is cancelled, so
    /// nothing is spent; what the press opened is closed again with the back key, or its close button where the key
    /// leaves it, and the way to the window is pressed again where the press closed it. A window is walked once,
    /// however many buttons open it.
    /// </summary>
    sealed class Walk(ProbedWindow game, RealWindow real, string language, Action<string> say, Action<string> snap)
    {
        /// <summary>How many windows deep the walk goes.</summary>
        const int Depth = 2;

        // The scene that the walk starts from, the windows that stand open there, and the controls left unpressed.
        string home = "Lobby";
        HashSet<string> bare = [];
        Func<string, bool> spared = _ => false;

        public List<string> Faults { get; } = [];
        public List<string> Dead { get; } = [];
        public List<string> Stuck { get; } = [];

        // Windows whose look changes by itself, where a press that does nothing cannot be told from one that does.
        readonly List<string> restless = [];
        readonly HashSet<string> walked = [];
        int presses;

        // What ends by itself is waited for, not walked: a reveal that a round began beneath a window that the walk
        // opened is neither a window of its own nor one left open.
        string[] Open() => [.. game.Windows.Where(window => !bare.Contains(window) && !Passing.Contains(window))];

        // The top bar's buttons that open a window, which over that very window do nothing more, as the game means: the
        // "+" beside the VIP points opens the VIP window.
        static readonly Dictionary<string, string> Itself = new() { ["vip/OpenShop"] = "Vip" };

        // Boxes that ask to be sure are cancelled rather than walked, and the question before the first quick play
        // leads to a table either way.
        static bool Walkable(string window) => window is not ("MSGBox" or "TutorialConfirm");

        /// <summary>
        /// Walks the window that a button of the scene opened; the controls and windows are those that the scene
        /// shows by itself, and the spared controls are not pressed. False when the walk had to leave a table.
        /// </summary>
        public bool Inside(
            string scene,
            string opener,
            HashSet<string> controls,
            HashSet<string> windows,
            Func<string, bool>? spare = null
        )
        {
            (home, bare, spared) = (scene, windows, spare ?? (_ => false));
            Inside([opener], [], controls);
            return game.Scene == home;
        }

        void Inside(string[] way, string[] under, HashSet<string> before)
        {
            // A button that leads to a table takes a moment to leave the lobby.
            Thread.Sleep(1000);
            LetPass(game);
            if (game.Scene != home || Open() is not { Length: > 0 } window)
                return;
            var opened = window.Except(under).ToArray();
            var name = string.Join('+', opened);
            if (opened.Length == 0 || !opened.All(Walkable) || !walked.Add(name))
                return;
            say($"{new string(' ', 2 * under.Length)}{string.Join(" > ", way)} opened {name}");
            var still = game.Look;
            Thread.Sleep(600);
            if (game.Look != still)
                restless.Add(name);
            var controls = game
                .Controls.Where(control =>
                    !before.Contains(control)
                    && !control.EndsWith("/FreezeGround", StringComparison.Ordinal)
                    && !spared(control)
                )
                .ToArray();
            HashSet<string> here = [.. before, .. controls];
            // The backdrop that a tap closes is left alone: the back key and the close button are tried on every window.
            foreach (var control in controls)
            {
                if (!LetPass(game))
                    Stuck.Add(
                        $"{string.Join(" > ", way)}: {string.Join('+', game.Windows.Where(Passing.Contains))} did not end"
                    );
                if (!Back(way, window))
                    continue;
                // A tab pressed before may have put away the page that holds the control: the window is opened
                // afresh, as it first showed.
                if (!game.CanClick(control) && (!Back(way, window, afresh: true) || !game.CanClick(control)))
                    continue;
                var (look, log) = (game.Look, real.Log.Length);
                _ = game.Sounds;
                game.Click(control);
                presses++;
                Thread.Sleep(900);
                var shown = Open();
                var where = $"{string.Join(" > ", way)}: {control}";
                say(
                    $"{new string(' ', 2 * under.Length + 2)}{control}: {game.Scene}, {string.Join('+', shown)}{Heard(game)}"
                );
                snap(where);
                if (
                    game.Scene == home
                    && game.Look == look
                    && !(Itself.GetValueOrDefault(control) is { } own && window.Contains(own))
                )
                    Dead.Add(where);
                if (Fault().Match(real.Log[log..]) is { Success: true } fault)
                    Faults.Add($"{where}: {real.Log[fault.Index..].Split('\n')[0]}");
                // A language tab switches the game at once: the walk's own language is pressed again, so that what is
                // left of the walk, and its pictures, stay in the language that it started in.
                if (!control.EndsWith("/" + language, StringComparison.Ordinal) && IsLanguage(control))
                {
                    game.TryClick(control[..(control.LastIndexOf('/') + 1)] + language);
                    Thread.Sleep(900);
                }
                if (way.Length < Depth && game.Scene == home && shown.Except(window).Any())
                    Inside([.. way, control], window, here);
                game.TryClick("MSGBox/cancel");
                // A table that a press led to is given a moment to sit the newcomer before its top bar is pressed.
                if (game.Scene != home && home == "Lobby")
                {
                    Thread.Sleep(1500);
                    Leave(game);
                }
                if (game.Scene != home)
                    return;
                Close(window, where);
            }
        }

        // Closes what a press opened over the window, with the back key, else with the topmost close button; a box that
        // asks to be sure is the question of what the key closes. A reveal that a round began meanwhile is let pass
        // before each press, so that the key goes to what the press opened.
        void Close(string[] window, string where)
        {
            for (var tries = 0; tries < 4 && LetPass(game) && Open().Except(window).Any(); tries++)
            {
                game.Press("Escape");
                ConfirmClose(game);
            }
            if (LetPass(game) && Open().Except(window).Any() && game.TryClick("close"))
                ConfirmClose(game);
            if (!LetPass(game))
                Stuck.Add($"{where}: {string.Join('+', game.Windows.Where(Passing.Contains))} did not end");
            if (Open().Except(window).ToArray() is { Length: > 0 } left)
                Stuck.Add($"{where}: {string.Join('+', left)}");
        }

        // The window shows as its way opened it; its way is pressed again from the lobby when a press closed it or led
        // elsewhere, or when it is to be seen afresh.
        bool Back(string[] way, string[] window, bool afresh = false)
        {
            if (!afresh && Open().ToHashSet().SetEquals(window))
                return true;
            if (home == "Lobby")
                BackToTheLobby(game);
            else if (game.Scene == home)
                CloseOver(game, bare);
            else
                return false;
            foreach (var step in way)
            {
                if (!game.CanClick(step))
                    break;
                game.Click(step);
                Thread.Sleep(1200);
            }
            return Open().ToHashSet().SetEquals(window);
        }

        static bool IsLanguage(string control) =>
            control[(control.LastIndexOf('/') + 1)..] is var name
            && Enum.GetValues<Cardvale.Client.Language>().Any(one => Cardvale.Client.LangPanel.NameKey(one) == name);

        public string Report() =>
            $"{presses} presses inside {walked.Count} windows: {string.Join(", ", walked.Order())}; "
            + $"looks that change by themselves: {string.Join(", ", restless)}";
    }
}
