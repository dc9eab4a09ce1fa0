/*
 * Runs the dialog in which a developer sets up a slot stop. OnStart copies the room's dimensions,
 * loads the sprites and fills the dropdowns, then SetupSlotMachineCheatUI gives the view its
 * limits and callbacks and a first selection. The view reports the finished grid to Send, which
 * adds the bet and line choices and sends the command. Nothing is built unless a room with at
 * least one column is current.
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
    /// <summary>
    /// Holds until OnStart replaces it with the room's own row count.
    /// </summary>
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
        if (SlotRoom.Current is not { } room || room.GetColumnCount() == 0)
            return;
        // Set only once the room has passed the check, as SetupSlotMachineCheatUI takes a non-null
        // room to mean that the counts and sprites are ready.
        _SlotRoom = room;
        (_ReelColumn, _FaceCount, _ReelRow) = (room.GetColumnCount(), room.GetFaceCount(0), room.GetReelRow());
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
        // The range comes from reel 0, and each reel then drops the ids beyond its own count and
        // those of zero weight. With six ids, a reel of four faces can offer 0 to 3 at most.
        var allowed = new uint[_ReelColumn][];
        for (var reel = 0; reel < _ReelColumn; reel++)
            allowed[reel] =
            [
                .. Enumerable
                    .Range(0, _FaceCount)
                    .Where(face => face < room.GetFaceCount(reel) && room.GetFaceWeight(reel, face) != 0)
                    .Select(face => (uint)face),
            ];
        // The sprite callback answers at once from the array loaded in OnStart, and gives null for
        // an id beyond its end.
        _SlotMachineCheatUI.Setup(
            new(
                _ReelRow,
                _ReelColumn,
                allowed,
                (face, show) => show(face < _Sprites.Length ? _Sprites[face] : null),
                Send
            )
        );
        for (var row = 0; row < _ReelRow; row++)
        for (var column = 0; column < _ReelColumn; column++)
            _SlotMachineCheatUI.SelectSymbol(row, column, 0);
        // Acts as a click on row 0, column 0, so that the palette opens with the first reel's
        // faces and a cell is lit.
        _SlotMachineCheatUI.Press(0);
    }

    /// <summary>Each reel's faces from the last row up to row 0: "[[a,b,c],...]".</summary>
    public static string FaceToString(uint[][] grid)
    {
        var text = new StringBuilder("[");
        var columns = grid.Length == 0 ? 0 : grid[0].Length;
        for (var column = 0; column < columns; column++)
        {
            text.Append(column == 0 ? "[" : ",[");
            // Counts down from the last row, so the separator is left out for that row, the first
            // one written.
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
        var lines = _DropdownPayLine.Require<Dropdown>().Value + 1;
        // The invariant culture keeps the numbers the same on any machine: bet index 2 with line
        // index 0 starts the command with "slot_cheat 2 1".
        NetworkHelper.SendDevCmd(
            string.Format(CultureInfo.InvariantCulture, "slot_cheat {0} {1} {2}", bet, lines, FaceToString(grid))
        );
        Close();
    }

    [Template("Prefabs/UI/SlotMachineCheat")]
    Node Layout()
    {
        // Layout only creates the view and the empty dropdowns and binds the fields; OnStart
        // relies on them when it fills them.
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
