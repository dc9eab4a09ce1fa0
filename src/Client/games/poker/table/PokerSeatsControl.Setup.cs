namespace Cardvale.Client;

// A seat setup redraws the whole table from the hand's records: at every hand start, rejoin, sit and leave.
public sealed partial class PokerSeatsControl
{
    const int SmallBlindBadge = 0;
    const int BigBlindBadge = 1;
    const int DealerBadge = 2;

    void OnSetupPlayerSeat(PokerPlayerInfo[] playerInfo, int clientPos, int pokerPhase, bool allowInvite)
    {
        ClearPlayerInfo(true);
        _SeatRef = [];
        foreach (var (index, info) in playerInfo.Index())
            if (info.userId >= 1)
                _SeatRef.TryAdd((uint)info.userId, index);
        _CurrentSeat = null;
        _SeatManager.SetupPlayerSeat(playerInfo, clientPos);

        var count = _SeatManager.GetSeatCount();
        var occupied = new bool[_SeatPosition.Length];
        for (var slot = 0; slot < count; slot++)
        {
            var seat = _SeatManager.GetSeatNumberFromSeat(slot);
            occupied[seat] = true;
            var pos = _SeatManager.GetPlayerPositionFromSeat(slot);
            if (_SeatManager.GetPlayerInfo(slot) is not { } player)
                continue;
            InstantiatePlayerInfo(seat, pos, player, isOwn: clientPos != -1 && seat == 0);
            // Before the first hand a seat is known only by who took it: its chips come with the deal.
            if (pokerPhase == (int)PokerGameState.PLAY_WAITING)
                PartsOf(_SeatPosition[seat]).Panel?.Require<ControlPlayerInfo>().SetChipUnknown();
            else
                ShowRoles(seat, pos, count, player, pokerPhase == (int)PokerGameState.PREFLOP);
            ResumePlayerDisplay(pos, player);
        }
        for (var seat = 0; seat < _SeatPosition.Length; seat++)
            _Invites[seat] = allowInvite && !occupied[seat];
        ShowInvites();
    }

    /// <summary>
    /// Keeps the free seats' invite buttons out from under a panel that stays open over the table, such as the raise's
    /// amounts on a narrow canvas, until it goes (none).
    /// </summary>
    public void KeepClearOf(Node? panel)
    {
        _Panel = panel;
        ShowInvites();
    }

    void ShowInvites()
    {
        LayoutPass.Flush();
        var covered = _Panel is { ActiveInHierarchy: true } panel ? panel.WorldRect : (Rect?)null;
        for (var seat = 0; seat < _SeatPosition.Length; seat++)
        {
            var button = PartsOf(_SeatPosition[seat]).SitButton;
            button.Active = _Invites[seat];
            if (covered is { } area && button.Active && area.Intersect(button.WorldRect) is { Width: > 0, Height: > 0 })
                button.Active = false;
        }
    }

    void ShowRoles(int seat, int pos, int count, PokerPlayerInfo player, bool preflop)
    {
        // Heads-up the dealer posts the small blind, and no dealer badge is shown.
        var small = count == 2 ? 1 : 0;
        var big = count == 2 ? 0 : 1;
        if (count >= 2 && pos == small)
        {
            SetRole(seat, SmallBlindBadge);
            if (preflop)
                ShowBet(seat, pos, player.roundBets, "SB");
        }
        else if (count >= 2 && pos == big)
        {
            SetRole(seat, BigBlindBadge);
            if (preflop)
                ShowBet(seat, pos, player.roundBets, "BB");
        }
        else if (pos == count - 1 && count != 2)
            SetRole(seat, DealerBadge);
    }

    void SetRole(int seat, int badge)
    {
        var role = PartsOf(_SeatPosition[seat]).Role;
        role.Require<Image>().Sprite = _PokerRoleSprite[badge];
        Show(role, true);
    }

    void ShowBet(int seat, int pos, ulong bet, string action)
    {
        SetCurrentActVisible(_SeatPosition[seat], bet, action);
        if (bet > 0)
            MoveChipToTable(pos);
    }

    public void InstantiatePlayerInfo(int seat, int pos, PokerPlayerInfo player, bool isOwn)
    {
        var seatNode = _SeatPosition[seat];
        seatNode.Active = true;
        CreatePlayerInfo(seatNode, pos, player);
        PartsOf(seatNode)
            .Panel!.Require<ControlPlayerInfo>()
            .SetPokerChatPos(
                seat == 0,
                seat switch
                {
                    1 => 1,
                    2 => -1,
                    _ => 0,
                }
            );
        if (isOwn)
            return;
        var parts = PartsOf(seatNode);
        Show(parts.CardBack, true);
        var row = parts.BackCards;
        row.Add(GameObjectFactory.NewCardBack(Const.GameType.POKER), 0, travelTime: 0);
        row.Add(GameObjectFactory.NewCardBack(Const.GameType.POKER), 1, travelTime: 0);
    }

    // What remains in front of the player: a rejoin arrives with earlier streets' bets already in the pot.
    static void CreatePlayerInfo(Node seat, int pos, PokerPlayerInfo player) =>
        GameObjectFactory.NewPokerPlayerInfo(player, PartsOf(seat).PlayerInfo, pos);

    /// <summary>Redraws what the player did last in this betting round.</summary>
    public void ResumePlayerDisplay(int pos, PokerPlayerInfo player)
    {
        var chips = player.GetAvailChip();
        if (player.state == PokerPlayerState.ALL_IN)
            OnPlayerAllIn((uint)pos, chips, player.roundBets);
        else if (player.state == PokerPlayerState.FOLDED)
            OnPlayerFold((uint)pos);
        else
            switch (player.act)
            {
                case PokerLastAction.CHECK:
                    OnPlayerCheck((uint)pos);
                    break;
                case PokerLastAction.CALL:
                    OnPlayerCall((uint)pos, chips, player.roundBets, 0);
                    break;
                case PokerLastAction.BET:
                    OnPlayerBet((uint)pos, chips, player.roundBets);
                    break;
                case PokerLastAction.RAISE:
                    OnPlayerRaise((uint)pos, chips, player.roundBets, 0);
                    break;
            }
    }

    /// <summary>Takes the bets off the table; at the end of a hand, also everything the seats showed.</summary>
    public void ClearPlayerInfo(bool isEndRound)
    {
        foreach (var parts in _SeatPosition.Select(PartsOf))
        {
            if (isEndRound)
            {
                parts.Panel?.DestroyImmediate();
                parts.PlayerCards.Clear();
                Show(parts.HandRateClient, false);
                Show(parts.HandRate, false);
                parts.Slider.ShowSlider(false);
                Show(parts.CardBack, false);
                parts.BackCards.Clear();
                Show(parts.Role, false);
            }
            Show(parts.ActBalloon, false);
            parts.Chip?.DestroyImmediate();
        }
        if (isEndRound)
        {
            ClearGrayCardsAllSeat();
            ClearSeatWinner();
        }
        foreach (var runner in QueueEmotionAction)
            runner?.ClearActions();
    }
}
