namespace Cardvale.Client;

// The scene: the sea's backdrop, the sea itself in the world (turned for the top seats), the four slots and the
// controls upright above it, and the invisible walls along the view's edges.
public sealed partial class FishGameController
{
    static readonly (TurretSkills Skill, string Picture, string Key)[] skills =
    [
        (TurretSkills.AUTO, "auto", "fish_skill_auto"),
        (TurretSkills.DOUBLE, "double", "fish_skill_double"),
        (TurretSkills.LOCKON, "lockon", "fish_skill_lockon"),
        (TurretSkills.FIRERATEBOOST, "boost", "fish_skill_boost"),
    ];

    [Scene("FishGame")]
    Node Layout()
    {
        Node objectPool,
            fishPool;
        var sea = Box("Sea", Box("FishPool").As(out fishPool), Box("ObjectPool").As(out objectPool))
            .With(
                new Canvas
                {
                    Mode = RenderMode.World,
                    Order = 1,
                    TakesPointer = false,
                }
            )
            .Scaled(Screen.WorldPerUnit);
        _Pooler = objectPool.Add<ObjectPooler>();
        (_Pooler._ObjectPoolParent, _Pooler._FishPoolParent) = (objectPool, fishPool);
        _Pooler._ObjectPools = [.. FishPools.Objects()];
        _Pooler._FishPools = [.. FishPools.Fish()];
        _Pooler._XOffsetRef = new([.. Enumerable.Range(0, 9).Select(i => new Vector2((i - 4) * 130, 0))]);
        _Pooler._YOffsetRef = new([.. Enumerable.Range(0, 5).Select(i => new Vector2(0, (i - 2) * 120))]);
        return Box(
            "SceneController",
            ScreenCanvas(
                "SeaBG",
                SortingLayer.Default,
                Picture("FishGame/Sea", 1366, 768).Stretch().Set<Image>(image => image.Fit = ImageFit.Cover),
                Lanterns()
            ),
            sea,
            Box("Walls").With<ScreenWalls>(),
            Controls().With(new Canvas { Order = 2 })
        );
    }

    // Between the leave button, the top seats' turrets and the buttons on the right, which stand where a slot's
    // layout and the top bar put them.
    static Node Lanterns() =>
        Box("Lanterns")
            .Stretch()
            .With(
                new SurfaceLanterns
                {
                    Stretches =
                    [
                        new(0, 90, TurretSide, -TurretReach),
                        new(TurretSide, TurretReach, 1 - TurretSide, -TurretReach),
                        new(1 - TurretSide, TurretReach, 1, -215),
                    ],
                }
            );

    const float TurretLeft = 0.27f;

    /// <summary>
    /// The top bar's three round buttons at the right corner with their margin, and half a mount with a gap: on a
    /// narrow screen the seats come in from the sides so far, where a top seat's mount would run under the buttons.
    /// </summary>
    const float CornerRoom = 198 + 8 + 95;

    /// <summary>Where the left seats stand across the screen, and the right ones as far from the right side.</summary>
    static float TurretSide => Math.Max(TurretLeft, CornerRoom / Screen.Size.X);

    /// <summary>Half the mount, a small gap and half a profile.</summary>
    const float TopProfileOffset = 220;
    const float TurretReach = 105;

    /// <summary>What a seat's mount and its bet plate keep from the screen's edge.</summary>
    const float EdgeRoom = 12;

    Node Controls()
    {
        var profiles = new TurretProfile[4];
        var controls = Box(
                "FishUI",
                Slot(0, profiles),
                Slot(1, profiles),
                Slot(2, profiles),
                Slot(3, profiles),
                Skills(),
                GameUI(),
                Box("EffectParent").Stretch().As(out _EffectParent),
                WaitingPanel()
            )
            .Stretch();
        _TurretPosition = controls.Add<TurretPosition>();
        _TurretPosition._TurretProfile = profiles;
        return controls;
    }

    // A slot stands where its turret stands; its profile sits beside it, on the side that a narrow screen may swap.
    static Node Slot(int slot, TurretProfile[] profiles)
    {
        var top = slot >= 2;
        var right = slot % 2 == 1;
        var turret = TurretLayout(top, out var turretComponent);
        var profile = ProfileLayout(right, Upright);
        profiles[slot] = new(turretComponent, profile.Require<FishGameProfile>());
        // A top profile sits towards the middle; on a screen narrower than 1.8 to 1 it is mirrored to the outside.
        // It stands just clear of its own mount, which has no bet buttons; a bottom one clears the player's buttons.
        var onTheRight = top ? !right : right;
        if (Upright)
        {
            // Beside the mount, on the side away from the neighbouring seat: a bottom one from the screen's foot, a
            // top one beneath the top bar's buttons in the corner.
            var beside = (top ? MountReach : BetReach) + ProfileGap + UprightProfileWidth / 2;
            if (top)
                profile.Pin(Anchor.Center, Anchor.Top, onTheRight ? beside : -beside, -36);
            else
                profile.Pin(Anchor.Center, Anchor.Bottom, onTheRight ? beside : -beside);
        }
        else
        {
            var beside = top ? TopProfileOffset : 250;
            profile.At(Anchor.Center, onTheRight ? beside : -beside, top ? -120 : 60);
        }
        return Box($"Slot{slot}", turret, profile)
            .At(new Vector2(right ? 1 - TurretSide : TurretSide, top ? 1 : 0), 0, top ? -32 - EdgeRoom : EdgeRoom);
    }

    /// <summary>
    /// A screen too narrow for a profile laid out in a row beside each mount, such as one of 4 to 3: there the picture
    /// stands above the chips.
    /// </summary>
    static bool Upright => Screen.Size.X < 1200;

    const float UprightProfileWidth = 140;

    /// <summary>Half a mount, and half the player's row of bet buttons: two buttons 150 apart, a gap either side.</summary>
    const float MountReach = 95;
    const float BetReach = BetButton + 12 + 150 / 2;
    const float BetButton = 48;
    const float ProfileGap = 8;

    static Node TurretLayout(bool top, out Turret turret)
    {
        Node barrel,
            firePoint,
            betButtons,
            look;
        Text betText;
        Button minus,
            plus;
        var mount = Box(
                "Mount",
                Picture("FishGame/TurretBase", 190, 90).At(Anchor.Bottom),
                Box(
                        "Turret",
                        Box(
                                "Barrel",
                                Picture("FishGame/Turret/0", 120, 150).As(out look),
                                Box("FirePoint").At(Anchor.Center, 0, 90).As(out firePoint)
                            )
                            .Sized(120, 150)
                            .Do(node => node.Pivot = new(0.5f, 0.31f))
                            .As(out barrel)
                    )
                    .At(Anchor.Bottom, 0, 62)
            )
            .Sized(190, 150);
        var bet = Box("BetPlate", Words("x10", 22).Named("Bet").As(out betText))
            .Sized(130, 34)
            .Backed(Theme.Plate)
            .At(Anchor.Bottom, 0, 4);
        var buttons = Row(
                RoundButton("minus", null, BetButton).Named("Minus").As(out minus),
                Spacer().Wide(150),
                RoundButton("plus", null, BetButton).Named("Plus").As(out plus)
            )
            .Named("BetButtons")
            .At(Anchor.Bottom, 0, 46)
            .As(out betButtons);
        if (top)
        {
            // The top seats' turrets point down into the sea; their words stay upright.
            bet.Rotation = 180;
            buttons.Rotation = 180;
        }
        // Rotated about its foot, a top seat's group hangs down from the top edge.
        var group = Box("TurretGroup", mount, bet, buttons).Sized(190, 150);
        group.Pivot = new(0.5f, 0);
        if (top)
            group.Rotation = 180;
        turret = mount.Find("Turret")!.Add<Turret>();
        (turret._Barrel, turret._FirePoint, turret._BetText) = (barrel, firePoint, betText);
        (turret._Minus, turret._Plus, turret._AdjustBetButtons) = (minus, plus, betButtons);
        turret._Look = look.Get<Image>();
        return group;
    }

    static Node ProfileLayout(bool right, bool upright)
    {
        Node chips;
        var avatar = ControlAvatar.Layout(60).Named("Avatar");
        var info = Box("info", Words("", 20).Named("Chip").As(out chips).At(Anchor.Center))
            .Sized(upright ? UprightProfileWidth - 12 : 140, 34)
            .Backed(Theme.Plate);
        var profile = (
            upright
                ? Column(avatar, info).Wide(UprightProfileWidth).Gap(4)
                : Row(right ? [avatar, info] : [info, avatar]).Gap(8)
        )
            .Named("Profile")
            .Pad(6)
            // Solid: the sea passes under a seat, and a fish would show through a see-through plate.
            .Backed(Theme.Floating);
        var component = profile.Add<FishGameProfile>();
        (component._Avatar, component._ChipText) = (avatar.Require<ControlAvatar>(), chips.Require<Text>());
        // The avatar's button is the seat's: it opens the profile aimed at the seat, and the avatar opens none of its own.
        component._Avatar.OpensProfile = false;
        component.UserProfile = avatar.Pressable().Require<Button>();
        return profile;
    }

    Node Skills()
    {
        // On a narrow screen the column stands a little higher, above the profile beside the bottom right seat.
        // On a rail of its own, which the sea passes under: without it the fish swim in and out among the buttons.
        var column = Column(skills.Select(SkillToggle))
            .Named("ActionButtons")
            .Gap(4)
            .Pad(6, 6)
            .Backed(Theme.Floating)
            .At(Anchor.Right, -18, Upright ? -36 : -50);
        _ActionButtons = column.Add<ActionButtons>();
        _ActionButtons._SkillToggles =
        [
            .. column.Children.Select(
                (toggle, i) => new ActionButtons.SkillToggle(skills[i].Skill, toggle.Require<Toggle>())
            ),
        ];
        return column;
    }

    static Node SkillToggle((TurretSkills Skill, string Picture, string Key) skill)
    {
        var ring = Box("On").Sized(72, 72).Backed(new ShapeStyle(Theme.Gold, Theme.Round));
        var face = Picture($"FishGame/Skill/{skill.Picture}", 64).Named("Face");
        var locked = Box("LockedVip", Glyph("lock", 22))
            .Sized(30, 30)
            .Backed(Theme.Pill(Theme.Off))
            .At(Anchor.BottomRight)
            .Hidden();
        return Column(Box(skill.Picture, ring, face, locked).Sized(72, 72), PlatedCaption(skill.Key).Named("Name"))
            .Named(skill.Picture)
            .Gap(2)
            .Toggled(false, look: on => ring.Active = on);
    }

    Node GameUI()
    {
        Text clock;
        Button info;
        var ui = Box(
                "GameUI",
                RoundButton("info", null, 56).Named("FishInfo").As(out info).At(Anchor.Left, 18, -20),
                Box("Clock", Words("", 20).As(out clock)).Sized(160, 34).Backed(Theme.Plate).At(Anchor.Top, 0, -96)
            )
            .Stretch();
        _ManinGameUI = ui.Add<FishGameUI>();
        (_ManinGameUI._ShowTime, _ManinGameUI._FishInfoButton) = (clock, info);
        return ui;
    }

    Node WaitingPanel() =>
        Box(
                "WaitingPanel",
                // On a plate of its own: the fish that still swim beneath the shade would run through the words.
                Row(Spinner(44), Label("fish_game_sync_data", 26).OneLine().As(out _WaitingText))
                    .Named("Message")
                    .Gap(16)
                    .Pad(28, 14)
                    .Backed(Theme.Plate)
                    .At(Anchor.Center)
            )
            .Stretch()
            .Backed(new(Color.Black.WithAlpha(0.7f)))
            .Blocking()
            .As(out _LeaveWaitingPanel)
            .Hidden();
}
