using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Opens one chest outside the inbox, as a link in a message offers it: it asks the server, plays the opening of the
/// type that the server names, then turns a card for each reward and shows the close button.
/// </summary>
public sealed class UIOpenChest : UIBase
{
    /// <summary>What the server gave for the chest.</summary>
    public sealed record ChestResult(uint chest_type, ChestReward[] reward);

    static uint _id;

    Node _Reward = null!;
    DelegateReceiver? _Receiver;
    ChestResult? _result;

    public ChestResult? Result => _result;

    public static UIOpenChest Create(uint id)
    {
        _id = id;
        return UIManager.Open<UIOpenChest>();
    }

    protected override void OnAwake()
    {
        _Close!.Node.Active = false;
        _Receiver = Game.GetInstance().GetReceiver();
        _Receiver.OnOpenChestResult += OnOpenChestResult;
    }

    protected override void OnStart() => NetworkHelper.SendOpenChest(_id);

    protected override void OnUIDestroy() => _Receiver?.OnOpenChestResult -= OnOpenChestResult;

    void OnOpenChestResult(uint chest_type, ChestReward[] reward)
    {
        if (!Node.IsAlive || _result is not null)
            return;
        _result = new(chest_type, reward);
        var opening = GameObjectFactory.NewChestOpenObject(chest_type);
        opening.Name = "ChestOpen";
        opening.SetParent(Node);
        // Above the shade, beneath the rewards.
        opening.SiblingIndex = 1;
        if (chest_type == 0 && opening.Get<Animator>() is { } animator)
            animator.Play(ChestOpenings.BoxState, 0.65f);
        // The opened chest goes as the cards come: between two cards it would peek out.
        opening
            .Require<WarningObject>()
            .SetEndEvent(
                () =>
                {
                    opening.Active = false;
                    ShowRewards(reward);
                },
                destroyAfterEnd: false
            );
    }

    // A card of its own for each reward, so that none of several is hidden behind the first.
    void ShowRewards(ChestReward[] rewards)
    {
        var shown = rewards.Length == 0 ? [new ChestReward("chip", 0)] : rewards;
        var last = shown.Length - 1;
        for (var i = 0; i <= last; i++)
        {
            var one = Yaml.Parse(Shown(shown[i]));
            var card = GameObjectFactory.NewEventRewardObject(_Reward, "chests-open");
            card.Setup(one, one, showBanner: false);
            card.SetupDestroy(false);
            if (i == last)
                card.SetEndAction(() => _Close!.Node.Active = true);
        }
    }

    static string Shown(ChestReward reward) =>
        RewardList.IsDecoration(reward.reward_type)
            ? string.Create(
                CultureInfo.InvariantCulture,
                $"{{{Yaml.Quote(reward.reward_type)}: {{equip_id: '{reward.amount}'}}}}"
            )
            : string.Create(CultureInfo.InvariantCulture, $"{{{Yaml.Quote(reward.reward_type)}: {reward.amount}}}");

    [Template("Prefabs/UI/OpenChest")]
    Node Layout()
    {
        // Over the cards' right end, by what it closes, rather than in a corner of the screen, far away on a wide one.
        var close = RoundButton("close").Named("Close").Centered(Anchor.TopRight, -26, 44);
        _Close = close.Require<Button>();
        return Box(
                "OpenChest",
                Slab(new(Theme.Ink.WithAlpha(0.6f))).Named("Shade").Stretch(),
                Row(Row().Named("Reward").Gap(24).As(out _Reward), close).Named("Prizes").Centered(Anchor.Center)
            )
            // A reveal that takes the whole screen, as a reward's result does: the bars beneath give way to it, and its
            // close button stands clear of theirs.
            .With(new DialogFrame { HidesEvery = true })
            .Stretch();
    }
}
