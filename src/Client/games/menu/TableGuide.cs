namespace Cardvale.Client;

/// <summary>How a game is played, a heading and a few lines for each step, in a window that rises from below.</summary>
public abstract class TableGuide : UIBase
{
    /// <summary>The guide under its title, a row for each of its parts: a picture, its heading and its words.</summary>
    protected Node GuideLayout(string titleKey, params (Node Picture, string Heading, string Text)[] parts) =>
        Dialog(titleKey, Close, ScrollList(out _, parts.Select(Part)).HighAsRows(470)).Wide(760);

    /// <summary>A picture of a card, as a guide's row shows it.</summary>
    protected static Node Card(int id) => Picture($"cards/card{id}", 60, 84);

    /// <summary>Any other picture of a guide's row.</summary>
    protected static Node Art(string address) => Picture(address, 84, 84);

    static Node Part((Node Picture, string Heading, string Text) part) =>
        Row(
                Box("Picture", part.Picture.At(Anchor.Center)).Sized(88, 88),
                Column(Heading(part.Heading).Align(Anchor.Left), Paragraph(part.Text, 20).Align(Anchor.Left))
                    .Gap(4)
                    .FillWidth()
            )
            .Named(part.Heading)
            .Gap(16)
            .Pad(14, 10)
            .FillWidth()
            .Backed(Theme.Inset);
}
