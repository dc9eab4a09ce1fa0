/*
 * Hooks three handlers to the room's listener, which turn a player's sticker, throw or chat line
 * into something shown at a seat. Each handler asks the room whether the sender is blocked before
 * it shows anything. SeatSocial is made at first use and, like the queued stickers, finds a seat's
 * avatar through AvatarOf.
 */
namespace Cardvale.Client;

// What the players send each other at the table: stickers on each seat's queue, thrown items at once, chat in balloons.
public sealed partial class SceneGame
{
    SeatSocial? _Social;

    /// <summary>
    /// The extra seat is passed as a function, so it is looked up when asked for and not when this
    /// object is made.
    /// </summary>
    SeatSocial Social => _Social ??= new(AvatarOf, () => UIPlayerInfo.GetInstance()?.GetExtraSeat());

    static Node? AvatarOf(int seat) =>
        seat is >= 0 and < Seats ? UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(seat)?.GetAvatar() : null;

    void SetupSocial(RoomListener hub)
    {
        hub.onDoEmotion += DoEmotion;
        hub.onDoAction += DoAction;
        hub.onRoomMessage += RoomMessage;
    }

    void DoEmotion(uint player_user_id, uint player, uint emotion_pack_id, uint emotion_id)
    {
        if (player < Seats && Room?.IsBlock((int)player_user_id) == false)
            EmotionQueue((int)player).AddAction(new ActionEmotion(player, emotion_pack_id, emotion_id, AvatarOf));
    }

    void DoAction(uint from_player_user_id, uint from_player, uint to_player, uint action_id)
    {
        // Without a room the test gives null, which differs from false, so the throw is dropped as
        // if the sender were blocked.
        if (Room?.IsBlock((int)from_player_user_id) != false)
            return;
        if (from_player_user_id == Game.GetInstance()._UserID)
            Helper.LogFirebase("send_action_item_complete");
        Social.Throw(from_player, to_player, action_id);
    }

    void RoomMessage(uint player_user_id, uint player, string from, string message)
    {
        // User 0 and seats past the last stop here, because the seat is used below without another
        // check.
        if (player_user_id == 0 || player >= Seats || Room?.IsBlock((int)player_user_id) != false)
            return;
        var own = player_user_id == Game.GetInstance()._UserID;
        Social.Say((int)player, ControlPlayerInfo.CutChat(message), ControlPlayerInfo.ChatTime(message, own));
    }
}
