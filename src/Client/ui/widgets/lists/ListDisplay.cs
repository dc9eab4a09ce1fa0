namespace Cardvale.Client;

/// <summary>A long list that builds its first entries at once and the others as the player scrolls towards them.</summary>
public abstract class ListDisplay<T> : Component
{
    protected ScrollLazyLoad _Scroll = null!;
    protected IEnumerable<T>? _Data;
    protected int _CurrentIndex;
    Node? _Empty;

    protected virtual int PRELOAD_ENTRIES => 10;
    protected virtual int LAZY_LOAD_ENTRIES => 5;

    public void OnDataArrived(IEnumerable<T>? data)
    {
        ResetData(false);
        _Data = data;
        ReadData();
        _Empty?.Active = _CurrentIndex == 0;
    }

    public virtual void ResetData(bool reRequest)
    {
        (_Data, _CurrentIndex) = (null, 0);
        ResetScrollPos();
        ClearEntries();
        if (reRequest)
            RequestDataFromProvider();
    }

    public void ResetScrollPos() => _Scroll.ResetScrollPos();

    /// <summary>
    /// The display's scrolling list, which fills its place and asks for the next page near its end; with an empty key,
    /// it says so in its middle when the data that arrive hold nothing.
    /// </summary>
    protected Node LazyList(string name, string? emptyKey = null, string glyph = "lantern")
    {
        var scroll = ScrollList(out _).Named(name);
        _Scroll = scroll.With<ScrollLazyLoad>().Require<ScrollLazyLoad>();
        if (emptyKey is null)
            return scroll;
        _Empty = EmptyState(emptyKey, glyph).Centered(Anchor.Center).Hidden();
        return Box(name, scroll.Named("Scroll").Stretch(), _Empty).Stretch();
    }

    public void ReadData()
    {
        if (_Data is null || (_Data.TryGetNonEnumeratedCount(out var count) && count <= _CurrentIndex))
            return;
        var entries = GetEntries(_Data, _CurrentIndex, _CurrentIndex == 0 ? PRELOAD_ENTRIES : LAZY_LOAD_ENTRIES);
        _CurrentIndex += entries.Count;
        if (entries.Count > 0)
            CreateEntries(entries);
    }

    protected static List<T> GetEntries(IEnumerable<T> target, int start, int count) =>
        [.. target.Skip(start).Take(count)];

    /// <summary>Appends the entries to the scroll view's content.</summary>
    protected abstract void CreateEntries(List<T> entries);

    protected virtual void HookProvider() { }

    protected virtual void RequestDataFromProvider() { }

    protected virtual void ClearEntries() => _Scroll.GetContent().DestroyChildren();

    protected override void OnCreate()
    {
        _Scroll.onLoad = ReadData;
        HookProvider();
    }

    protected override void OnEnable() => RequestDataFromProvider();
}
