namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>Canvas units up to which what shows of a picture beside a panel is a band, not a frame.</summary>
    const float ThinBand = 32;

    /// <summary>Canvas units within which a panel's side lies flush with a picture's.</summary>
    const float FlushUnits = 4;

    /// <summary>
    /// A picture of a window beneath, such as a machine's frame, that a panel opened over it covers to its edges on
    /// three sides but for a thin band along the fourth: the band peeks out between the panel and what stands beyond
    /// it, as a sliver of something cut off. Shown round all its sides it is a frame that the panel lies in, and left
    /// wider it is the picture that the panel stands on.
    /// </summary>
    public IEnumerable<string> BandsPeekingPastPanels()
    {
        var order = Canvas.DrawOrder();
        var pictures = Stage
            .FindAll<Image>()
            .Where(picture => IsVisible(picture) && IsDrawn(picture) && !IsMoving(picture.Node))
            .Select(picture => (picture.Node, Area: OnScreen(picture.Node, picture.Node.Rect)))
            .Where(picture => picture.Area is { Width: > 1, Height: > 1 })
            .ToList();
        var (band, flush, edge) = (ThinBand * Screen.PixelsPerUnit, FlushUnits * Screen.PixelsPerUnit, 1f);
        foreach (var body in Stage.FindAll<Shape>())
        {
            if (
                !body.BlocksInput
                || !IsVisible(body)
                || Opacity(body) < 0.99f
                || OnScreen(body.Node, body.Node.Rect) is not { Width: > 1, Height: > 1 } panel
                || IsBackdrop(body.Node, panel)
                || LayerOf(body.Node) is not { } layer
            )
                continue;
            var depth = order.IndexOf(layer);
            foreach (var (node, area) in pictures)
            {
                if (LayerOf(node) is not { } beneath || order.IndexOf(beneath) >= depth)
                    continue;
                // How far the picture shows past each side of the panel.
                float[] past =
                [
                    panel.Min.X - area.Min.X,
                    area.Max.X - panel.Max.X,
                    panel.Min.Y - area.Min.Y,
                    area.Max.Y - panel.Max.Y,
                ];
                if (
                    past.Count(beyond => beyond > edge) == 1
                    && past.Max() <= band
                    && past.All(beyond => beyond > edge || beyond >= -flush)
                )
                {
                    yield return $"Band of a picture peeking past a panel at {node.Path}, beside {body.Node.Path}";
                    break;
                }
            }
        }
    }
}
