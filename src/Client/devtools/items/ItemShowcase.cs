using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// One decoration with its name, which a tap adds to the developer's own account once its picture has arrived: until
/// then a tap adds the item shown before, or nothing.
/// </summary>
public sealed class ItemShowcase : Component
{
    public DetectTextLang _ItemText = null!;
    public Node _ItemMark = null!;
    public bool _AllowSpawn = true;
    public int _ItemType = -1;
    public uint _ItemValue;

    static readonly string[] Kinds = ["banner", "frame", "hat", "trinket"];
    static readonly string[] Folders = ["Banner", "Frame", "Hat", "Trinket"];

    /// <summary>The longer side of each kind's picture, which the mark shows at its own side.</summary>
    static readonly float[] Sides = [160, 144, 100, 80];

    // Leaves the tile room for a name of two lines.
    const float MarkSide = 64;

    public static Node Layout() =>
        Template.Build<ItemShowcase>(showcase =>
            Column(
                    Box("Mark").Sized(MarkSide).As(out showcase._ItemMark),
                    Label("", 18)
                        .Font(18, bold: false)
                        .Wraps()
                        .Wide(DebugItems.TileWidth - 4)
                        // Every name has the room of two lines, so that the marks of a row stand in line.
                        .HighAsLines(2)
                        .As(out showcase._ItemText)
                )
                .Named("ItemShowcase")
                .Gap(4)
                .Pad(2, 4)
                .Sized(DebugItems.TileWidth, RewardIcon.Height)
                .Backed(Theme.Inset)
                .Pressable(showcase.OnClick)
        );

    /// <summary>Type 0 is a banner, 1 a frame, 2 a hat and 3 a trinket; any other does nothing.</summary>
    public void SetData(int type, uint id)
    {
        Action<uint, Action<Node>, IDestroyable?[]>? load = type switch
        {
            0 => GameObjectFactory.NewBanner,
            1 => GameObjectFactory.NewPortraitFrame,
            2 => GameObjectFactory.NewPortraitHat,
            3 => GameObjectFactory.NewPortraitTrinket,
            _ => null,
        };
        if (load is null)
            return;
        var key = $"{Kinds[type]}_{id.ToString(CultureInfo.InvariantCulture)}";
        // An item without a name of its own goes by its number.
        if (Localization.Has(key))
            _ItemText.SetKey(key);
        else
            _ItemText.SetText("#" + id.ToString(CultureInfo.InvariantCulture));
        load(
            id,
            picture =>
            {
                (_ItemType, _ItemValue) = (type, id);
                _ItemMark.DestroyChildren();
                // An id that has no picture of its own gets the stand-in that players see; here it would pass for an
                // item, so the tile says plainly that there is none.
                if (!HasArt(Folders[type], id))
                {
                    picture.Destroy();
                    ShowsNoArt(Node, Kinds[type], _ItemMark);
                    return;
                }
                picture.SetParent(_ItemMark);
                picture.LocalPosition = default;
                picture.Scale = new(Math.Min(1, MarkSide / Sides[type]));
            },
            [this]
        );
    }

    /// <summary>Whether the content has a picture of this very item, rather than its kind's stand-in.</summary>
    public static bool HasArt(string folder, uint id) =>
        ResourcesLoadManager.LoadGameObjectFromResources($"{folder}/{id.ToString(CultureInfo.InvariantCulture)}")
            is not null;

    /// <summary>
    /// Dresses a tile as the place of an item without a picture: the kind's outline in the quiet colour, on a hollow
    /// plate, over its number.
    /// </summary>
    public static void ShowsNoArt(Node tile, string kind, Node mark)
    {
        tile.Backed(NoArtPlate);
        NoArtMark(kind).SetParent(mark);
        tile.GetInChildren<Text>()?.Node.Tint(Theme.Quiet);
    }

    /// <summary>A tile of the same look for an item of another kind, such as a picture, named by its number.</summary>
    public static Node NoArtTile(string kind, uint id) =>
        Column(
                Box("Mark", NoArtMark(kind)).Sized(MarkSide),
                Words("#" + id.ToString(CultureInfo.InvariantCulture), 18)
                    .Font(18, bold: false)
                    .Tint(Theme.Quiet)
                    .HighAsLines(2)
            )
            .Gap(4)
            .Pad(2, 4)
            .Sized(DebugItems.TileWidth, RewardIcon.Height)
            .Backed(NoArtPlate);

    static Node NoArtMark(string kind) => Glyph(kind, NoArtSide).Tint(Theme.Quiet).Centered(Anchor.Center);

    const float NoArtSide = 52;
    static readonly ShapeStyle NoArtPlate = new ShapeStyle(Color.Parse("#0c082033"), 16).Outlined(
        Theme.Quiet.WithAlpha(0.35f),
        1.5f
    );

    public void OnClick()
    {
        if (_ItemType is < 0 or > 3 || _ItemValue == 0 || !_AllowSpawn)
            return;
        var command = _ItemType switch
        {
            0 => "add_banner ",
            1 => "add_frame ",
            2 => "add_hat ",
            _ => "add_trinket ",
        };
        NetworkHelper.SendDevCmd(command + _ItemValue.ToString(CultureInfo.InvariantCulture));
    }
}
