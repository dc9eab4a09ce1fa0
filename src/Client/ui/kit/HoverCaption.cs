namespace Cardvale.Client;

/// <summary>
/// Names a button that shows only a picture: its caption appears below it while the pointer is over it, over what
/// lies there, as a list dropped open does, until the pointer leaves.
/// </summary>
public sealed class HoverCaption(string key) : Component, IHoverHandler
{
    const float Margin = 8;

    Node? caption;

    /// <summary>
    /// A piece that hangs from the button's foot without being a part of it, the plate that stands beneath it in its
    /// place in a row (see <see cref="Kit.Carrying"/>): the caption opens beneath it too.
    /// </summary>
    public Node? Carried { get; set; }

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
                lowest = Math.Min(lowest, Lowest(button, part));
        if (button.Get<HoverCaption>()?.Carried is { ActiveInHierarchy: true } carried)
            lowest = Math.Min(lowest, Lowest(button, carried));
        return foot - lowest;
    }

    static float Lowest(Node button, Node part)
    {
        var rect = part.WorldRect;
        return Math.Min(button.ToLocal(rect.Min).Y, button.ToLocal(rect.Max).Y);
    }
}

public static partial class Kit
{
    /// <summary>Gives a picture button its caption on hover.</summary>
    public static Node Captioned(this Node node, string key) => node.With(new HoverCaption(key));

    /// <summary>
    /// Hangs a plate from a disc's foot, its time left say, rising onto the disc by <paramref name="rise"/>. The two
    /// stand in one place as wide as the wider of them, so that in a row of discs a plate wider than its disc stands
    /// beneath its own disc, its neighbours making room for it, and not beneath the gaps between them. A caption that
    /// the disc shows on hover opens beneath the plate.
    /// </summary>
    public static Node Carrying(this Node disc, Node plate, float rise)
    {
        disc.Get<HoverCaption>()?.Carried = plate;
        return Column(disc, plate).Named($"{disc.Name}Place").Gap(-rise).Align(Anchor.Top);
    }
}
