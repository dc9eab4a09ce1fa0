/*
 * Opens a fixed help dialog of four icon-and-text points; it keeps no state and reads no game
 * data, and both the dialog's own close control and the ok button call Close.
 */
namespace Cardvale.Client;

/// <summary>How the pass works: points from missions, levels, the two tracks and the season's end.</summary>
public sealed class UIBattlePassInfo : UIBase
{
    public static UIBattlePassInfo Create() => UIManager.Open<UIBattlePassInfo>();

    /// <summary>
    /// Points appear in the order Layout lists them, so a new one needs only a glyph name and a
    /// text key there.
    /// </summary>
    static Node Point(string glyph, string key) =>
        Row(Glyph(glyph, 34).Tint(Theme.Amber), Paragraph(key, 21)).Gap(14).FillWidth();

    [Template("Prefabs/UI/BattlePassInfo")]
    Node Layout() =>
        Dialog(
                "bp_info_title",
                Close,
                out _Close,
                Column(
                        Point("flag", "bp_info_missions"),
                        Point("up", "bp_info_levels"),
                        Point("gift", "bp_info_tracks"),
                        Point("clock", "bp_info_season")
                    )
                    .Gap(16)
                    .Wide(640),
                Actions(PrimaryButton("ok", Close).AtLeast(200))
            )
            .Wide(760);
}
