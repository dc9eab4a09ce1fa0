/*
 * Subscribes to the user's normal and custom chest lists and, when either is published, counts its
 * openable chests with the inbox's own IsOpenable test and redraws the badge from both counts.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The count of chests that can still be opened, on the inbox's button; hidden at none.</summary>
public sealed class ControlUserChestUnread : Component
{
    public required Text _Text { get; init; }

    public int NormalChestCount { get; private set; }
    public int CustomChestCount { get; private set; }

    public static Node Layout()
    {
        var badge = Badge("0").Named("ChestUnread").OnCorner();
        return badge.With(new ControlUserChestUnread { _Text = badge.GetInChildren<Text>()! });
    }

    protected override void OnStart()
    {
        var chests = Game.GetInstance().UserChest;
        chests.ValidChest.Subscribe(this, list => Count(list, custom: false));
        chests.ValidCustomChest.Subscribe(this, list => Count(list, custom: true));
    }

    /// <summary>
    /// Replaces the count of the list that came and passes the other on as last stored: 2 normal
    /// chests followed by 3 custom ones show 2 + 3 = 5.
    /// </summary>
    void Count(List<ChestDetail> list, bool custom) =>
        Refresh(NormalChestCount = list.Count(chest => UIUserChest.IsOpenable(chest)), CustomChestCount);

    void Count(List<CustomChestDetail> list, bool custom) =>
        Refresh(NormalChestCount, CustomChestCount = list.Count(chest => UIUserChest.IsOpenable(chest)));

    void Refresh(int normal, int customs)
    {
        var sum = normal + customs;
        _Text.Value = sum.ToString("N0", CultureInfo.InvariantCulture);
        Node.Active = sum > 0;
    }
}
