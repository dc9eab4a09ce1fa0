using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>
/// The seven reward animations, shared by every theme: a banner in the reward's colour with its words, the amount,
/// rays and sparks, played once by an animator whose end calls <see cref="SlotAnimObject.DoEnd"/>.
/// </summary>
public static class SlotRewardAnimations
{
    static (string Key, Gradient Fill, float Seconds, float Size) Look(SlotShowRewardAction.SlotAnimation anim) =>
        anim switch
        {
            SlotShowRewardAction.SlotAnimation.JACKPOT => ("slot_anim_jackpot", Theme.Gold, 4.5f, 56),
            SlotShowRewardAction.SlotAnimation.MEGA_WIN => ("slot_anim_mega_win", Theme.Ruby, 4, 52),
            SlotShowRewardAction.SlotAnimation.BIG_WIN => ("slot_anim_big_win", Theme.Ember, 3.5f, 48),
            SlotShowRewardAction.SlotAnimation.BONUS_WIN => ("slot_anim_bonus_win", Theme.Teal, 3, 44),
            SlotShowRewardAction.SlotAnimation.BIG_CHIP => ("slot_anim_big_chip", Theme.Plum, 2.2f, 40),
            SlotShowRewardAction.SlotAnimation.BONUS_SPIN => ("slot_anim_bonus_spin", Theme.Jade, 3, 44),
            _ => ("slot_anim_chip", Theme.Jade, 1.6f, 36),
        };

    /// <summary>A fresh copy of the animation under the parent, with the amount that it shows.</summary>
    public static Node New(SlotShowRewardAction.SlotAnimation anim, ulong chips, Node parent)
    {
        var (key, fill, seconds, size) = Look(anim);
        var rays = Flourish.Rays(size * 9);
        var banner = Flourish.Banner(key, fill, size);
        var amount = Words(chips > 0 ? chips.ToString("N0", CultureInfo.InvariantCulture) : "", size * 0.8f)
            .OneLine()
            .Tint(Theme.Amber)
            .Outlined()
            .Named("Amount");
        var sparks = Flourish.Sparks(anim == SlotShowRewardAction.SlotAnimation.CHIP ? 12 : 40, size * 8);
        var root = Box(
                $"RewardAnim{(int)anim}",
                rays.At(Anchor.Center),
                Column(banner, amount).Gap(10).Named("Words").At(Anchor.Center),
                sparks.At(Anchor.Center)
            )
            .Sized(size * 12, size * 8)
            .At(Anchor.Center);
        var anim0 = root.Add<SlotAnimObject>();
        anim0.particles = [sparks.Require<Particles>()];
        var words = root["Words"];
        var motion = new AnimationState("Play", seconds).Shine(rays).Pop(words).AtEnd(anim0.DoEnd);
        root.Add(new Animator(motion));
        return root.SetParent(parent);
    }
}
