/*
 * Checks how the message cache keeps private, system and club chats, and which unread messages
 * reach the total. The tests push server messages, sometimes after setting the open chat, a mute
 * or a hidden chat, and then read the partner order, the message lists and the counters. Partner 0
 * stands for the system, whose messages live in a store on the device. UpdateTotalCount is called
 * by hand where a change of mute, block or user must show in the total.
 */
using static Cardvale.Client.UIExtendChat;

namespace Cardvale.Client.Tests;

public sealed class MessageCacheTests : GameTest
{
    const uint Me = 100,
        MyClub = 9;

    /// <summary>
    /// The club id is part of the user data, so it must arrive before any club line can be judged
    /// as the own club's. AssertSent also shows that logging in sends nothing here.
    /// </summary>
    public MessageCacheTests()
    {
        Receive(ServerMessages.UserData(Me, 1, 0, 1, 0, 0, 0, 0, MyClub, 0, 0));
        AssertSent();
    }

    MessageCache Cache => Game.MessageCache;

    static PacketWriter Preview(params (uint User, uint Unread)[] entries) =>
        ServerMessages.MessageFromUserPreview([
            .. entries.Select(entry => new MessagePreviewEntry(entry.User, entry.Unread)),
        ]);

    /// <summary>
    /// Builds a message that the partner wrote, stamped with the client's present time.
    /// </summary>
    static PacketWriter Add(uint partner, uint id, string text = "hi") =>
        ServerMessages.MessageFromUserAddV2(partner, new(id, partner, 0, text, (uint)Time.UtcNow.ToUnixTimeSeconds()));

    [Fact]
    public void PartnersAreOrderedByTheirLatestNewsAndThePreviewAddsTheSavedSystemCount()
    {
        Cache.SaveSystemUnread(4);
        Receive(Preview((1, 2), (2, 0), (3, 1)));
        // The system entry is put first although the preview does not name it, because a saved
        // count exists. The total is 2 + 0 + 1 from the preview plus the saved 4.
        Assert.Equal([0u, 1, 2, 3], Cache.UnreadUserMsgOrder);
        Assert.Equal(7u, Cache.TotalUnreadMsgCount.GetValue());

        Receive(Add(3, 50));
        // A new message moves its partner to the front and raises 3's count from 1 to 2.
        Assert.Equal([3u, 0, 1, 2], Cache.UnreadUserMsgOrder);
        Receive(Preview((2, 5)));
        Assert.Equal([3u, 0, 1, 2], Cache.UnreadUserMsgOrder);
        // A later preview replaces the count of the partner it names, 2 from 0 to 5, and leaves
        // the order and the other counts alone.
        Assert.Equal(2u + 5 + 2 + 4, Cache.TotalUnreadMsgCount.GetValue());
        Assert.Equal(["hi"], Cache.GetMessageListFronTarget(ChatType.USER, 3).Select(message => message.content));
    }

    [Fact]
    public void AMutedSystemEntryStillStandsForTheSystemAndAMutedPartnerIsLeftOutOfThePreview()
    {
        // The preview's own entry for the system keeps the saved 4 from being added, and the mute
        // drops that entry's 9 too. Only partner 5's single message is left in the total.
        Cache.SaveSystemUnread(4);
        Preferences.SetInt(Cache.GetMuteChatKey(0), 1);
        Receive(Preview((0, 9), (5, 1)));
        Assert.Equal([5u], Cache.UnreadUserMsgOrder);
        Assert.Equal(1u, Cache.TotalUnreadMsgCount.GetValue());
    }

    [Fact]
    public void AMessageForTheOpenChatIsReadAtOnceAndOthersCount()
    {
        // While this chat is open, its new message is reported as read at once and gets no unread
        // entry at all.
        Cache.SetActiveChat(true, ChatType.USER, 7);
        Receive(Add(7, 1));
        AssertSent(ApiTranslator.CreateMessageRead(7));
        Assert.False(Cache.UnreadSysUserMsgCount.TryGetValue(7, out _));

        // The club has the same number as the partner, so the type must be compared as well as the
        // id. Message 2 therefore counts as unread.
        Cache.SetActiveChat(true, ChatType.CLUB, 7);
        Receive(Add(7, 2));
        AssertSent();
        Assert.Equal(1u, Cache.UnreadSysUserMsgCount.GetValue(7));
        // Lists run from newest to oldest, and a message read on arrival is still kept in its
        // chat.
        Assert.Equal([2u, 1], Cache.GetMessageListFronTarget(ChatType.USER, 7).Select(message => message.msgId));

        Cache.MarkAsRead(7);
        AssertSent(ApiTranslator.CreateMessageRead(7));
        Assert.Equal(0u, Cache.TotalUnreadMsgCount.GetValue());
    }

    [Fact]
    public void MutedHiddenAndBlockedChatsStayOutOfTheTotal()
    {
        var updates = 0;
        Cache.OnUpdate += () => updates++;
        // Counts of 1, 2 and 4 make each total tell which chats are in it: 2 means only partner 2,
        // and 3 means partners 1 and 2.
        Receive(Preview((1, 1), (2, 2), (3, 4)));
        Cache.SetMuteChat(1, true);
        Receive(ServerMessages.BlockAdd(3));
        Cache.UpdateTotalCount();
        Assert.Equal(2u, Cache.TotalUnreadMsgCount.GetValue());
        // Muting keeps a chat out of the total but leaves its own count, so unmuting brings the 1
        // back.
        Assert.Equal(1u, Cache.UnreadSysUserMsgCount.GetValue(1));

        Cache.SetMuteChat(1, false);
        Cache.UpdateTotalCount();
        Assert.Equal(3u, Cache.TotalUnreadMsgCount.GetValue());

        Cache.SetHideChat(2, true);
        // A hidden chat accepts neither a single message nor a history, so its list stays empty
        // and its count stays out of the total.
        Receive(Add(2, 8), ServerMessages.MessageFromUserListV2(2, [new(9, 2, 0, "old", 5)]));
        Assert.Empty(Cache.GetMessageListFronTarget(ChatType.USER, 2));
        Cache.UpdateTotalCount();
        Assert.Equal(1u, Cache.TotalUnreadMsgCount.GetValue());
        Assert.True(updates > 0);
    }

    [Fact]
    public void ShowingAHiddenChatAgainLeavesItMutedAtTheServer()
    {
        Cache.SetMuteChat(4, true);
        Cache.SetHideChat(4, true);
        Cache.SetHideChat(4, false);
        // Muting, hiding and showing again each report the chat as not notifying. The third does
        // so because the earlier mute still holds.
        AssertSent(Enumerable.Repeat(ApiTranslator.CreateMessageNotiSetActive(4, 0), 3));
        Assert.True(Cache.GetMuteChat(4));
        Assert.False(Cache.GetHideChat(4));

        Cache.SetMuteChat(4, false);
        AssertSent(ApiTranslator.CreateMessageNotiSetActive(4, 1));
        // Unmuting removes the stored key, and no key for the hidden chat is left behind either.
        Assert.True(Preferences.Has($"{Me}_MuteChat_4") is false && !Preferences.Has($"{Me}_HideChatPreview_4"));
    }

    [Fact]
    public void AHistoryIsAskedForOnceAndEachRemovalTakesWhatItNames()
    {
        Cache.RequestFullChat(6);
        // The first request is remembered, so asking again before any answer sends nothing more.
        Cache.RequestFullChat(6);
        AssertSent(ApiTranslator.CreateMessageFromUserList(6));
        Receive(ServerMessages.MessageFromUserListV2(6, [new(12, 6, 0, "b", 2), new(11, Me, 0, "a", 1)]));
        Receive(Add(6, 13, "c"));
        Assert.Equal(
            ["c", "b", "a"],
            Cache.GetMessageListFronTarget(ChatType.USER, 6).Select(message => message.content)
        );
        // The oldest message was written by the player, whose lines stand on the right.
        Assert.True(Cache.GetMessageListFronTarget(ChatType.USER, 6)[2].isAlignRight);

        // Only message 12 exists. The unknown id 404 must leave the chat as it is.
        Receive(ServerMessages.MessageRemove(12), ServerMessages.MessageRemove(404));
        Assert.Equal(["c", "a"], Cache.GetMessageListFronTarget(ChatType.USER, 6).Select(message => message.content));
        // Here the number names the partner, not a message: the whole chat goes, with its place in
        // the order and its unread count.
        Receive(ServerMessages.MessageRemoveList(6));
        Assert.Empty(Cache.GetMessageListFronTarget(ChatType.USER, 6));
        Assert.DoesNotContain(6u, Cache.UnreadUserMsgOrder);
        Assert.Equal(0u, Cache.TotalUnreadMsgCount.GetValue());

        // Clearing also forgets that the history was asked for, so the next request is sent again.
        Cache.Clear();
        Cache.RequestFullChat(6);
        AssertSent(ApiTranslator.CreateMessageFromUserList(6));
    }

    [Fact]
    public void ASystemMessageGoesToTheDeviceStoreWhichTheServerMayThenForget()
    {
        Cache.SaveSystemUnread(3);
        Receive(Add(0, 77, "server notice"));
        AssertSent(ApiTranslator.CreateMessageDelete(77, 0));
        Assert.Equal(0u, Cache.GetSystemUnread());
        Assert.DoesNotContain(0u, Cache.UnreadUserMsgOrder);
        // Changing the stored text by hand shows that the list is read from the device store and
        // not from a copy in memory.
        Preferences.SetString(
            $"systemMsg{Me}",
            Preferences.GetString($"systemMsg{Me}").Replace("server notice", "stored")
        );
        Assert.Equal(
            ["stored"],
            Cache.GetMessageListFronTarget(ChatType.SYSTEM, 42).Select(message => message.content)
        );
    }

    [Fact]
    public void OnlyOthersMessagesInTheOwnClubCountWhileTheClubViewIsClosed()
    {
        static ClubMessageEntry Line(uint club, uint user) => new(club, user, 0, "hello", 1);
        Receive(ServerMessages.ClubMessageAdd(Line(MyClub, 5)), ServerMessages.ClubMessageAdd(Line(MyClub, Me)));
        Receive(ServerMessages.ClubMessageAdd(Line(MyClub, 0)), ServerMessages.ClubMessageAdd(Line(3, 5)));
        // One line of four counts. The player's own line, the line from user 0 and the one for
        // club 3 do not.
        Assert.Equal((1u, 1u), (Cache.TotalUnreadClub.GetValue(), Cache.TotalUnreadMsgCount.GetValue()));
        // With the own club's chat active, another member's line leaves the count at 1.
        Cache.SetActiveChat(false, ChatType.CLUB, MyClub);
        Receive(ServerMessages.ClubMessageAdd(Line(MyClub, 5)));
        Assert.Equal(1u, Cache.TotalUnreadClub.GetValue());

        // The first list comes on top of what arrived before it, its newest numbered highest so that the chat shows it
        // last; the next list replaces it, numbered from 1 again.
        Cache.SetActiveChat(false, ChatType.SYSTEM, 0);
        Receive(ServerMessages.ClubMessageList([Line(MyClub, 5), Line(MyClub, 6)]));
        Assert.Equal(
            [6u, 5, 4, 3, 2, 1],
            Cache.GetMessageListFronTarget(ChatType.CLUB, MyClub).Select(line => line.msgId)
        );
        // Four club lines were held, counted or not, and the list adds two, which makes six ids.
        // Both new lines come from others, so the unread count goes from 1 to 3.
        Assert.Equal(3u, Cache.TotalUnreadClub.GetValue());
        Receive(ServerMessages.ClubMessageList([Line(MyClub, 7)]));
        Assert.Equal([1u], Cache.GetMessageListFronTarget(ChatType.CLUB, MyClub).Select(line => line.msgId));
        Assert.Empty(Cache.GetMessageListFronTarget(ChatType.CLUB, 3));
        // The replacing list also starts the count afresh: its one line from another member gives
        // 1, not 4.
        Assert.Equal(1u, Cache.TotalUnreadMsgCount.GetValue());

        // Leaving the club takes its unread lines out of the total.
        Receive(ServerMessages.UpdateClubId(0));
        Assert.Equal(0u, Cache.TotalUnreadMsgCount.GetValue());
    }

    [Fact]
    public void TheServerHearsWhichFriendsChatsMayNotify()
    {
        Receive(ServerMessages.FriendList([1, 2, 3], [4], [], []));
        Cache.SetMuteChat(2, true);
        Cache.SetHideChat(3, true);
        AssertSent(ApiTranslator.CreateMessageNotiSetActive(2, 0), ApiTranslator.CreateMessageNotiSetActive(3, 0));
        Receive(ServerMessages.CheckChatNoti());
        // Each friend is reported in turn: 1 may notify, while muted 2 and hidden 3 may not. User
        // 4 is only a request and is left out.
        AssertSent(
            ApiTranslator.CreateGameOptionOff(3),
            ApiTranslator.CreateMessageNotiSetActive(1, 1),
            ApiTranslator.CreateMessageNotiSetActive(2, 0),
            ApiTranslator.CreateMessageNotiSetActive(3, 0)
        );
    }

    [Fact]
    public void AChangeOfUserForgetsTheChats()
    {
        Receive(Preview((1, 2)), Add(1, 3));
        Game.ResetUser();
        Assert.Empty(Cache.UnreadUserMsgOrder);
        Assert.Empty(Cache.GetMessageListFronTarget(ChatType.USER, 1));
        // Recalculating after the reset shows that no old count is left that could come back into
        // the total.
        Cache.UpdateTotalCount();
        Assert.Equal(0u, Cache.TotalUnreadMsgCount.GetValue());
    }
}
