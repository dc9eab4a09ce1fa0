namespace Cardvale.Engine;

/// <summary>Makes its node's rectangle clickable.</summary>
public class Button : Control, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Invoke();
    }
}
