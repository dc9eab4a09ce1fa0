/*
 * Keeps one FriendObject and one row for each person, whatever the relation, all in a single list
 * node where the section headers are siblings of the rows. A row belongs to a section only by
 * standing below its header, so each change of relation moves the row and then decides which
 * headers still have something to show. OnStart fills the list from the local Friend model, and
 * server messages later run through the same AddOrUpdateFriend, or through RemoveFriend when the
 * relation ends. A friend who is blocked keeps the status FRIEND but stands under the BLOCK
 * header. Subscriptions to the block and help models are stored with their keys, because
 * RemoveFriend and OnDestroy must hand back the same delegates.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The lobby's friend list: one list with a section for each relation (friends, requests to answer, own requests and
/// the blocked), kept in step with the server while it is open, with the day's help for one friend or for all.
/// </summary>
public sealed class UIFriend : Component, IUI
{
    /// <summary>
    /// The ceiling for help in a day: single help buttons shut when this many are helped, and the
    /// button for all never aims beyond it.
    /// </summary>
    public const int ASSIST_MAX_LIMIT = 30;

    /// <summary>
    /// Ties a person to the row and to the subscriber that watches whether the person is blocked.
    /// The status changes in place when the relation does, while the row and the subscriber stay
    /// the same until removal.
    /// </summary>
    public sealed class FriendObject(uint user_id, Node obj, Const.FriendType status, Subscriber<bool> sub)
    {
        public uint user_id { get; } = user_id;
        public Node obj { get; } = obj;
        public Const.FriendType status { get; set; } = status;
        public Subscriber<bool> sub { get; } = sub;
    }

    /// <summary>
    /// Gives the order of the headers on screen and of the first load. The header nodes bear these
    /// values as names, so a status outside this array has no header to be found by Header.
    /// </summary>
    static readonly Const.FriendType[] Sections =
    [
        Const.FriendType.FRIEND,
        Const.FriendType.WAIT_RESPONSE,
        Const.FriendType.REQUEST,
        Const.FriendType.BLOCK,
    ];

    Node _List = null!;
    Button _AddFriend = null!;
    Text _MaxFriend = null!;
    Button _SendAssistAllBtn = null!;
    DetectTextLang _SendAssistAllText = null!;
    Text _AssistLimit = null!;
    Button _Close = null!;
    readonly List<FriendObject> _Friend = [];
    /// <summary>
    /// Ids of friends for the help to all. Order matters: new ones go to the end, and OnSendAll
    /// reads from there.
    /// </summary>
    readonly List<uint> _FriendList = [];
    /// <summary>
    /// The help subscriber of each friend's row by user id, so that it can be taken off again when
    /// the buttons are bound anew or the row goes.
    /// </summary>
    readonly Dictionary<uint, Subscriber<uint[]>> OnSendHelp = [];
    /// <summary>
    /// Null until the first AddOrUpdateFriends, which uses that as the sign that it still has to
    /// subscribe.
    /// </summary>
    Subscriber<uint[]>? OnSendHelpList;
    DelegateReceiver? _Receiver;
    /// <summary>
    /// Stays 0 until OnVipUpdate first runs, and until then the button for adding friends is shut.
    /// </summary>
    uint max_friend;

    public Action<uint>? _OnChatListener { get; set; }

    public IReadOnlyList<FriendObject> Friends => _Friend;

    /// <summary>Opens the list, whose chat buttons open the chat with that friend.</summary>
    public static UIFriend Create()
    {
        var panel = UIManager.Open<UIFriend>();
        // Fills in the default only where no listener is set, so one already on the panel is kept.
        panel._OnChatListener ??= Helper.OpenChatWith;
        return panel;
    }

    public void Close() => UIManager.CloseUI(Node);

    public FriendObject? GetFriend(uint user_id) => _Friend.Find(friend => friend.user_id == user_id);

    /// <summary>
    /// True for a person who is a friend by status and blocked at the same time. Such a row stays
    /// visible under the BLOCK header, whereas blocked people of other relations have their rows
    /// hidden.
    /// </summary>
    public bool IsFriendBlocked(uint user_id, Const.FriendType type) =>
        Game.GetInstance().Block.IsBlock(user_id) && type == Const.FriendType.FRIEND;

    /// <summary>
    /// Hidden rows are left out, since a header over nothing visible has to go. Blocked friends are
    /// included under FRIEND, as blocking does not change their status.
    /// </summary>
    public List<FriendObject> GetFriendVisibleByStatus(Const.FriendType status) =>
        [.. _Friend.Where(friend => friend.status == status && friend.obj.Active)];

    Node Header(Const.FriendType status) => _List[status.ToString()];

    protected override void OnCreate()
    {
        _Receiver = Game.GetInstance()._Receiver;
        Listen(true);
        Game.GetInstance().Vip.VipBenefit.Subscribe(OnVipUpdate);
        _AddFriend.Pressable(OnAddFriend);
        _SendAssistAllBtn.Pressable(() => OnSendAll(_SendAssistAllBtn));
        _Close.Pressable(Close);
        // The headers start hidden, and UpdateStatusHeader shows one when the first visible row
        // comes under it.
        foreach (var status in Sections)
            Header(status).Active = false;
    }

    protected override void OnStart()
    {
        var friends = Game.GetInstance().Friend;
        // Shows what the client already knows at once. A person who comes again in a later server
        // message finds the existing row, so nobody is listed twice.
        AddOrUpdateFriends(
            Sections.SelectMany(status => friends.GetFilteredIdsList(status).Select(id => (id, status)))
        );
        UpdateMaxFriend();
        friends.DoReadFriendTotal();
    }

    /// <summary>
    /// The models belong to the game and outlive this panel. A subscriber left behind would go on
    /// changing rows and buttons that no longer exist.
    /// </summary>
    protected override void OnDestroy()
    {
        var game = Game.GetInstance();
        Listen(false);
        game.Vip.VipBenefit.Unsubscribe(OnVipUpdate);
        foreach (var friend in _Friend)
            game.Block.UserBlock.Unsubscribe(friend.user_id, friend.sub);
        foreach (var sub in OnSendHelp.Values)
            game.SendHelp.HelpedList.Unsubscribe(sub);
        if (OnSendHelpList is { } own)
            game.SendHelp.HelpedList.Unsubscribe(own);
    }

    /// <summary>
    /// Adds the handlers on true and takes the same ones off on false; without a receiver there is
    /// nothing to do.
    /// </summary>
    void Listen(bool on)
    {
        if (_Receiver is not { } receiver)
            return;
        Callback.Hook(on, ref receiver.OnFriendList, OnRecvFriendList);
        Callback.Hook(on, ref receiver.OnFriendUpdate, OnRecvFriendUpdate);
    }

    public void AddOrUpdateFriends(IEnumerable<(uint id, Const.FriendType status)> entries)
    {
        foreach (var (id, status) in entries)
        {
            if (status == Const.FriendType.FRIEND)
                _FriendList.Add(id);
            AddOrUpdateFriend(id, status);
        }
        SendAllButtonSetState();
        // The method can be called again with more people, and this test keeps the button for all
        // from being subscribed twice.
        if (OnSendHelpList is null)
        {
            OnSendHelpList = _ => SendAllButtonSetState();
            Game.GetInstance().SendHelp.HelpedList.Subscribe(OnSendHelpList);
        }
    }

    public void AddOrUpdateFriend(uint user_id, Const.FriendType status)
    {
        var game = Game.GetInstance();
        // NONE stands for a person without a row so far, which tells UpdateStatusHeader that no
        // old section has to be checked.
        var from = Const.FriendType.NONE;
        var friend = GetFriend(user_id);
        if (friend is not null)
        {
            from = friend.status;
            // Written before the headers are looked at: the count for the old section then no
            // longer includes this row, and its header can go if this was the last one.
            friend.status = status;
        }
        else
        {
            var row = Templates.Instantiate("Prefabs/FriendListRow", _List)!;
            row.Name = user_id.ToString(CultureInfo.InvariantCulture);
            row.GetInChildren<ControlAvatar>()!.Setup((int)user_id);
            // A blocked person is shown here only as a friend; with any other status the row
            // starts hidden.
            row.Active = !game.Block.IsBlock(user_id) || status == Const.FriendType.FRIEND;
            // The subscriber needs the FriendObject and the object's constructor needs the
            // subscriber. The closure therefore reads this variable, which is filled just
            // afterwards, and the null test covers a call that comes before.
            FriendObject? created = null;
            Subscriber<bool> sub = blocked =>
            {
                if (created is not null)
                    OnBlockChanged(created, blocked);
            };
            created = new FriendObject(user_id, row, status, sub);
            _Friend.Add(created);
            game.Block.UserBlock.Subscribe(user_id, sub);
            friend = created;
        }
        // An unchanged relation leaves the row where it is, with its buttons as bound. A list from
        // the server that repeats known people thus does not shuffle the sections.
        if (status == from)
            return;
        // From the end of the list the row stands below every header, so MoveBelow puts it right
        // under the new one. The latest arrival is therefore at the top of its section.
        friend.obj.MoveToLast();
        friend.obj.Scale = new(1);
        UpdateStatusHeader(friend.obj, user_id, from, status);
        // UpdateStatusHeader has just placed the row under FRIEND, going by the status alone; a
        // blocked friend is moved on to the BLOCK header from there.
        if (IsFriendBlocked(user_id, status))
            OnBlockChanged(friend, true);
        UpdateActionFriend(friend.obj["Action"], user_id, status);
        UpdateMaxFriend();
    }

    void OnBlockChanged(FriendObject friend, bool blocked)
    {
        // For people who are not friends, blocking hides the row and unblocking shows it. NONE as
        // the old status limits the work to the header of their own section, which goes when no
        // visible row is left.
        if (friend.status != Const.FriendType.FRIEND)
        {
            friend.obj.Active = !blocked;
            UpdateStatusHeader(friend.obj, friend.user_id, Const.FriendType.NONE, friend.status);
            return;
        }
        var header = Header(blocked ? Const.FriendType.BLOCK : Const.FriendType.FRIEND);
        header.Active = true;
        MoveBelow(friend.obj, header);
        var shown = GetFriendVisibleByStatus(Const.FriendType.FRIEND);
        var blockedCount = shown.Count(other => Game.GetInstance().Block.IsBlock(other.user_id));
        // Friends and blocked friends share one status, so the two headers are settled by
        // counting. With three friends of whom one is blocked, neither test holds and both headers
        // stay; once all three are blocked, the FRIEND header goes.
        if (blockedCount == shown.Count)
            Header(Const.FriendType.FRIEND).Active = false;
        // With no blocked friend left, the BLOCK header stays only for visible rows whose own
        // status is BLOCK.
        if (blockedCount == 0)
            Header(Const.FriendType.BLOCK).Active = GetFriendVisibleByStatus(Const.FriendType.BLOCK).Count > 0;
    }

    /// <summary>
    /// Hides the header of the old section if it has become empty, then shows the new one and puts
    /// the row beneath. The caller must have updated the status, or removed the person from
    /// _Friend, before this, because the counts are taken from there.
    /// </summary>
    public void UpdateStatusHeader(Node obj, uint user_id, Const.FriendType from, Const.FriendType to)
    {
        if (from != Const.FriendType.NONE && GetFriendVisibleByStatus(from).Count == 0)
            Header(from).Active = false;
        // On a removal there is no new section, and the row, already destroyed by then, is not
        // touched.
        if (to == Const.FriendType.NONE)
            return;
        var header = Header(to);
        header.Active = true;
        MoveBelow(obj, header);
        // Needed when the row itself is hidden, as for a blocked person who sent a request: the
        // header just shown would stand over nothing.
        if (GetFriendVisibleByStatus(to).Count == 0)
            header.Active = false;
    }

    // A row that stands above its header takes the header's place, which leaves it right below.
    static void MoveBelow(Node row, Node header) =>
        row.SiblingIndex = row.SiblingIndex < header.SiblingIndex ? header.SiblingIndex : header.SiblingIndex + 1;

    /// <summary>
    /// Shows the one group of buttons that fits the relation and binds its clicks. The names in the
    /// switch must match the nodes in RowLayout. Own requests and blocked people share the Pending
    /// group, whose Cancel button asks the server for the relation NONE.
    /// </summary>
    public void UpdateActionFriend(Node action, uint user_id, Const.FriendType status)
    {
        var game = Game.GetInstance();
        var group = status switch
        {
            Const.FriendType.FRIEND => "Friend",
            Const.FriendType.WAIT_RESPONSE => "Accept",
            Const.FriendType.REQUEST or Const.FriendType.BLOCK => "Pending",
            _ => "",
        };
        foreach (var child in action.Children)
            child.Active = child.Name == group;
        // A status without a group leaves all the buttons hidden, and there is no node of that
        // name to look up.
        if (group == "")
            return;
        var buttons = action[group];
        switch (group)
        {
            case "Friend":
                Bind(buttons["Chat"], () => _OnChatListener?.Invoke(user_id));
                Bind(buttons["Remove"], () => Helper.SendDelFriend(user_id));
                buttons["Chat"].GetInChildren<ControlUnread>()!.Setup(user_id);
                var help = buttons["SendChip"].Require<Button>();
                Bind(
                    buttons["SendChip"],
                    () =>
                    {
                        // Shut at the click, so that the same friend is not helped twice before
                        // the server answers; the next value of HelpedList decides its state
                        // through the subscriber below.
                        help.Interactable = false;
                        Helper.LogFirebase("send_individual");
                        NetworkHelper.SendSendHelp([user_id]);
                    }
                );
                // A person can become a friend again while the row stays. The earlier subscriber
                // is taken off first, because the dictionary keeps one for each id and the old one
                // could no longer be found.
                if (OnSendHelp.Remove(user_id, out var before))
                    game.SendHelp.HelpedList.Unsubscribe(before);
                // The button is open while this friend is not in the list and fewer than 30 are.
                // The thirtieth help of the day therefore shuts it on all friends' rows, also on
                // those not helped.
                Subscriber<uint[]> follow = helped =>
                    help.Interactable = !helped.Contains(user_id) && helped.Length < ASSIST_MAX_LIMIT;
                OnSendHelp[user_id] = follow;
                game.SendHelp.HelpedList.Subscribe(follow);
                break;
            case "Accept":
                // Neither answer changes the row here; it moves or goes when the server's update
                // reaches OnRecvFriendUpdate.
                Bind(buttons["Accept"], () => NetworkHelper.SendFriendUpdate(user_id, (uint)Const.FriendType.FRIEND));
                Bind(buttons["Reject"], () => NetworkHelper.SendFriendUpdate(user_id, (uint)Const.FriendType.NONE));
                break;
            default:
                Bind(buttons["Chat"], () => _OnChatListener?.Invoke(user_id));
                Bind(buttons["Cancel"], () => NetworkHelper.SendFriendUpdate(user_id, (uint)Const.FriendType.NONE));
                buttons["Chat"].GetInChildren<ControlUnread>()!.Setup(user_id);
                break;
        }

        // The old handlers go first, since a row is bound again at each change of relation, and a
        // button with two handlers would send its message twice.
        static void Bind(Node button, Action action) => button.Require<Button>().DropClicks().Pressable(action);
    }

    /// <summary>A removal of somebody without a row is logged, and the message's other listeners still hear it.</summary>
    public void RemoveFriend(uint user_id)
    {
        if (GetFriend(user_id) is not { } friend)
        {
            Log.Warning("RemoveFriend: invalid state");
            return;
        }
        var game = Game.GetInstance();
        friend.obj.DestroyImmediate();
        // Taken out before the headers are checked, so that the removed person no longer counts as
        // visible.
        _Friend.Remove(friend);
        game.Block.UserBlock.Unsubscribe(user_id, friend.sub);
        if (OnSendHelp.Remove(user_id, out var help))
            game.SendHelp.HelpedList.Unsubscribe(help);
        UpdateStatusHeader(friend.obj, user_id, friend.status, Const.FriendType.NONE);
        // A blocked friend stood under BLOCK while the status said FRIEND, so the check above
        // looked at the wrong header for this row, and both have to be worked out again.
        if (game.Block.IsBlock(user_id) && friend.status == Const.FriendType.FRIEND)
            RefreshBlockHeaders();
        UpdateMaxFriend();
    }

    void RefreshBlockHeaders()
    {
        var shown = GetFriendVisibleByStatus(Const.FriendType.FRIEND);
        var blocked = shown.Count(other => Game.GetInstance().Block.IsBlock(other.user_id));
        // Shown only if some friend is not blocked: of four friends with one blocked both headers
        // stay, and with no friends left 0 < 0 hides this one.
        Header(Const.FriendType.FRIEND).Active = blocked < shown.Count;
        Header(Const.FriendType.BLOCK).Active =
            blocked > 0 || GetFriendVisibleByStatus(Const.FriendType.BLOCK).Count > 0;
    }

    /// <summary>
    /// Runs after changes to the rows and after a new VIP limit, as either can open or shut the
    /// button for adding friends.
    /// </summary>
    public void UpdateMaxFriend()
    {
        _MaxFriend.Value = string.Format(CultureInfo.InvariantCulture, "{0:N0}/{1:N0}", _Friend.Count, max_friend);
        _AddFriend.Interactable = _Friend.Count < max_friend;
    }

    public void SendAllButtonSetState()
    {
        var helped = Game.GetInstance().SendHelp.HelpedList.GetValue().Length;
        // The aim is the number of friends, but at most 30. With 12 friends and 5 helped the text
        // is 5/12 and the button is open; at 12/12 it is shut and its text changes to the one for
        // waiting until tomorrow.
        var most = Math.Min(_FriendList.Count, ASSIST_MAX_LIMIT);
        _AssistLimit.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", helped, most);
        var open = most - helped > 0;
        _SendAssistAllBtn.Interactable = open;
        _SendAssistAllText.SetKey(open ? "send_all" : "send_wait_tomorrow");
    }

    /// <summary>Helps the newest friends not helped yet, up to the day's thirty.</summary>
    public void OnSendAll(Button button)
    {
        // Shut before anything is sent, so that a second click cannot send the same people;
        // SendAllButtonSetState sets it again when the helped list changes.
        button.Interactable = false;
        var helped = Game.GetInstance().SendHelp.HelpedList.GetValue();
        var (left, friends) = (ASSIST_MAX_LIMIT - helped.Length, _FriendList.Count);
        if (left <= 0 || friends == 0)
            return;
        // How many people to look for. With 12 friends and 5 helped, 25 helps are left, more than
        // there are friends, so it is 12 - 5 = 7; with 40 friends and 28 helped it is the 2 that
        // are left.
        var turns = friends < left ? friends - helped.Length : left;
        var chosen = new List<uint>();
        // Each turn starts again from the end of the list and takes the first person neither
        // helped nor chosen yet. For 7, 8, 9 with 8 already helped there are two turns, which
        // choose 9 and then 7.
        for (var turn = 0; turn < turns; turn++)
        for (var i = _FriendList.Count - 1; i >= 0; i--)
        {
            var id = _FriendList[i];
            if (helped.Contains(id) || chosen.Contains(id))
                continue;
            if (id != 0)
                chosen.Add(id);
            break;
        }
        Helper.LogFirebase("send_help_to_all");
        NetworkHelper.SendSendHelp([.. chosen]);
    }

    /// <summary>
    /// The four lists are applied one after another, so an id found in two of them ends with the
    /// status of the later loop, BLOCK being last.
    /// </summary>
    void OnRecvFriendList(uint[] friend, uint[] request, uint[] wait_response, uint[] block)
    {
        foreach (var id in friend)
            AddOrUpdateFriend(id, Const.FriendType.FRIEND);
        foreach (var id in request)
            AddOrUpdateFriend(id, Const.FriendType.REQUEST);
        foreach (var id in wait_response)
            AddOrUpdateFriend(id, Const.FriendType.WAIT_RESPONSE);
        foreach (var id in block)
            AddOrUpdateFriend(id, Const.FriendType.BLOCK);
    }

    void OnRecvFriendUpdate(uint user_id, uint type)
    {
        var status = (Const.FriendType)type;
        // NONE is how the server says that a relation has ended, whether by removal, refusal or
        // cancelling.
        if (status == Const.FriendType.NONE)
            RemoveFriend(user_id);
        else
        {
            if (status == Const.FriendType.FRIEND)
            {
                // Added before the button's state is worked out, since the new friend raises the
                // number who can be helped.
                _FriendList.Add(user_id);
                SendAllButtonSetState();
            }
            AddOrUpdateFriend(user_id, status);
        }
        Game.GetInstance().Friend.DoReadFriendTotal();
    }

    void OnVipUpdate(VipBenefit benefit)
    {
        // Stored in a field because UpdateMaxFriend needs the limit again at later changes to the
        // rows, when no benefit is passed in.
        max_friend = benefit.maximum_friend;
        UpdateMaxFriend();
    }

    void OnAddFriend() => UIFriendAdd.Create();

    [Template("Prefabs/UI/FriendList")]
    Node Layout()
    {
        // Makes a header for each section, named after its status, which is the name Header looks
        // up. Rows are later added to the same node, so both share one sibling order.
        var list = ScrollList(
                out _List,
                Sections.Select(status =>
                    Caption($"friend_section_{status.ToString().ToLowerInvariant()}")
                        .Named(status.ToString())
                        .Align(Anchor.Left)
                        .HeadsRows()
                )
            )
            .Named("List");
        return Column(
                Row(
                        Heading("social_tab_friends").OneLine(),
                        Spacer(),
                        Glyph("people", 28).Tint(Theme.Amber),
                        Words("0/0", 22).Named("MaxFriend").As(out _MaxFriend),
                        RoundButton("plus", null, 48).Named("AddFriend").As(out _AddFriend),
                        RoundButton("close", null, 48).As(out _Close)
                    )
                    .Gap(12)
                    .FillWidth(),
                Row(
                        Caption("friend_help_count"),
                        Words("0/0", 22).Tint(Theme.Amber).Named("AssistLimit").As(out _AssistLimit),
                        Spacer(),
                        GlyphButton("send_all", "gift")
                            .Named("SendAll")
                            .As(out _SendAssistAllBtn)
                            .Do(button => _SendAssistAllText = button.GetInChildren<DetectTextLang>()!)
                    )
                    .Gap(12)
                    .FillWidth(),
                Column(list.FillsWholeRows()).Named("ListArea").Gap(0).Align(Anchor.Top).Fill()
            )
            .Named("FriendList")
            .Gap(12)
            .Pad(24, 14)
            .Backed(Theme.Window)
            .Blocking()
            .Dock(Anchor.Right, 560, margin: 8)
            // It hangs from the foot of the lobby's top bar, one tier or two, and leaves the bar's buttons free; the
            // row of notification discs beneath the bar, which it covers, steps aside with the red counts on their
            // corners, which would peek out above its edge.
            .With<LiesOver>()
            .Do(panel =>
                panel.WhenNarrower(
                    UILobbyTopSection.TwoTiersBelow,
                    narrow => panel.TopFrom(UILobbyTopSection.Foot(narrow))
                )
            );
    }

    /// <summary>
    /// The name must equal the one that AddOrUpdateFriend instantiates, and the registration has to
    /// come before the first row is made.
    /// </summary>
    [Family]
    static void Register() => Templates.Add("Prefabs/FriendListRow", RowLayout);

    // A row: the avatar, which opens the profile, the name, and one group of buttons for each kind of relation.
    static Node RowLayout()
    {
        var name = PlayerName("", 21).Align(Anchor.Left).FillWidth();
        static Node Small(string glyph, string name) => RoundButton(glyph, null, 48).Named(name);
        // The names of the groups and buttons are what UpdateActionFriend looks up, so a renamed
        // node must be changed there as well. Which group is hidden at first matters little, as
        // the binding of a new row sets all three.
        var action = Row(
                Row(
                        Small("chat", "Chat").With(ControlUnread.Layout().Named("ChatNotified")),
                        Small("trash", "Remove"),
                        Small("gift", "SendChip")
                    )
                    .Named("Friend")
                    .Gap(8),
                Row(Small("check", "Accept"), Small("close", "Reject")).Named("Accept").Gap(8).Hidden(),
                Row(Small("chat", "Chat").With(ControlUnread.Layout().Named("ChatNotified")), Small("close", "Cancel"))
                    .Named("Pending")
                    .Gap(8)
                    .Hidden()
            )
            .Named("Action");
        return Row(ControlAvatar.Layout(52, name).Named("UserProfile"), name, action)
            .Gap(10)
            .Pad(10, 6)
            .High(68)
            .FillWidth()
            .Backed(Theme.Plate);
    }
}
