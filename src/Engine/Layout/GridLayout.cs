namespace Cardvale.Engine;

/// <summary>Children in cells of one size: row by row, or column by column when <see cref="Rows"/> is set.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize
    {
        get;
        set => Relayout(ref field, value);
    } = new(100);
    public Vector2 Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>0 takes as many as fit.</summary>
    public int Columns
    {
        get;
        set => Relayout(ref field, value);
    }
    public int Rows
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>A last row that is not full stands in the middle of the rows above it, not at their left.</summary>
    public bool CentresLastRow
    {
        get;
        set => Relayout(ref field, value);
    }

    public override float Measure(int axis) =>
        Extent(axis, Cells(axis == 0 ? float.PositiveInfinity : Room(0))) + PaddingOn(axis);

    internal override void Arrange(int axis)
    {
        var cells = Cells(Room(0));
        var start = Start(axis, Room(axis) - Extent(axis, cells));
        var (lastRow, lastShift) = LastRow(axis, cells);
        var index = 0;
        foreach (var child in Node.ChildList)
        {
            if (!TakesPart(child))
                continue;
            var cell =
                Rows > 0 ? new Vector2(index / Rows, index % Rows) : new(index % cells.Columns, index / cells.Columns);
            var shift = index >= lastRow ? lastShift : 0;
            Place(child, axis, start + shift + cell[axis] * (CellSize[axis] + Spacing[axis]), CellSize[axis]);
            index++;
        }
    }

    // The first index of the last row, and how far along the row its cells move to stand in the middle.
    (int First, float Shift) LastRow(int axis, (int Columns, int Rows) cells)
    {
        if (!CentresLastRow || Rows > 0 || axis != 0)
            return (int.MaxValue, 0);
        var first = (cells.Rows - 1) * cells.Columns;
        var missing = cells.Columns * cells.Rows - Count();
        return (first, missing * (CellSize.X + Spacing.X) / 2);
    }

    int Count()
    {
        var count = 0;
        foreach (var child in Node.ChildList)
            count += TakesPart(child) ? 1 : 0;
        return count;
    }

    internal (int Columns, int Rows) Cells(float width)
    {
        var count = Count();
        if (Rows > 0)
            return ((count + Rows - 1) / Rows, Math.Min(Rows, count));
        var columns = Columns > 0 ? Columns : (int)((width + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));
        columns = Math.Max(Math.Min(columns, count), 1);
        return (columns, (count + columns - 1) / columns);
    }

    float Extent(int axis, (int Columns, int Rows) cells) =>
        Math.Max((axis == 0 ? cells.Columns : cells.Rows) * (CellSize[axis] + Spacing[axis]) - Spacing[axis], 0);
}
