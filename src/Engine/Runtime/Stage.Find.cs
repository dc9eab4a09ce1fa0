/*
 * Searches the stage by name, path, tag or type, root by root in the order of RootList. Without
 * includeInactive, nothing beneath a root that is switched off is found.
 */
namespace Cardvale.Engine;

public static partial class Stage
{
    public static IReadOnlyList<Node> Roots => RootList;

    /// <summary>
    /// Lazy over the live list, so a loop that adds or removes roots needs a copy first.
    /// </summary>
    public static IEnumerable<Node> AllNodes(bool includeInactive = false) =>
        RootList.Where(root => includeInactive || root.Active).SelectMany(root => root.Descendants(includeInactive));

    /// <summary>The first node with a name, or at a path from any node ("Hand/3") or from the top ("/Canvas/Hand").</summary>
    public static Node? Find(string path, bool includeInactive = false)
    {
        // "/Canvas/Hand/3" gives "Canvas" and "Hand/3"; the rest is looked up from each node of
        // the first name until one has it.
        var parts = path.TrimStart('/').Split('/', 2);
        return (path.StartsWith('/') ? RootList : AllNodes(includeInactive))
            .Where(node => node.Name == parts[0])
            .Select(node => parts.Length == 1 ? node : node.Find(parts[1]))
            .FirstOrDefault(node => node is not null && (includeInactive || node.ActiveInHierarchy));
    }

    public static Node? FindWithTag(string tag) => AllNodes().FirstOrDefault(node => node.Tag == tag);

    public static List<Node> FindAllWithTag(string tag) => [.. AllNodes().Where(node => node.Tag == tag)];

    public static T? Find<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in RootList)
            if ((includeInactive || root.Active) && root.GetInChildren<T>(includeInactive) is { } found)
                return found;
        return null;
    }

    public static List<T> FindAll<T>(bool includeInactive = false)
        where T : class => [.. AllNodes(includeInactive).SelectMany(node => node.Components.OfType<T>())];

    /// <summary>Sends the message to every active node.</summary>
    public static void Broadcast(string method, params object?[] arguments)
    {
        // A receiver may add or destroy roots, which would break a loop over the list itself.
        foreach (var root in RootList.ToArray())
            root.Broadcast(method, arguments);
    }
}
