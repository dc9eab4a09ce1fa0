namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The Pokdeng table at which the player is, if any.</summary>
    public PokdengRoom? _PokdengRoom => GameRoom as PokdengRoom;
}
