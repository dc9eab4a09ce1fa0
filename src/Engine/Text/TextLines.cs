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

    public List<TextLine> Lines { get; private set; } = [];

    /// <summary>The lines of the other way of breaking, while the two are compared.</summary>
    List<TextLine> spare = [];
    bool atPhrases;
    bool movedToPhrase;
    public Vector2 Size { get; private set; }

    /// <summary>Whether some word was wider than a line.</summary>
    public bool BrokeWord { get; private set; }

    public float SizeOf(in Glyph glyph) => (glyph.Style.Size > 0 ? glyph.Style.Size : fontSize) * shrink;

    public float AdvanceOf(in Glyph glyph) => glyph.Advance * SizeOf(glyph);

    /// <summary>
    /// Breaks the text into lines of at most <paramref name="width"/>. Thai lines part at the spaces between phrases
    /// where they can (<see cref="AfterPhrase"/>), unless that takes more lines than parting between words does.
    /// </summary>
    public void Break(ShapedText text, float fontSize, float shrink, float width)
    {
        (this.text, this.fontSize, this.shrink) = (text, fontSize, shrink);
        Lay(width, atPhrases: true);
        if (!movedToPhrase)
            return;
        (spare, Lines) = (Lines, spare);
        var (size, brokeWord) = (Size, BrokeWord);
        Lay(width, atPhrases: false);
        if (Lines.Count >= spare.Count)
            (spare, Lines, Size, BrokeWord) = (Lines, spare, size, brokeWord);
    }

    void Lay(float width, bool atPhrases)
    {
        (this.atPhrases, movedToPhrase) = (atPhrases, false);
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
                return LastBreak(start, i, width);
        }
        return glyphs.Length;
    }

    int LastBreak(int start, int overflow, float width)
    {
        var glyphs = text.Glyphs;
        for (var i = overflow; i > start; i--)
            if (MayBreakAt(i))
                return Before(i) == '-' ? WholeCompound(start, i, width) : AfterPhrase(start, i, width);
        BrokeWord = true;
        while (glyphs[overflow].Cluster == glyphs[overflow - 1].Cluster)
            overflow--;
        return overflow;
    }

    bool MayBreakAt(int i) =>
        text.Glyphs[i].Cluster != text.Glyphs[i - 1].Cluster && text.Breaks[text.Glyphs[i].Cluster];

    char Before(int i) => text.Plain[text.Glyphs[i].Cluster - 1];

    /// <summary>
    /// A word joined by hyphens, such as "rock-paper-scissors", goes down to the next line whole when it fits a line of
    /// its own, and is parted at a hyphen only when it does not, or when it starts the line.
    /// </summary>
    int WholeCompound(int start, int hyphen, float width)
    {
        var head = hyphen;
        while (head > start && !(MayBreakAt(head) && Before(head) != '-'))
            head--;
        if (head == start)
            return hyphen;
        var end = hyphen;
        while (
            end < text.Glyphs.Length
            && text.Plain[text.Glyphs[end].Cluster] != '\n'
            && !(MayBreakAt(end) && Before(end) != '-')
        )
            end++;
        return WidthOf(head, end) <= width ? head : hyphen;
    }

    /// <summary>
    /// Thai writes no space between words but one between phrases, and its readers part lines there first: a line that
    /// would end between two words of a phrase ends instead at the last space between phrases on it, as long as the
    /// line keeps half its width. Measured on the game's texts, a bound of a few words instead left most of the lines
    /// that read badly as they were, and a line kept fuller than half left nearly all.
    /// </summary>
    int AfterPhrase(int start, int end, float width)
    {
        if (!atPhrases || !IsThai(Before(end)))
            return end;
        for (var i = end - 1; i > start; i--)
        {
            if (!MayBreakAt(i) || !PartsPhrases(i))
                continue;
            if (WidthOf(start, i) < width / 2)
                return end;
            movedToPhrase = true;
            return i;
        }
        return end;
    }

    /// <summary>
    /// Whether a line may start at a space between two Thai phrases: a space that stands by a number or a Latin word,
    /// as in "รับ 100,000 ชิป", belongs to the phrase.
    /// </summary>
    bool PartsPhrases(int i)
    {
        var at = text.Glyphs[i].Cluster;
        if (at < 2 || text.Plain[at - 1] != ' ' || !IsThai(text.Plain[at]))
            return false;
        var before = text.Plain[at - 2];
        return IsThai(before) || before is '!' or '?' or ')' or '"' or '”';
    }

    static bool IsThai(char c) => c is >= '\u0E01' and <= '\u0E5B';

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
