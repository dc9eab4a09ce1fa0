using System.Text.RegularExpressions;

namespace Cardvale.Testing;

// What a person sees wrong on a screen that the layout alone does not say: a word in the other language, letters
// that spill out of their plate, a button hidden under something, a text or a button too small to read or to hit,
// and a see-through box that nothing asked for. Each flaw names its rule first, then the text and the node.
public sealed partial class Driver
{
    /// <summary>Words that stay in Latin letters on a Thai screen: names of services and the game, and short marks.</summary>
    static readonly HashSet<string> latinWords =
    [
        "LINE",
        "Google",
        "Facebook",
        "VIP",
        "GM",
        "LV",
        "Cardvale",
        "Lumora",
        "OTP",
        "ID",
        // The mark before a chest's number in the inbox, in either language.
        "id",
        "BB",
        "SB",
        "OK",
    ];

    const float LeastTextUnits = 18;
    const float LeastControlUnits = 44;
    const float LeastContrast = 1.5f;

    // Small bold figures over a bright fill need more than words on a plate: the rule of thumb for large text.
    const float LeastFigureContrast = 3f;

    /// <summary>
    /// Texts in the other language than the screen's. What players wrote keeps its own letters: a text shown
    /// literally, not as markup (a name, a chat line), and a player's name written into a sentence.
    /// </summary>
    IEnumerable<string> WrongLanguage()
    {
        var names = PlayersWords();
        foreach (
            var text in VisibleTexts().Where(text => text.Rich && text.Node.GetInAncestors<InItsOwnLanguage>() is null)
        )
        {
            var plain = text.PlainText;
            foreach (var name in names)
                plain = plain.Replace(name, " ", StringComparison.Ordinal);
            if (Language == "en" && ThaiLetter().IsMatch(plain))
                yield return $"Thai text on an English screen \"{text.PlainText}\" at {text.Node.Path}";
            else if (
                Language == "th"
                && LatinWord().Matches(plain).FirstOrDefault(word => !latinWords.Contains(word.Value)) is { } word
            )
                yield return $"English word \"{word.Value}\" on a Thai screen in \"{text.PlainText}\" at {text.Node.Path}";
        }
    }

    /// <summary>The words of players' names that the game knows and of the texts on screen that players wrote.</summary>
    List<string> PlayersWords()
    {
        IEnumerable<string> written = VisibleTexts()
            .Where(text => !text.Rich)
            .Select(text => text.PlainText)
            .Concat(Stage.FindAll<InputField>().Select(field => field.Value));
        if (Game.Exists)
            written = written.Concat(
                Game.GetInstance().UserCache.UserDisplay.Get().Values.Select(user => user.display_name)
            );
        return
        [
            .. written
                .SelectMany(words => words.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(word => word.Length > 1)
                .Distinct()
                .OrderByDescending(word => word.Length),
        ];
    }

    /// <summary>Letters that leave the nearest drawn piece around them, a plate, a frame or a button, or the screen.</summary>
    IEnumerable<string> InkOutside()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var text in VisibleTexts())
        {
            var ink = OnScreen(text.Node, text.LinesArea);
            // Letters wholly beyond the screen, of a window that waits to slide in say, are not seen at all.
            if (
                ink is not { Width: > 1, Height: > 1 }
                || ink.Intersect(screen) is not { Width: > 1, Height: > 1 }
                || IsMoving(text.Node)
            )
                continue;
            // Line boxes leave room for the marks above and below: so much of them may reach past a tight plate.
            var marks = text.ShownSize * 0.3f * UnitsPerLocal(text.Node) * Screen.PixelsPerUnit;
            var allowed = new Vector2(1.5f, marks);
            if (!Encloses(screen, ink, allowed))
            {
                yield return $"Text off screen \"{text.PlainText}\" at {text.Node.Path}";
                continue;
            }
            if (CutBy(text.Node, Unclipped(text.Node, text.LinesArea), allowed) is { } frame)
            {
                yield return $"Text cut by its frame \"{text.PlainText}\" at {text.Node.Path}, by {frame.Path}";
                continue;
            }
            if (DrawnAround(text.Node) is not { } plate || IsTicking(text.Node))
                continue;
            // A plate inside a list is judged as laid out, before the list's view clips it: a row that the view cuts
            // still holds its words. Words that scroll inside a plate pass its edges as the list moves.
            var scrolls = ScrollsWithin(text.Node, plate);
            var area = scrolls ? OnScreen(plate, plate.Rect) : Unclipped(plate, plate.Rect);
            if (!Encloses(area, scrolls ? ink : Unclipped(text.Node, text.LinesArea), allowed))
                yield return $"Text leaves its plate \"{text.PlainText}\" at {text.Node.Path}, beyond {plate.Path} ({Where(ink)} outside {Where(area)})";
        }
    }

    /// <summary>
    /// A piece that slides, a tip coming in from the side or leaving by it say, caught across the screen's edge: the
    /// picture shows neither where the piece rests nor that it has gone. Once it rests, words of it left off the screen
    /// are found as any others are.
    /// </summary>
    static IEnumerable<string> PiecesSlidingAcrossTheEdge()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var slide in Stage.FindAll<MovingObject>())
        {
            var node = slide.Node;
            if (slide.IsMoving is null || !node.ActiveInHierarchy || CanvasGroup.At(node).Alpha <= 0.05f)
                continue;
            var area = OnScreen(node, node.Rect);
            if (area.Intersect(screen) is { Width: > 1, Height: > 1 } && !Encloses(screen, area, new Vector2(1.5f)))
                yield return $"Piece pictured sliding across the screen's edge at {node.Path}";
        }
    }

    /// <summary>
    /// Words whose colour stands too close to the plate, the button or the bar that they are written on: quiet words
    /// on a gold button, say. Only a plate of one solid colour or gradient is judged; words laid on a picture inside
    /// it, a badge's number say, are not.
    /// </summary>
    IEnumerable<string> FaintTexts()
    {
        foreach (var text in VisibleTexts().Where(text => !IsMoving(text.Node)))
            if (
                // Words coloured by their markup are shown in that colour, not the text's own.
                !(text.Rich && text.Value.Contains("color=", StringComparison.Ordinal))
                && text.Node.Parent is { } parent
                && DrawnAround(parent) is { } plate
                && plate.Get<Shape>() is { Style.Fill: var fill } shape
                && IsVisible(shape)
                && !IsBackdrop(plate, OnScreen(plate, plate.Rect))
                && Math.Min(fill.Top.A, fill.Bottom.A) * shape.Color.A >= 0.9f
                && Contrast(text.Color, FillBehind(text, plate, fill)) < LeastContrast
                && !OnAPicture(text, plate)
            )
                yield return $"Text hard to read \"{text.PlainText}\" at {text.Node.Path}, on {plate.Path}";
    }

    /// <summary>
    /// Figures written on a gauge whose letters over the gauge's fill barely stand out from it: cream on a gold or a
    /// bright green fill, say, which a dark rim round the letters does not make readable.
    /// </summary>
    IEnumerable<string> FiguresFaintOnFills()
    {
        foreach (var text in VisibleTexts().Where(text => !IsMoving(text.Node)))
        {
            if (
                text.Node.GetInAncestors<Gauge>() is not { } gauge
                || gauge.Node.Find("Fill") is not { } fill
                || fill.Get<Shape>() is not { Style.Fill: var colour } shape
                || !IsVisible(shape)
            )
                continue;
            // Figures on a plate of their own laid over the bar are judged against that plate, as any words are.
            if (
                DrawnAround(text.Node) is { } plate
                && plate != fill
                && plate != gauge.Node
                && plate.IsWithin(gauge.Node)
            )
                continue;
            var ink = OnScreen(text.Node, text.LinesArea);
            var over = ink.Intersect(OnScreen(fill, fill.Rect));
            // Letters that reach the fill by less than half a letter's width are judged by the well around them.
            if (over.Width < ink.Height * 0.3f || over.Height < ink.Height * 0.5f)
                continue;
            var behind = Color.Lerp(colour.Top, colour.Bottom, 0.5f);
            if (Contrast(text.Color, behind) < LeastFigureContrast)
                yield return $"Figure hard to read on its gauge's fill \"{text.PlainText}\" at {text.Node.Path}";
        }
    }

    // A percent sign stands against its number everywhere in the game, in both languages: "5 %" on one screen beside
    // "5%" on the next reads as two ways of counting.
    IEnumerable<string> SignsApartFromNumbers()
    {
        foreach (var text in VisibleTexts())
            if (NumberSpacedFromSign().IsMatch(text.PlainText))
                yield return $"Percent sign set apart from its number \"{text.PlainText}\" at {text.Node.Path}";
    }

    [GeneratedRegex(@"\d\s+%")]
    private static partial Regex NumberSpacedFromSign();

    // The colour of a plate's face at the height of the words' middle: gold words can hold on a bright face's dark foot
    // and fade into its light top.
    static Color FillBehind(Text text, Node plate, Gradient fill)
    {
        var face = Unclipped(plate, plate.Rect);
        var middle = Unclipped(text.Node, text.LinesArea).Center.Y;
        return Color.Lerp(
            fill.Top,
            fill.Bottom,
            face.Height > 0 ? Math.Clamp((middle - face.Min.Y) / face.Height, 0, 1) : 0.5f
        );
    }

    // Whether a picture drawn inside the plate, beside the words' own line of nodes, lies under their middle.
    static bool OnAPicture(Text text, Node plate)
    {
        var middle = OnScreen(text.Node, text.LinesArea).Center;
        foreach (var image in plate.GetAllInChildren<Image>())
            if (
                IsVisible(image)
                && image.Sprite is not null
                && !text.Node.IsWithin(image.Node)
                && OnScreen(image.Node, image.Node.Rect).Contains(middle)
            )
                return true;
        return false;
    }

    static float Contrast(Color a, Color b) => Color.Contrast(a, b);

    static bool IsTicking(Node text) => text.GetInAncestors<Ticker>() is not null;

    static bool ScrollsWithin(Node text, Node plate)
    {
        for (var above = text.Parent; above is not null && above != plate; above = above.Parent)
            if (above.Get<ScrollView>() is not null)
                return true;
        return false;
    }

    /// <summary>
    /// The frame that clips a part of a text away: the nearest one round it that cuts what it holds, unless it is a
    /// list's view, whose rows pass its edges as it scrolls, or a ticker's. Letters that it hides whole are not seen.
    /// </summary>
    static Node? CutBy(Node text, Rect ink, Vector2 allowed)
    {
        for (var around = text.Parent; around is not null; around = around.Parent)
        {
            if (around.Get<Clip>() is not { IsRunning: true })
                continue;
            if (around.Parent?.Get<ScrollView>() is not null || around.Get<Ticker>() is not null)
                return null;
            var frame = Unclipped(around, around.Rect);
            return ink.Intersect(frame) is { Width: > 1, Height: > 1 } && !Encloses(frame, ink, allowed)
                ? around
                : null;
        }
        return null;
    }

    /// <summary>
    /// A control that a list's view cuts along a way that the view does not scroll, where no drag brings the rest of it
    /// into sight: a tile taller than a sideways row, say. Cut along the way that it scrolls, it is only passing by.
    /// </summary>
    IEnumerable<string> ControlsCutByViews()
    {
        foreach (var control in Stage.FindAll<Control>())
        {
            var node = control.Node;
            if (
                !IsShown(control)
                || IsMoving(node)
                || node.Parent?.GetInAncestors<ScrollView>() is not { Content: { } content } view
                || !node.IsWithin(content)
            )
                continue;
            var (area, shown) = (Unclipped(node, node.Rect), OnScreen(view.Viewport, view.Viewport.Rect));
            if (area.Intersect(shown) is not { Width: > 1, Height: > 1 })
                continue;
            var range = view.Range;
            for (var axis = 0; axis < 2; axis++)
                if (range[axis] < 1 && (area.Min[axis] < shown.Min[axis] - 2 || area.Max[axis] > shown.Max[axis] + 2))
                {
                    yield return $"Control cut by a view that does not scroll at {node.Path}, by {view.Viewport.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// The tiles of a sideways row that leave much of its view empty and gather at one end of it, where the window
    /// lays out the rest about its middle: a table of five rewards left of the middle of a wide dialog.
    /// </summary>
    IEnumerable<string> RowsGatheredAside()
    {
        foreach (var view in Stage.FindAll<ScrollView>())
        {
            if (
                !view.Horizontal
                || view.Vertical
                || view.Range.X >= 1
                || view.Content is not { ActiveInHierarchy: true } content
                || IsMoving(content)
            )
                continue;
            var tiles = content
                .Children.Where(child => child.ActiveInHierarchy)
                .Select(child => child.WorldRect)
                .ToList();
            if (tiles.Count == 0)
                continue;
            var shown = view.Viewport.WorldRect;
            var (left, right) = (tiles.Min(tile => tile.Min.X), tiles.Max(tile => tile.Max.X));
            var spare = shown.Width - (right - left);
            if (
                spare > 0.05f * shown.Width
                && MathF.Abs((left + right) / 2 - shown.Center.X) > spare / 4
                && StandsInTheMiddle(view.Node)
            )
                yield return $"Tiles gathered at one end of their row at {content.Path}";
        }
    }

    /// <summary>
    /// Whether a piece stands in the middle of what holds it, the first holder wider than itself: a row of rewards
    /// across a dialog does, a strip of packs between a button and a count does not.
    /// </summary>
    static bool StandsInTheMiddle(Node piece)
    {
        var area = piece.WorldRect;
        for (var holder = piece.Parent; holder is not null; holder = holder.Parent)
            if (holder.WorldRect is { } room && room.Width > 1.1f * area.Width)
                return MathF.Abs(room.Center.X - area.Center.X) < 0.02f * room.Width;
        return false;
    }

    /// <summary>
    /// A picture drawn over the letters of a text of its own window: a frame that reaches over a title, a mark laid on
    /// a label. A picture behind the text is drawn before it, and these cover it as they should: one in a window opened
    /// over it, a popover such as a list dropped open, a guide's step over the table it explains, and an effect, a
    /// splash or a burst of light, that plays over what it marks for a moment.
    /// </summary>
    IEnumerable<string> PicturesOverTexts()
    {
        var drawn = Stage.FindAll<Graphic>().Where(graphic => IsVisible(graphic) && !IsMoving(graphic.Node)).ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not Text { Value: not "" } text)
                continue;
            // Only the middle of the line holds the letters' bodies.
            if (Letters(text, 0.25f) is not { Width: > 1, Height: > 1 } letters)
                continue;
            var layer = LayerOf(text.Node);
            for (var j = i + 1; j < drawn.Count; j++)
                if (
                    drawn[j] is Image { Sprite: not null } picture
                    && !IsGlow(picture)
                    && PopoverOf(picture.Node) == PopoverOf(text.Node)
                    && picture.Node.GetInAncestors<TutorialStep>() is null
                    && LayerOf(picture.Node) == layer
                    && !text.Node.IsWithin(picture.Node)
                    && OnScreen(picture.Node, picture.Node.Rect).Intersect(letters) is { } both
                    && both.Height > letters.Height * 0.5f
                    && both.Width > Math.Min(letters.Width * 0.2f, 12)
                )
                {
                    yield return $"Picture over text \"{text.PlainText}\" at {text.Node.Path}, by {picture.Node.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// A button that floats over every window, as the console's does on a test server, laid on a control of any screen
    /// beneath, or on a window's frame, its corner say where a narrow screen brings the window out to the edges. The
    /// tester may drag it aside, but where it starts it must leave every screen's controls and windows free.
    /// </summary>
    IEnumerable<string> FloatersOverControls()
    {
        var shown = ShownControls();
        var windows = Stage
            .FindAll<DialogFrame>()
            .Where(frame => frame.Shows && !IsMoving(frame.Node))
            .Select(frame => (frame.Node, Area: OnScreen(frame.Node, frame.Node.Rect)))
            // A scene that takes the whole screen, such as a reward's reveal, is beneath the button as the screen is.
            .Where(window => !IsBackdrop(window.Node, window.Area))
            .ToList();
        foreach (var (floater, area) in shown.Where(control => control.Node.Get<Draggable>() is not null))
        {
            foreach (var (node, under) in shown)
                if (node.Root != floater.Root && under.Intersect(area) is { Width: > 4, Height: > 4 })
                    yield return $"Floating button over a control at {node.Path} by {floater.Path}";
            foreach (var (window, under) in windows)
                if (window.Root != floater.Root && under.Intersect(area) is { Width: > 4, Height: > 4 })
                    yield return $"Floating button over a window at {window.Path} by {floater.Path}";
        }
    }

    /// <summary>
    /// A control whose middle something else covers: a banner, a bubble or a picture drawn later in its own window, a
    /// bar of a window opened before its own and drawn above it, such as the lobby's top bar over a menu that takes the
    /// screen, or a window opened over a popup window that neither dims nor blocks the screen, such as a panel laid on
    /// another. A window opened later covers the screen's bars and scenes as it is meant to, and so do a popover, such
    /// as a list dropped open, whatever dims or blocks the whole screen, and the guides and tools over every window.
    /// </summary>
    IEnumerable<string> CoveredControls()
    {
        var order = Canvas.DrawOrder();
        var front = FrontCanvas(order);
        var laid = new LaidOver(order);
        foreach (var (node, area) in ShownControls())
        {
            var hit = HitTest.At(area.Center);
            // What lets the pointer through, a banner say, still hides the control that it is drawn on; a ground that
            // takes most of the screen, a table's felt, lies beneath all the rest.
            if ((hit is null || hit.IsWithin(node)) && !IsGround(area) && laid.On(node, area) is { } piece)
                yield return $"Control covered by a window opened over it at {node.Path} by {piece.Path}";
            if (
                hit is null
                || hit.IsWithin(node)
                || node.IsWithin(hit)
                // Cards fanned in a row are controls that cover each other on purpose.
                || (hit.Parent == node.Parent && hit.Get<Control>() is not null)
                || PopoverOf(hit) is not null
                || CoversAll(hit)
            )
                continue;
            if (LayerOf(hit) is not { } above || above == LayerOf(node))
                yield return $"Control covered at {node.Path} by {hit.Path}";
            else if (above.Layer == SortingLayer.Tutorial)
                continue;
            else if (!Older(hit, node))
            {
                // A window opened later that neither dims nor takes the screen lies over what is still live beneath
                // it: a strip or a banner laid on a menu's buttons, a panel on another.
                if (!TakesScreen(hit.Root))
                    yield return $"Control covered by a window opened over it at {node.Path} by {hit.Path}";
            }
            else if (order.IndexOf(CanvasOf(node)!) >= front)
                yield return $"Control covered at {node.Path} by {hit.Path}";
        }
    }

    /// <summary>
    /// A dialog's control under a piece of a later window that is no dialog and neither dims nor takes the screen, such
    /// as a purchase's announcement at the screen's foot laid over a shop's last row of prices. The banner lets the
    /// pointer through, so the control still answers where it is pressed, but the eye no longer finds it there.
    /// </summary>
    IEnumerable<string> DialogControlsUnderBanners()
    {
        var order = Canvas.DrawOrder();
        Dictionary<Node, bool> takes = [];
        var pieces = Stage
            .FindAll<Graphic>()
            .Where(graphic =>
                graphic is not Text
                && IsVisible(graphic)
                && IsDrawn(graphic)
                && !IsMoving(graphic.Node)
                && !IsPopup(graphic.Node)
                && PopoverOf(graphic.Node) is null
                && CanvasOf(graphic.Node) is { RootCanvas.Layer: not SortingLayer.Tutorial }
            )
            .Select(graphic =>
                (graphic.Node, Canvas: CanvasOf(graphic.Node)!, Area: OnScreen(graphic.Node, graphic.Node.Rect))
            )
            .Where(piece =>
                piece.Area is { Width: > 1, Height: > 1 }
                && !IsBackdrop(piece.Node, piece.Area)
                && !(
                    takes.TryGetValue(piece.Node.Root, out var screen)
                        ? screen
                        : takes[piece.Node.Root] = TakesScreen(piece.Node.Root)
                )
            )
            .ToList();
        if (pieces.Count == 0)
            yield break;
        foreach (var (node, area) in ShownControls())
        {
            if (!IsPopup(node) || CanvasOf(node) is not { } canvas)
                continue;
            var below = order.IndexOf(canvas);
            var over = pieces.FirstOrDefault(piece =>
                piece.Node.Root != node.Root
                && order.IndexOf(piece.Canvas) > below
                && Older(node, piece.Node)
                && piece.Area.Intersect(area) is { Width: > 4, Height: > 4 }
            );
            if (over.Node is not null)
                yield return $"Dialog's control under a banner at {node.Path} by {over.Node.Path}";
        }
    }

    /// <summary>
    /// A control beneath a panel that opens beside the controls round it and stays open while they are live, such as
    /// the raise's amounts over a free seat's invite button: hidden for as long as the panel shows, whether or not the
    /// panel takes the pointer.
    /// </summary>
    IEnumerable<string> ControlsUnderPanelsBeside()
    {
        var panels = Stage
            .FindAll<Popover>()
            .Where(popover => popover.Beside && popover.Node.ActiveInHierarchy && Seen(popover.Node))
            .Select(popover => (popover.Node, Area: OnScreen(popover.Node, popover.Node.Rect)))
            .ToList();
        if (panels.Count == 0)
            yield break;
        foreach (var (node, area) in ShownControls())
        foreach (var (panel, over) in panels)
            if (
                !node.IsWithin(panel)
                && over.Contains(area.Center)
                && LayerOf(node) == LayerOf(panel)
                && DrawnAfter(panel, node)
            )
                yield return $"Control covered by a panel open beside it at {node.Path} by {panel.Path}";
    }

    static bool Seen(Node node) => CanvasGroup.At(node).Alpha > 0.05f;

    /// <summary>Whether one node of a window is drawn after another, as their places in its tree give it.</summary>
    static bool DrawnAfter(Node later, Node earlier)
    {
        var (a, b) = (Lineage(later), Lineage(earlier));
        for (var i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i])
                return a[i].SiblingIndex > b[i].SiblingIndex;
        return a.Count > b.Count;
    }

    static List<Node> Lineage(Node node)
    {
        List<Node> line = [];
        for (Node? at = node; at is not null; at = at.Parent)
            line.Insert(0, at);
        return line;
    }

    /// <summary>
    /// Words of a window that a piece of a window opened after it covers, drawn above it without dimming or taking the
    /// screen: a strip over a menu's labels, a badge over a tile's name. A marquee runs on beneath such a banner.
    /// </summary>
    IEnumerable<string> CoveredTexts()
    {
        var laid = new LaidOver(Canvas.DrawOrder());
        foreach (var text in CoverableTexts())
        {
            if (Letters(text) is { Width: > 1, Height: > 1 } letters && laid.On(text.Node, letters) is { } piece)
                yield return $"Text covered by a window opened over it \"{text.PlainText}\" at {text.Node.Path}, by {piece.Path}";
        }
    }

    IEnumerable<Text> CoverableTexts() => VisibleTexts().Where(text => !IsMoving(text.Node) && !IsTicking(text.Node));

    static bool IsGround(Rect area) => area.Width * area.Height > Screen.Pixels.X * Screen.Pixels.Y / 2;

    /// <summary>
    /// The pieces that windows draw over older ones while the screen beneath stays live: those of a window that neither
    /// dims nor takes the screen, outside the guides and tools over every window and a popover such as a list dropped
    /// open.
    /// </summary>
    sealed class LaidOver
    {
        readonly List<Canvas> order;
        readonly List<(Node Node, Canvas Canvas, Rect Area)> pieces = [];

        // Beneath a window that dims or takes the screen, the lobby is no longer live: what lies over it there is seen
        // through the shade, if at all.
        readonly int front;

        public LaidOver(List<Canvas> order)
        {
            this.order = order;
            front = FrontCanvas(order);
            Dictionary<Node, bool> takes = [];
            foreach (var graphic in Stage.FindAll<Graphic>())
            {
                if (graphic is Text || !IsVisible(graphic) || !IsDrawn(graphic) || IsMoving(graphic.Node))
                    continue;
                var node = graphic.Node;
                if (PopoverOf(node) is not null || CanvasOf(node) is not { } canvas)
                    continue;
                if (canvas.RootCanvas.Layer == SortingLayer.Tutorial)
                    continue;
                var area = OnScreen(node, node.Rect);
                if (area is not { Width: > 1, Height: > 1 } || IsBackdrop(node, area))
                    continue;
                if (!takes.TryGetValue(node.Root, out var screen))
                    takes[node.Root] = screen = TakesScreen(node.Root);
                if (!screen)
                    pieces.Add((node, canvas, area));
            }
        }

        /// <summary>
        /// The first such piece drawn over an area, in pixels, of a node of the scene or of one of its bars, opened
        /// before the piece's window, where no window that takes the screen stands between them. What a panel, a
        /// table's list of quests say, lays over the scene is judged as a panel dropped over it.
        /// </summary>
        public Node? On(Node node, Rect area, Node? of = null)
        {
            if (IsPopup(node) || CanvasOf(node) is not { } canvas)
                return null;
            var below = order.IndexOf(canvas);
            if (below < front)
                return null;
            foreach (var (piece, above, shown) in pieces)
                if (
                    piece.Root != node.Root
                    && (of is null || piece.Root == of)
                    && !(IsScene(node.Root) && IsPanel(piece))
                    && order.IndexOf(above) > below
                    && Older(node, piece)
                    && shown.Intersect(area) is { Width: > 4, Height: > 4 }
                )
                    return piece;
            return null;
        }

        /// <summary>Whether a piece of a window lies over a control or the letters of a text of the screen beneath.</summary>
        public bool Covers(Node window, List<(Node Node, Rect Area)> controls, IEnumerable<Text> texts) =>
            controls.Any(control => On(control.Node, control.Area, window) is not null)
            || texts.Any(text =>
                Letters(text) is { Width: > 1, Height: > 1 } letters && On(text.Node, letters, window) is not null
            );
    }

    /// <summary>
    /// A dialog's title ribbon, or a window's heading, that a piece of a window opened before it covers, an eighth of its
    /// height or more, drawn above it: the lobby's top bar, raised to show the currencies, over the title of a window
    /// that reaches too high, even where it hides only the ribbon's trim and points above the words, or an announcement
    /// over a scene's heading.
    /// The tools and guides over every window cover it as they should.
    /// </summary>
    static IEnumerable<string> CoveredTitles()
    {
        var order = Canvas.DrawOrder();
        var drawn = Stage
            .FindAll<Graphic>()
            .Where(graphic => graphic is not Text && IsVisible(graphic) && IsDrawn(graphic))
            .Select(graphic => (Graphic: graphic, Canvas: CanvasOf(graphic.Node)))
            .ToList();
        foreach (var title in Headline.ShownTitles().Where(title => !IsMoving(title)))
        {
            if (CanvasOf(title) is not { } canvas)
                continue;
            var ribbon = OnScreen(title, title.Rect);
            var below = order.IndexOf(canvas);
            foreach (var (graphic, above) in drawn)
                if (
                    above is not null
                    && order.IndexOf(above) > below
                    && above.RootCanvas.Layer != SortingLayer.Tutorial
                    && Older(graphic.Node, title)
                    && OnScreen(graphic.Node, graphic.Node.Rect) is var area
                    && !IsBackdrop(graphic.Node, area)
                    && area.Intersect(ribbon) is var both
                    && both.Height >= ribbon.Height / 8
                    && both.Width > ribbon.Width * 0.2f
                )
                {
                    yield return $"Title covered at {title.Path} by {graphic.Node.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// The frames that show a scene taking the whole screen, each with its window and the place of its canvas in the
    /// order the canvases are drawn.
    /// </summary>
    static IEnumerable<(DialogFrame Scene, Node Window, int Depth)> ScenesTakingTheScreen(List<Canvas> order)
    {
        foreach (var scene in Stage.FindAll<DialogFrame>().Where(frame => frame.HidesEvery && frame.Shows))
            if (CanvasOf(scene.Node) is { } mine && TakesScreen(scene.Node.Root))
                yield return (scene, scene.Node.Root, order.IndexOf(mine.RootCanvas));
    }

    /// <summary>
    /// A bar of a window opened before a scene that takes the whole screen, a reward's reveal say, drawn over the scene
    /// and its dimming: it stands undimmed over what the scene alone should show. Bars beneath the dimming are dimmed
    /// with the rest; windows opened over the scene, and the tools over every window, stand above it as they should.
    /// </summary>
    static IEnumerable<string> BarsOverScenes()
    {
        var order = Canvas.DrawOrder();
        foreach (var (scene, window, depth) in ScenesTakingTheScreen(order))
        {
            var bar = Stage
                .FindAll<Graphic>()
                .FirstOrDefault(graphic =>
                    graphic.Node.Root != window
                    && IsVisible(graphic)
                    && IsDrawn(graphic)
                    && Older(graphic.Node, scene.Node)
                    && CanvasOf(graphic.Node) is { } canvas
                    && canvas.RootCanvas.Layer != SortingLayer.Tutorial
                    && order.IndexOf(canvas) > depth
                    && OnScreen(graphic.Node, graphic.Node.Rect) is { Width: > 1, Height: > 1 } area
                    && area.Intersect(new(default, Screen.Pixels)) is { Width: > 1, Height: > 1 }
                );
            if (bar is not null)
                yield return $"Bar over a scene that takes the screen at {bar.Node.Path}, over {scene.Node.Path}";
        }
    }

    /// <summary>
    /// A bar along the screen's top or foot, the lobby's top bar or bottom bar or a table's top bar say, of a window
    /// opened before a scene that takes the whole screen, drawn beneath the scene and seen through its see-through
    /// dimming: the scene should stand alone, and the bar give way to it. A solid ground drawn over the bar covers it
    /// whole, as a scene with a backdrop of its own does.
    /// </summary>
    static IEnumerable<string> BarsThroughDims()
    {
        var order = Canvas.DrawOrder();
        foreach (var (scene, window, depth) in ScenesTakingTheScreen(order))
        {
            var bar = Stage
                .AllNodes()
                .FirstOrDefault(node =>
                    node.Root != window
                    && node.ActiveInHierarchy
                    && Older(node, scene.Node)
                    && IsBar(node)
                    && CanvasOf(node) is { } canvas
                    && canvas.RootCanvas.Layer != SortingLayer.Tutorial
                    && order.IndexOf(canvas) is var beneath
                    && beneath < depth
                    && ShowsSomething(node)
                    && !CoveredBetween(order, beneath, depth)
                );
            if (bar is not null)
                yield return $"Bar seen through the dimming of a scene that takes the screen at {bar.Path}, beneath {scene.Node.Path}";
        }
    }

    /// <summary>
    /// A strip along the whole of the screen's top or foot, at least as wide as most of the screen and no higher than a
    /// quarter of it: a window's backdrop or a table's felt is higher.
    /// </summary>
    static bool IsBar(Node node)
    {
        var area = OnScreen(node, node.Rect);
        var screen = Screen.Pixels;
        var edge = 2 * Screen.PixelsPerUnit;
        return area.Width >= screen.X * 0.6f
            && area.Height > 1
            && area.Height <= screen.Y / 4
            && (area.Min.Y <= edge || area.Max.Y >= screen.Y - edge);
    }

    /// <summary>Whether anything of a node, itself or a piece on it, shows on the screen.</summary>
    static bool ShowsSomething(Node node) =>
        node.GetAllInChildren<Graphic>()
            .Any(graphic =>
                graphic.Node.ActiveInHierarchy
                && IsVisible(graphic)
                && IsDrawn(graphic)
                && OnScreen(graphic.Node, graphic.Node.Rect) is { Width: > 1, Height: > 1 }
            );

    /// <summary>Whether a solid ground over the whole screen is drawn by a canvas above one place in the order, up to another.</summary>
    static bool CoveredBetween(List<Canvas> order, int above, int upTo) =>
        Stage
            .FindAll<Graphic>()
            .Any(graphic =>
                IsVisible(graphic)
                && CanvasOf(graphic.Node) is { } canvas
                && order.IndexOf(canvas) is var at
                && at > above
                && at <= upTo
                && graphic switch
                {
                    Shape { Style: var style } => IsSolid(style, graphic.Color.A * CanvasGroup.At(graphic.Node).Alpha),
                    Image image => image.Sprite is not null && !IsGlow(image),
                    _ => false,
                }
                && IsBackdrop(graphic.Node, OnScreen(graphic.Node, graphic.Node.Rect))
            );

    /// <summary>
    /// A see-through plate laid inside a button over the whole of it, as a cover over a locked feature once was: a dark
    /// box shows round the button's picture, where the button's own disabled look greys it. The button's own face,
    /// drawn on the button itself, is none.
    /// </summary>
    static IEnumerable<string> CoversOverButtons()
    {
        foreach (var shape in Stage.FindAll<Shape>())
        {
            if (
                !IsVisible(shape)
                || !IsDrawn(shape)
                || !IsSeeThrough(shape.Style, shape.Color.A * CanvasGroup.At(shape.Node).Alpha)
                || shape.Node.Parent?.GetInAncestors<Control>() is not { } button
            )
                continue;
            var whole = OnScreen(button.Node, button.Node.Rect);
            var cover = OnScreen(shape.Node, shape.Node.Rect).Intersect(whole);
            if (
                whole is { Width: > 1, Height: > 1 }
                && !IsBackdrop(button.Node, whole)
                && cover.Width * cover.Height >= 0.8f * whole.Width * whole.Height
                // A tile's own plate lies beneath its picture; a cover is drawn over it.
                && button
                    .Node.GetAllInChildren<Image>()
                    .Any(picture =>
                        IsVisible(picture)
                        && picture.Sprite is not null
                        && !picture.Node.IsWithin(shape.Node)
                        && DrawnAfter(shape.Node, picture.Node)
                        && OnScreen(picture.Node, picture.Node.Rect).Overlaps(cover)
                    )
            )
                yield return $"See-through cover over a button at {shape.Node.Path}";
        }
    }

    /// <summary>
    /// A window's card, in the gold-trimmed frame of a dialog and with the close button on its corner, that has no
    /// title ribbon: a card of its own making beside the kit's dialogs, whose heading is only gold words inside it.
    /// </summary>
    static IEnumerable<string> UntitledWindows()
    {
        foreach (var shape in Stage.FindAll<Shape>())
            if (
                shape.Style == Theme.Window
                && IsVisible(shape)
                && shape.Node.Find("close") is { ActiveInHierarchy: true }
                && shape.Node.Find("Title") is not { ActiveInHierarchy: true }
            )
                yield return $"Window without a title ribbon at {shape.Node.Path}";
    }

    /// <summary>
    /// A window's close button on its frame's corner where the window reaches the band of the screen's top bar, as one
    /// nearly as high as the screen does: there the button stands at the screen's edge among the bar's round buttons,
    /// and reads as one of them. Moved in from the corner, it reads as the window's own.
    /// </summary>
    static IEnumerable<string> ClosesInTheTopBand()
    {
        foreach (var shape in Stage.FindAll<Shape>())
        {
            if (
                shape.Style != Theme.Window
                || !IsVisible(shape)
                || shape.Node.Find("close") is not { ActiveInHierarchy: true } close
            )
                continue;
            var (window, button) = (InPixels(shape.Node.WorldRect), InPixels(close.WorldRect));
            var units = Screen.PixelsPerUnit;
            // On the corner: the button's middle within a third of its width of the frame's top edge.
            if (
                window.Min.Y < TopBand * units
                && Math.Abs(button.Center.Y - window.Min.Y) < button.Width / 3
                && button.Max.X > window.Max.X - button.Width / 3
            )
                yield return $"Close button on its window's corner in the top bar's band at {close.Path}";
        }
    }

    /// <summary>Canvas units from the top that the screen's top bar takes.</summary>
    const float TopBand = 84;

    /// <summary>
    /// A window's control laid on the end of its title ribbon: a long title widens the ribbon to the window's edges,
    /// where the button on the corner stands over its ornament, and a link set in the ribbon's band beside it runs into
    /// its point where the window is narrow or the words long.
    /// </summary>
    static IEnumerable<string> ControlsOnRibbons()
    {
        foreach (var shape in Stage.FindAll<Shape>())
        {
            if (
                shape.Style != Theme.Window
                || !IsVisible(shape)
                || shape.Node.Find("Title") is not { ActiveInHierarchy: true } title
            )
                continue;
            var ribbon = OnScreen(title, title.Rect);
            foreach (var button in shape.Node.GetAllInChildren<Button>())
            {
                // Where a list's view cuts it, a control counts only as far as it shows.
                var control = button.Node;
                if (
                    control.ActiveInHierarchy
                    && !control.IsWithin(title)
                    && CanvasGroup.At(control).Alpha > 0.05f
                    && OnScreen(control, control.Rect) is { Width: > 1, Height: > 1 } area
                    && area.Overlaps(ribbon)
                )
                    yield return control.Name == "close"
                        ? $"Close button on its title ribbon at {control.Path}, over {title.Path}"
                        : $"Control on its title ribbon at {control.Path}, over {title.Path}";
            }
        }
    }

    /// <summary>
    /// A popup that came up beneath the dimmed backdrop of a window opened before it: its buttons cannot be pressed
    /// until the older window goes, so a picture of it shows what no player sees.
    /// </summary>
    IEnumerable<string> WindowsUnderOlderDims()
    {
        HashSet<Node> told = [];
        foreach (var (node, area) in ShownControls())
            if (
                IsPopup(node)
                && !told.Contains(node.Root)
                && HitTest.At(area.Center) is { } hit
                && hit.Root != node.Root
                && CoversAll(hit)
                && Older(hit, node)
                && told.Add(node.Root)
            )
                yield return $"Window opened beneath an older one's backdrop at {node.Path} by {hit.Path}";
    }

    /// <summary>
    /// A dialog whose window neither dims nor covers the screen beneath it: the older windows' buttons round it still
    /// show undimmed and take presses, as if the dialog were one more piece of the screen. A window that the window
    /// manager opens without a backdrop here, such as a slot's bet ranges over its machine, is meant to leave the
    /// screen live, as long as it stands clear of every button and word beneath it.
    /// </summary>
    IEnumerable<string> LiveAroundDialogs()
    {
        var order = Canvas.DrawOrder();
        List<(Node Node, Rect Area)>? controls = null;
        LaidOver? laid = null;
        HashSet<Node> told = [];
        foreach (var frame in Stage.FindAll<DialogFrame>().Where(frame => frame.Shows && !IsMoving(frame.Node)))
        {
            var window = frame.Node.Root;
            if (!IsPopup(frame.Node) || told.Contains(window) || TakesScreen(window))
                continue;
            controls ??= ShownControls();
            if (
                OpensWithoutBackdrop(window)
                && !(laid ??= new LaidOver(order)).Covers(window, controls, CoverableTexts())
            )
                continue;
            var depth = order.IndexOf(CanvasOf(frame.Node)!);
            foreach (var (node, area) in controls)
                if (
                    node.Root != window
                    && Older(node, frame.Node)
                    && CanvasOf(node) is { } canvas
                    && order.IndexOf(canvas) < depth
                    && canvas.RootCanvas.Layer != SortingLayer.Tutorial
                    && HitTest.At(area.Center) is { } hit
                    && hit.IsWithin(node)
                    && told.Add(window)
                )
                {
                    yield return $"Dialog leaves the screen beneath it live at {frame.Node.Path}, such as {node.Path}";
                    break;
                }
        }
    }

    // A window of the window manager's that it gives no backdrop in this scene.
    static bool OpensWithoutBackdrop(Node window) =>
        window.Name.StartsWith("Canvas", StringComparison.Ordinal)
        && UIManager.GetEntry(window.Name["Canvas".Length..]) is { } entry
        && !UIManager.GetsBackdrop(entry);

    /// <summary>
    /// A window pictured on its way in, half faded, grown or slid, where no window that takes the screen stands
    /// over it: no player stops to look at it so.
    /// </summary>
    static IEnumerable<string> WindowsComingIn()
    {
        var order = Canvas.DrawOrder();
        var front = FrontCanvas(order);
        return Stage
            .FindAll<TransitionUI>()
            .Where(way =>
                way.Node.ActiveInHierarchy
                && !way.IsClosing
                && CanvasGroup.At(way.Node).Alpha > 0.05f
                && IsMoving(way.Node)
                && CanvasOf(way.Node) is { } canvas
                && order.IndexOf(canvas) >= front
            )
            .Select(way => $"Window pictured on its way in at {way.Node.Path}");
    }

    /// <summary>
    /// A panel that drops a piece over a table without dimming it, such as a table's list of quests hanging from its
    /// top bar, laid over a control, a seat, the letters of a plate of the scene beneath or the edge of that plate, as a
    /// list once lay on the top of a poker table's pot. A dialog with its backdrop
    /// and a window that takes the whole screen are meant to cover what lies beneath them, and a panel covers the scene
    /// within its own frame, as a bar does; what it drops beyond that frame must leave the table in sight.
    /// </summary>
    IEnumerable<string> PanelsDroppedOver()
    {
        var plates = DroppedPlates();
        if (plates.Count == 0)
            yield break;
        // A seat must show whole, and a line's letters; a control's box may reach past what it draws, so a quarter of
        // it or its middle counts.
        var targets = ShownControls()
            .Select(control => (control.Node, control.Area, Kind: Under.Control))
            .Concat(
                Stage
                    .FindAll<ControlPlayerInfo>()
                    .Where(seat => seat.Node.ActiveInHierarchy)
                    .SelectMany(seat => SeatParts(seat.Node))
                    .Select(part => (Node: part, Area: OnScreen(part, part.Rect), Kind: Under.Seat))
            )
            .Concat(
                VisibleTexts()
                    .Select(text => (text.Node, Area: Letters(text), Kind: Under.Letters))
                    .Where(text => text.Area is { Width: > 1, Height: > 1 })
            )
            .Concat(WordPlates().Select(plate => (plate.Node, plate.Area, Kind: Under.Plate)))
            .Where(target => IsScene(target.Node.Root) && !IsMoving(target.Node))
            .ToList();
        var told = new HashSet<Node>();
        // A table's rim is its frame: a panel lies on the felt or beside the rail, and one across the rim cuts it in two.
        var rims = Stage
            .FindAll<TableRim>()
            .Where(rim => rim.IsRunning && IsScene(rim.Node.Root) && rim.Node.ActiveInHierarchy)
            .ToList();
        foreach (var plate in plates)
        foreach (var rim in rims)
            if (rim.Cuts(plate.Node.WorldRect) && told.Add(rim.Node))
                yield return $"Panel dropped across a table's rim at {rim.Node.Path} by {plate.Node.Path}";
        foreach (var plate in plates)
        foreach (var (node, under, kind) in targets)
            if (
                plate.Area.Intersect(under) is { Width: > 4, Height: > 4 } both
                && kind switch
                {
                    Under.Seat or Under.Plate => true,
                    Under.Letters => both.Height > under.Height * 0.5f && both.Width > Math.Min(under.Width * 0.2f, 12),
                    _ => both.Width * both.Height >= under.Width * under.Height / 4
                        || plate.Area.Contains(under.Center),
                }
                && told.Add(node)
            )
                yield return kind switch
                {
                    Under.Letters => $"Text covered by a panel dropped over it at {node.Path} by {plate.Node.Path}",
                    Under.Plate => $"Plate covered by a panel dropped over it at {node.Path} by {plate.Node.Path}",
                    _ => $"Control covered by a panel dropped over it at {node.Path} by {plate.Node.Path}",
                };
    }

    enum Under
    {
        Control,
        Seat,
        Letters,
        Plate,
    }

    /// <summary>
    /// The plates at rest that hold words of their own, such as a table's pot with its amount, also those that let a
    /// little of the felt through.
    /// </summary>
    static IEnumerable<(Node Node, Rect Area)> WordPlates() =>
        from shape in Stage.FindAll<Shape>()
        where IsVisible(shape) && IsDrawn(shape)
        let alpha = shape.Color.A * CanvasGroup.At(shape.Node).Alpha
        where shape.Style.Fill.Top.A * alpha >= 0.5f && shape.Style.Fill.Bottom.A * alpha >= 0.5f
        let node = shape.Node
        where node.Children.Any(child => child.Get<Text>() is { Value: not "" } text && IsVisible(text))
        let area = OnScreen(node, node.Rect)
        where area is { Width: > 1, Height: > 1 } && !IsBackdrop(node, area) && !IsGround(area)
        select (node, area);

    /// <summary>Where a text's letters stand: the middle of its lines, as their boxes leave room for marks.</summary>
    static Rect Letters(Text text)
    {
        var lines = OnScreen(text.Node, text.LinesArea);
        return Rect.Between(
            lines.Min + new Vector2(0, lines.Height * 0.25f),
            lines.Max - new Vector2(0, lines.Height * 0.25f)
        );
    }

    /// <summary>
    /// The plates at rest of panels that neither dim nor take the screen, drawn beyond their panel's own frame: its
    /// window's first node. Each window is judged once for whether it takes the screen.
    /// </summary>
    static List<(Node Node, Rect Area)> DroppedPlates()
    {
        List<(Node, Rect)> plates = [];
        foreach (var root in Stage.Roots)
        {
            if (
                !root.ActiveInHierarchy
                || !IsPanel(root)
                || root.Children.FirstOrDefault(body => body.ActiveInHierarchy) is not { } frame
                || TakesScreen(root)
            )
                continue;
            var within = OnScreen(frame, frame.Rect).Grow(2);
            foreach (var graphic in root.GetAllInChildren<Graphic>())
                if (
                    graphic is not Text
                    && IsVisible(graphic)
                    && IsDrawn(graphic)
                    && OnScreen(graphic.Node, graphic.Node.Rect) is var area
                    && !(within.Contains(area.Min) && within.Contains(area.Max))
                    && !IsBackdrop(graphic.Node, area)
                    && !IsMoving(graphic.Node)
                )
                    plates.Add((graphic.Node, area));
        }
        return plates;
    }

    // The scene that the windows open over: a table, the lobby, the start.
    static bool IsScene(Node root) => root.Name == "SceneController";

    // A window of the screen's bars and panels that the window manager opens, such as a table's top bar.
    static bool IsPanel(Node node) =>
        node.Root.Name.StartsWith("Canvas", StringComparison.Ordinal)
        && UIManager.GetEntry(node.Root.Name["Canvas".Length..]) is { type: UIManager.UIType.PANEL };

    // A window that opens over others and goes, such as a dialog or a panel of stickers, but no bar of the screen.
    static bool IsPopup(Node node) =>
        node.Root.Name.StartsWith("Canvas", StringComparison.Ordinal)
        && UIManager.GetEntry(node.Root.Name["Canvas".Length..]) is { type: UIManager.UIType.POPUP };

    /// <summary>A dialog drawn over the centre or the middle of an older one that still shows, whose title peeks out.</summary>
    static IEnumerable<string> StackedDialogs()
    {
        var order = Canvas.DrawOrder();
        var shown = Stage.FindAll<DialogFrame>().Where(frame => frame.Shows).ToList();
        int Depth(DialogFrame frame) => order.IndexOf(frame.Node.GetInAncestors<Canvas>()!.RootCanvas);
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
        {
            var (front, back) = Depth(shown[i]) > Depth(shown[j]) ? (shown[i], shown[j]) : (shown[j], shown[i]);
            if (front.IsNewerThan(back) && front.StandsOver(back))
                yield return $"Dialogs stacked over each other at {back.Node.Path} and {front.Node.Path}";
        }
    }

    /// <summary>
    /// A window opened over a dialog whose panel, drawn as a box of its own, lies inside the dialog's frame under its
    /// title, which peeks out above it: the panel reads as a part of the dialog. A dialog of the kit's hides the older
    /// one as it comes; a panel that is no dialog must take the screen for itself, or stand clear of the older frame.
    /// </summary>
    static IEnumerable<string> PanelsInsideDialogs()
    {
        var frames = Stage.FindAll<DialogFrame>().Where(frame => frame.Shows && !IsMoving(frame.Node)).ToList();
        foreach (var frame in frames)
        {
            if (frame.Node.Find("Title") is not { ActiveInHierarchy: true } title)
                continue;
            var (area, ribbon) = (OnScreen(frame.Node, frame.Node.Rect), OnScreen(title, title.Rect));
            foreach (
                var panel in Stage
                    .FindAll<Shape>()
                    .Where(shape =>
                        shape.Node.Root != frame.Node.Root
                        && IsPopup(shape.Node)
                        && shape.Node.GetInAncestors<DialogFrame>() is null
                        && IsVisible(shape)
                        && IsSolid(shape.Style, shape.Color.A * CanvasGroup.At(shape.Node).Alpha)
                        && !IsMoving(shape.Node)
                        && Older(frame.Node, shape.Node)
                    )
            )
            {
                var box = OnScreen(panel.Node, panel.Node.Rect);
                if (
                    !IsBackdrop(panel.Node, box)
                    && box.Width > area.Width * 0.3f
                    && box.Height > area.Height * 0.3f
                    && Encloses(area, box, default)
                    && box.Min.Y > ribbon.Max.Y
                )
                {
                    yield return $"Panel inside an older dialog at {panel.Node.Path}, under {title.Path}";
                    break;
                }
            }
        }
    }

    /// <summary>The place in the draw order of the last canvas with a backdrop that takes the whole screen's pointer.</summary>
    static int FrontCanvas(List<Canvas> order)
    {
        for (var i = order.Count - 1; i >= 0; i--)
            if (TakesScreen(order[i].Node, order[i]))
                return i;
        return 0;
    }

    /// <summary>Whether a window, or one canvas of it, has a backdrop that takes the whole screen's pointer.</summary>
    static bool TakesScreen(Node window, Canvas? canvas = null) =>
        (window.Get<Control>() is not null && IsBackdrop(window, OnScreen(window, window.Rect)))
        || window
            .GetAllInChildren<Graphic>()
            .Any(graphic =>
                graphic is { BlocksInput: true, IsRunning: true }
                && graphic.Node.ActiveInHierarchy
                && (canvas is null || CanvasOf(graphic.Node) == canvas)
                && IsBackdrop(graphic.Node, OnScreen(graphic.Node, graphic.Node.Rect))
            );

    /// <summary>Whether the window of <paramref name="a"/> was opened before that of <paramref name="b"/>.</summary>
    static bool Older(Node a, Node b)
    {
        var roots = Stage.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (roots[i] == a.Root || roots[i] == b.Root)
                return roots[i] == a.Root && a.Root != b.Root;
        return false;
    }

    /// <summary>The canvas that draws a node: the nearest one above it that is drawn on its own.</summary>
    static Canvas? CanvasOf(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
            if (above.Get<Canvas>() is { } canvas && (canvas.IsRoot || canvas.OverrideSorting))
                return canvas;
        return null;
    }

    /// <summary>
    /// Text under 18 units and controls under 44 units, as shown: a text that shrinks to fit counts, and so does a
    /// scaled piece, a table on a narrow canvas, whose texts and buttons keep their size as the felt shrinks, and a
    /// window that shrinks as a whole to fit a canvas narrower than it was made for instead of laying itself out anew.
    /// </summary>
    IEnumerable<string> TooSmall()
    {
        foreach (var text in VisibleTexts().Where(text => !IsMoving(text.Node)))
        {
            var units = text.ShownSize * UnitsPerLocal(text.Node);
            if (units < LeastTextUnits - 0.5f && !text.Value.Contains("<size=", StringComparison.Ordinal))
                yield return $"Text under {LeastTextUnits} units ({units:0.#}) \"{text.PlainText}\" at {text.Node.Path}";
        }
        foreach (var (node, _) in ShownControls().Where(control => !IsMoving(control.Node)))
        {
            var size = node.Size * UnitsPerLocal(node);
            if (Math.Min(size.X, size.Y) < LeastControlUnits - 0.5f)
                yield return $"Control under {LeastControlUnits} units ({size.X:0}x{size.Y:0}) at {node.Path}";
        }
    }

    /// <summary>
    /// A see-through filled box on which nothing is drawn: a hit area, a holder or an empty place that draws itself
    /// over the felt or the night.
    /// </summary>
    IEnumerable<string> StrayFills()
    {
        var drawn = Stage
            .FindAll<Graphic>()
            .Where(graphic => IsVisible(graphic) && IsDrawn(graphic))
            .Select(graphic => (Graphic: graphic, Area: OnScreen(graphic.Node, graphic.Node.Rect)))
            .Where(graphic => graphic.Area is { Width: > 1, Height: > 1 })
            .ToList();
        for (var i = 0; i < drawn.Count; i++)
        {
            var (graphic, area) = drawn[i];
            if (
                graphic is not Shape { Style: var style }
                || !IsSeeThrough(style, graphic.Color.A * CanvasGroup.At(graphic.Node).Alpha)
                || IsBackdrop(graphic.Node, area)
                || graphic.Node.Get<ScrollThumb>() is not null
                || graphic.Node.Get<Gauge>() is not null
                || graphic.Node.GetInAncestors<Slider>() is not null
                || Math.Min(area.Width, area.Height) <= 4 * Screen.PixelsPerUnit
            )
                continue;
            // Something stands on the box when at least half of it lies inside: a card that only crosses the box's
            // edge, or the hand's fan reaching over it, leaves the box empty to the eye.
            var layer = LayerOf(graphic.Node);
            var covered = false;
            for (var j = i + 1; j < drawn.Count && !covered; j++)
                covered =
                    LayerOf(drawn[j].Graphic.Node) == layer
                    && drawn[j].Area.Intersect(area) is { Width: > 1, Height: > 1 } both
                    && both.Width * both.Height >= drawn[j].Area.Width * drawn[j].Area.Height / 2;
            if (!covered)
                yield return $"See-through fill with nothing on it at {graphic.Node.Path}";
        }
    }

    /// <summary>
    /// A panel that stops the pointer, as a window's body does, drawn less than solid over the words of a window beneath
    /// it: they show through between its own lines. A dim laid over the whole screen is meant to let them show.
    /// </summary>
    IEnumerable<string> WindowsShowingThrough()
    {
        var order = Canvas.DrawOrder();
        var texts = VisibleTexts().ToList();
        foreach (var body in Stage.FindAll<Shape>())
        {
            if (
                !body.BlocksInput
                || !IsVisible(body)
                || body.Node.ChildCount == 0
                || Opacity(body) is <= LeastPlateAlpha or >= 0.99f
                || OnScreen(body.Node, body.Node.Rect) is not { Width: > 1, Height: > 1 } area
                || IsBackdrop(body.Node, area)
                || OnSolidPanel(body.Node, area)
            )
                continue;
            var depth = order.IndexOf(LayerOf(body.Node)!);
            var beneath = texts.FirstOrDefault(text =>
                LayerOf(text.Node) is { } layer
                && order.IndexOf(layer) < depth
                && Letters(text).Intersect(area) is { Width: > 1, Height: > 1 }
            );
            if (beneath is not null)
                yield return $"Words of the window beneath show through {body.Node.Path}: \"{beneath.PlainText}\"";
        }
    }

    // A panel laid within a solid one of its own window, as a list of options over a window's body, hides nothing.
    static bool OnSolidPanel(Node node, Rect area)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (
                above.Get<Shape>() is { } shape
                && IsVisible(shape)
                && Opacity(shape) >= 0.99f
                && (OnScreen(above, above.Rect).Intersect(area).Size - area.Size).Length() < 2
            )
                return true;
        return false;
    }

    /// <summary>How solid a plate must be for its words to stand on it rather than on the picture behind it.</summary>
    const float LeastPlateAlpha = 0.55f;

    /// <summary>
    /// Words on a plate so faded that they stand on the picture behind it: a see-through strip over a tile's art, whose
    /// shapes and colours run through the letters. The same plate over the plain night, a solid panel or a soft glow
    /// reads as meant, and so does a plate solid enough to hide what lies beneath.
    /// </summary>
    IEnumerable<string> WordsOnFadedPlates()
    {
        var drawn = Stage.FindAll<Graphic>().Where(graphic => IsVisible(graphic) && IsDrawn(graphic)).ToList();
        Dictionary<Graphic, int> order = [];
        for (var i = 0; i < drawn.Count; i++)
            order[drawn[i]] = i;
        HashSet<Node> told = [];
        foreach (var text in VisibleTexts().Where(text => !IsMoving(text.Node)))
        {
            if (
                DrawnAround(text.Node) is not { } plate
                || plate.Get<Shape>() is not { } shape
                || !order.TryGetValue(shape, out var at)
                || Opacity(shape) is <= 0.01f or >= LeastPlateAlpha
                || Letters(text, 0.25f) is not { Width: > 1, Height: > 1 } letters
                || told.Contains(plate)
            )
                continue;
            if (PictureBehind(drawn, at, letters) is { } picture && told.Add(plate))
                yield return $"Words on a faded plate over a picture \"{text.PlainText}\" at {text.Node.Path}, on {plate.Path} over {picture.Path}";
        }
    }

    static float Opacity(Shape shape) =>
        Math.Min(shape.Style.Fill.Top.A, shape.Style.Fill.Bottom.A) * shape.Color.A * CanvasGroup.At(shape.Node).Alpha;

    /// <summary>
    /// The picture that shows through under an area, behind the plate drawn at <paramref name="at"/> in its own window:
    /// the first thing drawn before it there, past other see-through shapes, unless that is a solid shape, the night
    /// behind everything or a glow.
    /// </summary>
    static Node? PictureBehind(List<Graphic> drawn, int at, Rect area)
    {
        var layer = LayerOf(drawn[at].Node);
        for (var j = at - 1; j >= 0; j--)
        {
            var under = drawn[j];
            if (under is Text || LayerOf(under.Node) != layer)
                continue;
            var shown = OnScreen(under.Node, under.Node.Rect);
            if (
                shown.Intersect(area) is not { Width: > 1, Height: > 1 } both
                || both.Width * both.Height < area.Width * area.Height / 2
            )
                continue;
            if (IsBackdrop(under.Node, shown))
                return null;
            switch (under)
            {
                case Shape shape when Opacity(shape) >= 0.9f:
                    return null;
                case Image { Sprite: not null } image:
                    return IsGlow(image) ? null : under.Node;
            }
        }
        return null;
    }

    /// <summary>The least room, in canvas units, between a text's letters and a plate drawn above them.</summary>
    const float LeastRoomToPlate = 4;

    /// <summary>
    /// A filled plate, a pill or a badge, drawn after a text, that stands against the text's letters from above or
    /// beneath: a badge of what was credited pressed on the reward's name, the draw buttons on the chances of a prize
    /// list that ran out of room, a red dot on the figures of a bar's countdown, or a seat's plate under a table's
    /// clock. Plates behind a text are drawn before it; a badge on a button's corner overlaps its caption too little
    /// across to count.
    /// </summary>
    IEnumerable<string> PlatesAgainstTexts()
    {
        var drawn = Stage.FindAll<Graphic>().Where(graphic => IsVisible(graphic) && !IsMoving(graphic.Node)).ToList();
        var room = LeastRoomToPlate * Screen.PixelsPerUnit;
        for (var i = 0; i < drawn.Count; i++)
        {
            if (drawn[i] is not Text { Value: not "" } text || IsTicking(text.Node))
                continue;
            if (Letters(text, 0.15f) is not { Width: > 1, Height: > 1 } letters)
                continue;
            var layer = LayerOf(text.Node);
            for (var j = i + 1; j < drawn.Count; j++)
                if (
                    drawn[j] is Shape { Style: var style } plate
                    && IsSolid(style, plate.Color.A * CanvasGroup.At(plate.Node).Alpha)
                    && LayerOf(plate.Node) == layer
                    && PopoverOf(plate.Node) == PopoverOf(text.Node)
                    && plate.Node.GetInAncestors<TutorialStep>() is null
                    && !text.Node.IsWithin(plate.Node)
                    && OnScreen(plate.Node, plate.Node.Rect) is var area
                    && !IsBackdrop(plate.Node, area)
                    && area.Intersect(letters.Grow(room)) is { Width: > 1, Height: > 1 }
                    // Above or beneath the letters, over half the narrower's width: a badge on a corner or a button
                    // beside a caption is placed so.
                    && Math.Min(area.Max.X, letters.Max.X) - Math.Max(area.Min.X, letters.Min.X)
                        >= Math.Min(area.Width, letters.Width) / 2
                    && (area.Max.Y <= letters.Center.Y || area.Min.Y >= letters.Center.Y)
                )
                {
                    yield return $"Plate against text \"{text.PlainText}\" at {text.Node.Path}, by {plate.Node.Path}";
                    break;
                }
        }
    }

    /// <summary>
    /// Where a text's letters stand on screen: line boxes leave room for the marks above and below, so a share of each
    /// line's height is taken off at its top and at its bottom.
    /// </summary>
    static Rect Letters(Text text, float trim)
    {
        var lines = OnScreen(text.Node, text.LinesArea);
        var margin = new Vector2(0, lines.Height * trim);
        return Rect.Between(lines.Min + margin, lines.Max - margin);
    }

    /// <summary>
    /// A piece of a dialog's body, a tile, a plate or a picture, that reaches over the gold trim inside the dialog's
    /// edge: a grid or a row laid out wider than the window that holds it. What is pinned rather than laid out, such
    /// as the title's ribbon, the close button, a badge on a tile's corner, a hat on an avatar or a tooltip, stands
    /// over its place on purpose, and so does a list dropped open.
    /// </summary>
    static IEnumerable<string> PiecesOverTrims()
    {
        foreach (var frame in Stage.FindAll<DialogFrame>().Where(frame => frame.Shows && !IsMoving(frame.Node)))
        {
            if (frame.Node.Find("Trim") is not { } trim)
                continue;
            var inner = Unclipped(trim, trim.Rect);
            foreach (var part in frame.Node.Children)
            {
                if (part == trim || IsPinned(part))
                    continue;
                var over = part.GetAllInChildren<Graphic>()
                    .FirstOrDefault(graphic =>
                        graphic is not Text
                        && IsVisible(graphic)
                        && IsDrawn(graphic)
                        && !PinnedWithin(graphic.Node, part)
                        && PopoverOf(graphic.Node) is null
                        && !IsMoving(graphic.Node)
                        && OnScreen(graphic.Node, graphic.Node.Rect) is { Width: > 1, Height: > 1 } area
                        && !Encloses(inner, area, new(2))
                    );
                if (over is not null)
                    yield return $"Piece over its dialog's trim at {over.Node.Path}, beyond {trim.Path}";
            }
        }
    }

    /// <summary>
    /// A piece that a row, a column or a grid lays out on the plate it draws, and that reaches past that plate: the
    /// cells of a card spaced wider than the card, a tile's picture wider than the tile. A badge or a mark pinned on
    /// the plate's corner stands over its edge on purpose, and so do a list dropped open and a scroll bar's thumb.
    /// </summary>
    static IEnumerable<string> PiecesOffTheirPlates()
    {
        foreach (var plate in Stage.FindAll<Shape>())
        {
            var node = plate.Node;
            if (
                !IsVisible(plate)
                || !IsDrawn(plate)
                || node.Get<LayoutGroup>() is not { IsRunning: true }
                || IsMoving(node)
                || PopoverOf(node) is not null
            )
                continue;
            var area = Unclipped(node, node.Rect);
            var off = node.GetAllInChildren<Graphic>()
                .FirstOrDefault(graphic =>
                    graphic.Node != node
                    && graphic is not Text
                    && IsVisible(graphic)
                    && IsDrawn(graphic)
                    && !PinnedWithin(graphic.Node, node)
                    && graphic.Node.GetInAncestors<ScrollThumb>() is null
                    && PopoverOf(graphic.Node) == PopoverOf(node)
                    && !IsMoving(graphic.Node)
                    && OnScreen(graphic.Node, graphic.Node.Rect) is { Width: > 1, Height: > 1 } shown
                    && !Encloses(area, shown, new(2))
                );
            if (off is not null)
                yield return $"Piece off its plate at {off.Node.Path}, beyond {node.Path}";
        }
    }

    /// <summary>
    /// Words that a row lays out and that stand above or below the row though they are no taller than it: a row
    /// centres what it holds across, so something else has moved them, such as an animation that sets their place
    /// while the row does too. Moving words are judged as well, since the row would not put them there at any time.
    /// </summary>
    static IEnumerable<string> WordsOffTheirRows()
    {
        foreach (var text in Stage.FindAll<Text>())
        {
            var node = text.Node;
            if (
                text.Value == ""
                || !IsVisible(text)
                || !InARow(node)
                || node.Rotation != 0
                || node.Parent!.Get<LayoutGroup>() is not { IsRunning: true }
            )
                continue;
            var (box, row) = (Unclipped(node, node.Rect), Unclipped(node.Parent, node.Parent.Rect));
            var slack = 3 * Screen.PixelsPerUnit;
            if (box.Height <= row.Height + 1 && (box.Min.Y < row.Min.Y - slack || box.Max.Y > row.Max.Y + slack))
                yield return $"Words off their row \"{text.PlainText}\" at {node.Path} ({Where(box)} outside {Where(row)})";
        }
    }

    static bool IsPinned(Node node) => node.IgnoreLayout && node.AnchorMin == node.AnchorMax;

    static bool PinnedWithin(Node node, Node part)
    {
        for (var above = node; above is not null && above != part; above = above.Parent)
            if (IsPinned(above))
                return true;
        return false;
    }

    /// <summary>
    /// A button's caption, opened under the pointer, laid over the button that it names or over what the button
    /// carries, its time left say: a player who points at it would no longer read it. Nor may it lie on another control
    /// beside the button, such as a tile of the lobby beneath a row of discs, whose words it would hide, nor run into
    /// the plate of words that a neighbour carries, the time hung beneath the next disc, and read as one with it.
    /// </summary>
    IEnumerable<string> CaptionsOverTheirButtons()
    {
        var shown = ShownControls();
        List<Text>? texts = null;
        foreach (var named in Stage.FindAll<HoverCaption>())
        {
            var button = named.Node;
            if (!button.ActiveInHierarchy)
                continue;
            var caption = button.Children.FirstOrDefault(part => part.Name == "Caption" && part.Active);
            if (caption is null)
                continue;
            var area = Unclipped(caption, caption.Rect);
            foreach (var part in button.Children.Where(part => part != caption && part.Active).Prepend(button))
                if (Unclipped(part, part.Rect).Intersect(area) is { Width: > 1, Height: > 1 })
                {
                    yield return $"Caption over its button at {caption.Path}, on {part.Path}";
                    break;
                }
            foreach (var (node, under) in shown)
                if (!node.IsWithin(button) && under.Intersect(area) is { Width: > 1, Height: > 1 })
                {
                    yield return $"Caption over a control at {caption.Path}, on {node.Path}";
                    break;
                }
            texts ??= VisibleTexts().ToList();
            foreach (var text in texts)
            {
                if (text.Node.IsWithin(button) || named.Carried is { } own && text.Node.IsWithin(own))
                    continue;
                var plate = PlateOf(text.Node);
                if (
                    !plate.IsWithin(button)
                    && Unclipped(plate, plate.Rect).Intersect(area) is { Width: > 1, Height: > 1 }
                )
                {
                    yield return $"Caption over another's words at {caption.Path}, on \"{text.PlainText}\" at {plate.Path}";
                    break;
                }
            }
        }
    }

    /// <summary>How much of a ticker's words must show, in canvas units, for a picture to read them.</summary>
    const float LeastTickerUnits = 60;

    /// <summary>
    /// A ticker caught between passes, its strip showing a lone letter or two of its words. A strip that runs its words
    /// round as a ring shows the end of one pass beside the head of the next, and what counts is all that it shows.
    /// </summary>
    IEnumerable<string> TickersBetweenPasses()
    {
        foreach (var strip in VisibleTexts().Where(text => IsTicking(text.Node)).GroupBy(text => TickerOf(text.Node)))
        {
            var whole = strip.Max(text => Unclipped(text.Node, text.LinesArea).Width);
            var least = Math.Min(whole, LeastTickerUnits * Screen.PixelsPerUnit);
            if (strip.Sum(text => OnScreen(text.Node, text.LinesArea).Width) < least - 1)
                yield return $"Ticker between passes \"{strip.First().PlainText}\" at {strip.First().Node.Path}";
        }
    }

    static Node TickerOf(Node text) => text.GetInAncestors<Ticker>()!.Node;

    /// <summary>
    /// A piece of a window caught as it fades in or out, such as the window itself on its way in: no player looks at it
    /// half seen. A piece faded on purpose, a glow behind a prize say, stands still, and a glow that pulses for ever
    /// is seen at every strength.
    /// </summary>
    IEnumerable<string> MidFades()
    {
        foreach (var group in Stage.FindAll<CanvasGroup>())
        {
            var node = group.Node;
            if (
                group is { IsRunning: true, Alpha: > 0.05f and < 0.95f }
                && node.ActiveInHierarchy
                && CanvasGroup.At(node.Parent).Alpha > 0.05f
                && node.Root.Name.StartsWith("Canvas", StringComparison.Ordinal)
                && node.GetInAncestors<Canvas>() is not null
                && node.Components.Any(component =>
                    component
                        is Tween { IsRunning: true, IsPlaying: true }
                            or Animator
                            {
                                IsRunning: true,
                                Current: { Duration: > 0, Loops: false },
                                NormalizedTime: < 1,
                            }
                )
                && node.GetAllInChildren<Graphic>().Any(graphic => IsVisible(graphic) && IsDrawn(graphic))
            )
                yield return $"Taken mid-fade at {node.Path}";
        }
    }

    /// <summary>
    /// A short name, a club's or a player's, cut to "…" where a name of its length is meant to show whole: its place
    /// is too narrow, or should let it wrap.
    /// </summary>
    IEnumerable<string> ShortNamesCut()
    {
        foreach (var text in VisibleTexts().Where(text => text.IsShortened && !IsMoving(text.Node)))
            if (text.Value.Length <= ShortName)
                yield return $"Short name cut to \"…\" \"{text.PlainText}\" at {text.Node.Path}";
    }

    /// <summary>
    /// A list's chosen option cut to "…" in its box: the options are the game's own words, which the box must be wide
    /// enough to show whole, as the list does when it opens.
    /// </summary>
    IEnumerable<string> ChoicesCut()
    {
        foreach (var choice in Stage.FindAll<Dropdown>().Where(choice => choice.IsRunning && !IsMoving(choice.Node)))
            if (choice.Caption is { IsShortened: true } caption && IsVisible(caption) && caption.Value != "")
                yield return $"Choice cut to \"…\" \"{caption.PlainText}\" at {choice.Node.Path}";
    }

    /// <summary>The length of a name that every place for a name shows whole.</summary>
    const int ShortName = 14;

    /// <summary>
    /// A short name, written by a player, broken onto two lines where a row gives it one: a name in a row takes one line
    /// and shrinks within its place, which must be wide enough for a name of this length.
    /// </summary>
    IEnumerable<string> ShortNamesBroken()
    {
        foreach (
            var text in VisibleTexts()
                .Where(text => !text.Rich && text.Value.Length <= ShortName && !text.Value.Contains('\n'))
                .Where(text => !IsMoving(text.Node) && InARow(text.Node))
        )
            if (text.ShownLines > 1)
                yield return $"Short name on two lines \"{text.PlainText}\" at {text.Node.Path}";
    }

    /// <summary>
    /// A name that the game has already cut to its first letters and "..." broken onto a second line: the cut is made
    /// so that the name takes one line, and its place must hold it there, shrunk if need be.
    /// </summary>
    IEnumerable<string> CutNamesWrapped()
    {
        foreach (var text in VisibleTexts().Where(text => !text.Rich && !IsMoving(text.Node)))
            if (text.Value.EndsWith("...", StringComparison.Ordinal) && text.ShownLines > 1)
                yield return $"Cut name on two lines \"{text.PlainText}\" at {text.Node.Path}";
    }

    /// <summary>
    /// A word joined by hyphens, "rock-paper-scissors", parted at a hyphen where its text's width holds it whole: it
    /// reads as two words, and belongs on a line of its own.
    /// </summary>
    IEnumerable<string> HyphenedWordsParted()
    {
        foreach (var text in VisibleTexts().Where(text => !IsMoving(text.Node) && text.ShownLines > 1))
        {
            var lines = text.ShownLineTexts.ToList();
            for (var i = 0; i + 1 < lines.Count; i++)
            {
                var (ending, next) = (lines[i].TrimEnd(' ', '\n'), lines[i + 1]);
                if (ending is not [.., var letter, '-'] || !char.IsLetter(letter))
                    continue;
                var word = ending[(ending.LastIndexOf(' ') + 1)..] + next.Split(' ', '\n')[0];
                var whole = new Text
                {
                    Value = word,
                    FontSize = text.ShownSize,
                    Bold = text.Bold,
                    Family = text.Family,
                    Rich = false,
                }.MeasureAt(float.PositiveInfinity);
                if (whole.X <= text.Node.Width)
                    yield return $"Hyphened word parted though it fits a line \"{word}\" at {text.Node.Path}";
            }
        }
    }

    /// <summary>
    /// A ticker whose strip cuts its words hard at its ends: a letter shows cut through, and a Thai cluster cut to a
    /// lone mark reads as a misspelling. Its clip fades them out instead.
    /// </summary>
    static IEnumerable<string> TickersCutHard()
    {
        foreach (var ticker in Stage.FindAll<Ticker>().Where(ticker => ticker.Node.ActiveInHierarchy))
            if (ticker.Node.Get<Clip>() is not { IsRunning: true, Fade: > 0 })
                yield return $"Ticker cutting its words at its ends at {ticker.Node.Path}";
    }

    /// <summary>Whether a row places the node beside others.</summary>
    static bool InARow(Node node) => node.Parent?.Get<RowLayout>() is { Enabled: true } && !node.IgnoreLayout;

    /// <summary>How much smaller than its neighbours' a caption of a menu's like buttons may shrink.</summary>
    const float LeastShareOfNeighbours = 0.9f;

    /// <summary>
    /// Like buttons of one grid, row or column, a menu or a set of tabs, whose captions shrink to different sizes: the
    /// one whose words are too long for its button stands out in smaller letters than the others. Captions that hold
    /// figures, amounts that change with the game, are not compared.
    /// </summary>
    IEnumerable<string> UnevenCaptions()
    {
        foreach (var line in Stage.FindAll<LayoutGroup>().Where(line => line.Node.ActiveInHierarchy))
        {
            var alike = line
                .Node.Children.Where(cell =>
                    cell.ActiveInHierarchy && (cell.Get<Button>() is not null || cell.Get<Toggle>() is not null)
                )
                .Select(cell => (Cell: cell, Text: cell.GetInChildren<Text>()!))
                .Where(cell => cell.Text is not null && cell.Text.Value != "" && IsVisible(cell.Text))
                .Where(cell => !cell.Text.Value.Any(char.IsDigit))
                .GroupBy(cell => (cell.Cell.Size, cell.Text.FontSize))
                .Where(group => group.Count() >= 3);
            foreach (var captions in alike)
            {
                var most = captions.Max(cell => cell.Text.ShownSize);
                foreach (var text in captions.Select(cell => cell.Text))
                    if (text.ShownSize < most * LeastShareOfNeighbours)
                        yield return $"Caption shrunk beside its like buttons' \"{text.PlainText}\" at {text.Node.Path} ({text.ShownSize:0.#} of {most:0.#})";
            }
        }
    }

    /// <summary>
    /// A plate drawn round words that say nothing, with nothing else on it: a chat line whose text came to nothing, a
    /// score that was never told. A plate that holds a picture, a shape or some words of its own is not empty.
    /// </summary>
    IEnumerable<string> EmptyPlates()
    {
        foreach (var plate in Stage.FindAll<Shape>())
        {
            if (
                !IsVisible(plate)
                || plate.Style.Fill.Top.A * plate.Color.A < 0.9f
                || IsMoving(plate.Node)
                || (plate.Node.Size * UnitsPerLocal(plate.Node)) is not { X: >= 60, Y: >= 24 }
            )
                continue;
            var drawn = plate.Node.GetAllInChildren<Graphic>().Where(IsVisible).ToList();
            var texts = drawn.OfType<Text>().ToList();
            if (texts.Count == 0 || texts.Any(text => text.Value != ""))
                continue;
            var more = drawn.Any(graphic => graphic != plate && graphic is not Text && IsDrawn(graphic));
            if (!more)
                yield return $"Plate with nothing on it at {plate.Node.Path}";
        }
    }

    /// <summary>
    /// A row of many hair-thin pieces drawn side by side, which the eye takes for a hatched box rather than for what
    /// they count: dozens of pips of a few units each. A bar, a dotted rule of a few dots and a row of tiles are not.
    /// </summary>
    IEnumerable<string> HairlineStrips()
    {
        const int Many = 20;
        const float Thin = 8;
        foreach (var row in Stage.FindAll<RowLayout>())
        {
            if (!row.Node.ActiveInHierarchy || IsMoving(row.Node))
                continue;
            var units = UnitsPerLocal(row.Node);
            var thin = row
                .Node.Children.Where(child => child.ActiveInHierarchy)
                .Count(child =>
                    child.Get<Graphic>() is { } graphic
                    && IsVisible(graphic)
                    && IsDrawn(graphic)
                    && child.Size.X * units is > 0 and < Thin
                    && child.Size.Y > 2 * child.Size.X
                );
            if (thin >= Many)
                yield return $"Strip of {thin} hair-thin pieces at {row.Node.Path}";
        }
    }

    List<(Node Node, Rect Area)> ShownControls()
    {
        var screen = new Rect(default, Screen.Pixels);
        return
        [
            .. from control in Stage.FindAll<Control>()
            where
                control.IsUsable
                && control.Node.ActiveInHierarchy
                && CanvasGroup.At(control.Node).Alpha > 0.05f
                && control.Node.GetInAncestors<Canvas>() is not null
            let area = OnScreen(control.Node, control.Node.Rect).Intersect(screen)
            where area is { Width: > 1, Height: > 1 } && !IsBackdrop(control.Node, area)
            select (control.Node, area),
        ];
    }

    // A piece that an animation or a window's way in is moving or swelling for a moment is judged where it rests.
    static bool IsMoving(Node node)
    {
        for (var above = node; above is not null; above = above.Parent)
            if (
                above.Get<Animator>() is { IsRunning: true, Current.Duration: > 0, NormalizedTime: < 1 }
                || above.Get<MovingObject>() is { IsMoving: not null }
                || above.Components.Any(component => component is Tween { IsRunning: true, IsPlaying: true })
                || above.Get<FloatingText>() is { IsRunning: true }
            )
                return true;
        return false;
    }

    /// <summary>The nearest node around a text, itself included, that draws a shape or a picture.</summary>
    static Node? DrawnAround(Node node)
    {
        for (var around = node; around is not null; around = around.Parent)
            foreach (var component in around.Components)
                if (component is Graphic graphic and not Text && IsVisible(graphic) && IsDrawn(graphic))
                    return around;
        return null;
    }

    // Whether the thing met belongs to a window that covers the whole screen, a dialog's dimmed backdrop say.
    static bool CoversAll(Node hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
            if (node.Get<Canvas>() is null && IsBackdrop(node, OnScreen(node, node.Rect)))
                return true;
        return false;
    }

    static string Where(Rect pixels) =>
        FormattableString.Invariant($"{pixels.Min.X:0},{pixels.Min.Y:0} to {pixels.Max.X:0},{pixels.Max.Y:0}");

    static bool Encloses(Rect outer, Rect inner, Vector2 allowed) =>
        inner.Min.X >= outer.Min.X - allowed.X
        && inner.Max.X <= outer.Max.X + allowed.X
        && inner.Min.Y >= outer.Min.Y - allowed.Y
        && inner.Max.Y <= outer.Max.Y + allowed.Y;

    /// <summary>Canvas units to one unit of the node's own: below 1 in a layout shrunk to fit.</summary>
    static float UnitsPerLocal(Node node) =>
        Vector2.Distance(Screen.ToPixels(node.ToWorld(Vector2.Zero)), Screen.ToPixels(node.ToWorld(Vector2.UnitY)))
        / Screen.PixelsPerUnit;

    static bool IsDrawn(Graphic graphic) =>
        graphic switch
        {
            Shape { Style: var style } => style.Fill.Top.A > 0 || style.Fill.Bottom.A > 0 || style.StrokeWidth > 0,
            Image image => image.Sprite is not null,
            _ => true,
        };

    /// <summary>A soft light behind a prize or over a table, whose ink fades out before the edges of its box.</summary>
    static bool IsGlow(Graphic graphic) =>
        graphic is Image { Sprite: { } sprite } && sprite.Name.StartsWith("Effect/", StringComparison.Ordinal);

    static bool IsSolid(ShapeStyle style, float alpha) =>
        style.Fill.Top.A * alpha >= 0.9f && style.Fill.Bottom.A * alpha >= 0.9f;

    // A line, a scroll bar's thumb, a gauge's empty track and a dimming backdrop are see-through on purpose.
    static bool IsSeeThrough(ShapeStyle style, float alpha) =>
        style.StrokeWidth == 0
        && style.Fill.Top.A * alpha is > 0.01f and < 0.9f
        && style.Fill.Bottom.A * alpha is > 0.01f and < 0.9f;

    // Thai letters and marks; the baht sign, which English prices use too, is none of them.
    [GeneratedRegex(@"[\u0E01-\u0E3A\u0E40-\u0E5B]")]
    private static partial Regex ThaiLetter();

    [GeneratedRegex(@"[A-Za-z]{2,}")]
    private static partial Regex LatinWord();
}
