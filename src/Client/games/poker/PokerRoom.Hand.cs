/*
 * Carries a hand through the server's messages: the handlers update the room's shared state, then
 * tell the views through _BoardDelegate and the action bar through _UIBarControl.
 * OnPokerBoardBegin starts a hand afresh and OnPokerResumeData rebuilds one that is already
 * running; both fill the records with InitiatePlayerInfo. The act handlers then change single
 * records, OnPokerNextState closes a betting round, and the revealed cards go into the results
 * that OnPokerBoardEnd sends out. CalcCurrentPot reads the records, so they have to change before
 * it runs.
 */
namespace Cardvale.Client;

// The messages of a hand, from its start to its results.
public sealed partial class PokerRoom
{
    /// <summary>Fills the records of the hand's positions; the records beyond them keep an earlier hand's.</summary>
    public void InitiatePlayerInfo(
        int count,
        uint[] userIds,
        ulong[] roundBets,
        ulong[] chips,
        uint[]? lastActions,
        ulong[]? totalBets
    )
    {
        _PlayerCount = count;
        // Restarts at zero and ends the loop as the highest round bet, whatever a caller had set
        // before.
        _CurrentBet = 0;
        // The client counts as an observer unless the loop finds its user id among the positions.
        _ClientPos = OBSERVER_POS;
        for (var i = 0; i < count; i++)
        {
            var record = _Players[i];
            // A new hand sends no last actions, so everyone starts as PLAYING. On a rejoin the
            // state is worked out from the action: the enum's order matters here, since everything
            // from ALL_IN_CALL up means all-in.
            if (lastActions is null)
                record.state = PokerPlayerState.PLAYING;
            else if (lastActions[i] <= (uint)PokerLastAction.ALL_IN_ANTE)
                record.state = (PokerLastAction)lastActions[i] switch
                {
                    PokerLastAction.FOLD => PokerPlayerState.FOLDED,
                    >= PokerLastAction.ALL_IN_CALL => PokerPlayerState.ALL_IN,
                    _ => chips[i] == 0 ? PokerPlayerState.ALL_IN : PokerPlayerState.PLAYING,
                };
            record.act = lastActions is null ? PokerLastAction.NOTHING : (PokerLastAction)lastActions[i];
            record.userId = (int)userIds[i];
            record.totalBets = totalBets?[i] ?? 0;
            record.totalChips = chips[i];
            // A bet cannot exceed the stack: 100 posted from a stack of 60 counts as 60. With no
            // earlier bets, GetAvailChip then gives 0, where the unsigned subtraction would
            // otherwise wrap to a huge number.
            record.roundBets = Math.Min(roundBets[i], record.totalChips);
            _CurrentBet = Math.Max(_CurrentBet, record.roundBets);
            if (record.userId == _ClientUid)
                _ClientPos = i;
        }
    }

    /// <summary>Whether a hand's lists cover its players; a hand that fails is refused before anything changes.</summary>
    static bool CoversPlayers(int players, params int[] lists)
    {
        // The handlers index every list by position, so a list may be longer than the number of
        // players but not shorter, and the players must fit the room's maximum.
        if (players <= POKER_ROOM_MAX && lists.All(length => length >= players))
            return true;
        Log.Warning($"The server's hand of {players} players with lists of {string.Join(", ", lists)} is left out.");
        return false;
    }

    /// <summary>What the hand's players have put in, this round included.</summary>
    public ulong CalcCurrentPot()
    {
        // Folded players are counted too, as their bets stay in the pot; records beyond
        // _PlayerCount may hold an earlier hand's bets and are left out.
        var pot = 0ul;
        for (var i = 0; i < _PlayerCount; i++)
            pot += _Players[i].roundBets + _Players[i].totalBets;
        return pot;
    }

    /// <summary>How many of the hand's players have not folded.</summary>
    public int CountNotFolded() => _Players.Take(_PlayerCount).Count(player => player.state != PokerPlayerState.FOLDED);

    /// <summary>
    /// Needs the records, _ClientPos and the phase to be set already. The pot it passes on holds
    /// only finished rounds: zero at the start of a hand, the sum of users_bet on a rejoin. It
    /// switches the bar on, so RefreshActionBar has to come later to switch it off for a folded or
    /// all-in player.
    /// </summary>
    void SetupAndActivateBoard()
    {
        _BoardDelegate.OnSetupPlayerSeat?.Invoke(
            _Players[.._PlayerCount],
            _ClientPos,
            (int)_PokerPhase,
            _Gamemode != 1
        );
        _BoardDelegate.OnSetupPokerTable?.Invoke(_CurrentPot);
        _UIBarControl.SetBarActive(true, false);
    }

    /// <summary>
    /// Shows the bar as it stands with pos to act; only when pos is the client's own position is it
    /// the client's turn. The smallest raise is a total for the round: with a big blind of 100 it
    /// is 200 before the flop, 600 after a raise to 300, and 100 again when the next round opens.
    /// </summary>
    void RefreshActionBar(int pos)
    {
        if (ClientRecord is not { } client)
        {
            _UIBarControl.ShowObserverBar(_IsJoinWaiting, _Gamemode == 1);
            return;
        }
        _UIBarControl.ShowBar(
            new()
            {
                currCall = _CurrentBet,
                currPot = _CurrentPot,
                minRaise = _RaiseMin + _CurrentBet,
                threeBB = 3 * _BigBlind,
                plCall = client.roundBets,
                plChips = client.GetRoundChip(),
                isClTurn = pos == _ClientPos,
                isObs = false,
            }
        );
        // The room marks no one all-in on a call or a raise, so an empty stack says it.
        if (client.state != PokerPlayerState.PLAYING || client.GetAvailChip() == 0)
            _UIBarControl.SetBarActive(false, client.state == PokerPlayerState.FOLDED);
    }

    public void OnPokerBoardBegin(
        uint[] playing_order,
        ulong[] player_bets,
        ulong[] player_chips,
        PokerBoardConfig config
    )
    {
        // Checked first, so that a refused hand leaves the running state whole.
        if (!CoversPlayers(playing_order.Length, player_bets.Length, player_chips.Length))
            return;
        // The views are told the phase during the setup below, and a leftover _RevealCards would
        // make OnPokerRevealAllCards ignore this hand's reveal.
        _PokerPhase = PokerGameState.PREFLOP;
        (_SharedCards, _PlayerCards, _RevealCards) = (null, null, null);
        _CurrentBet = config.big_blind;
        _CurrentPot = 0;
        _RaiseMin = config.big_blind;
        _BigBlind = config.big_blind;
        _CurrentPlayerPos = NO_CURRENT_PLAYER_ID;
        InitiatePlayerInfo(playing_order.Length, playing_order, player_bets, player_chips, null, null);
        // A pre-selection of the last hand must not act in this one, and the owner's start is behind us.
        _UIBarControl.ResetBar();
        _UIBarControl.SetOwnerButton(_OwnerId == _ClientUid, isPlayWaiting: false);
        _BoardDelegate.OnBoardStart?.Invoke(_ClientPos);
        _BoardDelegate.OnSetupRoomInfo?.Invoke(_RoomId, _Gamemode, (long)config.small_blind, (long)config.big_blind);
        SetupAndActivateBoard();
        // The blinds and other opening bets enter the pot only here, after the table was set up
        // with an empty one; the bar then gets the full pot.
        _CurrentPot = CalcCurrentPot();
        RefreshActionBar(NobodyToAct);
    }

    /// <summary>
    /// Also called by OnPokerResumeData, which sets _SharedCards first because they are passed on
    /// with the rank here. A wrong number of cards is logged, and at most two are copied into the
    /// client's record.
    /// </summary>
    public void OnPokerPlayerCards(uint[] cards)
    {
        _PlayerCards = cards;
        if (ClientRecord is { } client)
        {
            if (cards.Length != 2)
                Log.Error(string.Format("Didn't received exactly 2 cards, receive {0} cards", cards.Length));
            for (var i = 0; i < Math.Min(2, cards.Length); i++)
                client.cards[i] = (int)cards[i];
            _BoardDelegate.OnSetupPlayerCard?.Invoke(client.cards);
        }
        var rankDisplay = PokerLogicScore.GetBestHand(cards)!;
        _BoardDelegate.OnShowCardRank?.Invoke(_ClientPos, cards, _RevealCards, _SharedCards);
        _BoardDelegate.OnUpdateRankingGuide?.Invoke(rankDisplay, PokerRank.NONE, null);
    }

    public void OnPokerPlayerActFold(uint pos)
    {
        if (Record(pos) is not { } player)
            return;
        player.state = PokerPlayerState.FOLDED;
        _BoardDelegate.OnPlayerFold?.Invoke(pos);
        if (IsClientPos((int)pos))
            _UIBarControl.SetBarActive(false, true);
    }

    /// <summary>
    /// Sorts one message into all-in, check or call. With 1000 chips and 200 bet in earlier rounds,
    /// 800 can be bet in this one: a current bet of 900 is an all-in, while one of 500 is a call
    /// that leaves 300.
    /// </summary>
    public void OnPokerPlayerActCall(uint pos, ulong round_bet)
    {
        if (Record(pos) is not { } player)
            return;
        // Tested before the check, so that a player with nothing left is shown as all-in. Only
        // this case takes the server's round_bet, because the player may put in less than the
        // current bet.
        if (_CurrentBet >= player.GetRoundChip())
        {
            player.roundBets = round_bet;
            _CurrentPot = CalcCurrentPot();
            _BoardDelegate.OnPlayerAllIn?.Invoke(pos, player.GetAvailChip(), player.roundBets);
        }
        else if (player.roundBets == _CurrentBet)
            _BoardDelegate.OnPlayerCheck?.Invoke(pos);
        else
        {
            player.roundBets = _CurrentBet;
            _CurrentPot = CalcCurrentPot();
            _BoardDelegate.OnPlayerCall?.Invoke(pos, player.GetAvailChip(), player.roundBets, _CurrentPot);
        }
    }

    public void OnPokerPlayerActRaise(uint pos, ulong raisedTo)
    {
        if (Record(pos) is not { } player)
            return;
        player.roundBets = raisedTo;
        // Kept before it is overwritten, since it tells a bet from a raise: a first 300 after zero
        // is a bet, 300 over 100 is a raise. An emptied stack is shown as all-in in either case.
        var previousBet = _CurrentBet;
        _CurrentBet = raisedTo;
        _CurrentPot = CalcCurrentPot();
        _RaiseMin = raisedTo;
        var left = player.GetAvailChip();
        if (left == 0)
            _BoardDelegate.OnPlayerAllIn?.Invoke(pos, 0, raisedTo);
        else if (previousBet == 0)
            _BoardDelegate.OnPlayerBet?.Invoke(pos, left, raisedTo);
        else
            _BoardDelegate.OnPlayerRaise?.Invoke(pos, left, raisedTo, _CurrentPot);
    }

    /// <summary>
    /// The position is stored and the bar refreshed before the views hear of the turn; a position
    /// without a record changes nothing.
    /// </summary>
    public void OnPokerNextPlayer(uint pos, uint timeoutIn)
    {
        if (Record(pos) is not { } player)
            return;
        _CurrentPlayerPos = (int)pos;
        RefreshActionBar((int)pos);
        _BoardDelegate.OnNextPlayer?.Invoke(pos, timeoutIn, player.roundBets);
    }

    public void OnPokerEndPlayer(uint pos)
    {
        if (Record(pos) is not null)
            _BoardDelegate.OnEndPlayer?.Invoke(pos);
    }

    // Heard so that the message is taken, but the table answers a short stack through its buy-in, not through this.
    public void OnPokerPlayerLowChip(ulong chip_req, ulong current_profit) { }

    public void OnPokerNextState(uint state, uint[] cards)
    {
        _SharedCards = cards;
        _CurrentBet = 0;
        _RaiseMin = _BigBlind;
        _PokerPhase = (PokerGameState)state;
        // Moves the round's bets into the finished ones, which keeps the pot and GetAvailChip the
        // same but lowers GetRoundChip: 1000 chips with 200 bet in the round go from 1000 to 800.
        foreach (var player in _Players)
        {
            player.totalBets += player.roundBets;
            player.roundBets = 0;
        }
        _CurrentPot = CalcCurrentPot();
        var notFolded = CountNotFolded();
        _BoardDelegate.OnNextPhase?.Invoke((int)state, _SharedCards, _CurrentPot, notFolded, false);
        // At the showdown the rank is not sent from here; OnPokerRevealAllCards likewise sends it
        // only in other phases.
        if (_PokerPhase != PokerGameState.SHOWDOWN)
            _BoardDelegate.OnShowCardRank?.Invoke(_ClientPos, _PlayerCards, _RevealCards, _SharedCards);
        _UIBarControl.ResetBar();
        // With one player left the hand is decided, so no possible hand is worked out.
        if (notFolded > 1)
            ShowPossibleCard();
    }

    /// <summary>Tells the views of the player's best hand and of a hand that one more card could complete.</summary>
    public void ShowPossibleCard()
    {
        if (IsObserver() || _PlayerCards is null || _SharedCards is null)
            return;
        uint[] all = [.. _PlayerCards, .. _SharedCards];
        var best = PokerLogicScore.GetBestHand(all)!;
        var possible = PokerLogicScore.GetPossibleHand(all, best.rank);
        // With five shared cards no further card can come, so the possible hand is dropped and the
        // views get NONE with no cards.
        var (possibleRank, possibleCards) =
            possible is not null && _SharedCards.Length != 5 ? (possible.rank, possible.cards) : (PokerRank.NONE, null);
        _BoardDelegate.OnShowPossible?.Invoke(possibleRank, possibleCards);
        _BoardDelegate.OnUpdateRankingGuide?.Invoke(best, possibleRank, possibleCards);
    }

    public void OnPokerRevealAllCards(uint[][] hands)
    {
        // Only the first reveal of a hand counts; a repeated one would overwrite cards that
        // OnPokerRevealFold has added since.
        if (_RevealCards is not null)
            return;
        _RevealCards = hands;
        _BoardDelegate.OnRevealAllCards?.Invoke(hands, _OwnerId == _ClientUid && _RoomType == 2);
        if (_PokerPhase != PokerGameState.SHOWDOWN)
            _BoardDelegate.OnShowCardRank?.Invoke(_ClientPos, _PlayerCards, _RevealCards, _SharedCards);
    }

    public void OnPokerRevealFold(uint pos, uint[] cards)
    {
        // A folded hand can only fill a place that the general reveal left empty, so it is ignored
        // before that reveal, beyond its length, or where cards are already shown.
        if (_RevealCards is null || pos >= _RevealCards.Length || _RevealCards[pos].Length > 0)
            return;
        // Stored as well as shown, so that SetupPokerResultInfo finds these cards for the results.
        _RevealCards[pos] = cards;
        _BoardDelegate.OnRevealHand?.Invoke(pos, cards);
    }

    public void OnPokerBoardEnd(PokerShowResult[] result, uint timeTilRestart, ulong[] chip_payout, ulong[] total_chip)
    {
        // A winner who is not in the hand would hold the end of the hand for ever.
        if (result.Any(pot => pot.winner_pos.Any(winner => winner >= _PlayerCount)))
        {
            Log.Warning("The server's end of the hand names a winner who is not in the hand; it is left out.");
            return;
        }
        if (ClientRecord is { } client)
            _UIBarControl.SetBarActive(false, client.state == PokerPlayerState.FOLDED);
        var results = SetupPokerResultInfo(result, chip_payout, total_chip);
        _BoardDelegate.OnEndResult?.Invoke(_RevealCards, results, timeTilRestart);
    }

    /// <summary>The winners of each pot. A hand that ended before the flop has an empty board.</summary>
    public List<PlayerResultInfo[]> SetupPokerResultInfo(PokerShowResult[] result, ulong[] payouts, ulong[] chips)
    {
        // The result keeps one array for each pot, in the server's order. Payouts and chips are
        // looked up by position and not by pot, so a winner of two pots appears twice with the
        // same payout; a position beyond either list gets 0.
        var board = _SharedCards ?? [];
        return
        [
            .. result.Select(pot =>
                pot.winner_pos.Select(winner => new PlayerResultInfo(
                        (int)winner,
                        _RevealCards is null || winner >= _RevealCards.Length ? null : _RevealCards[winner],
                        board,
                        PokerLogicScore.GetPokerRankFromScore(pot.hand_score),
                        winner < payouts.Length ? payouts[winner] : 0,
                        winner < chips.Length ? chips[winner] : 0
                    ))
                    .ToArray()
            ),
        ];
    }

    public void OnPokerResumeData(PokerRoomPublicData pub, PokerPlayerPrivateData priv)
    {
        if (
            !CoversPlayers(
                pub.users_id_by_pos.Length,
                pub.users_chip.Length,
                pub.users_bet.Length,
                pub.users_round_bet.Length,
                pub.users_round_action.Length
            )
        )
            return;
        var boardCount = pub.shared_cards.Length;
        // The phase follows from the number of shared cards: 3, 4 and 5 give the phases 1, 2 and
        // 3, and any other number counts as PREFLOP.
        _PokerPhase = boardCount is >= 3 and <= 5 ? (PokerGameState)(boardCount - 2) : PokerGameState.PREFLOP;
        _BigBlind = pub.board_config.big_blind;
        // Has to run before OnBoardResume and the table's setup, which both pass on the _ClientPos
        // found here.
        InitiatePlayerInfo(
            pub.users_id_by_pos.Length,
            pub.users_id_by_pos,
            pub.users_round_bet,
            pub.users_chip,
            pub.users_round_action,
            pub.users_bet
        );
        _BoardDelegate.OnSetupRoomInfo?.Invoke(
            _RoomId,
            _Gamemode,
            (long)pub.board_config.small_blind,
            (long)pub.board_config.big_blind
        );
        _BoardDelegate.OnBoardResume?.Invoke(_ClientPos);
        _PlayerCards = IsObserver() ? null : priv.cards;
        _RaiseMin = _BigBlind;
        _SharedCards = pub.shared_cards;
        // Sums the finished rounds only; the bets of the current round stay in the records'
        // roundBets.
        _CurrentPot = pub.users_bet.Aggregate(0ul, (sum, bet) => sum + bet);
        _UIBarControl.ResetBar();
        SetupAndActivateBoard();
        OnPokerPlayerCards(priv.cards);
        var notFolded = CountNotFolded();
        // The last argument marks a rejoin; OnPokerNextState sends false for a round that has just
        // opened.
        _BoardDelegate.OnNextPhase?.Invoke((int)_PokerPhase, pub.shared_cards, _CurrentPot, notFolded, true);
        if (!IsObserver())
            _BoardDelegate.OnShowCardRank?.Invoke(_ClientPos, _PlayerCards, _RevealCards, _SharedCards);
        if (pub.current_pos != NO_CURRENT_PLAYER_ID && Record(pub.current_pos) is not null)
            _BoardDelegate.OnNextPlayer?.Invoke(pub.current_pos, pub.timeout_in, _CurrentBet);
        if (notFolded > 1)
            ShowPossibleCard();
        // Comes after the reset and the setup, which switched the bar on, so that a folded or
        // all-in player ends with it off.
        RefreshActionBar((int)pub.current_pos);
        _CurrentPlayerPos = (int)pub.current_pos;
    }
}
