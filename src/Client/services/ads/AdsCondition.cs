/*
 * Gathers what bears on interstitials and writes the result to AdMobInterstitial.Enable. Setup
 * subscribes to the player's level, the end of the game's setup and the ad removal's expiry, and
 * each of them leads to a new decision; the option arrives through CloseAds. A countdown lifts the
 * removal when it runs out, and Cleanup undoes the subscriptions and the timer.
 */
namespace Cardvale.Client;

/// <summary>
/// Decides whether interstitials may be shown: from the player's level, the player's option and a purchased ad
/// removal, whose end it publishes for the shop's windows.
/// </summary>
public sealed class AdsCondition : IModel
{
    const uint RemovalCountdown = 0;

    DelegateReceiver? _Receiver;
    /// <summary>
    /// Holds until the configured level is read after setup.
    /// </summary>
    uint _ShowAdsLevel = 7;
    CountdownTimerUint? _CountdownTimer;

    public PubSubValue<uint> CloseAdsPrice { get; } = new(0);
    public PubSubValue<bool> IsCloseAdsReward { get; } = new(false);
    public PubSubValue<ulong> CloseAdsExpire { get; } = new(0);

    static Game Game => Game.GetInstance();

    /// <summary>
    /// UTC in milliseconds, the scale on which expiry times are compared.
    /// </summary>
    static ulong Now => (ulong)Stage.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    public void Setup(DelegateReceiver receiver)
    {
        _Receiver = receiver;
        Game.Level.Subscribe(OnSetEnableAdsFromLevel);
        Game.IsPostSetupReady.Subscribe(OnPostSetupReady);
        receiver.OnCloseAds += OnUpdateCloseAdsExpire;
        _CountdownTimer = CountdownTimerUint.New();
    }

    public void Cleanup()
    {
        Game.Level.Unsubscribe(OnSetEnableAdsFromLevel);
        Game.IsPostSetupReady.Unsubscribe(OnPostSetupReady);
        if (_Receiver is not null)
            _Receiver.OnCloseAds -= OnUpdateCloseAdsExpire;
        _Receiver = null;
        _CountdownTimer?.Cleanup();
        _CountdownTimer = null;
    }

    void OnSetEnableAdsFromLevel(uint level) =>
        AdMobInterstitial.Enable =
            level >= _ShowAdsLevel && GameOptionManager.InterstitialEnabled && !IsCloseAdsReward.GetValue();

    void OnPostSetupReady(bool ready)
    {
        if (!ready)
            return;
        // Clamped before the cast, which would otherwise wrap: -1 becomes 0, not the largest uint.
        _ShowAdsLevel = (uint)Math.Clamp(FirebaseRC.GetLongValue("show_ads_inter_at_level"), 0, uint.MaxValue);
        OnSetEnableAdsFromLevel(Game.Level);
    }

    /// <summary>The player's interstitial option, from the game options.</summary>
    public void CloseAds(bool interstitialOption)
    {
        if (Game.Level < _ShowAdsLevel)
            return;
        // Despite the method's name, true allows ads, provided no removal is running.
        AdMobInterstitial.Enable = Now >= CloseAdsExpire.GetValue() && interstitialOption;
    }

    public void OnUpdateCloseAdsExpire(ulong expire)
    {
        CloseAdsExpire.SetValue(expire);
        IsCloseAdsReward.SetValue(Now < expire);
        OnSetEnableAdsFromLevel(Game.Level);
        if (expire == 0 || _CountdownTimer is not { } timer)
            return;
        // Stops the countdown of an earlier expiry, which could otherwise end an extended removal
        // too soon.
        timer.CancelCountdown(RemovalCountdown);
        var now = Now;
        // The check keeps the unsigned subtraction from wrapping. Whole seconds plus one end the
        // countdown after the expiry, not before: 2500 ms left gives 2 + 1 = 3. The cap keeps the
        // cast to int in range.
        if (expire > now)
            timer.StartCountdown(
                RemovalCountdown,
                (int)Math.Min((expire - now) / 1000 + 1, int.MaxValue),
                () =>
                {
                    IsCloseAdsReward.SetValue(false);
                    OnSetEnableAdsFromLevel(Game.Level);
                }
            );
    }
}
