namespace Cardvale.Gallery;

/// <summary>The generic widgets, and the bar along the top of a game.</summary>
static class WidgetShots
{
    [Shoot]
    static void Widgets(Driver driver)
    {
        DialogShots.Begin();
        UIGameTopSection.Create(onExit: () => { }, onStand: () => { });
        LeftPanel.Create();
        var tabs = Tabs(out _, "setting_tab_general", "setting_tab_help", "setting_tab_account");
        tabs.GetChild(2)
            .With(
                new ContentTabVipLvLock
                {
                    _VipLevelUnlock = 3,
                    _Title = "",
                    _Message = "",
                }
            );
        // On a 4:3 canvas the dialog narrows, clear of the left panel's clock.
        var narrow = Screen.Size.X < 1120;
        var field = narrow ? 220 : 260;
        var dialog = Dialog(
            "setting_title",
            close: null,
            HeaderInfo.Layout("Glyph/gift", "link_event", "link_event_tip"),
            tabs,
            Row(
                    ExtendDropdown.Layout(field).As(out ExtendDropdown dropdown),
                    GaugeFilled.Layout(field).As(out GaugeFilled gauge),
                    Box("Clock").Sized(112).As(out Node seat)
                )
                // The clock's whiskers reach out of its seat: room between them and the bar's figure.
                .Gap(24),
            PageDotNavigator
                .Layout(Enumerable.Range(0, 3).Select(_ => Section(Paragraph("tutorial_confirm_message"))))
                .High(170),
            Actions(PlainButton("link_club").With<BindAccountBtnLock>())
        );
        ScreenCanvas("Widgets", SortingLayer.Level_1, dialog.Wide(narrow ? 680 : 800)).SetParent(null);
        dropdown.SetupComplex([new("day", [3]), new("day", [7]), new("day", [30])]);
        gauge.UpdateFilled(6500, 10000);
        GameObjectFactory.NewZoboClock(seat).Require<ZoboClock>().Setup(9, null);
        // A player opens the tip on a window already up, its tab's lock in place.
        driver.Tick();
        driver.Click("Header/help");
        driver.Snap("widgets", settle: 1.5);
        driver.Click("ExtendDropdown/Header");
        driver.Snap("widgets-dropdown");
    }
}
