/*
 * Builds the node trees of the two slot machines and wires a Slot to the parts it drives. Each
 * factory makes the reels, locks and overlays first, then hands the Slot its references and adds
 * it to the machine's root. The reels have no faces until one of the Slot's setup methods runs.
 * The theme machine's pay lines and marks come separately from BuildLines, which must run before
 * lines are to be flashed, because SlotPayLines ignores a count greater than its overlays.
 */
using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>
/// A machine of any theme: the theme's cabinet and faces are pictures under "SlotObjects/Theme{n}", so that a new
/// theme is only art. Five reels of three rows sit in a clipped window; the pay lines are drawn from the server's table.
/// </summary>
public static class SlotMachineTemplate
{
    public const int Reels = 5;
    public const float CellWidth = 156;
    public const float CellHeight = 144;
    public const float Rows = 3;

    static readonly Color[] LineColours =
    [
        Color.Parse("#ffd75e"),
        Color.Parse("#ff6b7d"),
        Color.Parse("#35d39a"),
        Color.Parse("#57b8ff"),
        Color.Parse("#a56bff"),
        Color.Parse("#ffab4d"),
        Color.Parse("#2fd6d6"),
        Color.Parse("#ffa8d4"),
        Color.Parse("#fff6e3"),
    ];

    public static Node NewSlotMachine(uint theme, Node? parent = null)
    {
        // The reels space their faces by _FaceHeight while Y places lines and marks by CellHeight,
        // so the two must stay equal or the overlays drift off the rows.
        var slot = new Slot { _FaceHeight = CellHeight, _FaceSide = 124 };
        var reels = new Node[Reels];
        for (var i = 0; i < Reels; i++)
        {
            // Speed is in layout units a second: a strip of nine faces is 9 * 144 = 1296 units
            // round, so one turn, and each turn of stop delay, takes about half a second.
            reels[i] = Box($"Reel{i}")
                .Sized(CellWidth, CellHeight * Rows)
                .At(Anchor.Center, (i - (Reels - 1) / 2f) * CellWidth)
                .With(
                    new Reel
                    {
                        _SpinSpeedMultipier = 2600,
                        _DefaultSpinTime = 1,
                        _TimeComeback = 0.2f,
                    }
                );
        }
        // Slot.LockReel uses one index for both arrays, so lock i must cover reel i.
        var locks = new Node[Reels];
        for (var i = 0; i < Reels; i++)
            locks[i] = Box($"Lock{i}")
                .Sized(CellWidth - 8, CellHeight * Rows - 8)
                .At(Anchor.Center, (i - (Reels - 1) / 2f) * CellWidth)
                .Backed(new(Theme.Dusk, 12))
                .With(Glyph("lock", 56).At(Anchor.Center))
                .Hidden();
        var window = Box("ReelWindow", reels)
            .Sized(CellWidth * Reels, CellHeight * Rows)
            .At(Anchor.Center, 0, -4)
            .Clipped(18)
            .With(locks);
        // Both overlays repeat the window's size and its offset of -4, so that X and Y, measured
        // from the centre, fall on the reels' cells; a change to one of the three must be made to
        // all.
        var payLines = Box("PayLines").Sized(CellWidth * Reels, CellHeight * Rows).At(Anchor.Center, 0, -4);
        var highlights = Box("Highlights").Sized(CellWidth * Reels, CellHeight * Rows).At(Anchor.Center, 0, -4);
        var jackpot = Row(
                Label("slot_jackpot_title", 22).Tint(Theme.OnGold),
                Words("0", 30).OneLine().Tint(Theme.Ink).With(new DetectTextLang()).Named("JackpotText")
            )
            .Gap(14)
            .Pad(28, 6)
            .Backed(Theme.Pill(Theme.Gold).Outlined(Color.Parse("#8a5210"), 3))
            .Named("Jackpot")
            .Centered(Anchor.Top, 0, 2)
            .Upright();
        var machine = Box(
                "SlotMachine",
                Picture($"SlotObjects/Theme{theme.ToString(CultureInfo.InvariantCulture)}/Cabinet", 860, 520)
                    .Named("Cabinet")
                    .At(Anchor.Center),
                window,
                payLines,
                highlights,
                jackpot
            )
            .Sized(860, 520);
        slot._Reel = [.. reels.Select(reel => reel.Require<Reel>())];
        slot._LockReel = locks;
        slot._PayLines = payLines.Add<SlotPayLines>();
        slot._Hightlights = highlights.Add<SlotHighlights>();
        machine.Add(slot);
        machine.Add(new SlotObject { _Slot = slot, _JackpotText = jackpot["JackpotText"].Get<DetectTextLang>() });
        return machine.SetParent(parent);
    }

    /// <summary>The overlays of the pay lines and the almost-win marks of the cells, from the server's tables.</summary>
    public static void BuildLines(Slot slot, uint[][] lines, int rows)
    {
        var overlays = slot._PayLines.Node;
        overlays.DestroyChildren();
        var made = new Node[lines.Length];
        for (var k = 0; k < lines.Length; k++)
            made[k] = PayLine(k, lines[k], rows).SetParent(overlays);
        // The new array goes in before HideAllPayline, which then hides the new overlays and stops
        // the timers of earlier flashes. Such a timer finds its line by index when it fires, so it
        // would otherwise put out a new line.
        slot._PayLines._PayLines = made;
        slot._PayLines.HideAllPayline();
        if (slot._Hightlights is not { } highlights)
            return;
        highlights.Node.DestroyChildren();
        var cells = new List<SlotHighlights.AlmostWinHlObj>();
        // The order of the loops is the numbering that AnimateAlmostWinHighlight counts by: with
        // three rows, reel 2 row 1 is cell 2 * 3 + 1 = 7.
        for (var reel = 0; reel < Reels; reel++)
        for (var row = 0; row < rows; row++)
        {
            var mark = Picture("Effect/ring", CellWidth - 6, CellHeight - 6)
                .Tint(Theme.Amber)
                .Named($"Almost{reel}_{row}")
                .At(Anchor.Center, X(reel), Y(row, rows))
                .SetParent(highlights.Node);
            mark.Active = false;
            // A cell has one mark, so only the value 1 lights it; 0 means none, and a higher value
            // finds no mark.
            cells.Add(new() { obj = [mark] });
        }
        highlights._AlmostWinHighlights = [.. cells];
    }

    /// <summary>
    /// Centres the reels on zero: reel 0 is at -312, reel 2 at 0 and reel 4 at 312.
    /// </summary>
    static float X(int reel) => (reel - (Reels - 1) / 2f) * CellWidth;

    // Row 0 is the lowest; a machine of three rows has its middle row on the stop position.
    static float Y(float row, int rows) => (row - (rows - 1) / 2f) * CellHeight;

    static Node PayLine(int index, uint[] rows, int rowCount)
    {
        var colour = LineColours[index % LineColours.Length];
        var line = Box($"PayLine{index}").Stretch();
        for (var reel = 0; reel + 1 < rows.Length && reel + 1 < Reels; reel++)
        {
            // A segment is a flat bar set midway between two cells and turned to join them. Rows 1
            // then 2 of three run from (-312, 0) to (-156, 144): about 212 long, centred on (-234,
            // 72), at about 43 degrees. The 8 added to the length carries each end 4 past its
            // cell's centre, so that neighbouring segments overlap at the bend.
            var (x0, y0) = (X(reel), Y(rows[reel], rowCount));
            var (x1, y1) = (X(reel + 1), Y(rows[reel + 1], rowCount));
            var length = MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0));
            Box("Segment")
                .Sized(length + 8, 8)
                .Backed(new ShapeStyle(colour, 4) { Shadow = 2 })
                .At(Anchor.Center, (x0 + x1) / 2, (y0 + y1) / 2)
                .Rotated(MathF.Atan2(y1 - y0, x1 - x0) * 180 / MathF.PI)
                .SetParent(line);
        }
        return line;
    }
}

/// <summary>The share chest's small machine: three reels of one row, chest faces, and a lever that starts a spin.</summary>
public static class ShareChestMachineTemplate
{
    public const int Reels = 3;
    public const float Cell = 132;

    /// <summary>
    /// Reel looks its chest faces up under "ShareChestFace/", so these aliases must exist before a
    /// strip is built; a face whose picture is not found gets the fallback.
    /// </summary>
    [Family]
    static void Register()
    {
        // The chests are the faces; face 0, the empty lantern, is art of its own.
        for (var type = 1; type <= 5; type++)
            Sprites.Alias($"ShareChestFace/{type}", $"Chest/{type}");
    }

    /// <summary>The machine, with its lever below the reels where the lever spins it, or the reels alone.</summary>
    public static Node New(Node? parent = null, bool lever = true)
    {
        var slot = new Slot { _FaceHeight = Cell, _FaceSide = 112 };
        var reels = new Node[Reels];
        var locks = new Node[Reels];
        for (var i = 0; i < Reels; i++)
        {
            var x = (i - (Reels - 1) / 2f) * Cell;
            reels[i] = Box($"Reel{i}")
                .Sized(Cell, Cell)
                .At(Anchor.Center, x)
                .With(
                    new Reel
                    {
                        _SpinSpeedMultipier = 2200,
                        _DefaultSpinTime = 2,
                        _TimeComeback = 0.2f,
                    }
                );
            locks[i] = Box($"Lock{i}")
                .Sized(Cell - 8, Cell - 8)
                .At(Anchor.Center, x)
                .Backed(new(Theme.Dusk, 12))
                .With(Glyph("lock", 48).At(Anchor.Center))
                .Hidden();
        }
        var window = Box("ReelWindow", reels)
            .Sized(Cell * Reels, Cell)
            .At(Anchor.Center)
            .Clipped(16)
            .Backed(new(Color.Parse("#0f0a26"), 16))
            .With(locks);
        // Without a lever the Slot has no button, and SetupMakeSlotResult then does nothing, so
        // the owner must start the spin by a call to the Slot. The machine is also 80 units
        // shorter.
        var pull = lever ? PrimaryButton("share_chest_pull").Named("Lever").At(Anchor.Bottom, 0, 10) : null;
        var machine = Box("ShareChestMachine", window.At(Anchor.Top, 0, -20), Box("PayLines").Stretch(), pull)
            .Sized(Cell * Reels + 60, Cell + (lever ? 120 : 40))
            .Backed(new ShapeStyle(Theme.Dusk, 26).Outlined(Theme.Gold, 4));
        slot._Reel = [.. reels.Select(reel => reel.Require<Reel>())];
        slot._LockReel = locks;
        // This machine draws no pay lines, but the Slot calls _PayLines without a null check, so
        // it gets a component whose list stays empty.
        slot._PayLines = machine["PayLines"].Add<SlotPayLines>();
        slot._SlotButton = pull?.Require<Button>();
        machine.Add(slot);
        return machine.SetParent(parent);
    }
}
