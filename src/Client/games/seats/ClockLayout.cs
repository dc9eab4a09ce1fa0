/*
 * Builds the clock's face and text and an animator whose state follows ControlTime.Parameter. The
 * code that sets that parameter thereby chooses between running, warning and timed out.
 */
namespace Cardvale.Client;

/// <summary>The round clock of a turn: calm while time runs, shaking through the warning, grey when time is up.</summary>
static class ClockLayout
{
    [Template("Prefabs/Animation/Clock")]
    static Node Layout()
    {
        var face = Box(
                "clock",
                Picture("Seat/clock", 56).Named("Face"),
                Words(size: 24).Tint(Theme.Cream).Outlined().OneLine().Centered(Anchor.Center).Named("Text")
            )
            .Sized(56);
        // Each pair is a time in seconds and a value. Warn repeats every half second, swelling to
        // 1.18 and tilting 8 each way; Out runs once and leaves the face at 0.45 alpha.
        var animator = new Animator(
            new AnimationState("Run", 0.2f).Scale(face, (0, 1), (0.2f, 1)),
            new AnimationState("Warn", 0.5f)
                .Scale(face, (0, 1), (0.15f, 1.18f), (0.5f, 1))
                .Rotation(face, (0, 0), (0.1f, 8), (0.2f, -8), (0.3f, 0))
                .Loop(),
            new AnimationState("Out", 0.3f).Alpha(face, (0, 1), (0.3f, 0.45f))
        )
            .When(ControlTime.Parameter, ControlTime.RUNNING, "Run")
            .When(ControlTime.Parameter, ControlTime.WARNING, "Warn")
            .When(ControlTime.Parameter, ControlTime.TIMED_OUT, "Out");
        return Box("Clock", face.Centered(Anchor.Center)).Sized(56).With(animator);
    }
}
