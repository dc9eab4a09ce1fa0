using System.Globalization;
using static Cardvale.Client.SceneDailyLogin;

namespace Cardvale.Client;

/// <summary>
/// The check-in calendar: the seven days of this week of the run with their rewards, today's cell to tap, the run's
/// 28 days as a bar, and the chests at the end of its four weeks. The server counts the days and pays; the table
/// sends the check-in and plays the day's reward and then the week's chest.
/// </summary>
public sealed class DailyCheckinTable : Component
{
    public const int DAYS = 28;
    public const int WEEK_DAYS = 7;
    public const int LAST_DAY_OF_WEEK = 6;
    public const string WARN_KEY = "daily_checkin_fb_gt_login_not_bind";

    /// <summary>The chest of each week of a run, as the calendar shows them and their results name them.</summary>
    static readonly uint[] WeekChests = [4, 3, 2, 5];

    readonly Node[] _RewardItems = new Node[WEEK_DAYS];
    readonly DetectTextLang[] _DayLabels = new DetectTextLang[WEEK_DAYS];
    readonly DayParts[] _Days = new DayParts[WEEK_DAYS];
    readonly Node[] _ChestBoxs = new Node[DAYS / WEEK_DAYS];
    readonly (Node Aura, Node Check)[] _ChestMarks = new (Node, Node)[DAYS / WEEK_DAYS];
    Gauge _ProgressDayImage = null!;
    Text _ConsecutiveDayText = null!;
    Node _Popup = null!;
    DetectTextLang _PopupText = null!;
    Node _BindBlockObj = null!;
    DetectTextLang _WarnText = null!;
    Node _Continue = null!;
    DelegateReceiver? receiver;
    CheckinData? data;
    readonly QueueVisualAction _QueueEvent = new();
    Action? _OnContinue;

    /// <summary>Opens the calendar on its own, as the daily-login scene shows it, with a button to go on.</summary>
    public static DailyCheckinTable Create(Action onContinue)
    {
        var table = UIManager.Open<DailyCheckinTable>();
        table._OnContinue = onContinue;
        table._Continue.Active = true;
        return table;
    }

    /// <summary>The calendar as a page of another window.</summary>
    public static Node? CreatePage(Node parent) =>
        GameObjectFactory.InstantiateGameObject("Prefabs/UI/DailyCheckinTable", parent);

    protected override void OnCreate()
    {
        receiver = Game.GetInstance().GetReceiver();
        receiver.OnDailyCheckinReward += RecvDailyCheckinReward;
        Game.GetInstance().CheckinData.Subscribe(this, SetData);
    }

    protected override void OnDestroy() => receiver?.OnDailyCheckinReward -= RecvDailyCheckinReward;

    public void SetData(CheckinData record)
    {
        if (record.checkInData is null)
            return;
        data = record;
        Setup(record, Game.GetInstance().IsCurrentLoginFB());
        var type = Game.GetInstance().DoGetCurrentUserLogin()?.type ?? "";
        _WarnText.SetKey(
            WARN_KEY,
            type switch
            {
                "gt" => "Guest",
                "fb" => "Facebook",
                _ => "",
            }
        );
        _BindBlockObj.Active = type is "gt" or "fb" && Game.GetInstance().Level.GetValue() > 60;
    }

    public string GetKeyToShowPopup() => Game.GetInstance().IsCurrentLoginFB() ? "daily_checkin_facebook_warning" : "";

    public void Setup(CheckinData record, bool showPopup)
    {
        var info = record.checkInData!;
        var finished = record.state == (uint)State.CheckinFinished;
        var (c, d) = (info.consecutive, (int)(info.consecutive % WEEK_DAYS));
        var n = finished ? c + 1 : c;
        _Popup.Active = showPopup;
        if (showPopup)
            _PopupText.SetKey(GetKeyToShowPopup());
        for (var i = 0; i < WEEK_DAYS; i++)
        {
            var cell = _RewardItems[i];
            var rewards = i < info.rewards.Length ? info.rewards[i] : [];
            cell.Active = i < info.rewards.Length;
            // A day's cell shows its first reward.
            var parts = _Days[i];
            if (rewards.Length > 0)
            {
                parts.Amount.Value = Helper.ChipText(rewards[0].amount, numOfZero: 4);
                if (Helper.GetRewardPath(rewards[0]) is { Length: > 0 } path)
                    parts.Image.Sprite = Sprites.Find(path);
            }
            var today = i == d && !finished;
            cell.Require<Button>().Interactable = today;
            cell.Require<Shape>().Style = today ? Theme.Chosen : WellOf(i);
            parts.Hand.Active = today;
            parts.Check.Active = i < d || (i == d && finished);
            _DayLabels[i].SetKey("daily_checkin_day", c - d + 1 + i);
        }
        // The run's last day fills the bar.
        _ProgressDayImage.Value = n >= DAYS ? 1 : ((n % DAYS) + 1) / (float)DAYS;
        _ConsecutiveDayText.Value = string.Create(CultureInfo.InvariantCulture, $"{n} / {DAYS}");
        for (var i = 0; i < _ChestBoxs.Length; i++)
        {
            _ChestMarks[i].Aura.Active = d == LAST_DAY_OF_WEEK && n / WEEK_DAYS == i;
            _ChestMarks[i].Check.Active = i < n / WEEK_DAYS;
        }
    }

    public void AcceptDailyCheckin()
    {
        if (data?.state != (uint)State.DailyCheckin)
            return;
        Helper.LogFirebase("daily_checkin_acccept");
        NetworkHelper.SendDailyCheckin();
    }

    void OnCell(int day)
    {
        AcceptDailyCheckin();
        _RewardItems[day].Require<Button>().Interactable = false;
        _Days[day].Check.Active = true;
        _Days[day].Hand.Active = false;
    }

    /// <summary>What a day's cell shows besides its label: its reward, the tick of a day done and today's hand.</summary>
    sealed record DayParts(Text Amount, Image Image, Node Check, Node Hand);

    public static string ChestResultName(uint checkinStamp) =>
        (checkinStamp / WEEK_DAYS) switch
        {
            1 => "chest_4",
            2 => "chest_3",
            3 => "chest_2",
            4 => "chest_5",
            _ => "chest_0",
        };

    public void RecvDailyCheckinReward(uint checkinStamp, string dailyReward, string chestReward)
    {
        _QueueEvent.AddAction(new VisualActionRecvDailyEvent("default", dailyReward, ""));
        if (chestReward != "")
            _QueueEvent.AddAction(
                new VisualActionRecvDailyEvent(ChestResultName(checkinStamp), chestReward, "chest-open")
            );
        _QueueEvent.Start();
    }

    /// <summary>Today's pointer over its tile, and the room between the two.</summary>
    const float HandSize = 26,
        HandRoom = 2;

    static Node DayCell(int day, out DetectTextLang label, out DayParts parts)
    {
        var cell = Box(
                "Day" + day.ToString(CultureInfo.InvariantCulture),
                Column(
                        Label("", 19).Named("Day").Tint(Theme.Amber).OneLine().As(out label),
                        Picture("ItemImage/chip_t1", 60).Named("Image_0").As(out Image image),
                        Words("", 20).Named("Amount_0").OneLine().As(out Text amount)
                    )
                    .Named("Face")
                    .Gap(4)
                    .Centered(Anchor.Center),
                Glyph("check", 48)
                    .Named("Check")
                    .Tint(Theme.Jade.Top)
                    .Centered(Anchor.Center)
                    .Hidden()
                    .As(out Node check),
                // Just above the tile, over its middle, pointing down at it: in the room kept above the row.
                Glyph("down", HandSize)
                    .Named("Hand")
                    .Tint(Theme.Amber)
                    .Pin(Anchor.Top, Anchor.Bottom, 0, HandRoom)
                    .Hidden()
                    .As(out Node hand)
            )
            .Sized(104, 140)
            .Backed(WellOf(day))
            .Pressable();
        parts = new(amount, image, check, hand);
        return cell;
    }

    // The week's last day, which also opens its chest, is ringed in gold; today's tile is the chosen one.
    static ShapeStyle WellOf(int day) => day == LAST_DAY_OF_WEEK ? WeekEndWell : Theme.Well;

    static readonly ShapeStyle WeekEndWell = Theme.Well.Outlined(Theme.Amber.WithAlpha(0.6f), 2);

    static Node ChestBox(int week, out (Node Aura, Node Check) marks)
    {
        var box = Box(
                "Chest" + week.ToString(CultureInfo.InvariantCulture),
                Picture("Effect/glow", 130).Named("Aura").Centered(Anchor.Center).Hidden().As(out Node aura),
                Picture($"Chest/{WeekChests[week]}", 76).Centered(Anchor.Center),
                Glyph("check", 40)
                    .Named("Check")
                    .Tint(Theme.Jade.Top)
                    .Centered(Anchor.BottomRight, -12, 12)
                    .Hidden()
                    .As(out Node check)
            )
            .Sized(100, 80);
        marks = (aura, check);
        // The day of the run whose check-in opens the chest: the last of its week.
        var day = Label("", 19).OneLine().Tint(Theme.Quiet).Named("Day");
        day.Require<DetectTextLang>().SetKey("daily_checkin_day", (week + 1) * WEEK_DAYS);
        return Column(box, day).Named("Week" + week.ToString(CultureInfo.InvariantCulture)).Gap(0);
    }

    const float BarWidth = 520;

    // The bar, and beside it room for the count of days, which the last week's chest shares.
    const float TrackWidth = BarWidth + 100;

    [Template("Prefabs/UI/DailyCheckinTable")]
    Node Layout()
    {
        var cells = Row().Named("Days").Gap(10);
        for (var i = 0; i < WEEK_DAYS; i++)
        {
            var cell = DayCell(i, out _DayLabels[i], out _Days[i]);
            _RewardItems[i] = cell;
            var day = i;
            cell.Require<Button>().Pressable(() => OnCell(day));
            cell.SetParent(cells);
        }
        // Each week's chest stands under the point of the bar that its last day fills.
        var chests = Box("Chests").Sized(TrackWidth, 104);
        for (var i = 0; i < _ChestBoxs.Length; i++)
            (_ChestBoxs[i] = ChestBox(i, out _ChestMarks[i]))
                .Centered(Anchor.Left, BarWidth * (i + 1) / _ChestBoxs.Length)
                .SetParent(chests);
        var bindBlock = Box(
                "BindBlock",
                Slab(new(Theme.Ink.WithAlpha(0.85f), 16)).Stretch(),
                Column(
                        Paragraph("", 22).Align(Anchor.Center).As(out _WarnText),
                        Row(
                                PrimaryButton("daily_warn_bind", () => UISetting.Create().ShowAccountTab()),
                                PlainButton(
                                    "daily_checkin_logout",
                                    () =>
                                    {
                                        Game.GetInstance().SendToLogin();
                                        Game.GetInstance().ResetUser();
                                    }
                                )
                            )
                            .Gap(16)
                    )
                    .Gap(16)
                    .Wide(620)
                    .Centered(Anchor.Center)
            )
            .Stretch()
            .Hidden()
            .As(out _BindBlockObj);
        return Box(
                "DailyCheckinTable",
                Column(
                        Heading("daily_checkin_title").OneLine(),
                        // Days past and to come are dimmed: a plate beneath keeps the sky from showing through them.
                        // Room above the tiles for today's pointer.
                        cells.Pad(new Insets(10, 10 + HandSize + HandRoom, 10, 10)).Backed(Theme.Plate),
                        Box(
                                "Track",
                                GaugeBar(BarWidth, 16)
                                    .Named("ProgressDay")
                                    .Centered(Anchor.Left, BarWidth / 2)
                                    .As(out _ProgressDayImage),
                                Words("", 22)
                                    .Named("ConsecutiveDay")
                                    .OneLine()
                                    .Pin(Anchor.Left, Anchor.Left, BarWidth + 14)
                                    .As(out _ConsecutiveDayText)
                            )
                            .Sized(TrackWidth, 28),
                        chests,
                        Row(Label("", 20).Named("Text").Tint(Theme.Bad).As(out _PopupText))
                            .Named("Popup")
                            .Hidden()
                            .As(out _Popup),
                        PrimaryButton("daily_checkin_continue", () => _OnContinue?.Invoke())
                            .Named("Continue")
                            .AtLeast(240)
                            .Hidden()
                            .As(out _Continue)
                    )
                    .Gap(10)
                    .Centered(Anchor.Center),
                bindBlock
            )
            .Sized(860, 440);
    }
}

/// <summary>One reward of the check-in: its result, then its summary.</summary>
public sealed class VisualActionRecvDailyEvent(string resultName, string reward, string overrideName)
    : VisualActionBased
{
    public override void Start() =>
        UIRewardResult.Create(
            resultName,
            reward,
            reward,
            () => UIGachaSummary.Create().Setup(reward, reward, InvokeEndEvent),
            overrideName
        );
}

/// <summary>A mark on the check-in while today's check-in is open; hidden once done, or when none is offered.</summary>
public sealed class DailyCheckinNotif : Component
{
    public required Text _Count { get; init; }

    public static Node Layout()
    {
        var badge = Badge("1").Named("CheckinNotif").OnCorner();
        return Box("CheckinCount", badge)
            .Stretch()
            .With(new DailyCheckinNotif { _Count = badge.GetInChildren<Text>()! });
    }

    protected override void OnStart() =>
        Game.GetInstance().CheckinData.Subscribe(this, data => Refresh(data.state != (uint)State.DailyCheckin));

    public void Refresh(bool checkin_finish)
    {
        Node["CheckinNotif"].Active = !checkin_finish;
        _Count.Value = checkin_finish ? "0" : "1";
    }
}
