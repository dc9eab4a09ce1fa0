/*
 * Shows one page of a set at a time and keeps the dots in step with it. Buttons, dots and outside
 * callers all go through GoToPage, which checks the index, lights the dot and then places or
 * slides the pages. The page shown last is remembered, both to choose the slide's direction and to
 * know which page must leave.
 */
namespace Cardvale.Client;

/// <summary>Pages that slide past one another, with a dot for each and buttons that wrap around.</summary>
public sealed class PageDotNavigator : Component
{
    const float SlideTime = 0.5f;
    const float SlideDistance = 1000;

    readonly ToggleGroup dots = new();
    Node _PageParent = null!;
    Node _DotParent = null!;
    Button _NextBTN = null!;
    Button _PreviousBTN = null!;
    Node? _PreviousPageObject;
    int _PreviousPage = -1;

    public int _CurrentPage { get; private set; }

    /// <summary>The pages cover the area between the two buttons. It fills its group unless given a size.</summary>
    public static Node Layout(params IEnumerable<Node> pages) =>
        Template.Build<PageDotNavigator>(navigator => navigator.Frame(pages));

    /// <summary>
    /// Makes one dot for each child of the page parent, so it must be called again when pages are
    /// added or removed.
    /// </summary>
    public void GenerateToggle(int page)
    {
        _DotParent.DestroyChildren();
        _DotParent.With(Enumerable.Range(0, _PageParent.ChildCount).Select(Dot));
        GoToPage(page, animate: false);
    }

    public void NextPage() => Turn(1);

    public void PreviousPage() => Turn(-1);

    public void GoToPage(int page, bool animate)
    {
        if (page < 0 || page >= _PageParent.ChildCount)
            return;
        _CurrentPage = page;
        // Set silently, so that the dot's Changed handler does not call GoToPage a second time.
        dots.Toggles.ElementAtOrDefault(page)?.SetSilently(true);
        AnimationChangePage(animate);
    }

    protected override void OnCreate()
    {
        _NextBTN.Pressable(NextPage);
        _PreviousBTN.Pressable(PreviousPage);
    }

    /// <summary>
    /// Starts from the current page, so a page chosen before the start is kept.
    /// </summary>
    protected override void OnStart() => GenerateToggle(_CurrentPage);

    /// <summary>
    /// Adding the page count keeps the sum from going negative: with 5 pages, back from 0 gives (0
    /// + 5 - 1) % 5 = 4. With no pages the divisor becomes 1, and GoToPage turns the resulting 0
    /// away.
    /// </summary>
    void Turn(int step) =>
        GoToPage((_CurrentPage + _PageParent.ChildCount + step) % Math.Max(_PageParent.ChildCount, 1), animate: true);

    // Slides still under way are cut short: the end of one would hide a page that has come back.
    void AnimationChangePage(bool animate)
    {
        var (shown, leaving) = (_PageParent.GetChild(_CurrentPage), _PreviousPageObject);
        // Going from page 1 to 2 gives +1000, so the new page enters from the right and the old
        // one leaves to the left. Wrapping from the last page to the first counts as going back.
        // It must be worked out before the next line overwrites the previous page.
        var offset = new Vector2(Math.Sign(_CurrentPage - _PreviousPage) * SlideDistance, 0);
        (_PreviousPage, _PreviousPageObject) = (_CurrentPage, shown);
        foreach (var page in _PageParent.Children)
        {
            // Every page is stopped and put back at zero, so a slide that was cut short leaves
            // none off its place.
            page.Get<MovingObjectCanvas>()?.StopAllRoutines();
            (page.AnchoredPosition, page.Active) = (Vector2.Zero, page == shown || (animate && page == leaving));
        }
        // The loop has already put the right page in place, so a jump, the first page or the same
        // page again needs no slide.
        if (!animate || leaving is null || leaving == shown)
            return;
        shown.AnchoredPosition = offset;
        UITween.MoveTo(shown, Vector2.Zero, SlideTime, Ease.ExpoOut);
        UITween.MoveTo(leaving, -offset, SlideTime, Ease.ExpoOut, () => OnCompleteAnimation(leaving));
    }

    /// <summary>The page that has slid out is put away.</summary>
    static void OnCompleteAnimation(Node left) => left.Active = false;

    Node Dot(int page)
    {
        var dot = Slab(default, 16, 16);
        var node = Box($"{page}", dot)
            .Sized(44)
            .Toggled(false, dots, on => dot.Backed(Theme.Pill(on ? Theme.Gold : Theme.Off)));
        node.Require<Toggle>()
            .Changed.Add(on =>
            {
                if (on)
                    GoToPage(page, animate: true);
            });
        return node;
    }

    Node Frame(IEnumerable<Node> pages) =>
        Box(
                "Pages",
                Box("PageParent", pages.Select(page => page.Stretch()))
                    .Stretch(new Insets(64, 0, 64, 44))
                    .Clipped()
                    .As(out _PageParent),
                RoundButton("left").At(Anchor.Left, y: 22).As(out _PreviousBTN),
                RoundButton("right").At(Anchor.Right, y: 22).As(out _NextBTN),
                Row().Named("Dots").Gap(0).At(Anchor.Bottom).As(out _DotParent)
            )
            .Fill();
}
