/*
 * Takes the server's messages from a DelegateReceiver and passes them to the table, the listener
 * and the log. Messages that name seats or cards mostly go through an OnRecv method, which checks
 * them with IsSeat, AreCards or IsTable before anything changes; some others are hooked straight
 * to the room's methods. Pick-ups, melds and lay-offs take one of two ways: on another player's
 * turn they are applied at once, and on the player's own turn they go to _GameCommand, whose
 * callback finishes the work. A discard, knock or end of the game calls _GameCommand.Verify before
 * it touches the table.
 */
namespace Cardvale.Client;

// The server's room, round and command messages.
public sealed partial class Room
{
    public void RegisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: true);

    public void UnregisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: false);

    /// <summary>
    /// One list serves both hooking and unhooking, so a handler added here is covered in both
    /// directions. The receiver's fields are passed by ref because the call has to change the field
    /// itself.
    /// </summary>
    void Listen(DelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnRoomPlayerSit, OnRecvPlayerSit);
        Callback.Hook(on, ref receiver.OnRoomOwner, OnRecvRoomOwner);
        Callback.Hook(on, ref receiver.OnRoomBegin, OnRecvRoomBegin);
        Callback.Hook(on, ref receiver.OnRoomEnd, OnRecvRoomResult);
        Callback.Hook(on, ref receiver.OnRoundBegin, OnRecvRoundBegin);
        Callback.Hook(on, ref receiver.OnRoundEnd, OnRecvRoundEnd);
        Callback.Hook(on, ref receiver.OnRoundPublicData, OnRecvRoundPublicData);
        Callback.Hook(on, ref receiver.OnRoundPrivateData, OnRecvMyData);
        Callback.Hook(on, ref receiver.OnRoundPlayerBegin, OnRecvPlayerBegin);
        Callback.Hook(on, ref receiver.OnRoundPlayerEnd, OnRecvPlayerEnd);
        Callback.Hook(on, ref receiver.OnCommandDrawFromStockPublic, OnRecvDrawFromStock);
        Callback.Hook(on, ref receiver.OnCommandDrawFromStockPrivate, OnRecvDrawnCard);
        Callback.Hook(on, ref receiver.OnCommandDrawFromDiscard, OnRecvDrawFromDiscard);
        Callback.Hook(on, ref receiver.OnCommandMeld, OnRecvMeld);
        Callback.Hook(on, ref receiver.OnCommandLayoff, OnRecvLayoff);
        Callback.Hook(on, ref receiver.OnCommandDiscard, OnRecvDiscard);
        Callback.Hook(on, ref receiver.OnCommandKnock, OnRecvKnock);
        Callback.Hook(on, ref receiver.OnCommandEndGame, OnRecvEndGame);
        Callback.Hook(on, ref receiver.OnCommandInvalidSequence, InvalidSequence);
        Callback.Hook(on, ref receiver.OnCommandExtendTime, OnRecvExtendTime);
        Callback.Hook(on, ref receiver.OnResumeDrawFromStock, ResumeDrawFromStock);
        Callback.Hook(on, ref receiver.OnResumeDrawFromDiscard, ResumeDrawFromDiscard);
        Callback.Hook(on, ref receiver.OnResumeMeld, ResumeMeld);
        Callback.Hook(on, ref receiver.OnResumeLayoff, ResumeLayoff);
        Callback.Hook(on, ref receiver.OnCommandShowSpayto, ShowSpayto);
        Callback.Hook(on, ref receiver.OnCanShowSpayto, OnRecvCanShowSpayto);
        Callback.Hook(on, ref receiver.OnShowSpaytoPhrase, OnRecvShowSpaytoPhrase);
        Callback.Hook(on, ref receiver.OnRoundWarn, RoundWarn);
        Callback.Hook(on, ref receiver.OnRoundEvent, DoEvent);
        Callback.Hook(on, ref receiver.OnRoundBroochEarn, BroochEarn);
        Callback.Hook(on, ref receiver.OnRoundUpdatePlayerScore, UpdatePlayerScore);
        Callback.Hook(on, ref receiver.OnRoundEventText, OnRecvRoundEventText);
        Callback.Hook(on, ref receiver.OnEventCurrencyGain, OnRecvEventCurrencyGain);
        Callback.Hook(on, ref receiver.OnRoomMessage, OnRecvRoomMessage);
        Callback.Hook(on, ref receiver.OnRoomComplexMessage, OnRecvRoomComplexMessage);
        Callback.Hook(on, ref receiver.OnRoomAction, OnRecvRoomAction);
        Callback.Hook(on, ref receiver.OnRoomEmotion, OnRecvRoomEmotion);
    }

    void OnRecvRoundPublicData(
        uint stock,
        uint[] discard,
        Meld[] meld,
        uint head_card,
        PlayerAttribute[] player,
        uint[] active
    )
    {
        // The discards and the cards of every meld are checked as two groups, then the melds'
        // seats and the lengths of the two per-seat lists. SetData runs only when all of it
        // passes, so a refused message leaves the table as it was.
        if (
            AreCards("table", discard, [.. meld.SelectMany(group => group.card)])
            && IsTable("table", meld, player.Length, active.Length)
        )
            SetData(stock, discard, player, meld, head_card, active);
    }

    void OnRecvRoomOwner(uint user_id)
    {
        // The owner is stored before the listeners are told, so a listener that asks the room
        // finds the new one.
        _OwnerID = user_id;
        Listener.DoUpdateOwner(user_id);
    }

    void OnRecvRoomBegin()
    {
        Listener.DoRoomBegin();
        Helper.LogFirebase("room_begin", "");
    }

    void OnRecvRoomResult(RoomResult result)
    {
        Listener.DoRoomResult(result);
        Helper.LogFirebase("room_end");
    }

    void OnRecvRoundBegin(uint round)
    {
        Listener.DoRoundBegin();
        // The round's number is used for the log line only; the listeners are told of the start
        // without it.
        LogStartRound(round);
    }

    void OnRecvRoundEnd(uint round, RoundResult result, uint[] discard, uint[] stock)
    {
        // Gathers the head card with each player's used and hand cards, so that one check covers
        // all the cards the result shows.
        uint[] shown =
        [
            result.head_card,
            .. result.player.SelectMany(player => player.used_card.Concat(player.hand_card)),
        ];
        // No melds come with this message, so an empty list passes that part of IsTable and only
        // the number of players is tested.
        if (!AreCards("round end", discard, stock, shown) || !IsTable("round end", [], result.player.Length))
            return;
        RoundEnd(result, discard, stock);
        LogRoundEnd(round, result);
    }

    void OnRecvPlayerBegin(uint player, uint time, uint number_of_commands)
    {
        // Dividing by 1000f keeps the fraction: 1500 becomes 1.5, where whole-number division
        // would give 1.
        if (IsSeat("turn", player))
            PlayerBegin(player, time / 1000f, number_of_commands);
    }

    void OnRecvExtendTime(uint player, uint time)
    {
        if (IsSeat("time", player))
            ExtendTime(player, time / 1000f);
    }

    void OnRecvPlayerSit(uint player, uint player_user_id, uint vip_lv)
    {
        if (IsSeat("seat", player))
            PlayerSit(player, player_user_id, vip_lv);
    }

    void OnRecvPlayerEnd(uint player)
    {
        if (IsSeat("turn's end", player))
            PlayerEnd(player);
    }

    void OnRecvMyData(uint player, uint[] card)
    {
        // IsSeat is asked first, so a message with a wrong seat logs one warning and its cards are
        // not looked at.
        if (IsSeat("hand", player) && AreCards("hand", card))
            SetMyData(player, card);
    }

    void OnRecvDrawnCard(uint card)
    {
        // The single card is wrapped in a list because AreCards takes groups of cards.
        if (AreCards("drawn card", [card]))
            DrawFromStockCard(card);
    }

    void OnRecvDrawFromStock(uint player)
    {
        if (!IsSeat("draw", player))
            return;
        DrawFromStock(player);
        LogDrawFromStock(player);
    }

    void OnRecvDrawFromDiscard(uint player, uint number_of_card)
    {
        // The table is tested first, since the turn is read from it below; without one the message
        // is dropped without a warning.
        if (_Table is null || !IsSeat("pick-up", player))
            return;
        // The way is chosen by whose turn the table says it is, not by the player named in the
        // message.
        if (!_Table.IsYouTurn())
        {
            _Table.DrawFromDiscard(player, number_of_card);
            // Must follow the draw, because the log line asks the table for the card of the latest
            // pick-up.
            LogDrawFromDiscard(player);
            return;
        }
        // The command manager gets the server's arguments under the command's name, and the log
        // line waits in the callback.
        _GameCommand.AddServerCommand("draw_from_discard", [player, number_of_card], () => LogDrawFromDiscard(player));
    }

    void OnRecvMeld(uint player, uint[] card)
    {
        if (_Table is null || !IsSeat("meld", player) || !AreCards("meld", card))
            return;
        if (!_Table.IsYouTurn())
        {
            // Another player's meld has no local command behind it, so it is laid and confirmed in
            // one go.
            _Table.Melding(player, card);
            _Table.ConfirmMelding(player, card);
            LogMeld(player, card);
            return;
        }
        // The callback confirms and logs but does not lay the cards, so it relies on the meld
        // being on the table by then. It calls the room's ConfirmMelding, which does nothing if
        // the table has gone in the meantime.
        _GameCommand.AddServerCommand(
            "meld",
            [player, card],
            () =>
            {
                ConfirmMelding(player, card);
                LogMeld(player, card);
            }
        );
    }

    void OnRecvLayoff(uint player, uint meld_index, uint[] card)
    {
        if (_Table is null || !IsSeat("lay-off", player) || !AreCards("lay-off", card))
            return;
        if (!_Table.IsYouTurn())
        {
            // Laid off, confirmed and then logged, in the same order as a meld; the log reads the
            // meld's owner from the table.
            _Table.Layoff(player, meld_index, card);
            _Table.ConfirmLayoff(player, meld_index, card);
            LogLayoff(player, meld_index, card);
            return;
        }
        // The name and the order of the arguments identify the move to the command manager, so
        // keep them in step with the local lay-off command.
        _GameCommand.AddServerCommand(
            "layoff",
            [player, meld_index, card],
            () =>
            {
                ConfirmLayoff(player, meld_index, card);
                LogLayoff(player, meld_index, card);
            }
        );
    }

    void OnRecvDiscard(uint player, uint card)
    {
        if (!IsSeat("discard", player) || !AreCards("discard", [card]))
            return;
        // Runs before the discard, so the command manager does its check while the table still
        // stands as it did before this card left the hand.
        _GameCommand.Verify();
        Discard(player, card);
        LogDiscard(player, card);
    }

    void OnRecvKnock(uint player, uint card)
    {
        if (!IsSeat("knock", player) || !AreCards("knock", [card]))
            return;
        // As with a discard, the check comes before the move. No line is logged here, because
        // LogRoundEnd tells of the knock when the round's result arrives.
        _GameCommand.Verify();
        Knock(player, card);
    }

    void OnRecvEndGame(uint player)
    {
        if (!IsSeat("end of the game", player))
            return;
        // The check comes before the table ends the game, while its state is still that of play.
        _GameCommand.Verify();
        EndGame(player);
    }

    void OnRecvCanShowSpayto(uint can_show_spayto)
    {
        // A zero is not passed on, so this message does not clear a permission that was given
        // earlier.
        if (can_show_spayto != 0)
            SetCanShowSpayto(can_show_spayto);
    }

    void OnRecvEventCurrencyGain(string event_name, uint amount) => EventCurrencyGain(event_name, amount);

    void OnRecvShowSpaytoPhrase(uint timeout) => Listener.DoShowSpaytoPhrase(timeout);

    void OnRecvRoundEventText(string message)
    {
        // A text that cannot be read as an event gives null and writes no line.
        if (RoundEventText.Get(message) is { } text)
            LogEventText(text);
    }

    /// <summary>
    /// The receiver puts the user's id last and the room puts it first. Both ids are uint, so
    /// swapping user and seat would still compile.
    /// </summary>
    void OnRecvRoomMessage(uint player, string from, string message, uint player_user_id) =>
        RoomMessage(player_user_id, player, from, message);

    void OnRecvRoomComplexMessage(uint player, string from, string complex_message, uint player_user_id) =>
        RoomComplexMessage(player_user_id, player, from, complex_message);

    /// <summary>
    /// All four values are uint, so only their order tells the sender's id, the two seats and the
    /// action apart.
    /// </summary>
    void OnRecvRoomAction(uint from_player, uint to_player, uint action_id, uint from_player_user_id) =>
        DoAction(from_player_user_id, from_player, to_player, action_id);

    void OnRecvRoomEmotion(uint player, uint emotion_pack_id, uint emotion_id, uint player_user_id) =>
        DoEmotion(player_user_id, player, emotion_pack_id, emotion_id);
}
