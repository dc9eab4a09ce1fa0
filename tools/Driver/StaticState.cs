/*
 * Walks the object graph from an assembly's static fields once, in the constructor, and writes the
 * recorded values back on each Restore. Remember reads one field and passes its value to Visit,
 * which goes into arrays and followed objects and calls Remember for their fields. The instance
 * must be built before anything changes the state, since what it reads then is what Restore
 * returns to.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Cardvale.Testing;

/// <summary>
/// Remembers the client's static fields, and all that they lead to, as they are before the first run. Putting them
/// back gives each test a client as fresh as a new process would, without any reset code in the game.
/// </summary>
sealed class StaticState
{
    /// <summary>
    /// DeclaredOnly lets Visit climb the base types without meeting an inherited field twice, and
    /// reach private fields of bases.
    /// </summary>
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic;

    readonly List<(FieldInfo Field, object? Owner, object? Value)> fields = [];
    readonly List<(Array Live, Array Copy)> arrays = [];
    readonly HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
    readonly Assembly assembly;

    public StaticState(Assembly assembly)
    {
        this.assembly = assembly;
        var types = assembly
            .GetTypes()
            .Where(type => !type.ContainsGenericParameters && !type.FullName!.Contains('<'))
            .ToList();
        // Static constructors run before any field is read, so that the snapshot holds initialised
        // values and no initialiser runs later over restored ones.
        types.ForEach(type => RuntimeHelpers.RunClassConstructor(type.TypeHandle));
        foreach (
            var field in types
                .SelectMany(type => type.GetFields(Declared | BindingFlags.Static))
                .Where(field => !field.IsLiteral)
        )
            Remember(field, null);
    }

    public void Restore()
    {
        foreach (var (field, owner, value) in fields)
            field.SetValue(owner, value);
        foreach (var (live, copy) in arrays)
            Array.Copy(copy, live, copy.Length);
    }

    void Remember(FieldInfo field, object? owner)
    {
        var value = field.GetValue(owner);
        // A readonly field keeps its reference, and a struct's owner here is only a boxed copy, so
        // neither is recorded; what they lead to is still visited.
        if (!field.IsInitOnly && owner is not ValueType)
            fields.Add((field, owner, value));
        Visit(value);
    }

    void Visit(object? value)
    {
        if (value is null or Delegate or Enum || !IsFollowed(value.GetType()) || !seen.Add(value))
            return;
        if (value is Array array)
        {
            // The clone is shallow: it keeps which elements the array held, while the loop below
            // records the elements' own contents.
            arrays.Add((array, (Array)array.Clone()));
            if (!array.GetType().GetElementType()!.IsPrimitive)
                foreach (var element in array)
                    Visit(element);
            return;
        }
        for (var type = value.GetType(); type is not null; type = type.BaseType)
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
                Remember(field, value);
    }

    bool IsFollowed(Type type) =>
        type.IsArray
        || type.Assembly == assembly
        || type.Namespace is "System.Collections.Generic" or "Cardvale.Protocol"
        || type.Name.StartsWith("ValueTuple");
}
