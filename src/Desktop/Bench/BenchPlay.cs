using System.Diagnostics;
using Cardvale.Client;
using static Cardvale.Client.Kit;

namespace Cardvale.Desktop;

/// <summary>
/// Plays the game in its window as the benchmark's script: first a sign-up that leaves a saved login, then, in a
/// second process, the measured road from the start to the lobby and through its screens.
/// </summary>
sealed class BenchPlay : Component
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(60);
    readonly Dictionary<string, double> results = [];

    public string Mode { get; set; } = "measure";

    /// <summary>Windows whose first opening is timed; they need nothing set up before they show.</summary>
    static readonly string[] Windows = ["Setting", "LangPanel", "ContactSupport", "PreConsent"];

    public static void Attach(string mode) =>
        new Node("Bench") { SurvivesSceneChange = true }
            .SetParent(null)
            .Add<BenchPlay>()
            .Mode = mode;

    protected override void OnStart() => StartRoutine(Mode == "signup" ? SignUp() : Measure());

    IEnumerator<Wait> SignUp()
    {
        // The consent window of a first start is a screen on which nothing moves.
        foreach (var step in Until(() => Clickable("PolicyReq/ok") is not null, "the consent window"))
            yield return step;
        yield return Wait.RealSeconds(2);
        foreach (var step in StillScreen())
            yield return step;
        foreach (
            var path in (string[])
                ["PolicyReq/ok", "LangPanel/ok", "NewUser/login_play_as_guest", "GuestInfo/guest_info_play"]
        )
        foreach (var step in Click(path))
            yield return step;
        foreach (var step in Until(() => Stage.SceneName == "Lobby", "the lobby"))
            yield return step;
        foreach (var step in Click("GetStartChip/start_chip_redeem"))
            yield return step;
        yield return Wait.RealSeconds(1);
        Finish();
    }

    IEnumerator<Wait> Measure()
    {
        foreach (
            var step in Until(
                () => Stage.SceneName == "Lobby" && !Has("Connecting") && Clickable("QuickJoin") is not null,
                "a clickable lobby"
            )
        )
            yield return step;
        results["start_to_lobby_ms"] = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

        yield return Wait.RealSeconds(1);
        foreach (var step in Scrolling("lobby_scroll", LobbyScroller()))
            yield return step;
        foreach (var step in OpenWindows())
            yield return step;
        foreach (var step in Rows())
            yield return step;
        results["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        Finish();
    }

    IEnumerable<Wait> StillScreen()
    {
        FrameStats.Clear();
        FrameStats.Recording = true;
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        yield return Wait.RealSeconds(3);
        var allocating = GC.GetAllocatedBytesForCurrentThread() - allocated;
        results["still_allocated"] = allocating;
        results["still_cpu_percent"] =
            (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalMilliseconds
            / clock.Elapsed.TotalMilliseconds
            * 100;
        results["still_drawn"] = FrameStats.Drawn;
        FrameStats.Recording = false;
    }

    IEnumerable<Wait> Scrolling(string scene, Node? scroller)
    {
        if (scroller is null)
            yield break;
        Input.ReportMove(Center(scroller));
        yield return Wait.Frame;
        FrameStats.Clear();
        FrameStats.Recording = true;
        for (var frame = 0; frame < 240; frame++)
        {
            Input.ReportWheel(new(0, frame < 120 ? -1 : 1));
            yield return Wait.Frame;
        }
        FrameStats.Recording = false;
        results[scene + "_median_ms"] = FrameStats.Median(FrameStats.Frames);
        results[scene + "_p99_ms"] = FrameStats.Percentile(FrameStats.Frames, 0.99);
        results[scene + "_update_ms"] = FrameStats.Median(FrameStats.Updates);
    }

    static Node? LobbyScroller() =>
        Stage
            .FindAll<ScrollView>()
            .Select(view => view.Node)
            .Where(node => Clickable(node) is not null)
            .OrderByDescending(node => node.Size.X * node.Size.Y)
            .FirstOrDefault();

    IEnumerable<Wait> OpenWindows()
    {
        var longest = 0.0;
        foreach (var name in Windows)
        {
            FrameStats.Clear();
            FrameStats.Recording = true;
            var window = UIManager.NewUI(name);
            for (var frame = 0; frame < 20; frame++)
                yield return Wait.Frame;
            FrameStats.Recording = false;
            longest = Math.Max(longest, FrameStats.Frames.DefaultIfEmpty(0).Max());
            if (window is not null && window.IsAlive)
                window.Destroy();
            for (var frame = 0; frame < 30; frame++)
                yield return Wait.Frame;
        }
        results["open_window_max_ms"] = longest;
    }

    IEnumerable<Wait> Rows()
    {
        var medians = new Dictionary<int, double>();
        foreach (var count in (int[])[20, 1000])
        {
            var list = ScrollList(out _, Enumerable.Range(0, count).Select(Row));
            var canvas = ScreenCanvas(
                "BenchRows",
                SortingLayer.Tutorial,
                Box("Panel", list.Fill()).Stretch(new(200, 60)).Backed(Theme.Plate)
            );
            var sorting = canvas.Require<Canvas>();
            (sorting.Mode, sorting.Order) = (RenderMode.Overlay, 9000);
            canvas.SetParent(null);
            yield return Wait.RealSeconds(0.5f);
            foreach (var step in Scrolling($"rows{count}", list))
                yield return step;
            medians[count] = results[$"rows{count}_median_ms"];
            foreach (var key in new[] { "_median_ms", "_p99_ms", "_update_ms" })
                results.Remove($"rows{count}{key}");
            canvas.Destroy();
            yield return Wait.RealSeconds(0.3f);
        }
        results["rows_ratio"] = medians[1000] / Math.Max(medians[20], 0.001);
    }

    static Node Row(int index) =>
        Kit.Row(Label("console_title").FillWidth(), Words($"{index:N0}").Tint(Theme.Amber))
            .Pad(20, 8)
            .FillWidth()
            .Backed(Theme.Inset);

    void Finish()
    {
        BenchRun.Report(results);
        Stage.Quit();
    }

    // A path is names in order, with any nodes between them, as the test driver reads it.
    static IEnumerable<Node> FindAll(string path)
    {
        var names = path.Split('/');
        return Stage.AllNodes().Where(node => Bears(node, names[^1]) && LiesUnder(node.Parent, names.AsSpan(..^1)));

        static bool Bears(Node node, string name) => node.Name == name || node.Name == name + "(Clone)";

        static bool LiesUnder(Node? node, ReadOnlySpan<string> names) =>
            names.IsEmpty || (node is not null && LiesUnder(node.Parent, Bears(node, names[^1]) ? names[..^1] : names));
    }

    static bool Has(string path) => FindAll(path).Any();

    static Vector2 Center(Node node) => Screen.ToPixels(node.ToWorld(node.Rect.Min + node.Size / 2));

    static Vector2? Clickable(string path) =>
        FindAll(path).Select(Clickable).FirstOrDefault(pixel => pixel is not null);

    static Vector2? Clickable(Node node)
    {
        if (
            !node.ActiveInHierarchy
            || node.GetInAncestors<Control>() is { IsUsable: false }
            || CanvasGroup.At(node).Alpha < 0.3f
        )
            return null;
        var pixel = Center(node);
        return HitTest.At(pixel) is { } hit && hit.IsWithin(node) ? pixel : null;
    }

    IEnumerable<Wait> Click(string path)
    {
        Vector2? pixel = null;
        foreach (var step in Until(() => (pixel = Clickable(path)) is not null, path))
            yield return step;
        Input.ReportMove(pixel!.Value);
        Input.ReportButton(PointerButton.Left, down: true);
        Input.ReportButton(PointerButton.Left, down: false);
        yield return Wait.RealSeconds(0.5f);
    }

    IEnumerable<Wait> Until(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow + patience;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline)
            {
                Console.WriteLine($"The benchmark waited in vain for {what}.");
                Environment.Exit(3);
            }
            yield return Wait.Frame;
        }
    }
}
