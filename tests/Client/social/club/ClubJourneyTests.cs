namespace Cardvale.Client.Tests;

/// <summary>A player finds, joins, writes in, leaves and founds a club through the local server.</summary>
public sealed class ClubJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void APlayerFindsAClubJoinsItWritesThereLeavesAndFoundsAnother()
    {
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var window = UIClub.Create();
        driver.Find("ClubPage/NoClub/Create");
        driver.Click("club_tab_directory");
        var directory = driver.Find<ClubList>();
        // The directory opens on the clubs ranked by chips, with a notice in place of an own club.
        driver.WaitFor(() => directory.Rows.Count() >= 6);
        Assert.Equal(ClubList.ShowingMode.LEADERBOARD, directory.Mode);
        Assert.All(directory.Rows.Take(3), row => Assert.True(row.ShowsMedal));
        Assert.Equal(["4", "5"], directory.Rows.Skip(3).Take(2).Select(row => row.Rank));
        var ranking = directory.Rows.ToDictionary(row => row.ClubId, row => (row.Rank, row.Score));
        Assert.True(driver.Find("Directory/SelfBlock").ActiveInHierarchy);
        Assert.False(directory.TitlesSelf);
        // The search asks for the clubs' names first, and runs again when they come.
        Assert.Empty(game.ClubSearchCache.GetData());
        driver.Type("Directory/club_search", "night");
        driver.Click("Directory/Search");
        driver.WaitFor(() => game.ClubSearchCache.GetData().Count >= 6);
        var id = game.ClubSearchCache.GetKeyword("night")[0].club_id;
        driver.WaitFor(() => directory.Rows.Select(row => row.ClubId).SequenceEqual([id]));
        Assert.Equal($"#{id}", directory.Rows.Single().Rank);

        // Its emblem opens the club, where the player asks to join; the club window follows.
        driver.Click($"Directory/Content/{id}/ClubAvatar");
        var popup = driver.Find<ClubPopup>();
        driver.WaitFor(() => popup.Page.ClubId == id && popup.Page.Shown.Count() == 6);
        driver.Click("ClubPopup/Join");
        driver.WaitFor(() => game._ClubID == id);
        driver.WaitFor(() => window.Page.Shown.Count() == 7);
        popup.Close();
        driver.Run(1);
        Assert.Contains(game._UserID, window.Page.Shown);
        driver.Click("club_tab_club");
        driver.Click("club_tab_directory");
        driver.WaitFor(() => directory.Self.Node.ActiveInHierarchy && directory.Self.ClubId == id);
        // The own club's row tells its place and its chips as the ranking does.
        driver.WaitFor(() => (directory.Self.Rank, directory.Self.Score) == ranking[id]);
        // It is told apart from the same club's row in the ranking above it.
        Assert.True(directory.TitlesSelf);
        driver.Click("club_tab_club");
        driver.Click("ClubPage/club_chat");
        driver.WaitFor(() => driver.Find<UISocial>().Chat.OpenType == UIExtendChat.ChatType.CLUB);
        driver.Type("Conversation/chat_hint", "สวัสดีชาวคลับ");
        driver.Click("Conversation/Send");
        driver.WaitFor(() => game.MessageCache.GetMessageListFronTarget(UIExtendChat.ChatType.CLUB, id).Count == 1);
        driver.Find<UISocial>().Close();
        driver.Run(1);

        driver.Click("ClubPage/Leave");
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => game._ClubID == 0);
        var chips = game.Chip.GetValue();
        driver.Click("club_tab_club");
        driver.Click("ClubPage/NoClub/Create");
        driver.Type("CreateClub/club_name_hint", "<b>Lanterns</b>");
        driver.Click("CreateClub/create_chips");
        driver.WaitToSee("create_club_warn_name_len");
        driver.Click("MSGBox/ok");
        driver.Type("CreateClub/club_name_hint", "  Lanterns ของเรา ");
        driver.Click("CreateClub/Symbols/2");
        driver.Click("CreateClub/create_chips");
        driver.Click("MSGBox/ok");
        driver.WaitToSee("create_club_warn_status_len");
        driver.Click("MSGBox/ok");
        driver.Type("CreateClub/club_status_hint", "Night owls");
        driver.Click("CreateClub/create_chips");
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => game._ClubID != 0 && game._ClubID != id);
        driver.WaitFor(() =>
            game.UserCache.ClubInfo.TryGetValue(game._ClubID, out var info) && info.club_name == "Lanterns ของเรา"
        );
        driver.WaitFor(() => game.Chip.GetValue() == chips - 50_000);
        Assert.Equal(
            (2u, 1u),
            (game.UserCache.ClubInfo.Get()[game._ClubID].pic, game.UserCache.ClubInfo.Get()[game._ClubID].bg)
        );
    }
}
