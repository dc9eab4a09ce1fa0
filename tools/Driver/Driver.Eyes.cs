using System.Text.RegularExpressions;

namespace Cardvale.Testing;

public sealed partial class Driver
{
    /// <summary>Raised by <see cref="Snap"/>; the gallery listens.</summary>
    public event Action<string>? Snapped;

    public IEnumerable<Text> VisibleTexts() => Stage.FindAll<Text>().Where(text => text.Value != "" && IsVisible(text));

    /// <summary>Whether a key's text, or this very text, is somewhere on screen.</summary>
    public bool Sees(string keyOrText) => Showing(keyOrText).Any();

    public void WaitToSee(string keyOrText, double seconds = 30) =>
        WaitFor(() => Sees(keyOrText), seconds, $"the text {keyOrText}");

    /// <summary>
    /// Lets windows come to rest, then offers the screen to the gallery under a name. A window still on its way in
    /// is waited for a moment more, so that it is pictured as a player looks at it.
    /// </summary>
    public void Snap(string name, double settle = 1)
    {
        Run(settle);
        for (var waited = 0.0; waited < 2 && StillComing(); waited += 0.1)
            Run(0.1);
        Shot = name;
        try
        {
            Snapped?.Invoke(name);
        }
        finally
        {
            Shot = null;
        }
    }

    // A window on its way in, or a piece sliding across the screen's edge, is pictured once it is in place.
    static bool StillComing() => WindowsComingIn().Any() || PiecesSlidingAcrossTheEdge().Any();

    /// <summary>
    /// What is wrong on screen: raw keys and placeholders, a program's raw values, cut texts, missing glyphs and sprites, a text written over
    /// another, and a control that reaches past the screen's edge.
    /// </summary>
    public IEnumerable<string> Audit()
    {
        LayoutPass.Flush();
        foreach (var text in VisibleTexts())
        {
            var key = text.Node.Get<DetectTextLang>()?._Key ?? "";
            var flaw = text switch
            {
                { Rich: true }
                    when RawText().IsMatch(text.PlainText) || (Word().IsMatch(key) && !Localization.Has(key)) =>
                    "Raw key or placeholder",
                _ when RawValue().IsMatch(text.PlainText) => "Raw value",
                { IsCut: true } => "Cut text",
                { HasMissingGlyph: true } => "Missing glyph",
                _ => null,
            };
            if (flaw is not null)
                yield return $"{flaw} \"{text.PlainText}\" at {text.Node.Path}";
        }
        foreach (var image in Stage.FindAll<Image>().Where(image => image.Sprite is null && IsVisible(image)))
            yield return $"Missing sprite at {image.Node.Path}";
        IEnumerable<string>[] checks =
        [
            TextsOverTexts(),
            PicturesOverTexts(),
            MarksOverTextsBeside(),
            ControlsOffScreen(),
            ControlsCutByViews(),
            RowsGatheredAside(),
            ControlsOverControls(),
            WrongLanguage(),
            InkOutside(),
            FaintTexts(),
            FiguresFaintOnFills(),
            LabelsInTwoInks(),
            SignsApartFromNumbers(),
            CoveredControls(),
            DialogControlsUnderBanners(),
            ControlsUnderPanelsBeside(),
            FloatersOverControls(),
            CoveredTexts(),
            PanelsDroppedOver(),
            WindowsUnderOlderDims(),
            LiveAroundDialogs(),
            WindowsComingIn(),
            PiecesSlidingAcrossTheEdge(),
            StackedDialogs(),
            CoveredTitles(),
            BarsOverScenes(),
            BarsThroughDims(),
            BarsPeekingUnderDialogs(),
            UntitledWindows(),
            ControlsOnRibbons(),
            ClosesInTheTopBand(),
            CoversOverButtons(),
            LocksGreyedWithTheirControls(),
            FacesDarkenedWhenOff(),
            TooSmall(),
            StrayFills(),
            WindowsShowingThrough(),
            EmptyPlates(),
            PlatesBiggerThanWhatTheyHold(),
            HairlineStrips(),
            CardsOverSeats(),
            ControlsOverSeats(),
            CardsOverCards(),
            PlatesAgainstCards(),
            BetsOverOthers(),
            PillsNearerOtherSeats(),
            SeatWordsUnderOthers(),
            HandNamesFarFromSeats(),
            BandsPeekingPastPanels(),
            PicturesOverCorners(),
            ControlsOverCards(),
            BalloonsOverTheTable(),
            ControlsAgainstCards(),
            SqueezedRows(),
            PiecesOverTrims(),
            PiecesOffTheirPlates(),
            WordsOffTheirRows(),
            TickersBetweenPasses(),
            TickersCutHard(),
            HyphenedWordsParted(),
            CaptionsOverTheirButtons(),
            MidFades(),
            ShortNamesCut(),
            ChoicesCut(),
            ShortNamesBroken(),
            CutNamesWrapped(),
            UnevenCaptions(),
            PlatesAgainstTexts(),
            PanelsInsideDialogs(),
            WordsOnFadedPlates(),
            BareWordsOverAMovingWorld(),
            WordsAgainstEdges(),
            WordsRidingTheirPlatesEdge(),
            TilesCutAcross(),
            RowsCutAtFoot(),
            GridTilesCutAtSides(),
            PlatesCutAcrossSidewaysLists(),
            TrimsCutByViews(),
            PlatesAgainstScreenSides(),
            FramesOffTheScreen(),
            FramesAgainstScreenEnds(),
            PicturesCutAtStart(),
            MascotsCutByTheScreen(),
            BadgesCutByTheScreen(),
            TailsApartFromTheirBubbles(),
            TipsPointingAtNothing(),
            TipsOverMarks(),
            TipsPastTheirFrames(),
            BadgesOverNeighbours(),
            BadgesPeekingPastCovers(),
            CaptionsUnderGaps(),
            HeadingsAloneAtListsEnd(),
            RoomForARow(),
            ControlsOnListsFirstRows(),
            BodiesApartFromTheirWindowsMiddle(),
            ClosesApartFromTheirWindows(),
            ControlsAgainstScreenEdges(),
            StripBeneathRows(),
            MenusThroughPieces(),
            MenusOverRunningClocks(),
            ButtonsStrandedFromTheirHands(),
            ColumnsOutOfLine(),
            CellsRunTogether(),
            PinnedRowsApart(),
            PinnedRowsRepeated(),
            TilesOutOfLine(),
        ];
        foreach (var flaw in checks.SelectMany(check => check))
            yield return flaw;
    }

    // Two texts of one window whose letters cross. Windows stacked over each other are not compared, nor texts where
    // what the pointer meets in the crossing belongs to one of them only: a list dropped open, say, covers the other.
    IEnumerable<string> TextsOverTexts()
    {
        var shown = VisibleTexts()
            .Where(text => !IsMoving(text.Node))
            .Select(text => (Text: text, Area: OnScreen(text.Node, text.LinesArea), Layer: LayerOf(text.Node)))
            .Where(text => text.Area is { Width: > 0, Height: > 0 })
            .ToList();
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
        {
            var (a, b) = (shown[i], shown[j]);
            var both = a.Area.Intersect(b.Area);
            // Line boxes leave room for the marks above and below, so neighbouring lines may touch.
            var (lower, narrower) = (Math.Min(a.Area.Height, b.Area.Height), Math.Min(a.Area.Width, b.Area.Width));
            if (
                a.Layer == b.Layer
                && both.Height > lower * 0.35f
                && both.Width > Math.Min(narrower * 0.2f, 12)
                && !CoversOne(HitTest.At(both.Center), a.Text.Node, b.Text.Node)
            )
                yield return $"Text over text \"{a.Text.PlainText}\" at {a.Text.Node.Path} and \"{b.Text.PlainText}\" at {b.Text.Node.Path}";
        }
    }

    /// <summary>A control that takes presses and is in sight, not faded out.</summary>
    static bool IsShown(Control control) =>
        control.IsUsable && control.Node.ActiveInHierarchy && CanvasGroup.At(control.Node).Alpha > 0.05f;

    // A control that shows in part, cut by the edge of the screen. Scrolled lists clip theirs inside the screen, and a
    // backdrop that covers the whole screen is meant to reach past it.
    IEnumerable<string> ControlsOffScreen()
    {
        var screen = new Rect(default, Screen.Pixels);
        foreach (var control in Stage.FindAll<Control>())
        {
            var node = control.Node;
            if (!IsShown(control) || node.GetInAncestors<Canvas>() is null)
                continue;
            var area = OnScreen(node, node.Rect);
            var seen = area.Intersect(screen);
            if (seen.Width < 1 || seen.Height < 1 || IsBackdrop(node, area))
                continue;
            if (!screen.Grow(2).Contains(area.Min) || !screen.Grow(2).Contains(area.Max))
                yield return $"Control off screen at {node.Path}";
        }
    }

    // Two controls of one window that cover each other in part, such as a button over a list's last row. Cards
    // fanned in a row are siblings and meant to overlap, and a popover, such as a list dropped open, covers what lies
    // under it; one that opens beside the controls round it covers none of them.
    IEnumerable<string> ControlsOverControls()
    {
        var shown = Stage
            .FindAll<Control>()
            .Where(control =>
                control.IsUsable
                && control.Node.ActiveInHierarchy
                && CanvasGroup.At(control.Node).Alpha > 0.05f
                && control.Node.GetInAncestors<Canvas>() is not null
            )
            .Select(control =>
                (Node: control.Node, Area: OnScreen(control.Node, control.Node.Rect), Layer: LayerOf(control.Node))
            )
            .Where(control => control.Area is { Width: > 0, Height: > 0 } && !IsBackdrop(control.Node, control.Area))
            .ToList();
        for (var i = 0; i < shown.Count; i++)
        for (var j = i + 1; j < shown.Count; j++)
        {
            var (a, b) = (shown[i], shown[j]);
            var both = a.Area.Intersect(b.Area);
            if (
                a.Layer == b.Layer
                && both.Width > 4
                && both.Height > 4
                && a.Node.Parent != b.Node.Parent
                && !a.Node.IsWithin(b.Node)
                && !b.Node.IsWithin(a.Node)
                && (PopoverOf(a.Node) == PopoverOf(b.Node) || OpensBeside(a.Node) || OpensBeside(b.Node))
            )
                yield return $"Control over control at {a.Node.Path} and {b.Node.Path}";
        }
    }

    /// <summary>Where a part of a node shows, in pixels, cut by the clipping nodes above it.</summary>
    static Rect OnScreen(Node node, Rect local)
    {
        var area = Unclipped(node, local);
        for (var above = node.Parent; above is not null; above = above.Parent)
            if (above.Get<Clip>() is { IsRunning: true })
                area = area.Intersect(InPixels(above.WorldRect));
        return area;
    }

    /// <summary>Where an area of a node would be on screen, in pixels, if no frame round it clipped it.</summary>
    static Rect Unclipped(Node node, Rect local) => InPixels(local.Transform(node.LocalToWorld));

    static Rect InPixels(Rect world) => Rect.Between(Screen.ToPixels(world.Min), Screen.ToPixels(world.Max));

    static Popover? PopoverOf(Node node) => node.GetInAncestors<Popover>();

    static bool OpensBeside(Node node) => PopoverOf(node) is { Beside: true };

    // A backdrop covers the whole screen, or the whole of a layout that is centred on a wider screen.
    static bool IsBackdrop(Node node, Rect area) =>
        (area.Intersect(new(default, Screen.Pixels)).Size - Screen.Pixels).Length() < 2
        || node.GetInAncestors<FitsWidth>() is { } stage
            && (area.Size - OnScreen(stage.Node, stage.Node.Rect).Size).Length() < 2;

    static bool CoversOne(Node? top, Node a, Node b) => top is not null && a.IsWithin(top) != b.IsWithin(top);

    static Canvas? LayerOf(Node node) => node.GetInAncestors<Canvas>()?.RootCanvas;

    static bool IsVisible(Graphic graphic) =>
        graphic is { IsRunning: true, Color.A: > 0 }
        && CanvasGroup.At(graphic.Node).Alpha > 0.05f
        && graphic.Node.GetInAncestors<Canvas>() is not null;

    IEnumerable<Text> Showing(string keyOrText)
    {
        var wanted = Markup.Strip(Localization.Get(keyOrText));
        return VisibleTexts()
            .Where(text => text.Node.Get<DetectTextLang>()?._Key == keyOrText || text.PlainText.Contains(wanted));
    }

    [GeneratedRegex(@"^[a-z0-9]+(_[A-Za-z0-9]+)+$|\{\d+[^}]*\}")]
    private static partial Regex RawText();

    [GeneratedRegex(@"^[a-z][\w-]*$", RegexOptions.ECMAScript)]
    private static partial Regex Word();

    // A value as the program writes it, shown as it stands or after its label: no words of a person's language. A
    // capital "None" is also a word of English, such as the name of the choice to wear nothing.
    [GeneratedRegex(@"(^|:\s*)(True|False|true|false|none|null|NaN|undefined)\s*$", RegexOptions.Multiline)]
    private static partial Regex RawValue();
}
