/*
 * Plays duel rounds with Paper each time until a win, a loss and a draw have all been pictured, or
 * 30 rounds have passed. MyDiff reads each outcome from the server's table while the reveal is on
 * screen. The last outcome then decides which hands and message the closing box shows.
 */
namespace Cardvale.Gallery;

/// <summary>The duel: choosing, the picks, each reveal, the seats' results, and the message box with two hands.</summary>
static class RpsShots
{
    /// <summary>
    /// Diffs is read at the player's index in Lineup, so the two must share one order. Single needs
    /// exactly one duel table, and a player not in the line-up gives index -1, which throws.
    /// </summary>
    static long MyDiff(Driver driver)
    {
        var table = driver.Server.Tables.All.OfType<Cardvale.LocalServer.Rps.RpsTable>().Single();
        return table.Diffs[table.Lineup.ToList().FindIndex(player => player.Id == driver.Game._UserID)];
    }

    [Shoot]
    static void Duel(Driver driver)
    {
        driver.StartWithChips();
        NetworkHelper.SendRPSJoin(0, 0);
        var scene = driver.Find<SceneRPSGame>(seconds: 60);
        driver.WaitFor(() => scene._Bar.Shown == RPSCommandBar.Phase.READY, seconds: 60);
        driver.Snap("rps-choose", settle: 0.5);
        var shown = new HashSet<string>();
        var last = "draw";
        for (var round = 0; shown.Count < 3 && round < 30; round++)
        {
            driver.WaitFor(() => scene._Bar.Shown == RPSCommandBar.Phase.READY, seconds: 60);
            driver.Click("Paper");
            if (round == 0)
                driver.Snap("rps-picked", settle: 0.2);
            driver.WaitFor(() => driver.Has("FAnimOverlay"), seconds: 60);
            // Sign drops the amount: 500 becomes 1 and "win", -500 becomes -1 and "lose", and 0
            // falls to "draw".
            var outcome = Math.Sign(MyDiff(driver)) switch
            {
                1 => "win",
                -1 => "lose",
                _ => "draw",
            };
            last = outcome;
            // Add returns false for an outcome already in the set, so each is snapped only once.
            if (shown.Add(outcome))
                driver.Snap($"rps-reveal-{outcome}", settle: 1);
            // The overlay has to go first, or the next round's wait for it could be met by this
            // one.
            driver.WaitFor(() => !driver.Has("FAnimOverlay"), seconds: 60);
            if (round == 0)
                driver.Snap("rps-result", settle: 0.5);
        }
        // The box tells the table's last round as it went: the player's paper against the face that gave its outcome.
        var (result, theirs) = last switch
        {
            "win" => (RockPaperScissor.Result.WIN, RockPaperScissor.FaceRPS.ROCK),
            "lose" => (RockPaperScissor.Result.LOSE, RockPaperScissor.FaceRPS.SCISSOR),
            _ => (RockPaperScissor.Result.DRAW, RockPaperScissor.FaceRPS.PAPER),
        };
        var box = UIRPSMSGBox.Create();
        box.Setup(
            result,
            RockPaperScissor.FaceRPS.PAPER,
            theirs,
            new()
            {
                title = "msg_box_notice_title",
                message = $"rps_result_{last}",
                isCode = true,
            }
        );
        driver.Snap("rps-message-box", settle: 0.5);
    }
}
