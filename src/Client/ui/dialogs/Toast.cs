namespace Cardvale.Client;

/// <summary>A line that shows above everything for a moment and blocks nothing. A new one replaces the last.</summary>
public static class Toast
{
    const string Root = "CanvasToast";

    /// <summary>Shows the line above the screen's foot, or at its top where the foot holds what it would cover.</summary>
    public static void Show(string key, bool top = false)
    {
        Stage.Find($"/{Root}")?.DestroyImmediate();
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
