namespace Cardvale.Client;

/// <summary>
/// A bar of a screen, such as the lobby's top bar with its message strip, that steps aside while a scene that takes
/// the whole screen stands over it, as a reward's reveal does: left in sight, the bar runs into the scene's title
/// through the dimming, or stands undimmed over the scene where its window is drawn above it.
/// </summary>
public sealed class GivesWay : Component
{
    readonly List<DialogFrame> _Scenes = [];

    /// <summary>
    /// Whether the piece steps aside for a dialog too, one that comes to rest with its frame or its close button near
    /// it: a row of round buttons beside a close button, dimmed but in sight, is easily taken for it.
    /// </summary>
    public bool ToDialogs { get; init; }

    /// <summary>
    /// How near, in canvas units, a dialog's frame comes before the piece steps aside for it. A bar along the screen's
    /// foot steps aside only where the frame reaches over it: left in sight under the dimming, its labels would peek
    /// out cut beneath the frame and its ends beside it.
    /// </summary>
    public float Reach { get; init; } = DialogFrame.ClearGap;

    /// <summary>
    /// Whether the piece, drawn above the windows that take the lobby's screen, steps aside while such a window dims
    /// the screen beneath it: the lobby's own pieces of its top bar, the player's name and the news strip, would stand
    /// bright over the shade, where the balances that a window chose to show stay in sight.
    /// </summary>
    public bool OverDims { get; init; }

    static readonly List<GivesWay> toDialogs = [];
    static readonly List<GivesWay> overDims = [];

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
    }

    protected override void OnDisable()
    {
        toDialogs.Remove(this);
        overDims.Remove(this);
    }

    // The bar is veiled rather than faded: a fade of its own, as the lobby's pieces play when a menu opens, goes on
    // beneath the veil and leaves the bar as the fade left it once the scene goes.
    internal void StepAside(DialogFrame scene)
    {
        if (_Scenes.Contains(scene))
            return;
        _Scenes.Add(scene);
        Node.GetOrAdd<CanvasGroup>().Veiled = true;
    }

    internal void Return(DialogFrame scene)
    {
        if (!_Scenes.Remove(scene) || _Scenes.Count > 0 || !Node.IsAlive)
            return;
        Node.GetOrAdd<CanvasGroup>().Veiled = false;
    }
}
