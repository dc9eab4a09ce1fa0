namespace Cardvale.Client;

/// <summary>Keeps the idle entries of long lists, by template name, so that rebuilding a list creates none.</summary>
public sealed class ObjPool(params IEnumerable<Template?> _ObjTemplate) : Component
{
    readonly Dictionary<string, Template> _Template = [];
    readonly Dictionary<string, Node> _Pool = [];

    public bool HasObject(string key) => _Template.ContainsKey(key);

    public void AddTemplate(Template obj) => _Template.Add(obj.Name, obj);

    /// <summary>An idle entry. It stays in the pool, and is handed out again, until the caller moves it to a list.</summary>
    public Node? GetObject(string key)
    {
        if (GetPool(key) is { } holder)
            return holder.ChildCount > 0 ? holder.GetChild(0) : _Template[key].Instantiate(holder);
        Log.Warning(key + " not set in pool");
        return null;
    }

    public void StoreObject(Node target, string key)
    {
        if (GetPool(key) is { } holder)
            target.SetParent(holder);
        else
            Log.Warning(key + " not available in this pool");
    }

    /// <summary>Destroys the idle entries of one key, or of all.</summary>
    public void ClearPool(string? key = null)
    {
        foreach (var name in string.IsNullOrEmpty(key) ? _Pool.Keys.ToArray() : [key])
        {
            GetPool(name)?.Destroy();
            _Pool.Remove(name);
        }
    }

    protected override void OnCreate()
    {
        if (Game.GetInstance().ObjPool is not null)
            Log.Warning("ObjPool exists");
        Game.GetInstance().SetPool(this);
        foreach (var template in _ObjTemplate.OfType<Template>())
            AddTemplate(template);
    }

    protected override void OnDestroy()
    {
        if (!Game.Exists)
            return;
        if (Game.GetInstance().ObjPool == this)
            Game.GetInstance().SetPool(null);
        else
            Log.Warning("ObjPool has already been set");
    }

    Node? GetPool(string key)
    {
        if (HasObject(key))
            return _Pool.GetValueOrDefault(key) ?? AddPool(key);
        Log.Warning(key + " not set in Pool");
        return null;
    }

    Node AddPool(string key) => _Pool[key] = new Node(key) { Active = false }.SetParent(Node);
}
