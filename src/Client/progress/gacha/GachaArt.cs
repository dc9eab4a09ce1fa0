using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The egg gacha's pictures: the two eggs cracked open, and the sparkle that floats around them.</summary>
static class GachaArt
{
    // The shell split along a zigzag, as the whole eggs are drawn.
    const string Crack = "L32 12L20 0L8 12L-4 0L-16 12L-28 0";
    const string Bottom = "M-40 10" + "L-28 0L-16 12L-4 0L8 12L20 0L32 12" + "L40 6C40 34 22 48 0 48S-40 34-40 10z";
    const string Top = "M-40 10C-40-8-26-46 0-46C26-46 40-8 40 6" + Crack + "z";

    [Family]
    static void Register()
    {
        Emblem("Egg/sparkle", () => Twinkle(0, 0, 0.9f));
        Emblem("Egg/normal_open", () => Open("sky", "#dff3ff", "#fff6e3"));
        Emblem("Egg/rare_open", () => Open("gold", "#fff1b8", "#ffe9a3"));
    }

    static string Open(string paint, string spots, string glow) =>
        Put(
            Repeated(8, ray => Put(Oval(0, -50, 3, 12, glow), 0, 4, 1, ray * 45 + 22))
                + Faded(Oval(0, 4, 30, 22, glow), 0.9f)
                + Twinkle(0, 2, 0.24f)
                + Put(Half(Bottom, paint, spots, 24), 0, 14)
                + Put(Half(Top, paint, spots, -24), -14, -12, 0.9f, -24),
            0,
            6,
            0.8f
        );

    static string Half(string path, string paint, string spots, float spotY) =>
        Outlined(Filled(path, paint), Cream, 3) + Oval(-12, spotY, 7, 6, spots) + Oval(14, spotY + 6, 6, 5, spots);
}
