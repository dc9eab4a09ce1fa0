/*
 * Shows the chosen option in a header and the others in a panel below it. Setup and SetupComplex
 * lead to SetupEntry, which replaces the entries; an entry whose toggle changes reports its
 * position to OnToggle, which stores it, folds the panel up, refreshes the header and runs the
 * callback. Opening and closing only set _IsShowing, and OnUpdate fades the panel towards that
 * state.
 */
namespace Cardvale.Client;

/// <summary>A dropdown whose options are keys with arguments, or plain texts. A press outside it folds it up.</summary>
public sealed class ExtendDropdown : Component
{
    const float _FadeStep = 0.3f;

    readonly ToggleGroup group = new();
    Button _Header = null!;
    DetectTextLang _HeaderText = null!;
    CanvasGroup _Dropdown = null!;
    Node _OptionArea = null!;
    EntryData[] _Options = [];
    ExtendDropdownEntry[] _Ents = [];
    Action<uint>? _Callback;
    uint _Selected;
    bool _IsShowing;

    public sealed record EntryData(string code, object[]? data = null);

    public static Node Layout(float width = 300) => Template.Build<ExtendDropdown>(dropdown => dropdown.Frame(width));

    public void Setup(IEnumerable<string> texts, bool isLocalizeKeys = true) =>
        SetupEntry(texts.Select(text => new EntryData(text)), isLocalizeKeys);

    public void SetupComplex(IEnumerable<EntryData> entries) => SetupEntry(entries, isLocalizeKeys: true);

    public void SetupEntry(IEnumerable<EntryData> entries, bool isLocalizeKeys)
    {
        (_IsShowing, _Dropdown.Alpha, _Dropdown.Node.Active) = (false, 0, false);
        // Takes the old entries out of the shared group and away from OnToggle before they are
        // destroyed, so that none of them can alter the new selection.
        foreach (var old in _Ents)
            old.RegisterToggle(null, null);
        _OptionArea.DestroyChildren();
        (_Options, _Selected) = ([.. entries], 0);
        _Ents = [.. _Options.Select((option, position) => NewEntry(option, (uint)position, isLocalizeKeys))];
        // An option takes a row of 46 and a gap of 4. Three options give a height of 162; from
        // seven on it stays at 337, which cuts a row in half and leaves the rest to scrolling.
        _Dropdown.Node.High(Math.Min(_Options.Length, 6.5f) * 50 + 12);
        SetInteractable(_Options.Length > 1);
        // Switching the first entry on with notice runs OnToggle(0), which fills the header and
        // also runs a callback that is already set. Without options the header keeps its old text.
        _Ents.FirstOrDefault()?.SetToggle(true);
    }

    /// <summary>On a player's choice it hears the old position first, and the new one last.</summary>
    public void SetCallback(Action<uint>? action) => _Callback = action;

    public uint GetSelect() => _Selected;

    public void SetSelect(uint position)
    {
        // The toggles change silently, so the callback runs once, from the direct call below, and
        // not for the entry that is switched off.
        foreach (var entry in _Ents)
            entry.SetToggle(entry._Index == position, notify: false);
        OnToggle(position);
    }

    public void SetInteractable(bool interactable)
    {
        _Header.Interactable = interactable;
        // Disabling folds the panel up, while enabling does not open it.
        _IsShowing &= interactable;
    }

    public void SetShow(bool show) => _IsShowing = show;

    public bool IsClickingOutside() => Pointer.IsOutside(Node);

    protected override void OnUpdate()
    {
        if (_IsShowing && Input.PointerDown() && IsClickingOutside())
            _IsShowing = false;
        // The exact comparison works because the clamp below ends on 0 or 1: opening goes through
        // 0.3, 0.6, 0.9 and 1. The node stays active until the alpha is back at 0, so that the
        // closing fade can be seen.
        if (_Dropdown.Alpha == (_IsShowing ? 1 : 0))
            return;
        _Dropdown.Alpha = Math.Clamp(_Dropdown.Alpha + (_IsShowing ? _FadeStep : -_FadeStep), 0, 1);
        _Dropdown.Node.Raised().Active = _Dropdown.Alpha > 0;
    }

    void OnToggle(uint position)
    {
        (_IsShowing, _Selected) = (false, position);
        RefreshHeader();
        _Callback?.Invoke(position);
    }

    void RefreshHeader()
    {
        if (_Selected < _Options.Length)
            _HeaderText.SetKey(_Options[_Selected].code, _Options[_Selected].data);
    }

    ExtendDropdownEntry NewEntry(EntryData option, uint position, bool isLocalize)
    {
        var entry = GameObjectFactory
            .NewExtDropdownEntry(_OptionArea)
            .Named($"Option{position}")
            .Require<ExtendDropdownEntry>();
        entry.SetKey(option.code, isLocalize, option.data);
        entry.SetValue(position);
        entry.RegisterToggle(group, OnToggle);
        return entry;
    }

    Node Frame(float width)
    {
        var header = Row(
                Label("", 22).OneLine().Align(Anchor.Left).FillWidth().As(out _HeaderText),
                Glyph("down", 26).Tint(Theme.Amber)
            )
            .Named("Header")
            .Stretch()
            .Pad(16, 0)
            .Backed(Theme.Well.Outlined(Theme.Quiet.WithAlpha(0.3f), 2))
            .Pressable(() => SetShow(!_IsShowing))
            .As(out _Header);
        var panel = Box("Options", ScrollList(out _OptionArea).Stretch(6))
            .Wide(width)
            .Centered(Anchor.Bottom, y: -4)
            .Backed(Theme.Floating)
            .Blocking()
            .OpensOver()
            .Faded(0)
            .Hidden()
            .As(out _Dropdown);
        // With its pivot at the top, the panel grows downwards from the header when SetupEntry
        // changes its height.
        panel.Pivot = Anchor.Top;
        _OptionArea.Gap(4).Pad(2);
        return Box("ExtendDropdown", header, panel).Sized(width, 52);
    }
}
