namespace Cardvale.Engine;

/// <summary>The glyphs from <paramref name="Start"/> up to <paramref name="End"/>; the size is that of the largest.</summary>
readonly record struct TextLine(int Start, int End, float Width, float Size);

/// <summary>A shaped text broken into lines for one width and font size.</summary>
sealed class TextLines
{
    /// <summary>In ems: enough for Thai marks above and below.</summary>
    public const float LineHeight = 1.4f;
    public const float Baseline = 1.06f;

    ShapedText text = null!;
    float fontSize;
    float shrink;

    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }

    /// <summary>Whether some word was wider than a line.</summary>
    public bool BrokeWord { get; private set; }

    public float SizeOf(in Glyph glyph) => (glyph.Style.Size > 0 ? glyph.Style.Size : fontSize) * shrink;

    public float AdvanceOf(in Glyph glyph) => glyph.Advance * SizeOf(glyph);

    public void Break(ShapedText text, float fontSize, float shrink, float width)
    {
        (this.text, this.fontSize, this.shrink) = (text, fontSize, shrink);
        Lines.Clear();
        (Size, BrokeWord) = (default, false);
        var start = 0;
        while (start < text.Glyphs.Length)
        {
            start = AddLine(start, FindEnd(start, width + 0.01f));
            if (start == text.Glyphs.Length || EndsParagraph(Lines[^1]))
                KeepLastWordCompany(width + 0.01f);
        }
        if (text.Plain.Length == 0 || text.Plain[^1] == '\n')
            AddLine(start, start);
    }

    /// <summary>
    /// A paragraph's last line of a word or two, shorter than a quarter of the width, reads as a stray: the line above
    /// hands down its last words, as far as the last line has room for them and stays shorter than the line above,
    /// until the last line is no longer so short, and on to the nearest space, which parts Thai phrases, when there is
    /// one. It is called as each paragraph's last line is laid, so that the lines looked at are the last two.
    /// </summary>
    void KeepLastWordCompany(float width)
    {
        if (Lines.Count < 2 || BrokeWord)
            return;
        var (above, last) = (Lines[^2], Lines[^1]);
        if (last.Width >= width / 4 || EndsParagraph(above))
            return;
        var glyphs = text.Glyphs;
        var (furthest, reached) = (-1, -1);
        for (var i = above.End - 1; i > above.Start; i--)
        {
            if (glyphs[i].Cluster == glyphs[i - 1].Cluster || !text.Breaks[glyphs[i].Cluster])
                continue;
            var down = WidthOf(i, last.End);
            if (down > width || down > WidthOf(above.Start, i))
                break;
            furthest = i;
            if (down < width / 4)
                continue;
            if (reached < 0)
                reached = i;
            if (text.IsBlank(glyphs[i - 1]))
            {
                reached = i;
                break;
            }
        }
        var split = reached >= 0 ? reached : furthest;
        if (split < 0)
            return;
        Lines.RemoveRange(Lines.Count - 2, 2);
        Size = default;
        foreach (var line in Lines)
            Size = new(Math.Max(Size.X, line.Width), Size.Y + line.Size * LineHeight);
        AddLine(above.Start, split);
        AddLine(split, last.End);
    }

    bool EndsParagraph(TextLine line) => text.Plain[text.Glyphs[line.End - 1].Cluster] == '\n';

    float WidthOf(int start, int end)
    {
        var (x, width) = (0f, 0f);
        foreach (var glyph in text.Glyphs.AsSpan(start..end))
        {
            x += AdvanceOf(glyph);
            width = end < text.Glyphs.Length && text.IsBlank(glyph) ? width : x;
        }
        return width;
    }

    int FindEnd(int start, float width)
    {
        var glyphs = text.Glyphs;
        var x = 0f;
        for (var i = start; i < glyphs.Length; i++)
        {
            if (text.Plain[glyphs[i].Cluster] == '\n')
                return i + 1;
            x += AdvanceOf(glyphs[i]);
            if (x > width && !text.IsBlank(glyphs[i]) && glyphs[i].Cluster != glyphs[start].Cluster)
                return LastBreak(start, i);
        }
        return glyphs.Length;
    }

    int LastBreak(int start, int overflow)
    {
        var glyphs = text.Glyphs;
        for (var i = overflow; i > start; i--)
            if (glyphs[i].Cluster != glyphs[i - 1].Cluster && text.Breaks[glyphs[i].Cluster])
                return i;
        BrokeWord = true;
        while (glyphs[overflow].Cluster == glyphs[overflow - 1].Cluster)
            overflow--;
        return overflow;
    }

    int AddLine(int start, int end)
    {
        var size = start == end ? fontSize * shrink : 0;
        foreach (var glyph in text.Glyphs.AsSpan(start..end))
            size = Math.Max(size, SizeOf(glyph));
        var width = WidthOf(start, end);
        Lines.Add(new(start, end, width, size));
        Size = new(Math.Max(Size.X, width), Size.Y + size * LineHeight);
        return end;
    }
}
