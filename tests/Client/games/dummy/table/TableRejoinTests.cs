namespace Cardvale.Client.Tests;

/// <summary>A connection that is cut, between turns or in the middle of one with its moves held back.</summary>
public class TableRejoinTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 0.05 };

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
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
        Assert.True(cuts > 0);
    }

    void Cut(ref int cuts, uint room)
    {
        var before = Game.GetInstance().GetSceneGame();
        var hand = Game.GetInstance().DummyRoom!.GetMyCard()!.Order().ToList();
        Game.GetInstance().GetConnector()!.GetClient().Close();
        cuts++;
        driver.WaitFor(
            () => Game.GetInstance().GetSceneGame() is { } scene && scene != before && scene.QueueMainAction.IsIdle,
            60,
            "the table after the cut"
        );
        driver.Run(1);
        var again = Game.GetInstance().DummyRoom!;
        Assert.Equal(room, again.GetRoomInfo().GetValue().id);
        Assert.Equal(hand, again.GetMyCard()!.Order());
        Assert.Equal(hand, UIConsole.GetInstance()!.GetCards().Order());
    }
}
