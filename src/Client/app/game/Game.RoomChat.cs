/*
 * Builds the table's chat log from player messages and composed system lines. Both kinds end in
 * OnRoomMessage, which publishes the log and then the latest line; EnterLobby empties both through
 * ClearRoomChat.
 */
namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The chat log of the current table.</summary>
    public PubSubValue<List<Room.Message>> RoomMessages { get; } = new([]);
    public PubSubValue<Room.Message> LatestMessage { get; } = new(new Room.Message());

    public void OnRoomMessage(uint pos, string fromUser, string message, uint userId)
    {
        // User id 0 marks a line without a player, as AddComplexCodeMsg sends, and puts it in
        // channel 1.
        var line = new Room.Message
        {
            channel = userId == 0 ? 1u : 0,
            seat_user_id = userId,
            seat = pos,
            from = fromUser,
            message = message,
        };
        // The log is copied, not appended to, so a list handed out earlier keeps its content. It
        // goes first, so whoever hears LatestMessage finds the line already in it.
        RoomMessages.SetValue([.. RoomMessages.GetValue(), line]);
        LatestMessage.SetValue(line);
    }

    public void OnRoomComplexMessage(uint pos, string fromUser, string message, uint userId)
    {
        // A message for which Compose returns null is dropped.
        if (TableLine.Compose(message) is { } line)
            OnRoomMessage(pos, fromUser, line, userId);
    }

    /// <summary>A system line of the table's chat, from a language key and its parameters.</summary>
    public void AddComplexCodeMsg(string code, params object[] args) =>
        OnRoomComplexMessage(0, "", Helper.CreateComplexMsgCode(code, args), 0);

    void ClearRoomChat()
    {
        RoomMessages.SetValue([]);
        LatestMessage.SetValue(new());
    }
}
