/*
 * Builds the club quest page and keeps it in step with the static counters of ClubStatQuestData.
 * Layout makes the node tree and fills the page's fields; OnCreate then hangs handlers on the tabs
 * and game headers and listens to the counters, whose listeners write the level, gauge, chests,
 * countdown and own points. SelectMode decides what is visible: the quest or the notice for a
 * player without a club, and one of the three tab contents. The listeners live from OnCreate to
 * OnDestroy, so a hidden page still takes new values. The task rows follow their own counters as
 * ClubQuestEntry components.
 */
using System.Globalization;
using static Cardvale.Client.ClubStatQuestData;

namespace Cardvale.Client;

/// <summary>
/// The club quest: the level that the club's tasks have reached this period, the chest it has earned and the next
/// one, the time left, the club's tasks, the player's own points of today and what each level's chest holds.
/// </summary>
public sealed class ClubQuest : Component
{
    /// <summary>
    /// The values double as positions in TabsAndContents: SelectMode compares them with the index
    /// there, and OnCreate casts the index back. A new tab needs the same place in both.
    /// </summary>
    public enum Tab
    {
        PARTY = 0,
        SOLO = 1,
        REWARDS = 2,
    }

    /// <summary>
    /// The chest shown darkened while the earned chest id is 0, so that the holder is not empty
    /// before the first reward.
    /// </summary>
    public const uint STARTING_CHEST = 51;
    public const string CLUB_QUEST_TIMER = "club_quest_timer";

    static readonly Color Unearned = new(0.2f, 0.2f, 0.2f, 1);

    // Dummy keeps the cards; poker is told apart by its chip.
    const string PokerIcon = "PokerChip/2";

    static int _NextId;

    /// <summary>
    /// The key for this page's listeners on the shared counters. Each page takes the next number,
    /// the first being 1, so that removing listeners by it in OnDestroy leaves those of another
    /// page alone.
    /// </summary>
    readonly int _RefId = ++_NextId;
    Node _PrevChest = null!;
    Node _NextChest = null!;
    Node _PrevTick = null!;
    DetectTextLang _CurrentLv = null!;
    GaugeFilled _PointsFill = null!;
    DetectTextLang _ToNext = null!;
    TimerText _TimeLeft = null!;
    Toggle _PartyTab = null!;
    Toggle _SoloTab = null!;
    Toggle _RewardTab = null!;
    Node _PartyContent = null!;
    Node _SoloContent = null!;
    Node _RewardContent = null!;
    Toggle _DummyListBtn = null!;
    Toggle _PokerListBtn = null!;
    Toggle _SlotListBtn = null!;
    /// <summary>
    /// These arrays hold the task rows without their header, which must stay visible to unfold them
    /// again.
    /// </summary>
    Node[] _DummyListQuest = [];
    Node[] _PokerListQuest = [];
    Node[] _SlotListQuest = [];
    Node _DummyListArrow = null!;
    Node _PokerListArrow = null!;
    Node _SlotListArrow = null!;
    Node _NoClubBlock = null!;
    Node _Quest = null!;
    Text _EarnTodayDummy = null!;
    Text _EarnTodayPoker = null!;
    Text _EarnTodaySlot = null!;
    ClubChestDetail _CurrentChest = null!;
    readonly VarUInt _VLv = _QuestLv;
    readonly VarULong _VExpCurr = _QuestExpCurr;
    readonly VarULong _VExpNext = _QuestExpNext;
    readonly VarUInt _VExpireT = _QuestExpireT;
    readonly VarUInt _VChestCurr = _QuestChestCurr;
    readonly VarUInt _VChestNext = _QuestChestNext;
    readonly VarUInt _VSelfDummy = _SelfDummy;
    readonly VarUInt _VSelfPoker = _SelfPoker;
    readonly VarUInt _VSelfSlot = _SelfSlot;
    Tab _CurrentTab = Tab.PARTY;
    /// <summary>
    /// The last values of two counters that report separately; each listener stores its own, and
    /// UpdateExpGauge needs both.
    /// </summary>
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
            // The tick is a child of the earned chest's holder and shares it with chests that come
            // and go, so SetChestCurr has to spare it.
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
            // The timer is added to the words without being handed out, so it is looked up
            // afterwards; the header row holds just this one.
            page._TimeLeft = head.GetInChildren<TimerText>()!;
            var tabs = Tabs(
                    Tab("club_quest_party", group, on: true).As(out page._PartyTab),
                    Tab("club_quest_solo", group).As(out page._SoloTab),
                    Tab("club_quest_rewards", group).As(out page._RewardTab)
                )
                .Wide(640);
            // The club's tasks by game, each game's under a header that folds them away. Headers and tasks are rows
            // of the one list, so that the list rests on whole tasks rather than on whole games.
            IEnumerable<Node> GameList(
                string key,
                string picture,
                out Toggle button,
                out Node arrow,
                out Node[] list,
                Node[] tasks
            )
            {
                arrow = Glyph("down", 28).Tint(Theme.Amber).Named("Arrow");
                list = tasks;
                var header = Row(Picture(picture, 40), Label(key, 22).OneLine(), Spacer(), arrow)
                    .Named("Header")
                    .Gap(12)
                    .Pad(14, 0)
                    .High(48)
                    .FillWidth()
                    .Backed(Theme.Inset)
                    .Toggled(true)
                    .As(out button);
                // The sequence is built at once, which the out parameters require: an iterator
                // method with yield cannot have them.
                return [Column(header).Named(key).FillWidth(), .. tasks];
            }
            // In each entry the first number is the target and the second the quest points: the
            // first task is complete at 200 and shows +60. The check-in task belongs to no game,
            // so it stands outside the groups and no header folds it away.
            var party = ScrollList(
                    out _,
                    [
                        .. GameList(
                            "club_quest_today_dummy",
                            "TabIcon/cards",
                            out page._DummyListBtn,
                            out page._DummyListArrow,
                            out page._DummyListQuest,
                            [
                                ClubQuestEntry.Layout(_DummyPlay, 200, 60, "club_task_dummy_play", "TabIcon/cards"),
                                ClubQuestEntry.Layout(_DummyWin, 80, 90, "club_task_dummy_win", "TabIcon/cards"),
                            ]
                        ),
                        .. GameList(
                            "club_quest_today_poker",
                            PokerIcon,
                            out page._PokerListBtn,
                            out page._PokerListArrow,
                            out page._PokerListQuest,
                            [ClubQuestEntry.Layout(_PokerWin, 80, 90, "club_task_poker_win", PokerIcon)]
                        ),
                        .. GameList(
                            "club_quest_today_slot",
                            "TabIcon/jackpot",
                            out page._SlotListBtn,
                            out page._SlotListArrow,
                            out page._SlotListQuest,
                            [
                                ClubQuestEntry.Layout(_SlotPair, 300, 40, "club_task_slot_two", "TabIcon/jackpot"),
                                ClubQuestEntry.Layout(_SlotTriple, 30, 120, "club_task_slot_three", "TabIcon/jackpot"),
                            ]
                        ),
                        ClubQuestEntry.Layout(_CheckIn, 60, 50, "club_task_check_in", "CurrencyIcon/club_coin"),
                    ]
                )
                .Named("Party");
            // The 0 stands until the listener for that game writes its points through the field
            // filled here.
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
                            Today("club_quest_today_poker", PokerIcon, out page._EarnTodayPoker),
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
            (page._PartyContent, page._SoloContent, page._RewardContent) = (party, solo, rewards);
            page._NoClubBlock = EmptyState("club_quest_no_club", "people").Named("NoClub").Hidden();
            page._Quest = Column(head, tabs, Box("Content", party, solo, rewards).Fill()).Named("Quest").Gap(10).Fill();
            return Box("ClubQuest", page._Quest, page._NoClubBlock).Fill();
        });

    public void SelectMode(Tab tab)
    {
        // One test sets both nodes to opposite states, so that exactly one of them shows. With a
        // club id of 0 the notice appears and the quest is hidden, yet the tab is still recorded
        // and applied below.
        _Quest.Active = !(_NoClubBlock.Active = Game.GetInstance()._ClubID == 0);
        _CurrentTab = tab;
        // The group keeps the chosen tab on: a click on it changes nothing.
        foreach (var (index, (toggle, content)) in TabsAndContents.Index())
        {
            // Set silently, since the Changed handler from OnCreate calls this method and would
            // enter it again.
            if (index == (int)tab)
                toggle.SetSilently(true);
            content.Active = index == (int)tab;
        }
    }

    (Toggle Tab, Node Content)[] TabsAndContents =>
        [(_PartyTab, _PartyContent), (_SoloTab, _SoloContent), (_RewardTab, _RewardContent)];

    (Toggle Button, Node[] List, Node Arrow)[] GameLists =>
        [
            (_DummyListBtn, _DummyListQuest, _DummyListArrow),
            (_PokerListBtn, _PokerListQuest, _PokerListArrow),
            (_SlotListBtn, _SlotListQuest, _SlotListArrow),
        ];

    /// <summary>The chest earned, dark until there is one, and ticked once there is.</summary>
    public void SetChestCurr(uint chestCurr)
    {
        _PrevTick.Active = chestCurr != 0;
        // The children are copied to an array first, because destroying one can change the
        // collection being walked. The tick is kept, as it is made only once, in Layout.
        foreach (var old in _PrevChest.Children.ToArray())
            if (old != _PrevTick)
                old.Destroy();
        // An id of 0 shows chest 51 darkened and without a tick; an id of 53, say, shows chest 53
        // tinted white, with the tick.
        var chest = GameObjectFactory.NewChestObject(chestCurr == 0 ? STARTING_CHEST : chestCurr).SetParent(_PrevChest);
        chest.Scaled(0.68f).Tint(chestCurr == 0 ? Unearned : Color.White);
        // The new chest joins the holder after the tick, so the tick moves to the end to be drawn
        // over it.
        _PrevTick.MoveToLast();
        // Keeps the id as received: 0 while the darkened starting chest is on view.
        Chests = (chestCurr, Chests.Next);
    }

    /// <summary>
    /// Hides the holder when the id is 0. This holder has no tick to spare and can be emptied
    /// whole. The chest is scaled to 0.68 times 0.9, or 0.612, a little smaller than the earned
    /// one.
    /// </summary>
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
        // Reaching the goal counts as full, and so does a goal of 0. The test also guards the
        // subtraction below: both values are unsigned, so 2,500 of 2,000 would wrap round to a
        // huge number instead of showing 0, while 1,200 of 2,000 shows 800.
        var full = _ExpCurr >= _ExpNext;
        _PointsFill.UpdateFilled(_ExpCurr, _ExpNext, full);
        _ToNext.SetKeyFormat(
            "club_quest_reward_to_next",
            (full ? 0 : _ExpNext - _ExpCurr).ToString("N0", CultureInfo.InvariantCulture)
        );
    }

    protected override void OnCreate()
    {
        // A switch concerns the tab that goes off as well as the one that comes on; only the
        // latter selects. The index is a fresh variable in each round, so each handler keeps its
        // own tab.
        foreach (var (index, (toggle, _)) in TabsAndContents.Index())
            toggle.Changed.Add(on =>
            {
                if (on)
                    SelectMode((Tab)index);
            });
        foreach (var (button, list, arrow) in GameLists)
        {
            // Folds or unfolds one game's tasks. The glyph points down, so a vertical scale of -1
            // turns it up while the tasks are shown.
            void Show(bool on)
            {
                foreach (var task in list)
                    task.Active = on;
                arrow.Scale = new(1, on ? -1 : 1);
            }
            button.Changed.Add(Show);
            // The handler was added after Layout had switched the header on, so the starting state
            // is applied here by hand: tasks shown, arrow up.
            Show(button.IsOn);
        }
        // The level feeds two places: the heading above the gauge and the chest detail on the
        // rewards tab.
        _VLv.AddListener(
            _RefId,
            level =>
            {
                _CurrentLv.SetKeyFormat("club_quest_reward_title", level.ToString(CultureInfo.InvariantCulture));
                _CurrentChest.SetLevel(level);
            }
        );
        _VExpCurr.AddListener(
            _RefId,
            exp =>
            {
                _ExpCurr = exp;
                UpdateExpGauge();
            }
        );
        _VExpNext.AddListener(
            _RefId,
            exp =>
            {
                _ExpNext = exp;
                UpdateExpGauge();
            }
        );
        _VSelfDummy.AddListener(_RefId, points => _EarnTodayDummy.Value = Points(points));
        _VSelfPoker.AddListener(_RefId, points => _EarnTodayPoker.Value = Points(points));
        _VSelfSlot.AddListener(_RefId, points => _EarnTodaySlot.Value = Points(points));
        // The last message's seconds are old by now: the countdown goes on from the period's end.
        _VExpireT.AddListener(_RefId, _ => _TimeLeft.SetEndT(CLUB_QUEST_TIMER, QuestSecondsLeft));
        // Both setters take the id straight from the counter and accept 0 for no chest.
        _VChestCurr.AddListener(_RefId, SetChestCurr);
        _VChestNext.AddListener(_RefId, SetChestNext);
    }

    /// <summary>
    /// Groups thousands with a comma whatever culture the device has: 12500 becomes 12,500.
    /// </summary>
    static string Points(uint points) => points.ToString("N0", CultureInfo.InvariantCulture);

    protected override void OnEnable()
    {
        // _CurrentTab outlasts a hide, so the page returns to the tab last chosen, at first PARTY.
        // The call also looks at the club id again, so that a club joined or left meanwhile is
        // taken into account.
        SelectMode(_CurrentTab);
        // Restarts the countdown from the time left now, under the same timer name that the
        // _VExpireT listener uses.
        _TimeLeft.SetEndT(CLUB_QUEST_TIMER, QuestSecondsLeft);
    }

    /// <summary>
    /// The counters are static and outlive the page, so a listener left behind would go on writing
    /// to destroyed nodes. Whatever OnCreate adds to a counter has to be removed here.
    /// </summary>
    protected override void OnDestroy()
    {
        foreach (
            var counter in (VarUInt[])[_VLv, _VSelfDummy, _VSelfPoker, _VSelfSlot, _VExpireT, _VChestCurr, _VChestNext]
        )
            counter.DelListener(_RefId);
        // These two are VarULong and cannot go into the VarUInt array above.
        _VExpCurr.DelListener(_RefId);
        _VExpNext.DelListener(_RefId);
    }
}
