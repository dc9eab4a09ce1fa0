namespace Cardvale.Client;

/// <summary>
/// The profile's decorate tab: the pictures, hats, frames, trinkets and banners that the player owns, a tap on one
/// wearing it, a tick on the one worn, and the first tile, in the kind's look when nothing of it is worn, taking that kind off. The server's new portrait then reaches
/// every avatar of the player.
/// </summary>
public sealed class ProfileDecorate : Component
{
    static readonly string[] kinds = ["pic", "hat", "frame", "trinket", "banner"];
    const int FirstKind = 1;

    /// <summary>The tiles made at once, and those added each time the list is scrolled to its end.</summary>
    public const int PRELOAD_ENTRIES = 20;
    public const int LAZY_LOAD_ENTRIES = 10;

    Node _Items = null!;
    Node _Empty = null!;
    ToggleGroup _Kinds = null!;
    int _Kind = FirstKind;
    int _Build;
    IReadOnlyList<uint> _Owned = [];
    int _Listed;
    bool _Started;
    readonly List<Action> _Unsubscribe = [];

    static InventoryProfile Inventory => Game.GetInstance().InventoryProfile;

    protected override void OnStart()
    {
        var game = Game.GetInstance();
        Subscriber<UserDisplayEntry> display = _ => MarkWorn();
        Subscriber<uint> banner = _ => MarkWorn();
        game.UserCache.UserDisplay.Subscribe(game._UserID, display);
        Inventory.BannerEquiped.Subscribe(banner);
        _Unsubscribe.Add(() => game.UserCache.UserDisplay.Unsubscribe(game._UserID, display));
        _Unsubscribe.Add(() => Inventory.BannerEquiped.Unsubscribe(banner));
        var scroll = _Items.GetInAncestors<ScrollView>()!;
        Action more = () => AddTiles(LAZY_LOAD_ENTRIES);
        scroll.ReachedEnd.Add(more);
        _Unsubscribe.Add(() => scroll.ReachedEnd.Remove(more));
        _Started = true;
        OpenEquipType(_Kind, force: true);
    }

    // Each showing of the tab lists what is owned now and ticks what is worn now.
    protected override void OnEnable()
    {
        if (_Started)
            OpenEquipType(_Kind, force: true);
    }

    protected override void OnDestroy()
    {
        foreach (var unsubscribe in _Unsubscribe)
            unsubscribe();
    }

    /// <summary>The id of a kind that the player wears now; 0 for none.</summary>
    public static uint GetEquipSelect(string kind)
    {
        var game = Game.GetInstance();
        if (kind == "banner")
            return Inventory.BannerEquiped.GetValue();
        if (!game.UserCache.UserDisplay.TryGetValue(game._UserID, out var own))
            return 0;
        return kind switch
        {
            "pic" => own.portrait.pic,
            "hat" => own.portrait.hat,
            "frame" => own.portrait.frame,
            _ => own.portrait.trinket,
        };
    }

    // The tick goes to the tile of what is worn, and none is shown when nothing of the kind is.
    void MarkWorn() => MoveTick($"{kinds[_Kind]}_{GetEquipSelect(kinds[_Kind])}");

    void MoveTick(string worn)
    {
        if (!IsAlive)
            return;
        foreach (var tile in _Items.Children)
            if (tile.Find("Select") is { } tick)
                tick.Active = tile.Name == worn;
    }

    static Node Tick() =>
        Row(Glyph("check", 22))
            .Named("Select")
            .Pad(5, 5)
            .Backed(Theme.Pill(Theme.Jade).Outlined(Theme.Cream, 1.5f))
            // Within the tile's corner, where the top of the list would cut it from the first row.
            .Centered(Anchor.TopRight, -18, -18)
            .Hidden();

    public static IReadOnlyList<uint> Owned(string kind) =>
        kind switch
        {
            "hat" => Inventory.HatList,
            "frame" => Inventory.FrameList,
            "trinket" => Inventory.TrinketList,
            "pic" => Inventory.PicList,
            _ => Inventory.BannerList,
        };

    /// <summary>Lists the items of a kind; the kind shown already is listed again only when forced.</summary>
    public void OpenEquipType(int kind, bool force)
    {
        if (kind == _Kind && !force)
            return;
        _Kind = kind;
        _Build++;
        _Items.DestroyChildren();
        var owned = Owned(kinds[kind]);
        (_Owned, _Listed) = (owned, 0);
        _Empty.Active = owned.Count == 0;
        if (owned.Count == 0)
            return;
        Box("TakeOff", EquipDefault.Layout(ItemSide - 16, kinds[kind]).Centered(Anchor.Center))
            .Sized(ItemSide)
            .Backed(Theme.Inset)
            .Pressable(OnDefault)
            .SetParent(_Items);
        AddTiles(PRELOAD_ENTRIES);
    }

    /// <summary>Lists the next of the owned items of the kind shown, up to a count.</summary>
    void AddTiles(int count)
    {
        var (kind, build, items) = (_Kind, _Build, _Items);
        foreach (var id in _Owned.Skip(_Listed).Take(count))
        {
            var name = $"{kinds[kind]}_{id}";
            _Listed++;
            if (kinds[kind] == "pic")
            {
                Box(name, Picture($"Pic/{id}", ItemSide - 16).Centered(Anchor.Center), Tick())
                    .Sized(ItemSide)
                    .Backed(Theme.Inset)
                    .Pressable(() => OnEquip("pic", id))
                    .SetParent(items);
                continue;
            }
            Action<uint, Action<Node>> make = kinds[kind] switch
            {
                "hat" => GameObjectFactory.NewHatItem,
                "frame" => GameObjectFactory.NewFrameItem,
                "trinket" => GameObjectFactory.NewTrinketItem,
                _ => GameObjectFactory.NewBannerItem,
            };
            make(
                id,
                holder =>
                {
                    // A tile of an earlier choice of kind that comes late is not shown.
                    if (!IsAlive || _Build != build)
                    {
                        holder.Destroy();
                        return;
                    }
                    // The tile's own equip gives way to the tab's, which moves the tick at once.
                    holder.Require<Button>().DropClicks().Pressable(() => OnEquip(kinds[kind], id));
                    holder.Named(name).Sized(ItemSide).With(Tick()).SetParent(items);
                    MarkWorn();
                }
            );
        }
        MarkWorn();
    }

    const float ItemSide = 84;

    // Three rows of tiles whole, in a tray that takes the room the profile's page leaves beneath the kinds whatever the
    // kind holds, so that one row of tiles or none stands in the tray rather than above an empty band.
    const float ListHigh = 3 * ItemSide + 2 * GridSpacing;
    const float TrayHigh = ListHigh + 2 * GridSpacing;

    /// <summary>The tick moves at once; the server's new portrait confirms it, or takes it back.</summary>
    public void OnDefault() => OnEquip(kinds[_Kind], 0);

    public void OnEquip(string kind, uint id)
    {
        MoveTick($"{kind}_{id}");
        var item = new EquipmentProperties(id);
        switch (kind)
        {
            case "hat":
                NetworkHelper.SendHatEquip(item);
                break;
            case "frame":
                NetworkHelper.SendFrameEquip(item);
                break;
            case "trinket":
                NetworkHelper.SendTrinketEquip(item);
                break;
            case "pic":
                NetworkHelper.SendPicEquip(item);
                break;
            default:
                NetworkHelper.SendBannerEquip(item);
                break;
        }
    }

    public static Node Layout() => Template.Build<ProfileDecorate>(panel => panel.Build());

    Node Build()
    {
        _Kinds = new ToggleGroup();
        var tabs = Tabs(
            kinds.Select(
                (kind, index) =>
                    Tab($"decorate_{kind}", _Kinds, on: index == FirstKind)
                        .Named($"Kind_{kind}")
                        .Set<Toggle>(toggle =>
                            toggle.Changed.Add(on =>
                            {
                                if (on && IsAlive)
                                    OpenEquipType(index, force: false);
                            })
                        )
            )
        );
        return Column(
                tabs,
                Column(
                        Scroller(Grid(5, ItemSide, ItemSide).Align(Anchor.TopLeft).Named("Items").As(out _Items))
                            .HighAsRows(ListHigh),
                        EmptyState("decorate_empty").Fill().As(out _Empty).Hidden()
                    )
                    .Named("List")
                    .Align(Anchor.Top)
                    .Gap(0)
                    .Pad(GridSpacing, GridSpacing)
                    .High(TrayHigh)
                    .FillWidth()
                    .Backed(Theme.Inset)
            )
            .Named("ProfileDecorate")
            .Align(Anchor.Top)
            .Gap(10)
            .Stretch();
    }
}
