namespace Cardvale.Client;

/// <summary>
/// What a currency of the top bar is and how to get more of it, with the balance and a way to the shop where it is
/// traded. The top bar opens it for the currencies that the main shop does not sell: league credit and card dust.
/// </summary>
public sealed class CurrencyDetails : UIBase
{
    /// <summary>The shop of each currency that the window explains.</summary>
    static readonly Dictionary<string, Func<Node>> Shops = new()
    {
        ["credit"] = () => LeagueShop.Create().Node,
        ["card_dust"] = () => UIManager.Open<UICardPackExchange>().Node,
    };

    DetectTextLang _Title = null!;
    Image _Icon = null!;
    Text _Amount = null!;
    DetectTextLang _About = null!;
    DetectTextLang _HowTo = null!;
    DetectTextLang _ShopText = null!;
    string _Currency = "";

    public string Currency => _Currency;

    /// <summary>Whether the window explains a currency.</summary>
    public static bool Explains(string currency) => Shops.ContainsKey(currency);

    /// <summary>Opens the window on a currency that it explains, with the balance that the bar shows.</summary>
    public static CurrencyDetails Create(string currency, long amount)
    {
        if (!Explains(currency))
            throw new ArgumentException($"No details are written for the currency {currency}.", nameof(currency));
        var window = UIManager.Open<CurrencyDetails>();
        window.Show(currency, amount);
        return window;
    }

    void Show(string currency, long amount)
    {
        _Currency = currency;
        _Title.SetKey(currency + "_name");
        _Icon.Sprite = Sprites.Get(CurrencyData.Of(Helper.GetCurrencyFromName(currency)).icon);
        _Amount.Value = $"{amount:N0}";
        _About.SetKey($"currency_details_{currency}_about");
        _HowTo.SetKey($"currency_details_{currency}_how");
        _ShopText.SetKey($"currency_details_{currency}_shop");
    }

    // Opened by its name alone, as data may open a window, it explains no currency and leads nowhere but away.
    void OnShop()
    {
        Close();
        if (!Shops.TryGetValue(_Currency, out var open))
            return;
        Helper.LogFirebase("currency_details_" + _Currency);
        open();
    }

    [Template("Prefabs/UI/CurrencyDetails")]
    Node Layout()
    {
        var window = Dialog(
                "",
                Close,
                out _Close,
                Row(
                        Picture(null, 72).Named("Icon").As(out _Icon),
                        Words("0", 34).OneLine().Tint(Theme.Amber).Named("Amount").As(out _Amount)
                    )
                    .Named("Balance")
                    .Gap(16),
                Section(
                    Paragraph().Named("About").As(out _About),
                    Label("currency_details_how_title", 24).FillWidth(),
                    Paragraph().Named("HowTo").As(out _HowTo)
                ),
                Actions(
                    PlainButton("currency_details_ok", Close).Named("Ok"),
                    GoButton("", OnShop).Named("Shop").Do(shop => _ShopText = shop.GetInChildren<DetectTextLang>()!)
                )
            )
            .Wide(640);
        window.TitleAs(out _Title);
        return window;
    }
}
