using Xunit.Abstractions;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// A monkey clicks, drags, scrolls, presses keys, types and resizes the window at random across the game's screens. No
/// exception may be logged, and the lobby can always be reached again. CARDVALE_LONG=1 makes fifty thousand moves.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output) : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    // These leave the account or the game itself, after which there is no lobby to come back to.
    static readonly string[] Forbidden = ["switch_user", "delete", "logout"];

    // The ways out of a table, and the answers to the questions that they ask, in the order tried.
    static readonly string[] WaysOut = ["MSGBox/ok", "end_game_leave", "Quit", "GameTopSection/Leave"];

    static readonly string[] Typed = ["a", "9", "สวัสดี", "่", " ", "<b>", new('x', 300), "\n"];

    static readonly Vector2[] Sizes = [new(1366, 768), new(1024, 768), new(2560, 1080), new(1280, 720)];

    readonly Driver driver = new() { FrameSeconds = 0.05 };

    // What the monkey did, by kind, and the windows that it saw open.
    readonly Dictionary<string, int> done = [];
    readonly HashSet<string> windows = [];

    // The longest way back to the lobby, in seconds of the game's clock.
    int longestWayBack;

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_monkey_breaks_nothing_and_the_lobby_stays_in_reach(int seed)
    {
        var random = new Random(seed);
        driver.StartServer();
        driver.StartAsGuest();
        driver.TakeStartChips();
        var moves = Long ? 50_000 : 1_500;
        var heap = new HeapTrend();
        var scenes = new HashSet<string>();
        for (var move = 1; move <= moves; move++)
        {
            Act(random);
            scenes.Add(Stage.SceneName);
            if (move % 500 == 0)
            {
                BackToTheLobby();
                driver.RestInTheLobby();
                heap.Sample($"move {move}");
            }
        }
        BackToTheLobby();
        Tell(moves, scenes, heap);
        heap.AssertBounded();
    }

    /// <summary>The tables that the lobby's tiles seldom lead a monkey to, begun at their own scenes.</summary>
    [Theory]
    [InlineData(3, "PokdengGame")]
    [InlineData(4, "RPSGame")]
    [InlineData(5, "SlotGame")]
    [InlineData(6, "FishGame")]
    [InlineData(7, "PokerGame")]
    [InlineData(8, "Game")]
    public void A_monkey_at_a_side_table_breaks_nothing_and_finds_the_lobby(int seed, string scene)
    {
        var random = new Random(seed);
        driver.StartServer();
        driver.StartAsGuest();
        driver.TakeStartChips();
        if (scene == "PokdengGame")
            NetworkHelper.SendPokdengFindRoom(0, 0);
        else if (scene == "PokerGame")
            NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
        else if (scene == "Game")
            NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        else if (scene == "SlotGame")
            NetworkHelper.SendJoinSlotRoomV2(101);
        else if (scene == "FishGame")
            NetworkHelper.SendFishFindRoom();
        else
            NetworkHelper.SendRPSJoin(0, 0);
        driver.WaitFor(() => Stage.SceneName == scene, 60, "the table");
        var moves = Long ? 10_000 : 600;
        var heap = new HeapTrend();
        var scenes = new HashSet<string>();
        for (var move = 1; move <= moves; move++)
        {
            Act(random);
            scenes.Add(Stage.SceneName);
            if (move % (moves / 10) == 0)
                heap.Sample($"move {move}");
        }
        BackToTheLobby();
        Tell(moves, scenes, heap);
        heap.AssertBounded();
    }

    /// <summary>
    /// Every window that the features declare, opened over the lobby by its name as data would open it, and played
    /// with; many lie behind others that a random walk seldom gets through. The round is played twice, and the heap's
    /// peak in the second may not be much above the first's.
    /// </summary>
    [Fact]
    public void A_monkey_in_every_window_breaks_nothing_and_finds_the_lobby()
    {
        var random = new Random(7);
        driver.StartServer();
        driver.StartAsGuest();
        driver.TakeStartChips();
        var (each, opened, refused) = (Long ? 50 : 3, 0, 0);
        var heap = new HeapTrend();
        var scenes = new HashSet<string>();
        var names = Features.Windows.Select(window => window.Entry.name).Order(StringComparer.Ordinal).ToList();
        var lobby = Stage.FindAll<IUI>().Select(NameOf).ToHashSet();
        foreach (var (round, name) in new[] { 1, 2 }.SelectMany(round => names.Select(name => (round, name))))
        {
            // A window that needs what only its caller gives may refuse to open bare.
            Node? bare;
            try
            {
                bare = UIManager.NewUI(name);
                opened++;
            }
            catch (Exception exception) when (exception is InvalidOperationException or KeyNotFoundException)
            {
                refused++;
                continue;
            }
            driver.Run(0.5);
            for (var move = 0; move < each; move++)
            {
                Act(random);
                scenes.Add(Stage.SceneName);
            }
            BackToTheLobby();
            // The back key closes what the lobby did not show at the start, and what does not hear it is closed.
            for (var back = 0; back < 10 && Opened(lobby).Any(); back++)
            {
                driver.Press(Key.Escape);
                driver.Run(0.3);
            }
            foreach (var open in Opened(lobby).ToList())
                open.Close();
            driver.Run(0.5);
            // A window closed only by what opens it, such as the daily-login table by its scene, or one of the
            // lobby's own bars opened once more, goes here.
            if (bare is { IsAlive: true })
            {
                bare.Destroy();
                driver.Run(0.1);
            }
            if (opened % 10 == 0)
                heap.Sample($"{name} in round {round}");
        }
        output.WriteLine($"{opened} windows opened bare, {refused} refused to");
        Tell(opened * each, scenes, heap);
        Assert.True(opened > 200, $"Only {opened} windows opened.");
        heap.AssertBounded();
    }

    static string NameOf(IUI window) => window is Component { Node: var node } ? node.Name : "";

    static IEnumerable<IUI> Opened(HashSet<string> lobby) =>
        Stage.FindAll<IUI>().Where(window => !lobby.Contains(NameOf(window)));

    void Tell(int moves, HashSet<string> scenes, HeapTrend heap) =>
        output.WriteLine(
            $"{moves} moves ({string.Join(", ", done.Select(kind => $"{kind.Value} {kind.Key}"))}) through the scenes {string.Join(", ", scenes)} and {windows.Count} kinds of window, at most {longestWayBack} s back to the lobby; {heap.Tell()}"
        );

    void Act(Random random)
    {
        var roll = random.Next(100);
        if (roll < 80 && Pick(random) is { } target && driver.Reach(target) is { } pixel)
            Did("clicks", () => driver.ClickAt(pixel));
        else if (roll < 83)
            Did("backs", () => driver.Press(Key.Escape));
        else if (roll < 85)
            Did("keys", () => Keys(random));
        else if (roll < 92 && Pick(random) is { } dragged && driver.Reach(dragged) is not null)
            Did("drags", () => driver.Drag(dragged, new(random.Next(-300, 300), random.Next(-200, 200)), frames: 4));
        else if (roll < 97 && Pick(random) is { } scrolled && driver.Reach(scrolled) is not null)
            Did("scrolls", () => driver.Wheel(scrolled, random.Next(-3, 4)));
        else if (roll < 99)
            Did("resizes", () => driver.Pixels = Sizes[random.Next(Sizes.Length)]);
        else
            Did("waits", () => driver.Run(random.Next(1, 20)));
        driver.Run(0.2);
        windows.UnionWith(Stage.FindAll<UIBase>().Select(window => window.Node.Name));
    }

    void Did(string kind, Action move)
    {
        move();
        done[kind] = done.GetValueOrDefault(kind) + 1;
    }

    /// <summary>Any key, at times with the control key, and at times typing into whatever has the focus.</summary>
    void Keys(Random random)
    {
        var keys = Enum.GetValues<Key>();
        driver.Press(keys[random.Next(keys.Length)], random.Next(4) == 0 ? Modifiers.Control : Modifiers.None);
        if (random.Next(2) != 0)
            return;
        Input.ReportText(Typed[random.Next(Typed.Length)]);
        driver.Tick();
    }

    static Node? Pick(Random random)
    {
        var controls = Stage
            .FindAll<Control>()
            .Where(control =>
                control.IsUsable
                && !Forbidden.Any(word => control.Node.Path.Contains(word, StringComparison.OrdinalIgnoreCase))
            )
            .ToList();
        if (controls.Count == 0)
            return null;
        // Mostly what a pointer can reach: a window over the screen covers most of what lies under it, and lies late
        // in the tree. A few tries keep a move cheap where hundreds of controls lie under a window.
        var tries = random.Next(4) == 0 ? 0 : 24;
        for (var tried = 0; tried < tries; tried++)
        {
            var at =
                tried % 2 == 0
                    ? controls.Count - 1 - random.Next(Math.Min(40, controls.Count))
                    : random.Next(controls.Count);
            if (Reach.PixelOf(controls[at].Node) is not null)
                return controls[at].Node;
        }
        return controls[random.Next(controls.Count)].Node;
    }

    /// <summary>
    /// By the back key and the table's own ways out the player gets back to the lobby, at the latest once the game has
    /// ended: a Dummy game to 500 points, whose turns the player lets run out, takes many minutes.
    /// </summary>
    void BackToTheLobby()
    {
        var waited = 0;
        for (; waited < 3600 && !(Stage.SceneName == "Lobby" && !driver.Has("Connecting")); waited += 3)
        {
            if (WaysOut.FirstOrDefault(driver.CanClick) is { } way)
                driver.Click(way);
            else
                driver.Press(Key.Escape);
            driver.Run(3);
        }
        longestWayBack = Math.Max(longestWayBack, waited);
        Assert.True(
            Stage.SceneName == "Lobby",
            $"Stuck in {Stage.SceneName}; on screen: {string.Join(" | ", driver.VisibleTexts().Select(text => text.Value).Take(40))}; windows: {string.Join(", ", Stage.Roots.Select(root => root.Active ? root.Name : $"({root.Name})"))}"
        );
    }
}
