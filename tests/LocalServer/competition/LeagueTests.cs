/*
 * Follows the league through its week: sign-in, the credit shop, the shared group, registration, a
 * table played to its end, and the payout with the next season. The server's clock starts on a
 * Monday evening in Thailand, and tests move it forward to reach the shop's next day or the
 * season's end. Handlers on the receiver keep the latest group, products or credit, so an
 * assertion after a request sees the last state pushed. Account fields such as level and email are
 * saved directly to meet the conditions for entry.
 */
using Cardvale.LocalServer.Competition;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class LeagueTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ASignInBringsTheRunningSeasonTheGroupAndTheShop()
    {
        // Connects without signing up, so that the handlers below are in place when the sign-in
        // pushes its messages.
        var ann = _server.Connect();
        TournamentLeaderBoardEntryV2[] group = [];
        TournamentShopProductData[] shop = [];
        ann.Receiver.OnTournamentLeaderBoard += entries => group = entries;
        ann.Receiver.OnTournamentShopResponseProductList += products => shop = products;
        ann.SignUp();

        // The clock starts on a Monday at 19:00 in Thailand: the season ends on Sunday at 22:00, the shop's day at 24:00.
        var state = ann.Inbox.One("TournamentState");
        Assert.Equal((1, (6 * 24 + 3) * 3600L), (state.Number("state.state"), state.Number("state.time_left")));
        Assert.Equal(5 * 3600, ann.Inbox.One("LeagueUserRefill").Number("until_reset"));
        Assert.Equal(20, ann.Inbox.One("TournamentUserStateV2").Number("limit_game"));
        Assert.Equal([new TournamentLeaderBoardEntryV2(ann.Id, 0, 0)], group);
        // Distinct keeps the order of first appearance, so products of type 4 must come before
        // those of type 3.
        Assert.Equal([4u, 3u], shop.Select(product => product.type).Distinct());
    }

    [Fact]
    public void CreditIsBoughtWithinTheDaysLimitKeptAndOnSaleAgainTheNextDay()
    {
        var ann = _server.NewPlayer(chips: 1_000_000);
        var credit = 0ul;
        ann.Receiver.OnTournamentUserStateV2 += (amount, _, _, _, _) => credit = amount;
        LeagueProductState[] counts = [];
        ann.Receiver.OnLeagueUserRefill += (products, _) => counts = products;
        // Before the level is raised to 10, a purchase gets no answer at all, not even a dialog.
        Assert.Empty(ann.Request(CreateTournamentShopPurchase(1)));
        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Level = 10 });

        for (var i = 0; i < 3; i++)
            ann.Request(CreateTournamentShopPurchase(1));
        // Each purchase costs 100,000 chips and gives 1,200 credit: three leave 700,000 chips and
        // bring 3,600. The count of 3 then blocks a fourth.
        Assert.Equal((3_600ul, 700_000L), (credit, ann.Player.Chips));
        Assert.Equal([new LeagueProductState(1, 3)], counts);
        Assert.Equal(
            "server_league_shop_sold_out",
            ann.Request(CreateTournamentShopPurchase(1)).One("DialogCode").Text("content")
        );
        Assert.Equal(
            "server_league_not_enough_gold",
            ann.Request(CreateTournamentShopPurchase(2)).One("DialogCode").Text("content")
        );
        // An unknown product is passed over in silence, and the refusals before it must not have
        // touched credit or chips.
        Assert.Empty(ann.Request(CreateTournamentShopPurchase(9)));
        Assert.Equal((3_600ul, 700_000L), (credit, ann.Player.Chips));

        // Signing in again after the restart pushes the state anew, so the handlers show what was
        // stored rather than what was in memory.
        _server.Restart();
        ann.Rejoin();
        Assert.Equal((3_600ul, 700_000L), (credit, ann.Player.Chips));
        Assert.Equal([new LeagueProductState(1, 3)], counts);

        // The five hours from 19:00 reach midnight in Thailand, where the shop's day ends. The
        // count starts over at 1, while the credit adds up to 4,800.
        _server.Advance(TimeSpan.FromHours(5));
        ann.Request(CreateTournamentShopPurchase(1));
        Assert.Equal((4_800ul, 600_000L), (credit, ann.Player.Chips));
        Assert.Equal([new LeagueProductState(1, 1)], counts);
    }

    [Fact]
    public void ASeasonsPlayersShareAGroupBestFirst()
    {
        var (ann, bob) = (_server.NewPlayer(chips: 100_000), _server.NewPlayer(chips: 100_000));
        _server.Service.Players.Save(bob.Player, bob.Player.Account with { Level = 10 });
        // Product 0 brings 100 credit. With no games played, that alone puts Bob ahead of Ann.
        bob.Request(CreateTournamentShopPurchase(0));
        TournamentLeaderBoardEntryV2[] group = [];
        ann.Receiver.OnTournamentLeaderBoard += entries => group = entries;

        ann.Request(CreateTournamentState());
        Assert.Equal([(bob.Id, 100u), (ann.Id, 0u)], group.Select(entry => (entry.user_id, entry.credit)));
    }

    /// <summary>
    /// Thailand is seven hours ahead of UTC and 4 January 2026 is a Sunday. The cases are one
    /// second before 22:00, 22:00 itself, where state 2 begins with two hours to run, and Monday
    /// 00:00, from where the next end is 6 days and 22 hours away.
    /// </summary>
    [Theory]
    [InlineData("2026-01-04T14:59:59Z", 1u, 1u)]
    [InlineData("2026-01-04T15:00:00Z", 2u, 2 * 3600u)]
    [InlineData("2026-01-04T17:00:00Z", 1u, (6 * 24 + 22) * 3600u)]
    public void TheSeasonRunsFromMondayToSundayEveningInThaiTime(string when, uint state, uint left)
    {
        var (_, phase, timeLeft) = LeagueSeason.At(DateTimeOffset.Parse(when).ToUnixTimeSeconds());
        Assert.Equal((state, left), (phase, timeLeft));
    }

    [Fact]
    public void ARegisteredPlayerPlaysLeagueTablesAndTheSeasonsEndPaysAndPromotes()
    {
        var ann = _server.NewPlayer();
        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Level = 10 });
        // Level 10 is not enough: registration also wants an email on the account, and joining a
        // table wants the registration.
        Assert.Equal(
            "server_league_bind_first",
            ann.Request(CreateTournamentRegister()).One("DialogCode").Text("content")
        );
        Assert.Equal("server_league_not_registered", JoinRefusal(ann));

        _server.Service.Players.Save(ann.Player, ann.Player.Account with { Email = "ann@example.com" });
        var standing = ann.Request(CreateTournamentRegister()).Last(message => message.Name == "TournamentUserStateV2");
        Assert.Equal(League.CreditToJoin, standing.Number("credit"));

        TournamentLeaderBoardEntryV2[] group = [];
        ann.Receiver.OnTournamentLeaderBoard += entries => group = entries;
        var player = new PlainDummyPlayer(ann);
        // Sent without collecting an answer, because the game goes on for long after the room
        // appears and the dummy player has to react to it.
        ann.Send(CreateTournamentJoin());
        Assert.Equal(2, ann.Expect("SceneRoom").Number("settings.type"));
        _server.Until(() => player.HasFinished, seconds: 36_000);
        _server.Pump();
        var after = ann.Inbox.Last(message => message.Name == "TournamentUserStateV2");
        Assert.Equal((1, 1), (after.Number("playgame_total"), after.Number("playgame_today")));
        var points = after.Number("point");
        // The division is on whole numbers, so points short of a full PointsPerPlace earn no
        // credit. The result comes on top of the credit given at registration.
        Assert.Equal(
            League.CreditToJoin + points / League.PointsPerPlace * League.CreditPerPlace,
            after.Number("credit")
        );
        Assert.Equal(points, group.Single(entry => entry.user_id == ann.Id).point);

        // To the season's end, Sunday at 22:00 in Thailand, and on to the next season.
        var (_, _, left) = LeagueSeason.At(_server.Clock.GetUtcNow().ToUnixTimeSeconds());
        // One second past the end, so the season has surely closed and its rewards are written.
        _server.Advance(left + 1);
        Assert.Equal(LeagueSeason.Ended, (uint)ann.Inbox.Last(m => m.Name == "TournamentState").Number("state.state"));
        var chests = _server.Service.Database.Query(
            "SELECT chest, amount, place FROM league_rewards WHERE user_id = ?1",
            row => (row.GetString(0), row.GetInt64(1), row.GetInt64(2)),
            ann.Id
        );
        // One row stands for all five chests, won for first place; the inbox below lists them
        // singly.
        Assert.Equal([("league_bronze_chest", 5L, 1L)], chests);
        // And the five bronze chests wait in the inbox, each to be opened for its contents.
        var inbox = ann.Inbox.Last(message => message.Name == "UserValidChestDetail");
        Assert.Equal(5, ((object[])inbox.Field("valid_chest_detail")).Length);
        // The ended phase lasts the two hours from 22:00 to midnight. The clock was already a
        // second past 22:00, so this lands just inside the new season.
        _server.Advance(2 * 3600);
        var next = ann.Inbox.Last(message => message.Name == "TournamentState");
        Assert.Equal((1L, 1L), (next.Number("state.state"), next.Number("state.division")));
    }

    /// <summary>
    /// Takes the last dialog of the answer and throws if there is none, so an accepted join fails
    /// the test.
    /// </summary>
    private static string JoinRefusal(TestClient client) =>
        client.Request(CreateTournamentJoin()).Last(message => message.Name == "DialogCode").Text("content");
}
