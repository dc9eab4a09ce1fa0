/*
 * Keeps what the server has told about clubs and decides when to ask again. A request method
 * checks the age of the cached answer and sends a message if needed; the matching OnRecv handler,
 * hooked up in Listen, later stores the answer under the club's id, which informs the subscribers.
 * Club details and play counts have no request of their own here, so they are set without a
 * receive time.
 */
namespace Cardvale.Client;

public sealed partial class UserCache
{
    public PubSubDictionary<uint, ClubInfo> ClubInfo { get; } = new();
    public PubSubDictionary<uint, ClubInfoDetail> ClubInfoDetail { get; } = new();
    public PubSubDictionary<uint, ClubMembers> ClubMembersData { get; } = new();
    public PubSubDictionary<uint, ClubMemberPoint[]> ClubPointEntry { get; } = new();
    public PubSubDictionary<uint, ClubMemberPlayCount[]> ClubPlayCount { get; } = new();

    /// <summary>Even a forced request waits out the cool-down.</summary>
    public void RequestClubInfo(uint clubId, bool force = false)
    {
        // Force skips the age check only. A forced call 3 seconds after the last request is
        // dropped; one after 6 seconds is sent.
        if ((!force && CanUseCache(ClubInfo, clubId)) || IsJustSend(ClubInfo, clubId))
            return;
        requestTimes[(ClubInfo, clubId)] = Time.UtcNow;
        NetworkHelper.SendRequestClubData(clubId);
    }

    /// <summary>
    /// Only the age of the stored answer counts here, 5 minutes by default; there is no cool-down
    /// as in RequestClubInfo.
    /// </summary>
    public void RequestClubMember(uint clubId, bool force = false) =>
        Request(ClubMembersData, clubId, force, NetworkHelper.SendRequestClubMember);

    public void RequestCubPointEntry(uint clubId, bool force = false) =>
        Request(ClubPointEntry, clubId, force, NetworkHelper.SendRequestClubMember);

    void OnRecvClubInfo(
        string name,
        uint clubId,
        string status,
        uint pic,
        uint bg,
        uint capacity,
        uint members,
        long leaguePoint,
        uint frame,
        uint hat,
        ulong chipPoint
    ) =>
        Store(
            ClubInfo,
            clubId,
            new(name, clubId, status, pic, bg, frame, hat, members, capacity, leaguePoint, chipPoint)
        );

    void OnRecvClubInfoDetail(
        uint clubId,
        uint level,
        ulong exp,
        ulong expNext,
        uint donateCount,
        uint donateMax,
        uint rank,
        uint rankPts,
        uint rankPtsNext,
        uint donateResetCost,
        uint expandCost,
        uint isPublic
    )
    {
        var detail = new ClubInfoDetail(
            level,
            exp,
            expNext,
            donateCount,
            donateMax,
            donateResetCost,
            rank,
            rankPts,
            rankPtsNext,
            expandCost,
            isPublic != 0
        );
        ClubInfoDetail.SetValue(clubId, detail);
        // The player's own club is also kept on Game, so its copy has to be renewed along with the
        // cache.
        if (clubId == Game.GetInstance()._ClubID)
            Game.GetInstance().SetClubDetail(detail);
    }

    void OnRecvClubMembers(uint clubId, uint[] members, ClubRole[] roles) =>
        Store(ClubMembersData, clubId, new(members, roles));

    void OnRecvClubMemberPoint(uint clubId, ClubMemberPoint[] points, ClubMemberPlayCount[] playCounts)
    {
        Store(ClubPointEntry, clubId, points);
        // The play counts arrive with the points, so the receive time of ClubPointEntry stands for
        // both.
        ClubPlayCount.SetValue(clubId, playCounts);
    }
}
