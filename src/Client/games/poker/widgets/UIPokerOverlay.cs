namespace Cardvale.Client;

/// <summary>A see-through layer over the table: a click on it puts the ranking guide away.</summary>
public sealed class UIPokerOverlay : Component
{
    public Node? _RankGuidePanel { get; set; }

    protected override void OnCreate() => Node.GetOrAdd<Button>().Pressable(() => _RankGuidePanel?.Active = false);

    public void ToggleGuidePanel() => _RankGuidePanel?.Active = !_RankGuidePanel.Active;
}
