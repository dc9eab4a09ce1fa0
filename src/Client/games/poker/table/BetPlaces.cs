namespace Cardvale.Client;

/// <summary>
/// Places a seat's word on its bet and the chip in front of it: as the full felt lays them out, and, where the felt
/// shrinks and the seats come closer while keeping their size, nearer their own seat, in the places that a 4:3 canvas
/// leaves them, reached by the time the felt has shrunk so far.
/// </summary>
public sealed class BetPlaces : FitsScreen
{
    public required Node Balloon { get; init; }
    public required Node Chip { get; init; }

    /// <summary>The word's and the chip's places from the seat's middle on the full felt.</summary>
    public (Vector2 Balloon, Vector2 Chip) Wide { get; init; }

    /// <summary>Their places from the seat's middle on a 4:3 canvas and any narrower.</summary>
    public (Vector2 Balloon, Vector2 Chip) Narrow { get; init; }

    protected override void Refit()
    {
        var stage = Node.GetInAncestors<FitsWidth>();
        var shrink = stage is null ? 1 : FitsWidth.ShrinkOf(stage.Width);
        var toward = Math.Clamp((1 - shrink) / (1 - PokerSeatsControl.NarrowestShrink), 0, 1);
        Balloon.AnchoredPosition = Vector2.Lerp(Wide.Balloon, Narrow.Balloon, toward);
        Chip.AnchoredPosition = Vector2.Lerp(Wide.Chip, Narrow.Chip, toward);
    }
}
