/*
 * Plays the lobby by clicks and by messages handed to the client, then checks both what the screen
 * shows and what the local server holds for the player. Most tests begin with EnterWithStartChips,
 * which signs a guest in, takes the start chips and lets the lobby settle. The server answers over
 * time, so a test waits for a condition or runs the clock before it asserts. Where a test needs a
 * player past the newcomer's steps, it saves a complete unlock state on the server first and then
 * sends SendTutorialDo(0), after which the lobby shows what it has for that player.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

/// <summary>The road from the first start to a table, played by clicks against the local server.</summary>
public sealed class LobbyJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Asked of the driver at each use rather than kept in a field, since each test signs its
    /// player in itself.
    /// </summary>
    Player Me => driver.Me;

    [Fact]
    public void ANewcomerTakesTheStartChipsAndANewStartReturnsToTheSameBalance()
    {
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        // The click only asks for the chips; the unlock state moves on when the answer has come,
        // so the balance is read after this wait.
        driver.WaitFor(() => driver.Game.UnlockState.GetValue() != Const.UnlockState.GET_START_CHIP);
        driver.WaitGone("GetStartChip");
        Assert.Equal(StartGift.Chips(Content.Root), driver.Game.Chip.GetValue());
        Assert.True(driver.Sees("100K") && driver.Has("SelectRoomMode/Rec_ControlBtns/DummyPos/Button"));
        Assert.True(driver.Has("BottomMenu/bottom_menu_shop") && !driver.Has("BottomMenu/bottom_menu_club"));

        // Starts the client again without taking the chips a second time, so the balance found
        // afterwards can only be the one kept from the first run.
        driver.StartApp();
        driver.WaitUntilSignedIn();
        driver.Find("SelectRoomMode");
        Assert.Equal(StartGift.Chips(Content.Root), driver.Game.Chip.GetValue());
        Assert.False(driver.Has("GetStartChip"));
        Assert.True(driver.Sees("100K"));
    }

    [Fact]
    public void ADummyStakeFromTheMenuSeatsThePlayerAtThatStake()
    {
        EnterWithStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/Normal/Button");

        driver.WaitToSee("join_waiting_post");
        Assert.False(driver.Sees("join_waiting_quick_play"));
        driver.WaitFor(() => Me.Table is DummyTable);
        // The clicked path names no stake, so this pins down which tile it reaches: the one for
        // the first entry of the table of stakes.
        Assert.Equal(Stakes.Dummy[0].Chip, ((DummyTable)Me.Table!).Settings.Stake.Chip);
        Assert.Equal(Const.GameType.DUMMY, SceneLobby.showMode);
    }

    [Fact]
    public void ComingBackFromATableReopensThatGamesMenuWithTheLastStakeMarked()
    {
        EnterWithStartChips();
        // The account is changed on the server alone; the client hears of it only through the
        // exchange that the next line begins, so the order of the two matters.
        driver.Server.Players.Save(Me, Me.Account with { UnlockState = UnlockState.Complete });
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/Normal/Button");
        driver.WaitFor(() => Me.Table is DummyTable);

        // No click follows the exit, so the menu found below must have been reopened by the lobby
        // itself, with the mark on the stake just played.
        NetworkHelper.SendRoomExit();
        driver.WaitFor(() => Me.Table is null);
        driver.Run(2);
        Assert.True(driver.Find("DummyMenuV2/Normal/Recent").ActiveInHierarchy);
    }

    [Fact]
    public void ThePokerMenuListsTheSitAndGoLevelsFirstEachGroupHighestFirst()
    {
        EnterWithStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Poker");
        driver.Find("PokerMenuV2/Lists/Button");
        driver.Run(1);

        // Each holder in the list wraps one join button, and the holders' order is the order on
        // screen.
        var tiles = driver
            .Find("PokerMenuV2/Lists/Content")
            .Children.Select(holder => holder.GetInChildren<PokerJoinGameBtn>()!)
            .ToArray();
        (Const.PokerRoomType, uint)[] expected =
        [
            .. Enumerable.Range(0, Stakes.SitAndGo.Count).Reverse().Select(i => (Const.PokerRoomType.SITNGO, (uint)i)),
            .. Enumerable.Range(0, Stakes.Cash.Count).Reverse().Select(i => (Const.PokerRoomType.CASH, (uint)i)),
        ];
        // Each group counts its indices down to 0, so three levels would come as 2, 1, 0.
        // Comparing mode and index together also catches a cash tile that strays in among the
        // sit-and-go ones.
        Assert.Equal(expected, tiles.Select(tile => (tile._Mode, tile._CostIndex)));
        // Only the first tile may be drawn larger than its natural size.
        Assert.Equal([true, .. tiles.Skip(1).Select(_ => false)], tiles.Select(tile => tile.Node.Scale.X > 1));
    }

    [Fact]
    public void StakesPublishedTwiceWhileTheirTilesLoadMakeOneTileEachAndFewerStakesDropTheHighest()
    {
        EnterWithStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Find("DummyMenuV2/Normal/Button");
        // Looks the menu up again at each call, so the count is that of the moment.
        int Tiles() => driver.Find("DummyMenuV2/Normal").Children.Count;
        // Stake i costs 1,000 × (i + 1), which gives 1,000 to 8,000; the text 8,000 on screen thus
        // stands for the highest tile and 3,000 for the third.
        JoinChipOptionEntry[] stakes =
        [
            .. Enumerable.Range(0, 8).Select(i => new JoinChipOptionEntry((uint)i, 1_000u * (uint)(i + 1))),
        ];
        uint[] free = [.. stakes.Select(_ => 0u)];

        // Both messages are handed over in one call, with no frame run by the test in between, so
        // the second can arrive while the first one's tiles are still loading. Tiles made for each
        // message would count 16 instead of 8.
        driver.Receive(
            ServerMessages.DummyChipOptions(0, stakes, free, free),
            ServerMessages.DummyChipOptions(0, stakes, free, free)
        );
        driver.Run(1);
        Assert.Equal(stakes.Length, Tiles());
        Assert.True(driver.Sees("8,000"));

        // Keeps the stakes 1,000, 2,000 and 3,000, so five tiles must go and the text 8,000 with
        // them.
        driver.Receive(ServerMessages.DummyChipOptions(0, stakes[..3], free[..3], free[..3]));
        driver.Run(1);
        Assert.Equal(3, Tiles());
        Assert.False(driver.Sees("8,000"));
        Assert.True(driver.Sees("3,000"));
    }

    [Fact]
    public void APokerCashTableTakesTheBuyInChosenOnTheSlider()
    {
        EnterWithStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Poker");
        driver.Click("PokerMenuV2/Lists/Button");
        driver.Find("CustomBuyin");
        var level = Stakes.Cash[0];
        Assert.True(driver.Sees(Helper.ChipText(level.MinBuy)));
        // One press of plus raises the buy-in from the minimum by one big blind, which is the sum
        // expected on the table below.
        driver.Click("CustomBuyin/plus");
        driver.Click("CustomBuyin/poker_custom_buyin_join");

        driver.WaitFor(() => Me.Table is PokerTable);
        // Asks the server's wallet rather than the screen, so it proves that the chosen sum was
        // really taken to the table.
        Assert.Equal(level.MinBuy + level.BigBlind, driver.Server.Wallet.OnTables(Me));
        Assert.Equal(Const.GameType.POKER, SceneLobby.showMode);
    }

    [Fact]
    public void ANewcomersQuickJoinOffersTheTutorialFirstAndAWaitingJoinCanBeCancelled()
    {
        EnterWithStartChips();
        driver.Click("QuickJoin");
        // Skipping the tutorial does not carry on with the join, so the button has to be pressed a
        // second time to start the search.
        driver.Click("TutorialConfirm/tutorial_confirm_skip");
        Assert.False(driver.Has("JoinWaitingDialog"));
        driver.Click("QuickJoin");
        driver.WaitToSee("join_waiting_quick_play");
        driver.Click("JoinWaitingDialog/cancel");
        driver.WaitGone("JoinWaitingDialog");
        // Gives the server time to seat the player; were the cancelling only a matter of the
        // window, a table could still turn up here.
        driver.Run(2);
        Assert.Null(Me.Table);
    }

    [Fact]
    public void APrivateRoomMadeByClicksIsListedAndJoinedByAnotherPlayer()
    {
        EnterWithStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/room_menu_title_private");
        driver.Click("CreateRoom/time_60");
        driver.Click("CreateRoom/Create");
        driver.WaitFor(() => Me.Table is DummyTable);

        // A second player on the same server, who sees the room only through the server's
        // messages; it is disposed of when the test ends.
        using var friend = LobbyPeer.SignUp(driver);
        PrivateRoomEntry[] rooms = [];
        // Subscribed before the list is asked for, so that the answer cannot be missed.
        friend.Receiver.OnPrivateRoomList += list => rooms = list;
        friend.Send(ApiTranslator.CreatePrivateRoomList());
        driver.WaitFor(() => rooms.Length > 0);
        var room = Assert.Single(rooms);
        // The 60 comes from the time_60 button pressed above, so the choice in the panel has
        // reached the room's settings.
        Assert.Equal((Me.Id, 60u), (room.user_id, room.settings.time));
        friend.Send(ApiTranslator.CreateJoinAsObserver(room.room_id));
        driver.WaitFor(() => driver.Server.Players.Find(friend.Id)!.Table == Me.Table);
    }

    [Fact]
    public void TheFirstRunGuideLocksInThePickedGameAndGivesTheButtonsBackWhenItEnds()
    {
        EnterWithStartChips();
        var guide = GameObjectFactory.InstantiateGameBundleTutorial()!.Require<GameBundleTutorial>();
        driver.Run(0.5);
        // Both games are pointed out before one is picked, so that the test can see the other one
        // locked. The callbacks are not needed here.
        guide.FindJoinGameBtn(Const.GameType.POKER, GameBundleTutorial.POKERGAME_BTN_PATH, _ => { });
        guide.FindJoinGameBtn(Const.GameType.DUMMY, GameBundleTutorial.DUMMYGAME_BTN_PATH, _ => { });
        driver.Run(0.5);
        // The hand stands on the tile's picture, clear of the pills on its corner.
        var hand = guide.Hands[Const.GameType.POKER]!;
        Assert.Equal(driver.Find("PokerPos/Button/GameIcon"), hand.Parent);
        // Brings the layout up to date first, as the rectangles compared next depend on it.
        LayoutPass.Flush();
        var pills = driver.Find("PokerPos/Button/Pills").WorldRect;
        Assert.All(hand.Children, part => Assert.False(part.WorldRect.Overlaps(pills), $"{part.Name} on the pills"));
        driver.Run(2);
        Assert.True(driver.Has("HandClickTuto"));
        // The guide's word takes the screen's foot, and the bottom bar steps down beneath it.
        Assert.True(CanvasGroup.At(driver.Find("BottomMenu/Buttons")).Alpha < 0.05f);

        driver.Click("PokerPos/Button");
        Assert.Equal(Const.GameType.POKER, guide._SelectGame);
        // Picking poker locks the other game's button, and the hand goes away with the choice.
        Assert.False(driver.Find("DummyPos/Button").Require<Button>().Interactable);
        Assert.False(driver.Has("HandClickTuto"));

        // Ends the guide by destroying its node, without any further step in it; the locked button
        // and the faded bottom bar must come back even so.
        guide.Node.Destroy();
        driver.Run(0.5);
        Assert.True(driver.Find("DummyPos/Button").Require<Button>().Interactable);
        Assert.Equal(1, CanvasGroup.At(driver.Find("BottomMenu/Buttons")).Alpha, 0.01f);
    }

    [Fact]
    public void LevelsGainedAwayFromTheLobbyAreAnnouncedOneAfterAnother()
    {
        EnterWithStartChips();
        driver.Server.Players.Save(Me, Me.Account with { UnlockState = UnlockState.Complete });
        // Each of the three amounts is worth one level, which takes the player from level 1 to 4
        // in a single award.
        driver.Server.Players.AwardExperience(Me, PlayedGames.Dummy, 100 + 150 + 200);
        // The lobby is started again only when the client knows of level 4, so that all three
        // announcements are due at once.
        driver.WaitFor(() => driver.Game.Level.GetValue() == 4);

        NetworkHelper.SendTutorialDo(0);
        foreach (var level in (string[])["2", "3", "4"])
        {
            // The window's presence alone would not do, as the one just confirmed may still be
            // closing; the number tells it from the next.
            driver.WaitFor(() => driver.Has("LevelUpAnnounce") && Shown() == level);
            driver.Click("LevelUpAnnounce/lv_up_ok");
            driver.Run(0.5);
        }
        driver.WaitGone("LevelUpAnnounce");

        string Shown() => driver.Find("LevelUpAnnounce/TxtLv").Require<Text>().Value;
    }

    [Fact]
    public void APrivateRoomThatTheServerTurnsDownLeavesThePanelUsable()
    {
        EnterWithStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/room_menu_title_private");
        // The last stake asks for more than the start chips cover, which makes the server refuse
        // the room.
        driver.Find("CreateRoom/Dropdown").Require<Dropdown>().Choose(Stakes.Dummy.Count - 1);
        driver.Click("CreateRoom/Create");

        driver.WaitToSee("server_not_enough_chips");
        driver.Click("MSGBox/ok");
        // Goes back into the panel by the menu, since what matters is that the refusal leaves
        // neither its button nor its name field locked.
        driver.Click("Card_ControlBtns/Dummy");
        driver.Click("DummyMenuV2/room_menu_title_private");
        Assert.True(driver.CanClick("CreateRoom/Create"));
        Assert.True(driver.Find("CreateRoom/NameInput").Require<InputField>().Interactable);
    }

    [Fact]
    public void StakesOfHeadRoomsAndSlotListsWithoutRoomsChangeNothing()
    {
        EnterWithStartChips();
        var lobby = Game.GetSceneLobby()!;
        // Keeps the very object, so that Same and NotSame can tell whether a message put a new one
        // in its place.
        var (pokdeng, heard) = (lobby.PokdengOption.GetValue(), 0);
        lobby.onRecvSlotRoomData += (_, _) => heard++;

        // The stakes here differ from those sent at the end only in the first number, 1 against 0,
        // and the slot list names no rooms; neither may reach the lobby's values or listeners.
        driver.Receive(
            ServerMessages.PokdengChipOptions(1, 0, [new(1, 2, 3)]),
            ServerMessages.SlotRoomList([], [new(109, 1, 10, 20, 30, 0, 2)])
        );

        Assert.Same(pokdeng, lobby.PokdengOption.GetValue());
        Assert.Equal(0, heard);
        driver.Receive(ServerMessages.PokdengChipOptions(0, 0, [new(1, 2, 3)]));
        Assert.NotSame(pokdeng, lobby.PokdengOption.GetValue());
    }

    [Fact]
    public void TheShopsOfferCountsDownOnTheBottomMenuUntilItEnds()
    {
        EnterWithStartChips();
        // Taken from the client's own clock, by which 90 seconds read as 00:01:30 just after the
        // message.
        var end = (ulong)Time.UtcNow.ToUnixTimeSeconds() + 90;

        driver.Receive(ServerMessages.LimitedTimeOffer(end));
        driver.Run(0.1);
        Assert.True(driver.Sees("00:01:30") && driver.Has("BottomMenu/ShopBadge"));

        // Passes the end by about two seconds, so that the timer and the badge have had time to
        // go.
        driver.Run(92);
        Assert.False(driver.Has("BottomMenu/ShopTimer") || driver.Has("BottomMenu/ShopBadge"));
    }

    [Fact]
    public void ATabsDotGoesAtItsFirstOpeningAndTheServerRemembersIt()
    {
        EnterWithStartChips();
        Assert.True(driver.Has("lobby_tab_card_games/RedDot"));

        driver.Click("lobby_tab_card_games");
        // ClickedFeatures holds one bit for each feature, so the mask looks at the card games
        // alone, whatever else is set.
        driver.WaitFor(() => (Me.Account.ClickedFeatures & (uint)Const.ClickedFeatures.CARD_GAMES) != 0);
        Assert.False(driver.Has("lobby_tab_card_games/RedDot"));

        // Runs the lobby's start once more; the dot must stay away by what the server stored.
        NetworkHelper.SendTutorialDo(0);
        driver.Run(2);
        Assert.False(driver.Has("lobby_tab_card_games/RedDot"));
    }

    [Theory]
    [InlineData(1u, true)]
    [InlineData(2u, false)]
    public void AClosingGuestLockAsksToBindAtTheLobbysStartAndOnlyTheMildOneCanBeClosed(uint bindLock, bool closable)
    {
        EnterWithStartChips();
        driver.Server.Players.Save(Me, Me.Account with { UnlockState = UnlockState.Complete });
        // Lock 1 brings BindAccount, which can be closed, and lock 2 brings FBindAccount, whose
        // close button cannot be pressed.
        driver.Receive(ServerMessages.HasBound(0, 1, bindLock));

        NetworkHelper.SendTutorialDo(0);
        driver.WaitToSee("bind_expiring");
        driver.Run(1);
        if (closable)
        {
            driver.Click("BindAccount/close");
            driver.WaitGone("BindAccount");
        }
        else
            Assert.True(driver.Has("FBindAccount") && !driver.CanClick("FBindAccount/close"));
    }

    [Fact]
    public void TwoQuickTapsOnTheNewsShowTheBoardOnce()
    {
        EnterWithStartChips();
        driver.WaitFor(() => driver.CanClick("TopElements/News"));

        driver.Click("TopElements/News");
        driver.Click("TopElements/News");
        driver.WaitFor(() => driver.Has("UINotice"));
        // Leaves time for a second board to appear, which would fail the count below.
        driver.Run(2);

        Assert.Single(driver.FindAll("UINotice"));
        Assert.Equal(TopSectionElements.NoticeStatus.AVAILABLE, TopSectionElements.NOTICE_STATUS);
    }

    [Fact]
    public void TheVersionLabelSaysTheGameIsUpToDateUntilTheServerTellsOfANewerOne()
    {
        EnterWithStartChips();
        Settings.Current = Settings.Current with { Links = new() { Store = "https://store.example/cardvale" } };
        List<Uri> opened = [];
        // Collects the addresses that the client asks to open, so the test can tell a tap that
        // opens the store from one that only shows a message.
        Stage.Host.UrlOpened += opened.Add;
        Assert.True(driver.Sees(BuildInfo.Version) && !driver.Sees("setting_update"));
        driver.Click("BuildReference");
        driver.WaitToSee("You have the latest version.", seconds: 5);
        Assert.Empty(opened);

        // A version above the build's own turns the same label into a way to the store.
        driver.Receive(ServerMessages.NewVersion("9.9.9"));
        Assert.True(driver.Find("BuildReference/Alert").Active);
        // The mark says what it warns of.
        driver.WaitToSee("setting_update", seconds: 1);
        driver.Click("BuildReference");
        Assert.Equal([new Uri("https://store.example/cardvale")], opened);
    }

    /// <summary>
    /// Returns only when the client's balance equals the start gift, and a second later, so tests
    /// can count on the chips and on a lobby at rest.
    /// </summary>
    void EnterWithStartChips()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.WaitFor(() => driver.Game.Chip.GetValue() == StartGift.Chips(Content.Root));
        driver.Run(1);
    }
}
