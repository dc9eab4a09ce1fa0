/*
 * Checks the server's events from the calendar to the payout. The calendar tests ask
 * EventCalendar.Running what runs at a chosen moment in Thai time and need no server, and the
 * prize test passes fixed rolls to Draw. The rest build a TestServer, where no event runs unless
 * it is made with events: true, so they start and end plans themselves. Players act through
 * requests, while points come from AwardExperience, invites or rows put into the database. A plan
 * must be started before Find can give its run, and balances belong to that run.
 */
using System.Text.Json;
using Cardvale.LocalServer.Events;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class EventTests
{
    [Fact]
    public void TheCalendarRunsTheDailyEventEachDayAndEachWeeklyEventFiveWeeksInEightNeverFourWeeksApart()
    {
        // Three turns of the weekly events from July; December's seasonal events run beside them.
        var monday = new DateTimeOffset(2027, 7, 5, 0, 0, 0, EventCalendar.Thailand);
        // Holds the week numbers in which each weekly plan ran. The loop adds them in rising
        // order, and the gap check at the end depends on that.
        Dictionary<string, List<int>> weeks = [];
        for (var week = 0; week < 3 * EventCalendar.Weekly.Length; week++)
        {
            // Three and a half days after Monday's midnight is Thursday noon, clear of the
            // midnights at which runs change over.
            var runs = EventCalendar.Running(monday.AddDays(week * 7 + 3.5)).ToList();
            Assert.Equal((EventPlan.Daily, TimeSpan.FromDays(1)), (runs[0].Plan, runs[0].End - runs[0].Start));
            var weekly = runs.Where(run => EventCalendar.Weekly.Contains(run.Plan)).ToList();
            Assert.Equal(EventCalendar.AtOnce, weekly.Count);
            // Taking off one leaves out the daily run. Week 21 begins on 29 November and is
            // sampled on 2 December, so from then on the two December runs are counted too.
            Assert.Equal(runs.Count - 1, weekly.Count + (week >= 21 ? 2 : 0));
            foreach (var run in weekly)
            {
                Assert.Equal((monday.AddDays(week * 7), monday.AddDays(week * 7 + 7)), (run.Start, run.End));
                weeks.TryAdd(run.Plan.Name, []);
                weeks[run.Plan.Name].Add(week);
            }
        }
        Assert.Equal(EventCalendar.Weekly.Select(plan => plan.Name).Order(), weeks.Keys.Order());
        foreach (var on in weeks.Values)
        {
            // There are 3 × Weekly.Length weeks with AtOnce places in each, so an equal share for
            // every plan is 3 × AtOnce weeks.
            Assert.Equal(3 * EventCalendar.AtOnce, on.Count);
            // Pairs each week with the next one in which the plan ran. Weeks 2, 3 and 7 give gaps
            // of 1 and 4 and pass; a gap of 0 would mean the plan was listed twice in one week.
            Assert.All(on.Zip(on.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 1, 4));
        }
    }

    [Theory]
    [InlineData(2026, 12, 1, true)]
    [InlineData(2026, 12, 31, true)]
    [InlineData(2027, 1, 1, false)]
    [InlineData(2027, 11, 30, false)]
    public void TheSpecialGachaAndTheLightsRunThroughDecember(int year, int month, int day, bool runs)
    {
        var noon = new DateTimeOffset(year, month, day, 12, 0, 0, EventCalendar.Thailand);
        foreach (var plan in new[] { EventPlan.Special, EventPlan.Christmas })
        {
            var run = EventCalendar.Running(noon).FirstOrDefault(run => run.Plan == plan);
            Assert.Equal(runs, run is not null);
            // The end is exclusive: a run in December 2026 ends at midnight on 1 January 2027,
            // which is why the row for that day expects none.
            if (run is not null)
                Assert.Equal(new DateTimeOffset(year + 1, 1, 1, 0, 0, 0, EventCalendar.Thailand), run.End);
        }
    }

    /// <summary>
    /// The rows sit on both sides of each change. At noon on 14 March the first anniversary plan
    /// still runs, and at noon on the 15th the next has replaced it; the rows with null fall just
    /// before and just after the water festival.
    /// </summary>
    [Theory]
    [InlineData(2027, 3, 14, "event-twoyear", 2027, 3, 15)]
    [InlineData(2027, 3, 15, "event-threeyear", 2027, 4, 1)]
    [InlineData(2027, 3, 31, "event-threeyear", 2027, 4, 1)]
    [InlineData(2027, 4, 6, "event-songkran", 2027, 4, 23)]
    [InlineData(2027, 4, 22, "event-songkran", 2027, 4, 23)]
    [InlineData(2027, 4, 5, null, 0, 0, 0)]
    [InlineData(2027, 4, 23, null, 0, 0, 0)]
    public void TheSeasonsBringTheAnniversariesAndTheWaterFestival(
        int year,
        int month,
        int day,
        string? seasonal,
        int endYear,
        int endMonth,
        int endDay
    )
    {
        var noon = new DateTimeOffset(year, month, day, 12, 0, 0, EventCalendar.Thailand);
        var runs = EventCalendar
            .Running(noon)
            .Where(run => run.Plan.Kind is EventKind.TwoYear or EventKind.Splash)
            .ToList();
        // SingleOrDefault throws if two of these runs overlap, so the handover is checked as well
        // as the name.
        Assert.Equal(seasonal, runs.SingleOrDefault()?.Plan.Name);
        // The rows without an event carry zeros, which would make DateTimeOffset throw, so the
        // date is built only when an event is expected.
        if (seasonal is not null)
            Assert.Equal(new DateTimeOffset(endYear, endMonth, endDay, 0, 0, 0, EventCalendar.Thailand), runs[0].End);
    }

    [Fact]
    public void ThePrizesOfARollLieEndToEndAndTheirChancesMakeAThousand()
    {
        var pool = EventPlan.Gacha.Prizes;
        Assert.Equal(1000u, (uint)pool.Sum(prize => prize.PerMille));
        // Each prize owns a stretch of rolls as long as its PerMille. The first holds 0 to 499,
        // the second begins at 500, and 998 and 999 both fall to the last.
        Assert.Equal(
            [pool[0], pool[0], pool[1], pool[^1], pool[^1]],
            new[] { 0, 499, 500, 998, 999 }.Select(roll => Events.Events.Draw(pool, roll))
        );
    }

    [Fact]
    public void AStartedEventIsOfferedItsGamesEarnPointsAndItsStepIsPaidOnce()
    {
        using var server = new TestServer();
        var ann = server.NewPlayer(10_000);
        server.Service.Events.Start(EventPlan.Knock);
        var offer = ann.Expect("LobbyNotificationAdd");
        Assert.Equal("event-knock", offer.Text("key"));
        using var args = JsonDocument.Parse(offer.Text("args"));
        Assert.Equal("event-knock-step", args.RootElement.GetProperty("mile_progress_key").GetString());
        // The reward detail is JSON text held as a string inside the JSON of args, so it has to be
        // parsed a second time.
        using var steps = JsonDocument.Parse(args.RootElement.GetProperty("reward_detail").GetString()!);
        Assert.Equal(EventPlan.Knock.Steps.Length, steps.RootElement.GetArrayLength());

        // No points have been earned yet, so claiming step 0 brings a dialog and no prize.
        var refused = ann.Request(CreateDoEvent("event-knock", 0));
        Assert.Equal(["DialogCode"], refused.Select(message => message.Name));
        // The won game and the one that was not won must bring 3 points between them, as one gain.
        server.Service.Players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: true);
        server.Service.Players.AwardExperience(ann.Player, PlayedGames.Poker, 1);
        server.Pump();
        Assert.Equal(3, ann.Expect("EventCurrencyGain").Number("amount"));

        var answer = ann.Request(CreateDoEvent("event-knock", 0));
        var result = answer.One("GachaResult");
        Assert.Equal(("event-knock", result.Text("show_reward")), (result.Text("name"), result.Text("actual_reward")));
        // The player began with 10,000 chips, so the step paid 20,000. Claiming it again below
        // must leave the sum as it is.
        Assert.Equal(30_000, ann.Player.Chips);
        Assert.Contains(
            answer,
            message => message.Name == "UpdateCurrency" && message.Text("currency") == "event-knock-step"
        );
        ann.Request(CreateDoEvent("event-knock", 0));
        Assert.Equal(30_000, ann.Player.Chips);

        // A new run begins afresh.
        server.Service.Events.End(EventPlan.Knock);
        // Find now returns the new run, and the points earned in the ended one must not show under
        // it.
        server.Service.Events.Start(EventPlan.Knock);
        Assert.Equal(
            0u,
            server.Service.Events.Currency(ann.Player, server.Service.Events.Find("event-knock")!, "event-knock")
        );
    }

    [Theory]
    [InlineData("event-songkran", "songkran-earn", 20u, "hat", 2u)]
    [InlineData("event-threeyear", "thirdanni-cake", 20u, "banner", 2u)]
    [InlineData("event-baccarat", "baccarat-coin", 30u, "trinket", 4u)]
    public void AnExchangeSellsForTheEventsCoinsUpToEachLimitAndADecorationOwnedAsChips(
        string name,
        string coin,
        uint first,
        string decoration,
        uint decorationId
    )
    {
        using var server = new TestServer();
        var ann = server.NewPlayer();
        server.Service.Events.Start(EventPlan.All.Single(plan => plan.Name == name));
        var run = server.Service.Events.Find(name)!;
        var database = server.Service.Database;
        // Gives 500 coins directly, tied to the run's id, because a balance counts only for its
        // own run.
        database.Execute("INSERT INTO event_currency VALUES (?1, ?2, ?3, 500)", ann.Id, coin, run.Id);
        database.Execute("INSERT INTO decorations VALUES (?1, ?2, ?3)", ann.Id, decoration, decorationId);
        var chips = ann.Player.Chips;
        uint Coins() => server.Service.Events.Currency(ann.Player, run, coin);
        // Product numbers here count from zero; the action sent is the event's first number plus
        // the product, so product 2 of an event starting at 20 is action 22.
        string[] Buy(uint product) =>
            [.. ann.Request(CreateDoEvent(name, (byte)(first + product))).Select(message => message.Name)];

        Buy(0);
        Assert.Equal((chips + 10_000, 490u), (ann.Player.Chips, Coins()));
        for (var i = 0; i < 5; i++)
            Buy(2);
        // Five purchases took 490 coins down to 340, or 30 each. The sixth is refused with coins
        // to spare, so it is the limit that stops it.
        Assert.Equal((15u, 340u), (ann.Player.Account.Diamond, Coins()));
        Assert.Equal(["DialogCode"], Buy(2));
        Assert.Equal((15u, 340u), (ann.Player.Account.Diamond, Coins()));

        // Already owned, the decoration pays its price at 1,000 chips a coin, and it is sold once.
        Buy(3);
        // The decoration cost 150 coins and paid 150,000 chips, on top of the 10,000 from the
        // first purchase.
        Assert.Equal((chips + 160_000, 190u), (ann.Player.Chips, Coins()));
        Assert.Equal(["DialogCode"], Buy(3));
        var tickets = ann.Player.Account.Ticket;
        for (var i = 0; i < 12; i++)
            Buy(1);
        // Twelve attempts bring only 10 tickets for 150 coins. The 40 coins left would cover
        // another at 15, so the last two attempts failed on the limit.
        Assert.Equal((tickets + 10, 40u), (ann.Player.Account.Ticket, Coins()));
        for (var i = 0; i < 4; i++)
            Buy(0);
        // Four purchases at 10 coins have used up the last 40, so this one finds an empty balance.
        Assert.Equal(["DialogCode"], Buy(0));
        Assert.Equal((chips + 200_000, 0u), (ann.Player.Chips, Coins()));
    }

    [Fact]
    public void WithoutTheCalendarNoEventRunsAndAnActionOfOneIsRefused()
    {
        using var server = new TestServer();
        var ann = server.NewPlayer(10_000);
        Assert.Empty(server.Service.Events.Running());
        Assert.Equal(["DialogCode"], ann.Request(CreateDoEvent("event-gacha", 0)).Select(message => message.Name));
        using var calendar = new TestServer(events: true);
        var running = calendar.Service.Events.Running();
        Assert.Contains(running, run => run.Plan == EventPlan.Daily);
        Assert.Equal(EventCalendar.AtOnce, running.Count(run => EventCalendar.Weekly.Contains(run.Plan)));
    }

    [Fact]
    public void ARegistrationEventCountsOnlyOnceJoinedAndAnInviteCountsEachNewFriendOnce()
    {
        using var server = new TestServer();
        var (ann, bob) = (server.NewPlayer(10_000), server.NewPlayer(10_000));
        var events = server.Service.Events;
        events.Start(EventPlan.Register);
        events.Start(EventPlan.Invite);
        // Looks the run up on each call, and uses the plan's name as the currency's name too.
        uint Points(TestClient who, EventPlan plan) => events.Currency(who.Player, events.Find(plan.Name)!, plan.Name);

        server.Service.Players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: true);
        Assert.Equal(0u, Points(ann, EventPlan.Register));
        // For this event action 0 joins. It opens the step counter but must pay nothing, hence no
        // GachaResult.
        var joined = ann.Request(CreateDoEvent(EventPlan.Register.Name, 0));
        Assert.Contains(
            joined,
            message => message.Name == "UpdateCurrency" && message.Text("currency") == "event-register-step"
        );
        Assert.DoesNotContain(joined, message => message.Name == "GachaResult");
        server.Service.Players.AwardExperience(ann.Player, PlayedGames.Poker, 1, won: true);
        // Only the game won after joining counts; the earlier win is not credited afterwards.
        Assert.Equal(2u, Points(ann, EventPlan.Register));

        bob.Request(CreateAddInviterId(ann.Id));
        // Sending the same inviter twice must not add a second point.
        bob.Request(CreateAddInviterId(ann.Id));
        server.Pump();
        Assert.Equal(1u, Points(ann, EventPlan.Invite));
        Assert.Equal(0u, Points(bob, EventPlan.Invite));
    }

    /// <summary>
    /// Counts the chests a player got as a team prize. The football test uses it too, since its
    /// champion's voters are paid under the same source.
    /// </summary>
    private static long ChestsOf(TestServer server, TestClient who) =>
        server.Service.Database.Number(
            "SELECT count(*) FROM chests WHERE user_id = ?1 AND source = ?2",
            who.Id,
            Events.Events.TeamPrizeSource
        ) ?? 0;

    [Fact]
    public void ATeamRunPaysTheMembersOfEachBestTeamOnceAndNothingWhenNobodyScored()
    {
        using var server = new TestServer();
        var events = server.Service.Events;
        var (ann, bob, cat, dan) = (server.NewPlayer(), server.NewPlayer(), server.NewPlayer(), server.NewPlayer());
        events.Start(EventPlan.RpsTeam);
        // Ann joins a team but plays no game, so the run ends with every score at zero and must
        // leave no chest.
        ann.Request(CreateDoEvent(EventPlan.RpsTeam.Name, 0));
        events.End(EventPlan.RpsTeam);
        Assert.Equal(0, ChestsOf(server, ann));

        // This is a new run, so ann has to pick her team again.
        events.Start(EventPlan.RpsTeam);
        foreach (var (who, face) in new[] { (ann, 0u), (bob, 1u), (cat, 2u) })
            who.Request(CreateDoEvent(EventPlan.RpsTeam.Name, (byte)face));
        // Rock and paper tie at the top; scissors scored less; dan never joined.
        foreach (var who in new[] { ann, bob, cat, dan })
            server.Service.Players.AwardExperience(who.Player, PlayedGames.Dummy, 1, won: who != cat);
        events.End(EventPlan.RpsTeam);
        // End has already paid the prizes; settling again must not pay anyone twice.
        events.SettleEnded();
        // Dan won his game as well, but without a team he gets nothing.
        Assert.Equal([1L, 1L, 0L, 0L], new[] { ann, bob, cat, dan }.Select(who => ChestsOf(server, who)));
        using var content = JsonDocument.Parse(
            server.Service.Database.Text(
                "SELECT content FROM chests WHERE user_id = ?1 AND source = ?2",
                ann.Id,
                Events.Events.TeamPrizeSource
            )!
        );
        Assert.Equal(
            Events.Events.TeamPrize.Select(prize => (prize.Type, (long)prize.Amount)),
            content
                .RootElement.EnumerateArray()
                .Select(item => (item.GetProperty("reward_type").GetString()!, item.GetProperty("amount").GetInt64()))
        );
    }

    [Fact]
    public void TheFootballRunDrawsAChampionAtItsEndAndPaysOnlyItsVoters()
    {
        using var server = new TestServer();
        var events = server.Service.Events;
        events.Start(EventPlan.Football);
        var run = events.Find(EventPlan.Football.Name)!;
        // Makes one voter per team, in the order of the teams, so a voter's index is also the
        // index of the team. ToList casts the votes now; a lazy query would cast them only after
        // the run had ended.
        var voters = EventPlan
            .FootballTeams.Select(team =>
            {
                var voter = server.NewPlayer();
                voter.Request(CreateDoEventCustom(EventPlan.Football.Name, team));
                return voter;
            })
            .ToList();
        Assert.Null(events.ChampionOf(run));
        events.End(EventPlan.Football);
        var champion = events.ChampionOf(run)!.Value;
        // If the champion is index 2, the expected counts are 0, 0, 1 and then zeros.
        Assert.Equal(
            EventPlan.FootballTeams.Select((_, i) => i == champion ? 1L : 0L),
            voters.Select(voter => ChestsOf(server, voter))
        );
        events.SettleEnded();
        Assert.Equal(1, voters.Sum(voter => ChestsOf(server, voter)));
    }
}
