using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The clock of a turn. It warns through the last seconds and, when the time is up, lets its turn marker go and
/// calls the time-out once. The server may grant more time once, which moves the warnings earlier.
/// </summary>
public sealed class ControlTime : Component
{
    public const string Parameter = "clock";
    public const int RUNNING = 0;
    public const int WARNING = 1;
    public const int TIMED_OUT = 2;

    /// <summary>A marker that lingers after its time ran out, for the players to see who was slow.</summary>
    const float LingerTime = 5;

    public bool FORCE_INF;

    Text? _Time;
    Animator? _Anim;
    float _CurTime;
    Action? _OnTimeOut;
    bool _IsAlreadyExtend;
    int _BeforeExtendAlarmCount;
    int _AfterExtendAlarmCount;
    int shownSeconds = -1;

    /// <summary>Sounds and vibration come only on the own turn, at a table that has a round.</summary>
    static bool IsYouTurn() => Game.GetInstance().DummyRoom is { } room && room.hasTable() && room.IsYouTurn();

    public float TimeLeft => _CurTime;
    public bool IsExtended => _IsAlreadyExtend;
    public int ClockState => _Anim?.GetInteger(Parameter) ?? RUNNING;

    public void Set(float time, Action? on_timeout)
    {
        (_CurTime, _OnTimeOut) = (time, on_timeout);
        Node.DestroyChildren();
        var clock = GameObjectFactory.NewAnimateClock(Node);
        _Time = clock.Find("clock/Text")?.Get<Text>();
        _Anim = clock.Get<Animator>();
        Show();
    }

    /// <summary>More time from the server; refused once the time-out has fired.</summary>
    public void Set(float time)
    {
        if (_OnTimeOut is null)
        {
            Log.Error("timeout didn't set yet.");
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

    /// <summary>Counts an alarm only on the own turn, where it is heard and felt.</summary>
    static int Alarm(int count, SoundManager.SFX? sound)
    {
        if (!IsYouTurn())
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
