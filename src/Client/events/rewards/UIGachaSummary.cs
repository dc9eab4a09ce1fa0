using System.Globalization;

namespace Cardvale.Client;

/// <summary>One row of a reward summary: what was won, and what was credited in its place.</summary>
public sealed record GachaDisplayData(string showType, string actualType, ulong showValue, ulong actualValue);

/// <summary>Every reward of a result in one scrolling grid, each with its replacement.</summary>
public sealed class UIGachaSummary : UIBase
{
    const int Columns = 4;

    DetectTextLang _RewardCountText = null!;
    Node _SummaryCost = null!;
    GachaScroll _Loader = null!;
    Action? _OnEnd;

    public IReadOnlyList<GachaDisplayData> Rows { get; private set; } = [];

    /// <summary>-1 keeps the window's own way in or out.</summary>
    public static UIGachaSummary Create(int forceTransitionInType = -1, int forceTransitionOutType = -1) =>
        UIManager.Open<UIGachaSummary>();

    /// <summary>
    /// Fills the list. <paramref name="recordCards"/> is false where the scene before it has already recorded the
    /// cards, so that each card is in the history once.
    /// </summary>
    public void Setup(string rewards, string replacements, Action? onEnd, bool recordCards = true)
    {
        var shown = RewardList.Parse(rewards);
        var actual = RewardList.Pair(shown, RewardList.Parse(replacements));
        _OnEnd = onEnd;
        _RewardCountText.SetKey("reward_summary");
        _SummaryCost.Active = false;
        List<GachaDisplayData> rows = [];
        for (var i = 0; i < shown.Count; i++)
        {
            var (show, credited) = (shown[i], actual[i]);
            if ((show.Entries.Count > 1 || credited.Entries.Count > 1) && show.Entries.Count != credited.Entries.Count)
                Log.Warning("Does not support more than 1 type of replacement in RewardParam");
            foreach (var key in show.Entries.Keys)
                rows.Add(ExtractHashTable(key, show, credited, recordCards));
        }
        Rows = rows;
        _Loader.SetData(rows);
        FitRows();
    }

    /// <summary>
    /// The list as high as the rows that the rewards take, up to two, beyond which it scrolls: a draw that stands on
    /// one row leaves no empty row beneath it.
    /// </summary>
    void FitRows()
    {
        var columns = _Loader.Node.GetInChildren<GridLayout>()!.Columns;
        var rows = Math.Clamp((Rows.Count + columns - 1) / columns, 1, 2);
        _Loader.Node.Height = GachaScroll.RowsHigh(rows);
    }

    public override void Close()
    {
        var onEnd = _OnEnd;
        _OnEnd = null;
        onEnd?.Invoke();
        base.Close();
    }

    public static bool IsEquipType(string type) => RewardList.IsEquipType(type);

    public static GachaDisplayData ExtractHashTable(string key, Yaml shown, Yaml actual, bool recordCard = true)
    {
        var value = shown[key];
        var plain = Number(value);
        if (key == "card")
        {
            var (id, type) =
                plain == 0 && value.Has("equip_id")
                    ? (Number(value["equip_id"]), DataStruct.CardDropRecord.CardDropType.QUEST)
                    : (plain, DataStruct.CardDropRecord.CardDropType.GACHA);
            if (recordCard && id is > 0 and <= uint.MaxValue)
                Game.GetInstance().InventoryProfile.CardHistoryList.Push(new((uint)id, (float)Time.Now, type));
        }
        ulong showValue;
        if ((key == "card" && plain != 0) || !IsEquipType(key))
            showValue = plain;
        else
            showValue = Number(value["equip_id"]);
        if (actual.Has(key))
        {
            var credited = IsEquipType(key) && !(key == "card" && plain != 0) ? showValue : Number(actual[key]);
            return new(key, key, showValue, credited);
        }
        var (actualType, actualValue) = (key, 0UL);
        foreach (var (type, candidate) in actual.Entries)
        {
            (actualType, actualValue) = (
                type,
                IsEquipType(type) && candidate.IsMapping ? Number(candidate["equip_id"]) : Number(candidate)
            );
            if (actualValue != 0)
                break;
        }
        return new(key, actualType, showValue, actualValue);
    }

    static ulong Number(Yaml value) =>
        ulong.TryParse(value.Text, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;

    [Template("Prefabs/UI/GachaSummary")]
    Node Layout() =>
        Dialog(
                "reward_result_title",
                Close,
                out _Close,
                Label("reward_summary", 24).As(out _RewardCountText),
                GachaScroll.Layout(Columns).High(GachaScroll.RowsHigh(2)).As(out _Loader),
                Box("SummaryCost").Hidden().As(out _SummaryCost),
                Actions(PrimaryButton("ok", Close).AtLeast(220))
            )
            .Wide(WidthFor(Columns))
            // A wide screen has room for a fifth column: a draw of five then shows on one row.
            .Do(dialog =>
                dialog.WhenNarrower(
                    WidthFor(WideColumns) + 2 * WideMargin,
                    narrow =>
                    {
                        var columns = narrow ? Columns : WideColumns;
                        dialog.Width = WidthFor(columns);
                        _Loader.Node.GetInChildren<GridLayout>()!.Columns = columns;
                        FitRows();
                    }
                )
            );

    const int WideColumns = 5;

    /// <summary>The room the dialog leaves the lobby on each side before it takes its fifth column.</summary>
    const float WideMargin = 280;

    /// <summary>The dialog's width for a number of columns: each column past the fourth brings its gap as well.</summary>
    static float WidthFor(int columns) =>
        columns * (RewardDisplay.Width + 16) + (columns - Columns) * Kit.GridSpacing + 120;
}

/// <summary>The summary's grid of reward tiles, built 15 at first and 10 more as it is scrolled.</summary>
public sealed class GachaScroll : ListDisplay<GachaDisplayData>
{
    protected override int PRELOAD_ENTRIES => 15;
    protected override int LAZY_LOAD_ENTRIES => 10;

    /// <summary>A tile's cell in the grid is taller than the tile, with room for its badge.</summary>
    const float CellHeight = RewardDisplay.Height + 12;

    /// <summary>The height that shows <paramref name="rows"/> whole rows of the grid, the last one not cut.</summary>
    public static float RowsHigh(int rows) => rows * CellHeight + (rows - 1) * Kit.GridSpacing;

    public static Node Layout(int columns) =>
        Template.Build<GachaScroll>(list =>
        {
            var scroll = Scroller(
                    Grid(columns, RewardDisplay.Width + 16, CellHeight)
                        .Named("Content")
                        .Align(Anchor.Top)
                        // A last row of fewer rewards stands in the middle, under the row above.
                        .Set<GridLayout>(grid => grid.CentresLastRow = true)
                )
                .Named("GachaScroll");
            list._Scroll = scroll.With<ScrollLazyLoad>().Require<ScrollLazyLoad>();
            return scroll;
        });

    public void SetData(IReadOnlyList<GachaDisplayData> rows) => OnDataArrived(rows);

    protected override void CreateEntries(List<GachaDisplayData> entries)
    {
        var content = _Scroll.GetContent();
        foreach (var row in entries)
            GameObjectFactory.NewRewardDisplay(content, row.showType, row.showValue, row.actualType, row.actualValue);
    }
}
