using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The body of a milestone event: the points collected, the steps that they reach, and a claim of the next reward
/// (action 0). The server counts the points under the event's name and the rewards received under the progress key.
/// </summary>
public abstract class BaseMilestoneEvent : EventDisplay
{
    public const byte ClaimIndex = 0;

    protected Text? _TimeLeftText;
    protected Text _PointsText = null!;
    protected Image _PointsIcon = null!;
    protected Node _RewardRow = null!;
    protected readonly List<MilestoneRewardEntry> _RewardHolder = [];
    protected string _MilestoneName = "";
    MilestoneDetail? _Detail;
    bool listening;

    uint Points => Game.EventCurrency.GetEventCurrency(_Name);

    uint Received => Game.EventCurrency.GetEventCurrency(_MilestoneName);

    protected override void CreateDisplay(string name, EventInfo info)
    {
        if (info.milestoneDetail is not { } detail)
        {
            ShowUpdateNotice();
            return;
        }
        _Detail = detail;
        _MilestoneName = detail.progressKey;
        _PointsIcon.Sprite = Helper.GetEventCurrencyIcon(name);
        InitOnCreateDisplay(info);
        foreach (var step in detail.reward)
        {
            var entry = GameObjectFactory.NewMilestoneRewardEntry(_RewardRow);
            entry.SetReward(step.reward);
            entry.SetMilestone(step.milestone);
            entry.GetRewardButton().Pressable(() => OnDoEvent(_Name, ClaimIndex));
            _RewardHolder.Add(entry);
        }
        Listen(true);
    }

    /// <summary>The ranking button opens the ranking of this event's points, and of the player among friends.</summary>
    protected void SetupMenuIconButton(Node ranking, string analyticsEvent) =>
        ranking.Pressable(() =>
        {
            Helper.LogFirebase(analyticsEvent);
            LeaderboardPanel.Create(RankCategory.EVENT, _Name, RankCategory.EVENT_FRIEND);
        });

    /// <summary>A hook for a body that shows more than the steps.</summary>
    protected virtual void InitOnCreateDisplay(EventInfo info) { }

    /// <summary>What a body hears besides the points, the steps received and the time.</summary>
    protected virtual void SubscribeAtStart() { }

    protected virtual void UnsubscribeAtDestroy() { }

    /// <summary>How many steps, from the first, the points reach; it stops at the first that they fall short of.</summary>
    public static uint GetReachMilestone(MilestoneRewardDetail[] steps, uint points)
    {
        var index = 0u;
        while (index < steps.Length && points >= steps[index].milestone)
            index++;
        return index;
    }

    void Listen(bool on)
    {
        if (listening == on)
            return;
        listening = on;
        var currencies = Game.EventCurrency.CurrencyDict;
        if (on)
        {
            Events.OnEventEnd += OnEventEnd;
            currencies.Subscribe(_Name, SetMilestoneProgress);
            currencies.Subscribe(_MilestoneName, SetCurrentMilestone);
            Events.EventTime.Subscribe(_Name, SetTimerText);
            SubscribeAtStart();
        }
        else
        {
            UnsubscribeAtDestroy();
            Events.OnEventEnd -= OnEventEnd;
            currencies.Unsubscribe(_Name, SetMilestoneProgress);
            currencies.Unsubscribe(_MilestoneName, SetCurrentMilestone);
            Events.EventTime.Unsubscribe(_Name, SetTimerText);
        }
    }

    protected override void OnDestroy() => Listen(false);

    void OnEventEnd(string name)
    {
        if (name == _Name)
            ShowEnded();
    }

    void SetMilestoneProgress(uint points)
    {
        _PointsText.Value = points.ToString("N0", CultureInfo.InvariantCulture);
        ShowCurrentMilestone(points, Received);
    }

    void SetCurrentMilestone(uint received) => ShowCurrentMilestone(Points, received);

    /// <summary>Steps below the received count are received; the next is claimable once the points reach it.</summary>
    protected virtual void ShowCurrentMilestone(uint points, uint received)
    {
        if (_Detail is null)
            return;
        var reached = GetReachMilestone(_Detail.reward, points);
        for (var i = 0; i < _RewardHolder.Count; i++)
            _RewardHolder[i]
                .SetState(
                    i < received ? MilestoneRewardEntry.State.RECEIVED
                    : i < reached ? MilestoneRewardEntry.State.REACH
                    : MilestoneRewardEntry.State.NONE
                );
        // The server grants the steps in order: only the next one can be claimed.
        for (var i = 0; i < _RewardHolder.Count; i++)
            _RewardHolder[i].GetRewardButton().Require<Button>().Interactable = i == received;
    }

    void SetTimerText(ulong left)
    {
        if (_TimeLeftText is { } timeLeft)
            EventPieces.ShowTimeLeft(timeLeft, left);
    }

    /// <summary>The way to the event's ranking, under its words: no taller than a press needs, to leave its steps room.</summary>
    protected static Node RankingButton() => PlainButton("event_ranking").Named("Ranking").High(48);

    /// <summary>The shared look: points and time on top, the words of the event, then the steps in a row.</summary>
    protected Node MilestoneLayout(string name, params IEnumerable<Node?> extra) =>
        Column(
                EventPieces.PointsAndTime(56, 30, out _PointsIcon, out _PointsText, out var timeLeft),
                Paragraph(KeyOf(name) + "_detail", 21).Named("Detail"),
                extra.Any(piece => piece is not null) ? Column(extra).Named("Extra").FillWidth() : null,
                Scroller(Row().Named("Rewards").Gap(14).As(out _RewardRow), horizontal: true, centred: true)
                    .FillWidth()
                    .Fill()
                    .WholeTiles(MilestoneRewardEntry.Width, 14, 0)
            )
            // Close enough that a whole step, claim button and all, stays in view at 4:3, where the words of the
            // event take two lines.
            .Named("Milestones")
            .Gap(4)
            .Stretch()
            .Do(_ => _TimeLeftText = timeLeft);
}

/// <summary>The knock event: points for every knock at a Dummy table.</summary>
public sealed class KnockValentineEvent : BaseMilestoneEvent
{
    Node _Leaderboard = null!;

    protected override void InitOnCreateDisplay(EventInfo info) =>
        SetupMenuIconButton(_Leaderboard, "click_event_knock_leaderboard");

    [Template("Prefabs/EventDisplay/event-knock")]
    Node Layout() => MilestoneLayout("event-knock", RankingButton().As(out _Leaderboard));
}

/// <summary>The sit-and-go event: points for every sit-and-go of poker played, more for a place among the winners.</summary>
public sealed class SitNGoEvent : BaseMilestoneEvent
{
    Node _Leaderboard = null!;

    protected override void InitOnCreateDisplay(EventInfo info) =>
        SetupMenuIconButton(_Leaderboard, "click_event_sitngo_leaderboard");

    [Template("Prefabs/EventDisplay/event-sitngo")]
    Node Layout() => MilestoneLayout("event-sitngo", RankingButton().As(out _Leaderboard));
}
