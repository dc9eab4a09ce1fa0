namespace Cardvale.Engine;

/// <summary>Finds what the pointer would meet, front to back in draw order.</summary>
public static class HitTest
{
    /// <summary>The topmost node at a pixel that has a blocking graphic or handles the pointer itself.</summary>
    public static Node? At(Vector2 pixel)
    {
        LayoutPass.Flush();
        var canvases = Canvas.InDrawOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (!canvases[i].TakesPointer)
                continue;
            var above = canvases[i].Node.Parent;
            var toPixels = (above?.LocalToWorld ?? Matrix3x2.Identity) * canvases[i].WorldToPixels;
            if (
                Matrix3x2.Invert(toPixels, out var toParent)
                && At(canvases[i].Node, Vector2.Transform(pixel, toParent), CanvasGroup.At(above)) is { } hit
            )
                return hit;
        }
        return null;
    }

    /// <summary>The nearest node, from <paramref name="node"/> upwards, with a running handler of a kind.</summary>
    public static Node? Handler<T>(Node? node)
    {
        for (; node is not null; node = node.Parent)
            foreach (var component in node.ComponentList)
                if (component is T && component.IsRunning)
                    return node;
        return null;
    }

    static Node? At(Node node, Vector2 inParent, GroupState group)
    {
        // Most nodes are leaves that nothing can hit, such as the sprites of a scene: no need to place the point.
        if (node.ChildCount == 0 && !Blocks(node))
            return null;
        if (!Matrix3x2.Invert(node.LocalToParent, out var toLocal))
            return null;
        var point = Vector2.Transform(inParent, toLocal);
        var inside = node.Rect.Contains(point);
        group = group.Enter(node);
        if (inside || node.OwnClip is not { IsRunning: true })
        {
            // Of a long list, only the rows about the point can hold it.
            var isList = LongList.Is(node);
            var (first, end) = isList ? LongList.Around(node, new(point, Vector2.Zero)) : (0, node.ChildCount);
            for (var i = end - 1; i >= first; i--)
                if (
                    node.GetChild(i) is { Active: true } child
                    && (!isList || LongList.MayReach(child, new(point, Vector2.Zero)))
                    && !Canvas.SortsItself(child)
                    && At(child, point, group) is { } hit
                )
                    return hit;
        }
        return inside && group.BlocksInput && Blocks(node) ? node : null;
    }

    static bool Blocks(Node node)
    {
        foreach (var component in node.ComponentList)
            if (component.IsRunning && component is Graphic { BlocksInput: true } or Control or ScrollView)
                return true;
        return false;
    }
}
