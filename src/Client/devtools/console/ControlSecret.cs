/*
 * Counts taps in OnClick and measures time in OnUpdate, then flips the console's enabled state and
 * stores the new state in the preferences.
 */
namespace Cardvale.Client;

/// <summary>
/// A hidden switch of the console on an ordinary button: a few quick taps, then one press held for a while.
/// </summary>
public sealed class ControlSecret : Component
{
    public const int STEP_COMPLETE = 5;
    public const float RESET_TIME = 1;
    public const float HOLD_DURATION = 3;

    int _ClickStep;
    float _CurResetTime;
    float _Curhold;

    protected override void OnCreate() => Node.Require<Button>().Pressable(OnClick);

    void OnClick()
    {
        _ClickStep++;
        // Each tap restarts the one-second window, so the taps may take longer than a second in
        // total.
        _CurResetTime = 0;
    }

    protected override void OnUpdate()
    {
        if (_ClickStep <= 0)
            return;
        _CurResetTime += Time.Delta;
        if (_CurResetTime >= RESET_TIME)
        {
            ResetTimer();
            return;
        }
        // The count must be exactly five: a sixth tap blocks the hold until the window runs out
        // and resets everything.
        if (_ClickStep != STEP_COMPLETE || !Input.PointerHeld())
            return;
        // Holding keeps the window open, as otherwise it would close after one second of the three
        // needed.
        _CurResetTime = 0;
        _Curhold += Time.Delta;
        if (_Curhold < HOLD_DURATION)
            return;
        ResetTimer();
        ShowLog(!LogController.IsEnabled());
    }

    public static void ShowLog(bool v)
    {
        LogController.GetInstance()?.DoEnabled(v);
        Preferences.SetInt("LogControllerStatus", v ? 1 : 0);
    }

    public void ResetTimer() => (_ClickStep, _CurResetTime, _Curhold) = (0, 0, 0);
}
