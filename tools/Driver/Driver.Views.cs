using static Cardvale.Client.Kit;

namespace Cardvale.Testing;

// Pieces that no window of the game holds, shown on a screen of their own.
public sealed partial class Driver
{
    /// <summary>
    /// A scrolling view in a window over everything on screen, as high as the pieces that it shows whole up to
    /// <paramref name="height"/>; its content is a column.
    /// </summary>
    public static Node OpenView(float width, float height)
    {
        var view = Scroller(Column().Gap(16).Pad(16, 16)).Named("View").HighAsRows(height);
        var host = GameObjectFactory.NewCanvas().Named("ViewHost");
        (host.Require<Canvas>().Mode, host.Require<Canvas>().Order) = (RenderMode.Overlay, 20);
        host.With(
            Slab(new(Theme.Ink.WithAlpha(0.6f))).Stretch().Blocking(),
            Column(view).Named("Window").Gap(0).Wide(width).Backed(Theme.Window).Centered(Anchor.Center)
        );
        return view;
    }
}
