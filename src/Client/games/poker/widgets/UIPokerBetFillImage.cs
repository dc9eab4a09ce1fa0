/*
 * Copies a slider's value, as a share of its maximum, into an image's fill on every update; a
 * maximum of zero or less gives an empty fill instead of a division by zero.
 */
namespace Cardvale.Client;

/// <summary>An image that fills as far as a slider has gone.</summary>
public sealed class UIPokerBetFillImage : Component
{
    public Slider? followingSlider { get; set; }
    public Image? targetImage { get; set; }

    protected override void OnStart() => targetImage ??= Node.Get<Image>();

    protected override void OnUpdate()
    {
        if (targetImage is null || followingSlider is null)
        {
            Log.Error("Target is missing");
            return;
        }
        targetImage.FillAmount = followingSlider.Max > 0 ? followingSlider.Value / followingSlider.Max : 0;
    }
}
