namespace Cardvale.Client;

/// <summary>
/// The hot deal as a pop-up of its own: one panel of tiers chosen by what the player has spent in the store, with
/// the time left; it closes itself when the deal ends.
/// </summary>
public sealed class HotdealPopup : UIBase
{
    /// <summary>A panel of tiers for the players who have spent at least this many baht.</summary>
    public sealed record DealRange(uint minBaht, Node dealPanel);

    // Highest first: the first range that a player's spending reaches is the one shown.
    static readonly (uint MinBaht, HotdealButton.HotdealBaht[] Tiers)[] Ranges =
    [
        (1000, [HotdealButton.HotdealBaht.HOTDEAL_T24, HotdealButton.HotdealBaht.HOTDEAL_T45]),
        (300, [HotdealButton.HotdealBaht.HOTDEAL_T9, HotdealButton.HotdealBaht.HOTDEAL_T14]),
        (0, [HotdealButton.HotdealBaht.HOTDEAL_T3, HotdealButton.HotdealBaht.HOTDEAL_T8]),
    ];

    List<DealRange> _Deals = [];

    public IReadOnlyList<DealRange> Deals => _Deals;

    public static HotdealPopup Create(long endTime, Action? accept, int forceDeal, IReadOnlyList<ulong>? promotions)
    {
        var popup = UIManager.Open<HotdealPopup>();
        popup.ShowForceDeal(forceDeal);
        popup.Setup(endTime, accept, promotions);
        return popup;
    }

    protected override void OnAwake()
    {
        _Close?.Pressable(() => Helper.LogFirebase("hotdeal_popup_close"));
        Game.GetInstance().UserIAPValue.Baht.Subscribe(this, SelectDeal);
    }

    /// <summary>Shows the panel of the first range that the spending reaches, and only that one.</summary>
    public void SelectDeal(uint baht)
    {
        var chosen = _Deals.Find(deal => deal.minBaht <= baht);
        foreach (var deal in _Deals)
            deal.dealPanel.Active = deal == chosen;
    }

    /// <summary>Shows only the panel at this place; -1 leaves the choice to the spending.</summary>
    public void ShowForceDeal(int index)
    {
        if (index < 0)
            return;
        for (var i = 0; i < _Deals.Count; i++)
            _Deals[i].dealPanel.Active = i == index;
    }

    public void Setup(long endTime, Action? accept, IReadOnlyList<ulong>? promotions)
    {
        Helper.LogFirebase("hotdeal_popup_baht_show");
        Node.GetOrAdd<HotdealNotificationUpdate>().Setup(endTime, Close, "Panel/Time/Timer");
        foreach (var deal in _Deals)
        foreach (var button in deal.dealPanel.GetAllInChildren<HotdealButton>(includeInactive: true))
        {
            button.Setup(accept, "hotdeal_popup_baht_pressed", "hotdeal_popup_baht_finish", null);
            var tier = (int)button.GetDealType();
            if (promotions is not null && tier < promotions.Count)
                button.SetupPromotionChip(promotions[tier]);
        }
    }

    [Template("Prefabs/UI/HotdealPopup")]
    Node Layout()
    {
        _Deals =
        [
            .. Ranges.Select(
                (range, index) =>
                    new DealRange(
                        range.MinBaht,
                        Row(range.Tiers.Select(tier => HotdealTile.Make(tier, tier == range.Tiers[^1])))
                            .Named($"Deal{index}")
                            .Gap(16)
                    )
            ),
        ];
        return Dialog(
                "hotdeal_title",
                Close,
                out _Close,
                Column(
                        Paragraph("hotdeal_popup_intro").Align(Anchor.Center),
                        Row(
                                Glyph("clock", 28).Tint(Theme.Amber),
                                Label("hotdeal_ends_in").OneLine(),
                                Words("", 24).OneLine().Tint(Theme.Amber).Named("Timer")
                            )
                            .Named("Time")
                            .Gap(8),
                        Box("Deals", _Deals.Select(deal => deal.dealPanel.Centered(Anchor.Center)))
                            .Sized(2 * HotdealTile.Width + 16, HotdealTile.Height)
                    )
                    .Named("Panel")
                    .Gap(12)
                    .FillWidth()
            )
            .Wide(620);
    }
}
