namespace Cardvale.LocalServer.Poker;

/// <summary>All that a bot is told when it is to act: its own cards and what anyone at the table can see.</summary>
public sealed record BotView(
    IReadOnlyList<int> Hole,
    IReadOnlyList<int> Board,
    int Opponents,
    long Pot,
    long CurrentBet,
    long ToCall,
    long Stack,
    long BigBlind
)
{
    public static BotView Of(HoldemHand hand, int position)
    {
        var player = hand.Players[position];
        return new(
            player.Hole,
            hand.Board,
            Opponents: hand.Contenders - 1,
            // Chips above the bot's own stack are not its to win.
            Pot: hand.Players.Sum(other => Math.Min(other.InPot + other.Bet, player.StartStack)),
            hand.CurrentBet,
            ToCall: Math.Min(hand.CurrentBet - player.Bet, player.Stack),
            player.Stack,
            hand.Blinds.Big
        );
    }
}
