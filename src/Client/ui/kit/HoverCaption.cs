namespace Cardvale.Client;

/// <summary>Names a button that shows only a picture: its caption appears below it while the pointer is over it.</summary>
public sealed class HoverCaption(string key) : Component, IHoverHandler
{
    Node? caption;

    public void OnHover(bool inside)
    {
        if (inside && caption is null)
            caption = Tooltip(key, Anchor.Top).Named("Caption").Centered(Anchor.Bottom, y: -34).SetParent(Node);
        caption?.Active = inside;
    }
}

public static partial class Kit
{
    /// <summary>Gives a picture button its caption on hover.</summary>
    public static Node Captioned(this Node node, string key) => node.With(new HoverCaption(key));
}
