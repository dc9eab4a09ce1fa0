/*
 * Checks who may close a club or clear its waiting requests, and that a club's limit of places
 * holds on both ways in. While the club is open a request to join is granted at once; once it is
 * closed the asker waits with role 4 in the member list until the head answers. RolesOf reads that
 * list.
 */
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class ClubOptionTests : IDisposable
{
    private readonly TestServer _server = new(dev: true);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void OnlyTheHeadClosesTheClubAndClearsTheRequestsToJoin()
    {
        var (ann, bob, cat) = (_server.NewPlayer(chips: 100_000), _server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        bob.Request(CreateSendClubJoinReq(club));
        Assert.Empty(bob.Request(CreateClubOption(0, 0)));
        Assert.Equal(0, ann.Request(CreateClubOption(0, 0)).One("ClubInfoDetail").Number("is_public"));

        cat.Request(CreateSendClubJoinReq(club));
        // The club is closed by now, so cat gets no club and is left waiting, unlike bob, who
        // asked while it was open.
        Assert.Equal(0, cat.Rejoin().One("UpdateClubId").Number("club_id"));
        var asking = ann.Request(CreateRequestClubMember(club)).One("ClubMembers");
        Assert.Contains(cat.Id, RolesOf(asking, 4));
        // Bob is a plain member, so his attempt must leave cat waiting.
        bob.Request(CreateClubClearRequests());
        Assert.Contains(cat.Id, RolesOf(ann.Request(CreateRequestClubMember(club)).One("ClubMembers"), 4));
        ann.Request(CreateClubClearRequests());
        Assert.Empty(RolesOf(ann.Request(CreateRequestClubMember(club)).One("ClubMembers"), 4));
    }

    [Fact]
    public void NeitherAnInvitationNorAnAnsweredRequestTakesAClubPastItsPlaces()
    {
        var (ann, bob, cat) = (_server.NewPlayer(chips: 100_000), _server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        // With two places, ann and one more fill the club, so the limit is reached without many
        // players.
        _server.Service.Database.Execute("UPDATE clubs SET max_members = 2 WHERE id = ?1", club);
        ann.Request(CreateClubOption(0, 0));
        cat.Request(CreateSendClubJoinReq(club));
        ann.Request(CreateInviteUserJoinClub(bob.Id));
        Assert.Equal(club, (uint)bob.Request(CreateAcceptClubInvite(0, club)).One("UpdateClubId").Number("club_id"));

        Assert.Equal(
            "server_club_full",
            ann.Request(CreateAcceptClubJoinReq(cat.Id)).One("DialogCode").Text("content")
        );
        Assert.Equal(0, cat.Rejoin().One("UpdateClubId").Number("club_id"));
        // The refusal does not use up the request: cat still waits and can be taken in later.
        Assert.Contains(cat.Id, RolesOf(ann.Request(CreateRequestClubMember(club)).One("ClubMembers"), 4));

        // Now the order is turned round. Bob's invitation is sent while a place is free but keeps
        // none for him, so cat takes it and bob's acceptance comes too late.
        bob.Request(CreateLeaveClub());
        ann.Request(CreateInviteUserJoinClub(bob.Id));
        ann.Request(CreateAcceptClubJoinReq(cat.Id));
        Assert.Equal(
            "server_club_full",
            bob.Request(CreateAcceptClubInvite(0, club)).One("DialogCode").Text("content")
        );
        Assert.Equal(0, bob.Rejoin().One("UpdateClubId").Number("club_id"));
        var members = ann.Request(CreateRequestClubMember(club)).One("ClubMembers");
        Assert.Equal([ann.Id, cat.Id], members.Numbers("members").Select(id => (uint)id));
    }

    /// <summary>
    /// The fields are boxed as long, so each is unboxed as long before it is narrowed to uint;
    /// unboxing straight to uint would throw.
    /// </summary>
    private static uint[] RolesOf(Message members, uint role) =>
        [
            .. ((object[])members.Field("special_roles"))
                .Cast<Dictionary<string, object>>()
                .Where(entry => (long)entry["role"] == role)
                .Select(entry => (uint)(long)entry["user_id"]),
        ];
}
