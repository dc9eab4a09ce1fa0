using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Cardvale.Engine;

/// <summary>
/// Finds the marked methods and the manifests of an assembly by reading its metadata, which loads only the types
/// found. Asking reflection for every type and method instead loads thousands of types at start-up, most of them
/// never used, and took a few hundred milliseconds on the way to the first screen.
/// </summary>
static class AssemblyIndex
{
    const string EngineNamespace = "Cardvale.Engine";
    static readonly string[] Marks = [nameof(TemplateAttribute), nameof(SceneAttribute), nameof(FamilyAttribute)];

    /// <summary>
    /// The methods that bear a template, scene or family mark, in the order in which the assembly declares them,
    /// leaving out the types that the compiler makes. Null when the assembly's metadata cannot be read.
    /// </summary>
    public static unsafe IReadOnlyList<MethodInfo>? MarkedMethods(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return null;
        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        var found = new List<MethodInfo>();
        foreach (var typeHandle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(typeHandle);
            if (reader.GetString(type.Name).StartsWith('<'))
                continue;
            foreach (var methodHandle in type.GetMethods())
            {
                var method = reader.GetMethodDefinition(methodHandle);
                foreach (var attribute in method.GetCustomAttributes())
                    if (IsMark(reader, reader.GetCustomAttribute(attribute).Constructor))
                    {
                        found.Add((MethodInfo)module.ResolveMethod(MetadataTokens.GetToken(methodHandle))!);
                        break;
                    }
            }
        }
        return found;
    }

    /// <summary>
    /// The classes that may implement <see cref="IManifest"/>: those that name it, or whose base class does, or
    /// whose base class lies in another assembly and implements it. Null when the metadata cannot be read.
    /// </summary>
    public static unsafe IReadOnlyList<Type>? ManifestCandidates(Assembly assembly)
    {
        if (!assembly.TryGetRawMetadata(out var blob, out var length))
            return null;
        var reader = new MetadataReader(blob, length);
        var module = assembly.ManifestModule;
        var known = new Dictionary<EntityHandle, bool>();
        var found = new List<Type>();
        foreach (var typeHandle in reader.TypeDefinitions)
        {
            var type = reader.GetTypeDefinition(typeHandle);
            if ((type.Attributes & (TypeAttributes.Interface | TypeAttributes.Abstract)) != 0)
                continue;
            if (IsManifest(typeHandle))
                found.Add(module.ResolveType(MetadataTokens.GetToken(typeHandle)));
        }
        return found;

        bool IsManifest(EntityHandle handle)
        {
            if (known.TryGetValue(handle, out var answer))
                return answer;
            known[handle] = false;
            answer = handle.Kind switch
            {
                HandleKind.TypeDefinition => Declares((TypeDefinitionHandle)handle),
                HandleKind.TypeReference => Resolved(handle)?.IsAssignableTo(typeof(IManifest)) == true,
                _ => false,
            };
            return known[handle] = answer;
        }

        bool Declares(TypeDefinitionHandle handle)
        {
            var type = reader.GetTypeDefinition(handle);
            foreach (var implementation in type.GetInterfaceImplementations())
                if (Named(reader, reader.GetInterfaceImplementation(implementation).Interface, nameof(IManifest)))
                    return true;
            return type.BaseType switch
            {
                { IsNil: true } => false,
                // A generic base, which only reflection can follow.
                { Kind: HandleKind.TypeSpecification } => module
                    .ResolveType(MetadataTokens.GetToken(handle))
                    .IsAssignableTo(typeof(IManifest)),
                var parent => IsManifest(parent),
            };
        }

        Type? Resolved(EntityHandle handle)
        {
            try
            {
                return module.ResolveType(MetadataTokens.GetToken(handle));
            }
            catch (Exception exception) when (exception is TypeLoadException or FileNotFoundException)
            {
                return null;
            }
        }
    }

    static bool IsMark(MetadataReader reader, EntityHandle constructor)
    {
        var owner = constructor.Kind switch
        {
            HandleKind.MemberReference => reader.GetMemberReference((MemberReferenceHandle)constructor).Parent,
            HandleKind.MethodDefinition => reader
                .GetMethodDefinition((MethodDefinitionHandle)constructor)
                .GetDeclaringType(),
            _ => default,
        };
        foreach (var mark in Marks)
            if (Named(reader, owner, mark))
                return true;
        return false;
    }

    // Whether a type reference or definition is the engine's type of that name.
    static bool Named(MetadataReader reader, EntityHandle handle, string name) =>
        handle.Kind switch
        {
            HandleKind.TypeReference => reader.GetTypeReference((TypeReferenceHandle)handle) is var reference
                && reader.StringComparer.Equals(reference.Name, name)
                && reader.StringComparer.Equals(reference.Namespace, EngineNamespace),
            HandleKind.TypeDefinition => reader.GetTypeDefinition((TypeDefinitionHandle)handle) is var definition
                && reader.StringComparer.Equals(definition.Name, name)
                && reader.StringComparer.Equals(definition.Namespace, EngineNamespace),
            _ => false,
        };
}
