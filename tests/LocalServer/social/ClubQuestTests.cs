/*
 * Checks how members' games and sign-ins feed their club's quests. Games are recorded by calling
 * the player service directly, and the result is read from what the next sign-in or member list
 * request sends. Vars unpacks the counters, which travel as JSON text inside one message, while
 * level, points and chests come as plain fields of another. The last test uses a club that the
 * server already has.
 */
using System.Text.Json;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class ClubQuestTests : IDisposable
{
    private readonly TestServer _server = new(dev: true);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The counters arrive as one JSON object of names and whole numbers, so a negative or
    /// fractional value would fail to parse.
    /// </summary>
    private static Dictionary<string, uint> Vars(List<Message> heard) =>
        JsonSerializer.Deserialize<Dictionary<string, uint>>(heard.One("ClubQuestVars").Text("json_data"))!;

    [Fact]
    public void WhatMembersPlayFillsTheClubsTasksAndPointsAndEachLobbyEntryTellsThem()
    {
        var ann = _server.NewPlayer(chips: 200_000);
        // Without a club the sign-in says nothing of club quests; founding one brings the message
        // at once, at level 0.
        Assert.DoesNotContain(ann.Rejoin(), message => message.Name == "ClubQuestInfo");
        var founded = ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        Assert.Equal(0, founded.One("ClubQuestInfo").Number("level"));

        foreach (var won in new[] { true, true, false })
            _server.Service.Players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won);
        _server.Service.Players.AwardExperience(ann.Player, PlayedGames.Poker, 1, won: true);
        var heard = ann.Rejoin();
        // Three dummy games with two wins, one poker win and the sign-in just made give 3, 2, 1
        // and 1.
        var vars = Vars(heard);
        Assert.Equal(
            (3u, 2u, 1u, 1u),
            (vars["count_dummy_play"], vars["count_dummy_win"], vars["count_poker_win"], vars["count_check_in"])
        );
        Assert.Equal(
            (50u, 20u, 0u),
            (vars["pts_dummy_earn_today"], vars["pts_poker_earn_today"], vars["pts_slot_earn_today"])
        );
        var info = heard.One("ClubQuestInfo");
        // The club's experience is the sum of the points above, 50 + 20 = 70, still short of the
        // 300 for the next level. At level 0 there is no current chest and the next one is 51.
        Assert.Equal(
            (70L, 300L, 0L, 51L),
            (
                info.Number("current_exp"),
                info.Number("next_lv_exp"),
                info.Number("chest_curr"),
                info.Number("chest_next")
            )
        );
        // This is a time left in seconds, at most eight days, not a point in time.
        Assert.InRange(info.Number("expire_t"), 1, 8 * 86_400);

        // The second sign-in of a day is no second check-in.
        Assert.Equal(1u, Vars(ann.Rejoin())["count_check_in"]);
    }

    /// <summary>The member list's quest points are each member's own this period, not their league points.</summary>
    [Fact]
    public void EachMembersQuestPointsAreWhatTheyEarnedTheClub()
    {
        var ann = _server.NewPlayer(chips: 200_000);
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)
            _server.Service.Database.Number("SELECT club_id FROM club_members WHERE user_id = ?1", ann.Id)!;
        _server.Service.Players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: true);

        var points = ann.Request(CreateRequestClubMember(club)).One("ClubMemberPoint");
        // Finds one category's points and keys them by user id. Single throws if the category is
        // missing or listed twice, and ToDictionary throws if a member appears twice.
        Dictionary<long, long> Category(long category) =>
            (
                (object[])
                    ((object[])points.Field("point_entries"))
                        .Cast<Dictionary<string, object>>()
                        .Single(entry => (long)entry["category"] == category)["member_points"]
            )
                .Cast<Dictionary<string, object>>()
                .ToDictionary(point => (long)point["user_id"], point => (long)point["value"]);
        var quests = Category(4);
        var earned = _server.Service.Database.Number(
            "SELECT sum(points) FROM club_quest_points WHERE user_id = ?1 AND club_id = ?2",
            ann.Id,
            club
        );
        // A null or zero sum fails here, so the equality below cannot pass merely because nothing
        // was earned.
        Assert.True(earned > 0);
        Assert.Equal(earned, quests[ann.Id]);
        // The two categories must differ for this player, or a mix-up between them would go
        // unseen.
        Assert.NotEqual(Category(0)[ann.Id], quests[ann.Id]);
    }

    [Fact]
    public void ASeededClubsBotsHaveEarnedALevelAndItsChestsFollowTheLevel()
    {
        var ann = _server.NewPlayer();
        // Ann joins without having played, so the level she is told was earned before she came.
        ann.Request(CreateSendClubJoinReq(1));
        var info = ann.Rejoin().One("ClubQuestInfo");
        var level = info.Number("level");
        Assert.InRange(level, 1, ClubQuests.TopLevel);
        // The chests follow from the level: at level 3 the current one is 53 and the next 54.
        Assert.Equal((50 + level, 51 + level), (info.Number("chest_curr"), info.Number("chest_next")));
        Assert.Equal(level, ClubQuests.LevelOf((ulong)info.Number("current_exp")));
    }
}
