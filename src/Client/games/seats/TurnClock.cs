using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The clock of a turn. It warns through the last seconds and, when the time is up, lets its turn marker go and
/// calls the time-out once. It may be given more time once, which moves the warnings earlier. Sounds and vibration
/// come only on the player's own turn; another's turn only changes the clock's look.
/// </summary>
public abstract class TurnClock : Component
{
    public const string Parameter = "clock";
    public const int RUNNING = 0;
    public const int WARNING = 1;
    public const int TIMED_OUT = 2;

    /// <summary>A marker that lingers after its time ran out, for the players to see who was slow.</summary>
    const float LingerTime = 5;

    /// <summary>A clock that never runs.</summary>
    public bool FORCE_INF;

    Text? _Time;
    Animator? _Anim;
    float _CurTime;
    Action? _OnTimeOut;
    bool _IsAlreadyExtend;
    int _BeforeExtendAlarmCount;
    int _AfterExtendAlarmCount;
    int shownSeconds = -1;

    public float TimeLeft => _CurTime;
    public bool IsExtended => _IsAlreadyExtend;
    public int ClockState => _Anim?.GetInteger(Parameter) ?? RUNNING;

    /// <summary>Whether the turn is the player's own, where the alarms are heard and felt.</summary>
    protected abstract bool IsOwnTurn();

    /// <summary>What an extension of a clock that was never started does; it changes nothing.</summary>
    protected abstract void RefuseExtension();

    public void Set(float time, Action? on_timeout)
    {
        (_CurTime, _OnTimeOut) = (time, on_timeout);
        Node.DestroyChildren();
        var clock = GameObjectFactory.NewAnimateClock(Node);
        _Time = clock.Find("clock/Text")?.Get<Text>();
        _Anim = clock.Get<Animator>();
        Show();
    }

    /// <summary>More time for a started clock; refused once the time-out has fired.</summary>
    public void Set(float time)
    {
        if (_OnTimeOut is null)
        {
            RefuseExtension();
            return;
        }
        (_CurTime, _IsAlreadyExtend) = (time, true);
        _Anim?.SetInteger(Parameter, RUNNING);
        Show();
    }

    protected override void OnUpdate()
    {
        if (_CurTime <= 0)
            return;
        if (FORCE_INF)
        {
            _CurTime = 0;
            return;
        }
        _CurTime -= Time.Delta;
        if (_CurTime <= 0)
            TimeOut();
        else if (_IsAlreadyExtend)
            AlarmExtended();
        else
            AlarmFirst();
        Show();
    }

    void TimeOut()
    {
        _CurTime = 0;
        if (ClockState != TIMED_OUT)
        {
            _Anim?.SetInteger(Parameter, TIMED_OUT);
            // Out of the seat's root, so that it no longer counts as that seat's turn marker.
            if (Node.Parent is { Parent.Parent: { } grandparent } marker)
            {
                marker.SetParent(grandparent, keepWorld: true);
                marker.Destroy(LingerTime);
            }
        }
        var callback = _OnTimeOut;
        _OnTimeOut = null;
        callback?.Invoke();
    }

    // At most one alarm a frame.
    void AlarmFirst()
    {
        if (_CurTime <= 3 && ClockState != WARNING && _BeforeExtendAlarmCount == 0)
        {
            _Anim?.SetInteger(Parameter, WARNING);
            _BeforeExtendAlarmCount = Alarm(_BeforeExtendAlarmCount, SoundManager.SFX.TimeoutAlert2);
        }
        else if (_CurTime <= 2 && _BeforeExtendAlarmCount == 1)
            _BeforeExtendAlarmCount = Alarm(_BeforeExtendAlarmCount, null);
    }

    void AlarmExtended()
    {
        if (_CurTime <= 15 && ClockState != WARNING && _AfterExtendAlarmCount == 0)
        {
            _Anim?.SetInteger(Parameter, WARNING);
            _AfterExtendAlarmCount = Alarm(_AfterExtendAlarmCount, SoundManager.SFX.TimeoutAlert);
        }
        else if (_CurTime <= 14 && _AfterExtendAlarmCount == 1)
            _AfterExtendAlarmCount = Alarm(_AfterExtendAlarmCount, null);
        else if (_CurTime <= 3 && _AfterExtendAlarmCount == 2)
            _AfterExtendAlarmCount = Alarm(_AfterExtendAlarmCount, SoundManager.SFX.TimeoutAlert2);
    }

    /// <summary>Counts an alarm only on the own turn, so that another's turn stays silent.</summary>
    int Alarm(int count, SoundManager.SFX? sound)
    {
        if (!IsOwnTurn())
            return count;
        if (sound is { } sfx)
            SoundManager.PlayAudio(sfx);
        GameOptionManager.DoVibrate();
        return count + 1;
    }

    void Show()
    {
        var seconds = (int)MathF.Round(_CurTime);
        if (seconds == shownSeconds || _Time is null)
            return;
        shownSeconds = seconds;
        _Time.Value = seconds.ToString("N0", CultureInfo.InvariantCulture);
    }
}
