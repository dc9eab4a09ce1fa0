/*
 * Registers poker's result popup and menu panel, and ties two receiver events to them and the
 * table: a room event builds a PokerRoom and enters the table with it, a sit-and-go result opens
 * the popup.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>Poker: its scene and its sit-and-go result.</summary>
sealed class PokerFeature : Feature
{
    /// <summary>
    /// Handlers are added with +=, so running a route twice on one receiver would handle each event
    /// twice.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(UISitngoResult), 20, SCALE_UP, Dim | Overlay | TapCloses)
            .Panel(nameof(PokerMenu), 1, RIGHT, Plain)
            .Route(
                (game, receiver) =>
                    receiver.OnPokerSceneRoom += (roomId, gamemode, roomType) =>
                        EnterRoom(game, roomId, gamemode, roomType)
            )
            .Route(
                (_, receiver) =>
                    receiver.OnPokerSitngoResult += (roomId, results) => UISitngoResult.Create(roomId, results)
            );

    static void EnterRoom(Game game, uint roomId, uint gamemode, uint roomType)
    {
        // Logged before the table is entered, so the entry counts attempts, including one that
        // then throws.
        Helper.LogFirebase("poker_room_begin");
        game.EnterTable(new PokerRoom(roomId, gamemode, roomType), "PokerGame", "Poker", SoundManager.BGM.Poker);
    }
}
