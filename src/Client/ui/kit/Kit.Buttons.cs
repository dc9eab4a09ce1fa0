namespace Cardvale.Client;

// A button is named after its key or its glyph, which is how tests find it.
public static partial class Kit
{
    /// <summary>Gold: the one main action of a screen.</summary>
    public static Node PrimaryButton(string key, Action? onClick = null) => ColorButton(key, Theme.Gold, onClick);

    /// <summary>Jade: go.</summary>
    public static Node GoButton(string key, Action? onClick = null) => ColorButton(key, Theme.Jade, onClick);

    public static Node DangerButton(string key, Action? onClick = null) => ColorButton(key, Theme.Ruby, onClick);

    /// <summary>Plum: every other action.</summary>
    public static Node PlainButton(string key, Action? onClick = null) => ColorButton(key, Theme.Plum, onClick);

    /// <summary>A row with the child "Text", so a picture can be added beside the words.</summary>
    public static Node ColorButton(string key, Gradient fill, Action? onClick = null) =>
        ColorButton(Label(key).OneLine(), key == "" ? "Button" : key, fill, onClick);

    /// <summary>The height of a coloured button, in canvas units.</summary>
    public const float ButtonHeight = 56;

    /// <summary>A coloured button around words of its own, such as a label that a countdown rewrites.</summary>
    public static Node ColorButton(Node label, string name, Gradient fill, Action? onClick = null)
    {
        var node = Row(label).Named(name).Pad(22, 4).Gap(8).High(ButtonHeight).AtLeast(170).Pressable(onClick);
        node.With(new ButtonFace(label.Require<Text>()) { Fill = fill });
        return node;
    }

    /// <summary>
    /// A gold button that shows a price, its currency's picture before its figures; grey with quiet figures while it
    /// is disabled, as every text button is, where a face of its own would only darken.
    /// </summary>
    public static Node PriceButton(Node icon, Node figures, float width, float height, Action? onClick = null)
    {
        var node = Row(icon, figures).Named("Price").Gap(6).Pad(16, 0).AtLeast(width, height).Pressable(onClick);
        node.With(new ButtonFace(figures.Require<Text>()) { Fill = Theme.Gold });
        return node;
    }

    /// <summary>A plum button with a glyph before its words.</summary>
    public static Node GlyphButton(string key, string glyph, Action? onClick = null)
    {
        var button = PlainButton(key, onClick).With(Glyph(glyph, 28).As(out Node symbol));
        symbol.MoveToFirst();
        return button.Gap(10);
    }

    /// <summary>A glyph on a disc.</summary>
    public static Node RoundButton(string glyph, Action? onClick = null, float side = 52) =>
        Box(glyph, Glyph(glyph, side * 0.62f))
            .Sized(side)
            .Backed(Theme.Floating with { Radius = Theme.Round, Shadow = 3 })
            .Pressable(onClick);

    /// <summary>A picture above its caption, as in the lobby's bottom menu.</summary>
    public static Node PictureButton(string address, string key, Action? onClick = null) =>
        Column(Picture(address, 54), Label(key, 18).OneLine()).Named(key).Gap(0).Sized(136, 88).Pressable(onClick);

    /// <summary>Words alone, for a side road such as "Forgot your password?".</summary>
    public static Node LinkButton(string key, Action? onClick = null) =>
        Row(Label(key, 20).Tint(Theme.Link).OneLine()).Named(key).Pad(10, 0).High(44).Pressable(onClick);

    /// <summary>
    /// Makes any piece a button and wires its click: the game's one way to wire a click. A piece that is a button
    /// already keeps its button and gains the click.
    /// </summary>
    public static Node Pressable(this Node node, Action? onClick = null)
    {
        var button = node.Get<Button>() ?? MakeButton(node);
        if (onClick is not null)
            button.Pressable(onClick);
        return node;
    }

    /// <summary>Wires a click whose handler is told the button, as the pub/sub bindings' subscribers are.</summary>
    public static Node Pressable(this Node node, Subscriber<Button> onClick)
    {
        var button = node.Get<Button>() ?? MakeButton(node);
        button.Pressable(() => onClick(button));
        return node;
    }

#pragma warning disable RS0030 // The kit's own wiring, which every other click goes through.
    /// <summary>Wires one more click to a button.</summary>
    public static Button Pressable(this Button button, Action onClick)
    {
        button.Clicked.Add(onClick);
        return button;
    }

    /// <summary>Unwires a click, as a piece does that stops listening while its button stays.</summary>
    public static Button DropClick(this Button button, Action onClick)
    {
        button.Clicked.Remove(onClick);
        return button;
    }

    /// <summary>
    /// Unwires every click, as a row does that is used again for another entry; the button keeps its own click sound.
    /// </summary>
    public static Button DropClicks(this Button button)
    {
        button.Clicked.Clear();
        button.Node.Get<ButtonManager>()?.Wire();
        return button;
    }

    /// <summary>Clicks the button from code, as a console word or a menu that stands for another button does.</summary>
    public static void Press(this Button button) => button.Clicked.Invoke();
#pragma warning restore RS0030

    static Button MakeButton(Node node)
    {
        var button = node.Add<Button>();
        node.Add(new ButtonManager { _SoundKey = node.Name is "close" or "back" or "cancel" ? "BackClick" : "" });
        return button;
    }
}
