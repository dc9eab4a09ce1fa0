namespace Cardvale.Client.Tests;

/// <summary>
/// In the window, art is rasterised ahead of its drawing; while the reels spin and their faces change picture, a frame
/// allocates nothing, so that the collector never interrupts a spin.
/// </summary>
public sealed class SpinAllocationTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose()
    {
        Sprites.RasteriseAhead = false;
        driver.Dispose();
    }

    [Fact]
    public void A_frame_of_spinning_reels_allocates_nothing_where_art_is_rasterised_ahead()
    {
        Sprites.RasteriseAhead = true;
        driver.StartServer();
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        driver.Run(1);
        NetworkHelper.SendJoinSlotRoomV2(101);
        driver.WaitFor(() => Stage.Find<SlotSceneController>()?.Controller is not null, 30, "slot");
        driver.Run(2);
        var scene = Stage.Find<SlotSceneController>()!;
        const int Spins = 6;
        for (var spin = 0; spin < Spins; spin++)
        {
            var (total, frames) = (0L, 0);
            scene.Controller!.DoAction(ActionSlotButton.SHORT_CLICK);
            driver.WaitFor(() => scene.Machine?._Slot.IsSpinning == true, 10, "spin");
            for (var f = 0; f < 30 && scene.Machine!._Slot._Reel.All(r => r.IsSpinning); f++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                driver.Tick();
                total += GC.GetAllocatedBytesForCurrentThread() - before;
                frames++;
            }
            // Each face's raster is ordered at the size of the reel when the machine comes on screen, and a busy
            // machine's workers may bring them during the first spins; once all are at hand, a spin allocates nothing.
            if (spin >= Spins - 2)
                Assert.True(total == 0, $"Spin {spin} allocated {total} bytes in {frames} frames.");
            // A small win's animation plays on into the next spin, and its window's closing is that spin's once.
            driver.WaitFor(
                () =>
                    !scene.IsBusy
                    && scene.Controller.Config.actionState == SlotActionState.IDLE
                    && Stage.Find<SlotResult>() is null,
                30,
                "end"
            );
            driver.Run(1);
        }
    }
}
