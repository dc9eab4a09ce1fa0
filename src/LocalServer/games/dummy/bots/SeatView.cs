using System.Collections.Immutable;

namespace Cardvale.LocalServer.Dummy;

/// <summary>All that the player on turn can know. Bots are given this and never the position.</summary>
public sealed record SeatView(
    int Seat,
    CardSet Hand,
    ImmutableArray<int> Pile,
    ImmutableArray<TableMeld> Melds,
    int Head,
    int StockCount,
    bool HasDrawn,
    bool IsBorn,
    int SmallestRivalHand,
    CardSet NextPlayerIsKnownToHold
)
{
    public static SeatView Of(Position position) =>
        new(
            position.Turn,
            position.Hand,
            position.Pile,
            position.Melds,
            position.Head,
            position.Stock.Length,
            position.Phase != TurnPhase.Draw,
            position.IsBorn(position.Turn),
            position.Players.Where(seat => seat != position.Turn).Min(seat => position.Hands[seat].Count),
            position.Hands[position.NextPlayer] & position.Revealed
        );

    /// <summary>From 0 to 1: how likely it is that a card kept now will be counted against its holder.</summary>
    public double Urgency =>
        StockCount <= 4 || SmallestRivalHand <= 2 ? 1
        : StockCount <= 10 || SmallestRivalHand <= 4 ? 0.6
        : 0.3;
}
