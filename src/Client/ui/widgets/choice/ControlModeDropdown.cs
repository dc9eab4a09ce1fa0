namespace Cardvale.Client;

/// <summary>A choice among plain texts, which cannot be opened unless there is something to choose.</summary>
public sealed class ControlModeDropdown : Component
{
    public int Value
    {
        get => GetDropdown().Value;
        set => GetDropdown().Value = value;
    }

    public Dropdown GetDropdown() => Node.Require<Dropdown>();

    public void Setup(IEnumerable<string> texts)
    {
        var dropdown = GetDropdown();
        dropdown.Options = [.. texts];
        dropdown.Value = 0;
        dropdown.Interactable = dropdown.Options.Count > 1;
    }

    public void SetupCallback(Action<int>? action) => GetDropdown().Changed.Set(action);
}

/// <summary>Lifts its node's canvas to the layer of the windows.</summary>
public sealed class DropdownLayerChanger : Component
{
    protected override void OnEnable() => Node.Get<Canvas>()?.Layer = SortingLayer.Level_3;
}
