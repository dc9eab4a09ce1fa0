/*
 * Relays table events to the view and holds no state besides the callback lists. Each event is
 * paired with a Do method that passes its arguments straight to the subscribers, because the
 * language lets only the declaring class invoke an event. Table calls these methods after updating
 * its own fields, so a handler can read the new state back from it. Handlers run synchronously
 * inside the Do call, and an exception in one skips the remaining handlers and reaches the caller.
 * Forget works by reflection over the fields behind the events.
 */
using System.Reflection;

namespace Cardvale.Client;

/// <summary>
/// Everything that can happen at a Dummy table, raised by the room and its table after they have changed their state.
/// The table scene is the only subscriber; callbacks run in the order subscribed, once per subscription.
/// </summary>
public sealed class RoomListener
{
    public delegate void OnRoomBegin();
    public event OnRoomBegin? onRoomBegin;

    public delegate void OnRoundBegin();
    public event OnRoundBegin? onRoundBegin;

    public delegate void OnSetTable();
    /// <summary>
    /// Table raises this at the end of SetData, when stock, pile, seats and melds are all loaded,
    /// so a handler can build the whole scene from the getters.
    /// </summary>
    public event OnSetTable? onSetTable;

    public delegate void OnSetMyData();
    /// <summary>
    /// The own seat, hand and born state are set together before this is raised; until then
    /// GetMyCard returns null.
    /// </summary>
    public event OnSetMyData? onSetMyData;

    public delegate void OnSetCanShowSpayto();
    public event OnSetCanShowSpayto? onSetCanShowSpayto;

    public delegate void OnShowSpaytoPhrase(uint timeout);
    public event OnShowSpaytoPhrase? onShowSpaytoPhrase;

    public delegate void OnShowSpayto(int seat);
    public event OnShowSpayto? onShowSpayto;

    public delegate void OnAddPlayerSeatInfo(int user_id, int seat, int vip_level);
    public event OnAddPlayerSeatInfo? onAddPlayerSeatInfo;

    public delegate void OnRemovePlayerSeatInfo(int user_id, int seat);
    public event OnRemovePlayerSeatInfo? onRemovePlayerSeatInfo;

    public delegate void OnUpdateOwner(uint owner_id);
    public event OnUpdateOwner? onUpdateOwner;

    public delegate void OnPlayerBegin(int seat, float time, int command_count);
    /// <summary>
    /// The command_count is the number of Resume calls that will follow for this turn; zero means a
    /// turn with nothing to replay, and then onResumeComplete is not raised for it.
    /// </summary>
    public event OnPlayerBegin? onPlayerBegin;

    public delegate void OnPlayerExtendTime(int seat, float time);
    public event OnPlayerExtendTime? onPlayerExtendTime;

    public delegate void OnPlayerEnd(int seat);
    /// <summary>
    /// By now the turn's marks are gone and GetTurn returns -1, so the seat has to be taken from
    /// the argument.
    /// </summary>
    public event OnPlayerEnd? onPlayerEnd;

    public delegate void OnDrawFromStock(int seat, int stock_count);
    /// <summary>
    /// Carries the count left after the draw, for example 29 when the stock held 30, and not which
    /// card was drawn; that comes with onDrawFromStockCard.
    /// </summary>
    public event OnDrawFromStock? onDrawFromStock;

    public delegate void OnDrawFromStockCard(int card);
    public event OnDrawFromStockCard? onDrawFromStockCard;

    public delegate void OnDrawFromDiscard(int seat, List<int> card);
    /// <summary>
    /// The list is a snapshot in pile order with the deepest card first, so it stays valid after
    /// the table clears its own record of the pickup.
    /// </summary>
    public event OnDrawFromDiscard? onDrawFromDiscard;

    public delegate void OnUnDrawFromDiscard(int seat, List<int> card);
    public event OnUnDrawFromDiscard? onUnDrawFromDiscard;

    public delegate void OnMelding(int seat, Table.PlayerMeld player_meld);
    /// <summary>
    /// The meld is a copy: later lay-offs do not show up in it, and editing it does not touch the
    /// table. Use its index to find the live meld through GetMeld.
    /// </summary>
    public event OnMelding? onMelding;

    public delegate void OnConfirmMelding(uint player, uint[] card);
    /// <summary>
    /// The player and cards are passed on as they came, without sorting, and the table does not
    /// change for it; the meld itself was placed through onMelding.
    /// </summary>
    public event OnConfirmMelding? onConfirmMelding;

    public delegate void OnUnMelding(int seat, Table.PlayerMeld player_meld);
    /// <summary>
    /// The meld has already left the table, so GetMeld no longer finds its index and the copy
    /// handed over is what a handler has to work with.
    /// </summary>
    public event OnUnMelding? onUnMelding;

    public delegate void OnLayoff(int seat, int meld_idx, List<int> card);
    /// <summary>
    /// The cards are sorted ascending and already part of the meld, those below its former first
    /// card in front and the others at the end.
    /// </summary>
    public event OnLayoff? onLayoff;

    public delegate void OnConfirmLayoff(uint player, uint[] card);
    public event OnConfirmLayoff? onConfirmLayoff;

    public delegate void OnUnLayoff(int seat, int meld_idx, List<int> card);
    /// <summary>
    /// The cards are out of the meld before this is raised; a handler that needs their former
    /// places has to remember them itself.
    /// </summary>
    public event OnUnLayoff? onUnLayoff;

    public delegate void OnDiscard(int seat, int card);
    public event OnDiscard? onDiscard;

    public delegate void OnKnock(int seat, int card);
    /// <summary>
    /// The pile and the hand count change exactly as for onDiscard. Table raises one or the other
    /// for a card, not both, so a handler here must also move the card.
    /// </summary>
    public event OnKnock? onKnock;

    public delegate void OnEndGame(int seat);
    public event OnEndGame? onEndGame;

    public delegate void OnInvalidSequence();
    public event OnInvalidSequence? onInvalidSequence;

    public delegate void OnBroochEarn(uint player, uint brooch);
    public event OnBroochEarn? onBroochEarn;

    public delegate void OnEvent(int seat, int warn);
    public event OnEvent? onEvent;

    public delegate void OnRoundEnd(
        Dictionary<int, Room.PlayerSeatInfo> player_info,
        RoundResult result,
        uint[] discard,
        uint[] stock
    );
    public event OnRoundEnd? onRoundEnd;

    public delegate void OnRoomResult(RoomResult result);
    public event OnRoomResult? onRoomResult;

    public delegate void OnDoAction(uint from_player_user_id, uint from_player, uint to_player, uint action_id);
    public event OnDoAction? onDoAction;

    public delegate void OnDoEmotion(uint player_user_id, uint player, uint emotion_pack_id, uint emotion_id);
    public event OnDoEmotion? onDoEmotion;

    public delegate void OnRoomMessage(uint player_user_id, uint player, string from, string message);
    public event OnRoomMessage? onRoomMessage;

    public delegate void OnEventCurrencyGain(string event_name, uint amount);
    public event OnEventCurrencyGain? onEventCurrencyGain;

    public delegate void OnResumeDrawFromStock();
    /// <summary>
    /// The onResume events report moves being replayed for a turn already under way. Table changes
    /// no cards or counts for them, so the effect on the model is left to the subscriber.
    /// </summary>
    public event OnResumeDrawFromStock? onResumeDrawFromStock;

    public delegate void OnResumeDrawFromDiscard(int number_of_card);
    public event OnResumeDrawFromDiscard? onResumeDrawFromDiscard;

    public delegate void OnResumeMeld(List<int> card);
    public event OnResumeMeld? onResumeMeld;

    public delegate void OnResumeLayoff(int meld_index, List<int> card);
    public event OnResumeLayoff? onResumeLayoff;

    public delegate void OnResumeComplete();
    /// <summary>
    /// Comes after the handlers of the last replayed move have returned, once per turn that began
    /// with a command count above zero.
    /// </summary>
    public event OnResumeComplete? onResumeComplete;

    public void DoRoomBegin() => onRoomBegin?.Invoke();

    public void DoRoundBegin() => onRoundBegin?.Invoke();

    public void DoSetTable() => onSetTable?.Invoke();

    public void DoSetMyData() => onSetMyData?.Invoke();

    public void DoSetCanShowSpayto() => onSetCanShowSpayto?.Invoke();

    public void DoShowSpaytoPhrase(uint timeout) => onShowSpaytoPhrase?.Invoke(timeout);

    public void DoShowSpayto(int seat) => onShowSpayto?.Invoke(seat);

    public void DoAddPlayerSeatInfo(int user_id, int seat, int vip_level) =>
        onAddPlayerSeatInfo?.Invoke(user_id, seat, vip_level);

    public void DoRemovePlayerSeatInfo(int user_id, int seat) => onRemovePlayerSeatInfo?.Invoke(user_id, seat);

    public void DoUpdateOwner(uint owner_id) => onUpdateOwner?.Invoke(owner_id);

    public void DoPlayerBegin(int seat, float time, int command_count) =>
        onPlayerBegin?.Invoke(seat, time, command_count);

    public void DoPlayerExtendTime(int seat, float time) => onPlayerExtendTime?.Invoke(seat, time);

    public void DoPlayerEnd(int seat) => onPlayerEnd?.Invoke(seat);

    public void DoDrawFromStock(int seat, int stock_count) => onDrawFromStock?.Invoke(seat, stock_count);

    public void DoDrawFromStockCard(int card) => onDrawFromStockCard?.Invoke(card);

    public void DoDrawFromDiscard(int seat, List<int> card) => onDrawFromDiscard?.Invoke(seat, card);

    public void DoUnDrawFromDiscard(int seat, List<int> card) => onUnDrawFromDiscard?.Invoke(seat, card);

    public void DoMelding(int seat, Table.PlayerMeld player_meld) => onMelding?.Invoke(seat, player_meld);

    /// <summary>
    /// The array is handed on by reference, so a handler that sorts or edits it changes it for the
    /// handlers after it.
    /// </summary>
    public void DoConfirmMelding(uint player, uint[] card) => onConfirmMelding?.Invoke(player, card);

    public void DoUnMelding(int seat, Table.PlayerMeld player_meld) => onUnMelding?.Invoke(seat, player_meld);

    /// <summary>
    /// Unlike the melds of onMelding and onUnMelding, the list here is shared by the handlers,
    /// though the table keeps no reference to it.
    /// </summary>
    public void DoLayoff(int seat, int meld_idx, List<int> card) => onLayoff?.Invoke(seat, meld_idx, card);

    public void DoConfirmLayoff(uint player, uint[] card) => onConfirmLayoff?.Invoke(player, card);

    public void DoUnLayoff(int seat, int meld_idx, List<int> card) => onUnLayoff?.Invoke(seat, meld_idx, card);

    public void DoDiscard(int seat, int card) => onDiscard?.Invoke(seat, card);

    public void DoKnock(int seat, int card) => onKnock?.Invoke(seat, card);

    public void DoEndGame(int seat) => onEndGame?.Invoke(seat);

    public void DoInvalidSequence() => onInvalidSequence?.Invoke();

    public void DoBroochEarn(uint player, uint brooch) => onBroochEarn?.Invoke(player, brooch);

    public void DoEvent(int seat, int warn) => onEvent?.Invoke(seat, warn);

    public void DoRoundEnd(
        Dictionary<int, Room.PlayerSeatInfo> player_info,
        RoundResult result,
        uint[] discard,
        uint[] stock
    ) => onRoundEnd?.Invoke(player_info, result, discard, stock);

    public void DoRoomResult(RoomResult result) => onRoomResult?.Invoke(result);

    public void DoDoAction(uint from_player_user_id, uint from_player, uint to_player, uint action_id) =>
        onDoAction?.Invoke(from_player_user_id, from_player, to_player, action_id);

    public void DoDoEmotion(uint player_user_id, uint player, uint emotion_pack_id, uint emotion_id) =>
        onDoEmotion?.Invoke(player_user_id, player, emotion_pack_id, emotion_id);

    public void DoRoomMessage(uint player_user_id, uint player, string from, string message) =>
        onRoomMessage?.Invoke(player_user_id, player, from, message);

    public void DoEventCurrencyGain(string event_name, uint amount) => onEventCurrencyGain?.Invoke(event_name, amount);

    public void DoResumeDrawFromStock() => onResumeDrawFromStock?.Invoke();

    public void DoResumeDrawFromDiscard(int number_of_card) => onResumeDrawFromDiscard?.Invoke(number_of_card);

    public void DoResumeMeld(List<int> card) => onResumeMeld?.Invoke(card);

    public void DoResumeLayoff(int meld_index, List<int> card) => onResumeLayoff?.Invoke(meld_index, card);

    /// <summary>
    /// Table calls this from its countdown of resume commands, not from a separate message.
    /// </summary>
    public void DoResumeComplete() => onResumeComplete?.Invoke();

    /// <summary>
    /// Drops every callback of a subscriber that has gone: the room stays installed after its table was left, and its
    /// late messages must not reach a scene whose widgets are destroyed.
    /// </summary>
    public void Forget(object subscriber)
    {
        // A field-like event keeps its callbacks in a private instance field, so this loop reaches
        // new events without being edited. Targets are compared by reference: handlers must be
        // instance methods of the subscriber, as a lambda that captures locals has a closure
        // object for its target and stays subscribed. Combining an empty list yields null, which
        // returns the event to its unsubscribed state and lets ?.Invoke skip it. Delegates are
        // immutable, so a Forget made from inside a handler does not shorten the invocation
        // already running.
        foreach (var field in typeof(RoomListener).GetFields(BindingFlags.NonPublic | BindingFlags.Instance))
            if (field.GetValue(this) is Delegate callbacks)
                field.SetValue(
                    this,
                    Delegate.Combine([
                        .. callbacks.GetInvocationList().Where(callback => callback.Target != subscriber),
                    ])
                );
    }
}
