namespace Cardvale.Engine;

/// <summary>A function that builds a fresh tree. Copying a template runs the function again.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name { get; } = name;

    /// <summary>A template whose layout fills the fields of a component, which then goes on the layout's root.</summary>
    public static Template Of<T>(string name, Func<T, Node> layout)
        where T : Component, new() => new(name, () => Build(layout));

    /// <summary>One such tree, off stage, to embed in another layout.</summary>
    public static Node Build<T>(Func<T, Node> layout)
        where T : Component, new()
    {
        var component = new T();
        return layout(component).Add(component).Node;
    }

    /// <summary>A copy that is off stage and bears the template's plain name.</summary>
    public Node Build()
    {
        var node = build();
        node.Name = Name;
        return node;
    }

    /// <summary>A copy on stage. Its creation hooks have run when this returns.</summary>
    public Node Instantiate(Node? parent = null)
    {
        var node = Build();
        node.Name += "(Clone)";
        return node.SetParent(parent);
    }
}
