/*
 * Holds one pending purchase between Purchase and the provider's answer. Setup hooks the
 * provider's events and then starts it; until then Provider is null, and the queries answer false
 * or null. Purchase either refuses at once through the failure callback or stores the request and
 * calls the provider. Purchased and Failed both go through Take, which hands out the request once
 * and only for its own product id.
 */
namespace Cardvale.Client;

/// <summary>
/// The game's side of the store: it relays the provider's answers to the purchase that asked. A result reaches only
/// the purchase of its own product, once; a later purchase can no longer be told an earlier one's result.
/// </summary>
public sealed class Remote
{
    IAPData? setupdata;
    Action? onReady;
    Action? onRestored;
    Action? onRestoreFailed;
    Pending? pending;

    sealed record Pending(
        string ProductId,
        Action<PurchaseDetails>? OnPurchased,
        Action<(string, PurchaseFailedType, string)>? OnFailed
    );

    public void Setup(IAPData data, RemoteCallback? callback)
    {
        if (data.Provider is null)
            throw new InvalidOperationException("Invaild IAP provider");
        setupdata = data;
        (onReady, onRestored, onRestoreFailed) = (callback?.OnReady, callback?.OnRestored, callback?.OnRestoreFailed);
        var provider = data.Provider;
        // Hooked before provider.Setup, so that an event raised during that call is heard.
        provider.OnReady += () => onReady?.Invoke();
        provider.OnRestored += () => onRestored?.Invoke();
        provider.OnRestoreFailed += () => onRestoreFailed?.Invoke();
        provider.OnPurchased += Purchased;
        provider.OnPurchaseFailed += (id, type, error) => Failed(id, type, error);
        // This event carries no product id, so the pending one is used; a deferred purchase ends
        // as a failure of type Deferred.
        provider.OnPurchaseDeferred += () => Failed(pending?.ProductId ?? "", PurchaseFailedType.Deferred, "");
        provider.Setup(data.GameId, data.ConsumableProducts, data.NonConsumableProducts);
    }

    IIAPProvider? Provider => setupdata?.Provider;

    public bool IsReady() => Provider is { IsReady: true };

    public ProductDetails? GetProductDetails(string productId) => Provider?.GetProductDetails(productId);

    public void SetGameUserAndServerId(string user, int serverId) => Provider?.SetGameUserAndServerId(user, serverId);

    public void Purchase(
        string productId,
        Action<PurchaseDetails>? onPurchased,
        Action<(string, PurchaseFailedType, string)>? onPurchaseFailed
    )
    {
        // The first reason that applies wins, and a refusal leaves an earlier pending purchase
        // untouched.
        PurchaseFailedType? refusal =
            Provider is not { } provider ? PurchaseFailedType.NotInitial
            : !provider.IsReady ? PurchaseFailedType.NotReady
            : provider.GetProductDetails(productId) is null ? PurchaseFailedType.ProductIdNotfound
            : null;
        if (refusal is { } type)
        {
            onPurchaseFailed?.Invoke((productId, type, ""));
            return;
        }
        // Stored before the call, so that an answer given inside Purchase finds it.
        pending = new(productId, onPurchased, onPurchaseFailed);
        Provider!.Purchase(productId);
    }

    void Purchased(PurchaseDetails details)
    {
        if (Take(details.ProductId) is { } asked)
            asked.OnPurchased?.Invoke(details);
    }

    void Failed(string productId, PurchaseFailedType type, string error)
    {
        if (Take(productId) is { } asked)
            asked.OnFailed?.Invoke((productId, type, error));
    }

    Pending? Take(string productId)
    {
        if (pending is not { } asked || asked.ProductId != productId)
            return null;
        // Emptied before the caller runs the callback, which may then start a purchase of its own.
        pending = null;
        return asked;
    }
}
