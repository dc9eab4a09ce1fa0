using System.Globalization;

namespace Cardvale.Client;

/// <summary>The loaded machine of a theme, as the scene holds it: its reels, its jackpot and its pay lines.</summary>
public sealed class SlotObject : Component
{
    public Slot _Slot = null!;
    public DetectTextLang? _JackpotText;

    /// <summary>Extra whole turns between one reel's stop and the next.</summary>
    public uint _BetweenReelDelay = 1;

    public void SetupSlot(
        uint theme,
        uint[][] face_weight,
        uint[] middlePayLine,
        uint start_paylines,
        bool physicalSpin
    )
    {
        if (physicalSpin)
            _Slot.SetupSlotReturn(theme, face_weight);
        else
            _Slot.SetupSlotWithWeight(theme, face_weight, middlePayLine, start_paylines);
    }

    public void MakeSlotResult(uint[][] reelResult, uint[] stop_order, uint[][] faces_highlight, Action onSlotEnd)
    {
        _Slot.SetupSlotEnd(onSlotEnd);
        _Slot.MakeSlotResult(reelResult, stop_order, faces_highlight, _BetweenReelDelay);
    }

    public void SetupJackpotText(ulong jackpot) =>
        _JackpotText?.SetText(jackpot.ToString("N0", CultureInfo.InvariantCulture));

    public void SetPayLine(int count) => _Slot.SetPayLine(count);

    public void SlotHideAllPayline() => _Slot.SlotHideAllPayline();

    public void AnimatePayLinesWin(IReadOnlyList<uint> rewardLines) => _Slot.ShowWinLine(rewardLines);
}
