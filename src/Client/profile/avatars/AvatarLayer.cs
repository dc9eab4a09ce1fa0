namespace Cardvale.Client;

/// <summary>One layer of an avatar: a mark that holds the picture of an id. The last id asked for wins.</summary>
public sealed class AvatarLayer(Node mark, Node? placeholder, AvatarLayer.Creator create)
{
    /// <summary>The side of the portrait for which all layer pictures are drawn.</summary>
    public const float Side = 128;

    public delegate void Creator(uint id, Action<Node> callback, params IDestroyable?[] dependedObject);

    public Node Mark => mark;
    public uint Id { get; private set; }

    /// <summary>Raised when the picture of the current id has arrived.</summary>
    public event Action? Attached;

    /// <summary>A layer whose mark is centred on a point of the portrait, for an avatar of the given side.</summary>
    public static AvatarLayer At(string name, Creator create, float side, Vector2 place, string? placeholder = null)
    {
        var standIn = placeholder is null ? null : Picture(placeholder, Side).Named("Placeholder");
        var mark = Box("Mark");
        Box(name, standIn, mark).Centered(place).Scaled(side / Side);
        return new(mark, standIn, create);
    }

    /// <summary>The mark with its placeholder, to put into a layout.</summary>
    public Node Piece => mark.Parent ?? mark;

    public void Show(uint id)
    {
        if (id == Id && mark.ChildCount > 0)
            return;
        Id = id;
        placeholder?.Active = id == 0;
        if (id == 0)
            mark.DestroyChildren();
        else
            create(id, picture => Attach(id, picture), mark);
    }

    void Attach(uint id, Node picture)
    {
        if (id != Id)
        {
            picture.DestroyImmediate();
            return;
        }
        mark.DestroyChildren();
        picture.At(Anchor.Center).Scaled(1).SetParent(mark);
        Attached?.Invoke();
    }
}
