namespace Cardvale.Gallery;

/// <summary>The fish game: the sea with its fish, shots and a catch, the guide to the fish, leaving, and the developers' panel.</summary>
static class FishShots
{
    [Shoot]
    static void Sea(Driver driver)
    {
        var controller = EnterSea(driver);
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count >= 12, seconds: 60);
        driver.Run(2);
        driver.Snap("fish-sea", settle: 0.2);

        // The player shoots by holding the pointer over the sea, with the bet raised twice.
        driver.Click("Slot0/TurretGroup/BetButtons/Plus");
        driver.Click("Slot0/TurretGroup/BetButtons/Plus");
        Input.ReportMove(Camera.WorldToScreenPoint(new(0, 1)));
        Input.ReportButton(PointerButton.Left, down: true);
        driver.WaitFor(() => controller._EffectParent.Children.Any(child => child.Active), seconds: 120);
        Input.ReportButton(PointerButton.Left, down: false);
        driver.Snap("fish-catch", settle: 0.3);

        driver.Click("ActionButtons/double");
        driver.Click("ActionButtons/auto");
        driver.Run(0.6);
        driver.Snap("fish-skills", settle: 0.1);
        driver.Click("ActionButtons/auto");

        driver.Click("GameUI/FishInfo");
        driver.Snap("fish-info", settle: 0.6);
        driver.Click("FishInfo/close");

        driver.Click("GameTopSection/Leave");
        driver.Snap("fish-leaving", settle: 0.1);
        driver.WaitFor(() => Stage.SceneName == "Lobby", seconds: 60);
    }

    [Shoot]
    static void DeveloperPanel(Driver driver)
    {
        EnterSea(driver);
        UIManager.Open<DevFishPanel>();
        driver.Snap("fish-dev-panel", settle: 0.6);
    }

    static FishGameController EnterSea(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.ClickText("game_name_fish");
        return driver.Find<FishGameController>(seconds: 60);
    }
}
