namespace Cardvale.Testing;

// A list that scrolls down whose box stops after a whole row with much of the next one's room standing empty.
public sealed partial class Driver
{
    /// <summary>The least strip that reads as a band left empty rather than as the room round a row.</summary>
    const float LeastStrip = 40;

    /// <summary>
    /// A resting list that scrolls down, with more rows after those it shows whole, whose box stands empty beneath the
    /// last of them for half the next row's height or more, and at least <see cref="LeastStrip"/> units: a page of
    /// tiles too tall for two rows beneath its bar, say, or a list of a fixed height over rows of several. Such a box
    /// is sized neither to its whole rows nor its rows to it; the room a row would leave short of the box is less.
    /// </summary>
    IEnumerable<string> StripBeneathRows()
    {
        foreach (var (view, content, shown) in RestingListsDown())
        {
            if (WholeRowsShown(content, shown) is not (var rows, var whole, var foot))
                continue;
            if (rows.Skip(whole + 1).FirstOrDefault(row => row.Area.Min.Y >= foot - 1) is not { Node: not null } next)
                continue;
            var room = OnScreen(view.Node, view.Node.Rect).Max.Y - foot;
            // Room for the whole next row is the other check's find.
            if (
                room >= next.Area.Height / 2
                && room >= LeastStrip * Screen.PixelsPerUnit
                && room < next.Area.Height - 1
            )
                yield return FormattableString.Invariant(
                    $"Strip beneath a list's last whole row at {view.Node.Path} ({room / Screen.PixelsPerUnit:0} units beneath {rows[whole].Node.Path}, the next row takes {next.Area.Height / Screen.PixelsPerUnit:0})"
                );
        }
    }
}
