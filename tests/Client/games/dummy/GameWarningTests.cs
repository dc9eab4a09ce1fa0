/*
 * Checks the queue of hints at the table: Warn adds to it, Show starts it, and Clear closes the
 * hint on screen.
 */
namespace Cardvale.Client.Tests.Dummy;

public sealed class GameWarningTests : GameTest
{
    static string Text(string key) => Localization.Get(key);

    /// <summary>
    /// A banner on its way out is still on the stage, so closing ones are left out of the count.
    /// </summary>
    int Banners => Stage.FindAllWithTag("UIWarning").Count(banner => !UIManager.IsClosing(banner));

    /// <summary>
    /// After 1 second the first hint is up, and after 4 the second has replaced it. With nothing
    /// queued behind it, the second is still there at 14 seconds, until a newer hint takes its
    /// place.
    /// </summary>
    [Fact]
    public void EachHintStaysThreeSecondsAndTheLastUntilCleared()
    {
        var warning = new GameWarning(Game);
        warning.Warn("game_step2_warn");
        warning.Warn("game_step2_knock_warn");
        warning.Show(false);
        Run(1);
        Assert.True(Driver.Sees(Text("game_step2_warn")));
        Run(3);
        Assert.False(Driver.Sees(Text("game_step2_warn")));
        Assert.True(Driver.Sees(Text("game_step2_knock_warn")));
        Run(10);
        Assert.Equal(1, Banners);

        warning.Warn("suggest_meld_warn");
        warning.Show(false);
        Run(1);
        Assert.True(Driver.Sees(Text("suggest_meld_warn")));
        Assert.Equal(1, Banners);
        warning.Clear();
        Run(1);
        Assert.Equal(0, Banners);
    }

    [Fact]
    public void ClearingWithNoHintShownKeepsTheQueuedOnes()
    {
        var warning = new GameWarning(Game);
        warning.Warn("game_step2_warn");
        warning.Clear();
        warning.Show(false);
        Run(1);
        Assert.True(Driver.Sees(Text("game_step2_warn")));
    }
}
