namespace Cardvale.Client;

/// <summary>One item of the club shop: what it gives, and its price for oneself or for each member bought for.</summary>
public sealed class ShopClubItem : Component
{
    DetectTextLang _ItemName = null!;
    Node _NameIcon = null!;
    Image _ItemSprite = null!;
    Text _Amount = null!;
    Text _SinglePrice = null!;
    Text _BulkPrice = null!;
    Button _SingleBuy = null!;
    Button _BulkBuy = null!;
    bool _HasSetup;
    ClubShopItem? _Data;
    Sprite? _Sprite;
    uint _Index;

    public Action<uint>? onBuySingle;
    public Action<uint>? onBuyBulk;

    public uint Index => _Index;

    /// <summary>Keeps the item for <see cref="Setup"/>, which draws it.</summary>
    public void SetData(ClubShopItem item, uint index, Sprite? itemSprite) =>
        (_Data, _Index, _Sprite) = (item, index, itemSprite);

    public void Setup()
    {
        if (_Data is not { } item)
            return;
        _HasSetup = true;
        _SinglePrice.Value = Helper.ChipText(item.price_single.amount, numOfZero: 4);
        _BulkPrice.Value = Helper.ChipText(item.price_pack.amount, numOfZero: 4);
        Currency(_SinglePrice, item.price_single.currency);
        Currency(_BulkPrice, item.price_pack.currency);
        _ItemName.SetKey(item.item_name_code);
        _Amount.Value = $"x{Helper.ChipText(item.display_item.product_amount, numOfZero: 4)}";
        _ItemSprite.Node.DestroyChildren();
        if (_Sprite is { } sprite)
        {
            (_ItemSprite.Sprite, _ItemSprite.Color) = (sprite, Color.White);
            _NameIcon.Active = true;
            return;
        }
        var display = GameObjectFactory.NewRewardDisplay(
            _ItemSprite.Node,
            item.display_item.product_type,
            item.display_item.product_amount
        );
        display.SetShowName(false);
        // The prize fills the item's picture, its amount just beneath: the tile lifts its prize for a name that is
        // not shown here, so it is lowered as far.
        const float scale = 0.7f;
        display.Node.Scaled(scale);
        display.Node.AnchoredPosition = new(0, -RewardDisplay.PrizeLift * scale);
        _ItemSprite.Color = Color.White.WithAlpha(0);
        _NameIcon.Active = false;
    }

    /// <summary>A locked item shows, but cannot be bought.</summary>
    public void SetLocked(bool locked)
    {
        _SingleBuy.Interactable = _BulkBuy.Interactable = !locked;
    }

    static void Currency(Text price, string currency) =>
        price.Node.Parent!["Currency"].Require<Image>().Sprite = Sprites.Get($"CurrencyIcon/{currency}");

    // Low enough that two of the shop's groups, each a heading over a row of items, stand whole in the club's page:
    // the two prices stand side by side beneath the item's name.
    [Template("Prefabs/ShopClub/ShopClubItem")]
    Node Layout()
    {
        Node Price(string key, Gradient fill, out Text amount, out Button button)
        {
            var icon = Picture("CurrencyIcon/chip", 30).Named("Currency");
            var price = ColorButton(Words("0", 22).OneLine().As(out amount), key, fill)
                .With(icon)
                .As(out button)
                .AtLeast(134)
                .High(50);
            icon.MoveToFirst();
            return Column(Caption(key).OneLine(), price).Gap(0);
        }
        return Row(
                Column(
                        Picture(null, 110, 80).Named("ItemSprite").As(out _ItemSprite),
                        Words("", 21).Tint(Theme.Amber).OneLine().Named("Amount").As(out _Amount)
                    )
                    .Gap(2)
                    .Wide(110),
                Column(
                        Row(
                                Picture("Glyph/star", 24)
                                    .Tint(Theme.Amber)
                                    .Named("NameIcon")
                                    .Hidden()
                                    .As(out _NameIcon),
                                Label("", 21).Named("ItemName").As(out _ItemName).FillWidth()
                            )
                            .Gap(6)
                            .FillWidth(),
                        Row(
                                Price("club_shop_buy_self", Theme.Gold, out _SinglePrice, out _SingleBuy),
                                Price("club_shop_buy_members", Theme.Plum, out _BulkPrice, out _BulkBuy)
                            )
                            .Gap(8)
                    )
                    .Gap(4)
                    .FillWidth()
            )
            .Named("ShopClubItem")
            .Gap(10)
            .Pad(12, 8)
            // Two side by side keep within the club window's list on a 4:3 screen.
            .Wide(430)
            .Backed(Theme.Plate);
    }

    protected override void OnCreate()
    {
        _SingleBuy.Pressable(() =>
        {
            if (_HasSetup)
                onBuySingle?.Invoke(_Index);
        });
        _BulkBuy.Pressable(() =>
        {
            if (_HasSetup)
                onBuyBulk?.Invoke(_Index);
        });
    }
}
