using System.Reflection;

namespace Cardvale.Engine;

/// <summary>All templates and scenes, by case-sensitive address.</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> templates = [];
    static readonly Dictionary<string, Func<Node>> scenes = [];
    static readonly HashSet<Assembly> scanned = [];
    static readonly List<Type> manifests = [];
    static readonly Lock scanning = new();

    public static IEnumerable<string> Addresses => templates.Keys;

    public static Template? Find(string address) => templates.GetValueOrDefault(address);

    public static Node? Instantiate(string address, Node? parent = null) => Find(address)?.Instantiate(parent);

    /// <summary>The addresses beneath a folder such as "Prefabs/UI", in order.</summary>
    public static IEnumerable<string> List(string folder) => Beneath(Addresses, folder);

    public static void Add(string address, Func<Node> build) =>
        templates.Add(address, new(address[(address.LastIndexOf('/') + 1)..], build));

    public static bool HasScene(string name) => scenes.ContainsKey(name);

    /// <summary>The classes of the scanned assemblies that implement <see cref="IManifest"/>, by full name.</summary>
    public static IReadOnlyList<Type> Manifests(Assembly assembly)
    {
        Scan(assembly);
        lock (scanning)
            return
            [
                .. manifests
                    .Where(type => type.Assembly == assembly)
                    .OrderBy(type => type.FullName, StringComparer.Ordinal),
            ];
    }

    /// <summary>
    /// Registers the assembly's templates, scenes and families. A second call does nothing, once the first has ended:
    /// a worker may scan at start-up while the game gets ready up to its first scene.
    /// </summary>
    public static void Scan(Assembly assembly)
    {
        lock (scanning)
            ScanOnce(assembly);
    }

    static void ScanOnce(Assembly assembly)
    {
        const BindingFlags declared =
            BindingFlags.DeclaredOnly
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.Public
            | BindingFlags.NonPublic;
        if (!scanned.Add(assembly))
            return;
        manifests.AddRange(
            (AssemblyIndex.ManifestCandidates(assembly) ?? assembly.GetTypes()).Where(type =>
                type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IManifest))
            )
        );
        foreach (
            var method in AssemblyIndex.MarkedMethods(assembly)
                ?? assembly.GetTypes().Where(type => type.Name[0] != '<').SelectMany(type => type.GetMethods(declared))
        )
        {
            if (method.ReturnType == typeof(Node))
            {
                foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                    Add(template.Address, () => Build(method));
                foreach (var scene in method.GetCustomAttributes<SceneAttribute>())
                    scenes.Add(scene.Name, () => Build(method));
            }
            else if (method.IsStatic && method.IsDefined(typeof(FamilyAttribute)))
                method.CreateDelegate<Action>()();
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
