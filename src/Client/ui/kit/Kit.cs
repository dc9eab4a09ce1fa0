namespace Cardvale.Client;

/// <summary>
/// The pieces that layouts are made of. Each returns a fresh node, off stage; <see cref="Placing"/> and
/// <see cref="Dressing"/> adjust it. Groups and texts are as large as their content until told otherwise.
/// </summary>
public static partial class Kit
{
    /// <summary>A plain node whose children are placed by their anchors; they start in its centre.</summary>
    public static Node Box(string name, params IEnumerable<Node?> children) => new Node(name).With(children);

    public static Node Row(params IEnumerable<Node?> children) =>
        Box("Row", children).With(new RowLayout { Spacing = 12 }).Fit();

    public static Node Column(params IEnumerable<Node?> children) =>
        Box("Column", children).With(new ColumnLayout { Spacing = 12 }).Fit();

    /// <summary>The room between a grid's cells, across and down.</summary>
    public const float GridSpacing = 12;

    /// <summary>Cells of one size; with 0 columns, as many as fit.</summary>
    public static Node Grid(int columns, float cellWidth, float cellHeight, params IEnumerable<Node?> children) =>
        Box("Grid", children)
            .With(
                new GridLayout
                {
                    Columns = columns,
                    CellSize = new(cellWidth, cellHeight),
                    Spacing = new(GridSpacing),
                }
            )
            .Fit();

    /// <summary>Pushes its neighbours in a row or a column apart.</summary>
    public static Node Spacer() => new Node("Spacer").Fill();

    /// <summary>A canvas that fills the screen: the root of a scene's layout.</summary>
    public static Node ScreenCanvas(string name, SortingLayer layer, params IEnumerable<Node?> children) =>
        Box(name, children).With(new Canvas { Layer = layer });

    /// <summary>A sprite in its own proportions; a null address leaves it empty for code to fill.</summary>
    public static Node Picture(string? address, float width, float height) =>
        new Node("Image")
            .Sized(width, height)
            .With(new Image { Sprite = address is null ? null : Sprites.Get(address) });

    public static Node Picture(string? address, float side) => Picture(address, side, side);

    /// <summary>One of the line symbols of <see cref="Glyphs"/>.</summary>
    public static Node Glyph(string name, float side = 32) => Picture($"Glyph/{name}", side).Tint(Theme.Cream);

    /// <summary>A picture that covers its parent, whatever the window's shape.</summary>
    public static Node Backdrop(string address = "Background/night") =>
        Picture(address, 0).Named("Background").Stretch().Set<Image>(image => image.Fit = ImageFit.Cover);

    public static Node Slab(ShapeStyle style, float width = 0, float height = 0) =>
        new Node("Shape").Backed(style).Sized(width, height);

    public static Node Divider() => Slab(new(Theme.Amber.WithAlpha(0.25f)), height: 2).FillWidth();

    /// <summary>A text by key, which follows the language. Code changes it through its <see cref="DetectTextLang"/>.</summary>
    public static Node Label(string key = "", float size = 23) => Words("", size).With(new DetectTextLang(key));

    /// <summary>A window's heading in gold words, where it has no dialog's ribbon.</summary>
    public static Node Heading(string key = "") => Label(key, 28).Tint(Theme.Amber).With(new Headline());

    /// <summary>Running text, as wide as its column.</summary>
    public static Node Paragraph(string key = "", float size = 23) => Label(key).Font(size, bold: false).FillWidth();

    public static Node Caption(string key = "") => Label(key).Font(19, bold: false).Tint(Theme.Quiet);

    /// <summary>
    /// A caption that stands over a picture, such as a table's sea or felt, on a pill of the dark plate that keeps it
    /// readable whatever passes beneath.
    /// </summary>
    public static Node PlatedCaption(string key = "") =>
        Row(Label(key).Font(19, bold: false).OneLine())
            .Named("Caption")
            .Pad(12, 1)
            .High(30)
            .Backed(Theme.Plate with { Radius = Theme.Round });

    /// <summary>A text that is no key, such as a number. Code sets its <see cref="Text.Value"/>.</summary>
    public static Node Words(string text = "", float size = 23) =>
        new Node("Text")
            .With(
                new UIText
                {
                    Value = text,
                    FontSize = size,
                    // The design's least size: a text that would shrink below it wraps or is given more room.
                    MinFontSize = Math.Min(size, 18),
                    Bold = true,
                    Color = Theme.Cream,
                }
            )
            .Fit();

    /// <summary>What a player wrote, a name above all: never markup, on one line, ending in "…" when too long.</summary>
    public static Node PlayerName(string text = "", float size = 22) =>
        Words(text, size)
            .Set<Text>(name => (name.Rich, name.Wrap, name.Ellipsis, name.MinFontSize) = (false, false, true, 18));
}
