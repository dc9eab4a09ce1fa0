using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The lobby: its bars, menus and room choice.</summary>
sealed class LobbyFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Panel<UILobbyTopSection>(9, TOP, Plain)
            .Panel<UIBottomMenu>(1, DOWN, Plain)
            .Panel<SelectRoomMode>(1, FADE_IN, Plain)
            .Popup<UICreateRoom>(11, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup<JoinWaitingDialog>(10, SCALE_UP, Dim | Overlay)
            .Popup<UICustomBuyin>(18, SCALE_UP, Dim | Overlay)
            .Popup<DummyMenuV2>(8, FADE_IN, Dim | Sorted)
            .Popup<PokdengMenuV2>(8, FADE_IN, Dim | Sorted)
            .Popup<PokerMenuV2>(8, FADE_IN, Dim | Sorted)
            .Popup<UIGetStartChip>(11, SCALE_UP, Dim)
            .Popup<VisualActionWrapper>(17, SCALE_UP, Clear)
            .Table("Database/start-chips", yaml => yaml["chip"].As<long>(), chips => UIGetStartChip.Chips = chips)
            .Route((game, receiver) => receiver.OnSceneLobby += game.EnterLobby);
}
