using static Cardvale.Client.Kit;

namespace Cardvale.Testing;

// Pieces that no window of the game holds, shown on a screen of their own.
public sealed partial class Driver
{
    /// <summary>
    /// A scrolling view in a window over everything on screen, with the kit's title ribbon and close as every window
    /// has, as high as the pieces that it shows whole up to <paramref name="height"/>; its content is a column.
    /// </summary>
    public static Node OpenView(float width, float height, string titleKey = "shop_title")
    {
        var view = Scroller(Column().Gap(16).Pad(16, 16)).Named("View").Wide(width).HighAsRows(height);
        var host = GameObjectFactory.NewCanvas().Named("ViewHost");
        (host.Require<Canvas>().Mode, host.Require<Canvas>().Order) = (RenderMode.Overlay, 20);
        host.With(
            Slab(new(Theme.Ink.WithAlpha(0.6f))).Stretch().Blocking(),
            Dialog(titleKey, () => host.DestroyImmediate(), view)
                .Named("Window")
                .Wide(width + 2 * 40)
                .Centered(Anchor.Center, y: -20)
        );
        return view;
    }
}
