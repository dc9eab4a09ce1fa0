namespace Cardvale.Gallery;

/// <summary>
/// The Pokdeng table: betting, the deal with its badges, a turn, the payout, the dealer pop-up and watching, and a
/// full table at the round's result.
/// </summary>
static class PokdengShots
{
    [Shoot]
    static void Table(Driver driver)
    {
        var scene = SitDown(driver);
        driver.WaitFor(() => driver.CanClick("ButtonBet"), seconds: 60);
        driver.Snap("pokdeng-bet", settle: 0.5);
        driver.Click("Bet40");
        driver.WaitFor(() => driver.CanClick("ButtonDraw"), seconds: 120);
        driver.WaitForCardsToTurn();
        driver.Snap("pokdeng-turn", settle: 0.4);
        driver.Click("ButtonStand");
        driver.WaitForThePokdengResult(scene);
        driver.Snap("pokdeng-payout", settle: 0.2);
        driver.WaitFor(() => driver.CanClick("ButtonBeDealer"), seconds: 60);
        driver.Click("ButtonBeDealer");
        driver.Snap("pokdeng-be-dealer", settle: 0.5);
        driver.Click("UsersMSGBox/cancel");
        driver.Click("GameTopSection/Stand");
        driver.Snap("pokdeng-stand-pending", settle: 0.3);
        driver.WaitFor(() => driver.CanClick("ButtonReqSit") && !scene.IsBusy, seconds: 120);
        driver.Snap("pokdeng-watching", settle: 0.5);
    }

    /// <summary>Every seat taken, at the round's result: the winners' cards raised under their crowns.</summary>
    [Shoot]
    static void FullTable(Driver driver)
    {
        driver.PlayAFullPokdengRound();
        driver.Snap("pokdeng-full-table", settle: 0.6);
    }

    static ScenePokdengGame SitDown(Driver driver)
    {
        driver.StartWithChips();
        NetworkHelper.SendPokdengFindRoom(0, 0);
        return driver.Find<ScenePokdengGame>(seconds: 60);
    }
}
