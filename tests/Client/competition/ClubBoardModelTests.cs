/*
 * Tests when the club ranking model asks the server for data and how it stores the replies.
 * Receive feeds it server messages, and AssertSent compares the packets sent since the last such
 * check. All holds the three requests that make up a full refresh of one type.
 */
using static Cardvale.Protocol.ApiTranslator;
using static Cardvale.Protocol.ServerMessages;

namespace Cardvale.Client.Tests;

public class ClubBoardModelTests : GameTest
{
    LobbyLeaderBoardClub Model => Game.LeaderBoardClub;

    static IEnumerable<PacketWriter> All(uint type) =>
        [CreateClubLeaderboard(type), CreateClubLbRefreshTime(type), CreateClubLbSelf(type)];

    [Fact]
    public void AListIsAskedForAgainOnlyAfterItsRefreshTimeAndAUserSwitchStartsAfresh()
    {
        var heard = 0;
        Model.AddListener(() => heard++);
        Model.SendRequest(ClubLeaderboard.ClubScoreType.CHIP);
        Model.SendRequest(ClubLeaderboard.ClubScoreType.CHIP);
        // No refresh time has been heard yet, so the second request repeats the full set.
        AssertSent([.. All(1), .. All(1)]);

        Receive(ClubLeaderboardRefreshTime(1, 60), ClubLeaderboard(1, [], 60), ClubLeaderboard(9, [new(3, 5)], 60));
        // Three messages tell the listener once in total.
        Assert.Equal(1, heard);
        Assert.Empty(Model._Data[ClubLeaderboard.ClubScoreType.CHIP]);
        Model.SendRequest(ClubLeaderboard.ClubScoreType.CHIP);
        // Within the 60 seconds just the own entry is asked for; after 61 the full set goes out
        // again.
        AssertSent(CreateClubLbSelf(1));
        Run(61);
        Model.SendRequest(ClubLeaderboard.ClubScoreType.CHIP);
        AssertSent(All(1));

        // Without a club the own entry goes, and nobody is told.
        Receive(ClubLeaderboardSelf(1, 4, 900));
        Assert.Equal(1, heard);
        Assert.False(Model._SelfData.ContainsKey(ClubLeaderboard.ClubScoreType.CHIP));

        Game.ResetUser();
        Assert.Equal(2, heard);
        Model.SendRequest(ClubLeaderboard.ClubScoreType.CHIP);
        AssertSent(All(1));
    }

    [Fact]
    public void ListsArePlacedFromOneInTheirOrder()
    {
        Receive(ClubLeaderboard(4, [new(7, 30), new(2, 10)], 0));
        // Places follow the order of the message, not the club ids: club 7 comes first and gets
        // key 1.
        Assert.Equal(
            [(1u, 7u), (2u, 2u)],
            Model._Data[ClubLeaderboard.ClubScoreType.QUEST_POINTS].Select(e => (e.Key, e.Value.club_id))
        );
    }
}
