namespace Cardvale.Client;

// A message that names a seat or a card that there cannot be is dropped whole, before it changes anything.
public sealed partial class Room
{
    public const int DeckSize = 52;
    public const int LeastMeld = 3;

    static bool IsSeat(string what, uint player)
    {
        if (player < SceneGame.Seats)
            return true;
        Log.Warning($"The server's {what} names seat {player}, which this table has not; it is left out.");
        return false;
    }

    static bool AreCards(string what, params IEnumerable<uint>[] groups)
    {
        foreach (var group in groups)
        foreach (var card in group)
            if (card >= DeckSize)
            {
                Log.Warning($"The server's {what} names card {card}, which there is not; it is left out.");
                return false;
            }
        return true;
    }

    /// <summary>
    /// Melds of three cards or more, laid at seats of this table, whose cards were laid off from its seats or from none
    /// (the meld's own), and lists of no more than one per seat.
    /// </summary>
    static bool IsTable(string what, Meld[] melds, params int[] perSeat)
    {
        if (
            melds.All(meld =>
                meld.owner < SceneGame.Seats
                && meld.card.Length >= LeastMeld
                && meld.card_owner.All(owner => owner <= SceneGame.Seats)
            ) && perSeat.All(count => count <= SceneGame.Seats)
        )
            return true;
        Log.Warning(
            $"The server's {what} names a seat that this table has not, or a meld of fewer than {LeastMeld} cards; it is left out."
        );
        return false;
    }
}
