/*
 * Keeps a number between Min and Max and shows it by moving the anchors of the fill and the
 * handle. A press or drag becomes a fraction of the track, Normalized turns that into a value, and
 * Set rounds, clamps, stores and shows it before it calls listeners, and then only if the value
 * changed.
 */
namespace Cardvale.Engine;

/// <summary>A value picked along a track. Setting it from code calls the listeners just as a drag does.</summary>
public class Slider : Control, IDragHandler
{
    float value;

    public Signal<float> Changed { get; } = new();
    public float Min { get; private set; }
    public float Max { get; private set; } = 1;
    public bool WholeNumbers { get; set; }
    public bool Vertical { get; init; }

    /// <summary>Children of the track: one stretched up to the value, one anchored at it.</summary>
    public Node? Fill { get; init; }
    public Node? Handle { get; init; }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float Normalized
    {
        // An empty range gives 0 rather than a division by zero.
        get => Max > Min ? (value - Min) / (Max - Min) : 0;
        set => Value = float.Lerp(Min, Max, value);
    }

    public void SetSilently(float value) => Set(value, notify: false);

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        // Setting the same value again fits it to the new range; listeners hear of it only if that
        // changed it.
        Value = value;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var (track, axis) = (Handle?.Parent ?? Node, Vertical ? 1 : 0);
        if (IsUsable && track.Size[axis] > 0)
            Normalized = Math.Clamp((pointer.PositionIn(track) - track.Rect.Min)[axis] / track.Size[axis], 0, 1);
    }

    protected override void OnEnable() => Show();

    void Set(float wanted, bool notify)
    {
        // NaN would pass through Clamp, so it becomes Min. Halves round to the even neighbour, 2.5
        // to 2, and clamping comes last, so a fractional bound can still be the result.
        wanted = float.IsNaN(wanted) ? Min : Math.Clamp(WholeNumbers ? MathF.Round(wanted) : wanted, Min, Max);
        var changed = wanted != value;
        value = wanted;
        Show();
        if (changed && notify)
            Changed.Invoke(wanted);
    }

    void Show()
    {
        Fill?.AnchorMax = Vertical ? new(1, Normalized) : new(Normalized, 1);
        Handle?.AnchorMin = Handle.AnchorMax = Vertical ? new(0.5f, Normalized) : new(Normalized, 0.5f);
    }
}
