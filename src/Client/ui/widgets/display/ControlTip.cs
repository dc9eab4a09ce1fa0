/*
 * Opens a balloon at BalloonPoint on a click and closes it on the next one, at a press outside its
 * node, after ShowTime or when disabled. OnClick builds the balloon, fades it in and starts Watch;
 * closing goes through CloseBalloon. A click opens or closes depending on whether _BalloonObject
 * is null. The code, arguments and width are read on opening, so changing them leaves an open
 * balloon as it is.
 */
namespace Cardvale.Client;

/// <summary>Which way a balloon grows from its point.</summary>
public enum BalloonStyle
{
    UPLEFT,
    RIGHT,
    LEFT,
    NORMALRIGHT,
}

/// <summary>Makes its node's button open a tip, which goes at the next press anywhere, or after a while.</summary>
public sealed class ControlTip : Component
{
    const float ShowTime = 10;

    Node? _BalloonObject;
    object[]? _Params;
    Routine? watch;

    public required Node BalloonPoint { get; init; }
    public string _TipCode { get; set; } = "";
    public BalloonStyle _BalloonStyle { get; init; }

    /// <summary>-1 keeps the balloon's own width.</summary>
    public float _BalloonWidth { get; set; } = -1;

    /// <summary>A round question mark with its tip.</summary>
    public static Node Layout(string key, BalloonStyle style = BalloonStyle.RIGHT)
    {
        var side = style switch
        {
            BalloonStyle.RIGHT => Anchor.Right,
            BalloonStyle.LEFT => Anchor.Left,
            BalloonStyle.NORMALRIGHT => Anchor.Bottom,
            _ => Anchor.Top,
        };
        var point = Box("BalloonPoint").Centered(side);
        return RoundButton("help", side: 44)
            .With(point)
            .With(
                new ControlTip
                {
                    BalloonPoint = point,
                    _TipCode = key,
                    _BalloonStyle = style,
                }
            );
    }

    public void SetupCodeAndParam(string code, object[]? param) => (_TipCode, _Params) = (code, param);

    public void SetBalloonMaxWidth(float width) => _BalloonWidth = width;

    protected override void OnCreate() => Node.Require<Button>().Pressable(OnClick);

    protected override void OnDisable() => CloseBalloon();

    void OnClick()
    {
        if (_BalloonObject is not null)
        {
            CloseBalloon();
            return;
        }
        // The tail is on the side that faces the point: a RIGHT balloon has it on its left edge
        // and stands 16 further right. UPLEFT takes the last case.
        var (tail, x, y) = _BalloonStyle switch
        {
            BalloonStyle.RIGHT => (Anchor.Left, 16, 0),
            BalloonStyle.LEFT => (Anchor.Right, -16, 0),
            BalloonStyle.NORMALRIGHT => (new Vector2(0.15f, 1), 0, -16),
            _ => (new Vector2(0.85f, 0), 0, 16),
        };
        _BalloonObject = Tooltip(_TipCode, tail, _BalloonWidth < 0 ? 360 : _BalloonWidth)
            .At(tail, x, y)
            .SetParent(BalloonPoint)
            .Raised();
        // Sets the key again together with its arguments, which the Tooltip call does not receive.
        _BalloonObject["Text"].Require<DetectTextLang>().SetKey(_TipCode, _Params);
        _BalloonObject.KeepOnScreen();
        UITween.Fade(_BalloonObject, TransitionUI.Type.FADE_IN, 0.3f, Ease.ExpoOut);
        watch = StartRoutine(Watch());
    }

    // A press on the own button is left to its click, which would otherwise open the tip again.
    IEnumerator<Wait> Watch()
    {
        var end = Time.Now + ShowTime;
        yield return Wait.Until(() => Time.Now >= end || Pointer.PressedOutside(Node));
        CloseBalloon();
    }

    void CloseBalloon()
    {
        // A watch left running would later close a balloon opened after this one, at its own
        // earlier time limit.
        watch?.Stop();
        if (_BalloonObject is not { } balloon)
            return;
        // Cleared before the fade, so that a click during those 0.3 seconds opens a new balloon
        // and a second call leaves the fading one alone. The destruction is delayed by the length
        // of the fade, or the balloon would vanish at once.
        _BalloonObject = null;
        UITween.Fade(balloon, TransitionUI.Type.FADE_OUT, 0.3f, Ease.ExpoOut);
        balloon.Destroy(0.3f);
    }
}
