using System.Text;

namespace Cardvale.Client;

/// <summary>
/// The backdrop of every screen: stars, rising lanterns, and roofs by the river. It is drawn as wide as a 21:9 canvas,
/// so that a screen of any shape from 4:3 on covers itself with it by cutting the sides, and the roofs stay in sight.
/// </summary>
static class NightSky
{
    public const int Width = 1820;

    /// <summary>How far the middle of a 16:9 canvas lies from this picture's left edge, less its half width.</summary>
    public const int Margin = (Width - 1366) / 2;

    const string Shapes = """
        <defs>
          <g id="lantern"><circle r="34" fill="url(#glow)"/><path d="M-11-15Q0-21 11-15L8 14H-8z" fill="url(#ember)"/><rect x="-7" y="9" width="14" height="5" rx="2" fill="#fff0b8"/></g>
          <path id="roof" fill="#140c30" d="M-120 0V-26Q-150-24-158-50Q-140-36-100-44L-62-78Q-84-76-90-98Q-70-88-44-94Q-16-112 0-146Q16-112 44-94Q70-88 90-98Q84-76 62-78L100-44Q140-36 158-50Q150-24 120-26V0z"/>
        </defs>
        """;

    [Family]
    static void Register() => Sprites.Add("Background/night", Width, 768, Draw);

    public static string Draw()
    {
        var random = new Random(7);
        var svg = new StringBuilder(Shapes);
        svg.Append(
            $"""<rect width="{Width}" height="768" fill="url(#night)"/><ellipse cx="{760 + Margin}" cy="700" rx="1100" ry="420" fill="url(#glow)"/>"""
        );
        foreach (var opacity in (float[])[0.25f, 0.45f, 0.7f])
        {
            var stars = Enumerable.Range(0, 40).Select(_ => $"M{random.Next(Width)} {random.Next(520)}h.1");
            svg.Append(
                $"""<path d="{string.Concat(stars)}" stroke="#fff6e3" stroke-opacity="{opacity}" stroke-width="2.4" stroke-linecap="round"/>"""
            );
        }
        for (var x = 20; x < Width; x += 62)
        {
            var size = random.Next(45, 96) / 100f;
            svg.Append(
                $"""<use href="#lantern" opacity="{size * 0.8f}" transform="translate({x} {random.Next(120, 590)}) rotate({random.Next(-9, 10)}) scale({size})"/>"""
            );
        }
        (int X, float Size)[] roofs =
        [
            (-110, 0.6f),
            (90, 0.8f),
            (400, 0.55f),
            (760, 0.65f),
            (1050, 0.5f),
            (1290, 0.85f),
            (1560, 0.6f),
        ];
        foreach (var (x, size) in roofs)
            svg.Append($"""<use href="#roof" transform="translate({x + Margin} 700) scale({size})"/>""");
        return svg.Append($"""<rect y="698" width="{Width}" height="70" fill="#140c30"/>""").ToString();
    }
}
