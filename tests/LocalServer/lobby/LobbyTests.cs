/*
 * Checks what the server answers in and around the lobby: the start gift and guide, experience,
 * the top-up, the stake menus, joining a table, player records and reports. A test connects
 * clients to a server running in the test, sends requests built by ApiTranslator, and reads the
 * answers by message name or number. Where no request can bring about a state, it calls the
 * server's services directly and then reads what the client was told. xUnit builds a new instance
 * for each test, so the server in the field is fresh every time and nothing carries over.
 */
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class LobbyTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void StartChipsComeOnceAndTheGuidesFollowInOrder()
    {
        var ann = _server.Connect();
        ann.SignUp();
        Assert.Empty(ann.Request(CreateCompleteUnlockState(0)));

        var answers = ann.Request(CreateGetStartChip());

        // The other messages are filtered out, so they may come in between; only the order of
        // these two and their coming once are fixed.
        Assert.Equal([1002u, 1028], answers.Ids().Where(id => id is 1002 or 1028));
        Assert.Equal(StartGift.Chips(_server.Service.Options.ContentFolder), answers.One("UpdateChip").Number("chip"));
        Assert.Empty(ann.Request(CreateGetStartChip()));
        (uint Done, long[] States)[] steps = [(2, []), (1, [2]), (1, []), (2, [3]), (3, [])];
        // The steps share one player, so their order matters: 2 is ignored while 1 is still open,
        // 1 brings state 2, a repeated 1 brings nothing, 2 then brings state 3, and 3 alone brings
        // nothing.
        foreach (var (done, states) in steps)
            Assert.Equal(states, ann.Request(CreateCompleteUnlockState(done)).Select(answer => answer.Number("state")));
    }

    [Fact]
    public void ExperienceBringsLevelsAndLevelsOpenFeatures()
    {
        var ann = _server.NewPlayer();
        // With guide steps 1 and 2 behind the player, the last award below can be seen to bring
        // state 4.
        ann.Request(CreateCompleteUnlockState(1));
        ann.Request(CreateCompleteUnlockState(2));
        long FeatureLevel() => ann.Request(CreateTutorialDo(1)).One("SceneLobby").Number("feature_level");
        void Award(uint exp) => _server.Service.Players.AwardExperience(ann.Player, PlayedGames.Dummy, exp);

        Award(99);
        Assert.Equal(99, ann.Expect("UpdateExp").Number("exp"));
        Assert.Equal(2, ann.Expect("UnlockState").Number("played_games"));
        Assert.Equal(0, FeatureLevel());

        // One award crosses three levels: with the 99 already held, 1 fills level 1 at 100, 150
        // fills level 2 and 200 fills level 3, which leaves 7 points at level 4, where the next
        // level needs 250.
        Award(1 + 150 + 200 + 7);
        var level = ann.Expect("UpdateLevel");
        Assert.Equal((4, 7, 250), (level.Number("level"), level.Number("exp"), level.Number("exp_next")));
        Assert.Equal(2, FeatureLevel());

        // Added to the 7 points held, this would wrap round to 6 in 32 bits, so the award also
        // tries the sum at its largest.
        Award(uint.MaxValue);
        Assert.Equal(4, ann.Expect("UnlockState").Number("state"));
        ann.Expect("UnlockLeague");
        Assert.Equal(7, FeatureLevel());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(120, true)]
    [InlineData(70_000, false)]
    public void OnlyABrokePlayerIsToppedUpOnReachingTheLobby(long chips, bool broke)
    {
        var ann = _server.NewPlayer(chips);

        var answers = ann.Request(CreateTutorialDo(0));

        // The chips are raised to the lowest stake, not by it: a player with 120 ends with exactly
        // Stakes.Lowest.
        Assert.Equal(broke ? Stakes.Lowest : chips, ann.Player.Chips);
        Assert.Equal(broke, answers.Ids().Contains(1002u));
        Assert.Equal(broke, answers.Ids().Contains(300u));
    }

    [Fact]
    public void MenusNumberTheirStakesByPositionAndSuggestMoreToTheRich()
    {
        var (poor, rich) = (_server.NewPlayer(Stakes.Lowest), _server.NewPlayer(900_000_000));
        (string Menu, string Field)[] menus =
        [
            ("DummyChipOptions", "suggest_index"),
            ("PokerCashGameOptions", "suggest_level"),
            ("PokerSitAndGoOptions", "suggest_level"),
            ("PokdengChipOptions", "suggest_index"),
            ("RPSChipOption", "suggest_index"),
        ];
        // These checks run when the decoded message arrives; the lookup of DummyChipOptions for
        // the rich player further down fails if it never came. The suggestion must be the last
        // option, and both the basic and the advanced list need one entry per option.
        rich.Receiver.OnDummyChipOptions += (suggested, options, basic, advanced) =>
        {
            Assert.Equal(options.Index().Select(option => (uint)option.Index), options.Select(option => option.index));
            Assert.Equal(
                (options.Length - 1, options.Length, options.Length),
                ((int)suggested, basic.Length, advanced.Length)
            );
        };

        var (low, high) = (poor.Request(CreateTutorialDo(0)), rich.Request(CreateTutorialDo(0)));

        Assert.All(menus, menu => Assert.Equal(0, low.One(menu.Menu).Number(menu.Field)));
        Assert.All(menus, menu => Assert.NotEqual(0, high.One(menu.Menu).Number(menu.Field)));
        var slots = ReadArrayOfSlotRoomData(rich.Request(CreateRequestSlotRoomData()).One("SlotRoomList").Reader());
        // The suggestion has to name a room that the slot list really offers, so the list is
        // requested and decoded for comparison.
        Assert.Contains(slots, room => room.slot_id == high.One("SlotRoomSuggest").Number("suggest.slot_id"));
    }

    [Fact]
    public void AJoinTakesItsTicketsOnlyWhenItEndsAtATable()
    {
        var ann = _server.NewPlayer(10_000);
        var seated = 0;
        // Starts a join that demands these chips and tickets, and returns only the numbers of the
        // messages it caused, since the inbox is cleared first. The callback counts how often a
        // join ended at a table.
        uint[] Join(long chips, uint tickets)
        {
            ann.Inbox.Clear();
            _server.Service.Joins.Begin(ann.Player, chips, () => seated++, tickets);
            _server.Pump();
            return ann.Inbox.Ids();
        }

        // Both demands are one more than the player has, in chips and then in tickets, and are
        // refused in the same way.
        Assert.Equal([2101u, 10], Join(10_001, 0));
        Assert.Equal([2101u, 10], Join(0, Stakes.StartTickets + 1));

        // Exactly all the chips is enough. While this join is waiting a second one is met with
        // silence, and so is a second cancel once the first has ended the wait.
        Assert.Equal([2007u, 2100u], Join(10_000, 3));
        Assert.Empty(Join(10_000, 3));
        Assert.Equal([2101u], ann.Request(CreateJoinCancel()).Ids());
        Assert.Empty(ann.Request(CreatePokerCancelFindRoom()));

        Join(10_000, 3);
        // The connection is lost while the join waits, so the time that passes must neither seat
        // the player nor take a ticket.
        ann.Cut();
        _server.Advance(5);
        Assert.Equal((0, Stakes.StartTickets), (seated, ann.Player.Account.Ticket));

        ann.Rejoin();
        Join(10_000, 3);
        // Of the joins begun in this test only this one reaches its end, so three tickets are gone
        // once and the callback has run once.
        Assert.Equal(Stakes.StartTickets - 3, ann.Expect("UpdateTicket").Number("ticket"));
        Assert.Equal(1, seated);
    }

    [Fact]
    public void ANewcomerIsToldThatDummyIsNotPlayedYetAndSeesTheSettingsOfBothVipMessages()
    {
        var ann = _server.Connect();
        ann.SignUp();
        var signIn = ann.Rejoin();
        // Takes the second part of the wire text, split at spaces, so that two messages of
        // different names can be compared by what they carry.
        string Settings(string name) => signIn.One(name).Wire.Split(' ')[1];
        Assert.Equal(Settings("VipSettings"), Settings("VipSettingsV2"));
        long Played() => ann.Request(CreateUserDummyStats(ann.Id)).One("UserDummyStats").Number("stats.play");

        Assert.Equal(0, Played());
        // No game is played here: setting the flag in the account is enough to move the play count
        // from 0 to 1.
        _server.Service.Players.Save(ann.Player, ann.Player.Account with { PlayedGames = PlayedGames.Dummy });
        Assert.Equal(1, Played());
    }

    [Fact]
    public void ReportsAreKeptOncePerPairAndOnlyAboutRealPlayers()
    {
        var (ann, bob) = (_server.NewPlayer(), _server.NewPlayer());

        ann.Request(CreateRoomReportV2(bob.Id, 1, "first"));
        // The second report on the same player replaces the reason and the comment of the first.
        // Its quotes and SQL words must come back from the table letter for letter.
        Assert.Equal([300u], ann.Request(CreateRoomReportV2(bob.Id, 2, "rude'); DROP TABLE accounts; --")).Ids());
        // No player has the number 5, so there is no answer, and the query below finds no second
        // row.
        Assert.Empty(ann.Request(CreateRoomReportV2(5, 2, "nobody")));

        var stored = _server.Service.Database.Query(
            "SELECT reported_id, reasons, comment FROM reports",
            row => (row.GetInt64(0), row.GetInt64(1), row.GetString(2))
        );
        Assert.Equal([(bob.Id, 2, "rude'); DROP TABLE accounts; --")], stored);
    }
}
