using System.Globalization;
using Cardvale.Client;

namespace Cardvale.Desktop;

/// <summary>
/// For journeys that drive the real window with the system's own pointer and keys: a question on the standard input,
/// answered on the standard output once the frame has run. "where PATH" tells the pixel at which the pointer would
/// meet the node ("probe where PATH X Y", or "probe where PATH none"), "text KEY" the same for a text shown by its
/// key or words, "under PATH" the names of the nodes right under a node of the path that the pointer can meet (the
/// cards of a hand), "words PATH" the plain text shown in a node of the path, "buttons" the paths of the buttons that the pointer can meet, "controls" those of the buttons that take presses, but for those
/// that show themselves pressed such as the page that a list is on, and of the toggles that are off, "windows" the registered windows that
/// are open, "look" a fingerprint of what is shown (which nodes show, their pictures, the state of their toggles and pressed buttons, the
/// values of their sliders and their texts without digits, so that a running clock does not count), "scene" the scene that is shown,
/// "why PATH" why the pointer cannot meet a node of the path (the node that it meets there instead, or the state
/// that turns it away), "sounds" the clips started since the last time it was asked, and "shot FILE" writes the
/// present frame to that PNG file.
/// </summary>
static class Probe
{
    static readonly Lock gate = new();
    static readonly List<string> played = [];

    public static void Listen()
    {
        Stage.Host.Mixer.Played += (clip, _) =>
        {
            lock (gate)
                played.Add(clip.Name);
        };
        new Thread(Read) { IsBackground = true, Name = "probe" }.Start();
    }

    static string Sounds()
    {
        lock (gate)
        {
            var sounds = string.Join('|', played);
            played.Clear();
            return sounds;
        }
    }

    static string Shot(string file)
    {
        File.WriteAllBytes(file, Renderer.CapturePng());
        return file;
    }

    // The last node of the path in tree order, the one that "where" tries first.
    static string Why(string path)
    {
        if (Reach.InTreeOrder(path).LastOrDefault() is not { } node)
            return "absent";
        if (!node.ActiveInHierarchy)
            return "hidden";
        if (node.GetInAncestors<Control>() is { IsUsable: false })
            return "disabled";
        if (CanvasGroup.At(node).Alpha is var alpha and < 0.3f)
            return string.Create(CultureInfo.InvariantCulture, $"faded to {alpha:0.00}");
        LayoutPass.Flush();
        var pixel = Screen.ToPixels(node.ToWorld(node.Rect.Min + node.Size / 2));
        if (!new Rect(default, Screen.Pixels).Contains(pixel))
            return string.Create(CultureInfo.InvariantCulture, $"off the screen at {pixel.X:0} {pixel.Y:0}");
        var at = string.Create(CultureInfo.InvariantCulture, $"at {pixel.X:0} {pixel.Y:0}");
        return HitTest.At(pixel) switch
        {
            null => $"takes no press {at}",
            var hit when hit.IsWithin(node) => $"met {at}",
            var hit => $"covered {at} by {hit.Path}",
        };
    }

    static void Read()
    {
        while (Console.In.ReadLine() is { } line)
        {
            var question = line.Trim();
            Background.Post(() => Answer(question));
        }
    }

    static string Where(IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            if (Reach.PixelOf(node) is { } at)
                return string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(at.X)} {MathF.Round(at.Y)}");
        return "none";
    }

    // The texts that show a language key, or words, as a reader sees them.
    static IEnumerable<Node> Showing(string keyOrText)
    {
        var wanted = Markup.Strip(Localization.Get(keyOrText));
        return Stage
            .FindAll<Text>()
            .Where(text =>
                text.Value != ""
                && (text.Node.Get<DetectTextLang>()?._Key == keyOrText || text.PlainText.Contains(wanted))
            )
            .Select(text => text.Node);
    }

    static string Look()
    {
        var look = new HashCode();
        foreach (var node in Stage.AllNodes())
        {
            look.Add(node.Name);
            look.Add(node.Get<Image>()?.Sprite?.Name);
            look.Add(node.Get<Toggle>()?.IsOn);
            look.Add(node.Get<ToggleButton>()?.GetToggleStatus());
            look.Add(node.Get<Slider>()?.Value);
            if (node.Get<Text>() is { } text)
                look.Add(string.Concat(text.PlainText.Where(letter => !char.IsDigit(letter))));
        }
        return look.ToHashCode().ToString(CultureInfo.InvariantCulture);
    }

    static void Answer(string question)
    {
        var answer = question switch
        {
            "scene" => Stage.SceneName,
            _ when question.StartsWith("where ", StringComparison.Ordinal) => Where(
                Reach.InTreeOrder(question[6..]).Reverse()
            ),
            _ when question.StartsWith("text ", StringComparison.Ordinal) => Where(Showing(question[5..])),
            _ when question.StartsWith("under ", StringComparison.Ordinal) => string.Join(
                '|',
                Reach
                    .InTreeOrder(question[6..])
                    .SelectMany(node => node.Children)
                    .Where(node => Reach.PixelOf(node) is not null)
                    .Select(node => node.Name)
                    .Distinct()
            ),
            _ when question.StartsWith("words ", StringComparison.Ordinal) => string.Join(
                ' ',
                Reach
                    .InTreeOrder(question[6..])
                    .SelectMany(node => node.GetAllInChildren<Text>())
                    .Where(text => text.Node.ActiveInHierarchy)
                    .Select(text => text.PlainText)
            ),
            "buttons" => string.Join(
                '|',
                Stage
                    .AllNodes()
                    .Where(node => node.Get<Button>() is not null && Reach.PixelOf(node) is not null)
                    .Select(node => $"{node.Parent?.Name}/{node.Name}")
                    .Distinct()
            ),
            "controls" => string.Join(
                '|',
                Stage
                    .AllNodes()
                    .Where(node =>
                        (
                            node.Get<Button>() is { Interactable: true }
                                && node.Get<ToggleButton>()?.GetToggleStatus() is not true
                            || node.Get<Toggle>() is { IsOn: false }
                        ) && Reach.PixelOf(node) is not null
                    )
                    .Select(node => $"{node.Parent?.Name}/{node.Name}")
                    .Distinct()
            ),
            "windows" => string.Join(
                '|',
                Stage
                    .AllNodes()
                    .Where(node =>
                        node.Get<IUI>() is not null
                        && UIManager.GetEntry(node.Name) is not null
                        && !UIManager.IsClosing(node)
                    )
                    .Select(node => node.Name)
                    .Distinct()
            ),
            "look" => Look(),
            "sounds" => Sounds(),
            _ when question.StartsWith("why ", StringComparison.Ordinal) => Why(question[4..]),
            _ when question.StartsWith("shot ", StringComparison.Ordinal) => Shot(question[5..]),
            _ => "unknown",
        };
        Console.Out.WriteLine($"probe {question} {answer}");
        Console.Out.Flush();
    }
}
