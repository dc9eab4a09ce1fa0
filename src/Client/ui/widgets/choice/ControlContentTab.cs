namespace Cardvale.Client;

/// <summary>Its node's children are tab toggles; each shows one panel.</summary>
public sealed class ControlContentTab : Component
{
    readonly HashSet<Toggle> bound = [];
    List<Node> _Content = [];
    IReadOnlyList<Action?> actions = [];

    /// <summary>Is sent "OnControlContentTabSelectComplete" with the index of each selection.</summary>
    public Node? _Object { get; set; }

    public IReadOnlyList<Node> GetContent() => _Content;

    public void SetContent(params IEnumerable<Node> panels) => _Content = [.. panels];

    public void AddContent(Node panel) => _Content.Add(panel);

    /// <summary>Binds tabs that were added since the last call; the actions, one a tab, replace the earlier ones.</summary>
    public void SetupListener(IReadOnlyList<Action?>? actions)
    {
        this.actions = actions ?? this.actions;
        foreach (var tab in Node.Children)
            if (tab.Get<Toggle>() is { } toggle && bound.Add(toggle))
                toggle.Changed.Add(isOn => OnTab(tab.SiblingIndex, isOn));
    }

    public int GetSelectedIndex() =>
        Node.Children.FirstOrDefault(tab => tab.Get<Toggle>() is { IsOn: true })?.SiblingIndex ?? 0;

    /// <summary>Selecting the current tab does the work of a selection again.</summary>
    public void SetSelectIndex(int index)
    {
        if (Node.Children.ElementAtOrDefault(index)?.Get<Toggle>() is not { } toggle)
            return;
        if (toggle.IsOn)
            toggle.Changed.Invoke(true);
        else
            toggle.IsOn = true;
    }

    public void UpdateSelectContent()
    {
        var selected = _Content.ElementAtOrDefault(GetSelectedIndex());
        foreach (var panel in _Content)
            panel.Active = panel == selected;
    }

    protected override void OnCreate() => SetupListener(null);

    protected override void OnStart() => UpdateSelectContent();

    void OnTab(int index, bool isOn)
    {
        if (!isOn)
            return;
        UpdateSelectContent();
        _Object?.SendMessage("OnControlContentTabSelectComplete", index);
        actions.ElementAtOrDefault(index)?.Invoke();
    }
}
