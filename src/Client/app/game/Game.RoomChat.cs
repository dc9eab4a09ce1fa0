namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The chat log of the current table.</summary>
    public PubSubValue<List<Room.Message>> RoomMessages { get; } = new([]);
    public PubSubValue<Room.Message> LatestMessage { get; } = new(new Room.Message());

    public void OnRoomMessage(uint pos, string fromUser, string message, uint userId)
    {
        var line = new Room.Message
        {
            channel = userId == 0 ? 1u : 0,
            seat_user_id = userId,
            seat = pos,
            from = fromUser,
            message = message,
        };
        RoomMessages.SetValue([.. RoomMessages.GetValue(), line]);
        LatestMessage.SetValue(line);
    }

    public void OnRoomComplexMessage(uint pos, string fromUser, string message, uint userId)
    {
        if (TableLine.Compose(message) is { } line)
            OnRoomMessage(pos, fromUser, line, userId);
    }

    void ClearRoomChat()
    {
        RoomMessages.SetValue([]);
        LatestMessage.SetValue(new());
    }
}
