namespace Cardvale.Client;

/// <summary>
/// The egg gacha's scene: an egg rocks and cracks, golden when a decoration or card is among the rewards, then
/// the rewards are revealed, or, for a batch of rolls, the scene goes straight on to the summary. It ends by itself;
/// its button, shown once the egg has cracked, ends it at once.
/// </summary>
public sealed class EggGachaResult : QueuedRewardResult
{
    public const float EggSeconds = 1.4f;
    public const float MultiPrizePause = 0.2f;

    /// <summary>When the rocking stops and the shell splits.</summary>
    const float CrackAt = 1;

    Node _NormalEgg = null!;
    Node _RareEgg = null!;
    readonly bool _SkipMultiPrize = true;

    protected override void SetupDisplayReward(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual)
    {
        _EndButton.Node.Active = false;
        var rare = show.Any(entry => RewardList.IsEquipType(RewardList.FirstKey(entry)));
        var egg = rare ? _RareEgg : _NormalEgg;
        (rare ? _NormalEgg : _RareEgg).Active = false;
        if (show.Count >= 2 && _SkipMultiPrize)
            _QueueResult.Enqueue(() => After(MultiPrizePause, InvokeNextInQueue));
        else
            QueueRewards(show, actual);
        var (whole, open) = (egg.Find("Whole")!, egg.Find("Open")!);
        egg.Add(
            new Animator(
                new AnimationState("egg", EggSeconds)
                    .Rotation(egg, (0, 0), (0.2f, -10), (0.4f, 10), (0.6f, -10), (0.8f, 10), (1, 0))
                    .Scale(egg, (0, 0.8f), (0.3f, 1), (1, 1), (1.2f, 1.3f))
                    .Alpha(whole, (0, 1), (CrackAt, 1), (CrackAt + 0.05f, 0))
                    .Alpha(open, (0, 0), (CrackAt, 0), (CrackAt + 0.05f, 1), (1.2f, 1), (EggSeconds, 0))
                    .AtEnd(OnEggOpened)
            )
        );
    }

    void OnEggOpened()
    {
        _EndButton.Node.Active = true;
        InvokeNextInQueue();
    }

    /// <summary>The button ends the scene before the rest of the rewards are shown.</summary>
    protected override void SetupEndButtonAction(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual, Action? onEnd)
    {
        if (_QueueResult.Count > 0)
            Helper.LogFirebase("skip_" + _Name);
        _QueueResult.Clear();
        base.SetupEndButtonAction(show, actual, onEnd);
    }

    protected override void EndOfReveal() => base.SetupEndButtonAction(_ShowReward, _ActualReward, _OnEnd);

    [Template("Prefabs/GachaResult/egg-gacha")]
    Node Layout() =>
        SceneLayout("skip", endShown: false)
            .With(Egg("NormalEgg", "Egg/normal").As(out _NormalEgg), Egg("RareEgg", "Egg/rare").As(out _RareEgg));

    /// <summary>An egg whole, and the same egg split open, which takes its place when it cracks.</summary>
    static Node Egg(string name, string picture) =>
        Box(
                name,
                Picture(picture, 240).Named("Whole").Stretch(),
                Picture(picture + "_open", 240).Named("Open").Stretch().Faded(0)
            )
            .Sized(240)
            .Centered(Anchor.Center, y: 10);
}
