/*
 * Plays seeded games of dummy, Pokdeng and rock-paper-scissors and checks that the statistics a
 * profile request returns agree with them. The first two tests keep their own tally from the
 * messages sent during play, then ask for the stored record and compare field by field. The third
 * plays two rounds with known outcomes and expects fixed numbers. The tallies depend on the seeds,
 * so a few assertions make sure that the interesting hands did occur and that zeros are not merely
 * compared with zeros.
 */
using Cardvale.LocalServer.Pokdeng;
using Cardvale.LocalServer.Rps;
using Cardvale.LocalServer.Tests.Dummy;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Profile;

/// <summary>The profile's records, counted from games played at the tables and compared with what the tables told.</summary>
public sealed class GameStatsTests
{
    // The table events of a knock, in the order of their kinds, and of the discard that fed it.
    const int FirstKnock = 7;
    const int Fed = 11;
    /// <summary>
    /// The order is tied to the event numbers: a kind less FirstKnock is the index here, so 7
    /// counts as knock and 10 as knock_dark_color.
    /// </summary>
    static readonly string[] KnockFields = ["knock", "knock_dark", "knock_color", "knock_dark_color"];

    [Fact]
    public void EveryKnockOfAGameIsCountedUnderItsKindAndAFeedingDiscardForBothSides()
    {
        using var rig = new TableRig(seed: 3);
        var (owner, guest, watcher) = rig.StartPrivate();
        // Events name a seat while statistics belong to a client, so this leads from one to the
        // other.
        var seats = new[] { owner, guest }.ToDictionary(client => rig.SeatOf(client)!.Value);
        rig.PlayToTheEnd();

        // A row has the four kinds of knock at 0 to 3, then the discards that fed a knock at 4 and
        // the knocks that were fed at 5.
        var told = seats.Values.ToDictionary(client => client, _ => new long[KnockFields.Length + 2]);
        // Remembers the seat of the latest knock, because a feeding event names only the one who
        // discarded. It has to follow its knock: with -1 still here the seat lookup would throw.
        var knocker = -1;
        foreach (var message in watcher.Inbox.Where(message => message.Name == "RoundEvent"))
        {
            var (seat, kind) = ((int)message.Number("player"), (int)message.Number("event_id"));
            if (kind is >= FirstKnock and < FirstKnock + 4)
                told[seats[knocker = seat]][kind - FirstKnock]++;
            else if (kind == Fed)
            {
                // One event counts twice, once against the player who discarded and once for the
                // player who knocked.
                told[seats[seat]][KnockFields.Length]++;
                told[seats[knocker]][KnockFields.Length + 1]++;
            }
        }
        // Without more than one knock in the game the comparison below would prove little; the
        // seed has to provide them.
        Assert.True(told.Values.Sum(counts => counts[..KnockFields.Length].Sum()) > 1);

        foreach (var (client, counts) in told)
        {
            var stats = owner.Request(ApiTranslator.CreateUserDummyStats(client.Id)).One("UserDummyStats");
            // Read in the same order as the tally's row, so the two arrays can be compared as they
            // are.
            long[] stored =
            [
                .. KnockFields.Append("stupid").Append("dai_stupid").Select(field => stats.Number("stats." + field)),
            ];
            Assert.Equal(counts, stored);
            Assert.Equal(1, stats.Number("stats.play"));
        }
    }

    [Fact]
    public void EachPokdengRoundCountsTheHandHeldAtTheEndAndWhetherItWonLostOrDrew()
    {
        using var server = new TestServer(seed: 5);
        var me = server.NewPlayer(1_000_000);
        me.Send(ApiTranslator.CreatePokdengFindRoom(0, 0));
        server.Until(() => me.Player.Table is not null);
        var table = (PokdengTable)me.Player.Table!;
        var counts = new Dictionary<string, long>();
        void Count(string name) => counts[name] = counts.GetValueOrDefault(name) + 1;

        for (var round = 0; round < 30; round++)
        {
            server.Until(() => table.Phase == PokdengPhase.Betting);
            // Emptied at the start of the round, so that the hand and the result read below cannot
            // come from an earlier one.
            me.Inbox.Clear();
            me.Request(ApiTranslator.CreatePokdengBetCommand(1_000));
            // The round may be paid out without this player ever getting a turn, so waiting for
            // the turn alone could wait in vain.
            server.Until(() =>
                table.Phase == PokdengPhase.Paid || table.Turn is { } turn && table.Lineup[turn].UserId == me.Id
            );
            // Even rounds draw a card and odd rounds decline it, so both ways to a final hand are
            // counted.
            if (table.Phase != PokdengPhase.Paid)
                me.Request(round % 2 == 0 ? ApiTranslator.CreatePokdengDraw() : ApiTranslator.CreatePokdengSkipDraw());
            server.Until(() => table.Phase == PokdengPhase.Paid);
            server.Pump();

            // The last of these messages is the hand held at the end: a drawn card sends a newer
            // one, and without it the hand as dealt stands.
            var hand = me.Inbox.Last(message =>
                message.Name is "PokdengDrawPhasePrivateData" or "PokdengPlayerDrawPrivate"
            );
            var (set, points) = (hand.Number("card_result.hand_set"), hand.Number("card_result.points"));
            // A hand of set 0 is told apart by its points: none counts as zero, while 7 falls
            // through to points, a tally that the comparison below leaves out.
            Count(
                set switch
                {
                    0 when points == 0 => "zero",
                    1 => "guru",
                    2 => "straight",
                    3 => "straight_flush",
                    4 => "threekind",
                    5 => "pok_8",
                    6 => "pok_9",
                    _ => "points",
                }
            );
            // The results are listed by place in the lineup, so the index becomes part of the
            // field path, as in results.2.chip_gain.
            var seat = table.Lineup.ToList().FindIndex(position => position.UserId == me.Id);
            var gain = me.Inbox.One("PokdengPlayerEndPhase").Number($"results.{seat}.chip_gain");
            Count(
                gain > 0 ? "win"
                : gain < 0 ? "lose"
                : "draw"
            );
        }

        var stats = me.Request(ApiTranslator.CreateUserPokdengStats(me.Id)).One("UserPokdengStats");
        string[] fields =
        [
            "win",
            "lose",
            "draw",
            "pok_9",
            "pok_8",
            "threekind",
            "straight_flush",
            "straight",
            "guru",
            "zero",
        ];
        // A kind that never came up has no entry in the tally and is compared as 0.
        Assert.Equal(
            fields.Select(field => counts.GetValueOrDefault(field)),
            fields.Select(field => stats.Number("stats." + field))
        );
        Assert.True(counts.GetValueOrDefault("pok_8") + counts.GetValueOrDefault("pok_9") > 0);
    }

    [Fact]
    public void A_duel_that_ends_even_is_counted_a_draw_for_both()
    {
        using var server = new TestServer(seed: 5);
        var (ann, ben) = (server.NewPlayer(100_000), server.NewPlayer(100_000));
        ann.Send(ApiTranslator.CreateRPSJoin(0, 1));
        ben.Send(ApiTranslator.CreateRPSJoin(0, 1));
        server.Until(() => ann.Player.Table is not null && ben.Player.Table is not null);
        var table = (RpsTable)ann.Player.Table!;
        // Plays one round from choice to reveal. Waiting for the choosing phase first lets a
        // second call follow directly on the first.
        void Round(uint annPicks, uint benPicks)
        {
            server.Until(() => table.Phase == RpsPhase.Choosing);
            ann.Request(ApiTranslator.CreateRPSPick(annPicks));
            ben.Request(ApiTranslator.CreateRPSPick(benPicks));
            server.Until(() => table.Phase == RpsPhase.Revealed);
        }
        // Equal picks give the draw; in the next round 0 beats 2, so ann has a win and ben a loss
        // besides it.
        Round(1, 1);
        Round(0, 2);

        // The var pattern matches whatever it is given and only names the answer inside the
        // expression, so the empty array is never the result. Ann asks for both records, her own
        // and her opponent's.
        long[] Record(TestClient client) =>
            ann.Request(ApiTranslator.CreateUserRPSStats(client.Id)).One("UserRPSStats") is var stats
                ? [stats.Number("stats.win"), stats.Number("stats.lose"), stats.Number("stats.draw")]
                : [];
        Assert.Equal([1, 0, 1], Record(ann));
        Assert.Equal([0, 1, 1], Record(ben));
    }
}
