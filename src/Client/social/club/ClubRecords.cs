namespace Cardvale.Client;

/// <summary>What everybody may know of a club.</summary>
public sealed record ClubInfo(
    string club_name,
    uint club_id,
    string status,
    uint pic,
    uint bg,
    uint frame,
    uint hat,
    uint members,
    uint max_members,
    long league_point,
    ulong chip_point
);

/// <summary>A club's progress and prices. An <c>expandCost</c> of 0 means that it cannot grow.</summary>
public sealed record ClubInfoDetail(
    uint level,
    ulong exp,
    ulong expNext,
    uint donateCount,
    uint donateMax,
    uint donateResetCost,
    uint rank,
    uint rankPts,
    uint rankPtsNext,
    uint expandCost,
    bool isPublic
);

/// <summary>A club's members; whoever has no special role is an ordinary member.</summary>
public sealed record ClubMembers(uint[] members, ClubRole[] special_roles);

/// <summary>A user's membership; the club id is 0 without one.</summary>
public sealed record UserClubData(uint user_id, uint club_id, string club_name, uint club_role);
