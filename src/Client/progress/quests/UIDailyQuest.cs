namespace Cardvale.Client;

/// <summary>
/// Every quest of the day with its progress and the time left until the quests end. It is a window of its own, and
/// the notification centre carries the same list as its panel of the daily quests.
/// </summary>
public sealed class UIDailyQuest : Component, IUI
{
    /// <summary>Beyond this many quests the list scrolls.</summary>
    const int ShownWithoutScrolling = 7;

    EventInfo? _Info;
    Node _QuestList = null!;
    ScrollView _QuestScroll = null!;
    Text _TimeLeftText = null!;
    Node _Empty = null!;
    readonly Dictionary<string, Node> _QuestGODict = [];
    bool _IsWindow;
    bool _Following;

    static DailyQuest Model => Game.GetInstance().DailyQuest;

    public EventInfo? Info => _Info;

    /// <summary>Opens the window for the event of that name, or for the info given.</summary>
    public static UIDailyQuest Create(string name, EventInfo? testInfo = null)
    {
        var window = UIManager.Open<UIDailyQuest>();
        window._IsWindow = true;
        window.SetupEvent(name, testInfo);
        return window;
    }

    /// <summary>The list as the notification centre's panel.</summary>
    public static Node CreatePanel()
    {
        var quests = new UIDailyQuest();
        var panel = quests.Body(fill: true).Named("DailyQuestPanel").Pad(18, 14).Stretch();
        panel.Add(quests).SetupEvent(NotificationHelper.DAILY_QUEST_KEY, null);
        return panel;
    }

    public void SetupEvent(string name, EventInfo? info) =>
        _Info = info ?? Game.GetInstance().LobbyNotificationData.EventDetail.GetEventInfo(name);

    protected override void OnEnable() => SetupInfo();

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    void SetupInfo()
    {
        if (_Following)
            return;
        _Following = true;
        Model.QuestData.Subscribe(SetQuestData);
        Model.TimeTilMidnight.Subscribe(SetTimerText);
    }

    void Release()
    {
        if (!_Following)
            return;
        _Following = false;
        Model.QuestData.Unsubscribe(SetQuestData);
        Model.TimeTilMidnight.Unsubscribe(SetTimerText);
    }

    /// <summary>The back key and the close button: the window goes with its subscriptions.</summary>
    public void Close()
    {
        Release();
        if (_IsWindow)
            UIManager.CloseUI(Node);
    }

    static void ShowVip()
    {
        if (Game.GetSceneLobby() is { } lobby)
            lobby.CreateLobbyFullScreenUI(() => UIVip.Create(0).Node);
    }

    public void SetQuestData(Dictionary<string, DailyQuestData> quests)
    {
        foreach (var (key, quest) in quests)
        {
            if (!_QuestGODict.TryGetValue(key, out var row))
            {
                row = QuestRow(key);
                row.SetParent(_QuestList);
                _QuestGODict[key] = row;
            }
            row.Active = true;
            var line = row.Require<QuestLine>();
            line.Name.SetKey($"quest-{key}");
            line.Bar.Value = DailyQuestButton.Share(quest.done_amount, quest.goal_amount);
            line.Amount.Value = DailyQuestButton.Amount(quest.done_amount, quest.goal_amount);
            line.Done!.Active = quest.done_amount >= quest.goal_amount;
        }
        // Yesterday's quests go when a new day's list comes.
        foreach (var (key, row) in _QuestGODict.ToList())
            if (!quests.ContainsKey(key))
            {
                row.Destroy();
                _QuestGODict.Remove(key);
            }
        _QuestScroll.Vertical = quests.Count > ShownWithoutScrolling;
        if (!_QuestScroll.Vertical)
            _QuestScroll.ScrollToStart();
        _Empty.Active = quests.Count == 0;
    }

    public void SetTimerText(ulong timeLeft) => _TimeLeftText.Value = Helper.GetDigitime(timeLeft / 1000);

    static Node QuestRow(string key)
    {
        var line = new QuestLine();
        var row = Row(
                Column(
                        Label("", 21).Named("name").Align(Anchor.Left).FillWidth().As(out line.Name),
                        Row(
                                GaugeBar(300, 14).Named("Slider").As(out line.Bar),
                                Words("", 20).Named("amout_Text").OneLine().As(out line.Amount)
                            )
                            .Named("Track")
                            .Gap(10)
                    )
                    .Named("Info")
                    .Align(Anchor.Left)
                    .Gap(4)
                    .FillWidth(),
                Glyph("check", 36).Named("Done").Tint(Theme.Jade.Top).As(out Node done)
            )
            .Named(key)
            .Gap(12)
            .Pad(14, 8)
            .FillWidth()
            .Backed(Theme.Well)
            .With(line);
        line.Done = done;
        return row;
    }

    // In the window the list is as high as its quests, up to a height of its own; as a panel it takes the whole rows
    // of what the notification centre leaves it, in the middle of that room.
    Node Body(bool fill = false)
    {
        var list = ScrollList(out _QuestList).Named("QuestScroll").As(out _QuestScroll);
        var empty = EmptyState("daily_quest_empty").Named("Empty").As(out _Empty);
        var quests = fill
            ? Column(list.FillsWholeRows(), empty.Centered(Anchor.Center)).Named("Quests").FillHeight()
            : Column(list.HighAsRows(ListHigh), empty.High(ListHigh)).Named("Quests").Gap(0);
        return Column(
                Row(
                        Glyph("clock", 28),
                        Label("daily_quest_time_left", 21).Tint(Theme.Quiet).OneLine(),
                        Words("", 22).Named("TimeLeftText").OneLine().As(out _TimeLeftText),
                        Spacer(),
                        GlyphButton("daily_quest_vip", "star", ShowVip).Named("BtnShowVip")
                    )
                    .Gap(8)
                    .FillWidth(),
                quests.FillWidth()
            )
            .Gap(14)
            .FillWidth()
            .Do(body => _ = fill ? body.FillHeight() : body);
    }

    const float ListHigh = 380;

    [Template("Prefabs/UI/DailyQuest")]
    Node Layout() => Dialog("daily_quest_title", Close, Body()).Wide(760);
}

/// <summary>A quest's row: its name and progress, and in the window its mark once done.</summary>
sealed class QuestLine : Component
{
    public DetectTextLang Name = null!;
    public Gauge Bar = null!;
    public Text Amount = null!;
    public Node? Done;
}
