/*
 * Feeds server messages to the fish room and reads back its seats, chips and bets, with the events
 * it raises kept as text lines in heard. Enter brings a test to a room that is set up and has its
 * bet range. Other tests need no room and call the bet handler, the turret's aim, the seat map or
 * the developer panels directly.
 */
using Cardvale.Protocol;

namespace Cardvale.Client.Tests;

/// <summary>The fish room's model: seats, the chips it keeps, the bet and the skills, from played messages.</summary>
public sealed class FishRoomTests : GameTest
{
    readonly List<string> heard = [];

    FishRoom Room => FishRoom.Current!;

    static FishPlayerInfoPack Seat(uint seat, uint user, ulong chip) =>
        new()
        {
            seat = seat,
            user_id = user,
            chip = chip,
        };

    void Enter(ulong chips, params FishPlayerInfoPack[] others)
    {
        // Order matters: Room is read only after the scene message, and the listeners must be in
        // place before the setup, or its init event would go unheard.
        Receive(ServerMessages.SceneFishRoom(7));
        var listener = Room.GetListener();
        listener.onRoomInit += (_, seat) => heard.Add($"init {seat}");
        listener.onNextRound += (seat, _) => heard.Add($"round {seat}");
        listener.onUpdatePlayerChip += (seat, chip) => heard.Add($"chips {seat} {chip}");
        listener.onUpdateSkillState += (skill, on) => heard.Add($"{skill} {on}");
        listener.onDestroyFish += (seat, id, _, mine) => heard.Add($"caught {id} by {seat}{(mine ? " mine" : "")}");
        Receive(ServerMessages.FishRoomSetup([Seat(0, Game._UserID, chips), .. others], 0, 1, [], []));
        Receive(ServerMessages.FishGameOptions(10, 5_000_000));
    }

    [Theory]
    [InlineData(1_234_567ul, 100ul)]
    [InlineData(250_000ul, 20ul)]
    [InlineData(25_000ul, 10ul)]
    [InlineData(9_999ul, 10ul)]
    [InlineData(0ul, 10ul)]
    public void The_preferred_bet_is_a_ten_thousandth_of_the_chips_cut_to_one_digit(ulong chips, ulong bet)
    {
        // 1,234,567 / 10,000 is 123, cut to 100; 250,000 gives 25, cut to 20. The floor is 10:
        // 25,000 gives only 2 and is raised to it.
        var handler = new TurretBetHandle();
        handler.UpdateChip(chips);
        handler.CalculatePreferBet(chips);
        Assert.Equal(bet, handler.GetBet());
    }

    [Theory]
    [InlineData(10ul, 1, 20ul, true)]
    [InlineData(90ul, 1, 100ul, true)]
    [InlineData(100ul, -1, 90ul, true)]
    [InlineData(10ul, -1, 10ul, false)]
    [InlineData(5_000_000ul, 1, 5_000_000ul, true)]
    public void A_bet_steps_by_the_power_of_ten_below_it_within_the_range(ulong from, int step, ulong to, bool minus)
    {
        var handler = new TurretBetHandle();
        handler.UpdateChip(100_000_000);
        // UpdateTurretBet adds a change to the bet, which starts at 10, so from - 10 brings it to
        // from.
        handler.UpdateTurretBet((long)from - 10);
        // A step down from 100 takes 10, not 100, so it undoes the step up from 90.
        handler.CalculateAdjustBet(step);
        Assert.Equal((to, minus), (handler.GetBet(), handler.GetTurretBetState().MinusActive));
        Assert.Equal(to < 5_000_000, handler.GetTurretBetState().PlusActive);
    }

    [Fact]
    public void A_skill_the_chips_cannot_cover_is_switched_off_again_and_a_shot_is_charged_at_once()
    {
        Enter(150);
        Room.AdjustBet(1);
        Assert.Equal(20ul, Room.GetBetHandler().GetBet());
        // From 20, eight steps of 10 end at 100. The 150 chips cover one shot at that bet, but not
        // with DOUBLE, and the 50 left afterwards cannot pay for a second.
        for (var i = 0; i < 8; i++)
            Room.AdjustBet(1);
        Assert.Equal(100ul, Room.GetBetHandler().GetBet());
        Room.ToggleTurretSkill(TurretSkills.DOUBLE, true);
        Assert.Contains("DOUBLE False", heard);

        Assert.True(Room.ClientFire());
        Assert.False(Room.ClientFire());
        Assert.Equal(50ul, Room.GetPlayer(0)!.chip);
    }

    [Fact]
    public void Skills_and_bets_pressed_before_the_setup_names_the_seat_show_on_no_turret_until_it_does()
    {
        Receive(ServerMessages.SceneFishRoom(7));
        Room.GetListener().onUpdateClientBetState += (seat, bet, _) => heard.Add($"bet {bet} at {seat}");

        Room.ToggleTurretSkill(TurretSkills.AUTO, true);
        Room.AdjustBet(1);
        Assert.Empty(heard);

        Receive(ServerMessages.FishRoomSetup([Seat(2, Game._UserID, 1_000)], 0, 1, [], []));
        Assert.Equal("at 2", heard[^1][^4..]);
    }

    [Fact]
    public void Relayed_shots_charge_their_seat_but_never_below_nothing_and_the_own_seat_not_at_all()
    {
        Enter(1_000, Seat(1, 900, 150), Seat(2, 901, 30));
        // Seat 1 pays 100 of its 150 for a bet of 50 sent with 1 as second argument. Seat 2 has 30
        // against 50 and stops at 0. ClientFire charges the own seat, so a relayed shot there
        // takes nothing, and one from the empty seat 5 changes no tally.
        Receive(
            ServerMessages.FishPlayerFire(1, 1, 50, 90),
            ServerMessages.FishPlayerFireLock(2, 0, 50, 4),
            ServerMessages.FishPlayerFire(0, 0, 50, 90),
            ServerMessages.FishPlayerFire(5, 0, 50, 90)
        );
        Assert.Equal((50ul, 0ul, 1_000ul), (Room.GetPlayer(1)!.chip, Room.GetPlayer(2)!.chip, Room.GetPlayer(0)!.chip));
    }

    [Fact]
    public void A_catch_pays_its_first_reward_once_and_a_second_setup_keeps_the_own_tally()
    {
        Enter(1_000, Seat(3, 900, 500));
        Assert.True(Room.ClientFire());
        // The bet is 10, so the shot leaves 990 and the catch makes 1,190. The second message for
        // fish 12 is dropped, while fish 13 counts as caught even without a reward.
        Receive(
            ServerMessages.FishDestroyed(12, 0, [new() { reward_type = "chip", amount = 200 }]),
            ServerMessages.FishDestroyed(12, 3, [new() { reward_type = "chip", amount = 200 }]),
            ServerMessages.FishDestroyed(13, 3, [])
        );
        Assert.Equal(
            ["init 0", "caught 12 by 0 mine", "caught 13 by 3"],
            heard.Where(line => !line.StartsWith("chips"))
        );
        Assert.Equal(1_190ul, Room.GetPlayer(0)!.chip);

        Receive(ServerMessages.FishRoomSetup([Seat(0, Game._UserID, 5), Seat(3, 900, 777)], 0, 40, [], []));
        Assert.Contains("round 0", heard);
        Assert.Equal((1_190ul, 777ul), (Room.GetPlayer(0)!.chip, Room.GetPlayer(3)!.chip));
        Assert.True(Room.IsPlayingUser(900));
        Assert.False(Room.IsPlayingUser(901));
    }

    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(-30f, 0f)]
    [InlineData(-150f, 180f)]
    [InlineData(120f, 120f)]
    public void A_turret_aims_between_0_and_180_degrees(float atan, float aim)
    {
        // Y is negated, so a positive angle points to negative y. Angles on the other side go to
        // the nearer end: -30 to 0, -150 to 180.
        var to = new Vector2(MathF.Cos(float.DegreesToRadians(atan)), -MathF.Sin(float.DegreesToRadians(atan))) * 100;
        Assert.Equal(aim, Turret.FindTurretAngle(Vector2.Zero, to), 3);
    }

    [Fact]
    public void The_seat_map_puts_the_player_at_the_bottom_and_turns_the_sea_for_the_top_seats()
    {
        var helper = new TurretPositionHelper();
        helper.Setup(3);
        // For seat 3 the map is 3 minus the seat, which puts the player in slot 0; 4 lies outside
        // the four seats and comes back unchanged.
        Assert.Equal([3, 2, 1, 0, 4], new[] { 0, 1, 2, 3, 4 }.Select(helper.GetSeatIndexFromSeat));
        helper.Setup(1);
        Assert.Equal([0, 1, 2, 3], new[] { 0, 1, 2, 3 }.Select(helper.GetSeatIndexFromSeat));
    }

    [Fact]
    public void The_developer_panels_write_their_commands()
    {
        // Each pair is reward, then boundary. The row with boundary 0 and the one whose reward is
        // not a number are left out.
        Assert.Equal(
            """[{"boundary":100,"reward":[3]}]""",
            DevFishRound.Command([("3", "100"), ("5", "0"), ("x", "50")])
        );
        var spawn = new DevFishSpawn { _VFishGroup = 2, _VPattern = (int)FishGame.MovementPattern.LEFT_RIGHT };
        spawn.SetOffsetXY(1);
        Assert.Equal(
            """{"group":2,"pattern":2,"x_offset":0,"y_offset":1,"swim_t":12000,"spawn_delay":1000}""",
            spawn.Command()
        );
    }
}
