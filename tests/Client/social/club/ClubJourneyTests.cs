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
        driver.WaitFor(() => game.ClubSearchCache.GetData().Count >= 6);
        driver.Type("Directory/club_search", "night");
        driver.WaitFor(() => driver.FindAll("Directory/Content").Single().ChildCount == 1);
        var id = game.ClubSearchCache.GetKeyword("night")[0].club_id;
        driver.Click($"Directory/Content/{id}");
        driver.WaitFor(() => window.Page.ClubId == id && window.Page.Shown.Count() == 6);

        driver.Click("ClubPage/Join");
        driver.WaitFor(() => game._ClubID == id);
        driver.WaitFor(() => window.Page.Shown.Count() == 7);
        Assert.Contains(game._UserID, window.Page.Shown);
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
        driver.Click("CreateClub/club_symbol/Next");
        driver.Click("CreateClub/create");
        driver.WaitFor(() => game._ClubID != 0 && game._ClubID != id);
        driver.WaitFor(() =>
            game.UserCache.ClubInfo.TryGetValue(game._ClubID, out var info) && info.club_name == "<b>Lanterns</b>"
        );
        driver.WaitFor(() => game.Chip.GetValue() == chips - 50_000);
        Assert.Equal(
            (2u, 1u),
            (game.UserCache.ClubInfo.Get()[game._ClubID].pic, game.UserCache.ClubInfo.Get()[game._ClubID].bg)
        );
    }
}
