namespace Cardvale.Gallery;

/// <summary>The Dummy table: the seats, a turn with its buttons, the suggestions, and melds on the felt.</summary>
static class DummyTableShots
{
    static UICommand Panel => UICommand.GetInstance()!;

    [Shoot]
    static void Table(Driver driver)
    {
        Join(driver, guide: true);
        driver.Snap("table-start", settle: 0.5);
        WaitForOwnTurn(driver);
        driver.Snap("table-turn", settle: 1);
        driver.Click(Panel.GetButton(UICommand.BCode.DRAW_STOCK));
        driver.WaitFor(() => driver.Game.GetSceneGame()!.tableCommand.CurrentStep == TableCommand.Step.STEP2, 20);
        driver.Run(1);
        if (Panel.IsEnabled(UICommand.BCode.MELD_SUGGEST))
        {
            driver.Click(Panel.GetButton(UICommand.BCode.MELD_SUGGEST));
            driver.Snap("table-suggest", settle: 1);
        }
        else
            driver.Snap("table-step2", settle: 1);
        driver.WaitFor(
            () => HasMelds() || driver.Game.DummyRoom?.GetState() != Room.State.PLAYING,
            400,
            "melds on the table"
        );
        driver.Snap("table-melds", settle: 1);
    }

    static bool HasMelds() =>
        Enumerable.Range(0, 4).Count(seat => UIPlayerCard.GetInstance()?.GetControlPlayerCard(seat) is not null) >= 1;

    static void Join(Driver driver, bool guide)
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        NetworkHelper.SendDummyFindRoom(0, 0, guide ? 1u : 0, 0);
        driver.WaitFor(() => driver.Game.GetSceneGame() is not null, 30, "the table");
    }

    static void WaitForOwnTurn(Driver driver) =>
        driver.WaitFor(
            () => UICommand.GetInstance()?.IsEnabled(UICommand.BCode.DRAW_STOCK) == true,
            120,
            "the own turn"
        );
}
