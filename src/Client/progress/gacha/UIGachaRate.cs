namespace Cardvale.Client;

/// <summary>The chance of each prize of the eggs, with the chips paid instead of a decoration already owned.</summary>
public sealed class UIGachaRate : UIBase
{
    /// <summary>The rows of the reward table that the window lists, in its order.</summary>
    public const int Rows = 8;

    [Template("Prefabs/UI/GachaRate")]
    Node Layout() =>
        Dialog(
                "gacha_rate_title",
                Close,
                out _Close,
                Row(
                        Caption("gacha_rate_prize").Named("Prize").Wide(GachaRewardDetail.IconWidth),
                        Caption("gacha_rate_amount").Named("Amount").Fill(),
                        Caption("gacha_rate_replace").Named("Replace").Fill(),
                        Caption("gacha_rate_chance").Named("Chance").Wide(GachaRewardDetail.RateWidth)
                    )
                    .Named("Header")
                    .Gap(GachaRewardDetail.Gap)
                    .Pad(20, 0)
                    .FillWidth(),
                ScrollList(out _, Enumerable.Range(0, Rows).Select(index => GachaRewardDetail.Layout((uint)index)))
                    .High(RowsHigh(4, GachaRewardDetail.RowHeight))
            )
            .Wide(860);
}
