namespace Cardvale.Client;

/// <summary>A see-through layer over the table: a click on it puts the ranking guide away.</summary>
public sealed class UIPokerOverlay : Component
{
    public Node? _RankGuidePanel { get; set; }

    protected override void OnCreate() => Node.GetOrAdd<Button>().Clicked.Add(() => _RankGuidePanel?.Active = false);

    public void ToggleGuidePanel() => _RankGuidePanel?.Active = !_RankGuidePanel.Active;
}

/// <summary>An image that fills as far as a slider has gone.</summary>
public sealed class UIPokerBetFillImage : Component
{
    public Slider? followingSlider { get; set; }
    public Image? targetImage { get; set; }

    protected override void OnStart() => targetImage ??= Node.Get<Image>();

    protected override void OnUpdate()
    {
        if (targetImage is null || followingSlider is null)
        {
            Log.Error("Target is missing");
            return;
        }
        targetImage.FillAmount = followingSlider.Max > 0 ? followingSlider.Value / followingSlider.Max : 0;
    }
}

/// <summary>The table's sticker button.</summary>
public sealed class UIPokerEmotion : Component
{
    public void OnEmotionButtonClicked() => UIManager.NewUI("EmotionV2");

    public static Node Layout() =>
        Template.Build<UIPokerEmotion>(emotion =>
            RoundButton("smile", emotion.OnEmotionButtonClicked).Named("Emotion")
        );
}
