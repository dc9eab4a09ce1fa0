using System.Collections.Concurrent;
using System.Diagnostics;

namespace Cardvale.Testing;

/// <summary>
/// Runs the game's own loop without a window, on a virtual clock. Any exception that the game logs fails the test in
/// the frame in which it happens. There can be one driver at a time in a process.
/// </summary>
public sealed partial class Driver : IDisposable
{
    static readonly TimeSpan patience = TimeSpan.FromSeconds(40);
    static readonly Lazy<StaticState> pristine = new(() =>
    {
        Templates.Scan(typeof(Kit).Assembly);
        // The Thai dictionary, once loaded, serves the process to its end: loaded here, every test finds it, rather
        // than the first to break a Thai text into lines, whose heap would grow by it.
        LineBreaks.Find("ภาษาไทย");
        return new(typeof(Kit).Assembly);
    });
    static bool stageRuns;

    readonly ConcurrentQueue<LogEntry> log = new();
    int exceptionsLogged;
    readonly ConcurrentQueue<string> faults = new();
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("cardvale-");
    LogFile? logFile;

    /// <summary>An empty stage on a machine of that language, with its texts loaded.</summary>
    public Driver(string language = "en")
    {
        Language = language;
        StartStage();
    }

    /// <summary>Raised before each frame: where a peer on the same clock does its work.</summary>
    public event Action? Pumping;

    /// <summary>Raised after each frame, where a window would draw it.</summary>
    public event Action? Ticked;

    public event Action? Disposing;

    public string Language { get; }
    public VirtualClock Clock { get; } = new();
    public string DataFolder => folder.FullName;

    /// <summary>The window's size; it outlasts a restart.</summary>
    public Vector2 Pixels
    {
        get;
        set
        {
            field = value;
            Screen.Resize((int)value.X, (int)value.Y);
        }
    } = Screen.ReferenceSize;

    /// <summary>Longer frames make a long game quicker to play through.</summary>
    public double FrameSeconds { get; set; } = 1 / 60.0;

    /// <summary>Off for a test of a peer that never answers: time then runs on while workers are out.</summary>
    public bool WaitsForWorkers { get; set; } = true;

    /// <summary>Off for a test that provokes exceptions on purpose.</summary>
    public bool FailsOnException { get; set; } = true;

    public IReadOnlyCollection<LogEntry> Logged => log;

    /// <summary>Every exception logged since the start, also those that <see cref="Logged"/> no longer keeps.</summary>
    public int ExceptionsLogged => exceptionsLogged;

    /// <summary>From here on the client's and the server's log lines go to the log file too, as in a window.</summary>
    public void KeepLogFile()
    {
        if (logFile is not null)
            return;
        logFile = new LogFile(Path.Combine(DataFolder, "cardvale.log"));
        Log.Written += logFile.Write;
    }

    /// <summary>Ends the run and begins an empty one on the same data folder and clock, as a new process would.</summary>
    public void StartStage()
    {
        StopStage();
        pristine.Value.Restore();
        NetworkHelper.Setup(null);
        Log.Written += Record;
        if (logFile is not null)
            Log.Written += logFile.Write;
        Stage.Start(new Host(DataFolder) { Clock = Clock, Language = Language });
        stageRuns = true;
        Screen.Resize((int)Pixels.X, (int)Pixels.Y);
        Localization.Load(Language);
    }

    public void Tick()
    {
        Clock.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Pumping?.Invoke();
        var started = Stopwatch.GetTimestamp();
        for (var spin = new SpinWait(); WaitsForWorkers && Background.IsBusy; spin.SpinOnce())
        {
            Pumping?.Invoke();
            if (Stopwatch.GetElapsedTime(started) > patience)
                throw Failure("A worker did not finish.");
        }
        Stage.Tick(FrameSeconds);
        ThrowFault();
        Ticked?.Invoke();
    }

    public void Run(double seconds)
    {
        for (var end = Time.RealNow + seconds - 1e-6; Time.RealNow < end; )
            Tick();
    }

    /// <summary>
    /// Runs frames while the local server answers nothing, as a slow one would, so that a window shows how it waits;
    /// the server reads what was sent meanwhile once the frames are over.
    /// </summary>
    public void RunWhileServerIsSlow(double seconds)
    {
        var pumping = Pumping;
        Pumping = null;
        try
        {
            Run(seconds);
        }
        finally
        {
            Pumping = pumping;
        }
    }

    /// <summary>Runs frames until the condition holds, and fails if that takes more virtual seconds than given.</summary>
    public void WaitFor(
        Func<bool> condition,
        double seconds = 30,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        for (var end = Time.RealNow + seconds; !condition(); Tick())
            if (Time.RealNow > end)
                throw Failure($"Waited {seconds} s in vain for {what}.");
    }

    /// <summary>Reports a fault from outside the client's log, such as the local server's.</summary>
    public void Fault(string description) => faults.Enqueue(description);

    public void Dispose()
    {
        StopStage();
        StopServer();
        Disposing?.Invoke();
        logFile?.Dispose();
        folder.Delete(recursive: true);
        ThrowFault();
    }

    static void StopStage()
    {
        if (stageRuns)
            Stage.Stop();
        stageRuns = false;
    }

    void Record(LogEntry entry)
    {
        const int mostKept = 5000;
        log.Enqueue(entry);
        if (log.Count > mostKept)
            log.TryDequeue(out _);
        if (entry.Level != LogLevel.Exception)
            return;
        Interlocked.Increment(ref exceptionsLogged);
        if (FailsOnException)
            Fault(entry.StackTrace);
    }

    void ThrowFault()
    {
        if (!faults.TryDequeue(out var fault))
            return;
        faults.Clear();
        throw Failure(fault);
    }

    DriverException Failure(string message) =>
        new(
            $"""
            {message}
            Scene {Stage.SceneName}: {string.Join(
                ", ",
                Stage.Roots.Where(root => root.Active).Select(root => root.Name)
            )}
            On screen: {string.Join(" | ", VisibleTexts().Take(40).Select(text => text.PlainText))}
            {string.Join(
                "\n",
                log.TakeLast(12).Select(entry => "  " + entry.Message[..Math.Min(entry.Message.Length, 200)])
            )}
            """
        );
}

/// <summary>What the driver was asked to do could not be done, or the game logged an exception.</summary>
public sealed class DriverException(string message) : Exception(message);
