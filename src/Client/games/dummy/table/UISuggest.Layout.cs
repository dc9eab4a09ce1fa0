/*
 * Builds the node tree of the suggestion window and fills the fields its behaviour works on: the
 * text, the dark-knock strip, the close button and the row template. SuggestRow makes a single row
 * and hands out its card layout and two buttons. Layout calls it once for the template and drops
 * those outputs; NewSugest calls it again for a proposal and hangs the row beside the template,
 * inside the scrolling list.
 */
namespace Cardvale.Client;

public sealed partial class UISuggest
{
    const float RowWidth = 600;

    [Template("Prefabs/UI/Suggest")]
    Node Layout()
    {
        var dialog = Dialog(
                "suggest_title",
                Close,
                Words(size: 22).Font(22, bold: false).FillWidth().Set<Text>(text => text.Wrap = true).As(out _Text),
                Box(
                        "KnockDarkMode",
                        Row(Glyph("warning", 28).Tint(Theme.Bad), Label("suggest_knock_dark").Tint(Theme.Bad))
                            .Gap(8)
                            .Centered(Anchor.Center)
                    )
                    .High(36)
                    .FillWidth()
                    .As(out _KnockDarkMode),
                ScrollList(out var rows, SuggestRow(out _, out _, out _).Named("Template").As(out _Template))
                    .HighAsRows(330)
            )
            .Wide(720);
        // The close button is made inside Dialog, so it is fetched by its child name once the tree
        // stands; OnCreate then binds Close to it.
        _CloseButton = dialog["close"].Require<Button>();
        _ = rows;
        return dialog.Named("Suggest");
    }

    // The cards of a row take its left; its two choices wait at the right.
    static Node SuggestRow(out CardLayout layout, out Node edit, out Node select) =>
        Box(
                "Row",
                Box(
                        "LayoutRect",
                        Box("Layout").With<CardLayout>().Sized(300, 92).Centered(Anchor.Left, 170).As(out layout)
                    )
                    .Stretch(),
                Row(
                        PlainButton("suggest_edit").Named("EditButton").AtLeast(136).As(out edit),
                        GoButton("suggest_select").Named("SelectButton").AtLeast(136).As(out select)
                    )
                    .Gap(12)
                    .Named("Buttons")
                    .At(Anchor.Right, -16)
            )
            .Backed(Theme.Inset)
            .Sized(RowWidth, 112);
}
