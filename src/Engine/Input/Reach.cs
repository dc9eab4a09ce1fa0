namespace Cardvale.Engine;

/// <summary>
/// Finds nodes by a path and the pixel at which the pointer would really meet one. A path is a node's name, or names
/// in order with any nodes between them: "Setting/close" is a "close" in "Setting".
/// </summary>
public static class Reach
{
    /// <summary>The active nodes at a path, in tree order.</summary>
    public static IEnumerable<Node> InTreeOrder(string path)
    {
        var names = path.Split('/');
        return Stage.AllNodes().Where(node => Bears(node, names[^1]) && LiesUnder(node.Parent, names.AsSpan(..^1)));

        // A copy of a template bears its name with "(Clone)" after it.
        static bool Bears(Node node, string name) =>
            node.Name.StartsWith(name, StringComparison.Ordinal) && node.Name.AsSpan(name.Length) is "" or "(Clone)";

        static bool LiesUnder(Node? node, ReadOnlySpan<string> names) =>
            names.IsEmpty || (node is not null && LiesUnder(node.Parent, Bears(node, names[^1]) ? names[..^1] : names));
    }

    /// <summary>A pixel at which the pointer would really meet the node; null when it is covered, clipped or disabled.</summary>
    public static Vector2? PixelOf(Node node)
    {
        if (
            !node.ActiveInHierarchy
            || node.GetInAncestors<Control>() is { IsUsable: false }
            || CanvasGroup.At(node).Alpha < 0.3f
        )
            return null;
        LayoutPass.Flush();
        var receiver = HitTest.Handler<IPointerClickHandler>(node);
        foreach (var y in (ReadOnlySpan<float>)[0.5f, 0.85f, 0.15f])
        foreach (var x in (ReadOnlySpan<float>)[0.5f, 0.1f, 0.9f, 0.02f])
        {
            var pixel = Screen.ToPixels(node.ToWorld(node.Rect.Min + node.Size * new Vector2(x, y)));
            if (
                new Rect(default, Screen.Pixels).Contains(pixel)
                && HitTest.At(pixel) is { } hit
                && (hit.IsWithin(node) || hit == receiver)
            )
                return pixel;
        }
        return null;
    }

    /// <summary>The first pixel at which a node of the path, the last in tree order first, can be met.</summary>
    public static Vector2? PixelOf(string path)
    {
        foreach (var node in InTreeOrder(path).Reverse())
            if (PixelOf(node) is { } pixel)
                return pixel;
        return null;
    }
}
