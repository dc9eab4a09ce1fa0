/*
 * Declares the windows of both games by class name and routes the two scene messages of the
 * receiver to their tables. Each route builds the room from the message's id and settings and
 * hands it to EnterTable with the scene's names and music.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>Pokdeng and the duel: their scenes, their menus and guides, and the message box with two hands.</summary>
sealed class PokdengRpsFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UIRPSMSGBox), 1000, SCALE_UP, Dim | Overlay)
            .Panel(nameof(PokdengMenu), 1, RIGHT, Plain)
            .Panel(nameof(RPSMenu), 1, RIGHT, Plain)
            .Popup(nameof(PokdengGuidePanel), 1000, DOWN, Clear | Overlay | TapCloses)
            .Popup(nameof(RPSGuidePanel), 1000, DOWN, Clear | Overlay | TapCloses)
            .Route(
                (game, receiver) => receiver.OnScenePokdeng += (roomId, setting) => EnterPokdeng(game, roomId, setting)
            )
            .Route(
                (game, receiver) =>
                    receiver.OnSceneRPSRoom += (roomId, settings) =>
                        game.EnterTable(new RPSRoom(roomId, settings), "RPSGame", "RPS", SoundManager.BGM.RPS)
            );

    static void EnterPokdeng(Game game, uint roomId, PokdengSetting setting)
    {
        var room = new PokdengRoom(roomId);
        // Comes before EnterTable, so that the room already holds its bet limits when the table's
        // controls first read them.
        room.ReceiveSettings(setting);
        game.EnterTable(room, "PokdengGame", "Pokdeng", SoundManager.BGM.Pokdeng);
    }
}
