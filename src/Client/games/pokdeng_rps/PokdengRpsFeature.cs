namespace Cardvale.Client;

/// <summary>Pokdeng and the duel: their scenes.</summary>
sealed class PokdengRpsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Route(
            (game, receiver) => receiver.OnScenePokdeng += (roomId, setting) => EnterPokdeng(game, roomId, setting)
        );

    static void EnterPokdeng(Game game, uint roomId, PokdengSetting setting)
    {
        var room = new PokdengRoom(roomId);
        room.ReceiveSettings(setting);
        game.EnterTable(room, "PokdengGame", "Pokdeng", SoundManager.BGM.Pokdeng);
    }
}
