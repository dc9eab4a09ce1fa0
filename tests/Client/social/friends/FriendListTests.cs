/*
 * Covers the friends window and the smaller windows that pick from the same friends: sharing a
 * chest, inviting to a room and following a player to a table. Tests first receive a friend list
 * as the server would send it, then open a window, click, and compare the requests sent. Nothing
 * answers those requests unless a test receives the reply itself, so a button that goes dead right
 * after a click does so on the client's own account. Blocking matters throughout, since some
 * windows hide blocked friends and others keep them.
 */
namespace Cardvale.Client.Tests;

public sealed class FriendListTests : UiTest
{
    const uint First = 5000;

    /// <summary>
    /// Gives consecutive ids in ascending order: Ids(3) is 5000, 5001, 5002. The windows treat
    /// later entries as newer.
    /// </summary>
    static uint[] Ids(int count, uint from = First) => [.. Enumerable.Range(0, count).Select(i => from + (uint)i)];

    /// <summary>
    /// Forgets what opening the window sent, so later assertions see only what the test's own
    /// clicks send.
    /// </summary>
    UIFriend Open()
    {
        var panel = UIFriend.Create();
        Run(0.3);
        ForgetSent();
        return panel;
    }

    /// <summary>
    /// Names the visible children from top to bottom, section titles and rows alike. Inactive nodes
    /// are skipped, so a hidden row or title counts as absent.
    /// </summary>
    List<string> Order() =>
        [.. Driver.Find("FriendList/Content").Children.Where(node => node.Active).Select(node => node.Name)];

    [Fact]
    public void EachRelationHasItsSectionAndABlockedFriendMovesUnderBlockedAndBack()
    {
        Receive(ServerMessages.FriendList([First, First + 1], [First + 2], [First + 3], []));
        var panel = Open();
        // Each row comes in right under its section's title.
        Assert.Equal(["FRIEND", "5001", "5000", "WAIT_RESPONSE", "5003", "REQUEST", "5002"], Order());
        Assert.Equal(0u, Game.Friend._UnreadFriendTotal.GetValue());

        // 5001 is blocked last and so comes first under BLOCK. With both friends moved, the FRIEND
        // title has no rows left and disappears.
        Receive(ServerMessages.BlockAdd(First), ServerMessages.BlockAdd(First + 1));
        Run(0.1);
        Assert.Equal(["WAIT_RESPONSE", "5003", "REQUEST", "5002", "BLOCK", "5001", "5000"], Order());
        Receive(ServerMessages.BlockRemove(First + 1));
        // Read with no Run after the message, so the list must already be rearranged when Receive
        // returns.
        Assert.Equal(["FRIEND", "5001", "WAIT_RESPONSE", "5003", "REQUEST", "5002", "BLOCK", "5000"], Order());

        // An own request to somebody who gets blocked hides, and its section with it.
        Receive(ServerMessages.BlockAdd(First + 2));
        Assert.DoesNotContain("REQUEST", Order());

        Receive(ServerMessages.FriendUpdate(First + 3, 1));
        Assert.True(Driver.Find("FriendList/5003/Action/Friend").Active);
        Assert.False(Driver.Has("FriendList/5003/Action/Accept"));
        // Status 0 removes a friend. 999 was never in the list, so its removal must only log a
        // line and leave the rest alone.
        Receive(ServerMessages.FriendUpdate(First + 3, 0), ServerMessages.FriendUpdate(999, 0));
        Assert.DoesNotContain("5003", Order());
        Assert.Contains(LogLines, line => line.Contains("RemoveFriend: invalid state"));
        // Four people were received and only 5003 was removed; the blocked 5000 and 5002 still
        // count.
        Assert.Equal(3, panel.Friends.Count);
    }

    [Fact]
    public void HelpAllTakesTheNewestFriendsNotHelpedUpToThirty()
    {
        Receive(ServerMessages.FriendList(Ids(40), [], [], []), ServerMessages.UpdateSendHelpList(Ids(10)));
        Open();
        Assert.Equal("10/30", Driver.Find("FriendList/AssistLimit").Require<Text>().Value);
        Driver.Click("FriendList/SendAll");
        // Ten of the 30 helps are used, leaving 20. Friends 5010 to 5039 are not helped yet, and
        // the newest 20 of them, 5039 down to 5020, are sent in that order.
        AssertSent(ApiTranslator.CreateSendHelp([.. Ids(20, First + 20).Reverse()]));
        Assert.False(Driver.CanClick("FriendList/SendAll"));

        Receive(ServerMessages.UpdateSendHelpList(Ids(30)));
        // 5035 is not among the helped ids just received, 5000 to 5029, yet its button must stay
        // off with 30 of 30 used.
        Assert.False(Driver.CanClick("FriendList/5035/SendChip"));
        Assert.Contains(Driver.VisibleTexts(), text => text.PlainText == Localization.Get("send_wait_tomorrow"));
    }

    [Fact]
    public void AFriendsRowChatsHelpsOnceAndRemoves()
    {
        Receive(ServerMessages.FriendList([First], [], [], []));
        Open();
        Driver.Click("FriendList/5000/SendChip");
        AssertSent(ApiTranslator.CreateSendHelp([First]));
        Assert.False(Driver.CanClick("FriendList/5000/SendChip"));
        // No reply is received for the removal, so the row is still there for the chat click that
        // follows.
        Driver.Click("FriendList/5000/Remove");
        AssertSent(ApiTranslator.CreateFriendUpdate(First, 0));
        Driver.Click("FriendList/5000/Friend/Chat");
        Run(0.3);
        Assert.Equal(First, Driver.Find<UISocial>().Chat.OpenId);
    }

    [Fact]
    public void TheSharePickerLeavesTheBlockedOutAndTellsWhetherAChestWasShared()
    {
        Receive(ServerMessages.FriendList([First, First + 1], [], [], []), ServerMessages.BlockAdd(First + 1));
        var results = new List<bool>();
        FriendShareChest.Create(results.Add);
        Run(0.3);
        ForgetSent();
        Assert.False(Driver.Has("FriendShareChest/5001"));
        Driver.Click("FriendShareChest/5000/friend_share");
        AssertSent(ApiTranslator.CreateShareChestAccept([First]));
        // Gives the window time to close itself; the callback must have run once by then, with
        // true.
        Run(1);
        Assert.Equal([true], results);
        Assert.False(Driver.Has("FriendShareChest"));

        FriendShareChest.Create(results.Add);
        Run(0.3);
        Driver.Click("FriendShareChest/close");
        Run(1);
        // Closing without sharing also reports, with false, so a caller gets an answer either way.
        Assert.Equal([true, false], results);
    }

    [Fact]
    public void TheInviteListOffersEveryFriendBlockedOnesTooAndInvitesEachOnce()
    {
        Receive(ServerMessages.FriendList([First, First + 1], [], [], []), ServerMessages.BlockAdd(First + 1));
        UIInviteRoom.Create();
        Run(0.3);
        ForgetSent();
        // Unlike the chest picker, this list keeps a blocked friend.
        Assert.True(Driver.Has("PrivateRoomInvite/5001"));
        Driver.Click("PrivateRoomInvite/5000/friend_invite");
        AssertSent(ApiTranslator.CreateRoomInvite(First));
        Assert.False(Driver.CanClick("PrivateRoomInvite/5000/friend_invite"));
    }

    [Theory]
    [InlineData(Const.GameType.DUMMY, 0u, "follow_dummy_player")]
    [InlineData(Const.GameType.POKDENG, 3u, "follow_pokdeng_player")]
    public void TheFollowWindowAsksOnceAMinuteAndAFriendsRowJoinsTheirTable(
        Const.GameType game,
        uint code,
        string title
    )
    {
        Driver.LoadContent();
        // The game's bundle has to be loaded before its follow window is opened.
        Driver.WaitFor(() => Helper.CheckLoadedBundle(game));
        Receive(ServerMessages.FriendList([First, First + 1], [], [], []));
        PlayingUserUI.Create(game);
        Run(0.3);
        AssertSent(ApiTranslator.CreateCollectPlayingUsers(code, [First, First + 1]));
        Assert.True(Driver.Sees(title));
        Receive(ServerMessages.PlayingUserList(code, [new(First + 1, 77)]));
        Run(0.3);
        ForgetSent();
        Driver.Click("PlayingUser/5001");
        // 77 is the table reported for 5001. The first argument is the invitation's message id, 0
        // here because no chat invitation led to the join.
        AssertSent(ApiTranslator.CreateRoomUseGameInvite(0, code, 77));

        UIManager.CloseLastUI();
        Run(1);
        PlayingUserUI.Create(game);
        Run(0.3);
        // Reopened within the minute, the window sends no new request and shows 5001 from the
        // earlier answer.
        AssertSent();
        Assert.True(Driver.Has("PlayingUser/5001"));
    }

    [Fact]
    public void OnlyDummyPokerAndPokdengCanBeFollowed()
    {
        foreach (var game in Enum.GetValues<Const.GameType>())
        {
            // Goes through every game type, so a newly added one must stay hidden unless this test
            // is changed too. Active is read after one tick.
            var node = OnScreen(FollowPlayerButton.Layout(game));
            Driver.Tick();
            Assert.Equal(game is Const.GameType.DUMMY or Const.GameType.POKER or Const.GameType.POKDENG, node.Active);
        }
    }
}
