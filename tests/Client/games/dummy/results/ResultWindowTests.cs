/*
 * Plays a one-round Dummy game against the local server and checks that both result windows show
 * what the server sent. Handlers on the room's listener keep the two result messages, which are
 * compared with the texts on screen. The round's window must be left by Continue before the game's
 * window can be read, and leaving that one must bring the lobby.
 */
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

public sealed class ResultWindowTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void AGamePlayedOnTheServerEndsInItsRoundAndGameResultsWithTheServersScoresAndChips()
    {
        driver.StartServer();
        var game = driver.StartAsGuest();
        RoundResult? round = null;
        RoomResult? final = null;
        var lobbies = 0;
        game.GetReceiver().OnSceneLobby += (_, _) => lobbies++;
        NetworkHelper.SendGetStartChip();
        driver.Run(1);
        NetworkHelper.SendDummyFindRoom((uint)Const.DummyEndPoint.ONE_ROUND, 0, 1, 0);
        driver.WaitFor(() => game.DummyRoom is not null, 30, "a Dummy room");
        var room = game.DummyRoom!;

        // Hooked as soon as the room exists, since a result that arrived earlier would be missed.
        // The test makes no move itself, so the next wait has to span the whole round.
        room.Listener.onRoundEnd += (_, result, _, _) => round = result;
        room.Listener.onRoomResult += result => final = result;
        driver.WaitFor(() => final is not null, 900, "the game's end");

        var board = driver.Find<UIEndRound>();
        driver.WaitFor(board.IsResultShowing, 10, "the way to the game's result");
        Assert.Single(Stage.FindAll<UIEndRound>());
        var rows = Stage.FindAll<ControlEndRound>().ToList();
        var active = room.GetActiveSeat()!;
        Assert.Equal(active.Count(seat => seat), rows.Count);
        var totals = string.Join(" ", VisibleTexts(board.Node));
        foreach (var seat in Enumerable.Range(0, 4).Where(seat => active[seat]))
            Assert.Contains(Helper.GetScoreText(round!.player[seat].round_score), totals);

        driver.Click("EndRound/Continue");
        var result = driver.Find<UIEndGame>();
        driver.Run(1);
        var shown = string.Join(" ", VisibleTexts(result.Node));
        foreach (var seat in Enumerable.Range(0, 4).Where(seat => active[seat]))
            Assert.Contains(Helper.ChipText(final!.real_chip[seat], 4), shown);
        // The seats together may not gain chips: 300, -100, -100, -100 sums to 0 and passes, a sum
        // of 1 fails.
        Assert.InRange(final!.real_chip.Sum(), long.MinValue, 0);

        driver.Click("EndGame/Leave");
        driver.WaitFor(() => lobbies == 1, 30, "the lobby scene message");
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Keeps to texts inside the given window, so a matching number elsewhere on screen cannot
    /// satisfy a check.
    /// </summary>
    IEnumerable<string> VisibleTexts(Node under) =>
        driver.VisibleTexts().Where(text => text.Node.IsWithin(under)).Select(text => text.Value);
}
