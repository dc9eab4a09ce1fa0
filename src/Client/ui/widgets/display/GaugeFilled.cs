namespace Cardvale.Client;

/// <summary>A gauge that says in words how much of how much it shows.</summary>
public sealed class GaugeFilled : Component
{
    const float Height = 30;

    public required Gauge _FilledImage { get; init; }
    public Text? _CurrentValue { get; init; }

    /// <summary>
    /// The figure stands on a pill of the dark plate in the middle of the bar, in one ink, so that it reads whole
    /// wherever the fill's edge passes beneath it, over a light gold as over the dark well.
    /// </summary>
    public static Node Layout(float width, Gradient? fill = null)
    {
        var figure = Row(Words(size: 19).OneLine().Named("Amount"))
            .Named("Figure")
            .Pad(10, 0)
            .High(Height - 4)
            .AtMost(width - 4)
            .Backed(Theme.Plate with { Radius = Theme.Round })
            .Centered(Anchor.Center);
        var bar = GaugeBar(width, Height, fill ?? Theme.Jade).With(figure);
        return bar.With(
            new GaugeFilled { _FilledImage = bar.Require<Gauge>(), _CurrentValue = figure["Amount"].Require<Text>() }
        );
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
