/*
 * Feeds descriptions of events, as YAML text, to the cache that the game shares and checks what it
 * keeps, what it turns down and when an entry ends. Args builds the text, In its expiry and Steps
 * a table of milestones. UpdateEventDetail answers in three ways: the event, the null event under
 * its default name, or null for one that has ended or gives no end. The last test carries a parsed
 * pool on to the display that shows it.
 */
namespace Cardvale.Client.Tests;

/// <summary>The cache of the events that notifications describe.</summary>
public sealed class EventDetailTests : GameTest
{
    static EventDetail Events => Game.GetInstance().LobbyNotificationData.EventDetail;

    /// <summary>
    /// Expiry is in milliseconds since the Unix epoch. In(0) has passed by the time it is read, so
    /// it makes an ended event.
    /// </summary>
    static ulong In(double seconds) => (ulong)Time.UtcNow.AddSeconds(seconds).ToUnixTimeMilliseconds();

    /// <summary>
    /// Each reward is itself a text to be parsed, held as a string within the table. The whole
    /// table is then quoted once more where a description takes it in.
    /// </summary>
    const string Steps =
        """[{"milestone": 3, "reward": "[{chip: 100}]"}, {"milestone": 8, "reward": "[{hat: {equip_id: 2}}]"}]""";

    /// <summary>
    /// What is passed in more lands right before the closing brace, so it must begin with a comma.
    /// </summary>
    static string Args(string name, ulong expiry, string more = "") =>
        $$"""{"event_name": "{{name}}", "expire_time": {{expiry}}{{more}}}""";

    /// <summary>
    /// With no detail given, a missing need_info counts like 1 and leads to the null event, which
    /// isn't stored under the name asked for. Only 0 lets the plain event in.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(", \"need_info\": 0", false)]
    [InlineData(", \"need_info\": 1", true)]
    public void AnEventWithoutADetailIsTheNullEventUnlessItNeedsNone(string needInfo, bool isNull)
    {
        var info = Events.UpdateEventDetail(Args("event-plain", In(60), needInfo), null, false);
        Assert.Equal(isNull ? EventDetail.DEFAULT_EVENT_NAME : "event-plain", info?.name);
        Assert.Equal(!isNull, Events.HasEventDetail("event-plain"));
    }

    [Fact]
    public void AnEndedOrUnreadableDescriptionIsNoEvent()
    {
        Assert.Null(Events.UpdateEventDetail(Args("event-old", In(0), ", \"need_info\": 0"), null, false));
        Assert.Null(Events.UpdateEventDetail("""{"event_name": "event-none", "need_info": 0}""", null, false));
        // Text that can't be parsed gives the null event, while the two readable descriptions
        // above give null.
        Assert.Equal(EventDetail.DEFAULT_EVENT_NAME, Events.UpdateEventDetail("[not: a, map", null, false)?.name);
    }

    [Fact]
    public void TheDailyEventKeepsItsMilestonesAndItsResettingMilestonesBoth()
    {
        var more = $$"""
            , "mile_progress_key": "daily-step", "mile_reset_key": "daily-reset", "reset_boost": [1, 2],
            "conditions": "{dummy_con: 2, poker_con: 1, rps_con: 3}", "reward_detail": {{Yaml.Quote(Steps)}}
            """;
        var info = Events.UpdateEventDetail(Args("daily-event", In(60), more), null, false)!;
        Assert.Equal("daily-step", info.milestoneDetail?.progressKey);
        Assert.Equal(new MilestoneConditions(2, 1, 3), info.resetMileDetail?.conditions);
        Assert.Equal("daily-reset", info.resetMileDetail?.resetKey);
        // The boosts are [1, 2]. One reset gives the second, 2, and seven resets go past the end
        // of the list and stay at the last, also 2.
        Assert.Equal((2u, 2u), (info.resetMileDetail!.Boost(1), info.resetMileDetail.Boost(7)));
        Assert.Equal("daily-event", Events.GetEventNameFromMilestone("daily-step"));
    }

    /// <summary>
    /// The rows take one reason each: 0 after 3 and 4 after 5 don't rise, the step at 3 has an
    /// empty reward, and in the last a threshold is missing or is no number. A step left out for
    /// its reward doesn't stop the later ones, so 6 is kept.
    /// </summary>
    [Theory]
    [InlineData(
        """[{"milestone": 3, "reward": "[{chip: 1}]"}, {"milestone": 0, "reward": "[{chip: 2}]"}]""",
        new uint[] { 3 }
    )]
    [InlineData(
        """[{"milestone": 5, "reward": "[{chip: 1}]"}, {"milestone": 4, "reward": "[{chip: 2}]"}]""",
        new uint[] { 5 }
    )]
    [InlineData("""[{"milestone": 3, "reward": "[]"}, {"milestone": 6, "reward": "[{chip: 2}]"}]""", new uint[] { 6 })]
    [InlineData("""[{"reward": "[{chip: 1}]"}, {"milestone": "x", "reward": "[{chip: 2}]"}]""", new uint[0])]
    public void StepsWithoutAThresholdAboveTheLastOrWithoutARewardAreLeftOut(string steps, uint[] kept)
    {
        var more = $$""", "mile_progress_key": "p", "reward_detail": {{Yaml.Quote(steps)}}""";
        var info = Events.UpdateEventDetail(Args("event-steps", In(60), more), null, false);
        // When no step is kept there may be no milestone detail at all, which counts here as an
        // empty list.
        Assert.Equal(kept, info?.milestoneDetail?.reward.Select(step => step.milestone) ?? []);
    }

    [Fact]
    public void TheCountdownEndsOnceAndASecondNoticeOfTheSameEndKeepsIt()
    {
        var more = $$""", "mile_progress_key": "k", "reward_detail": {{Yaml.Quote(Steps)}}""";
        var (ends, heard) = (0, new List<string>());
        Events.OnEventEnd += heard.Add;
        var expiry = In(3);
        // The two callbacks add 1 and 10, so the final sum tells which of them ran. It is 1: the
        // second notice returns the same object and its callback is dropped.
        var first = Events.UpdateEventDetail(Args("event-k", expiry, more), () => ends++, false);
        Assert.Same(first, Events.UpdateEventDetail(Args("event-k", expiry, more), () => ends += 10, false));
        Run(1.5);
        // Of 3 seconds, 1.5 have run, so about 1,500 milliseconds are left. The range allows for
        // the length of a frame.
        Assert.InRange(Events.EventTime.GetValue("event-k"), 1000ul, 2000ul);
        Run(3);
        Assert.Equal((1, 0ul), (ends, Events.EventTime.GetValue("event-k")));
        Assert.Equal(["event-k"], heard);
        Assert.False(Events.HasEventDetail("event-k"));
        // The cache belongs to the shared game, so a listener left behind could hear the events of
        // later tests.
        Events.OnEventEnd -= heard.Add;
    }

    [Fact]
    public void AnEggPoolShelvesEachDecorationByItsKindAndLeavesOutTheRest()
    {
        // The decorations are looked up in the content, so it must be loaded before the pool is
        // read and drawn.
        Driver.LoadContent();
        const string Pool = """
            [{"boundary": 500, "reward": {"chip": 100}}, {"boundary": 200, "reward": {"hat": {"equip_id": 4}}},
            {"boundary": 100, "reward": {"frame": {"equip_id": "x"}}}, {"boundary": 100, "reward": {"banner": {"equip_id": 1}}},
            {"boundary": 50, "reward": {"trinket": {"equip_id": 1}}}, {"boundary": 50, "reward": {"trinket": {"equip_id": 2}}}]
            """;
        const string Cost = """[{"cost": [{"name": "event-egg", "amount": 5}], "roll_count": 1}]""";
        var more = $""", "cost_index": {Yaml.Quote(Cost)}, "gacha_pool": {Yaml.Quote(Pool)}""";
        var info = Events.UpdateEventDetail(Args("event-egg", In(60), more), null, false)!;
        var slot = OnScreen(Kit.Box("Gacha").Sized(900, 300));
        var view = GameObjectFactory.NewGachaDisplayObject(slot, "event-egg", info.gachaDetail!.pools);
        Run(0.5);
        Assert.IsType<EggGachaDisplay>(view);
        int Shelved(string kind) => view.Node.Find($"Shelves/{kind}/Shelf")!.ChildCount;
        // The hat and both trinkets are shelved, and the frame is not, because its id "x" is no
        // number.
        Assert.Equal((1, 0, 2), (Shelved("hat"), Shelved("frame"), Shelved("trinket")));
        Assert.All(view.Node.Find("Shelves/trinket/Shelf")!.Children, egg => Assert.Equal(1, egg.ChildCount));
        Assert.Equal("event_egg_display", view.Node.Find("EventName")!.Require<DetectTextLang>()._Key);
    }
}
