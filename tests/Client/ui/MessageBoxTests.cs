/*
 * Opens the game's message boxes in a headless client and checks which buttons they show, which
 * actions run and in what order, and how boxes open at the same time affect each other. Most tests
 * hand over actions made by Note and then compare the names gathered in heard, so a missing,
 * doubled or misplaced action shows up in one list. The driver must run between steps for boxes to
 * open, close and be seen. Other tests cover the reading of rich messages, links in chat and the
 * scrolling of long notices.
 */
namespace Cardvale.Client.Tests;

public sealed class MessageBoxTests : UiTest
{
    /// <summary>
    /// In these rows the close button needs a code or a rich message and gives way to a cancel
    /// button: the second row asks for both and gets only cancel and ok, and the plain text of the
    /// last row gets ok alone. Closing runs the cancel action only in the rows with a code.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, false, "ok close", true)]
    [InlineData(true, false, true, true, "cancel ok", true)]
    [InlineData(false, true, true, false, "ok close", false)]
    [InlineData(false, false, true, false, "ok", false)]
    public void The_flags_choose_the_buttons_and_whether_closing_cancels(
        bool isCode,
        bool isComplex,
        bool hasClose,
        bool hasCancel,
        string buttons,
        bool cancels
    )
    {
        var box = UIMSGBox.Create();
        box.SetupMSGBox(
            new()
            {
                message = "connecting",
                isCode = isCode,
                isComplex = isComplex,
                hasClose = hasClose,
                hasCancel = hasCancel,
                onCancel = Note("cancel"),
            }
        );
        // The order counts as well as the names.
        Assert.Equal(buttons.Split(' '), box.Node.GetAllInChildren<Button>().Select(button => button.Node.Name));

        // The language changes while the box is open. A code or rich message must then show a text
        // in place of its key, while a plain message stays exactly as given, even though it
        // happens to spell a key.
        LanguageManager.Change("th");
        Assert.Equal(isCode || isComplex, box.GetTextContent().Value != "connecting");
        box.Close();
        // The cancel action is the only one handed over, so a single entry can only be that.
        Assert.Equal(cancels, heard.Count == 1);
    }

    [Fact]
    public void A_passing_line_waits_while_the_connecting_box_is_up_and_shows_once_it_goes()
    {
        Toast.Show("support_copied");
        Driver.Run(0.5);
        Assert.True(Driver.Sees("support_copied"));

        var box = Connecting.Create();
        Driver.Run(0.5);
        Toast.Show("share_copied");
        Driver.Run(0.5);
        // The box hides the line that was already up and holds back the new one.
        Assert.False(Driver.Sees("support_copied") || Driver.Sees("share_copied"));

        box.Close();
        Driver.Run(1);
        Assert.True(Driver.Sees("share_copied"));
        // The new line comes up once the box has gone, but the old one must not return with it.
        Assert.False(Driver.Sees("support_copied"));
    }

    [Fact]
    public void A_double_click_and_the_back_key_run_one_action()
    {
        var box = UIMSGBox.Create();
        box.SetupOKCancelCode("", "", Note("ok"), Note("cancel"));
        Driver.Run(1);
        // The point is worked out once, before the first click, so that the second lands on the
        // same spot even if the button no longer answers.
        var ok = Driver.Reach(Driver.Find("ok"))!.Value;
        Driver.ClickAt(ok);
        Driver.ClickAt(ok);
        // Stands for the back key. The box has already been answered, so this must not add a
        // cancel.
        box.Close();
        Assert.Equal(["ok"], heard);
    }

    [Fact]
    public void An_error_cancels_the_other_boxes_and_takes_the_back_key_for_ok()
    {
        UIMSGBox.Create().SetupOKCancel("", "", Note("ok"), Note("cancelled"));
        UIDialogBox.Create();
        // The error comes last, so that there are two open boxes for it to clear away. The
        // question among them is cancelled rather than dropped, and its cancel action runs before
        // the error's callback.
        UIMSGBox.Create().SetupError("", "Server is full", 2, Note("callback"));
        Driver.Run(1);
        Assert.Single(Stage.FindAll<IUI>());
        Assert.True(Driver.Sees("Server is full"));
        // Does what the back key does. The error has no cancel action, so closing it must run the
        // callback.
        UIManager.CloseLastUI();
        Assert.Equal(["cancelled", "callback"], heard);
    }

    [Fact]
    public void A_rich_message_shows_its_rewards_and_a_link_acts_before_ok()
    {
        // The callback picks up whatever window the link left waiting. It finds "shop/2" only if
        // the link acts before ok; the other way round, heard would stay empty.
        UIMSGBox
            .Create()
            .SetupOKComplex(
                "",
                """{ code: day, params: ["7"], reward: { chip: 1234567 }, link: [shop/2, logout] }""",
                () => heard.AddRange(Game.AcceptWaitingUI())
            );
        Driver.Run(1);
        Assert.True(Driver.Sees("7 days") && Driver.Sees("x1,234,567") && Driver.CanClick("close"));
        // The shop link takes the place of the ok button, and the logout link gets no button here.
        Assert.False(Driver.Has("ok") || Driver.Has("logout"));
        Driver.Click("shop");
        Assert.Equal(["shop/2"], heard);
        Driver.WaitGone("MSGBox");
    }

    /// <summary>
    /// One bad part refuses the whole message: an unknown link spoils a valid reward, and
    /// 99999999999 is too large for a 32-bit number. Letters after shop or send-card are still
    /// read, as the first readable row shows.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("plain_key", false)]
    [InlineData("{ code: a", false)]
    [InlineData("{ code: a, params: b }", false)]
    [InlineData("{ code: a, reward: [chip] }", false)]
    [InlineData("{ reward: { chip: 5, chest: big } }", false)]
    [InlineData("{ reward: { chip: 5 }, link: [logout/, teleport/1] }", false)]
    [InlineData("{ link: [dummy/99999999999] }", false)]
    [InlineData("{ link: [event/songkran/x/0/0] }", false)]
    [InlineData("{ link: [event/songkran, send-card/x/y, shop/x] }", true)]
    [InlineData("{ code: a, reward: { gold: 5, hat: { equip_id: 1 } }, link: [logout/], color: FF000080 }", true)]
    public void Reading_refuses_what_is_malformed_and_never_leaves_pieces_on_stage(string text, bool readable)
    {
        // A copy of the list, to compare with once reading is over. It has to match for readable
        // messages too, since nobody has placed their pieces yet.
        var before = Stage.Roots.ToList();
        Assert.Equal(readable, ComplexMessage.Get(text) is not null);
        Driver.Run(0.1);
        Assert.Equal(before, Stage.Roots);
    }

    [Fact]
    public void A_card_is_sent_from_a_chat_message_only_when_owned_and_confirmed()
    {
        // The link names card 3 and receiver 77, and the row's name, 456, is the number of the
        // chat message to remove once the card is sent.
        Show(Kit.Column(Kit.Row(ComplexMessage.Get("{ link: [send-card/3/77] }")!.Link!)).Named("456"));
        Driver.Click("send-card");
        Driver.WaitToSee("col_card_require_copies");
        Driver.Click("ok");
        // Without a copy of the card, the click only brings up the notice, and its ok button sends
        // nothing.
        AssertSent();

        // A single copy is enough. The same link now asks first, and only ok sends the card and
        // removes the message.
        Game.InventoryProfile.CardList[3] = 1;
        Driver.Click("send-card");
        Driver.Click("ok");
        AssertSent(ApiTranslator.CreateCardColSend(3, 77), ApiTranslator.CreateMessageRemove(456));
        Assert.False(Driver.Has("send-card"));
    }

    [Fact]
    public void The_input_dialog_hands_over_what_was_typed_and_the_picture_box_sells()
    {
        UIInputField.Create("ok", null, heard.Add);
        Driver.Type("input_placeholder", "มะลิ");
        Driver.Click("InputField/ok");

        UIImageMsgBox.Create().SetupBuyButtonComplex("", "", 12500, dialogSprite: null, null, Note("bought"));
        // The price of 12500 is written short on the button, with two decimals.
        Driver.ClickText("12.50K");
        Assert.Equal(["มะลิ", "bought"], heard);
    }

    [Fact]
    public void A_box_that_says_the_same_as_an_open_one_is_not_opened_twice()
    {
        // Kept in a variable so that two boxes are given the very same action, which must then run
        // only once.
        var same = Note("same");
        UIMSGBox.Create().SetupOK("Notice", "The table is full", Note("first") + same);
        // Says the same as the open box, so it adds its action to that one instead of opening.
        UIMSGBox.Create().SetupOK("Notice", "The table is full", Note("again"));
        UIMSGBox.Create().SetupOK("Notice", "The table is full", same);
        UIMSGBox.Create().SetupOK("Notice", "The table has closed", Note("other"));
        // The same words in another kind of box are no repeat, so this one does open.
        UIImageMsgBox.Create().SetupImageComplex("", "The table is full", 0);
        Driver.Run(1);

        Assert.Equal(["MSGBox", "MSGBox", "ImageMsgBox"], WaitingBoxes.Open.Select(box => box.Name));
        Assert.Equal(3, Stage.FindAll<IUI>().Count);
        Assert.Empty(heard);
        // From the newest box to the oldest, as each covers those beneath it.
        foreach (var ok in new[] { "ImageMsgBox/close", "MSGBox/ok", "MSGBox/ok" })
        {
            Driver.Click(ok);
            Driver.Run(1);
        }
        // The picture box had no action to run. The merged box comes last and runs its own actions
        // first, then the one that joined it.
        Assert.Equal(["other", "first", "same", "again"], heard);
        Assert.Empty(Stage.FindAll<IUI>());
    }

    [Fact]
    public void A_flood_of_boxes_folds_the_oldest_but_keeps_the_question_to_reconnect()
    {
        // Opened before the flood, so it is the oldest box and would be the first to go if age
        // alone decided.
        UIMSGBox.Create().SetupError("", "Connection lost", 0);
        for (var i = 0; i < 200; i++)
        {
            UIMSGBox.Create().SetupOKCancel("Notice", $"Message {i}", Note($"ok {i}"), Note($"cancel {i}"));
            Driver.Tick();
        }
        Driver.Run(1);

        // At least two must be left: the question to reconnect and the newest message.
        Assert.InRange(Stage.FindAll<IUI>().Count, 2, WaitingBoxes.Most);
        // The question to reconnect is kept beneath the newest box, which hides it while it stands on its centre.
        Assert.True(Driver.Sees("Message 199"));
        // The search goes by active text rather than by what can be seen, as the newer box covers
        // this one.
        Assert.Contains(
            Stage.FindAll<Text>(),
            text => text.Node.ActiveInHierarchy && text.PlainText == "Connection lost"
        );
        // The question takes one of the places, leaving Most - 1 for messages. If Most were 10,
        // messages 191 to 199 would stay and "cancel 0" to "cancel 190" would have run, oldest
        // first.
        Assert.Equal(Enumerable.Range(0, 200 - WaitingBoxes.Most + 1).Select(i => $"cancel {i}"), heard);
        Assert.Contains(Driver.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Notice"));
    }

    /// <summary>
    /// A notice longer than the box has room for keeps its words large and scrolls, where a short one takes only the
    /// room of its words.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(8, true)]
    public void A_long_notice_scrolls_rather_than_shrink_its_words(int paragraphs, bool scrolls)
    {
        // A real text of the game serves as the paragraph, so changing its length can change which
        // row scrolls.
        var words = Localization.Get("tutorial_confirm_message");
        var box = UIMSGBox.Create();
        box.SetupOK("", string.Join("\n\n", Enumerable.Repeat(words, paragraphs)));
        Driver.Run(2);

        var text = box.GetTextContent();
        var view = text.Node.GetInAncestors<ScrollView>()!;
        Assert.True(text.ShownSize >= 22, $"shown at {text.ShownSize}");
        // One unit of slack, so that a rounding difference in height doesn't count as scrolling.
        Assert.Equal(scrolls, view.Content!.Height > view.Node.Height + 1);
        // The view must give a text its full height up to 400: one of 250 needs at least 250, one
        // of 1600 at least 400.
        Assert.True(view.Node.Height >= Math.Min(text.Node.Height, 400));
        // The box is measured in world units, so the screen's height is converted before the two
        // are compared.
        Assert.True(box.Node.WorldRect.Height <= Screen.Size.Y * Screen.WorldPerUnit);
    }
}
