/*
 * Registers the slot's windows, side menu and share chest model with the game, along with a typed
 * word and a game-master tool that both open the cheat setup. It also routes the receiver's
 * slot-room event to EnterRoom, which logs the entry and then takes the game to the slot's table.
 * Game gains a shortcut to the share chest model that Declare registers here.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The slot machine: its scene and the windows around it, and the share chest that reuses its machine.</summary>
sealed class SlotFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UISlotTableReward), 1000, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(PayLineButtonsUI), 21, FADE_IN, TapCloses)
            .Popup(nameof(SeleteBetRangeUI), 19, FADE_IN, TapCloses)
            .Popup(nameof(SlotResult), 41, SCALE_UP, Plain)
            .Popup(nameof(UIShareChest), 10, SCALE_UP, Dim | TapCloses)
            .Popup(nameof(UIShareChestDetail), 11, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(ShareChestResult), 19, SCALE_UP, Dim | Sorted)
            .Popup(nameof(SlotMachineCheatSetup), 11, SCALE_UP, Dim | TapCloses)
            .Panel(nameof(SlotMenu), 1, RIGHT, Plain)
            .Model<ShareChest>(250)
            .Word("slotcheat", _ => SlotMachineCheatSetup.Create())
            .GmTool("gm_panel_slot_cheat", () => SlotMachineCheatSetup.Create())
            .Route((game, receiver) => receiver.OnSceneSlotRoom += () => EnterRoom(game));

    /// <summary>
    /// Runs each time the receiver raises its slot-room event, and builds a new SlotRoom on each
    /// run, so no room object is reused from an earlier visit.
    /// </summary>
    static void EnterRoom(Game game)
    {
        Helper.LogFirebase("slot_room_begin");
        game.EnterTable(new SlotRoom(), "SlotGame", "Slot", SoundManager.BGM.Slot);
    }
}

public sealed partial class Game
{
    public ShareChest ShareChest => Model<ShareChest>();
}
