/*
 * Checks the club quest page: the level, chests, tasks and points it draws from two server
 * messages, the countdown to the period's end, and what a player without a club sees. The
 * constructor puts the player into a club, and the last test takes that away again. Open creates
 * the club window on the quest tab and gives it a second, which the countdown test has to allow
 * for.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

public sealed class ClubQuestTests : UiTest
{
    public ClubQuestTests()
    {
        ScriptableHandler.Create().SetParent(null);
        Receive(ServerMessages.UpdateClubId(7));
    }

    ClubQuest Open()
    {
        UIClub.Create(UIClub.TAB_QUESTS);
        Run(1);
        return Driver.Find<ClubQuest>();
    }

    [Fact]
    public void ThePageShowsTheLevelChestsTasksAndPointsThatTheServerSent()
    {
        // The next chest is at 2,500 points and the club has 1,700, hence the 800 below. The
        // variable named other belongs to no task and must do no harm.
        Receive(
            ServerMessages.ClubQuestInfo(3, 1_700, 2_500, 3_600, 53, 54),
            ServerMessages.ClubQuestVars(
                """{"count_dummy_play": 13, "count_poker_win": 999, "pts_slot_earn_today": 1234, "other": 5}"""
            )
        );
        var page = Open();
        Assert.Equal((53u, 54u), page.Chests);
        Assert.Equal("800 points to the next chest", Driver.Find("Quest/ToNext").Require<Text>().Value);
        var dummy = Driver.Find("Party/club_task_dummy_play").Require<ClubQuestEntry>();
        var poker = Driver.Find("Party/club_task_poker_win").Require<ClubQuestEntry>();
        Assert.Equal((13u, false), (dummy.Current, dummy.Complete));
        Assert.Equal((999u, true), (poker.Current, poker.Complete));
        // The count shown stops at the goal, 80/80, although the entry's Current keeps the 999
        // that was sent.
        Assert.Equal(("13/200", "80/80"), (dummy.Count, poker.Count));

        // A game's header folds its tasks away and turns its arrow, and opens them again.
        Driver.Click("Party/club_quest_today_dummy/Header");
        Assert.False(dummy.Node.ActiveInHierarchy);
        Assert.Equal(1, Driver.Find("club_quest_today_dummy/Arrow").Scale.Y);
        Driver.Click("Party/club_quest_today_dummy/Header");
        Assert.True(dummy.Node.ActiveInHierarchy);
        Assert.Equal(-1, Driver.Find("club_quest_today_dummy/Arrow").Scale.Y);

        Driver.Click("club_quest_solo");
        Assert.Equal("1,234", Driver.Find("club_quest_today_slot/Amount").Require<Text>().Value);
        Driver.Click("club_quest_rewards");
        Assert.Equal(53u, page.Chest.Shown);

        // The points now exceed the last mark, 60,000 against 54,000, so the distance must read 0,
        // and the second chest is 0 because no further one follows.
        Receive(ServerMessages.ClubQuestInfo(15, 60_000, 54_000, 3_600, 65, 0));
        Assert.Equal((65u, 0u), page.Chests);
        Assert.Equal(65u, page.Chest.Shown);
        Assert.Equal("0 points to the next chest", Driver.Find("Quest/ToNext").Require<Text>().Value);
    }

    [Fact]
    public void AReopenedPageCountsDownFromThePeriodsEndNotFromTheOldSecondsLeft()
    {
        Receive(ServerMessages.ClubQuestInfo(1, 10, 300, 600, 51, 52));
        Open().Node.GetInAncestors<UIClub>()!.Close();
        Run(120);
        Open();
        // About 122 seconds pass between the message and this reading, 120 with the window closed
        // and one after each opening, so some 478 of 600 remain. A count restarted from the
        // message would stand near 599.
        var left = Game.TimerManager.GetTimer(ClubQuest.CLUB_QUEST_TIMER)!.GetValue();
        Assert.InRange(left, 475u, 481u);
    }

    [Fact]
    public void APlayerWithoutAClubSeesHowToTakePartAndTheCoinButtonOpensTheQuests()
    {
        Receive(ServerMessages.UpdateClubId(0));
        TopSectionElements.OpenClubMission();
        Run(1);
        Assert.True(Driver.Find("ClubQuest/NoClub").ActiveInHierarchy);
        Assert.False(Driver.Has("ClubQuest/Quest/Party"));
    }
}
