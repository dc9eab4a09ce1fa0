/*
 * Turns the state of a hand into packets and keeps none of its own. PokerTable sends Begin at the
 * deal, Played after each move, Reveal once betting is over and End at the payout; Running, passed
 * through Paid once the pots are paid, describes the hand to someone who comes in partway. Arrays
 * about players go by position, so the lineup given must be in the order of hand.Players.
 */
using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

/// <summary>Puts a hand into the messages that clients read.</summary>
internal static class PokerMessages
{
    /// <summary>
    /// Goes out in place of a position when turn is null, because the message's field has no null.
    /// </summary>
    const uint NobodyToAct = 199;

    public static PacketWriter Begin(HoldemHand hand, IEnumerable<Player> lineup, Rake rake) =>
        ServerMessages.PokerBoardBegin(
            Ids(lineup),
            Chips(hand, player => player.Bet),
            Chips(hand, player => player.StartStack),
            Config(hand, rake)
        );

    /// <summary>
    /// PokerTable passes the move that HoldemHand.Play returns, not the one asked for, so the
    /// amount is what the hand made of it. A new MoveKind would go out as a raise unless it gets a
    /// case.
    /// </summary>
    public static PacketWriter Played(int position, Move move) =>
        move.Kind switch
        {
            MoveKind.Fold => ServerMessages.PokerPlayerActFold((uint)position),
            MoveKind.Call => ServerMessages.PokerPlayerActCall((uint)position, (ulong)move.Amount),
            _ => ServerMessages.PokerPlayerActRaise((uint)position, (ulong)move.Amount),
        };

    /// <summary>A hand that wins because the others folded stays hidden.</summary>
    public static PacketWriter Reveal(HoldemHand hand) =>
        ServerMessages.PokerRevealCards([
            .. hand.Players.Select(player => player.Folded || hand.Contenders == 1 ? [] : Bytes(player.Hole)),
        ]);

    /// <summary>
    /// Clients redraw only the stacks of a result's winners, so an uncalled bet needs a result of its own unless its
    /// owner wins a pot.
    /// </summary>
    public static Pot[] ShownPots(Settlement settlement) =>
        settlement.Uncalled is { } back && !settlement.Pots.Any(pot => pot.Winners.Contains(back.Winners[0]))
            ? [.. settlement.Pots, back]
            : [.. settlement.Pots];

    /// <summary>
    /// The stacks must already include the payouts, which PokerTable.Stacks adds once its
    /// settlement is set. PayOut sizes its pause by the same ShownPots list: two pots and a
    /// separate uncalled bet make three results, so 2 + 4 * 3 = 14 seconds.
    /// </summary>
    public static PacketWriter End(Settlement settlement, IEnumerable<long> stacks, TimeSpan untilNextHand) =>
        ServerMessages.PokerBoardEndV2(
            [
                .. ShownPots(settlement)
                    .Select(pot => new PokerShowResult(Bytes(pot.Winners), (uint)pot.Score.Value, (ulong)pot.Chips)),
            ],
            Milliseconds(untilNextHand),
            Chips(settlement.Payouts),
            Chips(stacks)
        );

    /// <summary>A hand in play as anyone may see it.</summary>
    public static PokerRoomPublicData Running(
        HoldemHand hand,
        IEnumerable<Player> lineup,
        Rake rake,
        int? turn,
        TimeSpan left
    ) =>
        new(
            Ids(lineup),
            Chips(hand, player => player.StartStack),
            Chips(hand, player => player.InPot),
            Bytes(hand.Board),
            (uint?)turn ?? NobodyToAct,
            turn is null ? 0 : Milliseconds(left),
            "",
            Config(hand, rake),
            Chips(hand, player => player.Bet),
            Bytes(hand.Players.Select(player => (int)player.Last))
        );

    /// <summary>The same hand once its pots are paid.</summary>
    public static PokerRoomPublicData Paid(PokerRoomPublicData running, IEnumerable<long> stacks) =>
        running with
        {
            users_chip = Chips(stacks),
            users_bet = new ulong[running.users_bet.Length],
            users_round_action =
            [
                .. running.users_round_action.Select(last => last == (uint)LastAction.Fold ? last : 0),
            ],
        };

    /// <summary>
    /// The parameter's name becomes the JSON key, so renaming it changes what clients receive; the
    /// same goes for round and ranks in RoundInfo.
    /// </summary>
    public static PacketWriter RoomInfo(long[] prize) =>
        ServerMessages.PokerRoomInfo(JsonSerializer.Serialize(new { prize }));

    public static PacketWriter RoundInfo(Blinds blinds, int round, long nextRise, uint[] ranks) =>
        ServerMessages.PokerRoundInfo(
            JsonSerializer.Serialize(
                new
                {
                    sb = blinds.Small,
                    bb = blinds.Big,
                    round,
                    next_b = nextRise,
                    ranks,
                }
            )
        );

    /// <summary>
    /// Despite the name, each value becomes a whole uint. Values must not be negative, as the cast
    /// would not keep them.
    /// </summary>
    public static uint[] Bytes(IEnumerable<int> values) => [.. values.Select(value => (uint)value)];

    /// <summary>
    /// The time left of a turn can be negative: Grace lets a turn of 20 seconds run to 21, so at
    /// 20.5 seconds the remainder is -500 ms and goes out as 0.
    /// </summary>
    public static uint Milliseconds(TimeSpan time) => (uint)Math.Max(0, time.TotalMilliseconds);

    static uint[] Ids(IEnumerable<Player> players) => [.. players.Select(player => player.Id)];

    static ulong[] Chips(IEnumerable<long> amounts) => [.. amounts.Select(amount => (ulong)amount)];

    static ulong[] Chips(HoldemHand hand, Func<HandPlayer, long> amount) => Chips(hand.Players.Select(amount));

    /// <summary>
    /// Only the rake's percentage is sent; its cap is not part of the message.
    /// </summary>
    static PokerBoardConfig Config(HoldemHand hand, Rake rake) =>
        new((ulong)hand.Blinds.Small, (ulong)hand.Blinds.Big, tax: (ulong)rake.Percent, ante: 0, pot_extras: 0);
}
