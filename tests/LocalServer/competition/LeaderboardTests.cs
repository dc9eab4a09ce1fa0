/*
 * Checks the weekly leaderboards and the event boards from the client's side: order, paging, own
 * place and which scores count. Scores come from a dummy game played to its end, from rows
 * inserted into the database, or from experience awarded through the player service. The helpers
 * then read a page or the player's own row through requests, and the tests compare these with the
 * values put in. Places count from zero throughout, both on the pages and in the own row.
 */
using System.Diagnostics;
using Cardvale.LocalServer.Competition;
using Cardvale.LocalServer.Events;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class LeaderboardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no scores carry over from one
    /// test to the next.
    /// </summary>
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Season number at the server's clock, not the machine's. Inserted scores need it to fall into
    /// the week that the boards read.
    /// </summary>
    private long Week => LeagueSeason.At(_server.Clock.GetUtcNow().ToUnixTimeSeconds()).Season;

    /// <summary>
    /// Asks for the places from first up to, but not including, end. The array stays empty if no
    /// answer arrives, so an empty page and a missing answer look the same to the caller.
    /// </summary>
    private static LeaderBoardEntry[] Page(TestClient client, uint category, uint first, uint end)
    {
        LeaderBoardEntry[] page = [];
        client.Receiver.OnLeaderBoardRank += (_, _, entries) => page = entries;
        client.Request(CreateLeaderBoardReqRank(category, first, end));
        return page;
    }

    private static (long Place, long Value, long Expire) Own(TestClient client, uint category)
    {
        var own = client.Request(CreateLeaderBoardReqSelf(category)).One("LeaderBoardSelf");
        return (own.Number("ranking"), own.Number("value"), own.Number("expire_t"));
    }

    [Fact]
    public void AFinishedDummyGameScoresItsWinnersChipsAndWinsBotsIncluded()
    {
        var ann = _server.NewPlayer();
        var player = new PlainDummyPlayer(ann);
        var nets = new Dictionary<uint, long>();
        // Collects the net result of every participant as the service reports it, bots included.
        // The handler must be in place before the game starts, or the expected winner could not be
        // worked out.
        _server.Service.Players.Results += (who, game, net, _) => nets[who.Id] = net;
        ann.Send(CreateDummyFindRoom(mode: 2, 0, 0, 0));
        _server.Until(() => player.HasFinished, seconds: 36_000);
        _server.Pump();

        var winner = nets.MaxBy(entry => entry.Value);
        Assert.True(winner.Value > 0);
        var top = Page(ann, Leaderboards.Dummy, 0, 50);
        // The best net result is also the board's top score, because this is the first game on a
        // fresh server.
        Assert.Equal(new LeaderBoardEntry(0, winner.Key, (ulong)winner.Value), top[0]);
        Assert.Equal(Enumerable.Range(0, top.Length).Select(i => (uint)i), top.Select(entry => entry.rank));
        Assert.Contains(top, entry => entry.user_id == ann.Id);
        Assert.True(top.Length > 2, "The bots stand on the board with the player.");
        var events = Page(ann, Leaderboards.Event, 0, 50);
        // The event board counts games won here, not chips, so the winner of the single game
        // stands at 1.
        Assert.Equal((winner.Key, 1ul), (events[0].user_id, events[0].value));

        var leaders = ann.Request(CreateLeaderBoardReqTop()).One("LeaderBoardTop");
        Assert.InRange(leaders.Number("expire_t"), 1, Leaderboards.Validity);
        // The check runs inside the handler, once for each name that the requests below bring
        // back. Bots must have a display name as well.
        ann.Receiver.OnUserDisplay += (id, name, _, _) => Assert.NotEqual("???", name);
        foreach (var entry in top)
            ann.Request(CreateUserDisplay(entry.user_id));
    }

    [Fact]
    public void PagesOfFiveThousandPlayersAreWholeAndTheOwnPlaceIsRightOnEach()
    {
        var ann = _server.NewPlayer();
        var database = _server.Service.Database;
        database.Transaction(() =>
        {
            // 7,919 and 5,000 share no factor, so the remainders run through 0 to 4,999 once each
            // in scrambled order. The scores are therefore the distinct thousands from 1,000 to
            // 5,000,000, without ties.
            for (var i = 0; i < 5_000; i++)
                database.Execute(
                    "INSERT INTO leaderboard_scores VALUES (?1, 0, ?2, ?3)",
                    Week,
                    5_000_000 + i,
                    (i * 7_919 % 5_000 + 1) * 1_000
                );
            // Falls between 4,871,000 and 4,872,000. The 129 scores from 4,872,000 to 5,000,000
            // are higher, which gives the zero-based place 129 expected below.
            database.Execute("INSERT INTO leaderboard_scores VALUES (?1, 0, ?2, ?3)", Week, ann.Id, 4_871_500);
        });

        // Measures real time, since the server's own clock would say nothing about the speed of
        // the queries.
        var clock = Stopwatch.StartNew();
        List<LeaderBoardEntry> places = [];
        // Six pages ask for 300 places, but the list stops at 250, so the last page, 250 to 300,
        // adds nothing.
        for (var first = 0u; first < 300; first += 50)
            places.AddRange(Page(ann, Leaderboards.Dummy, first, first + 50));
        Assert.True(clock.ElapsedMilliseconds < 2_000, $"Six pages took {clock.ElapsedMilliseconds} ms.");

        Assert.Equal(Leaderboards.Listed, places.Count);
        Assert.Equal(Enumerable.Range(0, 250).Select(i => (uint)i), places.Select(entry => entry.rank));
        Assert.Equal(places.OrderByDescending(entry => entry.value).Select(e => e.value), places.Select(e => e.value));
        var mine = places.Single(entry => entry.user_id == ann.Id);
        Assert.Equal(129u, mine.rank);
        Assert.Equal((mine.rank, 4_871_500L), ((uint)Own(ann, Leaderboards.Dummy).Place, Own(ann, 0).Value));

        // The 300 scores from 4,701,000 to 5,000,000 are higher. The own row still gives the exact
        // place, although 300 is beyond the listed pages.
        database.Execute("UPDATE leaderboard_scores SET value = 4_700_500 WHERE user_id = ?1", ann.Id);
        Assert.Equal(300, Own(ann, Leaderboards.Dummy).Place);
        // All 5,000 others are now higher, and at that depth the own row reports Unranked instead
        // of a number.
        database.Execute("UPDATE leaderboard_scores SET value = 1 WHERE user_id = ?1", ann.Id);
        Assert.Equal(Leaderboards.Unranked, Own(ann, Leaderboards.Dummy).Place);
        Assert.Empty(Page(ann, Leaderboards.Dummy, 250, 300));
    }

    [Fact]
    public void AnEventsRankingCountsItsOwnPointsOnceItsWindowPicksItAndEndsWithItsRun()
    {
        var (ann, bob, cat) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        // Friendship is stored as one row in each direction, so both are inserted.
        _server.Service.Database.Execute("INSERT INTO friends VALUES (?1, ?2, 1), (?2, ?1, 1)", ann.Id, bob.Id);
        var events = _server.Service.Events;
        events.Start(EventPlan.Knock);
        events.Start(EventPlan.Gacha);
        // Awards experience without playing a game. Events gain points from this, but the weekly
        // count of wins does not, which is why Ann's own value is still zero further down despite
        // four wins.
        void Play(TestClient who, PlayedGames game, int times, bool won)
        {
            for (var i = 0; i < times; i++)
                _server.Service.Players.AwardExperience(who.Player, game, 1, won);
        }
        Play(ann, PlayedGames.Dummy, 2, won: false);
        Play(bob, PlayedGames.Dummy, 3, won: true);
        Play(cat, PlayedGames.Dummy, 1, won: false);
        Play(ann, PlayedGames.Rps, 4, won: true);
        _server.Pump();
        // Reads the points the events themselves hold, so the expected rows don't depend on how
        // much a single game is worth.
        ulong Points(TestClient who, EventPlan? plan = null) =>
            events.Currency(who.Player, events.Find((plan ?? EventPlan.Knock).Name)!, (plan ?? EventPlan.Knock).Name);
        Assert.True(Points(bob) > Points(ann) && Points(ann) > 0 && Points(cat) > 0);

        // Until a window names its event, the event board is the week's games won.
        Assert.Equal(0L, Own(ann, Leaderboards.Event).Value);
        ann.Request(CreateDoEventCustom(EventPlan.Knock.Name, Events.Events.RankingAction));
        Assert.Equal(
            [(bob.Id, Points(bob)), (ann.Id, Points(ann)), (cat.Id, Points(cat))],
            Page(ann, Leaderboards.Event, 0, 50).Select(entry => (entry.user_id, entry.value))
        );
        var own = Own(ann, Leaderboards.Event);
        Assert.Equal((1L, (long)Points(ann)), (own.Place, own.Value));
        // The friends' board includes the player and numbers its places anew from zero. Cat is no
        // friend of Ann's and is left out.
        Assert.Equal(
            [(0u, bob.Id), (1u, ann.Id)],
            Page(ann, Leaderboards.EventFriend, 0, 50).Select(entry => (entry.rank, entry.user_id))
        );
        Assert.Equal([cat.Id], Page(ann, Leaderboards.Event, 2, 50).Select(entry => entry.user_id));

        // Another event ranks its own points.
        ann.Request(CreateDoEventCustom(EventPlan.Gacha.Name, Events.Events.RankingAction));
        Assert.Equal(
            [(ann.Id, Points(ann, EventPlan.Gacha)), (bob.Id, Points(bob, EventPlan.Gacha))],
            Page(ann, Leaderboards.Event, 0, 2).Select(entry => (entry.user_id, entry.value))
        );

        // A player without points stands last, and only the player sees that row.
        var dan = _server.NewPlayer();
        dan.Request(CreateDoEventCustom(EventPlan.Gacha.Name, Events.Events.RankingAction));
        // Ann, Bob and Cat fill places 0 to 2, so Dan comes at 3 with zero points.
        Assert.Equal((3L, 0L), (Own(dan, Leaderboards.Event).Place, Own(dan, Leaderboards.Event).Value));
        Assert.Equal(3, Page(ann, Leaderboards.Event, 0, 50).Length);

        // With the event over, its points no longer show and Ann's own value returns to zero.
        events.End(EventPlan.Gacha);
        Assert.Equal(0L, Own(ann, Leaderboards.Event).Value);
    }
}
