namespace Cardvale.Client;

/// <summary>The ad removal's tile: its name, and while a removal runs, the time left of it.</summary>
public sealed class CloseAdsProduct : Component
{
    Text _Detail = null!;
    Routine? _Countdown;

    static AdsCondition Ads => Game.GetInstance().AdsCondition;

    protected override void OnStart()
    {
        var product = Node.Require<ProductObject>();
        product.HideGainCurrency();
        _Detail = product.DetailText;
        Ads.CloseAdsExpire.Subscribe(OnExpire);
    }

    protected override void OnDestroy() => Ads.CloseAdsExpire.Unsubscribe(OnExpire);

    void OnExpire(ulong expire)
    {
        _Countdown?.Stop();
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
            _Detail.Value = $"{name} {Helper.GetDigitime((expire - Now) / 1000.0)}";
            yield return Wait.RealSeconds(1);
        }
        _Detail.Value = Localization.Get("close_ads_30_day");
    }

    static ulong Now => (ulong)Time.UtcNow.ToUnixTimeMilliseconds();
}
