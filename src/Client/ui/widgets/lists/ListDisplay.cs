namespace Cardvale.Client;

/// <summary>A long list that builds its first entries at once and the others as the player scrolls towards them.</summary>
public abstract class ListDisplay<T> : Component
{
    protected ScrollLazyLoad _Scroll = null!;
    protected IEnumerable<T>? _Data;
    protected int _CurrentIndex;

    protected virtual int PRELOAD_ENTRIES => 10;
    protected virtual int LAZY_LOAD_ENTRIES => 5;

    public void OnDataArrived(IEnumerable<T>? data)
    {
        ResetData(false);
        _Data = data;
        ReadData();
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

    /// <summary>The display's scrolling list, which fills its place and asks for the next page near its end.</summary>
    protected Node LazyList(string name)
    {
        var scroll = ScrollList(out _).Named(name);
        _Scroll = scroll.With<ScrollLazyLoad>().Require<ScrollLazyLoad>();
        return scroll;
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
