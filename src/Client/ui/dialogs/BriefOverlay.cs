namespace Cardvale.Client;

/// <summary>A notice without buttons that blocks all input until code closes it.</summary>
public abstract class BriefOverlay : Component, IUI
{
    /// <summary>An overlay that has only just appeared stays this much longer, so that it does not flash.</summary>
    public const float DELAY_MIN = 0.4f;

    readonly double _Time = Time.RealNow;

    public void CloseDelay() => After(Time.RealNow - _Time < DELAY_MIN ? DELAY_MIN : 0, Close);

    public void Close() => UIManager.CloseUI(Node);

    /// <summary>Nothing, unless the time is above 0.</summary>
    protected void CloseAfter(float destroy_t)
    {
        if (destroy_t > 0)
            After(destroy_t, Close);
    }
}

/// <summary>Shown while the client waits for the server.</summary>
public sealed class Connecting : BriefOverlay
{
    public static Connecting Create(float destroy_t = -1)
    {
        var overlay = UIManager.Open<Connecting>();
        overlay.CloseAfter(destroy_t);
        return overlay;
    }

    // A passing line waits while the box is up, so that it does not read as the box's own words.
    protected override void OnEnable() => Toast.HoldShown();

    protected override void OnDestroy() => Toast.ShowHeld();

    [Template("Prefabs/UI/Connecting")]
    Node Layout() => Column(Spinner(72), Label("connecting")).Pad(40, 24).AtLeast(260).Backed(Theme.Floating);
}

/// <summary>A timed message in the middle of the screen.</summary>
public sealed class UIDialogBox : BriefOverlay
{
    DetectTextLang _Message = null!;

    public static UIDialogBox Create() => UIManager.Open<UIDialogBox>();

    public void Setup(string message, float destroy_t = -1)
    {
        _Message.SetKey(message);
        CloseAfter(destroy_t);
    }

    public void BCClose() => Close();

    [Template("Prefabs/UI/DialogBox")]
    Node Layout() => Column(Label("", 25).As(out _Message)).Pad(40, 28).AtLeast(360).AtMost(760).Backed(Theme.Floating);
}
