using Cardvale.LocalServer;
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

/// <summary>The road from the first start to a table, played by clicks against the local server.</summary>
public sealed class LobbyJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    [Fact]
    public void ANewcomerTakesTheStartChipsAndANewStartReturnsToTheSameBalance()
    {
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitFor(() => driver.Game.UnlockState.GetValue() != Const.UnlockState.GET_START_CHIP);
        driver.WaitGone("GetStartChip");
        Assert.Equal(Stakes.StartChips, driver.Game.Chip.GetValue());
        Assert.True(driver.Sees("100K") && driver.Has("SelectRoomMode/Rec_ControlBtns/DummyPos/Button"));
        Assert.True(driver.Has("BottomMenu/bottom_menu_shop") && !driver.Has("BottomMenu/bottom_menu_club"));

        driver.StartApp();
        driver.WaitUntilSignedIn();
        driver.Find("SelectRoomMode");
        Assert.Equal(Stakes.StartChips, driver.Game.Chip.GetValue());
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
        Assert.Equal(Stakes.Dummy[0].Chip, ((DummyTable)Me.Table!).Settings.Stake.Chip);
        Assert.Equal(Const.GameType.DUMMY, SceneLobby.showMode);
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
        driver.Click("CustomBuyin/plus");
        driver.Click("CustomBuyin/poker_custom_buyin_join");

        driver.WaitFor(() => Me.Table is PokerTable);
        Assert.Equal(level.MinBuy + level.BigBlind, driver.Server.Wallet.OnTables(Me));
        Assert.Equal(Const.GameType.POKER, SceneLobby.showMode);
    }

    [Fact]
    public void ANewcomersQuickJoinOffersTheTutorialFirstAndAWaitingJoinCanBeCancelled()
    {
        EnterWithStartChips();
        driver.Click("QuickJoin");
        driver.Click("TutorialConfirm/tutorial_confirm_skip");
        Assert.False(driver.Has("JoinWaitingDialog"));
        driver.Click("QuickJoin");
        driver.WaitToSee("join_waiting_quick_play");
        driver.Click("JoinWaitingDialog/cancel");
        driver.WaitGone("JoinWaitingDialog");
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

        using var friend = LobbyPeer.SignUp(driver);
        PrivateRoomEntry[] rooms = [];
        friend.Receiver.OnPrivateRoomList += list => rooms = list;
        friend.Send(ApiTranslator.CreatePrivateRoomList());
        driver.WaitFor(() => rooms.Length > 0);
        var room = Assert.Single(rooms);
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
        guide.FindJoinGameBtn(Const.GameType.POKER, GameBundleTutorial.POKERGAME_BTN_PATH, _ => { });
        guide.FindJoinGameBtn(Const.GameType.DUMMY, GameBundleTutorial.DUMMYGAME_BTN_PATH, _ => { });
        driver.Run(0.5);
        Assert.Equal(driver.Find("PokerPos/Button"), guide.Hands[Const.GameType.POKER]?.Parent);
        driver.Run(2);
        Assert.True(driver.Has("HandClickTuto"));

        driver.Click("PokerPos/Button");
        Assert.Equal(Const.GameType.POKER, guide._SelectGame);
        Assert.False(driver.Find("DummyPos/Button").Require<Button>().Interactable);
        Assert.False(driver.Has("HandClickTuto"));

        guide.Node.Destroy();
        driver.Run(0.5);
        Assert.True(driver.Find("DummyPos/Button").Require<Button>().Interactable);
    }

    void EnterWithStartChips()
    {
        driver.StartAsGuest();
        driver.Click("GetStartChip/start_chip_redeem");
        driver.WaitGone("GetStartChip");
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Stakes.StartChips);
        driver.Run(1);
    }
}
