namespace Cardvale.Client;

/// <summary>An entry of a table's menu that depends on the game.</summary>
public interface IGameType
{
    void Setup(Const.GameType game);
}

/// <summary>A table's fold-out menu. It folds up at a press outside it, or after a while.</summary>
public sealed class MiscRoomMenu : Component
{
    Routine? _ShowTask;

    public required Const.GameType _Game { get; init; }
    public required Button _ShowPanelButton { get; init; }
    public required Node _MiscPanel { get; init; }
    public float _ShowDuration { get; init; } = 8;

    public void Toggle()
    {
        var show = _MiscPanel.Active = !_MiscPanel.Active;
        _ShowPanelButton.Node.Get<ToggleButton>()?.SetToggleStatus(show);
        _ShowTask?.Stop();
        if (show)
            _ShowTask = StartRoutine(DoShow());
    }

    public void SetupGameType()
    {
        foreach (var entry in _MiscPanel.Children)
            entry.Get<IGameType>()?.Setup(_Game);
    }

    public bool IsClickingOutside() => Pointer.IsOutside(_ShowPanelButton.Node, _MiscPanel);

    protected override void OnStart()
    {
        _ShowPanelButton.Pressable(Toggle);
        SetupGameType();
        _MiscPanel.Active = false;
    }

    IEnumerator<Wait> DoShow()
    {
        var end = Time.Now + _ShowDuration;
        yield return Wait.Frame;
        yield return Wait.Until(() => Time.Now >= end || (Input.PointerDown() && IsClickingOutside()));
        Toggle();
    }
}
