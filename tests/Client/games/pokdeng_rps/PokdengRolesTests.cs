/*
 * Drives the Pokdeng table by clicks through the client, against a server started in the test with
 * a set seed and frame length. PlayEveryRole holds the long scenario and takes its driver and
 * player from the caller, which must have sat the player down first. The other two tests start at
 * a fresh table: one walks the bet stepper to its upper end, the other cuts the connection in
 * mid-round and compares the cards before and after. Waits on a button or on the room's data come
 * before the steps that depend on them.
 */
namespace Cardvale.Client.Tests;

/// <summary>The Pokdeng table's other ways to sit: dealing, standing up to watch, asking for a seat, and a cut line.</summary>
public class PokdengRolesTests
{
    [Fact]
    public void APlayerDealsStandsUpWatchesAsksForASeatAndLetsTheClockRunOut()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 3 });
        var player = new PokdengPlayer(driver, 3);
        player.SitDownFromLobby();
        PlayEveryRole(driver, player, rounds: 6);
    }

    /// <summary>Plays that many rounds, some as the dealer, one or two watching, and one letting every clock run out.</summary>
    internal static void PlayEveryRole(Driver driver, PokdengPlayer player, int rounds)
    {
        // The targets given to Play are totals counted from here: with 6 rounds they are start +
        // 1, then start + 3 as the dealer, and start + 6 at the end.
        var start = player.Rounds;
        player.Play(rounds: start + 1);
        driver.WaitFor(() => driver.CanClick("ButtonBeDealer"), seconds: 60);
        driver.Click("ButtonBeDealer");
        driver.Click("UsersMSGBox/ok");
        // Position 0 is the dealer's. The pattern is also false while the room data is null, so
        // the wait simply goes on until there is some.
        driver.WaitFor(() => PokdengRoom.Current!.GetRoomData() is { myPos: 0 }, seconds: 120, what: "the bank");
        Assert.True(Stage.Find<ScenePokdengGame>()!.IsDealer());
        Assert.False(driver.CanClick("ButtonBet"));
        player.Play(rounds: start + Math.Max(3, rounds / 3));

        driver.Click("GameTopSection/Stand");
        driver.WaitFor(() => driver.CanClick("ButtonReqSit"), seconds: 120, what: "the watcher's bar");
        Assert.True(Stage.Find<ScenePokdengGame>()!.IsObserver());
        Assert.False(driver.Sees("pokdeng_action_stand_up"));
        // Asks, takes it back and asks again; the last request has to stand, or the wait for a
        // position above 0 would time out.
        driver.Click("ButtonReqSit");
        driver.Click("ButtonReqCancelSit");
        driver.Click("ButtonReqSit");
        driver.WaitFor(() => PokdengRoom.Current!.GetRoomData() is { myPos: > 0 }, seconds: 120, what: "a seat");

        player.Idle = true;
        player.Play(rounds: player.Rounds + 1);
        // Read from the server's table and not from the screen: a player who lets the clock run
        // out is still in the lineup, with a bet of 0.
        Assert.Contains(
            player.ServerTable.Lineup,
            position => position.UserId == driver.Game._UserID && position.Bet == 0
        );
        player.Idle = false;
        player.Play(rounds: start + rounds);
    }

    [Fact]
    public void TheBetSteppersShowWhereTheyCanStepNoFurther()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 5 });
        new PokdengPlayer(driver, 5).SitDownFromLobby();
        driver.WaitFor(() => driver.CanClick("ButtonBet"), seconds: 60);
        Assert.False(driver.CanClick("BetPanel/minus"));

        var steps = 0;
        // The limit of 200 clicks ends the loop even if the plus button stays clickable.
        for (; driver.CanClick("BetPanel/plus") && steps < 200; steps++)
            driver.Click("BetPanel/plus");
        var room = PokdengRoom.Current!;
        var (step, settings) = ((ulong)driver.Find<PokdengCommandBar>()._BetBar.Value, room.GetSettings());
        // The last step is the table's most, or the most that a fifth of the chips at the table pays for.
        Assert.True(steps > 0);
        // The bar starts at 1, so 4 clicks leave it at 5.
        Assert.Equal((ulong)steps + 1, step);
        // The bar counts in smallest bets. With a smallest bet of 100 and 4,000 chips it would
        // stop at 8, since 5 * 100 * 9 is 4,500, more than the chips.
        Assert.True(
            step == settings.max_bet / settings.min_bet || 5 * settings.min_bet * (step + 1) > room.GetAvailChip()
        );
        Assert.True(driver.CanClick("BetPanel/minus"));
    }

    [Fact]
    public void ACutConnectionComesBackToTheSameRoundWithTheSameCards()
    {
        using var driver = new Driver { FrameSeconds = 0.05 };
        driver.StartServer(options => options with { Seed = 4 });
        var player = new PokdengPlayer(driver, 4);
        player.SitDownFromLobby();
        driver.WaitFor(() => driver.CanClick("ButtonBet"), seconds: 60);
        driver.Click("ButtonBet");
        driver.WaitFor(() => driver.CanClick("ButtonDraw"), seconds: 120, what: "the player's turn");
        var before = PokdengRoom.Current!;
        // ToArray copies the cards, so nothing that later happens to the old room's list can
        // change what is expected.
        var cards = before.GetRoomData()!.players[before.GetRoomData()!.myPos].cards!.ToArray();

        driver.Game.DropConnection();
        // Current may be null while the client reconnects, hence the pattern in place of a "!".
        // Comparing with the old room keeps the wait from ending on the one that was cut.
        driver.WaitFor(() => PokdengRoom.Current is { } room && room != before && room.GetRoomData() is { myPos: > 0 });
        var scene = driver.Find<ScenePokdengGame>();
        driver.WaitFor(
            () =>
                !scene.IsBusy
                && scene.GetSeatsManager().GetSeatFromPos((uint)PokdengRoom.Current!.GetRoomData()!.myPos)!.Cards.Count
                    == cards.Length,
            seconds: 30,
            what: "the cards again"
        );
        var mine = scene.GetSeatsManager().GetSeatFromPos((uint)PokdengRoom.Current!.GetRoomData()!.myPos)!;
        // Both sides are sorted, so the order in which the cards were laid again does not matter.
        Assert.Equal(cards.Select(card => (uint)card).Order(), mine.Cards.Order());
        driver.Click("ButtonStand");
        player.Play(rounds: 2);
    }
}
