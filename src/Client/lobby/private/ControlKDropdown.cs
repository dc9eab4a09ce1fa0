using System.Globalization;

namespace Cardvale.Client;

/// <summary>The stake choice of a private room, which follows the lobby's Dummy stakes.</summary>
public sealed class ControlKDropdown : Component
{
    List<JoinChipOptionEntry> _Options = [];
    int _Selecting = -1;
    SceneLobby? _Lobby;

    public required Dropdown _KDropdown { get; init; }

    public Dropdown GetDropdown() => _KDropdown;

    public void Setup(SceneLobby.ChipOption chip_option)
    {
        if (_Selecting < 0 || chip_option.select < _Selecting)
            _Selecting = (int)chip_option.select;
        _Options = [.. chip_option.options];
        _KDropdown.Options = [.. _Options.Select(entry => entry.chip.ToString("N0", CultureInfo.InvariantCulture))];
        _KDropdown.SetSilently(Math.Max(0, _Options.FindIndex(entry => entry.index == _Selecting)));
    }

    public void BCControlKDropdownUpdate(SceneLobby.ChipOption chip_option) => Setup(chip_option);

    public void SetSelect(uint selected, List<JoinChipOptionEntry>? options)
    {
        var list = _Options.Count > 0 ? _Options : options;
        if (list is null)
            return;
        var position = list.FindIndex(entry => entry.index == selected);
        if (position >= 0)
        {
            _Selecting = (int)selected;
            _KDropdown.SetSilently(position);
        }
    }

    /// <summary>The server's cost index of the stake that the dropdown shows; 0 without stakes.</summary>
    public uint GetSelectedKChipIndex() => Selected()?.index ?? 0;

    public uint GetSelectedKChip() => Selected()?.chip ?? 0;

    // What is sent is what is shown, even when newer stakes have arrived since the list was filled.
    JoinChipOptionEntry? Selected() =>
        _KDropdown.Value >= 0 && _KDropdown.Value < _Options.Count ? _Options[_KDropdown.Value] : null;

    // Open dropdowns follow every new list of stakes, which also fills it at the start.
    protected override void OnCreate()
    {
        _Lobby = Game.GetSceneLobby();
        _Lobby?.ChipOptionPubSub.Subscribe(this, Setup);
    }

    public static Node Layout()
    {
        var choice = Choice(220);
        return choice.With(new ControlKDropdown { _KDropdown = choice.Require<Dropdown>() });
    }
}

/// <summary>The mode of a private room. With one mode to offer, its toggle is drawn as plain text.</summary>
public sealed class ControlModeToggle : Component
{
    readonly List<Action> _Undo = [];

    public required ToggleGroup _TogMode { get; init; }
    public required Node[] _TogObject { get; init; }

    public int GetSelectedIndex() => _TogMode.Current?.Node.SiblingIndex ?? 0;

    public void Setup(int idx)
    {
        foreach (var undo in _Undo)
            undo();
        _Undo.Clear();
        UpdateMenuMode(idx);
    }

    public void UpdateMenuMode(int idx)
    {
        _TogObject[0].Active = true;
        _TogObject[1].Active = idx > 1;
        _TogObject[2].Active = idx > 0;
        for (var i = 0; i < _TogObject.Length; i++)
            _TogObject[i].Require<Toggle>().IsOn = i == 0;
        if (_TogObject.Count(toggle => toggle.Active) == 1)
            SetNonSelectStyle(_TogObject[0]);
    }

    /// <summary>Draws a lone toggle without its box, and remembers how to draw it again.</summary>
    public void SetNonSelectStyle(Node t)
    {
        if (t.Find("Box") is not { } box)
            return;
        var was = box.Active;
        box.Active = false;
        _Undo.Add(() => box.Active = was);
    }

    public static Node Layout()
    {
        var group = new ToggleGroup();
        Node[] toggles =
        [
            CheckBox("private_room_mode_one_round", true, group),
            CheckBox("private_room_mode_250", false, group),
            CheckBox("private_room_mode_500", false, group),
        ];
        return Row(toggles)
            .Named("Mode")
            .Gap(14)
            .With(new ControlModeToggle { _TogMode = group, _TogObject = toggles });
    }
}
