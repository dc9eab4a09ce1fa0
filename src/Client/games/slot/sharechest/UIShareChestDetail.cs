/*
 * Lays out three fixed paragraphs of rules in a dialog, opened by the info button of UIShareChest;
 * it keeps no state and closes through the inherited Close.
 */
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The share chest's rules in full.</summary>
public sealed class UIShareChestDetail : UIBase
{
    [Template("Prefabs/UI/ShareChestDetail")]
    Node Layout() =>
        Dialog(
                "share_chest_detail_title",
                Close,
                Paragraph("share_chest_detail_1", 20),
                Paragraph("share_chest_detail_2", 20),
                Paragraph("share_chest_detail_3", 20)
            )
            .Wide(640)
            .Named("ShareChestDetail");
}
