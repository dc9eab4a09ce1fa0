/*
 * Seats the client at a test table by a developer command, runs the console's layer test there and
 * checks that the windows are open, every seat's two queues exist and the test's banner text
 * shows.
 */
namespace Cardvale.Client.Tests;

/// <summary>The console's layer test at a Dummy table: every pop-up opens and every seat's queues fill.</summary>
public sealed class LayerTestTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Check_game_layer_opens_the_tables_windows_and_floods_every_seat()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        NetworkHelper.SendDevCmd("room {\"test\":true}");
        var scene = driver.Find<SceneGame>(seconds: 60);
        // The command acts on the seats, so it must wait until they are built. The control of seat
        // 3 is taken as the sign of that.
        driver.WaitFor(() => UIPlayerInfo.GetInstance()?.GetControlPlayerInfo(3) is not null, 60, "the seats");

        CommandDispatcherStatic.Do("check_game_layer");
        driver.Run(3.5);

        // The window's name is the failure message, so a failed run tells which one is missing.
        foreach (var window in new[] { "Suggest", "Setting", "RoomChat" })
            Assert.True(driver.Has(window), window);
        for (var seat = 0; seat < SceneGame.Seats; seat++)
        {
            Assert.NotNull(scene.QueueThrowAction[seat]);
            Assert.NotNull(scene.QueueBroochQAction[seat]);
        }
        Assert.Contains(
            driver.VisibleTexts(),
            text => text.Value.Contains("Testing layer group..", StringComparison.Ordinal)
        );
    }
}
