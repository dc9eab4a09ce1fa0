namespace Cardvale.Client;

/// <summary>
/// Marks a window's dialog frame. A dialog that opens over an older one, on its centre or over its middle, hides the
/// older until it goes, so that the two frames and their titles never show stacked on each other.
/// </summary>
public sealed class DialogFrame : Component
{
    /// <summary>How near, in canvas units, two centres count as one.</summary>
    public const float SameCentre = 24;

    /// <summary>
    /// The room, in canvas units, that a dialog's frame and close button keep from a piece of the screen beneath that
    /// steps aside for dialogs (<see cref="GivesWay.ToDialogs"/>): any nearer, and the piece gives way.
    /// </summary>
    public const float ClearGap = 16;

    static long _Made;

    readonly List<CanvasGroup> _Hidden = [];
    readonly List<GivesWay> _Aside = [];
    readonly long _Number = ++_Made;
    bool _Placed;
    float _Watching;

    /// <summary>How long, in seconds, a dialog at rest keeps looking for pieces that come to stand near it.</summary>
    const float WatchTime = 3;

    /// <summary>
    /// A scene that takes the whole screen with a title of its own, such as a reward's reveal: it hides every older
    /// dialog, wherever it stands, whose title would otherwise peek out beneath its own, and the bars of the screen
    /// beneath, which give way to it (<see cref="GivesWay"/>).
    /// </summary>
    public bool HidesEvery { get; init; }

    /// <summary>Whether the frame shows: active, and not faded out by its own window or by a newer dialog.</summary>
    public bool Shows => Node.ActiveInHierarchy && CanvasGroup.At(Node).Alpha > 0.05f;

    /// <summary>
    /// Whether this frame stands over one of another window: on one centre with it, or over its middle, where the older
    /// one's title would peek out above or beside it.
    /// </summary>
    public bool StandsOver(DialogFrame other) =>
        other != this
        && other.Node.Root != Node.Root
        && (Vector2.Distance(other.Centre(), Centre()) < SameCentre || Area().Contains(other.Centre()));

    /// <summary>Whether this frame came up after the other.</summary>
    public bool IsNewerThan(DialogFrame other) => _Number > other._Number;

    /// <summary>The frame's centre in canvas units.</summary>
    public Vector2 Centre() => Area().Center;

    Rect Area() => AreaOf(Node);

    static Rect AreaOf(Node node) =>
        Rect.Between(
            Screen.ToPixels(node.WorldRect.Min) / Screen.PixelsPerUnit,
            Screen.ToPixels(node.WorldRect.Max) / Screen.PixelsPerUnit
        );

    // As its window comes in, and once more when it is at rest, the dialog hides the older ones on its centre; a
    // window that hides instead of closing, or that is on its way out, gives them back.
    protected override void OnUpdate()
    {
        if (!_Placed)
        {
            if (!Shows || !OnScreen())
                return;
            HideOlder();
            _Placed = !IsComingIn();
            _Watching = _Placed && !HidesEvery ? WatchTime : 0;
        }
        else if (!CanvasGroup.At(Node).BlocksInput)
        {
            if (_Hidden.Count > 0 || _Aside.Count > 0)
                Restore();
            _Watching = 0;
        }
        // A piece that comes in after the dialog, as the lobby's discs slide in beside a pop-up of the day, steps aside
        // once it reaches the dialog's side.
        if (_Watching > 0)
        {
            _Watching -= Time.Delta;
            ClearNearPieces();
        }
    }

    // Only those that it is drawn over: a window opened later beneath a higher one, as a club's under a confirmation
    // box, leaves that one alone.
    void HideOlder()
    {
        var order = Canvas.DrawOrder();
        var mine = order.IndexOf(Node.GetInAncestors<Canvas>()!.RootCanvas);
        foreach (var older in Stage.FindAll<DialogFrame>())
            if (
                older._Number < _Number
                && older.Shows
                && (HidesEvery ? older.Node.Root != Node.Root : StandsOver(older))
                && order.IndexOf(older.Node.GetInAncestors<Canvas>()!.RootCanvas) < mine
            )
            {
                var group = older.Node.GetOrAdd<CanvasGroup>();
                (group.Alpha, group.Interactable) = (0, false);
                _Hidden.Add(group);
                HideBackdropOf(older);
            }
        if (!HidesEvery)
        {
            StepAsideAbove(order, mine);
            return;
        }
        // Wherever the bar is drawn: one beneath shows through the dimming, one above over it.
        foreach (var bar in Stage.FindAll<GivesWay>())
            if (bar.Node.Root != Node.Root && !_Aside.Contains(bar))
            {
                bar.StepAside(this);
                _Aside.Add(bar);
            }
    }

    // A window that dims the screen beneath it, drawn beneath a bar's pieces that belong to the screen, has those step
    // aside: they would stand bright over the shade.
    void StepAsideAbove(List<Canvas> order, int mine)
    {
        if (
            Node.Root.GetInChildren<FreezeGround>() is not { Dims: true }
            && Node.Root.GetInChildren<WindowShade>() is null
        )
            return;
        foreach (var piece in GivesWay.OverDimmed)
            if (
                piece.Node.Root != Node.Root
                && !_Aside.Contains(piece)
                && order.IndexOf(piece.Node.GetInAncestors<Canvas>()!.RootCanvas) > mine
            )
            {
                piece.StepAside(this);
                _Aside.Add(piece);
            }
    }

    // The screen beneath is dimmed once, by this window's backdrop, and not once more by that of the window it hides.
    // The older backdrop goes out of sight only: it still takes the presses beside the older window when it comes back.
    void HideBackdropOf(DialogFrame older)
    {
        if (
            Node.Root.GetInChildren<FreezeGround>() is not { Dims: true } mine
            || older.Node.Root.GetInChildren<FreezeGround>() is not { Dims: true } theirs
            || CanvasGroup.At(theirs.Node).Alpha == 0
        )
            return;
        mine.TakeOver();
        var group = theirs.Node.GetOrAdd<CanvasGroup>();
        group.Alpha = 0;
        _Hidden.Add(group);
    }

    // Once at rest, where the frame and the close button on its corner stand for good: on its way in a window passes
    // over pieces that it leaves clear in the end.
    void ClearNearPieces()
    {
        var mine = Area();
        if (Node.Get<NarrowsToCanvas>()?.Corner is { ActiveInHierarchy: true } close)
            mine = Rect.Between(Vector2.Min(mine.Min, AreaOf(close).Min), Vector2.Max(mine.Max, AreaOf(close).Max));
        var titled = mine;
        if (Node.Find("Title") is { ActiveInHierarchy: true } title)
            titled = Rect.Between(Vector2.Min(mine.Min, AreaOf(title).Min), Vector2.Max(mine.Max, AreaOf(title).Max));
        List<Canvas>? order = null;
        var pieces = GivesWay.ForDialogs;
        for (var i = pieces.Count - 1; i >= 0; i--)
        {
            var piece = pieces[i];
            if (
                piece.Node.Root == Node.Root
                || _Aside.Contains(piece)
                || !piece.Node.ActiveInHierarchy
                || !AreaOf(piece.Node).Overlaps((piece.ToTitles ? titled : mine).Grow(piece.Reach))
            )
                continue;
            // Only one drawn beneath the dialog, unless it stands aside over dialogs too: the draw order is asked for
            // only when a piece stands near.
            order ??= Canvas.DrawOrder();
            if (
                piece.OverDialogs
                || order.IndexOf(piece.Node.GetInAncestors<Canvas>()!.RootCanvas)
                    < order.IndexOf(Node.GetInAncestors<Canvas>()!.RootCanvas)
            )
            {
                piece.StepAside(this);
                _Aside.Add(piece);
            }
        }
    }

    protected override void OnDisable() => Restore();

    protected override void OnDestroy() => Restore();

    void Restore()
    {
        foreach (var group in _Hidden)
            if (group.Node.IsAlive)
                (group.Alpha, group.Interactable) = (1, true);
        _Hidden.Clear();
        foreach (var bar in _Aside)
            bar.Return(this);
        _Aside.Clear();
    }

    // A window that slides in stands beyond the screen for a moment before it moves.
    bool OnScreen()
    {
        var centre = Screen.ToPixels(Node.WorldRect.Center);
        return centre.X >= 0 && centre.Y >= 0 && centre.X <= Screen.Pixels.X && centre.Y <= Screen.Pixels.Y;
    }

    bool IsComingIn()
    {
        for (var node = Node; node is not null; node = node.Parent)
            foreach (var component in node.Components)
                if (component is Tween { IsRunning: true, IsPlaying: true })
                    return true;
        return false;
    }
}

/// <summary>Marks the shade that a window lays beneath itself where the window manager gives it no backdrop.</summary>
public sealed class WindowShade : Component;
