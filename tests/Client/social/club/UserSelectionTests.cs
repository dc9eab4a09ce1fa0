/*
 * Opens the player picker over a list of ids and clicks through it. A click on a row replaces the
 * choice, a second click on the same row drops it, and accept can be clicked only while a choice
 * stands. The callback gets the chosen id on accept and nothing on close.
 */
namespace Cardvale.Client.Tests;

public sealed class UserSelectionTests : UiTest
{
    [Fact]
    public void AcceptWaitsForAChoiceAndHandsOverTheLastPlayerChosen()
    {
        var chosen = new List<uint>();
        var window = UserSelection.Create([501, 502, 503], chosen.Add);
        window.SetText("user_select_title", "user_select_message");
        Driver.Run(1);
        Assert.False(Driver.CanClick("UserSelection/accept"));

        Driver.Click("Users/Content/502");
        Driver.Click("Users/Content/503");
        Assert.Equal(503u, window.Selected);
        Driver.Click("Users/Content/503");
        Assert.False(Driver.CanClick("UserSelection/accept"));

        Driver.Click("Users/Content/501");
        Driver.Click("UserSelection/accept");
        Driver.Run(1);
        // 502 and 503 were clicked earlier, so a lone 501 shows that the callback runs on accept
        // and not on row clicks.
        Assert.Equal([501u], chosen);
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void AnEmptyListSaysSoAndCancellingCallsNobody()
    {
        var chosen = new List<uint>();
        var window = UserSelection.Create([], chosen.Add);
        Driver.Run(1);
        Assert.True(Driver.Find("UserSelection/Choices/Empty").ActiveInHierarchy);
        window.Close();
        Driver.Run(1);
        Assert.Empty(chosen);
    }

    /// <summary>A list longer than its box shows as many rows whole as fill it, with no empty strip beneath them.</summary>
    [Fact]
    public void ALongListFillsItsBoxWithWholeRows()
    {
        UserSelection.Create([501, 502, 503, 504, 505, 506], _ => { });
        Driver.Run(1);

        var (box, view) = (Driver.Find("UserSelection/Choices").WorldRect, Driver.Find("Users/Viewport").WorldRect);

        // The strip between the viewport's bottom and the box's must stay under 2% of the box's
        // height: less than 8 units in a box 400 high.
        Assert.True(view.Min.Y - box.Min.Y < 0.02f * box.Height, $"{view} in {box}");
    }
}
