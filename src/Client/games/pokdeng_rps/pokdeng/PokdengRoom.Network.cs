/*
 * Turns each table message into an update of the room's round data and an event on its hub. Listen
 * ties the handlers to the receiver or takes them off. OnBoardBegin and OnPublicData create the
 * round data through BoardBegin, and the handlers that need a round get it from Data and leave
 * early without one. The bet, draw, end and reveal handlers then fill in that data by position.
 * Handlers change the data before they raise the event, so a listener that reads the room sees the
 * new state.
 */
namespace Cardvale.Client;

// The server's messages of the table, each a change of the round's data and one event of the hub.
public sealed partial class PokdengRoom
{
    const string BeforeInit = "Invalid Pokdeng flow - gameplay packet before initialise";

    public void RegisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: true);

    public void UnregisterNetwork(DelegateReceiver receiver) => Listen(receiver, on: false);

    /// <summary>
    /// One list serves both directions, so a handler added here is hooked and unhooked alike. Pass
    /// the receiver that was registered, or its handlers stay attached.
    /// </summary>
    void Listen(DelegateReceiver receiver, bool on)
    {
        Callback.Hook(on, ref receiver.OnPokdengBoardBegin, OnBoardBegin);
        Callback.Hook(on, ref receiver.OnPokdengRoundBegin, OnRoundBegin);
        Callback.Hook(on, ref receiver.OnPokdengBetPhase, OnBetPhase);
        Callback.Hook(on, ref receiver.OnPokdengPlayerBet, OnPlayerBet);
        Callback.Hook(on, ref receiver.OnPokdengDrawPhasePublicData, OnDrawPhasePublic);
        Callback.Hook(on, ref receiver.OnPokdengDrawPhasePrivateData, OnDrawPhasePrivate);
        Callback.Hook(on, ref receiver.OnPokdengNextPlayerDraw, OnNextPlayerDraw);
        Callback.Hook(on, ref receiver.OnPokdengPlayerDrawPublic, OnPlayerDrawPublic);
        Callback.Hook(on, ref receiver.OnPokdengPlayerDrawPrivate, OnPlayerDrawPrivate);
        Callback.Hook(on, ref receiver.OnPokdengPlayerEndPhase, OnEndPhase);
        Callback.Hook(on, ref receiver.OnPokdengRevealCards, OnRevealCards);
        Callback.Hook(on, ref receiver.OnPokdengPublicData, OnPublicData);
        Callback.Hook(on, ref receiver.OnPokdengPrivateData, OnPrivateData);
        Callback.Hook(on, ref receiver.OnPokdengDealerList, OnDealerList);
        Callback.Hook(on, ref receiver.OnRoomAction, OnRoomAction);
        Callback.Hook(on, ref receiver.OnRoomEmotion, OnRoomEmotion);
        Callback.Hook(on, ref receiver.OnObserverWaiting, OnObserverWaiting);
        Callback.Hook(on, ref receiver.OnObserverCancelWaiting, OnObserverCancelWaiting);
        // Room messages come through the game rather than the receiver, so this hook is made or
        // removed only while a game exists.
        if (Game.Exists)
            Game.GetInstance().LatestMessage.Hook(on, OnRoomMessage);
    }

    /// <summary>The round's data, or null with the error logged when the round has not begun.</summary>
    RoomData? Data()
    {
        if (_Data is null)
            Log.Error(BeforeInit);
        return _Data;
    }

    /// <summary>
    /// Null for a watcher, whose myPos stays -1, and before any round. Handlers for the player's
    /// own cards use it to tell whether there is a hand to fill.
    /// </summary>
    RoomData.PlayerInfo? Me =>
        _Data is { myPos: >= 0 } data && data.myPos < data.players.Count ? data.players[data.myPos] : null;

    /// <summary>
    /// A fresh round carries no bets, so null lets BoardBegin set each position's bet to 0.
    /// </summary>
    void OnBoardBegin(uint[] userIds, ulong[] chips) => BoardBegin(userIds, chips, null);

    /// <summary>
    /// Rebuilds a round already under way, bets included. The new data has no cards, ranks or
    /// phase, so the messages that carry those must come after it.
    /// </summary>
    void OnPublicData(PokdengResumePlayer[] players) =>
        BoardBegin(
            [.. players.Select(player => player.user_id)],
            [.. players.Select(player => player.chip)],
            [.. players.Select(player => player.bet)]
        );

    /// <summary>
    /// Needs no round data: both values belong to the room and outlive BoardBegin, which replaces
    /// only the round.
    /// </summary>
    void OnRoundBegin(uint round, ulong minDealerChip)
    {
        (_Round, _DealerMinChip) = (round, minDealerChip);
        _Listener.OnBoardRoundBegin?.Invoke(_RoomId, round);
    }

    void OnBetPhase(uint timeout)
    {
        if (Data() is not { } data)
            return;
        (data.phase, data.timeout) = (RoomData.GamePhase.BET, timeout);
        _Listener.OnBoardBetPhase?.Invoke();
    }

    void OnPlayerBet(uint pos, ulong bet)
    {
        if (Data() is not { } data || pos >= data.players.Count)
            return;
        // The amount replaces the earlier bet and is not added to it: with 1000 chips, a bet of
        // 200 leaves GetAvailChip at 800.
        data.players[(int)pos].bets = bet;
        _Listener.OnBoardPlayerBet?.Invoke(pos, bet);
    }

    void OnDrawPhasePublic(uint[] counts)
    {
        if (Data() is not { } data)
            return;
        data.phase = RoomData.GamePhase.DRAW;
        // Stops at the shorter of the two lists, so a count without a player is ignored and a
        // player without a count keeps a null hand.
        for (var i = 0; i < Math.Min(counts.Length, data.players.Count); i++)
        {
            // Other hands are known only by size, so counts of 2, 0, 2 give two face-down cards,
            // an empty list marked AFK, and two face-down cards. The player's own position is
            // overwritten as well, so the private hand has to come after this.
            data.players[i].cards = [.. Enumerable.Repeat(-1, (int)counts[i])];
            if (counts[i] == 0)
                data.players[i].isAFK = true;
        }
        _Listener.OnBoardDrawPhase?.Invoke();
    }

    void OnDrawPhasePrivate(uint[] cards, PokdengCardsResult result)
    {
        if (Data() is not { } data)
            return;
        data.phase = RoomData.GamePhase.DRAW;
        if (Me is not { } me)
            return;
        // Saved before the cards are looked at, so the rank is current even when the hand is
        // empty. A hand_set of 0 becomes DIGIT.
        me.SaveCardResult(result);
        me.cards = [];
        if (cards.Length == 0)
            return;
        foreach (var card in cards.Where(IsCard))
        {
            me.cards.Add((int)card);
            _Listener.OnBoardPlayerDraw?.Invoke((uint)data.myPos, (int)card, true);
        }
        _Listener.OnBoardMessage?.Invoke("pokdeng_log_draw_reveal", [Helper.GetCardString(me.cards)]);
        AnnounceRank(me);
        // The sound is handed to the scene as an action to wait for, whereas a later single draw
        // plays it at once.
        if (me.rank > PokdengRank.DIGIT)
            _Listener.OnBoardWaitAction?.Invoke(() => SoundManager.PlayAudio(SoundManager.SFX.PokdengSpecialRank));
    }

    void OnNextPlayerDraw(uint pos, uint timeout)
    {
        if (Data() is not { } data)
            return;
        (data.phase, data.playingPos, data.timeout) = (RoomData.GamePhase.DRAW, (int)pos, timeout);
        _Listener.OnBoardPlayerTurn?.Invoke(pos, timeout);
    }

    void OnPlayerDrawPublic(uint pos)
    {
        if (Data() is not { } data || pos >= data.players.Count)
            return;
        var player = data.players[(int)pos];
        if (player.cards is null)
        {
            Log.Error("Invalid Pokdeng flow - draw from afk player");
            return;
        }
        // A full hand takes no more cards. When the player's private draw has already brought the
        // hand to three, the public notice of the same draw adds no face-down card.
        if (player.cards.Count >= MAX_POKDENG_CARDS)
            return;
        player.cards.Add(-1);
        _Listener.OnBoardPlayerDraw?.Invoke(pos, -1, false);
    }

    // Who joined in the middle of a round has no card list yet; it counts as empty.
    void OnPlayerDrawPrivate(uint new_card, PokdengCardsResult result)
    {
        if (Data() is not { } data)
            return;
        if (Me is not { } me)
        {
            Log.Error("Invalid Pokdeng flow - not playing in this round");
            return;
        }
        // The result is kept even if the card is then dropped as invalid or already held; in that
        // case no draw, message or sound follows.
        me.SaveCardResult(result);
        me.cards ??= [];
        if (!IsCard(new_card) || me.cards.Contains((int)new_card))
            return;
        me.cards.Add((int)new_card);
        _Listener.OnBoardPlayerDraw?.Invoke((uint)data.myPos, (int)new_card, true);
        _Listener.OnBoardMessage?.Invoke("pokdeng_log_draw_reveal", [Helper.GetCardString((int)new_card)]);
        AnnounceRank(me);
        if (me.rank > PokdengRank.DIGIT)
            SoundManager.PlayAudio(SoundManager.SFX.PokdengSpecialRank);
    }

    void OnEndPhase(uint time_til_start, PokdengChipResult[] results)
    {
        // Position -1 means that nobody is to act. Only diff is filled in below; the chips stay as
        // they were when the round began.
        if (Data() is not { } data)
            return;
        (data.phase, data.playingPos, data.timeout) = (RoomData.GamePhase.RESULT, -1, time_til_start);
        for (var i = 0; i < Math.Min(results.Length, data.players.Count); i++)
            data.players[i].diff = results[i].chip_gain;
        _Listener.OnBoardEndPhase?.Invoke();
    }

    void OnRevealCards(PokdengPlayerCardData[] hands)
    {
        if (Data() is not { } data)
            return;
        for (var i = 0; i < Math.Min(hands.Length, data.players.Count); i++)
        {
            var (player, hand) = (data.players[i], hands[i]);
            // Set both ways: a position marked AFK at the deal is cleared here if it shows cards.
            // An empty hand keeps its earlier rank and cards.
            player.isAFK = hand.cards.Length == 0;
            if (hand.cards.Length == 0)
                continue;
            var before = player.rank;
            player.SaveCardResult(hand.card_result);
            // The player's rank was announced when the cards came, so it is repeated only if the
            // reveal changes it.
            if (i == data.myPos && player.rank != before)
                AnnounceRank(player);
            player.cards ??= [];
            foreach (var card in hand.cards.Where(IsCard))
            {
                // Cards the player already holds raise no second draw event.
                if (player.cards.Contains((int)card))
                    continue;
                player.cards.Add((int)card);
                _Listener.OnBoardPlayerDraw?.Invoke((uint)i, (int)card, true);
            }
        }
    }

    void OnPrivateData(PokdengPlayerCardData card_data, uint isReqLeave)
    {
        if (Data() is not { } data)
            return;
        // Stored before the seat check, so a watcher's request to leave is kept too.
        data.waitingToLeave = isReqLeave != 0;
        if (Me is not { } me)
            return;
        me.SaveCardResult(card_data.card_result);
        // The hand is rebuilt from nothing, with a draw event for each card but no rank message or
        // sound.
        me.cards = [];
        foreach (var card in card_data.cards.Where(IsCard))
        {
            if (me.cards.Contains((int)card))
                continue;
            me.cards.Add((int)card);
            _Listener.OnBoardPlayerDraw?.Invoke((uint)data.myPos, (int)card, true);
        }
    }

    /// <summary>
    /// BoardBegin empties this list, so it has to arrive after the round's start to count.
    /// </summary>
    void OnDealerList(uint[] userIds) => _Dealers = [.. userIds];

    void OnRoomAction(uint from, uint to, uint actionId, uint fromUserId)
    {
        // A thrown item needs a round and a sender who is not blocked; an emotion checks only the
        // block.
        if (_Data is null || IsBlocked(fromUserId))
            return;
        _Listener.OnAction?.Invoke(from, to, actionId);
    }

    void OnRoomEmotion(uint pos, uint pack, uint emotion, uint userId)
    {
        if (!IsBlocked(userId))
            _Listener.OnEmotion?.Invoke(pos, pack, emotion);
    }

    void OnObserverWaiting()
    {
        // Kept for IsObserverWaiting as well as announced. BoardBegin also clears it once the
        // player has a position, without raising this event.
        _IsObserverWaiting = true;
        _Listener.OnObserverWaiting?.Invoke(true);
    }

    void OnObserverCancelWaiting()
    {
        _IsObserverWaiting = false;
        _Listener.OnObserverWaiting?.Invoke(false);
    }

    // A system line, of user 0, is no player's to show at a seat.
    void OnRoomMessage(Room.Message? msg)
    {
        if (msg is { seat_user_id: not 0 })
            _Listener.OnMessage?.Invoke(msg.seat, msg.message);
    }

    void AnnounceRank(RoomData.PlayerInfo player)
    {
        // Only DIGIT carries an argument, its points. NONE and values outside the enum give a null
        // code, so nothing is said.
        var (code, args) = player.rank switch
        {
            PokdengRank.DIGIT => ("pokdeng_log_digit", new object[] { player.point }),
            PokdengRank.GURU => ("pokdeng_log_guru", null),
            PokdengRank.STRAIGHT => ("pokdeng_log_straight", null),
            PokdengRank.STRAIGHTFLUSH => ("pokdeng_log_straightflush", null),
            PokdengRank.THREEKIND => ("pokdeng_log_threekind", null),
            PokdengRank.POK_8 => ("pokdeng_log_pok8", null),
            PokdengRank.POK_9 => ("pokdeng_log_pok9", null),
            _ => ((string?)null, (object[]?)null),
        };
        if (code is not null)
            _Listener.OnBoardMessage?.Invoke(code, args);
    }

    /// <summary>The server's card ids are checked: one that is no card is dropped, not shown.</summary>
    static bool IsCard(uint card) => card < 52;

    /// <summary>
    /// Without a running game there is no block list to ask, and nobody counts as blocked.
    /// </summary>
    static bool IsBlocked(uint userId) => Game.Exists && Game.GetInstance().Block.IsBlock(userId);
}
