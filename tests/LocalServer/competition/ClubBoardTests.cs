/*
 * Checks the club league boards of the running season and the previous one by writing a member's
 * standings straight into the database and reading the boards back through a client. One player
 * founds a club and gets points in both seasons, and the club is then compared with the clubs
 * already in the database. Those have points of their own this season but show zero for the last,
 * where their members won nothing.
 */
using Cardvale.LocalServer.Competition;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class ClubBoardTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// The handler fills the local array while the request runs, so the rows keep the order in
    /// which the server sent them.
    /// </summary>
    private static (uint Club, long Value)[] Table(TestClient client, uint category)
    {
        ClubEntry[] table = [];
        client.Receiver.OnClubLeaderboard += (_, entries, _) => table = entries;
        client.Request(CreateClubLeaderboard(category));
        return [.. table.Select(entry => (entry.club_id, entry.value))];
    }

    [Fact]
    public void ThisSeasonStartsFromTheClubsOwnPointsAndTheLastCountsOnlyWhatItsMembersWon()
    {
        var ann = _server.NewPlayer(chips: 100_000);
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        var season = LeagueSeason.At(_server.Clock.GetUtcNow().ToUnixTimeSeconds()).Season;
        // Seasons are numbered consecutively, so season - 1 feeds the previous board. The upsert
        // overwrites a standing that already exists.
        _server.Service.Database.Execute(
            "INSERT INTO league_standings (user_id, season, point) VALUES (?1, ?2, 30000), (?1, ?3, 500) ON CONFLICT DO UPDATE SET point = excluded.point",
            ann.Id,
            season,
            season - 1
        );
        var seeded = _server.Service.Database.Query(
            "SELECT id, league_point FROM clubs WHERE id != ?1 ORDER BY league_point DESC",
            row => ((uint)row.GetInt64(0), row.GetInt64(1)),
            club
        );

        Assert.Equal(6, seeded.Count);
        Assert.Equal([(club, 30_000L), .. seeded], Table(ann, ClubBoards.League));
        Assert.All(seeded, entry => Assert.True(entry.Item2 > 0));
        var last = Table(ann, ClubBoards.PrevLeague);
        Assert.Equal(1 + seeded.Count, last.Length);
        Assert.Equal((club, 500L), last[0]);
        Assert.All(last[1..], entry => Assert.Equal(0, entry.Value));
        var own = ann.Request(CreateClubLbSelf(ClubBoards.League)).One("ClubLeaderboardSelf");
        Assert.Equal(1, own.Number("rank"));
    }
}
