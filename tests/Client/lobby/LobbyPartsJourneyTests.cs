using Cardvale.LocalServer;
using static Cardvale.Client.Kiv;

namespace Cardvale.Client.Tests;

/// <summary>The lobby's notice board and level-up window against the local server.</summary>
public sealed class LobbyPartsJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    [Fact]
    public void ANewDayOpensTheServersBoardAndALevelUpShowsWhatItOpens()
    {
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        driver.Server.Players.Save(Me, Me.Account with { UnlockState = LocalServer.UnlockState.Complete });
        driver.WaitFor(() => driver.Game.UnlockState.GetValue() == Const.UnlockState.MAX_STATE);
        driver.WaitFor(Notice.IsReady);

        // A returning player: the account was made, and last seen in the lobby, on another day.
        var yesterday = Helper.DayToInt(Time.LocalNow.DateTime.AddDays(-1));
        Preferences.SetInt("first-day", yesterday);
        Preferences.SetInt("last-day-enter-lobby", yesterday);
        LobbyNotificationV2.Create();
        driver.Find("UINotice");
        driver.Run(1);
        driver.Click("Dots/1");
        driver.Run(3);
        Assert.Equal(1u, Notice.Notify.UnreadTotal.GetValue());
        driver.Click("UINotice/FreezeGround");
        driver.WaitGone("UINotice");

        driver.Server.Players.AwardExperience(Me, PlayedGames.Dummy, 700);
        driver.WaitFor(() => driver.Game.Level.GetValue() == 5);
        UILvUpAnnounce.Create(driver.Game.Level);
        driver.WaitToSee("Private rooms");
        driver.Click("LevelUpAnnounce/lv_up_ok");
        driver.WaitGone("LevelUpAnnounce");
    }
}
