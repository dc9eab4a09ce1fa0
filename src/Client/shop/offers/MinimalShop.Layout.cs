/*
 * Builds the window of packs and keeps, for each pack, a MinimalShopObject of references that the
 * rest of MinimalShop fills and toggles. Pack and AdsPack each create a slot, and both pass it
 * through Panel, which adds the lock and the bought mark. Layout stores the slots and sets their
 * panels side by side in a hidden row, which SetUp later shows. Prices, pictures and reward
 * amounts of the store packs stay blank until SetupPackage pairs _Packages[i] with
 * _MinimalShopData[i].
 */
namespace Cardvale.Client;

public sealed partial class MinimalShop
{
    /// <summary>The pieces of one pack on the window.</summary>
    public sealed class MinimalShopObject
    {
        /// <summary>
        /// The rows that FillPictures fills, large before small: two pictures go into large places,
        /// four into small ones. The ads pack leaves this empty.
        /// </summary>
        public List<Node> picParent = [];
        public Text chipCount = null!;
        public Text diamondCount = null!;
        public Text vipCount = null!;
        public Text ticketCount = null!;
        public Text price = null!;
        public Button buyButton = null!;
        public Node lockObj = null!;
        public Node purchasedObj = null!;
        public string productId = "";

        /// <summary>What the pack holds, above its button: a locked pack shows its lock and note in its place.</summary>
        public Node[] contents = [];

        /// <summary>The lock leaves the button in sight, so the button is off while it is there.</summary>
        public void SetLocked(bool locked)
        {
            // Unlocking also turns the button back on, and the bought mark keeps its state either
            // way.
            lockObj.Active = locked;
            foreach (var node in contents)
                node.Active = !locked;
            buyButton.Interactable = !locked;
        }
    }

    const float PanelWidth = 270;
    /// <summary>
    /// FillPictures scales a picture by 1.25 in a large place, giving 70 within that row's height
    /// of 76, and by 0.75 in a small one, giving 42.
    /// </summary>
    const float PicSide = 56;

    /// <summary>
    /// The order is the unlocking order: a purchase of pack i unlocks pack i + 1, and the index
    /// also names the panel.
    /// </summary>
    static readonly string[] PackProducts = ["com.lumora.cardvale.newbie_t1", "com.lumora.cardvale.newbie_t2"];

    List<MinimalShopObject> _Packages = [];
    List<MinimalShopObject> _AdsPackages = [];
    Node _PackagesParent = null!;

    [Template("Prefabs/UI/MinimalShop")]
    Node Layout()
    {
        // ToList runs Pack once per product. Left lazy, the query would run again for the row
        // below, and _Packages would then hold slots whose nodes are not the ones on the window.
        var panels = PackProducts.Select((product, index) => Pack(product, index)).ToList();
        _Packages = [.. panels.Select(panel => panel.Slot)];
        var ads = AdsPack();
        _AdsPackages = [ads.Slot];
        return Dialog(
                "minimal_shop_title",
                Close,
                out _Close,
                Paragraph("minimal_shop_intro").Align(Anchor.Center),
                Row([.. panels.Select(panel => panel.Node), ads.Node])
                    .Named("Packages")
                    .Gap(16)
                    .Align(Anchor.Top)
                    .As(out _PackagesParent)
                    .Hidden()
            )
            .Wide(3 * PanelWidth + 2 * 16 + 80);
    }

    static (Node Node, MinimalShopObject Slot) Pack(string product, int index)
    {
        var slot = new MinimalShopObject { productId = product };
        var large = Row(Enumerable.Range(0, 3).Select(_ => Picture(null, PicSide))).Named("Large").Gap(24).High(76);
        var small = Grid(3, 64, 50, Enumerable.Range(0, 6).Select(_ => Picture(null, PicSide)))
            .Named("Small")
            .Set<GridLayout>(grid => grid.CentresLastRow = true);
        slot.picParent = [large, small];
        var panel = Panel(
            $"Pack{index}",
            slot,
            Column(large, small).Named("Pictures").Gap(4).High(190),
            Amounts(slot),
            ColorButton(Words("", 24).OneLine().Tint(Theme.OnGold).As(out slot.price), "Buy", Theme.Gold)
                .AtLeast(200)
                .As(out slot.buyButton)
        );
        return (panel, slot);
    }

    static (Node Node, MinimalShopObject Slot) AdsPack()
    {
        // This slot's price, diamond, ticket and VIP texts stay null and its chip text is fixed
        // here, so it must not go through SetupPackage, which writes to them all.
        var slot = new MinimalShopObject();
        var panel = Panel(
            "AdsPack",
            slot,
            Column(Picture("ItemImage/chip_t4", 170, 136), Caption("minimal_shop_video")).High(190),
            Row(
                    Picture("CurrencyIcon/chip", 30),
                    Words("200,000", 24).OneLine().Tint(Theme.Amber).As(out slot.chipCount)
                )
                .Gap(6),
            GoButton("minimal_shop_watch").Named("Watch").AtLeast(200).As(out slot.buyButton)
        );
        return (panel, slot);
    }

    static Node Amounts(MinimalShopObject slot) =>
        Column(
                Amount("CurrencyIcon/chip", out slot.chipCount),
                Row(
                        Amount("CurrencyIcon/diamond", out slot.diamondCount),
                        Amount("CurrencyIcon/ticket", out slot.ticketCount),
                        Amount("CurrencyIcon/vip", out slot.vipCount)
                    )
                    .Gap(14)
            )
            .Gap(4);

    /// <summary>
    /// Each text needs a row of its own, because ShowAmount hides the text's parent when the amount
    /// is 0: with no tickets, the ticket icon goes too while the diamonds stay.
    /// </summary>
    static Node Amount(string icon, out Text amount) =>
        Row(Picture(icon, 30), Words("", 22).OneLine().Tint(Theme.Amber).As(out amount)).Gap(4);

    // A locked pack's contents give their place to the lock and its note, above the button at the foot, so that no faint
    // words run through the note's; the mark of a bought pack sits on its corner.
    static Node Panel(string name, MinimalShopObject slot, params Node[] content)
    {
        // The last node passed must be the one with the button, as it alone stays in sight under a
        // lock. SetLocked toggles these outer nodes, while FillPictures and ShowAmount toggle
        // nodes inside them, so places and amounts hidden there stay hidden after an unlock.
        slot.contents = content[..^1];
        return Column([.. content[..^1], Spacer(), content[^1]])
            .Named(name)
            .Gap(10)
            .Pad(12, 14)
            .Sized(PanelWidth, 400)
            .Backed(Theme.Plate)
            .With(
                Column(Glyph("lock", 56), Caption("minimal_shop_locked").Align(Anchor.Center))
                    .Named("Lock")
                    .Gap(8)
                    .Pad(20, 0)
                    .Blocking()
                    .Stretch(new Insets(0, 0, 0, 90))
                    .As(out slot.lockObj)
                    .Hidden(),
                Row(Glyph("check", 26), Label("minimal_shop_bought", 20).OneLine())
                    .Named("Bought")
                    .Gap(4)
                    .Pad(12, 0)
                    .High(36)
                    .Backed(Theme.Pill(Theme.Jade))
                    .Centered(Anchor.TopRight, -60, -8)
                    .As(out slot.purchasedObj)
                    .Hidden()
            );
    }
}
