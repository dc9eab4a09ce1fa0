using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Cardvale.Client;

/// <summary>
/// The store of a desktop game connected to the local server: a purchase is confirmed in a window that says that no
/// money is charged, signed with the test store's key and handed to the payment service as a real store's would be.
/// Purchases stay on disk until the payment service has confirmed them; the refresh after each sign-in submits the
/// ones left open, which is their only retry.
/// </summary>
public sealed class TestStore : IIAPProvider
{
    public const string OPEN_PURCHASES_KEY = "test_store_open";

    readonly IAPUserData userData = new();
    readonly HashSet<string> consumable = [];
    string gameId = "";
    string purchasingProductId = "";

    public event Action? OnReady;
    public event Action<PurchaseDetails>? OnPurchased;
    public event Action<string, PurchaseFailedType, string>? OnPurchaseFailed;

    // Nothing is restored in a store of consumables, and deferred purchases don't happen in this one.
    public event Action? OnRestored
    {
        add { }
        remove { }
    }
    public event Action? OnRestoreFailed
    {
        add { }
        remove { }
    }
    public event Action? OnPurchaseDeferred
    {
        add { }
        remove { }
    }

    public bool IsReady { get; private set; }

    public void Setup(
        string gameId,
        IReadOnlyList<string> consumableProducts,
        IReadOnlyList<string> nonConsumableProducts
    )
    {
        this.gameId = gameId;
        consumable.UnionWith(consumableProducts);
        IsReady = true;
        OnReady?.Invoke();
    }

    public ProductDetails? GetProductDetails(string productId)
    {
        var catalogue = Game.GetInstance().Database.GetIAPData();
        if (!consumable.Contains(productId) || !catalogue.TryGetValue(productId, out var product))
        {
            Log.Error("IAP product id not found: " + productId);
            return null;
        }
        var name = productId[IAPConfig.PRODUCT_PREFIX.Length..];
        return new(productId, Localization.Get($"iap_{name}"), "", PriceText(product.baht), product.baht, "THB");
    }

    /// <summary>Baht as the store writes them.</summary>
    public static string PriceText(uint baht) => "฿" + baht.ToString("N0", CultureInfo.InvariantCulture);

    public void Purchase(string productId)
    {
        purchasingProductId = productId;
        if (GetProductDetails(productId) is not { } details)
            return;
        UITestPurchase.Create(
            details,
            buy: () => Bought(productId),
            cancel: () => OnPurchaseFailed?.Invoke(purchasingProductId, PurchaseFailedType.UserCancelled, "cancelled")
        );
    }

    public void SetGameUserAndServerId(string user, int serverId)
    {
        userData.SetUser(user);
        userData.SetServerId(serverId);
        Preferences.Save();
        Refresh();
    }

    /// <summary>Submits every purchase still open; nothing is told to the game.</summary>
    public void Refresh()
    {
        foreach (var purchase in OpenPurchases())
            Submit(purchase);
    }

    void Bought(string productId)
    {
        var order = "TEST." + Guid.NewGuid().ToString("N");
        var transaction = new JsonObject
        {
            ["orderId"] = order,
            ["productId"] = productId,
            ["purchaseTime"] = Stage.Host.Clock.GetUtcNow().ToUnixTimeMilliseconds(),
            ["purchaseToken"] = order,
        }.ToJsonString();
        var purchase = new PurchaseDetails(productId, order, order, transaction, Sign(transaction), false);
        // On disk before anything else happens, so that a game killed from here on still has it.
        Keep([.. OpenPurchases(), purchase]);
        Submit(purchase);
        OnPurchased?.Invoke(purchase);
    }

    void Submit(PurchaseDetails purchase)
    {
        if (consumable.Contains(purchase.ProductId))
            PaymentSubmission.Submit(gameId, userData, purchase, () => Consume(purchase.TransactionId));
    }

    void Consume(string transactionId) =>
        Keep([.. OpenPurchases().Where(purchase => purchase.TransactionId != transactionId)]);

    public static string Sign(string transaction) =>
        Convert.ToBase64String(
            HMACSHA256.HashData(Encoding.UTF8.GetBytes(PluginInfo.TestStoreKey), Encoding.UTF8.GetBytes(transaction))
        );

    /// <summary>The purchases that the payment service has not confirmed yet.</summary>
    public static List<PurchaseDetails> OpenPurchases()
    {
        try
        {
            var stored = Preferences.GetString(OPEN_PURCHASES_KEY, "[]");
            var texts = JsonSerializer.Deserialize(stored, StoredRecords.Default.StringArray) ?? [];
            return [.. texts.Select(PurchaseDetails.FromJson).OfType<PurchaseDetails>()];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    static void Keep(List<PurchaseDetails> open)
    {
        Preferences.SetString(
            OPEN_PURCHASES_KEY,
            JsonSerializer.Serialize([.. open.Select(purchase => purchase.ToJson())], StoredRecords.Default.StringArray)
        );
        if (!Preferences.Save())
            Log.Warning("The open store purchases could not be stored.");
    }
}

/// <summary>
/// The store of any other platform or server: it knows no products, so every shop says that purchases are not
/// available here.
/// </summary>
public sealed class UnavailableStore : IIAPProvider
{
    public event Action? OnReady
    {
        add { }
        remove { }
    }
    public event Action? OnRestored
    {
        add { }
        remove { }
    }
    public event Action? OnRestoreFailed
    {
        add { }
        remove { }
    }
    public event Action<PurchaseDetails>? OnPurchased
    {
        add { }
        remove { }
    }
    public event Action<string, PurchaseFailedType, string>? OnPurchaseFailed;
    public event Action? OnPurchaseDeferred
    {
        add { }
        remove { }
    }

    public bool IsReady => false;

    public ProductDetails? GetProductDetails(string productId) => null;

    public void Purchase(string productId) => OnPurchaseFailed?.Invoke(productId, PurchaseFailedType.NotReady, "");

    public void SetGameUserAndServerId(string user, int serverId) { }

    public void Setup(
        string gameId,
        IReadOnlyList<string> consumableProducts,
        IReadOnlyList<string> nonConsumableProducts
    ) { }
}
