/*
 * Plays one seeded share chest spin through to closing. The receiver's event fills two locals,
 * which are then checked against the reels, the server's own win rule and the chip balance.
 */
namespace Cardvale.Client.Tests;

/// <summary>The share chest by clicks against the local server: a spin, the lever, the result and its chips.</summary>
public sealed class ShareChestTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 1 / 30.0 };

    public void Dispose() => driver.Dispose();

    [Fact]
    public void ASpinStopsOnTheServersChestsAndClosingKeepsTheChest()
    {
        driver.StartServer(options => options with { Seed = 4 });
        var game = driver.StartWithChips();
        uint[] result = [];
        ulong[] reward = [];
        // Subscribed before the spin; the empty array lets the wait below recognise the result by
        // its three faces.
        game.GetReceiver().OnShareChestRandomResult += (faces, won) => (result, reward) = (faces, won);

        var window = UIShareChest.Create();
        driver.WaitToSee("chest_token");
        var before = game.Chip.GetValue();
        driver.Click("ShareChest/Spin");
        driver.WaitFor(() => result.Length == 3, 30, "the spin's result");
        driver.Click("ShareChestResult/Lever");
        driver.WaitFor(() => window.ShowsResult, 30, "the chests on the reels");
        var reels = driver.Find("ShareChestResult").Require<Slot>()._Reel;
        Assert.Equal(result, reels.Select(reel => reel.ShownFaces[(int)reel.StartFaceIndex]));
        Assert.Equal((ulong)LocalServer.Slot.ShareChests.Won(result), reward[0]);

        // Without a win the chest is discarded before closing; with one, closing raises a message
        // box to confirm.
        if (reward[0] == 0)
            driver.Click("ShareChest/Discard");
        driver.Click("ShareChest/close");
        if (reward[0] != 0)
            driver.Click("MSGBox/ok");
        driver.WaitGone("ShareChest");
        driver.Run(1);
        // A reward of 2 must add twice ChipsPerType, and 0 must leave the balance as it was.
        Assert.Equal(before + (long)reward[0] * LocalServer.Slot.ShareChests.ChipsPerType, game.Chip.GetValue());
    }
}
