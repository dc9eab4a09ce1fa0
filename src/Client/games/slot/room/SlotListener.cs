/*
 * Passes what SlotRoom receives on to the scene, with one event for each kind of news and one
 * method that raises it with its arguments unchanged. Nothing is stored: news raised while nobody
 * is subscribed is lost, so the scene has to subscribe before the room's info arrives.
 */
namespace Cardvale.Client;

/// <summary>The slot room's event hub: the scene's controller is its one subscriber.</summary>
public sealed class SlotListener
{
    public event Action<uint, uint, SlotRewardEntryV2[], uint[][], uint[][], bool>? onSlotInfoV2;
    /// <summary>
    /// Four of the values are plain uints in a row after the payouts: most pay lines, starting pay
    /// lines, chip multiple, bet range. A handler that swaps them still compiles.
    /// </summary>
    public event Action<uint, SlotPayout[], uint, uint, uint, uint, bool>? onSlotPayout;
    public event Action<SlotPayout[]>? onUpdateSlotPayout;
    /// <summary>
    /// The first uint[][] is the reels' result and the last the faces to highlight.
    /// </summary>
    public event Action<uint[][], SlotRewardResult[], uint, uint[], uint[][]>? onSlotSpinResultV2;
    /// <summary>
    /// The previous chips come first, then the current ones.
    /// </summary>
    public event Action<ulong, ulong>? onUpdateChip;
    public event Action<uint>? onUpdateSpinCount;
    public event Action<uint>? onSetRoomId;

    public void SendSetupSlotInfoV2(
        uint roomId,
        uint theme,
        SlotRewardEntryV2[] rewardEntry,
        uint[][] faceWeight,
        uint[][] line,
        bool physicalSpin
    ) => onSlotInfoV2?.Invoke(roomId, theme, rewardEntry, faceWeight, line, physicalSpin);

    public void SendSlotPayout(
        uint theme,
        SlotPayout[] payouts,
        uint maxPayLines,
        uint startPayLines,
        uint minChipMulti,
        uint betRange,
        bool physicalSpin
    ) => onSlotPayout?.Invoke(theme, payouts, maxPayLines, startPayLines, minChipMulti, betRange, physicalSpin);

    public void SendUpdateSlotPayout(SlotPayout[] payouts) => onUpdateSlotPayout?.Invoke(payouts);

    public void SendSlotSpinResultV2(
        uint[][] reels,
        SlotRewardResult[] rewards,
        uint totalFreeSpin,
        uint[] stopOrder,
        uint[][] facesHighlight
    ) => onSlotSpinResultV2?.Invoke(reels, rewards, totalFreeSpin, stopOrder, facesHighlight);

    public void DoUpdateChip(ulong previous, ulong chip) => onUpdateChip?.Invoke(previous, chip);

    public void DoUpdateSpinCount(uint count) => onUpdateSpinCount?.Invoke(count);

    public void DoSetRoomId(uint roomId) => onSetRoomId?.Invoke(roomId);
}
