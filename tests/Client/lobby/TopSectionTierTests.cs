using Cardvale.LocalServer.Events;

namespace Cardvale.Client.Tests;

/// <summary>
/// The lobby's top bar keeps its currencies in its one tier wherever the window is wide enough for its pieces, the
/// test servers' test button among them, and takes a second tier only where it is not, without a piece over another.
/// </summary>
public sealed class TopSectionTierTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData(false, 1366, false)]
    [InlineData(true, 1366, false)]
    [InlineData(false, 1300, false)]
    [InlineData(true, 1300, true)]
    [InlineData(true, 1024, true)]
    public void The_currencies_take_a_second_tier_only_where_the_bar_cannot_hold_them(
        bool testServer,
        int width,
        bool secondTier
    )
    {
        driver.Pixels = new(width, 768);
        driver.StartServer(options => options with { Dev = testServer });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(1);

        Assert.Equal(testServer, driver.Has("LobbyTopSection/TopElements/Test"));
        Assert.Equal(secondTier, driver.Has("LobbyTopSection/SecondTier/Currencies"));
        Assert.DoesNotContain(driver.Audit(), flaw => flaw.Contains("LobbyTopSection", StringComparison.Ordinal));
    }

    /// <summary>
    /// A window that covers the lobby and shows one balance, the VIP window, has it stand in the bar's first tier on a
    /// 4:3 screen, above the window and not half behind its title in the second tier; the lobby's own bar takes its
    /// second tier back once the window closes.
    /// </summary>
    [Fact]
    public void A_windows_few_balances_stand_in_the_first_tier_above_it()
    {
        InTheLobbyOnAFourByThreeScreen();
        Assert.True(driver.Has("LobbyTopSection/SecondTier/Currencies"));

        driver.Click("LobbyTopSection/Profile/VIP");
        driver.Run(2);

        Assert.True(driver.Has("LobbyTopSection/TopElements/Currencies/vip"));
        Assert.False(driver.Has("LobbyTopSection/SecondTier/Currencies"));
        var vip = driver.Find("LobbyTopSection/TopElements/Currencies/vip");
        var title = driver.Find<UIVip>().Node.GetInChildren<DialogFrame>()!.Node.WorldRect;
        Assert.True(vip.WorldRect.Min.Y > title.Max.Y);
        Assert.DoesNotContain(driver.Audit(), flaw => flaw.Contains("LobbyTopSection", StringComparison.Ordinal));

        driver.Find<UIVip>().Close();
        driver.Run(2);

        Assert.True(driver.Has("LobbyTopSection/SecondTier/Currencies"));
    }

    /// <summary>
    /// The egg hunt keeps the lobby's pieces in the bar and its frame reaches over the second tier on a 4:3 screen: the
    /// chip, gold and ticket balances stand in the first tier above the window, where the player's pieces leave them
    /// room, and go back to the second tier when the window closes.
    /// </summary>
    [Fact]
    public void A_window_over_the_second_tier_keeps_its_balances_in_sight()
    {
        InTheLobbyOnAFourByThreeScreen();
        driver.Server.Events.Start(EventPlan.Egg);
        driver.Find("EventTemplate");
        driver.Run(2);

        Assert.False(driver.Has("LobbyTopSection/Profile"));
        foreach (var kind in (string[])["chip", "gold", "ticket"])
            Assert.True(driver.Has($"LobbyTopSection/TopElements/Currencies/{kind}"), kind);
        var chip = driver.Find("LobbyTopSection/TopElements/Currencies/chip").WorldRect;
        var frame = driver.Find<EventTemplate>().Node.GetInChildren<DialogFrame>()!.Node.WorldRect;
        Assert.True(chip.Min.Y > frame.Max.Y);
        Assert.DoesNotContain(driver.Audit(), flaw => flaw.Contains("LobbyTopSection", StringComparison.Ordinal));

        driver.Click("EventTemplate/close");
        driver.WaitGone("EventTemplate");
        driver.Run(2);

        Assert.True(driver.Has("LobbyTopSection/Profile"));
        Assert.True(driver.Has("LobbyTopSection/SecondTier/Currencies/chip"));
    }

    /// <summary>
    /// The settings window on a 4:3 screen stands with its frame beneath the second tier and its title ribbon up over the
    /// tier's balances: they leave the tier for the first, clear of the title, rather than peek out half behind it, and
    /// go back to the second tier when the window closes.
    /// </summary>
    [Fact]
    public void The_second_tier_steps_aside_beneath_a_title_that_reaches_over_it()
    {
        InTheLobbyOnAFourByThreeScreen();
        var tier = driver.Find("LobbyTopSection/SecondTier");

        driver.Click("LobbyTopSection/Setting");
        var frame = driver.Find("Setting").GetInChildren<DialogFrame>()!.Node;
        driver.Run(2);

        Assert.True(frame.WorldRect.Max.Y < tier.WorldRect.Min.Y);
        Assert.True(tier.Require<GivesWay>().Aside);
        Assert.False(driver.Has("LobbyTopSection/SecondTier/Currencies"));
        var chip = driver.Find("LobbyTopSection/TopElements/Currencies/chip").WorldRect;
        Assert.True(chip.Min.Y > frame["Title"].WorldRect.Max.Y);

        driver.Press(Key.Escape);
        driver.Run(2);

        Assert.False(frame.ActiveInHierarchy);
        Assert.False(tier.Require<GivesWay>().Aside);
        Assert.True(driver.Has("LobbyTopSection/SecondTier/Currencies/chip"));
    }

    /// <summary>
    /// A room menu shows three balances, which keep the bar in one tier on a 4:3 screen: the menu's title stands just
    /// beneath that tier, and not as low as beneath a second one, with a band of dimmed lobby between.
    /// </summary>
    [Fact]
    public void A_room_menu_stands_beneath_the_bar_as_it_stands()
    {
        InTheLobbyOnAFourByThreeScreen();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Run(2);

        Assert.False(driver.Has("LobbyTopSection/SecondTier/Currencies"));
        var bar = driver.Find("LobbyTopSection").WorldRect;
        var title = driver.Find<DummyMenuV2>()._TitleMenuObj!.WorldRect;
        Assert.InRange(bar.Min.Y - title.Max.Y, 0, 30);
        Assert.DoesNotContain(driver.Audit(), flaw => flaw.Contains("DummyMenuV2", StringComparison.Ordinal));
    }

    /// <summary>A new guest in the lobby, start chips taken, on a 1024x768 screen where the bar is short of room.</summary>
    void InTheLobbyOnAFourByThreeScreen()
    {
        driver.Pixels = new(1024, 768);
        driver.StartServer();
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(1);
    }
}
