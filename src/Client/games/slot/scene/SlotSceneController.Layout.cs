using static Cardvale.Client.Kit;

namespace Cardvale.Client;

public sealed partial class SlotSceneController
{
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
            // The machine and its bar, centred on a wide screen; on a narrow one the machine shrinks to fit, and the
            // bar and the buttons keep their size.
            Stagebox(
                "Felt",
                1366,
                Box("MachineParent").Sized(860, 520).Scaled(0.84f).At(Anchor.Center, 0, 30).As(out _SlotMachineParent),
                side,
                RoundButton("info", OpenRewardTable, 56)
                    .Named("ButtonPayTable")
                    .At(Anchor.TopRight, -24, -100)
                    .Upright(),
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
