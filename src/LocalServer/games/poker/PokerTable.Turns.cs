using Cardvale.Protocol;

namespace Cardvale.LocalServer.Poker;

// Asking for moves and playing them.
public abstract partial class PokerTable
{
    readonly Dictionary<Player, int> missedTurns = [];
    int? turn;
    TimeSpan turnEnds;

    /// <summary>Plays a person's move; one that comes out of turn is dropped.</summary>
    public void Act(Player player, Move move)
    {
        if (turn is null || turn != PlaceOf(player))
            return;
        missedTurns.Remove(player);
        Play(move);
    }

    /// <summary>How many turns in a row the person has let run out.</summary>
    protected int MissedTurns(Player player) => missedTurns.GetValueOrDefault(player);

    protected void ForgiveMissedTurns(Player player) => missedTurns.Remove(player);

    void Ask(int position)
    {
        turn = position;
        turnEnds = Service.Clock.Now + Pace.Turn;
        Broadcast(ServerMessages.PokerNextPlayer((uint)position, PokerMessages.Milliseconds(Pace.Turn)));

        var player = lineup[position];
        if (SeatOf(player) is null)
            Then(TimeSpan.Zero, () => Play(Move.Fold));
        else if (player.IsBot)
        {
            // The temper goes with the name, so a regular can learn it.
            var bot = new PokerBot(Temper.All[(int)(player.Id % Temper.All.Count)], Random);
            var move = bot.Choose(BotView.Of(Hand, position));
            Then(Pace.Thought(move, Random), () => Play(move));
        }
        else
            Then(Pace.Turn + Pace.Grace, () => TimeOut(position), evenIfFast: true);
    }

    void TimeOut(int position)
    {
        missedTurns[lineup[position]] = MissedTurns(lineup[position]) + 1;
        Play(Hand.Players[position].Bet == Hand.CurrentBet ? Move.Call : Move.Fold);
    }

    void Play(Move move)
    {
        var position = turn!.Value;
        turn = null;
        Broadcast(PokerMessages.Played(position, Hand.Play(move)));
        Broadcast(ServerMessages.PokerEndPlayer((uint)position));
        Then(Hand.ToAct is null ? Pace.LastBet : TimeSpan.Zero, Advance);
    }
}
