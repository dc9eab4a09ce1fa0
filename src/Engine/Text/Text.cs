using System.Globalization;

namespace Cardvale.Engine;

/// <summary>Shaped text in a node's rectangle. It wraps, and then shrinks, to stay inside.</summary>
public partial class Text : Graphic, IMeasurable
{
    static readonly TextLines measured = new();

    readonly TextLines fitted = new();
    readonly float[] measures = [float.NaN, float.NaN];
    string content = "";
    ShapedText? shaped;
    ShapedText? shown;
    Vector2 fittedTo;
    float measuredWidth;
    bool fits;
    float shownSize;

    public virtual string Value
    {
        get => content;
        set => Reshape(ref content, value ?? "");
    }

    /// <summary>Off for whatever a player has written: tags are then shown as they stand.</summary>
    public bool Rich
    {
        get;
        set => Reshape(ref field, value);
    } = true;
    public bool Bold
    {
        get;
        set => Reshape(ref field, value);
    }
    public string Family
    {
        get;
        set => Reshape(ref field, value);
    } = Fonts.DefaultFamily;
    public float FontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 22;

    /// <summary>The size down to which the text shrinks to fit; at <see cref="FontSize"/> or above it never does.</summary>
    public float MinFontSize
    {
        get;
        set => Reshape(ref field, value);
    } = 15;
    public bool Wrap
    {
        get;
        set => Reshape(ref field, value);
    } = true;

    /// <summary>Ends a text that is still too long in "…": for names, which nobody can shorten beforehand.</summary>
    public bool Ellipsis
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>One of <see cref="Anchor"/>'s places.</summary>
    public Vector2 Alignment
    {
        get;
        set => Reshape(ref field, value);
    } = Anchor.Center;

    /// <summary>A rim around the letters, for text over art.</summary>
    public Color Outline
    {
        get;
        set => Redraw(ref field, value);
    } = Color.Clear;

    /// <summary>The width on one line for each paragraph.</summary>
    public float PreferredWidth => Measure(0);

    /// <summary>What a reader sees, without markup.</summary>
    public string PlainText => Shaped.Plain.Replace("\u2060", "");

    /// <summary>Whether the text spills out of its rectangle even at its smallest.</summary>
    public bool IsCut => Fit() is not null && !fits;

    public bool HasMissingGlyph => Shaped.HasMissingGlyph;

    /// <summary>The height of a line, as a share of its font's size.</summary>
    public const float LineHeight = TextLines.LineHeight;

    /// <summary>How many lines the text is shown on at its present size.</summary>
    public int ShownLines
    {
        get
        {
            Fit();
            return fitted.Lines.Count;
        }
    }

    /// <summary>What each line shows at the present size, without markup: the words as a reader meets them.</summary>
    public IEnumerable<string> ShownLineTexts
    {
        get
        {
            var text = Fit();
            foreach (var line in fitted.Lines)
            {
                var start = line.Start < text.Glyphs.Length ? text.Glyphs[line.Start].Cluster : text.Plain.Length;
                var end = line.End < text.Glyphs.Length ? text.Glyphs[line.End].Cluster : text.Plain.Length;
                yield return text.Plain[start..end].Replace("\u2060", "");
            }
        }
    }

    /// <summary>Whether the text is shown cut short, ending in "…", to fit its rectangle.</summary>
    public bool IsShortened => Fit() != Shaped;

    /// <summary>The size at which the lines are shown, in the node's own units: smaller where the text shrinks to fit.</summary>
    public float ShownSize
    {
        get
        {
            Fit();
            return shownSize;
        }
    }

    /// <summary>Where the shown lines lie, in the node's own units: the ink's box, not the node's.</summary>
    public Rect LinesArea
    {
        get
        {
            Fit();
            if (fitted.Lines.Count == 0)
                return default;
            var (left, right) = (float.PositiveInfinity, float.NegativeInfinity);
            for (var row = 0; row < fitted.Lines.Count; row++)
            {
                var corner = LineCorner(row).X;
                (left, right) = (Math.Min(left, corner), Math.Max(right, corner + fitted.Lines[row].Width));
            }
            var top = LineCorner(0).Y;
            return new(Node.Rect.Min + new Vector2(left, top), new(right - left, fitted.Size.Y));
        }
    }

    ShapedText Shaped => shaped ??= ShapedText.Of(content, Rich, Bold, Family);

    /// <summary>The room that the text takes at its full size when wrapped to a width.</summary>
    public Vector2 MeasureAt(float width)
    {
        measured.Break(Shaped, FontSize, 1, Wrap ? width : float.PositiveInfinity);
        return new(MathF.Ceiling(measured.Size.X), MathF.Ceiling(measured.Size.Y));
    }

    public float Measure(int axis)
    {
        if (axis == 1 && measuredWidth != Node.Width)
            (measuredWidth, measures[1]) = (Node.Width, float.NaN);
        if (float.IsNaN(measures[axis]))
            measures[axis] = MeasureAt(axis == 0 ? float.PositiveInfinity : Node.Width)[axis];
        return measures[axis];
    }

    /// <summary>Breaks the lines for the node's present size; returns the glyphs that they index.</summary>
    ShapedText Fit()
    {
        if (shown is not null && fittedTo == Node.Size)
            return shown;
        (shown, fittedTo) = (Shaped, Node.Size);
        DropRuns();
        var size = FontSize;
        while (!(fits = TryFit(shown, size)) && size > MinFontSize)
            size = Math.Max(size - Math.Max(1, MathF.Floor(size / 20)), MinFontSize);
        shownSize = size;
        fits = fits || IsInside();

        var plain = Shaped.Plain;
        while (Ellipsis && !fits && plain.Length > 0)
        {
            plain = plain[..WholeClusters(plain, plain.Length > 60 ? plain.Length * 9 / 10 : plain.Length - 1)];
            shown = new(plain.TrimEnd() + "…", rich: false, Bold, Family);
            fits = TryFit(shown, size) || IsInside();
        }
        return shown;
    }

    // A cut ends between two clusters: a Thai letter keeps its marks, a pair of surrogates stays whole.
    static int WholeClusters(string text, int most)
    {
        var end = 0;
        while (end < text.Length && end + StringInfo.GetNextTextElementLength(text, end) is var next && next <= most)
            end = next;
        return end;
    }

    bool TryFit(ShapedText text, float size)
    {
        fitted.Break(text, FontSize, size / FontSize, Wrap ? fittedTo.X : float.PositiveInfinity);
        return !fitted.BrokeWord && IsInside();
    }

    // The outermost marks may reach a little beyond the rectangle.
    bool IsInside() => fitted.Size.X <= fittedTo.X + 0.5f && fitted.Size.Y - fitted.Lines[0].Size * 0.3f <= fittedTo.Y;

    void Reshape<T>(ref T field, T value)
    {
        if (!Redraw(ref field, value))
            return;
        (shaped, shown, measures[0], measures[1]) = (null, null, float.NaN, float.NaN);
        if (Node is not null && (Node.WidthSizing, Node.HeightSizing) != (Sizing.Fixed, Sizing.Fixed))
            Node.InvalidateLayout();
    }
}
