namespace Cardvale.Client;

public static partial class Kit
{
    /// <summary>A count or a short word on a pill; code sets its <see cref="Text"/>.</summary>
    public static Node Badge(string text = "", Gradient? fill = null) =>
        Row(Words(text, 18).OneLine())
            .Named("Badge")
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

    /// <summary>The mark for something new, on its parent's top right corner.</summary>
    public static Node RedDot() =>
        Slab(Theme.Pill(Theme.Ruby).Outlined(Theme.Cream, 2), 17, 17).Named("RedDot").Centered(Anchor.TopRight, -7, -7);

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
        Row(
                Slab(new(Theme.Cream, 3), 18, 18).Named("Tail").Rotated(45).Centered(tailSide),
                Label(key).Font(20, bold: false).Tint(Theme.Ink)
            )
            .Named("Tooltip")
            .Pad(16, 10)
            .AtMost(maxWidth)
            .Backed(new(Theme.Cream, 14) { Shadow = 3 });

    /// <summary>A turning flower, for waiting.</summary>
    public static Node Spinner(float side = 64) =>
        Picture("Ornament/flower", side)
            .Named("Spinner")
            .Animated(flower => new AnimationState("Spin", 2.4f).Spin(flower).Loop());
}
