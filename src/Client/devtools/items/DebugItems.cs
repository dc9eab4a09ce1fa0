using System.Globalization;
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// Every id of one kind of item, a page at a time: a tap adds that item to the developer's own account. The cards tab
/// lists the cards of the sets that the inventory knows.
/// </summary>
public sealed class DebugItems : UIBase
{
    public const int FRAME_COUNT = 500;
    public const int HAT_COUNT = 500;
    public const int TRINKET_COUNT = 500;
    public const int PIC_COUNT = 200;
    public const int BANNER_COUNT = 100;
    const int PerPage = 18;

    // A little wider than a reward's tile: a card's name of two words a line still keeps to two lines.
    internal const float TileWidth = RewardIcon.Width + 6;

    static readonly (EquipmentType Type, string Key)[] Tabs =
    [
        (EquipmentType.HAT, "debug_items_hat"),
        (EquipmentType.FRAME, "debug_items_frame"),
        (EquipmentType.PIC, "debug_items_pic"),
        (EquipmentType.TRINKET, "debug_items_trinket"),
        (EquipmentType.BANNER, "debug_items_banner"),
        (EquipmentType.CARD, "debug_items_card"),
    ];

    List<uint> _CardIds = [];
    readonly Dictionary<EquipmentType, Toggle> _TabToggles = [];
    Node _Items = null!;
    Button _Previous = null!;
    Button _Next = null!;
    Text _PageText = null!;
    Node _Empty = null!;
    List<uint> _Shown = [];
    int _Page;

    public EquipmentType _CurrentTab { get; private set; } = EquipmentType.HAT;
    public IReadOnlyList<uint> Shown => _Shown;

    public static DebugItems Create(int transitionIn = -1, int transitionOut = -1) => UIManager.Open<DebugItems>();

    protected override void OnAwake()
    {
        foreach (var (type, toggle) in _TabToggles)
            toggle.Changed.Add(on =>
            {
                if (on)
                    OpenTab(type, false);
            });
        _Previous.Pressable(() => ShowPage(_Page - 1));
        _Next.Pressable(() => ShowPage(_Page + 1));
    }

    protected override void OnEnable() => OpenTab(_CurrentTab, true);

    public Toggle? GetTabButton(EquipmentType type) => _TabToggles.GetValueOrDefault(type);

    public void OpenTab(EquipmentType type, bool force)
    {
        if ((type == _CurrentTab && !force) || !Game.GetInstance().IsSceneLobby())
            return;
        SelectHighlight(type);
        _CurrentTab = type;
        _Shown = OnRequest(type);
        ShowPage(0);
    }

    public void SelectHighlight(EquipmentType type)
    {
        if (_TabToggles.TryGetValue(type, out var toggle))
            toggle.IsOn = true;
    }

    /// <summary>The ids of a kind, from 1 to one less than its count; the cards of the sets held.</summary>
    public List<uint> OnRequest(EquipmentType type) =>
        type switch
        {
            EquipmentType.FRAME => Ids(FRAME_COUNT),
            EquipmentType.HAT => Ids(HAT_COUNT),
            EquipmentType.TRINKET => Ids(TRINKET_COUNT),
            EquipmentType.PIC => Ids(PIC_COUNT),
            EquipmentType.BANNER => Ids(BANNER_COUNT),
            EquipmentType.CARD => _CardIds.Count > 0 ? _CardIds : GetCardsId(),
            _ => [],
        };

    static List<uint> Ids(int count) => [.. Enumerable.Range(1, count - 1).Select(id => (uint)id)];

    public List<uint> GetCardsId()
    {
        var sets = Game.GetInstance().InventoryProfile.CardSet;
        _CardIds = [.. sets.OrderBy(set => set.Key).SelectMany(set => set.Value.cards)];
        return _CardIds;
    }

    public static string? Command(EquipmentType type) =>
        type switch
        {
            EquipmentType.FRAME => "add_frame ",
            EquipmentType.HAT => "add_hat ",
            EquipmentType.PIC => "add_pic ",
            EquipmentType.TRINKET => "add_trinket ",
            EquipmentType.BANNER => "add_banner ",
            EquipmentType.CARD => "add_card ",
            _ => null,
        };

    public static void OnGive(EquipmentType type, uint id)
    {
        if (Command(type) is { } command)
            NetworkHelper.SendDevCmd(command + id.ToString(CultureInfo.InvariantCulture));
    }

    void ShowPage(int page)
    {
        var pages = Math.Max(1, (_Shown.Count + PerPage - 1) / PerPage);
        _Page = Math.Clamp(page, 0, pages - 1);
        _Items.DestroyChildren();
        var type = _CurrentTab;
        foreach (var id in _Shown.Skip(_Page * PerPage).Take(PerPage))
        {
            var name = id.ToString(CultureInfo.InvariantCulture);
            if (ShowcaseType(type) is { } showcased)
            {
                var showcase = ItemShowcase.Layout().Named(name).SetParent(_Items);
                showcase.Require<ItemShowcase>().SetData(showcased, id);
                continue;
            }
            if (type == EquipmentType.PIC && !ItemShowcase.HasArt("Pic", id))
            {
                ItemShowcase.NoArtTile("picture", id).Named(name).Pressable(() => OnGive(type, id)).SetParent(_Items);
                continue;
            }
            var icon = RewardIcon.Of(Kind(type), id);
            // A tile goes by its item's own name; an item that has none yet goes by its id.
            if (icon.GetInChildren<Text>() is { } label)
            {
                label.Value = NameKey(type, id) is { } key ? Localization.Get(key) : "#" + name;
                // A card's name may take two lines of the tile, and every name has their room, so that a row stands in line.
                label.Node.Font(18, bold: false).Wraps().HighAsLines(2);
            }
            RewardIcon.AsNamedTile(icon).Named(name).Pressable(() => OnGive(type, id)).SetParent(_Items);
        }
        _Empty.Active = _Shown.Count == 0;
        _PageText.Value = $"{_Page + 1}/{pages}";
        _Previous.Interactable = _Page > 0;
        _Next.Interactable = _Page < pages - 1;
    }

    /// <summary>Decorations show in a showcase, which adds its own item when tapped; pictures and cards in a tile.</summary>
    static int? ShowcaseType(EquipmentType type) =>
        type switch
        {
            EquipmentType.BANNER => 0,
            EquipmentType.FRAME => 1,
            EquipmentType.HAT => 2,
            EquipmentType.TRINKET => 3,
            _ => null,
        };

    /// <summary>The text key of a card's or a picture's own name, when the tables hold one.</summary>
    static string? NameKey(EquipmentType type, uint id)
    {
        var key = type == EquipmentType.CARD ? $"card_collection_{id}" : $"{Kind(type)}_{id}";
        return Localization.Has(key) ? key : null;
    }

    static string Kind(EquipmentType type) => type == EquipmentType.CARD ? "card" : type.ToString().ToLowerInvariant();

    [Template("Prefabs/UI/DebugItems")]
    Node Layout()
    {
        var group = new ToggleGroup();
        var tabs = Kit.Tabs(
            Tabs.Select(tab =>
                Tab(tab.Key, group, on: tab.Type == EquipmentType.HAT)
                    .Named(tab.Type.ToString())
                    .Do(node => _TabToggles[tab.Type] = node.Require<Toggle>())
            )
        );
        return Dialog(
                "debug_items_title",
                Close,
                tabs.FillWidth(),
                Box(
                        "Page",
                        Grid(6, TileWidth, RewardIcon.Height).Named("Items").As(out _Items),
                        EmptyState("debug_items_empty").Stretch().Hidden().As(out _Empty)
                    )
                    .High(3 * RewardIcon.Height + 2 * 12)
                    .FillWidth(),
                Row(
                        RoundButton("left").Named("Previous").As(out _Previous),
                        Words("1/1", 22).Named("PageNumber").OneLine().As(out _PageText),
                        RoundButton("right").Named("Next").As(out _Next)
                    )
                    .Gap(20)
            )
            .Wide(940);
    }
}
