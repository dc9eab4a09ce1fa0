using static Cardvale.Client.TransitionUI.Type;
using static Cardvale.Client.UIManager.Traits;

namespace Cardvale.Client;

/// <summary>
/// What the game tells the player: the server's dialogs and announcements (server), the lobby's notification list
/// (notifications), the news board (board) and the announcements that cross the screen (announce).
/// </summary>
sealed class NoticesFeature : Feature
{
    public override void Declare(FeatureList add) =>
        add.Panel(nameof(LobbyNotificationV2), 1, TOP, Plain)
            .Panel(nameof(LobbyNotification), 1, TOP, Plain)
            .Popup(nameof(UILvUpAnnounce), 40, SCALE_UP, Dim)
            .GenericWindow(nameof(UIAnnounce), 2000, TOP, Overlay | TapCloses | Calm)
            .GenericWindow(nameof(UIMovingTextAnnounce), 8, NONE, TapCloses)
            .Model<LobbyNotificationData>(140)
            .Model<DynamicAnnounce>(150);
}

public sealed partial class Game
{
    public LobbyNotificationData LobbyNotificationData => Model<LobbyNotificationData>();
    public DynamicAnnounce DynamicAnnounce => Model<DynamicAnnounce>();
}
