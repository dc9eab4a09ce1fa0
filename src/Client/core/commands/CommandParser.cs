using System.Globalization;

namespace Cardvale.Client;

/// <summary>The words of a console line, which a command takes from left to right.</summary>
public sealed class CommandParser(string? cmd)
{
    readonly List<string> _CMD = [.. (cmd ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)];

    public string? GetOne() => Take(1);

    /// <summary>All that is left, with single spaces; null when nothing is.</summary>
    public string? GetAll() => Take(_CMD.Count);

    /// <summary>0 for a missing word and for one that is no number.</summary>
    public int GetInt() => int.TryParse(GetOne(), CultureInfo.InvariantCulture, out var number) ? number : 0;

    public void Detach(int idx, int count) => _CMD.RemoveRange(idx, count);

    string? Take(int count)
    {
        if (_CMD.Count == 0)
            return null;
        var words = string.Join(' ', _CMD.Take(count));
        Detach(0, count);
        return words;
    }
}
