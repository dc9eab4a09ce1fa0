namespace Cardvale.Client;

/// <summary>Colours a text button for its state: brighter under the pointer, sunk when pressed, grey when disabled.</summary>
public sealed class ButtonFace(Text label) : Component
{
    public Gradient Fill
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    /// <summary>
    /// The current choice of a row of buttons, which cannot be pressed again: it keeps its face and its words, where a
    /// button that is disabled turns grey.
    /// </summary>
    public bool Chosen
    {
        get;
        set
        {
            field = value;
            Restyle();
        }
    }

    protected override void OnCreate()
    {
        var control = Node.Require<Control>();
        control.ShadesItself = false;
        control.StateChanged += Show;
    }

    protected override void OnEnable() => Show(Node.Require<Control>().State);

    void Restyle()
    {
        if (IsRunning)
            Show(Node.Require<Control>().State);
    }

    void Show(ControlState state)
    {
        if (Chosen)
            state = ControlState.Normal;
        Node.Backed(
            state switch
            {
                ControlState.Disabled => Theme.ButtonFace(Theme.Off),
                ControlState.Hovered => Theme.ButtonFace(Toward(Color.White, 0.16f)),
                ControlState.Pressed => Theme.ButtonFace(Toward(Color.Black, 0.16f)) with { Lip = 1, Gloss = false },
                _ => Theme.ButtonFace(Fill),
            }
        );
        label.Color =
            state == ControlState.Disabled ? Theme.Quiet
            : Fill == Theme.Gold || Fill == Theme.Paper ? Theme.OnGold
            : Color.White;
    }

    Gradient Toward(Color color, float share) =>
        new(Color.Lerp(Fill.Top, color, share), Color.Lerp(Fill.Bottom, color, share));
}
