using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>What lies on the poker felt: chips, the blind and dealer buttons, the action balloons and the winner's glow.</summary>
static class PokerTableArt
{
    // The balloon of each kind of action, and the colour that tells it apart at a glance.
    static readonly (string Name, string Paint)[] balloons =
    [
        ("check", "sky"),
        ("bet", "gold"),
        ("allin", "ruby"),
        ("bigsmall", "plum"),
    ];

    [Family]
    static void Register()
    {
        Centred("Poker/Chip/bet", 48, 48, () => Put(Stack("ruby", 3), 0, 6, 0.42f));
        Centred("Poker/Chip/pot", 120, 84, Pot);
        Emblem("Poker/Role/small_blind", () => Button("sky", "S"));
        Emblem("Poker/Role/big_blind", () => Button("ember", "B"));
        Emblem("Poker/Role/dealer", () => Button("paper", "D", Ink));
        foreach (var (name, paint) in balloons)
            Centred($"Poker/CommandIcon/balloon_command_{name}", 150, 46, () => Balloon(paint));
        Centred("Poker/CommandIcon/balloon_command_fold", 150, 46, FoldTag);
        Centred("Poker/Winner", 240, 240, Winner);
        Centred("Poker/SeatPlate", 176, 74, Plate);
        Centred("Poker/EmptySeat", 96, 96, EmptySeat);
        Centred("Poker/Notify/start", 560, 130, Ribbon);
    }

    /// <summary>A few chips, one on another, seen from the side.</summary>
    static string Stack(string paint, int count) =>
        Repeated(count, i => Put(Use("chip-flat", paint) + Use("chip-face", Cream), 0, -i * 14));

    static string Pot() =>
        Put(Stack("ruby", 4), -28, 14, 0.42f)
        + Put(Stack("sky", 3), 14, 20, 0.42f)
        + Put(Stack("jade", 2), 36, 0, 0.36f);

    static string Button(string paint, string letter, string ink = "#fff6e3") =>
        Oval(0, 6, 44, 44, "#0006")
        + Outlined(Oval(0, 0, 44, 44, paint), "#fff6e3", 4)
        + Outlined(Oval(0, 0, 34, 34, "none"), "#ffffff55", 2)
        + Lettering(letter, ink, 0, 0, 0.62f);

    static string Balloon(string paint) =>
        Put(Slab(146, 42, 21, "#0007"), 0, 2)
        + Outlined(Slab(144, 40, 20, paint), "#fff6e3aa", 2)
        + Put(Slab(128, 14, 7, "#ffffff30"), 0, -9);

    // A seat that folded is out of the hand: a flat dark tag with square corners, not a raised pill that would read
    // as one of the player's buttons beneath it.
    static string FoldTag() => Outlined(Slab(132, 36, 8, "#1c1638"), "#ffffff40", 1.5f);

    static string Winner() =>
        """<radialGradient id="win" r=".5"><stop stop-color="#ffe9a3" stop-opacity=".9"/><stop offset="1" stop-color="#dd9a26" stop-opacity="0"/></radialGradient>"""
        + Oval(0, 0, 118, 118, "win")
        + Repeated(8, i => Put(Filled("M0-116L9-80H-9z", "#ffe9a3"), 0, 0, 1, i * 45 + 22.5f))
        + Outlined(Oval(0, 0, 68, 68, "none"), "gold", 6)
        + Repeated(5, i => Use("star", "gold", (i - 2) * 26, -82 + Math.Abs(i - 2) * 8, 0.22f));

    static string Plate() => Put(Slab(172, 70, 18, "#0008"), 0, 3) + Outlined(Slab(170, 68, 18, "panel"), "gold", 2.5f);

    static string EmptySeat() =>
        Outlined(Oval(0, 0, 44, 44, "#0c082099"), "#ffffff55", 3) + Stroked("M0-16V16M-16 0H16", "#f5c451", 6);

    static string Ribbon() =>
        BothSides(Filled("M200-34L272-34L250 0L272 34L200 34z", "#8f1838"))
        + Outlined(Slab(420, 84, 14, "ruby"), "gold", 4)
        + Put(Slab(400, 20, 8, "#ffffff26"), 0, -22)
        + BothSides(Use("flower", "gold", 186, 0, 0.34f));
}
