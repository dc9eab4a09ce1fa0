/*
 * Plays the lobby through a Driver against a local server, checking the notice board and the
 * level-up window as the player meets them. The tests begin with EnterAsReturningPlayer, which
 * moves the account past the newcomer's steps before the lobby is examined. Two of them then
 * change something outside the scene, in the preferences or at the server, and call ReenterLobby
 * so that a new SceneLobby picks the change up.
 */
using Cardvale.LocalServer;
using static Cardvale.Client.Kiv;

namespace Cardvale.Client.Tests;

/// <summary>The lobby's notice board and level-up window against the local server.</summary>
public sealed class LobbyPartsJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Me;

    [Fact]
    public void TheNewsButtonOpensTheServersBoardWhosePagesAreReadByClicks()
    {
        EnterAsReturningPlayer();
        driver.WaitFor(() => Notice.Notify.NoticeReady.GetValue() == 3);
        driver.Click("LobbyTopSection/News");
        driver.Find("UINotice");
        driver.Run(1);
        driver.Click("Dots/2");
        driver.Run(3);
        driver.Click("Dots/1");
        driver.Run(3);
        // The first page counts as read once the board has been open a moment, and the two dots
        // turn to the others: 3 - 3 = 0.
        Assert.Equal(0u, Notice.Notify.UnreadTotal.GetValue());
        driver.Click("UINotice/Root/Window/Window/button0");
        driver.WaitGone("UINotice");
    }

    [Fact]
    public void ANewDayOpensTheBoardOnItsOwn()
    {
        EnterAsReturningPlayer();
        // The account was made, and last seen in the lobby, on another day.
        var yesterday = Helper.DayToInt(Time.LocalNow.DateTime.AddDays(-1));
        // Written after the first visit, so that a day stored by that visit is overwritten, and
        // before ReenterLobby, so that the new lobby finds it.
        Preferences.SetInt("first-day", yesterday);
        Preferences.SetInt("last-day-enter-lobby", yesterday);
        ReenterLobby();
        driver.Find("UINotice");
        driver.Run(1);
        driver.Click("UINotice/FreezeGround");
        driver.WaitGone("UINotice");
        // The board was closed on its first page, so 3 - 1 = 2 stay unread.
        Assert.Equal(2u, Notice.Notify.UnreadTotal.GetValue());
    }

    [Fact]
    public void LevelsGainedAtTheServerAreAnnouncedOnTheNextVisitToTheLobby()
    {
        EnterAsReturningPlayer();
        driver.Server.Players.AwardExperience(Me, PlayedGames.Dummy, 700);
        driver.WaitFor(() => driver.Game.Level.GetValue() == 5);
        ReenterLobby();
        foreach (var level in (string[])["2", "3", "4", "5"])
        {
            // The gain from one award is announced level by level, so the windows must come in
            // this order.
            driver.WaitFor(() => Announcing() == level, 10, $"the window of level {level}");
            if (level == "5")
                foreach (var feature in (string[])["Pass", "Card collection", "Private rooms"])
                    driver.WaitToSee(feature, 5);
            driver.Click("LevelUpAnnounce/lv_up_ok");
            // Passes as soon as the window starts to close, because Announcing skips closing
            // windows; the next round then waits for its own level.
            driver.WaitFor(() => Announcing() != level, 10, $"the window of level {level} to close");
        }
        driver.WaitGone("LevelUpAnnounce");
    }

    // The level of the window that is open and not closing.
    static string? Announcing() =>
        Stage
            .FindAll<UILvUpAnnounce>()
            .Where(popup => !UIManager.IsClosing(popup.Node))
            .Select(popup => popup.Node.Descendants().First(node => node.Name == "TxtLv").Require<Text>().Value)
            .FirstOrDefault();

    /// <summary>A guest past the newcomer's steps, in the lobby.</summary>
    void EnterAsReturningPlayer()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Server.Players.Save(Me, Me.Account with { UnlockState = LocalServer.UnlockState.Complete });
        // The save happens at the server, so the game's own copy of the state lags behind it.
        driver.WaitFor(() => driver.Game.UnlockState.GetValue() == Const.UnlockState.MAX_STATE);
        driver.WaitFor(Notice.IsReady);
        driver.Run(1);
    }

    /// <summary>The server goes and comes back, and the game takes the player back to the lobby.</summary>
    void ReenterLobby()
    {
        var lobby = driver.Find<SceneLobby>();
        driver.StopServer();
        driver.Run(3);
        driver.StartServer();
        // Both halves are needed: without the check on the old scene, Find could answer with the
        // lobby that is about to go.
        driver.WaitFor(() => !lobby.IsAlive && Stage.Find<SceneLobby>() is not null, 30, "the lobby again");
        driver.Run(1);
    }
}
