/*
 * Registers the round 128 by 128 portraits under the Pic and Avatar addresses. Register walks the
 * cast once and gives Add a drawing function per portrait, and Add lays the resulting figure over
 * a coloured disc. Avatar addresses are aliases of the same pictures, apart from the default
 * silhouette, which is drawn for itself.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The round portraits of players, of computer players, and of nobody.</summary>
static class PortraitArt
{
    /// <summary>
    /// Computer players take Pic/20 to Pic/30, so a cast of 20 or more would run into their
    /// addresses.
    /// </summary>
    const int FirstComputerPlayer = 20;
    const int ComputerPlayers = 11;

    /// <summary>
    /// Position fixes the address: the cat is Pic/1, and an entry inserted in the middle renumbers
    /// those after it.
    /// </summary>
    static readonly (Animal Animal, string Ground, string Shirt)[] cast =
    [
        (Animal.Cat, "teal", "ruby"),
        (Animal.Bear, "gold", "jade"),
        (Animal.Rabbit, "rose", "plum"),
        (Animal.Panda, "jade", "ruby"),
        (Animal.Fox, "sky", "gold"),
        (Animal.Dog, "ruby", "sky"),
        (Animal.Tiger, "plum", "teal"),
        (Animal.Elephant, "ember", "plum"),
        (Animal.Frog, "sky", "ember"),
        (Animal.Pig, "teal", "gold"),
        (Animal.Owl, "gold", "ruby"),
        (Animal.Monkey, "jade", "gold"),
    ];

    [Family]
    static void Register()
    {
        foreach (var (index, (animal, ground, shirt)) in cast.Index())
        {
            Add($"Pic/{index + 1}", ground, () => Bust(animal, shirt, Stroked("M-15 38Q0 52 15 38", Cream, 4)));
            Sprites.Alias($"Avatar/{index + 1}", $"Pic/{index + 1}");
            // The monkey, at index 11, gets no computer player's portrait. The shirt's paint
            // serves as the ground here.
            if (index < ComputerPlayers)
                Add($"Pic/{FirstComputerPlayer + index}", shirt, () => Bust(animal, "onyx", BowTie));
        }
        Add("Avatar/default", "plum", Silhouette);
        Sprites.Alias("Pic/undefined", "Avatar/default");
        PictureTemplates.AddFolder("Pic", 128, 128);
        Sprites.Alias("default_image", "Avatar/default");
        Centred("Portrait/ring", 128, 128, () => Outlined(Oval(0, 0, 61, 61, "none"), "gold", 6));
    }

    static string BowTie =>
        Filled("M-14 36H14L0 62z", Cream)
        + BothSides(Filled("M0 48L13 42V55z", "ruby"))
        + Oval(0, 48, 3.5f, 3.5f, "#b81d43");

    static void Add(string address, string ground, Func<string> figure) =>
        Centred(
            address,
            128,
            128,
            () => Oval(0, 0, 63, 63, ground) + Faded(Oval(0, -6, 56, 56, "light"), 0.5f) + figure()
        );

    // The shoulders end on the portrait's own circle.
    static string Shoulders(string paint) => Filled("M-35 52.4Q-30 30 0 30T35 52.4A63 63 0 0 1-35 52.4z", paint);

    /// <summary>
    /// The collar comes before the head so that the head overlaps it.
    /// </summary>
    static string Bust(Animal animal, string shirt, string collar) =>
        Shoulders(shirt) + collar + Put(animal.Head(), 0, 3, 1.18f);

    static string Silhouette() =>
        Shoulders("#b9aedb")
        + Put(
            (Animal.Bear with { Fur = "#ded6f7", Ears = BothSides(Oval(24, -22, 12, 12, "#ded6f7")) }).Head(),
            0,
            3,
            1.18f
        );
}
