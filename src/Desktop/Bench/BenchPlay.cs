using System.Diagnostics;
using System.Globalization;
using Cardvale.Client;
using Cardvale.Protocol;
using static Cardvale.Client.Kit;

namespace Cardvale.Desktop;

/// <summary>
/// Plays the game in its window as the benchmark's script: first a sign-up that leaves a saved login, then, in a
/// second process, the measured road from the start to the lobby and through its screens. The fault runs also use it
/// to take a seat at a table of one game and stay there.
/// </summary>
sealed partial class BenchPlay : Component
{
    // What the script waits for as a step, such as the first start's consent window, can take more than a minute on a
    // machine busy with other work; a step that has stuck still ends the run.
    static readonly TimeSpan patience = TimeSpan.FromMinutes(3);
    readonly Dictionary<string, double> results = [];

    public string Mode { get; set; } = "measure";

    /// <summary>The script that takes the day's login bonus, for which the local server keeps its daily-login scene.</summary>
    public const string DailyMode = "daily";

    /// <summary>The script that plays the Dummy tutorial over and over; "tutorial/N" plays its steps at N times their pace.</summary>
    public const string TutorialMode = "tutorial";

    /// <summary>Windows whose first opening is timed; they need nothing set up before they show.</summary>
    static readonly string[] Windows = ["Setting", "LangPanel", "ContactSupport", "PreConsent"];

    public static void Attach(string mode) =>
        new Node("Bench") { SurvivesSceneChange = true }
            .SetParent(null)
            .Add<BenchPlay>()
            .Mode = mode;

    protected override void OnStart() =>
        StartRoutine(
            Mode switch
            {
                "signup" => SignUp(),
                "shop" => Shopping(),
                TutorialMode => Tutorials(1),
                _ when Mode.StartsWith(TutorialMode + "/", StringComparison.Ordinal) => Tutorials(
                    float.Parse(Mode[(TutorialMode.Length + 1)..], CultureInfo.InvariantCulture)
                ),
                DailyMode => DailyBonus(),
                _ when SeatAt(Mode) is { } seat => seat,
                _ when Mode.StartsWith(BenchRun.ScenesMode, StringComparison.Ordinal) => Scenes(
                    Mode[BenchRun.ScenesMode.Length..].Split(',')
                ),
                _ => Measure(),
            }
        );

    IEnumerator<Wait> SignUp()
    {
        // The consent window of a first start is a screen on which nothing moves.
        foreach (var step in Until(() => Clickable("PolicyReq/ok") is not null, "the consent window"))
            yield return step;
        yield return Wait.RealSeconds(2);
        foreach (var step in StillScreen())
            yield return step;
        string[] road = ["PolicyReq/ok", "LangPanel/ok", "NewUser/login_play_as_guest", "GuestInfo/guest_info_play"];
        for (var i = 0; i < road.Length; i++)
        {
            foreach (var step in Click(road[i]))
                yield return step;
            // On a busy machine a press can come before the window takes presses: one that is still there and
            // clickable while the next does not come is pressed again.
            Func<bool> next =
                i + 1 < road.Length ? () => Clickable(road[i + 1]) is not null : () => Stage.SceneName == "Lobby";
            var again = TimeProvider.System.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(10);
            foreach (
                var step in Until(
                    () =>
                    {
                        if (next())
                            return true;
                        if (TimeProvider.System.GetUtcNow().UtcDateTime < again || Clickable(road[i]) is not { } pixel)
                            return false;
                        Press(pixel);
                        again = TimeProvider.System.GetUtcNow().UtcDateTime + TimeSpan.FromSeconds(10);
                        return false;
                    },
                    i + 1 < road.Length ? road[i + 1] : "the lobby"
                )
            )
                yield return step;
        }
        foreach (var step in Click("GetStartChip/start_chip_redeem"))
            yield return step;
        // The sign-up ends once the start chips are told, so that the account that it leaves holds them.
        foreach (var step in Until(() => Game.GetInstance().Chip.GetValue() > 0, "the start chips"))
            yield return step;
        Finish();
    }

    IEnumerator<Wait> Measure()
    {
        using var peak = new PeakMappings { Resting = true };
        foreach (var step in StartToLobby(peak))
            yield return step;
        Memory("the lobby");
        foreach (var step in MovingScreen("lobby_marquee", peak))
            yield return step;
        foreach (var step in LobbyScrolling())
            yield return step;
        Memory("the lobby's scrolling");
        foreach (var step in OpenWindows())
            yield return step;
        Memory("the windows");
        foreach (var step in Rows())
            yield return step;
        Memory("the rows");
        foreach (
            var step in Table("dummy_deal", "Game", () => NetworkHelper.SendDummyFindRoom(0, 0, 0, 0), seconds: 10)
        )
            yield return step;
        Memory("the Dummy table");
        foreach (var step in WaitingOnTheClock(peak))
            yield return step;
        foreach (var step in Leave(NetworkHelper.SendRoomExit))
            yield return step;
        foreach (
            var step in Table(
                "poker_showdown",
                "PokerGame",
                () => NetworkHelper.SendPokerFindRoom(0, 0, 1, 0),
                seconds: 15
            )
        )
            yield return step;
        Memory("the poker table");
        foreach (var step in Leave(NetworkHelper.SendPokerLeaveRoom))
            yield return step;
        foreach (var step in SlotSpins())
            yield return step;
        Memory("the slot machine");
        foreach (var step in Leave(NetworkHelper.SendSlotLeaveRoom))
            yield return step;
        foreach (var step in FishSea())
            yield return step;
        Memory("the fish sea");
        foreach (var step in Leave(NetworkHelper.SendFishLeaveRoom))
            yield return step;
        foreach (var step in SideTables())
            yield return step;
        // The road through the lobby and the six games ends here; every window and the trips have a peak of their own.
        results["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        Console.Write(peak.Describe("through the lobby and the six games"));
        foreach (var step in EveryWindow())
            yield return step;
        Memory("every window");
        foreach (var step in Trips())
            yield return step;
        Memory("the trips");
        results["windows_peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0;
        Console.Write(peak.Describe("over every window and the trips"));
        // The social lists at their longest come after both peaks: a thousand friends are not the game's footprint.
        foreach (var step in SocialLists())
            yield return step;
        Memory("the social lists");
        Finish();
    }

    /// <summary>The scenes that can be measured alone; the run refuses any other before it starts a process.</summary>
    public static IEnumerable<string> AloneScenes =>
        ["start", "lobby_marquee", "table_clock", "slot_spin", "fish_sea", "rows", .. Lists.Select(list => list.Key)];

    /// <summary>Measures the named scenes alone, from a clickable lobby.</summary>
    IEnumerator<Wait> Scenes(string[] scenes)
    {
        using var peak = new PeakMappings { Resting = true };
        foreach (var step in StartToLobby(peak))
            yield return step;
        foreach (var scene in scenes)
        {
            // The start is measured on every road; named alone, it is all that is measured.
            if (scene == "start")
                continue;
            if (scene == "lobby_marquee")
            {
                foreach (var step in MovingScreen(scene, peak))
                    yield return step;
                continue;
            }
            if (ListScene(scene) is { } list)
            {
                foreach (var step in list)
                    yield return step;
                continue;
            }
            var (measure, leave) = scene switch
            {
                "slot_spin" => (SlotSpins(), (Action)NetworkHelper.SendSlotLeaveRoom),
                "table_clock" => (AtTheClock(peak), NetworkHelper.SendRoomExit),
                _ => (FishSea(), NetworkHelper.SendFishLeaveRoom),
            };
            foreach (var step in measure)
                yield return step;
            foreach (var step in Leave(leave))
                yield return step;
        }
        Console.Write(peak.Describe($"of {string.Join(", ", scenes)}"));
        Finish();
    }

    /// <summary>
    /// Waits for the lobby to be clickable, and records when it was. The lobby's windows wait half a second before
    /// they fade and slide in, and take presses meanwhile: the lobby is clickable from the frame in which a press on
    /// QuickJoin would be taken. The road goes on a second after QuickJoin is in sight. The sampler of the peak rests
    /// until the lobby is clickable.
    /// </summary>
    IEnumerable<Wait> StartToLobby(PeakMappings peak)
    {
        foreach (
            var step in Until(
                () =>
                    FrameStats.FirstFrame is not null
                    && Stage.SceneName == "Lobby"
                    && !Has("Connecting")
                    && FindAll("QuickJoin").Any(node => Pressable(node, leastAlpha: 0) is not null),
                "a clickable lobby"
            )
        )
            yield return step;
        results["start_to_lobby_ms"] = (
            TimeProvider.System.GetLocalNow().DateTime - Process.GetCurrentProcess().StartTime
        ).TotalMilliseconds;
        StartTimeline.Mark("QuickJoin clickable");
        FrameStats.EndStart();
        peak.Resting = false;
        foreach (var step in Until(() => Clickable("QuickJoin") is not null, "QuickJoin in sight"))
            yield return step;
        StartTimeline.Mark("QuickJoin in sight");
        PrintStart();
        yield return Wait.RealSeconds(1);
    }

    /// <summary>What happened when in the measured start, and how much code was compiled on the way.</summary>
    static void PrintStart()
    {
        Console.WriteLine("The start, in ms after the process began:");
        foreach (var (what, at) in StartTimeline.Marks)
            Console.WriteLine($"{at, 8:0} {what}");
        var (frames, drawn, updating, drawing) = FrameStats.Start;
        Console.WriteLine(
            $"The window ran {frames} frames up to the clickable lobby and drew {drawn} of them; they took "
                + $"{updating:0} ms to update and {drawing:0} ms to draw."
        );
        Console.WriteLine(
            $"Compiled at run time: {System.Runtime.JitInfo.GetCompiledMethodCount()} methods in "
                + $"{System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:0} ms of all threads."
        );
    }

    /// <summary>How much memory the process holds after a part of the road, and the most it has held.</summary>
    static void Memory(string after)
    {
        using var process = Process.GetCurrentProcess();
        var (textures, bytes) = (Stage.Host as DesktopHost)?.Window?.GpuBudgeted ?? default;
        Console.WriteLine(
            $"After {after}: {process.WorkingSet64 >> 20} MB held, at most {process.PeakWorkingSet64 >> 20} MB so far; "
                + $"the managed heap {GC.GetGCMemoryInfo().TotalCommittedBytes >> 20} MB, "
                + $"Skia's budget {textures} resources in {bytes >> 20} MB, the pictures' rasters {Sprites.RasterBytes >> 20} MB, the shapes' {Renderer.ShapeBytes >> 20} MB, the picture kept beneath the changes {Renderer.UnderlayBytes >> 20} MB; "
                + $"Skia's caches {SkiaSharp.SKGraphics.GetResourceCacheTotalBytesUsed() >> 10} KB of resources and {SkiaSharp.SKGraphics.GetFontCacheUsed() >> 10} KB of glyphs, {process.Threads.Count} threads."
        );
        Console.WriteLine(
            "The largest rasters: "
                + string.Join(
                    ", ",
                    Sprites
                        .Rasters.OrderByDescending(raster => raster.Width * raster.Height)
                        .Take(6)
                        .Select(raster => $"{raster.Address} {raster.Width}x{raster.Height}")
                )
        );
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

    /// <summary>
    /// Turns the wheel over a list in every frame, back when it has come to an end, so that each frame moves it.
    /// </summary>
    IEnumerable<Wait> Scrolling(string scene, ScrollView? view)
    {
        if (view is null)
            yield break;
        Input.ReportMove(Center(view.Node));
        yield return Wait.Frame;
        FrameStats.Clear();
        FrameStats.Recording = true;
        var notch = -1f;
        for (var frame = 0; frame < 240; frame++)
        {
            var (offset, range) = (view.Offset.Length(), view.Range.Length());
            if (offset >= range - 0.5f)
                notch = 1;
            else if (offset <= 0.5f)
                notch = -1;
            Input.ReportWheel(new(0, notch));
            yield return Wait.Frame;
        }
        FrameStats.Recording = false;
        results[scene + "_median_ms"] = FrameStats.Median(FrameStats.Frames);
        results[scene + "_p99_ms"] = FrameStats.Percentile(FrameStats.Frames, 0.99);
        results[scene + "_update_ms"] = FrameStats.Median(FrameStats.Updates);
    }

    /// <summary>
    /// Scrolls the first list in the lobby that is longer than its view: on a tab, or else in the Dummy menu, whose
    /// stakes run sideways. The lobby is left as it was found.
    /// </summary>
    IEnumerable<Wait> LobbyScrolling()
    {
        // Tabs of games not yet unlocked are hidden.
        foreach (var tab in LobbyTabs.Where(tab => Clickable($"Tabs/{tab}") is not null))
        {
            foreach (var step in Click($"Tabs/{tab}"))
                yield return step;
            yield return Wait.RealSeconds(1);
            if (LobbyScroller() is not { } view)
                continue;
            Console.WriteLine($"The lobby's scrolling list is on the tab {tab}.");
            foreach (var step in Scrolling("lobby_scroll", view))
                yield return step;
            break;
        }
        foreach (var step in Click($"Tabs/{LobbyTabs[0]}"))
            yield return step;
        yield return Wait.RealSeconds(1);
        if (results.ContainsKey("lobby_scroll_median_ms"))
            yield break;

        // As a click on the Dummy tile does.
        var listener = Game.GetSceneLobby()?.GetSelectRoomListener();
        listener?.DoOpenGameMenu(Const.GameType.DUMMY);
        yield return Wait.RealSeconds(1.5f);
        if (LobbyScroller() is { } stakes)
        {
            Console.WriteLine("The lobby's scrolling list is the Dummy menu's stakes.");
            foreach (var step in Scrolling("lobby_scroll", stakes))
                yield return step;
        }
        else
            Console.WriteLine("The lobby holds no list longer than its view.");
        listener?.DoCloseGameMenu();
        yield return Wait.RealSeconds(1);
    }

    /// <summary>Joins a table from the lobby and records the frames of its first seconds: the deal and the first turns.</summary>
    IEnumerable<Wait> Table(string row, string scene, Action join, float seconds)
    {
        join();
        foreach (var step in Until(() => Stage.SceneName == scene, scene))
            yield return step;
        FrameStats.Clear();
        FrameStats.Recording = true;
        yield return Wait.RealSeconds(seconds);
        FrameStats.Recording = false;
        results[row + "_median_ms"] = FrameStats.Median(FrameStats.Frames);
        results[row + "_p99_ms"] = FrameStats.Percentile(FrameStats.Frames, 0.99);
        results[row + "_update_ms"] = FrameStats.Median(FrameStats.Updates);
        results[row + "_longest_ms"] = FrameStats.Frames.DefaultIfEmpty(0).Max();
    }

    /// <summary>
    /// Sits at the slot machine and spins it by its button, recording the frames while its reels turn, and what the
    /// main thread allocates in the frames that only move the reels. A small win's animation plays on into the next
    /// spin and its window closes there, once; the next spin waits for it to have gone, so that its frames show the
    /// reels alone.
    /// </summary>
    IEnumerable<Wait> SlotSpins()
    {
        NetworkHelper.SendJoinSlotRoomV2(101);
        foreach (var step in Until(() => Stage.Find<SlotSceneController>()?.Controller is not null, "the slot machine"))
            yield return step;
        yield return Wait.RealSeconds(1);
        var scene = Stage.Find<SlotSceneController>()!;
        FrameStats.Clear();
        var (allocated, moving) = (0L, 0);
        for (var spin = 0; spin < 6; spin++)
        {
            scene.Controller!.DoAction(ActionSlotButton.SHORT_CLICK);
            foreach (var step in Until(() => scene.Machine?._Slot.IsSpinning == true, "the reels"))
                yield return step;
            FrameStats.Recording = true;
            // The spin's first frame draws the chips after the bet, and a frame that takes one of the server's
            // messages reads it and may show a new number: those are the spin's costs, once each, not a frame's.
            var first = true;
            while (AllSpinning(scene))
            {
                var quiet = !Stage.IsBehind;
                var before = GC.GetAllocatedBytesForCurrentThread();
                yield return Wait.Frame;
                var after = GC.GetAllocatedBytesForCurrentThread();
                if (!first && quiet && !Stage.IsBehind && AllSpinning(scene))
                    (allocated, moving) = (allocated + after - before, moving + 1);
                first = false;
            }
            FrameStats.Recording = false;
            foreach (
                var step in Until(
                    () =>
                        !scene.IsBusy
                        && scene.Controller.Config.actionState == SlotActionState.IDLE
                        && Stage.Find<SlotResult>() is null,
                    "the spin's end"
                )
            )
                yield return step;
        }
        results["slot_spin_median_ms"] = FrameStats.Median(FrameStats.Frames);
        results["slot_spin_p99_ms"] = FrameStats.Percentile(FrameStats.Frames, 0.99);
        results["slot_spin_update_ms"] = FrameStats.Median(FrameStats.Updates);
        results["slot_spin_bytes_per_frame"] = moving == 0 ? 0 : (double)allocated / moving;
    }

    // Whether every reel is between its start and its stop; a loop, so that asking allocates nothing.
    static bool AllSpinning(SlotSceneController scene)
    {
        if (scene.Machine is not { } machine)
            return false;
        foreach (var reel in machine._Slot._Reel)
        {
            if (!reel.IsSpinning)
                return false;
        }
        return true;
    }

    /// <summary>
    /// A fish room whose sea is kept at 40 fish and 60 bullets in flight, the most that a room of four shows: groups
    /// are added to the schedule as they are due, and bullets fired from the top edge as others end.
    /// </summary>
    IEnumerable<Wait> FishSea()
    {
        NetworkHelper.SendFishFindRoom();
        foreach (
            var step in Until(
                () => Stage.Find<FishGameController>() is { Spawner.FishOnScene.Count: > 0 },
                "a fish room"
            )
        )
            yield return step;
        var controller = Stage.Find<FishGameController>()!;
        // The server's schedule waits ahead; the bench's own groups are due at once, so they take its place.
        controller.Spawner.SetupData(0, []);
        var random = new Random(7);
        var id = 60_000u;
        FrameStats.Clear();
        FrameStats.Recording = true;
        var (fish, bullets) = (0, 0);
        for (var frame = 0; frame < 600; frame++)
        {
            if (controller.Spawner.FishOnScene.Count < 40 && frame % 10 == 0)
            {
                var group = (uint)random.Next(0, 6);
                controller.Spawner.AddFishData([
                    new()
                    {
                        index = id++,
                        spawn_t = (uint)controller.GetCurrentTime(),
                        swim_t = 20_000,
                        group = group,
                        pattern = (uint)random.Next(8),
                    },
                ]);
            }
            var flying = ObjectPooler._ObjectPoolDictionary["OtherBullet"].Count(node => node.Active);
            if (flying < 60)
                ObjectPooler.SpawnObjectFromPool(
                    "OtherBullet",
                    Camera.ScreenToWorldPoint(new(random.Next((int)Screen.Pixels.X), 2)),
                    180 + random.Next(-60, 61)
                );
            (fish, bullets) = (Math.Max(fish, controller.Spawner.FishOnScene.Count), Math.Max(bullets, flying));
            yield return Wait.Frame;
        }
        FrameStats.Recording = false;
        Console.WriteLine($"The fish sea held up to {fish} fish and {bullets} bullets in flight.");
        results["fish_sea_median_ms"] = FrameStats.Median(FrameStats.Frames);
        results["fish_sea_p99_ms"] = FrameStats.Percentile(FrameStats.Frames, 0.99);
        results["fish_sea_update_ms"] = FrameStats.Median(FrameStats.Updates);
    }

    IEnumerable<Wait> Leave(Action leave)
    {
        leave();
        foreach (var step in Until(() => Stage.SceneName == "Lobby" && !Has("Connecting"), "the lobby"))
            yield return step;
        yield return Wait.RealSeconds(1);
    }

    void Held(string when)
    {
        results[$"heap_mb_{when}"] = GC.GetTotalMemory(forceFullCollection: true) / 1048576.0;
        results[$"nodes_{when}"] = Stage.AllNodes(includeInactive: true).Count();
        results[$"subscribers_{when}"] = Subscribers(Game.GetInstance().GetReceiver());
    }

    /// <summary>How many handlers the message hub holds, over all its messages.</summary>
    static int Subscribers(object receiver) =>
        receiver
            .GetType()
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
            .Select(field => field.GetValue(receiver) as Delegate)
            .Sum(handler => handler?.GetInvocationList().Length ?? 0);

    static readonly string[] LobbyTabs =
    [
        "lobby_tab_recommend",
        "lobby_tab_jackpot",
        "lobby_tab_card_games",
        "lobby_tab_fish",
        "lobby_tab_rps",
    ];

    static ScrollView? LobbyScroller() =>
        Stage
            .FindAll<ScrollView>()
            .Where(view => view.Range.Length() > 1 && Clickable(view.Node) is not null)
            .OrderByDescending(view => view.Node.Size.X * view.Node.Size.Y)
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

    IEnumerable<Wait> Rows() =>
        ListRatio("rows", 1000, count => ScrollList(out _, Enumerable.Range(0, count).Select(Row)));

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

    static Vector2? Clickable(Node node) => Pressable(node, leastAlpha: 0.3f);

    /// <summary>Where a press on the node would be taken, when it would, and the node is at least this opaque.</summary>
    static Vector2? Pressable(Node node, float leastAlpha)
    {
        if (
            !node.ActiveInHierarchy
            || node.GetInAncestors<Control>() is { IsUsable: false }
            || CanvasGroup.At(node).Alpha < leastAlpha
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
        Press(pixel!.Value);
        yield return Wait.RealSeconds(0.5f);
    }

    static void Press(Vector2 pixel)
    {
        Input.ReportMove(pixel);
        Input.ReportButton(PointerButton.Left, down: true);
        Input.ReportButton(PointerButton.Left, down: false);
    }

    IEnumerable<Wait> Until(Func<bool> condition, string what)
    {
        var deadline = TimeProvider.System.GetUtcNow().UtcDateTime + patience;
        while (!condition())
        {
            if (TimeProvider.System.GetUtcNow().UtcDateTime > deadline)
            {
                Console.WriteLine($"The benchmark waited in vain for {what}.");
                Environment.Exit(3);
            }
            yield return Wait.Frame;
        }
    }
}
