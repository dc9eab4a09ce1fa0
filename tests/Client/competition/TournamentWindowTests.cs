/*
 * Takes a player through a league season by clicks and compares the client's points, place and
 * chests with the local server's tables. Register must come first, as it creates the standings row
 * that the later queries and PlayALeagueGame rely on; each game then ends back in the lobby. The
 * remaining tests need no season: they check the scroll position and page building directly, and
 * open the tournament windows with given values.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Competition;
using ServerLeague = Cardvale.LocalServer.Competition.League;

namespace Cardvale.Client.Tests;

/// <summary>The group's strip and leaderboard, the tournament windows and the board panel, against the local server.</summary>
public sealed class TournamentWindowTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Me;

    void Register()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // Set before the league is clicked, so that the player meets its conditions when asking to
        // join.
        driver.Promote(account => account with { Level = 10, Email = "mali@example.com", Chip = 2_000_000 });
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/LeagueMode");
        driver.Click("MSGBox/ok");
        // Credit reaching CreditToJoin is the sign that the server has registered the player and
        // the client has heard of it.
        driver.WaitFor(() => driver.Game.League.TournamentUserState.GetValue().credit == ServerLeague.CreditToJoin);
    }

    /// <summary>
    /// Worked out from the driver's clock on each read, so after the clock is advanced it may name
    /// a later season.
    /// </summary>
    long Season => LeagueSeason.At(driver.Clock.GetUtcNow().ToUnixTimeSeconds()).Season;

    /// <summary>
    /// Counts a player without a standings row as having no points.
    /// </summary>
    long ServerPoints =>
        driver.Server.Database.Number(
            "SELECT point FROM league_standings WHERE season = ?1 AND user_id = ?2",
            Season,
            driver.Game._UserID
        ) ?? 0;

    // The group's order as the server ranks it: points, then credit, then who came first.
    uint ServerPlace =>
        (uint)
            driver
                .Server.Database.Query(
                    "SELECT user_id FROM league_standings WHERE season = ?1 ORDER BY point DESC, credit DESC, user_id",
                    row => (uint)row.GetInt64(0),
                    Season
                )
                .IndexOf(driver.Game._UserID) + 1;

    // From the league's menu to a league table, a whole game played by clicks, and back to the lobby.
    void PlayALeagueGame(int seed)
    {
        // Taken before joining, as the wait below looks for exactly one game more. The row must
        // exist already, so Register has to have run.
        var games = driver.Server.Database.Number(
            "SELECT games FROM league_standings WHERE season = ?1 AND user_id = ?2",
            Season,
            driver.Game._UserID
        );
        driver.Click("LeagueRoom/Join");
        driver.WaitFor(() => driver.Game.GetSceneGame() is not null, 60, "the league table");
        // Single also proves that no second Dummy table was opened.
        Assert.True(driver.Server.Tables.All.OfType<LocalServer.Dummy.DummyTable>().Single().Settings.IsLeague);
        new TablePlayer(driver, seed).PlayGame();
        driver.WaitFor(
            () =>
                driver.Server.Database.Number(
                    "SELECT games FROM league_standings WHERE season = ?1 AND user_id = ?2",
                    Season,
                    driver.Game._UserID
                )
                == games + 1,
            60,
            "the game counted"
        );
        // Waits for the points only once the game is counted; before that, client and server could
        // still agree on the old points.
        driver.WaitFor(() => driver.Game.League.TournamentUserState.GetValue().point == ServerPoints, 30);
        LeaveTheTable();
    }

    void LeaveTheTable()
    {
        // Which panel is open depends on how the game ended, so each pass presses whichever of the
        // buttons can be clicked and then lets a second go by, for at most 60 passes.
        for (var tries = 0; !driver.Game.IsSceneLobby() && tries < 60; tries++)
        {
            foreach (var button in new[] { "EndRound/Continue", "EndGame/Leave", "Waiting/Quit" })
                if (driver.CanClick(button))
                    driver.Click(button);
            driver.Run(1);
        }
        // Turns running out of passes into a failure that names the lobby.
        driver.WaitFor(() => driver.Game.IsSceneLobby(), 60, "the lobby");
    }

    [Fact]
    public void ASeasonIsPlayedSeenOnTheGroupsLeaderboardAndEndsWithChestsAndTheNextDivision()
    {
        Register();
        var league = driver.Game.League;
        // Another player of the group, and credit enough for two games whatever they bring.
        driver.Server.Database.Execute("INSERT INTO accounts (name) VALUES ('Somchai')");
        // The highest id belongs to the account inserted just above.
        var other = (uint)driver.Server.Database.Number("SELECT max(id) FROM accounts")!;
        driver.Server.Database.Execute(
            "INSERT INTO league_standings (user_id, season, credit, registered) VALUES (?1, ?2, ?3, 1)",
            other,
            Season,
            ServerLeague.CreditToJoin
        );
        driver.Server.Database.Execute(
            "UPDATE league_standings SET credit = 200000 WHERE season = ?1 AND user_id = ?2",
            Season,
            driver.Game._UserID
        );

        // Two league games played by clicks at real tables; after each the points and the place are the server's.
        foreach (var seed in new[] { 1, 2 })
        {
            PlayALeagueGame(seed);
            driver.WaitFor(() => league.LeagueGroupPlace.GetValue() == ServerPlace, 30, "the server's place");
            // Level-up windows have to go before the next clicks.
            driver.CloseLevelUps();
            // The league room may be open already after a game. If not, it is opened again,
            // because both the next game and the Group button are reached from it.
            if (!driver.Has("LeagueRoom/Join"))
            {
                driver.Click("lobby_tab_card_games");
                driver.Click("Card_ControlBtns/LeagueMode");
            }
        }
        var points = ServerPoints;
        driver.Click("LeagueRoom/Group");
        driver.Find<UILobbyRanking>();
        driver.Click("LobbyRanking/ShowMore");
        var board = driver.Find<UILeaderBoard>();
        // ShowMore replaces the strip with the leaderboard, so the strip has to disappear.
        driver.WaitFor(() => Stage.Find<UILobbyRanking>() is null);
        // The two rows are the player and the account inserted above.
        driver.WaitFor(() => board.Rows.Count() == 2);
        Assert.Equal(points.ToString(), board.MyPoint);
        Assert.Equal(ServerPlace, league.LeagueGroupPlace.GetValue());
        Assert.Equal("tour_begin", board.TimeTitle);

        // To Sunday at 22:00 in Thailand: the season ends and pays the group's first place.
        var (_, _, left) = LeagueSeason.At(driver.Clock.GetUtcNow().ToUnixTimeSeconds());
        // One second past the end, so that the season is over and not just at its limit.
        driver.Clock.Advance(TimeSpan.FromSeconds(left + 1));
        driver.WaitFor(() => league.TournamentState.GetValue().state == (uint)Const.TournamentState.END);
        driver.WaitFor(() => board.TimeTitle == "tour_end");
        var chests = driver.Server.Database.Query(
            "SELECT chest, amount FROM league_rewards WHERE user_id = ?1",
            row => (row.GetString(0), row.GetInt64(1)),
            driver.Game._UserID
        );
        // Comparing the whole list also shows that no second reward was paid.
        Assert.Equal([("league_bronze_chest", 5L)], chests);

        driver.Click("Leaderboard/close");
        // Closing the leaderboard brings the strip back.
        driver.Find<UILobbyRanking>();
        // Two hours after the end the next season is running, and the player begins it in division
        // 1.
        driver.Clock.Advance(TimeSpan.FromHours(2));
        driver.WaitFor(() => league.TournamentState.GetValue().state == (uint)Const.TournamentState.BEGIN);
        Assert.Equal(1u, league.TournamentState.GetValue().division);
    }

    /// <summary>
    /// In the first three cases the content is no taller than the view, so there is nothing to
    /// scroll and the scroll range is zero or negative; the answer must then be 0. With content 600
    /// in a view of 200, the first row gives 1, the top, and the last gives 0, the bottom.
    /// </summary>
    [Theory]
    [InlineData(0, 300, 56, 0, 0f)]
    [InlineData(0, 300, 56, 300, 0f)]
    [InlineData(0, 300, 56, 200, 0f)]
    [InlineData(0, 200, 56, 600, 1f)]
    [InlineData(3, 200, 56, 600, 0.7225f)]
    [InlineData(12, 200, 56, 600, 0f)]
    public void TheRegisteredListScrollsToThePlayerAndNeverDividesByZero(
        int at,
        float view,
        float row,
        float content,
        float expected
    )
    {
        // Ids run from 1, so the player at index 3 has id 4, which is why at + 1 is passed on.
        TournamentLeaderBoardEntry[] board =
        [
            .. Enumerable.Range(0, 13).Select(i => new TournamentLeaderBoardEntry((uint)i + 1, 0, 0)),
        ];
        var position = UITourRegistered.Position(board, at + 1, view, row, content);
        Assert.Equal(expected, position, 3);
    }

    [Fact]
    public void APageSharesThePlaceOfEqualScoresAndFillsMissingPlaces()
    {
        var board = new LobbyLeaderBoard.LeaderBoardData();
        // Places count from 0. Places 0 and 1 tie, 2 to 9 are missing, 10 and 11 tie, and 12
        // stands alone.
        foreach (var (place, score) in new[] { (0u, 950ul), (1u, 950ul), (10u, 900ul), (11u, 900ul), (12u, 800ul) })
            board.entries[place] = new(place, 100 + place, score);
        var page = LeaderboardPanel.Page(board, 0, shared: true);
        // A page has its 50 rows even though five entries are known.
        Assert.Equal(50, page.Count);
        Assert.Equal([0u, 0u, 2u], page.Take(3).Select(row => row.rank));
        // A tie uses up its places: two players share 10, and the next one is 12, not 11.
        Assert.Equal([10u, 10u, 12u], page.Skip(10).Take(3).Select(row => row.rank));
        // A filled-in row keeps its own place but carries user id 0.
        Assert.Equal(0u, page[2].user_id);
        Assert.Equal([0u, 1u], LeaderboardPanel.Page(board, 0, shared: false).Take(2).Select(row => row.rank));
    }

    [Fact]
    public void TheTournamentWindowsShowWhatTheyAreGivenAndTheirButtonsAsk()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        var offer = UITourNotRegistered.Create(3600, 500, 2, 0);
        Assert.False(offer.CanRegister);
        offer.Close();
        // Gives the closed window time to go before the next one opens.
        driver.Run(1);
        // Read after signing in, as the list below must contain this player's id.
        var me = (uint)driver.Game._UserID;
        var entry = UITourRegistered.Create(3600, 20_000, 3, 0, 1, 0, [new(9, 30_000, 0), new(me, 20_000, 0)]);
        Assert.True(entry.CanJoin && entry.ShowsList);
        Assert.Equal(2, entry.Rows.Count());
        // The player is second of two, so the highlight belongs on the last row.
        Assert.True(entry.Rows.Last().Find("Highlight")!.Active);
        entry.Close();
        driver.Run(1);
        var empty = UITourRegistered.Create(3600, 20_000, 0, 0, 0, 0, []);
        driver.Run(0.5);
        // Both must be false: with nothing to join and no entries, neither the button nor the list
        // is offered.
        Assert.False(empty.CanJoin || empty.ShowsList);
    }
}
