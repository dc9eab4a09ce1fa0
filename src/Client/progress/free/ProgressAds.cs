/*
 * Builds one row for each step from the rewards last received, then sets the rows' states together
 * whenever the day's count changes. ProgressAds creates the entries in OnStart, in step order, and
 * subscribes to the count and to the ad-removal flag; both handlers walk the same list. Each entry
 * turns its state into what is visible: lock, check or video button. A press only sends a claim
 * through the video or skip button; the row moves on when a new count is published.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// A step's place against the count of steps done: below it, above it or equal to it, in the order
/// of the members.
/// </summary>
public enum ProgressAdsState
{
    COMPLETE = 0,
    BLOCKING = 1,
    WATCHING = 2,
}

/// <summary>The ladder of today's videos: one step a video, in order, each with its rewards.</summary>
public sealed class ProgressAds : Component
{
    Node _QuestAdsContent = null!;
    readonly List<ProgressAdsRewardEntry> _ProgressAdsRewards = [];

    public IReadOnlyList<ProgressAdsRewardEntry> Entries => _ProgressAdsRewards;

    public static Node? CreatePage(Node parent) =>
        GameObjectFactory.InstantiateGameObject("Prefabs/FreeReward/ProgressAds", parent);

    protected override void OnStart()
    {
        var game = Game.GetInstance();
        // Entries come first: both handlers only walk the list, so a value delivered while it is
        // empty would leave the rows as they were built.
        CreateProgressAdsRewardsList(game.FreeReward.ProgressAdsMultiReward);
        game.UserDailyData.ProgressAds.Subscribe(this, SetProgressAdsRewards);
        game.AdsCondition.IsCloseAdsReward.Subscribe(this, SetCloseAds);
    }

    public void CreateProgressAdsRewardsList(List<RewardAmount[]> rewards)
    {
        for (var i = 0; i < rewards.Count; i++)
            _ProgressAdsRewards.Add(ProgressAdsRewardEntry.Create(i, _QuestAdsContent, rewards[i], isOpenBP: false));
    }

    /// <summary>
    /// The count of steps done is also the zero-based index of the open one. With five steps and a
    /// count of 2, entries 0 and 1 are complete, 2 can be watched, 3 and 4 are locked; at 5 all are
    /// complete.
    /// </summary>
    public void SetProgressAdsRewards(uint current)
    {
        var closeAds = Game.GetInstance().AdsCondition.IsCloseAdsReward.GetValue();
        for (var i = 0; i < _ProgressAdsRewards.Count; i++)
            _ProgressAdsRewards[i]
                .SetStatusProgressAdsRewardEntry(
                    i < current ? ProgressAdsState.COMPLETE
                        : i == current ? ProgressAdsState.WATCHING
                        : ProgressAdsState.BLOCKING,
                    closeAds
                );
    }

    public void SetCloseAds(bool iscloseads)
    {
        foreach (var entry in _ProgressAdsRewards)
            entry.UpdateSkipAdsBtn(iscloseads);
    }

    [Template("Prefabs/FreeReward/ProgressAds")]
    Node Layout() =>
        Column(
                Paragraph("progress_ads_detail", 21).Align(Anchor.Center),
                // Three whole steps, the last not cut by the list's edge; the thumb tells of the rest.
                Box("Ladder", ScrollList(out _QuestAdsContent))
                    .High(3 * ProgressAdsRewardEntry.Height + 2 * 8)
                    .FillWidth()
            )
            .Named("ProgressAds")
            .Gap(8)
            .Pad(16, 6)
            .Stretch();
}

/// <summary>One step of the video ladder: its rewards, and its video or the mark that it is done.</summary>
public sealed class ProgressAdsRewardEntry : Component
{
    /// <summary>
    /// Shared by the row and by the ladder's box, which comes to 3 * 110 + 2 * 8 = 346 high, so a
    /// change here moves both.
    /// </summary>
    public const float Height = 110;

    /// <summary>
    /// Both buttons of each step claim with this one key, so the key does not tell which step was
    /// watched.
    /// </summary>
    public const string ProgressAdsKey = "daily_progress_ads";

    WatchVideoAdsButton _WatchAdsButton = null!;
    SkipAdsButton _SkipAdsButton = null!;
    Node _RewardContent = null!;
    DetectTextLang _StepText = null!;
    Node _Block = null!;
    Node _Completed = null!;
    /// <summary>
    /// Locked until the first status is set, so an ad-removal change that comes earlier shows no
    /// skip button.
    /// </summary>
    ProgressAdsState _CurrState = ProgressAdsState.BLOCKING;

    public ProgressAdsState State => _CurrState;

    public static ProgressAdsRewardEntry Create(int index, Node parent, RewardAmount[] rewards, bool isOpenBP)
    {
        var entry = GameObjectFactory
            .InstantiateGameObject("Prefabs/Variants/FreeRewardEntry/ProgressAdsEntry", parent)!
            .Require<ProgressAdsRewardEntry>();
        // Setup writes to the labels and boxes that Layout fills in, so the node has to be built
        // first.
        entry.Setup(index, rewards, isOpenBP);
        return entry;
    }

    public void Setup(int index, RewardAmount[] rewards, bool isOpenBP)
    {
        // Players count from 1, the log keys below from 0: index 0 reads as step 1 and logs
        // daily_progress_ads_0.
        _StepText.SetKey("progress_ads_step", index + 1);
        foreach (var reward in rewards)
        {
            // The pass's points show only while the pass runs: the step's other rewards show all the same.
            if (reward.reward == "bp_point" && !isOpenBP)
                continue;
            uint? chest = null;
            if (reward.reward.StartsWith("chest", StringComparison.Ordinal))
            {
                // A chest without a type number is left out.
                var underscore = reward.reward.IndexOf('_', StringComparison.Ordinal);
                // The number is what follows the first underscore: chest_3 gives 3, while chest,
                // chest_ and chest_x are skipped and get no tile.
                if (
                    underscore < 0
                    || !uint.TryParse(reward.reward[(underscore + 1)..], CultureInfo.InvariantCulture, out var type)
                )
                    continue;
                chest = type;
            }
            var tile = Column().Named("Reward").Gap(2);
            var picture = Box("TypeImage").Sized(64);
            picture.SetParent(tile);
            // A chest is built as an object and scaled down to fit; other rewards use a picture,
            // whose path falls back to the reward's name under GachaRewards when the helper gives
            // null or an empty one.
            if (chest is { } chestType)
                GameObjectFactory.NewChestObject(chestType).Scaled(0.4f).Centered(Anchor.Center).SetParent(picture);
            else
                Picture(
                        Helper.GetRewardPath(reward) is { Length: > 0 } path ? path : $"GachaRewards/{reward.reward}",
                        64
                    )
                    .SetParent(picture);
            Words("x" + Helper.AddCommaToNumberString(reward.amount.ToString(CultureInfo.InvariantCulture)), 19)
                .Named("Amout")
                .OneLine()
                .SetParent(tile);
            tile.SetParent(_RewardContent);
            _WatchAdsButton.SetFirebaseKey(
                string.Format(CultureInfo.InvariantCulture, "daily_progress_ads_{0}", index)
            );
            _SkipAdsButton.SetFirebaseKey(
                string.Format(CultureInfo.InvariantCulture, "skip_daily_progress_ads_{0}", index)
            );
        }
    }

    public void SetStatusProgressAdsRewardEntry(ProgressAdsState state, bool isCloseRewardAds)
    {
        _CurrState = state;
        _Block.Active = state == ProgressAdsState.BLOCKING;
        _Completed.Active = state == ProgressAdsState.COMPLETE;
        // A locked step shows its lock in place of its video.
        _WatchAdsButton.Node.Active = state == ProgressAdsState.WATCHING;
        UpdateSkipAdsBtn(isCloseRewardAds);
    }

    /// <summary>
    /// Both conditions are needed, since the flag and the state change apart from each other: a
    /// locked or finished step has no video to skip.
    /// </summary>
    public void UpdateSkipAdsBtn(bool isCloseRewardAds) =>
        _SkipAdsButton.Node.Active = isCloseRewardAds && _CurrState == ProgressAdsState.WATCHING;

    [Template("Prefabs/Variants/FreeRewardEntry/ProgressAdsEntry")]
    Node Layout()
    {
        var watch = GoButton("progress_ads_watch").Named("WatchVDOADsButton").AtLeast(170);
        _WatchAdsButton = watch.Add<WatchVideoAdsButton>();
        _WatchAdsButton.SetupKey(ProgressAdsKey);
        var skip = PlainButton("progress_ads_skip").Named("SkipAds").AtLeast(130).Hidden();
        _SkipAdsButton = skip.Add<SkipAdsButton>();
        _SkipAdsButton.SetupKey(ProgressAdsKey);
        // The lock layer is the line's sibling, not a part of it, so it stretches over the full
        // row; at alpha 0.55 the rewards still show through.
        return Box(
                "ProgressAdsEntry",
                Row(
                        Label("", 22).Named("Step").Tint(Theme.Amber).OneLine().As(out _StepText),
                        Row().Named("Rewards").Gap(14).As(out _RewardContent),
                        Spacer(),
                        skip,
                        watch,
                        Glyph("check", 44).Named("WatchAdsCompleted").Tint(Theme.Jade.Top).Hidden().As(out _Completed)
                    )
                    .Named("Line")
                    .Gap(14)
                    .Pad(14, 8)
                    .Stretch(),
                Row(Glyph("lock", 30))
                    .Named("Block")
                    .Pad(16, 0)
                    .Align(Anchor.Right)
                    .Backed(new ShapeStyle(Theme.Ink.WithAlpha(0.55f), 12))
                    .Stretch()
                    .Blocking()
                    .Hidden()
                    .As(out _Block)
            )
            .High(Height)
            .FillWidth()
            .Backed(Theme.Well);
    }
}
