namespace Cardvale.Gallery;

/// <summary>The names that shots have taken in one run: a second shot of one name would write over the first.</summary>
public sealed class ShotNames
{
    readonly Dictionary<string, string> taken = [];

    /// <summary>Takes a shot's name for the shoot that snaps it; tells the flaw when the name is taken already.</summary>
    public string? Take(string name, string shoot)
    {
        if (taken.TryAdd(name, shoot))
            return null;
        return $"Shot name used twice, by {taken[name]} and by {shoot}";
    }
}
