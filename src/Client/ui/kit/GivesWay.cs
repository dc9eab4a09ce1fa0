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

    static readonly List<GivesWay> toDialogs = [];

    /// <summary>The pieces in sight that step aside for dialogs.</summary>
    internal static IReadOnlyList<GivesWay> ForDialogs => toDialogs;

    /// <summary>Whether a scene stands over the bar now.</summary>
    public bool Aside => _Scenes.Count > 0;

    protected override void OnEnable()
    {
        if (ToDialogs)
            toDialogs.Add(this);
    }

    protected override void OnDisable() => toDialogs.Remove(this);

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
