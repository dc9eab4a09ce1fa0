namespace Cardvale.Client.Tests;

/// <summary>Players who meet at a table: two who play each other in a private room, and people who watch.</summary>
public class PrivateRoomTests : IDisposable
{
    readonly Driver driver = new() { FrameSeconds = 0.05 };

    public void Dispose() => driver.Dispose();

    [Fact]
    public void Two_players_play_each_other_and_a_watcher_sees_the_game()
    {
        driver.StartAsGuest();
        NetworkHelper.SendGetStartChip();
        driver.Run(0.5);
        NetworkHelper.SendPrivateRoomCreateV2(new("Fon's table", 0, 0, 30, 0, 0));
        driver.WaitFor(() => Game.GetInstance().GetSceneGame() is not null, 30, "the private table");
        driver.Run(1);
        var room = Game.GetInstance().DummyRoom!.GetRoomInfo().GetValue().id;

        using var rival = new ProtocolPeer(driver) { Plays = true };
        rival.SignUp(driver.Server.Port);
        rival.Send(ApiTranslator.CreateJoinAsObserver(room));
        driver.WaitFor(() => rival.InRoom, 30, "the rival in the room");
        rival.Send(ApiTranslator.CreateRoomPlayerSit(2));
        using var watcher = new ProtocolPeer(driver);
        watcher.SignUp(driver.Server.Port);
        watcher.Send(ApiTranslator.CreateJoinAsObserver(room));
        driver.WaitFor(() => watcher.InRoom && rival.Seat == 2, 30, "the watcher, and the rival seated");

        // The rival's seat fills on the owner's screen and its sit button goes; the owner starts the game.
        var seats = UIPlayerInfo.GetInstance()!;
        driver.WaitFor(() => seats.GetControlPlayerInfo(2) is not null, 10, "the rival's seat");
        Assert.False(driver.CanClick("Sit2"));
        driver.Click("Waiting/Start");

        var player = new TablePlayer(driver, seed: 5);
        player.PlayGame(maxTurns: 60);
        Assert.True(player.Turns > 0);
        Assert.True(rival.Discards > 0 && watcher.TablesSeen > 0 && watcher.Discards == rival.Discards);
    }

    [Fact]
    public void A_watcher_sees_the_table_follow_the_game_without_a_hand_of_its_own()
    {
        driver.StartAsGuest();
        using var player = new ProtocolPeer(driver) { Plays = true };
        player.SignUp(driver.Server.Port);
        uint room = 0;
        player.Receiver.OnSceneRoom += (id, _) => room = id;
        player.Send(ApiTranslator.CreateDummyFindRoom(0, 0, 0, 0));
        driver.WaitFor(() => room != 0 && player.Seat >= 0, 30, "the player's table");

        NetworkHelper.SendJoinAsObserver(room);
        driver.WaitFor(() => Game.GetInstance().GetSceneGame() is not null, 30, "the watched table");
        driver.WaitFor(() => player.Discards >= 3, 300, "a few discards");
        driver.Run(2);
        Assert.Empty(UIConsole.GetInstance()!.GetCards());
        Assert.True(driver.CanClick("Waiting/Quit"));
        Assert.False(UICommand.GetInstance()!.IsShown(UICommand.BCode.DRAW_STOCK));
        var server = driver.Server.Tables.All.OfType<LocalServer.Dummy.DummyTable>().Single(table => table.Id == room);
        // Moves keep coming; the watcher's pile catches up with the server's whenever its steps have played.
        driver.WaitFor(
            () =>
                Game.GetInstance().GetSceneGame()!.QueueMainAction.IsIdle
                && server.Shown!.Pile.SequenceEqual(UICenter.GetInstance()!.GetCards()),
            30,
            "the watcher's pile to be the server's"
        );

        // Leaving is a single press: no advert fills on this machine, so the exit goes at once.
        driver.Click("Waiting/Quit");
        Assert.False(driver.CanClick("Waiting/Quit"));
        driver.WaitFor(() => Game.GetInstance().IsSceneLobby(), 30, "the lobby");
    }
}
