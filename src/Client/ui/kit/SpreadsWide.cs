namespace Cardvale.Client;

/// <summary>
/// Spreads a table laid out for the design's canvas across a wider one, so that its seats do not huddle in the middle
/// of a wide screen: a piece placed from the middle moves out sideways, and a felt grows wider, by the share that the
/// canvas is wider than the design's, up to <see cref="Most"/>. On a canvas as wide as the design's or narrower,
/// nothing moves.
/// </summary>
public sealed class SpreadsWide : FitsScreen
{
    Vector2? place;
    float? width;

    /// <summary>The most that the table spreads, as a share of its width on the design's canvas.</summary>
    public float Most { get; init; } = 1.4f;

    /// <summary>True for the felt, which grows wider instead of moving.</summary>
    public bool Grows { get; init; }

    /// <summary>How far a table spreads on the canvas as it is now.</summary>
    public static float Spread(float most) => Math.Clamp(Screen.Size.X / Screen.ReferenceSize.X, 1, most);

    protected override void Refit()
    {
        place ??= Node.AnchoredPosition;
        width ??= Node.Width;
        var spread = Spread(Most);
        if (Grows)
            Node.Width = width.Value * spread;
        else
            Node.AnchoredPosition = place.Value with { X = place.Value.X * spread };
    }
}

public static partial class Kit
{
    /// <summary>Moves the piece out from the middle, or widens it, on a canvas wider than the design's.</summary>
    public static Node SpreadsWide(this Node node, bool grows = false) => node.With(new SpreadsWide { Grows = grows });
}

/// <summary>
/// A piece as wide as the canvas leaves beside what stands at both ends of its bar: <see cref="Beside"/> less than
/// the canvas, and no narrower than <see cref="Least"/> or wider than <see cref="Most"/>. The chat strip of a table's
/// top bar takes the room between the ways out and the settings.
/// </summary>
public sealed class WideAsRoom : FitsScreen
{
    public float Beside { get; init; }
    public float Least { get; init; }
    public float Most { get; init; }

    protected override void Refit() => Node.Width = Math.Clamp(Screen.Size.X - Beside, Least, Most);
}
