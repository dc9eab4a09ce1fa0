/*
 * Joins a slot room as a guest, hands the client a room description it has no art for, and checks
 * that the theme stays and a warning is logged.
 */
namespace Cardvale.Client.Tests;

/// <summary>A machine that the server describes with a theme this game has no art for changes nothing.</summary>
public sealed class BadMachineTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_machine_of_a_theme_without_art_is_left_out()
    {
        driver.StartServer();
        driver.StartAsGuest();
        driver.TakeStartChips();
        NetworkHelper.SendJoinSlotRoomV2(101);
        driver.WaitFor(() => Stage.Find<SlotSceneController>()?.Controller is not null, 30, "the machine");
        var room = SlotRoom.Current!;
        // Read before the message arrives, because the assertion later reads the same room object
        // again.
        var theme = room.Theme;

        driver.Receive(ServerMessages.SlotRoomInfoV2(7, 0, [], [], [], [], 0, 0, 0));
        driver.Run(1);

        Assert.Equal(theme, room.Theme);
        Assert.Contains(driver.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("theme 0"));
    }
}
