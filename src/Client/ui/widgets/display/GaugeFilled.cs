namespace Cardvale.Client;

/// <summary>A gauge that says in words how much of how much it shows.</summary>
public sealed class GaugeFilled : Component
{
    const float Height = 30;

    public required Gauge _FilledImage { get; init; }
    public Text? _CurrentValue { get; init; }

    /// <summary>
    /// The figure stands at the bar's right end on the dark well, and the fill runs in the room left of it: the figure
    /// reads whole in one ink, and no part of the fill hides beneath it, so that a short bar's fifth of a fill shows as
    /// a fifth of what it can reach.
    /// </summary>
    public static Node Layout(float width, Gradient? fill = null)
    {
        var track = Box("Track", Slab(Theme.Pill(fill ?? Theme.Jade)).Named("Fill").Stretch())
            .FillWidth()
            .FillHeight()
            .With<Gauge>();
        var figure = Words(size: 19).OneLine().Named("Amount");
        var bar = Row(track, figure)
            .Named("Gauge")
            .Gap(8)
            .Pad(new Insets(0, 0, 12, 0))
            .Sized(width, Height)
            .Backed(Theme.Well with { Radius = Theme.Round });
        return bar.With(
            new GaugeFilled { _FilledImage = track.Require<Gauge>(), _CurrentValue = figure.Require<Text>() }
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
