namespace Cardvale.Gallery;

/// <summary>The poker table: a sit-and-go at nine seats, its bets, a showdown, and the cash table's first hand.</summary>
static class PokerTableShots
{
    [Shoot]
    static void SitAndGo(Driver driver)
    {
        var scene = SitDown(driver, mode: 1);
        driver.WaitFor(() => driver.Sees("poker_notify_start"), seconds: 60);
        driver.Snap("poker-hand-start", settle: 0.5);
        PlayUntil(driver, () => PokerRoom.Current?._SharedCards is { Length: >= 3 } && !scene.IsBusy);
        PlayUntil(driver, () => scene._Seat.GetAllBetChip().Count > 0 && PokerRoom.Current!.IsClientTurn());
        driver.Snap("poker-bets", settle: 0.4);
        PlayUntil(
            driver,
            () => PokerRoom.Current?._RevealCards is { } shown && shown.Count(hand => hand.Length > 0) > 1
        );
        PlayUntil(driver, () => scene._Seat._SeatPosition.Any(seat => Seen(seat["Winner"])));
        driver.Snap("poker-showdown", settle: 0.5);
    }

    [Shoot]
    static void CashTable(Driver driver)
    {
        var scene = SitDown(driver, mode: 0, level: 1, buyIn: 30_000);
        PlayUntil(driver, () => PokerRoom.Current!.IsClientTurn() && driver.CanClick("ButtonRaise"));
        driver.Click("ButtonRaise");
        driver.Snap("poker-cash-raise", settle: 0.3);
        driver.Click("ButtonRaise");
        PlayUntil(driver, () => PokerRoom.Current!._PokerPhase == PokerGameState.FLOP && !scene.IsBusy);
        driver.Snap("poker-cash-flop", settle: 0.3);
    }

    static ScenePokerGame SitDown(Driver driver, uint mode, uint level = 0, ulong buyIn = 0)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 0);
        NetworkHelper.SendPokerFindRoom(level, buyIn, 1, mode);
        return driver.Find<ScenePokerGame>(seconds: 60);
    }

    /// <summary>Checks or calls on every turn, so that hands reach a showdown, until the condition holds.</summary>
    static void PlayUntil(Driver driver, Func<bool> condition)
    {
        for (var end = Time.RealNow + 1_800; !condition(); driver.Tick())
        {
            if (Time.RealNow > end)
                throw new TimeoutException("The table never came to the wanted state.");
            if (PokerRoom.Current?.IsClientTurn() != true)
                continue;
            if (driver.CanClick("ButtonCheck"))
                driver.Click("ButtonCheck");
            else if (driver.CanClick("ButtonCall"))
                driver.Click("ButtonCall");
        }
    }

    static bool Seen(Node node) => CanvasGroup.At(node).Alpha > 0.5f;
}
