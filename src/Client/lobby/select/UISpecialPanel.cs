/*
 * Switches the lobby's content between game tabs through their toggles. OnCreate settles which
 * tabs and dots show, hooks the visible toggles and opens the first tab. A toggle turning on
 * clears the tab's dot, records the feature as clicked and calls ShowTab, which swaps the shown
 * nodes. OpenTab takes the same path from code by turning the toggle on.
 */
using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>The lobby's game tabs: it hides the tabs of games not yet unlocked and marks each with a dot until opened.</summary>
public sealed class UISpecialPanel : Component
{
    public enum TabType
    {
        RECOMMEND = 0,
        JACKPOT = 1,
        CARD_GAME = 2,
        FISH = 3,
        RPS = 4,
        NONE = 100,
    }

    public sealed record TabObject(Node leftTabs, Node[] showObjects, PlayedGames gameFlags, TabType tabtype)
    {
        public Node? notif => leftTabs.Find("RedDot");
    }

    readonly List<Node> _CurrShowObjs = [];

    public required TabObject[] _TabObjs { get; init; }
    public int _InitTab { get; init; }
    /// <summary>
    /// Starts at NONE, which matches no tab, so the first ShowTab is not dropped as a repeat.
    /// </summary>
    public TabType _CuurTab { get; private set; } = TabType.NONE;

    public static ClickedFeatures TabTypeToClickedFlags(TabType tt) =>
        tt switch
        {
            TabType.JACKPOT => ClickedFeatures.JACKPOT,
            TabType.CARD_GAME => ClickedFeatures.CARD_GAMES,
            TabType.FISH => ClickedFeatures.FISH,
            TabType.RPS => ClickedFeatures.RPS,
            _ => ClickedFeatures.None,
        };

    public void SendNotifFlag(ClickedFeatures flag, Node? notif)
    {
        // A dot that is out of sight has nothing to record, so the flag is sent only while the dot
        // can be seen.
        if (notif is not { ActiveInHierarchy: true })
            return;
        Game.GetInstance().AddClickedFeaturesFlags(flag);
        notif.Active = false;
    }

    public void OpenTab(int game_tab, int mode_tab)
    {
        if (game_tab < 0 || game_tab >= _TabObjs.Length)
            return;
        var tab = _TabObjs[game_tab];
        // Setting a toggle that is already on changes nothing for its handler to react to, so the
        // content is shown directly.
        if (tab.leftTabs.Require<Toggle>() is { IsOn: true })
            ShowTab(tab.tabtype);
        else
            tab.leftTabs.Require<Toggle>().IsOn = true;
        if (tab.tabtype == TabType.RPS)
            tab.showObjects[0].GetInChildren<ControlRPSBtns>(true)?.OpenModeTab(mode_tab);
    }

    protected override void OnCreate()
    {
        var game = Game.GetInstance();
        var (played, clicked) = (game.PlayedGames.GetValue(), game.ClickedFeatures.GetValue());
        foreach (var tab in _TabObjs)
        {
            // A tab without game flags is shown to everyone; otherwise one shared bit with the
            // played games is enough.
            tab.leftTabs.Active = tab.gameFlags == 0 || (played & tab.gameFlags) != 0;
            if (!tab.leftTabs.Active)
                continue;
            var bit = TabTypeToClickedFlags(tab.tabtype);
            tab.notif?.Active = bit != 0 && (clicked & bit) == 0;
            tab.leftTabs.Require<Toggle>()
                .Changed.Add(on =>
                {
                    if (!on)
                        return;
                    SendNotifFlag(bit, tab.notif);
                    ShowTab(tab.tabtype);
                });
        }
        OpenTab(_InitTab, 0);
    }

    void ShowTab(TabType t)
    {
        if (t == _CuurTab)
            return;
        foreach (var shown in _CurrShowObjs)
            shown.Active = false;
        _CurrShowObjs.Clear();
        // The enum value is used as the array index, so the tabs must stand in enum order: FISH,
        // 3, has to be the fourth entry.
        foreach (var shown in _TabObjs[(int)t].showObjects)
        {
            shown.Active = true;
            _CurrShowObjs.Add(shown);
        }
        _CuurTab = t;
    }
}
