/*
 * Shows one option as a toggle row and reports its position. A change of the toggle runs OnToggle,
 * which passes _Index to the callback that ExtendDropdown registered; a click also folds up the
 * dropdown found among the ancestors. SetValue belongs before the first change, since _Index is 0
 * until then.
 */
namespace Cardvale.Client;

/// <summary>One option of an <see cref="ExtendDropdown"/>.</summary>
public sealed class ExtendDropdownEntry : Component, IPointerClickHandler
{
    DetectTextLang _Option = null!;
    Toggle toggle = null!;
    Action<uint>? _Callback;

    public uint _Index { get; private set; }

    public void SetKey(string key, bool isLocalize, object[]? args)
    {
        if (isLocalize)
            _Option.SetKey(key, args);
        else
            _Option.SetText(key);
    }

    public void SetValue(uint position) => _Index = position;

    public void RegisterToggle(ToggleGroup? group, Action<uint>? callback) =>
        (toggle.Group, _Callback) = (group, callback);

    /// <summary>
    /// Without notice the callback does not run, which lets ExtendDropdown.SetSelect report the
    /// choice once by itself.
    /// </summary>
    public void SetToggle(bool isOn, bool notify = true)
    {
        if (notify)
            toggle.IsOn = isOn;
        else
            toggle.SetSilently(isOn);
    }

    public void OnToggle() => _Callback?.Invoke(_Index);

    // A click on the chosen option changes no toggle, but is a choice all the same.
    public void OnPointerClick(PointerEvent pointer) => Node.GetInAncestors<ExtendDropdown>()?.SetShow(false);

    [Template("Prefabs/ExtendDropdownEntry")]
    Node Layout()
    {
        var row = Row(Label("", 22).OneLine().As(out _Option)).High(46).FillWidth().Pad(12, 0).Align(Anchor.Left);
        row.Toggled(false, look: on => row.Backed(on ? Theme.Chosen : Theme.Inset with { Radius = 10 })).As(out toggle);
        // Ignores the new state, so an entry that is switched off reports its position as well.
        toggle.Changed.Add(_ => OnToggle());
        return row;
    }
}
