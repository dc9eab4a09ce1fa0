namespace Cardvale.Client;

/// <summary>
/// Members to pick, each row a toggle of its own, several on at once; a page at a time, so that a club of a thousand
/// builds no more rows than the player looks at.
/// </summary>
public sealed class ClubMemberList : ListDisplay<uint>
{
    Action<uint, bool>? _OnToggle;

    public IEnumerable<ClubOwnerSelectEntry> Rows =>
        _Scroll.GetContent().Children.Select(row => row.Get<ClubOwnerSelectEntry>()).OfType<ClubOwnerSelectEntry>();

    public static Node Layout() => Template.Build<ClubMemberList>(list => list.LazyList("Members"));

    public void SetCallback(Action<uint, bool>? onToggle) => _OnToggle = onToggle;

    public void SetData(IEnumerable<uint> data) => OnDataArrived([.. data]);

    protected override void CreateEntries(List<uint> entries)
    {
        foreach (var id in entries)
            GameObjectFactory
                .NewClubOwnerSelectEntry(id, _Scroll.GetContent())
                .Toggle.Changed.Add(on => _OnToggle?.Invoke(id, on));
    }
}
