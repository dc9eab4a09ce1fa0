namespace Cardvale.Client;

/// <summary>
/// The special gacha's lobby button. It reads the notification's end, and once the end has passed removes the
/// notification, and the button with it. The time left is shown in the gacha's window: beneath the button it would
/// lie over the piggy bank's.
/// </summary>
public sealed class HengHengGachaBtn : Component
{
    ulong _ExpiredAt;

    public ulong ExpiredAt => _ExpiredAt;

    public static void Attach(Node button) => button.With(new HengHengGachaBtn());

    protected override void OnUpdate()
    {
        var data = Game.GetInstance().LobbyNotificationData;
        if (_ExpiredAt == 0)
        {
            if (data.notifData.TryGetValue(NotificationHelper.SPECIAL_GACHA_KEY, out var entry))
                _ExpiredAt = Yaml.ParseOrMissing(entry.args)["expired"].Or(0ul);
            return;
        }
        if (Time.UtcNow.ToUnixTimeMilliseconds() < (long)_ExpiredAt)
            return;
        data.RemoveNotif(NotificationHelper.SPECIAL_GACHA_KEY);
        _ExpiredAt = 0;
    }
}
