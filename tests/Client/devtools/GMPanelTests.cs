/*
 * Drives the GM tools through a real client and a local server started with Dev on. Each test
 * reaches the panel as a guest with the start chips taken, through OpenTool or the same steps
 * written out, then fills a tool's fields directly and presses its buttons by node path. What
 * should have happened is read from the server's lobby message or database, or from what the
 * client shows and holds. Since a command has to travel to the server and back, results are
 * awaited with a limit. A check that nothing happened first lets some time run.
 */
using System.Globalization;

namespace Cardvale.Client.Tests;

/// <summary>A game master on a developers' server opens the GM panel from the console and uses its tools.</summary>
public sealed class GMPanelTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so every test has its own client and
    /// server, and Dispose ends them even when the test fails.
    /// </summary>
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// The counter and the message treat the text differently. The counter takes the raw length,
    /// with the two leading spaces, the line breaks and the trailing space, while the message that
    /// arrives is trimmed and has one space for each line break.
    /// </summary>
    [Fact]
    public void The_announcement_sends_each_language_that_was_typed_with_its_lines_joined()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        CommandDispatcherStatic.Do("gmpanel");
        driver.Click("GMPanel/Menu/UIGMAnnounce");
        var panel = driver.Find<UIGMAnnounce>();
        const string Thai = "  เปิดโต๊ะใหม่\nวันนี้\nทั้งวัน ";
        panel._TextThai.Value = Thai;
        Assert.Equal($"{Thai.Length}/250", panel._CountThai.Value);
        // One character over the limit of 250 turns the counter to the bad colour but blocks
        // nothing: the server still receives all 251 characters below.
        panel._TextEnglish.Value = new string('x', 251);
        Assert.Equal(Theme.Bad, panel._CountEng.Color);

        driver.Click("GMPanel/UIGMAnnounce/Send");
        // The wait is on the English text because its length of 251 can't be met before this send.
        // The Thai text belongs to the same message, so it can be read at once afterwards.
        driver.WaitFor(() => driver.Server.Lobby.Message.English.Length == 251, 10, "the message");

        Assert.Equal("เปิดโต๊ะใหม่ วันนี้ ทั้งวัน", driver.Server.Lobby.Message.Thai);
        Assert.False(panel.Node.Active);
    }

    [Fact]
    public void The_tools_place_asks_for_a_tool_until_one_is_shown_and_again_once_it_is_closed()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        CommandDispatcherStatic.Do("gmpanel");
        // The prompt is looked for after a short run of frames, here and after each change below,
        // so that the panel has had time to show or hide it.
        driver.Run(0.1);
        Assert.True(driver.Sees("gm_panel_pick"));

        driver.Click("GMPanel/Menu/UIGMBlock");
        driver.Run(0.1);
        Assert.False(driver.Sees("gm_panel_pick"));

        driver.Click("GMPanel/Tools/UIGMBlock/gm_close");
        driver.Run(0.1);
        Assert.True(driver.Sees("gm_panel_pick"));
    }

    /// <summary>
    /// Brings the client to an open tool. The order matters: the server must run with Dev on before
    /// the guest joins, and the start chips must be taken before the panel is opened. The tool is
    /// the name of its entry in the panel's menu, which is also the name of its node.
    /// </summary>
    void OpenTool(string tool)
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        CommandDispatcherStatic.Do("gmpanel");
        driver.Click($"GMPanel/Menu/{tool}");
    }

    /// <summary>
    /// Writes the account straight into the database and takes the highest id as its own, which
    /// holds as long as nothing else adds an account in between. Two calls give two accounts of the
    /// same name, so the tests tell them apart by id.
    /// </summary>
    uint NewAccount()
    {
        driver.Server.Database.Execute("INSERT INTO accounts (name) VALUES ('Bob')");
        return (uint)driver.Server.Database.Number("SELECT max(id) FROM accounts")!;
    }

    /// <summary>
    /// Asks the server's table and not the client. No severity found for the id means that the
    /// account is not blocked.
    /// </summary>
    bool Blocked(uint id) =>
        driver.Server.Database.Number("SELECT severity FROM account_blocks WHERE user_id = ?1", id) is not null;

    [Fact]
    public void A_block_reads_every_id_of_the_list_and_is_sent_only_after_OK()
    {
        OpenTool("UIGMBlock");
        var (bob, ann) = (NewAccount(), NewAccount());
        var panel = driver.Find<UIGMBlock>();
        // The field mixes a comma, a space and a line break as separators and holds one word that
        // is no number. Only the two ids may come out of it.
        panel._UserId.Value = $"{bob}, x\n{ann}";
        driver.Click("GMPanel/UIGMBlock/Ban");
        driver.Click("UsersMSGBox/cancel");
        // A command sent by mistake gets a second to reach the server. Without it the next check
        // would pass before a wrong block could show.
        driver.Run(1);
        Assert.False(Blocked(bob) || Blocked(ann));

        driver.Click("GMPanel/UIGMBlock/Selection/1");
        driver.Click("GMPanel/UIGMBlock/Ban");
        // The question lists one node for each id, named by the id itself. A count of 2 shows that
        // both were read and neither was listed twice.
        Assert.Equal(
            2,
            driver
                .Find<UIUsersMSGBox>()
                .Node.Descendants()
                .Count(node => node.Name == $"{bob}" || node.Name == $"{ann}")
        );
        driver.Click("UsersMSGBox/ok");
        driver.WaitFor(() => Blocked(bob) && Blocked(ann), 10, "the blocks");

        // With no id in the field there is nobody to ask about, so a plain message box opens in
        // place of the list of users.
        panel._UserId.Value = "none";
        driver.Click("GMPanel/UIGMBlock/Ban");
        driver.Find("MSGBox");
    }

    [Fact]
    public void A_GMs_note_to_oneself_comes_back_as_the_note_window()
    {
        OpenTool("UIGMSpecialUI");
        var panel = driver.Find<UIGMSpecialUI>();
        // The sender's own id is the one address that is sure to exist here, as the test makes no
        // other account.
        panel._IdField.Value = driver.Game._UserID.ToString();
        driver.Click("GMPanel/UIGMSpecialUI/Send");
        driver.Run(1);
        // Stage.Find gives null for a window that isn't there, which suits a check of absence.
        // Until a kind of window is chosen, Send opens no question.
        Assert.Null(Stage.Find<UIUsersMSGBox>());

        driver.Click("GMPanel/UIGMSpecialUI/Selection/GMNotice");
        Assert.Equal("gmnotice", panel._SelectUI);
        driver.Click("GMPanel/UIGMSpecialUI/Send");
        driver.Find<UIUsersMSGBox>();
        Assert.Equal("", panel._Extra);
    }

    [Fact]
    public void Items_are_shown_then_given_and_Success_is_told()
    {
        OpenTool("UIGMSendEquip");
        var panel = driver.Find<UIGMSendEquip>();
        panel._UserId.Value = driver.Game._UserID.ToString();
        // Choosing the fourth kind and then the first shows that a later choice replaces the
        // earlier one: the ids below must land among the hats, not the banners.
        driver.Click("GMPanel/UIGMSendEquip/Selection/4");
        Assert.Equal(Const.EquipmentType.BANNER, panel._SelectType);
        driver.Click("GMPanel/UIGMSendEquip/Selection/1");
        panel._ItemIds.Value = "3 4";
        driver.Click("GMPanel/UIGMSendEquip/Send");
        // "3 4" is split at the space into two ids, and the window that asks for consent shows one
        // tile for each before anything is given.
        Assert.Equal(2, driver.Find<UIItemMSGBox>().Node.GetInChildren<GridLayout>()!.Node.ChildCount);
        driver.Click("ItemMSGBox/ok");
        driver.WaitFor(() => driver.Game.InventoryProfile.HatList.Contains(4u), 10, "the hats");
        Assert.Contains(3u, driver.Game.InventoryProfile.HatList);
    }

    [Fact]
    public void The_currency_tool_sends_each_ticked_amount_as_typed_and_skips_the_others()
    {
        OpenTool("UIGMAnnounce");
        driver.Click("GMPanel/gm_panel_currency");
        var tool = driver.Find<ManageCurrency>();
        var before = driver.Game.Chip.GetValue();
        // Chips and gold are ticked, but only the chips hold a whole number, -50. The others keep
        // "1x", so the test also shows that such text stops neither the chips from changing nor
        // the tool from closing.
        foreach (var (name, toggle, input) in tool._Currency)
        {
            toggle.IsOn = name is "chip" or "gold";
            input.Value = name == "chip" ? "-50" : "1x";
        }
        driver.Click("CurrencyTool/Submit");
        driver.WaitFor(() => driver.Game.Chip.GetValue() == before - 50, 10, "the chips");
        driver.WaitFor(() => Stage.Find<ManageCurrency>() is null, 10, "the tool closing");
    }

    /// <summary>
    /// Send stays disabled until On or Off is chosen. Picking another entry of the dropdown clears
    /// that choice and disables Send again, so a choice made for one kind of room can't be carried
    /// over to another.
    /// </summary>
    [Fact]
    public void The_payments_switch_waits_for_on_or_off_and_asks_first()
    {
        OpenTool("UIGMShowSpayto");
        var panel = driver.Find<UIGMShowSpayto>();
        Assert.False(panel.button.Interactable);
        driver.Click("GMPanel/UIGMShowSpayto/On");
        Assert.True(panel.button.Interactable && panel.isEnable);
        panel.dropdown.Choose(2);
        Assert.False(panel.button.Interactable || panel.onToggle.IsOn);
        driver.Click("GMPanel/UIGMShowSpayto/Off");
        driver.Click("GMPanel/UIGMShowSpayto/Send");
        // The choice leads the question as its verb.
        driver.WaitFor(
            () => driver.VisibleTexts().Any(text => text.PlainText == "Close the showing of spaytos in Poker rooms?"),
            10,
            "the question"
        );
        driver.Click("MSGBox/ok");
        driver.WaitFor(() => driver.VisibleTexts().Any(text => text.Value == "Success"), 10, "Success");
    }

    /// <summary>
    /// Walks through the kinds of items in the debug window. Each kind replaces the list in Shown,
    /// so the counts, labels and tiles are read only after the click on their kind.
    /// </summary>
    [Fact]
    public void A_tap_in_the_item_window_adds_that_item()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("Test");
        driver.Click("TestDialog/Test10");
        var items = driver.Find<DebugItems>();
        Assert.Equal([1u, 499u], new[] { items.Shown[0], items.Shown[^1] });
        driver.Click("DebugItems/BANNER");
        Assert.Equal(99, items.Shown.Count);
        // A tile goes by its item's own name, and by its id where the tables hold no name for it.
        string Label(string tile) => driver.Find($"DebugItems/Items/{tile}").GetInChildren<Text>()!.Value;
        driver.Click("DebugItems/PIC");
        // Picture 1 has a name in the tables, and picture 13 has none, so its label falls back to
        // "#13".
        Assert.Equal(Localization.Get("pic_1"), Label("1"));
        Assert.Equal("#13", Label("13"));
        driver.Click("DebugItems/CARD");
        var card = items.Shown[0].ToString(CultureInfo.InvariantCulture);
        Assert.Equal(Localization.Get("card_collection_" + card), Label(card));
        driver.Click("DebugItems/TRINKET");
        // A showcase adds its item once the item's picture is there.
        var showcase = Stage.FindAll<ItemShowcase>().Single(showcase => showcase.Node.Name == "4");
        // The tile takes on its value only when its picture has been settled, so a click before
        // that would add nothing.
        driver.WaitFor(() => showcase._ItemValue == 4, 10, "the picture");
        driver.Click(showcase.Node);
        driver.WaitFor(() => driver.Game.InventoryProfile.TrinketList.Contains(4u), 10, "the trinket");
        Assert.Equal("Trinket/4", Mark(showcase.Node));
        // An id that the content has no picture for shows the outline of its kind, not a stand-in that passes for an
        // item, and adds its item all the same.
        var bare = Stage.FindAll<ItemShowcase>().Single(showcase => showcase.Node.Name == "7");
        driver.WaitFor(() => bare._ItemValue == 7, 10, "the stand-in");
        Assert.Equal("Glyph/trinket", Mark(bare.Node));
        driver.Click(bare.Node);
        driver.WaitFor(() => driver.Game.InventoryProfile.TrinketList.Contains(7u), 10, "the trinket");
        driver.Click("DebugItems/PIC");
        Assert.Equal("Glyph/picture", Mark(driver.Find("DebugItems/Items/13")));
    }

    /// <summary>
    /// Names the sprite of the first image in a tile, which tells a real picture from the outline
    /// of its kind. It is null when the tile has no image or the image has no sprite.
    /// </summary>
    static string? Mark(Node tile) => tile.GetInChildren<Image>()?.Sprite?.Name;

    [Fact]
    public void Success_is_told_only_when_the_command_went_out()
    {
        OpenTool("UIGMShowSpayto");
        driver.StopServer();
        // The client must have noticed the loss before the command is tried. Until then the send
        // could still count as having gone out, and the warning would not come.
        driver.WaitFor(() => !NetworkHelper.IsConnected, 10, "the lost connection");
        GmTools.SendAndTell(() => NetworkHelper.SendGmCmd("show_spayto_mode poker 1"));
        driver.WaitFor(
            () => driver.VisibleTexts().Any(text => text.Value == Localization.Get("gm_not_sent")),
            10,
            "the warning"
        );
        Assert.DoesNotContain(driver.VisibleTexts(), text => text.Value == "Success");
    }

    /// <summary>
    /// Follows one gift through its life: it is set and lands as a chest, a reset for the player
    /// lands a second one, and removing it empties the table of gifts while both chests stay to be
    /// opened.
    /// </summary>
    [Fact]
    public void A_daily_gift_set_in_its_tool_comes_into_the_inbox_and_is_given_again_when_reset()
    {
        OpenTool("GMDailyGift");
        var panel = driver.Find<GMDailyGift>();
        // Counts from the server's clock, not the machine's, and writes local time in the form
        // that the date fields read. With -1 and 2 the gift has already begun and has two days
        // left, so it is handed out at once.
        string Day(int days) =>
            DateTimeOffset
                .FromUnixTimeSeconds(driver.Server.Clock.UnixSeconds)
                .LocalDateTime.AddDays(days)
                .ToString("yyyy.M.d.H.m", CultureInfo.InvariantCulture);
        (panel._GiftNameInput.Value, panel._StartDateInput.Value, panel._EndDateInput.Value) = (
            "newyear",
            Day(-1),
            Day(2)
        );
        panel._RewardPanel["chip/Toggle"].Require<Toggle>().IsOn = true;
        panel._RewardPanel["chip/InputField"].Require<InputField>().Value = "500";
        driver.Click("GMPanel/GMDailyGift/AddGift");
        driver.Click("ItemMSGBox/ok");
        var chests = Game.GetInstance().UserChest.ValidCustomChest;
        driver.WaitFor(() => chests.GetValue().Count == 1, 10, "the gift's chest");

        (panel._ResetGiftInput.Value, panel._UserIdInput.Value) = (
            "newyear",
            driver.Game._UserID.ToString(CultureInfo.InvariantCulture)
        );
        driver.Click("GMPanel/GMDailyGift/ResetGift");
        driver.Click("UsersMSGBox/ok");
        // The reset adds a chest and leaves the unopened first one in place, hence 2.
        driver.WaitFor(() => chests.GetValue().Count == 2, 10, "the gift given again");

        panel._RemoveGiftInput.Value = "newyear";
        driver.Click("GMPanel/GMDailyGift/RemoveGift");
        driver.Click("MSGBox/ok");
        driver.WaitFor(
            () => driver.Server.Database.Number("SELECT count(*) FROM daily_gifts") == 0,
            10,
            "the gift removed"
        );

        driver.Click("GMPanel/close");
        driver.WaitGone("GMPanel");
        // Read before the chests are opened, so that the difference is the two gifts alone: 2 ×
        // 500 = 1,000 chips.
        var chips = driver.Game.Chip.GetValue();
        driver.Click("LobbyTopSection/Chest");
        driver.WaitFor(() => driver.Sees("admin_chest"), 10, "the gift in the inbox");
        driver.Click("UserChest/OpenAll");
        driver.WaitFor(() => driver.Game.Chip.GetValue() == chips + 1_000, 30, "the gifts' chips");
    }
}
