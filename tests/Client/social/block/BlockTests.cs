/*
 * Tests the list of blocked users by feeding the game server messages and reading what it, its
 * subscribers and the table make of them. Blocks change only through what the server sends or
 * through a reset of the user; DoBlock and DoUnblock merely ask.
 */
namespace Cardvale.Client.Tests;

public sealed class BlockTests : GameTest
{
    Block Block => Game.Block;

    [Fact]
    public void AnUnblockedUserKeepsTheKeyAndItsSubscribersHearEveryChange()
    {
        List<bool> heard = [];
        Block.UserBlock.Subscribe(5, heard.Add);
        // Blocking and then removing 5 leaves its key in place with the value false, so the
        // subscriber hears true and then false.
        Receive(ServerMessages.BlockList([5, 6]), ServerMessages.BlockRemove(5));
        Assert.False(Block.IsBlock(5));
        Assert.True(Block.UserBlock.TryGetValue(5, out _));
        Assert.Equal([6u], Block.GetBlockList());

        // A new list adds to the blocks already held and does not replace them: 6 stays, 7 joins,
        // and 5 is blocked again in its old place.
        Receive(ServerMessages.BlockList([7]), ServerMessages.BlockAdd(5));
        Assert.Equal([5u, 6, 7], Block.GetBlockList());
        Assert.Equal([true, false, true], heard);
        Assert.False(Block.IsBlock(8));
        // Asking about a user never seen must not create a key for them.
        Assert.False(Block.UserBlock.TryGetValue(8, out _));
        Assert.Equal(2, LogLines.Count(line => line.StartsWith("User Block List => ")));
        Assert.Contains("User Block List => 5,6", LogLines);
        // An empty list writes no log line, so the count stays at 2.
        Receive(ServerMessages.BlockList([]));
        Assert.Equal(2, LogLines.Count(line => line.StartsWith("User Block List => ")));
    }

    [Fact]
    public void BlockingOnlyAsksTheServer()
    {
        // The id is not checked here: even 0 is passed on to the server.
        Block.DoBlock(0);
        Block.DoUnblock(9);
        AssertSent(ApiTranslator.CreateBlockAdd(0), ApiTranslator.CreateBlockRemove(9));
        Assert.Empty(Block.GetBlockList());
    }

    [Fact]
    public void TheNextAccountInheritsNoBlocksAndTheTablesHearOfThem()
    {
        Receive(ServerMessages.UserData(100, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0));
        Game.InstallRoom(new Room(0, 1, 0, true, 1000));
        List<bool> heard = [];
        Block.UserBlock.Subscribe(5, heard.Add);
        Receive(ServerMessages.BlockAdd(5));
        Assert.True(Game.DummyRoom!.IsBlock(5));

        // The reset turns each block off rather than just dropping it, so the subscriber hears
        // false and the table's own check follows.
        Game.ResetUser();
        Assert.False(Game.DummyRoom.IsBlock(5));
        Assert.Empty(Block.GetBlockList());
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void AnyTablesChatLeavesOutWhatBlockedPlayersWrite()
    {
        // The block comes before the lines, and the writer's id, the last argument, decides which
        // are left out.
        Receive(ServerMessages.BlockAdd(1042));
        Game.OnRoomMessage(1, "Mali", "hidden", 1042);
        Game.OnRoomMessage(2, "Ton", "shown", 7);
        var chat = UIRoomChat.Create();
        Driver.Run(1);
        Assert.Single(chat.Lines.GetMessage());
        Assert.Contains(Driver.VisibleTexts(), text => text.Value.Contains("shown"));
        Assert.DoesNotContain(Driver.VisibleTexts(), text => text.Value.Contains("hidden"));
    }
}
