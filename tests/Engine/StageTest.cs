/*
 * Runs the engine inside a test: the constructor starts a stage on a temporary folder, helpers
 * feed it input and frames, and Dispose stops it. The test framework builds a new instance for
 * each test, so Calls, Exceptions and Folder are not shared. A test that provokes a logged
 * exception has to clear Exceptions before it ends.
 */
namespace Cardvale.Engine.Tests;

/// <summary>A fresh stage for each test, which must leave no exception unclaimed.</summary>
public abstract class StageTest : IDisposable
{
    protected StageTest()
    {
        // Subscribed before the start, so that an exception logged while starting counts too.
        Log.Written += entry =>
        {
            if (entry.Level == LogLevel.Exception)
                Exceptions.Add(entry.StackTrace);
        };
        Stage.Start(new Host(Folder));
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("cardvale-").FullName;
    protected List<string> Calls { get; } = [];
    protected List<string> Exceptions { get; } = [];
    protected Node Surface => field ??= Node.Create("Surface").Add<Canvas>().Node;

    public void Dispose()
    {
        Stage.Stop();
        Directory.Delete(Folder, recursive: true);
        // Checked last, so a failure here does not skip the cleanup, and exceptions logged during
        // Stop count.
        Assert.Empty(Exceptions);
    }

    /// <summary>
    /// At the default length, 50 frames make one second.
    /// </summary>
    protected static void Tick(int frames = 1, double seconds = 0.02)
    {
        for (var i = 0; i < frames; i++)
            Stage.Tick(seconds);
    }

    protected static Node Box(Node parent, float width, float height, float x = 0, float y = 0, string name = "Box") =>
        new Node(name) { Size = new(width, height), AnchoredPosition = new(x, y) }.SetParent(parent);

    protected static Vector2 PixelOf(Node node) => Screen.ToPixels(node.WorldRect.Center);

    /// <summary>Presses on a node, moves by some pixels and lets go.</summary>
    protected static void Press(Node node, Vector2 drag = default)
    {
        // Read once, so the drag is measured from where the node stood before the press.
        var from = PixelOf(node);
        Input.ReportMove(from);
        Input.ReportButton(PointerButton.Left, down: true);
        Input.ReportMove(from + drag);
        Input.ReportButton(PointerButton.Left, down: false);
        Tick();
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}");

    /// <summary>Checks, and forgets, the calls since the last check.</summary>
    protected void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(" ", Calls));
        Calls.Clear();
    }
}
