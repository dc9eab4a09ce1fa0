namespace Cardvale.Client;

/// <summary>The few words in which the picture families are written. Each returns a piece of SVG.</summary>
static class Sketch
{
    public const string Ink = "#1b1433";
    public const string Cream = "#fff6e3";
    public const string GoldEdge = "#8a5210";

    /// <summary>Registers a picture that is drawn around the origin.</summary>
    public static void Centred(string address, float width, float height, Func<string> body) =>
        Sprites.Add(address, width, height, () => Put(body(), width / 2, height / 2));

    /// <summary>Registers a square icon whose drawing is about 100 across.</summary>
    public static void Emblem(string address, Func<string> body) =>
        Centred(address, 128, 128, () => Put(body(), 0, 0, 1.14f));

    public static string Put(string body, float x, float y, float scale = 1, float turn = 0) =>
        $"""<g transform="translate({x} {y}) rotate({turn}) scale({scale})">{body}</g>""";

    /// <summary>A shared shape. A paint is a colour such as "#fff", or the id of a gradient.</summary>
    public static string Use(string shape, string paint, float x = 0, float y = 0, float scale = 1, float turn = 0) =>
        $"""<use href="#{shape}" fill="{Paint(paint)}" transform="translate({x} {y}) rotate({turn}) scale({scale})"/>""";

    public static string Paint(string paint) => paint[0] == '#' || paint == "none" ? paint : $"url(#{paint})";

    public static string Outlined(string body, string paint, float width) =>
        $"""<g stroke="{Paint(paint)}" stroke-width="{width}" stroke-linejoin="round">{body}</g>""";

    public static string Stroked(string path, string colour, float width) =>
        $"""<path d="{path}" fill="none" stroke="{colour}" stroke-width="{width}" stroke-linecap="round" stroke-linejoin="round"/>""";

    public static string Filled(string path, string paint) => $"""<path d="{path}" fill="{Paint(paint)}"/>""";

    public static string Oval(float x, float y, float radiusX, float radiusY, string paint) =>
        $"""<ellipse cx="{x}" cy="{y}" rx="{radiusX}" ry="{radiusY}" fill="{Paint(paint)}"/>""";

    /// <summary>A rounded rectangle around the origin.</summary>
    public static string Slab(float width, float height, float radius, string paint) =>
        $"""<rect x="{-width / 2}" y="{-height / 2}" width="{width}" height="{height}" rx="{radius}" fill="{Paint(paint)}"/>""";

    public static string Faded(string body, float opacity) => $"""<g opacity="{opacity}">{body}</g>""";

    /// <summary>The drawing together with its mirror image.</summary>
    public static string BothSides(string body) => $"""{body}<g transform="scale(-1 1)">{body}</g>""";

    public static string Repeated(int count, Func<int, string> draw) =>
        string.Concat(Enumerable.Range(0, count).Select(draw));

    public static string Twinkle(float x, float y, float scale) => Use("sparkle", Cream, x, y, scale);

    /// <summary>A centred row of the shared letters.</summary>
    public static string Lettering(string letters, string paint, float x, float y, float scale, float pitch = 54) =>
        Put(
            Repeated(letters.Length, i => Use($"letter-{letters[i]}", paint, (i - (letters.Length - 1) / 2f) * pitch)),
            x,
            y,
            scale
        );
}
