/*
 * Registers the background pictures, each made of the shared night sky with its own dressing on
 * top. Add hands Sprites a function instead of a finished picture, so the drawing happens when
 * that function is called. The login screen gets a moon, two strings of lanterns and a river; the
 * other places get only a tint over the sky.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The night sky as each place dresses it.</summary>
static class BackdropArt
{
    const int Width = NightSky.Width;
    const int Height = 768;

    [Family]
    static void Register()
    {
        Add("login", () => Moon + Garland(0) + Garland(Width) + River());
        // The last two hex digits of each tint are its opacity: 30 is about 19 percent, 55 is 33
        // and 77 is 47.
        Add("dummy", () => Wash("#0f0a2630"));
        Add("dummy_league", () => Wash("#5c0a2a55"));
        Add("poker", () => Wash("#06204a77"));
    }

    static string Moon =>
        Put(
            Faded(Oval(0, 0, 150, 150, "light"), 0.4f)
                + Oval(0, 0, 52, 52, "#fff3d0")
                + Oval(-16, -14, 11, 11, "#f0dfb2")
                + Oval(18, 12, 14, 14, "#f0dfb2")
                + Oval(-12, 26, 6, 6, "#f0dfb2"),
            1150 + NightSky.Margin,
            250
        );

    static void Add(string name, Func<string> dressing) =>
        Sprites.Add($"Background/{name}", Width, Height, () => NightSky.Draw() + dressing());

    /// <summary>
    /// The slab is drawn around the origin, so it is moved by half its size to cover the picture.
    /// </summary>
    static string Wash(string colour) => Put(Slab(Width, Height, 0, colour), Width / 2, Height / 2);

    /// <summary>A string of lanterns from one side of the screen up to its top edge.</summary>
    static string Garland(int side)
    {
        var inwards = side == 0 ? 1 : -1;
        return Stroked($"M{side} 100q{inwards * 220} 20 {inwards * 440}-110", "#b8791a", 2)
            + Repeated(
                4,
                i =>
                {
                    var along = 0.12f + i * 0.22f;
                    // This is the string's own curve worked out at the fraction along, so the
                    // lanterns hang on it. The first, at 0.12 from the left, lands at about x 53
                    // and y 103. A change to the path above must be repeated here.
                    var (x, y) = (side + inwards * 440 * along, 100 + 40 * along * (1 - along) - 110 * along * along);
                    return Put(
                        Oval(0, 42, 110, 110, "glow") + Use("paper-lantern", "gold", 0, 42),
                        x,
                        y,
                        0.66f - i * 0.07f
                    );
                }
            );
    }

    static string River()
    {
        // The fixed seed gives the same river on each drawing. The ripples draw their numbers
        // before the blossoms, so changing the number of ripples also moves the blossoms.
        var random = new Random(5);
        var ripples = Repeated(60, _ => $"M{random.Next(Width)} {random.Next(710, Height)}h{random.Next(14, 70)}");
        var blossom =
            Oval(0, -10, 56, 44, "glow")
            + Use("paper-lantern", "gold", 0, -14, 0.3f)
            + Filled("M-26-10Q-14-8-11-2Q-6-12 0-14Q6-12 11-2Q14-8 26-10Q22 8 0 8T-26-10z", "rose");
        return Filled($"M0 702H{Width}V{Height}H0z", "night")
            + Stroked(ripples, "#ffb45e38", 2)
            + Repeated(
                6,
                i => Put(blossom, 110 + i * 230 + random.Next(-40, 40), 730 + i % 2 * 20, 0.8f + i % 2 * 0.25f)
            );
    }
}
