/*
 * Builds the window's node tree and fills the fields that the logic of the class later shows,
 * hides and sets up. Both templates share Frame, so the full profile and the one at a table have
 * the same parts, and RefreshButton decides which can be seen. A press on a tab reaches ShowTab
 * through the Changed handlers, and ShowTab sets the toggles in turn, so the handlers compare with
 * _CurrentTab to end that circle.
 */
namespace Cardvale.Client;

public sealed partial class UIExtendProfile
{
    Node _BasePanel = null!;
    ControlAvatar _Avatar = null!;
    Text _UserIDText = null!;
    ProfileInfo _Info = null!;
    ProfileStat _Stat = null!;
    Toggle _HomeTab = null!;
    Toggle _StatTab = null!;
    Toggle _DecorateTab = null!;
    ProfileDecorate _Decorate = null!;
    Toggle _CreditTab = null!;
    UIZoboCreditSlips _Credit = null!;
    Node _Actions = null!;
    Node _ChatButton = null!;
    Node _AddFriendButton = null!;
    Node _DelFriendButton = null!;
    Node _BlockButton = null!;
    Node _UnblockButton = null!;
    UIActionBar _ActionBar = null!;
    Node _InventoryButton = null!;

    [Template("Prefabs/UI/ExtendProfile")]
    Node Layout() => Frame("profile_title");

    // At a table the window of another seated player, with the bar of items aimed at the seat.
    [Template("Prefabs/UI/GameProfile")]
    Node GameLayout() => Frame("profile_title");

    /// <summary>
    /// The order of the locals matters: the name text exists before the avatar that is handed it,
    /// and the pages come before the side column, because ClubLayout is called on _Info, which is
    /// assigned while the pages are built.
    /// </summary>
    Node Frame(string title)
    {
        var group = new ToggleGroup();
        var name = PlayerName("", 26);
        // The inventory stands below the profile, so it takes the profile's place.
        var inventory = PlainButton(
                "profile_inventory",
                () =>
                {
                    Close();
                    UIInventoryProfile.Create();
                }
            )
            .Named("Inventory")
            .With(ControlUncheckedInventory.Layout().Centered(Anchor.TopRight, -6, -6))
            .As(out _InventoryButton)
            .Hidden();
        // The pages share one box and just the home page starts visible, matching the initial
        // _CurrentTab. ShowTab then keeps exactly one of them active.
        var pages = Box(
                "Pages",
                ProfileInfo.Layout().As(out _Info),
                ProfileStat.Layout().As(out _Stat).Hidden(),
                ProfileDecorate.Layout().As(out _Decorate).Hidden(),
                UIZoboCreditSlips.Layout().As(out _Credit).Hidden()
            )
            .FillWidth()
            .High(360);
        var side = Column(
                ControlAvatar.Layout(150, name).As(out _Avatar),
                name,
                Caption().As(out _UserIDText),
                _Info.ClubLayout(),
                inventory
            )
            .Gap(8)
            .Wide(220);
        var tabs = Tabs(
            Tab("profile_tab_home", group, on: true).Named("TabHome").As(out _HomeTab),
            Tab("profile_tab_stat", group).Named("TabStat").As(out _StatTab),
            Tab("profile_tab_decorate", group).Named("TabDecorate").As(out _DecorateTab),
            Tab("profile_tab_credit", group).Named("TabCredit").As(out _CreditTab)
        );
        // ShowTab stores _CurrentTab before RefreshButton sets IsOn, so a change raised by that
        // assignment finds its own tab current and stops here. Without the test, ShowTab could be
        // entered again and log the same tab twice.
        _CreditTab.Changed.Add(on =>
        {
            if (on && _CurrentTab != Tab.ZOBO_CREDIT_SLIP)
                ShowTab(Tab.ZOBO_CREDIT_SLIP);
        });
        _DecorateTab.Changed.Add(on =>
        {
            if (on && _CurrentTab != Tab.DECORATE)
                ShowTab(Tab.DECORATE);
        });
        _HomeTab.Changed.Add(on =>
        {
            if (on && _CurrentTab != Tab.HOME)
                ShowTab(Tab.HOME);
        });
        _StatTab.Changed.Add(on =>
        {
            if (on && _CurrentTab != Tab.STAT)
                ShowTab(Tab.STAT);
        });

        // Stays hidden until RefreshButton finds a user above 0 who is not the player. Add and
        // remove, like block and unblock, are built together and shown by the current state.
        var actions = Actions(
                GlyphButton("profile_chat", "chat", OnChat).Named("Chat").As(out _ChatButton),
                GoButton("profile_add_friend", OnAddFriend).Named("AddFriend").As(out _AddFriendButton),
                PlainButton("profile_remove_friend", OnDelFriend).Named("RemoveFriend").As(out _DelFriendButton),
                DangerButton("profile_block", OnBlock).Named("Block").As(out _BlockButton),
                PlainButton("profile_unblock", OnUnblock).Named("Unblock").As(out _UnblockButton)
            )
            .As(out _Actions)
            .Hidden();
        // The action bar stands beside the Base column, not inside it, because Setup can hide
        // _BasePanel and show the bar alone.
        return Dialog(
                title,
                Close,
                Column(
                        Row(side, Column(tabs, pages).Gap(12).FillWidth()).Gap(24).Align(Anchor.Top).FillWidth(),
                        actions
                    )
                    .Named("Base")
                    .Gap(12)
                    .FillWidth()
                    .As(out _BasePanel),
                UIActionBar.Layout().As(out _ActionBar)
            )
            .Wide(980);
    }
}
