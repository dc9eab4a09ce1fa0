/*
 * Puts stickers, wearable items and reward lines on plain sheets of their own, so that the art can
 * be checked without playing to the screens that use it. Each shoot builds a tree of nodes, hands
 * it to Show and snaps it. Show also serves the other sheet shoots of the gallery.
 */
namespace Cardvale.Gallery;

/// <summary>What players win, wear, send and throw.</summary>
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
        // The action icons stop at 21, which fills two rows of the eleven-column grid but for one
        // cell.
        Show(
            Column(
                    Row(Copies("Hat")),
                    Row(Copies("Frame")),
                    Row(Copies("Trinket")),
                    Row(Copies("Banner")),
                    Grid(11, 96, 96, Copies("Prefabs/ActionIconObject").Take(21)),
                    Row(Copies("ClubBG").Concat(Copies("ClubIcon")).Select(copy => copy.Sized(72)))
                )
                // Its rows are as wide as the reference canvas: a narrower one shows them whole, smaller.
                .With(new FitsWidth { Width = Screen.ReferenceSize.X })
        );
        driver.Snap("decorations");
    }

    [Shoot]
    static void RewardLines(Driver driver)
    {
        // The game and its content are set up first, before the factory calls below build their
        // nodes.
        Game.Create();
        driver.LoadContent();
        string[] kinds = ["hat", "frame", "trinket", "banner", "pic"];
        Node[] lines =
        [
            GameObjectFactory.NewTextItemObject("chip", "1234567"),
            GameObjectFactory.NewTextItemObject("diamond", "20"),
            GameObjectFactory.NewTextEventObject("spring", "5"),
            GameObjectFactory.NewTextRewardObject("vip", "30", expire: true),
            GameObjectFactory.NewTextVipObject("3"),
            GameObjectFactory.NewTextChestObject(2),
            GameObjectFactory.NewTextCardObject(0),
        ];
        // Five to a row where they fit, three on a 4:3 canvas.
        var items = Grid(
            Screen.Size.X < 1200 ? 3 : 5,
            216,
            160,
            Tile(Theme.Plum, "poker").As(out LoadingOverlay downloading),
            Tile(Theme.Jade, "pokdeng").As(out LoadingOverlay waiting)
        );
        // The seven text lines split into rows of four and three, with the equipment kinds in a
        // row beneath. The grid goes on stage holding only its two tiles.
        Show(
            Column(
                    Row(lines[..4]),
                    Row(lines[4..]),
                    Row(kinds.Select(kind => GameObjectFactory.NewTextEquipmentObject(kind, 3))),
                    items
                )
                .Gap(30)
        );
        // Each item joins the grid through its callback, after the tiles. Two tiles and three
        // items make five cells: one full row on a wide canvas, two rows where only three fit.
        GameObjectFactory.NewHatItem(1, item => item.SetParent(items));
        GameObjectFactory.NewFrameItem(2, item => item.SetParent(items));
        GameObjectFactory.NewBannerItem(4, item => item.SetParent(items));
        // The two overlays show different states: this one is switched on by hand and set to 62.5
        // percent, the other is given a bundle to wait for.
        downloading.Node.Active = true;
        downloading.SetPercent(62.5f);
        waiting.RegisterBundle(99);
        driver.Snap("reward-lines");

        // A game's tile as the lobby shows it, with its art, under the marks of a download.
        static Node Tile(Gradient fill, string game) =>
            Slab(new(fill, 16), 200, 160)
                .With(Picture($"GameArt/{game}", 180, 124).Centered(Anchor.Center), LoadingOverlay.Build());
    }

    /// <summary>
    /// The sequence is lazy: nodes are built as it is enumerated, and a second pass would build new
    /// ones.
    /// </summary>
    static IEnumerable<Node> Copies(string folder) =>
        Templates.List(folder).Select(address => Templates.Find(address)!.Build());

    /// <summary>
    /// With a null parent the canvas becomes a root of the stage. The stretched slab lies behind
    /// the content as its background.
    /// </summary>
    public static void Show(Node content) =>
        ScreenCanvas("Assets", SortingLayer.Default, Slab(new(Theme.Dusk)).Stretch(), content).SetParent(null);
}
