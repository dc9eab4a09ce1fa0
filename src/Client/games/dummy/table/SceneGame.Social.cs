/*
 * Turns the room's social and scoring events into stickers, throws, balloons, sounds and brooches.
 * SetupSocial subscribes the handlers, which drop events for bad seats or blocked senders and then
 * choose how to play the rest. The main queue keeps a step in order with the card moves, a seat's
 * own queue lets it run beside them, and Start plays it at once.
 */
namespace Cardvale.Client;

// What the players send each other at the table: stickers on each seat's queue, thrown items at once, chat in balloons.
public sealed partial class SceneGame
{
    SeatSocial? _Social;

    /// <summary>
    /// Built on first use and given lookups instead of nodes, so the seat widgets need not exist
    /// yet at that moment.
    /// </summary>
    SeatSocial Social => _Social ??= new(AvatarOf, () => UIPlayerInfo.GetInstance()?.GetExtraSeat());

    static Node? AvatarOf(int seat) =>
        seat is >= 0 and < Seats ? UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(seat)?.GetAvatar() : null;

    void SetupSocial(RoomListener hub)
    {
        hub.onDoEmotion += DoEmotion;
        hub.onDoAction += DoThrowAction;
        hub.onRoomMessage += RoomMessage;
        hub.onEvent += DoEvent;
        hub.onShowSpaytoPhrase += timeout => Main(new ActionShowSpaytoPhrase(timeout));
        hub.onShowSpayto += seat => new ActionShowSpayto(seat).Start();
        hub.onConfirmMelding += CheckBroochAnimation;
        hub.onConfirmLayoff += CheckBroochAnimation;
    }

    /// <summary>Knocks and stupid discards follow the move they belong to; the others play beside the card moves.</summary>
    void DoEvent(int seat, int warn)
    {
        if (!HasTable || seat is < 0 or >= Seats)
            return;
        var step = new ActionPlayerEvent(seat, (Const.GameEventType)warn);
        // A numeric range test: an enum value placed between KNOCK and DISCARD_STUPID would join
        // the main queue too.
        if (warn is >= (int)Const.GameEventType.KNOCK and <= (int)Const.GameEventType.DISCARD_STUPID)
            Main(step);
        else
            EventQueue(seat).AddAction(step);
    }

    /// <summary>The sound comes with the confirmation; the brooch flies in its turn.</summary>
    void CheckBroochAnimation(uint player, uint[] cards)
    {
        // The tests are independent, so one card can earn two brooches: if the head card is card
        // 0, both HEAD and TWO_CLUB are queued, each with its own sound.
        foreach (var card in cards)
        {
            if (card == GameObjectFactory.GetHeadCard())
                Brooch(Const.BroochType.HEAD);
            if (card == 0)
                Brooch(Const.BroochType.TWO_CLUB);
            if (card == 49)
                Brooch(Const.BroochType.QUEEN_SPADE);
        }

        void Brooch(Const.BroochType type)
        {
            SoundManager.PlayAudio(SoundManager.SFX.CardSpecialMeld);
            Main(new ActionBrooch(player, (uint)type));
        }
    }

    void ResumeBrooches()
    {
        if (Room?.GetTable() is not { } table)
            return;
        // Each seat's brooches go on that seat's queue, so the seats do not wait for one another.
        foreach (var (seat, data) in table.GetPlayerData())
            if (data.active)
                foreach (var brooch in data.brooch.GetValue())
                    EventQueue(seat).AddAction(new ActionBroochResume((uint)seat, (uint)brooch));
    }

    void StartNotice(NOTIFY notify) => new ActionTableNotify(notify, _CountRoomBegin, _CountRoundBegin).Start();

    void DoEmotion(uint player_user_id, uint player, uint emotion_pack_id, uint emotion_id)
    {
        // Comparing with false also drops the sticker when there is no room, since the result is
        // then null.
        if (player < Seats && Room?.IsBlock((int)player_user_id) == false)
            EmotionQueue((int)player).AddAction(new ActionEmotion(player, emotion_pack_id, emotion_id, AvatarOf));
    }

    void DoThrowAction(uint from_player_user_id, uint from_player, uint to_player, uint action_id)
    {
        if (Room?.IsBlock((int)from_player_user_id) != false)
            return;
        if (from_player_user_id == Game.GetInstance()._UserID)
            Helper.LogFirebase("send_action_item_complete");
        Social.Throw(from_player, to_player, action_id);
    }

    void RoomMessage(uint player_user_id, uint player, string from, string message)
    {
        // User id 0 is refused, and so is a message that arrives with no room, where IsBlock
        // yields null.
        if (player_user_id == 0 || player >= Seats || Room?.IsBlock((int)player_user_id) != false)
            return;
        UIPlayerInfo.GetInstance()?.RoomMessage(player_user_id, player, message);
    }
}
