using System.Text.Json;

namespace Cardvale.Client;

/// <summary>Why a store purchase failed.</summary>
public enum PurchaseFailedType
{
    NotInitial,
    NotReady,
    ProductIdNotfound,
    Deferred,
    UserCancelled,
    ProductUnavailable,
    UnknownError,
}

/// <summary>What the store knows of one product: its texts and its price, shown as the store writes it.</summary>
public sealed record ProductDetails(
    string productId,
    string title,
    string description,
    string price,
    double priceAmount,
    string currencyCode
);

/// <summary>One purchase as the store reports it: its data and signature go to the payment service as they are.</summary>
public sealed record PurchaseDetails(
    string ProductId,
    string TransactionId,
    string Token,
    string Transaction,
    string Signature,
    bool Acknowledged
)
{
    sealed record Json(
        string? productId,
        string? transactionId,
        string? token,
        string? transaction,
        string? signature,
        JsonElement? acknowledged
    );

    /// <summary>Null for text that is not a purchase; "acknowledged" counts only as a boolean true.</summary>
    public static PurchaseDetails? FromJson(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Json>(text) is { productId: { } id } data
                ? new(
                    id,
                    data.transactionId ?? "",
                    data.token ?? "",
                    data.transaction ?? "",
                    data.signature ?? "",
                    data.acknowledged is { ValueKind: JsonValueKind.True }
                )
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() =>
        JsonSerializer.Serialize(
            new Json(
                ProductId,
                TransactionId,
                Token,
                Transaction,
                Signature,
                JsonSerializer.SerializeToElement(Acknowledged)
            )
        );
}

/// <summary>The platform's store behind one interface; its answers arrive as events on the main thread.</summary>
public interface IIAPProvider
{
    event Action? OnReady;
    event Action? OnRestored;
    event Action? OnRestoreFailed;
    event Action<PurchaseDetails>? OnPurchased;
    event Action<string, PurchaseFailedType, string>? OnPurchaseFailed;
    event Action? OnPurchaseDeferred;

    bool IsReady { get; }
    ProductDetails? GetProductDetails(string productId);
    void Purchase(string productId);
    void SetGameUserAndServerId(string user, int serverId);
    void Setup(string gameId, IReadOnlyList<string> consumableProducts, IReadOnlyList<string> nonConsumableProducts);
}

/// <summary>What the store starts with.</summary>
public sealed record IAPData(
    IIAPProvider Provider,
    string GameId,
    IReadOnlyList<string> ConsumableProducts,
    IReadOnlyList<string> NonConsumableProducts
);

public sealed record RemoteCallback(Action? OnReady, Action? OnRestored, Action? OnRestoreFailed);
