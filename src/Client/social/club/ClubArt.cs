/*
 * Registers the pictures of the club chests and of the club ranks under the names by which other
 * code asks for them. Register pairs each chest id with a body and a trim and also adds a prefab
 * template for it, then draws an emblem for each row of the rank table.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The club chests of the quest levels, from oak and bronze up to plum and gold, and the seven club ranks.</summary>
static class ClubArt
{
    public const uint FirstChest = 51;
    public const uint LastChest = 65;

    static readonly string[] bodies = ["oak", "teal", "jade", "sky", "plum"];
    static readonly string[] trims = ["bronze", "silver", "gold"];

    /// <summary>The rank's paint and the device on its shield.</summary>
    static readonly (string Paint, string Device)[] ranks =
    [
        ("off", "paper-lantern"),
        ("bronze", "club"),
        ("silver", "club"),
        ("gold", "club"),
        ("jade", "star"),
        ("ruby", "star"),
        ("plum", "gem"),
    ];

    /// <summary>
    /// Has to equal the number of rows in ranks: ClubDisplay clamps a rank to it before asking for
    /// the emblem.
    /// </summary>
    public const int Ranks = 7;

    [Family]
    static void Register()
    {
        for (var id = FirstChest; id <= LastChest; id++)
        {
            var step = (int)(id - FirstChest);
            // The body changes every third chest and the trim with each one: id 58 is step 7, so
            // jade with silver, labelled 8. Five bodies by three trims cover exactly the 15 ids; a
            // further id would run past the end of bodies.
            var (body, trim) = (bodies[step / trims.Length], trims[step % trims.Length]);
            var level = $"{step + 1}";
            Centred(
                $"Chest/{id}",
                160,
                160,
                () =>
                    ChestArt.Closed(body, trim, Use("club", Ink, 0, -1, 0.2f))
                    + Put(Outlined(Slab(level.Length * 16 + 16, 22, 11, "night"), trim, 2), 0, 40)
                    + Lettering(level, Cream, 0, 40, 0.3f)
                    + (step >= 9 ? Twinkle(-50, -44, 0.22f) + Twinkle(52, -30, 0.16f) : "")
            );
            PictureTemplates.Add($"Prefabs/ChestObject/{id}", $"Chest/{id}", 160, 160);
        }
        // Names count from 1, the index from 0, so wings begin at rank_5 and the twinkle belongs
        // to rank_7.
        foreach (var (index, (paint, device)) in ranks.Index())
            Emblem(
                $"ClubRank/rank_{index + 1}",
                () =>
                    (index >= 4 ? Put(RankArt.Wings(paint, 3), 0, 4, 0.9f) : "")
                    + Outlined(Use("shield", paint, 0, 0, 0.9f), "#0007", 3)
                    + Use(device, index == 0 ? "amber" : Cream, 0, -2, 0.36f)
                    + (index == 6 ? Twinkle(30, -36, 0.26f) : "")
            );
    }
}
