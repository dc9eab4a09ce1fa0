namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The Pokdeng table at which the player is, if any.</summary>
    public PokdengRoom? _PokdengRoom => GameRoom as PokdengRoom;

    void OnRecvScenePokdeng(uint roomId, PokdengSetting setting)
    {
        var room = new PokdengRoom(roomId);
        room.ReceiveSettings(setting);
        EnterTable(room, "PokdengGame", "Pokdeng", SoundManager.BGM.Pokdeng);
    }
}
