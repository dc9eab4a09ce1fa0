namespace Cardvale.Client;

/// <summary>
/// A result scene that reveals its rewards one card after another, each card starting when the one before has
/// ended; every card but the last goes when it ends.
/// </summary>
public abstract class QueuedRewardResult : RewardResult
{
    protected readonly Queue<Action> _QueueResult = new();
    protected Node _Rewards = null!;

    /// <summary>The size at which a shown entry's card is drawn.</summary>
    protected virtual float CardScale(Yaml shown) => 1;

    /// <summary>The drop type under which the scene records the cards it shows, or NONE.</summary>
    protected virtual DataStruct.CardDropRecord.CardDropType DropType => DataStruct.CardDropRecord.CardDropType.NONE;

    /// <summary>What the scene does once the last card has ended.</summary>
    protected abstract void EndOfReveal();

    /// <summary>Queues one reveal step for each shown entry, records the cards, and starts.</summary>
    protected void QueueRewards(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual)
    {
        if (DropType != DataStruct.CardDropRecord.CardDropType.NONE)
            RecordCards(show, DropType);
        for (var i = 0; i < show.Count; i++)
        {
            var (shown, credited, destroy) = (show[i], actual[i], i < show.Count - 1);
            _QueueResult.Enqueue(() => ShowReward(_Name, shown, credited, destroy));
        }
    }

    /// <summary>Runs the next step, or ends the reveal when none is left.</summary>
    public void InvokeNextInQueue()
    {
        if (!Node.IsAlive)
            return;
        if (_QueueResult.TryDequeue(out var step))
            step();
        else
            EndOfReveal();
    }

    public EggReward ShowReward(string resultName, Yaml shown, Yaml actual, bool destroy)
    {
        var card = GameObjectFactory.NewEventRewardObject(_Rewards, resultName);
        card.Node.At(Anchor.Center).Scaled(CardScale(shown));
        card.Setup(shown, actual, true);
        card.SetupDestroy(destroy);
        card.SetEndAction(InvokeNextInQueue);
        return card;
    }

    /// <summary>Pushes the card ids of the shown entries onto the history of dropped cards, newest on top.</summary>
    public static void RecordCards(IEnumerable<Yaml> show, DataStruct.CardDropRecord.CardDropType type)
    {
        var history = Game.GetInstance().InventoryProfile.CardHistoryList;
        foreach (var entry in show)
            if (entry.Has("card") && RewardList.Value(entry, "card") is { } id and <= uint.MaxValue)
                history.Push(new((uint)id, (float)Time.Now, type));
    }

    protected void SetEndKey(string key) => _EndButton.Node.GetInChildren<DetectTextLang>()?.SetKey(key);

    /// <summary>The scene's frame: a title, the place of the cards and the end button below them.</summary>
    protected Node SceneLayout(string endKey, bool endShown = true) =>
        Box(
                "Scene",
                // Over the cards, as a dialog's ribbon stands over its card, a gap above the frame of a card at its
                // full size.
                Ribbon("reward_result_title").Centered(Anchor.Center, y: RibbonY),
                Box("Rewards").Sized(RewardsSide).Centered(Anchor.Center, y: RewardsY).As(out _Rewards),
                PrimaryButton(endKey)
                    .Named("EndButton")
                    .AtLeast(240)
                    .Centered(Anchor.Bottom, y: 40)
                    .Do(button => button.Active = endShown)
                    .As(out _EndButton)
            )
            .With(new DialogFrame { HidesEvery = true })
            .Stretch();

    const float RewardsSide = 420;
    const float RewardsY = 10;

    // A revealed card is centred on the place of the cards, its banner across its top edge.
    const float RibbonY = RewardsY + EggReward.CardHeight / 2 + EggReward.ReachAbove + 10 + RibbonHeight / 2;
}

/// <summary>The scene of any result without one of its own: "skip" ends it at once, "ok" once all are shown.</summary>
public sealed class DefaultRewardResult : QueuedRewardResult
{
    protected override void SetupDisplayReward(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual)
    {
        SetEndKey("skip");
        QueueRewards(show, actual);
        InvokeNextInQueue();
    }

    protected override void EndOfReveal()
    {
        SetEndKey("ok");
        _EndButton.Node.Active = true;
    }

    [Template("Prefabs/GachaResult/default")]
    [Template("Prefabs/GachaResult/bp-point")]
    Node Layout() => SceneLayout("skip");
}

/// <summary>The battle pass's redeemed levels: the button shows once every reward is.</summary>
public sealed class BattlePassRewardResult : QueuedRewardResult
{
    protected override float CardScale(Yaml shown) => shown.Has("card") ? 0.8f : 1;

    protected override DataStruct.CardDropRecord.CardDropType DropType =>
        DataStruct.CardDropRecord.CardDropType.BATTLEPASS;

    protected override void SetupDisplayReward(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual)
    {
        _EndButton.Node.Active = false;
        QueueRewards(show, actual);
        InvokeNextInQueue();
    }

    protected override void EndOfReveal()
    {
        _EndButton.Node.Active = true;
        _SkipButton?.Node.Active = false;
    }

    [Template("Prefabs/GachaResult/battle-pass")]
    Node Layout() => SceneLayout("ok", endShown: false);
}

/// <summary>The cards made by mixing others, a little smaller than the other scenes'.</summary>
public sealed class MixCardRewardResult : QueuedRewardResult
{
    protected override float CardScale(Yaml shown) => 0.8f;

    protected override DataStruct.CardDropRecord.CardDropType DropType => DataStruct.CardDropRecord.CardDropType.MIX;

    protected override void SetupDisplayReward(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual)
    {
        _EndButton.Node.Active = false;
        QueueRewards(show, actual);
        InvokeNextInQueue();
    }

    protected override void EndOfReveal() => _EndButton.Node.Active = true;

    [Template("Prefabs/GachaResult/card-mix")]
    Node Layout() => SceneLayout("ok", endShown: false);
}
