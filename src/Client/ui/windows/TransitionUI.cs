namespace Cardvale.Client;

/// <summary>Brings a window on screen and takes it away: by sliding, scaling or fading. Each play returns its duration.</summary>
public sealed class TransitionUI : Component
{
    public const float MOVE_TIME = 0.75f;
    public const float SCALE_TIME = 0.5f;
    public const float FADE_TIME = 0.5f;
    public const float FADE_HIDE_TIME = 0.3f;

    public enum Type
    {
        NONE,
        RANDOM_IN,
        RANDOM_OUT,
        TOP,
        DOWN,
        LEFT,
        RIGHT,
        SCALE_UP,
        SCALE_DOWN,
        FADE_IN,
        FADE_OUT,
    }

    Type _TypeIn;
    Type _TypeOut;

    /// <summary>The offset or scale of each type, measured on first use and kept for the window's life.</summary>
    Vector2[]? _Direction;

    public Type typeIn
    {
        get => _TypeIn;
        set => _TypeIn = value;
    }

    public Type typeOut
    {
        get => _TypeOut;
        set => _TypeOut = value;
    }

    /// <summary>A slide is as long as this canvas; without one, as the screen.</summary>
    public Canvas? canvas { get; set; }

    /// <summary>Set once the window manager has begun to close the window.</summary>
    public bool IsClosing { get; set; }

    CanvasGroup Group => Node.GetOrAdd<CanvasGroup>();

    /// <summary>Where a window that slides in comes to rest, while it is on its way.</summary>
    Vector2? _Arriving;

    /// <summary>
    /// Gives a window a new resting place, as its layout does when the bar above it takes another shape: one still on
    /// its way in, or waiting to start, slides on to the new place instead of ending at the old one.
    /// </summary>
    public static void Settle(Node window, Vector2 home)
    {
        if (window.Get<TransitionUI>() is not { _Arriving: { } arriving } way)
        {
            window.AnchoredPosition = home;
            return;
        }
        var shift = home - arriving;
        way._Arriving = home;
        window.AnchoredPosition += shift;
        window.Get<MovingObjectCanvas>()?.Shift(shift);
    }

    public float DoTransitionIn(Ease easetype, Action? callback = null, float delay = 0)
    {
        if (typeIn == Type.RANDOM_IN)
            typeIn = Draw(Type.SCALE_UP);
        var home = Node.AnchoredPosition;
        if (typeIn is >= Type.TOP and <= Type.RIGHT)
        {
            Node.AnchoredPosition += GetDirection(typeIn);
            _Arriving = home;
            callback = (() => _Arriving = null) + callback;
        }
        if (typeIn is Type.SCALE_UP or Type.FADE_IN)
            Group.Alpha = 0;
        return Play(typeIn, home, easetype, callback, delay);
    }

    public float DoTransitionOut(Ease easetype, Action? callback = null, float delay = 0)
    {
        if (typeOut == Type.RANDOM_OUT)
            typeOut = Draw(Type.SCALE_DOWN);
        _Arriving = null;
        return Play(typeOut, Node.AnchoredPosition - GetDirection(typeOut), easetype, callback, delay);
    }

    public float DoTransitionHide(Ease easetype, Action? callback = null, float delay = 0)
    {
        TakeInput(false);
        return Fade(Type.FADE_OUT, FADE_HIDE_TIME, easetype, callback, delay);
    }

    public float DoTransitionUnHide(Ease easetype, Action? callback = null, float delay = 0)
    {
        TakeInput(!IsClosing);
        if (typeIn == Type.FADE_IN)
            Group.Alpha = 0;
        return Fade(Type.FADE_IN, FADE_HIDE_TIME, easetype, callback, delay);
    }

    public Vector2 GetDirection(Type idx)
    {
        _Direction ??= MeasureDirections();
        return (uint)idx < (uint)_Direction.Length ? _Direction[(int)idx] : Vector2.Zero;
    }

    Vector2[] MeasureDirections()
    {
        var screen = canvas?.RootCanvas.Node.Size ?? Screen.Size;
        var table = new Vector2[(int)Type.FADE_OUT + 1];
        table[(int)Type.TOP] = new(0, screen.Y);
        table[(int)Type.DOWN] = new(0, -screen.Y);
        table[(int)Type.LEFT] = new(-screen.X, 0);
        table[(int)Type.RIGHT] = new(screen.X, 0);
        table[(int)Type.SCALE_UP] = Vector2.One;
        return table;
    }

    public void TakeInput(bool take) => Group.Interactable = Group.BlocksInput = take;

    static Type Draw(Type scale) => new[] { Type.TOP, Type.DOWN, Type.LEFT, Type.RIGHT, scale }[Random.Shared.Next(5)];

    float Play(Type type, Vector2 slideTarget, Ease easetype, Action? callback, float delay)
    {
        if (StartTimeline.IsTaking)
        {
            var name = Node.Name;
            callback = (() => StartTimeline.Mark($"{name} in place")) + callback;
            After(delay, () => StartTimeline.Mark($"{name} moves"));
        }
        switch (type)
        {
            case >= Type.TOP and <= Type.RIGHT:
                After(delay, () => UITween.MoveTo(Node, _Arriving ?? slideTarget, MOVE_TIME, easetype, callback));
                return MOVE_TIME;
            case Type.SCALE_UP or Type.SCALE_DOWN:
                if (type == Type.SCALE_UP)
                    Node.Scale = new(0.0001f);
                After(delay, () => UITween.ScaleTo(Node, GetDirection(type), SCALE_TIME, easetype, callback));
                return SCALE_TIME;
            case Type.FADE_IN or Type.FADE_OUT:
                return Fade(type, FADE_TIME, easetype, callback, delay);
            case Type.NONE:
                callback?.Invoke();
                return 0;
            default:
                return 0;
        }
    }

    float Fade(Type mode, float time, Ease easetype, Action? callback, float delay)
    {
        After(delay, () => UITween.Fade(Node, mode, time, easetype, callback));
        return time;
    }
}
