/*
 * Tests the windows of the table's social side: player report, room chat, quick chat wheel and
 * throw panel. Room lines are put straight into the game, and what a window asks of the server is
 * compared through AssertSent. After most actions the driver runs for a moment, so that opening,
 * closing and sending have happened before the checks.
 */
namespace Cardvale.Client.Tests;

public sealed class SocialWindowTests : UiTest
{
    [Theory]
    [InlineData(true, false, true, 129u)]
    [InlineData(false, true, false, 2u)]
    public void AReportSendsTheTickedReasonsAndRunsItsCallback(bool cheat, bool manner, bool other, uint flags)
    {
        var window = UIPlayerReport.Create(731, Note("reported"));
        Driver.Run(1);
        AssertSent(ApiTranslator.CreateUserDisplay(731));
        Assert.False(Driver.CanClick("PlayerReport/send"));
        foreach (
            var (ticked, key) in new[] { (cheat, "report_cheat"), (manner, "report_manner"), (other, "report_other") }
        )
            if (ticked)
                Driver.Click(key);
        Driver.Click("PlayerReport/send");
        Driver.Run(1);

        AssertSent(ApiTranslator.CreateRoomReportV2(731, flags, ""));
        // The callback has run exactly once, and the window has closed itself after sending.
        Assert.Equal(["reported"], heard);
        Assert.False(window.IsAlive);
    }

    [Fact]
    public void UntickingEveryReasonLocksTheSendButtonAndNobodyIsNeverReported()
    {
        // User 0 stands for nobody: pressing send with a reason ticked sends nothing, yet the
        // callback still runs.
        UIPlayerReport.Create(0, Note("closed"));
        Driver.Run(1);
        // The first click ticks the reason and the second unticks it, which must lock the button
        // again.
        Driver.Click("report_other");
        Driver.Click("report_other");
        Assert.False(Driver.CanClick("PlayerReport/send"));
        Driver.Click("report_cheat");
        Driver.Click("PlayerReport/send");
        AssertSent();
        Assert.Equal(["closed"], heard);
    }

    [Fact]
    public void TheChatShowsTheLatestLinesLoadsOlderOnesAtTheTopAndEmptiesWithItsRoom()
    {
        // With 25 lines the chat shows the newest 10 and keeps 15 back. Reaching the top loads 10
        // more, which leaves 20 shown and 5 back.
        foreach (var i in Enumerable.Range(0, 25))
            Game.OnRoomMessage(1, "Mali", $"line {i}", 1042);
        var chat = UIRoomChat.Create();
        Driver.Run(1);
        Assert.Equal(10, chat.Lines.GetMessage().Count);
        Assert.Equal(15, chat.Unloaded);

        chat.Node.GetInChildren<ScrollView>()!.ScrollToStart();
        Driver.Tick();
        Assert.Equal(20, chat.Lines.GetMessage().Count);
        Assert.Equal(5, chat.Unloaded);

        // Emptying the room's messages must clear the lines on show and also the count of those
        // kept back, or the chat would offer lines that no longer exist.
        Game.RoomMessages.SetValue([]);
        Assert.Empty(chat.Lines.GetMessage());
        Assert.Equal(0, chat.Unloaded);

        chat.Close();
        Driver.Run(1);
        Game.OnRoomMessage(1, "Mali", "after", 1042);
        Assert.Single(Driver.Find<RoomTopChat>().Lines.GetMessage());
        Assert.NotNull(Stage.Find("/CanvasRoomTopChat/RoomTopChat/Root/TopChat/View"));
    }

    [Fact]
    public void AComposedTableLineShowsANameAsTypedAndAPlainTextNone()
    {
        Game.RoomMessages.SetValue([]);
        Game.OnRoomComplexMessage(1, "", "{\"code\":\"dummy_log_draw_card\",\"params\":[\"<b>Bo</b>\"]}", 0);
        // Text that is not in the composed form adds no line, so the count below is 2: the line
        // above and the one that follows.
        Game.OnRoomComplexMessage(1, "", "not a rich message", 0);
        // A composed line of the form "words: values", which the table's top line must not take for a message.
        Game.AddComplexCodeMsg("pokdeng_log_draw_reveal", "A♧ J♧");
        var line = Game.RoomMessages.GetValue()[0];
        Assert.Equal(2, Game.RoomMessages.GetValue().Count);
        // The name's own tags survive the stripping of markup, so they were treated as text and
        // not as formatting.
        Assert.Equal("<b>Bo</b> drew from the stock.", Markup.Strip(line.message));

        // The top of the table shows the composed line, as it is, rather than taking it for a key.
        RoomTopChat.Create();
        Driver.Run(1);
        // The newest line is the last one. Its suits were given as ♧ and are shown as ♣.
        Assert.Equal(
            "Your cards: A♣ J♣",
            Driver.Find<RoomTopChat>().Lines.GetMessage()[^1]["Balloon/Text"].Require<Text>().PlainText
        );
    }

    [Fact]
    public void TheQuickChatWheelSendsItsLineAndClosesAsAnyWindowDoes()
    {
        Game.InstallRoom(new Room(0, 1, 0, true, 1000));
        ChatWheelPanel.Create();
        Driver.Run(1);
        Driver.Press(Key.Escape);
        Driver.Run(1);
        Assert.False(Driver.Has("ChatWheelPanel"));

        // The wheel offers eight lines, numbered from 0, and the number in a line's key is the one
        // sent: chatwheel_msg_3 sends 3.
        Assert.Equal([0u, 1, 2, 3, 4, 5, 6, 7], ChatWheelPanel.Create().Shown);
        Driver.Run(1);
        Driver.Click("chatwheel_msg_3");
        Driver.Run(1);
        AssertSent(ApiTranslator.CreateRoomChatWheel(3));
        Assert.False(Driver.Has("ChatWheelPanel"));
    }

    [Fact]
    public void AThrowGoesToTheSeatThatTheTableLooksUpAndNotToALeftPlayer()
    {
        Stage.LoadScene("DummyTutorial");
        Driver.Run(0.5);
        try
        {
            // The panel is made for seat 1, but the lookup puts user 731 in seat 3, and the throw
            // must go to 3.
            ActionPanel.SeatLookup = uid => uid == 731 ? 3 : null;
            var panel = ActionPanel.Create(1, 731, 1);
            Driver.Run(1);
            Driver.Click(panel.Buttons[0].Node);
            AssertSent(ApiTranslator.CreateRoomAction(3, (uint)panel.Buttons[0]._ActionId));

            // The lookup knows no seat for user 88, as for someone who has left: the press sends
            // nothing and still closes the panel.
            panel = ActionPanel.Create(1, 88, 1);
            Driver.Run(1);
            Driver.Click(panel.Buttons[0].Node);
            Driver.Run(1);
            AssertSent();
            Assert.False(panel.IsAlive);
        }
        finally
        {
            // The lookup is static and would outlive this test, so it is cleared even when a check
            // fails.
            ActionPanel.SeatLookup = null;
        }
    }
}
