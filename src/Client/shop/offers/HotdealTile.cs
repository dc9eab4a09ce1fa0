/*
 * Builds the node tree of one hot-deal tier and hands its changing parts to a HotdealButton. Make
 * catches the texts and the button in out variables while it lays out the column, then binds them
 * to the component. The texts start blank; HotdealButton fills them when it is enabled or when an
 * active tile gets a promotion amount.
 */
namespace Cardvale.Client;

/// <summary>The tile of one hot-deal tier, which the window and the pop-up lay out.</summary>
static class HotdealTile
{
    /// <summary>
    /// The pop-up sizes its box from these: two tiles and a gap make 2 * 200 + 16 = 416.
    /// </summary>
    public const float Width = 200;
    public const float Height = 246;

    public static Node Make(HotdealButton.HotdealBaht tier, bool highlight)
    {
        var amount = Amount(highlight);
        // The tier's number picks the picture: HOTDEAL_T9 is 4 and PRODUCT_ID[4] ends in
        // "hotdeal_t9", so the enum and that array must keep the same order.
        var tile = Column(
                Row(Picture("CurrencyIcon/chip", 30), Words("", 24).OneLine().Tint(amount).As(out Text value))
                    .Named("HotdealValue")
                    .Gap(4)
                    .High(34),
                Picture(ProductPicture.Of(HotdealButton.PRODUCT_ID[(int)tier]), 100, 70),
                Row(
                        Caption("hotdeal_regular").OneLine().Tint(Theme.Cream),
                        Words("", 19).OneLine().Tint(Theme.Cream).As(out Text regular)
                    )
                    .Named("RegularValue")
                    .Gap(6),
                Row(Picture("CurrencyIcon/vip", 28), Words("", 19).OneLine().Tint(amount).As(out Text vip))
                    .Named("Vip")
                    .Gap(2),
                ColorButton(Words("", 23).OneLine().Tint(Theme.OnGold).As(out Text price), "Buy", Theme.Gold)
                    .AtLeast(160)
                    .As(out Button button)
            )
            .Named(tier.ToString())
            .Gap(4)
            .Pad(8, 8)
            .Sized(Width, Height)
            .Backed(highlight ? Highlight : Normal);
        // SetupHotdeal writes to these references, so Bind has to come before it runs.
        tile.Add<HotdealButton>().Bind(tier, price, vip, value, regular, button);
        return tile;
    }

    /// <summary>The colour of a tile's amounts: gold words fade into a highlighted tile's bright face, cream do not.</summary>
    public static Color Amount(bool highlight) => highlight ? Theme.Cream : Theme.Amber;

    public static readonly ShapeStyle Normal = Theme.Plate;
    public static readonly ShapeStyle Highlight = new ShapeStyle(Theme.Ruby, 16).Outlined(Theme.Cream, 2);
}
