namespace Cardvale.Client;

/// <summary>
/// The profile's decorate tab: the hats, frames, trinkets and banners that the player owns, a tap on one wearing it
/// and the first tile taking that kind off. The server's new portrait then reaches every avatar of the player.
/// </summary>
public sealed class ProfileDecorate : Component
{
    static readonly string[] kinds = ["hat", "frame", "trinket", "banner"];

    Node _Items = null!;
    Node _Empty = null!;
    ToggleGroup _Kinds = null!;
    int _Kind;

    static InventoryProfile Inventory => Game.GetInstance().InventoryProfile;

    protected override void OnStart() => Show(_Kind);

    public static IReadOnlyList<uint> Owned(string kind) =>
        kind switch
        {
            "hat" => Inventory.HatList,
            "frame" => Inventory.FrameList,
            "trinket" => Inventory.TrinketList,
            _ => Inventory.BannerList,
        };

    void Show(int kind)
    {
        _Kind = kind;
        _Items.DestroyChildren();
        var owned = Owned(kinds[kind]);
        _Empty.Active = owned.Count == 0;
        if (owned.Count == 0)
            return;
        Box("TakeOff", Glyph("close", 48).Tint(Theme.Quiet))
            .Sized(ItemSide)
            .Backed(Theme.Inset)
            .Pressable(() => Equip(kinds[kind], 0))
            .SetParent(_Items);
        foreach (var id in owned)
        {
            Action<uint, Action<Node>> make = kinds[kind] switch
            {
                "hat" => GameObjectFactory.NewHatItem,
                "frame" => GameObjectFactory.NewFrameItem,
                "trinket" => GameObjectFactory.NewTrinketItem,
                _ => GameObjectFactory.NewBannerItem,
            };
            var (items, name) = (_Items, $"{kinds[kind]}_{id}");
            make(id, holder => holder.Named(name).Sized(ItemSide).SetParent(items));
        }
    }

    const float ItemSide = 96;

    static void Equip(string kind, uint id)
    {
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
                    Tab($"decorate_{kind}", _Kinds, on: index == 0)
                        .Named($"Kind_{kind}")
                        .Set<Toggle>(toggle =>
                            toggle.Changed.Add(on =>
                            {
                                if (on && IsAlive)
                                    Show(index);
                            })
                        )
            )
        );
        return Column(
                tabs,
                Box(
                        "List",
                        Scroller(Grid(5, ItemSide, ItemSide).Named("Items").As(out _Items)).Stretch(),
                        EmptyState("decorate_empty").Stretch(new Insets(40, 0)).As(out _Empty).Hidden()
                    )
                    .FillWidth()
                    .High(300)
            )
            .Named("ProfileDecorate")
            .Gap(10)
            .Stretch();
    }
}
