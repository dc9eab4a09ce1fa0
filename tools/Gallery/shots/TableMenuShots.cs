namespace Cardvale.Gallery;

/// <summary>Each table's menu from the top bar, and the guides of Pokdeng and the duel that it opens.</summary>
static class TableMenuShots
{
    [Shoot]
    static void DummyMenu(Driver driver)
    {
        SignIn(driver);
        NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        driver.WaitFor(() => driver.Game.GetSceneGame() is not null, 30, "the table");
        // Over a dealt hand, with the buttons beside it that the menu lies over.
        driver.WaitFor(() => UIConsole.GetInstance()?.GetCards().Count > 0, 60, "the deal");
        Menu(driver, "dummy-menu");
    }

    [Shoot]
    static void PokerMenu(Driver driver)
    {
        SignIn(driver);
        NetworkHelper.SendPokerFindRoom(0, 0, 1, 0);
        driver.Find<ScenePokerGame>(seconds: 60);
        Menu(driver, "poker-menu", guide: "poker-menu-guide");
    }

    [Shoot]
    static void SlotMenu(Driver driver)
    {
        SignIn(driver);
        NetworkHelper.SendJoinSlotRoomV2(101);
        var scene = driver.Find<SlotSceneController>(seconds: 60);
        driver.WaitFor(() => scene.Controller is not null && !scene.IsBusy, seconds: 60);
        Menu(driver, "slot-menu");
    }

    [Shoot]
    static void PokdengMenu(Driver driver)
    {
        SignIn(driver);
        NetworkHelper.SendPokdengFindRoom(0, 0);
        driver.Find<ScenePokdengGame>(seconds: 60);
        Menu(driver, "pokdeng-menu", guide: "pokdeng-guide");
    }

    [Shoot]
    static void RPSMenu(Driver driver)
    {
        SignIn(driver);
        NetworkHelper.SendRPSJoin(0, 0);
        driver.Find<SceneRPSGame>(seconds: 60);
        Menu(driver, "rps-menu", guide: "rps-guide");
    }

    static void SignIn(Driver driver)
    {
        driver.StartWithChips();
        driver.Run(0.5);
    }

    /// <summary>The table's menu from the top bar, and the guide that it opens where the game has one.</summary>
    static void Menu(Driver driver, string name, string? guide = null)
    {
        driver.Run(1);
        driver.Click("GameTopSection/Menu");
        driver.Snap(name, settle: 0.6);
        if (guide is null)
            return;
        driver.Click("TableMenu/Guide");
        driver.Snap(guide, settle: 0.6);
    }
}
