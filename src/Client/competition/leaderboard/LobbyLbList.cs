namespace Cardvale.Client;

/// <summary>
/// A scrolling list of leaderboard rows, taken from the shared pool and given back when the list is cleared, so that
/// paging through a board of thousands builds no new rows.
/// </summary>
public sealed class LobbyLbList : ListDisplay<LeaderBoardEntry>
{
    public ObjPool? _Pool;
    public RankCategory _Category = RankCategory.END;
    public string _OverrideEntryObj = "";
    public string? _EventName;

    string Key => string.IsNullOrWhiteSpace(_OverrideEntryObj) ? LeaderBoardRankEntry.PoolKey : _OverrideEntryObj;

    /// <summary>A list of rows that fills its place.</summary>
    public static Node Layout(string name) =>
        Template.Build<LobbyLbList>(list =>
        {
            var scroll = ScrollList(out _).Named(name);
            list._Scroll = scroll.With<ScrollLazyLoad>().Require<ScrollLazyLoad>();
            return scroll;
        });

    public void SetCatagory(RankCategory category) => _Category = category;

    public void SetData(IEnumerable<LeaderBoardEntry> data, string? eventName)
    {
        _EventName = eventName;
        OnDataArrived(data);
    }

    /// <summary>The rows shown now, top first.</summary>
    public IEnumerable<LeaderBoardRankEntry> Rows =>
        _Scroll.GetContent().Children.Select(row => row.Get<LeaderBoardRankEntry>()).OfType<LeaderBoardRankEntry>();

    protected override void CreateEntries(List<LeaderBoardEntry> entries)
    {
        _Pool ??= Game.GetInstance().ObjPool;
        if (_Pool is null)
            return;
        var content = _Scroll.GetContent();
        foreach (var entry in entries)
        {
            if (_Pool.GetObject(Key) is not { } row)
                continue;
            row.Require<LeaderBoardRankEntry>()
                .SetData((int)entry.user_id, entry.rank, entry.value, _Category, _EventName);
            row.SetParent(content);
        }
    }

    protected override void ClearEntries()
    {
        var content = _Scroll.GetContent();
        foreach (var row in content.Children.ToArray())
        {
            row.Get<LeaderBoardRankEntry>()?.ResetData(false);
            if (_Pool is not null)
                _Pool.StoreObject(row, Key);
            else
                row.Destroy();
        }
    }
}
