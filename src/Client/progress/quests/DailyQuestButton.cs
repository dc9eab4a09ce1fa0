using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The quest button of a game table's top bar: a tap, or any change of the game's quests, drops a short list of them
/// with their progress, which folds away after a few seconds, on a press outside it, or on a second tap.
/// </summary>
public sealed class DailyQuestButton : Component
{
    Node _QuestListGO = null!;
    Node _Rows = null!;
    string _GameType = "";
    float _ShowDuration = 5;
    readonly Dictionary<string, Node> _QuestGODict = [];
    bool _Following;

    /// <summary>Raised with the game key and "_check_quest" when a tap opens the list.</summary>
    public event Action<string>? onLogActivity;

    static DailyQuest Model => Game.GetInstance().DailyQuest;

    /// <summary>Follows the quests of a game; a table without any hides the button for good.</summary>
    public void SetDailyQuestBtn(Const.GameType gameType)
    {
        Unfollow();
        _GameType = DailyQuest.GameTypeToStringCode(gameType);
        if (_GameType != "" && Model.QuestDataMap.TryGetValue(_GameType, out _))
        {
            Node.Active = true;
            _Following = true;
            Model.QuestDataMap.Subscribe(_GameType, SetQuestData);
            LookAgain();
        }
        else
            Node.Active = false;
    }

    public void SetQuestData(List<DailyQuestData> quests)
    {
        if (!Node.IsAlive)
            return;
        if (quests.Count == 0)
        {
            Unfollow();
            Node.Active = false;
            return;
        }
        foreach (var quest in quests)
        {
            if (!_QuestGODict.TryGetValue(quest.quest_key, out var row))
            {
                row = QuestRow(quest.quest_key);
                row.SetParent(_Rows);
                if (_Folded)
                    FoldRow(row, true);
                _QuestGODict[quest.quest_key] = row;
            }
            row.Active = true;
            var line = row.Require<QuestLine>();
            line.Name.SetKey($"quest-{quest.quest_key}-ingame");
            line.Amount.Value = Amount(quest.done_amount, quest.goal_amount);
            line.Bar.Value = Share(quest.done_amount, quest.goal_amount);
        }
        // A quest of an earlier day that is gone from the list leaves its row with it.
        foreach (var (key, row) in _QuestGODict.ToList())
            if (!quests.Exists(quest => quest.quest_key == key))
            {
                row.Destroy();
                _QuestGODict.Remove(key);
            }
        DropOpen();
    }

    internal static string Amount(uint done, uint goal) =>
        $"{done.ToString(CultureInfo.InvariantCulture)}/{goal.ToString(CultureInfo.InvariantCulture)}";

    internal static float Share(uint done, uint goal) => goal == 0 ? 1 : Math.Min(1, done / (float)goal);

    /// <summary>
    /// A place where the list may drop: its pivot at that place of the holder, so far from it, and raised where it
    /// would come lower than the gap above <paramref name="Above"/>, such as a pot that stands higher on a narrower
    /// canvas. A <paramref name="Folded"/> list lies in one low line, each quest's name beside its count without its
    /// bar, for a strip of a crowded table. A place <paramref name="OnFelt"/> lies on the felt of the table among what
    /// the list keeps in sight, as near the corner or side that <paramref name="Place"/> names as the felt's rounded
    /// edge lets it.
    /// </summary>
    public readonly record struct ListPlace(
        Node Holder,
        Vector2 Place,
        Vector2 Pivot,
        Vector2 Offset,
        Node? Above = null,
        bool Folded = false,
        bool OnFelt = false
    );

    ListPlace[] _Places = [];
    Func<IEnumerable<Node>> _KeepInSight = () => [];

    /// <summary>
    /// While the list shows, it takes the first of <paramref name="places"/> where it covers nothing of what
    /// <paramref name="keepInSight"/> names, or else the one where it covers least: a table's seats,
    /// buttons and plates move and come and go as the game goes on. A table whose face stays as it is, without
    /// <paramref name="looksAgain"/>, tells the list to <see cref="LookAgain"/> as its parts come in.
    /// </summary>
    public void ListClearOf(Func<IEnumerable<Node>> keepInSight, bool looksAgain, params ListPlace[] places) =>
        (_KeepInSight, _LooksAgain, _Places) = (keepInSight, looksAgain, places);

    /// <summary>The list's own place, hanging from under the button.</summary>
    public ListPlace UnderTheButton => new(Node, Anchor.BottomRight, Anchor.TopRight, new(0, -10));

    List<(Rect Area, TableRim? Rim)> KeptInSight() =>
        [
            .. _KeepInSight()
                .Where(node => node.ActiveInHierarchy && !node.IsWithin(_QuestListGO) && !node.IsWithin(Node))
                .Select(node => (node.WorldRect, node.Get<TableRim>())),
        ];

    /// <summary>
    /// Moves the list where it covers nothing, from where it covers what came into sight beneath it, and tells whether
    /// it found such a place; where every place covers something, to the one that covers least of them, counted in
    /// shares of each thing covered.
    /// </summary>
    bool PlaceList()
    {
        if (Eclipsed())
            return false;
        if (_Places.Length == 0)
            return true;
        var keep = KeptInSight();
        if (Covered(keep) == 0)
            return true;
        var (best, least) = (_Places[0], float.MaxValue);
        foreach (var place in _Places)
        {
            Put(place);
            var covered = Covered(keep);
            if (covered == 0)
                return true;
            if (covered < least)
                (best, least) = (place, covered);
        }
        Put(best);
        return false;
    }

    /// <summary>
    /// How much of what must stay in sight the list covers: the share of each thing that it covers, added up, where
    /// the list counts with a small gap around it, so that nothing it leaves in sight touches its edge. What the list
    /// lies wholly on, such as a felt or a sea that takes taps, is its ground, not what it covers; a table's rim that it
    /// lies across counts as a thing wholly covered.
    /// </summary>
    float Covered(List<(Rect Area, TableRim? Rim)> keep)
    {
        var list = _QuestListGO.WorldRect;
        var reach = list.Grow(ClearGap * Screen.WorldPerUnit);
        var covered = 0f;
        foreach (var (area, rim) in keep)
            if (rim is not null)
                covered += rim.Cuts(reach) ? 1 : 0;
            else if (area.Overlaps(reach) && !(area.Contains(list.Min) && area.Contains(list.Max)))
                covered += ShareOf(area.Intersect(reach), area);
        return covered;
    }

    // What the list leaves in sight stands this far clear of its edge, in the canvas's units.
    const float ClearGap = 8;

    static float ShareOf(Rect part, Rect whole) =>
        whole.Width * whole.Height > 0 ? part.Width * part.Height / (whole.Width * whole.Height) : 1;

    float _Looked;
    bool _LooksAgain;
    bool _Clear = true;

    // The player tapped for the list: it shows even where the table leaves it no free place.
    bool _Asked;

    // The quests moved on while the table left the list no free place: it drops once the table leaves it one.
    bool _Waiting;

    // The table opened, or one that stays as it is brought its parts in: the list looks again once they are laid out
    // and its bar is at rest.
    bool _LookSoon;

    // Seats fill and their buttons come as the table goes on: while the list shows or waits, look again a few times a
    // second.
    protected override void OnUpdate()
    {
        if (_LookSoon)
        {
            if (BarRests())
            {
                _LookSoon = false;
                Look();
            }
            return;
        }
        if (!_LooksAgain || (!_QuestListGO.Active && !_Waiting) || (_Looked += Time.Delta) < 0.2f)
            return;
        _Looked = 0;
        if (BarRests())
            Look();
    }

    /// <summary>
    /// Looks again for what the list must leave in sight, once the table's new parts are laid out: the list moves
    /// clear of them, or gives way where it can't, and one that waits drops where the table now leaves it room.
    /// </summary>
    public void LookAgain() => _LookSoon = true;

    // The bar slides in from above as a table opens: the list is judged where it comes to rest, with its button on the
    // screen and nothing above it on its way.
    bool BarRests()
    {
        var (screen, button) = (Node.Root.WorldRect, Node.WorldRect);
        if (!screen.Contains(button.Min) || !screen.Contains(button.Max))
            return false;
        for (var above = Node; above is not null; above = above.Parent)
        for (var i = 0; i < above.Components.Count; i++)
            if (above.Components[i] is Tween { IsPlaying: true })
                return false;
        return true;
    }

    void Look()
    {
        if (_Waiting)
            DropOpen();
        else if (_QuestListGO.Active && Eclipsed())
        {
            // Even a list that the player asked for comes back once the screen is the table's again.
            ShowQuestList(false);
            _Waiting = true;
        }
        else if (_QuestListGO.Active && !(_Clear = PlaceList()) && !_Asked)
            ShowQuestList(false);
    }

    /// <summary>
    /// Whether a window has taken the screen for itself, as a duel's reveal does: the bar that the list hangs from steps
    /// aside for it, and the list waits until the screen is the table's again.
    /// </summary>
    static bool Eclipsed() => Stage.FindAll<DialogFrame>().Any(frame => frame.IsRunning && frame.HidesEvery);

    /// <summary>
    /// The quests moved on: the list drops where it leaves the table in sight. While the table leaves it no free place,
    /// at a showdown say, it gives way and waits for one, so that what the table shows stays in sight.
    /// </summary>
    void DropOpen()
    {
        _Asked = false;
        ShowQuestList(true);
        if (_Waiting = !_Clear)
            ShowQuestList(false);
    }

    void Put(ListPlace place)
    {
        Fold(place.Folded);
        _QuestListGO.SetParent(place.Holder).Pin(place.Place, place.Pivot, place.Offset.X, place.Offset.Y);
        LayoutPass.Flush();
        if (
            place.OnFelt
            && _KeepInSight().Select(node => node.Get<TableRim>()).FirstOrDefault(rim => rim is { IsRunning: true })
                is { } rim
        )
            MoveOnto(rim, place.Place);
        if (place.Above is not { ActiveInHierarchy: true } mark || _QuestListGO.Rect.Height <= 0)
            return;
        var list = _QuestListGO.WorldRect;
        var rise = mark.WorldRect.Max.Y + (ClearGap + 1) * Screen.WorldPerUnit - list.Min.Y;
        if (rise <= 0)
            return;
        _QuestListGO.AnchoredPosition += new Vector2(0, rise * _QuestListGO.Rect.Height / list.Height);
        LayoutPass.Flush();
    }

    // To the room on the felt nearest the place's corner, where the felt has room for the list: a unit further in than
    // the gap that it keeps, so that the list's reach lies wholly on the felt whatever the rounding.
    void MoveOnto(TableRim rim, Vector2 toward)
    {
        var list = _QuestListGO.WorldRect;
        var gap = (ClearGap + 1) * Screen.WorldPerUnit;
        // Where the felt runs past the screen's side, the list keeps the margin that every plate keeps from it.
        var screen = Node.Root.WorldRect.Grow(-Upright.EdgeMargin * Screen.WorldPerUnit);
        if (list.Height <= 0 || rim.FeltEdge.Room(list.Size, toward, gap, screen) is not { } room)
            return;
        _QuestListGO.AnchoredPosition += (room.Min - list.Min) * (_QuestListGO.Rect.Height / list.Height);
        LayoutPass.Flush();
    }

    bool _Folded;

    void Fold(bool folded)
    {
        if (_Folded == folded)
            return;
        _Folded = folded;
        _Rows.Require<ColumnLayout>().Turned = folded;
        _Rows.Require<ColumnLayout>().Spacing = folded ? 24 : 6;
        foreach (var row in _QuestGODict.Values)
            FoldRow(row, folded);
    }

    static void FoldRow(Node row, bool folded)
    {
        row.Require<ColumnLayout>().Turned = folded;
        row.Require<ColumnLayout>().Spacing = folded ? 10 : 2;
        row.Find("Track/Slider")!.Active = !folded;
        if (folded)
            row.FitWidth().Find("name")!.FitWidth();
        else
            row.Wide(QuestWidth).Find("name")!.FillWidth();
    }

    public void ShowQuestList(bool isShow)
    {
        _QuestListGO.Active = isShow;
        if (isShow)
        {
            Put(_Places.FirstOrDefault(UnderTheButton));
            _Clear = PlaceList();
        }
        if (isShow && Node.ActiveInHierarchy)
            StartRoutine(DoShow());
        else
            StopAllRoutines();
    }

    IEnumerator<Wait> DoShow()
    {
        for (var t = 0f; t < _ShowDuration; t += Time.Delta)
        {
            if (Input.PointerDown() && IsClickingOutside())
                break;
            yield return Wait.Frame;
        }
        ShowQuestList(false);
    }

    public bool IsClickingOutside() =>
        Input.NodeUnderPointer is not { } pressed || !(pressed.IsWithin(Node) || pressed.IsWithin(_QuestListGO));

    public void OnClick()
    {
        StopAllRoutines();
        _Waiting = false;
        if (_QuestListGO.Active)
            ShowQuestList(false);
        else
        {
            _Asked = true;
            ShowQuestList(true);
            OnLogActivity(_GameType + "_check_quest");
        }
    }

    public void OnLogActivity(string tag) => onLogActivity?.Invoke(tag);

    void Unfollow()
    {
        if (_Following)
            Model.QuestDataMap.Unsubscribe(_GameType, SetQuestData);
        _Following = false;
    }

    protected override void OnDestroy() => Unfollow();

    // Narrow enough to drop between the fish sea's top turrets on a 4:3 screen.
    const float QuestWidth = 214;

    static Node QuestRow(string key)
    {
        var line = new QuestLine();
        return Column(
                Label("", 19).Named("name").Align(Anchor.Left).FillWidth().As(out line.Name),
                Row(
                        GaugeBar(140, 12).Named("Slider").As(out line.Bar),
                        Words("", 19).Named("amout").OneLine().As(out line.Amount)
                    )
                    .Named("Track")
                    .Gap(8)
            )
            .Named(key)
            .Align(Anchor.Left)
            .Gap(2)
            .Wide(QuestWidth)
            .With(line);
    }

    /// <summary>The button with its list folded beneath it, to be placed in a top bar.</summary>
    public static Node Build()
    {
        var button = new DailyQuestButton();
        return Box(
                "DailyQuest",
                Picture("MenuIcon/notice", 40).Centered(Anchor.Center),
                Column(Column().Named("Rows").Gap(6).As(out button._Rows))
                    .Named("QuestList")
                    .Pad(16, 10)
                    .Backed(Theme.Floating)
                    .Pin(Anchor.BottomRight, Anchor.TopRight, 0, -10)
                    .Hidden()
                    .As(out button._QuestListGO)
            )
            .Sized(52)
            .Backed(Theme.Floating with { Radius = Theme.Round, Shadow = 3 })
            .Pressable()
            .With(button)
            .Pressable(button.OnClick);
    }
}
