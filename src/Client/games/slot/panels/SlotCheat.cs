/*
 * Lets a developer pick the faces of a slot stop and send them to the server. On start
 * SlotMachineCheatSetup reads the current room, fills the two dropdowns and hands
 * SlotMachineCheatUI the grid's size, the faces of each reel and callbacks for sprites and the
 * result. The view builds a SlotCheatButton per cell and per face id: a click on a cell picks the
 * target, a click on a face writes it into the grid and tells the cells. Apply passes the grid
 * back to Send, which formats the command and closes the dialog.
 */
using System.Globalization;
using System.Text;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>
/// The developer's choice of the next stop: a grid of the machine's visible cells, a palette of the faces each reel can
/// show, a bet level and a number of pay lines, sent as the command "slot_cheat". The server refuses an ordinary account.
/// </summary>
public sealed class SlotMachineCheatSetup : UIBase
{
    int _ReelRow = 3;
    int _ReelColumn;
    SlotMachineCheatUI _SlotMachineCheatUI = null!;
    Node _DropdownBet = null!;
    Node _DropdownPayLine = null!;
    SlotRoom? _SlotRoom;
    Sprite?[] _Sprites = [];
    int _FaceCount;

    public SlotMachineCheatUI View => _SlotMachineCheatUI;

    public static SlotMachineCheatSetup Create() => UIManager.Open<SlotMachineCheatSetup>();

    protected override void OnStart()
    {
        // Without a room, or with one that has no columns, _SlotRoom stays null, the dropdowns are
        // left unfilled and SetupSlotMachineCheatUI does nothing.
        if (SlotRoom.Current is not { } room || room.GetColumnCount() == 0)
            return;
        _SlotRoom = room;
        (_ReelColumn, _FaceCount, _ReelRow) = (room.GetColumnCount(), room.GetFaceCount(0), room.GetReelRow());
        // Sized by reel 0's face count, which bounds the face ids for the whole dialog.
        _Sprites = new Sprite?[_FaceCount];
        Options(_DropdownBet, Enumerable.Range(0, room.BetCount).Select(level => "Bet Level " + Number(level)));
        Options(_DropdownPayLine, Enumerable.Range(1, room.LineCount).Select(lines => Number(lines) + " Pay Line"));
        for (var face = 0; face < _FaceCount; face++)
            _Sprites[face] = Sprites.Find(Reel.FaceAddress(Number((int)room.Theme), (uint)face, false));
        SetupSlotMachineCheatUI();
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static void Options(Node dropdown, IEnumerable<string> options)
    {
        var choice = dropdown.Require<Dropdown>();
        choice.Options = [.. options];
        choice.Value = 0;
    }

    public void SetupSlotMachineCheatUI()
    {
        if (_SlotRoom is not { } room)
            return;
        // A face is offered on a reel if the reel has it and its weight is not zero: weights 5, 0,
        // 2 give faces 0 and 2.
        var allowed = new uint[_ReelColumn][];
        for (var reel = 0; reel < _ReelColumn; reel++)
            allowed[reel] =
            [
                .. Enumerable
                    .Range(0, _FaceCount)
                    .Where(face => face < room.GetFaceCount(reel) && room.GetFaceWeight(reel, face) != 0)
                    .Select(face => (uint)face),
            ];
        _SlotMachineCheatUI.Setup(
            new(
                _ReelRow,
                _ReelColumn,
                allowed,
                (face, show) => show(face < _Sprites.Length ? _Sprites[face] : null),
                Send
            )
        );
        // Has to follow the view's Setup, which creates the cells and subscribes them. The new
        // grid already holds zeros, but the cells draw face 0 only when told of it here.
        for (var row = 0; row < _ReelRow; row++)
        for (var column = 0; column < _ReelColumn; column++)
            _SlotMachineCheatUI.SelectSymbol(row, column, 0);
        _SlotMachineCheatUI.Press(0);
    }

    /// <summary>Each reel's faces from the last row up to row 0: "[[a,b,c],...]".</summary>
    public static string FaceToString(uint[][] grid)
    {
        // Row 0 comes first in the grid but last in the text: rows {1,2}, {3,4}, {5,6} give
        // "[[5,3,1],[6,4,2]]". The width is taken from row 0, so the rows must be equally long. A
        // grid without rows gives "[]".
        var text = new StringBuilder("[");
        var columns = grid.Length == 0 ? 0 : grid[0].Length;
        for (var column = 0; column < columns; column++)
        {
            text.Append(column == 0 ? "[" : ",[");
            for (var row = grid.Length - 1; row >= 0; row--)
                text.Append(row == grid.Length - 1 ? "" : ",")
                    .Append(grid[row][column].ToString(CultureInfo.InvariantCulture));
            text.Append(']');
        }
        return text.Append(']').ToString();
    }

    void Send(uint[][] grid)
    {
        var bet = _DropdownBet.Require<Dropdown>().Value;
        // The options start at one line but the dropdown's index at 0, so index 4, shown as "5 Pay
        // Line", sends 5. The bet is sent as the plain index, which matches its label.
        var lines = _DropdownPayLine.Require<Dropdown>().Value + 1;
        NetworkHelper.SendDevCmd(
            string.Format(CultureInfo.InvariantCulture, "slot_cheat {0} {1} {2}", bet, lines, FaceToString(grid))
        );
        Close();
    }

    [Template("Prefabs/UI/SlotMachineCheat")]
    Node Layout()
    {
        var view = SlotMachineCheatUI.Layout().As(out _SlotMachineCheatUI);
        return Dialog(
                "slot_cheat_title",
                Close,
                Row(Choice(220).Named("Bet").As(out _DropdownBet), Choice(220).Named("Lines").As(out _DropdownPayLine))
                    .Gap(16),
                view
            )
            .Wide(900)
            // A developers' tool, in their words.
            .InItsOwnLanguage();
    }
}

/// <summary>The grid of cells and the palette of faces of the slot cheat.</summary>
public sealed class SlotMachineCheatUI : Component
{
    /// <summary>
    /// reelFace is indexed by column, and its lists may differ in length from reel to reel.
    /// OnGetSprite delivers through a callback, so the view doesn't depend on the sprite being
    /// returned at once.
    /// </summary>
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
    /// <summary>
    /// Holds the row of the cell being edited, while currentSelectSlot holds its column.
    /// </summary>
    int currentSelectReel;
    int currentSelectSlot;
    /// <summary>
    /// Indexed by row * reelColumn + column, whereas rightReel is indexed by face id.
    /// </summary>
    SlotCheatButton[] leftReel = [];
    SlotCheatButton[] rightReel = [];
    Param param;
    uint[][] currentSelect = [];
    Action<int, uint>? slotCallback;
    /// <summary>
    /// Survives a new Setup, so it may point past the end of a smaller grid; HighlightSelected
    /// checks for that.
    /// </summary>
    int lastSelSlot;

    public uint[][] Chosen => currentSelect;

    public void Setup(Param setup)
    {
        param = setup;
        // Each row gets an array of its own, so that writing one cell leaves the other rows alone.
        currentSelect = [.. Enumerable.Range(0, setup.reelRow).Select(_ => new uint[setup.reelColumn])];
        slotMachineFace.DestroyChildren();
        faceContainer.DestroyChildren();
        // Cleared before the new cells subscribe below; otherwise the destroyed tiles would go on
        // receiving updates.
        slotCallback = null;
        leftReel = new SlotCheatButton[setup.reelRow * setup.reelColumn];
        // The grid shows the top row first.
        for (var row = setup.reelRow - 1; row >= 0; row--)
        for (var column = 0; column < setup.reelColumn; column++)
        {
            // The click handlers run after the loop has moved on, and a for loop shares its
            // variable among closures, so each tile needs its own copies. With five columns, row 2
            // and column 1 give index 11.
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
        var largest =
            setup.reelFace.Length == 0 ? 0 : (int)setup.reelFace.Max(faces => faces.Length == 0 ? 0 : faces.Max());
        // There is a tile for each id from 0 to the largest, even one that no reel allows, so that
        // the id can serve as the index. A largest face of 5 makes six tiles; empty lists still
        // make one.
        rightReel = new SlotCheatButton[largest + 1];
        for (var face = 0; face <= largest; face++)
        {
            var id = (uint)face;
            var tile = SlotCheatButton.Layout($"Face{face}").SetParent(faceContainer).Require<SlotCheatButton>();
            tile.Setup(new(face, null, () => SelSymbol(id), setup.OnGetSprite, null));
            // Palette tiles don't subscribe to cell changes, so they get their picture here.
            setup.OnGetSprite(id, sprite => tile.Show(sprite));
            tile.Activate(false);
            rightReel[face] = tile;
        }
        applyBtn.DropClicks();
        applyBtn.Pressable(SendSelect);
    }

    public void Press(int cell)
    {
        if (cell < leftReel.Length)
            leftReel[cell].Click();
    }

    public void SetCurrentReelAndSlot(int row, int column)
    {
        (currentSelectReel, currentSelectSlot) = (row, column);
        foreach (var tile in rightReel)
            tile.Activate(false);
        // These ids fit rightReel because its length comes from the largest face in the same
        // lists.
        foreach (var face in param.reelFace[column])
            rightReel[face].Activate(true);
    }

    public void HighlightSelected(int index)
    {
        // The last lit tile may be gone after a rebuild, so both its index and its life are
        // checked before it is dimmed.
        if (lastSelSlot < leftReel.Length && leftReel[lastSelSlot].IsAlive)
            leftReel[lastSelSlot].Highlight(false);
        leftReel[index].Highlight(true);
        lastSelSlot = index;
    }

    public void SelSymbol(uint face) => SelectSymbol(currentSelectReel, currentSelectSlot, face);

    public void SelectSymbol(int row, int column, uint face)
    {
        currentSelect[row][column] = face;
        // The change goes to all the cells and the one with this index takes it: row 1, column 2
        // of five columns is cell 7.
        slotCallback?.Invoke(row * param.reelColumn + column, face);
    }

    /// <summary>
    /// Hands over the live grid rather than a copy, so a receiver that kept it would see later
    /// choices.
    /// </summary>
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

/// <summary>A tile of the cheat's grid or palette: a face on a ground that is lit while chosen.</summary>
public sealed class SlotCheatButton : Component
{
    public readonly record struct Param(
        int Index,
        Sprite? InitialSprite,
        Action OnClick,
        Action<uint, Action<Sprite?>> OnGetSprite,
        Action<Action<int, uint>>? OnSubUpdateInfo
    );

    Shape background = null!;
    Image icon = null!;
    Param param;
    Button btn = null!;
    static readonly ShapeStyle normalColor = new(Theme.Dusk, 12);
    static readonly ShapeStyle highlightColor = new ShapeStyle(Theme.Plum, 12).Outlined(Theme.Gold, 3);

    /// <summary>
    /// Stays null until UpdateData accepts a face, and so remains null on palette tiles.
    /// </summary>
    public uint? Face { get; private set; }

    public void Setup(Param setup)
    {
        param = setup;
        if (setup.InitialSprite is { } sprite)
            icon.Sprite = sprite;
        btn.Pressable(setup.OnClick);
        // The owner decides how updates arrive; palette tiles pass null here and are left out.
        setup.OnSubUpdateInfo?.Invoke(UpdateData);
    }

    public void Click() => param.OnClick();

    public void Activate(bool visible) => Node.Active = visible;

    public void Highlight(bool on) => background.Style = on ? highlightColor : normalColor;

    public void Show(Sprite? sprite) => icon.Sprite = sprite;

    public void UpdateData(int index, uint face)
    {
        if (index != param.Index)
            return;
        Face = face;
        icon.Node.Active = true;
        param.OnGetSprite(face, Show);
    }

    public static Node Layout(string name) =>
        Template.Build<SlotCheatButton>(tile =>
        {
            var node = Box(name, Picture(null, 60).As(out tile.icon).At(Anchor.Center))
                .Sized(76)
                .Backed(normalColor)
                .Pressable();
            // Looked up only after Backed and Pressable have given the node its ground and its
            // button.
            tile.background = node.Require<Shape>();
            tile.btn = node.Require<Button>();
            return node;
        });
}
