/*
 * Registers the animated templates that GameObjectFactory asks for by path. Each layout stacks its
 * pieces in a box, lifts it with Over and gives it one motion through PlayedOnce. That last call
 * also adds the WarningObject that MusicDip.Over waits for; without it a notice would be destroyed
 * at once. The motions are built from the shared Pop and Shine, with extra tracks for knocks and
 * penalties.
 */
using static Cardvale.Client.Const;
using static Cardvale.Client.Flourish;

namespace Cardvale.Client;

/// <summary>What the Dummy table announces: starts and ends, knocks, and a seat's scoring events.</summary>
static class NoticeLayouts
{
    [Family]
    static void Register()
    {
        // The ends of these paths must equal the names chosen in GameObjectFactory.NewGameNotify.
        Templates.Add("Prefabs/Notify/start_time", () => Announcement("notify_game_start", "Mascot/wave", 2.2f));
        Templates.Add("Prefabs/Notify/start_font", () => Announcement("notify_round_start", "Mascot/point", 1.2f));
        Templates.Add("Prefabs/Notify/end_game", () => Announcement("notify_round_end", "Mascot/think", 1.8f));
        Templates.Add("Prefabs/Notify/discard_knock_normal", () => KnockCard(special: false));
        Templates.Add("Prefabs/Notify/discard_knock", () => KnockCard(special: true));
        foreach (var warn in Enum.GetValues<GameEventType>())
            Templates.Add($"Prefabs/Warning/{warn.ToString().ToLowerInvariant()}", () => Warning(warn));
    }

    static Node Announcement(string key, string mascot, float seconds)
    {
        // The figure starts 0.08 seconds after the rays and banner, but all three fade together,
        // because Pop counts the fade back from the motion's end.
        var (rays, figure) = (Rays(460), Picture(mascot, 190, 215).Centered(Anchor.Center, y: 92));
        var banner = Banner(key, Theme.Ruby, 44).Centered(Anchor.Center, y: -34);
        return Box("Notice", rays, figure, banner)
            .Over()
            .PlayedOnce(new AnimationState("Show", seconds).Shine(rays).Pop(figure, 0.08f).Pop(banner));
    }

    // The card comes down hard; the table puts the knock card's face on it.
    static Node KnockCard(bool special)
    {
        // The moment the card lands. Its scale and tilt, the ring and the sparks are all timed
        // from this value, so they move together when it changes. The ring ends 0.5 seconds later,
        // at 0.85, within even the shorter motion of 1.3.
        const float impact = 0.35f;
        var seconds = special ? 1.9f : 1.3f;
        var (rays, card) = (Rays(special ? 720 : 460), Picture("cards/card_back", 170, 238).Named("card"));
        var ring = Picture("Effect/ring", 300).Tint(Theme.Cream);
        // Hidden until the impact, when the motion activates them, so that the burst does not go
        // off while the card is still falling.
        var sparks = Sparks(special ? 44 : 16, special ? 560 : 360).Hidden();
        var motion = new AnimationState("Knock", seconds)
            .Shine(rays)
            .Scale(card, (0, 2.6f), (impact, 0.92f), (impact + 0.12f, 1))
            .Rotation(card, (0, 24), (impact, -5))
            .Alpha(card, (0, 0), (0.15f, 1), (seconds - 0.2f, 1), (seconds, 0))
            .Scale(ring, (impact, 0.6f), (impact + 0.5f, 2.4f))
            .Alpha(ring, (impact - 0.01f, 0), (impact, 1), (impact + 0.5f, 0))
            .At(impact, () => sparks.Active = true);
        return Box("Knock", rays, ring, sparks, card).Over().PlayedOnce(motion);
    }

    static Node Warning(GameEventType warn)
    {
        var badge = BadgeOf(warn);
        // Scales sizes and offsets alike: at 1.8 the medal is 223.2 wide and the centres move from
        // 20 and -50 to 36 and -90.
        var zoom = warn == GameEventType.KNOCK_DARK_COLOR ? 1.8f : 1;
        var medal = Picture(BadgeArt.Address(badge), 124 * zoom).Centered(Anchor.Center, y: 20 * zoom);
        var banner = Banner(BadgeLayouts.NameKey(badge), BadgeArt.Paint(badge), 26 * zoom)
            .Centered(Anchor.Center, y: -50 * zoom);
        var motion = new AnimationState("Show", 1.6f).Pop(medal).Pop(banner, 0.1f);
        // Ruby events shake their medal instead of getting rays and sparks. The shake runs from
        // 0.3 to 0.85, between the medal's spring and its fade at 1.35. The result of Rotation is
        // not kept, so this relies on the call changing the motion itself.
        if (BadgeArt.Paint(badge) == Theme.Ruby)
        {
            motion.Rotation(medal, (0.3f, 0), (0.4f, 12), (0.55f, -12), (0.7f, 8), (0.85f, 0));
            return Box("Warning", medal, banner).Over().PlayedOnce(motion);
        }
        var rays = Rays(300 * zoom);
        return Box("Warning", rays, Sparks(20, 280 * zoom), medal, banner).Over().PlayedOnce(motion.Shine(rays));
    }

    /// <summary>
    /// The 2 and Q variants share one badge. Other events are matched by name, as KNOCK to
    /// BadgeType.KNOCK, and Enum.Parse throws when no badge has that name. A new event therefore
    /// needs a namesake badge or a case here.
    /// </summary>
    static BadgeType BadgeOf(GameEventType warn) =>
        warn switch
        {
            GameEventType.DISCARD_PEE_SPAYTO_2 or GameEventType.DISCARD_PEE_SPAYTO_Q => BadgeType.DISCARD_PEE_SPAYTO,
            GameEventType.LAYOFF_SPAYTO_2 or GameEventType.LAYOFF_SPAYTO_Q => BadgeType.LAYOFF_SPAYTO,
            _ => Enum.Parse<BadgeType>(warn.ToString()),
        };

    [Template("Prefabs/ParticleEffect/explosion_close")]
    static Node Burst()
    {
        // The rays are kept in a variable because the motion must turn and fade the same node that
        // is in the box.
        var rays = Rays(260);
        return Box("Burst", rays, Sparks(24, 260)).Over().PlayedOnce(new AnimationState("Burst", 1).Shine(rays));
    }
}
