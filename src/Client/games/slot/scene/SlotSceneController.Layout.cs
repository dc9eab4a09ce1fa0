using static Cardvale.Client.Kit;

namespace Cardvale.Client;

public sealed partial class SlotSceneController
{
    const float MachineScale = 0.84f;
    const float TwoRowsMachineScale = 0.72f;

    [Scene("SlotGame")]
    Node Layout()
    {
        var bar = Templates.Find("Prefabs/Slot/ActionBar")!.Build().As(out _ActionBar);
        var side = Column(
                AvatarWithChip.Layout().As(out _Avatar),
                // On a plate of their own: the theme's backdrop hangs lanterns behind them.
                Column(
                        Label("room_id", 18).Tint(Theme.Quiet).OneLine().Named("RoomId").As(out _SlotRoomId),
                        Label("", 18).Tint(Theme.Quiet).OneLine().Named("SpinCount").As(out _SlotCount)
                    )
                    .Align(Anchor.Left)
                    .Gap(0)
                    .Pad(12, 4)
                    .Backed(Theme.Well)
            )
            .Gap(4)
            .Align(Anchor.Left)
            .At(Anchor.TopLeft, 20, -92)
            .Upright();
        return ScreenCanvas(
            "SceneController",
            SortingLayer.Default,
            Box("BG").Stretch().Backed(new(Theme.Night)).As(out _SlotBGParent),
            // The machine and its bar, centred on a wide screen. On a narrow one the machine does not shrink with the
            // layout, as the bar and the buttons do not, where it would stand small in the middle of wide empty fields
            // and far from the bet: where the bar takes two rows, it fills the height between them and the room that
            // the quests' list takes under its button.
            Stagebox(
                "Felt",
                1366,
                Box(
                        "MachineStand",
                        Box("MachineParent")
                            .Sized(860, 520)
                            .Scaled(MachineScale)
                            .At(Anchor.Center)
                            .As(out _SlotMachineParent)
                    )
                    .Sized(860 * MachineScale, 520 * MachineScale)
                    .At(Anchor.Center, 0, 30)
                    .Upright(narrow: new(0, -12))
                    .WhenNarrower(
                        SlotActionBar.TwoRowsBelow,
                        narrow => _SlotMachineParent.Scale = new(narrow ? TwoRowsMachineScale : MachineScale)
                    ),
                side,
                RoundButton("info", OpenRewardTable, 56)
                    .Named("ButtonPayTable")
                    .At(Anchor.TopRight, -24, -100)
                    // As far below the top bar where the layout shrinks, clear of the bar and of the table's menu.
                    .Upright(narrow: new(-24, -100)),
                bar.Upright()
            )
        );
    }
}

public static partial class GameObjectFactory
{
    /// <summary>The backdrop of a theme's machine.</summary>
    public static Node NewSlotBG(uint theme, Node parent) =>
        Backdrop($"SlotObjects/Theme{theme.ToString(System.Globalization.CultureInfo.InvariantCulture)}/BG")
            .Named("SlotBG")
            .SetParent(parent);

    public static Node NewSlotMachine(uint theme, Node parent) => SlotMachineTemplate.NewSlotMachine(theme, parent);

    public static Node NewSlotRewardAnim(SlotShowRewardAction.SlotAnimation anim, Node parent) =>
        SlotRewardAnimations.New(anim, 0, parent);
}
