/*
 * Crowd writes scores straight into the server's database, so that the place each row must show
 * follows by arithmetic from the player's score. It needs a signed-in guest, whose id it inserts,
 * and runs before the window opens so that the fetched board holds the scores. The tests then
 * click through tabs and pages, wait for the rows and read them, with Shown turning a row's place
 * into text. The tests of the games' column and the hall of fame do without a crowd.
 */
using Cardvale.LocalServer.Competition;

namespace Cardvale.Client.Tests;

/// <summary>The lobby's ranking window, opened and paged by clicks against the local server's boards.</summary>
public sealed class LeaderBoardJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// The season that scores are stored under, worked out from the driver's clock at each use, so
    /// it agrees with the time the server is played at.
    /// </summary>
    long Week => LeagueSeason.At(driver.Clock.GetUtcNow().ToUnixTimeSeconds()).Season;

    /// <summary>Five thousand others, and the player at the given score.</summary>
    void Crowd(long mine)
    {
        var database = driver.Server.Database;
        // One transaction commits the 5,001 inserts together instead of one by one.
        database.Transaction(() =>
        {
            // 7,919 shares no factor with 5,000, so the remainder takes each value from 0 to 4,999
            // once. The scores are therefore 1,000 to 5,000,000 in steps of 1,000, without ties
            // and in scattered order: i = 1 gives 2,920,000. A player's score that ends in 500
            // falls between two of them.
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

    /// <summary>
    /// The first places show an image instead of a number, so an inactive rank text is read as a
    /// medal.
    /// </summary>
    static string Shown(LeaderBoardRankEntry row) => row.rankText.Node.Active ? row.rankText.Value : "medal";

    /// <summary>A row whose trophies are not known leaves their room to the name, which then keeps to one line.</summary>
    [Fact]
    public void AFriendsRowAtFourToThreeShowsThePlayersNameOnOneLine()
    {
        // A 4:3 window, where the row has less width to share than on a wide screen.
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
        // Without a width limit the name takes one line. The same height at the node's real width
        // means that it did not wrap.
        Assert.Equal(name.MeasureAt(float.PositiveInfinity).Y, name.MeasureAt(name.Node.Width).Y, 0.5f);
    }

    [Fact]
    public void PagesOfAFiveThousandBoardShowTheServersPlacesAndTheOwnPlaceOnEach()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // The scores from 4,872,000 to 5,000,000 are better, which makes 129 players and puts the
        // own place at 130.
        Crowd(mine: 4_871_500);
        driver.Click("bottom_menu_leaderboard");
        var window = driver.Find<UILobbyLeaderBoard>();
        driver.WaitFor(() => !window.IsLoading && window.MainList.Rows.Count() >= 10, seconds: 10, "the board");

        for (var page = 0; page < 5; page++)
        {
            driver.Click($"LobbyLeaderBoard/Page{page}");
            // Waiting for the page's start as well as for rows keeps the rows of the previous page
            // from being read.
            driver.WaitFor(() => window.TabStarting == page * 50 && window.MainList.Rows.Any());
            // The list builds its rows as it is scrolled.
            var rows = window.MainList.Rows.ToList();
            // A page holds 50 places, so page 4 starts with number 201; page 0 starts with a
            // medal.
            Assert.Equal(page == 0 ? "medal" : $"{page * 50 + 1}", Shown(rows[0]));
            Assert.Equal("130", Shown(window.SelfEntry));
            Assert.Equal("4,871,500", window.SelfEntry.scoreText.Value);
            Assert.Equal((int)driver.Game._UserID, window.SelfEntry.avatar._UserID);
        }
        var board = driver.Game.LobbyLeaderBoard._DataDict[RankCategory.DUMMY];
        // The five pages add up in one dictionary, whose keys count from zero while the shown
        // places count from one: place 130 is key 129.
        Assert.Equal(Enumerable.Range(0, 250).Select(place => (uint)place), board.entries.Keys.Order());
        Assert.Equal(driver.Game._UserID, board.entries[129].user_id);

        driver.Click("LobbyLeaderBoard/Category1");
        // Crowd fills the first category alone, so the own score in this one is 0.
        driver.WaitFor(() => window.SelfEntry.scoreText.Value == "0");
        Assert.Equal(RankCategory.POKER, window.CurrentCategory);
        driver.Click("LobbyLeaderBoard/close");
        driver.WaitGone("LobbyLeaderBoard");
    }

    /// <summary>
    /// A player with no friends on the board: the places below theirs are rows of nobody, which show their number and
    /// say that nobody holds them, with no medal, face or score of nothing.
    /// </summary>
    [Fact]
    public void PlacesThatNobodyHoldsReadAsOpenWithoutMedalFaceOrScore()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        Crowd(mine: 1_234_500);
        CommandDispatcherStatic.Do("leaderboard 0 200");
        var panel = driver.Find<LeaderboardPanel>();
        driver.WaitFor(() => panel.TopRanks.Rows.Any(), seconds: 10, "the board");
        driver.Click("LeaderboardPanel/FriendTab");
        driver.WaitFor(() => panel.FriendRanks.Rows.Count() > 2, seconds: 10, "the friends' board");

        var rows = panel.FriendRanks.Rows.ToList();
        Assert.False(rows[0].IsOpen);
        Assert.Equal("medal", Shown(rows[0]));
        Assert.Equal("1,234,500", rows[0].scoreText.Value);
        // The player's row is skipped and i starts at zero, so the places checked are 2, 3 and 4.
        foreach (var (row, place) in rows.Skip(1).Take(3).Select((row, i) => (row, i + 2)))
        {
            Assert.True(row.IsOpen);
            Assert.Equal($"{place}", Shown(row));
            // The medal is hidden by a clear colour and not by deactivating its node, so the
            // colour is what tells.
            Assert.Equal(Color.Clear, row.rankImage.Color);
            // The negated "or" demands that both the face and the score are hidden.
            Assert.False(row.avatar.Node.ActiveInHierarchy || row.scoreText.Node.ActiveInHierarchy);
            Assert.Contains(
                row.Node.GetAllInChildren<Text>(),
                text => text.Node.ActiveInHierarchy && text.Value == "No one yet"
            );
        }
        // A pooled row taken again for a player shows the player whole.
        driver.Click("LeaderboardPanel/leaderboard_tab_week");
        driver.WaitFor(() => panel.TopRanks.Rows.First().scoreText.Node.ActiveInHierarchy, seconds: 5, "the week");
        Assert.All(panel.TopRanks.Rows.Take(3), row => Assert.False(row.IsOpen));
    }

    /// <summary>The games' column marks the chosen game only while the week's board of that game is shown.</summary>
    [Fact]
    public void TheGamesColumnMarksItsGameOnlyOnTheWeeksPage()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("bottom_menu_leaderboard");
        var window = driver.Find<UILobbyLeaderBoard>();
        driver.WaitFor(() => !window.IsLoading, seconds: 10, "the board");
        var column = driver.Find("LobbyLeaderBoard/CategoryArea");
        // A button without a Shape gives null and is not counted; the check below makes sure that
        // no button lacks one.
        int Marked() => column.Children.Count(button => button.Get<Shape>()?.Style == Theme.Chosen);

        Assert.Equal(1, Marked());
        Assert.All(
            column.Children,
            button =>
                Assert.True(button.Get<Shape>()?.Style is { } style && (style == Theme.Chosen || style == Theme.Plate))
        );
        foreach (var page in new[] { "leaderboard_tab_friends", "LastWeekTab", "HallOfFameTab" })
        {
            driver.Click($"LobbyLeaderBoard/{page}");
            driver.Run(0.6);
            Assert.Equal(0, Marked());
            // Away from the week's page the chosen game's button has the same 0.9 scale as the
            // others, within a small tolerance.
            Assert.All(column.Children, button => Assert.Equal(0.9f, button.Scale.X, 0.01f));
        }
        driver.Click("LobbyLeaderBoard/leaderboard_tab_week");
        driver.Run(0.6);
        Assert.Equal(1, Marked());
        // The chosen game has outlived the visits to the other pages and gets its mark back.
        Assert.Equal(RankCategory.DUMMY, window.CurrentCategory);
    }

    [Fact]
    public void TheHallOfFameListsTheNewestTournamentFirstAndAPlaceThatNobodyHoldsAsAnEmptySeat()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("bottom_menu_leaderboard");
        driver.WaitFor(() => !driver.Find<UILobbyLeaderBoard>().IsLoading, seconds: 10, "the boards");
        driver.Click("LobbyLeaderBoard/HallOfFameTab");
        var hall = driver.Find<HallOfFame>();
        driver.WaitFor(() => hall.Filtered.Count > 0, seconds: 10, "the hall of fame");

        Assert.Equal(["2026-03-solo", "2026-02-solo", "2026-01-solo"], hall.Filtered);
        // Two places have winners; the third shows the localised text for no data, and its seat is
        // marked as empty.
        Assert.Equal(["User #9000009", "User #9000031", Localization.Get("no_data")], hall.Names);
        Assert.Equal([true, true, false], hall.Users.Select(user => user.Node.ActiveInHierarchy));
        Assert.Equal([false, false, true], Seats());

        driver.Click("HallOfFame/hall_of_fame_club");
        Assert.Equal(["2026-02-club", "2026-01-club"], hall.Filtered);
        Assert.Equal(["Club #1", "Club #3", Localization.Get("no_data")], hall.Names);
        Assert.Equal([true, true, false], hall.Clubs.Select(club => club.Node.ActiveInHierarchy));
        // Winners of the solo tournaments must be gone once the clubs are shown in the same
        // places.
        Assert.All(hall.Users, user => Assert.False(user.Node.ActiveInHierarchy));
        Assert.Equal([false, false, true], Seats());

        // The query is evaluated when the assertion enumerates it, so each call reads the tab
        // shown at that moment.
        IEnumerable<bool> Seats() =>
            Enumerable
                .Range(1, 3)
                .Select(place => driver.Find($"HallOfFame/Place{place}").Find("Winner/Nobody")!.ActiveInHierarchy);
    }

    [Fact]
    public void AnOwnPlaceFarDownSaysSoAndTheExpiredBoardClosesTheWindow()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        // The 300 scores from 4,701,000 upwards are better, so the player is at place 301, beyond
        // the 250 that the pages cover.
        Crowd(mine: 4_700_500);
        driver.Click("bottom_menu_leaderboard");
        var window = driver.Find<UILobbyLeaderBoard>();
        driver.WaitFor(() => Shown(window.SelfEntry) == "250+", seconds: 10, "the own place");

        // A score of 1 is below the crowd's lowest of 1,000. It puts the player last and shows at
        // the second opening, when the board is fetched anew.
        driver.Server.Database.Execute(
            "UPDATE leaderboard_scores SET value = 1 WHERE user_id = ?1",
            driver.Game._UserID
        );
        // One-second frames let the board's validity run out quickly; the normal rate is restored
        // before the clicks.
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
