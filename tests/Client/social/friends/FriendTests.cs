/*
 * Drives the client's friend list, friend suggestions and help list with server packets, then
 * checks the state, the packets sent back and the notices on screen. Each test feeds messages
 * through Receive, reads the models hanging off Game, and uses AssertSent for the traffic that the
 * models cause. AssertSent also empties the record, so every call covers only what was sent since
 * the one before. Run lets time pass where a notice has to appear.
 */
namespace Cardvale.Client.Tests;

public sealed class FriendTests : GameTest
{
    const uint Me = 100;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with user 100 logged in and no
    /// friends received.
    /// </summary>
    public FriendTests() => Receive(ServerMessages.UserData(Me, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0));

    Friend Friends => Game.Friend;

    static PacketWriter Update(uint user, Const.FriendType type) => ServerMessages.FriendUpdate(user, (uint)type);

    [Fact]
    public void TheFullListGivesEachUserTheStatusOfTheLastListThatNamesIt()
    {
        // Users 2, 3 and 4 stand in several lists. The lists are applied in argument order, so 2
        // ends as REQUEST and 4, named three times, ends as BLOCK. Six distinct ids remain.
        Receive(ServerMessages.FriendList([1, 2, 3, 4], [2, 5], [3, 4, 6], [4]));
        Assert.Equal([1u], Friends.GetFilteredIdsList(Const.FriendType.FRIEND));
        Assert.Equal([2u, 5], Friends.GetFilteredIdsList(Const.FriendType.REQUEST));
        Assert.Equal([3u, 6], Friends.GetFilteredIdsList(Const.FriendType.WAIT_RESPONSE));
        Assert.Equal(Const.FriendType.BLOCK, Friends.GetFriend(4)?.status);
        Assert.Equal(6, Friends.GetFriendCount());

        // User 9 was never listed, so NONE for it must change nothing. Only 1 goes, which takes
        // the count from 6 to 5.
        Receive(Update(1, Const.FriendType.NONE), Update(9, Const.FriendType.NONE));
        Assert.Null(Friends.GetFriend(1));
        Assert.Equal(5, Friends.GetFriendCount());
        Game.Clear();
        Assert.Equal(0, Friends.GetFriendCount());
    }

    [Fact]
    public void AnIncomingRequestCountsUntilSeenAndAgainAfterAnyNewsOfIt()
    {
        List<uint> totals = [];
        // Subscribing delivers the current value at once, which is the leading 0 in the expected
        // totals.
        Friends._UnreadFriendTotal.Subscribe(totals.Add);
        Receive(Update(7, Const.FriendType.WAIT_RESPONSE), Update(8, Const.FriendType.WAIT_RESPONSE));
        Friends.DoReadFriendTotal();
        // The preference key marks a request as seen, so its presence keeps user 7 out of the
        // total. Further news of the request deletes the key and the request counts again.
        Assert.True(Preferences.Has("FriendUnread_WAIT_RESPONSE_7"));

        Receive(Update(7, Const.FriendType.WAIT_RESPONSE));
        Assert.False(Preferences.Has("FriendUnread_WAIT_RESPONSE_7"));
        Receive(
            Update(8, Const.FriendType.FRIEND),
            Update(8, Const.FriendType.NONE),
            Update(8, Const.FriendType.WAIT_RESPONSE)
        );
        // After the subscription's 0, the two requests give 1 and 2, reading gives 0, and 7's
        // repeated request gives 1. User 8 becoming a friend and then nobody adds no entry,
        // because 8 was already seen; its new request gives 2.
        Assert.Equal([0u, 1, 2, 0, 1, 2], totals);
    }

    [Fact]
    public void ABlockedUsersRequestNeitherCountsNorIsAnnounced()
    {
        // The block list is a message of its own, apart from the blocked users in the friend list,
        // and it must arrive before the request to silence it.
        Receive(ServerMessages.BlockList([7]));
        Receive(Update(7, Const.FriendType.WAIT_RESPONSE));
        // An announcement needs the requester's name, so the absence of a display request shows
        // that none is being prepared.
        AssertSent();
        Assert.Equal(0u, Friends._UnreadFriendTotal.GetValue());
        Assert.False(Friends.IsFriendUnread(7, Const.FriendType.WAIT_RESPONSE));
    }

    [Fact]
    public void RequestsAreAnnouncedTheIncomingOneByTheRequestersName()
    {
        Receive(Update(7, Const.FriendType.REQUEST));
        Run(1);
        Assert.True(Driver.Sees("Your friend request has been sent."));
        Run(8);

        Receive(Update(8, Const.FriendType.WAIT_RESPONSE));
        // The request carries only an id, so the announcement waits until the answer to this
        // packet brings the name.
        AssertSent(ApiTranslator.CreateUserDisplay(8));
        // The first display releases the waiting announcement. The second must not announce the
        // same request again, and the later Run gives a wrong repeat time to show.
        Receive(
            ServerMessages.UserDisplay(8, "Malee", new(), new()),
            ServerMessages.UserDisplay(8, "Malee B", new(), new())
        );
        Run(1);
        Assert.True(Driver.Sees("Malee would like to be your friend."));
        Run(9);
        Assert.False(Driver.Sees("Malee B would like to be your friend."));
    }

    [Fact]
    public void OnlySomebodyElseCanBeAskedAndEndingAFriendshipAsksTheServer()
    {
        Assert.False(Helper.SendAddFriend(Me));
        Run(1);
        Assert.True(Driver.Sees("You can't add yourself as a friend."));
        AssertSent();
        Receive(ServerMessages.FriendList([7], [], [], []));
        Assert.True(Helper.SendAddFriend(7));
        Assert.True(Helper.SendDelFriend(7));
        // One packet comes from the add and one from the delete, in that order. The refused
        // attempt on the own id left nothing behind.
        AssertSent(ApiTranslator.CreateFriendUpdate(7, 2), ApiTranslator.CreateFriendUpdate(7, 0));
        // Sending alone does not touch the local status; 7 stays a friend until the server pushes
        // a change.
        Assert.Equal(Const.FriendType.FRIEND, Friends.GetFriend(7)?.status);
    }

    [Fact]
    public void SuggestionsLeaveOutThePlayerRelationsAndBlocksAndThePoolStopsGrowing()
    {
        var suggest = Game.SuggestFriend;
        // Of the four suggested ids, the player, friend 1 and blocked user 2 drop out, which
        // leaves 3.
        Receive(ServerMessages.SuggestedFriends([Me, 1, 2, 3]), ServerMessages.FriendList([1], [], [], []));
        Receive(ServerMessages.BlockAdd(2));
        Assert.Empty(suggest.GetSuggestions().Except([3u]));
        Assert.Equal([3u], suggest.GetSuggestions());

        Receive(ServerMessages.SuggestedFriends([.. Enumerable.Range(10, 200).Select(id => (uint)id)]));
        // A user whose display arrives becomes a candidate without having been suggested, even
        // after the long list has filled the pool.
        Receive(ServerMessages.UserDisplay(500, "Cached", new(), new()));
        var seen = new HashSet<uint>();
        // One draw shows just SUGGEST_SIZE ids, so sixty draws are united to make it likely that
        // every candidate, 500 included, turns up.
        for (var i = 0; i < 60; i++)
        {
            var drawn = suggest.GetSuggestions();
            Assert.Equal(SuggestFriend.SUGGEST_SIZE, drawn.Distinct().Count());
            seen.UnionWith(drawn);
        }
        // The pool held four ids and took 98 more before it was past 100.
        Assert.Equal(0, seen.Count(id => id is >= 108 and < 500));
        Assert.Contains(500u, seen);
        Assert.DoesNotContain(Me, seen);
    }

    [Fact]
    public void TheHelpListIsReplacedByEachPushAndForgottenWithTheUser()
    {
        List<uint[]> heard = [];
        Game.SendHelp.HelpedList.Subscribe(heard.Add);
        Receive(ServerMessages.UpdateSendHelpList([4, 5]), ServerMessages.UpdateSendHelpList([6]));
        Assert.True(Game.SendHelp.IsContain(6) && !Game.SendHelp.IsContain(4));
        Game.ResetUser();
        // The first empty list is the value at subscription and the last comes from ResetUser. The
        // push of 6 replaces 4 and 5 instead of joining them.
        Assert.Equal(
            [
                [],
                [4, 5],
                [6],
                [],
            ],
            heard
        );
        Assert.Equal(0, Friends.GetFriendCount());
    }
}
