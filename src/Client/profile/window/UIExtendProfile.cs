namespace Cardvale.Client;

/// <summary>
/// Anybody's profile: the home tab with the summary, the statistics tab, and on another user the chat, friend and
/// block actions; at a table, with a seat, the bar of items to throw at that seat.
/// </summary>
public sealed partial class UIExtendProfile : UIBase
{
    public enum Tab
    {
        HOME = 0,
        STAT = 1,
        DECORATE = 2,
        ZOBO_CREDIT_SLIP = 3,
    }

    Tab _CurrentTab = Tab.HOME;
    int _UserID = -1;
    bool _FriendSent;
    bool _BlockSent;
    Action? _CloseCb;

    static Game Game => Game.GetInstance();

    /// <summary>
    /// Opens the profile of a user: the one way in, from avatars, chats, friend rows, the top bar and seats. A seat
    /// index (seats pass theirs, all others -1) aims the bar of thrown items at that seat.
    /// </summary>
    public static UIExtendProfile? Create(int userID, int seat = -1, bool onlyShowActionBar = false)
    {
        var own = userID == (int)Game._UserID;
        var name = Game.IsSceneLobby() || seat == -1 || own ? "ExtendProfile" : "GameProfile";
        var window = UIManager.Open<UIExtendProfile>(name);
        window.Setup(userID, seat, onlyShowActionBar);
        return window;
    }

    public void SetCloseCb(Action? action) => _CloseCb = action;

    public override void Close()
    {
        base.Close();
        var callback = _CloseCb;
        _CloseCb = null;
        callback?.Invoke();
    }

    public void Setup(int userID, int seat, bool onlyShowActionBar)
    {
        if (onlyShowActionBar)
        {
            _BasePanel.Active = false;
            _ActionBar.SetParent(this);
            _ActionBar.Setup((uint)Math.Max(userID, 0), seat, force: true);
            return;
        }
        if (userID < 0)
            return;
        _UserID = userID;
        _Info.SetTryClose(Close);
        _Info.Setup((uint)userID);
        _Stat.Setup((uint)userID);
        // The seat's short profile opens the full one from its portrait; the full one has nothing more to open.
        _Avatar.TakesClicks = Node.Name != "ExtendProfile";
        _Avatar.Setup(userID);
        _UserIDText.Value = $"ID {userID}";
        ShowTab(_CurrentTab);
        _ActionBar.SetParent(this);
        _ActionBar.Setup((uint)userID, seat);
    }

    public void ShowTab(Tab tab)
    {
        Log.Info($"Show tab: {tab}");
        _CurrentTab = tab;
        Helper.LogFirebase(
            tab switch
            {
                Tab.HOME => "profile_home",
                Tab.STAT => "profile_stat",
                Tab.DECORATE => "profile_decorate",
                _ => "profile_zobo_credit",
            }
        );
        _Info.Node.Active = tab == Tab.HOME;
        _Stat.Node.Active = tab == Tab.STAT;
        _Decorate.Node.Active = tab == Tab.DECORATE;
        _Credit.Node.Active = tab == Tab.ZOBO_CREDIT_SLIP;
        RefreshButton();
    }

    bool IsOwn => _UserID == (int)Game._UserID;

    void RefreshButton()
    {
        _HomeTab.IsOn = _CurrentTab == Tab.HOME;
        _StatTab.IsOn = _CurrentTab == Tab.STAT;
        _DecorateTab.IsOn = _CurrentTab == Tab.DECORATE;
        _DecorateTab.Node.Active = IsOwn && Game.IsSceneLobby();
        _CreditTab.IsOn = _CurrentTab == Tab.ZOBO_CREDIT_SLIP;
        _CreditTab.Node.Active = IsOwn && Game.IsSceneLobby();
        _InventoryButton.Active = IsOwn && Game.IsSceneLobby();
        var user = (uint)Math.Max(_UserID, 0);
        var friend = Game.Friend.GetFriend(user) is not null;
        var blocked = Game.Block.IsBlock(user);
        _Actions.Active = !IsOwn && _UserID > 0;
        _ChatButton.Active = !IsOwn;
        _AddFriendButton.Active = !IsOwn && !friend && !_FriendSent;
        _DelFriendButton.Active = !IsOwn && friend && !_FriendSent;
        _BlockButton.Active = !IsOwn && !blocked && !_BlockSent;
        _UnblockButton.Active = !IsOwn && blocked && !_BlockSent;
    }

    void OnChat()
    {
        UISocial.Get().OpenAndViewChatHistory((uint)_UserID);
        Close();
    }

    void OnAddFriend()
    {
        Helper.SendAddFriend((uint)_UserID);
        _FriendSent = true;
        RefreshButton();
    }

    void OnDelFriend()
    {
        Helper.SendDelFriend((uint)_UserID);
        _FriendSent = true;
        RefreshButton();
    }

    void OnBlock() =>
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "msg_box_notice_title",
                "msg_box_block_warn",
                () =>
                {
                    _BlockSent = true;
                    RefreshButton();
                    Game.Block.DoBlock((uint)_UserID);
                }
            );

    void OnUnblock()
    {
        _BlockSent = true;
        RefreshButton();
        Game.Block.DoUnblock((uint)_UserID);
    }
}
