/*
 * Keeps what the server has told about other players, with one dictionary for each kind of data. A
 * request method sends a message only when the cached answer is missing or too old, or when it is
 * forced; the matching OnRecv handler stores the answer together with its receive time, which the
 * next request checks. Most dictionaries are keyed by user id, but UserPlayingGames is keyed by
 * game. Callers get no return value: they subscribe to the dictionary and are told when the answer
 * arrives.
 */
namespace Cardvale.Client;

public sealed partial class UserCache
{
    /// <summary>
    /// Who is playing changes quickly, so this replaces the usual 5 minutes of CACHE_MINUTE.
    /// </summary>
    const double PlayingGamesCacheMinute = 1;

    public PubSubDictionary<uint, UserDisplayEntry> UserDisplay { get; } = new();
    public PubSubDictionary<uint, UserBaseStats> UserBaseStats { get; } = new();
    public PubSubDictionary<uint, UserDummyStats> UserDummyStats { get; } = new();
    public PubSubDictionary<uint, UserLeagueData> UserLeagueDatas { get; } = new();
    public PubSubDictionary<uint, UserTrophies[]> UserTrophyData { get; } = new();
    public PubSubDictionary<uint, Dictionary<string, string>> UserPokerStat { get; } = new();
    public PubSubDictionary<uint, UserClubData> UserClubData { get; } = new();
    public PubSubDictionary<uint, UserPokdengStats> UserPokdengStats { get; } = new();
    public PubSubDictionary<uint, UserRPSStats> UserRPSStats { get; } = new();

    /// <summary>Who of the players asked about is playing now, by game.</summary>
    public PubSubDictionary<uint, PlayingUser[]> UserPlayingGames { get; } = new();

    /// <summary>True until the user's display entry has arrived.</summary>
    public bool IsUserInactive(uint id) => !UserDisplay.TryGetValue(id, out _);

    /// <summary>
    /// Each of the nine requests checks its own cache, so a call may send anything from no message
    /// to nine. It leaves in_game false, so looking at a profile does not add the player to
    /// RecentPlayUser.
    /// </summary>
    public void RequestFullUserData(uint user_id, bool force = false)
    {
        RequestUserDisplay(user_id, force);
        RequestUserBaseStats(user_id, force);
        RequestUserDummyStats(user_id, force);
        RequestUserRPSStats(user_id, force);
        RequestUserLeagueDatas(user_id, force);
        RequestUserTrophies(user_id, force);
        RequestUserPokerStat(user_id, force);
        RequestUserPokdengStats(user_id, force);
        RequestUserClubData(user_id, force);
    }

    public void RequestUserDisplay(uint user_id, bool force = false, bool in_game = false)
    {
        // This comes before the cache check, so that a player met at a table is remembered even
        // when no message needs to be sent. AddRecentPlayUser leaves out friends, blocked players,
        // the player himself and anyone already listed.
        if (in_game)
            AddRecentPlayUser(user_id);
        // Unlike RequestClubInfo, force skips the cool-down here as well. Without force, a second
        // call 2 seconds after the first sends nothing even if no answer has come yet, which helps
        // when several widgets show the same player.
        if (!force && (CanUseCache(UserDisplay, user_id) || IsJustSend(UserDisplay, user_id)))
            return;
        // The time is noted under the same dictionary and id that IsJustSend looks up.
        requestTimes[(UserDisplay, user_id)] = Time.UtcNow;
        NetworkHelper.SendUserDisplay(user_id);
    }

    public void RequestUserBaseStats(uint user_id, bool force = false) =>
        Request(UserBaseStats, user_id, force, NetworkHelper.SendUserBaseStats);

    public void RequestUserDummyStats(uint user_id, bool force = false) =>
        Request(UserDummyStats, user_id, force, NetworkHelper.SendUserDummyStats);

    public void RequestUserRPSStats(uint user_id, bool force = false) =>
        Request(UserRPSStats, user_id, force, NetworkHelper.SendUserRPSStats);

    public void RequestUserLeagueDatas(uint user_id, bool force = false) =>
        Request(UserLeagueDatas, user_id, force, NetworkHelper.SendUserLeagueDatas);

    public void RequestUserTrophies(uint user_id, bool force = false) =>
        Request(UserTrophyData, user_id, force, NetworkHelper.SendUserTrophies);

    public void RequestUserPokerStat(uint user_id, bool force = false) =>
        Request(UserPokerStat, user_id, force, NetworkHelper.SendUserPokerStat);

    public void RequestUserPokdengStats(uint user_id, bool force = false) =>
        Request(UserPokdengStats, user_id, force, NetworkHelper.SendUserPokdengStats);

    public void RequestUserClubData(uint user_id, bool force = false) =>
        Request(UserClubData, user_id, force, NetworkHelper.SendUserClubData);

    public void RequestUserPlayingGames(uint game, uint[] users, bool force = false)
    {
        // The age is kept for the game, not for the list of users. Within the minute, a call for
        // the same game with other users sends nothing unless it is forced.
        if (force || !CanUseCache(UserPlayingGames, game, PlayingGamesCacheMinute))
            NetworkHelper.SendCollectPlayingUsers(game, users);
    }

    void OnRecvUserDisplay(uint user_id, string name, UserPortrait portrait, EquipmentProperties banner) =>
        Store(UserDisplay, user_id, new(user_id, name, portrait, banner.equip_id));

    void OnRecvUserBaseStats(uint user_id, UserBaseStats stats) => Store(UserBaseStats, user_id, stats);

    void OnRecvUserDummyStats(uint user_id, UserDummyStats stats) => Store(UserDummyStats, user_id, stats);

    void OnRecvUserRPSStats(uint user_id, UserRPSStats stats) => Store(UserRPSStats, user_id, stats);

    void OnRecvUserLeagueDatas(uint user_id, UserLeagueData data) => Store(UserLeagueDatas, user_id, data);

    void OnRecvUserTrophies(uint user_id, UserTrophies[] trophies) => Store(UserTrophyData, user_id, trophies);

    void OnRecvUserPokerStat(uint user_id, string text)
    {
        // The statistics come as YAML text and become a map of plain strings. If the text cannot
        // be read, neither the value nor the receive time changes, so the old entry stays and its
        // age still decides about the next request.
        if (Yaml.TryRead(text, stats => stats.Map(value => value.Text), "poker statistics", out var stats))
            Store(UserPokerStat, user_id, stats);
    }

    void OnRecvUserPokdengStats(uint user_id, UserPokdengStats stats) => Store(UserPokdengStats, user_id, stats);

    void OnRecvUserPlayingGames(uint game, PlayingUser[] users)
    {
        Log.Info($"Set playing user from game {game}");
        // This replaces the whole list for the game, so players from an earlier answer who are
        // missing from this one disappear.
        Store(UserPlayingGames, game, users);
    }

    void OnRecvUserClubData(uint user_id, uint club_id, string club_name, uint role) =>
        Store(UserClubData, user_id, new(user_id, club_id, club_name, role));
}
