/*
 * Lets the player switch between system, club and private conversations, and keeps the open one in
 * step with the message cache. A change of view runs one way: a sidebar switch turns on, its
 * Changed handler calls SelectView, and that records _OpenChat and _OpenId, informs the cache and
 * fills the conversation; OpenChat only works the switches. The cache's OnUpdate leads to
 * RefreshUI instead, which redraws the sidebar and updates the open conversation without choosing
 * a view. OnCreate has to attach these handlers before OnEnable opens the system view.
 */
namespace Cardvale.Client;

/// <summary>
/// The chat half of the social window: a sidebar of the system's messages, the club's chat and the partners, most
/// recent first, and the open conversation with its hide, remove-all and mute controls.
/// </summary>
public sealed partial class UIExtendChat : Component
{
    Node _ChatTargetLayout = null!;
    Toggle _SystemChat = null!;
    ControlUnread _SystemUnread = null!;
    Node _ClubChat = null!;
    Node _EmptyOverlay = null!;
    ControlChatWrapper _Chat = null!;
    Node _MenuGroup = null!;
    Button _ChatClose = null!;
    Button _ChatRemove = null!;
    Toggle _ChatMute = null!;
    DetectTextLang _Title = null!;
    Text _PartnerName = null!;
    /// <summary>
    /// Shared by the system, club and partner switches, so that one choice spans the fixed entries
    /// and the list below them.
    /// </summary>
    readonly ToggleGroup _Group = new();
    MessageCache _MsgCache = null!;
    ChatType _OpenChat = ChatType.NONE;
    /// <summary>
    /// The partner's user id, the club's id, or 0 for the system's messages; it names a view only
    /// together with _OpenChat.
    /// </summary>
    uint _OpenId;

    public ChatType OpenType => _OpenChat;

    public uint OpenId => _OpenId;

    public ControlChatWrapper Conversation => _Chat;

    public static Node Layout() =>
        Template.Build<UIExtendChat>(chat =>
        {
            var system = SidebarSwitch(
                "chat_system",
                "bell",
                chat._Group,
                ControlUnread.Layout().As(out chat._SystemUnread)
            );
            chat._SystemChat = system.Require<Toggle>();
            // The club's count is the chat model's own, beside the badges of the partners.
            chat._ClubChat = SidebarSwitch("chat_club", "people", chat._Group, ControlClubUnread.Layout());
            var partners = ScrollList(out chat._ChatTargetLayout).Named("Partners");
            var sidebar = Column(system, chat._ClubChat, Divider(), Box("PartnerList", partners).Fill())
                .Named("Sidebar")
                .Gap(8)
                .Wide(300)
                .FillHeight();
            var header = Row(
                    Label("", 24).Tint(Theme.Amber).OneLine().Align(Anchor.Left).FillWidth().As(out chat._Title),
                    PlayerName("", 24).Tint(Theme.Amber).Align(Anchor.Left).FillWidth().As(out chat._PartnerName),
                    Row(
                            Caption("chat_mute"),
                            Switch().Named("Mute").As(out chat._ChatMute),
                            RoundButton("eye_off", null, 48).Named("HideChat").As(out chat._ChatClose),
                            RoundButton("trash", null, 48).Named("RemoveChat").As(out chat._ChatRemove)
                        )
                        .Named("Menu")
                        .Gap(12)
                        .As(out chat._MenuGroup)
                )
                .Named("Header")
                .Gap(8)
                .High(52)
                .FillWidth();
            var conversation = ControlChatWrapper.Layout("chat_hint").As(out chat._Chat);
            var empty = EmptyState("chat_empty", "chat").As(out chat._EmptyOverlay);
            var view = Column(header, Box("View", conversation, empty).Fill())
                .Named("ChatView")
                .Gap(8)
                .Pad(16, 12)
                .Fill()
                .Backed(Theme.Inset);
            return Row(sidebar, view).Named("ChatPanel").Gap(16).Fill();
        });

    /// <summary>
    /// The key serves as both the label's text and the node's name. The handler here only recolours
    /// the entry; what the switch opens is attached in OnCreate.
    /// </summary>
    static Node SidebarSwitch(string key, string glyph, ToggleGroup group, Node badge)
    {
        var icon = Box("Icon", Glyph(glyph, 30).Tint(Theme.Amber), badge).Sized(48);
        var entry = Row(icon, Label(key, 22).OneLine().Align(Anchor.Left).FillWidth())
            .Named(key)
            .Pad(10, 0)
            .Gap(10)
            .High(64)
            .FillWidth();
        return entry.Toggled(false, group, on => entry.Backed(on ? Theme.Chosen : Theme.Plate));
    }

    /// <summary>Turns on the switch of a view; the switch's change opens it.</summary>
    public void OpenChat(ChatType chatType, uint id)
    {
        switch (chatType)
        {
            case ChatType.SYSTEM:
                TurnOn(_SystemChat);
                break;
            case ChatType.CLUB:
                TurnOn(_ClubChat.Require<Toggle>());
                break;
            case ChatType.USER when id != 0:
                // A partner without an entry gets one that is already on but has raised no event,
                // so TurnOn invokes Changed itself and SelectView still runs. An existing entry
                // that is off is simply switched on.
                TurnOn(FindUserToggle(id, createToggle: true).Switch);
                break;
        }
    }

    // A switch that is on already is selected again, which does nothing for the view that is open.
    void TurnOn(Toggle toggle)
    {
        if (toggle.IsOn)
            toggle.Changed.Invoke(true);
        else
            toggle.IsOn = true;
    }

    /// <summary>
    /// An entry is returned in either case: createToggle does not decide whether a missing one is
    /// made, only whether its switch starts on.
    /// </summary>
    public ChatTarget FindUserToggle(uint id, bool createToggle)
    {
        foreach (var entry in _ChatTargetLayout.Children)
            if (entry.Get<ChatTarget>() is { } target && target.GetTargetId() == id)
                return target;
        return NewChatTarget(id, createToggle);
    }

    protected override void OnCreate()
    {
        _MsgCache = Game.GetInstance().MessageCache;
        _MsgCache.OnUpdate += RefreshUI;
        _Chat._OnSendMessage = OnSendMessage;
        _SystemChat.Changed.Add(on =>
        {
            if (on)
                SelectView(ChatType.SYSTEM, 0);
        });
        // User 0 stands for the system's messages. Without this call the badge would keep its id
        // of -1 and count the whole chat's total plus friend requests.
        _SystemUnread.Setup(0);
        _ClubChat
            .Require<Toggle>()
            .Changed.Add(on =>
            {
                if (!on)
                    return;
                Helper.LogFirebase("club_chat_open");
                SelectView(ChatType.CLUB, Game.GetInstance()._ClubID);
            });
        _ChatClose.Pressable(AskHide);
        _ChatRemove.Pressable(AskRemoveAll);
        _ChatMute.Changed.Add(OnMute);
        RefreshUI();
    }

    protected override void OnStart()
    {
        var game = Game.GetInstance();
        _ClubChat.Active = game._ClubID > 0;
    }

    protected override void OnEnable()
    {
        if (_OpenChat == ChatType.NONE)
            OpenChat(ChatType.SYSTEM, 0);
    }

    protected override void OnDestroy()
    {
        // The cache is held by the game, not by this view, so a handler left behind would go on
        // refreshing destroyed nodes.
        _MsgCache.OnUpdate -= RefreshUI;
        _MsgCache.SetActiveChat(false, ChatType.SYSTEM, 0);
    }

    /// <summary>
    /// Opens a view once its switch is on. The new type and id are stored before the cache is
    /// called, so that a refresh raised by one of those calls would already draw the new view and
    /// not the one being left.
    /// </summary>
    void SelectView(ChatType chat, uint target)
    {
        // The club's id is read from the game, so the target passed for a club does not count.
        var id = chat == ChatType.CLUB ? Game.GetInstance()._ClubID : target;
        // Stops a repeated selection from clearing and requesting the same conversation again, as
        // when TurnOn invokes a switch that is already on.
        if (chat == ChatType.USER && target == 0 || chat == _OpenChat && id == _OpenId)
            return;
        (_OpenChat, _OpenId) = (chat, id);
        // Opening a hidden conversation brings it back, since RefreshSidebar makes no entry for an
        // id that is still hidden.
        if (chat == ChatType.USER)
            _MsgCache.SetHideChat(id, false);
        _MsgCache.SetActiveChat(true, chat, id);
        _MenuGroup.Active = chat == ChatType.USER;
        ShowTitle();
        _Chat.ClearMessages();
        var users = Game.GetInstance().UserCache;
        _Chat.SetShowInput(chat == ChatType.CLUB || chat == ChatType.USER && !users.IsUserInactive(id));
        switch (chat)
        {
            case ChatType.CLUB:
                _MsgCache.TotalUnreadClub.SetValue(0);
                break;
            case ChatType.USER:
                _MsgCache.MarkAsRead(id);
                // A partner may be opened without being in the cache's order yet; this gives them
                // an entry, lit silently so that SelectView is not entered again.
                FindUserToggle(id, createToggle: true);
                break;
            default:
                _MsgCache.MarkAsRead(0);
                break;
        }
        var messages = _MsgCache.GetMessageListFronTarget(chat, id);
        _Chat.AddMessages(messages);
        if (chat != ChatType.CLUB)
            _MsgCache.RequestFullChat(id);
        _EmptyOverlay.Active = messages.Count == 0;
        // Set silently, or OnMute would store the state just read as though the player had chosen
        // it.
        _ChatMute.SetSilently(_MsgCache.GetMuteChat(id));
    }

    void ShowTitle()
    {
        _PartnerName.Node.Active = _OpenChat == ChatType.USER;
        _Title.Node.Active = _OpenChat != ChatType.USER;
        if (_OpenChat == ChatType.USER)
        {
            var users = Game.GetInstance().UserCache;
            // A user not in the cache yet leaves the name empty, which RefreshUI takes as the sign
            // to try again on a later update.
            _PartnerName.Value = users.UserDisplay.TryGetValue(_OpenId, out var user) ? user.display_name : "";
        }
        else
            _Title.SetKey(_OpenChat == ChatType.CLUB ? "chat_club" : "chat_system");
    }

    void RefreshUI()
    {
        RefreshSidebar();
        if (_OpenChat == ChatType.NONE)
            return;
        var messages = _MsgCache.GetMessageListFronTarget(_OpenChat, _OpenId);
        // Updates in place, unlike AddMessages in SelectView, which clears first: bubbles already
        // shown stay, and so does the player's place in the list.
        _Chat.UpdateMessages(messages);
        _EmptyOverlay.Active = messages.Count == 0;
        if (_OpenChat == ChatType.USER && _PartnerName.Value == "")
            ShowTitle();
    }

    /// <summary>
    /// Works in two passes: the first drops entries that no longer belong and records the rest by
    /// id, the second follows the cache's order, moving or creating entries.
    /// </summary>
    void RefreshSidebar()
    {
        var order = _MsgCache.UnreadUserMsgOrder;
        var kept = new Dictionary<uint, ChatTarget>();
        // Walks a copy, because entries are destroyed along the way.
        foreach (var entry in _ChatTargetLayout.Children.ToList())
        {
            var target = entry.Get<ChatTarget>();
            var id = target?.GetTargetId() ?? 0;
            // TryAdd also weeds out duplicates: a second entry for the same id fails here and in
            // the next test, and is destroyed.
            if (target is not null && id != 0 && order.Contains(id) && kept.TryAdd(id, target))
                continue;
            // The open partner keeps their entry until another view is chosen.
            if (target is not null && id == _OpenId && _OpenChat == ChatType.USER && kept.TryAdd(id, target))
                continue;
            entry.DestroyImmediate();
        }
        foreach (var id in order)
        {
            if (id == 0 || _MsgCache.GetHideChat(id))
                continue;
            // Moving each id to the end in turn leaves the list in the cache's order. With order
            // 5, 3 and entries 3, 9, 5, where 9 is the open partner but not in the order, the
            // result is 9, 5, 3.
            if (kept.TryGetValue(id, out var target))
                target.Node.MoveToLast();
            else
                NewChatTarget(id, _OpenChat == ChatType.USER && id == _OpenId);
        }
    }

    ChatTarget NewChatTarget(uint target, bool toggled)
    {
        var node = Templates.Instantiate("Prefabs/ChatTargetBtn", _ChatTargetLayout)!;
        var entry = node.Require<ChatTarget>();
        entry.Setup(target);
        entry.Switch.Group = _Group;
        // The state is set before the handler is added and without an event, so rebuilding the
        // open partner's entry lights it without selecting the view again.
        entry.Switch.SetSilently(toggled);
        entry.Switch.Changed.Add(on =>
        {
            if (on)
                SelectView(ChatType.USER, target);
        });
        return entry;
    }

    /// <summary>
    /// System messages match no case, and SelectView hides the input row for them.
    /// </summary>
    void OnSendMessage(string text)
    {
        var game = Game.GetInstance();
        switch (_OpenChat)
        {
            case ChatType.CLUB when game._ClubID > 0:
                Helper.LogFirebase("club_chat_msg_send");
                NetworkHelper.SendClubMessageSend(game._ClubID, text);
                break;
            case ChatType.USER when !game.Block.IsBlock(_OpenId):
                NetworkHelper.SendMessageSendToUser(_OpenId, text);
                break;
            case ChatType.USER:
                // Copied because the view may have changed by the time the player confirms; the
                // unblocking and the message must both go to the partner the question was about.
                var partner = _OpenId;
                Ask(
                    "msg_box_block_chat_warn",
                    () =>
                    {
                        game.Block.DoUnblock(partner);
                        NetworkHelper.SendMessageSendToUser(partner, text);
                    }
                );
                break;
        }
    }

    void AskHide()
    {
        if (_OpenChat != ChatType.USER)
            return;
        var partner = _OpenId;
        Ask(
            "msg_box_chat_hide_warn",
            () =>
            {
                // Leaves the conversation first, since RefreshSidebar keeps the open partner's
                // entry. It also sets _OpenId to 0, which is why the id was copied beforehand.
                OpenChat(ChatType.SYSTEM, 0);
                _MsgCache.SetHideChat(partner, true);
                // RefreshSidebar does not drop an entry for being hidden while its id is still in
                // the order, so the entry is removed here. If it is already gone, one is made
                // switched off and destroyed, which opens nothing.
                FindUserToggle(partner, createToggle: false).Node.Destroy();
            }
        );
    }

    void AskRemoveAll()
    {
        if (_OpenChat != ChatType.USER)
            return;
        var partner = _OpenId;
        Ask(
            "msg_box_all_chat_remove_warn",
            () =>
            {
                // Only the request is sent here; the cached messages are not touched by this
                // method, and the view moves to the system's messages without waiting for an
                // answer.
                NetworkHelper.SendMessageRemoveList(partner);
                OpenChat(ChatType.SYSTEM, 0);
            }
        );
    }

    // Only the player's own change of the switch stores a state; opening a view sets it silently.
    void OnMute(bool muted)
    {
        if (_OpenChat != ChatType.USER)
            return;
        _MsgCache.SetMuteChat(_OpenId, muted);
        // Muting changes what counts as unread: ControlUnread shows 0 for a muted user, so the
        // totals are worked out again after the state is stored.
        _MsgCache.UpdateTotalCount();
    }

    /// <summary>
    /// Returns at once; onOk is handed to the message box as its confirm action, so callers copy
    /// beforehand what it needs. The message is a text key, marked by isCode.
    /// </summary>
    void Ask(string messageKey, Action onOk) =>
        UIUsersMSGBox
            .Create()
            .Setup(
                [_OpenId],
                new DataStruct.MSGBoxInput
                {
                    title = "msg_box_notice_title",
                    message = messageKey,
                    isCode = true,
                    hasCancel = true,
                    onOk = onOk,
                }
            );
}
