namespace Cardvale.Client;

/// <summary>
/// A turn clock that can be extended once. On the player's own turn it rings and vibrates through its last seconds;
/// on another's it only changes its look.
/// </summary>
public sealed class PokerControlTime : Component
{
    const string Parameter = "clock";
    const int Running = 0;
    const int Alarm = 1;
    const int TimedOut = 2;

    Text? _Time;
    Animator? _Anim;
    float _CurTime;
    Action? _OnTimeOut;
    bool _IsAlreadyExtend;
    int _BeforeExtendAlarmCount;
    int _AfterExtendAlarmCount;

    /// <summary>A clock that never runs.</summary>
    public bool FORCE_INF { get; set; }

    public float SecondsLeft => _CurTime;

    public void Set(float time, Action? on_timeout)
    {
        _CurTime = time;
        _OnTimeOut = on_timeout;
        var clock = GameObjectFactory.NewAnimateClock(Node);
        _Time = clock.Find("clock/Text")?.Get<Text>();
        _Anim = clock.Get<Animator>();
        ShowSeconds();
    }

    /// <summary>Gives a started clock more time.</summary>
    public void Set(float time)
    {
        if (_OnTimeOut is null)
            throw new ArgumentException("timeout didn't set yet.");
        _CurTime = time;
        _IsAlreadyExtend = true;
        _Anim?.SetInteger(Parameter, Running);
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
        {
            TimeOut();
            return;
        }
        SoundAlarms();
        ShowSeconds();
    }

    void TimeOut()
    {
        _CurTime = 0;
        ShowSeconds();
        if (_Anim is not null && _Anim.GetInteger(Parameter) != TimedOut)
        {
            _Anim.SetInteger(Parameter, TimedOut);
            if (Node.Parent is { } holder && holder.Parent?.Parent is { } grandparent)
            {
                holder.SetParent(grandparent, keepWorld: true);
                holder.Destroy(5);
            }
        }
        var callback = _OnTimeOut;
        _OnTimeOut = null;
        callback?.Invoke();
    }

    // At most one alarm a frame; the counts rise only on the player's own turn, so another's turn stays silent.
    void SoundAlarms()
    {
        var own = PokerRoom.Current is { } room && room.IsClientTurn();
        var look = _Anim?.GetInteger(Parameter);
        if (!_IsAlreadyExtend)
        {
            if (_CurTime <= 3 && look != Alarm && _BeforeExtendAlarmCount == 0)
                Ring(own, SoundManager.SFX.TimeoutAlert2, ref _BeforeExtendAlarmCount);
            else if (_CurTime <= 2 && _BeforeExtendAlarmCount == 1)
                Ring(own, null, ref _BeforeExtendAlarmCount, look: false);
        }
        else if (_CurTime <= 15 && look != Alarm && _AfterExtendAlarmCount == 0)
            Ring(own, SoundManager.SFX.TimeoutAlert, ref _AfterExtendAlarmCount);
        else if (_CurTime <= 14 && _AfterExtendAlarmCount == 1)
            Ring(own, null, ref _AfterExtendAlarmCount, look: false);
        else if (_CurTime <= 3 && _AfterExtendAlarmCount == 2)
            Ring(own, SoundManager.SFX.TimeoutAlert2, ref _AfterExtendAlarmCount, look: false);
    }

    void Ring(bool own, SoundManager.SFX? sound, ref int count, bool look = true)
    {
        if (look)
            _Anim?.SetInteger(Parameter, Alarm);
        if (!own)
            return;
        if (sound is { } clip)
            SoundManager.PlayAudio(clip);
        GameOptionManager.DoVibrate();
        count++;
    }

    void ShowSeconds() => _Time?.Value = $"{Math.Max(0, _CurTime):N0}";
}
