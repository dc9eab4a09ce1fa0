using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>
/// The middle of the lobby: the game tabs on the left, the buttons of the open tab, and the three game menus, which
/// stay hidden until a game is chosen.
/// </summary>
public sealed partial class SelectRoomMode : Component
{
    const string Name = "SelectRoomMode";
    const float Side = 24,
        TabsWidth = 188,
        Between = 26;

    /// <summary>
    /// What a game tile's gold trim, drawn along its edge, reaches out beyond its box: the tabs' lists keep that much
    /// room at their ends, where their views would otherwise cut the trim of the tiles there.
    /// </summary>
    public const float TrimRoom = 2;

    /// <summary>Where the games begin on the canvas, right of the tabs.</summary>
    public const float GamesLeft = Side + TabsWidth + Between;

    DummyMenuV2? _DummyMenu;
    PokdengMenuV2? _PokdengMenu;
    PokerMenuV2? _PokerMenu;
    UISpecialPanel _Panel = null!;
    Node _Games = null!;

    public static SelectRoomMode Create(SelectRoomListener? buttonListener, float anim_delay)
    {
        var mode = UIManager.Open<SelectRoomMode>(Name, anim_delay);
        foreach (var panel in mode.Node.GetAllInChildren<BaseRoomPanel>(includeInactive: true))
            panel.Setup(buttonListener);
        return mode;
    }

    public void HideUI() => UIManager.HideUI(Node);

    public void UnhideUI() => UIManager.UnHideUI(Node);

    public void OpenTab(int tab, int mode_tab) => _Panel.OpenTab(tab, mode_tab);

    /// <summary>Moves the games over by a width, for a strip that stands at their left, or back with 0.</summary>
    public void LeaveRoomAtLeft(float width) => _Games.Pad(new Insets(width, 0, 0, 0));

    public void OpenDummyMenu(
        float anim_delay,
        SelectRoomListener? listener,
        int lastTab,
        bool showSpaytoMode,
        bool isCostLock
    )
    {
        _DummyMenu = Menu(_DummyMenu, "DummyMenuV2");
        _DummyMenu.Init(anim_delay, listener, lastTab, showSpaytoMode, isCostLock);
    }

    public void OpenPokdengMenu(float anim_delay, SelectRoomListener? listener, int lastTab)
    {
        _PokdengMenu = Menu(_PokdengMenu, "PokdengMenuV2");
        _PokdengMenu.Init(anim_delay, listener, lastTab);
    }

    public void OpenPokerMenu(
        float anim_delay,
        SelectRoomListener? listener,
        int lastTab,
        bool isAutoBuyin,
        bool isCustomBuyin
    )
    {
        _PokerMenu = Menu(_PokerMenu, "PokerMenuV2");
        _PokerMenu.Init(anim_delay, listener, lastTab, isAutoBuyin, isCustomBuyin);
    }

    /// <summary>A menu is made at its first opening and lives, hidden between openings, as long as the lobby.</summary>
    T Menu<T>(T? menu, string name)
        where T : RoomMenu
    {
        if (menu is { IsAlive: true })
            return menu;
        var made = UIManager.Open<T>(name);
        Node.Destroyed += () => made.Node.Root.Destroy();
        return made;
    }

    [Template("Prefabs/UI/SelectRoomMode")]
    Node Layout()
    {
        var group = new ToggleGroup();
        (string Key, string Icon, PlayedGames Flags, Node Content)[] tabs =
        [
            ("lobby_tab_recommend", "featured", PlayedGames.None, ControlRecBtns.Layout()),
            ("lobby_tab_jackpot", "jackpot", PlayedGames.JACKPOT, ControlSlotBtns.Layout()),
            ("lobby_tab_card_games", "cards", PlayedGames.None, ControlCardGameBtns.Layout()),
            ("lobby_tab_fish", "fish", PlayedGames.FISH, ControlFishGameBtns.Layout()),
            ("lobby_tab_rps", "rps", PlayedGames.RPS, ControlRPSBtns.Layout()),
        ];
        var objects = tabs.Select(
                (tab, index) =>
                    new UISpecialPanel.TabObject(
                        // Lower than a tab's own height: all five games, the friends and the play-now button
                        // stand between the bars even where the top bar takes two tiers.
                        Tab(tab.Key, group, picture: $"TabIcon/{tab.Icon}").High(64).With(RedDot().Hidden()),
                        [tab.Content.Hidden()],
                        tab.Flags,
                        (UISpecialPanel.TabType)index
                    )
            )
            .ToArray();
        var quick = PrimaryButton("lobby_play_now")
            .Named("QuickJoin")
            .Wide(TabsWidth)
            .Font(24)
            .With(new QuickJoinButton());
        var friends = GlyphButton("social_tab_friends", "people", () => UIFriend.Create())
            .Named("Friends")
            .Wide(TabsWidth)
            .With(ControlFriendUnread.Layout());
        var side = Column(objects.Select(tab => tab.leftTabs))
            .Named("Tabs")
            .Gap(10)
            .With(Spacer(), friends, quick)
            .FillHeight();
        var content = Box("Content", objects.Select(tab => tab.showObjects[0])).Fill();
        _Panel = new UISpecialPanel { _TabObjs = objects, _InitTab = 0 };
        // The games start beneath the row of notification discs at the right, which stands above their field.
        var clear = Box("BeneathNotifications")
            .Wide(0)
            .High(LobbyNotificationV2.Bottom(false) - UILobbyTopSection.Beneath(false));
        return Row(side.With(_Panel), Column(clear, content).Named("Games").Gap(0).Fill().As(out _Games))
            .Named(Name)
            .Gap(Between)
            .Pad(new Insets(Side, 0, Side, 0))
            .Stretch(new Insets(0, UILobbyTopSection.Beneath(false), 0, 112))
            .WhenNarrower(
                UILobbyTopSection.TwoTiersBelow,
                narrow =>
                {
                    var top = UILobbyTopSection.Beneath(narrow);
                    Node.Stretch(new Insets(0, top, 0, 112));
                    clear.High(LobbyNotificationV2.Bottom(narrow) - top);
                }
            );
    }
}
