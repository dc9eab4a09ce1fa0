namespace Cardvale.Client;

/// <summary>
/// Beside a list of players, the player's own row stands pinned beneath it: only while the list's own row is out of
/// its view, so that a list that shows the player already does not show them twice.
/// </summary>
public sealed class PinnedRow(ScrollView view, Node pinned, Func<Node, bool> isOwn) : Component
{
    protected override void OnLateUpdate()
    {
        var shown = view.Viewport.WorldRect.Grow(1);
        var inView = false;
        if (view.Content is not { } content)
            return;
        foreach (var row in content.Children)
            if (row.Active && isOwn(row))
            {
                var rect = row.WorldRect;
                inView = shown.Contains(rect.Min) && shown.Contains(rect.Max);
                break;
            }
        // A list that shows all its rows leaves no room for the pinned row while it is not needed; one that scrolls
        // keeps the room and only veils the row, so that the window does not change size as the list scrolls.
        var scrolls = view.Range.Y >= 1;
        var active = !inView || scrolls;
        if (pinned.Active != active)
            pinned.Active = active;
        var group = pinned.GetOrAdd<CanvasGroup>();
        if (group.Veiled != (inView && scrolls))
            group.Veiled = inView && scrolls;
    }
}

public static partial class Kit
{
    /// <summary>Shows <paramref name="pinned"/> only while the row of this list that is the player's own is out of view.</summary>
    public static Node PinsOwnRow(this Node list, Node pinned, Func<Node, bool> isOwn) =>
        list.With(new PinnedRow(list.Require<ScrollView>(), pinned, isOwn));
}
