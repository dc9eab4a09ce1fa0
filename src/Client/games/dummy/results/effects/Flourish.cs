namespace Cardvale.Client;

/// <summary>The pieces and motions that the table's celebrations share.</summary>
static class Flourish
{
    /// <summary>Draws the node above the cards and the seats, and below the windows.</summary>
    public static Node Over(this Node node, SortingLayer layer = SortingLayer.Level_2, int order = 0) =>
        node.With(
            // The world mode keeps a fresh copy at the top level from being sized like a screen.
            new Canvas
            {
                Mode = RenderMode.World,
                OverrideSorting = true,
                Layer = layer,
                Order = order,
            }
        );

    /// <summary>Plays a motion once; the node's <see cref="WarningObject"/> reports its end.</summary>
    public static Node PlayedOnce(this Node node, AnimationState motion) =>
        node.With(new Animator(motion.AtEnd(node.Add<WarningObject>().DoEnd)));

    /// <summary>Springs up, stays, and fades at the end of the motion.</summary>
    public static AnimationState Pop(this AnimationState motion, Node piece, float delay = 0) =>
        motion
            .Scale(piece, (delay, 0.2f), (delay + 0.18f, 1.15f), (delay + 0.32f, 1))
            .Alpha(piece, (delay, 0), (delay + 0.1f, 1), (motion.Duration - 0.25f, 1), (motion.Duration, 0));

    public static AnimationState Shine(this AnimationState motion, Node rays) =>
        motion.Pop(rays).Track(turn => rays.Rotation = turn, [(0, 0), (motion.Duration, -50)], linear: true);

    public static Node Rays(float side) => Picture("Effect/rays", side).Named("Rays").Tint(Theme.Amber);

    /// <summary>A few words on a coloured pill.</summary>
    public static Node Banner(string key, Gradient fill, float size) =>
        Row(Label(key, size).Outlined().OneLine())
            .Named("Banner")
            .Pad(size * 0.8f, 0)
            .High(size * 1.8f)
            .Backed((Theme.Pill(fill) with { Shadow = 4, Gloss = true }).Outlined(Theme.Gold, 3));

    public static Node Sparks(int count, float speed) =>
        Box("Sparks")
            .With(
                new Particles(Sprites.Get("Effect/sparkle"), Sprites.Get("Effect/star"))
                {
                    Burst = count,
                    Speed = speed,
                    Lifetime = 0.9f,
                    Size = 28,
                    Color = Theme.Gold.Top,
                }
            );
}
