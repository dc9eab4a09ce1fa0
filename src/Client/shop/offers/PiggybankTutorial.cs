/*
 * Shows the help that UIPiggybank opens from its help button: three pictures with text, laid out
 * once with no state to update.
 */
namespace Cardvale.Client;

/// <summary>How the piggy bank works, in three steps with its stages.</summary>
public sealed class PiggybankTutorial : UIBase
{
    [Template("Prefabs/UI/PiggybankTutorial")]
    Node Layout() =>
        Dialog(
                "piggybank_tutorial_title",
                Close,
                out _Close,
                Row(
                        Step("Piggybank/stage_0", "piggybank_tutorial_1"),
                        Step("Piggybank/stage_1", "piggybank_tutorial_2"),
                        Step("Piggybank/stage_3", "piggybank_tutorial_3")
                    )
                    .Gap(16)
                    .Align(Anchor.Top),
                Actions(PrimaryButton("ok", Close).Named("CloseBtn").AtLeast(220))
            )
            .Wide(860);

    /// <summary>
    /// Three steps of 250 with two gaps of 16 take 782 of the dialog's 860, so a wider or a fourth
    /// step needs a wider dialog.
    /// </summary>
    static Node Step(string picture, string text) =>
        Column(Picture(picture, 180, 162), Paragraph(text, 20).Align(Anchor.Center))
            .Gap(8)
            .Pad(12, 12)
            .Wide(250)
            .Backed(Theme.Plate);
}
