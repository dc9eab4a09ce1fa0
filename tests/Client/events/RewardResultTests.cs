/*
 * Checks the way from a granted reward to the player's eyes: a named result arrives, a scene
 * chosen by its name may play, and a summary of the credited rewards usually follows. The first
 * class feeds hand-written messages through Receive and then advances the clock, so the time given
 * to Run decides which stage of the scene is being checked. The second drives a client against the
 * local server, where a redeemed pass supplies the rewards and the chip balance is the measure of
 * the summary.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The result scenes and the summary that every granted reward plays.</summary>
public sealed class RewardResultTests : UiTest
{
    const string Three = "[{chip: 100}, {gold: 2}, {hat: {equip_id: 3}}]";

    /// <summary>
    /// Both are looked up on the stage at each use, so null means that the scene has not opened yet
    /// or has already closed.
    /// </summary>
    UIRewardResult? Result => Stage.Find<UIRewardResult>();
    UIGachaSummary? Summary => Stage.Find<UIGachaSummary>();

    /// <summary>
    /// A null scene means that the name skips straight to the summary. The third value is false
    /// only for card-mix, whose scene ends with no summary after it.
    /// </summary>
    [Theory]
    [InlineData("chests-open", null, true)]
    [InlineData("custom-chest-7", null, true)]
    [InlineData("chest-open_2", typeof(ChestRewardResult), true)]
    [InlineData("card-pack_1", typeof(CardPackOpenRewardResult), true)]
    [InlineData("card-pack", typeof(CardPackOpenRewardResult), true)]
    [InlineData("card-mix", typeof(MixCardRewardResult), false)]
    [InlineData("battle-pass", typeof(BattlePassRewardResult), true)]
    [InlineData("bp-point", typeof(DefaultRewardResult), true)]
    [InlineData("some-event", typeof(DefaultRewardResult), true)]
    public void EachNamePlaysItsSceneAndThenTheSummary(string name, Type? scene, bool summary)
    {
        // The hat is shown but 5000 chips are credited in its place. The two lists are paired by
        // position, so the third row below reads hat 3 as shown and chip 5000 as actual.
        Receive(ServerMessages.GachaResult(name, Three, "[{chip: 100}, {gold: 2}, {chip: 5000}]"));
        Driver.Tick();
        Assert.Equal(scene, Result?.Scene?.GetType());
        if (scene is not null)
        {
            Assert.Null(Summary);
            Run(10);
            // Some scenes may have closed themselves within the ten seconds; the button is pressed
            // only where one is still waiting.
            if (Result is not null)
                Driver.Click("RewardResult/EndButton");
            Driver.Run(1);
            Assert.Null(Result);
        }
        Assert.Equal(summary, Summary is not null);
        if (summary)
            Assert.Equal(
                [new("chip", "chip", 100, 100), new("gold", "gold", 2, 2), new("hat", "chip", 3, 5000)],
                Summary!.Rows
            );
    }

    /// <summary>
    /// One button serves both cases: pressed after the cards have played it confirms, pressed early
    /// it skips. The two runs differ in the time before the click, 10 seconds against 0.2.
    /// </summary>
    [Fact]
    public void TheDefaultSceneKeepsItsLastCardAndItsSkipEndsAtOnce()
    {
        Receive(ServerMessages.GachaResult("some-event", Three, Three));
        Driver.Tick();
        Assert.True(Driver.Sees("skip"));
        Run(10);
        Assert.Single(Stage.FindAll<EggReward>());
        Assert.True(Driver.Sees("ok"));
        Driver.Click("RewardResult/EndButton");
        Driver.Run(1);
        Assert.NotNull(Summary);

        // The first summary has to be closed, or the last assertion could be met by the old rows.
        Driver.Click("GachaSummary/ok");
        Driver.Run(1);
        Receive(ServerMessages.GachaResult("some-event", Three, Three));
        Driver.Run(0.2);
        Driver.Click("RewardResult/EndButton");
        Driver.Run(1);
        Assert.Null(Result);
        // Skipping shortens only the show; all three rewards still reach the summary.
        Assert.Equal(3, Summary!.Rows.Count);
    }

    /// <summary>
    /// Rows follow the shown list. In the third case the diamond has no partner in the actual list,
    /// so its row repeats the shown type and amount as the actual ones. Unreadable text counts as
    /// an empty list, and the summary still opens, with no rows.
    /// </summary>
    [Theory]
    [InlineData("[]", "[]", 0)]
    [InlineData("not a list", "", 0)]
    [InlineData("[{chip: 5}, {diamond: 7}]", "[{chip: 5}]", 2)]
    [InlineData("[{card_dust: 1500}]", "[{card_dust: 1500}]", 1)]
    public void ABrokenListEndsCleanly(string shown, string actual, int rows)
    {
        Receive(ServerMessages.GachaResult("chest-open", shown, actual));
        Run(20);
        Assert.Null(Result);
        Assert.Equal(rows, Summary!.Rows.Count);
        if (rows == 2)
            Assert.Equal(new GachaDisplayData("diamond", "diamond", 7, 7), Summary.Rows[1]);
    }

    /// <summary>
    /// A single roll is revealed as one card once the egg has cracked. Three rolls reveal none at
    /// that same moment, and the summary lists them instead. Neither case needs a click.
    /// </summary>
    [Theory]
    [InlineData("[{chip: 500}]", 1)]
    [InlineData("[{chip: 500}, {chip: 700}, {hat: {equip_id: 2}}]", 0)]
    public void TheEggCracksThenRevealsOneRollOrGoesStraightToTheSummaryOfABatch(string rolls, int cards)
    {
        Receive(ServerMessages.GachaResult("egg-gacha", rolls, rolls));
        Driver.Tick();
        var scene = Assert.IsType<EggGachaResult>(Result?.Scene);
        // Just past the crack, early enough that the single card is still on the stage.
        Run(EggGachaResult.EggSeconds + 0.1);
        Assert.Equal(cards, Stage.FindAll<EggReward>().Count);
        Run(2);
        Assert.Null(Result);
        Assert.Equal(Yaml.Parse(rolls).Items.Count, Summary!.Rows.Count);
    }

    /// <summary>Four columns on the reference canvas: a draw of three takes one row, and more than two rows scroll.</summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(6, 2)]
    [InlineData(30, 2)]
    public void TheSummarysListIsAsHighAsTheRowsOfItsRewardsUpToTwo(int rewards, int rows)
    {
        // Builds {chip: 1}, {chip: 2} and so on. Thirty rewards would need eight rows of four,
        // which the height caps at two.
        var list = "[" + string.Join(", ", Enumerable.Range(1, rewards).Select(i => $"{{chip: {i}}}")) + "]";
        Receive(ServerMessages.GachaResult("chests-open", list, list));
        Run(20);
        Assert.Equal(rewards, Summary!.Rows.Count);
        Assert.Equal(GachaScroll.RowsHigh(rows), Driver.Find("GachaSummary/GachaScroll").Height, 1);
    }

    /// <summary>
    /// No button is pressed, so the scene must get through fifty cards by itself within 120
    /// seconds. The history count would exceed 50 if both the scene and the summary recorded a
    /// card.
    /// </summary>
    [Fact]
    public void FiftyRewardsPlayToTheEndAndEachCardIsRecordedOnce()
    {
        var list = "[" + string.Join(", ", Enumerable.Range(1, 50).Select(i => $"{{card: {i}}}")) + "]";
        Receive(ServerMessages.GachaResult("card-pack_2", list, list));
        Run(120);
        Assert.Null(Result);
        Assert.Equal(50, Summary!.Rows.Count);
        Assert.Equal(50, Game.InventoryProfile.CardHistoryList.Count);
        Assert.Equal(
            DataStruct.CardDropRecord.CardDropType.PACK,
            Game.InventoryProfile.CardHistoryList.Peek().dropType
        );
    }
}

/// <summary>A redeemed battle pass against the local server: the scene, then the summary of what was credited.</summary>
public sealed class RewardResultJourneyTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void RedeemedLevelsPlayTheirSceneAndTheSummaryShowsWhatWasCredited()
    {
        var game = driver.StartAsGuest();
        driver.TakeStartChips();
        var me = driver.Server.Players.Find(game._UserID)!;
        // The gold is set on the server; waiting for the client's balance to show it proves that
        // the change has arrived before it is spent.
        driver.Server.Players.Save(me, me.Account with { Gold = 100 });
        driver.WaitFor(() => game.Gold.GetValue() == 100);
        NetworkHelper.SendBuyBattlePassLevel(2);
        driver.WaitFor(() => game.BattlePass.Level.GetValue() == 2);
        // Read after the purchase and before the redemption, so that the later difference holds
        // the redeemed chips alone.
        var chips = game.Chip.GetValue();
        NetworkHelper.SendRedeemPass();
        driver.WaitFor(() => Stage.Find<BattlePassRewardResult>() is not null);
        // The scene takes the whole screen: the lobby's bars and its row of notification discs step aside while it
        // plays, none of them seen through its dimming, and are back beside the summary.
        string[] aside = ["LobbyTopSection", "BottomMenu", "LobbyNotificationV2"];
        // Gives the bars time to fade out fully before their alpha is compared with 0.
        driver.Run(0.5);
        Assert.All(aside, name => Assert.Equal(0, CanvasGroup.At(driver.Find(name)).Alpha));
        Assert.False(CanvasGroup.At(driver.Find("LobbyNotificationV2")).Interactable);
        driver.Click("RewardResult/EndButton", 30);
        driver.WaitFor(() => Stage.Find<UIGachaSummary>() is not null);
        Assert.All(aside, name => Assert.Equal(1, CanvasGroup.At(driver.Find(name)).Alpha));
        var rows = Stage.Find<UIGachaSummary>()!.Rows;
        Assert.Equal(2, rows.Count);
        Assert.Equal(
            game.Chip.GetValue() - chips,
            rows.Where(row => row.actualType == "chip").Sum(row => (long)row.actualValue)
        );
        // One display per row on the whole stage, so none may be left over from the scene.
        Assert.Equal(rows.Count, Stage.FindAll<RewardDisplay>().Count);
        driver.Click("GachaSummary/ok");
        driver.WaitGone("GachaSummary");
    }
}
