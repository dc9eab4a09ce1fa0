using System.Globalization;
using static Cardvale.Client.ClubStatQuestData;

namespace Cardvale.Client;

/// <summary>
/// The club quest: the level that the club's tasks have reached this period, the chest it has earned and the next
/// one, the time left, the club's tasks, the player's own points of today and what each level's chest holds.
/// </summary>
public sealed class ClubQuest : Component
{
    public enum Tab
    {
        PARTY = 0,
        SOLO = 1,
        REWARDS = 2,
    }

    public const uint STARTING_CHEST = 51;
    public const string CLUB_QUEST_TIMER = "club_quest_timer";

    static readonly Color Unearned = new(0.2f, 0.2f, 0.2f, 1);
    static int _NextId;

    readonly int _RefId = ++_NextId;
    Node _PrevChest = null!;
    Node _NextChest = null!;
    Node _PrevTick = null!;
    DetectTextLang _CurrentLv = null!;
    GaugeFilled _PointsFill = null!;
    DetectTextLang _ToNext = null!;
    TimerText _TimeLeft = null!;
    Toggle[] _Tabs = null!;
    Node[] _Contents = null!;
    Node _NoClubBlock = null!;
    Node _Quest = null!;
    Text _EarnTodayDummy = null!;
    Text _EarnTodayPoker = null!;
    Text _EarnTodaySlot = null!;
    ClubChestDetail _CurrentChest = null!;
    Tab _CurrentTab = Tab.PARTY;
    ulong _ExpCurr;
    ulong _ExpNext;

    public Tab CurrentTab => _CurrentTab;
    public ClubChestDetail Chest => _CurrentChest;

    /// <summary>The chest ids now under the two holders, 0 where there is none.</summary>
    public (uint Current, uint Next) Chests { get; private set; }

    public static Node Layout() =>
        Template.Build<ClubQuest>(page =>
        {
            var group = new ToggleGroup();
            var tick = Glyph("check", 44).Tint(Theme.Good).Centered(Anchor.BottomRight, -16, 16).Hidden();
            page._PrevTick = tick;
            var head = Row(
                    Box("PrevChest").Sized(110).As(out page._PrevChest).With(tick),
                    Column(
                            Heading("club_quest_reward_title").OneLine().As(out page._CurrentLv),
                            GaugeFilled.Layout(420, Theme.Gold).As(out page._PointsFill),
                            Row(
                                    Caption("club_quest_reward_to_next").Named("ToNext").As(out page._ToNext),
                                    Spacer(),
                                    Glyph("clock", 28).Tint(Theme.Quiet),
                                    Words("", 21).OneLine().Named("TimeLeft").With<TimerText>()
                                )
                                .Gap(8)
                                .Wide(420)
                        )
                        .Gap(6),
                    Box("NextChest").Sized(110).As(out page._NextChest),
                    RoundButton("help", () => UIMSGBox.Create().SetupOKCode("club_quest", "club_quest_help"), 48)
                        .Named("Help")
                )
                .Gap(18);
            page._TimeLeft = head.GetInChildren<TimerText>()!;
            var tabs = Tabs(
                    Tab("club_quest_party", group, on: true),
                    Tab("club_quest_solo", group),
                    Tab("club_quest_rewards", group)
                )
                .Wide(640);
            page._Tabs = [.. group.Toggles];
            var party = ScrollList(
                    out _,
                    ClubQuestEntry.Layout(_DummyPlay, 200, 60, "club_task_dummy_play", "TabIcon/cards"),
                    ClubQuestEntry.Layout(_DummyWin, 80, 90, "club_task_dummy_win", "TabIcon/cards"),
                    ClubQuestEntry.Layout(_PokerWin, 80, 90, "club_task_poker_win", "TabIcon/cards"),
                    ClubQuestEntry.Layout(_SlotPair, 300, 40, "club_task_slot_two", "TabIcon/jackpot"),
                    ClubQuestEntry.Layout(_SlotTriple, 30, 120, "club_task_slot_three", "TabIcon/jackpot"),
                    ClubQuestEntry.Layout(_CheckIn, 60, 50, "club_task_check_in", "CurrencyIcon/club_coin")
                )
                .Named("Party");
            Node Today(string key, string picture, out Text amount) =>
                Column(
                        Picture(picture, 64),
                        Label(key, 22).OneLine(),
                        Words("0", 26).Tint(Theme.Amber).OneLine().Named("Amount").As(out amount)
                    )
                    .Named(key)
                    .Gap(4)
                    .Pad(16, 10)
                    .Wide(250)
                    .Backed(Theme.Plate);
            var solo = Column(
                    Caption("club_quest_solo_hint"),
                    Row(
                            Today("club_quest_today_dummy", "TabIcon/cards", out page._EarnTodayDummy),
                            Today("club_quest_today_poker", "TabIcon/cards", out page._EarnTodayPoker),
                            Today("club_quest_today_slot", "TabIcon/jackpot", out page._EarnTodaySlot)
                        )
                        .Gap(16)
                )
                .Named("Solo")
                .Gap(12)
                .Hidden();
            var rewards = Column(
                    Caption("club_quest_rewards_hint"),
                    ClubChestDetail.Layout().As(out page._CurrentChest)
                )
                .Named("Rewards")
                .Gap(14)
                .Hidden();
            page._Contents = [party, solo, rewards];
            page._NoClubBlock = EmptyState("club_quest_no_club", "people").Named("NoClub").Hidden();
            page._Quest = Column(head, tabs, Box("Content", party, solo, rewards).Fill()).Named("Quest").Gap(10).Fill();
            return Box("ClubQuest", page._Quest, page._NoClubBlock).Fill();
        });

    public void SelectMode(Tab tab)
    {
        _Quest.Active = !(_NoClubBlock.Active = Game.GetInstance()._ClubID == 0);
        _CurrentTab = tab;
        _Tabs[(int)tab].SetSilently(true);
        foreach (var (index, content) in _Contents.Index())
            content.Active = index == (int)tab;
    }

    /// <summary>The chest earned, dark until there is one, and ticked once there is.</summary>
    public void SetChestCurr(uint chestCurr)
    {
        _PrevTick.Active = chestCurr != 0;
        foreach (var old in _PrevChest.Children.ToArray())
            if (old != _PrevTick)
                old.Destroy();
        var chest = GameObjectFactory.NewChestObject(chestCurr == 0 ? STARTING_CHEST : chestCurr).SetParent(_PrevChest);
        chest.Scaled(0.68f).Tint(chestCurr == 0 ? Unearned : Color.White);
        _PrevTick.MoveToLast();
        Chests = (chestCurr, Chests.Next);
    }

    public void SetChestNext(uint chestNext)
    {
        _NextChest.Active = chestNext != 0;
        _NextChest.DestroyChildren();
        if (chestNext != 0)
            GameObjectFactory.NewChestObject(chestNext).Scaled(0.68f * 0.9f).SetParent(_NextChest);
        Chests = (Chests.Current, chestNext);
    }

    public void UpdateExpGauge()
    {
        var full = _ExpCurr >= _ExpNext;
        _PointsFill.UpdateFilled(_ExpCurr, _ExpNext, full);
        _ToNext.SetKeyFormat(
            "club_quest_reward_to_next",
            (full ? 0 : _ExpNext - _ExpCurr).ToString("N0", CultureInfo.InvariantCulture)
        );
    }

    protected override void OnCreate()
    {
        foreach (var (index, toggle) in _Tabs.Index())
            toggle.Changed.Add(on =>
            {
                if (on)
                    SelectMode((Tab)index);
            });
        _QuestLv.AddListener(
            _RefId,
            level =>
            {
                _CurrentLv.SetKeyFormat("club_quest_reward_title", level.ToString(CultureInfo.InvariantCulture));
                _CurrentChest.SetLevel(level);
            }
        );
        _QuestExpCurr.AddListener(
            _RefId,
            exp =>
            {
                _ExpCurr = exp;
                UpdateExpGauge();
            }
        );
        _QuestExpNext.AddListener(
            _RefId,
            exp =>
            {
                _ExpNext = exp;
                UpdateExpGauge();
            }
        );
        _SelfDummy.AddListener(_RefId, points => _EarnTodayDummy.Value = Points(points));
        _SelfPoker.AddListener(_RefId, points => _EarnTodayPoker.Value = Points(points));
        _SelfSlot.AddListener(_RefId, points => _EarnTodaySlot.Value = Points(points));
        // The last message's seconds are old by now: the countdown goes on from the period's end.
        _QuestExpireT.AddListener(_RefId, _ => _TimeLeft.SetEndT(CLUB_QUEST_TIMER, QuestSecondsLeft));
        _QuestChestCurr.AddListener(_RefId, SetChestCurr);
        _QuestChestNext.AddListener(_RefId, SetChestNext);
    }

    static string Points(uint points) => points.ToString("N0", CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        SelectMode(_CurrentTab);
        _TimeLeft.SetEndT(CLUB_QUEST_TIMER, QuestSecondsLeft);
    }

    protected override void OnDestroy()
    {
        foreach (
            var counter in (SharedNumber<uint>[])
                [_QuestLv, _SelfDummy, _SelfPoker, _SelfSlot, _QuestExpireT, _QuestChestCurr, _QuestChestNext]
        )
            counter.DelListener(_RefId);
        _QuestExpCurr.DelListener(_RefId);
        _QuestExpNext.DelListener(_RefId);
    }
}
