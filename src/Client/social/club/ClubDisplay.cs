/*
 * Shows one club, held in _ClubId, from data that lives in the shared UserCache. Setup changes the
 * club: it drops the old subscriptions, follows the new club's cache entries and calls
 * RefreshView, which asks for the data. Deliveries lead to Populate, which rereads the caches and
 * rebuilds the page, or to ShowDetail for level, rank and donation. The player's own club is
 * game._ClubID, and a page without _DontSyncToSelf follows it through OnEnable and OnClubId.
 * Donating, leaving, handing over and buying room send their request after the player confirms.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The club page: one club's emblem, name, motto, level and rank, and its members with their league points. It shows
/// the player's own club; a player without one sees the club chosen in the directory, or how to found one.
/// </summary>
public sealed partial class ClubDisplay : Component
{
    PureClubAvatar _Emblem = null!;
    Text _Name = null!;
    Text _Status = null!;
    Text _IdText = null!;
    Text _LevelText = null!;
    DetectTextLang _RankText = null!;
    Image _RankIcon = null!;
    GaugeFilled _LevelFill = null!;
    GaugeFilled _RankFill = null!;
    Text _MemberCount = null!;
    Node _EmptyOverlay = null!;
    Node _Page = null!;
    ClubMemberPresetList _MemberList = null!;
    Button _CreateClub = null!;
    Button _ReqJoin = null!;
    Button _Chat = null!;
    Button _InviteMember = null!;
    Button _EditBtn = null!;
    Button _Options = null!;
    Button _DonateBtn = null!;
    Button _DonateResetBtn = null!;
    Dropdown _DonateDrop = null!;
    Text _DonateTimes = null!;
    Text _DonateResetCostText = null!;
    Node _Middle = null!;
    Node _Actions = null!;
    /// <summary>
    /// An index into _DonateStep, not an amount; it stays 0, the first step, until the dropdown
    /// changes.
    /// </summary>
    uint _SelectedDonate;
    uint _DonateCount;
    uint _DonateMax;
    /// <summary>
    /// Matches the "3" that Layout writes beside the reset button until ShowDetail brings the real
    /// cost.
    /// </summary>
    uint _DonateResetCost = 3;
    /// <summary>
    /// Must be set before OnCreate and stay as it is: OnCreate and OnDestroy both read it to decide
    /// whether OnClubId is attached and detached.
    /// </summary>
    bool _DontSyncToSelf;
    Action? _OnTryClose;
    /// <summary>
    /// One undo action for each subscription made by Setup, run when the club changes and when the
    /// page is destroyed.
    /// </summary>
    readonly List<Action> _Unfollow = [];
    uint _ClubId;
    /// <summary>
    /// The owner's user id, 0 until a member list names one.
    /// </summary>
    uint _ClubOwner;

    // The members' league points (category 0) and quest points (category 4): a message without a category keeps
    // what the last one told of it.
    readonly Dictionary<uint, long> _LeaguePoints = [];
    readonly Dictionary<uint, long> _QuestPoints = [];
    /// <summary>
    /// The player's club as this page last saw it, which lets OnClubId tell whether the club on
    /// show was the player's own.
    /// </summary>
    uint _Own;
    /// <summary>
    /// Counts the player's own club, not whichever club is on show; Populate changes it and
    /// _MemberMax for the own club alone, so that IsClubFull compares two numbers of the same club.
    /// </summary>
    uint _MemberCountOwn;
    /// <summary>
    /// Starts above the count of 0, so the club does not pass for full before its data has come.
    /// </summary>
    uint _MemberMax = 1;
    /// <summary>
    /// 0 means that no extra room is for sale.
    /// </summary>
    uint _ExpandCost;
    Tab _CurrentTab = Tab.MEMBER;
    Toggle _TabMember = null!;
    Toggle _TabRecvReq = null!;
    Toggle _TabSentReq = null!;
    Text _TabMemberCount = null!;
    Text _TabRecvReqCount = null!;
    Text _TabSentReqCount = null!;

    /// <summary>The member list's three tabs: the members, who asks to join, and whom the club has invited.</summary>
    public enum Tab
    {
        MEMBER = 0,
        RECV_REQ = 1,
        SENT_REQ = 2,
    }

    /// <summary>The amounts a member may give the club, in chips.</summary>
    public static readonly ulong[] _DonateStep = [100_000, 500_000, 1_000_000, 2_500_000, 5_000_000];

    public uint ClubId => _ClubId;

    public Tab CurrentTab => _CurrentTab;

    public bool IsClubFull() => _MemberCountOwn >= _MemberMax;

    /// <summary>
    /// Reads the user ids back from the row names, so it depends on the member list naming its rows
    /// by id; a name that is no number gives 0.
    /// </summary>
    public IEnumerable<uint> Shown =>
        _MemberList.Content.Children.Select(row =>
            uint.TryParse(row.Name, CultureInfo.InvariantCulture, out var id) ? id : 0
        );

    /// <summary>A page that follows the player's club, or with <paramref name="dontSyncToSelf"/> one that keeps the club it is given.</summary>
    public static Node Layout(bool dontSyncToSelf = false) =>
        Template.Build<ClubDisplay>(page =>
        {
            page._DontSyncToSelf = dontSyncToSelf;
            var name = PlayerName("", 28).Tint(Theme.Amber).Align(Anchor.Left).FillWidth();
            page._Name = name.Require<Text>();
            var status = Words("", 20)
                .Tint(Theme.Quiet)
                .Set<Text>(t => (t.Rich, t.Wrap, t.Alignment) = (false, true, Anchor.Left));
            page._Status = status.Require<Text>();
            var id = Caption().OneLine().Align(Anchor.Left);
            page._IdText = id.Require<Text>();
            var level = GaugeFilled.Layout(220);
            page._LevelFill = level.Require<GaugeFilled>();
            var rank = GaugeFilled.Layout(220, Theme.Plum);
            page._RankFill = rank.Require<GaugeFilled>();
            // The header stays short so the member list below keeps room for several whole rows: the name has its
            // line to itself, as wide as a club's name may be, the id and member count share the motto's, and each
            // gauge sits beside its own label.
            var head = Row(
                    PureClubAvatar.Layout(60).As(out page._Emblem),
                    Column(
                            name,
                            Row(
                                    status.FillWidth(),
                                    id,
                                    Caption("club_members").OneLine(),
                                    Words("0", 20)
                                        .Tint(Theme.Amber)
                                        .OneLine()
                                        .Named("MemberCount")
                                        .As(out page._MemberCount)
                                )
                                .Gap(8)
                                .Align(Anchor.Left)
                                .FillWidth()
                        )
                        .Gap(2)
                        .Align(Anchor.TopLeft)
                        .FillWidth(),
                    Column(
                            Row(
                                    Caption("club_level").OneLine(),
                                    Words("1", 22).Tint(Theme.Amber).OneLine().Named("Level").As(out page._LevelText),
                                    Spacer(),
                                    level
                                )
                                .Gap(8),
                            Row(
                                    Picture("ClubRank/rank_1", 28).Named("RankIcon").As(out page._RankIcon),
                                    Label("", 20).OneLine().As(out page._RankText),
                                    Spacer(),
                                    rank
                                )
                                .Gap(6)
                        )
                        .Gap(2)
                        .Align(Anchor.TopRight)
                )
                .Gap(14)
                .FillWidth();
            var group = new ToggleGroup();
            var tabs = Tabs(
                    MemberTab("club_tab_members", Tab.MEMBER, out page._TabMember, out page._TabMemberCount),
                    MemberTab("club_tab_requests", Tab.RECV_REQ, out page._TabRecvReq, out page._TabRecvReqCount),
                    MemberTab("club_tab_sent", Tab.SENT_REQ, out page._TabSentReq, out page._TabSentReqCount)
                )
                .Named("MemberTabs");
            // The round buttons are no higher than the tabs' strip, whose foot keeps its room over the member list.
            const float round = 46;
            var actions = Row(
                    Box("TabArea", tabs).FillWidth(),
                    RoundButton("edit", side: round).Captioned("club_edit").Named("Edit").As(out page._EditBtn),
                    RoundButton("gear", side: round)
                        .Captioned("club_option_title")
                        .Named("Options")
                        .As(out page._Options),
                    RoundButton("plus", side: round)
                        .Captioned("club_invite_title")
                        .Named("Invite")
                        .As(out page._InviteMember),
                    RoundButton("chat", side: round)
                        .Captioned("club_chat")
                        .Named("club_chat")
                        .With(ControlClubUnread.Layout())
                        .As(out page._Chat),
                    GoButton("club_join").Named("Join").As(out page._ReqJoin)
                )
                .Gap(8)
                .FillWidth()
                .As(out page._Actions);
            var resetCost = Row(
                    Picture("CurrencyIcon/diamond", 30),
                    Words("3", 21).OneLine().Named("ResetCost").As(out page._DonateResetCostText)
                )
                .Gap(4);
            // Starts hidden; Populate shows it when the page holds the player's own club.
            page._Middle = Row(
                    Caption("club_donate").OneLine(),
                    Choice(240).As(out page._DonateDrop),
                    // The gifts given today out of the day's most.
                    Row(
                            Caption("club_donate_times").OneLine(),
                            Words("0/5", 22).Tint(Theme.Amber).OneLine().Named("DonateTimes").As(out page._DonateTimes)
                        )
                        .Gap(6),
                    Spacer(),
                    GoButton("club_donate_send").Named("Donate").As(out page._DonateBtn),
                    PlainButton("club_donate_reset")
                        .Named("DonateReset")
                        .With(resetCost)
                        .Hidden()
                        .As(out page._DonateResetBtn)
                )
                .Named("Donation")
                .Gap(10)
                .FillWidth()
                .Hidden();
            var list = ClubMemberPresetList.Layout().As(out page._MemberList);
            page._Page = Column(head, page._Middle, actions, Box("MemberArea", list).Fill())
                .Named("Page")
                .Gap(4)
                .Fill();
            page._EmptyOverlay = Column(
                    EmptyState("club_empty", "people"),
                    PrimaryButton("club_create").Named("Create").As(out page._CreateClub)
                )
                .Named("NoClub")
                .Gap(18)
                .Hidden();
            return Box("ClubPage", page._Page, page._EmptyOverlay).Fill();

            Node MemberTab(string key, Tab tab, out Toggle toggle, out Text count)
            {
                // Kit is written out because the nested enum Tab hides the helper of that name.
                // The count is the tab's child, so it moves with the tab.
                var node = Kit.Tab(key, group, on: tab == Tab.MEMBER)
                    .Named(tab.ToString())
                    .With(Words("0", 20).Tint(Theme.Amber).OneLine().Named("Count").As(out count));
                toggle = node.Require<Toggle>();
                // Switching tabs turns one toggle off and another on; reacting to the one turned
                // on calls ShowTab once.
                toggle.Changed.Add(on =>
                {
                    if (on)
                        page.ShowTab(tab);
                });
                return node;
            }
        });

    /// <summary>Shows another of the member list's tabs.</summary>
    public void ShowTab(Tab tab)
    {
        // Leaves early for the tab already on show, which spares a rebuild of the rows.
        if (tab == _CurrentTab)
            return;
        _CurrentTab = tab;
        Populate();
    }

    /// <summary>Shows a club; 0 shows the way to found one.</summary>
    public void Setup(uint clubId)
    {
        // Each action captured the id it subscribed with, so it still finds the former club's
        // entries.
        foreach (var undo in _Unfollow)
            undo();
        _Unfollow.Clear();
        // Set before the tab is switched below, because that switch can reach Populate through
        // ShowTab, and Populate reads the id.
        _ClubId = clubId;
        _ClubOwner = 0;
        // These maps outlive single messages, so without clearing them the former club's points
        // would remain until new ones came.
        _LeaguePoints.Clear();
        _QuestPoints.Clear();
        // Another club's page opens on its members.
        if (_CurrentTab != Tab.MEMBER)
            _TabMember.IsOn = true;
        var cache = Game.GetInstance().UserCache;
        // Id 0 has no entries to follow, and RefreshView then shows the overlay for founding a
        // club.
        if (clubId != 0)
        {
            // Four of the entries ignore the delivered value, since Populate reads all of them
            // from the cache again and they may arrive in any order. ShowDetail uses the value it
            // is given.
            Follow(cache.ClubInfo, (Subscriber<ClubInfo>)(_ => Populate()));
            Follow(cache.ClubMembersData, (Subscriber<ClubMembers>)(_ => Populate()));
            Follow(cache.ClubPointEntry, (Subscriber<ClubMemberPoint[]>)(_ => Populate()));
            Follow(cache.ClubPlayCount, (Subscriber<ClubMemberPlayCount[]>)(_ => Populate()));
            Follow(cache.ClubInfoDetail, (Subscriber<ClubInfoDetail>)ShowDetail);
        }
        RefreshView();

        // The same handler object goes to Subscribe and to the undo action, so that Unsubscribe
        // finds what was added.
        void Follow<T>(PubSubDictionary<uint, T> entries, Subscriber<T> handler)
        {
            entries.Subscribe(clubId, handler);
            _Unfollow.Add(() => entries.Unsubscribe(clubId, handler));
        }
    }

    /// <summary>What the page's container does when a row takes the player to another screen.</summary>
    public void SetClose(Action? close) => _OnTryClose = close;

    public void RefreshView()
    {
        var game = Game.GetInstance();
        _EmptyOverlay.Active = _ClubId == 0;
        _Page.Active = _ClubId != 0;
        // Without a club there is nothing to request or to fill.
        if (_ClubId == 0)
            return;
        var own = _ClubId == game._ClubID;
        game.UserCache.RequestClubInfo(_ClubId, own);
        game.UserCache.RequestClubMember(_ClubId, own);
        // Draws what the cache holds now; the answers to the two requests come through the
        // subscriptions and draw again.
        Populate();
    }

    /// <summary>
    /// Rebuilds the page in two stages from whatever has arrived. Name, emblem and buttons need the
    /// club info at most; the counts and rows below need the member list, and its arrival calls
    /// this again.
    /// </summary>
    void Populate()
    {
        var game = Game.GetInstance();
        var cache = game.UserCache;
        // Join is offered to a player without a club, whichever club is on show.
        _ReqJoin.Node.Active = game._ClubID == 0;
        // The test against 0 keeps a player without a club from owning an empty page, where both
        // ids are 0.
        var own = game._ClubID != 0 && game._ClubID == _ClubId;
        // Another club's Join stands alone on its row: room above and below it, between the gauges and the first
        // member, lets it read as the page's action rather than squeezed between the two. The own club's tabs and round
        // buttons keep a little room over the first member's row as well.
        _Actions.Pad(
            _ReqJoin.Node.Active ? new Insets(0, 8, 0, 8)
            : own ? new Insets(0, 0, 0, 4)
            : default
        );
        // The player leaves from their own member row, at the head of the list or right below the head.
        _Chat.Node.Active = _Middle.Active = own;
        if (cache.ClubInfo.TryGetValue(_ClubId, out var info))
        {
            _Name.Value = info.club_name;
            _Status.Value = info.status;
            _IdText.Value = $"ID {info.club_id}";
            _Emblem.Setup(new(info.pic, info.bg, info.frame, info.hat));
            _MemberCount.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", info.members, info.max_members);
            if (own)
                _MemberMax = info.max_members;
        }
        // The parent is the strip that holds the three tabs, so this hides them together on
        // another club's page.
        _TabMember.Node.Parent!.Active = own;
        // Called here as well as below, because the new maximum may change the button and the next
        // check may leave the method.
        RefreshInvite();
        if (!cache.ClubMembersData.TryGetValue(_ClubId, out var members))
            return;
        // A later play count of a member replaces an earlier one.
        var (points, quests) = (_LeaguePoints, _QuestPoints);
        if (cache.ClubPointEntry.TryGetValue(_ClubId, out var entries))
            foreach (var category in entries)
            {
                // Category 0 fills the league points and 4 the quest points; other categories are
                // skipped.
                var map = category.category switch
                {
                    0 => points,
                    4 => quests,
                    _ => null,
                };
                if (map is null)
                    continue;
                // A category's message replaces its whole map, so a member it no longer lists
                // loses the former points, while the other map is untouched.
                map.Clear();
                foreach (var point in category.member_points)
                    map[point.user_id] = point.value;
            }
        var plays = new Dictionary<uint, ClubMemberPlayCount>();
        if (cache.ClubPlayCount.TryGetValue(_ClubId, out var counts))
            foreach (var count in counts)
                plays[count.user_id] = count;
        // A member may be listed among the special roles too, as an ordinary member: he stays one.
        var roles = members
            .special_roles.Where(role => role.role != (uint)Status.MEMBER)
            .GroupBy(role => role.user_id)
            .ToDictionary(role => role.Key, role => role.First().role);
        // Role 1 is Status.OWNER. If the list names no owner, the one known before is kept.
        _ClubOwner = members.special_roles.FirstOrDefault(role => role.role == 1)?.user_id ?? _ClubOwner;
        var me = game._UserID;
        // The player comes first, then members with a points entry by falling points, then those
        // without one. With the player at 10, A at 500, B at 0 and C without an entry, the order
        // is player, A, B, C. Owner, applicants and invited users are left out through roles. The
        // query is lazy, so each reading runs it again.
        var ordinary = members
            .members.Where(id => !roles.ContainsKey(id))
            .OrderByDescending(id => id == me)
            .ThenByDescending(id => points.ContainsKey(id))
            .ThenByDescending(id => points.GetValueOrDefault(id));
        // True when the player owns the club on show; inviting, editing and the options are for
        // the head.
        var head = own && _ClubOwner == me;
        _InviteMember.Node.Active = _EditBtn.Node.Active = _Options.Node.Active = head;
        var asking = WithRole(Status.RECV_REQ);
        var invited = WithRole(Status.SENT_REQ);
        if (own)
            _MemberCountOwn = (uint)members.members.Length;
        var ordinaryCount = ordinary.Count();
        // The owner has a special role and so is missing from the ordinary members; the 1 adds him
        // back, so 12 ordinary members read 13.
        _TabMemberCount.Value = (ordinaryCount + 1).ToString(CultureInfo.InvariantCulture);
        _TabRecvReqCount.Value = asking.Count.ToString(CultureInfo.InvariantCulture);
        _TabSentReqCount.Value = invited.Count.ToString(CultureInfo.InvariantCulture);
        // A tab without entries cannot be chosen.
        _TabRecvReq.Interactable = asking.Count > 0;
        _TabSentReq.Interactable = invited.Count > 0;
        // The own club's member count is known by now, which can change whether the club is full.
        RefreshInvite();
        // The owner's row goes before the ordinary members and is left out while the owner is
        // unknown. Requests and invitations carry no points.
        IEnumerable<ClubMemberPresetList.MemberData> rows = _CurrentTab switch
        {
            Tab.RECV_REQ => asking.Select(id => new ClubMemberPresetList.MemberData(id, Status.RECV_REQ, 0)),
            Tab.SENT_REQ => invited.Select(id => new ClubMemberPresetList.MemberData(id, Status.SENT_REQ, 0)),
            _ => (_ClubOwner == 0 ? [] : new[] { Member(_ClubOwner, Status.OWNER) }).Concat(
                ordinary.Select(id => Member(id, Status.MEMBER))
            ),
        };
        // The close action is wrapped so that _OnTryClose is read when a row uses it; SetClose may
        // therefore come after the rows are built.
        _MemberList.SetData(rows, head, AskLeave, () => _OnTryClose?.Invoke(), AskHandOver);

        // Whether an entry exists is passed beside the points, because 0 points and no entry would
        // otherwise look the same.
        ClubMemberPresetList.MemberData Member(uint id, Status status) =>
            new(
                id,
                status,
                points.GetValueOrDefault(id),
                points.ContainsKey(id),
                plays.TryGetValue(id, out var play) ? play.count : 0,
                plays.TryGetValue(id, out play) ? play.max : 0,
                quests.GetValueOrDefault(id)
            );

        // A user listed twice with one role gives one row.
        List<uint> WithRole(Status status) =>
            [.. members.special_roles.Where(role => role.role == (uint)status).Select(role => role.user_id).Distinct()];
    }

    // With room left the head invites; a full club is offered more room, when the server sells it.
    void RefreshInvite() => _InviteMember.Interactable = !IsClubFull() || _ExpandCost != 0;

    /// <summary>
    /// With room left this opens the window for adding members; a full club gets the offer to buy
    /// room, or nothing while no cost is known.
    /// </summary>
    void OnInvite()
    {
        if (!IsClubFull())
        {
            UIMemberAdd.Create();
            return;
        }
        if (_ExpandCost == 0)
            return;
        UIMSGBox
            .Create()
            .SetupOKCancelComplex(
                "club_title",
                Helper.CreateComplexMsgCode("club_expand_cost", _ExpandCost.ToString(CultureInfo.InvariantCulture)),
                NetworkHelper.SendClubExpand
            );
    }

    static void AskHandOver(uint id) =>
        UIMSGBox
            .Create()
            .SetupOKCancelCode("club_title", "club_hand_over_confirm", () => NetworkHelper.SendChangeClubHead(id));

    void ShowDetail(ClubInfoDetail detail)
    {
        _LevelText.Value = detail.level.ToString(CultureInfo.InvariantCulture);
        // The last argument is true once the points reach the next step, as with 500 of 500; the
        // rank gauge below follows the same rule.
        _LevelFill.UpdateFilled(detail.exp, detail.expNext, detail.exp >= detail.expNext);
        _RankText.SetKey($"club_rank_{detail.rank}");
        // Emblems exist for ranks 1 to 7, so a rank of 0 takes rank_1 and a rank of 9 takes
        // rank_7.
        var rank = Math.Clamp(detail.rank, 1, ClubArt.Ranks);
        _RankIcon.Sprite = Sprites.Get($"ClubRank/rank_{rank.ToString(CultureInfo.InvariantCulture)}");
        _RankFill.UpdateFilled(detail.rankPts, detail.rankPtsNext, detail.rankPts >= detail.rankPtsNext);
        (_DonateCount, _DonateMax, _DonateResetCost) = (detail.donateCount, detail.donateMax, detail.donateResetCost);
        _ExpandCost = detail.expandCost;
        // The cost decides whether a full club's invite button works, so the button is refreshed
        // right after it changes.
        RefreshInvite();
        _DonateTimes.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _DonateCount, _DonateMax);
        // Exactly one of the two buttons shows: at 2 of 5 the gift, at 5 of 5 the reset.
        _DonateBtn.Node.Active = _DonateCount < _DonateMax;
        _DonateResetBtn.Node.Active = _DonateCount >= _DonateMax;
        _DonateResetCostText.Value = _DonateResetCost.ToString("N0", CultureInfo.InvariantCulture);
    }

    /// <summary>Gives the chosen amount after asking; with the day's gifts given, offers to buy more instead.</summary>
    public void OnDonate()
    {
        // Checked again here, since the method is public and can be called without the button.
        if (_DonateCount >= _DonateMax)
        {
            OnDonateReset();
            return;
        }
        if (_SelectedDonate >= _DonateStep.Length)
            return;
        // Copied before the question is asked, so that OK sends the club and amount the player
        // read even if the page or the dropdown changes meanwhile.
        var (club, amount) = (_ClubId, _DonateStep[_SelectedDonate]);
        UIMSGBox
            .Create()
            .SetupOKCancelComplex(
                "club_title",
                Helper.CreateComplexMsgCode("club_donate_confirm", amount.ToString("N0", CultureInfo.InvariantCulture)),
                () => NetworkHelper.SendClubDonate(club, amount)
            );
    }

    public void OnDonateReset()
    {
        // Copied for the same reason as in OnDonate: the answer may come after the page has moved
        // to another club.
        var club = _ClubId;
        UIMSGBox
            .Create()
            .SetupOKCancelComplex(
                "club_title",
                Helper.CreateComplexMsgCode(
                    "club_donate_reset_confirm",
                    _DonateResetCost.ToString(CultureInfo.InvariantCulture)
                ),
                () => NetworkHelper.SendClubDonateReset(club)
            );
    }

    /// <summary>
    /// Leaving from the member row has no follow-up action.
    /// </summary>
    void AskLeave() => LeaveClubWithAction(null);

    /// <summary>
    /// Asks, then leaves the club and runs <paramref name="onLeave"/>; a head with members names the new head first. A
    /// cancelled leave forgets the action, so that no later leave runs it.
    /// </summary>
    public void LeaveClubWithAction(Action? onLeave)
    {
        var game = Game.GetInstance();
        var head = _ClubOwner == game._UserID;
        // The members who could become head: all but the player and the owner. A member list that
        // is not in the cache gives none.
        var others = game.UserCache.ClubMembersData.TryGetValue(_ClubId, out var members)
            ? members.members.Where(id => id != game._UserID && id != _ClubOwner).ToArray()
            : [];
        // ClubLeave takes over both the choice of a new head and onLeave, so nothing is sent here.
        if (head && others.Length > 0)
        {
            ClubLeave.Create(others).SetOnLeave(onLeave);
            return;
        }
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "club_leave",
                head ? "club_leave_owner" : "club_leave_member",
                () =>
                {
                    // The action runs right after the request is handed over, without waiting for
                    // an answer.
                    NetworkHelper.SendLeaveClub();
                    onLeave?.Invoke();
                }
            );
    }

    protected override void OnCreate()
    {
        _CreateClub.Pressable(() => UICreateClub.Create());
        // The handlers are attached once and read _ClubId when pressed, so they act on whichever
        // club the page shows by then.
        _ReqJoin.Pressable(() =>
        {
            if (_ClubId != 0)
                NetworkHelper.SendSendClubJoinReq(_ClubId);
        });
        _InviteMember.Pressable(OnInvite);
        _EditBtn.Pressable(() => UIEditClub.Create(_ClubId));
        _Options.Pressable(() => UIClubOption.Create());
        // The options keep the order of _DonateStep, so that the index the dropdown reports picks
        // the same amount.
        _DonateDrop.Options = [.. _DonateStep.Select(step => step.ToString("N0", CultureInfo.InvariantCulture))];
        _DonateDrop.Changed.Add(index => _SelectedDonate = (uint)index);
        _DonateBtn.Pressable(OnDonate);
        _DonateResetBtn.Pressable(OnDonateReset);
        _Chat.Pressable(() =>
        {
            // The container gets its chance to close before the social window is fetched and
            // switched to the club's chat.
            _OnTryClose?.Invoke();
            var social = UISocial.Get();
            social.ShowChat();
            social.Chat.OpenChat(UIExtendChat.ChatType.CLUB, _ClubId);
        });
        // A page that keeps its given club does not listen for changes of the player's club.
        if (!_DontSyncToSelf)
            Game.GetInstance()._Receiver.OnUpdateClubId += OnClubId;
    }

    protected override void OnEnable()
    {
        // Such a page asks again for the club it was given.
        if (_DontSyncToSelf)
        {
            RefreshView();
            return;
        }
        var own = _Own = Game.GetInstance()._ClubID;
        // Catches up with the player's club when the page is shown: a player in club 30 gets 30
        // even if 12 was on show. A player without a club keeps the one chosen before.
        if (own != 0 && own != _ClubId)
            Setup(own);
        else
            RefreshView();
    }

    // The page follows the player's club; one chosen in the directory stays until the player joins or founds one.
    void OnClubId(uint club)
    {
        // When the player leaves club 7 while 7 is on show, the page turns to the founding view.
        // If 9 from the directory is on show instead, it stays, and Populate merely updates Join
        // and the other buttons.
        if (club != 0 && club != _ClubId)
            Setup(club);
        else if (club == 0 && _ClubId == _Own)
            Setup(0);
        else
            Populate();
        // Stored last, because the test above needs the club the player had before this call.
        _Own = club;
    }

    protected override void OnDestroy()
    {
        // The receiver and the caches belong to the game and outlast the page, so handlers left
        // there would go on calling a destroyed page.
        if (!_DontSyncToSelf)
            Game.GetInstance()._Receiver.OnUpdateClubId -= OnClubId;
        foreach (var undo in _Unfollow)
            undo();
    }
}
