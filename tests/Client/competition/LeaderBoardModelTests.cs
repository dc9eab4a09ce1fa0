/*
 * Tests the caching of the lobby's ranking model: which packets it sends, when its boards expire
 * and how messages are merged into them. Init holds the requests of a fresh start and Board those
 * of one category. The first number of the board messages is their validity in seconds, which the
 * tests outlast by running the driver.
 */
using static Cardvale.Protocol.ApiTranslator;
using static Cardvale.Protocol.ServerMessages;

namespace Cardvale.Client.Tests;

public class LeaderBoardModelTests : GameTest
{
    LobbyLeaderBoard Model => Game.LobbyLeaderBoard;

    static IEnumerable<PacketWriter> Init =>
        [CreateLeaderBoardReqTop(), CreateLeaderBoardReqLastWeek(), CreateLeaderBoardReqResetTime()];

    /// <summary>
    /// The own entry and five pages of 50, with an exclusive end: 0 to 50, 50 to 100, up to 200 to
    /// 250.
    /// </summary>
    static IEnumerable<PacketWriter> Board(uint category) =>
        [
            CreateLeaderBoardReqSelf(category),
            .. Enumerable
                .Range(0, 5)
                .Select(page => CreateLeaderBoardReqRank(category, (uint)page * 50, (uint)page * 50 + 50)),
        ];

    [Fact]
    public void TheFirstRequestStartsAfreshAndAValidBoardIsNotAskedForAgain()
    {
        var resets = 0;
        Model.onDataReset += () => resets++;
        Model.RequestData(RankCategory.DUMMY, false);
        // The first request sends the starting set twice, yet raises a single reset event.
        AssertSent([.. Init, .. Init, .. Board(0)]);
        Assert.Equal(1, resets);

        Receive(LeaderBoardSelf(300, 0, LobbyLeaderBoard.UNRANK_NUMBER, 0), LeaderBoardRank(300, 0, [new(0, 9, 100)]));
        Assert.True(Model.CheckData(RankCategory.DUMMY, true));
        Model.RequestData(RankCategory.DUMMY, false);
        // Without arguments this asserts that nothing was sent.
        AssertSent();

        // A friends board alone renews nothing, and an unknown category is ignored.
        Receive(LeaderBoardRank(300, 77, [new(0, 9, 100)]));
        Assert.False(Model._DataDict.ContainsKey((RankCategory)77));
        // One second more than the validity of 300.
        Run(301);
        Receive(LeaderBoardSelf(300, 200, 0, 5), LeaderBoardRank(300, 200, [new(0, 9, 100)]));
        // The friends' messages have just arrived, but the rest has expired: the check fails,
        // empties the boards and sends the starting set.
        Assert.False(Model.CheckData(RankCategory.FRIEND, true));
        Assert.Empty(Model._DataDict);
        AssertSent(Init);
    }

    [Fact]
    public void RanksReplacePlaceByPlaceAndLastWeekKeepsOnlyCategorisedEntries()
    {
        Receive(
            LeaderBoardRank(300, 1, [new(0, 1, 30), new(1, 2, 20)]),
            LeaderBoardRank(300, 1, [new(1, 3, 25)]),
            LeaderBoardLastWeek([new(0, 4, 9), new(1, 5, 8), new(0, 6, 7)], [0, 220])
        );
        // The second message replaces place 1, user 2 by user 3, and leaves place 0 alone.
        Assert.Equal([1u, 3u], Model._DataDict[RankCategory.POKER].entries.Values.Select(entry => entry.user_id));
        // Last week's entries are paired with the categories by position. The third has none and
        // is dropped; otherwise user 6 would also claim place 0.
        Assert.Equal([4u], Model._DataDict[RankCategory.DUMMY].lastWeekEntries.Values.Select(entry => entry.user_id));

        var ready = 0;
        Model.onDataReady += () => ready++;
        Receive(LeaderBoardTop(300, []), LeaderBoardReset(100));
        Assert.Equal(2, ready);
        Model.ResetData();
        Run(10);
        // The reset time survives ResetData: 100 seconds less the 10 that ran, give or take one.
        Assert.InRange(Model.GetResetTLeft(), 89, 91);
    }
}
