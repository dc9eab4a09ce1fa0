/*
 * Turns one reusable row into the kind that a list asks for. Setup binds a user and calls
 * ShowPreset, which drops the old click handlers, shows the buttons whose table holds the preset
 * and binds their actions. Those actions read the user id when pressed and pass it to the network,
 * a helper or the caller's own callback. The callbacks given through the setters survive a new
 * Setup, so a caller that reuses a row must set them again where they differ. A referred friend's
 * row also follows that user's level until the next Setup or its destruction.
 */
namespace Cardvale.Client;

/// <summary>
/// The one row of every list of people: the friends window's tabs, the room invitations and the share chest's picker.
/// Its preset decides which buttons it shows and what they do; rows are pooled, so each set-up binds them anew.
/// </summary>
public sealed class FriendEntry : Component
{
    public enum Preset
    {
        FRIEND = 0,
        RECEIVED = 1,
        SENT = 2,
        BLOCKED = 3,
        SUGGESTED = 4,
        SHARECHEST = 5,
        ROOMINVITE = 6,
        REF_FRIEND = 7,
    }

    /// <summary>
    /// These tables decide only which buttons are visible; the switch in ShowPreset binds the
    /// clicks. A preset added to a table needs its case there too, or the button shows and does
    /// nothing.
    /// </summary>
    static readonly Preset[] _YesShowIn = [Preset.RECEIVED];
    static readonly Preset[] _NoShowIn = [Preset.RECEIVED, Preset.SENT];
    static readonly Preset[] _AssistShowIn = [Preset.FRIEND];
    static readonly Preset[] _ChatShowIn =
    [
        Preset.FRIEND,
        Preset.RECEIVED,
        Preset.SENT,
        Preset.SUGGESTED,
        Preset.REF_FRIEND,
    ];
    static readonly Preset[] _RemoveShowIn = [Preset.BLOCKED];
    static readonly Preset[] _ShareChestShowIn = [Preset.SHARECHEST];
    static readonly Preset[] _AddFriendShowIn = [Preset.SUGGESTED];
    static readonly Preset[] _SendShowIn = [Preset.ROOMINVITE];
    static readonly Preset[] _SendChipGiftShowIn = [Preset.FRIEND, Preset.SUGGESTED, Preset.REF_FRIEND];
    static readonly Preset[] _ShowLevel = [Preset.REF_FRIEND];

    Button _BtnYes = null!;
    Button _BtnNo = null!;
    Button _BtnAssistChip = null!;
    Button _BtnChat = null!;
    Button _BtnRemove = null!;
    Button _BtnShareChest = null!;
    Button _BtnAddFriend = null!;
    Button _BtnSend = null!;
    Button _BtnSendChipGift = null!;
    DetectTextLang _NoText = null!;
    Text _Level = null!;
    Text _IdText = null!;
    ControlAvatar _Avatar = null!;
    ControlUnread _Unread = null!;
    /// <summary>
    /// Receives the row's user id; while it is null the chat button has no effect.
    /// </summary>
    Action<uint>? _ChatAction;
    /// <summary>
    /// Runs after help is sent or a chest is shared; the other buttons do not call it.
    /// </summary>
    Action? _ActionCb;
    Action? _ProfileCloseCb;
    /// <summary>
    /// Ends the level subscription of the user it was made for; null while no level is followed.
    /// </summary>
    Action? _UnfollowLevel;
    uint _UserId;
    /// <summary>
    /// Setup does not touch this, so a row passed on to another friend needs SetHasSentAssist for
    /// that friend.
    /// </summary>
    bool _HasAssist;

    public uint UserId => _UserId;

    public Preset Shown { get; private set; }

    /// <summary>
    /// True from the moment the level is followed, even before an answer has come.
    /// </summary>
    public bool _AlreadyReqLevel => _UnfollowLevel is not null;

    public void SetChatAction(Action<uint>? act) => _ChatAction = act;

    public void SetActionCb(Action? cb) => _ActionCb = cb;

    public void SetProfileCloseCb(Action? cb) => _ProfileCloseCb = cb;

    public void OnProfileClose() => _ProfileCloseCb?.Invoke();

    public void SetHasSentAssist(bool hasSent)
    {
        _HasAssist = hasSent;
        RefreshAssist();
    }

    public void RefreshAssist() => _BtnAssistChip.Interactable = !_HasAssist;

    public void Setup(uint userId, Preset target)
    {
        // The former user's subscription must end first, or a later change of that user's level
        // would be written into the new user's row.
        _UnfollowLevel?.Invoke();
        _UnfollowLevel = null;
        _UserId = userId;
        Node.Name = userId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A reused row may have been hidden by DoUnblock.
        Node.Active = true;
        _Avatar.Setup((int)userId);
        _Avatar.SetTryCloseCb(OnProfileClose);
        // Read back from the avatar, so the avatar must be set up first.
        _IdText.Value = $"ID {_Avatar._UserID}";
        _Unread.Setup(userId);
        ShowPreset(target);
        if (target == Preset.REF_FRIEND)
            FollowLevel(userId);
    }

    void FollowLevel(uint userId)
    {
        var game = Game.GetInstance();
        var stats = game.UserCache.UserBaseStats;
        // Kept in a variable because Unsubscribe needs the same delegate that was subscribed.
        Subscriber<UserBaseStats> show = entry => _Level.Value = $"LV {entry.level}";
        stats.Subscribe(userId, show);
        // Captures this call's user id and not the field, so it still leaves the right user after
        // _UserId has changed.
        _UnfollowLevel = () => stats.Unsubscribe(userId, show);
        // Asked after subscribing, so that even an immediate answer reaches the row. The request
        // is forced only for the player's own id.
        game.UserCache.RequestUserBaseStats(userId, force: userId == game._UserID);
    }

    public void ResetButtons()
    {
        foreach (var button in Buttons())
            button.DropClicks();
    }

    public void ShowPreset(Preset target)
    {
        Shown = target;
        // Must come before the bindings below: handlers left from an earlier preset would
        // otherwise still act on a press.
        ResetButtons();
        Show(_BtnYes, _YesShowIn);
        Show(_BtnNo, _NoShowIn);
        Show(_BtnAssistChip, _AssistShowIn);
        Show(_BtnChat, _ChatShowIn);
        Show(_BtnRemove, _RemoveShowIn);
        Show(_BtnShareChest, _ShareChestShowIn);
        Show(_BtnAddFriend, _AddFriendShowIn);
        Show(_BtnSend, _SendShowIn);
        Show(_BtnSendChipGift, _SendChipGiftShowIn);
        // Narrows what the table allowed: the gift button needs both a fitting preset and the
        // lobby. The scene is looked at only now, so a later change of scene does not alter a row
        // already shown.
        _BtnSendChipGift.Node.Active &= Game.GetInstance().IsSceneLobby();
        _Level.Node.Active = _ShowLevel.Contains(target);
        // An earlier invitation from this row may have left the button disabled.
        _BtnSend.Interactable = true;
        _BtnAssistChip.Interactable = true;
        // One button serves both sides of a request: it withdraws one that was sent and refuses
        // one that was received.
        _NoText.SetKey(target == Preset.SENT ? "friend_withdraw" : "friend_refuse");
        switch (target)
        {
            case Preset.FRIEND:
                _BtnChat.Pressable(DoChat);
                // The button is disabled before the help is sent, so a second press cannot send it
                // twice.
                _BtnAssistChip.Pressable(() =>
                {
                    SetHasSentAssist(true);
                    Helper.LogFirebase("send_individual");
                    DoAssistChip();
                    _ActionCb?.Invoke();
                });
                // Applies the remembered flag over the general enabling above, so a friend already
                // helped keeps a disabled button.
                RefreshAssist();
                _BtnSendChipGift.Pressable(DoSendChipGift);
                break;
            case Preset.RECEIVED:
                _BtnYes.Pressable(DoAcceptFriend);
                _BtnNo.Pressable(DoRemoveFriend);
                _BtnChat.Pressable(DoChat);
                break;
            case Preset.SENT:
                _BtnNo.Pressable(DoRemoveFriend);
                _BtnChat.Pressable(DoChat);
                break;
            case Preset.BLOCKED:
                _BtnRemove.Pressable(DoUnblock);
                break;
            case Preset.SUGGESTED:
                _BtnAddFriend.Pressable(() =>
                {
                    Helper.LogFirebase("add_suggest_friend");
                    DoRequestFriend();
                });
                _BtnChat.Pressable(DoChat);
                _BtnSendChipGift.Pressable(DoSendChipGift);
                break;
            case Preset.SHARECHEST:
                _BtnShareChest.Pressable(() =>
                {
                    DoShareChest();
                    Helper.LogFirebase("share_chest");
                    _ActionCb?.Invoke();
                });
                break;
            case Preset.ROOMINVITE:
                _BtnSend.Pressable(() =>
                {
                    DoRoomInvite();
                    // Stays disabled until the row is set up again, so each set-up allows one
                    // invitation.
                    _BtnSend.Interactable = false;
                });
                break;
            case Preset.REF_FRIEND:
                _BtnChat.Pressable(DoChat);
                _BtnSendChipGift.Pressable(DoSendChipGift);
                break;
        }

        void Show(Button button, Preset[] showIn) => button.Node.Active = showIn.Contains(target);
    }

    /// <summary>
    /// Id 0 means that the row has no user, and then nothing happens; the other actions make the
    /// same check before they send.
    /// </summary>
    public void DoChat()
    {
        if (_UserId != 0)
            _ChatAction?.Invoke(_UserId);
    }

    /// <summary>
    /// The player's own id is passed over silently here, before Helper.SendAddFriend would answer
    /// it with a message box.
    /// </summary>
    public void DoRequestFriend()
    {
        if (_UserId != 0 && _UserId != Game.GetInstance()._UserID)
            Helper.SendAddFriend(_UserId);
    }

    public void DoAcceptFriend()
    {
        if (_UserId != 0)
            NetworkHelper.SendFriendUpdate(_UserId, (uint)Const.FriendType.FRIEND);
    }

    /// <summary>
    /// Serves refusing and withdrawing alike, since both end the relation by setting it to NONE.
    /// </summary>
    public void DoRemoveFriend()
    {
        if (_UserId != 0)
            Helper.SendDelFriend(_UserId);
    }

    public void DoAssistChip()
    {
        if (_UserId != 0)
            NetworkHelper.SendSendHelp([_UserId]);
    }

    public void DoRoomInvite()
    {
        if (_UserId != 0)
            NetworkHelper.SendRoomInvite(_UserId);
    }

    public void DoShareChest()
    {
        if (_UserId != 0)
            NetworkHelper.SendShareChestAccept([_UserId]);
    }

    /// <summary>The row goes at once; the server's answer follows.</summary>
    public void DoUnblock()
    {
        if (_UserId != 0)
            Game.GetInstance().Block.DoUnblock(_UserId);
        Node.Active = false;
    }

    public void DoSendChipGift()
    {
        if (_UserId != 0)
            UISendChip.Offer(_UserId);
    }

    /// <summary>
    /// ResetButtons clears just these, so a new button must be listed here or its handlers would
    /// pile up or linger when the row is reused.
    /// </summary>
    IEnumerable<Button> Buttons() =>
        [
            _BtnYes,
            _BtnNo,
            _BtnAssistChip,
            _BtnChat,
            _BtnRemove,
            _BtnShareChest,
            _BtnAddFriend,
            _BtnSend,
            _BtnSendChipGift,
        ];

    /// <summary>
    /// The level source belongs to the user cache and not to the row, so it would go on calling a
    /// destroyed row.
    /// </summary>
    protected override void OnDestroy() => _UnfollowLevel?.Invoke();

    [Template("Prefabs/FriendEntry")]
    Node Layout()
    {
        // Made apart because the name is both handed to the avatar, and placed in the column
        // beside it.
        var name = PlayerName("", 22).Align(Anchor.Left).FillWidth();
        // The count stays within the row's plate, where a list's top would cut it from the first row, and clear of the name.
        var avatar = ControlAvatar.Layout(60, name).As(out _Avatar).With(ControlUnread.Layout(y: -4).As(out _Unread));
        var level = Caption().OneLine().Tint(Theme.Amber).As(out _Level);
        var id = Caption().OneLine().As(out _IdText);
        var who = Column(name, Row(id, level).Gap(12).Align(Anchor.Left)).Gap(2).Align(Anchor.Left).FillWidth();
        var no = Small("friend_refuse", "close", Theme.Ruby).As(out _BtnNo);
        // The label is kept because ShowPreset changes its key between refuse and withdraw.
        _NoText = no.GetInChildren<DetectTextLang>()!;
        return Row(
                avatar,
                who,
                Small("friend_accept", "check", Theme.Jade).As(out _BtnYes),
                no,
                Small("friend_chat", "chat", Theme.Plum).As(out _BtnChat),
                Small("friend_help", "gift", Theme.Jade).As(out _BtnAssistChip),
                Small("friend_chip_gift", "send", Theme.Gold).As(out _BtnSendChipGift),
                Small("friend_unblock", "block", Theme.Plum).As(out _BtnRemove),
                Small("friend_share", "share", Theme.Gold).As(out _BtnShareChest),
                Small("friend_add", "plus", Theme.Jade).As(out _BtnAddFriend),
                Small("friend_invite", "send", Theme.Gold).As(out _BtnSend)
            )
            .Named("FriendEntry")
            .Gap(10)
            .Pad(14, 8)
            .High(84)
            .FillWidth()
            .Backed(Theme.Plate);
    }

    // A short button with its glyph: three of them fit beside the avatar in the narrowest window.
    static Node Small(string key, string glyph, Gradient fill)
    {
        var button = ColorButton(key, fill).With(Glyph(glyph, 26).As(out Node symbol)).Pad(14, 4).AtLeast(120);
        // The glyph was added after the label, so it is moved in front of it.
        symbol.MoveToFirst();
        // Each button starts hidden, and ShowPreset brings out those that the preset allows.
        return button.Hidden();
    }
}

public static partial class GameObjectFactory
{
    /// <summary>A friend row under a parent, to be set up with a user and a preset.</summary>
    public static FriendEntry NewFriendEntry(Node parent) => New("Prefabs/FriendEntry", parent).Require<FriendEntry>();
}
