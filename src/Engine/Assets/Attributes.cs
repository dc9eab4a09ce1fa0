namespace Cardvale.Engine;

/// <summary>
/// Registers a method that returns a <see cref="Node"/> as the template at an address. For an instance method a new
/// component of the declaring type is made, filled by the method, and put on the returned root.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string address) : Attribute
{
    public string Address { get; } = address;
}

/// <summary>Like <see cref="TemplateAttribute"/>, for the tree that <see cref="Stage.LoadScene"/> puts on stage.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class SceneAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}

/// <summary>
/// Marks a static method that registers a family through <see cref="Templates.Add"/> or <see cref="Sprites.Add"/>.
/// It runs once per process, before the stage starts.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class FamilyAttribute : Attribute;

/// <summary>
/// Marks a class that a program's own registry takes an instance of, such as one feature's list of what it adds. The
/// scan that finds templates finds it too.
/// </summary>
public interface IManifest;
