/*
 * Checks the tutorial's button bar and its card suggestions by building each from its prefab,
 * calling its methods, then looking and clicking through Driver. The bar goes through one run of
 * phases, so each step starts from the buttons the last one left. The suggestion panel is refilled
 * with SetTargets, and the driver runs for half a second before cards or buttons are looked at.
 */
namespace Cardvale.Client.Tests;

public sealed class TutorialBarTests : UiTest
{
    [Fact]
    public void PhasesShowLockAndHideTheirButtonsAndKeepWhatTheyDoNotName()
    {
        var pressed = new List<TutorialDummyBar.ButtonType>();
        var bar = Show(Templates.Instantiate("Prefabs/UI/TutorialDummyBar")!).GetInChildren<TutorialDummyBar>()!;
        bar.SetOnClick(pressed.Add);

        bar.ShowDrawPhase(pickAllow: true, drawAllow: false);
        bar.ShowPickPhase();
        Assert.False(Driver.Has("tutorial_bar_meld") || Driver.Has("tutorial_bar_layoff"));
        Assert.False(Driver.CanClick("tutorial_bar_cancel"));

        bar.ShowHelpPhase(meldAllow: false, layoffAllow: true, showUndo: false);
        Assert.False(Driver.Has("tutorial_bar_undo"));
        Assert.False(Driver.CanClick("tutorial_bar_help_meld"));
        Driver.Click("tutorial_bar_help_layoff");

        // Undo is shown here yet stays locked, so presence and clickability are checked apart.
        bar.ShowHelpPhase(meldAllow: true, layoffAllow: false, showUndo: true);
        Assert.True(Driver.Has("tutorial_bar_undo") && !Driver.CanClick("tutorial_bar_undo"));
        Driver.Click("tutorial_bar_help_meld");

        bar.ShowKnockPhase();
        Driver.Click("tutorial_bar_knock");
        Assert.Equal(
            [TutorialDummyBar.ButtonType.LAYOFF, TutorialDummyBar.ButtonType.MELD, TutorialDummyBar.ButtonType.KNOCK],
            pressed
        );
    }

    [Fact]
    public void SetsTakeTheirCardsAndHighlightsAndOnlyTheMainOneIsTappable()
    {
        // With a colour, a negative number marks a card and stands for one less than its size: -4
        // becomes card 3 and takes the colour, while 4 stays 4. Without a colour, -4 is plain 4.
        var marked = new TutorialDummySuggest.CardList([-4, 4, 5, 6], Colors.SEAT_LAYOFF_COLOR[0]);
        Assert.Equal([3u, 4, 5, 6], marked.cards);
        Assert.Equal([Colors.SEAT_LAYOFF_COLOR[0], Color.Clear, Color.Clear, Color.Clear], marked.highlight!);
        Assert.Equal([4u, 4], new TutorialDummySuggest.CardList([-4, 4]).cards);

        var panel = Templates.Instantiate("Prefabs/UI/TutorialDummySuggest")!;
        Show(panel);
        var suggest = panel.Require<TutorialDummySuggest>();
        var taps = 0;
        suggest.SetOnClick(() => taps++);
        suggest.SetTargets(marked, [new([11, 24, 50])]);
        Driver.Run(0.5);
        Assert.Equal(2, suggest.Sets.Count(set => set.ActiveInHierarchy));
        Assert.Single(Driver.FindAll("SelectButton"), button => Driver.Reach(button) is not null);

        suggest.SetTargets(new([30, 17, 43]), null);
        Assert.Single(suggest.Sets, set => set.Active);
        // Sets[1] held three cards before and now gets four, so a set used again must change its
        // number of card nodes.
        suggest.SetTargets(new([0, 26, 39]), [new([11, 24, 50, 37])]);
        Driver.Run(0.5);
        Assert.Equal(4, suggest.Sets[1].GetInChildren<CardLayout>()!.Node.ChildCount);
        Driver.Click("SelectButton");
        Assert.Equal(1, taps);
    }
}
