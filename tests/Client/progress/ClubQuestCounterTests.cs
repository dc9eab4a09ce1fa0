/*
 * Server messages about the club's quest are received and read back from the counters of
 * ClubStatQuestData. Those counters are static and outlast a test, so the constructor, which xUnit
 * runs before each case, resets them.
 */
namespace Cardvale.Client.Tests;

public sealed class ClubQuestCounterTests : GameTest
{
    public ClubQuestCounterTests() => ClubStatQuestData.ResetCounters();

    /// <summary>
    /// A bare key is read like a quoted one and an unknown name is passed over, while a word for a
    /// number, or a list, leaves zeros.
    /// </summary>
    [Theory]
    [InlineData("{count_check_in: 4}", 4u, 0u)]
    [InlineData("""{"unknown": 9, "count_check_in": 4, "pts_poker_earn_today": 1200}""", 4u, 1200u)]
    [InlineData("{count_check_in: four}", 0u, 0u)]
    [InlineData("[count_check_in, 4]", 0u, 0u)]
    public void TheCountersTakeTheNamesTheyKnow(string text, uint checkIn, uint poker)
    {
        OnScreen(ScriptableHandler.Create());
        Receive(ServerMessages.ClubQuestVars(text));
        Assert.Equal(
            (checkIn, poker, 0u),
            (
                ClubStatQuestData._CheckIn.GetValue(),
                ClubStatQuestData._SelfPoker.GetValue(),
                ClubStatQuestData._DummyWin.GetValue()
            )
        );
    }

    [Fact]
    public void TheLobbysObjectFeedsTheCountersWhileItLives()
    {
        var handler = OnScreen(ScriptableHandler.Create());
        List<uint> levels = [];
        ClubStatQuestData._QuestLv.AddListener(1, levels.Add);
        Receive(
            ServerMessages.ClubQuestInfo(3, 500, 800, 3600, 53, 54),
            ServerMessages.ClubQuestInfo(3, 500, 800, 3600, 53, 54)
        );
        // The listener hears the starting 0 and then 3; the second, equal message adds no entry.
        Assert.Equal([0u, 3], levels);
        Assert.Equal(
            (800ul, 54u),
            (ClubStatQuestData._QuestExpNext.GetValue(), ClubStatQuestData._QuestChestNext.GetValue())
        );

        handler.Destroy();
        Run(0.1);
        // With the handler destroyed, level 4 goes unheard, yet the reset still reaches the
        // listener.
        Receive(ServerMessages.ClubQuestInfo(4, 0, 0, 0, 0, 0));
        Assert.Equal([0u, 3], levels);
        Game.ResetUser();
        Assert.Equal([0u, 3, 0], levels);
        ClubStatQuestData._QuestLv.DelListener(1);
    }
}
