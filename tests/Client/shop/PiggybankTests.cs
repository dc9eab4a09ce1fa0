/*
 * Checks the stage of a piggy bank by plain numbers, then takes one bank through its whole life.
 * Results recorded on the server fill it, the client's window shows the savings, a purchase in the
 * test store breaks it and pays out, and an empty bank follows. The savings reach the client by
 * message, so each step waits for the client's copy before it goes on.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The piggy bank: saved from wins on the server, broken by clicks through the test store.</summary>
public sealed class PiggybankTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Game Game => driver.Game;

    /// <summary>
    /// Exactly two thirds of the cap, 600 of 900, is still stage 0, and one point more is stage 1.
    /// A full bank is stage 2, and so is one with a cap of zero, where there is no share to work
    /// out.
    /// </summary>
    [Theory]
    [InlineData(600, 900, 0)]
    [InlineData(601, 900, 1)]
    [InlineData(900, 900, 2)]
    [InlineData(0, 0, 2)]
    public void The_stage_follows_the_share_of_the_cap_saved(ulong point, ulong cap, int stage) =>
        Assert.Equal(stage, new Piggybank.PiggybankState(point, 0, cap, 0).Stage);

    [Fact]
    public void A_bank_filled_by_wins_is_broken_by_clicks_pays_once_and_starts_anew()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(Game._UserID)!;
        // A cap other than zero shows that the server's bank has reached the client.
        driver.WaitFor(() => Game.Piggybank.PiggybankData.GetValue().point_cap != 0, seconds: 10, "the bank");
        driver.Server.Players.RecordResult(me, PlayedGames.Dummy, 2_000_000, won: true);
        // The loss neither adds to the 200,000 saved from the win nor takes from it.
        driver.Server.Players.RecordResult(me, PlayedGames.Dummy, -50_000, won: false);
        driver.WaitFor(() => Game.Piggybank.PiggybankData.GetValue().point == 200_000, seconds: 10, "the savings");

        driver.Click("LobbyNotificationV2/piggybank-offer");
        driver.WaitToSee("200,000", seconds: 5);
        Assert.True(driver.Sees("200,000 + 200,000"));
        driver.Click("Piggybank/Help");
        driver.Click("PiggybankTutorial/CloseBtn");
        driver.WaitGone("PiggybankTutorial");

        driver.Click("Piggybank/HardHit");
        driver.ClickText("ok");
        driver.Click("TestPurchase/buy");
        // The window is held from here on, so that its stage can be followed until it closes by
        // itself.
        var window = driver.Find<UIPiggybank>();
        driver.WaitFor(() => window.Stage == 3, seconds: 10, "the bank to break");
        // The 200,000 saved and the same again as a bonus make 400,000 on top of the start gift.
        driver.WaitFor(
            () => Game.Chip.GetValue() == StartGift.Chips(Content.Root) + 400_000,
            seconds: 10,
            "twice the savings"
        );
        driver.WaitGone("Piggybank", seconds: 10);
        driver.WaitFor(() => Game.Piggybank.PiggybankData.GetValue().point == 0, seconds: 10, "a new bank");

        // The lobby's button of the broken bank only says that it has ended.
        Assert.True(driver.Find("LobbyNotificationV2/piggybank-offer").Require<PiggybankIcon>().IsDisabled);
        driver.Click("LobbyNotificationV2/piggybank-offer");
        driver.WaitToSee("piggybank_timeout_description");
        // A single row shows that the click on the ended bank started no second purchase.
        Assert.Equal(1L, driver.Server.Database.Number("SELECT count(*) FROM store_purchases"));
    }
}
