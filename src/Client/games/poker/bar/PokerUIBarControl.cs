namespace Cardvale.Client;

public enum PokerRaiseShortcutCode
{
    TBB,
    HALFPOT,
    ONEPOT,
    ALL_IN,
}

public enum PokerActionBarState
{
    HIDDEN,
    WAITING_CHECK,
    WAITING_CALL,
    TURN_CHECK,
    TURN_CALL,
    ALL_IN,
    ALL_IN_OR_CALL,
    NOT_PLAYING,
    JOIN_WAITING,
}

/// <summary>What the action bar shows; the bar's view subscribes here.</summary>
public sealed class PokerUIBarDelegateReciever
{
    public Action<PokerActionCode[]?, bool>? onShowActions;

    /// <summary>Smallest and largest raise-to, three big blinds, the pot and the shortcuts to show.</summary>
    public Action<ulong, ulong, ulong, ulong, PokerRaiseShortcutCode[]>? onShowRaiseShortcuts;

    /// <summary>Whether the bar is on, and whether the player has folded.</summary>
    public Action<bool, bool>? onSetBarActive;
    public Action<bool>? onShowStartButton;
    public Action? onResetBar;
}

/// <summary>Decides from the room's numbers which actions and raise shortcuts the action bar offers.</summary>
public sealed class PokerUIBarControl
{
    public struct BarData
    {
        /// <summary>The round's highest bet.</summary>
        public ulong currCall;
        public ulong currPot;

        /// <summary>The smallest amount to raise to.</summary>
        public ulong minRaise;
        public ulong threeBB;

        /// <summary>The player's bet in this round.</summary>
        public ulong plCall;

        /// <summary>The player's chips for this round, the round's bet included.</summary>
        public ulong plChips;
        public bool isClTurn;
        public bool isObs;
    }

    readonly PokerUIBarDelegateReciever _uiBarDelegate = new();

    public PokerUIBarDelegateReciever GetUIDelegate() => _uiBarDelegate;

    public static PokerActionBarState GetBarStateToShow(BarData data)
    {
        // The round's bet is inside the player's chips for the round; counting it again would offer a call that the
        // player cannot cover.
        var total = data.plChips;
        if (data.isObs)
            return PokerActionBarState.NOT_PLAYING;
        if (data.currCall >= total)
            return PokerActionBarState.ALL_IN;
        if (data.currCall + data.minRaise >= total)
            return PokerActionBarState.ALL_IN_OR_CALL;
        var facesNoBet = data.currCall == data.plCall;
        if (data.isClTurn)
            return facesNoBet ? PokerActionBarState.TURN_CHECK : PokerActionBarState.TURN_CALL;
        return facesNoBet ? PokerActionBarState.WAITING_CHECK : PokerActionBarState.WAITING_CALL;
    }

    public static PokerActionCode[] GetActions(PokerActionBarState state) =>
        state switch
        {
            PokerActionBarState.WAITING_CHECK =>
            [
                PokerActionCode.FOLDCHK,
                PokerActionCode.CHECK,
                PokerActionCode.CALLANY,
            ],
            PokerActionBarState.WAITING_CALL => [PokerActionCode.FOLD, PokerActionCode.CALL, PokerActionCode.CALLANY],
            PokerActionBarState.TURN_CHECK => [PokerActionCode.FOLD, PokerActionCode.CHECK, PokerActionCode.BET],
            PokerActionBarState.TURN_CALL => [PokerActionCode.FOLD, PokerActionCode.CALL, PokerActionCode.RAISE],
            PokerActionBarState.ALL_IN => [PokerActionCode.FOLD, PokerActionCode.FILLER, PokerActionCode.ALL_IN],
            PokerActionBarState.ALL_IN_OR_CALL => [PokerActionCode.FOLD, PokerActionCode.CALL, PokerActionCode.ALL_IN],
            _ => [],
        };

    /// <summary>The raise shortcuts, each of which raises to at least the minimum and to less than all the chips.</summary>
    public static PokerRaiseShortcutCode[] GetShortcuts(BarData data)
    {
        var total = data.plChips;
        var shortcuts = new List<PokerRaiseShortcutCode> { PokerRaiseShortcutCode.ALL_IN };
        if (data.currCall + data.currPot < total && data.currPot >= data.minRaise)
            shortcuts.Add(PokerRaiseShortcutCode.ONEPOT);
        if (data.currCall + data.currPot / 2 < total && data.currPot / 2 > data.minRaise)
            shortcuts.Add(PokerRaiseShortcutCode.HALFPOT);
        if (data.currCall + data.threeBB < total && data.minRaise <= data.threeBB && data.threeBB <= 3 * data.minRaise)
            shortcuts.Add(PokerRaiseShortcutCode.TBB);
        return [.. shortcuts];
    }

    public void ShowBar(BarData data)
    {
        var actions = GetActions(GetBarStateToShow(data));
        _uiBarDelegate.onShowRaiseShortcuts?.Invoke(
            data.minRaise,
            data.plChips,
            data.threeBB,
            data.currPot,
            GetShortcuts(data)
        );
        _uiBarDelegate.onShowActions?.Invoke(actions, data.isClTurn);
    }

    /// <summary>The join button, or the cancel button while the request waits; nothing where joining is closed.</summary>
    public void ShowObserverBar(bool isJoining, bool disable_join)
    {
        PokerActionCode[]? actions =
            disable_join ? null
            : isJoining ? [PokerActionCode.CANCEL_JOIN]
            : [PokerActionCode.REQUEST_JOIN];
        _uiBarDelegate.onShowActions?.Invoke(actions, false);
    }

    public void SetBarActive(bool isActivated, bool isFolded) =>
        _uiBarDelegate.onSetBarActive?.Invoke(isActivated, isFolded);

    public void SetOwnerButton(bool isOwner, bool isPlayWaiting) =>
        _uiBarDelegate.onShowStartButton?.Invoke(isOwner && isPlayWaiting);

    public void ResetBar() => _uiBarDelegate.onResetBar?.Invoke();
}
