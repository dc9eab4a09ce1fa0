namespace Cardvale.Testing;

// One label written twice in one place in two inks, each copy cut at an edge that runs through it: a gauge's figure in
// one colour over the fill and another over the track, say. Its letters part between the two colours mid-letter, and
// the half on the side it was not chosen for reads faintly.
public sealed partial class Driver
{
    IEnumerable<string> LabelsInTwoInks()
    {
        var texts = VisibleTexts().Where(text => !IsMoving(text.Node)).ToList();
        for (var i = 0; i < texts.Count; i++)
        for (var j = i + 1; j < texts.Count; j++)
        {
            var (a, b) = (texts[i], texts[j]);
            if (a.PlainText != b.PlainText || a.Color == b.Color)
                continue;
            var (whole, other) = (Unclipped(a.Node, a.LinesArea), Unclipped(b.Node, b.LinesArea));
            var both = whole.Intersect(other);
            if (both.Width * both.Height < 0.8f * Math.Max(whole.Width * whole.Height, other.Width * other.Height))
                continue;
            if (IsCutInPart(a, whole) || IsCutInPart(b, other))
                yield return $"Label inked in two colours \"{a.PlainText}\" at {a.Node.Path} and {b.Node.Path}";
        }
    }

    static bool IsCutInPart(Text text, Rect whole)
    {
        var shown = OnScreen(text.Node, text.LinesArea);
        return shown is { Width: > 1, Height: > 1 } && shown.Width < whole.Width - 1;
    }
}
