/*
 * Follows the player's VIP standing from two messages: one brings the full settings, the other
 * only new experience. The full settings also carry the benefits as YAML text, which
 * SetupVipBenefit parses into a VipBenefit. The gauge methods compute from the current values at
 * each call.
 */
namespace Cardvale.Client;

/// <summary>What a VIP level grants.</summary>
public sealed record VipBenefit(
    uint emergency_chip = 0,
    uint share_chest_amount = 0,
    uint gacha_diamond_used = 0,
    uint maximum_friend = 0,
    float chest_bonus = 0,
    float daily_bonus = 0,
    float video_ads_bonus = 0,
    float send_chip_tax = 0
);

/// <summary>The player's VIP level, experience and benefits.</summary>
public sealed class Vip : ListeningModel
{
    public const uint MAX_VIP_LEVEL = 10;

    public PubSubValue<VipSettings> VipSettings { get; } = new(new VipSettings());
    public PubSubValue<uint> VipExp { get; } = new(0);
    public PubSubValue<VipBenefit> VipBenefit { get; } = new(new VipBenefit());

    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnVipSettingsV2, OnVipSetting);
        Callback.Hook(on, ref receiver.OnUpdateVipExp, OnUpdateVipExp);
    }

    /// <summary>A full gauge when there is no next level.</summary>
    public float GetExpRatio() => GetExpForNextLevel() == 0 ? 1 : (float)VipExp.GetValue() / GetExpForNextLevel();

    /// <summary>
    /// Zero means that there is no next level.
    /// </summary>
    public uint GetExpForNextLevel() => VipSettings.GetValue().vip_exp_next;

    /// <summary>
    /// The subtraction is unsigned, so the experience is capped first: 120 of 100 gives 0 instead
    /// of wrapping round to a huge number.
    /// </summary>
    public uint GetExpLeft() => GetExpForNextLevel() - Math.Min(VipExp.GetValue(), GetExpForNextLevel());

    void OnVipSetting(VipSettings settings)
    {
        // The settings must be set before the benefits are read, because the fallback for
        // maximum_friend comes from them.
        VipSettings.SetValue(settings);
        VipExp.SetValue(settings.vip_exp);
        SetupVipBenefit(settings.vip_benefit);
    }

    void OnUpdateVipExp(uint exp)
    {
        VipExp.SetValue(exp);
        // Keeps the stored settings in step with the new experience, without publishing
        // VipSettings again.
        VipSettings.GetValue().vip_exp = exp;
    }

    /// <summary>
    /// All or nothing: if one of the eight keys is missing, the previous benefits stay in force.
    /// </summary>
    void SetupVipBenefit(string text)
    {
        var table = Yaml.ParseOrMissing(text);
        var complete = true;
        var benefit = new VipBenefit(
            Read("emergency_chip", 300000u),
            Read("share_chest_amount", 5u),
            Read("gacha_diamond_used", 5u),
            Read("maximum_friend", VipSettings.GetValue().maximum_friend),
            Read("chest_bonus", -1f),
            Read("daily_bonus", -1f),
            Read("video_ads_bonus", -1f),
            Read("send_chip_tax", 1f)
        );
        if (complete)
            VipBenefit.SetValue(benefit);

        T Read<T>(string key, T fallback)
            where T : IParsable<T>
        {
            // One missing key turns this false for good, so a fallback used for a missing key is
            // never published.
            complete &= table.Has(key);
            return table[key].Or(fallback);
        }
    }
}
