/*
 * Plays both lotto tables through simulated clicks and compares what the client shows with the
 * local server's rows. Each test begins with Unlocked, which signs a guest in and leaves the mini
 * game screen open. Buy needs that screen and leaves the Lotto window open, so a test closes the
 * window and reopens the menu before it buys at another table. All steps go through the one
 * driver, which holds the client, the server and the clock.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Competition;

namespace Cardvale.Client.Tests;

/// <summary>Both lotto tables played by clicks against the local server, through a draw and its results.</summary>
public sealed class LottoJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Me;

    /// <summary>
    /// Yields -1 when the query gives null, so a missing row can't pass for a player with zero
    /// tickets.
    /// </summary>
    long ServerTickets =>
        driver.Server.Database.Number("SELECT tickets FROM lotto_tickets WHERE user_id = ?1", Me.Id) ?? -1;

    /// <summary>A player who has the mini games, at the lobby that shows them.</summary>
    void Unlocked(bool spent)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Spending at ChipTableBaht is what opens the chip table; without it the table stays
        // locked.
        if (spent)
            Spending.Set(driver.Server, Me, LottoRules.ChipTableBaht);
        // Comes after the start chips because it overwrites the balance, so that later sums can
        // count down from exactly 5,000,000.
        driver.Promote(account => account with { Level = 7, Chip = 5_000_000 });
        driver.Click("bottom_menu_mini_game");
    }

    void Buy(string table, string number)
    {
        driver.Click($"MiniGame/{table}/Play");
        var window = driver.Find<UILotto>();
        driver.WaitFor(() => window.BuyPanel.CanBuy);
        driver.Type("Lotto/BuyPage/Number", number);
        // Counted just before the click, so the wait holds even when the list already has rows.
        var before = window.BetRows.Count;
        driver.Click("Lotto/BuyPage/Buy");
        driver.WaitFor(() => window.BetRows.Count == before + 1);
    }

    [Fact]
    public void NumbersBoughtAtBothTablesAreDrawnAndTheirResultsAndHistoryShown()
    {
        Unlocked(spent: true);
        Buy("TicketTable", "04217");
        Assert.Equal((20L, 20L), (driver.Game.LottoTicket.GetValue(), ServerTickets));
        Assert.True(driver.Find<UILotto>().BetRows[0].Require<CurrentBetEntry>().MarksPrize);
        Assert.Equal(1u, driver.Find<UILotto>().BuyPanel.ShownMultiplier);
        // A purchase locks the button while its count runs, since a press then buys nothing; then it lights again.
        var bought = driver.Find<UILotto>().BuyPanel;
        Assert.False(bought.CanBuy);
        driver.WaitFor(() => bought.CanBuy, seconds: 5);

        driver.Click("Lotto/close");
        driver.WaitGone("Lotto");
        driver.Click("bottom_menu_mini_game");
        Buy("ChipTable", "00123");
        // 5,000,000 less one ticket at 1M leaves 4,000,000, on the client and on the server alike.
        Assert.Equal((4_000_000L, 4_000_000L), (driver.Game.Chip.GetValue(), Me.Chips));
        Assert.Equal("1M", driver.Find<UILotto>().BuyPanel.Price);
        // Four digits instead of five: the balance still being 4,000,000 a second later shows that
        // nothing was bought.
        driver.Type("Lotto/BuyPage/Number", "1234");
        driver.Click("Lotto/BuyPage/Buy");
        driver.Run(1);
        Assert.Equal(4_000_000L, Me.Chips);
        // The chosen multiplier stays marked once the pointer has left its button.
        driver.Click("Lotto/BuyPage/Multiplier10");
        driver.Click("Lotto/BuyPage/Buy");
        driver.Run(1);
        var panel = driver.Find<UILotto>().BuyPanel;
        // Ten times the single price of 1M.
        Assert.Equal((10u, "10M"), (panel.ShownMultiplier, panel.Price));

        driver.Click("Lotto/close");
        driver.WaitGone("Lotto");
        // A second per frame gets through the wait of up to 20 × 60 = 1,200 seconds in far fewer
        // frames; the normal step is put back before more clicks follow.
        driver.FrameSeconds = 1;
        driver.WaitFor(() => Stage.Find<UILottoResultDetail>() is not null, seconds: 20 * 60, "the draw");
        driver.FrameSeconds = 1 / 60.0;
        var drawn = driver.Server.Database.Number(
            "SELECT total_number - minus_number FROM lotto_rounds WHERE table_type = 0 AND round = 1"
        );
        var shown = Stage.FindAll<UILottoResultDetail>().Select(result => result.ShownNumber).ToList();
        // Looks through all the results on the stage, since more than one may be open and their
        // order is not assumed. A round that was not stored fails here, as Value throws on null.
        Assert.Contains(shown, text => text.Contains(LottoNumbers.Parts((uint)drawn!.Value).LastThree));
        Assert.True(Stage.Find<UILottoResultDetail>()!.Joins);

        driver.Click("LottoResultDetail/Join");
        driver.Click("MiniGame/TicketTable/Play");
        var window = driver.Find<UILotto>();
        driver.Click("Lotto/lotto_tab_results");
        driver.WaitFor(() => window.ResultRows.Count == 1);
        driver.Click("Lotto/ResultsPage/Info");
        driver.Click("Lotto/ResultsPage/Back");
        driver.Click("Lotto/lotto_tab_mine");
        driver.Click("Lotto/lotto_tab_history");
        driver.WaitFor(() => window.HistoryRows.Count == 1);
        driver.Click("Lotto/MineArea/Info");
        driver.WaitFor(() => driver.Has("Lotto/MineArea/HistoryDetail/Bets/Viewport/Content/BetHistoryEntry"));
        // Compared with the server's balance and not a fixed sum, so the check holds whether or
        // not a bet won.
        Assert.Equal(Me.Chips, driver.Game.Chip.GetValue());
    }

    [Fact]
    public void TheTicketStoresPacksShowTheStoresPrices()
    {
        Unlocked(spent: false);
        driver.Click("MiniGame/minigame_tab_store");
        var packs = driver.Find("MiniGame/Store").Children;

        // Assert.All passes on an empty list, so a store without packs has to be caught first.
        Assert.NotEmpty(packs);
        // Each pack's node is named after its product, which is how the expected price is looked
        // up.
        Assert.All(
            packs,
            pack =>
                Assert.Equal(
                    RemoteIAPHelper.GetProductDetails(pack.Name)?.price,
                    pack["Buy/Price"].Require<Text>().Value
                )
        );
    }

    [Fact]
    public void TheChipTableIsLockedBelowItsSpendingAndADrawWhileAwayIsShownAtTheNextStart()
    {
        Unlocked(spent: false);
        driver.Find<UIMiniGame>();
        var chip = Stage
            .FindAll<MiniGameModeSelect>()
            .Single(entry => entry._GameType == Const.MiniGameType.LOTTO_CHIP);
        driver.Run(0.5);
        Assert.False(chip.CanPlay);
        // The ticket table has no such lock, so the same player can still place the bet whose draw
        // is awaited below.
        Buy("TicketTable", "55555");

        driver.StartApp();
        // The clock moves after the restart but before sign-in, so the draw falls while the player
        // is away and its result has to wait for them.
        driver.Clock.Advance(TimeSpan.FromMinutes(17));
        driver.WaitUntilSignedIn();
        driver.WaitFor(() => Stage.Find<UILottoResultDetail>() is not null, seconds: 30, "the waiting result");
    }
}
