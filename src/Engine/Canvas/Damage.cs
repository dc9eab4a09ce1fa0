namespace Cardvale.Engine;

/// <summary>
/// What has changed on screen since the last frame was drawn: the nodes that changed, or, for anything that cannot be
/// placed, the whole screen. The renderer turns the nodes into the few areas of pixels that it draws again.
/// </summary>
static class Damage
{
    /// <summary>Past this many changed nodes in one frame, such as when a scene is built, the whole screen is drawn.</summary>
    const int MostNodes = 1024;

    /// <summary>The areas are kept apart only while there are a few; beyond that the closest are joined.</summary>
    const int MostAreas = 4;

    /// <summary>An area as large as this share of the screen is as dear to draw as the whole.</summary>
    const float WholeShare = 0.6f;

    static List<Node> pending = new(MostNodes);
    static List<Node> taken = new(MostNodes);
    static bool whole = true;

    /// <summary>The number of the frame being drawn, or of the last one drawn.</summary>
    public static int Frame { get; private set; }

    /// <summary>The areas of the frame being drawn, in whole pixels; the whole screen when nothing is known.</summary>
    public static List<Rect> Areas { get; } = new(MostAreas + 1);

    public static bool IsWhole { get; private set; }

    /// <summary>The first canvas in the draw order that the areas touch; past the last one when they touch none.</summary>
    public static int LowestCanvas { get; private set; }

    public static void All() => whole = true;

    /// <summary>The node, its components or anything beneath it looks different, or lies elsewhere.</summary>
    public static void Changed(Node node)
    {
        if (whole || node.ChangedIn == Frame + 1)
            return;
        if (pending.Count == MostNodes)
        {
            whole = true;
            return;
        }
        node.ChangedIn = Frame + 1;
        pending.Add(node);
    }

    /// <summary>
    /// Starts a frame, and hands out the nodes that changed before it. What changes while the frame is drawn belongs
    /// to the next one.
    /// </summary>
    public static List<Node> Begin(bool holdsLastFrame)
    {
        Frame++;
        (pending, taken) = (taken, pending);
        pending.Clear();
        IsWhole = whole || !holdsLastFrame;
        whole = false;
        Areas.Clear();
        LowestCanvas = IsWhole ? 0 : int.MaxValue;

        // The nodes above a change are marked as they stand now, so that a node moved to another parent marks the one
        // that it has come to.
        if (!IsWhole)
            foreach (var node in taken)
                for (
                    var above = node.Parent;
                    above is not null && above.BeneathChangedIn != Frame;
                    above = above.Parent
                )
                    above.BeneathChangedIn = Frame;
        return taken;
    }

    /// <summary>Whether the node has changed before the frame being drawn.</summary>
    public static bool HasChanged(Node node) => !IsWhole && node.ChangedIn == Frame;

    /// <summary>Whether something beneath the node has changed before the frame being drawn.</summary>
    public static bool HasChangedBeneath(Node node) => !IsWhole && node.BeneathChangedIn == Frame;

    /// <summary>Adds what a node covered in the last frame, if it was drawn in it.</summary>
    public static void AddLast(Node node)
    {
        if (WasDrawn(node) is { } canvas)
            Add(node.Reach, canvas);
    }

    /// <summary>
    /// Whether the node was drawn in the last frame, and under which canvas. A node beneath a parent that the renderer
    /// passed by was drawn if it was when that parent's children were last walked.
    /// </summary>
    static int? WasDrawn(Node node)
    {
        for (var at = node; at.DrawnIn >= 0; at = at.Parent)
        {
            if (at.DrawnIn == Frame - 1)
                return at.DrawnUnder;
            if (at.Parent is null || at.DrawnIn != at.Parent.WalkedIn)
                return null;
        }
        return null;
    }

    /// <summary>Adds pixels that a canvas, by its place in the draw order, draws again.</summary>
    public static void Add(Rect pixels, int canvas)
    {
        if (IsWhole || pixels.Width <= 0 || pixels.Height <= 0)
            return;
        LowestCanvas = Math.Min(LowestCanvas, canvas);

        // Antialiasing and filtering touch the pixel beyond an edge.
        var min = new Vector2(MathF.Floor(pixels.Min.X) - 1, MathF.Floor(pixels.Min.Y) - 1);
        var max = new Vector2(MathF.Ceiling(pixels.Max.X) + 1, MathF.Ceiling(pixels.Max.Y) + 1);
        var area = Rect.Between(min, max).Intersect(new(Vector2.Zero, Screen.Pixels));
        if (area.Width > 0 && area.Height > 0)
            Insert(area);
    }

    static void Insert(Rect area)
    {
        for (var i = Areas.Count - 1; i >= 0; i--)
            if (Areas[i].Overlaps(area))
            {
                area = Join(area, Areas[i]);
                Areas.RemoveAt(i);
            }
        Areas.Add(area);
        if (Areas.Count > MostAreas)
            JoinClosest();
    }

    /// <summary>Ends the list of areas: drawing the whole screen is chosen when they cover much of it.</summary>
    public static void Finish()
    {
        var screen = Screen.Pixels;
        var covered = 0f;
        foreach (var area in Areas)
            covered += area.Width * area.Height;
        if (IsWhole || covered >= WholeShare * screen.X * screen.Y)
        {
            IsWhole = true;
            Areas.Clear();
            Areas.Add(new(Vector2.Zero, screen));
        }
    }

    internal static void Reset()
    {
        pending.Clear();
        whole = true;
    }

    static void JoinClosest()
    {
        var (first, second, growth) = (0, 1, float.MaxValue);
        for (var i = 0; i < Areas.Count; i++)
        for (var j = i + 1; j < Areas.Count; j++)
        {
            var joined = Join(Areas[i], Areas[j]);
            var more = Size(joined) - Size(Areas[i]) - Size(Areas[j]);
            if (more < growth)
                (first, second, growth) = (i, j, more);
        }
        var area = Join(Areas[first], Areas[second]);
        Areas.RemoveAt(second);
        Areas.RemoveAt(first);

        // The joined area may now meet another.
        Insert(area);

        static float Size(Rect area) => area.Width * area.Height;
    }

    static Rect Join(Rect a, Rect b) => Rect.Between(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));
}
