namespace Cardvale.Client;

/// <summary>
/// Marks a plate of words on the felt that tells of one seat, such as its hand's points or what its bet won or lost.
/// It lies in the seat's own holder and stands nearer that seat than any other, so that it reads as the seat's.
/// </summary>
public sealed class SeatPill : Component;
