/*
 * Tests the social window's friend panel, its add-friend and referral inputs and the chip gift
 * window by clicking and typing as a player would. OpenFriends sends the friend list, builds the
 * window and discards the packets that opening it caused, so that a following AssertSent sees only
 * what the test's own clicks send. Paths such as FriendPanel/5003/friend_accept pick a button by
 * the user id of its row. Short runs between steps give the interface time to settle.
 */
namespace Cardvale.Client.Tests;

public sealed class FriendWindowTests : UiTest
{
    const uint First = 5000;

    /// <summary>
    /// The list is received before the window is created, so the first drawing already has its
    /// rows. ForgetSent comes last, because packets sent while opening would otherwise fail the
    /// first AssertSent.
    /// </summary>
    UIExtendFriend OpenFriends(params uint[] friends)
    {
        Receive(ServerMessages.FriendList(friends, [], [], []));
        var social = UISocial.Create();
        Run(0.2);
        social.ShowFriends();
        Run(0.2);
        ForgetSent();
        return social.Friends;
    }

    /// <summary>
    /// Gives consecutive ids: Ids(3) is 5000, 5001 and 5002, and Ids(5, 6000) runs from 6000 to
    /// 6004.
    /// </summary>
    static uint[] Ids(int count, uint from = First) => [.. Enumerable.Range(0, count).Select(i => from + (uint)i)];

    [Fact]
    public void HelpAllHelpsTheNextFriendsInListOrderUpToTheDaysThirty()
    {
        // With 28 of 30 helps used, two are left. The first 28 friends are already helped, so the
        // next two in list order are 6000 and 6001.
        Receive(ServerMessages.UpdateSendHelpList(Ids(28)));
        var panel = OpenFriends([.. Ids(28), .. Ids(5, 6000)]);
        Assert.Equal("28/30", Driver.Find("Assist/AssistCount").Require<Text>().Value);
        Driver.Click("Assist/friend_help_all");
        AssertSent(ApiTranslator.CreateSendHelp([6000, 6001]));
        Assert.Equal("30/30", Driver.Find("Assist/AssistCount").Require<Text>().Value);
        // Friends 6002 to 6004 are still without help, so it is the day's limit that locks the
        // button here.
        Assert.False(Driver.CanClick("Assist/friend_help_all"));
        Assert.Equal(30, panel.Assisted!.Count);
    }

    [Fact]
    public void AFewFriendsAllHelpedLockHelpAllAndAPooledRowShowsItsOwnUsersHelp()
    {
        Receive(ServerMessages.UpdateSendHelpList([First, First + 1, First + 2]));
        var panel = OpenFriends(Ids(3));
        Assert.Equal("3/30", Driver.Find("Assist/AssistCount").Require<Text>().Value);
        // Only 3 of 30 helps are used, yet the button locks because no friend is left to help.
        Assert.False(Driver.CanClick("Assist/friend_help_all"));
        Assert.All(panel.Rows, row => Assert.False(Driver.CanClick($"FriendPanel/{row.UserId}/friend_help")));

        // The new list replaces the three friends by one. Its row may be a reused one that last
        // showed a helped user, so its help button must be set from 7000's own state.
        Receive(ServerMessages.FriendList([7000], [], [], []));
        panel.RefreshList();
        Run(0.2);
        ForgetSent();
        Assert.Single(panel.Rows, row => row.UserId == 7000);
        Assert.True(Driver.CanClick("FriendPanel/7000/friend_help"));
        Driver.Click("FriendPanel/7000/friend_help");
        AssertSent(ApiTranslator.CreateSendHelp([7000]));
        // The button locks and 7000 joins the helped users straight after the click, with no
        // answer from the server in between.
        Assert.False(Driver.CanClick("FriendPanel/7000/friend_help"));
        Assert.Contains(7000u, panel.Assisted!);
    }

    [Fact]
    public void EachTabShowsItsPeopleWithTheirButtonsAndAnEmptyNoticeWhenThereAreNone()
    {
        var panel = OpenFriends();
        Assert.True(Driver.Has("ListArea/Empty"));
        Receive(ServerMessages.FriendList([], [First + 1], [First + 2, First + 3], []));
        // Only the two incoming requests count as unread; the one the player sent does not.
        // Opening the requests tab marks them as seen.
        Assert.Equal(2u, Game.Friend._UnreadFriendTotal.GetValue());

        Driver.Click("friend_tab_requests");
        ForgetSent();
        Assert.Equal(0u, Game.Friend._UnreadFriendTotal.GetValue());
        // Received requests stand before sent ones, and the received ones run from the last in the
        // server's list to the first: 5003, then 5002.
        Assert.Equal(
            [
                (First + 3, FriendEntry.Preset.RECEIVED),
                (First + 2, FriendEntry.Preset.RECEIVED),
                (First + 1, FriendEntry.Preset.SENT),
            ],
            panel.Rows.Select(row => (row.UserId, row.Shown))
        );
        Driver.Click("FriendPanel/5003/friend_accept");
        AssertSent(ApiTranslator.CreateFriendUpdate(First + 3, (uint)Const.FriendType.FRIEND));
        // On a sent request the same button withdraws it, with the NONE update that would also
        // refuse a received one.
        Driver.Click("FriendPanel/5001/friend_refuse");
        AssertSent(ApiTranslator.CreateFriendUpdate(First + 1, (uint)Const.FriendType.NONE));

        // The same user is named by the block list and by a single addition, and must still give
        // one row.
        Receive(ServerMessages.BlockList([First + 2]), ServerMessages.BlockAdd(First + 2));
        Driver.Click("friend_tab_blocked");
        ForgetSent();
        var blocked = Assert.Single(panel.Rows);
        Assert.Equal(FriendEntry.Preset.BLOCKED, blocked.Shown);
        Assert.False(Driver.Has("FriendPanel/5002/friend_chat"));
        Driver.Click("FriendPanel/5002/friend_unblock");
        AssertSent(ApiTranslator.CreateBlockRemove(First + 2));
        // The row leaves as soon as the request to unblock is sent; the test delivers no reply
        // before looking.
        Assert.Empty(panel.Rows);

        Driver.Click("friend_tab_referral");
        Assert.True(Driver.Has("ListArea/Empty"));
        // Until somebody joins with the player's code, the invitees' heading says so rather than standing bare.
        LayoutPass.Flush();
        var noInvitees = Driver.Find("List/InviteesEmpty");
        Assert.True(noInvitees.ActiveInHierarchy);
        var heading = Driver.Find("friend_invitees").GetInChildren<Text>()!.Node.WorldRect;
        // World Y grows upwards, so a smaller centre means that the notice lies beneath the
        // heading.
        Assert.True(noInvitees.WorldRect.Center.Y < heading.Center.Y);
        // The heading stands nearer its own notice beneath than the notice above, which belongs to the inviter.
        var (above, beneath) = (
            Driver.Find("ListArea/Empty").WorldRect.Min.Y - heading.Max.Y,
            heading.Min.Y - noInvitees.WorldRect.Max.Y
        );
        Assert.True(above > 2 * beneath, $"{above} above the heading, {beneath} beneath it");
        Receive(ServerMessages.InviteeIds([First + 7]));
        // The pushed ids reach the rows through this explicit refresh.
        panel.RefreshList();
        Assert.Equal([First + 7], panel.Rows.Select(row => row.UserId));
        Assert.False(noInvitees.ActiveInHierarchy);
        // The notice that nobody invited the player stands under its own heading, above the invitees' heading and rows.
        LayoutPass.Flush();
        var invitee = Assert.Single(panel.Rows).Node;
        Node[] order =
        [
            Driver.Find("friend_inviter"),
            Driver.Find("ListArea/Empty"),
            Driver.Find("friend_invitees"),
            invitee,
        ];
        // Comparing the centres with themselves sorted in descending order checks that the four
        // nodes stand from top to bottom as listed.
        Assert.Equal(
            order.Select(node => node.WorldRect.Center.Y).OrderDescending(),
            order.Select(node => node.WorldRect.Center.Y)
        );
        // Rectangles that merely touch have an intersection without width or height, so only a
        // real overlap fails.
        Assert.False(order[1].WorldRect.Intersect(invitee.WorldRect) is { Width: > 0, Height: > 0 });

        Driver.Click("friend_tab_friends");
        // The referral tab sets the notice between the headings of its list. Back on the friends
        // tab it must hang directly under ListArea again.
        Assert.Equal("ListArea", Driver.Find("ListArea/Empty").Parent!.Name);
    }

    /// <summary>
    /// The second case is one more than the largest uint, 4294967295, so it must be refused and not
    /// wrap round to 0. The third shows that surrounding spaces and a plus sign are accepted and
    /// 5004 is sent.
    /// </summary>
    [Theory]
    [InlineData("12a", "add_friend_format", false)]
    [InlineData("4294967296", "add_friend_format", false)]
    [InlineData(" +5004 ", "", true)]
    public void TheAddFriendBoxSendsAnIdAndSwitchesToTheRequests(string typed, string error, bool sent)
    {
        OpenFriends();
        Driver.Click("FriendPanel/AddFriend");
        Driver.Type("FriendAdd/friend_add_id", typed);
        Driver.Click("FriendAdd/submit");
        Run(0.5);
        if (sent)
        {
            AssertSent(ApiTranslator.CreateFriendUpdate(5004, (uint)Const.FriendType.REQUEST));
            Assert.False(Driver.Has("FriendAdd"));
            Assert.Equal(UIExtendFriend.Tab.REQUEST, Driver.Find<UISocial>().Friends.CurrentTab);
        }
        else
        {
            // A refused entry sends nothing and leaves the box open with the error in view, so the
            // player can correct it.
            AssertSent();
            Assert.True(Driver.Sees(error));
            Assert.True(Driver.Has("FriendAdd"));
        }
    }

    [Fact]
    public void ARowSetUpAgainKeepsOnlyTheHandlersOfItsNewPreset()
    {
        var panel = OpenFriends(First);
        var row = Assert.Single(panel.Rows);
        // The same row object is set up twice more with other presets. Whatever the earlier preset
        // showed or wired has to go, or one click would act for two presets.
        row.Setup(First, FriendEntry.Preset.BLOCKED);
        Run(0.1);
        Assert.False(Driver.Has("FriendPanel/5000/friend_chat"));
        Assert.False(Driver.Has("FriendPanel/5000/friend_help"));
        row.Setup(First, FriendEntry.Preset.ROOMINVITE);
        Run(0.1);
        ForgetSent();
        Driver.Click("FriendPanel/5000/friend_invite");
        // AssertSent compares the whole record, so a handler left from an earlier setup that also
        // sent something would fail here.
        AssertSent(ApiTranslator.CreateRoomInvite(First));
        Assert.False(Driver.CanClick("FriendPanel/5000/friend_invite"));
    }

    [Fact]
    public void TheChipGiftFieldKeepsItsSeparatorsDropsLeadingZerosAndStopsAtTenTrillion()
    {
        var gift = UISendChip.Create();
        string? sent = null;
        // The callback joins chips and words into one string, and the last argument, 0.1, is what
        // the window shows as 10%.
        gift.Setup(new(First, 50_000, 0, (_, chips, words) => sent = $"{chips} {words}", Note("invalid"), 0.1f));
        Run(0.3);
        Assert.Contains(Driver.VisibleTexts(), text => text.PlainText.Contains("10%"));
        foreach (
            var (typed, shown) in new[]
            {
                ("00012", "12"),
                ("1234567", "1,234,567"),
                ("99999999999999", "10,000,000,000,000"),
            }
        )
        {
            Driver.Type("SendChipGift/send_chip_amount_hint", typed);
            Assert.Equal(shown, Driver.Find("SendChipGift/send_chip_amount_hint").Require<InputField>().Value);
        }
        // Text that is no number leaves the field at its former amount.
        gift.UpdateCredit("12a");
        Assert.Equal(
            "10,000,000,000,000",
            Driver.Find("SendChipGift/send_chip_amount_hint").Require<InputField>().Value
        );
        Driver.Click("SendChipGift/send");
        // The amount is sent without separators. The trailing space comes from the callback's
        // format, as no words were typed.
        Assert.Equal("10000000000000 ", sent);
        // With the amount cleared, sending takes the invalid callback instead of the send
        // callback.
        gift.UpdateCredit("");
        Driver.Click("SendChipGift/send");
        Assert.Equal(["invalid"], heard);
    }

    [Fact]
    public void TheReferralTabShowsTheOwnCodeTakesAFriendsCodeAndLocksOnceAnInviterIsKnown()
    {
        Receive(ServerMessages.UserData(100, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0));
        OpenFriends();
        Driver.Click("friend_tab_referral");
        Assert.Equal(Helper.EncodeReferralID(100), Driver.Find("InviterTop/MyCode").Require<Text>().Value);
        Driver.Click("InviterTop/EnterCode");
        // A code that cannot be decoded opens a message box and sends nothing; the box must be
        // closed before the code can be entered again.
        Driver.Type("InputField/input_placeholder", "zz");
        Driver.Click("InputField/ok");
        Driver.Click("MSGBox/ok");
        AssertSent();
        Driver.Click("InviterTop/EnterCode");
        // The code is typed in lower case, so decoding must not depend on case to give 4321.
        Driver.Type("InputField/input_placeholder", Helper.EncodeReferralID(4321).ToLowerInvariant());
        Driver.Click("InputField/ok");
        AssertSent(ApiTranslator.CreateAddInviterId(4321));

        // The button locks on the server's word that an inviter is known; sending the code is not
        // what this checks.
        Receive(ServerMessages.InviterId(4321));
        Run(0.2);
        Assert.False(Driver.CanClick("InviterTop/EnterCode"));
        Assert.True(Driver.Find("List/friend_inviter").ActiveInHierarchy);
    }
}
