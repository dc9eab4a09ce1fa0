namespace Cardvale.Client;

/// <summary>Every club by name, as the server last listed them, for the club search; never emptied.</summary>
public sealed class ClubSearchCache : IModel
{
    readonly Dictionary<string, ClubQueryData> _Data = [];
    readonly Dictionary<uint, string> _ReverseDict = [];
    DelegateReceiver? _Receiver;

    /// <summary>Raised after each list that arrives.</summary>
    public Action? onDataRefresh { get; set; }

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        receiver.OnClubQueryCache += OnClubQueryCache;
    }

    public void Cleanup()
    {
        _Receiver?.OnClubQueryCache -= OnClubQueryCache;
        _Receiver = null;
    }

    public IReadOnlyDictionary<string, ClubQueryData> GetData() => _Data;

    public void RequestData() => NetworkHelper.SendClubQueryRequest();

    /// <summary>The clubs whose name holds the keyword, in any case; an empty cache asks the server and finds none.</summary>
    public List<ClubQueryData> GetKeyword(string keyword)
    {
        if (_Data.Count == 0)
        {
            RequestData();
            return [];
        }
        var wanted = keyword.ToLowerInvariant();
        return [.. _Data.Where(entry => entry.Key.ToLowerInvariant().Contains(wanted)).Select(entry => entry.Value)];
    }

    // A second club of a name that another still goes by takes its id after the name.
    public void OnClubQueryCache(ClubQueryData[] list)
    {
        foreach (var entry in list)
        {
            var name = entry.name;
            var stored = entry;
            if (
                _Data.TryGetValue(name, out var other)
                && other.club_id != entry.club_id
                && _ReverseDict.TryGetValue(other.club_id, out var otherName)
                && otherName == name
            )
            {
                name = $"{entry.name} #{entry.club_id}";
                stored = entry with { name = name };
            }
            _Data[name] = stored;
            _ReverseDict[entry.club_id] = name;
        }
        onDataRefresh?.Invoke();
    }
}
