using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>Dummy: its table, its results and its scene.</summary>
sealed class DummyFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UISuggest), 13, DOWN, Dim | Overlay | TapCloses)
            .Panel(nameof(DummyMenu), 1, RIGHT, Plain)
            .Popup(nameof(UIEndRound), 15, TOP, Dim | Overlay | TapCloses)
            .Popup(nameof(UIEndGame), 14, TOP, Dim | Overlay | TapCloses)
            .Route(
                (game, receiver) => receiver.OnSceneRoom += (room_id, settings) => EnterRoom(game, room_id, settings)
            );

    /// <summary>The server has placed the player at a Dummy table: a new room, with a new hub, for every such message.</summary>
    static void EnterRoom(Game game, uint room_id, RoomSettings settings)
    {
        var room = new Room(settings.type, room_id, settings.mode, settings.guide != 0, settings.cost);
        var league = settings.type == (uint)Const.RoomType.TOURNAMENT;
        game.EnterTable(
            room,
            league ? "GameLeague" : "Game",
            league ? "DummyLeague" : "Dummy",
            league ? SoundManager.BGM.PlayLeague : SoundManager.BGM.Play
        );
    }
}
