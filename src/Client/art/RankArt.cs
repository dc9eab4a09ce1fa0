/*
 * Registers the ranking, leaderboard, league and club role icons as 128 by 128 emblems. Register
 * loops over small tables of metals, cups and boards, and puts the position in each table into the
 * address. The drawing functions share a few parts: Wings serves medals, cups and leagues, and
 * Badge serves leagues and club roles. Later pieces cover earlier ones, so wings come first in
 * each sum and stay behind.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>Medals, trophies, league badges and club roles.</summary>
static class RankArt
{
    /// <summary>The paints of rising tiers.</summary>
    public static readonly string[] Tiers = ["off", "teal", "jade", "sky", "plum", "ruby"];

    /// <summary>
    /// Index 0 is rank 1; the fourth rank takes the "off" paint.
    /// </summary>
    static readonly string[] medals = ["gold", "silver", "bronze", "off"];
    /// <summary>
    /// Indexed by leaderboard tier, 0 to 6: each metal covers two tiers, and the wings added at 2,
    /// 4 and 6 tell the upper from the lower.
    /// </summary>
    static readonly string[] cups = ["off", "bronze", "bronze", "silver", "silver", "gold", "gold"];

    static readonly (string Game, string Device, string Paint)[] boards =
    [
        ("dummy", "club", "jade"),
        ("poker", "spade", "sky"),
        ("pokdeng", "diamond", "ruby"),
        ("event_baccarat", "heart", "plum"),
    ];

    [Family]
    static void Register()
    {
        foreach (var (index, metal) in medals.Index())
        {
            // Built once per rank and captured by both icons below.
            var numeral = Lettering($"{index + 1}", "#4a2508", 0, 0, 0.52f);
            Emblem($"RankingIcon/Normal/rank_{index + 1}", () => Medal(metal, numeral));
            // The same picture answers to both spellings, rank_1 and Rank_1.
            Sprites.Alias($"RankingIcon/Normal/Rank_{index + 1}", $"RankingIcon/Normal/rank_{index + 1}");
            Emblem(
                $"RankingIcon/League/Rank_{index + 1}",
                () => Wings(metal, 3) + Outlined(Use("shield", metal, 0, 2, 0.8f), "#0006", 3) + numeral
            );
        }
        Emblem("RankingIcon/default", () => Outlined(Oval(0, 0, 40, 40, "panel"), "#8d7fc4", 4));
        foreach (var (game, device, paint) in boards)
        foreach (var (tier, metal) in cups.Index())
            Emblem(
                $"Leaderboard/icon_{game}_{tier}",
                () =>
                    (tier is 2 or 4 or 6 ? Put(Wings(paint, 3), 0, 16, 0.9f) : "")
                    + Trophy(metal, device, tier == 0 ? "onyx" : paint)
            );
        // Tiers 0 to 10 are all that League can draw: tier 11 would ask for Tiers[6], past the end
        // of the array.
        foreach (var tier in Enumerable.Range(0, 11))
            Emblem($"LeagueIcon/icon_league_{tier}", () => League(tier));
        Emblem(
            "ClubRoleIcon/icon_owner",
            () =>
                Badge("ruby", "gold") + Use("star", "gold", 0, -10, 0.44f) + Stroked("M-18 18L0 28L18 18", "#f5c451", 6)
        );
        Emblem(
            "ClubRoleIcon/icon_default",
            () =>
                Badge("sky", "silver")
                + Oval(0, -13, 12, 12, Cream)
                + Filled("M-21 22C-21-5 21-5 21 22Q0 30-21 22z", Cream)
        );
    }

    public static string Badge(string paint, string rim) =>
        Outlined(Use("shield", paint, scale: 0.94f), rim, 7) + Filled("M0-43Q-17-33-36-32V2Q-36 29 0 45z", "#ffffff22");

    /// <summary>
    /// The handles need literal colours because Stroked writes its colour as given, while Filled
    /// turns a gradient's id into a url. A metal other than gold or bronze, "off" included, gets
    /// the grey handles.
    /// </summary>
    public static string Trophy(string metal, string device, string paint) =>
        BothSides(
            Stroked(
                "M26-36H44Q46-8 18-2",
                metal == "gold" ? "#dd9a26"
                    : metal == "bronze" ? "#c97b48"
                    : "#93a0c2",
                6
            )
        )
        + Outlined(
            Filled("M-6 6H6Q6 26 18 32H-18Q-6 26-6 6z", metal)
                + Filled("M-30-44H30C32-10 20 10 0 12C-20 10-32-10-30-44z", metal)
                + Put(Slab(68, 9, 4, metal), 0, -45)
                + Put(Slab(54, 17, 4, paint), 0, 40),
            "#0005",
            1.5f
        )
        + Put(Slab(24, 6, 2, metal), 0, 40)
        + Stroked("M-23-35Q-23-16-16-6", "#fff9", 3)
        + Use(device, paint, 0, -18, 0.32f);

    /// <summary>
    /// Twelve discs set 30 degrees apart around the centre make the scalloped edge.
    /// </summary>
    static string Medal(string metal, string numeral) =>
        BothSides(Filled("M2 20L20 54L27 40L42 41L24 8z", "ruby"))
        + Put(
            Repeated(12, i => Put(Oval(0, -33, 9, 9, metal), 0, 0, 1, i * 30))
                + Oval(0, 0, 35, 35, metal)
                + Outlined(Oval(0, 0, 29, 29, "#fff3"), "#0004", 2)
                + numeral,
            0,
            -9
        );

    /// <summary>
    /// Each further feather sits lower, smaller and turned 20 degrees more: the third, i = 2, is at
    /// (8, 18), scaled 0.8 and turned 40 degrees. With zero feathers nothing is visible.
    /// </summary>
    public static string Wings(string paint, int feathers) =>
        BothSides(
            Repeated(
                feathers,
                i =>
                    Put(
                        Outlined(Filled("M0 0Q26-14 40-40Q46-8 8 12z", paint), "#0005", 1.5f),
                        12 - i * 2,
                        4 + i * 7,
                        1 - i * 0.1f,
                        i * 20
                    )
            )
        );

    /// <summary>
    /// Tiers go in pairs through (tier + 1) / 2: 1 and 2 give 1, 9 and 10 give 5. That number picks
    /// the badge's paint and, capped at 3, the feathers. Within a pair the odd tier has a star and
    /// the even one a flower. Tier 6, for example, is silver with a sky badge, three feathers and a
    /// flower; 9 and 10 add a gem.
    /// </summary>
    static string League(int tier)
    {
        var metal = tier switch
        {
            0 => "silver",
            < 4 => "bronze",
            < 7 => "silver",
            _ => "gold",
        };
        var device =
            tier % 2 == 0 && tier > 0
                ? Use("flower", metal, 0, 0, 0.7f)
                : Use("star", tier == 0 ? "#8d7fc4" : metal, 0, -2, 0.5f);
        return Wings(metal, Math.Min(3, (tier + 1) / 2))
            + Put(Badge(Tiers[(tier + 1) / 2], metal) + device, 0, 8, 0.8f)
            + (tier > 8 ? Use("gem", "sky", 0, -36, 0.36f) : "");
    }
}
