/*
 * Opens the league menu and connects its tabs to the pages they show. Layout builds the room and
 * records it as a tab property; Create then indexes the properties, stores the lobby's listener
 * and selects a tab. A selection goes through SelectMode, which sets the background and title and
 * asks the listener to select the game; the listener's callback finally sets up the page. The
 * lobby's own interface is hidden on waking and restored on destruction.
 */
namespace Cardvale.Client;

/// <summary>What a league menu's tab shows, and of which game.</summary>
public sealed record MenuProperty(string name, string title, string bg, Node menu, Const.GameType game);

/// <summary>A league menu tab's content.</summary>
public interface ILeagueMenu
{
    /// <summary>
    /// The text comes from the callback of DoSelectGameMode, so a page is set up once the listener
    /// has answered the selection.
    /// </summary>
    void SetupMenu(Const.GameType game, SelectRoomListener? listener, string configStr);
}

/// <summary>The league menu: a tab for each league, the Dummy league's the only one.</summary>
public sealed class UILeagueMenu : UIBase
{
    Image _BG = null!;
    DetectTextLang _TitleText = null!;
    ControlContentTab _ModeTab = null!;
    /// <summary>
    /// Filled by Layout in tab order; SetupTabInfoDict turns that order into the indexes that
    /// SelectMode looks up.
    /// </summary>
    readonly List<MenuProperty> _TabProperties = [];
    SelectRoomListener? _Listener;
    readonly Dictionary<int, MenuProperty> _TabInfoDict = [];

    public static Node? Create(float anim_delay, SelectRoomListener? listener, int lastTab)
    {
        var root = UIManager.NewUI("LeagueMenu", anim_delay: anim_delay);
        if (root?.GetInChildren<UILeagueMenu>() is { } menu)
        {
            // The order matters: SelectMode needs both the indexed tabs and the listener, so
            // SetupTab, which selects a tab, comes last.
            menu.SetupTabInfoDict();
            menu.SetupListener(listener);
            menu.SetupTab(lastTab);
        }
        return root;
    }

    public void SetupListener(SelectRoomListener? listener) => _Listener = listener;

    public void SetupTabInfoDict()
    {
        foreach (var (i, property) in _TabProperties.Index())
            _TabInfoDict[i] = property;
    }

    public void SetupTab(int mode)
    {
        var count = _ModeTab.GetContent().Count;
        // With no tabs the upper bound below would be -1, and Math.Clamp throws when the minimum
        // exceeds the maximum.
        if (count == 0)
            return;
        _ModeTab.SetupListener([.. Enumerable.Range(0, count).Select(i => (Action?)(() => SelectMode(i)))]);
        // A remembered tab that no longer fits is brought into range: with one tab, both 5 and -1
        // select 0.
        _ModeTab.SetSelectIndex(Math.Clamp(mode, 0, count - 1));
    }

    public void SelectMode(int index)
    {
        if (!_TabInfoDict.TryGetValue(index, out var record))
            return;
        _BG.Sprite = Sprites.Find(record.bg);
        _TitleText.SetKey(record.title);
        // The page is found by its interface, so any node that holds an ILeagueMenu component can
        // serve as a tab.
        if (record.menu.GetInChildren<ILeagueMenu>() is not { } menu)
        {
            Log.Error("Not found room menu interface");
            return;
        }
        // The page's setup hangs on the listener: without one, SetupMenu isn't called and the page
        // keeps its defaults.
        _Listener?.DoSelectGameMode(record.game, index, text => menu.SetupMenu(record.game, _Listener, text));
        Log.Info($"Select {record.name}  Mode ==> {index}");
    }

    /// <summary>
    /// Tells the listener that the menu is closing before the base class closes the window.
    /// </summary>
    public override void Close()
    {
        _Listener?.DoCloseGameMenu();
        base.Close();
    }

    // The menu takes the whole lobby while it is open.
    protected override void OnAwake() => Game.GetSceneLobby()?.HideLobbyUI();

    protected override void OnUIDestroy()
    {
        // The window may be torn down after the Game itself, as on quitting, so its existence is
        // checked before the lobby is reached.
        if (Game.Exists)
            Game.GetSceneLobby()?.UnhideLobbyUI();
    }

    [Template("Prefabs/UI/LeagueMenu")]
    Node Layout()
    {
        // The same room node serves three places: the tab's property, the tab's content and the
        // dialog's box.
        var room = UILeagueRoom.Layout();
        _TabProperties.Add(
            new("DummyLeague", "league_title", "Background/dummy_league", room, Const.GameType.DUMMY_LEAGUE)
        );
        var group = new ToggleGroup();
        var tabs = Tabs(Tab("league_tab_dummy", group, on: true)).With(_ModeTab = new ControlContentTab()).Wide(260);
        _ModeTab.SetContent(room);
        var dialog = Dialog(
                "league_title",
                Close,
                Row(tabs, Spacer(), LeagueInfo.Layout(0)).FillWidth(),
                Box(
                        "Room",
                        Backdrop("Background/dummy_league").Stretch().Faded(0.35f).Named("BG").As(out _BG),
                        room.Stretch(new(12, 12))
                    )
                    .High(470)
                    .FillWidth()
                    .Clipped(16)
            )
            .Wide(1000)
            .Do(node => node.AnchoredPosition = new(0, -50));
        // Keeps hold of the dialog's title, so that SelectMode can change it with the tab.
        dialog.TitleAs(out _TitleText);
        return dialog;
    }
}
