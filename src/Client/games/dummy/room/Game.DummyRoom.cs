namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The Dummy room that the player is in, or null at any other place.</summary>
    public Room? DummyRoom => GameRoom as Room;
}
