namespace Cardvale.Client;

/// <summary>The pictures that the join-waiting window shows, loaded once for each lobby.</summary>
public sealed class TipLoadManager
{
    const string Default = "default";

    readonly OrderedDictionary<string, Template> _TipObjectList = [];

    /// <summary>The tip that the server asks for; 0 for none.</summary>
    public uint forceTipId { get; set; }

    event Action<bool>? _OnTipLoadded;

    public void LoadAllTip()
    {
        if (!_TipObjectList.ContainsKey(Default) && Templates.Find("Prefabs/UI/JoinWaitingDefaultTip") is { } fallback)
            _TipObjectList.Add(Default, fallback);
        ResourcesLoadManager.LoadLabel<Template>(
            "Tip",
            loaded =>
            {
                foreach (var tip in loaded.Result)
                    _TipObjectList.TryAdd(tip.Name, tip);
                _OnTipLoadded?.Invoke(true);
            }
        );
    }

    /// <summary>The tip of that name, or the default one.</summary>
    public void SetTip(string key, Action<Template?>? callback) =>
        callback?.Invoke(_TipObjectList.GetValueOrDefault(key) ?? _TipObjectList.GetValueOrDefault(Default));

    public void RegisterOnTipLoaded(Action<bool> callback) => _OnTipLoadded += callback;

    public void UnregisterOnTipLoaded(Action<bool> callback) => _OnTipLoadded -= callback;

    public void ClearTipList() => _TipObjectList.Clear();

    public IReadOnlyDictionary<string, Template> GetTipSpriteList() => _TipObjectList;
}

/// <summary>Picks one of its tips at random when it is made.</summary>
public sealed class TipMessage : Component
{
    public DetectTextLang? tipText { get; init; }

    public string[] tipCode { get; init; } = [.. Enumerable.Range(1, 7).Select(i => $"join_waiting_tip_{i}")];

    protected override void OnCreate() => tipText?.SetKey(tipCode[Random.Shared.Next(tipCode.Length)]);
}
