/*
 * Draws one tile in the row of a milestone event: a reward, the points needed and a state line
 * beneath. BaseMilestoneEvent makes an entry for each step, calls SetReward and SetMilestone once,
 * binds the claim button, and then calls SetState whenever the points or the received count
 * change.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>One step of a milestone event: its reward, the points that reach it, and whether it is claimed.</summary>
public sealed class MilestoneRewardEntry : Component
{
    /// <summary>How wide a step stands in its row: its reward and the padding on either side.</summary>
    public const float Width = RewardDisplay.Width + 2 * Padding;

    /// <summary>
    /// Used both in Width and in the layout's Pad, so the width that the scroller reckons whole
    /// tiles by stays equal to the width drawn.
    /// </summary>
    const float Padding = 8;

    public enum State
    {
        NONE = 0,
        REACH = 1,
        RECEIVED = 2,
    }

    Node _RewardHolder = null!;
    Text _MilestoneIndex = null!;
    Node _RewardButton = null!;
    Node _Received = null!;
    Node _Locked = null!;
    State _State = State.NONE;

    /// <summary>
    /// The owner binds the press and sets whether it is interactable; SetState governs only whether
    /// it is seen. With 2 steps received and 5 reached, entries 2, 3 and 4 show the button, but
    /// only entry 2 can be pressed.
    /// </summary>
    public Node GetRewardButton() => _RewardButton;

    /// <summary>Shows the first reward of a reward list; a list that cannot be read leaves the tile empty.</summary>
    public void SetReward(string rewardText)
    {
        // The pattern fails on null and on an empty list alike. Nothing here empties the holder
        // first, so a second call would add to the first reward rather than replace it.
        if (RewardList.Parse(rewardText) is not [var first, ..])
            return;
        var type = RewardList.FirstKey(first);
        // A chest entry holds the chest's type as text rather than an amount, so that text becomes
        // the reward type, with an amount of 1. Other entries need a value that RewardList can
        // read, or nothing is drawn.
        if (type == "chest_reward_type")
            GameObjectFactory.NewRewardDisplay(_RewardHolder, first[type].Text, 1);
        else if (RewardList.Value(first, type) is { } value)
            GameObjectFactory.NewRewardDisplay(_RewardHolder, type, value);
    }

    public void SetMilestone(uint milestone) =>
        _MilestoneIndex.Value = milestone.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Exactly one of the claim button, the received mark and the lock is active for each state;
    /// they share one box, so two at once would overlap. The reward fades to 0.6 once received and
    /// returns to full for the other states.
    /// </summary>
    public void SetState(State state)
    {
        _State = state;
        _RewardButton.Active = state == State.REACH;
        _Received.Active = state == State.RECEIVED;
        _Locked.Active = state == State.NONE;
        _RewardHolder.Faded(state == State.RECEIVED ? 0.6f : 1);
    }

    /// <summary>
    /// Starts as State.NONE would leave it, with the lock in view and the other two hidden, so an
    /// entry reads correctly before its first SetState.
    /// </summary>
    [Template("Prefabs/MilestoneRewardEntry")]
    Node Layout() =>
        Column(
                Box("Reward").Sized(RewardDisplay.Width, RewardDisplay.Height).As(out _RewardHolder),
                Row(
                        Glyph("star", 26).Tint(Theme.Amber),
                        Words("0", 24).OneLine().Named("Milestone").As(out _MilestoneIndex)
                    )
                    .Gap(6),
                Box(
                        "State",
                        GoButton("event_claim").Named("Claim").Stretch().Hidden().As(out _RewardButton),
                        Row(Glyph("check", 26).Tint(Theme.Good), Caption("event_received").OneLine())
                            .Named("Received")
                            .Gap(6)
                            .Centered(Anchor.Center)
                            .Hidden()
                            .As(out _Received),
                        Row(Glyph("lock", 24).Tint(Theme.Quiet), Caption("event_locked").OneLine())
                            .Named("Locked")
                            .Gap(6)
                            .Centered(Anchor.Center)
                            .As(out _Locked)
                    )
                    .Sized(RewardDisplay.Width, 44)
            )
            .Named("MilestoneRewardEntry")
            .Gap(2)
            .Pad(Padding, 0);
}
