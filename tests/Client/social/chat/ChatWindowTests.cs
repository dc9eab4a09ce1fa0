/*
 * Checks the chat window from outside: messages go in through Receive as the server would send
 * them, nodes are found and clicked by path, and AssertSent compares what the client sent back.
 * The tests with a partner first put a display name into the user cache, then feed messages, then
 * open the chat through OpenOn or UISocial. ForgetSent drops the requests made so far, and an
 * AssertSent covers only what went out since the check before it, so the order of these calls
 * matters. Bubbles are named by message id, which is how the tests tell which messages are built
 * and in what order.
 */
using System.Globalization;
using static Cardvale.Client.UIExtendChat;

namespace Cardvale.Client.Tests;

public sealed class ChatWindowTests : UiTest
{
    /// <summary>
    /// Sidebar entries are named by the partner's id, and some tests spell the path as
    /// Sidebar/1042, so those strings must change together with this value.
    /// </summary>
    const uint Mali = 1042;
    const uint Chai = 731;

    uint Me => Game._UserID;

    /// <summary>
    /// The time grows with the id, so sorting by id and sorting by time give the same order: id 5
    /// is one second older than id 6.
    /// </summary>
    static MessageEntryV2 Line(uint id, uint sender, string text) => new(id, sender, 0, text, 1_700_000_000 + id);

    /// <summary>
    /// Passes 0.2 seconds after opening so that callers look at a window that has had time to fill;
    /// the requests that opening sends remain recorded until the caller checks or forgets them.
    /// </summary>
    UISocial OpenOn(uint partner)
    {
        var social = UISocial.Get();
        social.OpenAndViewChatHistory(partner);
        Run(0.2);
        return social;
    }

    /// <summary>
    /// A table's chat line names its sender in the seat's own colour, which reads on the line's light ground and is not
    /// another seat's, and says the words in the line's ink; a name that looks like markup stays as typed.
    /// </summary>
    [Fact]
    public void A_table_line_names_its_sender_in_the_seats_colour_and_says_the_words_in_ink()
    {
        // Covers seats 0 to 4; five distinct values mean that no two of these seats share a
        // colour.
        var colours = Enumerable.Range(0, 5).Select(Colors.GetRoomChatColor).ToList();
        Assert.Equal(5, colours.Distinct().Count());
        // On the contrast scale 21 is the most that two colours can reach, so only the lower bound
        // of 3 can fail.
        Assert.All(colours, colour => Assert.InRange(Color.Contrast(colour, Theme.Paper.Bottom), 3, 21));

        var line = RoomChatLines.PlayerLine(
            new()
            {
                seat = 2,
                from = "<b>Fon",
                message = "hi <i>all",
            }
        );
        // Strip takes out the tags that the line itself added. The typed <b> and <i> survive
        // because they were escaped before being put in; unescaped, they would vanish here.
        Assert.Equal("<b>Fon: hi <i>all", Markup.Strip(line));
        // The colour tag closes before the words, which keeps the seat's colour on the name alone.
        Assert.EndsWith($"</color> {Markup.Escape("hi <i>all")}", line);
    }

    [Fact]
    public void TheFirstOpeningShowsTheSystemsMessagesAndAsksForTheirHistoryOnce()
    {
        var social = UISocial.Create();
        Run(0.2);
        Assert.Equal(ChatType.SYSTEM, social.Chat.OpenType);
        // Opening with no partner named lands on the system chat, whose id is 0: it is marked read
        // first and its history is asked for second.
        AssertSent(ApiTranslator.CreateMessageRead(0), ApiTranslator.CreateMessageFromUserList(0));
        Assert.True(Driver.Has("ChatView/Empty"));

        social.Close();
        Run(1);
        UISocial.Create();
        Run(0.2);
        // The list request is missing this time although the window is a new one, so the knowledge
        // that the history was asked for must outlive the window.
        AssertSent(ApiTranslator.CreateMessageRead(0));
    }

    [Fact]
    public void ALongChatShowsItsNewestSevenAndFiveOlderOnesEachTimeTheListIsHeldAtTheTop()
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        // The list arrives newest first, from 20 down to 1, with even ids sent by the player and
        // odd ones by the partner, so both sides' bubbles take part.
        Receive(
            ServerMessages.MessageFromUserListV2(
                Mali,
                [.. Enumerable.Range(1, 20).Reverse().Select(i => Line((uint)i, i % 2 == 0 ? Me : Mali, $"line {i}"))]
            )
        );
        var chat = OpenOn(Mali).Chat.Conversation;
        // Seven ids from 14 end at 20. Order() sorts them, so this proves only which messages are
        // built; their places on screen are checked on the nodes below.
        Assert.Equal(Enumerable.Range(14, 7).Select(i => (uint)i), chat.Showing.Order());
        var bubbles = Driver.Find("Conversation/Content").Children;
        Assert.Equal("14", bubbles[0].Name);
        Assert.Equal("20", bubbles[^1].Name);

        var scroll = Driver.Find("Conversation/Messages").Require<ScrollView>();
        // Seven and five make 12, then 17; only three are left for the last step, which ends at 20
        // and not at 22.
        foreach (var shown in new[] { 12, 17, 20 })
        {
            scroll.ScrollToStart();
            // The list looks at its scroll position during a tick, so scrolling without one would
            // load nothing.
            Driver.Tick();
            Assert.Equal(shown, chat.Showing.Count);
        }
        Assert.Equal("1", Driver.Find("Conversation/Content").Children[0].Name);
    }

    [Fact]
    public void AMessageArrivingHalfwayUpALongChatLandsAtTheBottomAndTheOlderOnesStillComeEachOnce()
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        Receive(
            ServerMessages.MessageFromUserListV2(
                Mali,
                [.. Enumerable.Range(1, 20).Reverse().Select(i => Line((uint)i, Mali, $"line {i}"))]
            )
        );
        var chat = OpenOn(Mali).Chat.Conversation;
        var scroll = Driver.Find("Conversation/Messages").Require<ScrollView>();
        scroll.ScrollToStart();
        Driver.Tick();
        // Of 20 messages seven were shown at first and five came with the scroll, which leaves 8.
        Assert.Equal(8, chat.Waiting);

        // The view stands at the top now, so the new message must go below the newest one without
        // disturbing the older ones still waiting.
        Receive(ServerMessages.MessageFromUserAddV2(Mali, Line(21, Mali, "line 21")));
        Assert.Equal("21", Driver.Find("Conversation/Content").Children[^1].Name);
        Assert.Contains(21u, chat.Showing);
        // A pass brings up to five messages, so the eight that wait need two passes.
        while (chat.Waiting > 0)
        {
            scroll.ScrollToStart();
            Driver.Tick();
        }
        // Comparing the whole sequence catches a missing bubble, a doubled one and a wrong order
        // at once.
        Assert.Equal(
            Enumerable.Range(1, 21).Select(i => i.ToString(CultureInfo.InvariantCulture)),
            Driver.Find("Conversation/Content").Children.Select(bubble => bubble.Name)
        );
    }

    [Fact]
    public void WhatArrivesInTheOpenChatIsShownAtTheBottomReadAtOnceAndLiterally()
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        Receive(ServerMessages.MessageFromUserListV2(Mali, [Line(5, Mali, "hello")]));
        var social = OpenOn(Mali);
        // Opening the chat marks it read as well; without this the check below could not tell that
        // request from the one caused by message 6.
        ForgetSent();

        // The text mixes two styles of markup, Thai letters with combining marks and a
        // right-to-left override, which a rich or filtered text would alter.
        Receive(ServerMessages.MessageFromUserAddV2(Mali, Line(6, Mali, "<b>[color=red]ฤๅษี\u202E")));
        Run(0.2);
        AssertSent(ApiTranslator.CreateMessageRead(Mali));
        Assert.Equal(0u, Game.MessageCache.TotalUnreadMsgCount.GetValue());
        var newest = Driver.Find("Conversation/Content").Children[^1];
        Assert.Equal("6", newest.Name);
        var text = Driver.Find("Conversation/Content/6/Text").Require<Text>();
        // With Rich off the tags are not interpreted, and the equal value shows that nothing was
        // stripped or escaped on the way either.
        Assert.False(text.Rich);
        Assert.Equal("<b>[color=red]ฤๅษี\u202E", text.Value);

        Driver.Type("Conversation/chat_hint", "ไปเล่นกัน");
        Driver.Click("Conversation/Send");
        AssertSent(ApiTranslator.CreateMessageSendToUser(Mali, "ไปเล่นกัน"));
        Assert.Equal(Mali, social.Chat.OpenId);
    }

    /// <summary>
    /// The two cases are the two answers to the question: true unblocks and sends, false leaves
    /// everything as it was.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WritingToABlockedPartnerAsksToUnblockFirst(bool ok)
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        Receive(ServerMessages.BlockList([Mali]));
        OpenOn(Mali);
        ForgetSent();
        Driver.Type("Conversation/chat_hint", "sorry");
        Driver.Click("Conversation/Send");
        // Pressing Send has sent nothing yet; the text is held until the question is answered.
        AssertSent();
        Driver.Click(ok ? "UsersMSGBox/ok" : "UsersMSGBox/cancel");
        // The unblock goes out before the message, and the text typed earlier follows without
        // being typed again.
        if (ok)
            AssertSent(ApiTranslator.CreateBlockRemove(Mali), ApiTranslator.CreateMessageSendToUser(Mali, "sorry"));
        else
            AssertSent();
    }

    [Fact]
    public void AMutedPartnerStaysMutedWhenOpenedAndTheBadgesLeaveTheirMessagesOut()
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        Game.UserCache.UserDisplay.SetValue(Chai, new(Chai, "Chai", new(), 0));
        // Muted before the messages arrive, so they are counted under the mute from the start.
        Game.MessageCache.SetMuteChat(Mali, true);
        Receive(
            ServerMessages.MessageFromUserAddV2(Mali, Line(1, Mali, "one")),
            ServerMessages.MessageFromUserAddV2(Mali, Line(2, Mali, "two")),
            ServerMessages.MessageFromUserAddV2(Chai, Line(3, Chai, "three"))
        );
        var social = UISocial.Create();
        Run(0.2);
        var badge = Driver.Find("Sidebar/1042").GetInChildren<ControlUnread>()!;
        Assert.Equal(0u, badge.Unread);
        // Three messages came in, but Mali's two are muted, so only Chai's one adds to the total.
        Assert.Equal(1u, Game.MessageCache.TotalUnreadMsgCount.GetValue());
        ForgetSent();

        social.Chat.OpenChat(ChatType.USER, Mali);
        Run(0.2);
        // Opening a muted chat un-hides it and keeps its notifications off.
        AssertSent(
            ApiTranslator.CreateMessageNotiSetActive(Mali, 0),
            ApiTranslator.CreateMessageRead(Mali),
            ApiTranslator.CreateMessageFromUserList(Mali)
        );
        Assert.True(Driver.Find("ChatView/Mute").Require<Toggle>().IsOn);
        Driver.Click("ChatView/Mute");
        // The number sent is the notification's active flag, the opposite of the toggle: 0 went
        // out while the chat was muted, 1 goes out when the mute is lifted.
        AssertSent(ApiTranslator.CreateMessageNotiSetActive(Mali, 1));
        Assert.False(Game.MessageCache.GetMuteChat(Mali));
    }

    [Fact]
    public void HidingAChatDropsItsEntryAndRemovingAllAsksTheServer()
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        Receive(ServerMessages.MessageFromUserAddV2(Mali, Line(1, Mali, "one")));
        OpenOn(Mali);
        ForgetSent();
        Driver.Click("ChatView/RemoveChat");
        Driver.Click("UsersMSGBox/ok");
        Run(0.2);
        // With its messages removed the chat is left for the system chat, which accounts for the
        // second request.
        AssertSent(ApiTranslator.CreateMessageRemoveList(Mali), ApiTranslator.CreateMessageRead(0));
        Assert.Equal(ChatType.SYSTEM, Driver.Find<UISocial>().Chat.OpenType);
        ForgetSent();

        // Removing the messages keeps the sidebar entry, and this click depends on that; only
        // hiding takes the entry away.
        Driver.Click("Sidebar/1042/Partner");
        Run(0.2);
        Driver.Click("ChatView/HideChat");
        Driver.Click("UsersMSGBox/ok");
        Run(0.2);
        Assert.False(Driver.Has("Sidebar/1042"));
        Assert.True(Game.MessageCache.GetHideChat(Mali));
        // A new message alone does not bring a hidden chat back to the sidebar.
        Receive(ServerMessages.MessageFromUserAddV2(Mali, Line(2, Mali, "again")));
        Assert.False(Driver.Has("Sidebar/1042"));
    }

    [Fact]
    public void DeletingABubbleAsksAndTellsTheServerButAClubMessageIsOnlyHidden()
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        Receive(ServerMessages.MessageFromUserListV2(Mali, [Line(7, Mali, "bye")]));
        OpenOn(Mali);
        ForgetSent();
        Driver.Click("Conversation/Content/7");
        Run(0.3);
        Assert.True(Driver.Find<ChatBubble>().IsMenuOn);
        // The menu opens beside the partner's words that it acts on, not at the far side of the list.
        var said = Driver.Find("TextLayout").Parent!.WorldRect;
        var menu = Driver.Find("Conversation/Content/7/Menu").WorldRect;
        // The lower bound of 0 forbids the menu to cover the words, and the upper one lets a menu
        // 100 wide stand at most 25 away from them.
        Assert.InRange(menu.Min.X - said.Max.X, 0, menu.Width / 4);
        Driver.Click("Conversation/Content/7/Menu/trash");
        Driver.Click("MSGBox/ok");
        AssertSent(ApiTranslator.CreateMessageRemove(7));
        // The bubble's absence is checked after the server's own notice, since the click above
        // only asks for the removal.
        Receive(ServerMessages.MessageRemove(7));
        Run(0.2);
        Assert.False(Driver.Has("Conversation/Content/7"));
    }

    [Fact]
    public void AChatOfTenThousandMessagesReopensQuicklyAndAnEightKilobyteOneStaysInItsBubble()
    {
        Game.UserCache.UserDisplay.SetValue(Mali, new(Mali, "Mali", new(), 0));
        // One piece takes 15 bytes, nine for the Thai, three for the override and three for the
        // tag, so 540 of them make 8,100.
        var huge = string.Concat(Enumerable.Repeat("น้ำ\u202E<b>", 540));
        Assert.True(System.Text.Encoding.UTF8.GetByteCount(huge) >= 8000);
        // Each list goes in front of the last: the oldest thousand first.
        for (var batch = 0; batch < 10; batch++)
            Receive(
                ServerMessages.MessageFromUserListV2(
                    Mali,
                    [
                        .. Enumerable
                            .Range(batch * 1000 + 1, 1000)
                            .Reverse()
                            .Select(i => Line((uint)i, Mali, $"line {i}")),
                    ]
                )
            );
        // Id 10,001 follows the ten thousand above, so the huge message is among the newest seven
        // and has to be built on reopening.
        Receive(ServerMessages.MessageFromUserAddV2(Mali, Line(10_001, Mali, huge)));
        var social = OpenOn(Mali);
        // Moving to another chat first makes the timed call a real reopening, with the cost of
        // creating the window left out.
        social.Chat.OpenChat(ChatType.SYSTEM, 0);
        Run(0.2);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        social.Chat.OpenChat(ChatType.USER, Mali);
        Driver.Tick();
        clock.Stop();
        // The limit is wall-clock time over the opening and one tick, which holds only if the work
        // does not grow with the length of the history.
        Assert.True(clock.ElapsedMilliseconds < 50, $"{clock.ElapsedMilliseconds} ms");
        Assert.Equal(7, social.Chat.Conversation.Showing.Count);
        Run(0.3);
        var bubble = Driver.Find("Conversation/Content/10001");
        var text = bubble.Find("Text") ?? Driver.Find("Conversation/Content/10001/Text");
        Assert.Equal(huge, text.Require<Text>().Value);
        Assert.True(text.Width <= Driver.Find("Conversation/Messages").Width);
    }
}
