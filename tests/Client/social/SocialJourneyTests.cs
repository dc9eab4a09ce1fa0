using static Cardvale.Client.UIExtendChat;

namespace Cardvale.Client.Tests;

/// <summary>Two people befriend, write to and block each other through the local server.</summary>
public sealed class SocialJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TwoPlayersBefriendWriteAndBlockEachOther()
    {
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        using var peer = LobbyPeer.SignUp(driver);
        var asked = new List<(uint, uint)>();
        peer.Receiver.OnFriendUpdate += (user, type) => asked.Add((user, type));

        Assert.True(Helper.SendAddFriend(peer.Id));
        driver.WaitFor(() => game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.REQUEST);
        driver.WaitFor(() => asked.Contains((game._UserID, (uint)Const.FriendType.WAIT_RESPONSE)));
        peer.Send(ApiTranslator.CreateFriendUpdate(game._UserID, (uint)Const.FriendType.FRIEND));
        driver.WaitFor(() => game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.FRIEND);

        peer.Send(ApiTranslator.CreateMessageSendToUser(game._UserID, "สวัสดี, friend"));
        driver.WaitFor(() => game.MessageCache.TotalUnreadMsgCount.GetValue() == 1);
        Assert.Equal(
            ["สวัสดี, friend"],
            game.MessageCache.GetMessageListFronTarget(ChatType.USER, peer.Id).Select(message => message.content)
        );
        Assert.Equal([peer.Id, 0], game.MessageCache.UnreadUserMsgOrder);

        peer.Send(ApiTranslator.CreateGmCmd($"mail {game._UserID} Welcome to the club"));
        driver.WaitFor(() => game.MessageCache.GetMessageListFronTarget(ChatType.SYSTEM, 0).Count == 1);
        // The server forgets what the game has stored.
        driver.WaitFor(() => driver.Server.Database.Number("SELECT count(*) FROM messages WHERE partner_id = 0") == 0);
        Assert.Equal("Welcome to the club", game.MessageCache.GetMessageListFronTarget(ChatType.SYSTEM, 0)[0].content);
        Assert.Equal(2u, game.MessageCache.TotalUnreadMsgCount.GetValue());

        game.Block.DoBlock(peer.Id);
        driver.WaitFor(() => game.Block.IsBlock(peer.Id));
        driver.WaitFor(() => game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.BLOCK);
        game.MessageCache.UpdateTotalCount();
        Assert.Equal(1u, game.MessageCache.TotalUnreadMsgCount.GetValue());
        peer.Send(ApiTranslator.CreateBlockAdd(game._UserID));
        peer.Send(ApiTranslator.CreateFriendUpdate(game._UserID, (uint)Const.FriendType.REQUEST));
        driver.Run(1);
        Assert.Equal(0u, game.Friend._UnreadFriendTotal.GetValue());
        Assert.Equal(Const.FriendType.BLOCK, game.Friend.GetFriend(peer.Id)?.status);

        game.Block.DoUnblock(peer.Id);
        driver.WaitFor(() => !game.Block.IsBlock(peer.Id) && game.Friend.GetFriend(peer.Id) is null);
        Assert.False(Helper.SendAddFriend(game._UserID));
    }

    [Fact]
    public void TwoAccountsOnOneDeviceBefriendAndBlockEachOtherAndNeitherInheritsTheOthers()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var (ann, annLogin) = (game._UserID, game.DoGetCurrentUserLogin()!);
        SwitchUser();
        driver.PlayAsGuest();
        driver.TakeStartChips();
        var (bob, bobLogin) = (game._UserID, game.DoGetCurrentUserLogin()!);
        Assert.True(Helper.SendAddFriend(ann));
        driver.WaitFor(() => game.Friend.GetFriend(ann)?.status == Const.FriendType.REQUEST);

        SignInAs(annLogin);
        driver.WaitFor(() => game.Friend.GetFriend(bob)?.status == Const.FriendType.WAIT_RESPONSE);
        Assert.Equal(1, game.Friend.GetFriendCount());
        Assert.Equal(1u, game.Friend._UnreadFriendTotal.GetValue());
        NetworkHelper.SendFriendUpdate(bob, (uint)Const.FriendType.FRIEND);
        driver.WaitFor(() => game.Friend.GetFriend(bob)?.status == Const.FriendType.FRIEND);
        Assert.Equal(0u, game.Friend._UnreadFriendTotal.GetValue());
        game.Block.DoBlock(bob);
        driver.WaitFor(() => game.Block.IsBlock(bob));

        SignInAs(bobLogin);
        driver.WaitFor(() => game._UserID == bob && game.Friend.GetFriendCount() == 0);
        Assert.Empty(game.Block.GetBlockList());
        Assert.True(Helper.SendAddFriend(ann));
        game.Block.DoBlock(ann);
        driver.WaitFor(() => game.Block.IsBlock(ann) && game.Friend.GetFriend(ann)?.status == Const.FriendType.BLOCK);

        SignInAs(annLogin);
        driver.WaitFor(() => game._UserID == ann && game.Friend.GetFriend(bob)?.status == Const.FriendType.BLOCK);
        Assert.Equal([bob], game.Block.GetBlockList());
    }

    void SwitchUser()
    {
        driver.Click("LobbyTopSection/Setting");
        driver.Click("SettingSideTab/Btn3");
        driver.Click("Setting/setting_switch_user");
        driver.Find("NewUser");
    }

    void SignInAs(UserLogin login)
    {
        SwitchUser();
        driver.Click("login_other_account");
        driver.Click("Login/provider_guest");
        driver.Type("LoginGuest/login_user_id", login.username);
        driver.Type("LoginGuest/login_password", login.password);
        driver.Click("LoginGuest/login_button");
        driver.WaitUntilSignedIn();
        // A returning player is shown the notice board.
        driver.Find("UINotice");
        driver.Run(1);
        driver.Click("UINotice/FreezeGround");
        driver.WaitGone("UINotice");
    }
}
