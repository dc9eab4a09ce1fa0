namespace Cardvale.Client;

/// <summary>
/// A bar of a screen, such as the lobby's top bar with its message strip, that steps aside while a scene that takes
/// the whole screen stands over it, as a reward's reveal does: left in sight, the bar runs into the scene's title
/// through the dimming, or stands undimmed over the scene where its window is drawn above it.
/// </summary>
public sealed class GivesWay : Component
{
    /// <summary>The scenes, dialogs and panels that stand over the piece now.</summary>
    readonly List<Component> _Scenes = [];

    /// <summary>
    /// Whether the piece steps aside for a dialog too, one that comes to rest with its frame or its close button near
    /// it: a row of round buttons beside a close button, dimmed but in sight, is easily taken for it.
    /// </summary>
    public bool ToDialogs { get; init; }

    /// <summary>
    /// Whether it steps aside for such a dialog drawn beneath it too: a tester's button kept above every window, which
    /// would otherwise stand over the frame of a window that reaches the screen's corner.
    /// </summary>
    public bool OverDialogs { get; init; }

    /// <summary>
    /// How near, in canvas units, a dialog's frame comes before the piece steps aside for it. A bar along the screen's
    /// foot steps aside only where the frame reaches over it: left in sight under the dimming, its labels would peek
    /// out cut beneath the frame and its ends beside it.
    /// </summary>
    public float Reach { get; init; } = DialogFrame.ClearGap;

    /// <summary>
    /// Whether the piece steps aside for a dialog's title ribbon as for its frame: the ribbon stands above the frame, and
    /// a row of balances that it reaches over would peek out half behind the title. A whole bar leaves this off, as a
    /// ribbon over the bar's empty middle hides nothing of it.
    /// </summary>
    public bool ToTitles { get; init; }

    /// <summary>
    /// Whether the piece, drawn above the windows that take the lobby's screen, steps aside while such a window dims
    /// the screen beneath it: the lobby's own pieces of its top bar, the player's name and the news strip, would stand
    /// bright over the shade, where the balances that a window chose to show stay in sight.
    /// </summary>
    public bool OverDims { get; init; }

    /// <summary>
    /// Whether the piece steps aside while a panel docked over it lies across it (<see cref="LiesOver"/>): the row of
    /// round buttons beneath the lobby's top bar under the friends' panel, whose red counts, which reach past the
    /// buttons' corners, would peek out above the panel's edge.
    /// </summary>
    public bool ToPanels { get; init; }

    static readonly List<GivesWay> toDialogs = [];
    static readonly List<GivesWay> overDims = [];
    static readonly List<GivesWay> toPanels = [];

    /// <summary>The pieces in sight that step aside for panels that lie over them.</summary>
    internal static IReadOnlyList<GivesWay> ForPanels => toPanels;

    /// <summary>The pieces in sight that step aside for a dimmed window drawn beneath them.</summary>
    internal static IReadOnlyList<GivesWay> OverDimmed => overDims;

    /// <summary>The pieces in sight that step aside for dialogs.</summary>
    internal static IReadOnlyList<GivesWay> ForDialogs => toDialogs;

    /// <summary>Whether a scene stands over the bar now.</summary>
    public bool Aside => _Scenes.Count > 0;

    protected override void OnEnable()
    {
        if (ToDialogs)
            toDialogs.Add(this);
        if (OverDims)
            overDims.Add(this);
        if (ToPanels)
            toPanels.Add(this);
    }

    protected override void OnDisable()
    {
        toDialogs.Remove(this);
        overDims.Remove(this);
        toPanels.Remove(this);
    }

    // The bar is veiled rather than faded: a fade of its own, as the lobby's pieces play when a menu opens, goes on
    // beneath the veil and leaves the bar as the fade left it once the scene goes.
    internal void StepAside(Component scene)
    {
        if (_Scenes.Contains(scene))
            return;
        _Scenes.Add(scene);
        Node.GetOrAdd<CanvasGroup>().Veiled = true;
    }

    internal void Return(Component scene)
    {
        if (!_Scenes.Remove(scene) || _Scenes.Count > 0 || !Node.IsAlive)
            return;
        Node.GetOrAdd<CanvasGroup>().Veiled = false;
    }
}

/// <summary>
/// A panel docked over a screen's pieces, as the friends' panel lies over the lobby's: the pieces beneath it that give
/// way to panels (<see cref="GivesWay.ToPanels"/>) step aside while it lies across them, and come back when it goes.
/// </summary>
public sealed class LiesOver : Component
{
    readonly List<GivesWay> _Aside = [];

    protected override void OnLateUpdate()
    {
        var area = Node.WorldRect;
        foreach (var piece in GivesWay.ForPanels)
        {
            var under = piece.Node.WorldRect.Overlaps(area);
            if (under == _Aside.Contains(piece))
                continue;
            if (under)
            {
                _Aside.Add(piece);
                piece.StepAside(this);
            }
            else
            {
                _Aside.Remove(piece);
                piece.Return(this);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var piece in _Aside)
            piece.Return(this);
        _Aside.Clear();
    }
}
