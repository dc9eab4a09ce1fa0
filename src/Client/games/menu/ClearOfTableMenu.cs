namespace Cardvale.Client;

/// <summary>
/// Keeps a notice over the table, such as the banner that opens a hand, clear of the table's menu while the menu is
/// open: it moves towards the screen's other side only as far as it must, short of the seats there, and shrinks where
/// the room beside the menu is narrower than itself. Once the menu closes it stands where it stood before.
/// </summary>
public sealed class ClearOfTableMenu : Component
{
    const float Gap = 12;
    const float Smallest = 0.5f;

    (Vector2 Place, Vector2 Scale)? _Rest;

    /// <summary>
    /// True for what the player must still be able to press while it stands, such as a prompt whose timer runs: it
    /// keeps its size, and where the room beside the menu is too narrow for it the menu gives way and closes.
    /// </summary>
    public bool StaysPressable { get; init; }

    /// <summary>While this is false the piece stands at its own place, the menu open or not.</summary>
    public Func<bool>? When { get; init; }

    protected override void OnLateUpdate()
    {
        if (TableMenu.OpenDrawer is not { } drawer || When?.Invoke() == false)
        {
            if (_Rest is { } rest)
                (Node.AnchoredPosition, Node.Scale, _Rest) = (rest.Place, rest.Scale, null);
            return;
        }
        _Rest ??= (Node.AnchoredPosition, Node.Scale);
        (Node.AnchoredPosition, Node.Scale) = _Rest.Value;
        Keep(Node, drawer, StaysPressable);
    }

    /// <summary>
    /// Moves a piece standing at its own place out from under the open drawer, if it lies under it; see the class. A
    /// piece whose place other code keeps calls this each frame after placing it.
    /// </summary>
    public static void Keep(Node node, Rect drawer, bool staysPressable)
    {
        var (area, gap) = (node.WorldRect, Gap * Screen.WorldPerUnit);
        var edge = drawer.Min.X - gap;
        if (
            area.Max.X <= edge
            || area.Min.X >= drawer.Max.X
            || area.Min.Y >= drawer.Max.Y
            || area.Max.Y <= drawer.Min.Y
        )
            return;
        var room = edge - FarSide(area, gap);
        var scale = staysPressable ? 1 : Math.Clamp(room / area.Width, Smallest, 1);
        if (staysPressable && room < area.Width)
        {
            TableMenu.GiveWay();
            return;
        }
        node.Scale *= scale;
        node.WorldPosition += new Vector2(edge - area.Width * scale / 2 - area.Center.X, 0);
    }

    // Where the room beside the drawer begins: past the seats on the left at the piece's height, or the screen's side.
    static float FarSide(Rect area, float gap)
    {
        var side = -Screen.Size.X / 2 * Screen.WorldPerUnit + gap;
        foreach (var seat in Stage.FindAll<ControlPlayerInfo>())
        foreach (var name in SeatParts)
            if (seat.Node.Find(name) is { ActiveInHierarchy: true } part && part.WorldRect is var place)
                if (place.Max.Y > area.Min.Y && place.Min.Y < area.Max.Y && place.Center.X < area.Center.X)
                    side = Math.Max(side, place.Max.X + gap);
        return side;
    }

    static readonly string[] SeatParts = ["Avatar", "Plate", "CardStack", "CardCount"];
}
