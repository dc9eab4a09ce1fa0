using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The row of poker buttons at the foot of the table. It shows what the room's bar control offers, keeps the action
/// that the player picks before his turn, works out raise amounts and hands the chosen action to the room.
/// </summary>
public sealed partial class UIPokerActionsBar : Component
{
    ulong _raiseMin;

    /// <summary>The player's chips for the round: the largest amount to raise to.</summary>
    ulong _raiseMax;

    /// <summary>The smallest raise-to of the last update of the shortcuts.</summary>
    ulong _currentRaise;
    ulong _raiseStepValue = 1;

    /// <summary>The smallest raise-to when a check or call was picked ahead, which stands only while it holds.</summary>
    ulong _targetBet;
    bool _isClientTurn;
    PokerActionCode _waitingAction = PokerActionCode.NOTHING;
    bool _RevealSent;

    /// <summary>Whether the raise button stands for a bet or a raise; it reports a raise either way.</summary>
    PokerActionCode _raiseCode = PokerActionCode.RAISE;
    readonly Dictionary<PokerActionCode, bool> _buttonStatus = [];

    /// <summary>Where the chosen actions go; by default the current poker room.</summary>
    public Action<PokerActionCode, ulong>? Perform { get; set; }

    /// <summary>
    /// Called with the raise bar when it opens over the lower right of the table, where other panels lie, and with
    /// none when it goes.
    /// </summary>
    public Action<Node?>? RaiseBarShown { get; set; }

    /// <summary>The raise's amounts, which stay open through the player's turn.</summary>
    public Node RaiseBar => _RaiseBar;

    public void RegisterListener(PokerUIBarDelegateReciever hub) => Listen(hub, on: true);

    public void UnregisterListener(PokerUIBarDelegateReciever hub) => Listen(hub, on: false);

    /// <summary>Subscribes to the table's events, or unsubscribes.</summary>
    public void Listen(PokerUIBarDelegateReciever hub, bool on)
    {
        Callback.Hook(on, ref hub.onResetBar, OnResetBar);
        Callback.Hook(on, ref hub.onShowActions, OnShowActions);
        Callback.Hook(on, ref hub.onShowRaiseShortcuts, OnShowRaiseShortcuts);
        Callback.Hook(on, ref hub.onSetBarActive, OnSetBarActive);
        Callback.Hook(on, ref hub.onShowStartButton, OnShowStartButton);
    }

    protected override void OnStart()
    {
        OnShowActions(null, false);
        foreach (var code in Enum.GetValues<PokerActionCode>())
        {
            if (code == PokerActionCode.BET || GetActionButton(code)?.Get<ToggleButton>() is not { } toggle)
                continue;
            _buttonStatus[code] = false;
            toggle.SetActionResult(code);
            toggle.GetButtonReceiver().onButtonToggle += OnButtonToggled;
        }
        _RevealButton.Require<Button>().Pressable(OnRevealFold);
        _StartButton.Require<Button>().Pressable(OnStartGame);
        _InviteButton.Require<Button>().Pressable(OnInviteFriend);
    }

    /// <summary>The button of an action; the raise button also takes the word of a bet or of a raise.</summary>
    public Node? GetActionButton(PokerActionCode code)
    {
        var path = ButtonPath(code);
        if (path is null || _BaseAction.Find(path) is not { } button)
            return null;
        if (code is PokerActionCode.BET or PokerActionCode.RAISE)
            button.Find("Text")?.Get<DetectTextLang>()?.SetKey(RaiseWord(code));
        return button;
    }

    /// <summary>The raise button without touching its words.</summary>
    Node? RaiseButton => _RaiseButton;

    static string? ButtonPath(PokerActionCode code) =>
        code switch
        {
            PokerActionCode.FOLD => "Layout/ButtonFold",
            PokerActionCode.FOLDCHK => "Layout/ButtonCheckFold",
            PokerActionCode.CHECK => "Layout/ButtonCheck",
            PokerActionCode.CALL => "Layout/ButtonCall",
            PokerActionCode.CALLANY => "Layout/ButtonCallAny",
            PokerActionCode.BET or PokerActionCode.RAISE => "Layout/ButtonRaise",
            PokerActionCode.ALL_IN => "Layout/ButtonAllIn",
            PokerActionCode.REQUEST_JOIN => "Layout/ButtonReqSit",
            PokerActionCode.FILLER => "Layout/ButtonFiller",
            PokerActionCode.CANCEL_JOIN => "Layout/ButtonReqCancelSit",
            _ => null,
        };

    static string RaiseWord(PokerActionCode code) =>
        code == PokerActionCode.BET ? "poker_action_bet" : "poker_action_raise";

    public void OnShowActions(PokerActionCode[]? actions, bool isClientTurn)
    {
        _isClientTurn = isClientTurn;
        foreach (var button in _ActionRow.Children)
            button.Active = false;
        ShowRaiseBar(false);
        if (_waitingAction != PokerActionCode.NOTHING && isClientTurn)
        {
            var holds = _waitingAction switch
            {
                PokerActionCode.CHECK or PokerActionCode.CALL => _targetBet == _currentRaise,
                PokerActionCode.BET or PokerActionCode.RAISE => false,
                _ => true,
            };
            if (holds)
            {
                ActivateAction(_waitingAction, 0);
                return;
            }
            UntoggleAll();
        }
        _Slider.SetSilently(0);
        foreach (var action in actions ?? [])
        {
            if (GetActionButton(action) is { } button)
                button.Active = true;
            if (action is PokerActionCode.BET or PokerActionCode.RAISE)
                _raiseCode = action;
            if (action == PokerActionCode.FOLD && !isClientTurn && _waitingAction == PokerActionCode.FOLDCHK)
            {
                _waitingAction = PokerActionCode.FOLD;
                ResetOtherButton(PokerActionCode.FOLD);
            }
        }
    }

    public void OnShowRaiseShortcuts(
        ulong minRaise,
        ulong maxRaise,
        ulong threeBigBlind,
        ulong pot,
        PokerRaiseShortcutCode[] shortcuts
    )
    {
        _raiseMin = minRaise;
        _raiseMax = maxRaise;
        _raiseStepValue = Math.Max(1, threeBigBlind / 3);
        if (minRaise != _currentRaise)
        {
            _currentRaise = minRaise;
            RefreshCheckCall(minRaise != _raiseStepValue);
        }
        foreach (var button in _RaiseBar["RaiseShortcuts"].Children)
            button.Active = false;
        // Whole steps, counted exactly: large stacks lose no chips to rounding.
        _Slider.SetRange(0, maxRaise < minRaise ? 0 : (maxRaise - minRaise) / _raiseStepValue);
        foreach (var shortcut in shortcuts)
        {
            var (path, key, value) = shortcut switch
            {
                PokerRaiseShortcutCode.TBB => ("ButtonRS3BB", "poker_raise_3bb", threeBigBlind),
                PokerRaiseShortcutCode.HALFPOT => ("ButtonRSHalf", "poker_raise_half_pot", pot / 2),
                PokerRaiseShortcutCode.ONEPOT => ("ButtonRSPot", "poker_raise_pot", pot),
                _ => ("ButtonRSAll", "poker_raise_all_in", maxRaise),
            };
            if (_RaiseBar.Find("RaiseShortcuts/" + path) is not { } button || value == 0)
                continue;
            button.Active = true;
            button["Text"].Require<DetectTextLang>().SetKeyFormat(key, Helper.ChipText(value, numOfZero: 4));
            button.Require<Button>().DropClicks().Pressable(() => OnRaiseShortcut(value));
        }
    }

    /// <summary>The call button says check when the smallest raise-to is one big blind; a check or call picked ahead lapses.</summary>
    void RefreshCheckCall(bool showCall)
    {
        GetActionButton(PokerActionCode.CALL)
            ?.Find("Text")
            ?.Get<DetectTextLang>()
            ?.SetKey(showCall ? "poker_action_call" : "poker_action_check");
        if (_waitingAction is not (PokerActionCode.CHECK or PokerActionCode.CALL))
            return;
        _buttonStatus[PokerActionCode.CHECK] = _buttonStatus[PokerActionCode.CALL] = false;
        _waitingAction = PokerActionCode.NOTHING;
        UntoggleAll();
    }

    public void OnSetBarActive(bool isActivated, bool isFolded)
    {
        foreach (var button in _ActionRow.Children)
            if (button.Name != "ButtonFiller")
                button.Active = isActivated;
        _RevealButton.Active = !isActivated && isFolded && !_RevealSent;
        if (!isActivated)
            ShowRaiseBar(false);
    }

    public void OnShowStartButton(bool active) => _StartButton.Active = _InviteButton.Active = active;

    public void OnResetBar()
    {
        _waitingAction = PokerActionCode.NOTHING;
        UntoggleAll();
    }

    void OnButtonToggled(PokerActionCode code)
    {
        if (code is PokerActionCode.REQUEST_JOIN or PokerActionCode.CANCEL_JOIN)
        {
            ActivateAction(code, 0);
            return;
        }
        var isOn = _buttonStatus.GetValueOrDefault(code);
        if (!_isClientTurn)
        {
            if (isOn)
                _waitingAction = PokerActionCode.NOTHING;
            else
            {
                if (code is PokerActionCode.CHECK or PokerActionCode.CALL)
                    _targetBet = _currentRaise;
                _waitingAction = code;
            }
            ResetOtherButton(isOn ? PokerActionCode.NOTHING : code);
            return;
        }
        if (code is not (PokerActionCode.BET or PokerActionCode.RAISE))
        {
            ActivateAction(code, 0);
            return;
        }
        if (!isOn)
        {
            _waitingAction = code;
            ResetOtherButton(code);
            _Slider.SetSilently(0);
            RefreshRaiseAmount();
            ShowRaiseBar(true);
            return;
        }
        var amount = GetRaiseValue();
        ShowRaiseBar(false);
        _Slider.SetSilently(0);
        ActivateAction(code, amount);
    }

    void ShowRaiseBar(bool shown)
    {
        if (_RaiseBar.Active == shown)
            return;
        _RaiseBar.Active = shown;
        RaiseBarShown?.Invoke(shown ? _RaiseBar : null);
    }

    void ActivateAction(PokerActionCode code, ulong amount)
    {
        if (code is PokerActionCode.FOLD or PokerActionCode.FOLDCHK)
            _RevealSent = false;
        _waitingAction = PokerActionCode.NOTHING;
        UntoggleAll();
        if (Perform is not null)
            Perform(code, amount);
        else
            PokerRoom.Current?.DoAction(code, amount);
    }

    void UntoggleAll() => ResetOtherButton(PokerActionCode.NOTHING);

    /// <summary>Leaves only the button of this code pressed.</summary>
    void ResetOtherButton(PokerActionCode code)
    {
        foreach (var k in Enum.GetValues<PokerActionCode>())
        {
            if (_buttonStatus.ContainsKey(k))
                _buttonStatus[k] = k == code;
            if (k == PokerActionCode.BET || GetActionButton(k)?.Get<ToggleButton>() is not { } toggle)
                continue;
            var pressed = k == code;
            toggle.SetToggleStatus(pressed);
            toggle.Node.Find("Tick")?.Active = pressed;
        }
    }

    /// <summary>The amount to raise to where the slider stands; all the chips at its end.</summary>
    public ulong GetRaiseValue()
    {
        if (_Slider.Value >= _Slider.Max)
            return _raiseMax;
        return Math.Min(_raiseMax, _raiseMin + (ulong)_Slider.Value * _raiseStepValue);
    }

    void RefreshRaiseAmount()
    {
        var code = RaiseButton?.Get<ToggleButton>()?.GetActionResult();
        if (code is not (PokerActionCode.BET or PokerActionCode.RAISE))
            return;
        _RaiseText.SetKey("poker_confirm");
        raiseBubbleActionText.SetKey(RaiseWord(_raiseCode));
        raiseBubbleAmountText.SetText(Helper.ChipText(GetRaiseValue(), numOfZero: 4));
    }

    public void OnUIRaiseSlider(float value) => RefreshRaiseAmount();

    public void OnRaiseBtnPlus() => _Slider.Value += 1;

    public void OnRaiseBtnMinus() => _Slider.Value -= 1;

    public void OnRaiseShortcut(ulong amount) => ActivateAction(PokerActionCode.RAISE, amount);

    public void OnTempLeave() => NetworkHelper.SendPokerLeaveRoom();

    public void OnUIRequestCancelJoin() => NetworkHelper.SendPokerRequestCancelSit();

    void OnRevealFold()
    {
        _RevealButton.Active = false;
        _RevealSent = true;
        NetworkHelper.SendPokerFoldAllowShow();
    }

    void OnStartGame() => NetworkHelper.SendPokerRoomBegin();

    void OnInviteFriend() =>
        UIInputField.Create(
            "waiting_invite",
            null,
            text =>
            {
                if (uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var userId))
                    NetworkHelper.SendRoomInvite(userId);
            }
        );
}
