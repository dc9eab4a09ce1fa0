/*
 * Drives a SlotMachine through client requests and checks the messages, the chips, the free spins
 * and the jackpot. AtMachine seats a client and empties its inbox, so that each test sees only the
 * answers to its own requests. Results with nested arrays are caught by handlers on
 * client.Receiver, which have to be attached before the spin. Where a test needs a certain
 * outcome, the slot_cheat command sets the stops first, and an ordinary spin then uses them.
 */
using System.Globalization;
using Cardvale.LocalServer.Slot;
using Cardvale.Protocol;
using static Cardvale.Protocol.ApiTranslator;

namespace Cardvale.LocalServer.Tests.Slot;

public sealed class SlotMachineTests
{
    // Five lanterns on the middle line; the grid lists each reel from the bottom row up.
    const string JackpotGrid = "[[3,0,4],[4,0,3],[3,0,4],[4,0,3],[3,0,4]]";

    // Three koi on the top line, and nothing else that pays.
    const string KoiGrid = "[[6,5,1],[5,6,1],[6,5,1],[2,3,4],[3,4,2]]";

    /// <summary>
    /// The caller owns the returned server and has to dispose it, which the tests do with a using
    /// on a discard-like name. The four messages of joining are checked here once for all of them.
    /// </summary>
    static (TestServer, TestClient) AtMachine(bool dev = true, long chips = 100_000, uint machine = 101)
    {
        var server = new TestServer(dev: dev);
        var client = server.NewPlayer(chips);
        var joined = client.Request(CreateJoinSlotRoomV2(machine));
        Assert.Equal(["SceneSlotRoom", "SlotRoomInfoV2", "UpdateSlotChip", "SlotSpinCount"], Names(joined));
        client.Inbox.Clear();
        return (server, client);
    }

    [Fact]
    public void ASpinIsAnsweredInOrderAndPaysItsLines()
    {
        var (server, client) = AtMachine();
        using var _ = server;
        SpinSlotResultV2? result = null;
        client.Receiver.OnSpinSlotResultV2 += (reels, rewards, free, order, highlight) =>
            result = new(reels, rewards, free, order, highlight);

        // Level 2 bets 500 on each of 9 lines, so the spin costs 4,500.
        var answer = client.Request(CreateSpinCostSlotV2(2, 9));

        Assert.Equal(
            [
                "UpdateSlotChip",
                "RoomMessage",
                "SpinSlotResultV2",
                "UpdateSlotChip",
                "SlotSpinCount",
                "UpdateBetCost",
                "DailyQuestsDoneData",
            ],
            Names(answer)
        );
        // The balance messages to the lobby's bars are taken out so that indexes 0 and 3 below are
        // the first and second UpdateSlotChip of the list above.
        answer.RemoveAll(message => message.Name == "UpdateChip");
        // The bet is shown as taken before the reels stop, 95,500 here, and the win is added only
        // in the second update.
        Assert.Equal(100_000 - 9 * 500, answer[0].Number("chip"));
        // The rules are applied again to the reels the client was shown, so the rewards sent must
        // follow from that grid. The jackpot is given as 0, so this only matches a spin that does
        // not win it.
        var outcome = SlotRules.Pay(result!.reels_result, 9, 500, 0, free: false);
        Assert.Equal(
            outcome.Rewards.Select(reward => (reward.line, reward.reward_chip)),
            result.rewards.Select(reward => (reward.line, reward.reward_chip))
        );
        Assert.Equal(100_000 - 9 * 500 + (long)outcome.Chips, answer[3].Number("chip"));
        Assert.Equal(client.Player.Chips, answer[3].Number("chip"));
    }

    /// <summary>
    /// Each row breaks one condition: 100 chips cannot pay 9 lines at 100, level 6 does not exist,
    /// and 10 and 0 lines are out of range.
    /// </summary>
    [Theory]
    [InlineData(100L, 0u, 9u, "slot_not_enough_chip")]
    [InlineData(100_000L, 6u, 9u, "server_join_invalid")]
    [InlineData(100_000L, 0u, 10u, "server_join_invalid")]
    [InlineData(100_000L, 0u, 0u, "server_join_invalid")]
    public void ASpinThatCannotBeIsRefusedAndCostsNothing(long chips, uint level, uint lines, string refusal)
    {
        var (server, client) = AtMachine(chips: chips);
        using var _ = server;

        var answer = client.Request(CreateSpinCostSlotV2(level, lines));

        // The chips are sent even with a refusal, and they must be the same as before.
        Assert.Equal(["UpdateSlotChip", "DialogCode"], Names(answer));
        Assert.Equal(refusal, answer.One("DialogCode").Text("content"));
        Assert.Equal(chips, client.Player.Chips);
    }

    [Fact]
    public void FreeSpinsArePushedUntilTheyRunOutAndCostNothing()
    {
        var (server, client) = AtMachine();
        using var _ = server;
        var results = new List<(uint Left, uint Won, ulong Chips)>();
        client.Receiver.OnSpinSlotResultV2 += (_, rewards, left, _, _) =>
            results.Add(
                (
                    left,
                    (uint)rewards.Sum(reward => reward.free_spin),
                    (ulong)rewards.Sum(reward => (long)reward.reward_chip)
                )
            );
        // The cheat names the same level 0 and 9 lines as the spin that follows.
        client.Request(CreateDevCmd($"slot_cheat 0 9 {KoiGrid}"));

        client.Request(CreateSpinCostSlotV2(0, 9));
        Assert.Equal((5u, 5u), (results[0].Left, results[0].Won));
        // A paid spin is refused while free ones are still running.
        Assert.Equal(
            "slot_free_spins_running",
            client.Request(CreateSpinCostSlotV2(0, 1)).One("DialogCode").Text("content")
        );
        server.Until(() => results[^1].Left == 0);
        // Waiting two pauses more would reveal a spin too many: with 0 left, the unsigned
        // subtraction below wraps round to a huge number and the comparison fails.
        server.Advance(SlotMachine.FreeSpinPause * 2);

        // Each free spin takes one off what is left, and adds what it wins.
        for (var spin = 1; spin < results.Count; spin++)
            Assert.Equal(results[spin - 1].Left - 1 + results[spin].Won, results[spin].Left);
        // Only the first spin is paid for, 9 x 100 = 900, while the wins of all the spins are
        // added.
        Assert.Equal(100_000 - 900 + results.Sum(result => (long)result.Chips), client.Player.Chips);
    }

    [Fact]
    public void TheJackpotGrowsWithTheBetsAndIsPaidByTheLanterns()
    {
        var (server, client) = AtMachine();
        using var _ = server;
        ulong[] shown = [];
        // Each update replaces the whole array, in which index 0 is the jackpot of level 0.
        client.Receiver.OnUpdateBetCost += payouts => shown = [.. payouts.Select(payout => payout.jackpot)];
        client.Request(CreateSpinCostSlotV2(0, 9));
        var seed = 100 * SlotPayTable.JackpotSeed;
        // JackpotShare counts ten-thousandths of the bet, and the division drops any fraction of a
        // chip.
        Assert.Equal(seed + 900UL * SlotPayTable.JackpotShare / 10_000, shown[0]);
        // Copied now, because the next spin's update overwrites the array.
        var jackpot = shown[0];

        client.Request(CreateDevCmd($"slot_cheat 0 9 {JackpotGrid}"));
        SlotRewardResult[] rewards = [];
        client.Receiver.OnSpinSlotResultV2 += (_, won, _, _, _) => rewards = won;
        var before = client.Player.Chips;
        var answer = client.Request(CreateSpinCostSlotV2(0, 9));

        // Nine lines are played, but the grid is laid out so that only the middle one pays.
        var line = Assert.Single(rewards);
        // The room's log line names the win as chips are read elsewhere, in groups of three digits.
        Assert.Contains(
            $"\"{line.reward_chip.ToString("N0", CultureInfo.InvariantCulture)}\"",
            answer.One("RoomMessage").Text("message"),
            StringComparison.Ordinal
        );
        // The winning spin's own bet grows the jackpot before it is paid, so the win is the amount
        // last shown plus a second share of 900.
        Assert.Equal(
            (0u, jackpot + 900UL * SlotPayTable.JackpotShare / 10_000, (uint)SlotAnimation.Jackpot),
            (line.line, line.reward_chip, line.animation)
        );
        Assert.Equal(before - 900 + (long)line.reward_chip, client.Player.Chips);
        // After the win the jackpot starts again from its seed, with nothing left of either bet.
        Assert.Equal(seed, shown[0]);
    }

    [Fact]
    public void AnOrdinaryAccountMayNotChooseTheStops()
    {
        var (server, client) = AtMachine(dev: false);
        using var _ = server;

        Assert.Equal("DebugError", client.Request(CreateDevCmd($"slot_cheat 0 9 {JackpotGrid}"))[^1].Name);
        // The error alone would not prove it, so the machine is also checked to have no stops
        // waiting.
        Assert.Null(((SlotMachine)client.Player.Table!).NextStops);
    }

    /// <summary>
    /// In turn: four reels instead of five, a face 9 that does not exist, a reel with two cells
    /// instead of three, and a level that is not a number.
    /// </summary>
    [Theory]
    [InlineData("0 9 [[0,0,0],[0,0,0],[0,0,0],[0,0,0]]")]
    [InlineData("0 9 [[0,0,9],[0,0,0],[0,0,0],[0,0,0],[0,0,0]]")]
    [InlineData("0 9 [[0,0],[0,0,0],[0,0,0],[0,0,0],[0,0,0]]")]
    [InlineData("zero 9 [[0,0,0],[0,0,0],[0,0,0],[0,0,0],[0,0,0]]")]
    public void AGridThatTheReelsCannotShowIsRefused(string arguments)
    {
        var (server, client) = AtMachine();
        using var _ = server;

        Assert.Equal("DebugError", client.Request(CreateDevCmd($"slot_cheat {arguments}"))[^1].Name);
    }

    [Fact]
    public void BetRangesChangeTheLevelsAndLeavingGoesToTheLobbyWithTheFreeSpinsPaid()
    {
        var (server, client) = AtMachine(machine: 102);
        using var _ = server;
        var ranges = client.Request(CreateRequiredBetRangeOption()).One("SlotBetRangeOptions");
        // Machine 102 starts on range 1, so choosing range 0 below is a real change.
        Assert.Equal(1, ranges.Number("curr_select"));
        ulong[] bets = [];
        client.Receiver.OnUpdateBetCost += payouts => bets = [.. payouts.Select(payout => payout.bet)];
        client.Request(CreateChangeBetRange(0));
        Assert.Equal(SlotStakes.Ranges[0], bets);

        client.Request(CreateDevCmd($"slot_cheat 0 9 {KoiGrid}"));
        client.Request(CreateSpinCostSlotV2(0, 9));
        // Taken before leaving, because the player's Table is null afterwards while the machine's
        // counters are still to be read.
        var machine = (SlotMachine)client.Player.Table!;
        Assert.Equal(5u, machine.FreeSpinsLeft);
        Assert.Contains("SceneLobby", client.Request(CreateSlotLeaveRoom()).Select(message => message.Name));
        // Leaving plays the five free spins that were left at once, so the count is 1 paid + 5
        // free = 6.
        Assert.Equal((0u, 6u), (machine.FreeSpinsLeft, machine.SpinCount));
        Assert.Null(client.Player.Table);
    }

    [Fact]
    public void AMachineThatTheLobbyDoesNotListIsRefused()
    {
        using var server = new TestServer();
        var client = server.NewPlayer();
        Assert.Contains("DialogCode", client.Request(CreateJoinSlotRoomV2(7)).Select(message => message.Name));
        Assert.Null(client.Player.Table);
    }

    // Every change of the balance is also told to the lobby's bars.
    static string[] Names(List<Message> messages) =>
        [.. messages.Select(message => message.Name).Where(name => name != "UpdateChip")];

    /// <summary>
    /// Record equality would compare these arrays by reference, so the test compares their contents
    /// field by field.
    /// </summary>
    sealed record SpinSlotResultV2(
        uint[][] reels_result,
        SlotRewardResult[] rewards,
        uint total_free_spin,
        uint[] stop_order,
        uint[][] faces_highlight
    );
}
