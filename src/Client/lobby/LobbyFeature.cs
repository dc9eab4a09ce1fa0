/*
 * Registers the lobby's panels and pop-ups with the feature list, each under its class name with a
 * number, an opening transition and window traits. It also loads the start-chip amounts into
 * UIGetStartChip and routes the receiver's lobby scene event to the game.
 */
using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>The lobby: its bars, menus and room choice.</summary>
sealed class LobbyFeature : Feature
{
    /// <summary>
    /// Among these pop-ups only UICreateRoom carries TapCloses. The start-chips table hands its
    /// chip values to a static member, so they are not tied to one open window.
    /// </summary>
    public override void Declare(FeatureList add) =>
        add.Panel(nameof(UILobbyTopSection), 9, TOP, Plain)
            .Panel(nameof(UIBottomMenu), 1, DOWN, Plain)
            .Panel(nameof(SelectRoomMode), 1, FADE_IN, Plain)
            .Popup(nameof(UICreateRoom), 11, SCALE_UP, Dim | Overlay | TapCloses)
            .Popup(nameof(JoinWaitingDialog), 10, SCALE_UP, Dim | Overlay)
            .Popup(nameof(UICustomBuyin), 18, SCALE_UP, Dim | Overlay)
            .Popup(nameof(DummyMenuV2), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(PokdengMenuV2), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(PokerMenuV2), 8, FADE_IN, Dim | Sorted)
            .Popup(nameof(UIGetStartChip), 11, SCALE_UP, Dim)
            .Popup(nameof(VisualActionWrapper), 17, SCALE_UP, Clear)
            .Table("Database/start-chips", yaml => yaml["chip"].As<long>(), chips => UIGetStartChip.Chips = chips)
            .Route((game, receiver) => receiver.OnSceneLobby += game.EnterLobby);
}
