/*
 * Handles what happens around the hand: who sits and who owns the room, the room's and round's
 * information, ranks, waiting observers, chat, emotions and actions. ListenSeating ties the
 * handlers to the receiver, and most of them pass their news on to the views through
 * _BoardDelegate. Seat changes go through ShowSitting, the information texts through Mapping and
 * Int64, and both kinds of chat line end in RoomMessage. The records, _ClientPos and the phase are
 * shared with the hand's handlers.
 */
using System.Globalization;

namespace Cardvale.Client;

// The table around the hand: seats taken before a game, the owner, the room's and round's information, a watcher's
// wait for a seat, the coming cards shown to game masters, and the chat, stickers and thrown items.
public sealed partial class PokerRoom
{
    /// <summary>
    /// The same list runs for both values of on, so a handler added here is covered for hooking and
    /// unhooking alike.
    /// </summary>
    partial void ListenSeating(DelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnPokerRoundRank, OnPokerRoundRank);
        Callback.Hook(on, ref receiver.OnPokerRoomInfo, OnPokerRoomInfo);
        Callback.Hook(on, ref receiver.OnPokerRoundInfo, OnPokerRoundInfo);
        Callback.Hook(on, ref receiver.OnPokerCashgameRoundInfo, OnPokerCashgameRoundInfo);
        Callback.Hook(on, ref receiver.OnPokerPlayerSit, OnPokerPlayerSit);
        Callback.Hook(on, ref receiver.OnPokerPlayerLeave, OnPokerPlayerLeave);
        Callback.Hook(on, ref receiver.OnPokerOwner, OnPokerOwner);
        Callback.Hook(on, ref receiver.OnObserverWaiting, OnObserverWaiting);
        Callback.Hook(on, ref receiver.OnObserverCancelWaiting, OnObserverCancelWaiting);
        Callback.Hook(on, ref receiver.OnPokerGMView, OnPokerGMView);
        Callback.Hook(on, ref receiver.OnRoomMessage, OnRoomMessage);
        Callback.Hook(on, ref receiver.OnRoomComplexMessage, OnRoomComplexMessage);
        Callback.Hook(on, ref receiver.OnRoomAction, OnRoomAction);
        Callback.Hook(on, ref receiver.OnRoomEmotion, OnRoomEmotion);
    }

    public void OnPokerPlayerSit(uint seat, uint userId)
    {
        if (Record(seat) is not { } record)
            return;
        record.userId = (int)userId;
        // A second message for the same seat only changes its user id. The list keeps the order in
        // which seats were taken, so an index in it is not a seat number.
        if (!_PlayerSits.Contains(record))
            _PlayerSits.Add(record);
        ShowSitting();
    }

    public void OnPokerPlayerLeave(uint seat)
    {
        if (Record(seat) is not { } record)
            return;
        // The record itself stays in the room for the next player; only its user id is cleared and
        // its place in the list given up.
        record.userId = -1;
        _PlayerSits.Remove(record);
        ShowSitting();
    }

    /// <summary>
    /// Sends the seated records with OBSERVER_POS in place of the client's position, since no hand
    /// has given it one. The last argument says here whether the client owns the room.
    /// </summary>
    void ShowSitting() =>
        _BoardDelegate.OnSetupPlayerSeat?.Invoke(
            [.. _PlayerSits],
            OBSERVER_POS,
            (int)_PokerPhase,
            _OwnerId == _ClientUid
        );

    /// <summary>The start and invite buttons are the owner's, and only before the room's first hand.</summary>
    public void OnPokerOwner(uint userId)
    {
        _OwnerId = (int)userId;
        // The phase is read when the message comes, so a new owner during a hand gets no waiting
        // buttons; OnPokerBoardBegin takes them away when a hand starts.
        _UIBarControl.SetOwnerButton(_OwnerId == _ClientUid, _PokerPhase == PokerGameState.PLAY_WAITING);
    }

    public void OnPokerRoomInfo(string info)
    {
        if (Mapping(info) is not { } yaml)
            return;
        // A missing prize, or one that is no list, becomes an empty array, and the views are still
        // told.
        long[] prize = yaml["prize"] is { IsList: true } list ? [.. list.Items.Select(Int64)] : [];
        _BoardDelegate.OnRoomInfo?.Invoke(prize);
    }

    public void OnPokerRoundInfo(string info)
    {
        if (Mapping(info) is not { } yaml)
            return;
        int[] ranks = yaml["ranks"] is { IsList: true } list ? [.. list.Items.Select(item => (int)Int64(item))] : [];
        // The ranks are listed by position: with 3, 1, 2 and the client at position 1, the rank is
        // 1. An observer, or a position beyond the list, gets 0.
        var rank = _ClientPos >= 0 && _ClientPos < ranks.Length ? ranks[_ClientPos] : 0;
        _BoardDelegate.OnRoundInfo?.Invoke(
            Int64(yaml["sb"]),
            Int64(yaml["bb"]),
            (int)Int64(yaml["round"]),
            rank,
            (int)Int64(yaml["next_b"])
        );
    }

    /// <summary>The table's information; a text that is no mapping is left out, and changes nothing.</summary>
    static Yaml? Mapping(string info)
    {
        if (Yaml.ParseOrMissing(info) is { IsMapping: true } yaml)
            return yaml;
        Log.Warning("The server's table information could not be read; it is left out.");
        return null;
    }

    // A missing key, or one that is no number, counts as 0.
    static long Int64(Yaml node) =>
        long.TryParse(
            node.IsMissing ? "" : node.Text,
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : 0;

    public void OnPokerRoundRank(uint[] ranks)
    {
        // The index in the list is the position, and entries beyond the room's maximum are dropped
        // so that they cannot run past the records.
        foreach (var (pos, rank) in ranks.Index().Take(POKER_ROOM_MAX))
        {
            _Players[pos].rank = rank;
            _BoardDelegate.OnPlayerRank?.Invoke((uint)pos, rank);
        }
    }

    public void OnPokerCashgameRoundInfo(uint round, ulong small_blind, ulong big_blind) =>
        _BoardDelegate.OnCashgameRoundInfo?.Invoke(round, small_blind, big_blind);

    public void OnObserverWaiting()
    {
        // Set before the refresh, which hands this flag to the observer bar; the other order would
        // show the old state.
        _IsJoinWaiting = true;
        RefreshActionBar(NobodyToAct);
        _BoardDelegate.OnObserverWaiting?.Invoke();
    }

    public void OnObserverCancelWaiting()
    {
        _IsJoinWaiting = false;
        RefreshActionBar(NobodyToAct);
        _BoardDelegate.OnObserverCancelWaiting?.Invoke();
    }

    public void OnPokerGMView(uint[] flop) => _BoardDelegate.OnGMView?.Invoke(flop);

    /// <summary>
    /// The user id comes last in the server's message but first in RoomMessage. Both numbers are
    /// uint, so the compiler would not notice a swap.
    /// </summary>
    public void OnRoomMessage(uint player, string from, string message, uint player_user_id) =>
        RoomMessage(player_user_id, player, from, message);

    public void OnRoomComplexMessage(uint player, string from, string complex_message, uint player_user_id) =>
        RoomComplexMessage(player_user_id, player, from, complex_message);

    /// <summary>Logs a chat line; a player's line also goes to the seat's bubble. User 0 is the table itself.</summary>
    public void RoomMessage(uint player_user_id, uint player, string from, string message)
    {
        var system = player_user_id == 0;
        // The table has no seat, so its lines carry the largest uint, which matches no position.
        var seat = system ? uint.MaxValue : player;
        var lines = _Message.GetValue();
        lines.Add(
            new()
            {
                channel = system ? 1u : 0u,
                seat_user_id = player_user_id,
                seat = seat,
                from = from,
                message = message,
            }
        );
        // A new list is set as the value, not the one that was just added to.
        _Message.SetValue([.. lines]);
        // A sender whose seat number is outside the room's positions is only logged, as there is
        // no bubble to fill.
        if (!system && seat < POKER_ROOM_MAX)
            _BoardDelegate.OnMessage?.Invoke(seat, message);
    }

    /// <summary>A line that the server composes from a text key; its values are shown as they are, never as markup.</summary>
    public void RoomComplexMessage(uint player_user_id, uint player, string from, string message)
    {
        // A text that cannot be composed gives null and leaves no line in the log.
        if (TableLine.Compose(message) is { } text)
            RoomMessage(player_user_id, player, from, text);
    }

    public void OnRoomEmotion(uint player, uint emotion_pack_id, uint emotion_id, uint player_user_id)
    {
        // The block goes by user id and not by seat, so it holds wherever the sender sits; the
        // same test guards OnRoomAction.
        if (!IsBlocked(player_user_id))
            _BoardDelegate.OnEmotion?.Invoke(player_user_id, emotion_pack_id, emotion_id);
    }

    public void OnRoomAction(uint from_player, uint to_player, uint action_id, uint from_player_user_id)
    {
        if (!IsBlocked(from_player_user_id))
            _BoardDelegate.OnAction?.Invoke(from_player, to_player, action_id);
    }

    static bool IsBlocked(uint userId) => Game.GetInstance().Block.IsBlock(userId);
}
