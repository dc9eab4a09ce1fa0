using System.Globalization;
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
        int[] cardCounts = [];
        HashSet<(string Clip, bool OnMusicBus)> heard = [];
        Stage.Host.Mixer.Played += (clip, bus) => heard.Add((clip.Name, bus == Stage.Host.Mixer.Music));
        game.GetReceiver().OnSceneLobby += (_, _) =>
        {
            lobbies++;
            cardCounts = [.. Stage.FindAll<TutorialSeat>().Select(seat => seat.CardCount)];
        };

        // A newcomer's quick join offers the tutorial.
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        driver.Click("QuickJoin");
        driver.Click("TutorialConfirm/tutorial_confirm_ok");
        driver.WaitFor(() => Stage.SceneName == "DummyTutorial", 10, "the tutorial");
        var pointed = 0;
        DummyExtrasShots.PlayTutorial(driver, step => pointed += HandLeavesTheWordsInSight(step));

        driver.WaitFor(() => lobbies == 1, 10, "the lobby scene message");
        Assert.True(pointed > 5, $"The hand pointed at words {pointed} times.");
        Assert.True(CheckTutorial.IsDummyPlayed);
        Assert.Equal([0, 7, 4, 4], cardCounts);
        // The table's music, the turns, the cards that fly, a first meld and a lay-off, the brooch and the knock.
        Assert.Equivalent(
            new HashSet<(string, bool)>
            {
                ("bgm_room", true),
                ("bgm_lobby", true),
                ("btn_click", false),
                ("card_select", false),
                ("alert_1", false),
                ("alert_2", false),
                ("card_draw_discard", false),
                ("card_first_meld", false),
                ("card_layoff", false),
                ("special_badge", false),
                ("discard_knock_2", false),
            },
            heard,
            strict: true
        );
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The step's tapping hand, which hangs below its fingertip, or above it where it reaches down from over a button at
    /// the screen's foot, stands beside the words on what it points at or over them, not across them.
    /// </summary>
    int HandLeavesTheWordsInSight(int step)
    {
        driver.Run(0.2);
        var seen = 0;
        foreach (var marker in driver.FindAll(TutorialStep.HandName))
        {
            var hand = marker.GetChild(1).WorldRect;
            var own = marker.GetAllInChildren<Text>().ToHashSet();
            foreach (var words in marker.Parent!.GetAllInChildren<Text>())
                if (words.Node.ActiveInHierarchy && words.PlainText.Trim() != "" && !own.Contains(words))
                {
                    seen++;
                    var area = words.LinesArea;
                    var (low, high) = (words.Node.ToWorld(area.Min), words.Node.ToWorld(area.Max));
                    var across = Math.Min(hand.Max.X, high.X) - Math.Max(hand.Min.X, low.X);
                    var over = hand.Min.Y >= high.Y - 4 * Screen.WorldPerUnit;
                    Assert.True(
                        across < (high.X - low.X) / 5 || over,
                        $"At step {step} the hand stands across \"{words.PlainText}\" on {marker.Parent.Path}."
                    );
                }
        }
        return seen;
    }

    [Fact]
    public void LeavingEarlySendsThePlayerBackWithoutMarkingTheTutorialPlayed()
    {
        var (_, lobbies) = PastTheTutorialsFirstStep();

        driver.Click("GameTopSection/Leave");
        driver.WaitFor(() => lobbies() == 1, 10, "the lobby scene message");
        Assert.False(CheckTutorial.IsDummyPlayed);
    }

    /// <summary>
    /// The tutorial plays on the client alone, so a connection given up meanwhile goes unnoticed until the player
    /// leaves: the leave, which only the server can answer, tells the loss and leads back through it.
    /// </summary>
    [Fact]
    public void LeavingWithoutAConnectionTellsTheLossAndLeadsBackToTheLobby()
    {
        var (game, lobbies) = PastTheTutorialsFirstStep();
        game.CleanupConnector();
        Assert.False(NetworkHelper.IsConnected);

        driver.Click("GameTopSection/Leave");
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => lobbies() == 1, 20, "the lobby scene message after connecting again");
        Assert.Equal("Lobby", Stage.SceneName);
        Assert.False(CheckTutorial.IsDummyPlayed);
    }

    [Fact]
    public void LeavingTheTutorialWhileASeatIsKeptGoesBackToTheTable()
    {
        driver.StartServer();
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        NetworkHelper.SendDummyFindRoom(0, 0, 0, 0);
        driver.WaitFor(() => Stage.SceneName == "Game", 60, "the table");
        // The offer's OK, from a window left open as the seat was taken.
        game.EnterDummyTutorial();
        driver.Click("Step0/Next");

        driver.Click("GameTopSection/Leave");
        driver.WaitFor(() => Stage.SceneName == "Game", 10, "the table again");
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
    }

    [Fact]
    public void ThePilesTapTakesTheCardsAboveAndTheStepEndsOnlyOnTheAskedSet()
    {
        Game.Create();
        Stage.LoadScene("DummyTutorial");
        driver.Tick();
        DummyExtrasShots.PlayTutorial(driver, until: 42);
        var scene = driver.Find<SceneDummyTutorial>();
        Assert.Equal(
            18,
            int.Parse(driver.Find("Stock/Badge/Text").Require<Text>().Value, CultureInfo.InvariantCulture)
        );

        driver.Click("Discard/42");
        Assert.Equal(["42", "39", "49"], Selected());
        Assert.Equal(43, scene.CurrentStep);

        // Letting go goes in pile order, so the asked pair is left when the five goes.
        driver.Click("Discard/39");
        Assert.Equal(44, scene.CurrentStep);
    }

    static IEnumerable<string> Selected() =>
        Stage
            .Find("SceneController/Felt/Discard")!
            .Children.Where(card => card.Tag == CardObject.SelectedTag)
            .Select(card => card.Name);

    /// <summary>A guest in the tutorial past its first step, and a count of the lobby scenes that reach the game.</summary>
    (Game Game, Func<int> Lobbies) PastTheTutorialsFirstStep()
    {
        driver.StartServer();
        var game = driver.StartAsGuest();
        var lobbies = 0;
        game.GetReceiver().OnSceneLobby += (_, _) => lobbies++;
        game.EnterDummyTutorial();
        driver.Click("Step0/Next");
        return (game, () => lobbies);
    }
}
