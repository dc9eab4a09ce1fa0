/*
 * Shows the captured log in a window and runs the commands typed under it. DoOpen subscribes
 * HandleLog to LogManager.on_log and replays the kept lines; old or new, a line then goes through
 * AddLog to WaitForFrame, which builds its row at the end of a frame. DoClose destroys the rows
 * and unsubscribes. The living console is held in _Instance and reached through GetInstance. _Logs
 * holds the rows on show, and _SelectedObject points at the one whose stack trace is open, if
 * there is one.
 */
namespace Cardvale.Client;

/// <summary>
/// The on-screen console: a floating button that opens a window of the captured log, coloured by kind, with a
/// command line. A tap on a line shows its stack trace; a long press copies it.
/// </summary>
public sealed partial class LogController : Component
{
    /// <summary>
    /// Equal to LogManager.LOG_LIMIT, so a replay of the kept lines fits without pushing any of
    /// them out.
    /// </summary>
    public const int LINE_LIMIT = 100;
    public const string LOG_CONTROLLER_ENABLED = "LOG_CONTROLLER_ENABLED";
    const float ParkedEdge = 750;

    static LogController? _Instance;

    Node _Button = null!;
    Node _Window = null!;
    Node _Option = null!;
    ControlInput _ControlInput = null!;
    Node _Template = null!;
    Node _Lines = null!;
    readonly List<TextObject> _Logs = [];
    TextObject? _SelectedObject;
    int _ToggleCounter;
    float _OriginalOffsetMinY;
    float _OriginalOffsetMaxY;

    /// <summary>One shown line of the log.</summary>
    public sealed class TextObject(Node obj, string text, string stack_trace)
    {
        public Node obj { get; } = obj;
        public string text { get; } = text;
        public string stack_trace { get; } = stack_trace;
        public bool is_show_stack { get; private set; }

        Text Label => obj["Text"].Require<Text>();

        public void ShowText() => Label.Value = text;

        public void ShowStackTrace() => Label.Value = $"{text}\n{stack_trace}";

        public void Swap()
        {
            is_show_stack = !is_show_stack;
            if (is_show_stack)
                ShowStackTrace();
            else
                ShowText();
        }

        public void Reset()
        {
            is_show_stack = false;
            ShowText();
        }
    }

    public static LogController? GetInstance() => _Instance is { IsAlive: true } ? _Instance : null;

    /// <summary>
    /// The key's presence is the whole answer and its value is not read, so switching off has to
    /// delete the key rather than store 0.
    /// </summary>
    public static bool IsEnabled() => Preferences.Has(LOG_CONTROLLER_ENABLED);

    protected override void OnCreate()
    {
        if (GetInstance() is not null)
        {
            Node.Destroy();
            return;
        }
        if (Node.Parent is null)
            Node.SurvivesSceneChange = true;
        _Instance = this;
        _ControlInput.SetSendListener(line => CommandDispatcherStatic.Do(line));
        _Template.Active = false;
        _Window.Active = false;
        _Option.Active = false;
        // Leaves the key present or absent as it was found, and shows or hides the button to
        // match.
        DoEnabled(IsEnabled());
    }

    public void DoEnabled(bool enabled)
    {
        _Button.Active = enabled;
        if (enabled)
            Preferences.SetInt(LOG_CONTROLLER_ENABLED, 1);
        else
            Preferences.Delete(LOG_CONTROLLER_ENABLED);
    }

    public bool IsShowButton() => _Button.Active;

    public bool IsShowWindow() => _Window.Active;

    public void DoOpen()
    {
        if (IsShowWindow())
        {
            DoClose();
            return;
        }
        LogManager.on_log += HandleLog;
        // When LogManager opens the console for a watched line, it has already stored that line
        // and raised on_log, so the line arrives once, from this replay.
        AddLogs(LogManager.GetLogs());
        _Window.Active = true;
    }

    public void DoClose()
    {
        if (!IsShowWindow())
            return;
        foreach (var line in _Logs)
            line.obj.Destroy();
        _Logs.Clear();
        _SelectedObject = null;
        // HandleLog is a named method so that this removes the handler DoOpen added. Were it left
        // on, the next DoOpen would add a second and new lines would appear twice.
        LogManager.on_log -= HandleLog;
        _Window.Active = false;
        _Option.Active = false;
    }

    /// <summary>Parks the window in the top part of the screen, then the bottom part, then puts it back.</summary>
    public void DoMinimize()
    {
        if (!IsShowWindow())
            return;
        var (min, max) = (_Window.OffsetMin, _Window.OffsetMax);
        // Presses run through 0, 1, 2 and back to 0. The offsets are saved only at 0, while the
        // window stands in its own place; saving them at 1 would keep the parked ones instead.
        // Closing does not reset the counter, so a window closed while parked opens parked.
        switch (_ToggleCounter)
        {
            case 0:
                (_OriginalOffsetMinY, _OriginalOffsetMaxY) = (min.Y, max.Y);
                _Window.SetOffsets(min with { Y = ParkedEdge }, max with { Y = 0 });
                break;
            case 1:
                _Window.SetOffsets(min with { Y = 0 }, max with { Y = -ParkedEdge });
                break;
            default:
                _Window.SetOffsets(min with { Y = _OriginalOffsetMinY }, max with { Y = _OriginalOffsetMaxY });
                break;
        }
        _ToggleCounter = (_ToggleCounter + 1) % 3;
    }

    public void DoOption()
    {
        _Option.Active = !_Option.Active;
        _Option.Require<LogOption>().Shown(_Option.Active);
    }

    public void HandleLog(LogManager.LogData data) => AddLog(data);

    public void AddLog(LogManager.LogData data) => StartRoutine(WaitForFrame(data));

    void AddLogs(IEnumerable<LogManager.LogData> logs)
    {
        foreach (var data in logs)
            AddLog(data);
    }

    IEnumerator<Wait> WaitForFrame(LogManager.LogData data)
    {
        yield return Wait.EndOfFrame;
        var color = data.type switch
        {
            LogManager.LogType.Error or LogManager.LogType.Assert or LogManager.LogType.Exception => "FF5555",
            LogManager.LogType.Warning => "FFFF00",
            _ => "FFFFFF",
        };
        var background = _Logs.Count % 2 == 0 ? new Color(0, 0, 1) : new Color(0, 0, 0);
        // The log follows the newest line unless the reader has scrolled back to an older one.
        var view = _Lines.Require<ScrollView>();
        // Measured before the new row is added, because the row lengthens the range. With a range
        // of 300, an offset of 299.5 still follows, while one of 280 stays where the reader left
        // it.
        var following = view.Offset.Y >= view.Range.Y - 1;
        var line = CreateTextObject(
            $"<color=#{color}>{data.log_t}: {Markup.Escape(data.message)}</color>",
            string.Join('\n', data.stack_trace.Split('\n').Select(Markup.Escape)),
            background
        );
        _Logs.Add(line);
        if (_Logs.Count > LINE_LIMIT)
        {
            var oldest = _Logs[0];
            _Logs.RemoveAt(0);
            oldest.obj.Destroy();
            // The selection goes with its row, or the next tap would call Reset on a destroyed
            // one.
            if (_SelectedObject == oldest)
                _SelectedObject = null;
        }
        if (following)
            view.ScrollToEnd();
    }

    public TextObject CreateTextObject(string text, string stack_trace, Color bg_color)
    {
        var clone = Templates.Instantiate(LineAddress, _Template.Parent)!;
        var line = new TextObject(clone, text, stack_trace);
        line.ShowText();
        var button = clone.Require<ButtonEx>();
        button.OnClick.AddListener(() => OnTap(line));
        button.OnSpacialClick.AddListener(() => Stage.Host.Clipboard = line.text);
        var shape = clone.Require<Shape>();
        shape.Color = bg_color.WithAlpha(shape.Color.A);
        clone.Active = true;
        return line;
    }

    void OnTap(TextObject tapped)
    {
        // One row at most is open. Tapping A opens it, tapping B closes A and opens B, and tapping
        // B again closes it and leaves nothing selected.
        if (_SelectedObject is { } selected)
        {
            selected.Reset();
            if (selected == tapped)
            {
                _SelectedObject = null;
                return;
            }
        }
        tapped.Swap();
        _SelectedObject = tapped;
    }
}
