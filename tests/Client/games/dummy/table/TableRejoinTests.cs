using Cardvale.LocalServer.Dummy;

namespace Cardvale.Client.Tests;

/// <summary>A connection that is cut, between turns or in the middle of one with its moves held back.</summary>
public class TableRejoinTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 0.05 };

    public void Dispose() => driver.Dispose();

    public static TheoryData<int> Seeds =>
        [.. Enumerable.Range(11, Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1" ? 30 : 2)];

    [Theory]
    [MemberData(nameof(Seeds))]
    public void The_player_comes_back_to_the_same_table_with_the_same_hand(int seed)
    {
        driver.StartServer(options => options with { Seed = seed });
        TablePlayer.Join(driver);
        var room = Game.GetInstance().DummyRoom!.GetRoomInfo().GetValue().id;
        var random = new Random(seed);
        var cuts = 0;
        var player = new TablePlayer(driver, seed);
        // Every turn that holds moves back is cut; they must come back from the server as they were.
        player.MidTurn = () =>
        {
            if (Game.GetInstance().DummyRoom!.GetGameCommand().CanUndo() || random.Next(3) == 0)
                Cut(ref cuts, room);
        };
        player.AfterTurn = () =>
        {
            if (random.Next(3) == 0)
                Cut(ref cuts, room);
        };
        player.PlayGame();
        Assert.True(cuts > 0 || player.Turns == 0);
    }

    DummyTable Server(uint room) => driver.Server.Tables.All.OfType<DummyTable>().Single(table => table.Id == room);

    /// <summary>The server's hand for the own seat, with the moves it holds back while the turn runs.</summary>
    List<int> ServerHand(uint room)
    {
        var table = Server(room);
        var seat = Game.GetInstance().DummyRoom!.GetMySeat();
        var position = table.Current!.Turn == seat ? table.Current : table.Shown!;
        return [.. position.Hands[seat].Order()];
    }

    /// <summary>
    /// Cuts the connection and waits for the table to come back. The hand is the one before the cut, unless the
    /// turn's clock ran out meanwhile and the server played for the player; either way it is the server's.
    /// </summary>
    void Cut(ref int cuts, uint room)
    {
        var before = Game.GetInstance().GetSceneGame();
        var hand = Game.GetInstance().DummyRoom!.GetMyCard()!.Order().ToList();
        var serverBefore = ServerHand(room);
        var seat = Game.GetInstance().DummyRoom!.GetMySeat();
        var myTurn = Server(room).Current!.Turn == seat;
        Assert.Equal(serverBefore, hand);
        Game.GetInstance().GetConnector()!.GetClient().Close();
        cuts++;
        // Back when the replayed moves of a running own turn have all been shown and its step is open again.
        driver.WaitFor(
            () =>
                Game.GetInstance().GetSceneGame() is { } scene
                && scene != before
                && scene.QueueMainAction.IsIdle
                && Game.GetInstance().DummyRoom is { } model
                && model.hasTable()
                && model.GetMyCard() is not null
                && (
                    !myTurn
                    || Server(room).Current!.Turn != seat
                    || model.IsYouTurn() && scene.tableCommand.CurrentStep != TableCommand.Step.NONE
                ),
            60,
            "the table after the cut"
        );
        driver.Run(0.5);
        var again = Game.GetInstance().DummyRoom!;
        Assert.Equal(room, again.GetRoomInfo().GetValue().id);
        var serverAfter = ServerHand(room);
        Assert.Equal(serverAfter, again.GetMyCard()!.Order());
        Assert.Equal(serverAfter, UIConsole.GetInstance()!.GetCards().Order());
        if (serverAfter.SequenceEqual(serverBefore))
            Assert.Equal(hand, serverAfter);
    }
}
