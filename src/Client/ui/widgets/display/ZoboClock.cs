/*
 * Counts a turn's time down on the clock's face, with the animator's "clock" parameter as its
 * state. Setup starts the rattle, and OnUpdate lowers the timer until it reaches zero and then
 * switches to the ring. The end of the ring calls the WarningObject on the same node, which holds
 * the action given to Setup.
 */
namespace Cardvale.Client;

/// <summary>The mascot's alarm clock, which rattles through the last seconds of a turn and then goes off.</summary>
public sealed class ZoboClock : Component
{
    const string Parameter = "clock";
    const int NEAR_END_STATE = 1;
    const int END_STATE = 2;
    const float LastSeconds = 3;

    Text _TimeText = null!;
    Animator _Anim = null!;
    bool _AlertCountdown;
    float _Timer;
    int shown;

    /// <summary><paramref name="onEnd"/> runs when the clock has rung; it is then destroyed.</summary>
    public void Setup(uint timeout, Action? onEnd)
    {
        _Timer = timeout;
        Show((int)timeout);
        Node.Require<WarningObject>().SetEndEvent(onEnd);
        _Anim.SetInteger(Parameter, NEAR_END_STATE);
        SoundManager.PlayAudio(SoundManager.SFX.TimeoutAlert);
    }

    /// <summary>
    /// Only empties the timer; the next OnUpdate, if the clock is still rattling, makes the switch
    /// to the ring.
    /// </summary>
    public void SetTimerEnd() => _Timer = 0;

    protected override void OnUpdate()
    {
        // Nothing is counted before Setup or once the ring has begun.
        if (_Anim.GetInteger(Parameter) != NEAR_END_STATE)
            return;
        _Timer -= Time.Delta;
        if (_Timer <= LastSeconds && !_AlertCountdown)
        {
            // The timer stays under the limit on the frames that follow, so the flag keeps the
            // second sound from starting again on each of them.
            _AlertCountdown = true;
            SoundManager.PlayAudio(SoundManager.SFX.TimeoutAlert2);
        }
        // Rounds to the nearest second: 4.5 left shows 5 and 4.4 shows 4. The text is rewritten
        // only when that number changes.
        if (_Timer <= 0)
            _Anim.SetInteger(Parameter, END_STATE);
        else if ((int)(_Timer + 0.5f) != shown)
            Show((int)(_Timer + 0.5f));
    }

    void Show(int seconds) => _TimeText.Value = $"{shown = seconds:N0}";

    [Template("Prefabs/Animation/ZoboClock")]
    Node Layout()
    {
        var clock = Box(
            "clock",
            Picture("Widget/alarm_clock", 112),
            Words(size: 36).Tint(Theme.Ink).OneLine().Sized(58, 52).Centered(Anchor.Center, y: -7).As(out _TimeText)
        );
        // Made before the animator, whose ring needs its DoEnd; it must also sit on this node,
        // where Setup looks for it.
        var notifier = new WarningObject();
        _Anim = new Animator(
            new AnimationState("Appear", 0.2f).Scale(clock, (0, 0), (0.2f, 1)),
            new AnimationState("Rattle", 1)
                .Scale(clock, (0, 1), (0.15f, 1.08f), (0.4f, 1))
                .Rotation(clock, (0, 0), (0.1f, 9), (0.2f, -9), (0.3f, 5), (0.4f, 0))
                .Loop(),
            new AnimationState("Ring", 0.6f)
                .Rotation(clock, (0, 0), (0.08f, 16), (0.16f, -16), (0.24f, 16), (0.32f, -16), (0.4f, 0))
                .Scale(clock, (0, 1), (0.35f, 1.25f), (0.6f, 0))
                .AtEnd(notifier.DoEnd)
        )
            .When(Parameter, NEAR_END_STATE, "Rattle")
            .When(Parameter, END_STATE, "Ring");
        return Box("ZoboClock", clock).Sized(112).With(notifier).With(_Anim);
    }
}
