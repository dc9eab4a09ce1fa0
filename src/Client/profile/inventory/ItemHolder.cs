namespace Cardvale.Client;

/// <summary>
/// The tile of one owned decoration, or of taking a kind off (id 0): it follows what the player wears, marks itself
/// while it is worn, and cannot be pressed then, though it is not shaded as a locked control.
/// </summary>
public sealed class ItemHolder : Component
{
    public enum ItemCategory
    {
        Hat = 0,
        Frame = 1,
        Trinket = 2,
        Banner = 3,
        Pic = 4,
    }

    Node? _SelectImage;
    PubSubDictionary<uint, UserDisplayEntry>? _InventoryPubsub;
    PubSubValue<uint>? _InventoryBanner;
    uint _PubsubKey;
    ItemCategory _Type;

    public bool IsSelected => Mark.Active;

    // Made on first use: a tile may be told what is worn before it is on the stage.
    Node Mark => _SelectImage ??= MakeMark();

    Node MakeMark()
    {
        var mark = Row(Glyph("check", 26))
            .Named("Selected")
            .Pad(6, 6)
            .Backed(Theme.Pill(Theme.Jade).Outlined(Theme.Cream, 1.5f))
            // Within the tile's corner, where the top of the list would cut it from the first row.
            .Centered(Anchor.TopRight, -21, -21)
            .Hidden();
        Node.With(mark);
        return mark;
    }

    protected override void OnDestroy() => Clear();

    public void RegisterHatChange(PubSubDictionary<uint, UserDisplayEntry> displays, uint userId) =>
        Follow(displays, userId, ItemCategory.Hat);

    public void RegisterFrameChange(PubSubDictionary<uint, UserDisplayEntry> displays, uint userId) =>
        Follow(displays, userId, ItemCategory.Frame);

    public void RegisterTrinketChange(PubSubDictionary<uint, UserDisplayEntry> displays, uint userId) =>
        Follow(displays, userId, ItemCategory.Trinket);

    public void RegisterPicChange(PubSubDictionary<uint, UserDisplayEntry> displays, uint userId) =>
        Follow(displays, userId, ItemCategory.Pic);

    public void RegisterBannerChange(PubSubValue<uint> banner, uint bannerId)
    {
        Warn();
        (_InventoryBanner, _PubsubKey, _Type) = (banner, bannerId, ItemCategory.Banner);
        banner.Subscribe(OnBanner);
    }

    /// <summary>Stops following.</summary>
    public void Clear()
    {
        _InventoryPubsub?.Unsubscribe(_PubsubKey, OnDisplay);
        _InventoryBanner?.Unsubscribe(OnBanner);
        (_InventoryPubsub, _InventoryBanner) = (null, null);
    }

    void Follow(PubSubDictionary<uint, UserDisplayEntry> displays, uint userId, ItemCategory type)
    {
        Warn();
        (_InventoryPubsub, _PubsubKey, _Type) = (displays, userId, type);
        displays.Subscribe(userId, OnDisplay);
    }

    void Warn()
    {
        if (_InventoryPubsub is not null || _InventoryBanner is not null)
            Log.Warning("This item already subscribe to other pubsub. Beware You just replace it");
    }

    void OnDisplay(UserDisplayEntry display)
    {
        var worn = _Type switch
        {
            ItemCategory.Hat => display.portrait.hat,
            ItemCategory.Frame => display.portrait.frame,
            ItemCategory.Pic => display.portrait.pic,
            _ => display.portrait.trinket,
        };
        // The account's own picture is worn whenever none that was bought is.
        if (_Type == ItemCategory.Pic && Node.Name == "0")
            Select(!Game.GetInstance().InventoryProfile.PicList.Contains(worn));
        else
            Select(Node.Name == worn.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    void OnBanner(uint banner) => Select(banner == _PubsubKey);

    void Select(bool worn)
    {
        if (!IsAlive || worn == Mark.Active)
            return;
        Mark.Active = worn;
        // A worn tile takes no press, yet shows at its full colour: it is chosen, not locked.
        var button = Node.Require<Button>();
        (button.Interactable, button.ShadesItself) = (!worn, !worn);
    }
}
