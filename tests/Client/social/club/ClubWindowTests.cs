/*
 * Checks the club page and the windows around it: leaving, requests, directory, invitations,
 * adding members, editing, options, the pop-up and donations. The constructor puts player 100 into
 * club 7, and Members feeds in a club with the member list and roles that a test needs. The roles
 * decide which tabs, rows and buttons appear, so many tests send the same club again with other
 * roles and look at the page once more. Requests are compared by AssertSent, usually after
 * ForgetSent has dropped those made by opening a window.
 */
using Cardvale.LocalServer;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.Client.Tests;

/// <summary>The head's windows of the club page, and the page in a pop-up, against the messages the server sends.</summary>
public sealed class ClubWindowTests : UiTest
{
    const uint Me = 100,
        Club = 7;

    public ClubWindowTests()
    {
        Receive(ServerMessages.UserData(Me, 1, 0, 1, 0, 0, 0, 0, 0, 0, 0), ServerMessages.UpdateClubId(Club));
        ForgetSent();
    }

    /// <summary>
    /// Leaves room for 30, for tests in which a full club plays no part.
    /// </summary>
    void Members(uint club, uint[] members, params ClubRole[] roles) => Members(club, 30, members, roles);

    /// <summary>
    /// The member count is taken from the array, so a club is full when max equals its length. In
    /// the roles 1 is the head, 3 an invited player and 4 one who asks to join; a member with no
    /// role given counts as an ordinary one.
    /// </summary>
    void Members(uint club, uint max, uint[] members, params ClubRole[] roles) =>
        Receive(
            ServerMessages.ClubInfo(
                "Tigers",
                club,
                "hi",
                1,
                2,
                max_member: max,
                member: (uint)members.Length,
                0,
                0,
                0,
                0
            ),
            ServerMessages.ClubMembers(club, members, roles),
            ServerMessages.ClubMemberPoint(club, [], [])
        );

    [Fact]
    public void AHeadWithMembersNamesTheNewHeadBeforeLeavingAndACancelledLeaveRunsNothingLater()
    {
        Members(Club, [Me, 201, 202], new ClubRole(Me, 1), new ClubRole(202, 2));
        var page = UIClub.Create().Page;
        Run(1);
        Assert.Equal([Me, 201u, 202u], page.Shown.Order().ToArray());

        ForgetSent();
        var left = 0;
        // A head with other members cannot simply go, so this opens the window for naming a
        // successor; closing it counts as cancelling.
        page.LeaveClubWithAction(() => left++);
        Driver.Find<ClubLeave>().Close();
        Run(1);
        AssertSent();
        Driver.Click("ClubPage/Leave");
        // Accepting is possible only once a new head has been picked from the list.
        Assert.False(Driver.CanClick("ClubOwnerLeave/accept"));
        Driver.Click("Users/Content/202");
        ForgetSent();
        Driver.Click("ClubOwnerLeave/accept");
        // The headship is handed over before leaving, so the club is not without a head in
        // between.
        AssertSent(CreateChangeClubHead(202), CreateLeaveClub());
        // The action given with the cancelled attempt must not run when a later attempt succeeds.
        Assert.Equal(0, left);
    }

    [Fact]
    public void TheHeadAnswersRequestsAndTakesBackInvitationsOnTheirTabsAndAFullClubOffersMoreRoom()
    {
        // Players 301 and 302 have roles but are not in the member array, so the club counts two
        // members, one request and one invitation.
        Members(Club, 3, [Me, 201], new ClubRole(Me, 1), new ClubRole(301, 4), new ClubRole(302, 3));
        var page = UIClub.Create().Page;
        Run(1);
        Assert.Equal([Me, 201u], page.Shown.Order());
        Assert.Equal(["2", "1", "1"], Counts());

        Driver.Click("MemberTabs/RECV_REQ");
        Assert.Equal([301u], page.Shown);
        // One who asks has no points yet: the row shows neither the figures nor their words.
        Assert.False(Driver.Has("Members/Content/301/Kick") || Driver.Has("Members/Content/301/Quest"));
        Assert.False(Driver.Has("Members/Content/301/League/Score"));
        ForgetSent();
        Driver.Click("Members/Content/301/Accept");
        AssertSent(CreateAcceptClubJoinReq(301));
        Driver.Click("MemberTabs/SENT_REQ");
        Assert.Equal([302u], page.Shown);
        ForgetSent();
        Driver.Click("Members/Content/302/Kick");
        Driver.Click("MSGBox/ok");
        // Taking back an invitation uses the same request as removing a member.
        AssertSent(CreateKickMember(302));

        // The request is answered and the club is full: the emptied tab counts nothing and can't be chosen.
        Members(Club, 3, [Me, 201, 301], new ClubRole(Me, 1), new ClubRole(302, 3));
        Receive(ServerMessages.ClubInfoDetail(Club, 1, 0, 1000, 0, 5, 1, 0, 5000, 3, 0, 1));
        Run(0.5);
        Assert.Equal(["3", "0", "1"], Counts());
        Assert.False(Driver.CanClick("MemberTabs/RECV_REQ"));
        Assert.True(page.IsClubFull());
        // The club has three of three members, and the last number but one in its details is 0,
        // which leaves the button dead. With 20 in that place below, the same button offers more
        // room.
        Assert.False(Driver.CanClick("ClubPage/Invite"));
        Receive(ServerMessages.ClubInfoDetail(Club, 1, 0, 1000, 0, 5, 1, 0, 5000, 3, 20, 1));
        ForgetSent();
        Driver.Click("ClubPage/Invite");
        // In a full club the button leads to a question about expanding, not to the window for
        // adding a member.
        Assert.False(Driver.Has("MemberAdd"));
        Driver.Click("MSGBox/ok");
        AssertSent(CreateClubExpand());

        // A member sees the tabs of his club but no head's buttons on them.
        Members(Club, 3, [Me, 201, 301], new ClubRole(201, 1), new ClubRole(302, 3));
        Driver.Click("MemberTabs/SENT_REQ");
        Assert.Equal([302u], page.Shown);
        Assert.False(Driver.Has("Members/Content/302/Kick"));

        // Reads the three tab counts in a fixed order, members, requests, invitations, which the
        // expected arrays above follow.
        string[] Counts() =>
            [
                .. new[] { "MEMBER", "RECV_REQ", "SENT_REQ" }.Select(tab =>
                    Driver.Find($"MemberTabs/{tab}/Count").Require<Text>().Value
                ),
            ];
    }

    /// <summary>
    /// The cases sit on the limit: 50 is the last place shown, 51 is beyond it, and 0 stands for no
    /// place and is shown as empty too.
    /// </summary>
    [Theory]
    [InlineData(50u, "50")]
    [InlineData(51u, "")]
    [InlineData(0u, "")]
    public void TheDirectoryRanksClubsByChipsAndShowsTheOwnClubsPlaceUpToTheFiftieth(uint place, string shown)
    {
        var window = UIClub.Create();
        Run(0.5);
        ForgetSent();
        window.SelectTab(UIClub.TAB_DIRECTORY);
        Run(0.5);
        // The directory uses table 1 of the leaderboard messages for the ranking by chips; replies
        // for it carry the same number.
        AssertSent(CreateClubLeaderboard(1), CreateClubLbRefreshTime(1), CreateClubLbSelf(1));
        Receive(
            ServerMessages.ClubLeaderboard(1, [new(9, 5_000_000), new(Club, 1_200_000), new(3, -40)], 60),
            ServerMessages.ClubLeaderboardSelf(1, place, 1_200_000)
        );
        var directory = Driver.Find<ClubList>();
        // The rows keep the order in which the server sent them; the page does not sort them by
        // club id.
        Assert.Equal([9u, Club, 3u], directory.Rows.Select(row => row.ClubId));
        Assert.Equal(["5,000,000", "1,200,000", "-40"], directory.Rows.Select(row => row.Score));
        Assert.All(directory.Rows, row => Assert.True(row.ShowsMedal));
        // Leaves the tab and comes back with no new reply, so the own club's row must be drawn
        // from what is already held.
        window.SelectTab(0);
        Run(0.2);
        window.SelectTab(UIClub.TAB_DIRECTORY);
        Run(0.2);
        Assert.Equal((Club, shown), (directory.Self.ClubId, directory.Self.Rank));
        Assert.False(Driver.Has("Directory/SelfBlock"));
    }

    [Fact]
    public void AnInvitationAnswersOnceForTheInvitedPlayerAloneAndUnreadClubLinesCountOnTheBadges()
    {
        // A bubble is named after its message and holds its links in its text layout.
        Node Bubble(uint message, uint invited)
        {
            var layout = new Node("TextLayout");
            var bubble = OnScreen(
                Kit.Column(layout).Named(message.ToString(System.Globalization.CultureInfo.InvariantCulture))
            );
            // The link knows only club 9 and the invited player. The message id sent with an
            // answer, such as 41, comes from the bubble's name, which is why the link has to hang
            // inside a named bubble.
            ComplexMessage
                .GetLinkObject(
                    "club-invite",
                    ["9", invited.ToString(System.Globalization.CultureInfo.InvariantCulture)]
                )
                .SetParent(layout);
            Driver.Tick();
            return bubble;
        }
        // Invites the player next to this one, so neither button may appear.
        Bubble(42, Me + 1);
        Assert.False(Driver.Has("42/TextLayout/club-invite/Refuse"));
        Assert.False(Driver.Has("42/TextLayout/club-invite/Accept"));
        Bubble(41, Me);
        ForgetSent();
        Driver.Click("41/TextLayout/club-invite/Refuse");
        AssertSent(CreateRefuseClubInvite(41, 9));
        // Refusing uses the invitation up, so accepting it afterwards is no longer possible; the
        // accepting case needs a bubble of its own.
        Assert.False(Driver.CanClick("41/TextLayout/club-invite/Accept"));
        Bubble(43, Me);
        Driver.Click("43/TextLayout/club-invite/Accept");
        AssertSent(CreateAcceptClubInvite(43, 9));

        Receive(
            ServerMessages.ClubMessageAdd(new(Club, 201, 0, "hi", 1_700_000_200)),
            ServerMessages.ClubMessageAdd(new(Club, 202, 0, "<b>hello</b>", 1_700_000_300))
        );
        UIClub.Create();
        Run(1);
        var badges = Stage.FindAll<ControlClubUnread>().ToList();
        Assert.Single(badges);
        // Both lines come from other members while the club chat is not open, so both count as
        // unread.
        Assert.Equal(2u, badges[0].Count);
        Assert.True(Driver.Find("ClubPage/club_chat/ClubUnread").GetInChildren<Text>()!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void MemberRowsShowTheirGamesPointsAndQuestPointsAndOnlyTheButtonsOfTheirRole()
    {
        Members(Club, [Me, 201, 202], new ClubRole(Me, 1));
        // List 0 holds league points and list 4 quest points; the last argument gives 201 three
        // plays of five, shown as 3/5.
        Receive(
            ServerMessages.ClubMemberPoint(
                Club,
                [new(0, [new(201, 1500)]), new(4, [new(201, 30), new(202, 7)])],
                [new(201, 3, 5)]
            )
        );
        UIClub.Create();
        Run(1);
        // Looks the row up again on each call, so a check does not hold on to a row from before
        // the latest message.
        ClubMemberEntry Row(uint id) => Stage.FindAll<ClubMemberEntry>().Single(row => row._UserID == id);
        Assert.Equal(("1,500", "3/5", "30"), (Row(201).Score, Row(201).PlayCount, Row(201).QuestPoints));
        // Without league points a member shows a dash and no play count, while his quest points
        // still appear.
        Assert.Equal(("-", "", "7"), (Row(202).Score, Row(202).PlayCount, Row(202).QuestPoints));

        // A message that tells only the league points keeps the quest points that the last one told.
        Receive(ServerMessages.ClubMemberPoint(Club, [new(0, [new(202, 900)])], [new(201, 3, 5)]));
        Run(0.5);
        // A list that arrives replaces the earlier one whole, so 201, missing from the new league
        // list, falls back to a dash; the quest list was not sent and keeps its 30.
        Assert.Equal(("-", "30"), (Row(201).Score, Row(201).QuestPoints));
        Assert.Equal(("900", "7"), (Row(202).Score, Row(202).QuestPoints));
        Assert.True(Driver.Has($"Members/Content/{Me}/Head") && Driver.Has($"Members/Content/{Me}/Leave"));
        Assert.False(Driver.Has($"Members/Content/{Me}/Kick"));
        Assert.True(Driver.Has("Members/Content/201/Kick") && Driver.Has("Members/Content/202/Kick"));
        // The head's buttons on another's row do not include Leave, which belongs to one's own
        // row.
        Assert.False(Driver.Has("Members/Content/201/Leave") || Driver.Has("Members/Content/201/Chat"));
        ForgetSent();
        Driver.Click("Members/Content/202/Kick");
        Driver.Click("MSGBox/ok");
        AssertSent(CreateKickMember(202));

        // An ordinary member leaves from his own row and removes nobody.
        Members(Club, [Me, 201, 202], new ClubRole(201, 1));
        Run(0.5);
        Assert.True(Driver.Has("Members/Content/201/Head") && Driver.Has($"Members/Content/{Me}/Leave"));
        Assert.False(Driver.Has("Members/Content/202/Kick") || Driver.Has("Members/Content/202/MakeHead"));

        // The head's badge, one's own leave button and a row with neither keep the columns in one place, whatever
        // the figures in them.
        Receive(
            ServerMessages.ClubMemberPoint(
                Club,
                [new(0, [new(Me, 5), new(201, 12_345), new(202, 900)]), new(4, [new(Me, 1)])],
                []
            )
        );
        Run(0.5);
        // Figures are compared by their right edge and the role by its left edge; 5 and 12,345
        // differ in width, so a column sized by its content would shift.
        foreach (var column in new[] { "League/Score", "Quest/QuestPoints", "Role" })
        {
            var edges = new uint[] { Me, 201, 202 }
                .Select(id => Driver.Find($"Members/Content/{id}/{column}").WorldRect)
                .Select(rect => column == "Role" ? rect.Min.X : rect.Max.X)
                .ToArray();
            // Half a unit allows for rounding, and the message lists the three edges when a column
            // strays.
            Assert.True(edges.Max() - edges.Min() < 0.5f, $"{column}: {string.Join(", ", edges)}");
        }
    }

    /// <summary>
    /// The cases are an id with letters, the player's own id 100, and a good id with spaces around
    /// it, which are trimmed.
    /// </summary>
    [Theory]
    [InlineData("12ab", "add_friend_format", false)]
    [InlineData("100", "add_member_warn_add_self", false)]
    [InlineData(" 345 ", "", true)]
    public void TheAddMemberWindowInvitesAnotherIdOnly(string typed, string error, bool sent)
    {
        UIMemberAdd.Create();
        Run(0.5);
        ForgetSent();
        Driver.Type("MemberAdd/friend_add_id", typed);
        Driver.Click("MemberAdd/submit");
        Run(0.5);
        if (sent)
        {
            AssertSent(CreateInviteUserJoinClub(345));
            Assert.False(Driver.Has("MemberAdd"));
        }
        else
        {
            AssertSent();
            Assert.True(Driver.Sees(error));
            // A refused id leaves the window open so that it can be corrected, whereas a sent
            // invitation closes it.
            Assert.True(Driver.Has("MemberAdd"));
        }
    }

    [Fact]
    public void AnEarnedSymbolIsEditedOnlyAfterTheHeadLiftsTheCover()
    {
        // Symbol 7 is one that had to be earned, so the window lays a cover over the choice of
        // symbols until it is unlocked.
        Receive(ServerMessages.ClubInfo("Tigers", Club, "hi", 7, 2, 30, 1, 0, 0, 0, 0));
        UIEditClub.Create(Club);
        Run(1);
        Assert.True(Driver.Find("EditClub/SymbolBlock").ActiveInHierarchy);
        Assert.False(Driver.CanClick("EditClub/Symbols/3"));
        Driver.Click("EditClub/SymbolBlock/Unlock");
        Driver.Click("EditClub/Symbols/3");
        // Choosing a symbol changes the first number only; the ground stays at the club's 2.
        Assert.Equal((3u, 2u), Driver.Find<UIEditClub>().Chosen);
    }

    [Fact]
    public void TheEditWindowSendsNothingWithoutANameAndKeepsWhatTheClubHasForAnEmptyField()
    {
        // The club's info has not arrived yet, so there is no name in the field and none to fall
        // back on, and saving must send nothing.
        var edit = UIEditClub.Create(Club);
        Run(1);
        Driver.Click("EditClub/Grounds/2");
        Driver.Click("EditClub/save");
        Driver.Click("MSGBox/ok");
        AssertSent();

        // Now the club is known as Tigers with symbol 1 and ground 2, which gives the empty name
        // field something to fall back on.
        Members(Club, [Me], new ClubRole(Me, 1));
        Driver.Type("EditClub/club_status_hint", "  Night owls  ");
        Driver.Click("EditClub/Grounds/3");
        // Exactly one ground carries the mark, so picking 3 has cleared the earlier choice.
        Assert.Equal(
            ["3"],
            Driver
                .FindAll("EditClub/Grounds/Select")
                .Where(mark => mark.ActiveInHierarchy)
                .Select(mark => mark.Parent!.Name)
        );
        Driver.Click("EditClub/save");
        Driver.Click("MSGBox/ok");
        // The name comes from the club because its field is empty, the status is trimmed, the
        // symbol stays 1 and only the ground is the newly chosen 3.
        AssertSent(CreateClubEdit(Club, "Tigers", "Night owls", 1, 3));
        Run(1);
        Assert.False(edit.IsAlive);
    }

    /// <summary>
    /// A hyphen and markup are both outside the letters a name may have, and both give the same
    /// warning.
    /// </summary>
    [Theory]
    [InlineData("Lanterns-2", "create_club_warn_name_len")]
    [InlineData("<b>Tigers</b>", "create_club_warn_name_len")]
    public void AnEditedNameOutsideTheRuleIsRefused(string name, string key)
    {
        Members(Club, [Me], new ClubRole(Me, 1));
        UIEditClub.Create(Club);
        Run(1);
        Driver.Type("EditClub/club_name_hint", name);
        Driver.Click("EditClub/save");
        Assert.Equal(Localization.Get(key), Driver.Find("MSGBox/Message").Require<Text>().Value);
        AssertSent();
    }

    [Fact]
    public void TheOptionsShowTheClubsSettingWithoutSendingItAndSendEachChange()
    {
        Receive(ServerMessages.ClubInfoDetail(Club, 1, 0, 1000, 0, 5, 1, 0, 5000, 3, 0, 0));
        UIClubOption.Create();
        Run(1);
        // Setting the switches from the club's details must not pass for a change made by the
        // player, or opening the window would already send one.
        AssertSent();
        Driver.Click("club_option_public");
        AssertSent(CreateClubOption(0, 1));
        Driver.Click("ClubOption/Clear");
        Driver.Click("MSGBox/ok");
        AssertSent(CreateClubClearRequests());
    }

    [Fact]
    public void APopupKeepsToItsClubWhateverThePlayersOwnClubDoes()
    {
        Members(42, [301, 302], new ClubRole(301, 1));
        // Id 0 means no club, for which no pop-up is made; callers have to expect null.
        Assert.Null(ClubPopup.Create(0));
        var popup = ClubPopup.Create(42)!;
        Run(1);
        // The player's own club changes from 7 to 9 while the pop-up shows 42; a page that
        // followed the own club would switch here.
        Receive(ServerMessages.UpdateClubId(9));
        Run(1);
        Assert.Equal(42u, popup.Page.ClubId);
        Assert.Equal([301u, 302u], popup.Page.Shown.Order().ToArray());
        // The player is not a member of club 42, so there is nothing to leave.
        Assert.False(Driver.Has("ClubPopup/Leave"));
    }

    [Fact]
    public void AMemberGivesTheChosenAmountAndAfterTheDaysFiveIsOfferedMore()
    {
        Members(Club, [Me, 201], new ClubRole(201, 1));
        // Four of the day's five donations are used, so one more is still allowed.
        Receive(ServerMessages.ClubInfoDetail(Club, 3, 0, 1000, 4, 5, 2, 0, 5000, 3, 0, 1));
        UIClub.Create();
        Run(1);
        Driver.Click("ClubPage/Donation/Dropdown");
        // This option is the 1,000,000 that the donation below carries.
        Driver.Click("Option2");
        ForgetSent();
        Driver.Click("ClubPage/Donate");
        Driver.Click("MSGBox/ok");
        AssertSent(CreateClubDonate(Club, 1_000_000));

        // The fifth donation is counted now, so the button for giving makes way for the one that
        // offers more.
        Receive(ServerMessages.ClubInfoDetail(Club, 3, 100, 1000, 5, 5, 2, 0, 5000, 3, 0, 1));
        Assert.False(Driver.Has("ClubPage/Donate"));
        Driver.Click("ClubPage/DonateReset");
        Driver.Click("MSGBox/ok");
        AssertSent(CreateClubDonateReset(Club));
    }

    [Fact]
    public void AThousandMembersBuildTenRowsAndFiveMoreAtTheEndOfTheList()
    {
        // The player and ids 1001 to 1999 make a thousand members, with the player first in the
        // list.
        uint[] members = [Me, .. Enumerable.Range(1, 999).Select(i => 1000u + (uint)i)];
        Members(Club, members, new ClubRole(1001, 1));
        var page = UIClub.Create().Page;
        Run(1);
        // The head is shown first although the message names the player before him.
        Assert.Equal([1001u, Me], page.Shown.Take(2));
        Assert.Equal(10, page.Shown.Count());
        page.Node.GetInChildren<ScrollView>()!.ScrollToEnd();
        Run(0.5);
        // Reaching the end builds five more rows on top of the first ten, so the rest of the
        // thousand stay unbuilt.
        Assert.Equal(15, page.Shown.Count());
    }
}
