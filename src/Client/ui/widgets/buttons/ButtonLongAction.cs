/*
 * Times how long the button stays down. OnPointerDown arms the press if the button is usable and
 * the cooldown is over, OnUpdate adds up frame time and runs the long action at _HoldDuration, and
 * OnPointerUp runs the short one only if the long one has not run. A release of an armed press,
 * short or long, starts the cooldown.
 */
namespace Cardvale.Client;

/// <summary>Tells a short tap on its node's button from a hold, which acts once while still held.</summary>
public sealed class ButtonLongAction : Component, IPointerDownHandler
{
    Action? _OnShortAction;
    Action? _OnLongAction;
    bool _OnClick;
    bool _LongClickDone;
    float _TimeClick;
    float _Cooldown;

    public float _HoldDuration { get; init; } = 1;
    public float _ClickCooldown { get; init; }

    public void SetupAction(Action? onShortAction, Action? onLongAction) =>
        (_OnShortAction, _OnLongAction) = (onShortAction, onLongAction);

    public void DoShortClick()
    {
        Log.Info("Short click action invoke");
        _OnShortAction?.Invoke();
    }

    public void DoLongClick()
    {
        _LongClickDone = true;
        _OnLongAction?.Invoke();
        Log.Info("Long click action invoke");
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        _OnClick = Node.Require<Button>().IsUsable && _Cooldown <= 0;
        (_TimeClick, _LongClickDone) = (0, false);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (!_OnClick)
            return;
        (_OnClick, _Cooldown) = (false, _ClickCooldown);
        if (!_LongClickDone)
            DoShortClick();
    }

    /// <summary>
    /// Disarms a press that disabling cuts short, so a later release runs no action and starts no
    /// cooldown.
    /// </summary>
    protected override void OnDisable() => _OnClick = false;

    protected override void OnUpdate()
    {
        _Cooldown = Math.Max(_Cooldown - Time.Delta, 0);
        if (_OnClick && !_LongClickDone && (_TimeClick += Time.Delta) >= _HoldDuration)
            DoLongClick();
    }
}
