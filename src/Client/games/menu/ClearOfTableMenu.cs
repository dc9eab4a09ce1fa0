namespace Cardvale.Client;

/// <summary>
/// Keeps a notice over the table, such as the banner that opens a hand, clear of the table's menu while the menu is
/// open: it moves towards the screen's other side only as far as it must, and shrinks where the room beside the menu
/// is narrower than itself.
/// </summary>
public sealed class ClearOfTableMenu : Component
{
    const float Gap = 12;

    Vector2 _Place;

    protected override void OnStart() => _Place = Node.AnchoredPosition;

    protected override void OnLateUpdate()
    {
        (Node.AnchoredPosition, Node.Scale) = (_Place, Vector2.One);
        if (TableMenu.OpenDrawer is not { } drawer)
            return;
        var (area, gap) = (Node.WorldRect, Gap * Screen.WorldPerUnit);
        var edge = drawer.Min.X - gap;
        if (area.Max.X <= edge || area.Min.X >= drawer.Max.X)
            return;
        var room = edge - (-Screen.Size.X / 2 * Screen.WorldPerUnit + gap);
        var scale = Math.Clamp(room / area.Width, 0.5f, 1);
        Node.Scale = new(scale);
        Node.WorldPosition += new Vector2(edge - area.Width * scale / 2 - area.Center.X, 0);
    }
}
