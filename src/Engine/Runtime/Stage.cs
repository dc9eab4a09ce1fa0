namespace Cardvale.Engine;

/// <summary>The running game: the top-level nodes, the frame loop and the current scene.</summary>
public static partial class Stage
{
    static readonly List<Component> starting = [];
    static readonly List<Component> ticking = [];
    static readonly List<(IDestroyable Target, double Due)> doomed = [];
    static readonly ManualResetEventSlim arrived = new(initialState: false, spinCount: 0);
    static string? pendingScene;
    static double fixedTime;
    static double hurryEnds;
    static double lastArrival;
    static long scenesBuilt;
    static int mainThread;

    public static Host Host { get; private set; } = null!;
    public static string SceneName { get; private set; } = "";
    public static bool HasFocus { get; private set; } = true;
    public static bool QuitRequested { get; private set; }

    /// <summary>The first thing in each frame after input: where the network hands over what has arrived.</summary>
    public static event Action? Pump;
    public static event Action<string>? SceneLoaded;
    public static event Action<bool>? FocusChanged;

    /// <summary>Raised before everything is destroyed at the end of the run.</summary>
    public static event Action? Quitting;

    internal static List<Node> RootList { get; } = [];

    /// <summary>
    /// Whether a scene change collects the managed heap once the old scene is gone. Everything that scene held is
    /// garbage then, and the frame that builds the next scene is long anyway; otherwise the heap carries the old scene
    /// into the new one until later collections, in frames of play. A scene change in a hurry, such as the start's
    /// way into the lobby, leaves it to the next: the start's scenes hold little, and the player waits on that frame.
    /// </summary>
    public static bool CollectOnSceneChange { get; set; }

    /// <summary>
    /// Whether more work waits than one frame takes, such as packets that arrived together. The host then starts the
    /// next frame at once, rather than waiting for its time.
    /// </summary>
    public static bool IsBehind { get; private set; }

    /// <summary>Tells the host that this frame has left work for the next.</summary>
    public static void FallBehind() => IsBehind = true;

    /// <summary>How long a hurry lasts after the last work that came in, from a worker, a post, a packet or a scene.</summary>
    public const double HurryPatience = 0.5;

    /// <summary>
    /// Whether the host rests only a few milliseconds between frames rather than for the rest of a frame's time; it
    /// still draws no more often than the frame rate asks. See <see cref="Hurry"/>.
    /// </summary>
    public static bool IsHurrying { get; private set; }

    /// <summary>
    /// Has the host hurry its frames for at most this many seconds, for as long as work keeps coming in: a chain of
    /// steps that each go on in a later frame, such as a start's loads, answers and packets, then runs through in a
    /// few milliseconds a step instead of a frame's time, and what a frame posts for the next is taken at once. Half a
    /// second in which nothing comes in ends it, as when the game waits for the player.
    /// </summary>
    public static void Hurry(double most)
    {
        (IsHurrying, hurryEnds, lastArrival) = (true, Time.RealNow + most, Time.RealNow);
    }

    /// <summary>Ends a hurry now, as where the chain of steps has come to its end or waits for the player.</summary>
    public static void EndHurry() => IsHurrying = false;

    /// <summary>
    /// Tells a host that rests between frames that work has come in from another thread, such as a worker's answer,
    /// so that the next frame takes it at once rather than at its time. Any thread may call it.
    /// </summary>
    public static void Wake() => arrived.Set();

    /// <summary>
    /// Rests at most this long, or until work comes in; true when it came in. A host that keeps a frame rate rests
    /// here between frames.
    /// </summary>
    public static bool Rest(TimeSpan most)
    {
        var woken = arrived.Wait(most);
        arrived.Reset();
        return woken;
    }

    /// <summary>Whether the caller runs on the thread that runs the frames.</summary>
    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThread;

    public static void Start(Host host)
    {
        Host = host;
        mainThread = Environment.CurrentManagedThreadId;
        (SceneName, HasFocus, QuitRequested, fixedTime, IsHurrying) = ("", true, false, 0, false);
        Time.Reset();
        Screen.Reset();
        // A stage shapes its own texts: those of a stage before it in the process would stay up to the cache's bound.
        ShapedText.Forget();
        Preferences.Open(System.IO.Path.Combine(host.DataFolder, "preferences.json"));
    }

    /// <summary>
    /// Gives the stage to the calling thread, which runs its frames from now on. The thread that ran them before must
    /// have stopped, as <see cref="EarlyStart"/> sees to.
    /// </summary>
    internal static void MoveToThisThread() => mainThread = Environment.CurrentManagedThreadId;

    /// <summary>Destroys everything and forgets all listeners.</summary>
    public static void Stop()
    {
        Log.Guard(Quitting);
        while (RootList.Count > 0)
            RootList[^1].DestroyImmediate();
        Physics2D.Reset();
        Preferences.Save();
        (Pump, SceneLoaded, FocusChanged, Quitting, pendingScene) = (null, null, null, null, null);
        starting.Clear();
        ticking.Clear();
        doomed.Clear();
        Routines.Reset();
        Background.Reset();
        SvgSprite.ForgetOrders();
        Addressables.HeldCount = 0;
        Input.Reset();
        LayoutPass.Flush();
        Canvas.ForgetDrawOrder();
        Log.Reset();
    }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Replaces the scene later in this frame, even by one of the same name. The last request wins.</summary>
    public static void LoadScene(string name) =>
        pendingScene = Templates.HasScene(name) ? name : throw new ArgumentException($"There is no scene {name}.");

    public static void SetFocus(bool focus)
    {
        if (focus == HasFocus)
            return;
        HasFocus = focus;
        Log.Guard(FocusChanged, focus);
    }

    /// <summary>Runs one frame, without drawing it.</summary>
    public static void Tick(double seconds)
    {
        IsBehind = false;
        // What comes in from now on wakes the rest after this frame; this frame takes what came before.
        arrived.Reset();
        Time.Advance(seconds);
        var delivered = Background.Deliver();
        Input.Process();
        Log.Guard(Pump);
        var scenesBefore = scenesBuilt;
        RunStarts();
        for (; fixedTime + Time.FixedDelta <= Time.Now; fixedTime += Time.FixedDelta)
        {
            RunAll(Component.Hook.FixedUpdate);
            Physics2D.Step(Time.FixedDelta);
        }
        RunAll(Component.Hook.Update);
        Routines.Resume(endOfFrame: false);
        RunStarts();
        RunAll(Component.Hook.LateUpdate);
        ChangeScene();
        LayoutPass.Flush();
        Routines.Resume(endOfFrame: true);
        ChangeScene();
        DestroyDoomed();
        RunStarts();
        LayoutPass.Flush();
        // Art that came on screen is ordered at the size that the layout has given it.
        SvgSprite.NextFrame();
        Image.OrderArrivedArt();
        Sprites.ReleaseUnusedWhenDue();
        Preferences.Save();
        if (IsHurrying)
            KeepHurrying(delivered > 0 || IsBehind || scenesBuilt != scenesBefore);
    }

    static void KeepHurrying(bool cameIn)
    {
        if (cameIn)
            lastArrival = Time.RealNow;
        IsHurrying = Time.RealNow < hurryEnds && Time.RealNow - lastArrival < HurryPatience;

        // What this frame posted for the next is taken at once.
        if (IsHurrying && Background.PostedAhead)
            IsBehind = true;
    }

    internal static void QueueStart(Component component) => starting.Add(component);

    internal static void DestroyLater(IDestroyable target, float delay) => doomed.Add((target, Time.Now + delay));

    static void RunStarts()
    {
        for (var i = 0; i < starting.Count; i++)
        {
            var component = starting[i];
            if (!component.IsRunning || !component.EnsureStarted() || component.IsTicking)
                continue;
            component.IsTicking = true;
            ticking.Add(component);
        }
        starting.Clear();
        ticking.RemoveAll(static component => !(component.IsTicking = component.IsRunning));
    }

    static void RunAll(Component.Hook hook)
    {
        for (var i = 0; i < ticking.Count; i++)
            if (ticking[i].IsRunning)
                ticking[i].Run(hook);
    }

    static void DestroyDoomed()
    {
        for (var i = 0; i < doomed.Count; i++)
            if (doomed[i].Due <= Time.Now)
                doomed[i].Target.DestroyImmediate();
        doomed.RemoveAll(static entry => !entry.Target.IsAlive);
    }

    static void ChangeScene()
    {
        while (pendingScene is { } name)
        {
            pendingScene = null;
            while (RootList.Find(static root => !root.SurvivesSceneChange) is { } old)
                old.DestroyImmediate();
            // The picture kept of the still canvases shows a scene that has gone.
            Underlay.Reset();
            if (CollectOnSceneChange && !IsHurrying)
                GC.Collect();
            SceneName = name;
            scenesBuilt++;
            Sprites.ReleaseIdleRasters();
            Log.Guard(Templates.InstantiateScene, name);
            StartTimeline.Mark($"scene {name} built");
            Log.Guard(SceneLoaded, name);
            RunStarts();
            // The art of the scene that went, unless the new one shows it too, goes before the new art is rasterised.
            Sprites.ReleaseUnshown();
        }
    }
}
