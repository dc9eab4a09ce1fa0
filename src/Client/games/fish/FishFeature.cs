using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The fish game: its scene, its guide to the fish and the developers' fish panel.</summary>
sealed class FishFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Popup(nameof(FishInfo), 1000, DOWN, Clear | Overlay | TapCloses)
            .Popup(nameof(DevFishPanel), 10, SCALE_UP, Dim | Overlay | TapCloses)
            .Route((game, receiver) => receiver.OnSceneFishRoom += _ => EnterRoom(game));

    static void EnterRoom(Game game)
    {
        Helper.LogFirebase("fish_room_begin");
        game.EnterTable(new FishRoom(game._UserID), "FishGame", "FishGame", SoundManager.BGM.FishGame);
    }
}
