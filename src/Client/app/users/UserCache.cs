namespace Cardvale.Client;

/// <summary>
/// What the server has told about other players and about clubs. A widget subscribes to the key that it shows and calls
/// the matching request; the cache decides whether the server is really asked. Nothing is ever evicted.
/// </summary>
public sealed partial class UserCache
{
    public const double CACHE_MINUTE = 5;
    public const double SENT_COOLDOWN_SEC = 5;
    public const int RECENT_PLAY_SIZE = 10;

    // Both are keyed by the dictionary that the answer goes to, and by the id in it.
    readonly Dictionary<(object Kind, uint Id), DateTimeOffset> receiveTimes = [];
    readonly Dictionary<(object Kind, uint Id), DateTimeOffset> requestTimes = [];

    /// <summary>The strangers last met at the tables, oldest first.</summary>
    public PubSubValue<List<uint>> RecentPlayUser { get; } = new([]);

    /// <summary>The number of games joined in this run.</summary>
    public PubSubValue<uint> GamePlayedCount { get; } = new(0);

    public void Setup(DelegateReceiver receiver)
    {
        Listen(true, receiver);
    }

    public void Cleanup(DelegateReceiver receiver)
    {
        Listen(false, receiver);
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnUserDisplay, OnRecvUserDisplay);
        Callback.Hook(on, ref receiver.OnUserBaseStats, OnRecvUserBaseStats);
        Callback.Hook(on, ref receiver.OnUserDummyStats, OnRecvUserDummyStats);
        Callback.Hook(on, ref receiver.OnUserRPSStats, OnRecvUserRPSStats);
        Callback.Hook(on, ref receiver.OnUserLeagueDatas, OnRecvUserLeagueDatas);
        Callback.Hook(on, ref receiver.OnUserTrophies, OnRecvUserTrophies);
        Callback.Hook(on, ref receiver.OnUserPokerStat, OnRecvUserPokerStat);
        Callback.Hook(on, ref receiver.OnUserPokdengStats, OnRecvUserPokdengStats);
        Callback.Hook(on, ref receiver.OnPlayingUserList, OnRecvUserPlayingGames);
        Callback.Hook(on, ref receiver.OnUserClubData, OnRecvUserClubData);
        Callback.Hook(on, ref receiver.OnClubInfo, OnRecvClubInfo);
        Callback.Hook(on, ref receiver.OnClubInfoDetail, OnRecvClubInfoDetail);
        Callback.Hook(on, ref receiver.OnClubMembers, OnRecvClubMembers);
        Callback.Hook(on, ref receiver.OnClubMemberPoint, OnRecvClubMemberPoint);
    }

    public void AddUserPlayedCount() => GamePlayedCount.SetValue(GamePlayedCount.GetValue() + 1);

    void AddRecentPlayUser(uint user_id)
    {
        var game = Game.GetInstance();
        var recent = RecentPlayUser.GetValue();
        if (
            game.Friend.GetFriend(user_id) is not null
            || game.Block.IsBlock(user_id)
            || user_id == game._UserID
            || recent.Contains(user_id)
        )
            return;
        RecentPlayUser.SetValue([.. recent.Append(user_id).TakeLast(RECENT_PLAY_SIZE)]);
    }

    void Store<T>(PubSubDictionary<uint, T> kind, uint id, T value)
    {
        kind.SetValue(id, value);
        receiveTimes[(kind, id)] = Time.UtcNow;
    }

    void Request(object kind, uint id, bool force, Action<uint> send)
    {
        if (force || !CanUseCache(kind, id))
            send(id);
    }

    bool CanUseCache(object kind, uint id, double minutes = CACHE_MINUTE) =>
        receiveTimes.TryGetValue((kind, id), out var received) && (Time.UtcNow - received).TotalMinutes < minutes;

    bool IsJustSend(object kind, uint id) =>
        requestTimes.TryGetValue((kind, id), out var sent) && (Time.UtcNow - sent).TotalSeconds < SENT_COOLDOWN_SEC;
}
