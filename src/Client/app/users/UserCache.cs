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
        receiver.OnUserDisplay += OnRecvUserDisplay;
        receiver.OnUserBaseStats += OnRecvUserBaseStats;
        receiver.OnUserDummyStats += OnRecvUserDummyStats;
        receiver.OnUserRPSStats += OnRecvUserRPSStats;
        receiver.OnUserLeagueDatas += OnRecvUserLeagueDatas;
        receiver.OnUserTrophies += OnRecvUserTrophies;
        receiver.OnUserPokerStat += OnRecvUserPokerStat;
        receiver.OnUserPokdengStats += OnRecvUserPokdengStats;
        receiver.OnPlayingUserList += OnRecvUserPlayingGames;
        receiver.OnUserClubData += OnRecvUserClubData;
        receiver.OnClubInfo += OnRecvClubInfo;
        receiver.OnClubInfoDetail += OnRecvClubInfoDetail;
        receiver.OnClubMembers += OnRecvClubMembers;
        receiver.OnClubMemberPoint += OnRecvClubMemberPoint;
    }

    public void Cleanup(DelegateReceiver receiver)
    {
        receiver.OnUserDisplay -= OnRecvUserDisplay;
        receiver.OnUserBaseStats -= OnRecvUserBaseStats;
        receiver.OnUserDummyStats -= OnRecvUserDummyStats;
        receiver.OnUserRPSStats -= OnRecvUserRPSStats;
        receiver.OnUserLeagueDatas -= OnRecvUserLeagueDatas;
        receiver.OnUserTrophies -= OnRecvUserTrophies;
        receiver.OnUserPokerStat -= OnRecvUserPokerStat;
        receiver.OnUserPokdengStats -= OnRecvUserPokdengStats;
        receiver.OnPlayingUserList -= OnRecvUserPlayingGames;
        receiver.OnUserClubData -= OnRecvUserClubData;
        receiver.OnClubInfo -= OnRecvClubInfo;
        receiver.OnClubInfoDetail -= OnRecvClubInfoDetail;
        receiver.OnClubMembers -= OnRecvClubMembers;
        receiver.OnClubMemberPoint -= OnRecvClubMemberPoint;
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
