using System.Text.Json;
using Cardvale.LocalServer.Events;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests;

public sealed class EventTests
{
    [Fact]
    public void TheCalendarRunsTheDailyEventEachDayAndEveryWeeklyEventTwoWeeksInThree()
    {
        var monday = new DateTimeOffset(2026, 12, 28, 0, 0, 0, EventCalendar.Thailand);
        Dictionary<string, int> weeks = [];
        for (var week = 0; week < 12; week++)
        {
            var runs = EventCalendar.Running(monday.AddDays(week * 7 + 3.5)).ToList();
            Assert.Equal(3, runs.Count);
            Assert.Equal((EventPlan.Daily, TimeSpan.FromDays(1)), (runs[0].Plan, runs[0].End - runs[0].Start));
            foreach (var run in runs.Skip(1))
            {
                Assert.Equal((monday.AddDays(week * 7), monday.AddDays(week * 7 + 7)), (run.Start, run.End));
                weeks[run.Plan.Name] = weeks.GetValueOrDefault(run.Plan.Name) + 1;
            }
        }
        Assert.Equal(
            EventCalendar.Weekly.Select(plan => (plan.Name, 8)).Order(),
            weeks.Select(pair => (pair.Key, pair.Value)).Order()
        );
    }

    [Fact]
    public void ThePrizesOfARollLieEndToEndAndTheirChancesMakeAThousand()
    {
        var pool = EventPlan.Gacha.Prizes;
        Assert.Equal(1000u, (uint)pool.Sum(prize => prize.PerMille));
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
        using var steps = JsonDocument.Parse(args.RootElement.GetProperty("reward_detail").GetString()!);
        Assert.Equal(EventPlan.Knock.Steps.Length, steps.RootElement.GetArrayLength());

        var refused = ann.Request(CreateDoEvent("event-knock", 0));
        Assert.Equal(["DialogCode"], refused.Select(message => message.Name));
        server.Service.Players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: true);
        server.Service.Players.AwardExperience(ann.Player, PlayedGames.Poker, 1);
        server.Pump();
        Assert.Equal(3, ann.Expect("EventCurrencyGain").Number("amount"));

        var answer = ann.Request(CreateDoEvent("event-knock", 0));
        var result = answer.One("GachaResult");
        Assert.Equal(("event-knock", result.Text("show_reward")), (result.Text("name"), result.Text("actual_reward")));
        Assert.Equal(30_000, ann.Player.Chips);
        Assert.Contains(
            answer,
            message => message.Name == "UpdateCurrency" && message.Text("currency") == "event-knock-step"
        );
        ann.Request(CreateDoEvent("event-knock", 0));
        Assert.Equal(30_000, ann.Player.Chips);

        // A new run begins afresh.
        server.Service.Events.End(EventPlan.Knock);
        server.Service.Events.Start(EventPlan.Knock);
        Assert.Equal(
            0u,
            server.Service.Events.Currency(ann.Player, server.Service.Events.Find("event-knock")!, "event-knock")
        );
    }

    [Fact]
    public void WithoutTheCalendarNoEventRunsAndAnActionOfOneIsRefused()
    {
        using var server = new TestServer();
        var ann = server.NewPlayer(10_000);
        Assert.Empty(server.Service.Events.Running());
        Assert.Equal(["DialogCode"], ann.Request(CreateDoEvent("event-gacha", 0)).Select(message => message.Name));
        using var calendar = new TestServer(events: true);
        Assert.Equal(3, calendar.Service.Events.Running().Count);
    }
}
