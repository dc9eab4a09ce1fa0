using Cardvale.LocalServer;
using Cardvale.LocalServer.Competition;

namespace Cardvale.Gallery;

/// <summary>The leaderboards, the lotto and the league.</summary>
static class CompetitionShots
{
    /// <summary>Gives the bots this week's and last week's winnings, as games played on the server would.</summary>
    static void Scores(Driver driver)
    {
        var database = driver.Server.Database;
        var week = LeagueSeason.At(driver.Clock.GetUtcNow().ToUnixTimeSeconds()).Season;
        database.Transaction(() =>
        {
            foreach (var (bot, i) in BotRoster.All.Select((bot, i) => (bot, i)))
            foreach (var (back, board) in new[] { (0, 0u), (0, 1u), (1, 0u), (1, 1u), (1, 2u) })
                database.Execute(
                    "INSERT INTO leaderboard_scores VALUES (?1, ?2, ?3, ?4)",
                    week - back,
                    board,
                    bot.Id,
                    (i * 37 % 41 + 1) * (board + 3) * 61_500L
                );
            database.Execute("INSERT INTO leaderboard_scores VALUES (?1, 0, ?2, 1234500)", week, driver.Game._UserID);
        });
    }

    [Shoot]
    static void Leaderboards(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Scores(driver);
        driver.Click("bottom_menu_leaderboard");
        driver.WaitFor(() => !driver.Find<UILobbyLeaderBoard>().IsLoading, seconds: 10, "the boards");
        driver.Snap("leaderboard-dummy", settle: 2);
        driver.Click("LobbyLeaderBoard/Page2");
        driver.Snap("leaderboard-dummy-page-3", settle: 1);
        driver.Click("LobbyLeaderBoard/Category1");
        driver.Snap("leaderboard-poker", settle: 2);
        driver.Click("LobbyLeaderBoard/leaderboard_tab_friends");
        driver.Snap("leaderboard-friends", settle: 1);
        driver.Click("LobbyLeaderBoard/LastWeekTab");
        driver.Snap("leaderboard-last-week", settle: 1);
        driver.Click("LobbyLeaderBoard/LastWeekPage/leaderboard_game2");
        driver.Snap("leaderboard-last-week-pokdeng", settle: 1);
    }
}
