/*
 * Fills the shop window from two sources: the store's packs are built at once in OnAwake, while
 * the exchange tabs wait for the server's shop data. Create requests that data and records the
 * wanted tab before the window exists; OnAwake registers for the data, and OnRecvShopContent
 * builds and reveals the tabs it names. Choosing a tab runs OnTab, which sets the currencies of
 * the top bar and fills the decorations. A limited offer swaps the normal chip packs for its own
 * until its countdown ends.
 */
namespace Cardvale.Client;

/// <summary>
/// The main shop, on five tabs: chip and gold packs of the store, priced by it; the server's exchanges of gold for
/// chips and of chips for tickets and diamonds; and the decorations.
/// </summary>
public sealed partial class UIShop : UIBase
{
    /// <summary>
    /// Holds 1 while the packs are to be shown in reverse order, so that the order lasts from one
    /// opening to the next; Cleanup sets it back to 0.
    /// </summary>
    public const string IS_INVERT_PRODUCT_SHOP_KEY = "is_invert_product_shop";
    public const string CLOSE_ADS_PRODUCT_SHOP_KEY = "com.lumora.cardvale.disable_ads_t1";
    const string StorePrefix = "com.lumora.cardvale";
    const string Window = "Shop";

    static readonly string[] chipPacks = ["chip_t1", "chip_t4", "chip_t10", "chip_t20", "chip_t50", "chip_t60"];
    static readonly string[] goldPacks = ["gold_t1", "gold_t4", "gold_t10", "gold_t20", "gold_t50", "gold_t60"];

    /// <summary>The window's tab of each server tab.</summary>
    public static readonly IReadOnlyDictionary<uint, ShopTabIndex> ShopTabDict = new Dictionary<uint, ShopTabIndex>
    {
        [(uint)ServerShopTab.GOLD2CHIP] = ShopTabIndex.GOLD2CHIP,
        [(uint)ServerShopTab.CHIP2TICKETDIAMOND] = ShopTabIndex.CHIP2TICKETDIAMOND,
        [(uint)ServerShopTab.COIN2DECOR] = ShopTabIndex.COIN2DECOR,
    };

    /// <summary>
    /// Static because it is set before the window is made; OnAwake and the first server data both
    /// read it.
    /// </summary>
    static int _InitTab;
    /// <summary>
    /// True once server data has settled the opening tab, so that later data does not move the
    /// player to another one.
    /// </summary>
    bool _Selected;

    static Game Game => Game.GetInstance();

    /// <summary>Opens the shop on a tab; a tab past the last opens nothing. A transition of -1 is the window's own.</summary>
    public static UIShop? Create(int openTab, int forceTransitionInType = -1, int forceTransitionOutType = -1)
    {
        if (openTab is < 0 or > (int)ShopTabIndex.CHIP2TICKETDIAMOND)
            return null;
        // One shop at a time: a second way in turns the open one to its tab.
        if (Stage.FindAll<UIShop>().FirstOrDefault(shop => shop.IsAlive) is { } open)
        {
            // The open window keeps its content: no new product list is requested and the
            // transition arguments have no effect.
            open.SelectTab(openTab);
            return open;
        }
        NetworkHelper.SendShopRequestProductList();
        // Must be set before NewUI, since the window reads it as it wakes.
        _InitTab = openTab;
        return UIManager
            .NewUI(Window, forceTransitionInType: forceTransitionInType, forceTransitionOutType: forceTransitionOutType)
            ?.GetInChildren<UIShop>();
    }

    public static UIShop? Create(ShopTabIndex tab) => Create((int)tab);

    /// <summary>Forgets the order of the packs at a change of user.</summary>
    public static void Cleanup() => Preferences.SetInt(IS_INVERT_PRODUCT_SHOP_KEY, 0);

    public void SelectTab(int tab, bool onTop = false) => _ContentTab.SetSelectIndex(tab);

    public int SelectedTab => _ContentTab.GetSelectedIndex();

    /// <summary>Scrolls the chip packs, the normal and the limited ones, to their end, or back to their start.</summary>
    public void ScrollChipContentToRight(bool onRight)
    {
        foreach (var group in (Node[])[_NormalChipContent, _LimitedChipContent])
            if (group.GetInAncestors<ScrollView>() is { } scroll)
            {
                if (onRight)
                    scroll.ScrollToEnd();
                else
                    scroll.ScrollToStart();
            }
    }

    protected override void OnAwake()
    {
        SetTopBar(ShopTabIndex.CHIP);
        _ContactTeam.Pressable(() => Zendesk.Create(Zendesk.DeskUrl, Helper.GetDeviceInfo()));
        Game.ShopData.RegisterOnRecvShopContent(OnRecvShopContent);
        FillStoreTiles(_NormalChipContent, chipPacks, limited: false);
        FillStoreTiles(_LimitedChipContent, [.. chipPacks.Select(pack => "lto_" + pack)], limited: true);
        FillStoreTiles(_GoldContent, goldPacks, limited: false);
        // Once the order is reversed the preference keeps it so, even if the value is no longer 0
        // at a later opening.
        if (Game.UserIAPValue.Baht.GetValue() == 0 || Preferences.GetInt(IS_INVERT_PRODUCT_SHOP_KEY) == 1)
        {
            foreach (var group in new[] { _NormalChipContent, _LimitedChipContent, _GoldContent })
                Reverse(group);
            Preferences.SetInt(IS_INVERT_PRODUCT_SHOP_KEY, 1);
        }
        ShowLimitedTimeShop((ulong)Time.UtcNow.ToUnixTimeSeconds() < Game.GetLimitedOfferEndT());
        // The listeners are in place before the first tab is selected below. Each one keeps its
        // own tab index.
        _ContentTab.SetupListener([
            .. Enumerable.Range(0, (int)ShopTabIndex.MAX).Select(tab => (Action?)(() => OnTab((ShopTabIndex)tab))),
        ]);
        // Until the server's tabs arrive, the store's own tabs are there.
        _ContentTab.SetSelectIndex(_InitTab is 0 or 1 ? _InitTab : 0);
    }

    protected override void OnUIDestroy()
    {
        // Pairs with the registration in OnAwake, so that shop data arriving later does not reach
        // a destroyed window.
        Game.ShopData.UnregisterOnRecvShopContent(OnRecvShopContent);
        Helper.ResetLobbyTopSection();
    }

    static void FillStoreTiles(Node container, IEnumerable<string> packs, bool limited)
    {
        foreach (var pack in packs)
        {
            var id = IAPConfig.PRODUCT_PREFIX + pack;
            var tile = GameObjectFactory.NewStoreProduct(container, id);
            var product = tile.Require<ProductObject>();
            // Set before the id is bound, so that the tile already knows its kind when its button
            // is set up.
            product._IsLimitedOffer = limited;
            product.SetProductIDAndBindButton(id);
        }
    }

    /// <summary>Puts each store tile, in turn, first among its siblings.</summary>
    static void Reverse(Node group)
    {
        if (!group.Active)
            return;
        // The list is copied first because MoveToFirst changes the children being walked. Moving
        // A, B, C to the front in turn leaves C, B, A.
        foreach (
            var tile in group
                .Children.Where(tile => tile.Active && tile.Name.StartsWith(StorePrefix, StringComparison.Ordinal))
                .ToList()
        )
            tile.MoveToFirst();
    }

    /// <summary>
    /// Call it with true only once per window, as each such call starts a countdown of its own. The
    /// countdown itself calls it with false to bring the normal packs back.
    /// </summary>
    void ShowLimitedTimeShop(bool show)
    {
        // Each group has a scroll view of its own; the hidden one must not take the presses.
        _LimitedChipContent.Active = _LimitedChipContent.GetInAncestors<ScrollView>()!.Node.Active = show;
        _NormalChipContent.Active = _NormalChipContent.GetInAncestors<ScrollView>()!.Node.Active = !show;
        _BadgeLto.Active = show;
        if (!show)
            return;
        Helper.LogFirebase("limited_time_shown");
        StartRoutine(CountLimitedOffer());
    }

    IEnumerator<Wait> CountLimitedOffer()
    {
        while (true)
        {
            // The end is cast to a signed number so that a passed end gives a negative result
            // instead of wrapping round. Working from the clock each time keeps the countdown from
            // drifting; 0 is still shown, and the offer closes below it.
            var left = (long)Game.GetLimitedOfferEndT() - Time.UtcNow.ToUnixTimeSeconds();
            if (left < 0)
            {
                ShowLimitedTimeShop(false);
                yield break;
            }
            _LimitedTimerText.Value = Helper.GetDigitime(left);
            yield return Wait.RealSeconds(1);
        }
    }

    /// <summary>Builds the server's tabs each time the shop data tells which have content.</summary>
    void OnRecvShopContent(List<uint> validTab)
    {
        // An empty list leaves the choice of opening tab to later data.
        if (validTab.Count == 0)
            return;
        var initShown = false;
        foreach (var serverTab in validTab)
        {
            if (!ShopTabDict.TryGetValue(serverTab, out var tab))
                continue;
            var container = Container(tab);
            if (container is null)
                continue;
            // The decorations are many; their tab fills when it is first chosen.
            if (tab == ShopTabIndex.CHIP2TICKETDIAMOND)
            {
                // Shop data can come more than once; without clearing, each arrival would add the
                // same tiles again.
                container.DestroyChildren();
                FillOtherTab(container);
            }
            else if (tab == ShopTabIndex.GOLD2CHIP)
            {
                container.DestroyChildren();
                FillGoldToChip(container);
            }
            // Server tabs start hidden. The index works only while _Toggles and the pages stand in
            // the order of ShopTabIndex.
            _Toggles[(int)tab].Active = true;
            initShown |= (int)tab == _InitTab;
        }
        if (_Selected)
            return;
        _Selected = true;
        // Tabs 0 and 1 belong to the store and are there without the server; another wanted tab is
        // opened only if this data brought it, else the first tab is.
        _ContentTab.SetSelectIndex(_InitTab is 0 or 1 || initShown ? _InitTab : 0);
    }

    /// <summary>
    /// Null for the store's own tabs, which the server does not fill.
    /// </summary>
    Node? Container(ShopTabIndex tab) =>
        tab switch
        {
            ShopTabIndex.GOLD2CHIP => _GoldToChipContent,
            ShopTabIndex.CHIP2TICKETDIAMOND => _OtherContent,
            ShopTabIndex.COIN2DECOR => _Decor.Node,
            _ => null,
        };

    void FillGoldToChip(Node container)
    {
        // A copy, so that moving the last product to the front leaves the shared list as it was:
        // A, B, C is shown as C, A, B.
        List<ShopProductDetail> products = [.. Game.ShopData.GoldToChipProductList];
        if (products is [.., var last])
        {
            products.RemoveAt(products.Count - 1);
            products.Insert(0, last);
        }
        uint? previousType = null;
        foreach (var product in products)
        {
            var tile = GameObjectFactory.NewShopContent(container, product);
            // Badges the first tile of each run of one type: types 5, 5, 7 badge the first and
            // third. The null start makes the first product count as a new type.
            if (previousType != product.type)
                tile.Require<ProductObject>().SetBadge();
            previousType = product.type;
        }
    }

    void FillOtherTab(Node container)
    {
        foreach (var (_, products) in Game.ShopData.EventProductList)
            AddNumbered(container, products);
        // The ad removal tile stands between the event products and the exchanges, and only if the
        // database knows its id as a store product.
        if (Game.Database.IsIapProductID(CLOSE_ADS_PRODUCT_SHOP_KEY))
            GameObjectFactory.NewCloseAdsProduct(container, CLOSE_ADS_PRODUCT_SHOP_KEY);
        AddNumbered(container, Game.ShopData.ChipToTicketDiamondProductList);
    }

    /// <summary>
    /// Numbers products within each run of one type, so types 3, 3, 4 get 1, 2, 1. Every call
    /// starts again at 1, which keeps the event lists apart; products of one type must be adjacent
    /// to be counted together.
    /// </summary>
    static void AddNumbered(Node container, List<ShopProductDetail> products)
    {
        uint? previousType = null;
        var n = 0;
        foreach (var product in products)
        {
            n = previousType == product.type ? n + 1 : 1;
            previousType = product.type;
            GameObjectFactory.NewOtherShopContent(container, product, n);
        }
    }

    void OnTab(ShopTabIndex tab)
    {
        SetTopBar(tab);
        // Runs each time the tab is chosen, not just the first.
        if (tab == ShopTabIndex.COIN2DECOR)
            _Decor.Fill();
    }

    static void SetTopBar(ShopTabIndex tab)
    {
        switch (tab)
        {
            case ShopTabIndex.CHIP:
                Helper.SetupCurrencyTopSection(chip: true, vip: true);
                break;
            case ShopTabIndex.GOLD:
                Helper.SetupCurrencyTopSection(chip: true, gold: true, vip: true);
                break;
            case ShopTabIndex.GOLD2CHIP:
                Helper.SetupCurrencyTopSection(chip: true, gold: true);
                break;
            case ShopTabIndex.COIN2DECOR:
                Helper.SetupCurrencyTopSection(gold: true, clubCoin: true);
                break;
            case ShopTabIndex.CHIP2TICKETDIAMOND:
                Helper.SetupCurrencyTopSection(chip: true, diamond: true, gold: true, ticket: true);
                break;
            default:
                Helper.SetupCurrencyTopSection(chip: true, diamond: true, gold: true, ticket: true, clubCoin: true);
                break;
        }
    }
}
