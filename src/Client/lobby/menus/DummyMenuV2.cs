/*
 * Builds the Dummy room menu and keeps its tabs, stake tiles and end choices in step. Layout makes
 * the nodes and OnCreate the two tile lists; Init runs at each opening, while Setup does its
 * wiring once. The lobby's chip options fill the lists through the two UpdateChipOption methods,
 * and tab and end toggles report to OnTab and OnEndPoint. Close drops the hub handler that Init
 * added. One number serves as tab index, index into the detail texts and DummyRoomType, so their
 * orders must agree.
 */
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client;

/// <summary>
/// The Dummy menu: basic rooms, advanced rooms with a choice of end, and private rooms. The basic and advanced tabs
/// offer the same stakes, one tile each.
/// </summary>
public sealed class DummyMenuV2 : RoomMenu
{
    public sealed record RoomDetailKey(string modeTitleKey, string modeDetailKey);

    // The menu's own handler of the hub's news while it is open; a static one held the last menu, and the lobby round
    // it, after that lobby had gone.
    Action<RoomType, bool>? _UpdateShowSpaytoMode;

    /// <summary>
    /// Indexed by tab number, in the order in which Layout makes the tabs.
    /// </summary>
    readonly RoomDetailKey[] _RoomDetails =
    [
        new("room_menu_title_basic", "room_menu_detail_basic"),
        new("room_menu_title_advance", "room_menu_detail_advance"),
        new("room_menu_title_private", "room_menu_detail_private"),
    ];

    DetectTextLang _TitleText = null!;
    DetectTextLang _DetailText = null!;
    /// <summary>
    /// Hidden on the private tab and while the menu is closed.
    /// </summary>
    Node _SscrollRect = null!;
    Node _NormalParent = null!;
    Node _AdvParent = null!;
    Node _PrivatePanel = null!;
    Toggle[] _ModeToggles = [];
    Toggle[] _AdvEndPointModeToggles = [];
    Node _EndpointTogglesPanel = null!;
    Node _ShowSpaytoMode = null!;
    Toggle _LockCost = null!;
    JoinButtonList _CurrentNorBtns = null!;
    JoinButtonList _CurrentAdvBtns = null!;
    /// <summary>
    /// Read once in Setup and passed to each list update; _RecentOption stays null for a player who
    /// has not played Dummy.
    /// </summary>
    bool _IsPlayed;
    JoinOption? _RecentOption;
    int _LastTab;
    /// <summary>
    /// Both an index into the end toggles and a DummyEndPoint value. It stays 0 unless Setup finds
    /// another usable end in the recent option.
    /// </summary>
    int _LastEndpoint;
    SceneLobby? _Lobby;

    public UICreateRoom _UICreateRoom { get; private set; } = null!;
    public UIDummyPrivateRoom _DummyPrivate { get; private set; } = null!;

    public void Init(float anim_delay, SelectRoomListener? listener, int lastTab, bool showSpaytoMode, bool isCostLock)
    {
        OpenFrame(anim_delay);
        // Undoes the hiding done by Close; SelectTab below hides it again if the private tab is
        // chosen.
        _SscrollRect.Active = true;
        // A request that the server turned down while the menu was hidden must not leave the panel dead.
        _DummyPrivate.Clear();
        _UICreateRoom.Clear();
        SetupTab(lastTab);
        // Must come before SelectTab: on the first opening it attaches the toggle handlers through
        // which SelectTab reaches OnTab.
        Setup(listener, isCostLock);
        SetupShowSpaytoMode("DummyMenuV2", lastTab, showSpaytoMode);
        SelectTab(_LastTab);
        // Drops a handler left from an earlier Init, so that opening twice without a Close does
        // not leave two on the hub.
        StopHearingSpaytoMode();
        if (_Listener is { } hub)
        {
            _UpdateShowSpaytoMode = (type, enable) => UpdateShowSpaytoMode("DummyMenuV2", lastTab, type, enable);
            hub.onUpdateShowSpaytoMode += _UpdateShowSpaytoMode;
        }
        TakeTopBar();
    }

    public void Setup(SelectRoomListener? listener, bool isCostLock)
    {
        // The toggles, buttons and subscriptions would otherwise gain a second set of handlers on
        // the next opening. A later call therefore keeps the first listener.
        if (_IsSetUp)
            return;
        _Listener = listener;
        _UICreateRoom.SetupSelectRoomListener(listener);
        _IsPlayed = listener?.DoGetPlayedGame(GameType.DUMMY) ?? false;
        // Set before the lock's own handler is added below, so showing the given state does not
        // send it back to the listener.
        _LockCost.SetSilently(isCostLock);
        if (_IsPlayed && listener is not null)
        {
            _RecentOption = listener.DoGetRecentJoinOption(GameType.DUMMY);
            var end = (int)_RecentOption.dummyEndPoint;
            // With three toggles, ends 1 and 2 are taken over. 0 is the starting value already,
            // and 3 or more has no toggle to select.
            if (end != 0 && end < _AdvEndPointModeToggles.Length)
                _LastEndpoint = end;
        }
        _Lobby = Game.GetSceneLobby();
        // The two handlers read _IsPlayed, _RecentOption and _LastEndpoint, so the subscriptions
        // come after those are filled.
        _Lobby?.ChipOptionPubSub.Subscribe(this, UpdateChipOptionNormal);
        _Lobby?.ChipOptionPubSub.Subscribe(this, UpdateChipOptionAdv);
        for (var i = 0; i < _AdvEndPointModeToggles.Length; i++)
        {
            // A copy for each pass: the handlers run after the loop, when a captured i would be 3
            // for all three toggles.
            var end = (DummyEndPoint)i;
            _AdvEndPointModeToggles[i].Changed.Add(on => OnEndPoint(on, end));
        }
        for (var i = 0; i < _ModeToggles.Length; i++)
        {
            // Copied for the same reason as the end above, so each toggle reports its own tab.
            var tab = i;
            _ModeToggles[i].Changed.Add(on => OnTab(on, tab));
        }
        _Close.Pressable(() => Close());
        _QuickJoin.Pressable(() => _Listener?.DoQuickJoin(GameType.DUMMY, 0));
        _LockCost.Changed.Add(locked => _Listener?.DoSetDummyLockRoomCost(locked));
        _IsSetUp = true;
    }

    /// <summary>
    /// Keeps the index usable in _ModeToggles: with three tabs, -1 becomes 0 and 5 becomes 2.
    /// Layout must have filled the toggles, since Clamp throws when the upper bound falls below 0.
    /// </summary>
    public void SetupTab(int tab) => _LastTab = Math.Clamp(tab, 0, _ModeToggles.Length - 1);

    public void SetupShowSpaytoMode(string name, int lastTab, bool enable) =>
        _ShowSpaytoMode.Active = enable && lastTab != (int)DummyRoomType.PRIVATE;

    public void UpdateShowSpaytoMode(string name, int lastTab, RoomType roomType, bool enable)
    {
        // News about other room types leaves the sign as it is.
        if (roomType == RoomType.NORMAL)
            _ShowSpaytoMode.Active = enable && lastTab != (int)DummyRoomType.PRIVATE;
    }

    public void SetScrollContent(DummyRoomType mode)
    {
        // Exactly one of the two lists is on after this; a mode other than ADV shows the basic
        // one.
        _NormalParent.Active = mode != DummyRoomType.ADV;
        _AdvParent.Active = mode == DummyRoomType.ADV;
    }

    public void SetRoomDetialDisplay(int mode)
    {
        // A mode without texts keeps the ones now shown.
        if (mode < 0 || mode >= _RoomDetails.Length)
            return;
        _TitleText.SetKey(_RoomDetails[mode].modeTitleKey);
        _DetailText.SetKey(_RoomDetails[mode].modeDetailKey);
    }

    public void UpdateChipOptionNormal(SceneLobby.ChipOption chipOption)
    {
        // The list gets the number of stakes, not their values, along with what the player last
        // joined.
        _CurrentNorBtns.Update(chipOption.options.Count, _Listener, _IsPlayed, _RecentOption);
        ResetScroll();
    }

    public void UpdateChipOptionAdv(SceneLobby.ChipOption chipOption)
    {
        // An empty option set leaves the advanced tiles and the chosen end untouched.
        if (chipOption.options.Count == 0)
            return;
        _CurrentAdvBtns.Update(chipOption.options.Count, _Listener, _IsPlayed, _RecentOption);
        _AdvEndPointModeToggles[_LastEndpoint].IsOn = true;
        // The tiles are set directly as well, because turning the toggle on does not reach them if
        // it was on already or if Setup has not yet attached OnEndPoint.
        foreach (var button in _CurrentAdvBtns.Buttons.Values.OfType<DummyJoinGameBtn>())
            button.SetDummyEndPoint((DummyEndPoint)_LastEndpoint);
        ResetScroll();
    }

    /// <summary>The scroll starts at the highest stake.</summary>
    public void ResetScroll() => _SscrollRect.Get<ScrollView>()?.ScrollToStart();

    public override void Close()
    {
        // Ends the hub's hold on this menu; the next Init adds a fresh handler.
        StopHearingSpaytoMode();
        _SscrollRect.Active = false;
        base.Close();
    }

    void StopHearingSpaytoMode()
    {
        // Removal needs the very delegate that was added, which is why Init keeps it in a field.
        // Clearing the field afterwards lets Init and Close both call this without harm.
        if (_Listener is { } hub && _UpdateShowSpaytoMode is { } handler)
            hub.onUpdateShowSpaytoMode -= handler;
        _UpdateShowSpaytoMode = null;
    }

    protected override void OnCreate()
    {
        // Needs the two parent rows from Layout, and runs before Init can bring in chip options
        // for the lists.
        _CurrentNorBtns = new(GameType.DUMMY, (uint)DummyRoomType.STD, _NormalParent, this);
        _CurrentAdvBtns = new(GameType.DUMMY, (uint)DummyRoomType.ADV, _AdvParent, this)
        {
            OnNewButton = button => (button as DummyJoinGameBtn)?.SetDummyEndPoint((DummyEndPoint)_LastEndpoint),
        };
    }

    protected override void OnEnable() => ResetScroll();

    void SelectTab(int tab)
    {
        // If the toggle is on already, OnTab is called directly, so the panels are laid out
        // without waiting for a change. Otherwise switching it on leads to OnTab through the
        // handler from Setup.
        if (_ModeToggles[tab].IsOn)
            OnTab(true, tab);
        else
            _ModeToggles[tab].IsOn = true;
    }

    void OnTab(bool on, int tab)
    {
        // Changing tabs can also report the old toggle going off; the one going on does all the
        // work.
        if (!on)
            return;
        var isPrivate = tab == (int)DummyRoomType.PRIVATE;
        _PrivatePanel.Active = isPrivate;
        _SscrollRect.Active = !isPrivate;
        _LockCost.Node.Active = !isPrivate;
        _EndpointTogglesPanel.Active = tab == (int)DummyRoomType.ADV;
        // The end choices need the line; the tab's name shows on its tab already.
        _TitleText.Node.Active = tab != (int)DummyRoomType.ADV;
        // The private tab has no stake list, so the two lists keep their state behind it.
        if (!isPrivate)
        {
            SetScrollContent((DummyRoomType)tab);
            ResetScroll();
        }
        SetRoomDetialDisplay(tab);
    }

    void OnEndPoint(bool on, DummyEndPoint end)
    {
        // As with the tabs, the toggle that goes off is ignored.
        if (!on)
            return;
        ResetScroll();
        // The end belongs to the advanced tiles, and each must carry it before it is tapped; the
        // basic list is left alone.
        foreach (var button in _CurrentAdvBtns.Buttons.Values.OfType<DummyJoinGameBtn>())
            button.SetDummyEndPoint(end);
    }

    [Template("Prefabs/UI/DummyMenuV2")]
    Node Layout()
    {
        // Separate groups, so choosing an end does not switch the tab.
        var tabs = new ToggleGroup();
        var ends = new ToggleGroup();
        // The order gives each choice its number, which Setup casts to DummyEndPoint: the first is
        // 0, the last 2.
        string[] endKeys = ["room_menu_end_one_round", "room_menu_end_250", "room_menu_end_500"];
        var header = Row(
                Tabs(
                        Tab("room_menu_title_basic", tabs, on: false),
                        Tab("room_menu_title_advance", tabs),
                        Tab("room_menu_title_private", tabs)
                    )
                    .Wide(600),
                Spacer(),
                // The tutorial is offered once by itself; here it can be played again at any time.
                GlyphButton("tutorial_confirm_title", "help")
                    .With(new JoinTutorialButton())
                    .Captioned("tutorial_confirm_title")
                    .As(out Node help)
                    // On a narrow canvas the help is its glyph alone, which names itself under the pointer.
                    .WhenNarrower(
                        NarrowBelow,
                        narrow =>
                        {
                            help["Text"].Active = !narrow;
                            // The narrow width fits the glyph, the wide one the glyph with its
                            // caption.
                            help.MinSize = new(narrow ? 56 : 170, 0);
                        }
                    ),
                CheckBox("room_menu_lock_cost", oneLine: true).As(out Node lockCost)
            )
            .Gap(18)
            // The last caption keeps clear of the frame's edge.
            .Pad(new Insets(0, 0, 14, 0))
            .FillWidth();
        var endPoints = Row(
                // The tiles' own lines say how the game ends: on a narrow canvas the choices stand alone.
                Caption("room_menu_end_point").OneLine().As(out Node endsCaption),
                Row(endKeys.Select(key => CheckBox(key, key == endKeys[0], ends).Do(box => box["Text"].OneLine())))
                    .Gap(22)
            )
            .Named("EndPoints")
            .Gap(22)
            .WhenNarrower(NarrowBelow, narrow => endsCaption.Active = !narrow);
        var spayto = Badge("", Theme.Jade).With(Label("room_menu_show_spayto", 18).OneLine()).Named("ShowSpayto");
        // Both rows lie side by side in one scroller, and SetScrollContent turns one of them off.
        var normal = Row().Named("Normal").Gap(18).Pad(8, 14);
        var adv = Row().Named("Adv").Gap(18).Pad(8, 14);
        var lists = Scroller(Row(normal, adv).Gap(0), horizontal: true)
            .Named("Lists")
            .High(292)
            .WholeTiles(BaseJoinGameBtn.Width, 18, 8);
        // Starts hidden, until OnTab shows it for the private tab.
        var privatePanel = UIDummyPrivateRoom.Layout().Named("DummyPrivate").Hidden();
        // The game's end choices take a row more than the other menus have.
        var frame = Frame(
            "DummyMenuV2",
            "game_name_dummy",
            610,
            header,
            Row(
                    Label("room_menu_title_basic", 24).Tint(Theme.Amber).OneLine().As(out Node title),
                    spayto,
                    Spacer(),
                    endPoints
                )
                .Gap(18)
                .FillWidth(),
            Paragraph("room_menu_detail_basic", 20).Tint(Theme.Quiet).As(out Node detail),
            lists,
            privatePanel
        );
        _TitleText = title.Require<DetectTextLang>();
        _DetailText = detail.Require<DetectTextLang>();
        (_SscrollRect, _NormalParent, _AdvParent, _PrivatePanel) = (lists, normal, adv, privatePanel);
        // The order of the toggles in the group becomes the tab numbers used all through the
        // class.
        _ModeToggles = [.. tabs.Toggles];
        _AdvEndPointModeToggles = [.. ends.Toggles];
        (_EndpointTogglesPanel, _ShowSpaytoMode, _LockCost) = (endPoints, spayto, lockCost.Require<Toggle>());
        _DummyPrivate = privatePanel.Require<UIDummyPrivateRoom>();
        _UICreateRoom = privatePanel.GetInChildren<UICreateRoom>(true)!;
        // Gives the create-room panel its way back to this menu.
        _UICreateRoom._DummyMenu = this;
        return frame.With(FollowPlayerButton.Layout(GameType.DUMMY).Centered(Anchor.BottomLeft, 150, 44));
    }
}
