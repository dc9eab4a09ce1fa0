namespace Cardvale.Client;

/// <summary>
/// The player's decorations, a tab for each kind, with the avatar and banner as they are worn. A tile puts its
/// decoration on through the server and the first one of each tab takes that kind off; what the server then says
/// the player wears is what the tiles mark.
/// </summary>
public sealed class UIInventoryProfile : UIBase
{
    public enum InvTab
    {
        Hat = 0,
        Frame = 1,
        Trinket = 2,
        Banner = 3,
        Pic = 4,
    }

    const float ItemSide = 96;

    Node _HatContainer = null!;
    Node _FrameContainer = null!;
    Node _TrinketContainer = null!;
    Node _BannerContainer = null!;
    Node _PicContainer = null!;
    ControlContentTab _ContentTab = null!;
    ControlAvatar _ControlAvatar = null!;
    Node _BannerMask = null!;
    Node[] _Toggles = [];
    readonly Dictionary<Node, int> _Builds = [];

    static Game Game => Game.GetInstance();
    static InventoryProfile Inventory => Game.InventoryProfile;

    public static UIInventoryProfile Create() => UIManager.Open<UIInventoryProfile>();

    protected override void OnAwake()
    {
        _ContentTab.SetSelectIndex(0);
        var me = Game._UserID;
        var displays = Game.UserCache.UserDisplay;
        TakeOff(_HatContainer).RegisterHatChange(displays, me);
        TakeOff(_FrameContainer).RegisterFrameChange(displays, me);
        TakeOff(_TrinketContainer).RegisterTrinketChange(displays, me);
        TakeOff(_BannerContainer).RegisterBannerChange(Inventory.BannerEquiped, 0);
        Inventory.HatAdd.Subscribe(OnHatAdd);
        Inventory.FrameAdd.Subscribe(OnFrameAdd);
        Inventory.TrinketAdd.Subscribe(OnTrinketAdd);
        Inventory.BannerAdd.Subscribe(OnBannerAdd);
        Inventory.PicAdd.Subscribe(OnPicAdd);
        Inventory.BannerEquiped.Subscribe(OnBannerEquiped);
        _ControlAvatar.Setup((int)me, false, false);
        // Opening the window is looking at what came.
        Inventory.ClearUncheckItems();
    }

    protected override void OnUIDestroy()
    {
        Inventory.HatAdd.Unsubscribe(OnHatAdd);
        Inventory.FrameAdd.Unsubscribe(OnFrameAdd);
        Inventory.TrinketAdd.Unsubscribe(OnTrinketAdd);
        Inventory.BannerAdd.Unsubscribe(OnBannerAdd);
        Inventory.PicAdd.Unsubscribe(OnPicAdd);
        Inventory.BannerEquiped.Unsubscribe(OnBannerEquiped);
        foreach (
            var container in (Node[])
                [_HatContainer, _FrameContainer, _TrinketContainer, _BannerContainer, _PicContainer]
        )
        foreach (var child in container.Children)
            child.Get<ItemHolder>()?.Clear();
    }

    static ItemHolder TakeOff(Node container) => container.Children[0].Require<ItemHolder>();

    void OnHatAdd(uint _) => Rebuild(_HatContainer, Inventory.HatList, InvTab.Hat);

    void OnFrameAdd(uint _) => Rebuild(_FrameContainer, Inventory.FrameList, InvTab.Frame);

    void OnTrinketAdd(uint _) => Rebuild(_TrinketContainer, Inventory.TrinketList, InvTab.Trinket);

    void OnBannerAdd(uint _) => Rebuild(_BannerContainer, Inventory.BannerList, InvTab.Banner);

    // The pictures that the player has bought, after the tile that goes back to the account's own.
    void OnPicAdd(uint _)
    {
        var build = _Builds[_PicContainer] = _Builds.GetValueOrDefault(_PicContainer) + 1;
        foreach (var child in _PicContainer.Children.ToList())
        {
            child.Get<ItemHolder>()?.Clear();
            child.Destroy();
        }
        foreach (var id in Inventory.PicList.Prepend(0u))
        {
            var tile = Box(
                    id.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    id == 0
                        ? EquipDefault.Layout(ItemSide - 16, "pic").Centered(Anchor.Center)
                        : Picture($"Pic/{id}", ItemSide - 16).Centered(Anchor.Center)
                )
                .Sized(ItemSide)
                .Backed(Theme.Inset)
                .Pressable(() => NetworkHelper.SendPicEquip(new(id)));
            tile.Add<ItemHolder>().RegisterPicChange(Game.UserCache.UserDisplay, Game._UserID);
            if (_Builds[_PicContainer] == build)
                tile.SetParent(_PicContainer);
        }
    }

    /// <summary>The tiles after the first are made afresh; a tile of an older rebuild that arrives late is dropped.</summary>
    void Rebuild(Node container, IReadOnlyList<uint> owned, InvTab tab)
    {
        var build = _Builds[container] = _Builds.GetValueOrDefault(container) + 1;
        foreach (var child in container.Children.Skip(1).ToList())
        {
            child.Get<ItemHolder>()?.Clear();
            child.Destroy();
        }
        Action<uint, Action<Node>> make = tab switch
        {
            InvTab.Banner => GameObjectFactory.NewBannerItem,
            InvTab.Frame => GameObjectFactory.NewFrameItem,
            InvTab.Hat => GameObjectFactory.NewHatItem,
            _ => GameObjectFactory.NewTrinketItem,
        };
        foreach (var id in owned)
            make(
                id,
                tile =>
                {
                    if (!IsAlive || _Builds[container] != build)
                    {
                        tile.Destroy();
                        return;
                    }
                    tile.Named(id.ToString(System.Globalization.CultureInfo.InvariantCulture)).Sized(ItemSide);
                    var holder = tile.GetOrAdd<ItemHolder>();
                    switch (tab)
                    {
                        case InvTab.Hat:
                            holder.RegisterHatChange(Game.UserCache.UserDisplay, Game._UserID);
                            break;
                        case InvTab.Frame:
                            holder.RegisterFrameChange(Game.UserCache.UserDisplay, Game._UserID);
                            break;
                        case InvTab.Trinket:
                            holder.RegisterTrinketChange(Game.UserCache.UserDisplay, Game._UserID);
                            break;
                        default:
                            holder.RegisterBannerChange(Inventory.BannerEquiped, id);
                            break;
                    }
                    tile.SetParent(container);
                }
            );
    }

    void OnBannerEquiped(uint banner)
    {
        if (_BannerMask.Children.Count > 0)
            _BannerMask.Children[0].Destroy();
        // Without a banner there is nothing to show under the name: the blank banner is the take-off tile's picture.
        _BannerMask.Active = banner != 0;
        if (banner == 0)
            return;
        GameObjectFactory.NewBanner(
            banner,
            picture =>
            {
                if (IsAlive)
                    picture.Stretch().SetParent(_BannerMask);
                else
                    picture.Destroy();
            },
            this
        );
    }

    [Template("Prefabs/UI/InventoryProfile")]
    Node Layout()
    {
        var group = new ToggleGroup();
        _Toggles =
        [
            Tab("decorate_hat", group, on: true).Named("TabHat"),
            Tab("decorate_frame", group).Named("TabFrame"),
            Tab("decorate_trinket", group).Named("TabTrinket"),
            Tab("decorate_banner", group).Named("TabBanner"),
            Tab("inventory_pictures", group).Named("TabPic"),
        ];
        Node[] pages =
        [
            Page("HatPage", "hat", out _HatContainer, NetworkHelper.SendHatEquip),
            Page("FramePage", "frame", out _FrameContainer, NetworkHelper.SendFrameEquip),
            Page("TrinketPage", "trinket", out _TrinketContainer, NetworkHelper.SendTrinketEquip),
            Page("BannerPage", "banner", out _BannerContainer, NetworkHelper.SendBannerEquip),
            PicPage(),
        ];
        var tabs = Tabs(_Toggles).With(_ContentTab = new());
        _ContentTab.SetContent(pages);
        var name = PlayerName("", 24);
        return Dialog(
                "inventory_title",
                Close,
                out _Close,
                Row(
                        Column(
                                ControlAvatar.Layout(130, name).As(out _ControlAvatar),
                                name,
                                Box("BannerMask").Sized(170, 62).Backed(Theme.Inset).As(out _BannerMask)
                            )
                            .Gap(10)
                            .Wide(170),
                        Column(
                                tabs,
                                Column(pages)
                                    .Named("Pages")
                                    .Align(Anchor.Top)
                                    .Pad(10, 10)
                                    .FillWidth()
                                    .High(TwoRows + 20)
                                    .Backed(Theme.Inset)
                            )
                            .Gap(10)
                            .FillWidth()
                    )
                    .Gap(16)
                    .Align(Anchor.Top)
                    .FillWidth()
            )
            .Wide(920);
    }

    Node PicPage() =>
        Column(
                Scroller(Grid(5, ItemSide, ItemSide).Gap(10).Align(Anchor.TopLeft).Named("Items").As(out _PicContainer))
                    .HighAsRows(TwoRows)
            )
            .Named("PicPage")
            .FillWidth();

    // A page shows two rows of tiles, and scrolls to more. Every page takes the room of two rows whatever it holds, so
    // that the window keeps one height from tab to tab.
    const float TwoRows = 2 * ItemSide + 10;

    // The first tile of each kind takes it off, and shows how the player looks without it. Tiles fill from the left,
    // so a kind with few of them does not float in the middle of its page.
    Node Page(string name, string kind, out Node container, Action<EquipmentProperties> equip)
    {
        // Named, so that the plain look of no decoration does not read as one more decoration owned.
        var takeOff = Box(
                "0",
                Column(
                        EquipDefault.Layout(ItemSide - 42, kind),
                        Label("inventory_none", 18).OneLine().Tint(Theme.Quiet)
                    )
                    .Gap(0)
                    .Centered(Anchor.Center)
            )
            .Sized(ItemSide)
            .Backed(Theme.Inset)
            .Pressable(() => equip(new(0)));
        takeOff.Add<ItemHolder>();
        var page = Column(
                Scroller(
                        Grid(5, ItemSide, ItemSide, takeOff)
                            .Gap(10)
                            .Align(Anchor.TopLeft)
                            .Named("Items")
                            .As(out container)
                    )
                    .HighAsRows(TwoRows)
            )
            .Named(name)
            .FillWidth();
        return page;
    }
}
