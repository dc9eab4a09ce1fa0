/*
 * Checks how the client's user models change as server messages arrive and time passes. Each test
 * plays messages through Receive, moves the clock with Run, and then reads the model's values or
 * what its subscribers were told. Songkran supplies the event milestones that the currency test
 * needs.
 */
namespace Cardvale.Client.Tests;

public sealed class ModelTests : GameTest
{
    [Fact]
    public void TheDayEndsByItselfAndTheNextOneBegins()
    {
        var daily = Game.UserDailyData;
        Run(1);
        Assert.Equal(0u, daily.GetPlaytimeToday());
        Receive(ServerMessages.UserDailyData(20_500, 3, 5), ServerMessages.UpdatePlaytimeToday(100, 2));
        // Ten whole seconds lift the playtime from 100 to 110, and the extra 0.2 keeps the check
        // off the edge of a second.
        Run(10.2);
        Assert.Equal((110ul, 9u), (daily.GetPlaytimeToday(), daily.EndTime.GetValue()));

        // With nine seconds left, twelve more cross the day's end: the tick after zero starts a
        // day at playtime 0 with DAY_SEC - 1 left, and two more give 2 and DAY_SEC - 3.
        Run(12);
        uint[] left = [daily.ProgressAds, daily.PlaytimeReward, daily.SendCardLeft];
        Assert.Equal([0, 0, 5], left);
        Assert.Equal((2ul, UserDailyData.DAY_SEC - 3), (daily.GetPlaytimeToday(), daily.EndTime.GetValue()));
    }

    [Fact]
    public void EventCurrenciesKeepTheirSubscribersAndTellOfMilestones()
    {
        var currency = new UserEventCurrency { Events = new Songkran() };
        currency.Setup(Game._Receiver);
        List<uint> amounts = [];
        List<string> told = [];
        currency.CurrencyDict.Subscribe("songkran", amounts.Add);
        currency.GetEventCurrencyDelegate().OnReachMilestone += name => told.Add($"{name} reached");
        currency.GetEventCurrencyDelegate().OnNotReachMilestone += name => told.Add($"{name} not");

        // The second table replaces the first, so "old" is gone, while the subscription made
        // before either table still hears 9.
        Receive(
            ServerMessages.UserEventCurrency([new("old", 1)]),
            ServerMessages.UserEventCurrency([new("songkran", 9)])
        );
        Assert.False(currency.HasEventCurrency("old"));
        // The milestones are 10 and 50. An amount of 10 reaches the first; one claim makes 50 the
        // next, which 10 falls short of; 50 reaches it, and two claims leave none.
        foreach (var (name, amount) in new[] { ("songkran", 10u), ("claimed", 1u), ("songkran", 50u), ("claimed", 2u) })
            Receive(ServerMessages.UpdateCurrency(name, amount));
        Assert.Equal([9, 10, 50], amounts);
        Assert.Equal(["songkran reached", "songkran not", "songkran reached", "songkran not"], told);

        // Once the model is cleaned up, a gain waits in the game until it is accepted, and
        // accepting hands it out only once.
        currency.Cleanup();
        Receive(ServerMessages.EventCurrencyGain("songkran", 4));
        Assert.Equal([new EventCurrency("songkran", 4)], Game.AcceptWaitingEvCurrency());
        Assert.Empty(Game.AcceptWaitingEvCurrency());
    }

    [Theory]
    [InlineData("from: N\nstatus: N", "from: N\nstatus: Y")]
    [InlineData("""{"status":"N","from":"N"}""", """{"status":"Y","from":"N"}""")]
    [InlineData("status: None", "status: None")]
    public void AnOpenedChestIsMarkedInEitherForm(string before, string after)
    {
        Receive(ServerMessages.UserValidChestDetail([new(1, 0, 0, 0, before), new(2, 0, 0, 0, before)]));
        Receive(ServerMessages.UserValidCustomChestDetail([new(2, 0, 0, """{"status": 0}""")]));
        string[] published = [];
        Game.UserChest.ValidChest.Subscribe(chests => published = [.. chests.Select(chest => chest.detail)]);
        // Opening marks the chest but leaves it in the list. Only a status of exactly N becomes Y,
        // so "from: N" and "status: None" stay.
        Game.UserChest.RemoveUserValidChest(2);
        Game.UserChest.RemoveUserValidCustomChest(2);
        Assert.Equal([before, after], published);
        Assert.Equal("""{"status": 1}""", Game.UserChest.ValidCustomChest.GetValue()[0].detail);
    }

    [Fact]
    public void CreditLapsesWithItsSlip()
    {
        var now = (uint)Time.UtcNow.ToUnixTimeSeconds();
        Receive(ServerMessages.ZoboCreditSlips([new(0, now + 60, 500, 100), new(0, now + 2, 500, 50)]));
        Assert.Equal(150u, Game.UserZoboCredit.GetTotalZoboCredit());
        Run(3);
        Assert.Equal(100u, Game.UserZoboCredit.GetTotalZoboCredit());
        Game.ResetUser();
        Assert.Equal(0u, Game.UserZoboCredit.GetTotalZoboCredit());
    }

    [Fact]
    public void VipBenefitsTakeDefaultsForBadValuesAndIgnoreIncompleteTables()
    {
        // Two values are not numbers: maximum_friend falls back to the 40 of the settings
        // themselves, and chest_bonus to -1.
        const string benefit =
            "{emergency_chip: 7, share_chest_amount: 6, gacha_diamond_used: 4, maximum_friend: many, "
            + "chest_bonus: abc, daily_bonus: 0.5, video_ads_bonus: 2, send_chip_tax: 0.25}";
        var settings = new VipSettings(1, maximum_friend: 40, 0, 0, 0, vip_exp: 25, vip_exp_next: 100, benefit);
        Receive(ServerMessages.VipSettingsV2(settings));
        foreach (var text in new[] { "", "{", "{emergency_chip: 1}" })
            Receive(ServerMessages.VipSettingsV2(settings with { vip_benefit = text }));
        Assert.Equal(new VipBenefit(7, 6, 4, 40, -1, 0.5f, 2, 0.25f), Game.Vip.VipBenefit.GetValue());
        Assert.Equal((75u, 0.25f), (Game.Vip.GetExpLeft(), Game.Vip.GetExpRatio()));

        // Past the 100 needed, the experience left stops at 0, where an unsigned 100 - 130 would
        // wrap round.
        Receive(ServerMessages.UpdateVipExp(130));
        Assert.Equal((0u, 130u), (Game.Vip.GetExpLeft(), Game.Vip.VipSettings.GetValue().vip_exp));
    }

    sealed class Songkran : IEventMilestones
    {
        public bool HasEventDetail(string name) => name == "songkran";

        public string GetEventNameFromMilestone(string progressKey) => progressKey == "claimed" ? "songkran" : "";

        public (string, uint[])? GetMilestones(string name) => HasEventDetail(name) ? ("claimed", [10, 50]) : null;
    }
}
