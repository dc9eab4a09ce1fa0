/*
 * Shows the five club pages in one dialog, one for each tab. Layout builds them all at once and
 * hides all but the first; from then on a tab's toggle, as it changes, shows or hides the page at
 * the same index. SelectTab only switches a toggle and leaves the rest to that link.
 */
namespace Cardvale.Client;

/// <summary>The club window: the club page, its quests, the club league, the directory of all clubs and the club shop.</summary>
public sealed class UIClub : UIBase
{
    ClubDisplay _Page = null!;
    Toggle[] _Tabs = null!;

    /// <summary>
    /// These numbers are positions in Layout's pages array, where 0 is the club page, so both must
    /// change together.
    /// </summary>
    public const int TAB_QUESTS = 1;
    public const int TAB_LEAGUE = 2;
    public const int TAB_DIRECTORY = 3;
    public const int TAB_SHOP = 4;

    public ClubDisplay Page => _Page;

    public static UIClub Create(int tab = 0)
    {
        var window = UIManager.Open<UIClub>();
        window.SelectTab(tab);
        return window;
    }

    /// <summary>
    /// A tab out of range goes to the nearest end: 9 opens the shop, -1 the club page.
    /// </summary>
    public void SelectTab(int tab) => _Tabs[Math.Clamp(tab, 0, _Tabs.Length - 1)].IsOn = true;

    [Template("Prefabs/UI/Club")]
    Node Layout()
    {
        var group = new ToggleGroup();
        (string Tab, Node Page)[] pages =
        [
            ("club_tab_club", ClubDisplay.Layout().As(out _Page)),
            ("club_tab_quests", ClubQuest.Layout().Hidden()),
            ("club_tab_league", ClubLeaderboard.Layout().Hidden()),
            ("club_tab_directory", ClubList.Layout().Hidden()),
            ("club_tab_shop", ClubShop.Layout().Hidden()),
        ];
        var tabs = Tabs(pages.Select((page, index) => Tab(page.Tab, group, on: index == 0))).Wide(860);
        // Read only after the tabs are built, as the loop below needs one toggle for each page, in
        // the same order.
        _Tabs = [.. group.Toggles];
        foreach (var (index, (_, page)) in pages.Index())
            _Tabs[index].Changed.Add(on => page.Active = on);
        return Dialog(
                "club_title",
                Close,
                out _Close,
                tabs.Named("ClubTabs"),
                Box("Pages", pages.Select(page => page.Page)).High(400).FillWidth()
            )
            .Wide(1010)
            // The lobby's top bar stays in sight above the window.
            .Do(dialog => dialog.AnchoredPosition = new(0, -66));
    }
}
