/*
 * Shows what each run of faces pays as a book of pages, with an optional last page that draws the
 * pay lines. Create opens the window and hands the data to Setup, which lays the entries out in
 * SlotRewardEntryObj rows, adds the pay lines, the legend and one dot per page, and then shows
 * page 0. From then on the arrows go through ChangePage and the dots go straight to ToggleInfo,
 * the one place that changes the visible page. Pages and dots are matched by index, so both must
 * stay in the same order.
 */
using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The pay table: what each run of faces pays, in pages, and a page of the pay lines.</summary>
public sealed class UISlotTableReward : UIBase
{
    /// <summary>
    /// With the two-column grid this makes four lines of rows a page; 10 entries give Page0 with 8
    /// rows and Page1 with 2.
    /// </summary>
    const int RowsPerPage = 8;

    uint _CurrentPage;
    readonly List<Node> _Pages = [];
    readonly List<SlotRewardEntryObj> _CurrRewardEntry = [];
    Node _Book = null!;
    Node _Legend = null!;
    Node _Navigation = null!;
    Node _ToggleDots = null!;
    Action<string>? _LogActivity;

    public uint CurrentPage => _CurrentPage;
    public IReadOnlyList<SlotRewardEntryObj> Rows => _CurrRewardEntry;

    public static UISlotTableReward Create(
        uint theme,
        RewardEntry[] entries,
        Action<string>? logActivity,
        bool show_payline_info,
        uint[][]? lines = null
    )
    {
        var window = UIManager.Open<UISlotTableReward>();
        window.Setup(theme, entries, logActivity, show_payline_info, lines ?? []);
        return window;
    }

    /// <summary>
    /// Expects a newly opened window whose Layout has filled the node fields, because pages and
    /// rows are appended to what the lists already hold.
    /// </summary>
    public void Setup(
        uint theme,
        RewardEntry[] entries,
        Action<string>? logActivity,
        bool show_payline_info,
        uint[][] lines
    )
    {
        _LogActivity = logActivity;
        for (var i = 0; i < entries.Length; i++)
        {
            // A new page starts at entries 0, 8, 16 and so on, so the last page in the list is the
            // one being filled. With no entries no page is made here.
            if (i % RowsPerPage == 0)
                _Pages.Add(Grid(2, 440, 76).Gap(10).Named($"Page{_Pages.Count}").SetParent(_Book));
            NewRewardEntry(theme, entries[i], _Pages[^1]);
        }
        // The pay lines go in after the rows and so form the last page; without lines there is
        // nothing to draw and the page is left out.
        if (show_payline_info && lines.Length > 0)
            _Pages.Add(PayLinesPage(lines).SetParent(_Book));
        FillLegend(theme, entries);
        // The dots must exist before ToggleInfo runs, since it also lights the dot of the page it
        // shows.
        ToggleSetup();
        ToggleInfo(0);
        _Navigation.Active = _Pages.Count > 1;
    }

    void NewRewardEntry(uint theme, RewardEntry rewardEntry, Node page)
    {
        var row = SlotRewardEntryObj.Layout().SetParent(page);
        var entry = row.Require<SlotRewardEntryObj>();
        entry.SetupDisplay(theme, rewardEntry);
        _CurrRewardEntry.Add(entry);
    }

    void ToggleSetup()
    {
        _ToggleDots.DestroyChildren();
        for (var page = 0; page < _Pages.Count; page++)
        {
            // A copy per turn of the loop: the press handler would otherwise capture the shared
            // loop variable, and every dot would ask for the page number after the last.
            var index = (uint)page;
            Box($"Dot{page}")
                .Sized(44)
                .With(Box("Spot").Sized(18).Backed(new(Theme.Quiet, 9)).At(Anchor.Center))
                .Pressable(() => ToggleInfo(index))
                .SetParent(_ToggleDots);
        }
    }

    // The two marks that the runs use in place of a face, each told once beneath the runs: the first face crossed out
    // where any face but that one stops, and the open ring where any face at all may stop.
    void FillLegend(uint theme, RewardEntry[] entries)
    {
        _Legend.DestroyChildren();
        // The first entry that holds the mark supplies the example face; when no entry has it, the
        // legend stays empty.
        if (entries.FirstOrDefault(entry => entry.reels.Contains("notfirst")) is not { } entry)
            return;
        Node Mark(string? crossed, string key) =>
            Row(
                    Box("Mark").Sized(50).Do(mark => SlotRewardEntryObj.NewReelFace(theme, "notfirst", mark, crossed)),
                    Label(key, 20).Tint(Theme.Quiet).OneLine()
                )
                .Named(key)
                .Gap(10);
        Mark(entry.reels[0], "slot_legend_not_this").SetParent(_Legend);
        Mark(null, "slot_legend_any").SetParent(_Legend);
    }

    /// <summary>
    /// Shows the page with this index and hides the others. It does not clamp: an index past the
    /// end hides them all, so ChangePage wraps the number first.
    /// </summary>
    public void ToggleInfo(uint page)
    {
        _CurrentPage = page;
        // The legend explains the marks in the rows, so it shows only beside pages named "Page0",
        // "Page1" and so on; "PayLines" does not begin with "Page". The count is checked first
        // because the index would throw on an empty book.
        _Legend.Active = page < _Pages.Count && _Pages[(int)page].Name.StartsWith("Page", StringComparison.Ordinal);
        for (var i = 0; i < _Pages.Count; i++)
        {
            _Pages[i].Active = i == page;
            if (i < _ToggleDots.ChildCount)
            {
                // The current page's dot stays pressable, so that it is lit rather than greyed as a disabled button.
                _ToggleDots.GetChild(i)["Spot"].Backed(new(i == page ? Theme.Amber : Theme.Quiet, 9));
            }
        }
    }

    /// <summary>
    /// Steps by n and wraps at both ends: with 3 pages, -1 from page 0 gives 2, and +1 from page 2
    /// gives 0. A longer step past an end also lands on the last or first page, not on a remainder.
    /// </summary>
    public void ChangePage(int n)
    {
        if (_Pages.Count == 0)
            return;
        var page = (int)_CurrentPage + n;
        ToggleInfo(
            (uint)(
                page < 0 ? _Pages.Count - 1
                : page >= _Pages.Count ? 0
                : page
            )
        );
    }

    protected override void OnUIDestroy() => _LogActivity?.Invoke("slot_close_reward_info");

    static Node PayLinesPage(uint[][] lines)
    {
        var rows = lines.Length == 0 ? 1 : (int)lines.Max(line => line.Max()) + 1;
        var cards = lines.Select(
            (line, index) =>
                Column(
                        Words((index + 1).ToString(CultureInfo.InvariantCulture), 20).OneLine().Tint(Theme.Amber),
                        Grid(
                                line.Length,
                                24,
                                20,
                                Enumerable
                                    .Range(0, rows * line.Length)
                                    .Select(cell =>
                                    {
                                        // Cells run reel by reel from the highest row down, so row
                                        // 0 comes last. With 3 rows and 3 reels, cell 0 is row 2
                                        // of reel 0 and cell 7 is row 0 of reel 1.
                                        var (row, reel) = (rows - 1 - cell / line.Length, cell % line.Length);
                                        return Box("Cell")
                                            .Sized(20, 14)
                                            .Backed(new(line[reel] == row ? Theme.Amber : Theme.Off.Bottom, 3));
                                    })
                            )
                            // Close enough to stay inside the card at five reels.
                            .Gap(4)
                    )
                    .Gap(4)
                    .Pad(10, 8)
                    .Backed(Theme.Inset)
        );
        return Grid(5, 164, 130, cards).Gap(12).Named("PayLines");
    }

    /// <summary>
    /// Fills the node fields that Setup and ToggleInfo work on, so it has to run before either of
    /// them.
    /// </summary>
    [Template("Prefabs/UI/SlotTableReward")]
    Node Layout()
    {
        var navigation = Row(
                RoundButton("left", () => ChangePage(-1), 48).Named("Previous"),
                Row().Gap(4).Named("Dots").As(out _ToggleDots),
                RoundButton("right", () => ChangePage(1), 48).Named("Next")
            )
            .Gap(16)
            .Named("Navigation")
            .As(out _Navigation);
        var legend = Row().Gap(40).Named("Legend").As(out _Legend);
        return Dialog("slot_pay_table", Close, Box("Book").Sized(900, 340).As(out _Book), legend, navigation).Wide(980);
    }
}

/// <summary>A row of the pay table: a face per reel, a mark for "any but the first", and what it pays.</summary>
public sealed class SlotRewardEntryObj : Component
{
    public const string CHIP_REWARD_KEY = "slot_chip_reward";
    public const string SPIN_REWARD_KEY = "slot_free_reward";

    Node[] _Faces = [];
    DetectTextLang _Text = null!;

    /// <summary>
    /// Adds pictures to the face boxes without clearing them, so it is meant to run once per row.
    /// </summary>
    public void SetupDisplay(uint set, RewardEntry entry)
    {
        // On a longer machine the reel that breaks the run shows the first face crossed out.
        var breaks = Array.IndexOf(entry.reels, "notfirst");
        // Bounded by both lengths: an entry of three reels leaves the last two of the five boxes
        // empty.
        for (var i = 0; i < _Faces.Length && i < entry.reels.Length; i++)
        {
            // On three reels the cross goes on the last face, and only when both later reels are
            // "notfirst": 7, notfirst, notfirst shows 7, the open ring, then 7 crossed out. For 7,
            // 7, notfirst the last stays an open ring.
            var threeReels =
                i == 2 && entry.reels.Length == 3 && entry.reels[1] == "notfirst" && entry.reels[2] == "notfirst";
            // With 7, 7, notfirst, notfirst, notfirst the break is at index 2, so that reel is
            // crossed and the two after it stay open. Without a "notfirst" the break is -1, which
            // no reel matches.
            string? crossed = threeReels || (entry.reels.Length > 3 && i == breaks) ? entry.reels[0] : null;
            NewReelFace(set, entry.reels[i], _Faces[i], crossed);
        }
        SetupCode(entry.reward_type != 0 ? SPIN_REWARD_KEY : CHIP_REWARD_KEY, entry.count);
    }

    /// <summary>
    /// Used by the rows and the legend alike, so both draw a mark the same way. The "notfirst"
    /// picture comes from the shared art, while the crossed face still comes from the theme's own.
    /// </summary>
    public static void NewReelFace(uint set, string reel, Node parent, string? not_reel_face)
    {
        var word = reel == "notfirst" ? "Share" : set.ToString(CultureInfo.InvariantCulture);
        var face = Picture($"SlotObjects/Theme{word}/Face/{reel}", 52)
            .Named($"Theme{word}/{reel}")
            .At(Anchor.Center)
            .SetParent(parent);
        if (not_reel_face is null)
            return;
        Picture($"SlotObjects/Theme{set.ToString(CultureInfo.InvariantCulture)}/Face/{not_reel_face}", 30)
            .Faded(0.8f)
            .Named("Image")
            .At(Anchor.Center)
            .SetParent(face);
        Glyph("close", 40).Tint(Color.Parse("#ff6b7d")).Named("x").At(Anchor.Center).SetParent(face);
    }

    /// <summary>
    /// Keeps at most two decimals and drops trailing zeros: 2.5 shows as "2.5" and 3 as "3".
    /// </summary>
    public void SetupCode(string code, float reward) =>
        _Text.SetKeyFormat(code, reward.ToString("0.##", CultureInfo.InvariantCulture));

    /// <summary>
    /// The only place that fills the faces and the text, so a row has to be built here before
    /// SetupDisplay is called on it.
    /// </summary>
    public static Node Layout() =>
        Template.Build<SlotRewardEntryObj>(entry =>
        {
            // Smaller faces leave the prize room; a long one goes on two lines.
            entry._Faces = [.. Enumerable.Range(0, 5).Select(i => Box($"Face{i}").Sized(50))];
            return Row(Row(entry._Faces).Gap(2), Label("", 20).Tint(Theme.Amber).FillWidth().As(out entry._Text))
                .Gap(12)
                .Pad(10, 4)
                .Sized(440, 76)
                .Backed(Theme.Inset)
                .Named("RewardEntry");
        });
}
