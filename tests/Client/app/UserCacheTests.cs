/*
 * Feeds server messages to a running game and checks what its UserCache stores and which requests
 * it sends or holds back. Time passes through Run, answers come in through Receive, and AssertSent
 * compares the requests made since the previous check, so an empty call means that nothing was
 * sent.
 */
namespace Cardvale.Client.Tests;

public sealed class UserCacheTests : GameTest
{
    UserCache Cache => Game.UserCache;

    [Fact]
    public void ADisplayIsAskedForAgainOnlyWhenUnansweredStaleOrForced()
    {
        // Unanswered, the request is held back after 3 seconds but repeated after 5.1. Once
        // answered, it is held back for 299 seconds and repeated after 300.1. Forcing skips the
        // wait, even straight after a request.
        var request = ApiTranslator.CreateUserDisplay(5);
        Ask(after: 0, request);
        Ask(after: 3);
        Assert.True(Cache.IsUserInactive(5));
        Ask(after: 2.1, request);

        Receive(ServerMessages.UserDisplay(5, "Mali", new(), new(8)));
        Assert.Equal(("Mali", 8u), (Cache.UserDisplay.GetValue(5).display_name, Cache.UserDisplay.GetValue(5).banner));
        Ask(after: 299);
        Ask(after: 1.1, request);
        Cache.RequestUserDisplay(5, force: true);
        AssertSent(request);

        // Waits first and then asks, so the delays of successive calls add up.
        void Ask(double after, params PacketWriter[] expected)
        {
            Run(after);
            Cache.RequestUserDisplay(5);
            AssertSent(expected);
        }
    }

    [Fact]
    public void EachKindOfDataIsCachedApart()
    {
        // User 5 now has base stats, poker stats and trophies, so the full request leaves out
        // those three; an empty trophy list counts as an answer. The dummy stats belong to user 6
        // and save nothing for user 5.
        Receive(ServerMessages.UserBaseStats(5, new()), ServerMessages.UserPokerStat(5, "wins: 3"));
        Receive(ServerMessages.UserTrophies(5, []), ServerMessages.UserDummyStats(6, new()));
        Cache.RequestFullUserData(5);
        AssertSent(
            ApiTranslator.CreateUserDisplay(5),
            ApiTranslator.CreateUserDummyStats(5),
            ApiTranslator.CreateUserRPSStats(5),
            ApiTranslator.CreateUserLeagueDatas(5),
            ApiTranslator.CreateUserPokdengStats(5),
            ApiTranslator.CreateUserClubData(5)
        );
        Assert.Equal("3", Cache.UserPokerStat.GetValue(5)["wins"]);

        Receive(ServerMessages.PlayingUserList(1, []));
        // Held back because list 1 has just arrived, although it does not mention user 7:
        // freshness goes by the first argument, not by the users asked for.
        Cache.RequestUserPlayingGames(1, [7]);
        Run(61);
        Cache.RequestUserPlayingGames(1, [8]);
        AssertSent(ApiTranslator.CreateCollectPlayingUsers(1, [8]));
    }

    [Fact]
    public void ClubsAreThrottledEvenWhenForcedAndOnlyTheOwnClubSetsTheRank()
    {
        Cache.RequestClubInfo(4, force: true);
        Run(3);
        Cache.RequestClubInfo(4, force: true);
        AssertSent(ApiTranslator.CreateRequestClubData(4));

        // The message puts max_member before member, while ClubInfo holds 12 before 30, so
        // swapping the two would show here.
        Receive(ServerMessages.ClubInfo("Tigers", 4, "hi", 1, 2, max_member: 30, member: 12, -5, 3, 6, 99));
        Assert.Equal(new ClubInfo("Tigers", 4, "hi", 1, 2, 3, 6, 12, 30, -5, 99), Cache.ClubInfo.GetValue(4));

        Receive(ServerMessages.UpdateClubId(4));
        Receive(ServerMessages.ClubInfoDetail(4, 1, 2, 3, 4, 5, rank: 6, 7, 8, donate_reset_cost: 9, 10, 1));
        // Club 5 is not the player's own, so its rank of 60 must not replace the 6.
        Receive(ServerMessages.ClubInfoDetail(5, 1, 2, 3, 4, 5, rank: 60, 7, 8, 9, 10, 1));
        Assert.Equal(new ClubInfoDetail(1, 2, 3, 4, 5, 9, 6, 7, 8, 10, true), Cache.ClubInfoDetail.GetValue(4));
        Assert.Equal(6u, Game.ClubRank.GetValue());
    }

    [Fact]
    public void TheLastTenStrangersMetAtTablesAreRemembered()
    {
        Receive(ServerMessages.UserData(user_id: 13, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0));
        Receive(ServerMessages.FriendList([20], [], [21], []), ServerMessages.BlockAdd(22));
        // Friends 20 and 21, the blocked 22 and the player's own 13 are skipped. That leaves
        // eleven strangers, so 1 drops out as the oldest, and meeting 3 again neither adds nor
        // moves it.
        foreach (var user in new uint[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 20, 10, 21, 11, 22, 3, 13 })
            Cache.RequestUserDisplay(user, in_game: true);
        Cache.RequestUserDisplay(99);
        Assert.Equal([2, 3, 4, 5, 6, 7, 8, 9, 10, 11], Cache.RecentPlayUser.GetValue());
    }
}
