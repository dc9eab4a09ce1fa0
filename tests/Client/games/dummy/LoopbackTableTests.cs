using System.Reflection;
using Cardvale.LocalServer.Dummy;

namespace Cardvale.Client.Tests.Dummy;

/// <summary>
/// The own turn played through the command state machine, the codec and a real local server over a loopback socket,
/// against three bots; after every turn the client's cards equal the server's.
/// </summary>
public sealed class LoopbackTableTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 0.05 };

    public void Dispose() => driver.Dispose();

    TableSeat SitDown(uint seed, uint mode = 0)
    {
        driver.StartServer(options => options with { Seed = (int)seed });
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        // A one-round game with suggestions, at the lowest stake.
        NetworkHelper.SendDummyFindRoom(mode, 0, 1, 0);
        driver.WaitFor(() => driver.Game.DummyRoom is not null, 10, "the room");
        var seat = new TableSeat(driver);
        driver.WaitFor(() => seat.Room.GetMySeat() >= 0, 30, "the deal");
        return seat;
    }

    /// <summary>A few seeds; CARDVALE_LONG=1 plays the long run of a hundred.</summary>
    public static TheoryData<uint> Seeds =>
        [
            .. Enumerable
                .Range(1, Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1" ? 100 : 3)
                .Select(seed => (uint)seed),
        ];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void WholeRoundsKeepTheClientsCardsEqualToTheServers(uint seed)
    {
        var seat = SitDown(seed);
        // Each seed plays the quirks in another order, so that they meet different hands.
        Quirk[] quirks = [Quirk.UndoPickUp, Quirk.Refused, Quirk.TimeOut, Quirk.TimeOutHolding];
        var player = new ScriptedPlayer(seat, [.. quirks.Skip((int)seed % 4), .. quirks.Take((int)seed % 4)]);
        seat.AfterTurn = _ => seat.AssertSameAsServer();
        driver.WaitFor(
            () =>
            {
                player.Act();
                return seat.RoundsEnded > 0;
            },
            1200,
            "the end of the round"
        );
        Assert.True(seat.TurnsEnded > 0);
        Assert.Equal(player.Counts.GetValueOrDefault("refused"), seat.Refusals);
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Warning);
    }

    [Fact]
    public void UndoRefusalsAndTimeOutsEndWithTheServersVersionOfTheTurn()
    {
        var seat = SitDown(13, mode: 2);
        var player = new ScriptedPlayer(seat, Quirk.UndoPickUp, Quirk.Refused, Quirk.TimeOut, Quirk.TimeOutHolding);
        seat.AfterTurn = _ => seat.AssertSameAsServer();
        var all = () =>
            player.Counts.ContainsKey("undo")
            && player.Counts.ContainsKey("refused")
            && player.Counts.ContainsKey("TimeOut")
            && player.Counts.ContainsKey("TimeOutHolding")
            && player.Counts.ContainsKey("knock");
        try
        {
            driver.WaitFor(
                () =>
                {
                    player.Act();
                    return all();
                },
                6000
            );
        }
        catch (DriverException) { }
        Assert.True(all(), string.Join(", ", player.Counts));
        Assert.Equal(player.Counts["refused"], seat.Refusals);
    }

    /// <summary>Drops the client's connection as a broken network would; the client finds its own way back.</summary>
    void CutConnection()
    {
        var field = typeof(Game).GetField("_Connector", BindingFlags.NonPublic | BindingFlags.Instance)!;
        ((GameConnector)field.GetValue(driver.Game)!).GetClient().Close();
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void AfterEachCutThePlayerIsBackAtTheSameTableWithTheSameHand(uint seed)
    {
        // A client takes one message a frame, and after a cut the server sends many at once: short frames let it
        // catch up with the table before the next bot moves, so that the server's cards are the ones it was sent.
        driver.FrameSeconds = 0.01;
        var seat = SitDown(20 + seed, mode: 2);
        var player = new ScriptedPlayer(seat);
        var random = new Random((int)seed);
        var (cuts, holding) = (0, 0);
        while (cuts < 8 || holding == 0 && cuts < 40)
        {
            driver.WaitFor(
                () =>
                {
                    player.Act();
                    // Now and then, and often while the server holds own moves back.
                    var held = seat.ServerTable.Current != seat.ServerTable.Shown;
                    return random.Next(held ? 3 : 200) == 0 && seat.Room.GetState() == Room.State.PLAYING;
                },
                600,
                "a moment to cut"
            );
            var table = seat.ServerTable;
            holding += table.Current != table.Shown ? 1 : 0;
            var oldRoom = seat.Room;
            CutConnection();
            driver.WaitFor(() => driver.Game.DummyRoom is { } room && room != oldRoom, 60, "the way back");
            seat = player.Seat = new TableSeat(driver, seat);
            seat.AfterTurn = _ => seat.AssertSameAsServer();
            driver.WaitFor(() => seat.Room.GetMySeat() >= 0, 10, "the cards");
            driver.Run(1);
            Assert.Same(table, seat.ServerTable);
            // The own moves held back by the server are the client's again.
            Assert.Equal(table.Current!.Hands[seat.Room.GetMySeat()].Order(), seat.Hand.Order());
            cuts++;
        }
        Assert.True(holding > 0);
        Assert.DoesNotContain(driver.Logged, entry => entry.Level >= LogLevel.Error);
    }
}
