using Cardvale.Protocol;

namespace Cardvale.LocalServer;

public abstract partial class Table
{
    private const int LongestChat = 200;

    /// <summary>The number by which clients know the player's place; null for a watcher.</summary>
    protected virtual int? PlaceOf(Player player) => SeatOf(player);

    /// <summary>The place that a watcher's chat comes from.</summary>
    protected virtual int NoPlace => Seats.Count;

    internal void Say(Player player, string text)
    {
        if (PlayerText.Clean(text, LongestChat) is { Length: > 0 } line)
            Relay(player, ServerMessages.RoomMessage(ChatPlace(player), player.Name, line, player.Id));
    }

    internal void SayLine(Player player, uint number)
    {
        var line = $$"""{"code":"chatwheel_msg_{{number}}"}""";
        Relay(player, ServerMessages.RoomComplexMessage(ChatPlace(player), player.Name, line, player.Id));
    }

    internal void ShowSticker(Player player, uint pack, uint sticker)
    {
        if (PlaceOf(player) is { } place && Inventory.HasSticker(pack, sticker))
            Relay(player, ServerMessages.RoomEmotion((uint)place, pack, sticker, player.Id));
    }

    internal void Throw(Player player, uint target, uint item)
    {
        if (PlaceOf(player) is { } place && _seats.Any(other => other is not null && PlaceOf(other) == target))
            Relay(player, ServerMessages.RoomAction((uint)place, target, item, player.Id));
    }

    private uint ChatPlace(Player player) => (uint)(PlaceOf(player) ?? NoPlace);

    // A client takes one message a frame, so a flood of chat would hold everybody's game up.
    private void Relay(Player from, PacketWriter message)
    {
        if (from.Chatter.TryUse(Service.Clock.Now))
            Broadcast(message);
    }
}
