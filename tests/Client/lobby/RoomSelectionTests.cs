/*
 * Drives the join buttons' requests through a listener and its controller, with the server's side
 * played by messages handed to the game's receiver. The constructor must load the poker and dummy
 * stakes first, because the joins look up their stake, limits and suggested index there. Each test
 * then calls the listener and compares the outgoing packets. AssertSent covers what was sent since
 * the previous check, and without arguments it demands that nothing was sent.
 */
using Cardvale.LocalServer;
using static Cardvale.Client.Const;
using JoinOption = Cardvale.Client.DataStruct.JoinOption;

namespace Cardvale.Client.Tests;

/// <summary>The checks and the requests behind every join button, without a server.</summary>
public sealed class RoomSelectionTests : GameTest
{
    readonly SelectRoomListener hub = new();
    readonly SelectRoomController controller;

    public RoomSelectionTests()
    {
        controller = new(hub, Game.GetReceiver());
        // The cash table takes buy-ins from 10,000 to 200,000 with a big blind of 1,000, and the
        // sit-and-go costs 2,000. The expected amounts in the tests below derive from these
        // numbers.
        Receive(
            ServerMessages.PokerCashGameOptions(
                0,
                [new(0, """{"min_buy":10000,"max_buy":200000,"sb":500,"bb":1000}""")]
            ),
            ServerMessages.PokerSitAndGoOptions(0, [new(0, """{"buy_in":2000}""", [4100])])
        );
        // The options are read back from the game's cache, so the messages above must be received
        // first.
        controller.SetPokerCashData(Game.PokerModeOption.CashGameOptions.GetValue());
        controller.SetPokerSitNGoData(Game.PokerModeOption.SitAndGoOptions.GetValue());
        // Three stakes make 2 the last valid index, and select = 1 makes index 1 the suggested
        // one.
        controller.SetDummyChipOption(new() { select = 1, options = [new(0, 1_000), new(1, 2_000), new(2, 5_000)] });
    }

    public override void Dispose()
    {
        controller.UnregisterListener();
        controller.UnregisterServerReceiver();
        base.Dispose();
    }

    /// <summary>
    /// A standard room sends end 0 although SCORE_500 was asked for, while an advanced room sends 2
    /// for SCORE_500 and 1 for SCORE_250. Position 9 is beyond the three stakes and becomes index
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(DummyRoomType.STD, DummyEndPoint.SCORE_500, 1u, 0u, 1u, 1u)]
    [InlineData(DummyRoomType.ADV, DummyEndPoint.SCORE_500, 1u, 2u, 1u, 0u)]
    [InlineData(DummyRoomType.ADV, DummyEndPoint.SCORE_250, 9u, 1u, 2u, 0u)]
    public void ADummyStakeSendsItsEndOnlyInAdvancedRoomsAndAPositionBeyondTheListJoinsTheLast(
        DummyRoomType mode,
        DummyEndPoint end,
        uint position,
        uint sentEnd,
        uint sentCost,
        uint guide
    )
    {
        hub.DoJoinWithOption(GameType.DUMMY, new(position, (uint)mode, end, 0));

        AssertSent(ApiTranslator.CreateDummyFindRoom(sentEnd, sentCost, guide, 0));
        Assert.True(hub.DoGetPlayedGame(GameType.DUMMY));
        Assert.Equal(GameType.DUMMY, SceneLobby.showMode);
    }

    [Fact]
    public void AnUnboundAccountAboveTheBindLockIsStoppedAndEveryJoinIsCounted()
    {
        // Under these options the join at position 2 is stopped and the one at position 1 goes
        // through.
        Receive(ServerMessages.BindLockOptions(1, 255));
        // Taken as a baseline. The stopped join and the sent one each add one, hence joins + 2 at
        // the end.
        var joins = Game.UserCache.GamePlayedCount.GetValue();

        hub.DoJoinWithOption(GameType.DUMMY, new(2, 0, DummyEndPoint.ONE_ROUND, 0));
        AssertSent();
        Assert.False(hub.DoGetPlayedGame(GameType.DUMMY));
        Driver.WaitToSee("bind_reason_dummy");
        Driver.Click("BindAccount/close");

        hub.DoJoinWithOption(GameType.DUMMY, new(1, 0, DummyEndPoint.ONE_ROUND, 0));
        AssertSent(ApiTranslator.CreateDummyFindRoom(0, 1, 1, 0));
        Assert.Equal(joins + 2, Game.UserCache.GamePlayedCount.GetValue());
    }

    /// <summary>
    /// The buy-in is 2,000 and the comparison is strict: exactly 2,000 chips bring up the message
    /// box and send nothing, 2,001 join.
    /// </summary>
    [Theory]
    [InlineData(2_000, false)]
    [InlineData(2_001, true)]
    public void ASitAndGoNeedsMoreThanItsBuyIn(ulong chips, bool joins)
    {
        hub.DoJoinWithOption(GameType.POKER, new(0, (uint)PokerRoomType.SITNGO, DummyEndPoint.ONE_ROUND, chips));

        if (joins)
            AssertSent(ApiTranslator.CreatePokerFindRoom(0, chips, 0, (uint)PokerRoomType.SITNGO));
        else
            AssertSent();
        Assert.Equal(!joins, Driver.Has("MSGBox"));
    }

    [Fact]
    public void TheChosenBuyInJoinsTheCashTableAndMakesPokerTheGameToReturnTo()
    {
        Game.Chip.SetValue(1_000_000);
        hub.DoJoinWithOption(GameType.POKER, new(0, (uint)PokerRoomType.CASH, DummyEndPoint.ONE_ROUND, 1_000_000));
        // The join only opens the buy-in window; the request waits for its join button.
        AssertSent();
        Driver.Find("CustomBuyin");

        Driver.Click("CustomBuyin/plus");
        Driver.Click("CustomBuyin/poker_custom_buyin_join");

        // 11,000 is the minimum of 10,000 plus 1,000 for one press of plus, not the 1,000,000
        // chips passed to the join.
        AssertSent(ApiTranslator.CreatePokerFindRoom(0, 11_000, 1, (uint)PokerRoomType.CASH));
        Assert.Equal(GameType.POKER, SceneLobby.showMode);
        Assert.True(hub.DoGetPlayedGame(GameType.POKER));
        var recent = hub.DoGetRecentJoinOption(GameType.POKER);
        Assert.Equal((0u, (uint)PokerRoomType.CASH), (recent.costIndex, recent.modeIndex));
    }

    [Fact]
    public void WithoutTheChoiceACashJoinBelowTheLargestBuyInAsksFirst()
    {
        // With the buy-in window switched off, the chips are held against the largest buy-in of
        // 200,000: 150,000 has to be confirmed first, 250,000 is sent at once and uncut.
        hub.DoTogglePokerCustomBuyIn(false);

        hub.DoJoinWithOption(GameType.POKER, new(0, (uint)PokerRoomType.CASH, DummyEndPoint.ONE_ROUND, 150_000));
        AssertSent();
        Driver.Click("MSGBox/ok");
        AssertSent(ApiTranslator.CreatePokerFindRoom(0, 150_000, 1, (uint)PokerRoomType.CASH));

        hub.DoJoinWithOption(GameType.POKER, new(0, (uint)PokerRoomType.CASH, DummyEndPoint.ONE_ROUND, 250_000));
        AssertSent(ApiTranslator.CreatePokerFindRoom(0, 250_000, 1, (uint)PokerRoomType.CASH));
    }

    [Fact]
    public void QuickJoinsTakeTheSuggestedStakeAndAnUnknownPokerModeIsACashTable()
    {
        hub.DoQuickJoin(GameType.DUMMY, 0);
        hub.DoQuickJoin(GameType.POKER, 5);

        // The dummy join takes the suggested index 1. Poker mode 5 is sent as mode 0, with the
        // cash table's largest buy-in of 200,000.
        AssertSent(ApiTranslator.CreateDummyFindRoom(0, 1, 1, 0), ApiTranslator.CreatePokerFindRoom(0, 200_000, 1, 0));
        Assert.True(hub.GetQuickPlayStatus());
        Assert.Equal(GameType.POKER, hub.GetCurrentGame());
        // Unlike a join with options, a quick join leaves the game unmarked as played.
        Assert.False(hub.DoGetPlayedGame(GameType.DUMMY));
    }

    [Fact]
    public void TheSpaytoSwitchOfPrivateRoomsIsIgnored()
    {
        List<(RoomType, bool)> heard = [];
        hub.onUpdateShowSpaytoMode += (type, on) => heard.Add((type, on));

        // The ignored message goes first, so the single entry heard cannot be a later value that
        // replaced it.
        Receive(ServerMessages.EnableShowSpaytoMode(1, 1), ServerMessages.EnableShowSpaytoMode(0, 1));

        Assert.Equal([(RoomType.NORMAL, true)], heard);
        Assert.True(controller.GetShowSpaytoMode(RoomType.NORMAL));
    }

    [Fact]
    public void ModeNamesFollowTheChosenMode()
    {
        Assert.Equal("slot_name_101", hub.GameModeName.GetValue(GameType.SLOT));
        string? config = null;

        hub.DoSelectGameMode(GameType.DUMMY, (int)DummyRoomType.ADV, text => config = text);

        Assert.Equal("room_menu_title_advance", hub.GameModeName.GetValue(GameType.DUMMY));
        // The callback must have run within the call above, as config is read straight away. The
        // index is the suggested stake from the constructor.
        Assert.Equal(1, Yaml.Parse(config!)["currentCostIndex"].As<int>());
        hub.DoSelectDummyPointEnd((uint)DummyEndPoint.SCORE_250);
        Assert.Equal(DummyEndPoint.SCORE_250, hub.DoGetRecentJoinOption(GameType.DUMMY).dummyEndPoint);
    }
}
