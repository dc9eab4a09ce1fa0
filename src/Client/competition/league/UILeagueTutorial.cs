/*
 * Builds a window of three help pages with one dot toggle for each, and the button that opens it.
 * Create opens the window, then GenerateToggle adds the dots and shows the starting page without a
 * slide. The arrows and the dots meet in the toggles: one that turns on sets _CurrentPage and
 * calls AnimationChangePage, which recolours the dots, builds the new page and retires the old
 * one. _PreviousPage and _PreviousPageObject carry what is on display from one change to the next.
 * OnAwake wires the arrows, so Layout must have filled the fields by then.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>How the league works, in three pages that slide sideways.</summary>
public sealed class UILeagueTutorial : UIBase
{
    public const int TOTAL_PAGE = 3;
    /// <summary>
    /// How far to the side a page starts or leaves. A page is 780 wide and centred, so at 1000 its
    /// near edge is at 1000 - 390 = 610, past half of the 900 wide dialog, and the clipped Pages
    /// box hides it.
    /// </summary>
    const float Slide = 1000;

    Node _TempToggle = null!;
    Button _NextBTN = null!;
    Button _PreviousBTN = null!;
    Node _PageParent = null!;
    /// <summary>
    /// The page on display; it is the previous one only while the next AnimationChangePage replaces
    /// it.
    /// </summary>
    Node? _PreviousPageObject;
    int _CurrentPage;
    int _PreviousPage;

    public int CurrentPage => _CurrentPage;
    public Node? Shown => _PreviousPageObject;

    public static UILeagueTutorial Create(int page)
    {
        var window = UIManager.Open<UILeagueTutorial>();
        window.GenerateToggle(page);
        return window;
    }

    protected override void OnAwake()
    {
        _NextBTN.Pressable(NextPage);
        _PreviousBTN.Pressable(PreviousPage);
    }

    /// <summary>
    /// Expects a dot row that holds just the template, because it appends dots and clears none.
    /// </summary>
    public void GenerateToggle(int page)
    {
        var parent = _TempToggle.Parent!;
        var group = new ToggleGroup();
        for (var i = 0; i < TOTAL_PAGE; i++)
        {
            // Each listener needs its own copy: a for loop has a single i, which stands at 3 by
            // the time a dot is pressed.
            var index = i;
            var toggle = Dot().Named(i.ToString(CultureInfo.InvariantCulture)).Toggled(i == page, group);
            toggle.SetParent(parent);
            // Hooked up after Toggled has set the starting state, so that setting it starts no
            // slide.
            toggle
                .Require<Toggle>()
                .Changed.Add(on =>
                {
                    // A dot that turns off reports a change too; only the one that comes on may
                    // turn the page.
                    if (!on)
                        return;
                    _CurrentPage = index;
                    AnimationChangePage(true);
                });
        }
        _TempToggle.Active = false;
        _CurrentPage = page;
        AnimationChangePage(false);
    }

    static Node Dot() =>
        Box("Dot", Slab(Theme.Pill(Theme.Off), 18, 18).Named("Light").Centered(Anchor.Center)).Sized(44);

    public void GoToPage(int page, bool animation)
    {
        _CurrentPage = page;
        AnimationChangePage(animation);
    }

    public void NextPage() => TurnTo((_CurrentPage + 1) % TOTAL_PAGE);

    /// <summary>
    /// TOTAL_PAGE is added first to keep the sum from going negative: from page 0, (0 + 3 - 1) % 3
    /// = 2, while -1 % 3 would stay -1.
    /// </summary>
    public void PreviousPage() => TurnTo((_CurrentPage + TOTAL_PAGE - 1) % TOTAL_PAGE);

    /// <summary>
    /// Finds the dot by the number that GenerateToggle named it with, and lets its listener do the
    /// slide.
    /// </summary>
    void TurnTo(int page)
    {
        _CurrentPage = page;
        var name = page.ToString(CultureInfo.InvariantCulture);
        foreach (var toggle in _TempToggle.Parent!.Children)
            if (toggle.Name == name)
                toggle.Require<Toggle>().IsOn = true;
    }

    public void AnimationChangePage(bool animation)
    {
        foreach (var dot in _TempToggle.Parent!.Children.Where(child => child != _TempToggle))
            dot.Find("Light")
                ?.Backed(
                    Theme.Pill(dot.Name == _CurrentPage.ToString(CultureInfo.InvariantCulture) ? Theme.Gold : Theme.Off)
                );
        var page = Page(_CurrentPage).SetParent(_PageParent);
        var old = _PreviousPageObject;
        if (animation && old is not null && _PreviousPage != _CurrentPage)
        {
            // Compares page numbers, not the button pressed, so a wrap slides the other way: Next
            // from 2 to 0 brings the new page in from -1000 and sends the old one to 1000.
            var forward = _PreviousPage < _CurrentPage;
            page.AnchoredPosition = new(forward ? Slide : -Slide, 0);
            old.AnchoredPosition = new(0, 0);
            UITween.MoveTo(page, new(0, 0), 0.5f, Ease.ExpoOut);
            // The callback holds the local variable, because the field already names the new page
            // when the half second ends.
            UITween.MoveTo(old, new(forward ? -Slide : Slide, 0), 0.5f, Ease.ExpoOut, () => old.Destroy());
        }
        else
        {
            // Taken by the first page, which has no old one, by a change without animation and by
            // a page shown again.
            page.AnchoredPosition = new(0, 0);
            old?.Destroy();
        }
        _PreviousPage = _CurrentPage;
        _PreviousPageObject = page;
    }

    public void OnCompleteAnimation() => _PreviousPageObject?.Destroy();

    /// <summary>A page of the help: its picture and its words.</summary>
    static Node Page(int page) =>
        Row(
                Picture(PagePicture(page), 180),
                Column(Heading($"league_tutorial_title_{page}").OneLine(), Paragraph($"league_tutorial_text_{page}"))
                    .Gap(12)
                    .Wide(520)
            )
            .Named($"tutorial_{page}")
            .Gap(30)
            .Sized(780, 300)
            .Centered(Anchor.Center);

    /// <summary>The picture of a page of the help, which the league ranking's own help shows beside its words too.</summary>
    public static string PagePicture(int page) =>
        page switch
        {
            0 => "LeagueIcon/icon_league_1",
            1 => "RankingIcon/League/Rank_1",
            _ => "RewardIcon/league_gold_chest",
        };

    [Template("Prefabs/UI/LeagueTutorial")]
    Node Layout() =>
        Dialog(
                "league_tutorial_title",
                Close,
                Box("Pages").High(320).FillWidth().Clipped().As(out _PageParent),
                Row(
                        RoundButton("left").Named("Previous").As(out _PreviousBTN),
                        Row(Box("Template").Sized(44).As(out _TempToggle)).Named("Dots").Gap(6),
                        RoundButton("right").Named("Next").As(out _NextBTN)
                    )
                    .Gap(20)
            )
            .Wide(900);
}

/// <summary>The league's info button: opens the help at its page.</summary>
public sealed class LeagueInfo : Component
{
    /// <summary>
    /// Counts from zero, as the dots do: 1 opens the second page.
    /// </summary>
    public int _Page { get; init; }

    public static Node Layout(int page) =>
        RoundButton("help").Named("LeagueInfo").With(new LeagueInfo { _Page = page });

    protected override void OnCreate() =>
        Node.Require<Button>()
            .Pressable(() =>
            {
                Helper.LogFirebase("league_info");
                UILeagueTutorial.Create(_Page);
            });
}
