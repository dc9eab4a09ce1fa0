namespace Cardvale.Client;

/// <summary>
/// A line that shows above everything for a moment and blocks nothing. A new one replaces the last. While the
/// connecting box is up a line waits for it to go, rather than stand beneath it and read as the box's own words.
/// </summary>
public static class Toast
{
    const string Root = "CanvasToast";

    // A line that waited longer than this tells of something long past, and is dropped.
    const double MostWait = 5;

    static (string Key, bool Top, double Since)? held;
    static (string Key, bool Top) shown;

    /// <summary>Shows the line above the screen's foot, or at its top where the foot holds what it would cover.</summary>
    public static void Show(string key, bool top = false)
    {
        if (Stage.FindAll<Connecting>().Count > 0)
        {
            held = (key, top, Time.RealNow);
            return;
        }
        Display(key, top);
    }

    /// <summary>Takes down the line that is up, to show it again once the connecting box that came is gone.</summary>
    internal static void HoldShown()
    {
        if (Stage.Find($"/{Root}") is not { } root)
            return;
        root.DestroyImmediate();
        held = (shown.Key, shown.Top, Time.RealNow);
    }

    /// <summary>Shows the line that waited for the connecting box, now that it is gone.</summary>
    internal static void ShowHeld()
    {
        if (held is not { } waiting)
            return;
        held = null;
        if (Time.RealNow - waiting.Since <= MostWait)
            Display(waiting.Key, waiting.Top);
    }

    static void Display(string key, bool top)
    {
        Stage.Find($"/{Root}")?.DestroyImmediate();
        shown = (key, top);
        var line = Row(Glyph("lantern", 34).Tint(Theme.Amber), Label(key))
            .Named("Toast")
            .Pad(26, 14)
            .AtMost(900)
            .Backed(Theme.Floating with { Radius = Theme.Round })
            .At(top ? Anchor.Top : Anchor.Bottom, y: top ? -24 : 130);
        line.Animated(_ =>
            new AnimationState("Show", 2.6f)
                .Alpha(line, (0, 0), (0.15f, 1), (2.2f, 1), (2.6f, 0))
                .AtEnd(() => line.Root.Destroy())
        );
        Box(Root, line).With(new Canvas { Mode = RenderMode.Overlay, Order = 3000 }).SetParent(null);
    }
}
