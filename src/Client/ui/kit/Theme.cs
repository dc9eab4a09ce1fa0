namespace Cardvale.Client;

/// <summary>The colours and shapes of a lantern festival at night.</summary>
public static class Theme
{
    public static readonly Gradient Night = new("#2c1a5e", "#0f0a26");
    public static readonly Gradient Dusk = new("#382672", "#221650");
    public static readonly Gradient Gold = new("#ffe9a3", "#dd9a26");
    public static readonly Gradient Jade = new("#35d39a", "#0e8a62");
    public static readonly Gradient Ruby = new("#ff6b7d", "#b81d43");
    public static readonly Gradient Plum = new("#a56bff", "#5526b8");
    public static readonly Gradient Sky = new("#57b8ff", "#2458c9");
    public static readonly Gradient Ember = new("#ffab4d", "#d9480f");
    public static readonly Gradient Teal = new("#2fd6d6", "#0b6e8a");
    public static readonly Gradient Paper = new("#ffffff", "#efe8da");
    public static readonly Gradient Off = new("#5b5480", "#443d68");

    public static readonly Color Cream = Color.Parse("#fff6e3");
    public static readonly Color Quiet = Color.Parse("#b9aedb");
    public static readonly Color Ink = Color.Parse("#1b1433");
    public static readonly Color Amber = Color.Parse("#f5c451");
    public static readonly Color OnGold = Color.Parse("#4a2a00");
    public static readonly Color Good = Color.Parse("#5fe6b0");
    public static readonly Color Bad = Color.Parse("#ff8593");

    /// <summary>A link's words: the palette's plum, of the other actions, at its lightest.</summary>
    public static readonly Color Link = Plum.Top;

    /// <summary>The radius of a pill or a disc.</summary>
    public const float Round = 999;

    /// <summary>The radius of a tooltip's corners.</summary>
    public const float TipRadius = 14;

    /// <summary>A window's body.</summary>
    public static readonly ShapeStyle Window = new ShapeStyle(Dusk, 26) { Shadow = 5 }.Outlined(Gold, 3);

    /// <summary>A lighter frame, for what floats without being a window.</summary>
    public static readonly ShapeStyle Floating = new ShapeStyle(Dusk, 16) { Shadow = 4 }.Outlined(
        Amber.WithAlpha(0.6f),
        1.5f
    );

    /// <summary>A darker area inside a window.</summary>
    public static readonly ShapeStyle Inset = new(Color.Parse("#0c082066"), 16);

    /// <summary>What a window's backdrop lays over the screen beneath it.</summary>
    public static readonly ShapeStyle Shade = new(Color.Parse("#07041acc"));

    /// <summary>The hollow of a field, a track or a gauge.</summary>
    public static readonly ShapeStyle Well = new(Color.Black.WithAlpha(0.6f), 12);

    /// <summary>A dark plate that keeps text readable over art.</summary>
    public static readonly ShapeStyle Plate = new ShapeStyle(Color.Parse("#120b2ee6"), 16).Outlined(
        Color.White.WithAlpha(0.14f),
        1.5f
    );

    /// <summary>The chosen tab or entry.</summary>
    public static readonly ShapeStyle Chosen = new ShapeStyle(Plum, 14).Outlined(Gold, 2);

    public static ShapeStyle ButtonFace(Gradient fill) =>
        new ShapeStyle(fill, 16)
        {
            Shadow = 3,
            Lip = 4,
            Gloss = true,
        }.Outlined(Color.White.WithAlpha(0.35f), 1.5f);

    public static ShapeStyle Pill(Gradient fill) => new(fill, Round);
}
