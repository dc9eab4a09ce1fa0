/*
 * Starts the spins of a row of Reel components and tells when the last of them has stopped. A
 * setup method must come first: it builds the strips and, through _PhysicalSpin, settles whether a
 * spin swaps in the server's rows or turns to a named face. Each spin hands its reels a callback,
 * and OnReelFinish counts the reports up to the number of reels before it ends the spin. Attract
 * spins use the same reels but a count of their own, so they do not run the end callback.
 */
namespace Cardvale.Client;

/// <summary>
/// Drives a machine's reels: builds their strips from the server's tables, stops them in the server's order one
/// delay apart, lights the almost-win marks, and for the share chest runs an attract spin and a lever.
/// </summary>
public sealed class Slot : Component
{
    public Reel[] _Reel = [];
    public Node?[] _LockReel = [];
    public SlotPayLines _PayLines = null!;
    public SlotHighlights? _Hightlights;
    public Animator? _Animator;
    public Button? _SlotButton;
    public Node? _ReadyBalloon;
    public float _FaceHeight = 144;
    public float _FaceSide = 124;

    uint[] _ReelFace = [];
    uint[]? _StoreResult;
    public int CountReelFinish;
    Action? _OnSlotEnd;
    Routine? _DecorateTask;
    bool _IsCreatedShareChestSlot;
    bool _PhysicalSpin;
    int _DecorateCount;

    public bool IsSpinning => Array.Exists(_Reel, reel => reel.IsSpinning);

    public void SetupSlotWithWeight(uint theme, uint[][] face_weight, uint[] middlePayLine, uint start_paylines)
    {
        _ReadyBalloon?.Active = true;
        for (var i = 0; i < _Reel.Length && i < face_weight.Length; i++)
        {
            // Weights {2, 0, 3} give the pool 0, 0, 2, 2, 2, so that a uniform draw from it
            // follows the weights, and the strip 0, 2, which holds a face of non-zero weight once.
            var weights = face_weight[i];
            var pool = new List<uint>();
            var strip = new List<uint>();
            for (var face = 0u; face < weights.Length; face++)
            {
                for (var n = 0; n < weights[face]; n++)
                    pool.Add(face);
                if (weights[face] > 0)
                    strip.Add(face);
            }
            // CreateReel refuses a first set whose length differs from the strip's. Index 0 keeps
            // the array's default, face 0, and rests at the centre.
            var first = new uint[strip.Count];
            for (var index = 1; index < first.Length; index++)
                first[index] = pool.Count > 0 ? pool[Random.Shared.Next(pool.Count)] : strip[index];
            // This is the index in a reel's result that comes to rest at the centre: with 1, on a
            // strip of three or more faces, row 0 lies just below it and row 2 just above.
            var stop = middlePayLine.Length >= _Reel.Length ? middlePayLine[i] : 0;
            _Reel[i].CreateReel(theme, [.. strip], first, [.. pool], stop, false, null, _FaceHeight, _FaceSide);
        }
        _PayLines.SetPayLine((int)start_paylines);
        _Hightlights?.Node.Active = true;
    }

    public void SetupSlotReturn(uint theme, uint[][] face_weight)
    {
        for (var i = 0; i < _Reel.Length && i < face_weight.Length; i++)
        {
            // Only whether a weight is above zero matters here, as this strip keeps its pictures;
            // a result that names a face not on it stops the reel at index 0.
            var strip = new List<uint>();
            for (var face = 0u; face < face_weight[i].Length; face++)
            {
                if (face_weight[i][face] > 0)
                    strip.Add(face);
            }
            _Reel[i].CreateReel(theme, [.. strip], [.. strip], null, 0, false, null, _FaceHeight, _FaceSide);
        }
        _PhysicalSpin = true;
    }

    /// <summary>The share chest's machine: one strip on every reel, pictures of its own, and physical stops.</summary>
    public void SetupSlot(uint reelSet, uint[] reelFace, bool decorate)
    {
        _ReelFace = reelFace;
        _PhysicalSpin = true;
        var ready = 0;
        foreach (var reel in _Reel)
            reel.CreateReel(
                reelSet,
                reelFace,
                reelFace,
                null,
                0,
                true,
                () =>
                {
                    // The reels share this one captured counter, and CreateReel calls back before
                    // it returns, so with three reels the third call marks the machine ready.
                    if (++ready < _Reel.Length)
                        return;
                    _IsCreatedShareChestSlot = true;
                    if (decorate)
                        DecorateSlot();
                },
                _FaceHeight,
                _FaceSide
            );
    }

    public void MakeSlotResult(uint[][] result, uint[] stop_order, uint[][] faces_highlight, uint reelDelay)
    {
        _SlotButton?.Interactable = false;
        _ReadyBalloon?.Active = false;
        // A delay is a number of extra whole turns. Stop order {2, 0, 1} with a reelDelay of 1
        // gives reel 2 none, reel 0 one and reel 1 two; a reel absent from the order gets none.
        var delays = new uint[_Reel.Length];
        for (var k = 0; k < stop_order.Length; k++)
        {
            if (stop_order[k] < delays.Length)
                delays[stop_order[k]] = (uint)k * reelDelay;
        }
        var highlight = IsShowHighlight(faces_highlight);
        var last = stop_order.Length > 0 ? (int)stop_order[^1] : -1;
        var second = stop_order.Length > 1 ? (int)stop_order[^2] : last;
        // Zeroed before the loop because a hidden reel calls its finish at once, inside the loop,
        // and a later reset would lose that report.
        CountReelFinish = 0;
        for (var j = 0; j < _Reel.Length; j++)
        {
            var delay = delays[j] + (highlight && j == last ? 2u : 0);
            Action finish =
                highlight && j == second
                    ? () =>
                    {
                        // The marks are lit before the stop is counted, so that if this report
                        // completes the count, OnReelFinish still puts them out.
                        _Hightlights?.AnimateAlmostWinHighlight(faces_highlight);
                        OnReelFinish();
                    }
                    : OnReelFinish;
            var faces = j < result.Length ? result[j] : [];
            if (_PhysicalSpin)
                _Reel[j].MakeResultSpinPhysical(faces.Length > 0 ? faces[0] : 0, delay, finish);
            else
                _Reel[j].MakeResult(faces, delay, finish);
        }
    }

    public static bool IsShowHighlight(uint[][] faces_highlight)
    {
        foreach (var reel in faces_highlight)
        foreach (var value in reel)
        {
            if (value != 0)
                return true;
        }
        return false;
    }

    public void OnReelFinish()
    {
        if (++CountReelFinish < _Reel.Length)
            return;
        // Zeroed before the callback, so that a spin begun inside it keeps any reports it has
        // already received.
        CountReelFinish = 0;
        _Hightlights?.HideCuurHighlight();
        _Animator?.SetInteger("open", 0);
        // The callback is kept after use, so it also ends later spins until SetupSlotEnd replaces
        // it.
        var end = _OnSlotEnd;
        end?.Invoke();
        _SlotButton?.Interactable = true;
    }

    public void SetupSlotEnd(Action? onEnd) => _OnSlotEnd = onEnd;

    public void SetPayLine(int count) => _PayLines.SetPayLine(count);

    public void ShowWinLine(IReadOnlyList<uint> line)
    {
        if (!_PhysicalSpin)
            _PayLines.ShowWinLine(line);
    }

    public void SlotHideAllPayline() => _PayLines.HideAllPayline();

    public void LockReel(IEnumerable<uint> indexes)
    {
        foreach (var index in indexes)
        {
            if (index >= _Reel.Length)
                continue;
            if (index < _LockReel.Length)
                _LockReel[index]?.Active = true;
            // A locked reel is still handed a result, but being hidden it reports its stop at
            // once, so the count in OnReelFinish can complete.
            _Reel[index].DisableReel();
        }
    }

    public void SetupMakeSlotResult(uint[] result)
    {
        if (_SlotButton is { } button)
        {
            button.DropClicks();
            button.Pressable(() => MakeSlotResultShareChest(result));
        }
    }

    public void MakeSlotResultShareChest(uint[] result)
    {
        ClearDecorateTask();
        _SlotButton?.Interactable = false;
        _StoreResult = result;
        if (_Animator is { } animator)
            animator.SetInteger("open", 1);
        else
            OnAnimationFinishPullLever();
    }

    public void OnAnimationFinishPullLever()
    {
        if (_StoreResult is not { } result)
            return;
        // Taken before the spin, so that a second call for the same pull starts nothing.
        _StoreResult = null;
        CountReelFinish = 0;
        for (var i = 0; i < _Reel.Length; i++)
            _Reel[i].MakeResultSpinPhysical(i < result.Length ? result[i] : 0, 0, OnReelFinish);
    }

    public void DecorateSlot()
    {
        ClearDecorateTask();
        _DecorateTask = After(1, MakeDecorateSpin);
    }

    void MakeDecorateSpin()
    {
        _DecorateTask = null;
        if (_ReelFace.Length < 2)
            return;
        var face = _ReelFace[1 + Random.Shared.Next(_ReelFace.Length - 1)];
        _DecorateCount = 0;
        foreach (var reel in _Reel)
            reel.MakeResultSpinPhysical(face, 0, OnDecorateSpinFinish);
    }

    void OnDecorateSpinFinish()
    {
        if (++_DecorateCount >= _Reel.Length)
            DecorateSlot();
    }

    /// <summary>
    /// Stops only the wait before the next attract spin; reels already turning go on until
    /// ClearReel or a new spin takes them over.
    /// </summary>
    public void ClearDecorateTask()
    {
        _DecorateTask?.Stop();
        _DecorateTask = null;
    }

    public void ClearNotFinishSpin(bool spinAfterClear)
    {
        if (!_IsCreatedShareChestSlot)
            return;
        ClearDecorateTask();
        foreach (var reel in _Reel)
            reel.ClearReel();
        if (spinAfterClear)
            DecorateSlot();
    }

    protected override void OnDestroy() => ClearDecorateTask();
}
