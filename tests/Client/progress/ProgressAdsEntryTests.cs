/*
 * Builds one step of the videos' progress from four rewards and reads back the amounts that its
 * node shows, once with the pass closed and once with it open.
 */
namespace Cardvale.Client.Tests;

/// <summary>A step of the videos' progress and the rewards that it shows.</summary>
public sealed class ProgressAdsEntryTests : GameTest
{
    public ProgressAdsEntryTests() => Driver.LoadContent();

    [Theory]
    [InlineData(false, new[] { "x100", "x1" })]
    [InlineData(true, new[] { "x5", "x100", "x1" })]
    public void ThePassesPointsShowOnlyWhileThePassRunsAndAChestWithoutATypeIsLeftOut(bool passOpen, string[] shown)
    {
        var parent = OnScreen(Kit.Box("Steps").Sized(900, 200));
        // The plain "chest" is left out in both cases, so x3 is not expected; "bp_point" adds x5
        // only with the pass open.
        RewardAmount[] rewards = [new("bp_point", 5), new("chip", 100), new("chest", 3), new("chest_2", 1)];
        var entry = ProgressAdsRewardEntry.Create(0, parent, rewards, passOpen);
        Run(0.1);
        var amounts = entry
            .Node.GetAllInChildren<Text>()
            .Where(text => text.Node.Name == "Amout")
            .Select(text => text.Value);
        Assert.Equal(shown, amounts);
    }
}
