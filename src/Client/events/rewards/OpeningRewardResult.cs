namespace Cardvale.Client;

/// <summary>
/// A scene that first opens its box, a chest or a pack of the type that the result name ends with ("chest-open_2"),
/// then reveals the rewards with a short pause between them, and ends by itself.
/// </summary>
public abstract class OpeningRewardResult : QueuedRewardResult
{
    public const float OpeningSeconds = 1.1f;
    public const float ResultDelay = 0.3f;

    protected Node? _Chest;

    /// <summary>The picture of the box of a type, or of the unknown box.</summary>
    protected abstract string BoxPicture(string? type);

    protected override void SetupDisplayReward(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual)
    {
        _EndButton.Node.Active = false;
        _SkipButton?.Node.Active = false;
        var box = Picture(BoxPicture(RewardList.Suffix(_Name)), 260).Named("Chest").At(Anchor.Center);
        _Chest = box.Animated(node =>
                new AnimationState("open", OpeningSeconds)
                    .Rotation(node, (0, 0), (0.2f, -8), (0.4f, 8), (0.6f, -8), (0.8f, 0))
                    .Scale(node, (0.6f, 1), (0.85f, 1.25f), (OpeningSeconds, 1.4f))
                    .Alpha(node, (0, 1), (0.85f, 1), (OpeningSeconds, 0))
                    .AtEnd(OnOpened)
            )
            .SetParent(_Rewards);
        for (var i = 0; i < show.Count; i++)
        {
            var (shown, credited, destroy) = (show[i], actual[i], i < show.Count - 1);
            _QueueResult.Enqueue(() => RewardSetup(shown, credited, destroy));
        }
        if (DropType != DataStruct.CardDropRecord.CardDropType.NONE)
            RecordCards(show, DropType);
    }

    protected virtual void OnOpened()
    {
        _Chest?.Destroy();
        _Chest = null;
        InvokeNextInQueue();
    }

    public void RewardSetup(Yaml shown, Yaml actual, bool destroy)
    {
        var card = GameObjectFactory.NewEventRewardObject(_Rewards, _Name);
        card.Node.At(Anchor.Center).Scaled(CardScale(shown));
        card.Setup(shown, actual, false);
        card.SetupDestroy(destroy);
        card.SetEndAction(() => DoChestResultDelay(card));
    }

    /// <summary>The pause after a card before the next one, or before the scene ends.</summary>
    public void DoChestResultDelay(EggReward card) => After(ResultDelay, InvokeNextInQueue);

    protected override void EndOfReveal() => SetupEndButtonAction(_ShowReward, _ActualReward, _OnEnd);
}

/// <summary>A chest of the type that the result name ends with.</summary>
public sealed class ChestRewardResult : OpeningRewardResult
{
    protected override string BoxPicture(string? type) =>
        type is not null && Sprites.Find($"Chest/{type}") is not null ? $"Chest/{type}" : "Chest/unknown";

    [Template("Prefabs/GachaResult/chest-open")]
    Node Layout() => SceneLayout("ok", endShown: false);
}

/// <summary>
/// A pack of cards; its skip button shows once the pack is open, beneath the cards where the end button of other
/// scenes stands, and ends the result at once.
/// </summary>
public sealed class CardPackOpenRewardResult : OpeningRewardResult
{
    protected override DataStruct.CardDropRecord.CardDropType DropType => DataStruct.CardDropRecord.CardDropType.PACK;

    protected override string BoxPicture(string? type) =>
        type is not null && Sprites.Find($"CardPack/{type}") is not null ? $"CardPack/{type}" : "CardCollection/0";

    protected override void OnOpened()
    {
        _SkipButton?.Node.Active = true;
        base.OnOpened();
    }

    [Template("Prefabs/GachaResult/card-pack")]
    Node Layout() =>
        SceneLayout("ok", endShown: false)
            .With(
                PlainButton("skip")
                    .Named("SkipButton")
                    .AtLeast(200)
                    .Centered(Anchor.Bottom, y: 40)
                    .Hidden()
                    .Do(button => _SkipButton = button.Require<Button>())
            );
}
