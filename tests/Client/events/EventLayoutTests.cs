using Cardvale.LocalServer;
using Cardvale.LocalServer.Events;

namespace Cardvale.Client.Tests;

/// <summary>How the event windows lay out what they hold, at every window shape.</summary>
public sealed class EventLayoutTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    void StartAt(int width, int height)
    {
        driver.Pixels = new(width, height);
        driver.StartAsGuest();
        driver.TakeStartChips();
    }

    /// <summary>How far the middle of a row of tiles stands from the middle of the scroller that shows them, in its widths.</summary>
    float OffMiddle(string tile)
    {
        var row = driver.Find(tile).Parent!;
        var tiles = row.Children.Where(each => each.ActiveInHierarchy).Select(each => each.WorldRect).ToList();
        var (left, right) = (tiles.Min(each => each.Min.X), tiles.Max(each => each.Max.X));
        var view = row.Parent!.Parent!.WorldRect;
        return MathF.Abs((left + right) / 2 - view.Center.X) / view.Width;
    }

    /// <summary>
    /// Rows with fewer tiles than their window has room for gather in its middle: the daily event's five rewards on
    /// a wide screen, and the four steps of the invitation.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void RewardsFewerThanTheRoomStandInTheMiddleOfTheirWindow(int width, int height)
    {
        StartAt(width, height);
        driver.Server.Events.Start(EventPlan.Daily);
        driver.WaitFor(() => driver.Game.LobbyNotificationData.EventDetail.HasEventDetail("daily-event"));
        DailyEvent.Create();
        driver.Find("DailyEvent/Slot");
        driver.Run(1);
        Assert.InRange(OffMiddle("DailyEvent/Slot"), 0, 0.002f);
        driver.Click("DailyEvent/close");
        driver.WaitGone("DailyEvent");

        driver.Server.Events.Start(EventPlan.Invite);
        driver.Find("EventTemplate/MyCode");
        driver.Run(1);
        Assert.InRange(OffMiddle("EventTemplate/MilestoneRewardEntry"), 0, 0.002f);
    }

    /// <summary>How much of a box's height what is drawn in it takes.</summary>
    static float Filled(Node box)
    {
        var drawn = box.GetAllInChildren<Graphic>()
            .Where(graphic => graphic.Enabled)
            .Select(graphic => graphic.Node.WorldRect)
            .ToList();
        var (top, bottom) = (drawn.Max(rect => rect.Max.Y), drawn.Min(rect => rect.Min.Y));
        return (top - bottom) / box.WorldRect.Height;
    }

    /// <summary>
    /// The windows of events with little to show grow it to the window's height, as a dialog's content fills its
    /// frame: the baccarat table, the teams of the two team events, and the steps of the water festival's page.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void AnEventsContentFillsItsWindow(int width, int height)
    {
        StartAt(width, height);
        (EventPlan Plan, string Shown, string Box)[] events =
        [
            (EventPlan.Baccarat, "EventTemplate/Area0", "EventTemplate/Stage"),
            (EventPlan.RpsTeam, "EventTemplate/Teams/paper", "EventTemplate/Stage"),
            (EventPlan.Football, "EventTemplate/Cheer", "EventTemplate/Stage"),
            (EventPlan.Songkran, "EventTemplate/TrackA", "EventTemplate/TrackA"),
        ];
        foreach (var (plan, shown, box) in events)
        {
            driver.Server.Events.Start(plan);
            driver.Find(shown);
            driver.Run(1);
            var filled = Filled(driver.Find(box));
            Assert.True(filled > 0.9f, $"what {plan.Name} draws takes {filled:P0} of its window's height");
            driver.Click("EventTemplate/close");
            driver.WaitGone("EventTemplate");
        }
    }

    /// <summary>
    /// A card's reward stands in the middle of the room between its banner and its name unless the badge of a
    /// replacement needs the room beneath it, and a decoration, drawn smaller for a portrait, fills the picture.
    /// </summary>
    [Theory]
    [InlineData("[{chip: 500}]", "[{chip: 500}]", false)]
    [InlineData("[{trinket: {equip_id: 1}}]", "[{trinket: {equip_id: 1}}]", false)]
    [InlineData("[{hat: {equip_id: 3}}]", "[{chip: 5000}]", true)]
    public void ARewardFillsTheRoomThatItsCardLeavesIt(string shown, string actual, bool replaced)
    {
        StartAt(1366, 768);
        driver.Receive(ServerMessages.GachaResult("egg-gacha", shown, actual));
        driver.Find("RewardResult");
        driver.Run(EggGachaResult.EggSeconds + 0.7);
        var card = Assert.Single(Stage.FindAll<EggReward>()).Node;
        var picture = card.Find("ShowReward")!.WorldRect;
        var (banner, name) = (card.Find("BannerBG")!.WorldRect, card.Find("RewardText")!.WorldRect);
        var (above, below) = (banner.Min.Y - picture.Max.Y, picture.Min.Y - name.Max.Y);
        Assert.Equal(replaced, card.Find("ActualReward")!.Active);
        if (replaced)
            Assert.True(below > 2 * above, $"the badge's room beneath the reward: {below} against {above} above");
        else
            Assert.InRange(below - above, -0.1f * picture.Height, 0.1f * picture.Height);
        if (Yaml.Parse(shown).Items[0].Has("chip"))
            return;
        var drawn = Assert.Single(card.Find("ShowReward")!.Children).WorldRect;
        Assert.True(drawn.Width >= 0.95f * picture.Width, $"the decoration is {drawn.Width} wide in {picture.Width}");
    }
}
