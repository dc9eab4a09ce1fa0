namespace Cardvale.Client;

/// <summary>A gauge that says in words how much of how much it shows.</summary>
public sealed class GaugeFilled : Component
{
    const float Height = 30;

    public required Gauge _FilledImage { get; init; }
    public Text? _CurrentValue { get; init; }

    /// <summary>The figure's part drawn over the fill, in the ink that reads on the fill.</summary>
    public Text? _OnFill { get; init; }

    /// <summary>
    /// The figure is written twice, each copy shown only on its own side of the fill's edge: in cream over the dark
    /// well, and over the fill in whichever of cream and dark ink stands out more from it, so that no part of it is
    /// cream on a light gold or a bright green, wherever the edge passes through it.
    /// </summary>
    public static Node Layout(float width, Gradient? fill = null)
    {
        var colour = fill ?? Theme.Jade;
        var onFill = Figure(width, Anchor.Left).Tint(InkOn(colour)).Named("AmountOnFill");
        var rest = Box("Rest", Figure(width, Anchor.Right).Tint(Theme.Cream).Outlined().Named("Amount"))
            .Stretch()
            .Clipped();
        var bar = GaugeBar(width, Height, colour).With(rest);
        bar["Fill"].Clipped(Theme.Round).With(onFill);
        return bar.With(
            new GaugeFilled
            {
                _FilledImage = bar.Require<Gauge>(),
                _CurrentValue = rest["Amount"].Require<Text>(),
                _OnFill = onFill.Require<Text>(),
            }
        );
    }

    // Both copies lie over the whole bar, the fill's from the bar's left end and the rest's from its right, so that
    // their letters meet at the fill's edge.
    static Node Figure(float width, Vector2 end) =>
        Words(size: 19).With<SplitFigure>().Pin(end, end).Sized(width, Height);

    /// <summary>Cream or the dark ink, whichever has the more contrast against the middle of the fill.</summary>
    static Color InkOn(Gradient fill)
    {
        var middle = Color.Lerp(fill.Top, fill.Bottom, 0.5f);
        return Color.Contrast(Theme.Cream, middle) >= Color.Contrast(Theme.Ink, middle) ? Theme.Cream : Theme.Ink;
    }

    /// <summary>With <paramref name="setFull"/> only the amount is written, and the fill stays.</summary>
    public void UpdateFilled(ulong currentValue, ulong maxValue, bool setFull = false)
    {
        var current = Helper.ChipText(currentValue, numOfZero: 4);
        var figure = setFull ? current : $"{current}/{Helper.ChipText(maxValue, numOfZero: 4)}";
        _CurrentValue?.Value = figure;
        _OnFill?.Value = figure;
        if (!setFull)
            _FilledImage.Value = maxValue == 0 ? 0 : (float)((double)currentValue / maxValue);
    }
}

/// <summary>One of the two copies of a gauge's figure, each cut at the fill's edge on purpose.</summary>
public sealed class SplitFigure : Component;
