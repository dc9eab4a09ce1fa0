/*
 * Nodes whose layout is stale collect in a list until Flush climbs from each to the highest node
 * its change can affect, then walks down from there. Both stages share the LayoutQueued flag:
 * first it marks waiting nodes, then chosen tops. Groups size and place their children, while the
 * walk itself sizes nodes that no group places.
 */
namespace Cardvale.Engine;

/// <summary>Content that knows how much room it needs. Axis 0 is the width, axis 1 the height at the present width.</summary>
public interface IMeasurable
{
    float Measure(int axis);
}

/// <summary>Lays out again only what has changed: all widths first, then all heights, since text wraps.</summary>
public static class LayoutPass
{
    static readonly List<Node> queued = [];
    static readonly List<Node> tops = [];
    static bool running;

    /// <summary>Brings every pending layout up to date.</summary>
    public static void Flush()
    {
        if (running || queued.Count == 0)
            return;
        running = true;
        try
        {
            // Cleared before the climb, or QueueTop would take these nodes for tops already
            // listed.
            foreach (var node in queued)
                node.LayoutQueued = false;
            foreach (var node in queued)
                QueueTop(node);
            foreach (var top in tops)
            {
                // The walk from that ancestor covers this subtree too.
                if (HasQueuedAncestor(top))
                    continue;
                Arrange(top, 0);
                Arrange(top, 1);
            }
        }
        finally
        {
            foreach (var top in tops)
                top.LayoutQueued = false;
            queued.Clear();
            tops.Clear();
            running = false;
        }
    }

    internal static void Queue(Node node)
    {
        // Requests raised while a pass runs are dropped, not deferred.
        if (running || node.LayoutQueued || !node.ActiveInHierarchy)
            return;
        node.LayoutQueued = true;
        queued.Add(node);
    }

    static void QueueTop(Node node)
    {
        // A fixed-size row in a column stops at itself; a fitted one climbs to its column, whose
        // own length may change.
        while (node.PlacedBy is not null && (node.FollowsContent(0) || node.FollowsContent(1)))
            node = node.Parent!;
        if (node.LayoutQueued || !node.ActiveInHierarchy)
            return;
        node.LayoutQueued = true;
        tops.Add(node);
    }

    static bool HasQueuedAncestor(Node node) =>
        node.Parent is { } parent && (parent.LayoutQueued || HasQueuedAncestor(parent));

    static void Arrange(Node node, int axis)
    {
        if (node.SizingOn(axis) != Sizing.Fixed && node.PlacedBy is null)
        {
            var fills = node.SizingOn(axis) == Sizing.Fill && node.Parent is not null;
            node.SetLength(axis, fills ? node.Bound(axis, node.Parent!.Size[axis]) : node.Preferred(axis));
        }
        if (node.OwnLayoutGroup is { Enabled: true } group)
            group.Arrange(axis);
        // Parents go first, since a filling child reads its parent's finished length.
        foreach (var child in node.ChildList)
            if (child.Active)
                Arrange(child, axis);
    }
}
