/*
 * Builds the emergency help window and fills the fields through which the rest of the class
 * reaches its nodes. Four panels stand in one row, but SetupAllText shows either the free help or
 * the panel for when none is left, beside the two products, so three are visible at a time. The
 * buttons are made here without actions: OnAwake attaches those and writes the prices, while Setup
 * brings the amounts.
 */
namespace Cardvale.Client;

public sealed partial class EmergencyChip
{
    /// <summary>
    /// The window's width is reckoned from three panels, two gaps of 16 and 80 more: 750 + 32 + 80
    /// = 862. A fourth visible panel would not fit.
    /// </summary>
    const float PanelWidth = 250;

    Node _Offer0 = null!;
    Node _Offer1 = null!;
    Node _Offer2 = null!;
    Node _Offer3 = null!;
    /// <summary>
    /// The product descriptions show only while there is free help; SetupAllText hides both
    /// together with the first panel.
    /// </summary>
    Node _Des1 = null!;
    Node _Des2 = null!;
    /// <summary>
    /// Shares the first panel with _AcceptOffer0. OnCloseAds shows exactly one of the two,
    /// depending on whether ads are removed.
    /// </summary>
    Button _SkipAds = null!;
    Button _AcceptOffer0 = null!;
    Button _AcceptOffer1 = null!;
    Button _AcceptOffer2 = null!;
    Button _WatchVDOAds = null!;
    Button _Gacha = null!;
    Text _TextOffer0 = null!;
    Text _TextOffer1 = null!;
    Text _TextOffer2 = null!;
    Text _TextVipOffer1 = null!;
    Text _TextVipOffer2 = null!;
    Text _Price1 = null!;
    Text _Price2 = null!;
    /// <summary>
    /// Its key is empty until SetupAllText sets one with the day's use, such as "1/3" for a count
    /// of 1 and a limit of 3.
    /// </summary>
    DetectTextLang _ReceivedCountText = null!;

    /// <summary>
    /// The free panel starts visible and the last one hidden, but this is only a starting state:
    /// each Setup decides both anew from whether the granted chip amount is zero.
    /// </summary>
    [Template("Prefabs/UI/EmergencyChip")]
    Node Layout() =>
        Dialog(
                "emergency_chip_title",
                Close,
                out _Close,
                Paragraph("emergency_chip_intro").Align(Anchor.Center),
                Row(
                        Panel(
                                "Offer0",
                                Amount("CurrencyIcon/chip", out _TextOffer0),
                                Picture("ItemImage/chip_t1", 150, 110),
                                Label("", 20).Tint(Theme.Quiet).Named("LimitText").As(out _ReceivedCountText),
                                Spacer(),
                                GoButton("emergency_chip_take").Named("OK").AtLeast(200).As(out _AcceptOffer0),
                                GoButton("emergency_chip_skip_ads")
                                    .Named("SkipAds")
                                    .AtLeast(200)
                                    .As(out _SkipAds)
                                    .Hidden()
                            )
                            .As(out _Offer0),
                        Product("Offer1", "ItemImage/chip_t4", out _TextOffer1, out _TextVipOffer1, out _Des1)
                            .With(Buy(out _Price1, out _AcceptOffer1))
                            .As(out _Offer1),
                        Product("Offer2", "ItemImage/chip_t10", out _TextOffer2, out _TextVipOffer2, out _Des2)
                            .With(Buy(out _Price2, out _AcceptOffer2))
                            .As(out _Offer2),
                        Panel(
                                "Offer3",
                                Picture("MenuIcon/egg_gacha", 72),
                                Paragraph("emergency_chip_no_help", 20).Align(Anchor.Center),
                                Spacer(),
                                StackedActions(
                                    GoButton("emergency_chip_watch")
                                        .Named("WatchVDO")
                                        .AtLeast(200)
                                        .As(out _WatchVDOAds),
                                    PlainButton("emergency_chip_gacha").Named("Gacha").AtLeast(200).As(out _Gacha)
                                )
                            )
                            .As(out _Offer3)
                            .Hidden()
                    )
                    .Gap(16)
                    .Align(Anchor.Top)
            )
            .Wide(3 * PanelWidth + 2 * 16 + 80);

    /// <summary>
    /// The fixed height lets a Spacer push the buttons down, so they line up across panels whose
    /// contents differ.
    /// </summary>
    static Node Panel(string name, params Node[] content) =>
        Column(content).Named(name).Gap(8).Pad(14, 14).Sized(PanelWidth, 380).Backed(Theme.Plate);

    static Node Amount(string icon, out Text amount) =>
        Row(Picture(icon, 34), Words("", 28).OneLine().Tint(Theme.Amber).As(out amount))
            .Named("ChipBG")
            .Gap(6)
            .High(40);

    /// <summary>
    /// Ends on a Spacer so that the buy button, which the caller adds afterwards, stands at the
    /// bottom. The name is more than a label: the purchase logs the name of the button's parent,
    /// which gives "emergency_chip_via_Offer1" for the first product.
    /// </summary>
    static Node Product(string name, string picture, out Text chips, out Text vip, out Node description) =>
        Panel(
            name,
            Amount("CurrencyIcon/chip", out chips),
            Picture(picture, 150, 110),
            Row(Picture("CurrencyIcon/vip", 30), Words("", 20).OneLine().Tint(Theme.Amber).As(out vip))
                .Named("VipGain")
                .Gap(4),
            Paragraph("emergency_chip_product", 19)
                .Align(Anchor.Center)
                .Tint(Theme.Quiet)
                .Named("Des")
                .As(out description),
            Spacer()
        );

    /// <summary>
    /// Only makes the button and hands out its price text; the overload that takes a product id is
    /// the one that starts a purchase.
    /// </summary>
    static Node Buy(out Text price, out Button button) =>
        ColorButton(Words("", 24).OneLine().Tint(Theme.OnGold).Named("Text").As(out price), "OK", Theme.Gold)
            .AtLeast(200)
            .As(out button);
}
