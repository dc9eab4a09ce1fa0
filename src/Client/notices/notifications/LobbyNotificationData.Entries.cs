namespace Cardvale.Client;

public sealed partial class LobbyNotificationData
{
    static long Now => Time.UtcNow.ToUnixTimeSeconds();

    /// <summary>Arguments that do not read as their key's record are a <see cref="FormatException"/>: nothing is stored.</summary>
    NotifData Entry(string key, uint signature, string args)
    {
        var entry = new NotifData(key, signature, args, 0);
        switch (key)
        {
            case "hotdeal-v2":
            {
                var expired = Arguments(args)["expired"].As<uint>();
                StartTimer(key, expired);
                return entry with { expireT = (ulong)(Now + expired) };
            }
            case "special-gacha":
            {
                var end = (long)(Arguments(args)["expired"].As<ulong>() / 1000);
                StartTimer(key, end - Now);
                return entry with { expireT = (ulong)end };
            }
            case "newbie-offer":
            {
                var end = Arguments(args)["expire_t"].As<ulong>();
                StartTimer(key, (long)end - Now);
                return entry with { expireT = end };
            }
            // "piggybank-offer" ends a week after the piggy bank was made, which only the piggy bank's model knows: it sets
            // the end with SetKeyExpireT.
            default:
                return entry;
        }
    }

    static Yaml Arguments(string args)
    {
        var yaml = Yaml.Parse(args);
        return yaml.IsMapping || yaml.IsMissing ? yaml : throw new FormatException($"Not a mapping: {args}");
    }

    // One timer per key, on the game so that it outlives the scene. An end that has passed removes nothing.
    void StartTimer(string key, long seconds)
    {
        if (_NotifTimer.Remove(key, out var running))
            running.Stop();
        if (seconds < 0)
            return;
        _NotifTimer[key] = Game.GetInstance().StartRoutine(RemoveAfter(key, seconds));
    }

    IEnumerator<Wait> RemoveAfter(string key, long seconds)
    {
        yield return seconds == 0 ? Wait.Frame : Wait.Seconds(seconds);
        _NotifTimer.Remove(key);
        OnRecvLobbyNotificationRemove(key);
    }
}
