using System.Globalization;
using static Cardvale.Client.UIExtendChat;

namespace Cardvale.Client;

/// <summary>
/// The chat's model: private messages by partner, system messages under partner 0, club messages by club, the unread
/// counts and the order of the partners, most recent first. Every list holds the newest message first. Windows keep no
/// copy: they read the lists of their view and redraw on <see cref="OnUpdate"/>; badges follow the totals.
/// </summary>
public sealed class MessageCache : ListeningModel
{
    public const string SYSTEM_UNREAD_KEY = "system_unread_";
    public const string HIDE_CHAT_KEY = "_HideChatPreview_";
    public const string MUTE_CHAT_KEY = "_MuteChat_";

    public PubSubDictionary<uint, uint> UnreadSysUserMsgCount { get; } = new();
    public PubSubDictionary<uint, List<DataStruct.ChatMessage>> ReceivedSysUserMsgs { get; } = new();
    public PubSubDictionary<uint, List<DataStruct.ChatMessage>> ReceivedClubMsgs { get; } = new();
    public PubSubValue<uint> TotalUnreadMsgCount { get; } = new(0);
    public PubSubValue<uint> TotalUnreadClub { get; } = new(0);

    /// <summary>Partners by their latest activity, the most recent first.</summary>
    public List<uint> UnreadUserMsgOrder { get; } = [];

    // Partners whose whole history has been asked for or has arrived.
    readonly HashSet<uint> _FullListRequested = [];

    bool _IsChatActive;
    ChatType _ActiveChat = ChatType.SYSTEM;
    uint _ActiveId;
    bool _ReceivedClubMsgList;

    /// <summary>Raised after every change.</summary>
    public event Action OnUpdate = delegate { };

    /// <summary>Subscribes to the messages that this hears, or unsubscribes from them.</summary>
    protected override void Listen(bool on, DelegateReceiver receiver)
    {
        Callback.Hook(on, ref receiver.OnMessageFromUserPreview, OnRecvMessageFromUserPreview);
        Callback.Hook(on, ref receiver.OnMessageFromUserListV2, OnRecvMessageFromUserListV2);
        Callback.Hook(on, ref receiver.OnMessageFromUserAddV2, OnRecvMessageFromUserAddV2);
        Callback.Hook(on, ref receiver.OnMessageRemoveList, OnRecvMessageRemoveList);
        Callback.Hook(on, ref receiver.OnMessageRemove, OnRecvMessageRemove);
        Callback.Hook(on, ref receiver.OnClubMessageAdd, OnRecvClubMessageAdd);
        Callback.Hook(on, ref receiver.OnClubMessageList, OnRecvClubMessageList);
    }

    public override void ResetUser() => Clear();

    /// <summary>Forgets the user's messages and counts. The total keeps its value until the next recount.</summary>
    public void Clear()
    {
        _FullListRequested.Clear();
        UnreadSysUserMsgCount.Clear();
        UnreadUserMsgOrder.Clear();
        ReceivedSysUserMsgs.Clear();
        ReceivedClubMsgs.Clear();
        TotalUnreadClub.SetValue(0);
    }

    /// <summary>Reads the device's store of system messages into the list of partner 0.</summary>
    public void LoadSysMessages() => ReceivedSysUserMsgs.SetValue(0, [.. Helper.GetSysMsgFromPlayerPrefs()]);

    /// <summary>The list of a view, newest first. The system view reads the device's store again.</summary>
    public List<DataStruct.ChatMessage> GetMessageListFronTarget(ChatType chatType, uint id)
    {
        if (chatType == ChatType.SYSTEM)
        {
            LoadSysMessages();
            id = 0;
        }
        var lists = chatType switch
        {
            ChatType.SYSTEM or ChatType.USER => ReceivedSysUserMsgs,
            ChatType.CLUB => ReceivedClubMsgs,
            _ => null,
        };
        return lists is not null && lists.TryGetValue(id, out var list) ? list : [];
    }

    /// <summary>Asks for a partner's whole history, once until the next <see cref="Clear"/>.</summary>
    public void RequestFullChat(uint userId)
    {
        if (_FullListRequested.Add(userId))
            NetworkHelper.SendMessageFromUserList(userId);
    }

    public bool HasChatBefore(uint userId) => userId == 0 || ReceivedSysUserMsgs.TryGetValue(userId, out _);

    public void MarkAsRead(uint userId)
    {
        AddOrUpdateChatPreviewHistory(new(userId, 0), forceFirst: false);
        NetworkHelper.SendMessageRead(userId);
    }

    /// <summary>The chat window tells which view it shows, so that what arrives there is read at once.</summary>
    public void SetActiveChat(bool isActive, ChatType chatType, uint target) =>
        (_IsChatActive, _ActiveChat, _ActiveId) = (isActive, chatType, target);

    public string GetSysUnreadKey() => SYSTEM_UNREAD_KEY + OwnId();

    public string GetHideChatKey(uint userId) => OwnId() + HIDE_CHAT_KEY + Decimal(userId);

    public string GetMuteChatKey(uint userId) => OwnId() + MUTE_CHAT_KEY + Decimal(userId);

    public bool GetHideChat(uint userId) => Preferences.Has(GetHideChatKey(userId));

    public bool GetMuteChat(uint userId) => Preferences.Has(GetMuteChatKey(userId));

    public void SetHideChat(uint userId, bool toHide)
    {
        SetFlag(GetHideChatKey(userId), toHide);
        SendNotificationState(userId);
    }

    public void SetMuteChat(uint userId, bool toMute)
    {
        SetFlag(GetMuteChatKey(userId), toMute);
        SendNotificationState(userId);
    }

    public uint GetSystemUnread() => (uint)Math.Max(0, Preferences.GetInt(GetSysUnreadKey()));

    public void SaveSystemUnread(uint unreadCount) => Preferences.SetInt(GetSysUnreadKey(), (int)unreadCount);

    /// <summary>The unread messages of every chat that is neither muted, hidden nor blocked, and the club's.</summary>
    public void UpdateTotalCount()
    {
        var game = Game.GetInstance();
        var total = 0u;
        foreach (var (user, unread) in UnreadSysUserMsgCount.Get())
            if (!GetMuteChat(user) && !GetHideChat(user) && !game.Block.IsBlock(user))
                total += unread;
        if (game._ClubID > 0)
            total += TotalUnreadClub.GetValue();
        TotalUnreadMsgCount.SetValue(total);
        OnUpdate();
    }

    /// <summary>Forgets a whole chat, telling nobody who follows its keys.</summary>
    public void RemoveChatHistory(uint userId)
    {
        ReceivedSysUserMsgs.Remove(userId);
        UnreadSysUserMsgCount.Remove(userId);
        UnreadUserMsgOrder.Remove(userId);
        UpdateTotalCount();
    }

    // Both switches stay as the player set them: notifications are on only while the chat is neither hidden nor muted.
    void SendNotificationState(uint userId) =>
        NetworkHelper.SendMessageNotiSetActive(userId, GetHideChat(userId) || GetMuteChat(userId) ? 0u : 1u);

    static void SetFlag(string key, bool on)
    {
        if (on)
            Preferences.SetInt(key, 1);
        else
            Preferences.Delete(key);
    }

    static string OwnId() => Decimal(Game.GetInstance()._UserID);

    static string Decimal(uint id) => id.ToString(CultureInfo.InvariantCulture);

    void AddOrUpdateChatPreviewHistory(MessagePreviewEntry en, bool forceFirst)
    {
        if (en.from_user_id == 0)
            SaveSystemUnread(en.unread);
        var place = UnreadUserMsgOrder.IndexOf(en.from_user_id);
        if (place < 0 || forceFirst)
        {
            if (place >= 0)
                UnreadUserMsgOrder.RemoveAt(place);
            UnreadUserMsgOrder.Insert(0, en.from_user_id);
        }
        UnreadSysUserMsgCount.SetValue(en.from_user_id, en.unread);
        UpdateTotalCount();
    }

    void OnRecvMessageFromUserPreview(MessagePreviewEntry[] preview)
    {
        // From the last to the first, so that the order list ends in the array's order.
        foreach (var en in preview.Reverse())
            if (!GetMuteChat(en.from_user_id))
                AddOrUpdateChatPreviewHistory(en, forceFirst: false);
        if (!preview.Any(en => en.from_user_id == 0))
            AddOrUpdateChatPreviewHistory(new(0, GetSystemUnread()), forceFirst: false);
    }

    void OnRecvMessageFromUserListV2(uint userId, MessageEntryV2[] messages)
    {
        _FullListRequested.Add(userId);
        if (GetHideChat(userId))
            return;
        if (userId == 0)
            UpdateSystemMsgList(messages);
        else
            UpdateUserMsgList(userId, messages);
    }

    void OnRecvMessageFromUserAddV2(uint userId, MessageEntryV2 message)
    {
        if (GetHideChat(userId))
            return;
        if (_IsChatActive && _ActiveChat != ChatType.CLUB && _ActiveId == userId)
            NetworkHelper.SendMessageRead(userId);
        else
            UnreadSysUserMsgCount.SetValue(
                userId,
                (UnreadSysUserMsgCount.TryGetValue(userId, out var unread) ? unread : 0) + 1
            );
        if (userId == 0)
            UpdateSystemMsgList([message]);
        else
        {
            AddOrUpdateUserOrder(userId);
            UpdateUserMsgList(userId, [message]);
        }
    }

    void AddOrUpdateUserOrder(uint userId)
    {
        UnreadUserMsgOrder.Remove(userId);
        UnreadUserMsgOrder.Insert(0, userId);
    }

    void UpdateUserMsgList(uint userId, MessageEntryV2[]? messages)
    {
        if (messages is null)
        {
            Log.Error("Received null messages");
            return;
        }
        var before = ReceivedSysUserMsgs.TryGetValue(userId, out var list) ? list : [];
        ReceivedSysUserMsgs.SetValue(
            userId,
            [.. messages.Select(message => new DataStruct.ChatMessage(message)), .. before]
        );
        UpdateTotalCount();
    }

    void UpdateSystemMsgList(MessageEntryV2[] messages)
    {
        Helper.UpdateMessageForPlayerPref(0, messages);
        SaveSystemUnread(0);
        UpdateUserMsgList(0, messages);
    }

    void OnRecvMessageRemoveList(uint userId) => RemoveChatHistory(userId);

    void OnRecvMessageRemove(uint msgId)
    {
        foreach (var list in ReceivedSysUserMsgs.Get().Values)
        {
            var index = list.FindIndex(message => message.msgId == msgId);
            if (index < 0)
                continue;
            list.RemoveAt(index);
            UpdateTotalCount();
            return;
        }
    }

    void OnRecvClubMessageAdd(ClubMessageEntry message) => UpdateClubMsgList([message]);

    // The first list after start-up comes on top of what arrived before it; every later one replaces the lists.
    void OnRecvClubMessageList(ClubMessageEntry[] messages)
    {
        if (_ReceivedClubMsgList)
        {
            ReceivedClubMsgs.ClearValues();
            TotalUnreadClub.SetValue(0);
        }
        _ReceivedClubMsgList = true;
        UpdateClubMsgList(messages);
    }

    void UpdateClubMsgList(ClubMessageEntry[] batch)
    {
        if (batch.Length == 0)
            return;
        var game = Game.GetInstance();
        var club = batch[0].club_id;
        var before = ReceivedClubMsgs.TryGetValue(club, out var list) ? list : [];
        // Club messages carry no id: each is numbered after those already cached, and since a batch comes newest
        // first, its first message takes the highest number, so that the chat places the newest at the bottom.
        var top = (uint)(before.Count + batch.Length);
        ReceivedClubMsgs.SetValue(
            club,
            [.. batch.Select((message, index) => new DataStruct.ChatMessage(message, top - (uint)index)), .. before]
        );
        if (_ActiveChat != ChatType.CLUB && club == game._ClubID)
            TotalUnreadClub.SetValue(
                TotalUnreadClub.GetValue()
                    + (uint)batch.Count(message => message.user_id != 0 && message.user_id != game._UserID)
            );
        UpdateTotalCount();
    }
}
