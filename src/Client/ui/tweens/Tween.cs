namespace Cardvale.Client;

/// <summary>A component that eases one property of its node over time.</summary>
public abstract class Tween : Component
{
    /// <summary>Whether the node is on its way, between where it was and where it goes.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Shows the eased fraction at the end of every frame, then the exact end state.</summary>
    protected void Play(float time, Ease easetype, Action<float> show, Action finish, Action? on_complete)
    {
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            IsPlaying = true;
            for (var cur = 0f; cur < time; cur += Time.Delta)
            {
                show(TranslateHelper.GetFraction(cur, time, easetype));
                yield return Wait.EndOfFrame;
            }
            IsPlaying = false;
            finish();
            on_complete?.Invoke();
        }
    }
}

/// <summary>Moves the anchored position; a springy easing overshoots.</summary>
public sealed class MovingObjectCanvas : Tween
{
    Vector2 _Start;
    Vector2 _Target;

    public void Move(Vector2 target, float time, Ease easetype, Action? on_complete = null)
    {
        (_Start, _Target) = (Node.AnchoredPosition, target);
        Play(
            time,
            easetype,
            f => Node.AnchoredPosition = Vector2.Lerp(_Start, _Target, f),
            () => Node.AnchoredPosition = _Target,
            on_complete
        );
    }

    /// <summary>Moves the whole way, where it started and where it ends, as the layout moves the node's place.</summary>
    public void Shift(Vector2 by)
    {
        if (IsPlaying)
            (_Start, _Target) = (_Start + by, _Target + by);
    }
}

/// <summary>Scales without overshooting; it may fade in while growing and out while shrinking.</summary>
public sealed class ScaleObject : Tween
{
    public void Move(Vector2 scale, float time, Ease easetype, Action? on_complete = null, bool isFade = false)
    {
        var start = Node.Scale;
        var grows = scale.LengthSquared() >= start.LengthSquared();
        var group = isFade ? Node.GetOrAdd<CanvasGroup>() : null;
        Play(time, easetype, Show, () => Show(1), on_complete);

        void Show(float f)
        {
            group?.Alpha = grows ? f : 1 - f;
            Node.Scale = f >= 1 ? scale : Vector2.Lerp(start, scale, Math.Max(f, 0));
        }
    }
}

/// <summary>Fades the node with all beneath it.</summary>
public sealed class FadeObject : Tween
{
    public void Move(TransitionUI.Type mode, float time, Ease easetype, Action? on_complete = null)
    {
        var group = Node.GetOrAdd<CanvasGroup>();
        Play(time, easetype, Show, () => Show(1), on_complete);

        void Show(float f) =>
            group.Alpha = mode switch
            {
                TransitionUI.Type.FADE_IN => f,
                TransitionUI.Type.FADE_OUT => 1 - f,
                _ => group.Alpha,
            };
    }
}
