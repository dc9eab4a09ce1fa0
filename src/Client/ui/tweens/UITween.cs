global using Ease = Cardvale.Client.MovingObject.InterpolateFuntion;

namespace Cardvale.Client;

/// <summary>Starts tweens on a node. Tweens of one node run side by side; the one started last shows.</summary>
public static class UITween
{
    public static void MoveTo(Node obj, Vector2 position, float time, Ease easetype, Action? on_complete = null) =>
        obj.GetOrAdd<MovingObjectCanvas>().Move(position, time, easetype, on_complete);

    /// <summary>Fades as well: in while growing, out while shrinking.</summary>
    public static void ScaleTo(Node obj, Vector2 scale, float time, Ease easetype, Action? on_complete = null) =>
        obj.GetOrAdd<ScaleObject>().Move(scale, time, easetype, on_complete, isFade: true);

    public static void Fade(Node obj, TransitionUI.Type mode, float time, Ease easetype, Action? on_complete = null) =>
        obj.GetOrAdd<FadeObject>().Move(mode, time, easetype, on_complete);
}
