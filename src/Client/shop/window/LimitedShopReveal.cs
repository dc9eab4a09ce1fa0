/*
 * Builds a short overlay whose whole course is one animation state: every movement, fade and sound
 * is a keyed track on the nodes made in Layout. The animator starts the sounds at their times and
 * tells the notifier when the state ends.
 */
namespace Cardvale.Client;

/// <summary>
/// The reveal of the limited-time chip packs, played over the shop when the lobby opens it on the offer: a ribbon
/// with a ticking clock bursts out of a sunburst, the packs pop up under it in a shower of confetti, and all of it
/// fades into the shop.
/// </summary>
public static class LimitedShopReveal
{
    public const string Name = "limitedshop";
    /// <summary>
    /// The length of the state and the last key of the overall fade and the sunburst; keys of the
    /// other tracks are absolute seconds, so a shorter value could cut them off.
    /// </summary>
    public const float Seconds = 1.9f;

    [Template("Prefabs/AnimOverlay/" + Name)]
    static Node Layout()
    {
        var notifier = new WarningObject();
        var rays = Picture("Effect/rays", 720).Named("Rays").Centered(Anchor.Center).Tint(Theme.Amber.WithAlpha(0.55f));
        var confetti = Picture("Effect/confetti_burst", 760).Named("Confetti").Centered(Anchor.Center).Faded(0);
        var clock = Glyph("clock", 64).Named("Clock").Tint(Theme.Cream);
        var ribbon = Row(clock, Label("limited_shop_reveal", 52).OneLine().Tint(Theme.Cream))
            .Named("Ribbon")
            .Gap(16)
            .Pad(44, 12)
            .Backed(new ShapeStyle(Theme.Ruby, Theme.Round) { Shadow = 5 }.Outlined(Theme.Gold, 4))
            .Centered(Anchor.Center, y: 70);
        var packs = Row(
                Picture("ItemImage/chip_t1", 120),
                Picture("ItemImage/chip_t10", 150),
                Picture("ItemImage/chip_t60", 120)
            )
            .Named("Packs")
            .Gap(12)
            .Centered(Anchor.Center, y: -70);
        var caption = Label("limited_shop_reveal_caption", 28)
            .OneLine()
            .Tint(Theme.Amber)
            .Named("Caption")
            .Centered(Anchor.Center, y: -170);
        var show = Box("Show", rays, confetti, packs, ribbon, caption).Stretch();
        // Each key is a time in seconds and a value. The ribbon overshoots to 1.15 at 0.22, dips
        // to 0.96 and settles at 1 by 0.44; the packs stay at scale 0 until 0.3, so they follow
        // it. The whole show holds full alpha until 1.55 and fades over the last 0.35 seconds.
        var animator = new Animator(
            new AnimationState("show", Seconds)
                .Alpha(show, (0, 0), (0.12f, 1), (1.55f, 1), (Seconds, 0))
                .Scale(rays, (0, 0.3f), (0.4f, 1.1f), (Seconds, 1.25f))
                .Rotation(rays, (0, 0), (Seconds, 40))
                .Scale(ribbon, (0, 0.2f), (0.22f, 1.15f), (0.34f, 0.96f), (0.44f, 1))
                .Rotation(clock, (0.2f, 0), (0.3f, -18), (0.4f, 18), (0.5f, -10), (0.6f, 0))
                .Scale(packs, (0, 0), (0.3f, 0), (0.5f, 1.12f), (0.62f, 1))
                .Alpha(packs, (0, 0), (0.3f, 0), (0.4f, 1))
                .Alpha(confetti, (0, 0), (0.32f, 0), (0.4f, 1), (1.3f, 0))
                .Scale(confetti, (0.32f, 0.4f), (1.3f, 1.2f))
                .Alpha(caption, (0, 0), (0.55f, 0), (0.75f, 1))
                .At(0.05f, () => SoundManager.PlayAudio(SoundManager.SFX.SpecialBadge))
                .At(0.36f, () => SoundManager.PlayAudio(SoundManager.SFX.GainChip))
                .AtEnd(notifier.DoEnd)
        );
        return Box(Name, Slab(new(Theme.Ink.WithAlpha(0.6f))).Stretch(), show).Stretch().With(notifier).With(animator);
    }
}
