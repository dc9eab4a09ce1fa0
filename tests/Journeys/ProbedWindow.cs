using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Cardvale.Journeys.Tests;

/// <summary>
/// The game in the real window, started to answer where its nodes are, and played with the system's own pointer and
/// keys through the X display: the probe only tells where to point.
/// </summary>
sealed class ProbedWindow
{
    readonly RealWindow real;
    Process game;
    readonly BlockingCollection<string> answers = [];
    string window;
    readonly StringBuilder errors = new();

    public ProbedWindow(RealWindow real)
    {
        this.real = real;
        (game, window) = Start();
        // A display that a client reached a moment ago can still be lost to the game, now and then on a busy machine:
        // the game then ends at once, saying so, and is started once more on a display of its own.
        if (window.Length == 0)
        {
            real.NewDisplay();
            (game, window) = Start();
            if (window.Length == 0)
                throw new InvalidOperationException($"The game ended with {game.ExitCode} as it started:\n{Said}");
        }
    }

    /// <summary>Starts the game and waits for its window; none if the game ended as it found no display.</summary>
    (Process Game, string Window) Start()
    {
        var started = real.StartGame("--probe");
        new Thread(() =>
        {
            while (started.StandardOutput.ReadLine() is { } line)
                if (line.StartsWith("probe ", StringComparison.Ordinal))
                    answers.Add(line[6..]);
        })
        {
            IsBackground = true,
        }.Start();
        // What the game writes to its errors is kept for the message of a start that failed; read as it comes, it
        // never fills the pipe.
        lock (errors)
            errors.Clear();
        started.ErrorDataReceived += (_, line) =>
        {
            lock (errors)
                errors.AppendLine(line.Data);
        };
        started.BeginErrorReadLine();
        var found = RealWindow.WaitFor(
            () =>
                !started.HasExited
                    ? RealWindow.Output("xdotool", real.Display, "search", "--name", "^Cardvale$").Split('\n')[0]
                : FoundNoDisplay(started) ? "none"
                : throw new InvalidOperationException($"The game ended with {started.ExitCode} as it started:\n{Said}"),
            "the window",
            real.LogLength
        );
        game = started;
        return (started, found == "none" ? "" : found);
    }

    bool FoundNoDisplay(Process started)
    {
        started.WaitForExit();
        lock (errors)
            return errors.ToString().Contains("needs a display", StringComparison.Ordinal);
    }

    public bool HasExited => game.HasExited;

    /// <summary>What the game wrote to its errors, and its log.</summary>
    string Said
    {
        get
        {
            lock (errors)
                return $"{errors}{real.Log}";
        }
    }

    /// <summary>The answer to a question, once the game's frame has run.</summary>
    string Ask(string question)
    {
        if (game.HasExited)
            throw new InvalidOperationException($"The game ended with {game.ExitCode}:\n{Said}");
        game.StandardInput.WriteLine(question);
        game.StandardInput.Flush();
        var deadline = DateTime.UtcNow + RealWindow.Patience;
        while (DateTime.UtcNow < deadline)
            if (answers.TryTake(out var answer, TimeSpan.FromSeconds(1)) && answer.StartsWith(question + " "))
                return answer[(question.Length + 1)..];
        throw new TimeoutException($"The game did not answer: {question}\n{real.Log}");
    }

    public string Scene => Ask("scene");

    /// <summary>The buttons that the pointer can meet now, each as its parent's name and its own.</summary>
    public string[] Buttons => Ask("buttons").Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The buttons, and the toggles that are off, that the pointer can meet now.</summary>
    public string[] Controls => Ask("controls").Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The registered windows that are open now.</summary>
    public string[] Windows
    {
        get
        {
            var open = Ask("windows").Split('|', StringSplitOptions.RemoveEmptyEntries);
            Seen.UnionWith(open);
            return open;
        }
    }

    /// <summary>Every registered window that was found open so far: each click counts those that it is made in.</summary>
    public HashSet<string> Seen { get; } = [];

    /// <summary>The names of the nodes right under a node of the path that the pointer can meet, such as a hand's cards.</summary>
    public string[] Under(string path) => Ask("under " + path).Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The words that a node of the path shows.</summary>
    public string Words(string path) => Ask("words " + path);

    /// <summary>Why the pointer cannot meet a node of the path: what it meets there instead, or the node's own state.</summary>
    public string Why(string path) => Ask("why " + path);

    /// <summary>The names of the sounds started since the last time this was asked, in their order.</summary>
    public string[] Sounds => Ask("sounds").Split('|', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Writes the present frame to a PNG file.</summary>
    public void Shot(string file) => Ask("shot " + file);

    /// <summary>A fingerprint of what is shown, which changes when a window, a page, a picture or a toggle does.</summary>
    public string Look => Ask("look");

    (int X, int Y)? Where(string question) =>
        Ask(question) is var at && at != "none"
            ? (
                int.Parse(at.Split(' ')[0], CultureInfo.InvariantCulture),
                int.Parse(at.Split(' ')[1], CultureInfo.InvariantCulture)
            )
            : null;

    public bool CanClick(string path) => Where("where " + path) is not null;

    public bool CanClickText(string keyOrText) => Where("text " + keyOrText) is not null;

    /// <summary>Waits until a node of the path can be met, and clicks it with the pointer.</summary>
    public void Click(string path) => ClickAt("where " + path);

    /// <summary>Clicks a node of the path if the pointer can meet one now.</summary>
    public bool TryClick(string path)
    {
        if (Where("where " + path) is not { } at)
            return false;
        _ = Windows;
        RealWindow.Output("xdotool", real.Display, "mousemove", "--window", window, $"{at.X}", $"{at.Y}", "click", "1");
        Thread.Sleep(300);
        return true;
    }

    /// <summary>Clicks a node of the path until something comes of it, as a player clicks again at a window that slid.</summary>
    public void ClickUntil(string path, Func<bool> done) => Retry("where " + path, done);

    public void ClickTextUntil(string keyOrText, Func<bool> done) => Retry("text " + keyOrText, done);

    void Retry(string question, Func<bool> done)
    {
        for (var tries = 0; tries < 5; tries++)
        {
            if (tries == 0 || Where(question) is not null)
                ClickAt(question);
            for (var wait = 0; wait < 15; wait++, Thread.Sleep(200))
                if (done())
                {
                    // Those that the click led to count too, though no click is made in them.
                    _ = Windows;
                    return;
                }
        }
        throw new TimeoutException(
            $"Nothing came of clicking for {question} in {Scene}; the buttons: {string.Join(", ", Buttons)}"
        );
    }

    /// <summary>Turns the wheel over a node of the path, a notch at a time, until something comes of it.</summary>
    public void WheelUntil(string path, Func<bool> done)
    {
        for (var notches = 0; notches < 12 && !done(); notches++)
        {
            var at = RealWindow.WaitFor(
                () => Where("where " + path) is { } found ? $"{found.X} {found.Y}" : "",
                path,
                real.LogLength
            );
            _ = Windows;
            var (x, y) = (at.Split(' ')[0], at.Split(' ')[1]);
            RealWindow.Output("xdotool", real.Display, "mousemove", "--window", window, x, y, "click", "5");
            Thread.Sleep(300);
        }
        if (!done())
            throw new TimeoutException($"Nothing came of turning the wheel over {path} in {Scene}");
    }

    /// <summary>Waits until a text of a language key, or these words, can be met, and clicks it.</summary>
    public void ClickText(string keyOrText) => ClickAt("text " + keyOrText);

    void ClickAt(string question)
    {
        string at;
        try
        {
            at = RealWindow.WaitFor(
                () => Where(question) is { } found ? $"{found.X} {found.Y}" : "",
                question,
                real.LogLength
            );
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(
                $"Nothing to click for {question} in the scene {Scene}; the buttons: {string.Join(", ", Buttons)}\n"
                    + string.Join('\n', real.Log.Split('\n').TakeLast(40))
            );
        }
        var (x, y) = (at.Split(' ')[0], at.Split(' ')[1]);
        _ = Windows;
        RealWindow.Output("xdotool", real.Display, "mousemove", "--window", window, x, y, "click", "1");
        Thread.Sleep(300);
    }

    /// <summary>
    /// Holds the pointer down at a point of the window, given as parts of its width and height, and meanwhile takes
    /// the given look again and again, if any.
    /// </summary>
    public void Hold(double x, double y, TimeSpan time, Action? whileHeld = null)
    {
        var size = RealWindow.Output("xdotool", real.Display, "getwindowgeometry", "--shell", window);
        int Side(string name) =>
            int.Parse(
                size.Split('\n').First(line => line.StartsWith(name + "=", StringComparison.Ordinal))[
                    (name.Length + 1)..
                ],
                CultureInfo.InvariantCulture
            );
        var (at, down) = ($"{(int)(Side("WIDTH") * x)}", $"{(int)(Side("HEIGHT") * y)}");
        RealWindow.Output("xdotool", real.Display, "mousemove", "--window", window, at, down, "mousedown", "1");
        var until = DateTime.UtcNow + time;
        while (DateTime.UtcNow < until)
        {
            whileHeld?.Invoke();
            Thread.Sleep(
                TimeSpan.FromMilliseconds(Math.Min(100, Math.Max(0, (until - DateTime.UtcNow).TotalMilliseconds)))
            );
        }
        RealWindow.Output("xdotool", real.Display, "mouseup", "1");
        Thread.Sleep(300);
    }

    /// <summary>Presses a key, named as the X display names it, such as Escape.</summary>
    public void Press(string key)
    {
        RealWindow.Output("xdotool", real.Display, "windowfocus", window);
        RealWindow.Output("xdotool", real.Display, "key", key);
        Thread.Sleep(300);
    }

    /// <summary>Types the words with the keyboard into what has the focus.</summary>
    public void Type(string words)
    {
        RealWindow.Output("xdotool", real.Display, "windowfocus", window);
        RealWindow.Output("xdotool", real.Display, "type", "--delay", "60", words);
        Thread.Sleep(300);
    }

    public void WaitForScene(string scene)
    {
        try
        {
            RealWindow.WaitFor(() => Scene == scene ? scene : "", $"the scene {scene}", real.LogLength);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(
                $"Waited in vain for the scene {scene} in {Scene}; the buttons: {string.Join(", ", Buttons)}"
            );
        }
    }
}
