using System.Reflection;

namespace Cardvale.Engine;

/// <summary>All templates and scenes, by case-sensitive address.</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> templates = [];
    static readonly Dictionary<string, Func<Node>> scenes = [];
    static readonly Dictionary<Assembly, Index> indexed = [];
    static readonly HashSet<Assembly> scanned = [];
    static readonly Lock indexing = new();
    static readonly Lock scanning = new();

    public static IEnumerable<string> Addresses => templates.Keys;

    public static Template? Find(string address) => templates.GetValueOrDefault(address);

    public static Node? Instantiate(string address, Node? parent = null) => Find(address)?.Instantiate(parent);

    /// <summary>The addresses beneath a folder such as "Prefabs/UI", in order.</summary>
    public static IEnumerable<string> List(string folder) => Beneath(Addresses, folder);

    public static void Add(string address, Func<Node> build)
    {
        lock (indexing)
            templates.Add(address, new(address[(address.LastIndexOf('/') + 1)..], build));
    }

    public static bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>
    /// The classes of the assembly that implement <see cref="IManifest"/>, by full name. They are there before the
    /// families of <see cref="Scan"/> have run, so that a registry of manifests may be read beside them.
    /// </summary>
    public static IReadOnlyList<Type> Manifests(Assembly assembly) => IndexOf(assembly).Manifests;

    /// <summary>
    /// The types of the assembly that lay out templates, by full name, with the addresses of each in the order
    /// declared. None of them is loaded for it.
    /// </summary>
    public static IReadOnlyDictionary<string, List<string>> LaidOut(Assembly assembly) => IndexOf(assembly).Layouts;

    /// <summary>
    /// Registers the assembly's templates, scenes and families. A second call does nothing, once the first has ended:
    /// a worker may scan at start-up while the game gets ready up to its first scene.
    /// </summary>
    public static void Scan(Assembly assembly)
    {
        var index = IndexOf(assembly);
        lock (scanning)
            if (scanned.Add(assembly))
                foreach (var family in index.Families)
                    family.Method.CreateDelegate<Action>()();
    }

    /// <summary>What an assembly declares: its manifests, the templates each type lays out, and its families.</summary>
    sealed record Index(IReadOnlyList<Type> Manifests, Dictionary<string, List<string>> Layouts, List<Mark> Families);

    // Registers the marked templates and scenes and finds the rest, once for each assembly; the families wait for Scan.
    static Index IndexOf(Assembly assembly)
    {
        const BindingFlags declared =
            BindingFlags.DeclaredOnly
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic;
        lock (indexing)
        {
            if (indexed.TryGetValue(assembly, out var known))
                return known;
            var layouts = new Dictionary<string, List<string>>();
            var families = new List<Mark>();
            // The build's list, else the metadata, else reflection over every type: the list spares the start the
            // library that reads metadata and the loading of every type that lays out a template, and the metadata
            // spares it the loading of every other type.
            var (marks, candidates) =
                MarkIndexes.Built(assembly)
                ?? MarkIndexes.Read(assembly)
                ?? (
                    MarkIndexes.Of(
                        assembly
                            .GetTypes()
                            .Where(type => type.Name[0] != '<')
                            .SelectMany(type => type.GetMethods(declared))
                    ),
                    assembly.GetTypes()
                );
            foreach (var mark in marks)
                switch (mark.Kind)
                {
                    case MarkKind.Template:
                        Add(mark.Name, () => Build(mark.Method));
                        (layouts.TryGetValue(mark.Owner, out var addresses) ? addresses : layouts[mark.Owner] = []).Add(
                            mark.Name
                        );
                        break;
                    case MarkKind.Scene:
                        scenes.Add(mark.Name, () => Build(mark.Method));
                        break;
                    default:
                        families.Add(mark);
                        break;
                }
            var index = new Index(
                [
                    .. candidates
                        .Where(type =>
                            type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IManifest))
                        )
                        .OrderBy(type => type.FullName, StringComparer.Ordinal),
                ],
                layouts,
                families
            );
            indexed[assembly] = index;
            return index;
        }
    }

    internal static void InstantiateScene(string name) => scenes[name]().SetParent(null);

    internal static IEnumerable<string> Beneath(IEnumerable<string> addresses, string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return addresses
            .Where(address => address.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    static Node Build(MethodInfo layout)
    {
        var owner = layout.IsStatic ? null : (Component)Activator.CreateInstance(layout.DeclaringType!)!;
        var root = layout.CreateDelegate<Func<Node>>(owner)();
        return owner is null ? root : root.Add(owner).Node;
    }
}
