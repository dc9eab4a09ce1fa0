namespace Cardvale.Client;

/// <summary>A stand-in for a rewarded video: a few seconds of countdown, closable at any time.</summary>
public sealed class UIVideoStandIn : UIBase
{
    public const float Seconds = 5;

    Text _Count = null!;
    Gauge _Progress = null!;
    DetectTextLang _State = null!;
    Action<Action, Action<string>>? _OnWatched;
    Action? _OnClosed;

    /// <summary>
    /// <paramref name="onWatched"/> reports a video seen to its end, and is told whether the view was counted: it
    /// pays, or it was refused, "quota" when the day's videos are used up.
    /// </summary>
    public static UIVideoStandIn Create(Action<Action, Action<string>> onWatched, Action onClosed)
    {
        var window = UIManager.Open<UIVideoStandIn>();
        (window._OnWatched, window._OnClosed) = (onWatched, onClosed);
        window.StartRoutine(window.Play());
        return window;
    }

    IEnumerator<Wait> Play()
    {
        var end = Time.Now + Seconds;
        while (Time.Now < end)
        {
            var left = end - Time.Now;
            _Count.Value = Math.Ceiling(left).ToString("0", System.Globalization.CultureInfo.InvariantCulture);
            _Progress.Value = (float)(1 - left / Seconds);
            yield return Wait.Frame;
        }
        (_Count.Value, _Progress.Value) = ("", 1);
        _State.SetKey("video_stand_in_done");
        var watched = _OnWatched;
        _OnWatched = null;
        watched?.Invoke(
            () => _State.SetKey("video_stand_in_rewarded"),
            reason => _State.SetKey(reason == "quota" ? "video_stand_in_quota" : "video_stand_in_refused")
        );
    }

    protected override void OnClose()
    {
        _OnWatched = null;
        var closed = _OnClosed;
        _OnClosed = null;
        closed?.Invoke();
    }

    [Template("Prefabs/UI/VideoStandIn")]
    Node Layout() =>
        Box(
                "VideoStandIn",
                Column(
                        Picture("Logo/cardvale", 280, 140),
                        Heading("video_stand_in_title"),
                        Label("video_stand_in_playing").As(out _State).Tint(Theme.Quiet),
                        Words("", 72).OneLine().As(out _Count).Tint(Theme.Amber),
                        GaugeBar(520, 16).As(out _Progress)
                    )
                    .Gap(18)
                    .Centered(Anchor.Center),
                RoundButton("close", Close).Named("close").Centered(Anchor.TopRight, -48, -48)
            )
            .Stretch()
            .Backed(new ShapeStyle(Theme.Night, 0))
            .Blocking();
}
