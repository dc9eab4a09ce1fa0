/*
 * Checks the daily quests from both ends: what a sign-in sends to the player, and how played games
 * add to the stored progress. The first test listens through a connected client. The second calls
 * the server's player service directly and reads the quest service's progress. Both depend on the
 * server's clock, which a test can move on to reach the next day.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Tests;

public sealed class QuestTests : IDisposable
{
    private readonly TestServer _server = new();

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Keeps the messages in the order they arrived, so comparing the result with a list of ids
    /// checks the order of sending as well as the presence.
    /// </summary>
    private static uint[] Ids(IEnumerable<Message> messages, params string[] names) =>
        [.. messages.Where(message => names.Contains(message.Name)).Select(message => message.Id)];

    [Fact]
    public void SigningInTellsTheDaysQuestsWithTheirEndAndThenTheirProgress()
    {
        var ann = _server.Connect();
        DailyQuests[] quests = [];
        ulong end = 0;
        ann.Receiver.OnDailyQuestsData += (list, time) => (quests, end) = (list, time);
        ann.SignUp();

        Assert.Equal<uint>([1901, 1900], Ids(ann.Inbox, "DailyQuestsData", "DailyQuestsDoneData"));
        // Ten a day, one or two for every game.
        Assert.Equal(10, quests.Length);
        var perGame = quests.CountBy(quest => quest.quest_key.Split('-')[0]).ToDictionary();
        Assert.Equal(Games.Order(), perGame.Keys.Order());
        Assert.All(perGame.Values, count => Assert.InRange(count, 1, 2));
        // The end arrives as Unix milliseconds and is measured against the server's own clock,
        // since a test may have moved that clock.
        var left = DateTimeOffset.FromUnixTimeMilliseconds((long)end) - _server.Clock.GetUtcNow();
        Assert.InRange(left, TimeSpan.Zero, TimeSpan.FromDays(1));
    }

    private static readonly string[] Games = ["dummy", "poker", "pokdeng", "rps", "slot", "fish"];

    [Fact]
    public void PlayCountsTowardsTheGamesQuestsUpToTheirGoalsEachDay()
    {
        var ann = _server.NewPlayer();
        var players = _server.Service.Players;
        foreach (var _ in Enumerable.Range(0, 4))
            players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: false);
        players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: true);
        players.RecordPlay(ann.Player, PlayedGames.Slot, won: false);

        var progress = _server.Service.Quests.Progress(ann.Player);
        // Five dummy games were played but the count stops at the goal of 3; one of them was won.
        Assert.Equal((3u, 1u, 1u), (progress["dummy-play"], progress["dummy-win"], progress["slot-spin"]));
        Assert.False(progress.ContainsKey("poker-play"));

        // A new day counts afresh.
        _server.Clock.Elapsed += TimeSpan.FromDays(1);
        players.AwardExperience(ann.Player, PlayedGames.Dummy, 1, won: false);
        Assert.Equal(1u, _server.Service.Quests.Progress(ann.Player)["dummy-play"]);
    }
}
