/*
 * Opens the private tab of the Dummy menu and checks that its create button has room of its own
 * beside the quick-join button.
 */
namespace Cardvale.Client.Tests;

public sealed class PrivateRoomTabTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void The_private_tab_keeps_create_room_clear_of_quick_play()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/room_menu_title_private");

        var create = driver.Find("DummyMenuV2/DummyPrivate/Create");
        var quick = driver.Find("DummyMenuV2/QuickJoin");
        Assert.False(create.WorldRect.Overlaps(quick.WorldRect));
        // Clear rectangles alone do not prove this, as another node could still cover the button.
        Assert.True(driver.CanClick("DummyMenuV2/DummyPrivate/Create"));
    }
}
