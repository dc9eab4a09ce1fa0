/*
 * Draws the ad removal's picture and keeps its product tile's detail text in step with the
 * player's removal. On start the component takes over that text from the ProductObject on its node
 * and subscribes to the expiry time. Each expiry it receives replaces the running countdown, which
 * then rewrites the text every second.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>The ad removal's tile: its name, and while a removal runs, the time left of it.</summary>
public sealed class CloseAdsProduct : Component
{
    public const string Picture = "ItemImage/disable_ads";

    // A video's screen, struck through.
    [Family]
    static void Register() =>
        Centred(
            Picture,
            200,
            160,
            () =>
                Oval(0, 4, 98, 74, "glow")
                + Put(Slab(112, 80, 12, "sky"), 0, 0)
                + Put(Slab(96, 64, 7, "onyx"), 0, 0)
                + Filled("M-14-20L18 0L-14 20z", "gold")
                + Outlined(Oval(0, 0, 50, 50, "none"), "ruby", 10)
                + Stroked("M-35 35L35-35", "#d7263d", 10)
        );

    Text _Detail = null!;
    Routine? _Countdown;

    static AdsCondition Ads => Game.GetInstance().AdsCondition;

    protected override void OnStart()
    {
        var product = Node.Require<ProductObject>();
        // Binding the store product may already have shown a currency icon.
        product.HideGainCurrency();
        _Detail = product.DetailText;
        Ads.CloseAdsExpire.Subscribe(OnExpire);
    }

    protected override void OnDestroy() => Ads.CloseAdsExpire.Unsubscribe(OnExpire);

    void OnExpire(ulong expire)
    {
        // Stopped first, or two countdowns would write the same text.
        _Countdown?.Stop();
        // Expiry is in Unix milliseconds; zero means no removal.
        var active = expire != 0 && Now < expire;
        _Detail.Value = Localization.Get(active ? "close_ads_30_day_add" : "close_ads_30_day");
        if (active)
            _Countdown = StartRoutine(Count(expire));
    }

    IEnumerator<Wait> Count(ulong expire)
    {
        var name = Localization.Get("close_ads_30_day_add");
        while (Now < expire)
        {
            // Milliseconds become seconds: 90,000 left is passed as 90.
            _Detail.Value = $"{name} {Helper.GetDigitime((expire - Now) / 1000.0)}";
            yield return Wait.RealSeconds(1);
        }
        _Detail.Value = Localization.Get("close_ads_30_day");
    }

    static ulong Now => (ulong)Time.UtcNow.ToUnixTimeMilliseconds();
}
