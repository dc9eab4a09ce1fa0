namespace Cardvale.Client;

// A message that names a seat or a card that there cannot be is dropped whole, before it changes anything.
public sealed partial class Room
{
    public const int DeckSize = 52;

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
}
