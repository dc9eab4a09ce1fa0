/*
 * Plays the daily login bonus by clicks, with a Driver that runs the client against a local
 * server. The tests switch DailyLogin on, enter as a guest and wait for the dishes; most then
 * compare the chips that the table shows with the server's own record of the player. A new day is
 * made by advancing the driver's clock and then launching the app again, in that order, so that
 * the sign-in falls on the new day. A launch without the advance is a restart within the same day,
 * which must pay nothing twice.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The day's login bonus, from the server's scene message to the lobby, by clicks.</summary>
public sealed class DailyLoginJourneyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no server, clock or player carries
    /// over from one test to another.
    /// </summary>
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Looked up again at each use, by the client's current user ID, so it needs a signed-in
    /// player. Values to be compared later are therefore copied into locals first.
    /// </summary>
    Player Me => driver.Server.Players.Find(driver.Game._UserID)!;

    void SignInToTheDishes()
    {
        // The scene's name is awaited first, with its own 30 seconds, and then the dishes, so that
        // the caller can click one at once.
        driver.WaitFor(() => Stage.SceneName == "DailyLogin", 30, "the daily-login scene");
        driver.Find("RouletteTable/Dishes");
    }

    // Picks a dish, waits for the reveal, confirms, and returns the chips that the table showed.
    long TakeTheBonus(bool watch = false)
    {
        driver.Click("RouletteTable/ChipDish2");
        driver.Find("RouletteTable/OKButton");
        if (watch)
        {
            driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
            // Read before the video starts, since the same text later shows the doubled sum and
            // the two must differ.
            var single = driver.Find("RouletteTable/DailyChip").Require<Text>().Value;
            driver.Click("RouletteTable/VDO");
            driver.WaitToSee("video_stand_in_rewarded", seconds: UIVideoStandIn.Seconds + 5);
            driver.Click("VideoStandIn/close");
            driver.WaitGone("RouletteTable/VDO");
            Assert.True(driver.Find("RouletteTable/ChipGainEffect").Active);
            Assert.NotEqual(single, driver.Find("RouletteTable/DailyChip").Require<Text>().Value);
        }
        // Read after any doubling and before the OK, which leaves the table for the lobby.
        var shown = driver.Find("RouletteTable/DailyChip").Require<Text>().Value;
        driver.Click("RouletteTable/OKButton");
        driver.WaitFor(() => driver.Game.IsSceneLobby(), 30, "the lobby");
        // The shown text has thousands separators: "1,500" loses its comma and is parsed as 1500,
        // whatever the machine's culture.
        return long.Parse(shown.Replace(",", ""), System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void TheFirstSignInOfEachDayGoesThroughTheDishesToTheLobbyAndPaysOnce()
    {
        driver.StartServer(options => options with { DailyLogin = true });
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/guest_info_play");
        SignInToTheDishes();
        Assert.Equal("1", driver.Find("RouletteTable/TicketContent/0/Date").Require<Text>().Value);
        Assert.True(driver.Find("RouletteTable/TicketContent/0/Slot/DailyDish/Image/AuraImage").Active);
        var before = Me.Chips;
        var won = TakeTheBonus();
        // The first argument counts days from zero. The test asks that the sum be one of the day's
        // dishes, without fixing which one the click reveals.
        Assert.Contains((ulong)won, DailyLogins.DishesOf(0, Me.Id, 0));
        Assert.Equal(before + won, Me.Chips);
        // The server's balance is already right here; the client's own counter may follow a moment
        // later, so it is awaited.
        driver.WaitFor(() => driver.Game.Chip.GetValue() == Me.Chips);

        // Signing in again the same day goes straight to the lobby; the next day shows the second day of the run.
        driver.LaunchApp();
        driver.WaitUntilSignedIn();
        Assert.True(driver.Game.IsSceneLobby());
        driver.Clock.Advance(TimeSpan.FromDays(1));
        driver.LaunchApp();
        SignInToTheDishes();
        // On the second day the first cell carries the check of a day taken, and the aura has
        // moved on to cell 1.
        Assert.True(driver.Find("RouletteTable/TicketContent/0/Slot/DailyDish/Image/Check").Active);
        Assert.True(driver.Find("RouletteTable/TicketContent/1/Slot/DailyDish/Image/AuraImage").Active);
        before = Me.Chips;
        won = TakeTheBonus(watch: true);
        // The video paid the day's chips twice, and the table showed the doubled total.
        Assert.Equal(before + won, Me.Chips);
        // One dish of the second day, whose dishes are half as large again as the first's, twice.
        Assert.Contains((ulong)won / 2, DailyLogins.DishesOf(1, Me.Id, 0));
        // The halving above is integer division and would hide an odd chip: 3,001 / 2 also gives
        // 1,500. This line rules that out.
        Assert.Equal(0, won % 2);
    }

    /// <summary>
    /// The doubled chips are credited when the video ends, before the OK. A restart between the two
    /// must therefore show the same result again without paying it again.
    /// </summary>
    [Fact]
    public void AGameStartedAgainAfterTheVideoShowsTheDoubledChipsAndOffersNoSecondVideo()
    {
        driver.StartServer(options => options with { DailyLogin = true });
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/guest_info_play");
        SignInToTheDishes();
        driver.Click("RouletteTable/ChipDish2");
        driver.WaitFor(() => VideoAds.IsReady(), seconds: 10, "a video");
        driver.Click("RouletteTable/VDO");
        driver.WaitToSee("video_stand_in_rewarded", seconds: UIVideoStandIn.Seconds + 5);
        driver.Click("VideoStandIn/close");
        driver.WaitGone("RouletteTable/VDO");
        // Both values are taken before the restart: the text to compare with the new table, and
        // the balance that must still stand at the end.
        var doubled = driver.Find("RouletteTable/Result").Require<Text>().Value;
        var paid = Me.Chips;
        // Meanwhile the month's products have sold out, so that no offer at all is left.
        for (var i = 0; i < DailyLogins.MostDailyProducts; i++)
            driver.Server.Database.Execute(
                "INSERT INTO store_purchases VALUES (?1, ?2, ?3, ?4)",
                $"sold-{i}",
                Me.Id,
                DailyLogins.DailyProduct,
                driver.Server.Clock.UnixSeconds
            );

        // Started again before the OK, as after a kill: the day's bonus is still open, and a dish tells its result.
        driver.LaunchApp();
        SignInToTheDishes();
        // A different dish from the first time, to show that the result belongs to the day and not
        // to the dish clicked.
        driver.Click("RouletteTable/ChipDish4");
        driver.Find("RouletteTable/OKButton");
        Assert.Equal(doubled, driver.Find("RouletteTable/Result").Require<Text>().Value);
        Assert.True(driver.Find("RouletteTable/ChipGainEffect").Active);
        Assert.False(driver.Has("RouletteTable/VDO"));
        Assert.False(driver.Has("RouletteTable/SkipAds"));
        // With the video used and the products sold out, the lock shows its sold-out text instead
        // of an offer.
        Assert.True(driver.Find("RouletteTable/IAPCompleteLock/Out_product_tx").ActiveInHierarchy);
        driver.Click("RouletteTable/OKButton");
        driver.WaitFor(() => driver.Game.IsSceneLobby(), 30, "the lobby");
        Assert.Equal(paid, Me.Chips);
    }

    [Fact]
    public void TheTablesProductIsBoughtOnceAndAPlayerWithoutVideosDoublesTheChipsWithoutOne()
    {
        driver.StartServer(options => options with { DailyLogin = true });
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/guest_info_play");
        SignInToTheDishes();
        // The offer stays hidden until a dish has been opened.
        Assert.False(driver.Has("RouletteTable/BuyBonusSection"));
        driver.Click("RouletteTable/ChipDish2");
        driver.Find("RouletteTable/OKButton");
        driver.WaitFor(() => driver.CanClick("RouletteTable/BuyBonus"), 10, "the offer");
        var left = driver.Find("RouletteTable/RemainProductText").Require<Text>();
        Assert.Contains("30", left.Value);
        // The dish's own chips are already in this balance, so the purchase has to add exactly
        // 5,000,000.
        var before = Me.Chips;
        driver.Click("RouletteTable/BuyBonus");
        driver.Click("TestPurchase/buy");
        driver.WaitFor(() => Me.Chips == before + 5_000_000, 30, "the product's chips");
        // The server's chips and the client's count of purchases arrive separately, so the count
        // has its own wait before the lock and the text "29" are checked.
        driver.WaitFor(() => driver.Game.UserIAPValue.LimitedProduct.GetValue() == 1, 10, "the server's count");
        Assert.True(driver.Find("RouletteTable/IAPCompleteLock/CheckMark").Active);
        Assert.Contains("29", left.Value);
        Assert.False(driver.CanClick("RouletteTable/BuyBonus"));
        // The thanks stand at the screen's foot, clear of the window's frame and its trim.
        driver.WaitFor(() => Stage.FindAll<UIAnnounce>() is [{ AtFoot: true }], 10, "the thanks at the foot");
        driver.Run(1);
        var thanks = Stage.FindAll<UIAnnounce>()[0].Node.GetInChildren<Text>()!.Node.Parent!;
        var frame = driver.Find("RouletteTable").GetInChildren<DialogFrame>()!.Node;
        static Rect Shown(Node node) =>
            Rect.Between(Screen.ToPixels(node.WorldRect.Min), Screen.ToPixels(node.WorldRect.Max));
        // Pixels count downwards, so this is the thanks' top less the frame's bottom, turned into
        // units. With tops and bottoms at 700 and 690 and two pixels to a unit, the gap is 5 and
        // passes; an overlap gives a negative gap.
        var gap = (Shown(thanks).Min.Y - Shown(frame).Max.Y) / Screen.PixelsPerUnit;
        Assert.True(gap >= 4, $"the thanks stand {gap} units below the window");

        // Started again before the OK: the table still tells that today's product was bought, and sells no second.
        driver.LaunchApp();
        SignInToTheDishes();
        driver.Click("RouletteTable/ChipDish2");
        driver.Find("RouletteTable/OKButton");
        driver.WaitFor(
            () => driver.Find("RouletteTable/IAPCompleteLock/CheckMark").ActiveInHierarchy,
            10,
            "the lock of the product bought today"
        );
        // A purchase does not double the day's chips, so the effect that marks the doubling is
        // missing here, though the lock and the count of 29 survive the restart.
        Assert.False(driver.Has("RouletteTable/ChipGainEffect"));
        Assert.Contains("29", driver.Find("RouletteTable/RemainProductText").Require<Text>().Value);
        Assert.False(driver.CanClick("RouletteTable/BuyBonus"));
        driver.Click("RouletteTable/OKButton");
        driver.WaitFor(() => driver.Game.IsSceneLobby(), 30, "the lobby");

        // The next day, with the ad removal bought: the skip doubles the day's chips, once.
        driver.Server.Database.Execute(
            "INSERT INTO ad_removal VALUES (?1, ?2)",
            Me.Id,
            (driver.Server.Clock.UnixSeconds + 3 * 86_400) * 1000
        );
        driver.Clock.Advance(TimeSpan.FromDays(1));
        driver.LaunchApp();
        SignInToTheDishes();
        driver.Click("RouletteTable/ChipDish2");
        driver.Find("RouletteTable/SkipAds");
        Assert.False(driver.Has("RouletteTable/VDO"));
        // Read after the dish is opened, so it holds the single sum. If the table then shows
        // 3,000, the skip has added 1,500, which is the shown / 2 awaited below.
        before = Me.Chips;
        driver.Click("RouletteTable/SkipAds");
        driver.WaitGone("RouletteTable/SkipAds");
        var shown = long.Parse(
            driver.Find("RouletteTable/DailyChip").Require<Text>().Value.Replace(",", ""),
            System.Globalization.CultureInfo.InvariantCulture
        );
        driver.WaitFor(() => Me.Chips == before + shown / 2, 10, "the doubled chips");
        // Both ways of doubling are now asked for directly, past the buttons, to show that the
        // server itself refuses a second one. The second of running gives it time to answer.
        NetworkHelper.SendSkipAds(DailyLogins.DoubleKey);
        NetworkHelper.SendDailyLoginVideoX2();
        driver.Run(1);
        Assert.Equal(before + shown / 2, Me.Chips);
    }

    [Fact]
    public void SevenDaysOfSignInsAndCheckInsByClicksPayEachDayOnceAndTheSeventhOpensTheWeeksChest()
    {
        driver.StartServer(options => options with { DailyLogin = true });
        driver.StartAsNewcomer();
        driver.Click("NewUser/login_play_as_guest");
        driver.Click("GuestInfo/guest_info_play");
        for (var day = 0; day < DailyLogins.WeekDays; day++)
        {
            if (day > 0)
            {
                // The first pass uses the day on which the guest was made; later passes move the
                // clock before the launch, so that each sign-in continues the run.
                driver.Clock.Advance(TimeSpan.FromDays(1));
                driver.LaunchApp();
            }
            SignInToTheDishes();
            Assert.True(driver.Find($"RouletteTable/TicketContent/{day}/Slot/DailyDish/Image/AuraImage").Active);
            // Taken before the dish, so that the bonus and the day's tickets can be checked as
            // exact sums, before the start chips or the check-in change the balances.
            var (chips, tickets) = (Me.Chips, Me.Account.Ticket);
            var won = TakeTheBonus();
            Assert.Contains((ulong)won, DailyLogins.DishesOf((uint)day, Me.Id, 0));
            Assert.Equal((chips + won, tickets + (uint)DailyLogins.WeekTickets[day]), (Me.Chips, Me.Account.Ticket));
            // The start chips are not offered on every pass, so they are redeemed if present, and
            // their window must go before the lobby is used.
            if (driver.Has("GetStartChip"))
            {
                driver.Click("GetStartChip/start_chip_redeem");
                driver.WaitGone("GetStartChip");
            }
            driver.WaitFor(() => driver.Game.Ticket.GetValue() == Me.Account.Ticket, 10, "the day's tickets");
            driver.ClearTheLobby();

            // The day's check-in, by its cell; the days before stay checked.
            driver.WaitFor(() => driver.Game.CheckinData.GetValue().state == 1, 10, "today's check-in");
            // The lobby's prompt leads to the free rewards on some days; the button does on every day.
            driver.Click(driver.Has("FreeRewardPopup") ? "FreeRewardPopup/free_reward_popup_go" : "FreeChipBtn");
            driver.Find("FreeReward/Days");
            for (var before = 0; before < day; before++)
                Assert.True(driver.Find($"FreeReward/Day{before}/Check").Active);
            // Keeps the account from before the check-in, for the comparisons of rewards and of
            // the seventh day's gold.
            var account = Me.Account;
            driver.Click($"FreeReward/Day{day}");
            driver.Click("RewardResult/EndButton", seconds: 30);
            // Closes whatever reward windows come, one a second, until two passes have found none.
            // A result that is present but not yet clickable is waited for and does not count as
            // quiet.
            for (var quiet = 0; quiet < 2; driver.Run(1))
                if (driver.Has("GachaSummary"))
                    driver.Click("GachaSummary/ok");
                else if (driver.CanClick("RewardResult/EndButton"))
                    driver.Click("RewardResult/EndButton");
                else if (!driver.Has("RewardResult"))
                    quiet++;
            driver.WaitFor(() => driver.Game.CheckinData.GetValue().state == 2, 10, "the check-in taken");
            Assert.NotEqual(account, Me.Account);
            // The seventh day's check-in opens the week's chest too, with its gold.
            if (day == DailyLogins.WeekDays - 1)
                Assert.True(Me.Account.Gold >= account.Gold + 5);
            // The three balances are compared in one condition, so they must agree with the server
            // at the same moment.
            driver.WaitFor(
                () =>
                    (driver.Game.Chip.GetValue(), driver.Game.Diamond.GetValue(), driver.Game.Ticket.GetValue())
                    == (Me.Chips, Me.Account.Diamond, Me.Account.Ticket),
                10,
                "the check-in's rewards on screen"
            );
            // The day counts from zero and the text from one: the seventh pass, with day 6, reads
            // "7 / 28".
            Assert.Equal($"{day + 1} / 28", driver.Find("FreeReward/ConsecutiveDay").Require<Text>().Value);
            driver.Click("FreeReward/close");
            driver.WaitGone("FreeReward");
        }

        var paid = (Me.Chips, Me.Account.Gold, Me.Account.Ticket);

        // The same day again: straight to the lobby, and asking again pays nothing.
        driver.LaunchApp();
        driver.WaitUntilSignedIn();
        Assert.True(driver.Game.IsSceneLobby());
        // The three requests go straight to the server, past the screens, so the unchanged
        // balances show that the server guards against paying twice.
        NetworkHelper.SendDailyLoginAccept();
        NetworkHelper.SendDailyCheckin();
        NetworkHelper.SendOpenAllChest();
        driver.Run(2);
        Assert.Equal(paid, (Me.Chips, Me.Account.Gold, Me.Account.Ticket));
        Assert.Equal(Me.Chips, driver.Game.Chip.GetValue());
    }
}
