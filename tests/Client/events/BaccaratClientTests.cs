/*
 * Tests the client's side of a baccarat round without a server or a screen. BaccaratEventClient
 * keeps the coins, the stakes and the state and reports each change to its listener. Heard turns
 * those reports into lines of text, so a test can compare both what was reported and in which
 * order.
 */
namespace Cardvale.Client.Tests;

/// <summary>The round of the baccarat event as its client keeps it, heard by a listener that writes down what it hears.</summary>
public sealed class BaccaratClientTests
{
    /// <summary>
    /// Neither onEnd is ever called, so the timer never runs out and no result display ends by
    /// itself. A round closes here only through SendBet.
    /// </summary>
    sealed class Heard : BaccaratClientListener
    {
        public readonly List<string> Calls = [];

        public void UpdateBaccaratCoin(uint coins) => Calls.Add($"coins {coins}");

        public void UpdatePlayerBet(int index, ulong coins) => Calls.Add($"area {index} {coins}");

        public void AddBetFailed() => Calls.Add("failed");

        public void AddBetTimeout() => Calls.Add("timeout");

        public void ShowResult(BaccaratEventClient.BaccaratResultData result, Action onEnd) =>
            Calls.Add($"result {result.p_num} {result.b_num} {result.total_payout}");

        public void StartTimer(uint timeout, Action onEnd) => Calls.Add($"timer {timeout}");

        public void Clear() => Calls.Add("clear");
    }

    [Fact]
    public void StakesAddUpByAreaInTheOrderOfTheirFirstStakeAndTheLastTakesWhatIsLeft()
    {
        var heard = new Heard();
        var client = new BaccaratEventClient(heard);
        client.SetupPlayerCoin(150);
        client.AddBet(2, 10);
        client.AddBet(0, 10);
        client.AddBet(2, 10);
        client.AddMaxBet(1);
        // Of 150 coins, 10 + 10 + 10 are staked, so the largest stake takes the remaining 120. The
        // timer starts with the first stake and not again, and each report gives the area's sum,
        // not the coins just added.
        Assert.Equal(["timer 8", "area 2 10", "area 0 10", "area 2 20", "area 1 120"], heard.Calls);
        Assert.Equal("""[{"index":2,"bet":20},{"index":0,"bet":10},{"index":1,"bet":120}]""", client.GetJsonData());

        // Nothing is left: a stake fails and stakes nothing.
        client.AddMaxBet(0);
        client.AddBet(0, 1);
        Assert.Equal(["failed", "failed"], heard.Calls[5..]);
        Assert.Equal(150ul, client.CurrentBet);
    }

    [Fact]
    public void ARoundWithoutAStakeNeverStartsAndOneSentRefusesMoreUntilItsResultIsRead()
    {
        var heard = new Heard();
        var client = new BaccaratEventClient(heard);
        client.SetupPlayerCoin(5);
        // A stake of zero and one above the 5 coins held both fail, so SendBet has nothing to send
        // and the round keeps waiting.
        client.AddBet(0, 0);
        client.AddBet(0, 6);
        client.SendBet();
        Assert.Equal(["failed", "failed"], heard.Calls);
        Assert.Equal(BaccaratEventClient.BaccaratState.WAITING, client.State);

        client.AddBet(1, 5);
        client.SendBet();
        Assert.Equal(BaccaratEventClient.BaccaratState.END, client.State);
        client.AddBet(1, 1);
        // No coin is left by now either, yet the answer is the timeout: the closed round is
        // checked before the balance.
        Assert.Equal("timeout", heard.Calls[^1]);

        // Another event's result and a broken one change nothing; the round's own is shown.
        client.SubscribeCustomData("event-other", """{"p_num":1,"b_num":2,"payouts":[],"total_payout":0}""");
        client.SubscribeCustomData("", "{ p_num: [");
        Assert.Equal("timeout", heard.Calls[^1]);
        // Readable data that lacks the other fields gives null, not a result filled with zeros.
        Assert.Null(BaccaratEventClient.Read("""{"p_num":1}"""));
        client.SubscribeCustomData(
            "",
            """{"p_num":6,"b_num":7,"payouts":[{"index":1,"payout":10}],"total_payout":10}"""
        );
        Assert.Equal("result 6 7 10", heard.Calls[^1]);
    }
}
