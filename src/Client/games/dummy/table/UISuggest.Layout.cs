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
                ScrollList(out var rows, SuggestRow().Named("Template").As(out _Template)).High(330)
            )
            .Wide(720);
        _CloseButton = dialog["close"].Require<Button>();
        _ = rows;
        return dialog.Named("Suggest");
    }

    // The cards of a row take its left; its two choices wait at the right.
    static Node SuggestRow() =>
        Box(
                "Row",
                Box("LayoutRect", Box("Layout").With<CardLayout>().Sized(300, 92).Centered(Anchor.Left, 170)).Stretch(),
                Row(
                        PlainButton("suggest_edit").Named("EditButton").AtLeast(136),
                        GoButton("suggest_select").Named("SelectButton").AtLeast(136)
                    )
                    .Gap(12)
                    .Named("Buttons")
                    .At(Anchor.Right, -16)
            )
            .Backed(Theme.Inset)
            .Sized(RowWidth, 112);
}
