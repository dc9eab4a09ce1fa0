/*
 * Maps slider positions, counted in steps from the minimum, to amounts. SetupStepSlider comes
 * first, as it sets the minimum, step and limit that the conversions share. A change of the slider
 * then runs SetRealValue, which rounds to a whole step, clamps the amount, pulls the thumb back to
 * the limit and publishes the result through RealValue.
 */
namespace Cardvale.Client;

/// <summary>A slider over whole steps of an amount, whose thumb cannot rest beyond a limit.</summary>
public sealed class ControlSlider : Component
{
    long _MinValue;
    long _StepValue = 1;
    long _LimitValue;
    Routine? _TaskSlide;

    public required Slider _Slider { get; init; }
    public float _TimeToSlide { get; init; } = 0.3f;
    public bool _ShowMinMax { get; init; }
    public Node? _MinMax { get; init; }
    public Text? _MinText { get; init; }
    public Text? _MaxText { get; init; }

    public PubSubValue<long> RealValue { get; } = new(0);

    public Slider GetSlider() => _Slider;

    public void SetupStepSlider(long min, long max, long stepValue, long limit)
    {
        (_MinValue, _StepValue, _LimitValue) = (min, Math.Max(stepValue, 1), limit);
        _MinText?.Value = $"{min}";
        _MaxText?.Value = $"{max}";
        _Slider.SetSilently(0);
        _Slider.SetRange(0, GetStepFromValue(max));
        SetRealValue(0);
    }

    public void SetRealValue(float step)
    {
        var value = ClampSliderValue(_MinValue + _StepValue * (long)Math.Round(step));
        AdjustSliderOverLimit(value);
        RealValue.SetValue(value);
    }

    // With less than the least there is to take, the slider asks for the least, which the player cannot pay: it never
    // offers an amount below the table's own least.
    public long ClampSliderValue(long realValue) =>
        realValue < _MinValue || _LimitValue < _MinValue ? _MinValue : Math.Min(realValue, _LimitValue);

    /// <summary>
    /// Rounds the limit up to a step. With minimum 100, step 50 and limit 220, (219 - 100) / 50
    /// gives 2, and 1 more is step 3: its 250 is clamped to 220, so a limit between two steps can
    /// still be chosen.
    /// </summary>
    public void AdjustSliderOverLimit(long value)
    {
        if (value >= _LimitValue)
            _Slider.SetSilently(GetStepFromValue(_LimitValue - 1) + 1);
    }

    /// <summary>
    /// Rounds down below the minimum too, where division alone rounds towards zero: with minimum
    /// 100 and step 50, 99 gives step -1, not 0. AdjustSliderOverLimit relies on it when the limit
    /// equals the minimum.
    /// </summary>
    public long GetStepFromValue(long value)
    {
        var (step, rest) = Math.DivRem(value - _MinValue, _StepValue);
        return rest < 0 ? step - 1 : step;
    }

    public void SetSliderValue(long value) => _Slider.Value = GetStepFromValue(value);

    /// <summary>Glides to a step.</summary>
    public void SetValueToLerp(float step)
    {
        // Two glides at once would both write the slider's value in every frame.
        _TaskSlide?.Stop();
        _TaskSlide = StartRoutine(Slide(_Slider.Value, step));
    }

    public void IncreaseOneStep() => _Slider.Value++;

    public void DecreaseOneStep() => _Slider.Value--;

    protected override void OnCreate() => _Slider.Changed.Add(SetRealValue);

    protected override void OnStart() => _MinMax?.Active = _ShowMinMax;

    protected override void OnDestroy() => _Slider.Changed.Remove(SetRealValue);

    IEnumerator<Wait> Slide(float origin, float target)
    {
        for (var elapsed = 0f; elapsed < _TimeToSlide && origin != target; elapsed += Time.Delta)
        {
            _Slider.Value = float.Lerp(origin, target, elapsed / _TimeToSlide);
            yield return Wait.Frame;
        }
        _Slider.Value = target;
    }
}
