using Cardvale.Protocol;

namespace Cardvale.LocalServer.Competition;

/// <summary>
/// The clubs ranked by what their members did: the league points of this season and the last, the chips won on the
/// games' boards this week and the last, and the clubs' quest points. Places count from 1; a club without members is
/// left out.
/// </summary>
public sealed class ClubBoards(Service service)
{
    public const uint League = 0;
    public const uint Chip = 1;
    public const uint PrevLeague = 2;
    public const uint PrevChip = 3;
    public const uint QuestPoints = 4;

    /// <summary>How often a list may be asked for again, in seconds.</summary>
    public const uint Refresh = 60;

    public const int Listed = 100;

    private Database Database => service.Database;

    public static void Register(Service service)
    {
        var (boards, hub) = (new ClubBoards(service), service.Requests);
        hub.OnClubLeaderboard += boards.SendList;
        hub.OnClubLbRefreshTime += (player, type) =>
        {
            if (type <= QuestPoints)
                player.Send(ServerMessages.ClubLeaderboardRefreshTime(type, Refresh));
        };
        hub.OnClubLbSelf += boards.SendOwn;
    }

    private List<(uint Club, long Value)> Ranked(uint type)
    {
        var week = Leaderboards.Week(service.Clock.UnixSeconds).Number;
        var season = LeagueSeason.At(service.Clock.UnixSeconds).Season;
        var sql = type switch
        {
            // This season's points start from what the club brought along, as its chips do.
            League => """
                SELECT m.club_id, coalesce(sum(s.point), 0) + (SELECT league_point FROM clubs c WHERE c.id = m.club_id)
                AS total FROM club_members m
                LEFT JOIN league_standings s ON s.user_id = m.user_id AND s.season = ?1
                WHERE m.role IN (1, 2) GROUP BY m.club_id ORDER BY total DESC, m.club_id
                """,
            PrevLeague => """
                SELECT m.club_id, coalesce(sum(s.point), 0) AS total FROM club_members m
                LEFT JOIN league_standings s ON s.user_id = m.user_id AND s.season = ?1
                WHERE m.role IN (1, 2) GROUP BY m.club_id ORDER BY total DESC, m.club_id
                """,
            // This week's chips start from what the club brought along, a seeded club's made-up chips.
            Chip => """
                SELECT m.club_id, coalesce(sum(s.value), 0) + (SELECT chip_point FROM clubs c WHERE c.id = m.club_id)
                AS total FROM club_members m
                LEFT JOIN leaderboard_scores s ON s.user_id = m.user_id AND s.week = ?1 AND s.category < 3
                WHERE m.role IN (1, 2) GROUP BY m.club_id ORDER BY total DESC, m.club_id
                """,
            PrevChip => """
                SELECT m.club_id, coalesce(sum(s.value), 0) AS total FROM club_members m
                LEFT JOIN leaderboard_scores s ON s.user_id = m.user_id AND s.week = ?1 AND s.category < 3
                WHERE m.role IN (1, 2) GROUP BY m.club_id ORDER BY total DESC, m.club_id
                """,
            _ => """
                SELECT c.id, c.exp FROM clubs c WHERE ?1 IS NOT NULL
                AND EXISTS (SELECT 1 FROM club_members m WHERE m.club_id = c.id AND m.role IN (1, 2))
                ORDER BY c.exp DESC, c.id
                """,
        };
        var period = type switch
        {
            League => season,
            PrevLeague => season - 1,
            Chip => week,
            PrevChip => week - 1,
            _ => 0,
        };
        return Database.Query(sql, row => ((uint)row.GetInt64(0), row.GetInt64(1)), period);
    }

    private void SendList(Player player, uint type)
    {
        if (type > QuestPoints)
            return;
        var clubs = Ranked(type).Take(Listed).Select(club => new ClubEntry(club.Club, club.Value));
        player.Send(ServerMessages.ClubLeaderboard(type, [.. clubs], Refresh));
    }

    private void SendOwn(Player player, uint type)
    {
        if (type > QuestPoints)
            return;
        var ranked = Ranked(type);
        var own = Database.Number("SELECT club_id FROM club_members WHERE user_id = ?1 AND role IN (1, 2)", player.Id);
        var place = own is null ? -1 : ranked.FindIndex(club => club.Club == own);
        player.Send(
            place < 0
                ? ServerMessages.ClubLeaderboardSelf(type, 0, 0)
                : ServerMessages.ClubLeaderboardSelf(type, (uint)place + 1, ranked[place].Value)
        );
    }
}
