namespace Cardvale.Engine;

/// <summary>The read-only files that ship with the game.</summary>
public static class Content
{
    /// <summary>The nearest "content" folder beside or above the program.</summary>
    public static string Root { get; } = Locate();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>All files of a kind beneath a folder, by their address: the path from there, without the extension.</summary>
    public static IEnumerable<(string Address, string File)> List(string folder, string extension)
    {
        var top = PathOf(folder);
        if (!Directory.Exists(top))
            return [];
        return Directory
            .EnumerateFiles(top, "*" + extension, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(file => (file[(top.Length + 1)..^extension.Length].Replace('\\', '/'), file));
    }

    static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (
                Path.Combine(folder.FullName, "content") is var candidate
                && Directory.Exists(Path.Combine(candidate, "art"))
            )
                return candidate;
        throw new DirectoryNotFoundException("The game's content folder is missing.");
    }
}
