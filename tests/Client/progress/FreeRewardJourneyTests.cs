/*
 * Takes a guest's first daily check-in by clicks, following its state from 1, ready to take, to 2,
 * taken, and comparing the chips of client and server. It then hands the client a play-time
 * message and reads the counts on the badges.
 */
using Cardvale.LocalServer;
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>The free rewards by clicks: the check-in of the day, against the local server.</summary>
public sealed class FreeRewardJourneyTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 1 / 30.0 };

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    [Fact]
    public void TodaysCheckInIsTakenByItsCellOnceAndTheBadgeGoes()
    {
        driver.StartWithChips();
        driver.WaitFor(() => driver.Game.CheckinData.GetValue().state == 1);
        Assert.True(driver.Find("FreeChipBtn/FreeRewardNotif").Active);

        driver.Click("FreeChipBtn");
        driver.Find("FreeReward/Days");
        // Read before the cell is clicked, since the 1,000 chips of the check-in are measured
        // against it.
        var chips = driver.Game.Chip.GetValue();
        Assert.True(driver.Find("FreeReward/Day0").Require<Button>().Interactable);
        Assert.False(driver.Find("FreeReward/Day1").Require<Button>().Interactable);
        driver.Click("FreeReward/Day0");
        // The reward result comes first and the summary after it; both have to be closed before
        // the check-in window can be read again.
        driver.Click("RewardResult/EndButton", seconds: 30);
        driver.Click("GachaSummary/ok", seconds: 30);
        driver.WaitGone("GachaSummary");

        // The client learns of the taken check-in by message, so the balance and the cell are
        // compared only once the state has changed.
        driver.WaitFor(() => driver.Game.CheckinData.GetValue().state == 2);
        Assert.Equal(chips + 1_000, driver.Game.Chip.GetValue());
        Assert.Equal(Me.Account.Chip, driver.Game.Chip.GetValue());
        Assert.Equal("1 / 28", driver.Find("FreeReward/ConsecutiveDay").Require<Text>().Value);
        Assert.True(driver.Find("FreeReward/Day0/Check").Active);
        Assert.False(driver.Find("FreeReward/Day0").Require<Button>().Interactable);
        Assert.False(driver.Has("FreeChipBtn/FreeRewardNotif"));

        // Twenty minutes of play: two steps wait, on the play-time tab and on the lobby's button.
        driver.Receive(ServerMessages.UpdatePlaytimeToday(1200, 0));
        driver.Run(0.5);
        Assert.Equal("2", driver.Find("FreeReward/PlayTimeTab/PlaytimeNotif").GetInChildren<Text>()!.Value);
        // The check-in is taken and adds nothing any more, so the lobby's count equals the two
        // steps of the play-time tab.
        Assert.Equal("2", driver.Find("FreeChipBtn/FreeRewardNotif").GetInChildren<Text>()!.Value);
    }
}
