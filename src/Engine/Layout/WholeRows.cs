namespace Cardvale.Engine;

/// <summary>
/// Gives a list that scrolls down, fitted to its height, the height of the rows that it shows whole: all of them when
/// they fit in its greatest height (<see cref="Node.MaxSize"/>), else those from the first that do, with as much room
/// after the last as before the first. A list of a few rows so stands no taller than they are, a long one leaves no
/// strip beneath its last whole row where the next one would not fit, and the window round it takes the room back.
/// The rows are those of the content's column, and the rows of a grid among them or of a grid that is the content.
/// A list that fills its column fills the share that the column gives it while all its rows fit there, and else stands
/// as high as the rows that it shows whole in that share. It never ends on a heading (<see cref="KeptWithNext"/>) whose
/// rows it would leave out of view.
/// </summary>
public sealed class WholeRows(ScrollView view) : Component, IMeasurable, IWholeLength
{
    // Half a unit spare: rows laid to fill the box exactly end a rounding past its edge.
    const float Rounding = 0.5f;

    float seen = float.NaN;

    public float Measure(int axis) => axis == 1 ? Shown(Node.MaxSize.Y, fills: false) : 0;

    public float Whole(int axis, float most) => axis == 1 ? Shown(most, fills: true) : most;

    /// <summary>
    /// The height of the rows that the list shows whole in a box at most <paramref name="most"/> high; where all of them
    /// fit, their height, or all of that room for a list that fills it.
    /// </summary>
    float Shown(float most, bool fills)
    {
        if (view.Content is not { } content)
            return most;
        var whole = content.Preferred(1);
        if (whole <= most + Rounding)
            return fills ? most : whole;
        var (lead, fits) = (float.PositiveInfinity, 0f);
        foreach (var (start, end, heads) in Rows(content, 0))
        {
            lead = Math.Min(lead, start);
            // A heading shows with its first row, or not at all: the box that would end on it ends before it.
            if (end + lead <= most + Rounding && !heads)
                fits = Math.Max(fits, end);
        }
        return fits > 0 ? fits + lead : most;
    }

    /// <summary>
    /// The content lays itself out apart from the list's box, so a row that comes, goes or grows there asks the box
    /// to be measured again.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (view.Content is not { } content || content.Size.Y == seen)
            return;
        seen = content.Size.Y;
        Node.InvalidatePlacement();
        LayoutPass.Flush();
    }

    // Where each row starts and ends, down from the top of the group that starts at, as the group's layout lays them,
    // and whether it is a heading of the rows after it.
    static IEnumerable<(float Start, float End, bool Heads)> Rows(Node group, float at)
    {
        switch (group.OwnLayoutGroup)
        {
            case GridLayout grid:
                var (step, top) = (grid.CellSize.Y + grid.Spacing.Y, at + grid.Padding.Top);
                for (var row = 0; row < grid.Cells(grid.Room(0)).Rows; row++)
                    yield return (top + row * step, top + row * step + grid.CellSize.Y, false);
                break;
            case LineLayout { MainAxis: 1 } column:
                var place = at + column.Padding.Top;
                foreach (var child in group.ChildList)
                {
                    if (!LayoutGroup.TakesPart(child))
                        continue;
                    var high = child.Preferred(1);
                    if (child.OwnLayoutGroup is GridLayout)
                        foreach (var row in Rows(child, place))
                            yield return row;
                    else
                        yield return (place, place + high, child.Get<KeptWithNext>() is not null);
                    place += high + column.Spacing;
                }
                break;
            default:
                yield return (at, at + group.Preferred(1), false);
                break;
        }
    }
}

/// <summary>A row of a list that heads the rows after it: a list's box that shows it shows its first row too.</summary>
public sealed class KeptWithNext : Component;
