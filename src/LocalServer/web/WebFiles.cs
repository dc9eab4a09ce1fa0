using System.Text;

namespace Cardvale.LocalServer;

/// <summary>Serves the files of a folder. In text files, <c>{base}</c> stands for the web side's own address.</summary>
internal sealed class WebFiles(string folder, string webUrl)
{
    private static readonly Dictionary<string, (string ContentType, bool IsText)> Kinds = new()
    {
        [".json"] = ("application/json", true),
        [".yaml"] = ("text/yaml; charset=utf-8", true),
        [".png"] = ("image/png", false),
    };

    private readonly string _root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;

    public WebReply? Read(string path)
    {
        if (path.Contains('\0'))
            return null;
        var file = Path.GetFullPath(Path.Join(_root, path));
        if (
            !file.StartsWith(_root, StringComparison.Ordinal)
            || !Kinds.TryGetValue(Path.GetExtension(file), out var kind)
            || !File.Exists(file)
        )
            return null;
        var body = kind.IsText
            ? Encoding.UTF8.GetBytes(File.ReadAllText(file).Replace("{base}", webUrl))
            : File.ReadAllBytes(file);
        return new WebReply(body, kind.ContentType);
    }
}
