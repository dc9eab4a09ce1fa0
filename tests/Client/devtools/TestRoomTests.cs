/*
 * Opens the test tables from the lobby's test dialog and compares what the local server deals with
 * the preset or the deck that was chosen. OpenTestRooms leads to the guide window, a button there
 * starts a table or the deck builder, and the tests then read the tester's own table on the server
 * once its cards are out.
 */
using Cardvale.LocalServer;
using Cardvale.LocalServer.Dummy;
using Cardvale.LocalServer.Poker;

namespace Cardvale.Client.Tests;

/// <summary>A developer opens the test tables from the lobby's test button and is dealt the preset's hands.</summary>
public sealed class TestRoomTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    void OpenTestRooms()
    {
        driver.StartServer(options => options with { Dev = true });
        driver.StartAsGuest();
        driver.TakeStartChips();
        NetworkHelper.SendDevCmd("chip 10000000");
        // The grant comes on top of the start chips, so the balance passes ten million only when
        // it has arrived.
        driver.WaitFor(() => driver.Game.Chip.GetValue() > 10_000_000);
        driver.Click("Test");
        driver.Click("TestDialog/Test1");
        driver.Find("TestGuideRoom");
    }

    Player Tester => driver.Me;

    [Fact]
    public void A_Dummy_stake_button_deals_the_preset_and_a_custom_deck_is_built_by_taps()
    {
        OpenTestRooms();
        driver.Click("TestGuideRoom/DummyKCostPanel/Test3");
        driver.WaitFor(() => Tester.Table is DummyTable { Shown: not null }, 60, "the deal");
        var table = (DummyTable)Tester.Table!;
        Assert.Equal(100_000, table.Settings.Stake.Chip);
        // The hand is sorted before it is compared, so the test fixes which seven cards are dealt
        // but not their order.
        Assert.Equal([0, 1, 2, 8, 9, 22, 49], table.Shown!.Hands[table.SeatOf(Tester)!.Value].Order());
        Assert.False(driver.Has("TestGuideRoom"));
    }

    [Fact]
    public void The_deck_builder_warns_below_the_minimum_and_sends_the_cards_in_the_order_of_the_taps()
    {
        OpenTestRooms();
        // With the custom deck chosen, a stake button opens the builder and starts no table yet.
        driver.Find<TestGuideRoom>()._DummyDropdown.Value = (int)TestGuideRoom.DummyDeckType.CUSTOM;
        driver.Click("TestGuideRoom/DummyKCostPanel/Test0");
        var builder = driver.Find<DeckGenerator>();
        foreach (var card in new[] { "7", "3", "9", "3" })
            driver.Click($"GenerateCardTool/{card}");
        // The second tap on 3 takes it out again, which leaves 7 and 9 in the order of their taps.
        Assert.Equal("[7,9]", builder.DeckText);
        // Card 3 is back between 2 and 4, so a card taken out returns to its own place and not to
        // the end of the row.
        Assert.Equal(["2", "3", "4"], Enumerable.Range(2, 3).Select(i => builder._Top.GetChild(i).Name));
        driver.Click("GenerateCardTool/deck_builder_show");
        Assert.True(builder._WarningText.Active);
        Assert.True(driver.Sees("The deck needs at least 52 cards"));

        driver.Click("GenerateCardTool/deck_builder_all_bot");
        driver.Click("GenerateCardTool/deck_builder_show");
        driver.WaitFor(() => Tester.Table is DummyTable { Shown: not null }, 60, "the deal");

        // All the rest went in from the highest id down, after 7 and 9: dealt from the end, the tester has 0, 4, 8...
        var table = (DummyTable)Tester.Table!;
        // From the end the deck reads 0 to 6, then 8, then 10 and up, because 7 and 9 lie at its
        // front. Every fourth card of that row from the first is 0, 4, 10, 14, 18, 22, 26.
        Assert.Equal([0, 4, 10, 14, 18, 22, 26], table.Shown!.Hands[table.SeatOf(Tester)!.Value].Order());
    }

    [Fact]
    public void A_poker_preset_gives_the_tester_the_hand_that_it_names()
    {
        OpenTestRooms();
        driver.Find<TestGuideRoom>()._PokerDropdown.Value = (int)TestGuideRoom.PokerDeckType.ROYAL;
        driver.Click("TestGuideRoom/Poker/0");
        driver.WaitFor(() => Tester.Table is PokerTable { View.FullBoard.Count: 5 }, 60, "the deal");
        var view = ((PokerTable)Tester.Table!).View!;
        var own = view.Positions.Single(position => position.UserId == Tester.Id);
        // The rank is worked out from the tester's own cards together with the five on the board,
        // so the test holds however the preset splits the royal flush between them.
        Assert.Equal(HandRank.RoyalFlush, HandEvaluator.Score([.. own.Hole, .. view.FullBoard]).Rank);
    }
}
