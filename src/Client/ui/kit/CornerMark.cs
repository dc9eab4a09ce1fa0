namespace Cardvale.Client;

/// <summary>
/// Marks a count, a dot of something new or a lock hung on a control's corner: a small sign that a bubble laid over its
/// screen keeps clear of (<see cref="Kit.KeepOnScreen"/>), for it tells what the control beneath holds.
/// </summary>
public sealed class CornerMark : Component;

public static partial class Kit
{
    /// <summary>
    /// Makes a piece a <see cref="CornerMark"/> that steps aside for a dialog whose frame comes to rest beside or over
    /// it: a red dot on a control's corner, dimmed with its screen, would stand beside the frame as a stray mark of its
    /// own, its control lost under the frame.
    /// </summary>
    public static Node AsCornerMark(this Node mark) => mark.With<CornerMark>().With(new GivesWay { ToDialogs = true });
}
