namespace Cardvale.Client;

/// <summary>Shows a panel from a toggle or a button, and may hide it again at the next press or after a while.</summary>
public sealed class ToggleTarget : Component
{
    Routine? _Task;

    public required Node _Target { get; init; }
    public Toggle? _Toggle { get; init; }
    public Button? _ToggleBtn { get; init; }
    public bool _DetoggleAfterTap { get; init; }
    public float _ShowTime { get; init; } = 30;
    public bool _IsOn { get; set; }

    public void ToggleVal(bool isOn)
    {
        _Target.Active = _IsOn = isOn;
        _Task?.Stop();
        if (isOn && _DetoggleAfterTap && _ShowTime > 0)
            _Task = StartRoutine(OnShow(_ShowTime));
        _Toggle?.SetSilently(isOn);
    }

    public void DoDisable() => ToggleVal(false);

    protected override void OnCreate()
    {
        _Toggle?.Changed.Add(ToggleVal);
        _ToggleBtn?.Pressable(() => ToggleVal(!_IsOn));
        _Target.Active = _IsOn;
    }

    protected override void OnDisable() => DoDisable();

    // A press on the own control is left to its click, which would otherwise open the panel again.
    IEnumerator<Wait> OnShow(float time)
    {
        do yield return Wait.Frame;
        while ((time -= Time.Delta) > 0 && !Pointer.PressedOutside(_Toggle?.Node, _ToggleBtn?.Node));
        DoDisable();
    }
}
