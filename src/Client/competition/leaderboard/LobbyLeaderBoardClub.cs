namespace Cardvale.Client;

/// <summary>The own club's place and score in one ranking.</summary>
public sealed record ClubSelfEntry(uint rank, long value);

/// <summary>
/// The cache of the server's club rankings: each score type's ranked clubs, the player's own club's place, and when a
/// list may be asked for again. The club windows ask for a score type, and each page that listens hears every change.
/// </summary>
public sealed class LobbyLeaderBoardClub : ListeningModel
{
    public Dictionary<ClubLeaderboard.ClubScoreType, Dictionary<uint, ClubEntry>> _Data { get; } = [];
    public Dictionary<ClubLeaderboard.ClubScoreType, Dictionary<uint, ClubSelfEntry>> _SelfData { get; } = [];

    readonly Dictionary<ClubLeaderboard.ClubScoreType, double> _RefreshEndT = [];
    readonly List<Action> _OnDataUpdate = [];

    static double Now => Time.Now;

    public override void ResetUser() => Reset();

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnClubLeaderboard, OnList);
        Callback.Hook(on, ref receiver.OnClubLeaderboardRefreshTime, OnRefreshTime);
        Callback.Hook(on, ref receiver.OnClubLeaderboardSelf, OnSelf);
    }

    /// <summary>Every page that shows a ranking hears each reply: the league's and the directory's alike.</summary>
    public void AddListener(Action cb) => _OnDataUpdate.Add(cb);

    public void RemoveListener(Action cb) => _OnDataUpdate.Remove(cb);

    void Notify()
    {
        foreach (var listener in _OnDataUpdate.ToArray())
            listener();
    }

    public void SendRequest(ClubLeaderboard.ClubScoreType category)
    {
        if (!_RefreshEndT.TryGetValue(category, out var end) || Now > end)
        {
            NetworkHelper.SendClubLeaderboard((uint)category);
            NetworkHelper.SendClubLbRefreshTime((uint)category);
        }
        NetworkHelper.SendClubLbSelf((uint)category);
    }

    public float GetRefreshT(ClubLeaderboard.ClubScoreType type) => (float)_RefreshEndT.GetValueOrDefault(type);

    static bool Known(uint category) => category <= (uint)ClubLeaderboard.ClubScoreType.QUEST_POINTS;

    public void OnRefreshTime(uint category, uint refresh_t)
    {
        if (Known(category))
            _RefreshEndT[(ClubLeaderboard.ClubScoreType)category] = Now + refresh_t;
    }

    public void OnList(uint category, ClubEntry[] entries, uint expire_t)
    {
        if (!Known(category))
            return;
        _Data[(ClubLeaderboard.ClubScoreType)category] = entries
            .Index()
            .ToDictionary(entry => (uint)entry.Index + 1, entry => entry.Item);
        Notify();
    }

    public void OnSelf(uint category, uint rank, long value)
    {
        if (!Known(category))
            return;
        var type = (ClubLeaderboard.ClubScoreType)category;
        _SelfData.Remove(type);
        var club = Game.GetInstance()._ClubID;
        if (club == 0)
            return;
        _SelfData[type] = new() { [club] = new ClubSelfEntry(rank, value) };
        Notify();
    }

    public void Reset()
    {
        _Data.Clear();
        _SelfData.Clear();
        _RefreshEndT.Clear();
        Notify();
    }
}
