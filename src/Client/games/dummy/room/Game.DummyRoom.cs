namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The Dummy room that the player is in, or null at any other place.</summary>
    public Room? DummyRoom => GameRoom as Room;

    /// <summary>The server has placed the player at a Dummy table: a new room, with a new hub, for every such message.</summary>
    void OnRecvSceneRoom(uint room_id, RoomSettings settings)
    {
        var room = new Room(settings.type, room_id, settings.mode, settings.guide != 0, settings.cost);
        var league = settings.type == (uint)Const.RoomType.TOURNAMENT;
        EnterTable(
            room,
            league ? "GameLeague" : "Game",
            league ? "DummyLeague" : "Dummy",
            league ? SoundManager.BGM.PlayLeague : SoundManager.BGM.Play
        );
    }
}
