namespace Cardvale.Client;

public sealed partial class UIShop
{
    const float Columns = 3;

    ControlContentTab _ContentTab = null!;
    Button _ContactTeam = null!;
    Node _NormalChipContent = null!;
    Node _LimitedChipContent = null!;
    Node _GoldContent = null!;
    Node _GoldToChipContent = null!;
    Node _OtherContent = null!;
    DecorationShop _Decor = null!;
    Node _BadgeLto = null!;
    Text _LimitedTimerText = null!;
    Node[] _Toggles = [];

    [Template("Prefabs/UI/Shop")]
    Node Layout()
    {
        var group = new ToggleGroup();
        _Toggles =
        [
            Tab("shop_tab_chip", group, on: true).Named("TabChip"),
            Tab("shop_tab_gold", group).Named("TabGold"),
            Tab("shop_tab_gold2chip", group).Named("TabGoldToChip").Hidden(),
            Tab("shop_tab_decor", group).Named("TabDecor").Hidden(),
            Tab("shop_tab_other", group).Named("TabOther").AtLeast(180).Hidden(),
        ];
        Node[] pages =
        [
            Page(
                "ChipPage",
                Tiles("ItemContainer").As(out _NormalChipContent),
                Tiles("LimitedTimeItemContainer").As(out _LimitedChipContent).Hidden()
            ),
            Page("GoldPage", Tiles("ItemContainer").As(out _GoldContent)),
            Page("GoldToChipPage", Tiles("ItemContainer").As(out _GoldToChipContent)),
            Box("DecorPage", DecorationShop.Layout().As(out _Decor)).Stretch(),
            Page("OtherPage", Tiles("ItemContainer").As(out _OtherContent)),
        ];
        var tabs = Tabs(_Toggles).With(_ContentTab = new());
        _ContentTab.SetContent(pages);
        // Below the lobby's top bar, which shows the currencies of the chosen tab. The limited offer's clock and the
        // way to the team stand in the band of the title ribbon, either side of it, leaving the height to the tiles.
        return Dialog("shop_title", Close, tabs, Box("Pages", pages).FillWidth().High(PagesHeight))
            .With(
                Row(Glyph("clock", 26).Tint(Theme.Amber), Words("", 20).OneLine().As(out _LimitedTimerText))
                    .Named("LimitedOffer")
                    .Gap(8)
                    .Pin(Anchor.TopLeft, Anchor.Left, 40, -34)
                    .As(out _BadgeLto)
                    .Hidden(),
                LinkButton("shop_contact", null)
                    .Named("ContactTeam")
                    .Pin(Anchor.TopRight, Anchor.Right, -80, -34)
                    .As(out _ContactTeam)
            )
            .Named("Shop")
            .Gap(8)
            .Pad(new Insets(40, 62, 40, 24))
            .Wide(Columns * ProductObject.Width + 2 * 12 + 108)
            .Centered(Anchor.Center, y: -58);
    }

    static Node Page(string name, params Node[] containers) =>
        Box(name, containers.Select(container => Scroller(container).Stretch())).Stretch();

    static Node Tiles(string name) =>
        Grid((int)Columns, ProductObject.Width, ProductObject.Height).Named(name).Pad(0, TilesPad);

    /// <summary>The room above and below a page's tiles.</summary>
    internal const float TilesPad = 4;

    /// <summary>A page shows two whole rows of tiles, the gap between them and the room above and below.</summary>
    internal const float PagesHeight = 2 * ProductObject.Height + Kit.GridSpacing + 2 * TilesPad;
}
