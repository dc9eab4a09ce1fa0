namespace Cardvale.Client;

/// <summary>
/// The press of a store product's button, wherever it is: the store must be ready; while the purchase runs the button
/// is off and every press is held; a reported purchase is announced. The server credits it.
/// </summary>
public static class StorePurchase
{
    public static void Start(string productId, Button? button, bool isLimitedOffer = false)
    {
        if (!RemoteIAPHelper.IsReady())
        {
            UIMSGBox.Create().SetupOKCode("error_title", "iap_not_ready_notify");
            return;
        }
        Helper.LogFirebase("shop_iap_pressed");
        button?.Interactable = false;
        var black = UIBlack.Create();
        RemoteIAPHelper.Purchase(
            productId,
            result =>
            {
                if (black.IsAlive)
                    black.Close();
                if (button is { IsAlive: true })
                    button.Interactable = true;
                if (result != RemoteIAPHelper.PURCHASED)
                    return;
                Helper.LogFirebase(isLimitedOffer ? "limited_time_buy" : "shop_iap_finish");
                Log.Info($"Purchased -> limited: {isLimitedOffer}");
                Game.GetInstance().AnnounceCode("message_iap_purchased");
            }
        );
    }

    /// <summary>The store's price of a product, or the words that the store is not there.</summary>
    public static string Price(string productId) =>
        RemoteIAPHelper.GetProductDetails(productId)?.price ?? Localization.Get("iap_not_ready");
}
