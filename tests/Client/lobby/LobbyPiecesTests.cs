/*
 * Checks small pieces of the lobby one at a time, without a server: Receive feeds messages to the
 * game as if they had come from one, and AssertSent compares what the game asked for in return.
 * Windows and controls are built directly, then moved on by Run or Driver.Tick where time matters.
 * The cases sit mostly at the edges of a rule, such as a missing field, a balance below the
 * table's least or a callback that comes too late.
 */
namespace Cardvale.Client.Tests;

/// <summary>The lobby's small rules: the poker levels, room numbers and the buy-in slider.</summary>
public sealed class LobbyPiecesTests : GameTest
{
    [Fact]
    public void PokerLevelsFallBackToTheirDefaultsAndABrokenListChangesNothing()
    {
        var options = Game.PokerModeOption;
        // No message has come yet, so this level is made of defaults alone.
        Assert.Equal(200_000u, options.GetCashGameConfigFromIndex(3).maxBuy);
        Assert.False(options.isLowerEqualSuggestLevel(0));

        Receive(ServerMessages.PokerCashGameOptions(1, []));
        Assert.Equal((10_000ul, 200_000ul, 1_000ul), Level(0));

        Receive(
            ServerMessages.PokerCashGameOptions(
                1,
                [new(0, """{"min_buy":2000}"""), new(1, "{ min_buy: 5000, max_buy: 9000, bb: x }"), new(2, "{}")]
            )
        );
        // The entry names min_buy alone; the other two values come from the defaults.
        Assert.Equal((2_000ul, 200_000ul, 1_000ul), Level(0));
        // Keys without quotes are accepted, and a blind that is no number falls back to 1,000
        // without spoiling its neighbours.
        Assert.Equal((5_000ul, 9_000ul, 1_000ul), Level(1));
        // An index past the end gives the last level: 5 of a list of three becomes level 2.
        Assert.Equal(2u, options.GetCashGameConfigFromIndex(5).level);
        Assert.True(options.isLowerEqualSuggestLevel(1));

        // A list where a record belongs spoils the whole message: the three levels from before
        // stay, and a line goes to the log.
        Receive(ServerMessages.PokerCashGameOptions(0, [new(0, "[1, 2]")]));
        Assert.Equal(3, options.CashGameOptions.GetValue().CashModeOptions.Count);
        Assert.Contains(LogLines, line => line.StartsWith("The server's poker levels could not be read"));

        Receive(ServerMessages.PokerSitAndGoOptions(0, [new(0, "{}", [])]));
        Assert.Empty(options.GetSitAndGoConfigFromIndex(0).prize);

        (ulong, ulong, ulong) Level(int index)
        {
            var level = options.GetCashGameConfigFromIndex(index);
            return (level.minBuy, level.maxBuy, level.bigBlind);
        }
    }

    /// <summary>
    /// Leading zeros and blanks around the number are accepted. 4294967295 is the largest value of
    /// thirty-two bits, so one more is refused, as are letters, a sign and an empty text.
    /// </summary>
    [Theory]
    [InlineData("000123", 123u)]
    [InlineData(" 7 ", 7u)]
    [InlineData("4294967295", uint.MaxValue)]
    [InlineData("12a", null)]
    [InlineData("-1", null)]
    [InlineData("", null)]
    [InlineData("4294967296", null)]
    public void ARoomNumberIsAWholeNumberThatFitsThirtyTwoBits(string text, uint? number)
    {
        var parsed = UIDummyPrivateRoom.TryParseRoomId(text, out var id);
        // The id counts only when parsing succeeded; null stands for a refusal.
        Assert.Equal(number, parsed ? id : null);
    }

    [Fact]
    public void TheBuyInSliderStepsByTheBigBlindStopsAtTheChipsAndKeepsLargeAmountsExact()
    {
        ulong? joined = null;
        Game.Chip.SetValue(50_000);
        var window = UICustomBuyin.Create();
        window.Setup(0, 10_000, 200_000, 500, 1_000, true, chip => joined = chip);
        var slider = window.Node.GetInChildren<ControlSlider>()!;
        Assert.Equal(10_000, slider.RealValue.GetValue());
        bool Steps(string name) => Driver.Find($"CustomBuyin/{name}").Require<Button>().Interactable;
        Assert.Equal((false, true), (Steps("minus"), Steps("plus")));

        slider.GetSlider().Value = 100;
        // The slider counts in big blinds above the least buy-in. With 50,000 chips it ends at
        // (50,000 - 10,000) / 1,000 = 40, so a request for 100 is cut to 40, although the table
        // would allow 200,000.
        Assert.Equal((50_000L, 40f), (slider.RealValue.GetValue(), slider.GetSlider().Value));
        Assert.Equal((true, false), (Steps("minus"), Steps("plus")));

        Game.Chip.SetValue(2_000_000_000);
        // The least is chosen to show rounding: a float near 123,456,789 moves in steps of 8 and
        // would give 123,456,792, so the amount must not pass through the slider's float.
        window.Setup(0, 123_456_789, 2_000_000_000, 1, 2, true, chip => joined = chip);
        Driver.Click("CustomBuyin/poker_custom_buyin_join");
        Assert.Equal(123_456_789ul, joined);
    }

    [Fact]
    public void WithFewerChipsThanTheTablesLeastTheBuyInAsksForTheLeastAndOffersTheShop()
    {
        Game.Chip.SetValue(100_000);
        var window = UICustomBuyin.Create();
        window.Setup(0, 1_000_000, 5_000_000, 25_000, 50_000, true, _ => { });
        Driver.Tick();
        var slider = window.Node.GetInChildren<ControlSlider>()!;

        // The least is kept although it is ten times the balance; the shop button takes the place
        // of the join button.
        Assert.Equal(1_000_000, slider.RealValue.GetValue());
        Assert.True(Driver.Sees("poker_custom_buyin_shop"));
        Assert.False(Driver.Sees("poker_custom_buyin_join"));
    }

    /// <summary>
    /// A balance that stays equal is silent, and so is one that starts from 0, which counts as the
    /// first value. VIP changes in its row but has no sound.
    /// </summary>
    [Theory]
    [InlineData(Const.CurrencyType.CHIP, 5_000, 4_000, SoundManager.SFX.LoseChip)]
    [InlineData(Const.CurrencyType.CHIP, 4_000, 4_000, null)]
    [InlineData(Const.CurrencyType.CHIP, 0, 9_000, null)]
    [InlineData(Const.CurrencyType.CARD_DUST, 2, 3, SoundManager.SFX.GainDiamond)]
    [InlineData(Const.CurrencyType.TICKET, 3, 2, SoundManager.SFX.LoseTicket)]
    [InlineData(Const.CurrencyType.VIP, 3, 9, null)]
    public void ABalanceThatMovesSoundsByItsKindButNotOnItsFirstValue(
        Const.CurrencyType kind,
        long before,
        long after,
        SoundManager.SFX? sound
    ) => Assert.Equal(sound, TopSectionElements.ChangeSound(kind, before, after));

    [Fact]
    public void AStakeDropdownSendsTheStakeThatItShowsAndKeepsALowerSuggestion()
    {
        var node = ControlKDropdown.Layout();
        OnScreen(node);
        var stakes = node.Require<ControlKDropdown>();
        // The selection names an option's index, not its place in the list: 3 is the second entry
        // here.
        stakes.Setup(new() { select = 3, options = [new(2, 5_000), new(3, 9_000), new(4, 20_000)] });
        Assert.Equal((3u, 9_000u), (stakes.GetSelectedKChipIndex(), stakes.GetSelectedKChip()));

        stakes.Setup(new() { select = 5, options = [new(3, 9_000), new(4, 20_000), new(5, 50_000)] });
        // The new suggestion is 5, but the stake shown before, 3, is lower and still on offer, so
        // it stays.
        Assert.Equal(("9,000", 3u), (stakes.GetDropdown().Caption.Value, stakes.GetSelectedKChipIndex()));

        stakes.Setup(new() { select = 1, options = [new(1, 2_000), new(3, 9_000)] });
        // Choose takes a place in the list, counted from 0, so 1 means the option with index 3.
        stakes.GetDropdown().Choose(1);
        Assert.Equal(("9,000", 3u), (stakes.GetDropdown().Caption.Value, stakes.GetSelectedKChipIndex()));
    }

    [Fact]
    public void TheNewsBadgeCountsUnreadPagesWithSeparatorsAndHidesAtNone()
    {
        var badge = OnScreen(ControlNewsUnread.Layout());
        var unread = Kiv.Notice.Notify.UnreadTotal;
        unread.SetValue(1_234);
        Run(0.1);
        Assert.Equal(("1,234", true), (badge.GetInChildren<Text>()!.Value, badge.Active));

        // The badge follows the value at once; no frame has to pass before it hides.
        unread.SetValue(0);
        Assert.False(badge.Active);
    }

    [Fact]
    public void TheActionWindowPlaysItsStepsInTurnAndThenCloses()
    {
        List<int> played = [];
        var window = VisualActionWrapper.Create();
        for (var i = 1; i <= 3; i++)
        {
            // A lambda in a for loop shares the one loop variable, which would be 4 by the time
            // the steps play, so each step takes its own copy.
            var step = i;
            window.AddQueue(new WaitAction(() => played.Add(step), 0.5f));
        }

        // Three steps of 0.5 seconds need 1.5 in all: at 0.7 one has played, and at 1.9 the three
        // are done.
        Run(0.7);
        Assert.Equal([1], played);
        Run(1.2);
        Assert.Equal([1, 2, 3], played);
        Driver.WaitGone("VisualActionWrapper");
    }

    [Fact]
    public void AFinishedVideoDoublesTheStartChipsOnceAndALateOneNothing()
    {
        var window = (UIGetStartChip)UIBase.Create("GetStartChip")!;
        var button = Driver.Find("GetStartChip/start_chip_watch_x2").Require<Button>();

        window.OnVideoStatus(button, "finished");
        // A second report before the window has gone must not send a second request.
        window.OnVideoStatus(button, "finished");
        AssertSent(ApiTranslator.CreateWatchAds(UIGetStartChip.GET_START_CHIP_X2_KEY_OLD));
        Driver.WaitGone("GetStartChip");
        // The window is gone by now, yet the video may still report to it; nothing may be sent.
        window.OnVideoStatus(button, "finished");
        AssertSent();
    }

    [Fact]
    public void TheStartChipsAreAskedForOnlyWhileTheStateStillWaitsForThem()
    {
        UIBase.Create("GetStartChip");
        // The state moves on while the window is open, so taking the chips must send nothing.
        Game.UnlockState.SetValue(Const.UnlockState.GAME_BUNDLE_TUTOR);
        Driver.TakeStartChips();
        AssertSent();

        Game.UnlockState.SetValue(Const.UnlockState.GET_START_CHIP);
        UIBase.Create("GetStartChip");
        Driver.Click("GetStartChip/start_chip_redeem");
        AssertSent(ApiTranslator.CreateGetStartChip());
    }
}
