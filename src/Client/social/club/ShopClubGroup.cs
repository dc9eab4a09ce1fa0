/*
 * Builds one titled row of club shop items and passes each item's purchases on with the group's
 * own index in front. Layout makes the node tree and sets the key; Setup then stores the index,
 * sets the lock and builds the items. The lock cover's Active flag is the only record of the
 * locked state, which Locked and SetItems read back.
 */
namespace Cardvale.Client;

/// <summary>A group of the club shop, locked below the club rank it needs; its key is the group's title code.</summary>
public sealed class ShopClubGroup : Component
{
    string _Key = "";
    Node _LevelLock = null!;
    DetectTextLang _LevelLockText = null!;
    Node _Layout = null!;
    uint _GroupIndex;

    public Action<uint, uint>? onBuySingle;
    public Action<uint, uint>? onBuyBulk;

    public bool Locked => _LevelLock.Active;
    public IEnumerable<ShopClubItem> Items =>
        _Layout.Children.Select(row => row.Get<ShopClubItem>()).OfType<ShopClubItem>();

    public string GetKey() => _Key;

    public static Node Layout(string key) =>
        Template.Build<ShopClubGroup>(group =>
        {
            group._Key = key;
            var lockCover = Row(
                    Glyph("lock", 30).Tint(Theme.Amber),
                    Label("club_require_rank_1", 21).OneLine().As(out group._LevelLockText)
                )
                .Named("LevelLock")
                .Gap(8)
                .Pad(14, 6)
                .Backed(Theme.Well)
                .Hidden();
            group._LevelLock = lockCover;
            var items = Row().Named("Items").Gap(12).Align(Anchor.Left).As(out group._Layout);
            return Column(Row(Heading(key).OneLine(), Spacer(), lockCover).Gap(12).FillWidth(), items)
                .Named(key)
                .Gap(8)
                .Align(Anchor.TopLeft)
                .FillWidth();
        });

    public void Setup(ClubShopItemGroup group, uint groupIndex)
    {
        _GroupIndex = groupIndex;
        SetUnlockRank(group.unlock_level);
        SetItems(group.item_list);
    }

    public void SetUnlockRank(uint unlockRank)
    {
        var game = Game.GetInstance();
        // Without a club (_ClubID below 1) the group is locked whatever rank it asks. With one, a
        // needed rank of 0 is open to all; otherwise rank 2 against a needed 3 locks, and 3
        // against 3 opens.
        var locked = game._ClubID < 1 || (unlockRank != 0 && game.ClubRank.GetValue() < unlockRank);
        _LevelLock.Active = locked;
        // Only the number in the text key is capped at ClubArt.Ranks; the lock test above uses the
        // rank as given.
        _LevelLockText.SetKey(
            $"club_require_rank_{Math.Min(unlockRank, ClubArt.Ranks).ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        );
        foreach (var item in Items)
            item.SetLocked(locked);
    }

    public void SetItems(ClubShopItem[] items)
    {
        // Items reads the children lazily, so they are copied before any is destroyed.
        foreach (var old in Items.ToArray())
            old.Node.Destroy();
        var rows = new List<ShopClubItem>();
        foreach (var (index, item) in items.Index())
        {
            var row = GameObjectFactory.NewClubShopItem(_Layout);
            row.SetData(item, (uint)index, null);
            // The group's handler and index are read at the press, so a handler assigned after
            // SetItems is still heard.
            row.onBuySingle = id => onBuySingle?.Invoke(_GroupIndex, id);
            row.onBuyBulk = id => onBuyBulk?.Invoke(_GroupIndex, id);
            rows.Add(row);
        }
        foreach (var row in rows)
        {
            row.Setup();
            row.SetLocked(_LevelLock.Active);
        }
    }
}

public static partial class GameObjectFactory
{
    public static ShopClubItem NewClubShopItem(Node parent) =>
        New("Prefabs/ShopClub/ShopClubItem", parent).Require<ShopClubItem>();
}
