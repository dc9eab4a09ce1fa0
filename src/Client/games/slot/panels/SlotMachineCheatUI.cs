/*
 * Keeps the grid of chosen faces and the tiles that edit it. Setup rebuilds everything from a
 * Param and must come before any selection. Clicking a cell stores its position, shows the faces
 * its reel allows and lights it; clicking a face then writes to that position and announces the
 * change, on which the matching cell redraws itself. Apply gives the grid to the owner's OnResult.
 */
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The grid of cells and the palette of faces of the slot cheat.</summary>
public sealed class SlotMachineCheatUI : Component
{
    public readonly record struct Param(
        int reelRow,
        int reelColumn,
        uint[][] reelFace,
        Action<uint, Action<Sprite?>> OnGetSprite,
        Action<uint[][]> OnResult
    );

    Node slotMachineFace = null!;
    Node faceContainer = null!;
    Button applyBtn = null!;
    int currentSelectReel;
    int currentSelectSlot;
    SlotCheatButton[] leftReel = [];
    SlotCheatButton[] rightReel = [];
    Param param;
    /// <summary>
    /// Addressed as [row][column], with row 0 at the bottom of the display.
    /// </summary>
    uint[][] currentSelect = [];
    /// <summary>
    /// Joins the UpdateData of all cells, so a single call announces a change to the whole grid.
    /// </summary>
    Action<int, uint>? slotCallback;
    int lastSelSlot;

    public uint[][] Chosen => currentSelect;

    public void Setup(Param setup)
    {
        param = setup;
        currentSelect = [.. Enumerable.Range(0, setup.reelRow).Select(_ => new uint[setup.reelColumn])];
        // The old tiles go before new ones are added, so that a repeated Setup doesn't pile up
        // cells and faces.
        slotMachineFace.DestroyChildren();
        faceContainer.DestroyChildren();
        slotCallback = null;
        leftReel = new SlotCheatButton[setup.reelRow * setup.reelColumn];
        // The grid shows the top row first.
        for (var row = setup.reelRow - 1; row >= 0; row--)
        for (var column = 0; column < setup.reelColumn; column++)
        {
            var (r, c, index) = (row, column, row * setup.reelColumn + column);
            var tile = SlotCheatButton.Layout($"Cell{index}").SetParent(slotMachineFace).Require<SlotCheatButton>();
            tile.Setup(
                new(
                    index,
                    null,
                    () =>
                    {
                        SetCurrentReelAndSlot(r, c);
                        HighlightSelected(index);
                    },
                    setup.OnGetSprite,
                    update => slotCallback += update
                )
            );
            leftReel[index] = tile;
        }
        // Finds the highest id on any reel, counting an empty list as 0: lists {0,2} and {1,5}
        // give 5.
        var largest =
            setup.reelFace.Length == 0 ? 0 : (int)setup.reelFace.Max(faces => faces.Length == 0 ? 0 : faces.Max());
        rightReel = new SlotCheatButton[largest + 1];
        for (var face = 0; face <= largest; face++)
        {
            var id = (uint)face;
            var tile = SlotCheatButton.Layout($"Face{face}").SetParent(faceContainer).Require<SlotCheatButton>();
            tile.Setup(new(face, null, () => SelSymbol(id), setup.OnGetSprite, null));
            setup.OnGetSprite(id, sprite => tile.Show(sprite));
            tile.Activate(false);
            rightReel[face] = tile;
        }
        // The button outlives a rebuild, unlike the tiles, so its earlier handler is dropped
        // before it is wired again.
        applyBtn.DropClicks();
        applyBtn.Pressable(SendSelect);
    }

    /// <summary>
    /// Takes the same path as a real click; an index past the last cell is ignored, as happens when
    /// the grid is empty.
    /// </summary>
    public void Press(int cell)
    {
        if (cell < leftReel.Length)
            leftReel[cell].Click();
    }

    public void SetCurrentReelAndSlot(int row, int column)
    {
        (currentSelectReel, currentSelectSlot) = (row, column);
        // Hides the whole palette first, so that faces of the previously chosen reel don't linger
        // beside those of this one.
        foreach (var tile in rightReel)
            tile.Activate(false);
        foreach (var face in param.reelFace[column])
            rightReel[face].Activate(true);
    }

    public void HighlightSelected(int index)
    {
        // Dims before lighting, so choosing the same cell twice leaves it lit.
        if (lastSelSlot < leftReel.Length && leftReel[lastSelSlot].IsAlive)
            leftReel[lastSelSlot].Highlight(false);
        leftReel[index].Highlight(true);
        lastSelSlot = index;
    }

    /// <summary>
    /// Applies to the cell clicked last, or to row 0, column 0 if none has been clicked.
    /// </summary>
    public void SelSymbol(uint face) => SelectSymbol(currentSelectReel, currentSelectSlot, face);

    public void SelectSymbol(int row, int column, uint face)
    {
        currentSelect[row][column] = face;
        slotCallback?.Invoke(row * param.reelColumn + column, face);
    }

    public void SendSelect() => param.OnResult(currentSelect);

    public static Node Layout() =>
        Template.Build<SlotMachineCheatUI>(view =>
            Column(
                    Grid(5, 76, 76).Gap(6).Named("Grid").As(out view.slotMachineFace),
                    Row().Gap(8).Named("Palette").As(out view.faceContainer),
                    PrimaryButton("slot_cheat_apply").Named("Apply").As(out view.applyBtn)
                )
                .Gap(12)
                .Named("SlotMachineCheatUI")
        );
}
