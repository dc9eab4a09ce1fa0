namespace Cardvale.Client;

/// <summary>A progress bar of which every milestone owns an equal share.</summary>
public sealed class MilestoneSlider : Component
{
    uint[] milestones = [];

    public required Slider _Slider { get; init; }

    /// <summary>Hides the fill, whose round ends would still show, at 0.</summary>
    public bool _InvisibleZero { get; init; }

    public void Setup(uint[] milestones)
    {
        this.milestones = milestones;
        _Slider.WholeNumbers = false;
        _Slider.SetRange(0, 1);
        _Slider.Value = 0;
        _Slider.Fill?.Active = !_InvisibleZero;
    }

    public void UpdateValue(uint value)
    {
        if (value == 0 && _InvisibleZero)
            _Slider.Fill?.Active = false;
        else if (milestones.Length > 0)
        {
            var next = Math.Min(milestones.Count(milestone => milestone < value), milestones.Length - 1);
            var (from, to) = (next == 0 ? 0 : milestones[next - 1], milestones[next]);
            _Slider.Fill?.Active = true;
            _Slider.Value = (next + (to > from ? (float)(value - from) / (to - from) : 1)) / milestones.Length;
        }
    }
}
