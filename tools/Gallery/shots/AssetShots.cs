namespace Cardvale.Gallery;

/// <summary>What players wear, send and throw.</summary>
static class AssetShots
{
    [Shoot]
    static void Stickers(Driver driver)
    {
        Show(Grid(11, 68, 68, Sprites.List("EmotionIcon").Select(address => Picture(address, 68))).Gap(1));
        driver.Snap("stickers");
    }

    [Shoot]
    static void Decorations(Driver driver)
    {
        Show(
            Column(
                Row(Copies("Hat")),
                Row(Copies("Frame")),
                Row(Copies("Trinket")),
                Row(Copies("Banner")),
                Grid(11, 96, 96, Copies("Prefabs/ActionIconObject").Take(21)),
                Row(Copies("ClubBG").Concat(Copies("ClubIcon")).Select(copy => copy.Sized(72)))
            )
        );
        driver.Snap("decorations");
    }

    static IEnumerable<Node> Copies(string folder) =>
        Templates.List(folder).Select(address => Templates.Find(address)!.Build());

    public static void Show(Node content) =>
        ScreenCanvas("Assets", SortingLayer.Default, Slab(new(Theme.Dusk)).Stretch(), content).SetParent(null);
}
