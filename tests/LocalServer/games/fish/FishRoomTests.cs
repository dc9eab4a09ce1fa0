/*
 * Checks the fish room from the client's side and the payout of the sea by itself. Shooters enter
 * a room of a real server, keep each seat's chips from the messages they hear, fire and report
 * hits; the tests then compare those chips with the room's. The last test needs no server and
 * shoots straight at a sea, measuring how much of the bets comes back.
 */
using Cardvale.LocalServer.Fish;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests.Fish;

public sealed class FishRoomTests : IDisposable
{
    /// <summary>
    /// Set to 1, the variable makes the payout test fire 5,000,000 shots instead of 600,000.
    /// </summary>
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    /// <summary>
    /// The developer mode is needed for the test that sends fish commands.
    /// </summary>
    readonly TestServer server = new(dev: true);

    public void Dispose() => server.Dispose();

    /// <summary>A player who keeps every seat's chips from the messages alone, by the client's arithmetic.</summary>
    sealed class Shooter
    {
        public readonly ulong[] Chips = new ulong[4];
        public readonly List<FishListEntry> Schedule = [];
        /// <summary>
        /// Stays -1 until the room setup names this player's seat; shooting before that would index
        /// outside the chips.
        /// </summary>
        public int Seat = -1;
        public long Bets,
            Won;

        public Shooter(TestServer server, long balance = 100_000)
        {
            Client = server.NewPlayer(balance);
            var hub = Client.Receiver;
            // A setup replaces all that was known, so it can come again in the middle of a game,
            // as it does after a developer's spawn.
            hub.OnFishRoomSetup += (players, _, _, list, _) =>
            {
                Array.Clear(Chips);
                foreach (var player in players)
                {
                    Chips[player.seat] = player.chip;
                    if (player.user_id == Client.Id)
                        Seat = (int)player.seat;
                }
                Schedule.Clear();
                Schedule.AddRange(list);
            };
            // Updates bring just the groups planned since the last message, so they are added and
            // not swapped in.
            hub.OnUpdateFishList += (list, _) => Schedule.AddRange(list);
            // Type 1 doubles the cost: a bet of 10 becomes 10 << 1 = 20. The cost is capped at the
            // seat's chips, as an unsigned number would otherwise wrap round to a huge one.
            hub.OnFishPlayerFire += (seat, type, bet, _) => Chips[seat] -= Math.Min(Chips[seat], bet << (int)type);
            hub.OnFishPlayerJoin += (_, seat, chip) => Chips[seat] = chip;
            hub.OnFishPlayerLeave += seat => Chips[seat] = 0;
            hub.OnFishDestroyed += (_, seat, rewards) =>
            {
                Chips[seat] += rewards[0].amount;
                if (seat == Seat)
                    Won += rewards[0].amount;
            };
        }

        public TestClient Client { get; }
        public FishTable Room => (FishTable)Client.Player.Table!;

        /// <summary>Fires and, like a bullet that meets a fish, reports a hit on one that swims now.</summary>
        public void Shoot(long bet, Random random, bool doubled = false)
        {
            var now = Room.Now;
            var cost = doubled ? 2 * bet : bet;
            if ((long)Chips[Seat] < cost)
                return;
            // Taken at once, without waiting for a message. The totals agree with the room's
            // because a shooter's own shot does not come back through OnFishPlayerFire.
            Chips[Seat] -= (ulong)cost;
            Bets += cost;
            Client.Send(ApiTranslator.CreateFishDoFire((uint)random.Next(181), (ulong)bet, doubled ? 1u : 0));
            // The schedule gives the groups whose time has come, each with consecutive ids from
            // its index. The sea is asked as well, since a fish may be caught or not be swimming
            // at this moment.
            var swimming = Schedule
                .Where(entry => entry.spawn_t <= now && now <= entry.spawn_t + entry.swim_t)
                .SelectMany(entry => Enumerable.Range((int)entry.index, FishSea.Groups[entry.group].Count))
                .Where(id => Room.Sea.IsSwimming((uint)id, now))
                .ToArray();
            // A doubled shot reports two hits, each at the single bet; with nothing swimming, the
            // shot is simply lost.
            for (var i = 0; i < (doubled ? 2 : 1) && swimming.Length > 0; i++)
                Client.Send(
                    ApiTranslator.CreateFishDoFishHit((uint)swimming[random.Next(swimming.Length)], (ulong)bet, 0)
                );
        }
    }

    Shooter Enter(long balance = 100_000)
    {
        var me = new Shooter(server, balance);
        me.Client.Send(ApiTranslator.CreateFishFindRoom());
        // The seat and the chips are known by the time this message has come, so tests can read
        // them straight away.
        me.Client.Expect("FishGameOptions", seconds: 3);
        return me;
    }

    [Fact]
    public void A_player_is_placed_beside_three_bots_and_is_sent_the_sea_ahead_in_order()
    {
        var me = Enter();
        Assert.Equal(0, me.Seat);
        Assert.Equal([100_000ul], me.Chips[..1]);
        Assert.All(me.Chips[1..], chips => Assert.True(chips > 0));
        // The whole balance moves to the table on entry.
        Assert.Equal(0, me.Client.Player.Chips);

        server.Advance(30);
        var spawns = me.Schedule.Select(entry => entry.spawn_t).ToArray();
        Assert.Equal(spawns.Order(), spawns);
        // Spawn times are in milliseconds, so after 30 seconds the plan has to reach past 30,000.
        Assert.True(spawns[^1] > 30_000, $"planned up to {spawns[^1]}");
        Assert.All(me.Schedule, entry => Assert.True(entry is { group: < 6, pattern: < 8 }));
        var ids = me.Schedule.Select(entry => entry.index).ToArray();
        // Each group's first id comes after the one before it, and none is given twice.
        Assert.Equal(ids.Order().Distinct(), ids);
    }

    [Fact]
    public void Every_seat_s_chips_from_the_messages_equal_the_room_s_and_leaving_pays_them_out()
    {
        // The second player takes the place of a bot in the same room, so each hears the other's
        // shots.
        var (me, other) = (Enter(), Enter(50_000));
        Assert.Equal(1, other.Seat);
        var random = new Random(3);
        for (var shot = 0; shot < 400; shot++)
        {
            (shot % 2 == 0 ? me : other).Shoot(10 * (1 + shot % 5), random, doubled: shot % 7 == 0);
            server.Advance(0.3);
        }
        // Delivers what is still on its way before the chips are compared.
        server.Pump();
        for (var seat = 0; seat < 4; seat++)
        {
            Assert.Equal(me.Room.ChipsAt(seat), (long)me.Chips[seat]);
            Assert.Equal(me.Chips[seat], other.Chips[seat]);
        }
        // Makes sure that rewards were part of the sums and not just the cost of shots.
        Assert.True(me.Won > 0 && other.Won > 0);

        var kept = (long)me.Chips[0];
        me.Client.Send(ApiTranslator.CreateFishLeaveRoom());
        me.Client.Expect("SceneLobby", seconds: 1);
        Assert.Equal(kept, me.Client.Player.Chips);
        Assert.Equal(0ul, other.Chips[0]);
    }

    [Fact]
    public void Shots_beyond_the_chips_or_the_bets_and_hits_without_a_bullet_change_nothing()
    {
        var me = Enter(balance: 30);
        server.Advance(12);
        var fish = me.Schedule[0].index;
        // With 30 chips, 5 is no bet on offer and 600,000 is far too much; 20 doubled costs 40,
        // and 10 << 2 would be 40 too. They are sent directly, because Shoot holds back a shot it
        // cannot pay for.
        foreach (var (bet, type) in new[] { (5ul, 0u), (600_000ul, 0u), (20ul, 1u), (10ul, 2u) })
            me.Client.Send(ApiTranslator.CreateFishDoFire(90, bet, type));
        for (var i = 0; i < 5; i++)
            me.Client.Send(ApiTranslator.CreateFishDoFishHit(fish, 10, 0));
        server.Pump();
        // Read from the room, since the shooter's own count would not notice a cost it was not
        // told of.
        Assert.Equal(30, me.Room.ChipsAt(0));
        // Bots in the room may catch fish meanwhile, so only catches by seat 0 count.
        Assert.DoesNotContain(
            me.Client.Inbox,
            message => message is { Name: "FishDestroyed" } && message.Number("seat_id") == 0
        );
    }

    [Fact]
    public void A_developer_spawns_a_group_at_once_and_sets_the_spawner_s_mix()
    {
        var me = Enter();
        server.Advance(20);
        me.Client.Inbox.Clear();
        me.Client.Request(
            ApiTranslator.CreateDevCmd(
                """fish_cmd spawn {"group":5,"pattern":2,"x_offset":0,"y_offset":1,"swim_t":12000,"spawn_delay":1000}"""
            )
        );
        Assert.Single(me.Client.Inbox, message => message.Name == "FishRoomSetup");
        // The spawn time equals the delay although 20 seconds have passed, so the new setup counts
        // time from its own start.
        Assert.Equal((5u, 1000u, 1), (me.Schedule[0].group, me.Schedule[0].spawn_t, me.Schedule[0].y_offset));

        me.Client.Request(ApiTranslator.CreateDevCmd("""fish_cmd spawner [{"boundary":100,"reward":[2]}]"""));
        server.Advance(30);
        // The check on all entries would also pass on an empty schedule.
        Assert.NotEmpty(me.Schedule);
        // The group spawned before must be gone as well, so this command too brings a new setup.
        Assert.All(me.Schedule, entry => Assert.Equal(2u, entry.group));
    }

    [Fact]
    public void The_sea_gives_back_between_94_and_97_percent_over_a_long_run()
    {
        // Bullets meet fish that swim, as a room of shooters does; some meet a fish that another just caught.
        var (bets, paid) = (0L, 0L);
        // Fixed seeds make the result the same on each run with the same number of shots.
        var random = new Random(11);
        var shots = Long ? 5_000_000 : 600_000;
        var sea = new FishSea(new Random(5));
        var now = 0u;
        var swimming = new List<uint>();
        for (var shot = 0; shot < shots; shot++)
        {
            if (sea.IsFull)
                (sea, now) = (new FishSea(new Random(shot)), 0);
            sea.PlanUntil(now + 20_000);
            // One shot in each 40 milliseconds, with the sea planned 20 seconds ahead of it.
            now += 40;
            sea.SwimmingAt(now, swimming);
            // Without a fish no bullet is counted, so the ratio covers hits that were reported and
            // not shots into empty water.
            if (swimming.Count == 0)
                continue;
            var bet = 10L * (1 + random.Next(10));
            bets += bet;
            // One bullet in a hundred meets a fish that was caught before its report came.
            var target =
                random.Next(100) == 0 && sea.Caught.Count > 0
                    ? sea.Caught.First()
                    : swimming[random.Next(swimming.Count)];
            // The bet was counted above even if the target is already caught, so such late reports
            // lower the share that comes back.
            paid += sea.Judge(target, now, bet);
        }
        Assert.InRange(paid / (double)bets, 0.94, 0.97);
    }
}
