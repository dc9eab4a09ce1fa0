/*
 * Shows a tab for each pending notice that this window knows, and one panel at a time beside them.
 * The template method calls Centre, which fills _Tabs; OnAwake then wires the toggles, subscribes
 * to the notification data and calls OnRefresh. OnRefresh sets the tabs through ShowBtn, and a
 * toggle that turns on leads to OnButtonPressed, which swaps the panels. _CurrentKey, shown and
 * _Dict carry the choice between these steps and must change together.
 */
namespace Cardvale.Client;

/// <summary>
/// The lobby's notifications of one kind as side tabs, with the panel of the chosen one: "NotifPromo" holds the
/// offers, "NotifMission" the share chest and the daily tasks.
/// </summary>
public sealed class NotificationCenter : UIBase
{
    /// <summary>One tab: its key, its toggle, and the panel that the window brings for it, if any.</summary>
    public sealed record NotificationTab(string key, Node? tab, Node? detail);

    /// <summary>
    /// A key must equal the notice's key in notifData for its tab to appear. The order here is the
    /// index that OpenTab takes: 0 is "hotdeal-v2", 2 is "piggybank-offer".
    /// </summary>
    static readonly (string Key, string Icon, string Caption)[] PromoTabs =
    [
        ("hotdeal-v2", "MenuIcon/shop", "notif_hotdeal"),
        ("minimal-shop", "MenuIcon/gift", "notif_minimal"),
        ("piggybank-offer", "Piggybank/stage_0", "notif_piggybank"),
        ("buyonce-offer", "CurrencyIcon/diamond", "notif_buyonce"),
        ("newbie-offer", "MenuIcon/gift_newbie", "notif_newbie"),
    ];

    static readonly (string Key, string Icon, string Caption)[] MissionTabs =
    [
        ("share-chest", "Chest/3", "notif_share_chest"),
        ("daily-event", "EventIcon/default", "notif_daily_event"),
        ("daily-quest", "MenuIcon/notice", "notif_daily_quest"),
    ];

    Node _NotifRoot = null!;
    Node _Empty = null!;
    List<NotificationTab> _Tabs = [];
    LobbyNotificationData? _Data;
    string _CurrentKey = "";
    /// <summary>
    /// The keys of this window's own tabs. Both windows read the same notification data, and this
    /// set keeps out the notices that belong to the other.
    /// </summary>
    readonly HashSet<string> _Avail = [];
    /// <summary>
    /// Panels by key: those that came with the layout, and those that CreateObj makes at the first
    /// press and keeps for later ones.
    /// </summary>
    readonly Dictionary<string, Node> _Dict = [];
    /// <summary>
    /// True while a tab is chosen; OnRefresh reads it so that just the first notice it shows is
    /// switched on.
    /// </summary>
    bool shown;

    public string CurrentKey => _CurrentKey;

    public static NotificationCenter CreatePromo(int openTab = 0)
    {
        var centre = UIManager.Open<NotificationCenter>("NotifPromo");
        centre.OpenTab(openTab);
        return centre;
    }

    public static NotificationCenter CreateMission(int openTab = 0)
    {
        var centre = UIManager.Open<NotificationCenter>("NotifMission");
        centre.OpenTab(openTab);
        return centre;
    }

    /// <summary>Chooses a tab by its place, when it is there and showing.</summary>
    public void OpenTab(int index)
    {
        // The index counts all tabs, hidden ones too. One that is out of range or hidden changes
        // nothing, so the tab that OnRefresh chose stays open.
        if (index >= 0 && index < _Tabs.Count && _Tabs[index].tab is { Active: true } tab)
            tab.Require<Toggle>().IsOn = true;
    }

    protected override void OnAwake()
    {
        _Data = Game.GetInstance().LobbyNotificationData;
        foreach (var (key, tab, detail) in _Tabs)
        {
            if (key == "")
                continue;
            _Avail.Add(key);
            tab?.Require<Toggle>()
                .Changed.Add(on =>
                {
                    // A toggle going off is ignored: OnButtonPressed hides the old panel itself
                    // when another is chosen.
                    if (on)
                        OnButtonPressed(key);
                });
            if (detail is not null)
            {
                detail.Active = false;
                _Dict[key] = detail;
            }
        }
        _Data.onNotificationRefresh += OnRefresh;
        OnRefresh();
    }

    protected override void OnClose() => Unhook();

    protected override void OnUIDestroy() => Unhook();

    /// <summary>
    /// May run twice, from closing and from destruction: removing a handler that is already gone
    /// does nothing, and _Data is null if OnAwake never ran.
    /// </summary>
    void Unhook() => _Data?.onNotificationRefresh -= OnRefresh;

    public void OnRefresh()
    {
        // Hiding every tab first also clears the current choice through ShowBtn, so the loop below
        // starts with shown false and opens the first notice afresh.
        foreach (var tab in _Tabs)
            ShowBtn(tab.key, false, false);
        foreach (var key in _Data!.notifData.Keys)
        {
            // Keys that start with "event-" are passed over; "daily-event" is not one of them.
            // Given "event-egg", "piggybank-offer" and "hotdeal-v2" in that order, the first is
            // skipped, the second is shown and opened, and the third just gets its tab.
            if (key.StartsWith("event-", StringComparison.Ordinal) || !_Avail.Contains(key))
                continue;
            ShowBtn(key, true, !shown);
            shown = true;
        }
        _Empty.Active = !_Tabs.Any(tab => tab.tab is { Active: true });
    }

    public void ShowBtn(string key, bool toShow, bool toggleOn)
    {
        if (_Tabs.Find(tab => tab.key == key) is not { } found)
            return;
        // The choice must be forgotten along with its panel: if _CurrentKey stayed,
        // OnButtonPressed would return early for this key and the panel would remain hidden.
        if (key == _CurrentKey)
        {
            if (_Dict.TryGetValue(key, out var panel))
                panel.Active = false;
            (shown, _CurrentKey) = (false, "");
        }
        if (found.tab is not { } tab)
            return;
        tab.Active = toShow;
        var toggle = tab.Require<Toggle>();
        // Cleared silently so that switching it on below counts as a change and reaches
        // OnButtonPressed, even if the tab was on before.
        toggle.SetSilently(false);
        if (toggleOn && toShow)
            toggle.IsOn = true;
    }

    public void OnButtonPressed(string key)
    {
        if (key == _CurrentKey)
            return;
        // Marked as seen before the panel is looked up, so a notice counts as seen even when no
        // panel can be made for it. In that case the previous panel and _CurrentKey stay as they
        // were.
        _Data!.AddSeenNotif(key);
        if ((_Dict.TryGetValue(key, out var panel) ? panel : CreateObj(key)) is not { } chosen)
            return;
        chosen.Active = true;
        shown = true;
        if (_Dict.TryGetValue(_CurrentKey, out var previous))
            previous.Active = false;
        _CurrentKey = key;
    }

    /// <summary>
    /// Returns null when the helper has no panel for the key, and stores nothing, so a later press
    /// tries again. A new panel is left inactive for OnButtonPressed to show.
    /// </summary>
    public Node? CreateObj(string key)
    {
        if (NotificationHelper.CreateNotifData(key) is not { } panel)
            return null;
        _Dict[key] = panel;
        panel.Active = false;
        panel.SetParent(_NotifRoot);
        return panel;
    }

    [Template("Prefabs/UI/NotifPromo")]
    Node Promo() => Centre("notif_promo", PromoTabs, OfferWindows.Panels(), 400);

    [Template("Prefabs/UI/NotifMission")]
    // Room for four whole quests of the day beneath their timer.
    Node Mission() => Centre("notif_mission", MissionTabs, new() { ["share-chest"] = ShareChestPanel() }, 434);

    /// <summary>Tabs beside the panels they open, which share one place <paramref name="high"/> units high.</summary>
    Node Centre(
        string title,
        (string Key, string Icon, string Caption)[] tabs,
        Dictionary<string, Node> details,
        float high
    )
    {
        var group = new ToggleGroup();
        // Must be filled while the layout is built, since OnAwake wires what it finds here. A tab
        // without a ready panel gets a null detail, and its panel is made at the first press.
        _Tabs =
        [
            .. tabs.Select(tab => new NotificationTab(
                tab.Key,
                Tab(tab.Caption, group, picture: tab.Icon).Named(tab.Key).Wide(212),
                details.GetValueOrDefault(tab.Key)
            )),
        ];
        return Dialog(
                title,
                Close,
                out _Close,
                Row(
                        Column(_Tabs.Select(tab => tab.tab)).Named("Tabs").Gap(8).Align(Anchor.Top),
                        Box("NotifRoot", EmptyState("notif_empty").Centered(Anchor.Center).As(out _Empty))
                            .With(details.Values.Select(panel => panel.Stretch()))
                            .Sized(560, high)
                            .Backed(Theme.Inset)
                            .As(out _NotifRoot)
                    )
                    .Gap(18)
                    .Align(Anchor.Top)
            )
            .Wide(880);
    }

    /// <summary>The share chest's own panel: its tokens are spun in the share chest's window.</summary>
    static Node ShareChestPanel() =>
        Column(
                Picture("Chest/3", 170),
                Paragraph("notif_share_chest_detail").Align(Anchor.Center),
                PrimaryButton("notif_share_chest_open", () => NotificationHelper.CreateNotifData("share-chest"))
                    .AtLeast(240)
            )
            .Named("ShareChest")
            .Gap(16)
            .Pad(30, 24);
}
