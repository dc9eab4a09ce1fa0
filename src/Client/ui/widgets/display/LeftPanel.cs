/*
 * Shows a clock glyph above a text that a TimeLeftCounter writes, aimed at one fixed UTC moment.
 * Create opens the panel through UIManager, and the hide and unhide calls hand the panel's own
 * node back to it.
 */
namespace Cardvale.Client;

/// <summary>A countdown at the lobby's left edge.</summary>
public sealed class LeftPanel : Component
{
    static readonly DateTimeOffset _TargetDate = new(2021, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static LeftPanel Create(float anim_delay = 0) => UIManager.Open<LeftPanel>(anim_delay);

    public void HideUI() => UIManager.HideUI(Node);

    public void UnhideUI() => UIManager.UnHideUI(Node);

    [Template("Prefabs/UI/LeftPanel")]
    Node Layout() =>
        Column(
                Glyph("clock", 40).Tint(Theme.Amber),
                Words().With<TimeLeftCounter>().Set<TimeLeftCounter>(timer => timer.Setup(_TargetDate))
            )
            .Gap(4)
            .Sized(140, 100)
            .Backed(Theme.Plate)
            .At(Anchor.Left, 24);
}
