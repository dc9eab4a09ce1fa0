namespace Cardvale.Client;

/// <summary>
/// Lays out the featured tab's six places for the room that its list gets. Where the room allows, the first game
/// stands large at the left of two rows of the others, three above and two wider ones beneath; in a narrower room all
/// six stand in two rows of three, so that every tile shows whole beneath the notification discs. The tiles widen to
/// take a wide room, up to a point, and the whole stands in the middle of the room, beneath the room that the caption
/// of a notification disc takes while the pointer rests on it and above the bottom bar's badges; in a low room the
/// tiles are shorter.
/// </summary>
public sealed class FeaturedPlaces : Component
{
    public const float Gap = 12;
    public const float Beside = 26;

    /// <summary>What a notification disc's caption, hung beneath the disc, takes of the top of the room.</summary>
    public const float CaptionRoom = 58;

    /// <summary>What the bottom bar's badges, such as a time left on a plate, rise over the bottom of the room.</summary>
    public const float BadgeRoom = 20;

    const float Trim = SelectRoomMode.TrimRoom;

    /// <summary>The large first tile, drawn at this scale so that its words stand large too.</summary>
    const float BigScale = 1.6f;
    const float BigWidth = 366;
    const float MostWidth = 360;

    Vector2 _Room = new(-1);
    bool _Dirty = true;

    /// <summary>The six places in order: the large one first.</summary>
    public required Node[] Places { get; init; }

    /// <summary>The width beyond which the first tile stands large beside the others.</summary>
    public static float LargeFrom => BigWidth + Beside + 3 * BaseJoinGameBtn.Width + 2 * Gap;

    /// <summary>Lays the places out again in the next frame, for a tile that has just arrived.</summary>
    public void Refit() => _Dirty = true;

    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } room || (!_Dirty && room.Size == _Room))
            return;
        (_Room, _Dirty) = (room.Size, false);
        var large = _Room.X >= LargeFrom;
        // Beside the large tile the room for the trims comes out of the gap, so that the others keep their width.
        var left = large ? BigWidth + Beside - 2 * Trim : 0;
        var cell = Math.Clamp((_Room.X - 2 * Trim - left - 2 * Gap) / 3, BaseJoinGameBtn.Width, MostWidth);
        var width = left + 3 * cell + 2 * Gap;
        var high = MathF.Min(BaseJoinGameBtn.FeaturedHeight, (_Room.Y - CaptionRoom - BadgeRoom - Gap) / 2);
        var tall = 2 * high + Gap;
        var y = CaptionRoom + MathF.Max(0, (_Room.Y - CaptionRoom - BadgeRoom - tall) / 2);
        var x = MathF.Max(Trim, (_Room.X - width) / 2);
        Node.Sized(MathF.Max(width + 2 * Trim, _Room.X), _Room.Y);
        var first = 0;
        if (large)
        {
            Place(Places[0], x, y, BigWidth, tall, BigScale);
            first = 1;
        }
        // The rows of the others: three across above, and beneath them the rest share the same width.
        var others = Places.Length - first;
        var below = others - 3;
        for (var i = 0; i < others; i++)
        {
            var (row, column) = (i / 3, i % 3);
            var across = row == 0 || below == 3 ? cell : (3 * cell + (3 - below) * Gap) / below;
            Place(Places[first + i], x + left + column * (across + Gap), y + row * (high + Gap), across, high, 1);
        }
    }

    /// <summary>Gives a place its room, and its tile, once made, the size that it shows at that scale.</summary>
    static void Place(Node place, float x, float y, float width, float height, float scale)
    {
        place.Sized(width, height).At(Anchor.TopLeft, x, -y);
        foreach (var holder in place.Children)
        {
            holder.Sized(width / scale, height / scale).Scaled(scale);
            holder.Find("Button")?.Get<BaseJoinGameBtn>()?.Fit(width / scale, height / scale, scale);
        }
    }
}
