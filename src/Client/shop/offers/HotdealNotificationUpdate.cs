namespace Cardvale.Client;

/// <summary>
/// The hot deal's countdown on a text, in minutes and seconds, what happens once when it ends, and the phone alert
/// five minutes before the end.
/// </summary>
public sealed class HotdealNotificationUpdate : Component
{
    Text? timer;
    long expired_at;
    Action? expired_callback;
    long shown = -1;

    public const string AlertKey = "HotdealAlert";
    const long AlertBefore = 300;

    /// <summary>The end is in Unix seconds; the path names the text below this node, when it is given.</summary>
    public void Setup(long expiredAt, Action? callback, string? timerPath = null)
    {
        (expired_at, expired_callback, shown) = (expiredAt, callback, -1);
        if (timerPath is not null)
            timer = Node.Find(timerPath)?.Get<Text>();
        var alertIn = expiredAt - Time.UtcNow.ToUnixTimeSeconds() - AlertBefore;
        Notification.LocalNotifyScheduleAddOrReplace(
            AlertKey,
            (int)Math.Clamp(alertIn, 0, int.MaxValue),
            Localization.Get("push_hotdeal_alert"),
            null
        );
    }

    public (long expiredAt, Action? callback) HotdealData() => (expired_at, expired_callback);

    protected override void OnUpdate()
    {
        if (timer is null || expired_at == 0)
            return;
        var left = expired_at - Time.UtcNow.ToUnixTimeSeconds();
        if (left < 0)
        {
            expired_at = 0;
            expired_callback?.Invoke();
        }
        else if (left != shown)
            timer.Value = StringUtil.FormatTimeMinute(shown = left);
    }
}
