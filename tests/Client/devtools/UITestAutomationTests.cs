namespace Cardvale.Client.Tests;

/// <summary>Scripted UI steps run through the real client: the banner, the waits and the clicks, and their failures.</summary>
public sealed class UITestAutomationTests : IDisposable
{
    readonly Driver driver = new();
    readonly CommandForTest steps = new();

    public void Dispose() => driver.Dispose();

    IEnumerator<Wait> OpenTheTestRooms(Action<Node> found)
    {
        CommandForTest.SetupBanner("Open the test rooms");
        yield return Wait.For(steps.WaitForScene("Lobby", 10));
        yield return Wait.For(steps.ClickButton("Test", waitTime: 0.2f));
        yield return Wait.For(steps.WaitForUIActive("TestDialog", 5));
        yield return Wait.For(steps.ClickButton("Grid/Test1", waitTime: 0));
        yield return Wait.For(steps.WaitForUIActive("TestGuideRoom", 5, found));
        CommandForTest.SetupBanner("Done");
    }

    [Fact]
    public void A_script_of_steps_opens_the_test_rooms_under_its_banner()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        Node? found = null;

        var script = driver.Game.StartRoutine(OpenTheTestRooms(node => found = node));
        driver.WaitFor(() => !script.IsRunning, 20, "the script");

        Assert.Equal("TestGuideRoom", found?.Name);
        Assert.Equal("Done", driver.Find("BannerCanvas/bannerBG/bannerContent").Require<Text>().Value);
        Assert.Single(driver.FindAll("BannerCanvas"));
    }

    /// <summary>
    /// A test's banner over the top of the lobby covers no piece of the bar at any shape: the VIP gauge and the chest go
    /// down to the second tier with the currencies, and the message strip ends short of them; the games still stand
    /// whole beneath the discs.
    /// </summary>
    [Theory]
    [AtEveryShape]
    public void The_lobbys_bar_makes_room_beneath_a_tests_banner(int width, int height)
    {
        driver.Pixels = new(width, height);
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        // The lobby's windows have come in.
        driver.Run(2);
        CommandForTest.SetupBanner("Open the test rooms");
        driver.Run(1);

        var banner = driver.Find("BannerCanvas/bannerBG").WorldRect;
        var top = driver.Find("LobbyTopSection");
        Node Piece(string name) => top.Descendants().First(node => node.Name == name);
        List<Node> pieces =
        [
            .. Piece("Currencies").Children.Where(frame => frame.ActiveInHierarchy),
            .. ((string[])["UserProfile", "VIP", "Chest", "Test", "News", "Social", "Setting"]).Select(Piece),
        ];
        foreach (var piece in pieces)
            Assert.False(piece.WorldRect.Overlaps(banner), $"{piece.Name} at {piece.WorldRect} lies under {banner}");
        // The message strip beside them ends short of the first.
        var strip = top.Descendants().First(node => node.Get<UIMovingTextAnnounce>() is not null);
        Assert.All(pieces, piece => Assert.False(piece.WorldRect.Overlaps(strip.WorldRect), piece.Name));
        // The discs beneath the bar step down with its second tier, and the games beneath them.
        var (tier, discs) = (Piece("SecondTier").WorldRect, driver.Find("LobbyNotificationV2").WorldRect);
        Assert.True(discs.Max.Y <= tier.Min.Y + 0.5f, $"the discs at {discs} reach the second tier at {tier}");
        Assert.True(driver.Find("Rec_ControlBtns/Scroll/Viewport").WorldRect.Max.Y <= discs.Min.Y + 0.5f);
    }

    [Theory]
    [InlineData("Nowhere", "WaitForUIActive Timeout! -> Nowhere")]
    [InlineData("GMPanel", "Click Button : Target button 'GMPanel' not found!")]
    [InlineData("Test", "Try to click invisible button -> Test")]
    public void A_step_that_cannot_come_to_pass_stops_the_script_with_its_message(string path, string failure)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.FailsOnException = false;
        driver.Find("Test").Active = path != "Test";
        var reached = false;

        IEnumerator<Wait> Script()
        {
            yield return Wait.For(steps.ClickButton(path, waitTime: 0, timeout: path == "Nowhere" ? 1 : 0));
            reached = true;
        }
        var script = driver.Game.StartRoutine(Script());
        driver.WaitFor(() => !script.IsRunning, 10, "the script");

        Assert.False(reached);
        Assert.Contains(driver.Logged, entry => entry.Message.Contains(failure, StringComparison.Ordinal));
    }
}
