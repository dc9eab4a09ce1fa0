namespace Cardvale.LocalServer.Poker;

/// <summary>The three things that a player can ask for; a call with nothing to call is a check.</summary>
public enum MoveKind
{
    Fold,
    Call,
    Raise,
}

/// <summary>A player's move. The amount is the whole bet of the street, not the increase.</summary>
public readonly record struct Move(MoveKind Kind, long Amount = 0)
{
    public static readonly Move Fold = new(MoveKind.Fold);
    public static readonly Move Call = new(MoveKind.Call);

    public static Move RaiseTo(long amount) => new(MoveKind.Raise, amount);
}
