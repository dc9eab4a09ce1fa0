using Cardvale.Protocol;

namespace Cardvale.LocalServer.Dummy;

public sealed partial class DummyTable
{
    TimeSpan turnBegan;
    TimeSpan turnTime;

    /// <summary>What the clock of the player on turn shows.</summary>
    public TimeSpan TimeLeft => Phase == DummyPhase.Playing ? turnBegan + turnTime - Service.Clock.Now : TimeSpan.Zero;

    Player OnTurn => Seats[Round.Shown.Turn]!;

    /// <summary>A draw is answered at once. Other moves are held until one closes the turn: an undo has no echo.</summary>
    internal void Play(Player player, Move move)
    {
        if (!IsOnTurn(player) || !Round.Play(move))
            Refuse(player);
        else if (move is Move.Draw || move.ClosesTurn)
            ReleaseMoves();
    }

    internal void Undo(Player player, int count)
    {
        if (!IsOnTurn(player) || !Round.Undo(count))
            Refuse(player);
    }

    /// <summary>The whole turn time counts from the start of the turn, so asking twice gains nothing.</summary>
    internal void ExtendTime(Player player)
    {
        if (!IsOnTurn(player))
            return;
        var grows = turnTime < settings.TurnTime;
        AllowTime(settings.TurnTime);
        if (grows)
            Broadcast(ClockMessage());
        else
            player.Send(ClockMessage());
    }

    bool IsOnTurn(Player player) => Phase == DummyPhase.Playing && player == OnTurn;

    PacketWriter ClockMessage() => ServerMessages.CommandExtendTime((uint)Round.Shown.Turn, Milliseconds(TimeLeft));

    void BeginTurn()
    {
        (Phase, turnBegan) = (DummyPhase.Playing, Service.Clock.Now);
        AllowTime(Pacing.FirstTurnTime);
        Broadcast(ServerMessages.RoundPlayerBegin((uint)Round.Shown.Turn, Milliseconds(turnTime), 0));
        if (OnTurn.IsBot)
            ThinkAsBot();
    }

    void AllowTime(TimeSpan time)
    {
        turnTime = time;
        Next(After(TimeLeft + Pacing.Grace, TimeOut));
    }

    void Refuse(Player player)
    {
        if (IsOnTurn(player))
            Round.DropHeld();
        player.Send(ServerMessages.CommandInvalidSequence());
    }

    void TimeOut()
    {
        if (Round.Current is { Phase: TurnPhase.MeldPickUp } or { MustKnock: true, Hand.Count: > 1 })
            Round.DropHeld();
        Move move;
        do PlayForSeat(move = DummyBot.Fallback(SeatView.Of(Round.Current)));
        while (!move.ClosesTurn);
    }

    void ThinkAsBot() => PlayAsBot(new Queue<Move>());

    // A bot never undoes, so each of its moves is shown as it is made.
    void PlayAsBot(Queue<Move> plan) =>
        Next(
            Pause(
                Pacing.BotMove,
                () =>
                {
                    if (plan.Count == 0)
                        plan = new Queue<Move>(DummyBot.Plan(SeatView.Of(Round.Current)));
                    var move = plan.Dequeue();
                    PlayForSeat(move);
                    if (!move.ClosesTurn)
                        PlayAsBot(plan);
                }
            )
        );

    void PlayForSeat(Move move)
    {
        if (!Round.Play(move))
            throw new InvalidOperationException($"The table's own move is illegal: {move}.");
        // A pick-up goes out together with its meld: a client that comes in between the two could not follow.
        if (move is not Move.PickUp)
            ReleaseMoves();
    }

    void ReleaseMoves()
    {
        var player = OnTurn;
        var (moves, closed) = Round.Release();
        Broadcast(moves.Select(TurnMessages.Echo));
        if (moves[^1] is { Move: Move.Draw, Before.Stock: [var drawn, ..] })
            player.Send(ServerMessages.CommandDrawFromStockPrivate((uint)drawn));
        if (
            moves[^1] is { Move: Move.Discard(var card) } discard
            && TurnMessages.Warning(discard.Before, card) is { } warning
        )
            player.Send(warning);
        if (closed is null)
            return;
        Broadcast(TurnMessages.Outcome(closed, Round));
        Broadcast(ServerMessages.RoundPlayerEnd((uint)closed.Start.Turn));
        if (Round.IsOver)
            EndRound();
        else
            BeginTurn();
    }
}
