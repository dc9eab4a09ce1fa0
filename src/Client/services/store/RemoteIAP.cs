/*
 * Configures the store and gives the game static access to it. RemoteIAPHelper.Setup copies the
 * product lists of IAPConfig into the arguments, and RemoteIAP.Setup builds a new Remote around a
 * provider from NewProvider. The login is kept in RemoteIAPHelper as well as passed on, so Setup
 * and SetGameUserAndServerId can come in either order. A purchase goes through the helper to
 * Remote, and its outcome comes back as one text.
 */
namespace Cardvale.Client;

/// <summary>The store's configuration: every product is a consumable of this game.</summary>
public static class IAPConfig
{
    public const string PRODUCT_PREFIX = "com.lumora.cardvale.";

    /// <summary>
    /// Must stay above IAPConsumableProductsID: static initializers run in the order of the text,
    /// and the list is built from this array. Each name gets PRODUCT_PREFIX, so "chip_t1" becomes
    /// "com.lumora.cardvale.chip_t1".
    /// </summary>
    static readonly string[] names =
    [
        "chip_t1",
        "chip_t4",
        "chip_t10",
        "chip_t20",
        "chip_t50",
        "chip_t60",
        "gold_t1",
        "gold_t4",
        "gold_t10",
        "gold_t20",
        "gold_t50",
        "gold_t60",
        "hotdeal_t2",
        "hotdeal_t3",
        "hotdeal_t5",
        "hotdeal_t8",
        "hotdeal_t9",
        "hotdeal_t14",
        "hotdeal_t24",
        "hotdeal_t45",
        "hotdeal_t51",
        "special_t10",
        "special_t20",
        "special_t30",
        "spin_t3",
        "bankrupt_t3",
        "buyonce_t8",
        "newbie_t4",
        "bankrupt_a1",
        "piggybank_t3",
        "piggybank_t6",
        "lto_chip_t1",
        "lto_chip_t4",
        "lto_chip_t10",
        "lto_chip_t20",
        "lto_chip_t50",
        "lto_chip_t60",
        "newbie_t1",
        "newbie_t2",
        "minigame_ticket_a1",
        "minigame_ticket_t4",
        "minigame_ticket_t10",
        "disable_ads_t1",
    ];

    public static IReadOnlyList<string> IAPConsumableProductsID { get; private set; } =
    [.. names.Select(name => PRODUCT_PREFIX + name)];

    public static IReadOnlyList<string> IAPNonConsumableProductsID { get; private set; } = [];

    /// <summary>
    /// Replaces both lists with full ids; no prefix is added. RemoteIAPHelper.Setup copies the
    /// lists, so a later change does not reach a store already set up.
    /// </summary>
    public static void LoadData(IReadOnlyList<string> consumable, IReadOnlyList<string> nonConsumable) =>
        (IAPConsumableProductsID, IAPNonConsumableProductsID) = (consumable, nonConsumable);
}

public sealed record RemoteIAPArgs(string game_id, string[] consumable_products, string[] non_consumable_products);

/// <summary>The one store of the run.</summary>
public static class RemoteIAP
{
    static Remote? _Remote;

    /// <summary>
    /// Before Setup this gives a Remote without a provider: IsReady is false and a purchase fails
    /// as NotInitial.
    /// </summary>
    public static Remote Instance => _Remote ??= new Remote();

    /// <summary>The provider for this platform; a test makes its own.</summary>
    public static Func<IIAPProvider> NewProvider { get; set; } = StoreSeams.Store;

    public static void Setup(RemoteIAPArgs args)
    {
        _Remote = new Remote();
        _Remote.Setup(new(NewProvider(), args.game_id, args.consumable_products, args.non_consumable_products), null);
    }

    public static ProductDetails? GetProductDetails(string productId) => _Remote?.GetProductDetails(productId);
}

/// <summary>The game's one door to the store, with a text result for every purchase.</summary>
public static class RemoteIAPHelper
{
    public const string PURCHASED = "purchased";

    /// <summary>
    /// 0 until a login and after Reset; Purchase refuses any value that is not above 0.
    /// </summary>
    static int _ServerId;
    static string? _User;

    public static void Setup()
    {
        RemoteIAP.Setup(
            new(
                PluginInfo.LUMORAGameID,
                [.. IAPConfig.IAPConsumableProductsID],
                [.. IAPConfig.IAPNonConsumableProductsID]
            )
        );
        // A saved login can sign in before the store starts; the store still learns who plays.
        if (_User is { } user)
            RemoteIAP.Instance.SetGameUserAndServerId(user, _ServerId);
    }

    public static bool IsReady() => RemoteIAP.Instance.IsReady();

    public static ProductDetails? GetProductDetails(string productId) => RemoteIAP.GetProductDetails(productId);

    public static void SetGameUserAndServerId(string user, int server_id)
    {
        (_ServerId, _User) = (server_id, user);
        RemoteIAP.Instance.SetGameUserAndServerId(user, server_id);
    }

    /// <summary>Calls <paramref name="action"/> once with "purchased", "failed: " and the store's reason, or "failed".</summary>
    public static void Purchase(string product_id, Action<string>? action)
    {
        if (_ServerId <= 0)
        {
            UIMSGBox.Create().SetupOK("IAP", "Error ServerId <= 0");
            action?.Invoke("failed");
            return;
        }
        // A refusal by Remote carries no reason, so NotReady arrives as "failed: " with nothing
        // after it, while the refusal above gives plain "failed". Callers should test the start of
        // the text, not the whole.
        RemoteIAP.Instance.Purchase(
            product_id,
            details =>
            {
                // The result is told before the revenue event is set up. Price and currency come
                // from the store's details, or are 0 and an empty text when it has none for the
                // product.
                action?.Invoke(PURCHASED);
                var store = GetProductDetails(details.ProductId);
                Kiv.Adjust.SetupRevenueEvent(
                    PluginInfo.AdjustPurchaseToken,
                    store?.priceAmount ?? 0,
                    store?.currencyCode ?? ""
                );
            },
            failure => action?.Invoke("failed: " + failure.Item3)
        );
    }

    /// <summary>Forgets the server of the last login.</summary>
    public static void Reset() => (_ServerId, _User) = (0, null);
}
