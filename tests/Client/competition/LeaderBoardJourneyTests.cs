using Cardvale.LocalServer.Competition;

namespace Cardvale.Client.Tests;

/// <summary>The lobby's ranking window, opened and paged by clicks against the local server's boards.</summary>
public sealed class LeaderBoardJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    long Week => LeagueSeason.At(driver.Clock.GetUtcNow().ToUnixTimeSeconds()).Season;

    /// <summary>Five thousand others, and the player at the given score.</summary>
    void Crowd(long mine)
    {
        var database = driver.Server.Database;
        database.Transaction(() =>
        {
            for (var i = 0; i < 5_000; i++)
                database.Execute(
                    "INSERT INTO leaderboard_scores VALUES (?1, 0, ?2, ?3)",
                    Week,
                    5_000_000 + i,
                    (i * 7_919 % 5_000 + 1) * 1_000
                );
            database.Execute("INSERT INTO leaderboard_scores VALUES (?1, 0, ?2, ?3)", Week, driver.Game._UserID, mine);
        });
    }

    static string Shown(LeaderBoardRankEntry row) => row.rankText.Node.Active ? row.rankText.Value : "medal";

    /// <summary>A row whose trophies are not known leaves their room to the name, which then keeps to one line.</summary>
    [Fact]
    public void AFriendsRowAtFourToThreeShowsThePlayersNameOnOneLine()
    {
        driver.Pixels = new(1024, 768);
        driver.StartAsGuest();
        driver.TakeStartChips();
        Crowd(mine: 1_234_500);
        driver.Click("bottom_menu_leaderboard");
        var window = driver.Find<UILobbyLeaderBoard>();
        driver.WaitFor(() => !window.IsLoading, seconds: 10, "the board");
        driver.Click("LobbyLeaderBoard/leaderboard_tab_friends");
        driver.WaitFor(() => window.FriendList.Rows.Any(), seconds: 10, "the friends' board");
        driver.Run(1);

        var row = window.FriendList.Rows.First();
        var name = row
            .Node.GetAllInChildren<Text>()
            .Single(text => text.Value == driver.Server.Players.Find(driver.Game._UserID)!.Name);
        Assert.Equal(name.MeasureAt(float.PositiveInfinity).Y, name.MeasureAt(name.Node.Width).Y, 0.5f);
    }

    [Fact]
    public void PagesOfAFiveThousandBoardShowTheServersPlacesAndTheOwnPlaceOnEach()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Crowd(mine: 4_871_500);
        driver.Click("bottom_menu_leaderboard");
        var window = driver.Find<UILobbyLeaderBoard>();
        driver.WaitFor(() => !window.IsLoading && window.MainList.Rows.Count() >= 10, seconds: 10, "the board");

        for (var page = 0; page < 5; page++)
        {
            driver.Click($"LobbyLeaderBoard/Page{page}");
            driver.WaitFor(() => window.TabStarting == page * 50 && window.MainList.Rows.Any());
            // The list builds its rows as it is scrolled.
            var rows = window.MainList.Rows.ToList();
            Assert.Equal(page == 0 ? "medal" : $"{page * 50 + 1}", Shown(rows[0]));
            Assert.Equal("130", Shown(window.SelfEntry));
            Assert.Equal("4,871,500", window.SelfEntry.scoreText.Value);
            Assert.Equal((int)driver.Game._UserID, window.SelfEntry.avatar._UserID);
        }
        var board = driver.Game.LobbyLeaderBoard._DataDict[RankCategory.DUMMY];
        Assert.Equal(Enumerable.Range(0, 250).Select(place => (uint)place), board.entries.Keys.Order());
        Assert.Equal(driver.Game._UserID, board.entries[129].user_id);

        driver.Click("LobbyLeaderBoard/Category1");
        driver.WaitFor(() => window.SelfEntry.scoreText.Value == "0");
        Assert.Equal(RankCategory.POKER, window.CurrentCategory);
        driver.Click("LobbyLeaderBoard/close");
        driver.WaitGone("LobbyLeaderBoard");
    }

    [Fact]
    public void AnOwnPlaceFarDownSaysSoAndTheExpiredBoardClosesTheWindow()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Crowd(mine: 4_700_500);
        driver.Click("bottom_menu_leaderboard");
        var window = driver.Find<UILobbyLeaderBoard>();
        driver.WaitFor(() => Shown(window.SelfEntry) == "250+", seconds: 10, "the own place");

        driver.Server.Database.Execute(
            "UPDATE leaderboard_scores SET value = 1 WHERE user_id = ?1",
            driver.Game._UserID
        );
        driver.FrameSeconds = 1;
        driver.WaitToSee("leaderboard_session_expired", seconds: 4 * Leaderboards.Validity);
        driver.FrameSeconds = 1 / 60.0;
        driver.Click("LobbyLeaderBoard/Page1");
        driver.Click("MSGBox/ok");
        driver.WaitGone("LobbyLeaderBoard");

        driver.Click("bottom_menu_leaderboard");
        window = driver.Find<UILobbyLeaderBoard>();
        driver.WaitFor(() => Shown(window.SelfEntry) == "???", seconds: 10, "the unranked place");
    }
}
