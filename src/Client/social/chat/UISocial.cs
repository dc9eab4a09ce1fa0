namespace Cardvale.Client;

/// <summary>The social window: the chat and the friends, one at a time, chosen by the tabs at its top.</summary>
public sealed class UISocial : Component, IUI
{
    Button _Close = null!;
    UIExtendChat _ChatPanel = null!;
    UIExtendFriend _FriendPanel = null!;
    Toggle _ChatTab = null!;
    Toggle _FriendTab = null!;

    public UIExtendChat Chat => _ChatPanel;

    public UIExtendFriend Friends => _FriendPanel;

    /// <summary>Opens the window on its chat; -1 keeps the registered transitions.</summary>
    public static UISocial Create(int forceTransitionInType = -1, int forceTransitionOutType = -1) =>
        UIManager.Open<UISocial>();

    /// <summary>The open window, or a new one.</summary>
    public static UISocial Get() => Stage.FindAll<UISocial>().FirstOrDefault(window => window.IsAlive) ?? Create();

    /// <summary>Opens the chat with a user, or the system's messages for 0, once the window has settled.</summary>
    public void OpenAndViewChatHistory(uint userId)
    {
        if (userId != 0)
            Game.GetInstance().MessageCache.SetHideChat(userId, false);
        StartRoutine(
            Helper.DelayFrame(() =>
            {
                ShowChat();
                _ChatPanel.OpenChat(userId == 0 ? UIExtendChat.ChatType.SYSTEM : UIExtendChat.ChatType.USER, userId);
            })
        );
    }

    public void ShowChat() => _ChatTab.IsOn = true;

    public void ShowFriends(UIExtendFriend.Tab tab = UIExtendFriend.Tab.FRIENDS)
    {
        _FriendTab.IsOn = true;
        _FriendPanel.SwitchTab(tab, forced: false);
    }

    public void Close() => UIManager.CloseUI(Node);

    public void BCSocialClose() => Close();

    protected override void OnCreate()
    {
        _Close.Pressable(Close);
        _FriendPanel.SetChatListener(OpenAndViewChatHistory);
    }

    [Template("Prefabs/UI/Social")]
    Node Layout()
    {
        var group = new ToggleGroup();
        var chat = UIExtendChat.Layout().As(out _ChatPanel);
        var friends = UIExtendFriend.Layout().As(out _FriendPanel).Hidden();
        var chatTab = Tab("social_tab_chat", group, on: true).Named("Chat").As(out _ChatTab);
        var friendTab = Tab("social_tab_friends", group).Named("Friend").As(out _FriendTab);
        friendTab.With(ControlFriendUnread.Layout());
        _ChatTab.Changed.Add(on => chat.Active = on);
        _FriendTab.Changed.Add(on => friends.Active = on);
        return Dialog(
                "social_title",
                null,
                Tabs(chatTab, friendTab).Named("SideTab").Wide(420),
                Box("Pages", chat, friends).Sized(930, 536)
            )
            .Named("Panel")
            .With(RoundButton("close").OnCorner().As(out _Close))
            .Wide(1010);
    }
}
