using System.Reflection;

namespace Cardvale.Engine;

/// <summary>
/// What the build lists of an assembly for the template scan: the marked methods, as pairs of the declaring type's
/// name and the method's, in the order in which the assembly declares them, and the classes that implement
/// <see cref="IManifest"/>. Projects that take the mark generator as an analyzer carry one.
/// </summary>
public interface IMarkIndex
{
    string[] Marked { get; }
    string[] Manifests { get; }
}

/// <summary>Finds an assembly's marked methods and manifests from the list that its build wrote.</summary>
public static class MarkIndexes
{
    const string TypeName = "Cardvale.Engine.Generated.MarkIndex";

    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    /// <summary>The list that the assembly's build wrote; null for an assembly built without one.</summary>
    public static (IReadOnlyList<MethodInfo> Marked, IReadOnlyList<Type> Manifests)? Built(Assembly assembly)
    {
        if (
            assembly.GetType(TypeName) is not { } type
            || Activator.CreateInstance(type, nonPublic: true) is not IMarkIndex index
        )
            return null;
        var marked = new List<MethodInfo>(index.Marked.Length / 2);
        for (var i = 0; i + 1 < index.Marked.Length; i += 2)
            marked.Add(
                TypeOf(assembly, index.Marked[i]).GetMethod(index.Marked[i + 1], Declared, Type.EmptyTypes)
                    ?? throw new MissingMethodException(index.Marked[i], index.Marked[i + 1])
            );
        return (marked, [.. index.Manifests.Select(name => TypeOf(assembly, name))]);
    }

    /// <summary>The same, read from the assembly's metadata; null when it cannot be read.</summary>
    public static (IReadOnlyList<MethodInfo> Marked, IReadOnlyList<Type> Manifests)? Read(Assembly assembly) =>
        AssemblyIndex.MarkedMethods(assembly) is { } marked
        && AssemblyIndex.ManifestCandidates(assembly) is { } candidates
            ? (marked, candidates)
            : null;

    static Type TypeOf(Assembly assembly, string name) => assembly.GetType(name, throwOnError: true)!;
}
