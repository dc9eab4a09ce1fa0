namespace Cardvale.Client;

public static partial class Kit
{
    /// <summary>
    /// A window's frame around a column of pieces: 700 wide unless told otherwise, and as high as they are; never wider
    /// than the canvas less a margin, whatever it was told, so that a wide window narrows on a 4:3 screen. The title
    /// is at "Title/Text"; with <paramref name="close"/> there is a "close" button on the corner.
    /// </summary>
    public static Node Dialog(string titleKey, Action? close, params IEnumerable<Node?> body) =>
        Frame(titleKey, close is null ? null : RoundButton("close", close).OnCorner(), body);

    /// <summary>A <see cref="Dialog(string, Action?, IEnumerable{Node?})"/> that hands its close button to a field.</summary>
    public static Node Dialog(string titleKey, Action close, out Button closeButton, params IEnumerable<Node?> body) =>
        Frame(titleKey, RoundButton("close", close).OnCorner().As(out closeButton), body);

    static Node Frame(string titleKey, Node? close, IEnumerable<Node?> body) =>
        Column(
                Slab(new ShapeStyle(Color.Clear, 18).Outlined(Theme.Amber.WithAlpha(0.25f), 1))
                    .Named("Trim")
                    .Stretch(12)
            )
            .Named("Dialog")
            .With<DialogFrame>()
            .With(body)
            .With(Ribbon(titleKey).Centered(Anchor.Top, y: -2), close)
            .Pad(new Insets(40, 62, 40, 38))
            .Wide(700)
            .Backed(Theme.Window)
            .Blocking()
            .NarrowsToCanvas(30)
            .Do(dialog => (dialog.AnchoredPosition, dialog.Require<NarrowsToCanvas>().Corner) = (new(0, -12), close));

    /// <summary>
    /// A window that takes the whole screen though the window manager gives it no backdrop, such as an event's: it
    /// stands on a shade of its own, which dims what lies beneath and takes the presses that the window does not, so
    /// that no button of the screen beneath shows through or answers.
    /// </summary>
    public static Node OnItsOwnGround(this Node window) =>
        Box(window.Name, Slab(Theme.Shade).Named("Ground").With<WindowShade>().Stretch().Blocking(), window).Stretch();

    /// <summary>
    /// A window over a world that keeps moving beneath it, such as the sea: a shade of its own dims what swims there,
    /// while a tap beside the window still reaches the ground that the window manager lays beneath it.
    /// </summary>
    public static Node OverAMovingWorld(this Node window) =>
        Box(window.Name, Slab(Theme.Shade).Named("Shade").Stretch(), window).Stretch();

    /// <summary>Hands the words of a dialog's title ribbon to a field, for a window whose title changes.</summary>
    public static Node TitleAs(this Node dialog, out DetectTextLang title)
    {
        title = dialog["Title"].GetInChildren<DetectTextLang>()!;
        return dialog;
    }

    /// <summary>Puts a window's close button on the window's top right corner.</summary>
    public static Node OnCorner(this Node button) => button.Centered(Anchor.TopRight, -11, -12);

    public const float RibbonHeight = 84;

    /// <summary>The widest a title's ribbon grows, where its window leaves it room.</summary>
    public const float RibbonWidest = 560;

    /// <summary>A title on a ruby banner.</summary>
    public static Node Ribbon(string key) =>
        Row(Picture("Ornament/flower", 34), Label(key, 30).OneLine().FillWidth(), Picture("Ornament/flower", 34))
            .Named("Title")
            .With<RibbonFlowers>()
            .With(new Image { Sprite = Sprites.Get("Ornament/ribbon"), Slices = new(40, 0) })
            .Pad(new Insets(24, 0, 24, 6))
            .Gap(18)
            .High(RibbonHeight)
            .AtLeast(380)
            .AtMost(RibbonWidest);

    /// <summary>The room between two buttons side by side or one above the other, so that neither is taken for the other.</summary>
    public const float ButtonGap = 28;

    /// <summary>The buttons at the foot of a dialog; the main one goes last.</summary>
    public static Node Actions(params IEnumerable<Node?> buttons) =>
        Row(buttons).Named("Actions").Gap(ButtonGap).Pad(new Insets(0, 14, 0, 0));

    /// <summary>Buttons one above the other, where a narrow panel has no room for them side by side.</summary>
    public static Node StackedActions(params IEnumerable<Node?> buttons) =>
        Column(buttons).Named("Actions").Gap(ButtonGap);

    /// <summary>A darker block that holds a column of pieces.</summary>
    public static Node Section(params IEnumerable<Node?> pieces) =>
        Column(pieces).Named("Section").Pad(24, 16).FillWidth().Backed(Theme.Inset);

    /// <summary>A darker line with words on the left and controls on the right.</summary>
    public static Node LabeledRow(string key, params IEnumerable<Node?> controls) =>
        Row(Label(key).Align(Anchor.Left).FillWidth())
            .With(controls)
            .Pad(24, 6)
            .Gap(18)
            .AtLeast(height: 72)
            .FillWidth()
            .Backed(Theme.Inset);

    /// <summary>The room between the rows of a <see cref="ScrollList"/>.</summary>
    public const float ListGap = 8;

    /// <summary>
    /// The height of a <see cref="ScrollList"/> that shows so many rows of one height whole, with no strip of its box
    /// left empty beneath them.
    /// </summary>
    public static float RowsHigh(int rows, float row) => rows * row + (rows - 1) * ListGap;

    /// <summary>
    /// Makes a <see cref="Scroller"/> that scrolls down as high as the rows that it shows whole, and so no higher than
    /// its rows where they are few: never higher than <paramref name="most"/> nor lower than <paramref name="least"/>
    /// (the room for what it shows while empty, say). The window round it grows and shrinks with it.
    /// </summary>
    public static Node HighAsRows(this Node scroller, float most, float least = 0) =>
        scroller
            .FitHeight()
            .With(new WholeRows(scroller.Require<ScrollView>()))
            .Do(list => (list.MinSize, list.MaxSize) = (new(list.MinSize.X, least), new(list.MaxSize.X, most)));

    /// <summary>
    /// Makes a <see cref="Scroller"/> that scrolls down and fills its column, on a page of a set height, say, stand only
    /// as high as the rows that it shows whole in that room once they run past it. What those rows leave goes to the
    /// column's other filling pieces, such as the band round a heading, or else where the column gathers its pieces;
    /// while all its rows fit, the list fills the room.
    /// </summary>
    public static Node FillsWholeRows(this Node scroller) =>
        scroller.Fill().With(new WholeRows(scroller.Require<ScrollView>()));

    /// <summary>
    /// Marks a row of a list as the heading of the rows after it: a list that shows whole rows does not end on it, as a
    /// heading whose rows are out of view reads as a section with none.
    /// </summary>
    public static Node HeadsRows(this Node heading) => heading.With<KeptWithNext>();

    /// <summary>A <see cref="ScrollView"/> over a column, at "Viewport/Content". It fills its group unless given a size.</summary>
    public static Node ScrollList(out Node content, params IEnumerable<Node?> rows) =>
        Scroller(content = Column(rows).Gap(ListGap).Align(Anchor.Top));

    /// <summary>
    /// A <see cref="ScrollView"/> over any row, column or grid. A <paramref name="centred"/> one gathers content shorter
    /// than the view in its middle, as a lobby's tiles on a wide screen.
    /// </summary>
    public static Node Scroller(Node content, bool horizontal = false, bool centred = false)
    {
        content.Named("Content").At(Anchor.TopLeft);
        _ = horizontal ? content.FillHeight() : content.FillWidth();
        var scroll = new ScrollView
        {
            Content = content,
            Horizontal = horizontal,
            Vertical = !horizontal,
            FillsViewport = centred,
        };
        var thumb = Slab(Theme.Pill(Theme.Amber.WithAlpha(0.55f))).Named("Thumb").With(new ScrollThumb(scroll));
        var scroller = Box("Scroll", Box("Viewport", content).Stretch().Clipped(), thumb).Fill().With(scroll);
        // A list that scrolls down rests on whole rows: its last row is never shown cut at its foot.
        return horizontal || centred ? scroller : scroller.WholeTiles();
    }

    /// <summary>
    /// Lets a list's rows, while fewer than its view holds, gather at its foot instead of its top: a chat's lines stand
    /// over the field where the next one is written, with the room above the oldest. Such a list is read from its
    /// foot, turned to its newest row, so its view is not narrowed to the rows that fit from its top: the oldest line
    /// in sight may be cut at the top, as it scrolls away.
    /// </summary>
    public static Node GathersAtFoot(this Node scroller)
    {
        var view = scroller.Require<ScrollView>();
        view.FillsViewport = true;
        view.Content?.Align(Anchor.Bottom);
        scroller.Get<ShowsWholeMeasuredTiles>()?.Enabled = false;
        return scroller;
    }

    /// <summary>
    /// Shows a sideways <see cref="Scroller"/>'s tiles, <paramref name="tile"/> units wide and <paramref name="gap"/>
    /// apart after <paramref name="lead"/> units of padding, only whole.
    /// </summary>
    public static Node WholeTiles(this Node scroller, float tile, float gap, float lead) =>
        scroller.With(new ShowsWholeTiles(scroller.Require<ScrollView>(), tile, gap, lead));

    /// <summary>Shows a sideways <see cref="Scroller"/>'s tiles of several widths only whole, measured as laid out.</summary>
    public static Node WholeTiles(this Node scroller) =>
        scroller.With(new ShowsWholeMeasuredTiles(scroller.Require<ScrollView>()));

    /// <summary>What a list shows while it has nothing.</summary>
    public static Node EmptyState(string key, string glyph = "lantern") =>
        Column(QuietGlyph(glyph), Caption(key).Font(22, bold: false)).Named("Empty");

    /// <summary>
    /// A page that says one thing: its symbol over the words and the control that leads on from them, gathered in the
    /// middle of the page as a list's empty state is.
    /// </summary>
    public static Node NoticePage(string glyph, string key, Node action) =>
        Column(QuietGlyph(glyph), Paragraph(key), action).Named("Notice").Gap(16).Fill();

    static Node QuietGlyph(string glyph) => Glyph(glyph, 72).Tint(Theme.Quiet.WithAlpha(0.6f));
}

/// <summary>
/// Gives a title ribbon's two flowers' room to its words where beside them the words would shrink to less than four
/// fifths of their size: a long title on a ribbon that keeps clear of its window's close button.
/// </summary>
public sealed class RibbonFlowers : Component
{
    const float LeastShare = 0.8f;

    protected override void OnLateUpdate()
    {
        if (Node.Get<RowLayout>() is not { } row || Node.GetInChildren<Text>() is not { } words)
            return;
        // Looked at every frame: counted by index, so that a still window allocates nothing.
        var children = Node.Children;
        var beside = 0f;
        for (var i = 0; i < children.Count; i++)
            if (children[i] != words.Node)
                beside += children[i].Width + row.Spacing;
        var room = Math.Min(Node.MaxSize.X, Node.Parent?.Width ?? float.PositiveInfinity) - row.Padding.Horizontal;
        var shown = words.PreferredWidth * LeastShare <= room - beside;
        for (var i = 0; i < children.Count; i++)
            if (children[i] != words.Node && children[i].Active != shown)
                children[i].Active = shown;
    }
}
