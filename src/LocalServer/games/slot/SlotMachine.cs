using System.Globalization;
using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Slot;

/// <summary>
/// One player's seat at the machine. Every spin request is answered: with its refusal, or with the chips after the
/// bet, the log line, the stops and wins, the chips after the wins and the spin count. Free spins play themselves.
/// </summary>
public sealed class SlotMachine : Table
{
    public const uint Theme = 1;

    /// <summary>Time for the client to show a spin before the next free one comes.</summary>
    public static readonly TimeSpan FreeSpinPause = TimeSpan.FromSeconds(4);

    private readonly SlotJackpots _jackpots;
    private Player? _player;
    private Alarm? _freeSpin;

    internal SlotMachine(Service service, SlotJackpots jackpots, int range)
        : base(service, seats: 1) => (_jackpots, Range) = (jackpots, range);

    public int Range { get; private set; }
    public uint SpinCount { get; private set; }
    public uint FreeSpinsLeft { get; private set; }

    /// <summary>What the last spin showed and won.</summary>
    public SlotOutcome? Last { get; private set; }

    /// <summary>The stops that a developer has chosen for the next spin.</summary>
    public uint[][]? NextStops { get; set; }

    // A free spin plays at the bet of the spin that won it, whatever range is chosen meanwhile.
    private (int Range, int Level, int Lines) _freeBet;

    public override bool TakesWatchers => false;

    protected override void OnJoin(Player player, bool toWatch)
    {
        _player = player;
        Sit(player, 0);
        SendRoom(player);
    }

    protected override void OnResume(Player player) => SendRoom(player);

    protected override void OnLeave(Player player)
    {
        // Free spins that were won are the player's: they are played at once.
        _freeSpin?.Cancel();
        while (FreeSpinsLeft > 0)
            PlayFreeSpin(send: false);
        _player = null;
    }

    private void SendRoom(Player player)
    {
        player.Send(ServerMessages.SceneSlotRoom());
        player.Send(
            ServerMessages.SlotRoomInfoV2(
                Id,
                Theme,
                SlotStakes.Payouts(Range, _jackpots),
                SlotPayTable.Entries,
                SlotPayTable.Weights,
                SlotPayTable.Lines,
                SlotStakes.MinChipMultiple,
                (uint)SlotStakes.Ranges.Length,
                physicalSpin: 0
            )
        );
        player.Send(ServerMessages.UpdateSlotChip((ulong)player.Chips));
        player.Send(ServerMessages.SlotSpinCount(SpinCount));
    }

    public void ChangeRange(Player player, uint range)
    {
        if (range < SlotStakes.Ranges.Length)
            Range = (int)range;
        player.Send(ServerMessages.UpdateBetCost(SlotStakes.Payouts(Range, _jackpots)));
    }

    public void SendRanges(Player player) =>
        player.Send(ServerMessages.SlotBetRangeOptions(SlotStakes.Options(_jackpots), (uint)Range));

    public void Spin(Player player, uint level, uint lines)
    {
        var levels = SlotStakes.Ranges[Range];
        var refusal =
            FreeSpinsLeft > 0 ? "slot_free_spins_running"
            : level >= levels.Length || lines < 1 || lines > SlotPayTable.Lines.Length ? "server_join_invalid"
            : (ulong)player.Chips < levels[level] * lines
            || (ulong)player.Chips < levels[level] * SlotStakes.MinChipMultiple
                ? "slot_not_enough_chip"
            : null;
        if (refusal is not null)
        {
            player.Send(ServerMessages.UpdateSlotChip((ulong)player.Chips));
            player.Notify(refusal);
            return;
        }
        var cost = levels[level] * lines;
        Pay(player, -(long)cost);
        player.Send(ServerMessages.UpdateSlotChip((ulong)player.Chips));
        _jackpots.Grow(Range, (int)level, cost);
        Play(player, Range, (int)level, (int)lines, free: false, send: true);
    }

    private void PlayFreeSpin(bool send)
    {
        if (_player is not { } player || FreeSpinsLeft == 0)
            return;
        FreeSpinsLeft--;
        Play(player, _freeBet.Range, _freeBet.Level, _freeBet.Lines, free: true, send);
    }

    private void Play(Player player, int range, int level, int lines, bool free, bool send)
    {
        var stops = NextStops ?? SlotRules.Draw(Random);
        NextStops = null;
        var outcome = SlotRules.Pay(stops, lines, SlotStakes.Ranges[range][level], _jackpots.Of(range, level), free);
        Last = outcome;
        if (outcome.JackpotWon)
            _jackpots.Win(range, level);
        if (outcome.FreeSpinsWon > 0)
            _freeBet = (range, level, lines);
        FreeSpinsLeft += outcome.FreeSpinsWon;
        SpinCount++;
        if (outcome.Chips > 0)
            Pay(player, (long)outcome.Chips);
        if (!send)
        {
            CountPlay(player, free, outcome);
            return;
        }
        player.Send(LogLine(outcome, SlotStakes.Ranges[range][level] * (ulong)lines));
        player.Send(
            ServerMessages.SpinSlotResultV2(
                outcome.Stops,
                outcome.Rewards,
                FreeSpinsLeft,
                [.. Enumerable.Range(0, SlotPayTable.Reels).Select(reel => (uint)reel)],
                outcome.Highlights
            )
        );
        player.Send(ServerMessages.UpdateSlotChip((ulong)player.Chips));
        player.Send(ServerMessages.SlotSpinCount(SpinCount));
        if (outcome.JackpotWon || !free)
            player.Send(ServerMessages.UpdateBetCost(SlotStakes.Payouts(Range, _jackpots)));
        if (FreeSpinsLeft > 0)
            _freeSpin = Pause(FreeSpinPause, () => PlayFreeSpin(send: true));
        CountPlay(player, free, outcome);
    }

    // A bought spin counts as a play once its own messages are out.
    private void CountPlay(Player player, bool free, SlotOutcome outcome)
    {
        if (!free)
            Service.Players.RecordPlay(player, PlayedGames.Slot, outcome.Chips > 0);
    }

    private static PacketWriter LogLine(SlotOutcome outcome, ulong totalBet)
    {
        var (chips, spins) = (outcome.Chips, outcome.FreeSpinsWon);
        var (code, parameters) = (chips, spins) switch
        {
            (> 0, > 0) => ("slot_log_win_n_free_spin", new[] { Number(chips), Number(spins) }),
            (0, > 0) => ("slot_log_free_spin", [Number(spins)]),
            (> 0, 0) => ("slot_log_win", [Number(chips)]),
            _ => ("slot_log_bet", [Number(totalBet)]),
        };
        var text = JsonSerializer.Serialize(
            new Dictionary<string, object> { ["code"] = code, ["params"] = parameters }
        );
        return ServerMessages.RoomMessage(0, "", text, 0);
    }

    // The log line shows the amount as the player reads chips elsewhere, in groups of three.
    private static string Number(ulong value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
