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
        display.Node.Scaled(0.45f);
        display.Node.AnchoredPosition = default;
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

    [Template("Prefabs/ShopClub/ShopClubItem")]
    Node Layout()
    {
        Node Price(string key, Gradient fill, out Text amount, out Button button)
        {
            var icon = Picture("CurrencyIcon/chip", 30).Named("Currency");
            var price = ColorButton(Words("0", 22).OneLine().As(out amount), key, fill)
                .With(icon)
                .As(out button)
                .AtLeast(180)
                .High(50);
            icon.MoveToFirst();
            return Column(Caption(key).OneLine(), price).Gap(0);
        }
        return Row(
                Column(
                        Picture(null, 110, 96).Named("ItemSprite").As(out _ItemSprite),
                        Words("", 21).Tint(Theme.Amber).OneLine().Named("Amount").As(out _Amount)
                    )
                    .Gap(4)
                    .Wide(130),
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
                        Price("club_shop_buy_self", Theme.Gold, out _SinglePrice, out _SingleBuy),
                        Price("club_shop_buy_members", Theme.Plum, out _BulkPrice, out _BulkBuy)
                    )
                    .Gap(4)
                    .FillWidth()
            )
            .Named("ShopClubItem")
            .Gap(10)
            .Pad(12, 10)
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
