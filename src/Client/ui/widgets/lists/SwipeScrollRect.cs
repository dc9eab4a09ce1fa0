/*
 * Turns a finished sideways drag into a move of one page, and publishes the position and page
 * number for others to follow. OnEndDrag picks the neighbouring page, MoveHorizontalFromIndex
 * drops a request for the current one, and SnapTo starts the Snap routine that glides there. _Task
 * holds that routine, so that SnapTo and InitSwipeScroll can stop it before it overwrites the
 * position they are about to set.
 */
namespace Cardvale.Client;

/// <summary>A scroll view three pages wide, which a sideways swipe turns by one page.</summary>
public sealed class SwipeScrollRect : ScrollView
{
    /// <summary>Normalized units a second.</summary>
    const float MOVE_SPEED = 0.7f;

    /// <summary>Where the view stands, sideways, on each page.</summary>
    static readonly float[] _ScrollbarValueFromIndex = [0, 0.5f, 1];

    static int LastPage => _ScrollbarValueFromIndex.Length - 1;

    static float PositionOf(int page) => _ScrollbarValueFromIndex[Math.Clamp(page, 0, LastPage)];

    Routine? _Task;

    public enum DraggedDirection
    {
        Up,
        Down,
        Right,
        Left,
    }

    public PubSubValue<float> VerticalValue { get; } = new(1);
    public PubSubValue<float> HorizontalValue { get; } = new(0);
    public PubSubValue<int> HorizontalIndex { get; } = new(0);

    /// <summary>
    /// Equal distances count as vertical, and no movement at all as Down: (30, 30) gives Up, (30,
    /// -20) gives Right.
    /// </summary>
    public static DraggedDirection GetDragDirection(Vector2 drag) =>
        Math.Abs(drag.X) > Math.Abs(drag.Y)
            ? drag.X > 0
                ? DraggedDirection.Right
                : DraggedDirection.Left
            : drag.Y > 0
                ? DraggedDirection.Up
                : DraggedDirection.Down;

    public void InitSwipeScroll(int page)
    {
        _Task?.Stop();
        SetHorizontalValue(PositionOf(page));
        HorizontalIndex.SetValue(page);
    }

    public void MoveHorizontalFromIndex(int page)
    {
        if (page != HorizontalIndex.GetValue())
            SnapTo(page);
    }

    public void SetHorizontalValue(float v)
    {
        NormalizedPosition = NormalizedPosition with { X = v };
        HorizontalValue.SetValue(v);
    }

    public void SetVerticalValue(float v)
    {
        NormalizedPosition = NormalizedPosition with { Y = v };
        VerticalValue.SetValue(v);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        var direction = GetDragDirection(pointer.Position - pointer.PressPosition);
        // Dragging left raises the page: from page 1 it asks for 2, and from 2 the clamp gives 2
        // again, so nothing moves.
        if (direction is DraggedDirection.Left or DraggedDirection.Right)
            MoveHorizontalFromIndex(
                Math.Clamp(HorizontalIndex.GetValue() + (direction == DraggedDirection.Left ? 1 : -1), 0, LastPage)
            );
    }

    protected override void OnCreate() =>
        Scrolled.Add(position =>
        {
            HorizontalValue.SetValue(position.X);
            VerticalValue.SetValue(position.Y);
        });

    void SnapTo(int page)
    {
        _Task?.Stop();
        // Set before the glide begins, so that a swipe made during it counts from the target page.
        HorizontalIndex.SetValue(page);
        _Task = StartRoutine(Snap(PositionOf(page)));
    }

    IEnumerator<Wait> Snap(float target)
    {
        // One page is 0.5 units, so a full turn takes about 0.71 seconds; a view already on target
        // skips the loop.
        var duration = Math.Abs(NormalizedPosition.X - target) / MOVE_SPEED;
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            SetHorizontalValue(
                float.Lerp(NormalizedPosition.X, target, TranslateHelper.GetFraction(elapsed, duration, Ease.ExpoOut))
            );
            yield return Wait.EndOfFrame;
        }
        SetHorizontalValue(target);
    }
}
