/*
 * Exercises what players do with one another: friendships, blocks, chats, referrals, help, gifts,
 * invitations to tables, donations and clubs. A test makes players on its own server, sends
 * requests for one of them and checks both sides. Request returns what the sender hears in answer,
 * Inbox gathers what a player has received, including those answers, and Rejoin signs in again and
 * returns what that brings, which shows what was kept. Inboxes are therefore cleared before a step
 * whose messages are to be looked at alone. Some states are written straight into the database
 * because playing up to them would take long.
 */
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class SocialTests : IDisposable
{
    /// <summary>
    /// What a player asks for in a friend request. The server's updates use the same numbers for
    /// the resulting state and two more: 3 tells the one who was asked, and 4 confirms a block.
    /// </summary>
    private const uint Ask = 2,
        Accept = 1,
        End = 0;

    private readonly TestServer _server = new(dev: true);

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Pairs the other player's id with the new state, in order of arrival. Without any friend
    /// update the result is empty, so comparing it with a list also proves that nothing further was
    /// sent.
    /// </summary>
    private static (long User, long Type)[] Updates(IEnumerable<Message> heard) =>
        [
            .. heard
                .Where(message => message.Name == "FriendUpdate")
                .Select(m => (m.Number("user_id"), m.Number("type"))),
        ];

    [Fact]
    public void AFriendshipIsAskedAcceptedKeptAndEndedOnBothSides()
    {
        var (ann, bob) = (_server.NewPlayer(), _server.NewPlayer());
        // Neither oneself nor an id without a player can be asked, and the request gets no answer.
        foreach (var nobody in new[] { ann.Id, 555u })
            Assert.Empty(ann.Request(CreateFriendUpdate(nobody, Ask)));
        // Accepting what was never asked must not make a friendship.
        Assert.Empty(ann.Request(CreateFriendUpdate(bob.Id, Accept)));

        // The two sides hear different states of the same request: ann, who asked, gets 2 and bob
        // gets 3.
        Assert.Equal([(bob.Id, 2L)], Updates(ann.Request(CreateFriendUpdate(bob.Id, Ask))));
        Assert.Equal([(ann.Id, 3L)], Updates(bob.Inbox));
        var list = bob.Rejoin().One("FriendList");
        Assert.Equal([ann.Id], list.Numbers("wait_response"));
        // Somebody whose request is already waiting is not suggested as a friend too.
        Assert.DoesNotContain(ann.Id, bob.Rejoin().One("SuggestedFriends").Numbers("suggested").Select(id => (uint)id));

        ann.Inbox.Clear();
        Assert.Equal([(ann.Id, 1L)], Updates(bob.Request(CreateFriendUpdate(ann.Id, Accept))));
        Assert.Equal([(bob.Id, 1L)], Updates(ann.Inbox));
        // After the restart the friendship can come from storage alone, and both lists must have
        // it.
        _server.Restart();
        Assert.Equal([bob.Id], ann.Rejoin().One("FriendList").Numbers("friend"));
        Assert.Equal([ann.Id], bob.Rejoin().One("FriendList").Numbers("friend"));

        ann.Inbox.Clear();
        // Bob did not start the friendship, yet he can end it, and ann is told as well.
        Assert.Equal([(ann.Id, 0L)], Updates(bob.Request(CreateFriendUpdate(ann.Id, End))));
        Assert.Equal([(bob.Id, 0L)], Updates(ann.Inbox));
        Assert.Empty(ann.Rejoin().One("FriendList").Numbers("friend"));
    }

    [Fact]
    public void ABotBefriendsWhoeverAsksAMomentLaterAndAnswersMessagesNowAndThen()
    {
        var ann = _server.NewPlayer();
        var bot = BotRoster.FirstId + 3;
        Assert.Contains(
            ann.Rejoin().One("SuggestedFriends").Numbers("suggested"),
            id => BotRoster.Find((uint)id) is not null
        );
        // The inbox is emptied twice because the bot's consent comes later: the request itself
        // brings state 2, and Expect then waits for a fresh update, which must be state 1.
        ann.Inbox.Clear();
        Assert.Equal([(bot, 2L)], Updates(ann.Request(CreateFriendUpdate(bot, Ask))));
        ann.Inbox.Clear();
        Assert.Equal(1L, ann.Expect("FriendUpdate").Number("type"));
        var list = ann.Rejoin();
        Assert.Equal([bot], list.One("FriendList").Numbers("friend"));
        // The sign-in also sends the bot's display data, so the friend list does not name an id
        // the game knows nothing about.
        Assert.Contains(list, message => message.Name == "UserDisplay" && message.Number("user_id") == bot);
        Assert.DoesNotContain(bot, list.One("SuggestedFriends").Numbers("suggested").Select(id => (uint)id));

        ann.Inbox.Clear();
        var answers = 0;
        // Six messages, ten seconds of server time apart, must bring at least one answer but not
        // six.
        for (var i = 0; i < 6; i++)
        {
            var sent = ann.Request(CreateMessageSendToUser(bot, $"hello {i}")).One("MessageFromUserAddV2");
            Assert.Equal(ann.Id, sent.Number("message.user_id"));
            _server.Clock.Elapsed += TimeSpan.FromSeconds(10);
            _server.Pump();
            // Ann's own message lies in the same inbox under the same name, so the author's id
            // decides what counts as an answer.
            answers += ann.Inbox.Count(message =>
                message.Name == "MessageFromUserAddV2" && message.Number("message.user_id") == bot
            );
            ann.Inbox.Clear();
        }
        Assert.InRange(answers, 1, 5);

        Assert.Equal([(bot, 0L)], Updates(ann.Request(CreateFriendUpdate(bot, End))));
        Assert.Empty(ann.Rejoin().One("FriendList").Numbers("friend"));
    }

    [Fact]
    public void AReferralCodeNamesTheInviterOnceAndBothHearOfItNowAndAtEachSignIn()
    {
        var (ann, bob, cat) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        var signIn = bob.Rejoin();
        // A player without an inviter or invitees is still sent both messages, with 0 and an empty
        // list.
        Assert.Equal(0L, signIn.One("InviterId").Number("inviter_id"));
        Assert.Empty(signIn.One("InviteeIds").Numbers("invitee_ids"));

        // Oneself, a bot, an unknown id and nobody's: no inviter.
        foreach (var nobody in new[] { bob.Id, BotRoster.FirstId + 1, 8_999_999u, 0u })
            Assert.Empty(bob.Request(CreateAddInviterId(nobody)));
        ann.Inbox.Clear();
        var named = bob.Request(CreateAddInviterId(ann.Id));
        Assert.Equal(ann.Id, (uint)named.One("InviterId").Number("inviter_id"));
        // Each side also gets the other's display data along with the id.
        Assert.Contains(named, message => message.Name == "UserDisplay" && message.Number("user_id") == ann.Id);
        Assert.Equal(bob.Id, (uint)ann.Inbox.One("AddInviteeId").Number("invitee_id"));
        Assert.Contains(ann.Inbox, message => message.Name == "UserDisplay" && message.Number("user_id") == bob.Id);

        // A second inviter, and the inviter naming whom they brought in, change nothing.
        Assert.Empty(bob.Request(CreateAddInviterId(cat.Id)));
        Assert.Empty(ann.Request(CreateAddInviterId(bob.Id)));
        // One inviter may bring in several: cat names ann too, and ann's list must later hold both
        // in the order they came.
        cat.Request(CreateAddInviterId(ann.Id));

        _server.Restart();
        Assert.Equal(ann.Id, (uint)bob.Rejoin().One("InviterId").Number("inviter_id"));
        var inviter = ann.Rejoin();
        // Ann's attempt to name bob would show here if it had been stored, as the restart leaves
        // just what was saved.
        Assert.Equal(0L, inviter.One("InviterId").Number("inviter_id"));
        Assert.Equal([bob.Id, cat.Id], inviter.One("InviteeIds").Numbers("invitee_ids"));
    }

    [Fact]
    public void AFriendIsHelpedOnceADayWithChipsAndASystemMessageAndNoStrangerIsHelped()
    {
        var (ann, bob, cat) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        // Help goes to friends, so the friendship has to exist first; cat is left a stranger on
        // purpose.
        ann.Request(CreateFriendUpdate(bob.Id, Ask));
        bob.Request(CreateFriendUpdate(ann.Id, Accept));
        var before = bob.Player.Chips;
        bob.Inbox.Clear();

        // Bob is named twice, cat is no friend and 555 is nobody, so one gift of 2,000 chips is
        // made and the list holds bob alone.
        var helped = ann.Request(CreateSendHelp([bob.Id, bob.Id, cat.Id, 555]));
        Assert.Equal([bob.Id], helped.One("UpdateSendHelpList").Numbers("id_list"));
        Assert.Equal(before + 2_000, bob.Player.Chips);
        var thanks = bob.Inbox.Single(message => message.Name == "MessageFromUserAddV2");
        // The thanks come in the conversation with user 0, the system's, and not from ann, whose
        // name stands in the text instead.
        Assert.Equal((0L, 1L), (thanks.Number("user_id"), thanks.Number("message.type")));
        Assert.Contains(ann.Player.Name, thanks.Text("message.content"));

        ann.Request(CreateSendHelp([bob.Id]));
        Assert.Equal(before + 2_000, bob.Player.Chips);
        Assert.Equal([bob.Id], ann.Rejoin().One("UpdateSendHelpList").Numbers("id_list"));
        // The list of those already helped belongs to the day and is empty on the next.
        _server.Clock.Elapsed += TimeSpan.FromDays(1);
        Assert.Empty(ann.Rejoin().One("UpdateSendHelpList").Numbers("id_list"));
    }

    [Fact]
    public void AFriendSeesWhereTheOtherPlaysIsInvitedThereAndJoins()
    {
        var (ann, bob, cat) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateFriendUpdate(bob.Id, Ask));
        bob.Request(CreateFriendUpdate(ann.Id, Accept));
        // Sent without collecting an answer, because the room message is awaited separately by
        // Expect; the room id it gives is used in the rest of the test.
        ann.Send(CreateDummyFindRoom(mode: 2, 0, 0, 0));
        var table = ann.Expect("SceneRoom").Number("room_id");

        // Ann is found at her table because she is bob's friend. The same question with 1 as its
        // first argument, or from cat, who is no friend, finds nobody.
        var playing = bob.Request(CreateCollectPlayingUsers(0, [ann.Id, cat.Id])).One("PlayingUserList");
        Assert.Equal(table, playing.Number("playing_users.0.room_id"));
        Assert.Equal(ann.Id, playing.Number("playing_users.0.user_id"));
        Assert.Empty(
            (object[])bob.Request(CreateCollectPlayingUsers(1, [ann.Id])).One("PlayingUserList").Field("playing_users")
        );
        Assert.Empty(
            (object[])cat.Request(CreateCollectPlayingUsers(0, [ann.Id])).One("PlayingUserList").Field("playing_users")
        );

        bob.Inbox.Clear();
        // The stranger is invited first, and the check further down proves that nothing reached
        // her.
        ann.Request(CreateRoomInvite(cat.Id));
        ann.Request(CreateRoomInvite(bob.Id));
        var invite = bob.Inbox.Single(message => message.Name == "MessageFromUserAddV2");
        Assert.Contains($"dummy/{table}", invite.Text("message.content"));
        Assert.DoesNotContain(cat.Inbox, message => message.Name == "MessageFromUserAddV2");

        // Bob shows the id of the invitation he received. Cat tries the same table with message id
        // 0 and must stay without a table.
        bob.Send(CreateRoomUseGameInvite((uint)invite.Number("message.msg_id"), 0, (uint)table));
        Assert.Equal(table, bob.Expect("SceneRoom").Number("room_id"));
        Assert.Same(ann.Player.Table, bob.Player.Table);
        cat.Send(CreateRoomUseGameInvite(0, 1, (uint)table));
        _server.Pump();
        Assert.Null(cat.Player.Table);
    }

    [Fact]
    public void AChipGiftNeedsABoundGiverAtVipTwoAndArrivesLessItsTax()
    {
        var (ann, bob) = (_server.NewPlayer(100_000), _server.NewPlayer(5_000));
        // A function rather than a list, so each call reads the inbox as it is then; without
        // clearing in between, earlier notices would be counted again.
        var notices = () => ann.Inbox.Where(m => m.Name == "DialogCode").Select(m => m.Text("content")).ToList();
        ann.Request(CreateChipGift(bob.Id, 10_000, "hi"));
        Assert.Equal(["server_chip_gift_not_bound"], notices());
        // The address is written behind the server's back, so the server is restarted and ann
        // signs in again before the gift is tried. The refusal then moves on from the missing
        // binding to the VIP level.
        _server.Service.Database.Execute("UPDATE accounts SET email = 'ann@example.org' WHERE id = ?1", ann.Id);
        _server.Restart();
        ann.Rejoin();
        ann.Inbox.Clear();
        ann.Request(CreateChipGift(bob.Id, 10_000, "hi"));
        Assert.Equal(["can_not_send_chip_vip_lv_low"], notices());

        // This row lifts ann over the level that the gift needs, and it takes effect without a
        // restart.
        _server.Service.Database.Execute("INSERT INTO vip_progress VALUES (?1, 350)", ann.Id);
        ann.Inbox.Clear();
        // The first gift is more than the 100,000 she has, the second is to herself; each has its
        // own notice and neither costs anything.
        ann.Request(CreateChipGift(bob.Id, 200_000, ""));
        ann.Request(CreateChipGift(ann.Id, 1_000, ""));
        Assert.Equal(["server_chip_gift_too_much", "server_chip_gift_nobody"], notices());
        bob.Rejoin();
        bob.Inbox.Clear();
        var tax = _server.Service.Shop.Vip.SendChipTax(ann.Id);
        // Guards the sum below: with a tax of zero, a gift that arrived untaxed would pass
        // unnoticed.
        Assert.InRange(tax, 0.01, 0.5);
        ann.Request(CreateChipGift(bob.Id, 10_000, "<b>สุขสันต์</b>"));
        Assert.Equal(90_000, ann.Player.Chips);
        // The giver pays the whole 10,000 and the tax comes off what arrives, its fraction cut. At
        // a tax of 0.1, for example, bob would get 9,000 and end with 14,000.
        Assert.Equal(5_000 + 10_000 - (long)(10_000 * tax), bob.Player.Chips);
        var note = bob.Inbox.Single(message => message.Name == "MessageFromUserAddV2").Text("message.content");
        // The note is JSON, in which markup and Thai letters may be escaped, so it is parsed
        // before the third parameter is compared with the text as typed.
        Assert.Contains(
            "<b>สุขสันต์</b>",
            System.Text.Json.JsonDocument.Parse(note).RootElement.GetProperty("params")[2].GetString()
        );
    }

    [Fact]
    public void ADeletedAccountLeavesItsClubEvenUnasked()
    {
        var (ann, bob) = (_server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        bob.Request(CreateSendClubJoinReq(club));
        Assert.Equal(club, (uint)bob.Rejoin().One("UpdateClubId").Number("club_id"));

        // Neither asks to leave first: the member's seat goes, and the head's club is handed on.
        ann.Request(CreateDeleteUser());
        var members = bob.Request(CreateRequestClubMember(club)).One("ClubMembers");
        // Ann founded the club, yet it outlives her account with bob as its one member.
        Assert.Equal([bob.Id], members.Numbers("members").Select(id => (uint)id));
        bob.Request(CreateDeleteUser());
        // With the last member's account the club itself goes.
        Assert.Equal(0, _server.Service.Database.Number("SELECT count(*) FROM clubs WHERE id = ?1", club));
    }

    [Fact]
    public void AClubsHeadInvitesTakesInHandsOverAndOnlyTheHeadMayKick()
    {
        var (ann, bob, cat) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        Assert.NotEqual(0u, club);

        bob.Inbox.Clear();
        ann.Request(CreateInviteUserJoinClub(bob.Id));
        var invite = bob.Inbox.Single(message => message.Name == "MessageFromUserAddV2").Text("message.content");
        // The invitation's text carries both the club's id and that of the invited player.
        Assert.Contains($"club-invite/{club}/{bob.Id}", invite);
        Assert.Equal(club, (uint)bob.Request(CreateAcceptClubInvite(0, club)).One("UpdateClubId").Number("club_id"));
        cat.Request(CreateSendClubJoinReq(club));
        Assert.Equal(club, (uint)cat.Rejoin().One("UpdateClubId").Number("club_id"));

        // A member can neither kick nor hand the club over.
        bob.Request(CreateKickMember(cat.Id));
        bob.Request(CreateChangeClubHead(bob.Id));
        var members = ann.Request(CreateRequestClubMember(club)).One("ClubMembers");
        // The full list shows that the kick failed. That the club was not handed over shows in the
        // next step, where ann's edit still counts and bob's does not.
        Assert.Equal([ann.Id, bob.Id, cat.Id], members.Numbers("members").Select(id => (uint)id));

        ann.Request(CreateClubEdit(club, "Night Lanterns", "", 4, 4));
        bob.Request(CreateClubEdit(club, "Bobs Club", "", 1, 1));
        Assert.Equal("Night Lanterns", bob.Request(CreateRequestClubData(club)).One("ClubInfo").Text("club_name"));
        // A name longer than a club's may be is refused whole, in founding as in editing, and never kept cut short.
        var tooLong = "Lanterns of the Night Market";
        // The name has 28 characters. The refusal must leave the earlier name standing, which is
        // asked for right after.
        Assert.Equal(
            "server_club_name_invalid",
            ann.Request(CreateClubEdit(club, tooLong, "", 4, 4)).One("DialogCode").Text("content")
        );
        Assert.Equal("Night Lanterns", bob.Request(CreateRequestClubData(club)).One("ClubInfo").Text("club_name"));
        // Dan has ample chips, so the refusals that follow are about the name and not the price of
        // founding.
        var dan = _server.NewPlayer(chips: 10_000_000);
        Assert.Equal(
            "server_club_name_invalid",
            dan.Request(CreateCreateClub(tooLong, "hi", 2, 3, 1)).One("DialogCode").Text("content")
        );
        // The windows take letters, digits, Thai and spaces alone; a doctored game's tags and signs are refused too.
        foreach (var marked in new[] { "<b>Boss</b>", "[color=red]Boss", "Boss\u202E", "ดัมมี่!" })
        {
            // The four fail on different signs: angle brackets, square brackets with an equals
            // sign, the invisible right-to-left override U+202E, and an exclamation mark after
            // Thai letters.
            Assert.Equal(
                "server_club_name_invalid",
                dan.Request(CreateCreateClub(marked, "hi", 2, 3, 1)).One("DialogCode").Text("content")
            );
            Assert.Equal(
                "server_club_name_invalid",
                ann.Request(CreateClubEdit(club, marked, "", 4, 4)).One("DialogCode").Text("content")
            );
        }
        // Well formed this time, but it is the name that ann's club took when it was edited.
        Assert.Equal(
            "server_club_name_taken",
            dan.Request(CreateCreateClub("Night Lanterns", "hi", 2, 3, 1)).One("DialogCode").Text("content")
        );
        Assert.Equal("Night Lanterns", bob.Request(CreateRequestClubData(club)).One("ClubInfo").Text("club_name"));

        ann.Request(CreateChangeClubHead(bob.Id));
        // The former head is now an ordinary member and can be kicked by the new one.
        bob.Request(CreateKickMember(ann.Id));
        Assert.Equal(0, ann.Rejoin().One("UpdateClubId").Number("club_id"));
        var head = bob.Request(CreateRequestClubMember(club)).One("ClubMembers");
        Assert.Equal([bob.Id, cat.Id], head.Numbers("members").Select(id => (uint)id));
    }

    [Fact]
    public void OnlyTheHeadBuysRoomWithTheirDiamondsTenPlacesAtATimeUpToFiftyAndTakesBackAnInvitation()
    {
        var (ann, bob, cat) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateCreateClub("Lanterns", "hi", 2, 3, 1));
        var club = (uint)ann.Rejoin().One("UpdateClubId").Number("club_id");
        bob.Request(CreateSendClubJoinReq(club));
        var players = _server.Service.Players;
        // Bob gets diamonds too, so his refusal cannot come from having too few.
        foreach (var person in new[] { ann, bob })
            players.Save(person.Player, person.Player.Account with { Diamond = 100 });
        const uint Expand = 20;
        // Max and Cost ask the server anew at each call, so they can be compared before and after
        // an expansion.
        uint Max() => (uint)ann.Request(CreateRequestClubData(club)).One("ClubInfo").Number("max_member");
        uint Cost() => (uint)ann.Request(CreateRequestClubData(club)).One("ClubInfoDetail").Number("expand_cost");

        bob.Request(CreateClubExpand());
        Assert.Equal((30u, 100u), (Max(), bob.Player.Account.Diamond));
        Assert.Equal(Expand, Cost());
        ann.Request(CreateClubExpand());
        ann.Request(CreateClubExpand());
        // Two expansions take the club from 30 to 50 places and ann from 100 to 60 diamonds.
        Assert.Equal((50u, 100 - 2 * Expand), (Max(), ann.Player.Account.Diamond));
        // At the limit the price is told as 0, and a further request must not take diamonds.
        Assert.Equal(0u, Cost());
        ann.Request(CreateClubExpand());
        Assert.Equal(100 - 2 * Expand, ann.Player.Account.Diamond);

        ann.Request(CreateInviteUserJoinClub(cat.Id));
        // Cat has not accepted, so the same request that kicks a member here withdraws the
        // invitation, and no membership row may stay behind.
        ann.Request(CreateKickMember(cat.Id));
        Assert.Equal(
            0,
            _server.Service.Database.Number("SELECT count(*) FROM club_members WHERE user_id = ?1", cat.Id)
        );
    }

    [Fact]
    public void ADonationTakesTheChipsListsTheGiverAndBringsAFortune()
    {
        var (ann, bob) = (_server.NewPlayer(100_000), _server.NewPlayer());
        // The first donation is more than ann has and the second has a blank comment; neither
        // takes any chips.
        ann.Request(CreateDonate(500_000, "too much"));
        ann.Request(CreateDonate(5_000, "   "));
        Assert.Equal(100_000, ann.Player.Chips);
        var answer = ann.Request(CreateDonate(5_000, "ขอให้โชคดี"));
        Assert.Equal(95_000, ann.Player.Chips);
        var data = answer.One("DonateData");
        Assert.Equal(5_000, data.Number("donate_total"));
        Assert.Equal("ขอให้โชคดี", data.Text("history.0.comment"));
        var fortune = answer.One("SpecialUI");
        Assert.Equal("fortune", fortune.Text("ui_name"));
        // The fortune is a number from 1 to 28 sent as text.
        Assert.InRange(
            int.Parse(fortune.Text("extra_params"), System.Globalization.CultureInfo.InvariantCulture),
            1,
            28
        );
        var other = bob.Request(CreateDonateData()).One("DonateData");
        // Bob sees ann among the givers, but the history holds one's own donations, so his is
        // empty.
        Assert.Equal(ann.Id, other.Number("lb_entries.0.user_id"));
        Assert.Empty((object[])other.Field("history"));
    }

    [Fact]
    public void ABlockEndsTheFriendshipAndKeepsRequestsAndMessagesAway()
    {
        var (ann, bob) = (_server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateFriendUpdate(bob.Id, Ask));
        // Bob answers with a request of his own instead of accepting; the block must end what this
        // makes for both of them.
        bob.Request(CreateFriendUpdate(ann.Id, Ask));
        ann.Inbox.Clear();

        var blocked = bob.Request(CreateBlockAdd(ann.Id));
        // Bob hears the end first and then the block. Ann hears of the end alone, so she is not
        // told that she was blocked.
        Assert.Equal([(ann.Id, 0L), (ann.Id, 4L)], Updates(blocked));
        Assert.Equal(ann.Id, blocked.One("BlockAdd").Number("user_id"));
        Assert.Equal([(bob.Id, 0L)], Updates(ann.Inbox));
        bob.Inbox.Clear();
        // Ann gets no answer to either attempt, and nothing reaches bob.
        Assert.Empty(ann.Request(CreateFriendUpdate(bob.Id, Ask)));
        Assert.Empty(ann.Request(CreateMessageSendToUser(bob.Id, "hello?")));
        Assert.Empty(bob.Inbox);
        var list = bob.Rejoin();
        Assert.Equal([ann.Id], list.One("FriendList").Numbers("block"));
        Assert.Equal([ann.Id], list.One("BlockList").Numbers("list"));

        // Lifting the block leaves the two as strangers and does not restore the friendship; ann
        // can then ask afresh.
        Assert.Equal([(ann.Id, 0L)], Updates(bob.Request(CreateBlockRemove(ann.Id))));
        Assert.Equal([(bob.Id, 2L)], Updates(ann.Request(CreateFriendUpdate(bob.Id, Ask))));
    }

    [Fact]
    public void AFullFriendListTakesNobodyMoreAndSaysWhose()
    {
        var (ann, bob, cat) = (_server.NewPlayer(), _server.NewPlayer(), _server.NewPlayer());
        // Both requests are made while there is still room, one to ann and one from her, so that
        // the full list can be met from either side.
        bob.Request(CreateFriendUpdate(ann.Id, Ask));
        ann.Request(CreateFriendUpdate(cat.Id, Ask));
        // The list is full at the number that the player's VIP level tells their game, not before.
        var most = ann.Rejoin().One("VipSettings").Number("settings.maximum_friend");
        Assert.Equal(100, most);
        var database = _server.Service.Database;
        // Ids 200,000 to 200,099 fill ann's list to exactly 100. Only her side of each friendship
        // is written, as it is her list that has to be full.
        for (var other = 200_000; other < 200_000 + most; other++)
        {
            database.Execute("INSERT INTO accounts (id) VALUES (?1)", other);
            database.Execute("INSERT INTO friends VALUES (?1, ?2, 1)", ann.Id, other);
        }

        Assert.Equal(
            "server_friend_list_full",
            ann.Request(CreateFriendUpdate(bob.Id, Accept)).Single().Text("content")
        );
        cat.Inbox.Clear();
        // Here the one who accepts has room and the asker has not, so cat gets the wording about
        // the other's list.
        var refused = cat.Request(CreateFriendUpdate(ann.Id, Accept)).Single();
        Assert.Equal("server_friend_list_full_other", refused.Text("content"));
        // One place is freed and bob's request, refused before, can still be accepted: the refusal
        // did not use it up.
        database.Execute("DELETE FROM friends WHERE user_id = ?1 AND other_id = 200000", ann.Id);
        Assert.Equal([(bob.Id, 1L)], Updates(ann.Request(CreateFriendUpdate(bob.Id, Accept))));
    }

    [Fact]
    public void EachKeepsTheirOwnCopyOfAChatToReadAndRemove()
    {
        var (ann, bob) = (_server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateMessageSendToUser(bob.Id, "  hello\nthere  "));
        var sent = ann.Request(CreateMessageSendToUser(bob.Id, "second")).One("MessageFromUserAddV2");
        // In ann's copy the outer id names the conversation, which is with bob, while the inner
        // one names the author. In bob's copies below the conversation is with ann.
        Assert.Equal(
            (bob.Id, ann.Id, "second"),
            (sent.Number("user_id"), sent.Number("message.user_id"), sent.Text("message.content"))
        );
        var heard = bob.Inbox.Where(message => message.Name == "MessageFromUserAddV2").ToList();
        // Spaces at the ends are dropped and the line break becomes a space; a message of spaces
        // alone is not sent.
        Assert.Equal(["hello there", "second"], heard.Select(message => message.Text("message.content")));
        Assert.All(heard, message => Assert.Equal(ann.Id, message.Number("user_id")));
        Assert.Empty(ann.Request(CreateMessageSendToUser(bob.Id, "   ")));

        // Two messages are unread for bob and none for ann, since one's own do not count.
        Assert.Equal([ann.Id, 2], Preview(bob.Rejoin()));
        Assert.Equal([bob.Id, 0], Preview(ann.Rejoin()));
        bob.Request(CreateMessageRead(ann.Id));
        Assert.Equal([ann.Id, 0], Preview(bob.Rejoin()));

        var history = bob.Request(CreateMessageFromUserList(ann.Id)).One("MessageFromUserListV2");
        // The history runs from newest to oldest, so entry 0 is "second".
        Assert.Equal(["second", "hello there"], Contents(history));
        var newest = (uint)history.Number("message.0.msg_id");
        Assert.Equal(newest, bob.Request(CreateMessageRemove(newest)).One("MessageRemove").Number("msg_id"));
        // The message is already gone from bob's copy, so removing it again gets no answer.
        Assert.Empty(bob.Request(CreateMessageRemove(newest)));
        Assert.Equal(ann.Id, bob.Request(CreateMessageRemoveList(ann.Id)).One("MessageRemoveList").Number("user_id"));
        Assert.Empty(Contents(bob.Request(CreateMessageFromUserList(ann.Id)).One("MessageFromUserListV2")));
        // Bob has emptied his side, and ann must still have both messages.
        Assert.Equal(2, Contents(ann.Request(CreateMessageFromUserList(bob.Id)).One("MessageFromUserListV2")).Length);
    }

    [Fact]
    public void SystemMessagesWaitInTheBoxUntilTheGameHasStoredThem()
    {
        var (ann, bob) = (_server.NewPlayer(), _server.NewPlayer());
        ann.Request(CreateGmCmd($"mail {bob.Id} Welcome back"));
        // Bob is cut off before the second message, so one arrives while he is connected and one
        // while he is away; both must wait for him.
        bob.Cut();
        ann.Request(CreateGmCmd($"mail {bob.Id} Your prize"));
        Assert.Equal("DebugError", ann.Request(CreateGmCmd("mail 555 Nobody")).Single().Name);

        Assert.Equal([0, 2], Preview(bob.Rejoin()));
        var history = bob.Request(CreateMessageFromUserList(0)).One("MessageFromUserListV2");
        Assert.Equal(["Your prize", "Welcome back"], Contents(history));
        // Entry 1 is the older message, "Welcome back"; deleting it leaves the newer one in the
        // box.
        bob.Request(CreateMessageDelete((uint)history.Number("message.1.msg_id"), 0));
        Assert.Equal(["Your prize"], Contents(bob.Request(CreateMessageFromUserList(0)).One("MessageFromUserListV2")));
    }

    /// <summary>
    /// Flattens the preview into pairs of sender and unread count, so one conversation gives two
    /// numbers and two give four. A sender of 0 is the system.
    /// </summary>
    private static long[] Preview(List<Message> heard) =>
        [
            .. ((object[])heard.One("MessageFromUserPreview").Field("preview"))
                .Cast<Dictionary<string, object>>()
                .SelectMany(entry => new[] { (long)entry["from_user_id"], (long)entry["unread"] }),
        ];

    private static string[] Contents(Message history) =>
        [
            .. ((object[])history.Field("message"))
                .Cast<Dictionary<string, object>>()
                .Select(entry => (string)entry["content"]),
        ];
}
