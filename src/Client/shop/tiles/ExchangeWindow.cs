namespace Cardvale.Client;

/// <summary>
/// Items sold for one currency or an event's coin, with the balance of that currency. Each entry brings its own
/// purchase; the window marks what is sold out or owned whenever a decoration arrives.
/// </summary>
public sealed class ExchangeWindow : UIBase
{
    /// <summary>One item and what its purchase does.</summary>
    public sealed record ItemEntry(
        ShopItem.ItemData itemData,
        string? sprite,
        Action<ShopItem.ItemData>? onBuy,
        Action<ShopItem>? onCreated = null,
        Action<ShopItem>? onDestroyed = null
    );

    DetectTextLang _Title = null!;
    ExtendCurrencyFrame _CurrencyFrame = null!;
    Node _Content = null!;
    Node _Empty = null!;
    Const.CurrencyType _CurrencyUsed;
    string _CurrencyName = "";
    readonly List<ShopItem> _ItemList = [];
    Action? Unfollow;

    public IReadOnlyList<ShopItem> Items => _ItemList;

    public static ExchangeWindow Create(string title, string currencyName, IReadOnlyList<ItemEntry> entries)
    {
        var window = UIManager.Open<ExchangeWindow>();
        window.SetupData(title, currencyName, entries);
        return window;
    }

    void SetupData(string title, string currencyName, IReadOnlyList<ItemEntry> entries)
    {
        _Title.SetKey(title);
        (_CurrencyName, _CurrencyUsed) = (currencyName, Helper.GetCurrencyFromName(currencyName));
        _ItemList.Clear();
        _Content.DestroyChildren();
        foreach (var entry in entries)
        {
            var tile = GameObjectFactory.InstantiateGameObject("Prefabs/ShopItem")!;
            tile.SetParent(_Content);
            var item = tile.Require<ShopItem>();
            item.SetData(entry.itemData, entry.sprite);
            (item.onBuy, item.onCreated, item.onDestroyed) = (entry.onBuy, entry.onCreated, entry.onDestroyed);
            item.Setup();
            _ItemList.Add(item);
        }
        _Empty.Active = entries.Count == 0;
        Follow();
        Refresh();
    }

    public void Refresh()
    {
        foreach (var item in _ItemList)
            if (item.GetItem() is { } data)
                item.SetOwned(data.IsLocked);
    }

    protected override void OnAwake() => Game.GetInstance().InventoryProfile.AddOnRecvItem(Refresh);

    protected override void OnUIDestroy()
    {
        Game.GetInstance().InventoryProfile.RemoveOnRecvItem(Refresh);
        Unfollow?.Invoke();
    }

    void Follow()
    {
        Unfollow?.Invoke();
        _CurrencyFrame.SetIcon(
            _CurrencyUsed == Const.CurrencyType.EVENT_COIN
                ? "EventIcon/" + _CurrencyName
                : "CurrencyIcon/" + Helper.GetCurrencyNameFromType(_CurrencyUsed)
        );
        var game = Game.GetInstance();
        if (_CurrencyUsed == Const.CurrencyType.EVENT_COIN)
        {
            // An event's coins, as the server last told them.
            var name = _CurrencyName;
            Subscriber<uint> showCoins = amount => _CurrencyFrame.SetAmount(amount);
            game.EventCurrency.CurrencyDict.Subscribe(name, showCoins);
            Unfollow = () => game.EventCurrency.CurrencyDict.Unsubscribe(name, showCoins);
            return;
        }
        PubSubValue<long>? balance = _CurrencyUsed switch
        {
            Const.CurrencyType.CHIP => game.Chip,
            Const.CurrencyType.GOLD => game.Gold,
            Const.CurrencyType.DIAMOND => game.Diamond,
            Const.CurrencyType.TICKET => game.Ticket,
            _ => null,
        };
        if (balance is null)
            return;
        Subscriber<long> show = amount => _CurrencyFrame.SetAmount(amount);
        balance.Subscribe(show);
        Unfollow = () => balance.Unsubscribe(show);
    }

    [Template("Prefabs/UI/ExchangeWindow")]
    Node Layout()
    {
        var window = Dialog(
                "exchange_title",
                Close,
                out _Close,
                Row(ExtendCurrencyFrame.Layout().As(out _CurrencyFrame)).Named("Balance"),
                Box(
                        "List",
                        Scroller(Grid(4, ShopItem.Width, ShopItem.Height).Gap(12).Named("Content").As(out _Content))
                            .Stretch(),
                        EmptyState("exchange_empty").Stretch().As(out _Empty).Hidden()
                    )
                    .FillWidth()
                    // One row whole, and none of the next: the gap between rows is wider than this room to spare,
                    // so that no sliver of the next row's tiles peeks out under it; the thumb tells of the rest.
                    .High(ShopItem.Height + 8)
            )
            .Wide(4 * ShopItem.Width + 3 * 12 + 100);
        window.TitleAs(out _Title);
        return window;
    }
}
