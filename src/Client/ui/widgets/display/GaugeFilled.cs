namespace Cardvale.Client;

/// <summary>A gauge that says in words how much of how much it shows.</summary>
public sealed class GaugeFilled : Component
{
    public required Gauge _FilledImage { get; init; }
    public Text? _CurrentValue { get; init; }

    public static Node Layout(float width, Gradient? fill = null)
    {
        var bar = GaugeBar(width, 30, fill ?? Theme.Jade)
            .With(Words(size: 19).Outlined().Stretch().As(out Text amount));
        return bar.With(new GaugeFilled { _FilledImage = bar.Require<Gauge>(), _CurrentValue = amount });
    }

    /// <summary>With <paramref name="setFull"/> only the amount is written, and the fill stays.</summary>
    public void UpdateFilled(ulong currentValue, ulong maxValue, bool setFull = false)
    {
        var current = Helper.ChipText(currentValue, numOfZero: 4);
        _CurrentValue?.Value = setFull ? current : $"{current}/{Helper.ChipText(maxValue, numOfZero: 4)}";
        if (!setFull)
            _FilledImage.Value = maxValue == 0 ? 0 : (float)((double)currentValue / maxValue);
    }
}
