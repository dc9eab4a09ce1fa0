using System.Text;
using Microsoft.AspNetCore.Http;

namespace Cardvale.LocalServer;

/// <summary>
/// Serves the files of a folder. In text files, <c>{base}</c> stands for the web side's own address. A request that
/// names its language, as in <c>welcome.png?lang=th</c>, gets that language's file, <c>welcome.th.png</c>, where
/// there is one, and the plain file otherwise.
/// </summary>
internal sealed class WebFiles(string folder, string webUrl)
{
    private static readonly Dictionary<string, (string ContentType, bool IsText)> Kinds = new()
    {
        [".json"] = ("application/json", true),
        [".yaml"] = ("text/yaml; charset=utf-8", true),
        [".png"] = ("image/png", false),
    };

    private readonly string _root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;

    public WebReply? Answer(string path, IQueryCollection query) => Read(path, query["lang"].ToString());

    public WebReply? Read(string path, string language = "")
    {
        if (path.Contains('\0'))
            return null;
        var file = Path.GetFullPath(Path.Join(_root, path));
        if (
            !file.StartsWith(_root, StringComparison.Ordinal)
            || !Kinds.TryGetValue(Path.GetExtension(file), out var kind)
        )
            return null;
        // Only a language code picks a file: two small letters, never a part of a path.
        if (language is [>= 'a' and <= 'z', >= 'a' and <= 'z'] && File.Exists(InLanguage(file, language)))
            file = InLanguage(file, language);
        else if (!File.Exists(file))
            return null;
        var body = kind.IsText
            ? Encoding.UTF8.GetBytes(File.ReadAllText(file).Replace("{base}", webUrl))
            : File.ReadAllBytes(file);
        return new WebReply(body, kind.ContentType);
    }

    private static string InLanguage(string file, string language) =>
        Path.ChangeExtension(file, $".{language}{Path.GetExtension(file)}");
}
