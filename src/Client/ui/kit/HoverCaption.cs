namespace Cardvale.Client;

/// <summary>
/// Names a button that shows only a picture: its caption appears below it while the pointer is over it, over what
/// lies there, as a list dropped open does, until the pointer leaves.
/// </summary>
public sealed class HoverCaption(string key) : Component, IHoverHandler
{
    const float Margin = 8;

    Node? caption;

    public void OnHover(bool inside)
    {
        if (inside && caption is null)
        {
            caption = Tooltip(key, Anchor.Top)
                .Named("Caption")
                .Centered(Anchor.Bottom, y: -34 - Hang(Node))
                .OpensOver()
                .SetParent(Node);
            caption.KeepOnScreen(Margin);
        }
        caption?.Active = inside;
    }

    /// <summary>
    /// How far what the button carries reaches below its foot, a time left on a plate say: the caption opens beneath
    /// that, so that the button still shows all that it tells while it is named.
    /// </summary>
    static float Hang(Node button)
    {
        var (foot, lowest) = (button.Rect.Min.Y, button.Rect.Min.Y);
        foreach (var part in button.Children)
            if (part.Active)
            {
                var rect = part.WorldRect;
                lowest = Math.Min(lowest, Math.Min(button.ToLocal(rect.Min).Y, button.ToLocal(rect.Max).Y));
            }
        return foot - lowest;
    }
}

public static partial class Kit
{
    /// <summary>Gives a picture button its caption on hover.</summary>
    public static Node Captioned(this Node node, string key) => node.With(new HoverCaption(key));
}
