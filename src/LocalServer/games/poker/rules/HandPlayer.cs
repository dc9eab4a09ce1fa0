namespace Cardvale.LocalServer.Poker;

/// <summary>What a player did last in this street, numbered as on the wire.</summary>
public enum LastAction
{
    Nothing,
    Fold,
    Check,
    Call,
    Bet,
    Raise,
    AllInCall,
    AllInRaise,
    AllInBlind,
}

/// <summary>One position of a hand: its cards and where its chips are.</summary>
public sealed class HandPlayer(long startStack, IReadOnlyList<int> hole)
{
    public long StartStack { get; } = startStack;
    public IReadOnlyList<int> Hole { get; } = hole;

    /// <summary>Chips bet in this street.</summary>
    public long Bet { get; private set; }

    /// <summary>Chips bet in the finished streets.</summary>
    public long InPot { get; private set; }

    public LastAction Last { get; private set; }

    /// <summary>Chips not yet bet.</summary>
    public long Stack => StartStack - InPot - Bet;

    /// <summary>The most that the bet of this street can come to.</summary>
    public long Reach => StartStack - InPot;

    public bool Folded => Last == LastAction.Fold;
    public bool CanBet => !Folded && Stack > 0;

    internal void Did(LastAction action, long bet) => (Last, Bet) = (action, bet);

    internal void EndStreet()
    {
        InPot += Bet;
        Bet = 0;
        if (CanBet)
            Last = LastAction.Nothing;
    }
}
