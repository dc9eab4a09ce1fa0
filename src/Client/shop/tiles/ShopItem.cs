/*
 * Shows one purchasable item as a tile and reports presses on it without changing the purchase
 * count itself. SetData only stores the item; Setup then paints the tile and lets the button
 * answer; UpdateCurrentBuy refreshes the count and the sold-out state after that. A press hands
 * the stored item to onBuy, and whoever listens reports the outcome back through UpdateCurrentBuy
 * or SetOwned.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// An item for sale for a currency or an event's coin: its name, its picture, its price and how many of a limited
/// number are bought. Its owner decides what a purchase sends; an owned item cannot be bought again.
/// </summary>
public sealed class ShopItem : Component
{
    /// <summary>What is sold: a currency's amount, or an item's id for a decoration; the currency 100 is an event's coin.</summary>
    public sealed record ItemData(
        string name,
        string type,
        uint earnItem,
        Const.CurrencyType currency,
        uint cost,
        string eventCurrency = "",
        uint buyCount = 0,
        uint limitBuy = 0
    )
    {
        /// <summary>
        /// Types outside the listed equipment pass through unchanged, so a currency's own type
        /// string serves as its icon name in Setup.
        /// </summary>
        public string GetItemTypeString() =>
            Helper.GetEquipmentTypeFromString(type) switch
            {
                Const.EquipmentType.FRAME => "frame",
                Const.EquipmentType.HAT => "hat",
                Const.EquipmentType.PIC => "pic",
                Const.EquipmentType.TRINKET => "trinket",
                Const.EquipmentType.BANNER => "banner",
                Const.EquipmentType.CARD => "card_collection",
                _ => type,
            };

        /// <summary>
        /// A hat with the id 12 gives "hat_12"; Setup uses this key for equipment only.
        /// </summary>
        public string GetNameKey() => $"{GetItemTypeString()}_{earnItem.ToString(CultureInfo.InvariantCulture)}";

        public bool IsEquipment => Helper.GetItemType(type) == Const.ItemType.EQUIPMENT;

        /// <summary>Sold out, or a decoration that the player has.</summary>
        public bool IsLocked =>
            (limitBuy != 0 && buyCount >= limitBuy)
            || (IsEquipment && Helper.CheckOwned(Helper.GetEquipmentTypeFromString(type), earnItem));
    }

    DetectTextLang _ItemName = null!;
    Image _NameIcon = null!;
    Image _ItemSprite = null!;
    Text _Price = null!;
    Image _PriceIcon = null!;
    Button _Buy = null!;
    Node _Owned = null!;
    Node _Limit = null!;
    Text _LimitText = null!;
    /// <summary>
    /// Set by Setup; until then a press does nothing, even if SetData has run.
    /// </summary>
    bool _HasSetup;
    ItemData? _Data;
    /// <summary>
    /// When null, Setup works out the picture from the item's type and id.
    /// </summary>
    string? _Sprite;

    public Action<ItemData>? onBuy;
    public Action<ShopItem>? onCreated;
    public Action<ShopItem>? onDestroyed;

    public ItemData? GetItem() => _Data;

    /// <summary>
    /// Read from the badge itself, so it is also true for an item whose purchase limit is reached.
    /// </summary>
    public bool IsOwned => _Owned.Active;

    public void SetData(ItemData item, string? sprite)
    {
        _Data = item;
        _Sprite = sprite;
    }

    protected override void OnCreate() =>
        _Buy.Pressable(() =>
        {
            // The item is read at the moment of the press, so the listener gets the latest
            // buyCount.
            if (_HasSetup && _Data is { } data)
                onBuy?.Invoke(data);
        });

    protected override void OnDestroy() => onDestroyed?.Invoke(this);

    public void Setup()
    {
        if (_Data is not { } data)
            return;
        _HasSetup = true;
        _Price.Value = Helper.ChipText(data.cost);
        _PriceIcon.Sprite =
            data.currency == Const.CurrencyType.EVENT_COIN
                ? Helper.GetEventCurrencyIcon(data.eventCurrency)
                : Helper.GetCurrencyIcon(data.currency);
        if (data.IsEquipment)
            _ItemName.SetKey(data.GetNameKey());
        else
            _ItemName.SetText(data.earnItem.ToString("N0", CultureInfo.InvariantCulture));
        var kind = data.GetItemTypeString();
        // Without a given sprite, hat 12 becomes "Hat/12", while a currency of type "diamond"
        // becomes "CurrencyIcon/diamond".
        _ItemSprite.Sprite = Sprites.Get(
            _Sprite
                ?? (
                    data.IsEquipment
                        ? $"{char.ToUpperInvariant(kind[0])}{kind[1..]}/{data.earnItem}"
                        : $"CurrencyIcon/{kind}"
                )
        );
        _NameIcon.Node.Active = !data.IsEquipment;
        if (!data.IsEquipment)
            _NameIcon.Sprite = Helper.GetCurrencyIcon(Helper.GetCurrencyFromName(data.type), kind);
        // This judges ownership by the limit alone and clears it for an item with no limit.
        // SetOwned for a decoration must therefore come after Setup; onCreated, raised next, is
        // early enough.
        UpdateCurrentBuy(data.buyCount);
        onCreated?.Invoke(this);
    }

    public void UpdateCurrentBuy(uint count)
    {
        if (_Data is not { } data)
            return;
        // The record is replaced by a copy with the new count, so GetItem and the next press both
        // carry it.
        _Data = data with { buyCount = count };
        _Limit.Active = data.limitBuy != 0;
        _LimitText.Value = $"{count} / {data.limitBuy}";
        // With a limit of 3, a count of 2 leaves the tile open and 3 closes it; a limit of 0 means
        // no limit.
        SetOwned(data.limitBuy != 0 && count >= data.limitBuy);
    }

    public void SetOwned(bool owned)
    {
        _Owned.Active = owned;
        _Buy.Interactable = !owned;
        // An owned tile goes behind its siblings. Clearing the state later does not move it back.
        if (owned)
            Node.SiblingIndex = Node.Parent?.Children.Count - 1 ?? 0;
    }

    public const float Width = 200;
    public const float Height = 250;

    /// <summary>
    /// Binds the fields that the other methods use. The count and the owned badge start hidden
    /// until UpdateCurrentBuy or SetOwned shows them.
    /// </summary>
    [Template("Prefabs/ShopItem")]
    Node Layout() =>
        Column(
                Row(Picture(null, 28).As(out _NameIcon), Label("", 21).OneLine().As(out _ItemName)).Gap(4).High(32),
                Picture(null, 96).Named("ItemSprite").As(out _ItemSprite),
                // The price stands at the foot of every tile, whether or not a count of purchases stands above it.
                Spacer(),
                Row(Caption("").OneLine().As(out _LimitText)).Named("Limit").As(out _Limit).Hidden(),
                PriceButton(Picture(null, 28).As(out _PriceIcon), Words("", 23).OneLine().As(out _Price), 160, 52)
                    .Named("Buy")
                    .As(out _Buy)
            )
            .Named("ShopItem")
            .Gap(4)
            .Pad(10, 10)
            .Sized(Width, Height)
            .Backed(Theme.Plate)
            .With(
                Row(Glyph("check", 24), Label("exchange_owned", 19).OneLine())
                    .Named("Owned")
                    .Gap(4)
                    .Pad(10, 0)
                    .High(34)
                    .Backed(Theme.Pill(Theme.Jade))
                    .Centered(Anchor.Top, 0, -140)
                    .As(out _Owned)
                    .Hidden()
            );
}
