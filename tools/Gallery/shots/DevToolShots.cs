/*
 * Pictures the tools that exist for developers, by driving them as a signed-in guest. Each shot
 * starts the server with its Dev option on before the guest signs in, and then opens its tool by a
 * lobby button, a console command or a direct call. Within a shot the windows stay open from step
 * to step, so each click relies on the ones before it.
 */
namespace Cardvale.Gallery;

/// <summary>The developers' tools: the test tables, the deck builder half filled, and the GM panel.</summary>
static class DevToolShots
{
    [Shoot]
    static void TestRooms(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("Test");
        driver.Snap("dev-test-dialog", settle: 0.6);
        driver.Click("TestDialog/Test1");
        driver.Snap("dev-test-rooms", settle: 0.6);
        // The custom deck type is set before Test0 is clicked, because the clicks that follow are
        // on the cards of the deck builder.
        driver.Find<TestGuideRoom>()._DummyDropdown.Value = (int)TestGuideRoom.DummyDeckType.CUSTOM;
        driver.Click("TestGuideRoom/DummyKCostPanel/Test0");
        // Six cards are enough to show the builder partly filled; each button is named by its
        // card's number.
        foreach (var card in new[] { "12", "25", "38", "51", "0", "49" })
            driver.Click($"GenerateCardTool/{card}");
        driver.Click("GenerateCardTool/deck_builder_show");
        driver.Snap("dev-deck-builder", settle: 0.6);
    }

    [Shoot]
    static void GMPanel(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        CommandDispatcherStatic.Do("gmpanel");
        driver.Snap("gm-panel", settle: 0.6);
        driver.Click("GMPanel/Menu/UIGMAnnounce");
        // The announcement is pictured apart from the tools in the loop below, because its two
        // text fields are filled in first, straight through the panel's fields and not by typing.
        var panel = driver.Find<UIGMAnnounce>();
        panel._TextThai.Value = "โต๊ะดัมมี่ใหม่เปิดแล้ววันนี้ มาเล่นกัน!";
        panel._TextEnglish.Value = "New Dummy tables are open today. Come and play!";
        driver.Snap("gm-panel-announce", settle: 0.6);
        driver.Click("GMPanel/Tools/UIGMAnnounce/gm_close");
        foreach (
            var tool in new[]
            {
                "UIGMRegister",
                "UIGMBlock",
                "UIGMBurnCard",
                "UIGMSendCard",
                "UIGMSpecialUI",
                "UIGMShowSpayto",
                "UIFishRate",
                "UIGMSendChest",
                "UIGMSendEquip",
                "GMDailyGift",
            }
        )
        {
            // Each tool is opened, pictured and closed in turn, so no picture shows the one before
            // it. The names serve both as menu buttons and as the path to the close button.
            driver.Click($"GMPanel/Menu/{tool}");
            // The picture's name drops the prefix, four letters for UIGM and two otherwise:
            // UIGMBurnCard becomes burncard, UIFishRate becomes fishrate and GMDailyGift becomes
            // dailygift. A name with another kind of prefix would be cut in the wrong place.
            driver.Snap(
                $"gm-panel-{tool[(tool.StartsWith("UIGM", StringComparison.Ordinal) ? 4 : 2)..].ToLowerInvariant()}",
                settle: 0.4
            );
            driver.Click($"GMPanel/Tools/{tool}/gm_close");
        }
        // The payments switch asks before it acts, in one sentence led by the choice.
        driver.Click("GMPanel/Menu/UIGMShowSpayto");
        driver.Click("GMPanel/UIGMShowSpayto/Off");
        driver.Click("GMPanel/UIGMShowSpayto/Send");
        driver.Snap("gm-panel-showspayto-confirm", settle: 0.6);
        // The question is answered with cancel, as the shot is only after the wording of the
        // confirmation.
        driver.Click("MSGBox/cancel");
        driver.Click("GMPanel/Tools/UIGMShowSpayto/gm_close");
        driver.Click("GMPanel/gm_panel_currency");
        driver.Find<ManageCurrency>();
        driver.Snap("gm-currency-tool", settle: 0.6);
    }

    [Shoot]
    static void DevItems(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("Test");
        driver.Click("TestDialog/Test10");
        driver.Find<DebugItems>();
        // No category is clicked for the hats, since the window opens on them; the others each
        // need their button first.
        driver.Snap("dev-items-hats", settle: 1);
        driver.Click("DebugItems/FRAME");
        driver.Snap("dev-items-frames", settle: 1);
        driver.Click("DebugItems/PIC");
        driver.Snap("dev-items-pictures", settle: 1);
        driver.Click("DebugItems/TRINKET");
        driver.Snap("dev-items-trinkets", settle: 1);
        driver.Click("DebugItems/BANNER");
        driver.Snap("dev-items-banners", settle: 1);
        driver.Click("DebugItems/CARD");
        driver.Snap("dev-items-cards", settle: 1);
    }

    /// <summary>
    /// Sets the banner up directly, with a text picked by the driver's language, so each language's
    /// picture reads naturally.
    /// </summary>
    [Shoot]
    static void TestBanner(Driver driver)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        // A test's name is the script's own, here in the screen's language.
        CommandForTest.SetupBanner(driver.Language == "th" ? "เปิดห้องทดสอบ" : "Open the test rooms");
        driver.Snap("ui-test-banner", settle: 0.6);
    }
}
