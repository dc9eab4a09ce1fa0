/*
 * Computes two effect pictures from repeated shapes, each turned around the middle of its canvas:
 * rays from one wedge, and confetti from small pieces thrown outwards.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The effects that are too repetitive to be files: a sunburst and a shower of confetti.</summary>
static class EffectArt
{
    /// <summary>
    /// Its radius of 128 is half the canvas, so the rays reach full transparency just at the edge.
    /// The id must match the paint name given to the wedge.
    /// </summary>
    const string RayFade = """
        <radialGradient id="fade" gradientUnits="userSpaceOnUse" cx="0" cy="0" r="128">
          <stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/>
        </radialGradient>
        """;

    static readonly string[] paints = ["gold", "ruby", "jade", "sky", "plum", "rose"];

    [Family]
    static void Register()
    {
        Centred(
            "Effect/rays",
            256,
            256,
            () => RayFade + Repeated(12, i => Put(Filled("M0 0L-17-128H17z", "fade"), 0, 0, 1, i * 30))
        );
        Centred("Effect/confetti_burst", 512, 512, Burst);
    }

    static string Burst()
    {
        // The fixed seed makes every drawing the same. Each piece takes two numbers, distance and
        // then turn, so one more call would alter the pieces after it.
        var random = new Random(3);
        return Repeated(
            64,
            i =>
            {
                var paint = paints[i % paints.Length];
                var piece = (i % 5) switch
                {
                    0 => Use("star", paint, scale: 0.22f),
                    1 => Oval(0, 0, 5, 5, paint),
                    2 => Filled("M-14-3Q-7-10 0-5T14-7V1Q7 8 0 3T-14 5z", paint),
                    _ => Slab(16, 9, 2, paint),
                };
                // The inner Put turns the piece about itself and sets it 80 to 229 out; the outer
                // one swings it around the middle. Steps of 137.5 degrees keep neighbours in the
                // list from lining up.
                return Put(Put(piece, random.Next(80, 230), 0, 1.4f, random.Next(360)), 0, 0, 1, i * 137.5f);
            }
        );
    }
}
