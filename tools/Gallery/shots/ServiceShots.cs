namespace Cardvale.Gallery;

/// <summary>The windows of the platform's services: the support desk's contact window and the consent note.</summary>
static class ServiceShots
{
    // Over the lobby of a signed-in player, whose id heads the details to copy.
    [Shoot]
    static void ContactSupport(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        UIContactSupport.Create();
        driver.Snap("services-contact-support", settle: 0.6);
    }

    [Shoot]
    static void SupportAndConsent(Driver driver)
    {
        DialogShots.Begin();
        DialogShots.Show(driver, "services-consent", () => PreConsentPanel.Create(null));
        DialogShots.Show(driver, "services-support-absent", () => Zendesk.Create("", "device"));
    }

    [Shoot]
    static void SisterGames(Driver driver)
    {
        DialogShots.Begin();
        driver.Receive(
            ServerMessages.CrossedGameData([1]),
            ServerMessages.CrossedGameProperty([0, 1, 2], """{"daily_bonus": [0.1, 0.15, 0.05]}""")
        );
        var games = Enum.GetValues<Const.CrossedGameName>();
        // The tiles have no window of their own in the game; here each kind stands in a dialog, as it would in
        // whichever window showed it.
        Show("crossed_games_title", 820, Column(games.Select(CrossedGameObject.New)).Gap(10).FillWidth());
        driver.Snap("services-sister-games");
        Stage.Find("Sisters")!.DestroyImmediate();
        var bonuses = games.Select(CrossedGameDailyBonus.New).ToList();
        Show("crossed_games_bonus_title", 600, Row(bonuses).Gap(16));
        driver.Run(0.1);
        bonuses.ForEach(tile => tile.Require<CrossedGameDailyBonus>().Setup(20_000));
        driver.Snap("services-sister-bonus");
    }

    static void Show(string title, float width, Node body) =>
        ScreenCanvas(
                "Sisters",
                SortingLayer.Level_1,
                Dialog(title, () => Stage.Find("Sisters")?.DestroyImmediate(), body).Wide(width).Centered(Anchor.Center)
            )
            .SetParent(null);
}
