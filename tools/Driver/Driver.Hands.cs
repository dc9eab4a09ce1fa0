namespace Cardvale.Testing;

// A path is a node's name, or names in order with any nodes between them (see Engine.Reach).
public sealed partial class Driver
{
    /// <summary>The active nodes at a path, the last in tree order first.</summary>
    public IEnumerable<Node> FindAll(string path) => Engine.Reach.InTreeOrder(path).Reverse();

    public bool Has(string path) => Engine.Reach.InTreeOrder(path).Any();

    /// <summary>Waits for a node to be there.</summary>
    public Node Find(string path, double seconds = 30)
    {
        WaitFor(() => Has(path), seconds, path);
        return FindAll(path).First();
    }

    /// <summary>Waits for an active component of a type.</summary>
    public T Find<T>(double seconds = 30)
        where T : class
    {
        WaitFor(() => Stage.Find<T>() is not null, seconds, typeof(T).Name);
        return Stage.Find<T>()!;
    }

    public void WaitGone(string path, double seconds = 30) => WaitFor(() => !Has(path), seconds, $"{path} to go");

    /// <summary>A pixel at which the pointer would really meet the node; null when it is covered, clipped or disabled.</summary>
    public Vector2? Reach(Node node) => Engine.Reach.PixelOf(node);

    public bool CanClick(string path) => FindAll(path).Any(node => Reach(node) is not null);

    /// <summary>Waits until a node at the path can be reached, scrolling to it if need be, and clicks it.</summary>
    public void Click(string path, double seconds = 10) => ClickAt(Approach(() => FindAll(path), path, seconds));

    public void Click(Node node, double seconds = 10) => ClickAt(Approach(() => [node], node.Path, seconds));

    /// <summary>Clicks the control that shows a key's text, or this very text.</summary>
    public void ClickText(string keyOrText, double seconds = 10) =>
        ClickAt(
            Approach(() => Showing(keyOrText).Select(text => text.Node).Reverse(), $"the text {keyOrText}", seconds)
        );

    public void ClickAt(Vector2 pixel)
    {
        Input.ReportMove(pixel);
        Input.ReportButton(PointerButton.Left, down: true);
        Input.ReportButton(PointerButton.Left, down: false);
        Tick();
    }

    /// <summary>Presses the node for a while on the virtual clock, then lets go over it.</summary>
    public void Hold(Node node, double seconds)
    {
        var pixel = Approach(() => [node], node.Path, 10);
        Input.ReportMove(pixel);
        Input.ReportButton(PointerButton.Left, down: true);
        Run(seconds);
        Input.ReportButton(PointerButton.Left, down: false);
        Tick();
    }

    /// <summary>Clicks a field and types over what it holds.</summary>
    public void Type(string path, string text)
    {
        Click(path);
        Press(Key.A, Modifiers.Control);
        Press(Key.Backspace);
        Input.ReportText(text);
        Tick();
    }

    public void Press(Key key, Modifiers modifiers = Modifiers.None)
    {
        Input.ReportKey(key, modifiers);
        Tick();
    }

    /// <summary>Drags from a node by some canvas units, y up.</summary>
    public void Drag(Node node, Vector2 by, int frames = 8)
    {
        var from = Approach(() => [node], node.Path, seconds: 10);
        Input.ReportMove(from);
        Input.ReportButton(PointerButton.Left, down: true);
        for (var frame = 1; frame <= frames; frame++)
        {
            Tick();
            Input.ReportMove(from + by * new Vector2(1, -1) * Screen.PixelsPerUnit * frame / frames);
        }
        Input.ReportButton(PointerButton.Left, down: false);
        Tick();
    }

    /// <summary>Turns the wheel over a node; negative notches scroll down.</summary>
    public void Wheel(Node node, float notches)
    {
        Input.ReportMove(Approach(() => [node], node.Path, seconds: 10));
        Input.ReportWheel(new(0, notches));
        Tick();
    }

    Vector2 Approach(Func<IEnumerable<Node>> candidates, string what, double seconds)
    {
        for (var end = Time.RealNow + seconds; ; Tick())
        {
            var nodes = candidates().ToList();
            if (nodes.Select(Reach).FirstOrDefault(pixel => pixel is not null) is { } found)
                return found;
            if (nodes.FirstOrDefault() is not { } node)
            {
                if (Time.RealNow > end)
                    throw Failure($"There is no {what}.");
                continue;
            }
            node.Parent?.GetInAncestors<ScrollView>()?.Reveal(node);
            if (Time.RealNow > end)
                throw Failure(
                    $"{node.Path} is disabled or covered; at its centre is {HitTest.At(Screen.ToPixels(node.WorldRect.Center))?.Path ?? "nothing"}."
                );
        }
    }

    /// <summary>
    /// Plays on at a poker table, checking or else calling whenever it is the player's turn, until the condition holds;
    /// a table that never comes to it within that many seconds of game time is a failure.
    /// </summary>
    public void CheckOrCallUntil(Func<bool> condition, double seconds = 600)
    {
        for (var end = Time.RealNow + seconds; !condition(); Tick())
        {
            if (Time.RealNow > end)
                throw new TimeoutException("The table never came to the wanted state.");
            if (Stage.SceneName != "PokerGame" || PokerRoom.Current?.IsClientTurn() != true)
                continue;
            if (CanClick("ButtonCheck"))
                Click("ButtonCheck");
            else if (CanClick("ButtonCall"))
                Click("ButtonCall");
        }
    }
}
