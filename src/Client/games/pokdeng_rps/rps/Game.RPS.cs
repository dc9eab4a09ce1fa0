namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The duel at which the player is, if any.</summary>
    public RPSRoom? GetRPSRoom() => GameRoom as RPSRoom;
}
