namespace Cardvale.Client;

// Notices, round ends, brooches, scoring events, spayto, thrown items and emotions: the steps that are not card moves.
public sealed partial class SceneGame
{
    static void CloseRoundResult()
    {
        if (UIEndRound.Get() is { } board)
            board.Close();
    }

    void RoundEnd(Dictionary<int, Room.PlayerSeatInfo> player_info, RoundResult result, uint[] discard, uint[] stock)
    {
        Main(new ActionEndRound(result, discard, stock));
    }

    void RoomResult(RoomResult result) => Main(new ActionRoomResult(result));

    void DoThrowAction(uint from_player_user_id, uint from_player, uint to_player, uint action_id)
    {
        if (Room is not { } room || room.IsBlock((int)from_player_user_id))
            return;
        if (room.hasTable() && IsMe((int)from_player))
            Helper.LogFirebase("send_action_item_complete");
        var seats = UIPlayerInfo.GetInstance();
        var origin = AvatarOf((int)from_player) ?? seats?.GetExtraSeat();
        new ActionThrowItem(origin, AvatarOf((int)to_player), action_id).Start();
    }

    void DoEmotion(uint player_user_id, uint player, uint emotion_pack_id, uint emotion_id)
    {
        if (Room is not { } room || room.IsBlock((int)player_user_id) || player >= Seats)
            return;
        EmotionQueue((int)player).AddAction(new ActionEmotion(player, emotion_pack_id, emotion_id, AvatarOf));
    }

    /// <summary>Where stickers play and thrown items start or land: the avatar of the seat, when someone sits there.</summary>
    static Node? AvatarOf(int seat) => UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(seat)?.GetAvatar();
}
