/*
 * Opens the start-chip window directly and presses its doubling button with no video at hand: a
 * notice appears, the button goes dead and no request is sent.
 */
namespace Cardvale.Client.Tests;

public sealed class StartChipVideoTests : GameTest
{
    [Fact]
    public void Without_a_video_the_double_button_says_so_and_asks_for_nothing()
    {
        Game.UnlockState.SetValue(Const.UnlockState.GET_START_CHIP);
        UIBase.Create("GetStartChip");
        Driver.Click("GetStartChip/start_chip_watch_x2");

        Assert.True(Driver.Sees("start_chip_no_video"));
        Assert.False(Driver.Find("GetStartChip/start_chip_watch_x2").Require<Button>().Interactable);
        AssertSent();
    }
}
