namespace Cardvale.LocalServer.Poker;

/// <summary>A copy of all that the server knows of a table's latest hand. Never for a client's or a bot's eyes.</summary>
/// <param name="Turn">The position that has been asked to move.</param>
/// <param name="Settlement">Null until the pots are paid.</param>
public sealed record PokerView(
    int HandNumber,
    Blinds Blinds,
    Street Street,
    int? Turn,
    long Pot,
    IReadOnlyList<int> Board,
    IReadOnlyList<int> FullBoard,
    IReadOnlyList<PositionView> Positions,
    Settlement? Settlement
);

/// <summary>One position of a <see cref="PokerView"/>.</summary>
/// <param name="Stack">The chips not bet; once the pots are paid, with the winnings.</param>
/// <param name="Bet">The chips bet in this street.</param>
public sealed record PositionView(
    uint UserId,
    IReadOnlyList<int> Hole,
    long StartStack,
    long Stack,
    long Bet,
    bool Folded
);
