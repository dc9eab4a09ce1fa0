/*
 * Builds the league ranking dialog and keeps it in step with the league model. Layout creates four
 * pages and stores the nodes that change later; OnAwake then wires the tabs, fills the pinned row
 * and subscribes to the division, the time and the group's list. From there the model drives the
 * window: a new list rebuilds the rows, and the entry that carries the player's id also refreshes
 * the pinned row. The fields are empty until Layout has run, so the update methods must not be
 * called before it.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The league ranking: the player's division among all ten, the time until the league resets, the player's group with
/// the player's own row pinned, the rewards of the division, and how the league works.
/// </summary>
public sealed class LeagueLeaderboard : UIBase
{
    DetectTextLang _CurrentDivision = null!;
    Node _ResetTime = null!;
    Node _Divisions = null!;
    Node _RankingContent = null!;
    ControlContentTab _ContentTab = null!;
    Node _Block = null!;
    /// <summary>
    /// Shown by UpdateLeaderBoard for a list of one to four entries, and hidden from five on.
    /// </summary>
    Node _Filling = null!;
    /// <summary>
    /// The pinned row stands outside _RankingContent, so rebuilding the list leaves it alone and
    /// UpdateMyRank has to refresh it separately.
    /// </summary>
    LeaderboardObject _MyRank = null!;

    /// <summary>The rows that the group's list shows at once; a group with fewer is still filling.</summary>
    const int ShownRows = 5;

    public LeaderboardObject MyRank => _MyRank;
    /// <summary>
    /// Read afresh from the list's children at each enumeration, so it follows a rebuild. OfType
    /// drops the nulls that children without a LeaderboardObject give.
    /// </summary>
    public IEnumerable<LeaderboardObject> Rows =>
        _RankingContent.Children.Select(row => row.Get<LeaderboardObject>()).OfType<LeaderboardObject>();

    static League Model => Game.GetInstance().League;

    public static LeagueLeaderboard Create()
    {
        var window = UIManager.Open<LeagueLeaderboard>();
        Helper.SetupCurrencyTopSection(chip: true, credit: true, buyEventCoin: true);
        return window;
    }

    protected override void OnAwake()
    {
        SetupTabListener();
        // Fills the pinned row from the player's own standing at rank 0, so that it has content
        // before the first group list arrives. It comes before the subscriptions, so that it can't
        // overwrite a rank that a list has brought.
        UpdateMyRank(0, null);
        Model.TournamentState.Subscribe(this, SetupCurrentDivision);
        Model.LeagueTime.Subscribe(this, UpdateTime);
        Model.TournamentLeaderBoard.Subscribe(this, UpdateLeaderBoard);
    }

    public void SetupTabListener() =>
        _ContentTab.SetupListener([
            () => ActivateResetTime(true),
            () => ActivateResetTime(true),
            () => ActivateResetTime(false),
            () =>
            {
                Helper.LogFirebase("league_reward_tab");
                ActivateResetTime(true);
            },
        ]);

    /// <summary>
    /// A null entry is replaced by one made from the player's current standing, which is how the
    /// row is filled while no list entry is at hand.
    /// </summary>
    public void UpdateMyRank(uint rank, TournamentLeaderBoardEntryV2? entry)
    {
        var standing = Model.TournamentUserState.GetValue();
        // The entry takes credit as a uint, so larger values are capped before the cast:
        // 5,000,000,000 becomes 4,294,967,295, where a bare cast would wrap it to 705,032,704.
        entry ??= new((uint)Game.GetInstance()._UserID, (uint)Math.Min(standing.credit, uint.MaxValue), standing.point);
        _MyRank.Setup(rank, entry);
    }

    /// <summary>
    /// Takes the list as already sorted, best first: a row's rank is its index plus one, and
    /// nothing is sorted here. When the player isn't in the list, the pinned row keeps what it
    /// showed before.
    /// </summary>
    public void UpdateLeaderBoard(List<TournamentLeaderBoardEntryV2> list)
    {
        // An empty list counts as not yet arrived: the waiting block and any rows stay as they
        // are.
        if (list.Count == 0)
            return;
        _Block.Active = false;
        _Filling.Active = list.Count < ShownRows;
        // ToArray takes a snapshot, because destroying a child changes the collection being
        // walked. The old rows go before the new ones are added, so that the two sets never stand
        // together.
        foreach (var child in _RankingContent.Children.ToArray())
            child.DestroyImmediate();
        var me = (uint)Game.GetInstance()._UserID;
        foreach (var (i, entry) in list.Index())
        {
            GameObjectFactory.NewLeaderBoardObject(_RankingContent, (uint)i + 1, entry);
            if (entry.user_id == me)
                UpdateMyRank((uint)i + 1, entry);
        }
    }

    /// <summary>
    /// The text is looked up by its node name, so the name given in Layout must stay
    /// "ResetTimeText"; the lookup has no fallback if it is missing.
    /// </summary>
    public void UpdateTime(uint seconds) =>
        _ResetTime.Find("ResetTimeText")!.Require<Text>().Value = Helper.GetDigitime(seconds);

    /// <summary>
    /// Changes the opacity and not Active, so the node stays in its row while it can't be seen. The
    /// CanvasGroup is added at the first call.
    /// </summary>
    public void ActivateResetTime(bool isActive) => _ResetTime.GetOrAdd<CanvasGroup>().Alpha = isActive ? 1 : 0;

    /// <summary>A division without a badge on the ladder lights none.</summary>
    public void SetupCurrentDivision(TournamentState state)
    {
        // The key takes the division as it comes, counted from zero: the division captioned 4 on
        // the ladder uses "league_division_3".
        _CurrentDivision.SetKey($"league_division_{state.division}");
        // Badges are found by node name, the zero-based number in invariant digits, just as Layout
        // names them. Turning the toggle on also brightens the badge through its callback.
        if (_Divisions.Find(state.division.ToString(CultureInfo.InvariantCulture))?.Get<Toggle>() is { } toggle)
            toggle.IsOn = true;
    }

    [Template("Prefabs/UI/LeagueLeaderboard")]
    Node Layout()
    {
        // The tabs and the ladder need separate groups: a toggle group holds one choice, so in a
        // shared one lighting the player's division would switch off the open tab.
        var group = new ToggleGroup();
        var ladder = new ToggleGroup();
        // One column for each division from 0 to 9. The node's name keeps the zero-based number
        // for SetupCurrentDivision, while the caption adds one for the reader, so node "0" reads
        // 1. A badge whose toggle is off fades to 0.45.
        var divisions = Row(
                Enumerable
                    .Range(0, ControlLeagueDivision.Divisions)
                    .Select(division =>
                    {
                        var badge = ControlLeagueDivision.Layout(64);
                        badge.Require<ControlLeagueDivision>().Setup((uint)division);
                        return Column(badge, Caption($"{division + 1}").OneLine())
                            .Named(division.ToString(CultureInfo.InvariantCulture))
                            .Pad(4, 4)
                            .Toggled(false, ladder, on => badge.Faded(on ? 1 : 0.45f));
                    })
            )
            .Named("Divisions")
            .Gap(6)
            .As(out _Divisions);
        // The group's rows with the player's own pinned right beneath them while it is out of their view. A group of few leaves the rest of the
        // page to the words that say more will join, gathered in its middle.
        var mine = LeaderboardObject.Layout(own: true).Named("MyRank").As(out _MyRank);
        // This page starts visible and the other three start hidden, which agrees with the first
        // tab being on. The waiting block shares the list's column and gives way at the first list
        // that isn't empty.
        var ranking = Column(
                Column(
                        ScrollList(out _RankingContent)
                            .HighAsRows(RowsHigh(ShownRows, LeaderboardObject.Height), LeaderboardObject.Height)
                            .FillWidth()
                            .Do(list => list.PinsOwnRow(mine, LeaderboardObject.IsOwn)),
                        Column(Spinner(48), Caption("league_group_waiting"))
                            .Named("Block")
                            .Gap(8)
                            .Centered(Anchor.Center)
                            .As(out _Block)
                    )
                    .Named("List")
                    .FillWidth(),
                mine,
                EmptyState("league_group_filling", "people").Gap(8).Named("Filling").Fill().Hidden().As(out _Filling)
            )
            .Gap(8)
            .Align(Anchor.Top)
            .Fill();
        var ladderPage = Column(
                Heading("").OneLine().As(out _CurrentDivision),
                divisions,
                Paragraph("league_ladder_info")
            )
            .Gap(12)
            .Fill()
            .Hidden();
        var rewards = NoticePage(
                "gift",
                "league_rewards_info",
                PrimaryButton("league_rewards_open", () => UIRankingReward.Create()).Named("Rewards")
            )
            .Hidden();
        // The help's steps side by side under the league's rule, each with its picture, and the way to the help itself.
        var info = Column(
                Paragraph("league_info_text"),
                Row(Enumerable.Range(0, UILeagueTutorial.TOTAL_PAGE).Select(Step)).Named("Steps").Gap(14).FillWidth(),
                LeagueInfo.Layout(0)
            )
            .Named("Info")
            .Gap(14)
            .Fill()
            .Hidden();
        _ContentTab = new ControlContentTab();
        // The pages go in the order of the tabs below. A new page needs its place here, among the
        // tabs, in the listeners of SetupTabListener and in the Area of the dialog.
        _ContentTab.SetContent(ranking, ladderPage, rewards, info);
        var tabs = Tabs(
                Tab("league_tab_group", group, on: true),
                Tab("league_tab_divisions", group),
                Tab("league_tab_rewards", group),
                Tab("league_tab_info", group)
            )
            .With(_ContentTab)
            .Wide(720);
        return Dialog(
                "league_ranking_title",
                Close,
                Row(
                        tabs,
                        Spacer(),
                        Row(Glyph("clock", 26), Words("", 22).OneLine().Named("ResetTimeText"))
                            .Named("ResetTime")
                            .Gap(6)
                            .As(out _ResetTime)
                    )
                    .FillWidth(),
                Area(ranking, ladderPage, rewards, info).High(440).FillWidth()
            )
            .Wide(1000)
            .Do(dialog => dialog.AnchoredPosition = new(0, -50));
    }

    /// <summary>
    /// The page number picks the picture and both text keys, so a help page added to
    /// UILeagueTutorial needs its "league_tutorial_title_" and "league_tutorial_text_" keys as
    /// well.
    /// </summary>
    static Node Step(int page) =>
        Column(
                Picture(UILeagueTutorial.PagePicture(page), 72),
                Heading($"league_tutorial_title_{page}").OneLine(),
                Paragraph($"league_tutorial_text_{page}", 19)
            )
            .Named($"Step{page}")
            .Gap(6)
            .Pad(12, 10)
            .Align(Anchor.Top)
            .FillWidth()
            .FillHeight()
            .Backed(Theme.Plate);

    /// <summary>
    /// Stretches the pages over one another in a single box, so that switching tabs shows another
    /// page in the same space without moving the dialog.
    /// </summary>
    static Node Area(params Node[] pages) => Box("Pages", pages.Select(page => page.Stretch())).Fill();
}
