namespace Cardvale.Client;

/// <summary>The values that start afresh every day, and the countdown to that moment.</summary>
public sealed class UserDailyData : ListeningModel
{
    public const uint DAY_SEC = 86400;
    public const string DAILY_TIMER_KEY = "daily_timer";

    /// <summary>Seconds left of the day.</summary>
    public PubSubValue<uint> EndTime { get; private set; } = new(0);

    /// <summary>Steps of the ad-reward track done today.</summary>
    public PubSubValue<uint> ProgressAds { get; } = new(0);
    public PubSubValue<uint> SendCardLeft { get; } = new(0);

    /// <summary>The play-time reward step reached.</summary>
    public PubSubValue<uint> PlaytimeReward { get; } = new(0);

    /// <summary>Seconds played today, as the server last told them.</summary>
    public PubSubValue<ulong> SavedPlaytime { get; } = new(0);

    /// <summary>The app's clock when <see cref="SavedPlaytime"/> was set.</summary>
    public PubSubValue<float> PlaytimeUpdateT { get; } = new(0);

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnUserDailyData, SetupDailyData);
        Callback.Hook(on, ref receiver.OnUpdateProgressAds, UpdateProgressAds);
        Callback.Hook(on, ref receiver.OnUpdateSendCardLeft, UpdateSendCardLeft);
        Callback.Hook(on, ref receiver.OnUpdatePlaytimeToday, UpdatePlaytime);
    }

    public override void ResetUser() => ClearData();

    public ulong GetPlaytimeToday() =>
        PlaytimeUpdateT.GetValue() == 0
            ? 0
            : (ulong)MathF.Round(SavedPlaytime.GetValue() + ((float)Time.RealNow - PlaytimeUpdateT.GetValue()));

    public void ClearData()
    {
        ProgressAds.SetValue(0);
        PlaytimeReward.SetValue(0);
        PlaytimeUpdateT.SetValue((float)Time.RealNow);
        SavedPlaytime.SetValue(0);
    }

    void SetupDailyData(uint millisecondsLeft, uint progressAds, uint sendCardLeft)
    {
        CountDown(millisecondsLeft / 1000);
        UpdateProgressAds(progressAds);
        UpdateSendCardLeft(sendCardLeft);
    }

    void UpdateProgressAds(uint steps) => ProgressAds.SetValue(steps);

    void UpdateSendCardLeft(uint cards) => SendCardLeft.SetValue(cards);

    void UpdatePlaytime(ulong playtime, uint reward)
    {
        PlaytimeReward.SetValue(reward);
        SavedPlaytime.SetValue(playtime);
        PlaytimeUpdateT.SetValue((float)Time.RealNow);
    }

    void SetNextDayTimer()
    {
        ClearData();
        CountDown(DAY_SEC);
    }

    void CountDown(uint seconds) =>
        EndTime = Game.GetInstance().TimerManager.AddTimer(DAILY_TIMER_KEY, seconds, true, SetNextDayTimer);
}
