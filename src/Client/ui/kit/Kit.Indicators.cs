namespace Cardvale.Client;

public static partial class Kit
{
    /// <summary>A count or a short word on a pill; code sets its <see cref="Text"/>.</summary>
    public static Node Badge(string text = "", Gradient? fill = null) =>
        Row(Words(text, 18).OneLine())
            .Named("Badge")
            .AsCornerMark()
            .Pad(8, 0)
            .High(32)
            .AtLeast(32)
            .Backed(Theme.Pill(fill ?? Theme.Ruby).Outlined(Theme.Cream, 1.5f));

    /// <summary>A short word of the texts on a pill beside what it marks: a member's role, the player's own row.</summary>
    public static Node Tag(string key, Gradient fill, Color ink) =>
        Row(Label(key, 18).Tint(ink).OneLine())
            .Named("Tag")
            .Pad(12, 0)
            .High(32)
            .Backed(Theme.Pill(fill).Outlined(Theme.Cream, 1.5f));

    /// <summary>How far a count hung on a corner reaches past its piece's side: less than the gap of a row of buttons.</summary>
    public const float CornerReach = 3;

    /// <summary>
    /// Hangs a count on its parent's top right corner, its middle <paramref name="y"/> units above the corner: it rises
    /// above the piece but reaches only a little past its side, and a longer figure grows inwards, so that in a row of
    /// buttons it stays off the next one.
    /// </summary>
    public static Node OnCorner(this Node badge, float y = -2) =>
        badge.Pin(Anchor.TopRight, Anchor.Right, CornerReach, y);

    /// <summary>The mark for something new, on its parent's top right corner.</summary>
    public static Node RedDot() =>
        Slab(Theme.Pill(Theme.Ruby).Outlined(Theme.Cream, 2), 17, 17)
            .Named("RedDot")
            .AsCornerMark()
            .Centered(Anchor.TopRight, -7, -7);

    /// <summary>A bar that shows a share through its <see cref="Gauge"/>.</summary>
    public static Node GaugeBar(float width, float height = 14, Gradient? fill = null) =>
        Box("Gauge", Slab(Theme.Pill(fill ?? Theme.Gold)).Named("Fill").Stretch())
            .Sized(width, height)
            .Backed(Theme.Well with { Radius = Theme.Round })
            .With<Gauge>();

    /// <summary>A picture and an amount at "Text"; with <paramref name="onAdd"/> it has a plus and can be pressed.</summary>
    public static Node CurrencyPill(string picture, string amount = "0", Action? onAdd = null)
    {
        var plus = onAdd is null ? null : Box("Plus", Glyph("plus", 24)).Sized(30).Backed(Theme.Pill(Theme.Jade));
        var pill = Row(Picture(picture, 42), Words(amount, 22).OneLine().FillWidth(), plus)
            .Named("Currency")
            .Pad(new Insets(0, 0, plus is null ? 18 : 7, 0));
        pill.High(44).AtLeast(150).Backed(Theme.Plate with { Radius = Theme.Round });
        return onAdd is null ? pill : pill.Pressable(onAdd);
    }

    /// <summary>A speech bubble whose tail points out of one side: <c>Anchor.Bottom</c> for a tip above its subject.</summary>
    public static Node Tooltip(string key, Vector2 tailSide, float maxWidth = 360) =>
        Row(Label(key).Font(20, bold: false).Tint(Theme.Ink))
            .Named("Tooltip")
            .Pad(16, 10)
            .AtMost(maxWidth)
            .Backed(new(Theme.Cream, Theme.TipRadius) { Shadow = 3 })
            .Pointing(tailSide);

    /// <summary>
    /// Gives a plate a tail out of one of its sides, at <paramref name="side"/> moved by x and y, in the plate's own
    /// fill and rim, so that the two read as one bubble: the outer half of a turned square, whose rim runs on from the
    /// plate's. Across the tail's foot a strip of the plate's fill hides the plate's rim. The plate must be backed.
    /// </summary>
    public static Node Pointing(this Node plate, Vector2 side, float x = 0, float y = 0, float size = 18)
    {
        var style = plate.Require<Shape>().Style;
        // The fill as it is at the plate's edge there, so that no seam shows across a gradient.
        var at = Color.Lerp(style.Fill.Top, style.Fill.Bottom, 1 - side.Y);
        var (across, sideways) = (size * MathF.Sqrt(2), side.X is 0 or 1);
        var half = sideways ? new Vector2(across / 2, across) : new Vector2(across, across / 2);
        var point = Slab(new ShapeStyle(at, 3).Outlined(style.Stroke, style.StrokeWidth), size, size)
            .Named("Point")
            .Rotated(45)
            .Centered(Vector2.One - side);
        Box("Tail", point).Sized(half.X, half.Y).Pin(side, Vector2.One - side, x, y).Clipped().SetParent(plate);
        if (style.StrokeWidth > 0)
        {
            var (along, deep) = (across - 2.2f * style.StrokeWidth, 2.5f * style.StrokeWidth);
            Slab(new ShapeStyle(at), sideways ? deep : along, sideways ? along : deep)
                .Named("TailFoot")
                .Pin(side, side, x + (side.X - 0.5f) * style.StrokeWidth, y + (side.Y - 0.5f) * style.StrokeWidth)
                .SetParent(plate);
        }
        return plate;
    }

    /// <summary>
    /// Keeps a bubble that has been placed within its window's frame's trim, or where it stands in none within its screen,
    /// less a margin. One whose tail points out of its left or right side narrows, its words taking more lines, as far
    /// as its words allow; one whose tail points up or down, or one that cannot narrow enough, slides along, its tail
    /// kept on what it points to.
    /// </summary>
    public static Node KeepOnScreen(this Node bubble, float margin = Client.Upright.EdgeMargin)
    {
        bubble.ForceLayout();
        if (bubble.GetInAncestors<Canvas>()?.RootCanvas.Node is not { } screen || bubble.Width <= 0)
            return bubble;
        var bounds = WithinFrame(bubble) ?? screen.WorldRect;
        var perUnit = bubble.WorldRect.Width / bubble.Width;
        float Over() =>
            Math.Max(0, bubble.WorldRect.Max.X - (bounds.Max.X - margin * perUnit))
            + Math.Max(0, bounds.Min.X + margin * perUnit - bubble.WorldRect.Min.X);
        if (bubble.Find("Tail") is { AnchorMin.X: 0 or 1, AnchorMin.Y: > 0 and < 1 } && Over() > 0)
        {
            bubble.MaxSize = bubble.MaxSize with { X = bubble.Width - Over() / perUnit };
            bubble.ForceLayout();
        }
        var rect = bubble.WorldRect;
        var push =
            Math.Max(0, bounds.Min.X + margin * perUnit - rect.Min.X)
            - Math.Max(0, rect.Max.X - (bounds.Max.X - margin * perUnit));
        Slide(bubble, new(push / perUnit, 0));
        if (bubble.Find("Tail") is { AnchorMin.X: 0 or 1 })
            Slide(bubble, new(0, ClearOfMarks(bubble, perUnit)));
        return bubble;
    }

    /// <summary>
    /// Where a piece inside a dialog may stand, in world units: within the thin line of the frame's trim, so that
    /// nothing lies over its gold border; the whole frame where it has no trim. Null outside a dialog.
    /// </summary>
    public static Rect? WithinFrame(Node piece) =>
        piece.GetInAncestors<DialogFrame>()?.Node is { } frame ? (frame.Find("Trim") ?? frame).WorldRect : null;

    // Moves a bubble by so many units, its tail staying on what it points to.
    static void Slide(Node bubble, Vector2 units)
    {
        if (units == Vector2.Zero)
            return;
        bubble.AnchoredPosition += units;
        foreach (var name in (string[])["Tail", "TailFoot"])
            if (bubble.Find(name) is { } part)
                part.AnchoredPosition -= units;
    }

    /// <summary>
    /// How far, in units and up, a bubble that points sideways moves along its tail's side to leave uncovered a count
    /// or a lock on a control's corner of its screen: one that has narrowed grows taller than its subject's row, and its
    /// foot would hide the badge of the tab beneath. It moves no farther than keeps its tail on its side.
    /// </summary>
    static float ClearOfMarks(Node bubble, float perUnit)
    {
        var rect = bubble.WorldRect;
        var tail = bubble["Tail"];
        var most = Math.Max(0, (rect.Height - tail.WorldRect.Height) / 2 / perUnit - Theme.TipRadius);
        var gap = 4 * perUnit;
        foreach (var mark in bubble.Root.GetAllInChildren<CornerMark>())
        {
            var area = mark.Node.WorldRect;
            if (!mark.Node.ActiveInHierarchy || mark.Node.IsWithin(bubble) || !area.Overlaps(rect))
                continue;
            // Up, away from a mark beneath the bubble's middle; down from one above it.
            var up = area.Center.Y < rect.Center.Y;
            var shift = up ? area.Max.Y + gap - rect.Min.Y : area.Min.Y - gap - rect.Max.Y;
            return Math.Clamp(shift / perUnit, -most, most);
        }
        return 0;
    }

    /// <summary>A turning flower, for waiting.</summary>
    public static Node Spinner(float side = 64) =>
        Picture("Ornament/flower", side)
            .Named("Spinner")
            .Animated(flower => new AnimationState("Spin", 2.4f).Spin(flower).Loop());
}
