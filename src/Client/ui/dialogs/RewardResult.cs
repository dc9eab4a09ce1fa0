namespace Cardvale.Client;

/// <summary>The base of what a reward window shows: the rewards as announced, and as they were credited.</summary>
public abstract class RewardResult : Component
{
    protected Button _EndButton = null!;
    protected Button? _SkipButton;

    protected string _Name { get; private set; } = "";
    protected IReadOnlyList<Yaml> _ShowReward { get; private set; } = [];
    protected IReadOnlyList<Yaml> _ActualReward { get; private set; } = [];
    protected Action? _OnEnd { get; private set; }

    /// <summary>
    /// Each text is a YAML list of mappings. Entries that are no mapping are dropped, and an actual list shorter than
    /// the shown one is completed with the shown entries, as credited as announced.
    /// </summary>
    public void Setup(string name, string showReward, string actualReward, Action? onEnd)
    {
        (_Name, _OnEnd) = (name, onEnd);
        _ShowReward = RewardList.Parse(showReward);
        _ActualReward = RewardList.Pair(_ShowReward, RewardList.Parse(actualReward));
        _EndButton.Pressable(End);
        _SkipButton?.Pressable(End);
        SetupDisplayReward(_ShowReward, _ActualReward);

        void End() => SetupEndButtonAction(_ShowReward, _ActualReward, _OnEnd);
    }

    protected virtual void SetupEndButtonAction(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual, Action? onEnd) =>
        onEnd?.Invoke();

    protected abstract void SetupDisplayReward(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual);
}
