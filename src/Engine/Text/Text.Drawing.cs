/*
 * Draws the text and converts between character indexes and points, for carets and selections.
 * Drawing and both conversions begin with Fit, which lays the lines into fitted for the node's
 * present size and drops the glyph runs when it lays them anew. Draw then rebuilds runs only when
 * the list is empty. LineCorner places the lines for drawing and carets alike, so the two agree;
 * it reads fitted as it stands, so Fit must have run before it.
 */
using SkiaSharp;

namespace Cardvale.Engine;

public partial class Text
{
    static readonly SKTextBlobBuilder builder = new();

    /// <summary>
    /// Owns the blobs, which DropRuns disposes. A null colour means the text's own Color, looked up
    /// while drawing, so a change of colour needs no new blobs.
    /// </summary>
    readonly List<(SKTextBlob Blob, Color? Color)> runs = [];

    internal override float Overhang => FontSize;

    internal override void Draw(Painter painter)
    {
        // Comes before the count is tested, since Fit may empty the list.
        var text = Fit();
        if (runs.Count == 0)
            for (var line = 0; line < fitted.Lines.Count; line++)
                AddRuns(text, line);
        // All rims go down before the letters, so that no rim covers a neighbouring letter.
        if (Outline.A > 0)
            foreach (var run in runs)
                painter.Canvas.DrawText(
                    run.Blob,
                    0,
                    0,
                    painter.Solid(Outline.WithAlpha(Outline.A * Color.A), Math.Max(3, FontSize / 6))
                );
        foreach (var run in runs)
            painter.Canvas.DrawText(
                run.Blob,
                0,
                0,
                painter.Solid(run.Color?.WithAlpha(run.Color.Value.A * Color.A) ?? Color)
            );
    }

    /// <summary>The caret before a character: a rectangle of no width, from the node's top left corner downwards.</summary>
    internal Rect CaretAt(int index)
    {
        var glyphs = Fit().Glyphs;
        // Picks the first line whose successor starts beyond the index, so an index at a wrap
        // belongs to the lower line: if the second line starts at 6, then 5 is on the first and 6
        // on the second. The index at the text's end matches none and takes the last line, which
        // is empty after a final newline.
        var row = fitted.Lines.FindIndex(line =>
            line.End < glyphs.Length ? glyphs[line.End].Cluster > index : index < Shaped.Plain.Length
        );
        row = row < 0 ? fitted.Lines.Count - 1 : row;
        var (line, corner) = (fitted.Lines[row], LineCorner(row));
        for (var i = line.Start; i < line.End && glyphs[i].Cluster < index; i++)
            corner.X += fitted.AdvanceOf(glyphs[i]);
        return new(corner, new(0, line.Size * TextLines.LineHeight));
    }

    /// <summary>The caret index nearest to a point, measured as in <see cref="CaretAt"/>.</summary>
    internal int IndexAt(Vector2 point)
    {
        var text = Fit();
        var row = 0;
        while (row + 1 < fitted.Lines.Count && LineCorner(row + 1).Y <= point.Y)
            row++;
        var (line, x) = (fitted.Lines[row], LineCorner(row).X);
        for (var i = line.Start; i < line.End; i++)
        {
            var glyph = text.Glyphs[i];
            // Only a cluster's first glyph can answer, so a caret never parts a letter from its
            // marks. With a glyph 10 wide at x 20, a point at 24 gives its index and one at 26
            // moves on. A newline answers at once, which keeps the caret on its line.
            var startsCluster = i == line.Start || text.Glyphs[i - 1].Cluster != glyph.Cluster;
            if (startsCluster && (point.X < x + fitted.AdvanceOf(glyph) / 2 || text.Plain[glyph.Cluster] == '\n'))
                return glyph.Cluster;
            x += fitted.AdvanceOf(glyph);
        }
        // On a wrapped line, the index at End would put the caret on the next line, so the last
        // cluster's index is returned instead.
        return line.End < text.Glyphs.Length ? text.Glyphs[line.End - 1].Cluster : text.Plain.Length;
    }

    /// <summary>One rectangle for each line of the characters from one index to another.</summary>
    internal IEnumerable<Rect> AreasBetween(int from, int to)
    {
        // Expects from to be no later than to. The carets are computed now but the areas only when
        // enumerated, so use them before the text is fitted again.
        var (first, last) = (CaretAt(from), CaretAt(to));
        return fitted
            .Lines.Select((line, row) => new Rect(LineCorner(row), new(line.Width, line.Size * TextLines.LineHeight)))
            .Where(area => area.Min.Y >= first.Min.Y && area.Min.Y <= last.Min.Y)
            .Select(area =>
                Rect.Between(
                    area.Min.Y == first.Min.Y ? first.Min : area.Min,
                    area.Min.Y == last.Min.Y ? last.Max : area.Max
                )
            );
    }

    protected override void OnDestroy() => DropRuns();

    Vector2 LineCorner(int row)
    {
        // Alignment.Y of 1 is the top and 0 the bottom: 40 of lines in a height of 100 start at 0,
        // at 30 for 0.5, and at 60.
        var top = (fittedTo.Y - fitted.Size.Y) * (1 - Alignment.Y);
        for (var i = 0; i < row; i++)
            top += fitted.Lines[i].Size * TextLines.LineHeight;
        return new((fittedTo.X - fitted.Lines[row].Width) * Alignment.X, top);
    }

    void AddRuns(ShapedText text, int row)
    {
        var line = fitted.Lines[row];
        var pen = LineCorner(row) + new Vector2(0, line.Size * TextLines.Baseline);
        var ids = new ushort[line.End - line.Start];
        var places = new SKPoint[ids.Length];
        var count = 0;
        for (var i = line.Start; i < line.End; i++)
        {
            var glyph = text.Glyphs[i];
            var size = fitted.SizeOf(glyph);
            // Blanks only move the pen. The left index is evaluated before count++, so both arrays
            // fill the same slot.
            if (!text.IsBlank(glyph))
                (ids[count], places[count++]) = (
                    glyph.Id,
                    new(pen.X + glyph.Offset.X * size, pen.Y + glyph.Offset.Y * size)
                );
            pen.X += glyph.Advance * size;
            // A run closes at the line's end or before a change of face or style, so the last
            // glyph's face, size and colour hold for the whole run.
            if (
                count == 0
                || (
                    i + 1 < line.End && text.Glyphs[i + 1].Face == glyph.Face && text.Glyphs[i + 1].Style == glyph.Style
                )
            )
                continue;
            builder.AddPositionedRun(ids.AsSpan(0, count), glyph.Face.AtSize(size), places.AsSpan(0, count));
            runs.Add((builder.Build()!, glyph.Style.Color));
            count = 0;
        }
    }

    void DropRuns()
    {
        foreach (var run in runs)
            run.Blob.Dispose();
        // The empty list is what tells Draw to build again.
        runs.Clear();
    }
}
