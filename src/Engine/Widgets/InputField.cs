namespace Cardvale.Engine;

/// <summary>
/// Editable text. <see cref="Display"/> is a literal text inside a clipped viewport; the field slides it to keep the
/// caret in view. Setting <see cref="Value"/> from code calls the listeners just as typing does.
/// </summary>
public partial class InputField : Control, ISelectHandler, IDragHandler
{
    string value = "";
    int caret;
    int anchor;

    public required Text Display { get; init; }

    /// <summary>Shown while the field is empty.</summary>
    public Node? Placeholder { get; init; }

    /// <summary>Decides for each typed or pasted character whether it is taken.</summary>
    public Func<char, bool>? Filter { get; set; }

    /// <summary>Changes each typed or pasted character before <see cref="Filter"/> judges it.</summary>
    public Func<char, char>? Convert { get; set; }

    /// <summary>0 is no limit.</summary>
    public int CharacterLimit { get; set; }
    public bool MultiLine { get; init; }

    /// <summary>Shows dots, and never gives the text to the clipboard.</summary>
    public bool Masked
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when the field loses the keyboard, also by Enter.</summary>
    public Signal<string> EndEdit { get; } = new();

    /// <summary>Raised on Enter, after <see cref="EndEdit"/>.</summary>
    public Signal<string> Submitted { get; } = new();
    public Signal<bool> FocusChanged { get; } = new();

    public bool IsFocused { get; private set; }

    public string Value
    {
        get => value;
        set => Set(value ?? "", int.MaxValue, notify: true);
    }

    Range Selection => Math.Min(caret, anchor)..Math.Max(caret, anchor);

    public void SetSilently(string text) => Set(text, int.MaxValue, notify: false);

    public void Focus() => Input.Select(Node);

    public void OnSelect()
    {
        if (!IsUsable)
            return;
        IsFocused = true;
        MoveCaret(value.Length, extend: false);
        Stage.Host.SetTextInput(Node.WorldRect.Transform(Screen.WorldToPixels));
        FocusChanged.Invoke(true);
    }

    public void OnDeselect()
    {
        if (Blur())
            EndEdit.Invoke(value);
    }

    public override void OnPointerDown(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), extend: false);

    public void OnDrag(PointerEvent pointer) => MoveCaret(IndexUnder(pointer), extend: true);

    protected override void OnCreate()
    {
        Display.Node.Add(marks);
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Blur();
    }

    bool Blur()
    {
        if (!IsFocused)
            return false;
        IsFocused = false;
        Stage.Host.SetTextInput(null);
        MoveCaret(0, extend: false);
        FocusChanged.Invoke(false);
        return true;
    }

    void Set(string text, int newCaret, bool notify)
    {
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
            text = text[..CharacterLimit];
        var changed = text != value;
        value = text;
        MoveCaret(newCaret, extend: false);
        if (changed && notify)
            Changed.Invoke(text);
    }

    void MoveCaret(int index, bool extend)
    {
        caret = Math.Clamp(index, 0, value.Length);
        anchor = extend ? anchor : caret;
        Show();
    }

    int IndexUnder(PointerEvent pointer)
    {
        var (point, rect) = (pointer.PositionIn(Display.Node), Display.Node.Rect);
        return Display.IndexAt(new(point.X - rect.Min.X, rect.Max.Y - point.Y));
    }
}
