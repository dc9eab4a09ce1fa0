using Cardvale.Gallery;
using Cardvale.Protocol;

namespace Cardvale.Journeys.Tests;

public sealed class DummyTutorialTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheOfferedTutorialIsPlayedByClicksAndItsEndSendsThePlayerBackToTheLobby()
    {
        driver.StartServer();
        var game = driver.StartAsGuest();
        var lobbies = 0;
        List<int> seatsAtEnd = [];
        // The lobby's scene replaces the tutorial's, so the seats are read as the message comes.
        game.GetReceiver().OnSceneLobby += (_, _) =>
        {
            lobbies++;
            seatsAtEnd = [.. Stage.FindAll<TutorialSeat>().Select(seat => seat.CardCount)];
        };

        // The offer is reached from a button of the lobby's kind, once the start chips are taken.
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        Kit.ScreenCanvas("Lobby", SortingLayer.Default, Kit.PlainButton("tutorial").With<JoinTutorialButton>())
            .SetParent(null);
        driver.Click("tutorial");
        driver.Click("TutorialConfirm/tutorial_confirm_ok");
        driver.WaitFor(() => Stage.SceneName == "DummyTutorial", 10, "the tutorial");
        DummyExtrasShots.PlayTutorial(driver);

        driver.WaitFor(() => lobbies == 1, 10, "the lobby scene message");
        Assert.True(CheckTutorial.IsDummyPlayed);
        Assert.Equal([0, 7, 4, 4], seatsAtEnd);
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void LeavingEarlySendsThePlayerBackWithoutMarkingTheTutorialPlayed()
    {
        driver.StartServer();
        var game = driver.StartAsGuest();
        var lobbies = 0;
        game.GetReceiver().OnSceneLobby += (_, _) => lobbies++;
        game.EnterDummyTutorial();
        driver.Click("Step0/Next");

        driver.Click("GameTopSection/Leave");
        driver.WaitFor(() => lobbies == 1, 10, "the lobby scene message");
        Assert.False(CheckTutorial.IsDummyPlayed);
    }
}
