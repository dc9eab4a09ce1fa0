namespace Cardvale.Client;

/// <summary>The rows of a window that picks one player: each a toggle of one group, of which at most one is on.</summary>
static class PlayerPicker
{
    /// <summary>The title, a message, the rows (or a word that there are none) and the accept button.</summary>
    public static Node Layout(
        string title,
        string message,
        string accept,
        Action close,
        out Button closeButton,
        out DetectTextLang messageText,
        out Node rows,
        out Node empty,
        out Button acceptButton
    ) =>
        Dialog(
                title,
                close,
                out closeButton,
                Paragraph(message).As(out messageText),
                Column(
                        ScrollList(out rows).Named("Users").HighAsRows(RowsHigh(4, ClubOwnerSelectEntry.Height)),
                        EmptyState("user_select_empty", "people")
                            .High(RowsHigh(2, ClubOwnerSelectEntry.Height))
                            .Hidden()
                            .As(out empty)
                    )
                    .Named("Choices")
                    .Gap(0)
                    .Wide(600),
                Actions(PrimaryButton(accept).Named("accept").As(out acceptButton))
            )
            .Wide(680);

    /// <summary>Replaces the rows with one for each id; <paramref name="changed"/> hears each row's tick.</summary>
    public static void Fill(Node rows, ToggleGroup group, IEnumerable<uint> ids, Action<uint, bool> changed)
    {
        foreach (var old in rows.Children.ToArray())
            if (old.Get<ClubOwnerSelectEntry>() is { } entry)
            {
                entry.Toggle.Group = null;
                old.Destroy();
            }
        foreach (var id in ids)
        {
            var entry = GameObjectFactory.NewClubOwnerSelectEntry(id, rows);
            entry.Toggle.Group = group;
            entry.Toggle.Changed.Add(on => changed(id, on));
        }
    }
}
