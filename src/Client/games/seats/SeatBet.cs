namespace Cardvale.Client;

/// <summary>
/// Marks a piece that shows a seat's bet on the felt, its word on the bet or its chip. It lies in the seat's own
/// holder, and may lie on the seat's other pieces, but never on another seat's or on the shared cards.
/// </summary>
public sealed class SeatBet : Component;
