namespace Cardvale.Client;

/// <summary>Melds or lay-offs that the guide proposes, one row each; one tap takes a row, another opens it to edit.</summary>
public sealed partial class UISuggest : Component, IUI
{
    Node _Template = null!;
    Button _CloseButton = null!;
    Text _Text = null!;
    Node _KnockDarkMode = null!;
    Action? _OnClose;
    bool _Closing;

    public static UISuggest Create() => UIManager.Open<UISuggest>();

    protected override void OnCreate()
    {
        _CloseButton.Pressable(Close);
        (_Template.Active, _KnockDarkMode.Active) = (false, false);
    }

    protected override void OnStart()
    {
        if (UICommand.GetInstance() is { } panel)
            panel.onClearCommandState += OnCommandStateCleared;
    }

    protected override void OnDestroy()
    {
        if (UICommand.GetInstance() is { } panel)
            panel.onClearCommandState -= OnCommandStateCleared;
    }

    public void ShowKnockDarkMode(bool show) => _KnockDarkMode.Active = show;

    public void Setup(List<Card> rows, string text, Action? on_close)
    {
        _OnClose = on_close;
        _Text.Value = text;
        foreach (var row in rows)
            NewSugest(row.card, row.on_select, row.on_edit, row.select_cards, row.meld_select);
    }

    public void Close()
    {
        if (_Closing)
            return;
        _Closing = true;
        CloseUI();
        _OnClose?.Invoke();
    }

    public void CloseUI()
    {
        _Closing = true;
        if (UICommand.GetInstance() is { } panel)
            panel.onClearCommandState -= OnCommandStateCleared;
        UIManager.CloseUI(Node);
    }

    /// <summary>
    /// The turn's state was cleared under the window, by a time-out for one: its close action, which cancels the
    /// step, runs only while the own turn still has a step open, so that an ended turn is not opened again.
    /// </summary>
    void OnCommandStateCleared()
    {
        if (_Closing)
            return;
        CloseUI();
        if (
            Game.GetInstance().DummyRoom?.IsYouTurn() == true
            && Game.GetInstance().GetSceneGame()?.tableCommand.CurrentStep is { } step
            && step != TableCommand.Step.NONE
        )
            _OnClose?.Invoke();
    }

    /// <summary>
    /// The window closes before the row's choice runs: the choice clears the command state, which must not
    /// reach this window and cancel what was just chosen.
    /// </summary>
    public Node NewSugest(
        List<UseCard> cards,
        Action<List<int>, int>? on_select,
        Action<List<int>>? on_edit,
        List<int> select_cards,
        int meld_select
    )
    {
        var row = SuggestRow(out var layout, out var edit, out var select).SetParent(_Template.Parent);
        foreach (var use in cards)
        {
            var view = GameObjectFactory.NewCard(use.card, false);
            view.SetParent(layout.Node.Parent).WorldPosition = layout.Node.WorldPosition;
            if (use.color is not { R: 0, G: 0, B: 0, A: 0 })
                Helper.SetLayoffColor(view, use.color);
            layout.Add(view, layout.Node.ChildCount, null, 0.2f);
        }
        var width = layout.GetPreferedChildSize().X;
        var fitted = width * 0.2f + (width - width * 0.2f) * cards.Count;
        var rect = layout.Node;
        rect.AnchoredPosition += new Vector2((rect.Width - fitted) * 0.5f, 0);
        rect.Width = fitted;
        Bind(select, on_select is null ? null : () => on_select(select_cards, meld_select));
        Bind(edit, on_edit is null ? null : () => on_edit(select_cards));
        return row;
    }

    void Bind(Node node, Action? choose)
    {
        var button = node.Require<Button>();
        button.Interactable = choose is not null;
        if (choose is not null)
            button.Pressable(() =>
            {
                CloseUI();
                choose();
            });
    }
}
