namespace Cardvale.Client;

/// <summary>Portrait frames and name banners: a few colours, each with an ornament repeated on it.</summary>
static class FramesAndBanners
{
    const string Pearl = """<circle r="4.2" fill="url(#paper)" stroke="#b9aedb" stroke-width=".8"/>""";
    const string Leaf =
        """<path d="M-10 1Q0-12 11-1Q1 10-10 1z" fill="#8bf0c4" stroke="#0e8a62" stroke-width="1.2"/>""";
    const string Petal =
        """<path d="M0 7C-12 2-6-6 0-10C6-6 12 2 0 7z" fill="#ffc2d4" stroke="#b81d43" stroke-width="1.2"/>""";
    const string Star = """<path d="M0-9L2.6-2.6 9 0 2.6 2.6 0 9-2.6 2.6-9 0-2.6-2.6z" fill="url(#gold)"/>""";
    const string Flame =
        """<path d="M0 8C-10 6-7-2-3-4-3-1-1-1-1-1-2-6 0-9 2-10 3-4 11 5 0 8z" fill="#ffe27a" stroke="#d9480f"/>""";
    const string Blossom =
        """<use href="#flower" transform="scale(.21)" fill="url(#gold)" stroke="#7a4526" stroke-width="3"/>""";

    static readonly (string Id, string Fill, string Ornament, int Count)[] Frames =
    [
        ("undefined", "gold", "", 0),
        ("1", "sky", Pearl, 20),
        ("2", "jade", Leaf, 12),
        ("3", "ruby", Petal, 16),
        ("4", "plum", Star, 10),
        ("5", "ember", Flame, 14),
        ("6", "gold", Blossom, 8),
    ];

    // Banners stay dark in the middle, where a name and a score are written.
    static readonly (string Id, string Fill, string Ornament)[] Banners =
    [
        ("undefined", "off", ""),
        ("1", "teal", Pearl),
        ("2", "jade", Leaf),
        ("3", "plum", Star),
        ("4", "ruby", Blossom),
    ];

    [Family]
    static void Register()
    {
        foreach (var (id, fill, ornament, count) in Frames)
            Add($"Frame/{id}", 144, 144, () => Frame(fill, ornament, count));
        foreach (var (id, fill, ornament) in Banners)
            Add($"Banner/{id}", 156, 64, () => Banner(fill, ornament));
    }

    static void Add(string address, float width, float height, Func<string> svg)
    {
        Sprites.Add(address, width, height, svg);
        PictureTemplates.Add(address, address, width, height);
    }

    static string Frame(string fill, string ornament, int count) =>
        $"""<circle cx="72" cy="72" r="62" fill="none" stroke="url(#{fill})" stroke-width="{(count == 0 ? 6 : 10)}"/>"""
        + string.Concat(
            Enumerable
                .Range(0, count)
                .Select(i => $"""<g transform="rotate({360f * i / count} 72 72) translate(72 10)">{ornament}</g>""")
        );

    // The banner is as wide and high as a seat's plate and fills it to the edge, where the seat's ring is drawn over
    // its rim; its ornaments keep to the band round the dark middle, which is as wide as the plate can give a name.
    static string Banner(string fill, string ornament) =>
        $"""
            <rect x="1.5" y="1.5" width="153" height="61" rx="14" fill="url(#{fill})" stroke="url(#gold)" stroke-width="2.5"/>
            <rect x="1.5" y="1.5" width="153" height="61" rx="14" fill="url(#weave)"/>
            <rect x="10" y="6" width="136" height="52" rx="10" fill="#120b2e" opacity=".62"/>
            <g transform="translate(6.5 23) scale(.42)">{ornament}</g><g transform="translate(6.5 41) scale(.42)">{ornament}</g>
            <g transform="translate(149.5 23) scale(-.42 .42)">{ornament}</g><g transform="translate(149.5 41) scale(-.42 .42)">{ornament}</g>
            """;
}
