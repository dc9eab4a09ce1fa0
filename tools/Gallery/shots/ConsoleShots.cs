namespace Cardvale.Gallery;

/// <summary>The developers' console, open over the start scene with a few lines of each kind.</summary>
static class ConsoleShots
{
    [Shoot]
    static void Console(Driver driver)
    {
        driver.StartApp(settings => settings with { Dev = true });
        driver.Snap("console-button", settle: 1);
        Log.Warning("The table took long to answer.");
        driver.Run(0.2);
        Log.Info("RecvUserData(100001, 1, 0, 100, 0, 0, 0, 0, 0, 0, 0)");
        Log.Info("ยินดีต้อนรับสู่ Cardvale! ขอให้สนุกและโชคดีทุกตานะ");
        driver.Run(0.2);
        driver.Snap("console-window");
        driver.Click("ControlUILog/Row/OptionButton");
        driver.Snap("console-options");
    }
}
