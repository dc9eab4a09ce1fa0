namespace Cardvale.Client;

/// <summary>
/// Makes a row of a few like tiles grow to fill a room much larger than they are, as the design's big tiles do,
/// instead of standing small in an empty field: each tile is scaled about its middle, and the row's gap and padding
/// take the grown size, so that what lays the row out, a scroller say, sees it as it shows. A row that does not fit
/// even at its own size stays as it is.
/// </summary>
public sealed class GrowsToFill : Component
{
    float _Gap = float.NaN;
    float _Scale = 1;

    /// <summary>The node whose size the tiles may fill.</summary>
    public required Node Room { get; init; }

    /// <summary>Units of the room's height kept for what stands above the row, such as its tabs.</summary>
    public float Reserve { get; init; }

    public float Most { get; init; } = 1.6f;

    protected override void OnLateUpdate()
    {
        if (Node.Get<LineLayout>() is not { } line || Node.ChildCount == 0)
            return;
        if (float.IsNaN(_Gap))
            _Gap = line.Spacing;
        var (count, tile) = (0, Vector2.Zero);
        foreach (var child in Node.Children)
            if (child.Active)
                (count, tile) = (count + 1, Vector2.Max(tile, child.Size));
        if (count == 0 || tile.X <= 0 || tile.Y <= 0)
            return;
        var across = (Room.Width * 0.92f - (count - 1) * _Gap) / (count * tile.X);
        var down = (Room.Height - Reserve) * 0.88f / tile.Y;
        var scale = Math.Clamp(MathF.Min(across, down), 1, Most);
        if (MathF.Abs(scale - _Scale) < 0.01f)
            return;
        _Scale = scale;
        foreach (var child in Node.Children)
            child.Scale = new(scale);
        var grown = (scale - 1) * tile;
        line.Spacing = _Gap + grown.X;
        line.Padding = new(grown.X / 2, grown.Y / 2);
    }
}

public static partial class Kit
{
    /// <summary>Lets a row of a few like tiles grow to fill <paramref name="room"/>; see <see cref="GrowsToFill"/>.</summary>
    public static Node GrowsToFill(this Node row, Node room, float reserve = 0) =>
        row.With(new GrowsToFill { Room = room, Reserve = reserve });
}
