/*
 * Raises Clicked when a click arrives while IsUsable holds; Control supplies that check along with
 * the pressed, hovered and disabled states.
 */
namespace Cardvale.Engine;

/// <summary>Makes its node's rectangle clickable.</summary>
public class Button : Control, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsUsable)
#pragma warning disable RS0030 // The button itself raises its clicks; the game wires them through its kit.
            Clicked.Invoke();
#pragma warning restore RS0030
    }
}
