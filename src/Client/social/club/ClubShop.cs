/*
 * Shows the club shop from ClubShopData and sends purchases to the server. OnCreate collects the
 * premade group widgets by title code; OnEnable asks for fresh data, and each answer raises
 * onUpdate, on which OnDataUpdate fills, orders and shows the groups. A click in a group comes
 * back with the group's index and the item's position. A single purchase goes straight to
 * OnPurchaseConfirm, while one for members first passes through the ClubShopMulti window.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The club shop: groups of items that open with the club's rank, each bought for oneself or for members of one's
/// club. The groups are laid out here, keyed by the title codes of the server's list.
/// </summary>
public sealed class ClubShop : Component
{
    /// <summary>
    /// The number is sent to the server with the purchase, so the values must stay as they are.
    /// </summary>
    public enum BuyType
    {
        SINGLE = 0,
        BULK = 1,
        MULTI = 2,
    }

    /// <summary>The groups that the shop knows how to show, in the server's words.</summary>
    public static readonly string[] Groups =
    [
        "club_shop_group_chips",
        "club_shop_group_tickets",
        "club_shop_group_treasure",
    ];

    Node _BlockOverlay = null!;
    Node _ShopLayout = null!;
    Node _UpdateNotice = null!;
    Node _Shop = null!;
    /// <summary>
    /// The widgets by title code, filled once in OnCreate; OnDataUpdate finds the widget for a
    /// group of the server's list here.
    /// </summary>
    readonly Dictionary<string, ShopClubGroup> _PremadeGroup = [];
    /// <summary>
    /// The item and the chosen members, kept here while the ClubShopMulti window is open, because
    /// its callback runs only on accept.
    /// </summary>
    uint _SelectId;
    uint _SelectGroup;
    uint[] _ChoseIds = [];

    static ClubShopData Data => Game.GetInstance().ClubShopData;

    public IReadOnlyDictionary<string, ShopClubGroup> Premade => _PremadeGroup;
    public bool Blocked => _BlockOverlay.Active;
    public bool Notice => _UpdateNotice.Active;

    public static Node Layout() =>
        Template.Build<ClubShop>(shop =>
        {
            var groups = Column(Groups.Select(ShopClubGroup.Layout)).Named("Groups").Gap(10).Align(Anchor.TopLeft);
            shop._ShopLayout = groups;
            shop._UpdateNotice = Caption("club_shop_update").Named("UpdateNotice").Hidden();
            shop._BlockOverlay = EmptyState("club_shop_closed", "lock").Named("Closed").Hidden();
            // The hint and the list go together: a closed shop shows only its lock.
            shop._Shop = Column(
                    Row(Caption("club_shop_hint"), Spacer(), shop._UpdateNotice).FillWidth(),
                    Scroller(groups).Named("ShopScroll")
                )
                .Named("Shop")
                .Gap(10)
                .Fill();
            return Box("ClubShop", shop._Shop, shop._BlockOverlay).Fill();
        });

    protected override void OnCreate()
    {
        Data.onUpdate += OnDataUpdate;
        // The club's rank may come after the list: the locks follow it.
        Game.GetInstance().ClubRank.SubscribeWhileActive(Node, _ => OnDataUpdate());
        // Each group starts hidden and appears only once a list names its title code.
        foreach (var group in _ShopLayout.Children.Select(node => node.Get<ShopClubGroup>()).OfType<ShopClubGroup>())
            if (group.GetKey() != "")
            {
                _PremadeGroup[group.GetKey()] = group;
                group.Node.Active = false;
            }
        // The data may have arrived before this page existed, so what is already held is drawn
        // now. This has to follow the loop, which fills the lookup that the update reads.
        OnDataUpdate();
    }

    protected override void OnEnable()
    {
        Data.RequestData();
        Helper.LogFirebase("club_shop_open");
    }

    protected override void OnDestroy()
    {
        // Data goes through the Game instance, so it is touched only while that instance exists.
        if (Game.Exists)
            Data.onUpdate -= OnDataUpdate;
    }

    void OnDataUpdate()
    {
        // True only when the server has opened the shop and a list is held, so neither message
        // alone unlocks the page.
        var open = Data.IsShopActive();
        _BlockOverlay.Active = !open;
        _Shop.Active = open;
        if (!open || Data.Data.Count == 0)
            return;
        // Cleared on each pass, so that the notice stays only if the present list has a group
        // without a widget here.
        _UpdateNotice.Active = false;
        foreach (var (index, group) in Data.Data.OrderBy(pair => pair.Key))
        {
            if (!_PremadeGroup.TryGetValue(group.group_title_code, out var widget))
            {
                _UpdateNotice.Active = true;
                continue;
            }
            // Moving each group to the end, in ascending index, leaves the shown ones in the order
            // of the server's list.
            widget.Node.MoveToLast();
            widget.Node.Active = true;
            // The index is the group's place in that list, 1 for the second group, and is what the
            // purchase request later names.
            widget.Setup(group, index);
            widget.onBuyBulk = OnBulkPurchaseClick;
            widget.onBuySingle = OnSinglePurchaseClick;
        }
    }

    public void OnSinglePurchaseClick(uint group, uint id) => OnPurchaseConfirm(group, id, BuyType.SINGLE);

    /// <summary>Picks the members to buy for: those of the player's club but the player.</summary>
    public void OnBulkPurchaseClick(uint group, uint id)
    {
        (_SelectId, _SelectGroup) = (id, group);
        var game = Game.GetInstance();
        // Nothing opens while the club's members are not cached, or when the group or item
        // position is not in the present list.
        if (
            !game.UserCache.ClubMembersData.TryGetValue(game._ClubID, out var members)
            || !Data.Data.TryGetValue(group, out var items)
            || id >= items.item_list.Length
        )
            return;
        // Members with a special role other than 1 or 2 are left out too; those without a special
        // role remain. With members 5, 6, 7 and 8, the player being 5, 6 having role 1 and 7 role
        // 3, the candidates are 6 and 8.
        var others = members
            .special_roles.Where(role => role.role is not (1 or 2))
            .Select(role => role.user_id)
            .ToHashSet();
        var candidates = members.members.Where(member => member != game._UserID && !others.Contains(member));
        ClubShopMulti.Create(
            candidates,
            chosen =>
            {
                // Stored before the call, since OnPurchaseConfirm reads the recipients from this
                // field.
                _ChoseIds = [.. chosen];
                OnPurchaseConfirm(_SelectGroup, _SelectId, BuyType.MULTI);
            },
            items.item_list[id]
        );
    }

    public void OnPurchaseConfirm(uint group, uint id, BuyType buyType)
    {
        // A single purchase overwrites the recipients with the player alone. BULK sends nothing,
        // nor does MULTI with nobody chosen.
        if (buyType == BuyType.SINGLE)
            _ChoseIds = [Game.GetInstance()._UserID];
        else if (buyType == BuyType.BULK || _ChoseIds.Length == 0)
            return;
        NetworkHelper.SendShopClubPurchase(group, id, (uint)buyType, _ChoseIds);
        // The event name carries the numbers: three members, group 1 and item 0 give
        // club_shop_multi_3_1_0.
        Helper.LogFirebase(
            buyType == BuyType.SINGLE
                ? string.Format(CultureInfo.InvariantCulture, "club_shop_single_{0}_{1}", group, id)
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "club_shop_multi_{0}_{1}_{2}",
                    _ChoseIds.Length,
                    group,
                    id
                )
        );
    }

    /// <summary>The parameters of a rich message about an item, each one a string that stays a value.</summary>
    public string GetParamFromId(uint group, uint id, bool isSingle)
    {
        // An unknown group or item position gives an empty JSON array, so the caller still gets
        // valid JSON.
        if (!Data.Data.TryGetValue(group, out var items) || id >= items.item_list.Length)
            return "[]";
        var item = items.item_list[id];
        // The order is item name, amount, currency name. Double quotes in the name become single
        // ones before it is serialized.
        return System.Text.Json.JsonSerializer.Serialize(
            new[]
            {
                Localization.Get(item.item_name_code).Replace('"', '\''),
                Helper.ChipText((isSingle ? item.price_single : item.price_pack).amount, numOfZero: 4),
                Localization.Get($"{item.price_pack.currency}_name"),
            }
        );
    }
}
