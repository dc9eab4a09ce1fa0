using System.Globalization;
using static Cardvale.Client.BattlePass;

namespace Cardvale.Client;

/// <summary>
/// The battle pass: its level and the points toward the next, the strip of levels with their free and premium
/// rewards, the premium unlock, the daily and weekly missions with their claims, and the season's time left. It follows
/// the model <see cref="BattlePass"/> while it is open.
/// </summary>
public sealed class UIBattlePass : Component, IUI
{
    public const string CLAIM_ALL_KEY = "cliam_all";

    Database.BattlePassData _Data = new();
    DetectTextLang _LevelBpText = null!;
    Text _PointText = null!;
    readonly List<BpPointObj> _PointIcon = [];
    Node _PointRow = null!;
    Gauge _PipBar = null!;
    MovingObject _PointMoveObj = null!;
    Vector2 _MoveObjStartPos;
    bool _FristOpen = true;
    uint _CurrPoint;
    readonly MovingObject.InterpolateFuntion _MoveType = MovingObject.InterpolateFuntion.SquareIn;
    readonly float _MoveSpeed = 1;
    readonly float _Delay = 0.5f;
    readonly float _BetweenPointAnim = 0.2f;
    Node _BuyBattlePass = null!;
    Node _AddLv = null!;
    Node _Redeem = null!;
    Node _RewardContent = null!;
    Node _NotifDaily = null!;
    Node _NotifWeekly = null!;
    Node _GMissionDaily = null!;
    Node _GMissionWeekly = null!;
    Node _DailyMissions = null!;
    Node _WeeklyMissions = null!;
    Node _GetAll = null!;
    Text _TimeLeftPass = null!;
    readonly TimeLeftCounter[] _TimeLeftMissions = new TimeLeftCounter[2];
    DetectTextLang _SpecialRewardTitle = null!;
    Node _SpecialRewardObj = null!;
    ScrollView _ScrollRect = null!;
    Routine? _AdjustUITask;
    readonly float _CoolDownClaimBtn = 0.5f;
    const float SCROLL_DURATION = 0.5f;
    ToggleGroup _MissionTab = null!;
    readonly Dictionary<string, Node>[] _DictMissionEntries =
    [
        [],
        [],
    ];
    readonly List<LevelMarks> _LevelRows = [];
    readonly List<RewardMarks> _SpecialCells = [];
    readonly List<Action> _Unsubscribe = [];
    Routine? _Clock;

    static BattlePass Model => Game.GetInstance().BattlePass;

    MissionType _CurrentTab => _MissionTab.Current?.Node.SiblingIndex == 1 ? MissionType.WEEKLY : MissionType.DAILY;

    public static UIBattlePass Create()
    {
        var window = UIManager.Open<UIBattlePass>();
        Helper.SetupCurrencyTopSection(chip: true, diamond: true, gold: true, ticket: true);
        window.Setup();
        return window;
    }

    public void Close() => UIManager.CloseUI(Node);

    void Setup()
    {
        _Data = Game.GetInstance().Database.GetBattlePassData();
        _BuyBattlePass.GetAllInChildren<DetectTextLang>()[0].SetKey("bp_unlock_premium", _Data.premium_pass_price);
        _SpecialRewardTitle.SetKey("BP_ui_sptitle", _Data.season);
        _SpecialRewardObj.DestroyChildren();
        _SpecialCells.Clear();
        foreach (var reward in _Data.special_reward.Take(2))
        {
            RewardCell("Special", [reward], locks: true, out var marks).SetParent(_SpecialRewardObj);
            marks.Check.Active = false;
            _SpecialCells.Add(marks);
        }
        // One pip for each point of a level: the first is in the layout, the others are made here.
        var pip = _PointRow.Children[0].Require<BpPointObj>();
        _PointIcon.Clear();
        _PointIcon.Add(pip);
        for (var i = 1; i < Math.Max(_Data.level_gap_point, 1); i++)
            _PointIcon.Add(BpPointObj.Layout().Do(node => node.SetParent(_PointRow)).Require<BpPointObj>());
        foreach (var each in _PointIcon)
            each.Changed = ShowLitPips;
        _RewardContent.DestroyChildren();
        _LevelRows.Clear();
        for (var i = 0; i < _Data.rewards.Length; i++)
        {
            LevelRow(i + 1, _Data.rewards[i], out var marks).SetParent(_RewardContent);
            _LevelRows.Add(marks);
        }
        Missions(MissionType.DAILY, _Data.daily, _DailyMissions);
        Missions(MissionType.WEEKLY, _Data.weekly, _WeeklyMissions);
        foreach (var toggle in _MissionTab.Toggles)
            toggle.Changed.Add(on =>
            {
                if (on)
                    SelectMissionTab(_CurrentTab);
            });
        SelectMissionTab(MissionType.DAILY);

        Model.HasPremium.Subscribe(Node, _ => Refresh());
        Model.Point.Subscribe(
            Node,
            point =>
            {
                OnUpdatePoint(point);
                Refresh();
            }
        );
        Model.Level.Subscribe(Node, _ => Refresh());
        Model.LevelRedeem.Subscribe(Node, _ => Refresh());
        Model.PremiumLevelRedeem.Subscribe(Node, _ => Refresh());
        Model.Notif.NotifMission.Subscribe(Node, MissionType.DAILY, count => _NotifDaily.Active = count > 0);
        Model.Notif.NotifMission.Subscribe(Node, MissionType.WEEKLY, count => _NotifWeekly.Active = count > 0);
        foreach (var type in new[] { MissionType.DAILY, MissionType.WEEKLY })
            Model.Mission.Subscribe(Node, type, data => OnMissions(type, data));
        Model.OnUpdateMissionProgress += OnMissionProgress;
        Model.OnUpdateReceivedMission += OnReceivedMission;
        _Unsubscribe.Add(() =>
        {
            Model.OnUpdateMissionProgress -= OnMissionProgress;
            Model.OnUpdateReceivedMission -= OnReceivedMission;
        });
        _Clock = StartRoutine(Countdown());
    }

    protected override void OnDestroy()
    {
        foreach (var unsubscribe in _Unsubscribe)
            unsubscribe();
        _Unsubscribe.Clear();
        _Clock?.Stop();
    }

    // The level, the points toward the next, and each level's marks: reached, redeemed, premium locked.
    void Refresh()
    {
        var (point, level, gap) = (Model.Point.GetValue(), Model.Level.GetValue(), _Data.level_gap_point);
        var top = (uint)_Data.rewards.Length;
        var within = gap == 0 || level >= top ? gap : point % gap;
        _PointText.Value =
            $"{within.ToString(CultureInfo.InvariantCulture)}/{gap.ToString(CultureInfo.InvariantCulture)}";
        var premium = Model.HasPremium.GetValue();
        _BuyBattlePass.Active = !premium;
        foreach (var cell in _SpecialCells)
            cell.Lock!.Active = !premium;
        _AddLv.Require<Button>().Interactable = level < top;
        var (redeemed, premiumRedeemed) = (Model.LevelRedeem.GetValue(), Model.PremiumLevelRedeem.GetValue());
        _Redeem.Require<Button>().Interactable = redeemed < level || (premium && premiumRedeemed < level);
        for (var i = 0; i < _LevelRows.Count; i++)
        {
            var row = _LevelRows[i];
            var number = (uint)i + 1;
            // Levels not reached fade their contents; the cells stay solid.
            foreach (var part in new[] { row.Level, row.Normal.Face, row.Premium.Face })
                part.Faded(number <= level ? 1 : 0.55f);
            row.Normal.Check.Active = number <= redeemed;
            row.Premium.Check.Active = premium && number <= premiumRedeemed;
            row.Premium.Lock!.Active = !premium;
        }
    }

    /// <summary>
    /// Shows the points: the first value at once; a rise first as a reward result, then as a point that flies to the
    /// pips and lights them one by one, emptying them at a level-up. The shown points never go down except from 0.
    /// </summary>
    void OnUpdatePoint(uint point)
    {
        if (_CurrPoint >= point && _CurrPoint != 0)
            return;
        var gap = _Data.level_gap_point;
        var top = (uint)_Data.rewards.Length;
        var full = gap == 0 ? 0 : point / gap;
        var newLevel = Math.Min(full, top);
        if (_FristOpen)
        {
            _LevelBpText.SetKey("dummy-pass-level", newLevel);
            var lit = gap == 0 ? point : point % gap;
            for (var i = 0; i < _PointIcon.Count; i++)
                _PointIcon[i].StartBpPointAnim(i < lit || full >= top, 0);
            _MoveObjStartPos = _PointMoveObj.Node.LocalPosition;
        }
        else if (point != 0)
        {
            if (gap == 0)
                StartAddPointAnimation(point - _CurrPoint, (int)_CurrPoint, (int)point - 1, false, newLevel);
            else
                StartAddPointAnimation(
                    point - _CurrPoint,
                    (int)(_CurrPoint % gap),
                    (int)((point - 1) % gap),
                    _CurrPoint / gap < full,
                    newLevel
                );
        }
        _AdjustUITask?.Stop();
        _AdjustUITask = StartRoutine(ScrollToCurrentReward(SCROLL_DURATION, null));
        (_CurrPoint, _FristOpen) = (point, false);
    }

    void StartAddPointAnimation(uint addPoint, int fromIndex, int toIndex, bool isLvUp, uint newLevel)
    {
        var reward = $"[{{\"bp_point\":{addPoint.ToString(CultureInfo.InvariantCulture)}}}]";
        UIRewardResult.Create(
            "bp-point",
            reward,
            reward,
            () =>
            {
                if (!IsAlive)
                    return;
                var target = _PointIcon[Math.Clamp(fromIndex, 0, _PointIcon.Count - 1)].Node.WorldPosition;
                _PointMoveObj.Node.Active = true;
                _PointMoveObj.MoveDelay(
                    _Delay,
                    target,
                    _MoveSpeed,
                    _MoveType,
                    () =>
                    {
                        if (!IsAlive)
                            return;
                        _PointMoveObj.Node.LocalPosition = _MoveObjStartPos;
                        _PointMoveObj.Node.Active = false;
                        StartPoinAnimation(fromIndex, toIndex, isLvUp, newLevel);
                    }
                );
            }
        );
    }

    void StartPoinAnimation(int fromIndex, int toIndex, bool isLvUp, uint newLevel)
    {
        var lastPip = _PointIcon.Count - 1;
        var last = isLvUp ? lastPip : Math.Min(toIndex, lastPip);
        var t = 0.5f;
        for (var (i, n) = (Math.Max(fromIndex, 0), 0); i <= last; i++, n++)
        {
            _PointIcon[i].StartBpPointAnim(true, n * _BetweenPointAnim);
            t += _BetweenPointAnim;
        }
        if (!isLvUp)
            return;
        if (newLevel < _Data.rewards.Length)
        {
            foreach (var pip in _PointIcon)
                pip.StartBpPointAnim(false, t);
            t += 0.5f;
        }
        After(t, () => _LevelBpText.SetKey("dummy-pass-level", newLevel));
        if (toIndex == lastPip || toIndex < 0)
            return;
        for (var i = 0; i <= toIndex; i++)
            _PointIcon[i].StartBpPointAnim(true, t + i * _BetweenPointAnim);
    }

    void Missions(MissionType type, Database.MissionDetail[] details, Node parent)
    {
        parent.DestroyChildren();
        _DictMissionEntries[(int)type].Clear();
        foreach (var detail in details)
        {
            var row = MissionRow(type, detail);
            row.SetParent(parent);
            _DictMissionEntries[(int)type][detail.id] = row;
            Show(row, 0, false);
        }
    }

    void OnMissions(MissionType type, BPMissionData data)
    {
        _TimeLeftMissions[(int)type].Setup(data.end_date);
        foreach (var (id, mission) in data.mission_dict)
            if (_DictMissionEntries[(int)type].TryGetValue(id, out var row))
                Show(row, mission.done_amount, mission.received);
        Rearrange(type);
    }

    void OnMissionProgress(MissionType type, string id, BPMission mission)
    {
        if (!_DictMissionEntries[(int)type].TryGetValue(id, out var row))
            return;
        // Progress on a claimed mission does not make it claimable again.
        Show(row, mission.done_amount, mission.received || row.Get<MissionMark>()!.Received);
        Rearrange(type);
    }

    void OnReceivedMission(MissionType type, string id)
    {
        if (!_DictMissionEntries[(int)type].TryGetValue(id, out var row))
            return;
        var mark = row.Require<MissionMark>();
        Show(row, mark.Done, true);
        Rearrange(type);
    }

    static void Show(Node row, ulong done, bool received)
    {
        var mark = row.Require<MissionMark>();
        (mark.Done, mark.Received) = (done, received);
        var goal = mark.Goal;
        mark.Progress.Value =
            $"{Math.Min(done, goal).ToString(CultureInfo.InvariantCulture)}/{goal.ToString(CultureInfo.InvariantCulture)}";
        mark.Bar.Value = goal == 0 ? 1 : Math.Min(1, done / (float)goal);
        mark.Claim.Active = !received && done >= goal;
        mark.Claimed.Active = received;
        var toDo = !received && done < goal;
        mark.Go.Active = toDo && mark.Link != "";
        mark.NotDone.Active = toDo && mark.Link == "";
    }

    // Claimable rows first, then those still to do, then the claimed ones, each in the order of the season table.
    void Rearrange(MissionType type)
    {
        var rows = _DictMissionEntries[(int)type].Values.ToList();
        var index = 0;
        foreach (var state in new[] { 0, 1, 2 })
        foreach (var row in rows.Where(row => State(row) == state))
            row.SiblingIndex = index++;
        if (type == _CurrentTab)
            UpdateBtnGetAll();
    }

    static int State(Node row)
    {
        var mark = row.Require<MissionMark>();
        return mark.Received ? 2
            : mark.Done >= mark.Goal ? 0
            : 1;
    }

    public void UpdateBtnGetAll() =>
        _GetAll.Require<Button>().Interactable = _DictMissionEntries[(int)_CurrentTab]
            .Values.Any(row => State(row) == 0);

    /// <summary>Shows the daily missions for 0 and the weekly ones for 1.</summary>
    public void SelectMissionTab(int tab)
    {
        if (_MissionTab.Toggles.ElementAtOrDefault(Math.Clamp(tab, 0, 1)) is { } toggle)
            toggle.IsOn = true;
    }

    void SelectMissionTab(MissionType type)
    {
        _GMissionDaily.Active = type == MissionType.DAILY;
        _GMissionWeekly.Active = type == MissionType.WEEKLY;
        _TimeLeftMissions[0].Node.Active = type == MissionType.DAILY;
        _TimeLeftMissions[1].Node.Active = type == MissionType.WEEKLY;
        UpdateBtnGetAll();
    }

    IEnumerator<Wait> Countdown()
    {
        while (Node.IsAlive)
        {
            // The season's end is in milliseconds.
            var left = ((long)Model.ExpireDate - Time.UtcNow.ToUnixTimeMilliseconds()) / 1000;
            _TimeLeftPass.Value = Helper.GetDigitime(Math.Max(0, left));
            if (left <= 0)
            {
                OnEndPassEvent();
                yield break;
            }
            yield return Wait.Seconds(1);
        }
    }

    // The season is over: the missions' counters end, and the lobby hides its pass button. The window stays.
    void OnEndPassEvent()
    {
        foreach (var counter in _TimeLeftMissions)
            counter.EndTime();
        Game.GetSceneLobby()?.UpdateBattlePassBtn();
    }

    /// <summary>A row's claim holds every claim button back a moment, so that one press claims once.</summary>
    public void CoolDownClaimBtns()
    {
        foreach (var row in _DictMissionEntries.SelectMany(rows => rows.Values))
        {
            var button = row.Require<MissionMark>().Claim.Require<Button>();
            button.Interactable = false;
            After(
                _CoolDownClaimBtn,
                () =>
                {
                    if (button.IsAlive)
                        button.Interactable = true;
                }
            );
        }
        _GetAll.Require<Button>().Interactable = false;
        After(_CoolDownClaimBtn, UpdateBtnGetAll);
    }

    /// <summary>Eases the strip over to the current level's row.</summary>
    IEnumerator<Wait> ScrollToCurrentReward(float runTime, Action? onEnd)
    {
        // The rows have their sizes once the window has been laid out.
        yield return Wait.Frame;
        var rows = _Data.rewards.Length;
        var first = _LevelRows.Count > 0 ? _LevelRows[0].Row.Size.X : 0;
        var overextend = first > 0 ? _ScrollRect.Viewport.Size.X / first : 0;
        var span = rows - overextend;
        var target = span <= 0 ? 0 : Math.Clamp((Model.Level.GetValue() - 1f) / span, 0, 1);
        // The strip stops with a whole row at its left edge.
        var (range, pitch) = (_ScrollRect.Range.X, first + 10);
        if (range > 0 && pitch > 0)
            target = MathF.Floor(target * range / pitch) * pitch / range;
        var start = _ScrollRect.NormalizedPosition.X;
        for (var t = 0f; t < runTime; t += Time.Delta)
        {
            var eased = t / runTime * (t / runTime);
            _ScrollRect.NormalizedPosition = _ScrollRect.NormalizedPosition with
            {
                X = start + (target - start) * eased,
            };
            yield return Wait.Frame;
        }
        _ScrollRect.NormalizedPosition = _ScrollRect.NormalizedPosition with { X = target };
        onEnd?.Invoke();
    }

    static void Claim(MissionType type, string id)
    {
        Helper.LogFirebase(id == CLAIM_ALL_KEY ? "bp_mission_claim_all" : "bp_mission_claim");
        NetworkHelper.SendClaimMissionReward((uint)type, id);
    }

    void BuyPremium()
    {
        Helper.LogFirebase("bp_buy");
        UIMSGBox
            .Create()
            .SetupOKCancelCode("bp_title", "bp_buy_premium_confirm", () => NetworkHelper.SendBuyPremiumPass(0));
    }

    // The pips are lit from the first on, so the bar beneath them fills to the last one lit.
    void ShowLitPips() => _PipBar.Value = _PointIcon.Count(pip => pip.IsLit) / (float)_PointIcon.Count;

    void AddLevel()
    {
        Helper.LogFirebase("click_add_level_bp");
        UIBattlePassBuyLv.Create((int)Model.Level.GetValue());
    }

    /// <summary>
    /// The parts of a reward cell that its marks change: its contents, its tick, and the lock that only a premium
    /// reward bears while the pass is not bought.
    /// </summary>
    sealed record RewardMarks(Node Face, Node? Lock, Node Check);

    /// <summary>A level's column: the level's number above its normal and its premium reward.</summary>
    sealed record LevelMarks(Node Row, Node Level, RewardMarks Normal, RewardMarks Premium);

    static Node RewardCell(string name, Database.NormalChestReward[] rewards, bool locks, out RewardMarks marks)
    {
        var reward = rewards.Length > 0 ? rewards[0] : new Database.NormalChestReward();
        // Inside the cell's corner: the strip's edge, which ends on a whole cell, must not cut it.
        var locked = locks ? Glyph("lock", 26).Named("Lock").Centered(Anchor.TopRight, -15, -15) : null;
        var cell = Box(
                name,
                Column(
                        Picture(
                            Helper.GetRewardPath(new RewardAmount(reward.reward_type, reward.amount))
                                is { Length: > 0 } path
                                ? path
                                : "GachaRewards/undefined",
                            RewardSide
                        ),
                        Words(Helper.ChipText(reward.amount, numOfZero: 4), 19).Named("Amount").OneLine()
                    )
                    .Gap(2)
                    .Centered(Anchor.Center)
                    .As(out Node face),
                locked,
                Glyph("check", 40).Named("Check").Tint(Theme.Jade.Top).Centered(Anchor.Center).As(out Node check)
            )
            .Sized(CellWidth, 80)
            .Backed(CellFill);
        marks = new(face, locked, check);
        return cell;
    }

    /// <summary>A level's column, as wide as its reward cells; the strip shows only whole ones.</summary>
    const float CellWidth = 100;

    /// <summary>A reward's picture, with its amount beneath it in a cell.</summary>
    const float RewardSide = 54;

    /// <summary>The names of the two tracks, left of the strip, each beside its row of cells.</summary>
    const float TrackNameWidth = 96;

    /// <summary>The strip's height: a level's number over its two cells, whole.</summary>
    const float StripHeight = 200;

    /// <summary>A mission's line, as high as its button and the room round it.</summary>
    const float MissionRowHeight = MissionButtonHeight + 8;

    /// <summary>A mission's buttons, lower than a dialog's own so that three missions stand whole.</summary>
    const float MissionButtonHeight = 46;

    /// <summary>The missions' list: three whole lines.</summary>
    static readonly float MissionsHeight = RowsHigh(3, MissionRowHeight);

    // The look of a well, but solid: a cell that the strip's edge cuts shows no see-through sliver.
    static readonly ShapeStyle CellFill = new(Color.Parse("#130d2a"), 12);

    // A premium cell: the same well, warmed with amber.
    static readonly ShapeStyle PremiumFill = new(Color.Parse("#45332f"), 12);

    static Node LevelRow(int level, Database.BattlePassReward reward, out LevelMarks marks)
    {
        var row = Column(
                Words(level.ToString(CultureInfo.InvariantCulture), 22)
                    .Named("Level")
                    .Tint(Theme.Amber)
                    .OneLine()
                    .As(out Node number),
                RewardCell("Normal", reward.normal, locks: false, out var normal),
                RewardCell("Premium", reward.premium, locks: true, out var premium).Backed(PremiumFill)
            )
            .Named($"Level{level}")
            .Gap(4);
        marks = new(row, number, normal, premium);
        return row;
    }

    Node MissionRow(MissionType type, Database.MissionDetail detail)
    {
        var mark = new MissionMark
        {
            Goal = detail.cond.count,
            Link = BPMissionLink.Has(detail.link) ? detail.link : "",
        };
        // One line of the name, its bar and its count: three whole missions stand in the room beneath the strip.
        return Row(
                Label($"bp_mission_{detail.id}", 21).Named("Name").OneLine().Align(Anchor.Left).FillWidth(),
                Row(
                        GaugeBar(200, 12).Named("Bar").As(out mark.Bar),
                        Words("", 19).Named("Progress").OneLine().Wide(64).As(out mark.Progress)
                    )
                    .Named("Track")
                    .Gap(8),
                Words($"+{detail.point.ToString(CultureInfo.InvariantCulture)}", 22)
                    .Named("Point")
                    .Tint(Theme.Amber)
                    .OneLine()
                    // As wide as the widest points, so that the bars of all the missions stand in one column.
                    .Wide(64),
                GoButton(
                        "bp_claim",
                        () =>
                        {
                            CoolDownClaimBtns();
                            Claim(type, detail.id);
                        }
                    )
                    .AtLeast(130)
                    .High(MissionButtonHeight)
                    .As(out mark.Claim),
                Label("bp_claimed", 20).Named("bp_claimed").Tint(Theme.Quiet).OneLine().As(out mark.Claimed),
                PlainButton("bp_go", () => BPMissionLink.goLink(detail.link, this))
                    .Named("bp_go")
                    .AtLeast(130)
                    .High(MissionButtonHeight)
                    .As(out mark.Go),
                Label("bp_not_done", 20).Named("bp_not_done").Tint(Theme.Quiet).OneLine().As(out mark.NotDone)
            )
            .Named(detail.id)
            .Gap(12)
            .Pad(12, 4)
            .High(MissionRowHeight)
            .FillWidth()
            .Backed(Theme.Well)
            .With(mark);
    }

    [Template("Prefabs/UI/BattlePass")]
    Node Layout()
    {
        var tabs = Tabs(out _MissionTab, "bp_daily", "bp_weekly");
        _MissionTab.Toggles[0].Node.With(RedDot().Named("NotifDaily").OnCorner().As(out _NotifDaily));
        _MissionTab.Toggles[1].Node.With(RedDot().Named("NotifWeekly").OnCorner().As(out _NotifWeekly));
        var daily = ScrollList(out _DailyMissions).Named("GMissionDaily").As(out _GMissionDaily);
        var weekly = ScrollList(out _WeeklyMissions).Named("GMissionWeekly").As(out _GMissionWeekly);
        return Dialog(
                "bp_title",
                Close,
                Row(
                        Label("dummy-pass-level", 26)
                            .Named("LevelBpText")
                            .Tint(Theme.Amber)
                            .OneLine()
                            .As(out _LevelBpText),
                        Words("", 20).Named("PointText").OneLine().As(out _PointText),
                        RoundButton("plus", AddLevel, 46).Named("AddLv").Captioned("bp_add_level").As(out _AddLv),
                        // The rewards of the levels reached, of both tracks: beside the level, not the season's gifts.
                        PrimaryButton("bp_redeem", () => NetworkHelper.SendRedeemPass())
                            .Named("Redeem")
                            .As(out _Redeem),
                        Spacer(),
                        Row(Glyph("clock", 26), Words("", 20).Named("TimeLeftPass").OneLine().As(out _TimeLeftPass))
                            .Gap(6),
                        RoundButton("info", () => UIBattlePassInfo.Create(), 46).Named("Info"),
                        PrimaryButton("bp_unlock_premium", BuyPremium).Named("BuyBattlePass").As(out _BuyBattlePass)
                    )
                    .Gap(10)
                    .FillWidth(),
                Box(
                        "Pips",
                        GaugeBar(0, 16).Named("PipBar").Stretch().As(out _PipBar),
                        Row(BpPointObj.Layout()).Named("PointIcon").Gap(0).Stretch().As(out _PointRow),
                        Picture("TextItemIcon/bp_point", 40)
                            .Named("PointMoveObj")
                            .Centered(Anchor.Center)
                            .Hidden()
                            .With(_PointMoveObj = new MovingObject())
                    )
                    .High(18)
                    .FillWidth(),
                Row(
                        Column(
                                Box("Numbers").High(22),
                                TrackName("bp_track_free", Theme.Quiet),
                                TrackName("bp_track_premium", Theme.Amber)
                            )
                            .Named("Tracks")
                            .Gap(4),
                        Box(
                                "Strip",
                                Scroller(Row().Gap(10).As(out _RewardContent), horizontal: true)
                                    .WholeTiles(CellWidth, 10, 0)
                                    .As(out _ScrollRect)
                            )
                            .High(StripHeight)
                            .FillWidth(),
                        Column(
                                Label("BP_ui_sptitle", 19)
                                    .Named("SpecialRewardTitle")
                                    .OneLine()
                                    .Tint(Theme.Amber)
                                    .As(out _SpecialRewardTitle),
                                Row().Named("SpecialReward").Gap(8).High(80).As(out _SpecialRewardObj)
                            )
                            .Gap(8)
                    )
                    .Gap(12)
                    .FillWidth(),
                Row(
                        tabs.Wide(380),
                        Glyph("clock", 24),
                        Words("", 20)
                            .Named("TimeLeftDaily")
                            .OneLine()
                            .With(_TimeLeftMissions[0] = new TimeLeftCounter()),
                        Words("", 20)
                            .Named("TimeLeftWeekly")
                            .OneLine()
                            .With(_TimeLeftMissions[1] = new TimeLeftCounter()),
                        Spacer(),
                        GoButton("bp_claim_all", () => Claim(_CurrentTab, CLAIM_ALL_KEY))
                            .Named("GetAll")
                            .As(out _GetAll)
                    )
                    .Gap(8)
                    .FillWidth(),
                Box("Missions", daily, weekly).High(MissionsHeight).FillWidth()
            )
            // Closer than a dialog's pieces usually stand, for the room of the third mission.
            .Gap(8)
            .Wide(980)
            .Centered(Anchor.Center, y: -58);
    }

    static Node TrackName(string key, Color tint) =>
        Box("Track", Label(key, 20).Tint(tint).Align(Anchor.Center).Centered(Anchor.Center).Wide(TrackNameWidth))
            .Sized(TrackNameWidth, 80)
            .Backed(Theme.Inset);

    /// <summary>One pip of the points toward the next level, lit or dark, after a delay when asked.</summary>
    public sealed class BpPointObj : Component
    {
        readonly List<Routine> _Pending = [];

        public bool IsLit { get; private set; }

        /// <summary>Told each time the pip is lit or darkened: the bar beneath the pips shows how many are.</summary>
        public Action? Changed { get; set; }

        /// <summary>Lights or darkens the pip after the delay; the steps of one animation wait side by side.</summary>
        public void StartBpPointAnim(bool show, float delay)
        {
            _Pending.RemoveAll(routine => !routine.IsRunning);
            if (delay > 0)
            {
                _Pending.Add(StartRoutine(Light(show, delay)));
                return;
            }
            foreach (var routine in _Pending)
                routine.Stop();
            _Pending.Clear();
            Show(show);
        }

        IEnumerator<Wait> Light(bool show, float delay)
        {
            yield return Wait.Seconds(delay);
            Show(show);
        }

        void Show(bool show)
        {
            IsLit = show;
            Changed?.Invoke();
        }

        /// <summary>A share of the bar beneath, which its own lighting fills.</summary>
        public static Node Layout() => Box("Pip").FillWidth().High(16).With(new BpPointObj());
    }

    /// <summary>A mission row's goal and the progress and claim that it shows.</summary>
    sealed class MissionMark : Component
    {
        public ulong Goal { get; init; }

        /// <summary>Where the mission is done, when the go button knows the place.</summary>
        public string Link { get; init; } = "";
        public ulong Done { get; set; }
        public bool Received { get; set; }
        public Text Progress = null!;
        public Gauge Bar = null!;
        public Node Claim = null!;
        public Node Claimed = null!;
        public Node Go = null!;
        public Node NotDone = null!;
    }
}
