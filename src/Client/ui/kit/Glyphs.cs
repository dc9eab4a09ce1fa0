/*
 * Builds small line icons from SVG path data and hands them to the sprite registry. Outlines that
 * several icons share are constants, which the table joins with further strokes to make variants
 * such as a struck-through one. Registration walks the table once and gives each entry an address
 * and a callback that wraps its path in the common stroke style, so weight, caps and colour are
 * set in one place and an entry holds geometry alone.
 */
namespace Cardvale.Client;

/// <summary>White line symbols on a 32-unit square, at "Glyph/" and their name, to be tinted where they are used.</summary>
static class Glyphs
{
    /// <summary>
    /// A circle of radius 12 about (16, 16), drawn from its top. The arc ends .01 to the right of
    /// its start because SVG drops an arc whose two ends coincide; the large-arc flag sends it the
    /// long way round, and z closes the gap.
    /// </summary>
    const string Ring = "M16 4a12 12 0 1 0 .01 0z";
    /// <summary>
    /// Reaches no further right than x = 16, which leaves room for the waves or the cross that the
    /// table adds from x = 21 on.
    /// </summary>
    const string Speaker = "M5 13v6h5l6 6V7l-6 6z";
    const string Person = "M16 5a5 5 0 1 0 .01 0zM6 27c0-10 20-10 20 0";
    const string Eye = "M3 16c6-11 20-11 26 0-6 11-20 11-26 0zM16 13a3 3 0 1 0 .01 0z";
    const string Note = "M12 23V8l13-3v15M9 20a3.2 3.2 0 1 0 .01 0zM22 17a3.2 3.2 0 1 0 .01 0z";

    /// <summary>
    /// An added stroke must begin with an absolute M, since a relative move would count from where
    /// the shared outline ended. Strokes are 3 wide, so a path's ink reaches 1.5 units past its
    /// coordinates. A tiny line such as "v.1" shows as a round dot, thanks to the round caps. Names
    /// matter beyond the address: RoundButton names its node after the glyph, and MakeButton picks
    /// the "BackClick" sound for "close" and "back".
    /// </summary>
    static readonly (string Name, string Path)[] all =
    [
        ("close", "M8 8l16 16M24 8L8 24"),
        ("check", "M6 17l7 7L26 9"),
        ("plus", "M16 6v20M6 16h20"),
        ("minus", "M6 16h20"),
        ("menu", "M6 8h20M6 16h20M6 24h20"),
        ("left", "M20 6L10 16l10 10"),
        ("right", "M12 6l10 10-10 10"),
        ("up", "M6 20l10-10 10 10"),
        ("down", "M6 12l10 10 10-10"),
        ("download", "M16 5v15M9 14l7 7 7-7M7 27h18"),
        ("back", "M27 16H6M14 7l-9 9 9 9"),
        ("exit", "M14 5H6v22h8M13 16h15M22 10l6 6-6 6"),
        ("undo", "M6 12h13a7 7 0 0 1 0 14h-8M12 6l-6 6 6 6"),
        ("refresh", "M26 13A10.5 10.5 0 1 0 26 20M27 5v8h-8"),
        ("mail", "M4 7h24v18H4zM4 8l12 10L28 8"),
        ("chat", "M5 6h22v15H15l-6 6v-6H5z"),
        ("send", "M4 15L28 5l-8 23-5-10zM15 18l6-6"),
        ("smile", Ring + "M11 19c2 4 8 4 10 0M12 12v1.500M20 12v1.5"),
        ("info", Ring + "M16 15v7M16 10v.1"),
        ("help", Ring + "M12.5 13c0-5 8-4 7 0-.5 2-3.5 2-3.5 4.500M16 22.500v.1"),
        ("warning", "M16 4L3 27h26zM16 13v6M16 23v.1"),
        ("clock", Ring + "M16 9v7l5 3"),
        ("globe", Ring + "M4 16h24M16 4c-7 7-7 17 0 24 7-7 7-17 0-24"),
        ("block", Ring + "M8 8l16 16"),
        (
            "gear",
            "M16 12.500a3.5 3.5 0 1 0 .01 0zM13.5 4h5l.8 3.7 2.3 1.3 3.6-1.2 2.5 4.4-2.8 2.500v2.600l2.8 2.5-2.5 4.4-3.6-1.2-2.3 1.3-.8 3.700h-5l-.8-3.7-2.3-1.3-3.6 1.2-2.5-4.4 2.8-2.500v-2.600l-2.8-2.5 2.5-4.400L10.4 9l2.3-1.300z"
        ),
        ("sound", Speaker + "M21 12c2 2 2 6 0 8M25 8c4 4 4 12 0 16"),
        ("sound_off", Speaker + "M22 13l6 6M28 13l-6 6"),
        ("music", Note),
        ("music_off", Note + "M4 4l24 24"),
        ("vibrate", "M11 5h10v22H11zM5 11v10M27 11v10"),
        ("person", Person),
        ("people", "M12 7a4.5 4.5 0 1 0 .01 0zM3 27c0-9 18-9 18 0M21 8a4 4 0 0 1 1 8M25 21c3 1 4 3 4 6"),
        ("lock", "M7 14h18v13H7zM11 14v-4a5 5 0 0 1 10 0v4M16 19v3"),
        ("key", "M10 15a6 6 0 1 0 .01 0zM14.5 16.500L26 5M22 9l4 4"),
        ("eye", Eye),
        ("eye_off", Eye + "M6 27L26 5"),
        ("search", "M14 5a9 9 0 1 0 .01 0zM21 21l6 6"),
        ("copy", "M11 11h16v16H11zM21 6V5H5v16h1"),
        ("share", "M16 20V5M10 10l6-6 6 6M6 17v10h20V17"),
        ("edit", "M5 27l2-7L22 5l5 5-15 15z"),
        ("trash", "M5 9h22M12 9V5h8v4M8 9l2 18h12l2-18"),
        ("flag", "M7 28V5h19l-4 6 4 6H7"),
        ("bell", "M5 23c3-3 3-5 3-10a8 8 0 0 1 16 0c0 5 0 7 3 10zM14 28h4"),
        ("gift", "M4 11h24v5H4zM6 16v11h20V16M16 11v16M16 11C8 11 10 1 16 9c6-8 8 2 0 2"),
        ("star", "M16 4l3.7 8 8.5 1-6.3 6 1.7 8.500L16 23l-7.6 4.5 1.7-8.5-6.3-6 8.5-1z"),
        ("book", "M16 8c-3-3-8-3-12-2v19c4-1 9-1 12 2 3-3 8-3 12-2V6c-4-1-9-1-12 2v19"),
        ("support", "M6 18v-3a10 10 0 0 1 20 0v3M5 17h4v7H5zM23 17h4v7h-4zM25 24c0 3-4 4-8 4"),
        ("link", "M13 19l6-6M14 9l2-2a6 6 0 0 1 9 9l-2 2M18 23l-2 2a6 6 0 0 1-9-9l2-2"),
        ("sort", "M10 26V6M5 11l5-5 5 5M22 6v20M17 21l5 5 5-5"),
        ("play", "M10 6l16 10-16 10z"),
        ("hat", "M16 8L24 24H8zM4 25h24M16 4v.1M11.5 17h9"),
        ("frame", Ring + "M16 9.5a3.5 3.5 0 1 0 .01 0zM9.5 23c1.5-6 11.5-6 13 0"),
        ("trinket", "M10 7h12l5 6-11 13L5 13zM5 13h22M12 7l4 6 4-6"),
        ("banner", "M4 9h24v14H4zM9 14h14M9 18h9"),
        ("picture", "M4 6h24v20H4zM4 22l7-7 5 5 4-4 8 8M21 11a2 2 0 1 0 .01 0z"),
        ("lantern", "M10 7h12c7 5 7 11 0 16H10C3 18 3 12 10 7zM16 3v26M13 7c-3 5-3 11 0 16M19 7c3 5 3 11 0 16"),
        ("console", "M4 6h24v20H4zM8 12l5 4-5 4M15 21h8"),
    ];

    [Family]
    static void Register()
    {
        // Each pass has its own name and path, so a callback run later still draws its own entry.
        foreach (var (name, path) in all)
            Sprites.Add(
                $"Glyph/{name}",
                32,
                32,
                () =>
                    $"""<path d="{path}" fill="none" stroke="#fff" stroke-width="3" stroke-linecap="round" stroke-linejoin="round"/>"""
            );
    }
}
