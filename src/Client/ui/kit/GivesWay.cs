namespace Cardvale.Client;

/// <summary>
/// A bar of a screen, such as the lobby's top bar with its message strip, that steps aside while a scene that takes
/// the whole screen stands over it, as a reward's reveal does: left in sight, the bar runs into the scene's title
/// through the dimming, or stands undimmed over the scene where its window is drawn above it.
/// </summary>
public sealed class GivesWay : Component
{
    readonly List<DialogFrame> _Scenes = [];
    float _Alpha = 1;

    /// <summary>Whether a scene stands over the bar now.</summary>
    public bool Aside => _Scenes.Count > 0;

    internal void StepAside(DialogFrame scene)
    {
        if (_Scenes.Contains(scene))
            return;
        if (_Scenes.Count == 0)
        {
            var group = Node.GetOrAdd<CanvasGroup>();
            _Alpha = group.Alpha;
            (group.Alpha, group.Interactable) = (0, false);
        }
        _Scenes.Add(scene);
    }

    internal void Return(DialogFrame scene)
    {
        if (!_Scenes.Remove(scene) || _Scenes.Count > 0 || !Node.IsAlive)
            return;
        var group = Node.GetOrAdd<CanvasGroup>();
        (group.Alpha, group.Interactable) = (_Alpha, true);
    }
}
