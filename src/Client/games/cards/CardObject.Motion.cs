namespace Cardvale.Client;

public sealed partial class CardObject
{
    /// <summary>How far a lifted card's face rises, as a share of the card's height.</summary>
    public const float POPUP_HEIGHT_RATIO = 0.2f;
    const float LiftTime = 0.5f;

    static readonly Color grey = new(0.5f, 0.5f, 0.5f, 1);

    readonly List<Action> liftCallbacks = [];
    Routine? _AnimateFunction;
    Routine? _HilightActive;
    Routine? _GrayCardActive;
    Routine? lifting;
    Color tintBeforeGrey;

    float Lift => Node.Height * POPUP_HEIGHT_RATIO;

    /// <summary>Runs a caller's animation in place of the previous one.</summary>
    public void Animate(IEnumerator<Wait> steps)
    {
        _AnimateFunction?.Stop();
        _AnimateFunction = StartRoutine(steps);
    }

    public void DoLiftCardImage(Action? onEnd = null) => MoveFace(_CardImage.Node.AnchoredPosition.Y + Lift, onEnd);

    public void DoUnliftCardImage(Action? onEnd = null) => MoveFace(0, onEnd);

    public void DoLiftAndScaleCard(float x, float y, float scaleRatio, Action? onComplete = null) =>
        Node.Require<MovingObject>()
            .Move(Node.LocalPosition, new(x, y), Node.Size * scaleRatio, true, Ease.ExpoOut, LiftTime, onComplete);

    /// <summary>Each half of the turn takes <paramref name="time"/>.</summary>
    public void DoFlipCard(string objName, Sprite? newImage, float time) =>
        ScaleWidth(
            0,
            time,
            () =>
            {
                Node.Name = objName;
                SetCardImage(newImage);
                ScaleWidth(1, time, null);
            }
        );

    public void DoFlipAndRemoveCard(float time, Action? onComplete = null) =>
        ScaleWidth(0, time, onComplete + (() => Node.Destroy()));

    /// <summary>Glows until the time is up or the card is selected.</summary>
    public void ShowCardHilight(float timeout)
    {
        _HilightActive?.Stop();
        _HilightActive = StartRoutine(Glow());

        IEnumerator<Wait> Glow()
        {
            _CardTurn.Active = true;
            for (var elapsed = 0f; elapsed < timeout && !IsSelected; elapsed += Time.Delta)
                yield return Wait.Frame;
            _CardTurn.Active = false;
        }
    }

    public void SetCardClearImage(bool isClear) => _CardImage.Color = isClear ? Color.White : grey;

    public void SetGrayCard(float timeout, Action? onEnd = null)
    {
        // A second call must not take the first one's grey for the card's own tint.
        if (_GrayCardActive is not { IsRunning: true })
            tintBeforeGrey = _CardImage.Color;
        _GrayCardActive?.Stop();
        _CardImage.Color = grey;
        Action restore = () => _CardImage.Color = tintBeforeGrey;
        _GrayCardActive = After(timeout, restore + onEnd);
    }

    void ScaleWidth(float x, float time, Action? then) =>
        Node.Require<ScaleObject>().Move(Node.Scale with { X = x }, time, Ease.ExpoOut, then);

    // Not a MovingObject, which would hold the face at one size while the card is being resized.
    void MoveFace(float height, Action? onEnd)
    {
        var face = _CardImage.Node;
        if (onEnd is not null)
            liftCallbacks.Add(onEnd);
        lifting?.Stop();
        lifting = StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            var from = face.AnchoredPosition.Y;
            for (var time = 0f; time < LiftTime; time += Time.Delta)
            {
                var share = TranslateHelper.GetFraction(time, LiftTime, Ease.ExpoOut);
                face.AnchoredPosition = new(0, float.Lerp(from, height, share));
                yield return Wait.Frame;
            }
            face.AnchoredPosition = new(0, height);
            var due = liftCallbacks.ToList();
            liftCallbacks.Clear();
            due.ForEach(callback => callback());
        }
    }
}
