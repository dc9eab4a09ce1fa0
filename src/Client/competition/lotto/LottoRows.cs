/*
 * Builds the rows for drawn rounds, the player's past rounds and the tickets on sale, and the
 * panel that lists the tickets of one past round. LottoRow supplies the shared plate and cells.
 * Each component has a static Layout that builds the nodes and hands their parts to its fields,
 * and a Setup that writes the data, so Layout comes first. The info buttons of the result and
 * history rows fill a detail window that the row's owner assigns to _InfoWindow, then run the
 * owner's callback. Numbers and dates are written through LottoNumbers, which keeps them alike in
 * all the rows.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>The rows of the lotto window's lists, each made anew from its template when its list changes.</summary>
static class LottoRow
{
    public static Node Plate(string name, params IEnumerable<Node?> cells) =>
        Row(cells).Named(name).Gap(12).Pad(12, 4).High(60).FillWidth().Backed(Theme.Plate);

    /// <summary>
    /// Needs a template registered under this path that carries a UserEntry; the width given here
    /// is set on the built node.
    /// </summary>
    public static Node User(out UserEntry entry, float width = 230)
    {
        var node = Templates.Find("Prefabs/UserEntrySmall")!.Build();
        entry = node.Require<UserEntry>();
        return node.Wide(width);
    }

    /// <summary>
    /// Returns the node for the row and hands out its text part, which Setup fills later. Without a
    /// tint the words keep their default colour.
    /// </summary>
    public static Node Cell(string text, float width, out Text shown, Color? tint = null)
    {
        var node = Words(text, 22).OneLine().Wide(width);
        if (tint is { } colour)
            node.Tint(colour);
        shown = node.Require<Text>();
        return node;
    }

    /// <summary>
    /// Like Cell, but for translated words: it starts empty, and the row gives it a key and
    /// arguments through SetKey.
    /// </summary>
    public static Node Key(float width, out DetectTextLang shown) => Label("", 22).OneLine().Wide(width).As(out shown);

    /// <summary>Words with markup on a paper pill, where the lotto's colours read well.</summary>
    public static Node Pill(float size, float width, out Text shown)
    {
        var words = Words("", size).OneLine();
        shown = words.Require<Text>();
        // The numbers arrive with colour tags from LottoNumbers, which would show as plain
        // characters if this were off.
        shown.Rich = true;
        shown.Color = Theme.Ink;
        // The height follows the type size, so size 28 gives 28 + 16 = 44, which fits the plate's
        // 60. The width is a minimum, so a number of more than five digits can widen the pill.
        return Row(words).Pad(10, 0).High(size + 16).AtLeast(width).Backed(new(Theme.Paper, 12));
    }

    /// <summary>
    /// One type other than NONE is enough; an empty array counts as no win.
    /// </summary>
    public static bool Won(uint[] winTypes) => winTypes.Any(type => type != (uint)Const.LottoWinType.NONE);
}

/// <summary>A drawn round in the list of results.</summary>
public sealed class LottoResultEntry : Component
{
    Text _ResultText = null!;
    Text _MidTwoText = null!;
    Text _LastThree = null!;
    Text _DateTime = null!;
    DetectTextLang _RoundText = null!;
    Button _InfoButton = null!;
    /// <summary>
    /// The handler now on the button, kept because DropClick needs the same delegate to take it off
    /// again.
    /// </summary>
    Action? _OnInfo;

    /// <summary>
    /// Read at the press, so it may be assigned after Setup. While it is null a press fills no
    /// window but still runs the owner's callback.
    /// </summary>
    public UILottoResultDetail? _InfoWindow { get; set; }

    public static Node Layout() =>
        Template.Build<LottoResultEntry>(row =>
            LottoRow.Plate(
                "LottoResultEntry",
                LottoRow.Key(130, out row._RoundText),
                LottoRow.Cell("", 140, out row._DateTime, Theme.Quiet),
                LottoRow.Pill(28, 120, out row._ResultText),
                LottoRow.Pill(22, 56, out row._MidTwoText),
                LottoRow.Pill(22, 64, out row._LastThree),
                Spacer(),
                RoundButton("info").Named("Info").As(out row._InfoButton)
            )
        );

    public void Setup(
        uint total_number,
        uint minus_number,
        ulong time,
        uint round,
        uint first_id,
        uint sixteen_id,
        Action? oninfo
    )
    {
        // The drawn number is a difference. A total of 1300000 less 65433 gives 1234567, whose
        // lead is 12, middle two 34 and last three 567; the first pill shows it whole and the
        // other two repeat the winning parts.
        var drawn = total_number - minus_number;
        var (_, two, three) = LottoNumbers.Parts(drawn);
        _ResultText.Value = LottoNumbers.Rich(drawn);
        _MidTwoText.Value = $"<color={LottoNumbers.MidTwoColour}>{two}</color>";
        _LastThree.Value = $"<color={LottoNumbers.LastThreeColour}>{three}</color>";
        _DateTime.Value = LottoNumbers.Date(time, "yyyy/MM/dd/");
        _RoundText.SetKey("lotto_round", [round.ToString(CultureInfo.InvariantCulture)]);
        // A row that is set up again would otherwise keep its earlier handler, and one press would
        // open both rounds.
        if (_OnInfo is not null)
            _InfoButton.DropClick(_OnInfo);
        _OnInfo = () =>
        {
            // The detail is filled before the owner's callback runs, so the callback finds it
            // ready.
            OnInfo(time, round, total_number, minus_number, first_id, sixteen_id);
            oninfo?.Invoke();
        };
        _InfoButton.Pressable(_OnInfo);
    }

    /// <summary>
    /// Passes the raw total and subtrahend on, not the drawn number, along with an action that
    /// hides the detail through UILotto.
    /// </summary>
    public void OnInfo(ulong date, uint round, uint total_number, uint minus_number, uint first_uid, uint last_uid) =>
        _InfoWindow?.Setup(
            date,
            round,
            total_number,
            minus_number,
            first_uid,
            last_uid,
            () => UILotto.HideDetail(_InfoWindow.Node)
        );
}

/// <summary>One of the player's past rounds, marked when one of its tickets won.</summary>
public sealed class LottoHistoryEntry : Component
{
    Text _WinResultText = null!;
    DetectTextLang _WinResultKey = null!;
    Text _ResultText = null!;
    Text _DateText = null!;
    DetectTextLang _RoundText = null!;
    Button _InfoButton = null!;
    Action? _OnInfo;

    public UiLottoHistoryDetail? _InfoWindow { get; set; }
    public Color _GreenColor { get; init; } = Theme.Good;

    /// <summary>
    /// Reads the key and not the words, so the answer is the same in any language.
    /// </summary>
    public bool ShowsWin => _WinResultKey._Key == "lotto_win";

    public static Node Layout() =>
        Template.Build<LottoHistoryEntry>(row =>
            LottoRow.Plate(
                "LottoHistoryEntry",
                LottoRow.Key(130, out row._RoundText),
                LottoRow.Cell("", 130, out row._DateText, Theme.Quiet),
                LottoRow.Pill(28, 120, out row._ResultText),
                Label("lotto_no_win", 22)
                    .OneLine()
                    .Tint(Theme.Quiet)
                    .Wide(150)
                    .As(out row._WinResultKey)
                    .As(out row._WinResultText),
                Spacer(),
                RoundButton("info").Named("Info").As(out row._InfoButton)
            )
        );

    /// <summary>
    /// Expects a freshly built row: the label starts as lotto_no_win in Layout, and only a win is
    /// written here.
    /// </summary>
    public void Setup(LottoUserBetHistoryData data, Action? oninfo)
    {
        _DateText.Value = LottoNumbers.Date(data.date, "yyyy/MM/dd");
        _RoundText.SetKey("lotto_round", [data.round.ToString(CultureInfo.InvariantCulture)]);
        // This number comes ready drawn, unlike the result row, which subtracts first.
        _ResultText.Value = LottoNumbers.Rich(data.result_number);
        if (_OnInfo is not null)
            _InfoButton.DropClick(_OnInfo);
        _OnInfo = () =>
        {
            _InfoWindow?.Setup(data);
            oninfo?.Invoke();
        };
        _InfoButton.Pressable(_OnInfo);
        // One winning ticket marks the whole round; a round without tickets keeps the label for no
        // win.
        if (data.bet_data.Any(bet => LottoRow.Won(bet.win_type)))
        {
            _WinResultKey.SetKey("lotto_win");
            _WinResultText.Color = _GreenColor;
        }
    }
}

/// <summary>One of the player's tickets of a past round.</summary>
public sealed class BetHistoryEntry : Component
{
    Text _NumberText = null!;
    Text _MultiText = null!;
    DetectTextLang _ResultText = null!;

    public Color _GreenColor { get; init; } = Theme.Good;

    public bool ShowsWin => _ResultText._Key == "lotto_win";

    public static Node Layout() =>
        Template.Build<BetHistoryEntry>(row =>
            LottoRow.Plate(
                "BetHistoryEntry",
                LottoRow.Cell("", 120, out row._NumberText),
                LottoRow.Cell("", 80, out row._MultiText, Theme.Amber),
                Label("lotto_no_win", 22).OneLine().Tint(Theme.Quiet).Wide(160).As(out row._ResultText)
            )
        );

    /// <summary>
    /// Like the history row, it relies on Layout's label for a ticket that won nothing, so it needs
    /// a fresh row.
    /// </summary>
    public void Setup(uint multiplier, uint number, uint[] win_type)
    {
        _NumberText.Value = LottoNumbers.Five(number);
        _MultiText.Value = "x" + multiplier.ToString(CultureInfo.InvariantCulture);
        if (!LottoRow.Won(win_type))
            return;
        _ResultText.SetKey("lotto_win");
        // A win colours the ticket's number as well as the label.
        _ResultText.Text.Color = _NumberText.Color = _GreenColor;
    }
}

/// <summary>A ticket of the round on sale, at its place; the first and the sixteenth win a prize of their own.</summary>
public sealed class CurrentBetEntry : Component
{
    Text _PlaceText = null!;
    Node _SixTeenPlaceImage = null!;
    UserEntry _UserEntry = null!;
    Text _DateText = null!;
    DetectTextLang _BetDataText = null!;

    public bool MarksPrize => _SixTeenPlaceImage.Active;

    public static Node Layout() =>
        Template.Build<CurrentBetEntry>(row =>
            LottoRow.Plate(
                "CurrentBetEntry",
                Row(
                        Glyph("star", 24).Tint(Theme.Amber).Named("PrizePlace").Hidden().As(out row._SixTeenPlaceImage),
                        Words("", 22).OneLine().As(out row._PlaceText)
                    )
                    .Named("Place")
                    .Gap(2)
                    .Sized(54, 48),
                // Wide enough for a new account's name on one line, and the number takes what is left, so that the
                // date stays on its row where the lotto's list is at its narrowest, at 4:3.
                LottoRow.User(out row._UserEntry, 186),
                LottoRow.Key(100, out row._BetDataText).FillWidth(),
                LottoRow.Cell("", 148, out row._DateText, Theme.Quiet).Font(18, bold: false)
            )
        );

    /// <summary>
    /// The place counts from 1, and the caller supplies it, as nothing here works it out.
    /// </summary>
    public void Setup(ulong date, uint multiplier, uint number, int user_id, int place)
    {
        _PlaceText.Value = place.ToString(CultureInfo.InvariantCulture);
        // Written on each call, both on and off, so the star follows the place even when a row is
        // set up again.
        _SixTeenPlaceImage.Active = place is 1 or 16;
        _UserEntry.Setup(user_id);
        _DateText.Value = LottoNumbers.Date(date, "yyyy/MM/dd HH:mm");
        // The number goes in as text to keep its zeros: 7 with a multiplier of 3 passes 00007 and
        // 3 to the translated line.
        _BetDataText.SetKey("lotto_rank_num", [LottoNumbers.Five(number), multiplier]);
    }
}

/// <summary>One of the player's own tickets of the round on sale.</summary>
public sealed class LottoUserCurrentBetEntry : Component
{
    UserEntry _UserEntry = null!;
    DetectTextLang _LottoNumberText = null!;
    DetectTextLang _MultiNumberText = null!;

    public static Node Layout() =>
        Template.Build<LottoUserCurrentBetEntry>(row =>
            LottoRow.Plate(
                "LottoUserCurrentBetEntry",
                LottoRow.User(out row._UserEntry),
                LottoRow.Key(220, out row._LottoNumberText),
                LottoRow.Key(160, out row._MultiNumberText)
            )
        );

    /// <summary>
    /// The whole translated line as shown, not the bare five digits.
    /// </summary>
    public string Number => _LottoNumberText.Text.Value;

    public void Setup(uint multiplier, uint number, uint user_id)
    {
        _UserEntry.Setup((int)user_id);
        _LottoNumberText.SetKey("lotto_pick_number", [LottoNumbers.Five(number)]);
        _MultiNumberText.SetKey("lotto_multiplier", [multiplier]);
    }
}

/// <summary>The tickets that the player held in a past round, and what each won.</summary>
public sealed class UiLottoHistoryDetail : Component
{
    Node _BetHistoryEntryGO = null!;
    DetectTextLang _DateText = null!;
    Text _ResultText = null!;
    /// <summary>
    /// The rows now in the list, kept so that the next Setup can destroy exactly those.
    /// </summary>
    readonly List<Node> _BetHistoryEntry = [];

    /// <summary>
    /// A view of the live list, so its content changes with the next Setup.
    /// </summary>
    public IReadOnlyList<Node> Rows => _BetHistoryEntry;

    /// <summary>
    /// The panel doesn't close itself: the Back button runs the action that the owner passes in.
    /// </summary>
    public static Node Layout(Action close) =>
        Template.Build<UiLottoHistoryDetail>(panel =>
            Column(
                    Row(
                            Label("", 22).OneLine().Tint(Theme.Amber).As(out panel._DateText),
                            Spacer(),
                            LottoRow.Pill(30, 130, out panel._ResultText),
                            PlainButton("lotto_back", close).Named("Back")
                        )
                        .Gap(16)
                        .FillWidth(),
                    ScrollList(out panel._BetHistoryEntryGO).Named("Bets")
                )
                .Named("HistoryDetail")
                .Gap(10)
                // Its holder lays it on a plate: the date keeps off the plate's edge.
                .Pad(16, 12)
                .Fill()
        );

    /// <summary>
    /// Shows the panel and replaces its whole content, so it can be called again for another round
    /// without closing first.
    /// </summary>
    public void Setup(LottoUserBetHistoryData data)
    {
        Node.Active = true;
        _DateText.SetKey(
            "lotto_date_round",
            [LottoNumbers.Date(data.date, "yyyy/MM/dd"), data.round.ToString(CultureInfo.InvariantCulture)]
        );
        _ResultText.Value = LottoNumbers.Rich(data.result_number);
        foreach (var row in _BetHistoryEntry)
            row.Destroy();
        // Without this, Rows would still hand out destroyed nodes, and the next Setup would
        // destroy them a second time.
        _BetHistoryEntry.Clear();
        foreach (var bet in data.bet_data)
        {
            // A new row for each ticket starts at no win, which BetHistoryEntry.Setup depends on.
            var row = BetHistoryEntry.Layout().SetParent(_BetHistoryEntryGO);
            row.Require<BetHistoryEntry>().Setup(bet.multiplier, bet.lotto_number, bet.win_type);
            _BetHistoryEntry.Add(row);
        }
    }
}
