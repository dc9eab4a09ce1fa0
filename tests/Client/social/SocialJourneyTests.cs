/*
 * Follows friendships, messages, blocks and referrals through the local server. In three tests the
 * game plays one person and a LobbyPeer the other, sending requests and recording what it hears;
 * in the last, two accounts take turns in the same game through SwitchUser and SignInAs. Each step
 * waits for the server's answer to arrive before the next depends on it. The first test calls the
 * game's own objects, while the second and third go through the social window.
 */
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
        // Gathers each friend update that the peer hears, so the wait below can find it even if it
        // came earlier.
        var asked = new List<(uint, uint)>();
        peer.Receiver.OnFriendUpdate += (user, type) => asked.Add((user, type));

        Assert.True(Helper.SendAddFriend(peer.Id));
        // One request has two faces: the asker holds it as REQUEST, and the person asked hears of
        // it as WAIT_RESPONSE. The friendship stands once the peer answers with FRIEND.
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
        // The order ends in 0, the id under which system messages are looked up below, although no
        // system mail has been sent yet.
        Assert.Equal([peer.Id, 0], game.MessageCache.UnreadUserMsgOrder);

        // The mail is a GM command sent by the peer, but it arrives in the system chat and not in
        // the peer's. With the unread greeting it brings the total to 2.
        peer.Send(ApiTranslator.CreateGmCmd($"mail {game._UserID} Welcome to the club"));
        driver.WaitFor(() => game.MessageCache.GetMessageListFronTarget(ChatType.SYSTEM, 0).Count == 1);
        // The server forgets what the game has stored.
        driver.WaitFor(() => driver.Server.Database.Number("SELECT count(*) FROM messages WHERE partner_id = 0") == 0);
        Assert.Equal("Welcome to the club", game.MessageCache.GetMessageListFronTarget(ChatType.SYSTEM, 0)[0].content);
        Assert.Equal(2u, game.MessageCache.TotalUnreadMsgCount.GetValue());

        game.Block.DoBlock(peer.Id);
        driver.WaitFor(() => game.Block.IsBlock(peer.Id));
        driver.WaitFor(() => game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.BLOCK);
        // Counts again now that the peer is blocked. The peer's greeting drops out and the system
        // mail stays, so 2 becomes 1.
        game.MessageCache.UpdateTotalCount();
        Assert.Equal(1u, game.MessageCache.TotalUnreadMsgCount.GetValue());
        // The peer blocks back and then asks for friendship. After a second the request has
        // neither raised the unread count nor changed the BLOCK status.
        peer.Send(ApiTranslator.CreateBlockAdd(game._UserID));
        peer.Send(ApiTranslator.CreateFriendUpdate(game._UserID, (uint)Const.FriendType.REQUEST));
        driver.Run(1);
        Assert.Equal(0u, game.Friend._UnreadFriendTotal.GetValue());
        Assert.Equal(Const.FriendType.BLOCK, game.Friend.GetFriend(peer.Id)?.status);

        // Unblocking does not bring the friendship back: the entry is gone altogether.
        game.Block.DoUnblock(peer.Id);
        driver.WaitFor(() => !game.Block.IsBlock(peer.Id) && game.Friend.GetFriend(peer.Id) is null);
        // Nobody can befriend themselves; the helper refuses by returning false.
        Assert.False(Helper.SendAddFriend(game._UserID));
    }

    [Fact]
    public void FromTheLobbysButtonAPlayerAcceptsAFriendAndTheTwoWriteBothWays()
    {
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        using var peer = LobbyPeer.SignUp(driver);
        var heard = new List<MessageEntryV2>();
        peer.Receiver.OnMessageFromUserAddV2 += (_, message) => heard.Add(message);
        peer.Send(ApiTranslator.CreateFriendUpdate(game._UserID, (uint)Const.FriendType.REQUEST));
        driver.WaitFor(() => game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.WAIT_RESPONSE);

        driver.Click("LobbyTopSection/Social");
        driver.Click("Social/Friend");
        driver.Click("friend_tab_requests");
        driver.Click($"FriendPanel/{peer.Id}/friend_accept");
        driver.WaitFor(() => game.Friend.GetFriend(peer.Id)?.status == Const.FriendType.FRIEND);
        // The accepted row may either turn into a friend's row or leave the requests tab. Both are
        // accepted, since Row gives null when no active row has the id.
        driver.WaitFor(() => Row(peer.Id)?.Shown == FriendEntry.Preset.FRIEND || Row(peer.Id) is null);
        driver.Click("friend_tab_friends");
        driver.Click($"FriendPanel/{peer.Id}/friend_chat");
        driver.WaitFor(() => driver.Find<UISocial>().Chat.OpenId == peer.Id);

        // Thai letters and tags together show that the text reaches the peer exactly as typed,
        // with no markup taken out.
        driver.Type("Conversation/chat_hint", "สวัสดี <b>เพื่อน</b>");
        driver.Click("Conversation/Send");
        driver.WaitFor(() => heard.Any(message => message.content == "สวัสดี <b>เพื่อน</b>"));
        var conversation = driver.Find<UISocial>().Chat.Conversation;
        // The player's own line must be showing before the peer answers, so that the count of 2
        // below means one line from each.
        driver.WaitFor(() => conversation.Showing.Count == 1);
        peer.Send(ApiTranslator.CreateMessageSendToUser(game._UserID, "see you at the table"));
        driver.WaitToSee("see you at the table");
        Assert.Equal(2, conversation.Showing.Count);
        // The answer came while its conversation was open, so it counts as read.
        Assert.Equal(0u, game.MessageCache.TotalUnreadMsgCount.GetValue());
        // Both boxes hold both lines.
        Assert.Equal(
            4L,
            driver.Server.Database.Number(
                "SELECT count(*) FROM messages WHERE partner_id IN (?1, ?2)",
                game._UserID,
                peer.Id
            )
        );

        // Inactive rows are passed over, so a row that is merely hidden counts as gone.
        FriendEntry? Row(uint id) =>
            Stage.FindAll<FriendEntry>().FirstOrDefault(row => row.UserId == id && row.Node.Active);
    }

    [Fact]
    public void AReferralCodeShowsTheInviterAndTheInviteesOnTheInvitedTabAndTheShareCarriesTheCode()
    {
        driver.StartServer(options => options with { Dev = true });
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        using var inviter = LobbyPeer.SignUp(driver);
        game.InviteFriendManager.SendReferralCode(Helper.EncodeReferralID((int)inviter.Id));
        driver.WaitFor(() => game.InviteFriendManager.GetInviterId() == inviter.Id);
        using var invitee = LobbyPeer.SignUp(driver);
        invitee.Send(ApiTranslator.CreateAddInviterId(game._UserID));
        // The invitee names this player as inviter, and the list must then hold that one id and
        // nothing else.
        driver.WaitFor(() => game.InviteFriendManager.GetInviteeList().SequenceEqual([invitee.Id]));

        driver.Click("LobbyTopSection/Social");
        driver.Click("Social/Friend");
        driver.Click("friend_tab_referral");
        // The inviter's row comes first and the invitee's after it; the comparison is by order as
        // well as by content.
        driver.WaitFor(() => Shown().SequenceEqual([inviter.Id, invitee.Id]));
        Assert.Equal(
            (uint)inviter.Id,
            (uint)driver.Server.Database.Number("SELECT inviter_id FROM referrals WHERE user_id = ?1", game._UserID)!
        );

        Helper.ShareRefCode();
        // Sharing leaves its text on the clipboard of the stage's host, where the player's own
        // code can be looked for.
        var shared = Stage.Host.Clipboard;
        Assert.Contains(Helper.EncodeReferralID((int)game._UserID), shared, StringComparison.Ordinal);
        Assert.Contains("/r.php/30/invite?data=", shared, StringComparison.Ordinal);

        uint[] Shown() => [.. Stage.FindAll<FriendEntry>().Where(row => row.Node.Active).Select(row => row.UserId)];
    }

    [Fact]
    public void TwoAccountsOnOneDeviceBefriendAndBlockEachOtherAndNeitherInheritsTheOthers()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        // The same game object serves both accounts and its _UserID changes with each sign-in, so
        // ids and logins are kept in locals before switching.
        var (ann, annLogin) = (game._UserID, game.DoGetCurrentUserLogin()!);
        SwitchUser();
        driver.PlayAsGuest();
        driver.TakeStartChips();
        var (bob, bobLogin) = (game._UserID, game.DoGetCurrentUserLogin()!);
        Assert.True(Helper.SendAddFriend(ann));
        driver.WaitFor(() => game.Friend.GetFriend(ann)?.status == Const.FriendType.REQUEST);

        SignInAs(annLogin);
        // Waiting for the new account's own data also shows that the sign-in has brought its
        // friends, before the counts are read.
        driver.WaitFor(() => game.Friend.GetFriend(bob)?.status == Const.FriendType.WAIT_RESPONSE);
        Assert.Equal(1, game.Friend.GetFriendCount());
        Assert.Equal(1u, game.Friend._UnreadFriendTotal.GetValue());
        NetworkHelper.SendFriendUpdate(bob, (uint)Const.FriendType.FRIEND);
        driver.WaitFor(() => game.Friend.GetFriend(bob)?.status == Const.FriendType.FRIEND);
        // Answering the request takes it off the unread count, which goes from 1 to 0.
        Assert.Equal(0u, game.Friend._UnreadFriendTotal.GetValue());
        game.Block.DoBlock(bob);
        driver.WaitFor(() => game.Block.IsBlock(bob));

        SignInAs(bobLogin);
        // Ann's block has ended the friendship on Bob's side too, so he has no friends. His block
        // list is empty because the block is Ann's and not his.
        driver.WaitFor(() => game._UserID == bob && game.Friend.GetFriendCount() == 0);
        Assert.Empty(game.Block.GetBlockList());
        Assert.True(Helper.SendAddFriend(ann));
        game.Block.DoBlock(ann);
        driver.WaitFor(() => game.Block.IsBlock(ann) && game.Friend.GetFriend(ann)?.status == Const.FriendType.BLOCK);

        SignInAs(annLogin);
        // Bob's request and his own block have left Ann's side as it was: she still holds him as
        // blocked, and he is the only entry in her list.
        driver.WaitFor(() => game._UserID == ann && game.Friend.GetFriend(bob)?.status == Const.FriendType.BLOCK);
        Assert.Equal([bob], game.Block.GetBlockList());
    }

    /// <summary>
    /// Leaves the game at the NewUser screen, from which a caller either plays as a new guest or
    /// signs in to a known account. It must start in the lobby, where the Setting button is.
    /// </summary>
    void SwitchUser()
    {
        driver.Click("LobbyTopSection/Setting");
        driver.Click("SettingSideTab/Btn3");
        driver.Click("Setting/setting_switch_user");
        driver.Find("NewUser");
    }

    /// <summary>
    /// Signs in with the username and password kept from an earlier guest account, then closes both
    /// windows that greet a returning player, the notice board first. Without that they would still
    /// be open when the caller goes on in the lobby.
    /// </summary>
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
        // And the offers that the server makes to a returning player.
        driver.Find("NotifPromo");
        driver.Run(1);
        driver.Click("NotifPromo/close");
        driver.WaitGone("NotifPromo");
    }
}
