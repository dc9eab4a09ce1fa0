using System.Text.RegularExpressions;

namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>Raised by <see cref="Snap"/>; the gallery listens.</summary>
    public event Action<string>? Snapped;

    public IEnumerable<Text> VisibleTexts() => Stage.FindAll<Text>().Where(text => text.Value != "" && IsVisible(text));

    /// <summary>Whether a key's text, or this very text, is somewhere on screen.</summary>
    public bool Sees(string keyOrText) => Showing(keyOrText).Any();

    public void WaitToSee(string keyOrText, double seconds = 30) =>
        WaitFor(() => Sees(keyOrText), seconds, $"the text {keyOrText}");

    /// <summary>Lets windows come to rest, then offers the screen to the gallery under a name.</summary>
    public void Snap(string name, double settle = 1)
    {
        Run(settle);
        Snapped?.Invoke(name);
    }

    /// <summary>What is wrong on screen: raw keys and placeholders, cut texts, missing glyphs and sprites.</summary>
    public IEnumerable<string> Audit()
    {
        LayoutPass.Flush();
        foreach (var text in VisibleTexts())
        {
            var key = text.Node.Get<DetectTextLang>()?._Key ?? "";
            var flaw = text switch
            {
                { Rich: true }
                    when RawText().IsMatch(text.PlainText) || (Word().IsMatch(key) && !Localization.Has(key)) =>
                    "Raw key or placeholder",
                { IsCut: true } => "Cut text",
                { HasMissingGlyph: true } => "Missing glyph",
                _ => null,
            };
            if (flaw is not null)
                yield return $"{flaw} \"{text.PlainText}\" at {text.Node.Path}";
        }
        foreach (var image in Stage.FindAll<Image>().Where(image => image.Sprite is null && IsVisible(image)))
            yield return $"Missing sprite at {image.Node.Path}";
    }

    static bool IsVisible(Graphic graphic) =>
        graphic is { IsRunning: true, Color.A: > 0 }
        && CanvasGroup.At(graphic.Node).Alpha > 0.05f
        && graphic.Node.GetInAncestors<Canvas>() is not null;

    IEnumerable<Text> Showing(string keyOrText)
    {
        var wanted = Markup.Strip(Localization.Get(keyOrText));
        return VisibleTexts()
            .Where(text => text.Node.Get<DetectTextLang>()?._Key == keyOrText || text.PlainText.Contains(wanted));
    }

    [GeneratedRegex(@"^[a-z0-9]+(_[A-Za-z0-9]+)+$|\{\d+[^}]*\}")]
    private static partial Regex RawText();

    [GeneratedRegex(@"^[a-z][\w-]*$", RegexOptions.ECMAScript)]
    private static partial Regex Word();
}
