/*
 * Runs the lotto window for one table, chip or ticket. Create opens it and calls Setup, which
 * fixes the table, wires the tabs, sends the opening request and lastly subscribes to the model
 * through SetupInfo. From then on data flows one way: requests go out through NetworkHelper, and
 * each change of a model value calls a handler that rebuilds its list from scratch. A row of the
 * results or the history gets a callback that puts a shared detail panel in place of its list.
 * OnDisable ends the following.
 */
namespace Cardvale.Client;

/// <summary>
/// One lotto table: the player's tickets and past rounds, the recent results, and the buy panel beside the round's
/// tickets of everyone. Every list follows the lotto model; the window asks for fresh data as it opens and as its tabs
/// change, and for the table's state whenever its countdown runs out.
/// </summary>
public sealed partial class UILotto : UIBase
{
    /// <summary>
    /// The notice shows below this count, so 19 numbers bring it up and 20 do not.
    /// </summary>
    public const int FewBetsNotice = 20;

    Const.LottoType _LottoType;
    /// <summary>
    /// Null before Setup and after OnDisable, so a countdown at zero sends no request then.
    /// </summary>
    Action? _ReqState;
    /// <summary>
    /// These lists hold the rows now on show, so that Rebuild knows which nodes to destroy.
    /// </summary>
    readonly List<Node> _ResultEntry = [];
    readonly List<Node> _BetHistEntry = [];
    readonly List<Node> _BetListEntry = [];
    readonly List<Node> _UserCurBetListEntry = [];
    bool _Following;

    public Const.LottoType LottoType => _LottoType;
    public IReadOnlyList<Node> ResultRows => _ResultEntry;
    public IReadOnlyList<Node> HistoryRows => _BetHistEntry;
    public IReadOnlyList<Node> BetRows => _BetListEntry;
    public UIPlayLotto BuyPanel => _BetWindow;

    static Lotto Model => Game.GetInstance().LottoInfo;
    bool IsChip => _LottoType == Const.LottoType.LOTTO_CHIP;

    public static UILotto Create(Const.LottoType lotto_type)
    {
        var window = UIManager.Open<UILotto>();
        window.Setup(lotto_type);
        return window;
    }

    public void Setup(Const.LottoType lotto_type)
    {
        // The type comes first because IsChip, and through it the choice of model values, depends
        // on it.
        _LottoType = lotto_type;
        _ReqState = () => NetworkHelper.SendRequestLottoState((uint)lotto_type);
        Helper.SetupCurrencyTopSection(chip: true);
        // The window starts on the buy page, with the player's numbers chosen inside the first
        // page. Both are selected before this call attaches the listeners.
        _ContentTab.SetSelectIndex(2);
        _HistoryTab.SetSelectIndex(1);
        // The listeners go by tab index: own page, results, buy. Each closes an open detail panel,
        // and the first also asks for the player's current bets.
        _ContentTab.SetupListener([
            () =>
            {
                CloseAllWindow();
                NetworkHelper.SendOpenLottoUserCurrentBet((uint)_LottoType);
            },
            CloseAllWindow,
            CloseAllWindow,
        ]);
        _HistoryTab.SetupListener([
            () => NetworkHelper.SendOpenLottoHistory((uint)_LottoType),
            () => NetworkHelper.SendOpenLottoUserCurrentBet((uint)_LottoType),
        ]);
        _BetWindow.Setup(lotto_type);
        _HelpButton.SetCode(IsChip ? "lotto_help_detail" : "lotto_ticket_help_detail");
        _Title.SetKey(IsChip ? "lotto_chip_table" : "lotto_ticket_table");
        NetworkHelper.SendOpenLotto((uint)lotto_type);
        Helper.SetupCurrencyTopSection(chip: true, lotto_ticket: true);
        SetupInfo();
    }

    /// <summary>
    /// Subscribing and unsubscribing both go through these properties, so _LottoType must not
    /// change while the window follows the model, or OnDisable would turn to the other table's
    /// values.
    /// </summary>
    PubSubValue<LottoResultData[]> Results => IsChip ? Model.ChipTableResult : Model.TicketTableResult;
    PubSubValue<LottoBetData[]> Bets => IsChip ? Model.ChipTableCurrentBetList : Model.TicketTableCurrentBetList;
    PubSubValue<LottoBetData[]> Mine =>
        IsChip ? Model.ChipTableUserCurrentBetList : Model.TicketTableUserCurrentBetList;
    PubSubValue<LottoUserBetHistoryData[]> History => IsChip ? Model.ChipTableBetHistory : Model.TicketTableBetHistory;
    PubSubValue<ulong> TimeToNext => IsChip ? Model.ChipTableTimeToNext : Model.TicketTableTimeToNext;

    public void SetupInfo()
    {
        Results.Subscribe(OnTableResult);
        Bets.Subscribe(OnCurrentBetList);
        Mine.Subscribe(OnUserCurrentBetList);
        History.Subscribe(UpdateHistory);
        TimeToNext.Subscribe(OnTableTime);
        _Following = true;
    }

    /// <summary>
    /// A window enabled again follows nothing until Setup runs, which also restores _ReqState.
    /// </summary>
    protected override void OnDisable()
    {
        _ReqState = null;
        if (!_Following)
            return;
        Results.Unsubscribe(OnTableResult);
        Bets.Unsubscribe(OnCurrentBetList);
        Mine.Unsubscribe(OnUserCurrentBetList);
        History.Unsubscribe(UpdateHistory);
        TimeToNext.Unsubscribe(OnTableTime);
        _Following = false;
    }

    public void OnTableTime(ulong ms)
    {
        if (ms == 0)
            _ReqState?.Invoke();
    }

    public void CloseAllWindow()
    {
        HideDetail(_HistoryWindow.Node);
        HideDetail(_ResultWindow.Node);
    }

    // A detail panel stands in place of the list that it came from.
    internal static void ShowDetail(Node panel)
    {
        // The panel needs a parent, and all its siblings are switched, so nothing that should stay
        // visible may stand beside it.
        panel.Active = true;
        foreach (var list in panel.Parent!.Children.Where(child => child != panel))
            list.Active = false;
    }

    /// <summary>
    /// This may run on a panel that is already hidden, as CloseAllWindow does with both; the
    /// siblings are simply turned on again.
    /// </summary>
    internal static void HideDetail(Node panel)
    {
        panel.Active = false;
        foreach (var list in panel.Parent!.Children.Where(child => child != panel))
            list.Active = true;
    }

    /// <summary>
    /// Rows are replaced, not updated: the old nodes are destroyed before the list that records
    /// them is cleared. Rows appear in the order of the items, and make receives an index from 0.
    /// Other children of the parent are left alone, and no items leaves an empty list.
    /// </summary>
    static void Rebuild<T>(List<Node> rows, Node parent, IEnumerable<T> items, Func<T, int, Node> make)
    {
        foreach (var row in rows)
            row.Destroy();
        rows.Clear();
        foreach (var (i, item) in items.Index())
            rows.Add(make(item, i).SetParent(parent));
    }

    public void OnTableResult(LottoResultData[] results) =>
        Rebuild(
            _ResultEntry,
            _ResultList,
            results,
            (result, _) =>
            {
                var row = LottoResultEntry.Layout();
                var entry = row.Require<LottoResultEntry>();
                entry._InfoWindow = _ResultWindow;
                entry.Setup(
                    result.total_number,
                    result.minus_number,
                    result.date,
                    result.round,
                    result.first_user_id,
                    result.sixteen_user_id,
                    () => ShowDetail(_ResultWindow.Node)
                );
                return row;
            }
        );

    public void OnCurrentBetList(LottoBetData[] bets)
    {
        Rebuild(
            _BetListEntry,
            _BetList,
            bets,
            (bet, i) =>
            {
                var row = CurrentBetEntry.Layout();
                // The index starts at 0, so the first bet is numbered 1.
                row.Require<CurrentBetEntry>()
                    .Setup(bet.date, bet.multiplier, bet.lotto_number, (int)bet.user_id, i + 1);
                return row;
            }
        );
        _BetListEmpty.Active = bets.Length == 0;
    }

    /// <summary>
    /// The last bet of the array comes first on show: a, b, c gives the rows c, b, a. The notice
    /// goes by the number of bets, not by their multipliers.
    /// </summary>
    public void OnUserCurrentBetList(LottoBetData[] bets)
    {
        _BetListShowupWarn.Active = bets.Length < FewBetsNotice;
        Rebuild(
            _UserCurBetListEntry,
            _UserBetList,
            bets.Reverse(),
            (bet, _) =>
            {
                var row = LottoUserCurrentBetEntry.Layout();
                row.Require<LottoUserCurrentBetEntry>().Setup(bet.multiplier, bet.lotto_number, bet.user_id);
                return row;
            }
        );
    }

    public void UpdateHistory(LottoUserBetHistoryData[] rounds)
    {
        Rebuild(
            _BetHistEntry,
            _HistoryList,
            rounds,
            (round, _) =>
            {
                var row = LottoHistoryEntry.Layout();
                var entry = row.Require<LottoHistoryEntry>();
                entry._InfoWindow = _HistoryWindow;
                entry.Setup(round, () => ShowDetail(_HistoryWindow.Node));
                return row;
            }
        );
        _HistoryEmpty.Active = rounds.Length == 0;
    }
}
