/*
 * Applies draws, melds, lay-offs, discards and their reversals to the round's state. A move first
 * checks its seat and cards, then changes the public hand count, the pile or melds and, for the
 * own seat, the known hand, and raises its event last. Pickups and melds are also recorded in the
 * recent lists, which the undo methods read and PlayerEnd clears, so an undo works only within the
 * turn. The confirm and resume methods leave the cards alone and only pass messages on, the resume
 * ones also counting down to completion.
 */
namespace Cardvale.Client;

// The moves of a turn, whether the server reports them or the own player makes them ahead of the server.
public sealed partial class Table
{
    /// <summary>
    /// When this returns false, data is null in spite of its type, so callers must leave at once.
    /// </summary>
    bool TryGetPlayer(uint player, out PlayerData data) => _PlayerData.TryGetValue((int)player, out data!);

    /// <summary>
    /// The null test on the hand is what entitles callers to write _MyCard! after a true result; a
    /// watcher has no hand and gets false.
    /// </summary>
    bool IsMine(uint player) => (int)player == _MySeat && _MyCard is not null;

    public void DrawFromStock(uint player)
    {
        if (!TryGetPlayer(player, out var data))
            return;
        // Only counts change here, since the drawn card is not known from this message.
        // DrawFromStockCard supplies it for the own hand.
        _StockCount--;
        data.number_of_hand_card++;
        Listener.DoDrawFromStock((int)player, _StockCount);
    }

    public void DrawFromStockCard(uint card)
    {
        // The hand count is left alone because DrawFromStock has counted this card; raising it
        // here would count it twice.
        _MyCard?.Add((int)card);
        Listener.DoDrawFromStockCard((int)card);
    }

    public void DrawFromDiscard(uint player, uint number_of_card)
    {
        if (!TryGetPlayer(player, out var data))
            return;
        // Clamped to the pile, so a request for 5 cards from a pile of 3 takes 3 instead of
        // running past the start of the list.
        var n = Math.Min((int)number_of_card, _Discard.Count);
        data.number_of_hand_card += n;
        _DrawFromDiscardMark = true;
        for (var i = 0; i < n; i++)
        {
            // Taking from the top and inserting at the front keeps pile order: from [10, 20, 30]
            // with n = 2, 30 goes in first and 20 before it, giving [20, 30]. Index 0 is then the
            // deepest card, which GetRecentFirstDiscardID reports.
            _RecentCardFromDiscard.Insert(0, _Discard[^1]);
            _Discard.RemoveAt(_Discard.Count - 1);
        }
        var picked = _RecentCardFromDiscard.ToList();
        if (IsMine(player))
            _MyCard!.AddRange(picked);
        Listener.DoDrawFromDiscard((int)player, picked);
    }

    public void UnDrawFromDiscard(uint player, uint number_of_card)
    {
        if (!TryGetPlayer(player, out var data))
            return;
        // The recorded pickup decides what goes back. It must be copied before the Clear below,
        // and its pile order lets AddRange restore the pile as it was: [10] plus [20, 30].
        var picked = _RecentCardFromDiscard.ToList();
        _RecentCardFromDiscard.Clear();
        data.number_of_hand_card -= picked.Count;
        _Discard.AddRange(picked);
        if (IsMine(player))
            foreach (var card in picked)
                _MyCard!.Remove(card);
        Listener.DoUnDrawFromDiscard((int)player, picked);
    }

    public void Melding(uint player, uint[] card)
    {
        // The checks come before the first change, so a rejected meld leaves counts, hand and
        // table untouched and raises no event.
        if (!TryGetPlayer(player, out var data) || !CanLay("meld", card, Room.LeastMeld))
            return;
        data.number_of_hand_card -= card.Length;
        // Sorted so that the meld's first card is its lowest, which is the value
        // Helper.LayoffPosition splits later cards against.
        var cards = card.Select(c => (int)c).Order().ToList();
        // The two lists run in parallel and must be edited together. A meld of three cards starts
        // with owners [4, 4, 4]; lay-offs add the seat number instead.
        var meld = new PlayerMeld(_MeldIndex++, (int)player, cards, cards.Select(_ => 4).ToList());
        AddMeld(meld);
        _RecentMeld.Add(meld.index);
        if (IsMine(player))
            foreach (var c in cards)
                _MyCard!.Remove(c);
        Listener.DoMelding((int)player, meld.Copy());
    }

    /// <summary>Each card of the deck lies on the table at most once; a move that would lay one again is left out.</summary>
    bool CanLay(string what, uint[] card, int least)
    {
        // The set is built anew for each call, so adding to it does not affect the table. Add
        // returns false for a card already laid and also for a repeat within the move: [5, 6, 6]
        // fails at the second 6.
        var laid = _PlayerCard.Values.SelectMany(seat => seat.meld).SelectMany(meld => meld.card).ToHashSet();
        if (card.Length >= least && card.All(c => c < Room.DeckSize && laid.Add((int)c)))
            return true;
        Log.Warning(
            $"The {what} of {string.Join(",", card)} lays too few cards, or one that is on the table already or none at all; it is left out."
        );
        return false;
    }

    public void ConfirmMelding(uint player, uint[] card) => Listener.DoConfirmMelding(player, card);

    public void UnMelding(uint player, uint[] card)
    {
        // Undo goes from the newest meld backwards, which is why stepping _MeldIndex back is
        // enough: after melds 3 and 4 the next index is 5, and undoing 4 makes 4 the next index
        // again.
        if (_RecentMeld.Count == 0 || !TryGetPlayer(player, out var data) || GetMeld(_RecentMeld[^1]) is not { } meld)
            return;
        data.number_of_hand_card += card.Length;
        _MeldIndex--;
        RemoveMeld(meld.index);
        _RecentMeld.RemoveAt(_RecentMeld.Count - 1);
        if (IsMine(player))
            _MyCard!.AddRange(meld.card);
        Listener.DoUnMelding((int)player, meld.Copy());
    }

    public void Layoff(uint player, uint meld_index, uint[] card)
    {
        if (
            !TryGetPlayer(player, out var data)
            || GetMeld((int)meld_index) is not { } meld
            || !CanLay("lay-off", card, least: 1)
        )
            return;
        data.number_of_hand_card -= card.Length;
        var cards = card.Select(c => (int)c).Order().ToList();
        var seat = (int)player;
        // With meld [5, 6, 7] and cards [4, 8] from seat 1, 4 goes in front and 8 at the end,
        // giving [4, 5, 6, 7, 8] with owners [1, 4, 4, 4, 1].
        Helper.LayoffPosition(
            meld.card,
            cards,
            left =>
            {
                meld.card.InsertRange(0, left);
                meld.card_owner.InsertRange(0, left.Select(_ => seat));
            },
            right =>
            {
                meld.card.AddRange(right);
                meld.card_owner.AddRange(right.Select(_ => seat));
            }
        );
        if (IsMine(player))
            foreach (var c in cards)
                _MyCard!.Remove(c);
        Listener.DoLayoff(seat, (int)meld_index, cards);
    }

    public void ConfirmLayoff(uint player, uint meld_index, uint[] card) => Listener.DoConfirmLayoff(player, card);

    public void UnLayoff(uint player, uint meld_index, uint[] card)
    {
        // Only what was laid off can be taken back.
        if (
            !TryGetPlayer(player, out var data)
            || GetMeld((int)meld_index) is not { } meld
            || !card.All(c => meld.card.Contains((int)c))
        )
            return;
        data.number_of_hand_card += card.Length;
        var cards = card.Select(c => (int)c).Order().ToList();
        // The inverse of Layoff, removing by count and not by value, so the cards must be the
        // outermost ones of the meld. For [4, 5, 6, 7, 8] and cards [4, 8], the first card that
        // stays is 5, so one card goes from each end.
        Helper.UnLayoffPosition(
            meld.card,
            cards,
            left =>
            {
                meld.card.RemoveRange(0, left.Count);
                meld.card_owner.RemoveRange(0, left.Count);
            },
            right =>
            {
                meld.card.RemoveRange(meld.card.Count - right.Count, right.Count);
                meld.card_owner.RemoveRange(meld.card_owner.Count - right.Count, right.Count);
            }
        );
        if (IsMine(player))
            _MyCard!.AddRange(cards);
        Listener.DoUnLayoff((int)player, (int)meld_index, cards);
    }

    public void Discard(uint player, uint card)
    {
        if (PutOnPile(player, card))
            Listener.DoDiscard((int)player, (int)card);
    }

    /// <summary>The knock card goes onto the pile and, for the own seat, leaves the hand as a discard does.</summary>
    public void Knock(uint player, uint card)
    {
        if (PutOnPile(player, card))
            Listener.DoKnock((int)player, (int)card);
    }

    /// <summary>A card from a seat's hand onto the discard pile; false for a seat that is not at the table.</summary>
    bool PutOnPile(uint player, uint card)
    {
        if (!TryGetPlayer(player, out var data))
            return false;
        data.number_of_hand_card--;
        _Discard.Add((int)card);
        if (IsMine(player))
            _MyCard!.Remove((int)card);
        return true;
    }

    public void EndGame(uint player) => Listener.DoEndGame((int)player);

    public void InvalidSequence() => Listener.DoInvalidSequence();

    public void UpdatePlayerScore(uint player, int round_score)
    {
        // No hub event is raised for a score; views follow it through PlayerScoreSubscribe.
        if (TryGetPlayer(player, out var data))
            data.round_score.SetValue(round_score);
    }

    public void BroochEarn(uint player, uint brooch)
    {
        if (!TryGetPlayer(player, out var data))
            return;
        // A new list is set instead of adding to the current one, so whoever holds the old value
        // does not see it change, and the update passes through SetValue.
        data.brooch.SetValue([.. data.brooch.GetValue(), (Const.BroochType)brooch]);
        Listener.DoBroochEarn(player, brooch);
    }

    public void ShowSpayto(uint player) => Listener.DoShowSpayto((int)player);

    public void ShowSpaytoPhrase(uint timeout) => Listener.DoShowSpaytoPhrase(timeout);

    public void DoEvent(uint player, uint warn) => Listener.DoEvent((int)player, (int)warn);

    public void ResumeDrawFromStock()
    {
        Listener.DoResumeDrawFromStock();
        ResumeExecute();
    }

    public void ResumeDrawFromDiscard(uint number_of_card)
    {
        Listener.DoResumeDrawFromDiscard((int)number_of_card);
        ResumeExecute();
    }

    public void ResumeMeld(uint[] card)
    {
        Listener.DoResumeMeld(card.Select(c => (int)c).ToList());
        ResumeExecute();
    }

    public void ResumeLayoff(uint meld_index, uint[] card)
    {
        Listener.DoResumeLayoff((int)meld_index, card.Select(c => (int)c).ToList());
        ResumeExecute();
    }

    void ResumeExecute()
    {
        // The count comes from PlayerBegin. With 2, the first call lowers it to 1 and the second,
        // seeing 1 before the decrement, raises the completion; at zero the calls do nothing more.
        // Callers raise their own event first, so completion follows the last replayed move.
        if (_ResumeCommandCount <= 0)
            return;
        if (_ResumeCommandCount-- == 1)
            Listener.DoResumeComplete();
    }
}
