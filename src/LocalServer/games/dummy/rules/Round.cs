namespace Cardvale.LocalServer.Dummy;

/// <summary>
/// One deal, played to its end. Pick-ups, melds and lay-offs are held, and can be undone, until they are released.
/// </summary>
public sealed class Round(Position deal)
{
    readonly List<PlayedMove> held = [];
    readonly List<PlayedMove> released = [];

    /// <summary>The position without the held moves: what the table has been told.</summary>
    public Position Shown { get; private set; } = deal;

    /// <summary>The position as the player on turn has it.</summary>
    public Position Current => held.Count > 0 ? held[^1].After : Shown;

    public IReadOnlyList<Move> Held => [.. held.Select(step => step.Move)];
    public ScoreSheet Sheet { get; } = new();
    public bool IsOver => Shown.Phase == TurnPhase.RoundOver;

    /// <summary>Holds a move, or refuses it and changes nothing.</summary>
    public bool Play(Move move)
    {
        if (held is [.., { Move.ClosesTurn: true }] || Current.After(move) is not { } after)
            return false;
        held.Add(new PlayedMove(Current, move, after));
        return true;
    }

    public bool Undo(int count)
    {
        if (count < 1 || count > held.Count)
            return false;
        held.RemoveRange(held.Count - count, count);
        return true;
    }

    public void DropHeld() => held.Clear();

    /// <summary>Makes the held moves final. If they close the turn, the turn is scored.</summary>
    public Release Release()
    {
        PlayedMove[] moves = [.. held];
        Shown = Current;
        held.Clear();
        released.AddRange(moves);
        if (moves is not [.., { Move.ClosesTurn: true }])
            return new Release(moves, null);
        var turn = new ClosedTurn(released[0].Before, Sheet.ScoreTurn(released));
        released.Clear();
        return new Release(moves, turn);
    }

    public bool CanShowSpaytos(int seat) =>
        Shown.Hands[seat].Contains(CardSet.Spaytos) && !Sheet.Has(seat, Badge.ShowSpayto);

    public void ShowSpaytos(int seat)
    {
        Sheet.Add(new Award(seat, Badge.ShowSpayto));
        Shown = Shown with { Revealed = Shown.Revealed + CardSet.Spaytos };
    }
}

/// <summary>A legal move between its two positions.</summary>
public sealed record PlayedMove(Position Before, Move Move, Position After);

/// <summary>Moves that have just become final, and their turn if they closed it.</summary>
public sealed record Release(IReadOnlyList<PlayedMove> Moves, ClosedTurn? Turn);

/// <summary>Where a finished turn began, and the badges that it gave.</summary>
public sealed record ClosedTurn(Position Start, IReadOnlyList<Award> Awards);
