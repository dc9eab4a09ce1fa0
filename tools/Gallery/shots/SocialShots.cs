/*
 * Pictures the friends, chat, club, player picker and donation windows, both empty and filled.
 * Each shot signs in as a guest, then fills the windows in one of two ways: messages handed
 * straight to the client through Receive, or real requests and database rows on the local server.
 * Name gives bots fixed names before the rows that show them are built, and Hostile supplies
 * awkward texts for names and messages. Windows are closed again between pictures, because later
 * clicks and lookups expect the right one to be open.
 */
namespace Cardvale.Gallery;

/// <summary>The friends and the chat: the social window in each of its views, empty ones too, and what it opens.</summary>
static class SocialShots
{
    /// <summary>
    /// The other players in these shots are this id plus a small number, so they rely on the bots'
    /// ids following one another.
    /// </summary>
    static readonly uint Mali = Cardvale.LocalServer.BotRoster.FirstId;

    [Shoot]
    static void FriendNews(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        // A table mate asks; the friend list asks the server for the name to announce.
        driver.Receive(ServerMessages.FriendUpdate(Mali, 3));
        driver.WaitFor(() => Stage.FindAll<UIAnnounce>().Count > 0, seconds: 5, "the announcement");
        driver.Snap("social-friend-asks", settle: 1);
        // Lets the first announcement run out. The next wait accepts any announcement on the stage
        // and would otherwise be met by the old one.
        driver.Run(9);
        // The server's word that a request went out is a toast of its own; the refusal of a request to oneself is
        // taken once that toast has gone, so that each picture shows the answer to one step.
        driver.Receive(ServerMessages.FriendUpdate(Mali + 1, (uint)Const.FriendType.REQUEST));
        driver.WaitFor(() => Stage.FindAll<UIAnnounce>().Count > 0, seconds: 5, "the toast of the sent request");
        driver.Snap("social-friend-sent", settle: 1);
        driver.WaitFor(() => Stage.FindAll<UIAnnounce>().Count == 0, seconds: 15, "the toast to go");
        Helper.SendAddFriend(game._UserID);
        driver.Snap("social-friend-self", settle: 1);
    }

    [Shoot]
    static void ChatWindow(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        driver.Click("LobbyTopSection/Social");
        driver.WaitFor(() => Stage.FindAll<UIExtendChat>().Count > 0, seconds: 5, "the chat");
        driver.Snap("social-chat-empty", settle: 1);
        // The window is closed while the names and messages come in, so that it is opened afresh
        // with them below.
        UIManager.CloseUI(driver.Find<UISocial>().Node);
        driver.Run(1);

        Name(driver, (Mali, "Mali"), (Mali + 1, "น้ำฝน"), (Mali + 2, Hostile.Markup), (Mali + 3, Hostile.Thai));
        var me = game._UserID;
        var now = (uint)Time.UtcNow.ToUnixTimeSeconds();
        // The list runs from newest to oldest, from message 14, a minute old, to message 10, 25
        // minutes old. The second value is the sender, so 13 and 11 are the player's own.
        driver.Receive(
            ServerMessages.MessageFromUserListV2(
                Mali,
                [
                    new(14, Mali, 0, "See you at the Dummy table tonight?", now - 60),
                    new(13, me, 0, "สวัสดีค่ะ เล่นดัมมี่กันไหม", now - 300),
                    new(12, Mali, 0, Hostile.Long, now - 900),
                    new(11, me, 0, Hostile.Markup, now - 1200),
                    new(10, Mali, 0, Hostile.RightToLeft, now - 1500),
                ]
            ),
            ServerMessages.MessageFromUserAddV2(Mali + 1, new(20, Mali + 1, 0, "ขอบคุณที่ช่วยนะ", now - 30)),
            ServerMessages.MessageFromUserAddV2(Mali + 2, new(21, Mali + 2, 0, "hi", now - 20)),
            ServerMessages.MessageFromUserAddV2(Mali + 3, new(22, Mali + 3, 0, Hostile.Thai, now - 10))
        );
        driver.Run(1);
        Helper.OpenChatWith(Mali);
        driver.WaitFor(() => driver.Find<UISocial>().Chat.OpenId == Mali, seconds: 5, "Mali's chat");
        driver.Snap("social-chat-user", settle: 1);

        var thai = Localization.GetCurrentLanguage() == "th";
        // The comma matters: placed between the brackets of params below, this text becomes two
        // values, a player and a club.
        var invite = thai ? "น้ำฝน, ดัมมี่สายชิล" : "Joy, River Kings";
        // A plain message is shown as the service wrote it, in the player's language.
        var welcome = thai ? "ยินดีต้อนรับสู่ Cardvale!" : "Welcome to Cardvale!";
        // Sender 0 is the system's chat, opened next. Messages 30 and 32 carry a code with its
        // values, while 31 is plain text. In the interpolated string each doubled brace yields a
        // single one, so the body begins with "{ code: club_invite_message".
        driver.Receive(
            ServerMessages.MessageFromUserAddV2(
                0,
                new(30, 0, 1, "{ code: friend_empty_recent, reward: { chip: 5000 }, link: [shop/0] }", now)
            ),
            ServerMessages.MessageFromUserAddV2(0, new(31, 0, 0, welcome, now)),
            ServerMessages.MessageFromUserAddV2(
                0,
                new(32, 0, 1, $"{{ code: club_invite_message, params: [{invite}], link: [club-invite/3/{me}] }}", now)
            )
        );
        driver.Click("chat_system");
        driver.Snap("social-chat-system", settle: 1);
        // A message is found on the stage by its id; this is the plain welcome text.
        driver.Click("31");
        driver.Snap("social-chat-menu", settle: 1);
    }

    [Shoot]
    static void FriendsWindow(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        var social = UISocial.Create();
        driver.Run(1);
        social.ShowFriends();
        driver.Snap("social-friends-empty", settle: 1);

        Name(driver, (Mali, "Mali"), (Mali + 1, "น้ำฝน"), (Mali + 2, Hostile.Markup), (Mali + 3, Hostile.Thai));
        // Each bot is in just one of the four lists, and the last list stays empty. Mali + 4 was
        // not named above, so its name has to come from the server.
        driver.Receive(
            ServerMessages.FriendList([Mali, Mali + 1, Mali + 2], [Mali + 4], [Mali + 3], []),
            ServerMessages.UpdateSendHelpList([Mali + 1])
        );
        // The window was already open when the lists came in, so it is told to build its rows
        // again.
        social.Friends.RefreshList();
        driver.Snap("social-friends", settle: 1);
        driver.Click("friend_tab_requests");
        driver.Snap("social-friends-requests", settle: 1);
        driver.Click("friend_tab_suggest");
        driver.Snap("social-friends-suggest", settle: 1);
        driver.Receive(ServerMessages.BlockList([Mali + 5]));
        driver.Click("friend_tab_blocked");
        driver.Snap("social-friends-blocked", settle: 1);
        driver.Click("friend_tab_referral");
        driver.Snap("social-friends-referral", settle: 1);
        driver.Click("InviterTop/EnterCode");
        driver.Snap("social-friends-enter-code", settle: 1);
        // Closes the code window on top, so that the referral tab beneath it is what the next
        // picture shows.
        UIManager.CloseLastUI();
        driver.Run(1);
        driver.Receive(ServerMessages.InviterId(Mali + 1), ServerMessages.InviteeIds([Mali, Mali + 3]));
        // The referral tab is still the open one, so the inviter and the two invited players
        // appear only after a refresh.
        social.Friends.RefreshList();
        driver.Snap("social-friends-invited", settle: 1);
        driver.Click("friend_tab_recent");
        driver.Snap("social-friends-recent", settle: 1);
        // The AddFriend button belongs to the friends panel, so that tab has to be opened again
        // first.
        driver.Click("friend_tab_friends");
        driver.Click("FriendPanel/AddFriend");
        driver.Snap("social-friend-add", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        UIBlockAdd.Create();
        driver.Snap("social-block-add", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        var gift = UISendChip.Create();
        gift.Setup(new(Mali, game.Chip.GetValue(), 0, null, null, 0.05f));
        driver.Snap("social-send-chip", settle: 1);
    }

    [Shoot]
    static void FriendLists(Driver driver)
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        Name(driver, (Mali + 2, Hostile.Markup), (Mali + 3, Hostile.Thai));
        // Mali + 6 is both a friend and blocked, so the pictures show how the lists treat a player
        // who is in both.
        driver.Receive(
            ServerMessages.FriendList([Mali, Mali + 1, Mali + 2, Mali + 6], [Mali + 4], [Mali + 3], []),
            ServerMessages.BlockList([Mali + 6]),
            ServerMessages.UpdateSendHelpList([Mali + 1]),
            ServerMessages.MessageFromUserAddV2(Mali, new(40, Mali, 0, "hi", 1))
        );
        driver.Click("SelectRoomMode/Friends");
        driver.Snap("social-friend-list", settle: 1);
        driver.Find<UIFriend>().Close();
        driver.Run(1);

        UIInviteRoom.Create();
        driver.Snap("social-room-invite", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        FriendShareChest.Create();
        driver.Snap("social-share-chest-pick", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);

        PlayingUserUI.Create(Const.GameType.DUMMY);
        // Holds the server's answer back so that the loading state can be seen. The picture after
        // it settles for 0 seconds, since further time could let the answer in.
        driver.RunWhileServerIsSlow(1);
        driver.Snap("social-follow-loading", settle: 0);
        driver.Run(0.5);
        driver.Receive(ServerMessages.PlayingUserList(0, [new(Mali, 3), new(Mali + 2, 4)]));
        driver.Snap("social-follow", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        PlayingUserUI.Create(Const.GameType.POKDENG);
        // The empty answer is handed over right after the window opens. It carries 3 for this
        // game, where the DUMMY window was answered with 0.
        driver.Receive(ServerMessages.PlayingUserList(3, []));
        driver.Snap("social-follow-empty", settle: 1);
    }

    [Shoot]
    static void ClubWindows(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        // The player has no club yet, and the first pictures depend on it. Joining one below
        // changes what these same tabs show.
        var club = UIClub.Create();
        driver.Run(1);
        driver.Snap("club-none", settle: 1);
        club.SelectTab(UIClub.TAB_QUESTS);
        driver.Snap("club-quests-none", settle: 1);
        club.SelectTab(UIClub.TAB_SHOP);
        driver.Snap("club-shop-closed", settle: 1);
        club.SelectTab(UIClub.TAB_DIRECTORY);
        var directory = driver.Find<ClubList>();
        driver.WaitFor(() => directory.Rows.Any(), seconds: 5, "the ranking");
        driver.Snap("club-directory", settle: 1);
        driver.Type("Directory/club_search", "a");
        directory.OnActivateSearch();
        // Rows alone would not prove that the search was answered, since those of the ranking may
        // still stand. The filled search cache shows that the answer came.
        driver.WaitFor(() => game.ClubSearchCache.GetData().Count > 0 && directory.Rows.Any(), 5, "the clubs");
        driver.Snap("club-directory-search", settle: 1);
        driver.Type("Directory/club_search", "zzzz");
        directory.OnActivateSearch();
        // No club is expected for this text, so there is no row to wait for and the settling time
        // has to do.
        driver.Snap("club-directory-none", settle: 1);
        driver.Type("Directory/club_search", "");
        directory.OnActivateSearch();
        // Emptying the search has to bring rows back at once, because First throws on an empty
        // list. The id is kept for the join and for the popup near the end.
        var first = directory.Rows.First().ClubId;
        driver.Click($"Directory/Content/{first}/ClubAvatar");
        var other = driver.Find<ClubPopup>();
        driver.WaitFor(() => other.Page.Shown.Any(), seconds: 5, "the members");
        driver.Snap("club-other", settle: 1);
        driver.Click("ClubPopup/Join");
        // The click only sends the request. The pictures of the own club need the player's club id
        // to have changed.
        driver.WaitFor(() => game._ClubID == first, seconds: 5, "the join");
        other.Close();
        driver.Run(1);
        club.SelectTab(0);
        // Checks the club's id as well as its members, so that rows of another club cannot satisfy
        // the wait.
        driver.WaitFor(() => club.Page.ClubId == first && club.Page.Shown.Any(), seconds: 5, "the own club");
        driver.Snap("club-own", settle: 1);
        club.SelectTab(UIClub.TAB_DIRECTORY);
        driver.Snap("club-directory-own", settle: 1);
        TopSectionElements.OpenClubMission();
        driver.WaitFor(() => ClubStatQuestData._QuestLv.GetValue() > 0, seconds: 5, "the quest");
        driver.Snap("club-quests", settle: 1);
        driver.Click("club_quest_solo");
        driver.Snap("club-quests-solo", settle: 1);
        driver.Click("club_quest_rewards");
        driver.Snap("club-quests-chest", settle: 1);
        // The player won league points last season, which the club's table of that season counts.
        driver.Server.Database.Execute(
            "INSERT INTO league_standings (user_id, season, point) VALUES (?1, ?2, 2600)",
            game._UserID,
            Cardvale.LocalServer.Competition.LeagueSeason.At(driver.Clock.GetUtcNow().ToUnixTimeSeconds()).Season - 1
        );
        club.SelectTab(UIClub.TAB_LEAGUE);
        driver.WaitFor(() => driver.Find<ClubLeaderboard>().LeagueList.Rows.Any(), seconds: 5, "the league");
        driver.Snap("club-league", settle: 1);
        driver.Click("club_league_prev");
        driver.Snap("club-league-prev", settle: 1);
        club.SelectTab(UIClub.TAB_SHOP);
        driver.WaitFor(() => !driver.Find<ClubShop>().Blocked, seconds: 5, "the shop");
        driver.Snap("club-shop", settle: 1);
        // Calls the purchase handler directly, which opens the list where a member to receive the
        // item is picked.
        driver.Find<ClubShop>().OnBulkPurchaseClick(0, 1);
        driver.Click($"Members/Content/{club.Page.Shown.First()}");
        driver.Snap("club-shop-members", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        // The item is read by index from the shop's data. This works only after the wait for the
        // shop above, and only if the first group holds at least two items.
        ClubShopMulti.Create([], null, game.ClubShopData.Data[0].item_list[1]);
        driver.Snap("club-shop-members-none", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        club.SelectTab(0);
        UICreateClub.Create();
        driver.Snap("club-create", settle: 1);
        driver.Type("CreateClub/club_name_hint", "Tigers-1");
        driver.Click("CreateClub/create_chips");
        driver.Snap("club-create-refused", settle: 1);
        // The refusal lies over the form, so it is answered first and the form is closed after it.
        driver.Click("MSGBox/ok");
        driver.Run(1);
        UIManager.CloseLastUI();
        driver.Run(1);
        NetworkHelper.SendLeaveClub();
        // The id must reach 0 before the new club is requested. Without this, the wait after the
        // request would be met at once by the club just left.
        driver.WaitFor(() => game._ClubID == 0, seconds: 5, "the leave");
        NetworkHelper.SendCreateClub(Hostile.ClubMarkup, Hostile.Thai, 5, 6, 1);
        driver.WaitFor(() => game._ClubID != 0, seconds: 5, "the new club");
        driver.Snap("club-head", settle: 1);
        // These members are told to the client alone, and nothing is written on the server. The
        // second value of each pair differs, so the member tabs and the windows opened next have
        // several kinds of member to show.
        driver.Receive(
            ServerMessages.ClubMembers(
                club.Page.ClubId,
                [game._UserID],
                [new(game._UserID, 1), new(Mali, 4), new(Mali + 1, 4), new(Mali + 2, 3)]
            )
        );
        driver.Click("MemberTabs/RECV_REQ");
        driver.Snap("club-head-requests", settle: 1);
        driver.Click("MemberTabs/SENT_REQ");
        driver.Snap("club-head-invited", settle: 1);
        driver.Click("MemberTabs/MEMBER");
        UIMemberAdd.Create();
        driver.Snap("club-invite", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        UIEditClub.Create(club.Page.ClubId);
        driver.Snap("club-edit", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        UIClubOption.Create();
        driver.Snap("club-options", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        ClubLeave.Create([Mali, Mali + 1, Mali + 2]);
        // A member is picked so that the picture shows a choice made, not just the three
        // candidates.
        driver.Click($"Users/Content/{Mali + 2}");
        driver.Snap("club-hand-over", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        // This is the club joined and left earlier, so the popup now shows it to someone who is
        // not a member.
        ClubPopup.Create(first);
        driver.WaitFor(() => driver.Find<ClubPopup>().Page.Shown.Any(), seconds: 5, "the club");
        driver.Snap("club-popup", settle: 1);
        UIManager.CloseLastUI();
        driver.Run(1);
        // The members have talked before the player opens the chat, as in any club.
        var now = (uint)Time.UtcNow.ToUnixTimeSeconds();
        // Read only after the new club was founded, so that the messages below belong to the club
        // whose chat is opened.
        var ours = game._ClubID;
        driver.Receive(
            ServerMessages.ClubMessageList([
                new(ours, Mali + 2, 0, "GG ทุกคน เมื่อคืนสนุกมาก", now - 120),
                new(ours, Mali, 0, "Anyone up for Dummy at 50K tonight?", now - 600),
                new(ours, Mali + 1, 0, "ได้เลย รอแป๊บนะ เดี๋ยวเข้าไป", now - 900),
                new(ours, Mali, 0, "สวัสดีชาวคลับ มาเล่นกันเถอะ", now - 3600),
            ])
        );
        var social = UISocial.Create();
        driver.Run(0.5);
        driver.Click("SideTab/Chat");
        driver.Click("Sidebar/chat_club");
        // The text is typed and sent as a player would do it, with a tag in it to show how the
        // chat treats markup.
        driver.Type("Conversation/chat_hint", "สวัสดีชาวคลับ <b>hi</b>");
        driver.Click("Conversation/Send");
        driver.Snap("club-chat", settle: 1);
    }

    [Shoot]
    static void PlayerPicker(Driver driver)
    {
        driver.StartAsGuest();
        driver.Run(2);
        var picker = UserSelection.Create([], null);
        driver.Snap("user-select-empty", settle: 1);
        // The empty picker is closed before the names are set, so the second one is built with
        // them in the cache.
        picker.Close();
        driver.Run(1);
        Name(driver, (Mali, "Mali"), (Mali + 1, "น้ำฝน"), (Mali + 2, Hostile.Markup), (Mali + 3, Hostile.Thai));
        // The fifth player has no name from the call above and shows what the server gives.
        UserSelection.Create([Mali, Mali + 1, Mali + 2, Mali + 3, Mali + 4], null);
        driver.Click($"Users/Content/{Mali + 1}");
        driver.Snap("user-select", settle: 1);
    }

    [Shoot]
    static void DonationWindows(Driver driver)
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Run(2);
        UIDonate.Create();
        driver.Run(1);
        driver.Snap("donate-empty", settle: 1);
        driver.Type("Donate/donate_amount_hint", "5000");
        driver.Type("Donate/donate_message_hint", "ขอให้โชคดี good luck");
        driver.Click("Donate/send");
        // The donation goes through the server, so the result window opens only once its answer is
        // there.
        driver.WaitFor(() => Stage.FindAll<UIDonateResult>().Count > 0, seconds: 5, "the fortune");
        driver.Snap("donate-fortune", settle: 1);
        driver.Find<UIDonateResult>().Close();
        driver.Run(1);
        // The town has given too: the window as a player comes back to it.
        var now = driver.Server.Clock.UnixSeconds;
        (string Name, long Amount, string Wish, long HoursAgo)[] gifts =
        [
            ("Ploy", 500_000, "ขอให้ทุกคนสุขภาพแข็งแรง", 30),
            ("Somchai", 250_000, "Lanterns for the whole street", 20),
            ("Kwan", 120_000, "ขอให้ครอบครัวมีความสุข", 12),
            ("Beam", 50_000, "Good luck at the tables", 6),
        ];
        foreach (var (name, amount, wish, hours) in gifts)
        {
            // The account comes first because the donation below needs its id, which RETURNING
            // hands back. Picture and level follow from the name's length: Ploy gets 5 and 14,
            // Somchai 8 and 17.
            var id = driver.Server.Database.Number(
                "INSERT INTO accounts (name, pic, level) VALUES (?1, ?2, ?3) RETURNING id",
                name,
                1 + name.Length,
                10 + name.Length
            );
            // The time is set back from the server's clock in seconds: 30 hours ago is 108,000
            // seconds before now.
            driver.Server.Database.Execute(
                "INSERT INTO donations (user_id, amount, comment, time) VALUES (?1, ?2, ?3, ?4)",
                id,
                amount,
                wish,
                now - hours * 3600
            );
        }
        // The open window was filled before these rows existed, so it is closed and created again
        // to load them.
        driver.Find<UIDonate>().Close();
        driver.Run(1);
        UIDonate.Create();
        driver.Run(1);
        driver.Snap("donate", settle: 1);
    }

    /// <summary>
    /// Names bots as the shot wants them, told as the server's own answer: the cache then holds them as fresh, so the
    /// rows that show them ask the server for nothing and no answer of the bot's real name overwrites them.
    /// </summary>
    static void Name(Driver driver, params (uint Id, string Name)[] users)
    {
        // All the names are handed over in one call, and a second then runs so that the cache
        // holds them when the caller builds its rows.
        driver.Receive(users.Select(user => ServerMessages.UserDisplay(user.Id, user.Name, new(), new())));
        driver.Run(1);
    }
}

/// <summary>What a hostile or careless player may call themselves or write.</summary>
static class Hostile
{
    /// <summary>
    /// The color tag is left open, so if it were read as markup it would spill over the text that
    /// follows. At 22 characters it is two longer than ClubMarkup, which is why a club's name has a
    /// text of its own.
    /// </summary>
    public const string Markup = "<b>Boss</b>[color=red]";

    /// <summary>Markup as long as a club's name may be.</summary>
    public const string ClubMarkup = "<b>Boss</b>[size=60]";
    /// <summary>
    /// Vowels and repeated tone marks pile up over single letters, which tests the height of a line
    /// and the clipping of its text.
    /// </summary>
    public const string Thai = "น้ำฝ้ำฝ้ำฝ่่่่ ฤๅษีกิ๊ก";
    /// <summary>
    /// The first escape forces right-to-left order and the second ends it, so "olleh" is displayed
    /// as "hello". Arabic and Latin words follow, mixing both directions in one line.
    /// </summary>
    public const string RightToLeft = "\u202Eolleh\u202C مرحبا hello";
    /// <summary>
    /// The phrase has 18 characters with its last space, so 60 of them make 1,080. It is built when
    /// the class is first used, since a call cannot be a constant.
    /// </summary>
    public static readonly string Long = string.Concat(Enumerable.Repeat("ยาวมาก long words ", 60));
}
