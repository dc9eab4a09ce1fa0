using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The two eggs of the egg gacha: a spotted one, and a golden one for a decoration or a card.</summary>
static class EggArt
{
    const string Shell = "M0-46C26-46 40-8 40 12C40 34 22 48 0 48S-40 34-40 12C-40-8-26-46 0-46z";

    [Family]
    static void Register()
    {
        Emblem("Egg/normal", () => Egg("sky", "#dff3ff"));
        Emblem("Egg/rare", () => Egg("gold", "#fff1b8") + Twinkle(-30, -34, 0.3f) + Twinkle(34, -10, 0.22f));
    }

    static string Egg(string paint, string spots) =>
        Outlined(Filled(Shell, paint), Cream, 3)
        + Oval(-14, -14, 7, 9, spots)
        + Oval(14, 4, 9, 7, spots)
        + Oval(-8, 24, 6, 5, spots)
        + Faded(Oval(-16, -28, 6, 10, "#fff"), 0.6f);
}
