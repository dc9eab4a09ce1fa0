/*
 * Builds the lotto window's node tree and fills the fields that Setup and the list handlers work
 * on, so it has to run before them. Three pages lie over one another, and a tab bar shows one at a
 * time; the first page holds a second bar for the past rounds and the player's own numbers. The
 * pages are made first, because the same nodes go both to the tab control, which switches them,
 * and to the area that holds them.
 */
namespace Cardvale.Client;

public sealed partial class UILotto
{
    /// <summary>
    /// Its pages are, by index, 0 the player's own, 1 the results and 2 the buy page. Setup selects
    /// and listens by these numbers, so a change of order must be made there too.
    /// </summary>
    ControlContentTab _ContentTab = null!;
    ControlContentTab _HistoryTab = null!;
    UIPlayLotto _BetWindow = null!;
    UILottoResultDetail _ResultWindow = null!;
    UiLottoHistoryDetail _HistoryWindow = null!;
    MsgBoxHelperButton _HelpButton = null!;
    Node _BetListShowupWarn = null!;
    Node _ResultList = null!;
    Node _BetList = null!;
    Node _UserBetList = null!;
    Node _HistoryList = null!;
    Node _BetListEmpty = null!;
    Node _HistoryEmpty = null!;
    DetectTextLang _Title = null!;

    /// <summary>A tab bar whose tabs switch these pages.</summary>
    static Node Pages(out ControlContentTab control, string[] keys, Node[] pages)
    {
        // Keys and pages pair up by position. The first tab starts on, so the first page is built
        // visible and the others hidden.
        var group = new ToggleGroup();
        control = new ControlContentTab();
        control.SetContent(pages);
        return Tabs(keys.Select((key, i) => Tab(key, group, on: i == 0))).With(control);
    }

    static Node Area(string name, params IEnumerable<Node?> layers) =>
        Box(name, layers.Select(layer => layer?.Stretch())).Fill();

    /// <summary>A scrolling list, with what it shows while empty in its middle.</summary>
    static Node List(string name, out Node content, Node? empty = null) =>
        Box($"{name}Area", ScrollList(out content).Named(name).Stretch(), empty?.Centered(Anchor.Center)).Fill();

    [Template("Prefabs/UI/Lotto")]
    Node Layout()
    {
        var history = List(
            "History",
            out _HistoryList,
            EmptyState("lotto_history_empty").Hidden().As(out _HistoryEmpty)
        );
        var numbers = Column(
                Row(Glyph("info", 28), Caption("lotto_few_numbers").OneLine())
                    .Named("FewNumbers")
                    .Gap(8)
                    .As(out _BetListShowupWarn),
                List("MyNumbers", out _UserBetList)
            )
            .Gap(8)
            .Fill()
            .Hidden();
        // The two lists sit in a box of their own beside the detail panel. HideDetail turns on
        // every sibling of the panel, so as direct siblings both lists would show at once,
        // whichever tab is chosen.
        var mine = Column(
                Pages(out _HistoryTab, ["lotto_tab_history", "lotto_tab_my_numbers"], [history, numbers]).Wide(520),
                Area(
                    "MineArea",
                    Area("Lists", history, numbers),
                    UiLottoHistoryDetail
                        .Layout(() => HideDetail(_HistoryWindow!.Node))
                        .Backed(new(Theme.Dusk, 16))
                        .Hidden()
                        .As(out _HistoryWindow)
                )
            )
            .Named("MinePage")
            .Gap(10)
            .Fill();
        // The panel's only sibling here is the list area, which ShowDetail hides and HideDetail
        // brings back.
        var results = Area(
                "ResultsPage",
                List("Results", out _ResultList),
                UILottoResultDetail
                    .Panel(600)
                    .Backed(new(Theme.Dusk, 16))
                    .Do(panel => _ResultWindow = panel.Require<UILottoResultDetail>())
                    .Hidden()
            )
            .Hidden();
        var buy = Row(
                UIPlayLotto.Layout().As(out _BetWindow),
                Column(
                        Heading("lotto_round_tickets").OneLine(),
                        List("Bets", out _BetList, EmptyState("lotto_bets_empty").Hidden().As(out _BetListEmpty))
                    )
                    .Gap(8)
                    .Fill()
            )
            .Named("BuyPage")
            .Gap(20)
            .Fill()
            .Hidden();

        // The ticket table's title is only a start: the title node is kept in _Title, and Setup
        // gives it the key of the table opened.
        var dialog = Dialog(
                "lotto_ticket_table",
                Close,
                Row(
                        Pages(
                                out _ContentTab,
                                ["lotto_tab_mine", "lotto_tab_results", "lotto_tab_buy"],
                                [mine, results, buy]
                            )
                            .Wide(600),
                        Spacer(),
                        RoundButton("help")
                            .Named("Help")
                            .With(new MsgBoxHelperButton { _Title = "lotto_help_title", _Width = 900 })
                            .As(out _HelpButton)
                    )
                    .FillWidth(),
                Area("Pages", mine, results, buy).High(450).FillWidth()
            )
            .Wide(1000)
            .Do(node => node.AnchoredPosition = new(0, -50));
        dialog.TitleAs(out _Title);
        return dialog.OnItsOwnGround();
    }
}
