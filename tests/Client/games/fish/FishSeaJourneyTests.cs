using System.Globalization;
using Cardvale.LocalServer;
using Cardvale.LocalServer.Fish;

namespace Cardvale.Client.Tests;

/// <summary>The fish game played by pointer events against the local server, with bots at the other turrets.</summary>
public sealed class FishSeaJourneyTests : IDisposable
{
    static readonly bool Long = Environment.GetEnvironmentVariable("CARDVALE_LONG") == "1";

    readonly Driver driver = new() { FrameSeconds = 0.05 };
    readonly LogTap log = new();

    public void Dispose()
    {
        log.Dispose();
        driver.Dispose();
    }

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    FishTable Table => (FishTable)Me.Table!;

    FishGameController Enter()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.ClickText("game_name_fish");
        var controller = driver.Find<FishGameController>(seconds: 60);
        driver.WaitFor(() => controller.Spawner.FishOnScene.Count > 0, seconds: 30);
        return controller;
    }

    static ulong OnScreen(FishGameController controller, int seat)
    {
        var text = controller
            ._TurretPosition
            ._TurretProfile[controller._TurretPosition.SlotOf(seat)]
            .profile
            ._ChipText
            .Value;
        return ulong.Parse(text, NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_player_shoots_by_holding_the_pointer_and_the_chips_on_screen_follow_the_server_to_the_chip()
    {
        var controller = Enter();
        var room = FishRoom.Current!;
        var (catches, othersCaught, fired, last) = (0, 0, 0, room.GetPlayer(0)!.chip);
        // What the server held when each fish was caught; a catch at another turret is shown once its frame ends,
        // and by then that turret's chips on screen are the server's at the catch, every relayed shot before it taken.
        var caught = new Dictionary<uint, (int Seat, long Chips)>();
        Table.Caught += (fish, seat, chips) => caught[fish] = (seat, chips);
        var shown = new Queue<uint>();
        room.GetListener().onDestroyFish += (seat, fish, _, mine) =>
        {
            catches += mine ? 1 : 0;
            if (!mine)
                shown.Enqueue(fish);
        };
        driver.Ticked += () =>
        {
            while (shown.TryDequeue(out var fish))
            {
                var (seat, chips) = caught[fish];
                Assert.Equal((seat, (ulong)chips), (seat, OnScreen(controller, seat)));
                othersCaught++;
            }
        };
        // Every shot takes its bet off the tally at once; every catch adds to it.
        room.GetListener().onUpdatePlayerChip += (seat, chip) =>
        {
            if (seat == 0)
                (fired, last) = (fired + (chip < last ? 1 : 0), chip);
        };
        var shots = Long ? 5_000 : 300;
        var aims = new Random(19);
        while (fired < shots)
        {
            // A burst at a point of the sea, then the pointer lets go and the two ends settle.
            Input.ReportMove(Camera.WorldToScreenPoint(new(aims.Next(-5, 6), aims.Next(-1, 4))));
            Input.ReportButton(PointerButton.Left, down: true);
            driver.Run(aims.Next(2, 6));
            Input.ReportButton(PointerButton.Left, down: false);
            driver.Run(1);
            Assert.Equal((ulong)Table.ChipsAt(0), OnScreen(controller, 0));
            AssertPoolsWhole(controller);
        }
        Assert.True(fired >= shots && catches > 0 && othersCaught > 0, $"{fired} shots, {catches} catches");
        driver.WaitFor(
            () =>
                Enumerable
                    .Range(0, 4)
                    .All(seat => Table.Seats[seat] is null || (ulong)Table.ChipsAt(seat) == OnScreen(controller, seat)),
            seconds: 10
        );

        driver.Click("GameTopSection/Leave");
        driver.WaitFor(() => Stage.SceneName == "Lobby", seconds: 30);
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips && Me.Chips > 0, seconds: 10);
        Assert.DoesNotContain(log.Lines, line => line.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void The_held_pointer_shoots_at_once_after_the_fish_guide_closes_and_the_sea_starts_a_new_round()
    {
        var controller = Enter();
        var room = FishRoom.Current!;
        var rounds = 0;
        room.GetListener().onNextRound += (_, _) => rounds++;
        // The guide dims the sea under it, and a tap on the dimmed sea beside it closes it as its close button does.
        driver.Click("GameUI/FishInfo");
        driver.Run(1);
        driver.ClickAt(new(Screen.Pixels.X * 0.12f, Screen.Pixels.Y * 0.5f));
        driver.WaitFor(() => !driver.CanClick("FishInfo/close"), seconds: 10);
        driver.Click("GameUI/FishInfo");
        driver.Click("FishInfo/close");
        driver.WaitFor(() => !driver.CanClick("FishInfo/close"), seconds: 10);
        Table.UseSpawner([30, 8, 22, 18, 13, 9]);
        driver.WaitFor(() => rounds > 0, seconds: 10);
        driver.Run(1);

        // Every shot is paid as it is fired, so the very first takes the chips down on both ends before any catch.
        var before = Table.ChipsAt(0);
        Input.ReportMove(Camera.WorldToScreenPoint(new(0, 1)));
        Input.ReportButton(PointerButton.Left, down: true);
        driver.WaitFor(() => Table.ChipsAt(0) < before, seconds: 2);
        Input.ReportButton(PointerButton.Left, down: false);
        driver.Run(1);
        Assert.Equal((ulong)Table.ChipsAt(0), OnScreen(controller, 0));
    }

    /// <summary>The surface's lanterns hang clear of the top bar's buttons and the top turrets, at every window shape.</summary>
    [Theory]
    [AtEveryShape]
    public void The_lanterns_float_between_the_buttons_and_the_top_turrets(int width, int height)
    {
        driver.Pixels = new(width, height);
        Enter();
        driver.Run(1);
        var lanterns = Stage.FindAll<Image>().Where(image => image.Node.Name.StartsWith("Lantern")).ToList();
        Assert.True(lanterns.Count >= 3, $"{lanterns.Count} lanterns on the surface");
        var kept = Stage
            .FindAll<Control>()
            .Where(control => control.Node.IsWithin(Stage.Find("GameTopSection")!))
            .Select(control => control.Node)
            .Concat([Stage.Find("Slot2/TurretGroup")!, Stage.Find("Slot3/TurretGroup")!])
            .Where(node => node.ActiveInHierarchy)
            .ToList();
        Assert.Contains(kept, node => node.Name == "Leave");
        foreach (var lantern in lanterns)
        foreach (var node in kept)
            Assert.False(
                lantern.Node.WorldRect.Overlaps(node.WorldRect),
                $"{lantern.Node.Name} stands behind {node.Path}"
            );
    }

    [Fact]
    public void A_tap_on_another_player_s_avatar_opens_the_one_profile_aimed_at_that_seat()
    {
        var controller = Enter();
        FishGameProfile? other = null;
        driver.WaitFor(
            () =>
                (
                    other = controller
                        ._TurretPosition._TurretProfile.Select(slot => slot.profile)
                        .FirstOrDefault(profile =>
                            profile.Node.ActiveInHierarchy && profile.UserId > 0 && profile.UserId != Me.Id
                        )
                )
                    is not null,
            seconds: 30,
            "a player at another turret"
        );
        driver.Click(other!.GetProfileTransform());
        driver.WaitFor(() => Stage.Find<UIExtendProfile>() is not null, seconds: 5, "the profile");
        driver.Run(1);
        Assert.Equal(["GameProfile"], Stage.FindAll<UIExtendProfile>().Select(profile => profile.Node.Name));
    }

    /// <summary>The own turret's bet buttons stand clear of the plate of the profile beside it, at every window shape.</summary>
    [Theory]
    [AtEveryShape]
    public void The_bet_buttons_stand_clear_of_the_profiles_beside_them(int width, int height)
    {
        driver.Pixels = new(width, height);
        Enter();
        driver.Run(1);
        var buttons = Stage.Find("Slot0/TurretGroup/BetButtons")!.Children;
        var profiles = Stage.FindAll<FishGameProfile>().Where(profile => profile.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(profiles);
        foreach (var button in buttons.Where(button => button.Get<Button>() is not null))
        foreach (var profile in profiles)
            Assert.False(
                button.WorldRect.Overlaps(profile.Node.WorldRect),
                $"{button.Path} lies on the plate of {profile.Node.Path}"
            );
    }

    /// <summary>
    /// Each seat's profile stands close by its own mount at every window shape, not out in the sea between the turrets
    /// nor over the mount or its bet buttons, on the side away from the neighbouring seat: a bottom one always, a top one where the
    /// screen is narrower than 1.8 to 1, as wider ones keep it towards the middle.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void Each_profile_stands_beside_its_own_turret_away_from_the_neighbouring_seat(int width, int height)
    {
        driver.Pixels = new(width, height);
        var controller = Enter();
        driver.Run(1);
        var seen = new HashSet<bool>();
        var buttons = Stage.Find("Slot0/TurretGroup/BetButtons")!.WorldRect;
        for (var slot = 0; slot < 4; slot++)
        {
            var (turret, profile) = controller._TurretPosition._TurretProfile[slot];
            if (!profile.Node.ActiveInHierarchy)
                continue;
            // A bottom seat keeps room beside its mount for bet buttons as wide as the player's own, shown or not.
            var (mount, plate) = (turret.GroupNode!.WorldRect, profile.Node.WorldRect);
            if (slot < 2)
                mount = Rect.Between(
                    new(Math.Min(mount.Min.X, mount.Center.X - buttons.Width / 2), mount.Min.Y),
                    new(Math.Max(mount.Max.X, mount.Center.X + buttons.Width / 2), mount.Max.Y)
                );
            var gap = Math.Max(
                Math.Max(mount.Min.X - plate.Max.X, plate.Min.X - mount.Max.X),
                Math.Max(mount.Min.Y - plate.Max.Y, plate.Min.Y - mount.Max.Y)
            );
            Assert.True(gap is >= 0 && gap <= plate.Size.Y / 2, $"{profile.Node.Path} stands {gap} px from its turret");
            var (top, right) = (slot >= 2, slot % 2 == 1);
            if (!top || Screen.Aspect < TurretPosition.SCALE_TO_ADJUST_PROFILE_POS)
                Assert.True(
                    right ? plate.Min.X >= mount.Max.X : plate.Max.X <= mount.Min.X,
                    $"{profile.Node.Path} stands towards the neighbouring seat"
                );
            seen.Add(top);
        }
        Assert.Equal(2, seen.Count);
    }

    static void AssertPoolsWhole(FishGameController controller)
    {
        foreach (var (tag, queue) in ObjectPooler._ObjectPoolDictionary)
            Assert.Equal(queue.Count, queue.Distinct().Count());
        foreach (var (type, pool) in ObjectPooler._FishPoolDictionary)
            Assert.Equal(pool.Count, pool.Distinct().Count());
        var swimming = controller.Spawner.FishOnScene.Values.ToArray();
        Assert.Equal(swimming.Length, swimming.Distinct().Count());
        Assert.All(swimming, body => Assert.True(body.GetIsAlive()));
        Assert.True(ObjectPooler._FishParent!.Parent!.ActiveInHierarchy);
        Assert.True(controller._Pooler.Node.Active);
    }
}
