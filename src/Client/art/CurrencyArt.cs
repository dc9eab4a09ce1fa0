/*
 * Holds one drawing function per currency and registers its icon, with aliases that let several
 * folders share the one picture. The key in icons is both the last part of those addresses and the
 * name that Draw accepts, so renaming a key changes both. Most coin-like icons go through Coin,
 * which puts a device on a blank coin. VIP level badges are registered here as well, built from
 * the wings and tier paints of RankArt.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>One icon for each currency, under every address at which rewards look for it.</summary>
static class CurrencyArt
{
    /// <summary>
    /// The values are functions, so nothing is drawn while the table is being filled. In the
    /// lottery ticket, disc and digit are joined to the ticket before the turn of -18, so they tilt
    /// with it.
    /// </summary>
    static readonly Dictionary<string, Func<string>> icons = new()
    {
        ["chip"] = () => Use("chip", "ruby", 0, -2),
        ["gold"] = () => Use("coin", "gold", 0, -2),
        ["diamond"] = () => Use("gem", "sky") + Twinkle(32, -34, 0.3f),
        ["ticket"] = () => Use("ticket", "plum", turn: -18, scale: 0.95f),
        ["credit"] = () => Coin("jade", Use("diamond", Cream, scale: 0.52f)),
        ["club_coin"] = () => Coin("sky", Use("shield", Cream, scale: 0.5f) + Use("star", "sky", 0, -1, 0.27f)),
        ["zobo_credit"] = () => Coin("ember", Paw),
        ["card_dust"] = Dust,
        ["bp_point"] = () => Coin("gold", Use("star", Cream, 0, -1, 0.5f)),
        ["lotto_ticket"] = () =>
            Put(
                Use("ticket", "jade") + Oval(-9, 0, 21, 21, "paper") + Lettering("9", Ink, -9, 0, 0.38f),
                0,
                0,
                0.95f,
                -18
            ),
        ["exp"] = () => Outlined(Use("star", "teal", 0, 1), "#d8fffb", 4) + Lettering("XP", "#fff", 1, 5, 0.33f, 66),
        ["vip"] = () =>
            Put(RankArt.Wings("gold", 3), 0, -8)
            + Use("gem", "ruby", 0, -16, 0.62f)
            + Put(Outlined(Slab(72, 32, 9, "gold"), GoldEdge, 2), 0, 27)
            + Lettering("VIP", "#5a2a08", 2, 27, 0.3f, 58),
    };

    static string Paw =>
        Filled("M0-2C12-2 24 20 10 21Q0 18-10 21C-24 20-12-2 0-2z", Cream)
        + BothSides(Oval(8, -15, 6, 8, Cream) + Oval(20, -3, 5, 7, Cream));

    /// <summary>
    /// The name must be a key of icons; an unknown one throws KeyNotFoundException.
    /// </summary>
    public static string Draw(string currency) => icons[currency]();

    [Family]
    static void Register()
    {
        foreach (var (name, draw) in icons)
        {
            Emblem($"CurrencyIcon/{name}", draw);
            foreach (var folder in (string[])["TextItemIcon", "RewardIcon", "GachaRewards"])
                Sprites.Alias($"{folder}/{name}", $"CurrencyIcon/{name}");
        }
        Emblem("GachaRewards/undefined", () => MenuArt.Gift("plum"));
        Emblem("EventIcon/default", () => Coin("ruby", Use("paper-lantern", "gold", 0, -5, 0.48f)));
        Sprites.Alias("TextItemIcon/event_default", "EventIcon/default");
        foreach (var level in Enumerable.Range(0, 11))
            Emblem($"VipIcon/vip_{level}", () => VipBadge(level));
    }

    /// <summary>
    /// The lift of 2 matches the plain chip and gold icons, so all coins sit at one height.
    /// </summary>
    static string Coin(string paint, string device) => Put(Use("coin-blank", paint) + device, 0, -2);

    /// <summary>
    /// The powder's arc has radius 31 against the jar's 35, which leaves a rim of glass around it.
    /// </summary>
    static string Dust() =>
        Outlined(Filled("M-12-34H12V-18A35 35 0 1 1-12-18z", "#ffffff30"), "#e3d4ff", 3)
        + Filled("M-30 6Q-14-4 0 5T30 6A31 31 0 1 1-30 6z", "plum")
        + Put(Slab(24, 16, 4, "oak"), 0, -43)
        + Put(Slab(34, 8, 4, "gold"), 0, -33)
        + Twinkle(-8, 22, 0.26f)
        + Twinkle(13, 30, 0.13f)
        + Twinkle(6, -6, 0.14f)
        + Twinkle(38, -24, 0.22f);

    /// <summary>
    /// Two levels share a tier paint: 0 takes Tiers[0], 1 and 2 take Tiers[1], and 9 and 10 take
    /// Tiers[5], so Tiers needs six entries for the levels 0 to 10. Level 0 is set apart by silver
    /// and an unlit gem. The number is drawn twice, the dark copy 2 lower as its shadow.
    /// </summary>
    static string VipBadge(int level) =>
        RankArt.Wings(level == 0 ? "silver" : "gold", 3)
        + Outlined(Use("shield", RankArt.Tiers[(level + 1) / 2], 0, 10, 0.78f), level == 0 ? "silver" : "gold", 7)
        + Use("gem", level == 0 ? "off" : "ruby", 0, -32, 0.42f)
        + Lettering($"{level}", "#0006", 0, 16, 0.48f, 48)
        + Lettering($"{level}", "#fff", 0, 14, 0.48f, 48);
}
