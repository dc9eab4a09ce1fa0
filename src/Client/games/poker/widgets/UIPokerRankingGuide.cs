namespace Cardvale.Client;

/// <summary>
/// The list of the ten poker hands, which lights the player's current rank and, fainter, the one that a card could
/// complete. A button opens it for a few seconds; a press anywhere, or the back key, closes it sooner.
/// </summary>
public sealed class UIPokerRankingGuide : Component
{
    public const float SHOW_TIME = 5.0f;

    readonly PokerRankSlots<Shape> _Rows = new();
    Node _ShowGuideButton = null!;
    Node _GuidePanel = null!;

    // The list opens over the whole screen, on a shade of its own above the table and its bars, as the other tables'
    // guides do: laid beside the button it covered half of the seats at its side.
    Node _Layer = null!;
    const int GuideOrder = 1000;
    UIPokerHandRate _HandRate = null!;
    HandRateSlider _HandRateSlider = null!;
    Routine? _ShowGuideTask;
    PokerBoardDelegateReceiver? _Receiver;

    public bool IsShowingGuide => _GuidePanel.Active;

    public Node GuidePanel => _GuidePanel;

    protected override void OnCreate()
    {
        _Layer.SetParent(null);
        _Receiver = PokerRoom.Current?.GetBoardDelegate();
        if (_Receiver is not null)
        {
            Listen(true, _Receiver);
        }
        _ShowGuideButton.Pressable(ShowGuidePanel);
    }

    protected override void OnDestroy()
    {
        _Layer.Destroy();
        if (_Receiver is null)
            return;
        Listen(false, _Receiver);
    }

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    void Listen(bool on, PokerBoardDelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnBoardStart, OnReset);
        Callback.Hook(on, ref receiver.OnUpdateRankingGuide, OnUpdateRankingGuide);
    }

    public void OnReset(int clientPos) => _HandRateSlider.ResetSlider();

    public void OnUpdateRankingGuide(PokerRankDisplay rankDisplay, PokerRank possibleRank, uint[]? possibleCards)
    {
        SetCurrentRank(rankDisplay.rank, possibleRank);
        _HandRateSlider.SetSliderValue(Math.Max(0, rankDisplay.GetHandScoreProgress()));
    }

    public void SetCurrentRank(PokerRank rank, PokerRank possible)
    {
        foreach (var row in _Rows.All)
            row?.Color = new(0, 0, 0, 0);
        foreach (var row in _Rows.All)
            row?.Style = Lit;
        _Rows[rank]?.Color = new(1, 1, 1, 1);
        if (possible != PokerRank.NONE && _Rows[possible] is { } ring)
            (ring.Color, ring.Style) = (new(1, 1, 1, 0.4f), Ringed);
    }

    /// <summary>How a row of the guide is lit: its background's alpha.</summary>
    public float RowLight(PokerRank rank) => _Rows[rank]?.Color.A ?? 0;

    public void SetHandRate(PokerRank rank) => _HandRate.SetRank(rank);

    public void ShowGuidePanel(Button button) => ShowGuide();

    /// <summary>Shows the list for a few seconds.</summary>
    public void ShowGuide()
    {
        _ShowGuideTask?.Stop();
        _ShowGuideTask = StartRoutine(Show());
    }

    /// <summary>Puts the list away at once, as a press beside it would; false when it was not showing.</summary>
    public bool PutAway()
    {
        if (!IsShowingGuide)
            return false;
        _ShowGuideTask?.Stop();
        _ShowGuideTask = null;
        _GuidePanel.Active = false;
        return true;
    }

    IEnumerator<Wait> Show()
    {
        _GuidePanel.Active = true;
        var left = SHOW_TIME;
        // The click that opened the guide must not close it.
        yield return Wait.Frame;
        while (true)
        {
            if (left <= 0 || Input.PointerDown())
            {
                _GuidePanel.Active = false;
                _ShowGuideTask = null;
                yield break;
            }
            left -= Time.Delta;
            yield return Wait.Frame;
        }
    }

    // The row that a card could make is ringed, not filled: filled at the fainter light it read as a second choice.
    static readonly ShapeStyle Lit = new(new Gradient("#ffd75ee0", "#dd9a26b0"), 10);
    static readonly ShapeStyle Ringed = new ShapeStyle(Color.Clear, 10).Outlined(new Gradient("#ffe9a3", "#dd9a26"), 3);

    // Two columns of a name and an example hand each, and the window's sides.
    const float GuideWidth = 820;

    public static Node Layout() =>
        Template.Build<UIPokerRankingGuide>(guide =>
        {
            // Two columns of five, read down the first and then the second, so that each example hand is large enough
            // to read as cards.
            var columns = new Node[2];
            for (var half = 0; half < 2; half++)
            {
                var rows = new List<Node>();
                for (var rank = PokerRank.ROYAL_FLUSH + half * 5; rank <= PokerRank.HIGH_CARD - (1 - half) * 5; rank++)
                {
                    var row = Row(
                            Label(UIPokerHandRate.RankKey(rank), 19).OneLine().Wide(150).Align(Anchor.Left),
                            Picture(Helper.GetPokerRankSpritePath(rank), 182, 65)
                        )
                        .Named($"Rank{(int)rank}")
                        .Gap(6)
                        .Pad(10, 3)
                        .Backed(Lit);
                    row.Require<Shape>().Color = new(0, 0, 0, 0);
                    guide._Rows[rank] = row.Require<Shape>();
                    rows.Add(row);
                }
                columns[half] = Column(rows).Gap(4);
            }
            // Titled as the other tables' guides are; a press anywhere, its close button too, puts it away.
            var panel = Dialog(
                    "poker_ranking_guide",
                    () => guide.PutAway(),
                    UIPokerHandRate.Layout(20).As(out guide._HandRate),
                    Row(columns).Gap(16).Align(Anchor.Top),
                    HandRateSlider.Layout(300).As(out guide._HandRateSlider)
                )
                .Named("GuidePanel")
                .Gap(6)
                .Wide(GuideWidth)
                .Centered(Anchor.Center, 0, -12);
            guide._Layer = ScreenCanvas(
                "CanvasPokerRankingGuide",
                SortingLayer.Default,
                Box("RankingGuidePanel", Slab(Theme.Shade).Named("Ground").Stretch().Blocking(), panel)
                    .Stretch()
                    .Hidden()
                    .As(out guide._GuidePanel)
            );
            var canvas = guide._Layer.Require<Canvas>();
            (canvas.Mode, canvas.Order) = (RenderMode.Overlay, GuideOrder);
            return Box("RankingGuide", RoundButton("help").Named("ButtonGuide").As(out guide._ShowGuideButton))
                .Sized(52);
        });
}
