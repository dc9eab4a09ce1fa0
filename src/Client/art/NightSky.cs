using System.Text;

namespace Cardvale.Client;

/// <summary>The backdrop of every screen: stars, rising lanterns, and roofs by the river.</summary>
static class NightSky
{
    const string Shapes = """
        <defs>
          <g id="lantern"><circle r="34" fill="url(#glow)"/><path d="M-11-15Q0-21 11-15L8 14H-8z" fill="url(#ember)"/><rect x="-7" y="9" width="14" height="5" rx="2" fill="#fff0b8"/></g>
          <path id="roof" fill="#140c30" d="M-120 0V-26Q-150-24-158-50Q-140-36-100-44L-62-78Q-84-76-90-98Q-70-88-44-94Q-16-112 0-146Q16-112 44-94Q70-88 90-98Q84-76 62-78L100-44Q140-36 158-50Q150-24 120-26V0z"/>
        </defs>
        """;

    [Family]
    static void Register() => Sprites.Add("Background/night", 1366, 768, Draw);

    public static string Draw()
    {
        var random = new Random(7);
        var svg = new StringBuilder(Shapes);
        svg.Append(
            """<rect width="1366" height="768" fill="url(#night)"/><ellipse cx="760" cy="700" rx="900" ry="420" fill="url(#glow)"/>"""
        );
        foreach (var opacity in (float[])[0.25f, 0.45f, 0.7f])
        {
            var stars = Enumerable.Range(0, 40).Select(_ => $"M{random.Next(1366)} {random.Next(520)}h.1");
            svg.Append(
                $"""<path d="{string.Concat(stars)}" stroke="#fff6e3" stroke-opacity="{opacity}" stroke-width="2.4" stroke-linecap="round"/>"""
            );
        }
        for (var x = 20; x < 1366; x += 62)
        {
            var size = random.Next(45, 96) / 100f;
            svg.Append(
                $"""<use href="#lantern" opacity="{size * 0.8f}" transform="translate({x} {random.Next(120, 590)}) rotate({random.Next(-9, 10)}) scale({size})"/>"""
            );
        }
        foreach (var (x, size) in ((int, float)[])[(90, 0.8f), (400, 0.55f), (760, 0.65f), (1050, 0.5f), (1290, 0.85f)])
            svg.Append($"""<use href="#roof" transform="translate({x} 700) scale({size})"/>""");
        return svg.Append("""<rect y="698" width="1366" height="70" fill="#140c30"/>""").ToString();
    }
}
