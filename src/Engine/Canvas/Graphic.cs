namespace Cardvale.Engine;

/// <summary>Something drawn in a node's rectangle.</summary>
public abstract class Graphic : Component
{
    public Color Color
    {
        get;
        set => Redraw(ref field, value);
    } = Color.White;

    /// <summary>Whether the pointer stops here. A control's own rectangle always stops it.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>How far beyond its rectangle the graphic may draw, in canvas units.</summary>
    internal virtual float Overhang => 0;

    internal abstract void Draw(Painter painter);
}
