namespace Cardvale.Client;

/// <summary>The pay-line overlays of a machine, one by pay-line index, all hidden at first.</summary>
public sealed class SlotPayLines : Component
{
    public Node[] _PayLines = [];

    /// <summary>The overlays now lit, for a test to read.</summary>
    public IEnumerable<int> Shown()
    {
        for (var line = 0; line < _PayLines.Length; line++)
        {
            if (_PayLines[line].Active)
                yield return line;
        }
    }

    protected override void OnCreate() => HideAllPayline();

    /// <summary>Flashes the first <paramref name="count"/> lines for two seconds; too many shows none.</summary>
    public void SetPayLine(int count)
    {
        if (count < 1 || count > _PayLines.Length)
            return;
        for (var line = 0; line < count; line++)
        {
            _PayLines[line].Active = true;
            AnimatePayLineSelected(line, 2);
        }
    }

    public void ShowWinLine(IReadOnlyList<uint> line)
    {
        foreach (var index in line)
        {
            if (index >= _PayLines.Length)
                return;
            _PayLines[index].Active = true;
        }
    }

    public void HideAllPayline()
    {
        StopAllRoutines();
        foreach (var line in _PayLines)
            line.Active = false;
    }

    public void AnimatePayLineSelected(int payline, float seconds) =>
        After(seconds, () => _PayLines[payline].Active = false);
}

/// <summary>The marks of a machine's cells: almost-win marks, by cell and kind, shown as the next-to-last reel stops.</summary>
public sealed class SlotHighlights : Component
{
    public sealed class AlmostWinHlObj
    {
        public Node?[] obj = [];
    }

    public Node?[] _Highlights = [];
    public AlmostWinHlObj[] _AlmostWinHighlights = [];
    readonly List<Node> _CurrShowObj = [];

    public IReadOnlyList<Node> Shown => _CurrShowObj;

    protected override void OnCreate()
    {
        HideAllWinHighlight();
        HideAllAmostWinHighlight();
    }

    /// <summary>Cells are numbered across the reels, a reel's rows in order.</summary>
    public void AnimateAlmostWinHighlight(uint[][] faces_highlight)
    {
        var cell = 0;
        foreach (var reel in faces_highlight)
        {
            foreach (var value in reel)
            {
                if (value != 0 && cell < _AlmostWinHighlights.Length)
                {
                    var marks = _AlmostWinHighlights[cell].obj;
                    if (value - 1 < marks.Length && marks[value - 1] is { } mark)
                    {
                        mark.Active = true;
                        _CurrShowObj.Add(mark);
                    }
                }
                cell++;
            }
        }
    }

    public void HideCuurHighlight()
    {
        foreach (var mark in _CurrShowObj)
            mark.Active = false;
        _CurrShowObj.Clear();
    }

    public void HideAllWinHighlight()
    {
        foreach (var mark in _Highlights)
            mark?.Active = false;
    }

    public void HideAllAmostWinHighlight()
    {
        foreach (var cell in _AlmostWinHighlights)
        foreach (var mark in cell.obj)
            mark?.Active = false;
    }
}
