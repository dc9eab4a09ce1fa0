/*
 * Shows the chest and prizes that belong to one quest level. SetLevel takes the level from outside
 * and SetRewards copies that level's row of REWARDS into the texts and the chest slot. A level
 * that arrives before OnCreate is just remembered, and OnCreate then draws it.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>What the club chest of a quest level holds: chips, club coins, tickets and diamonds.</summary>
public sealed class ClubChestDetail : Component
{
    /// <summary>
    /// One row of the table; a chestId of 0 marks a row without a chest.
    /// </summary>
    public sealed record ClubChestRewards(uint chestId, ulong chip, uint clubCoin, uint ticket, uint diamond);

    /// <summary>By quest level; level 0 has no chest.</summary>
    public static readonly ClubChestRewards[] REWARDS =
    [
        new(0, 0, 0, 0, 0),
        new(51, 15600, 1, 0, 0),
        new(52, 31100, 1, 0, 0),
        new(53, 46800, 2, 12, 0),
        new(54, 78000, 3, 15, 0),
        new(55, 154900, 4, 15, 4),
        new(56, 185400, 5, 15, 5),
        new(57, 278300, 5, 18, 5),
        new(58, 417600, 8, 20, 5),
        new(59, 626300, 8, 25, 8),
        new(60, 1252300, 10, 30, 10),
        new(61, 1854100, 10, 30, 10),
        new(62, 2781100, 12, 30, 10),
        new(63, 4171900, 12, 30, 10),
        new(64, 6257600, 15, 35, 12),
        new(65, 9386800, 15, 35, 12),
    ];

    Node _ChestIcon = null!;
    Node _NoChestText = null!;
    Text _ChipText = null!;
    Text _CoinText = null!;
    Text _TicketText = null!;
    Text _DiamondText = null!;

    uint _Level;
    /// <summary>
    /// Tells SetLevel whether it may draw now or must leave the drawing to OnCreate.
    /// </summary>
    bool _Created;

    /// <summary>
    /// The chest id of the row last drawn, 0 while there is none.
    /// </summary>
    public uint Shown { get; private set; }

    /// <summary>A level past the table changes nothing.</summary>
    public void SetLevel(uint level)
    {
        // The table has 16 rows, so levels 0 to 15 pass and the level can serve directly as the
        // index.
        if (level >= REWARDS.Length)
            return;
        _Level = level;
        if (_Created)
            SetRewards((int)level);
    }

    void SetRewards(int index)
    {
        // The row's position is the quest level, so rows must stay in order: level 5 gives chest
        // 55 with 154,900 chips, 4 coins, 15 tickets and 4 diamonds.
        var row = REWARDS[index];
        Shown = row.chestId;
        _ChipText.Value = Amount(row.chip);
        _CoinText.Value = Amount(row.clubCoin);
        _TicketText.Value = Amount(row.ticket);
        _DiamondText.Value = Amount(row.diamond);
        // The chest and the caption share one box, so exactly one of them is active.
        _ChestIcon.Active = row.chestId != 0;
        _NoChestText.Active = row.chestId == 0;
        // The old chest is removed before a new one is added, or they would pile up in the slot;
        // this runs for level 0 too, which leaves the slot empty.
        _ChestIcon.DestroyChildren();
        if (row.chestId != 0)
            GameObjectFactory.NewChestObject(row.chestId).Scaled(0.5f).SetParent(_ChestIcon);
    }

    /// <summary>
    /// A prize of 0 reads "-" and 15600 reads "15,600"; the invariant culture keeps the separator
    /// the same whatever the device's language.
    /// </summary>
    static string Amount(ulong amount) => amount == 0 ? "-" : amount.ToString("N0", CultureInfo.InvariantCulture);

    const float PictureSlot = 72;

    public static Node Layout() =>
        Template.Build<ClubChestDetail>(detail =>
        {
            // The chest and the prizes' pictures stand in slots of one height, so that they share one line.
            Node Prize(string picture, string key, out Text amount) =>
                Column(
                        Box("Icon", Picture(picture, 56)).Sized(56, PictureSlot),
                        Words("-", 22).Tint(Theme.Amber).OneLine().As(out amount),
                        Caption(key).OneLine()
                    )
                    .Named(key)
                    .Gap(2)
                    .Wide(130);
            return Row(
                    Box(
                            "Chest",
                            Box("ChestIcon").Sized(PictureSlot).As(out detail._ChestIcon),
                            Caption("club_chest_none").As(out detail._NoChestText)
                        )
                        .Sized(150, PictureSlot),
                    Prize("CurrencyIcon/chip", "chip_name", out detail._ChipText),
                    Prize("CurrencyIcon/club_coin", "club_coin_name", out detail._CoinText),
                    Prize("CurrencyIcon/ticket", "ticket_name", out detail._TicketText),
                    Prize("CurrencyIcon/diamond", "diamond_name", out detail._DiamondText)
                )
                .Named("ClubChestDetail")
                .Align(Anchor.Top)
                .Gap(12);
        });

    // A panel that starts hidden is made when it is first shown, perhaps after its level came.
    protected override void OnCreate()
    {
        // From here on SetLevel draws directly. If no level has come yet, _Level is 0 and the
        // panel shows the caption for no chest.
        _Created = true;
        SetRewards((int)_Level);
    }
}
