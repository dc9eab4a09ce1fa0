/*
 * Plays rounds of four games against a seeded server and compares what should have sounded with
 * the clips the speaker really played. HookMiniGames subscribes to the current room's events; its
 * handlers note each moment and work out the expected clips while the scripted players play. The
 * tests then check those notes with AssertHeard, compare the result lists with Heard, and pass the
 * measurement taken around the play to AssertWithinFullScale. The hooks must be in place before
 * the rounds they are to record.
 */
using static Cardvale.Client.SlotShowRewardAction;

namespace Cardvale.Client.Tests;

/// <summary>The moments of Pokdeng, the duel, the slot and the fish sea, each heard through the same device.</summary>
public sealed partial class SoundMomentTests
{
    /// <summary>What each result of the duel must sound, in the order of the reveals.</summary>
    readonly List<string> duelResults = [];

    /// <summary>What each spin's reward must sound, in the order of the results.</summary>
    readonly List<string> slotResults = [];

    /// <summary>The bullets that the player's turret fired, each taking its bet off the player's chips.</summary>
    int ownShots;

    [Fact]
    public void EveryMomentOfPokdengRoundsSoundsItsClipAndTheRoundsStayWithinFullScale()
    {
        driver.StartServer(options => options with { Seed = 3 });
        var player = new PokdengPlayer(driver, 3);
        player.SitDownFromLobby();
        // Only the rounds are measured; entering the lobby and sitting down stay outside the
        // measurement.
        var rounds = speaker.Measure(() => player.Play(rounds: 3));
        // Gives the sounds of the last round time to play before they are compared.
        driver.Run(2);

        AssertHeard([
            ("the lobby's music", ["bgm_lobby"], false),
            ("the table's music", ["bgm_pokdeng_room"], false),
            ("a bet", ["pokdeng_smallbet", "pokdeng_mediumbet", "pokdeng_bigbet"], true),
            ("a round is paid", ["pokdeng_winmoney", "pokdeng_lose"], false),
        ]);
        AssertWithinFullScale("Pokdeng rounds", rounds);
    }

    [Fact]
    public void EveryMomentOfDuelsSoundsItsClipAndEachResultItsOwn()
    {
        driver.StartServer(options => options with { Seed = 5 });
        var player = new RpsPlayer(driver, 5);
        player.SitDownFromLobby();
        var rounds = speaker.Measure(() => player.Play(rounds: 4));

        AssertHeard([
            ("the table's music", ["bgm_rps_room"], false),
            ("a duel begins", ["rps_start"], false),
            ("the hands are shown", ["rps_battle"], false),
        ]);
        // A win, a loss and a draw each have their sound, and the one heard is the one that the hands make.
        Assert.Equal(duelResults, Heard("rps_win", "rps_lose", "rps_equal"));
        AssertWithinFullScale("duels", rounds);
    }

    [Fact]
    public void EverySpinSoundsAndEachRewardSoundsItsKind()
    {
        driver.StartServer(options => options with { Dev = true, Seed = 7 });
        var player = new SlotPlayer(driver, 7);
        player.SitDownFromLobby();
        var spins = speaker.Measure(() =>
        {
            // The prepared grid makes the first of the six spins a jackpot, so that sound is
            // tested whatever the seed gives. The losing spin comes from the five that follow.
            player.Cheat(SlotPlayer.JackpotGrid);
            player.SpinOnce();
            for (var spin = 0; spin < 5; spin++)
                player.SpinOnce();
        });

        AssertHeard([("the table's music", ["bgm_slot_room"], false), ("a spin starts", ["slot_spin_short"], false)]);
        Assert.Equal(slotResults, Heard("slot_win", "slot_jackpot", "slot_lose", "slot_bigwin"));
        Assert.Contains("slot_jackpot", slotResults);
        Assert.Contains("slot_lose", slotResults);
        // Chips that rise count up with the coin sound.
        Assert.True(speaker.Count("slot_coin") > 0);
        AssertWithinFullScale("spins with a jackpot", spins);

        // The chooser of pay lines wires its buttons anew for each table, and they click as every button does.
        var before = speaker.Played.Count;
        driver.Click("Controls/ButtonPayLine");
        driver.Click("PayLineButtonsUI/PayLine1");
        driver.Run(0.5);
        Assert.Equal(["btn_click", "btn_click"], speaker.Played.Skip(before).Select(play => play.Clip).Where(IsClick));

        static bool IsClick(string clip) => clip.StartsWith("btn_click", StringComparison.Ordinal);
    }

    [Fact]
    public void TheFishSeaSoundsEachHitAndEachOwnCatch()
    {
        driver.StartServer(options => options with { Seed = 11 });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.ClickText("game_name_fish");
        var controller = driver.Find<FishGameController>(seconds: 60);
        // Shooting starts only once there are fish to hit.
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count > 0, seconds: 30);
        // The seed makes the sequence of aims the same in every run.
        var aims = new Random(11);
        var shooting = speaker.Measure(() =>
        {
            // Goes on until three own catches are noted, since a burst may catch nothing. Each
            // turn holds fire for three seconds at one point and then pauses for one.
            while (Count("an own catch") < 3)
            {
                // The upper bound of Next is exclusive, so the aim lies from -5 to 5 across and
                // from -1 to 3 upwards, in world units.
                Input.ReportMove(Camera.WorldToScreenPoint(new(aims.Next(-5, 6), aims.Next(-1, 4))));
                Input.ReportButton(PointerButton.Left, down: true);
                driver.Run(3);
                Input.ReportButton(PointerButton.Left, down: false);
                driver.Run(1);
            }
        });

        AssertHeard([("the table's music", ["bgm_shooting_fish"], false), ("an own catch", ["fish_break"], true)]);
        // A bullet of the player's that hits rings; the others' bullets are silent.
        Assert.InRange(speaker.Count("fish_hit"), 1, ownShots);
        AssertWithinFullScale("the fish sea under fire", shooting);
    }

    /// <summary>
    /// Picks the named clips out of everything played, in playing order and with repeats kept, so
    /// it can be compared directly with a list of expected results.
    /// </summary>
    List<string> Heard(params string[] clips) =>
        [.. speaker.Played.Where(play => clips.Contains(play.Clip)).Select(play => play.Clip)];

    /// <summary>
    /// Looks at the current room of each game and hooks it when it is not the one already in the
    /// hooked field. That test keeps one room from being subscribed twice, which would double every
    /// note and every expected result. A different room object is hooked anew.
    /// </summary>
    void HookMiniGames()
    {
        if (PokdengRoom.Current is { } pokdeng && pokdeng != hooked)
        {
            hooked = pokdeng;
            var hub = pokdeng.GetListener();
            hub.OnBoardPlayerBet += (_, _) => Note("a bet");
            hub.OnBoardEndPhase += () => Note("a round is paid");
        }
        if (RPSRoom.Current is { } duel && duel != hooked)
        {
            hooked = duel;
            var hub = duel.GetListener();
            hub.OnRoundBegin += _ => Note("a duel begins");
            hub.OnReveal += (_, picks, _, _) =>
            {
                Note("the hands are shown");
                var scene = Stage.Find<SceneRPSGame>()!;
                // The two hands are looked up by seat, so the expected sound follows from what was
                // played and not from a result that the client worked out.
                var (me, them) = (picks[scene.MySeat], picks[scene.TheirSeat]);
                // Equal hands are settled first, as Beats is false for them. If the player shows
                // ROCK and the other PAPER, Beats(PAPER, ROCK) is true and the loss is expected;
                // otherwise it is a win.
                duelResults.Add(
                    me == them ? "rps_equal"
                    : Beats(them, me) ? "rps_lose"
                    : "rps_win"
                );
            };
        }
        if (SlotRoom.Current is { } slot && slot != hooked)
        {
            hooked = slot;
            // The spin's result is heard on the game's receiver, not on a listener of the room as
            // with the other games.
            driver.Game.GetReceiver().OnSpinSlotResultV2 += (_, won, _, _, _) =>
            {
                Note("a spin starts");
                // A spin has one sound, taken from its biggest reward. Whatever is neither chips,
                // a jackpot nor nothing falls to the big win.
                slotResults.Add(
                    Biggest(won) switch
                    {
                        SlotAnimation.CHIP => "slot_win",
                        SlotAnimation.JACKPOT => "slot_jackpot",
                        SlotAnimation.NONE => "slot_lose",
                        _ => "slot_bigwin",
                    }
                );
            };
        }
        if (FishRoom.Current is { } fish && fish != hooked)
        {
            hooked = fish;
            // Starting from the present chips keeps the first update from being judged against
            // nothing; 0 stands in when the seat has no player yet.
            var last = fish.GetPlayer(0)?.chip ?? 0;
            fish.GetListener().onDestroyFish += (_, _, _, mine) =>
            {
                if (mine)
                    Note("an own catch");
            };
            fish.GetListener().onUpdatePlayerChip += (seat, chip) =>
            {
                // Only a fall in seat 0's chips counts as a shot. From 1000 to 990 adds one, and a
                // rise to 1040 after a catch adds none. The right side is evaluated before the
                // assignment, so chip is compared with the former amount.
                if (seat == 0)
                    (ownShots, last) = (ownShots + (chip < last ? 1 : 0), chip);
            };
        }
    }

    /// <summary>
    /// Names the three winning pairs. Each other pair gives false, a draw as well as a loss, so a
    /// caller must tell draws apart itself.
    /// </summary>
    static bool Beats(RockPaperScissor.FaceRPS one, RockPaperScissor.FaceRPS other) =>
        (one, other)
            is
                (RockPaperScissor.FaceRPS.PAPER, RockPaperScissor.FaceRPS.ROCK)
                or
                (RockPaperScissor.FaceRPS.SCISSOR, RockPaperScissor.FaceRPS.PAPER)
                or
                (RockPaperScissor.FaceRPS.ROCK, RockPaperScissor.FaceRPS.SCISSOR);
}
