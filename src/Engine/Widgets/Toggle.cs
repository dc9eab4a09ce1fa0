namespace Cardvale.Engine;

/// <summary>A switch, a check box or a tab. Setting it from code calls the listeners just as a click does.</summary>
public class Toggle : Control, IPointerClickHandler
{
    bool isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>Dresses the toggle for its value; called on every change, silent ones too.</summary>
    public Action<bool>? Look
    {
        get;
        set
        {
            field = value;
            value?.Invoke(isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            value?.Members.Add(this);
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetSilently(bool value) => Set(value, notify: false);

    /// <summary>
    /// Whether the change that the listeners hear now was the player's click, rather than code that set the toggle,
    /// such as a window that opens on one of its tabs.
    /// </summary>
    public bool ByPointer { get; private set; }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (!IsUsable || (isOn && Group is { AllowSwitchOff: false }))
            return;
        ByPointer = true;
        try
        {
            IsOn = !isOn;
        }
        finally
        {
            ByPointer = false;
        }
    }

    protected override void OnDestroy() => Group = null;

    void Set(bool value, bool notify)
    {
        if (value == isOn)
            return;
        isOn = value;
        Look?.Invoke(value);
        if (value && Group is not null)
            foreach (var other in Group.Members.ToArray())
                if (other != this)
                    other.Set(false, notify);
        if (notify)
            Changed.Invoke(value);
    }
}

/// <summary>Toggles of which at most one is on. The old one reports off before the new one reports on.</summary>
public sealed class ToggleGroup
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => Members;
    public Toggle? Current => Members.Find(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
