using System.Reflection;

namespace Cardvale.Engine;

/// <summary>
/// What the build lists of an assembly for the template scan: the marks, four strings to each (the kind, "T" for a
/// template, "S" for a scene and "F" for a family, then the address or scene's name, empty for a family, the declaring
/// type's name and the method's), in the order in which the assembly declares them, and the classes that implement
/// <see cref="IManifest"/>. Projects that take the mark generator as an analyzer carry one.
/// </summary>
public interface IMarkIndex
{
    string[] Marks { get; }
    string[] Manifests { get; }
}

public enum MarkKind
{
    Template,
    Scene,
    Family,
}

/// <summary>
/// One template, scene or family of an assembly. Its method is found, and its type loaded, only when first asked
/// for: the game lists a few hundred templates at the start and builds most of them only when a window first opens.
/// </summary>
public sealed class Mark
{
    const BindingFlags Declared =
        BindingFlags.DeclaredOnly
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.Public
        | BindingFlags.NonPublic;

    readonly Assembly assembly;
    MethodInfo? method;

    public Mark(MarkKind kind, string name, Assembly assembly, string owner, string methodName)
    {
        (Kind, Name, Owner, MethodName, this.assembly) = (kind, name, owner, methodName, assembly);
    }

    internal Mark(MarkKind kind, string name, MethodInfo method)
        : this(kind, name, method.DeclaringType!.Assembly, method.DeclaringType.FullName!, method.Name) =>
        this.method = method;

    public MarkKind Kind { get; }

    /// <summary>The template's address or the scene's name; empty for a family.</summary>
    public string Name { get; }

    /// <summary>The full name of the declaring type, as <see cref="Type.FullName"/> gives it.</summary>
    public string Owner { get; }

    public string MethodName { get; }

    /// <summary>The marked method, which loads its type the first time.</summary>
    public MethodInfo Method =>
        method ??=
            assembly.GetType(Owner, throwOnError: true)!.GetMethod(MethodName, Declared, Type.EmptyTypes)
            ?? throw new MissingMethodException(Owner, MethodName);
}

/// <summary>Finds an assembly's marks and manifests from the list that its build wrote.</summary>
public static class MarkIndexes
{
    const string TypeName = "Cardvale.Engine.Generated.MarkIndex";

    /// <summary>The list that the assembly's build wrote; null for an assembly built without one.</summary>
    public static (IReadOnlyList<Mark> Marks, IReadOnlyList<Type> Manifests)? Built(Assembly assembly)
    {
        if (
            assembly.GetType(TypeName) is not { } type
            || Activator.CreateInstance(type, nonPublic: true) is not IMarkIndex index
        )
            return null;
        var marks = new List<Mark>(index.Marks.Length / 4);
        for (var i = 0; i + 3 < index.Marks.Length; i += 4)
            marks.Add(
                new(KindOf(index.Marks[i]), index.Marks[i + 1], assembly, index.Marks[i + 2], index.Marks[i + 3])
            );
        return (marks, [.. index.Manifests.Select(name => assembly.GetType(name, throwOnError: true)!)]);
    }

    /// <summary>The same, read from the assembly's metadata; null when it cannot be read.</summary>
    public static (IReadOnlyList<Mark> Marks, IReadOnlyList<Type> Manifests)? Read(Assembly assembly) =>
        AssemblyIndex.MarkedMethods(assembly) is { } marked
        && AssemblyIndex.ManifestCandidates(assembly) is { } candidates
            ? (Of(marked), candidates)
            : null;

    /// <summary>
    /// The marks of methods already loaded: a method that returns a node is laid out by its templates, then its scenes;
    /// any other static method with the family mark is a family.
    /// </summary>
    public static IReadOnlyList<Mark> Of(IEnumerable<MethodInfo> methods)
    {
        var marks = new List<Mark>();
        foreach (var method in methods)
            if (method.ReturnType == typeof(Node))
            {
                foreach (var template in method.GetCustomAttributes<TemplateAttribute>())
                    marks.Add(new(MarkKind.Template, template.Address, method));
                foreach (var scene in method.GetCustomAttributes<SceneAttribute>())
                    marks.Add(new(MarkKind.Scene, scene.Name, method));
            }
            else if (method.IsStatic && method.IsDefined(typeof(FamilyAttribute)))
                marks.Add(new(MarkKind.Family, "", method));
        return marks;
    }

    static MarkKind KindOf(string letter) =>
        letter switch
        {
            "T" => MarkKind.Template,
            "S" => MarkKind.Scene,
            "F" => MarkKind.Family,
            _ => throw new InvalidDataException($"The build's list has a mark of the unknown kind {letter}."),
        };
}
