namespace Cardvale.Client;

public enum PokerPlayerState
{
    PLAYING,
    ALL_IN,
    FOLDED,
}

/// <summary>The last action of a position, as the server sends it on a rejoin.</summary>
public enum PokerLastAction
{
    NOTHING,
    FOLD,
    CHECK,
    CALL,
    BET,
    RAISE,
    ALL_IN_CALL,
    ALL_IN_RAISE,
    ALL_IN_BLIND,
    ALL_IN_ANTE,
}

/// <summary>One position of the hand.</summary>
public sealed class PokerPlayerInfo
{
    /// <summary>-1 when nobody is at the position.</summary>
    public int userId { get; set; } = -1;

    /// <summary>Left to the views; the room does not set it.</summary>
    public int seat { get; set; } = -1;

    /// <summary>The hole cards; only the player's own record holds them.</summary>
    public int[] cards { get; set; } = [-1, -1];
    public PokerPlayerState state { get; set; } = PokerPlayerState.PLAYING;

    /// <summary>The position's chips as the server sent them for the hand, with the hand's bets inside.</summary>
    public ulong totalChips { get; set; }

    /// <summary>What was bet in the hand's finished betting rounds.</summary>
    public ulong totalBets { get; set; }

    /// <summary>What was bet in the current betting round.</summary>
    public ulong roundBets { get; set; }
    public PokerLastAction act { get; set; } = PokerLastAction.NOTHING;

    /// <summary>The place in a sit-and-go's standings.</summary>
    public uint rank { get; set; }

    /// <summary>The chips still in front of the player.</summary>
    public ulong GetAvailChip() => totalChips - totalBets - roundBets;

    /// <summary>The chips that the player can bet in this betting round, the round's bet included.</summary>
    public ulong GetRoundChip() => totalChips - totalBets;
}
