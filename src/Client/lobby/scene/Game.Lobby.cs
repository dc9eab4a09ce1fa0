namespace Cardvale.Client;

// The lobby's share of the game object: what outlives the lobby scene.
public sealed partial class Game
{
    /// <summary>The player's room choices; every connection to a game server starts from the defaults.</summary>
    public RoomOptions RoomOptions { get; private set; } = new();

    public PokerModeOptions PokerModeOption { get; } = new();

    /// <summary>The lobby's controller, while the lobby is the scene.</summary>
    public static SceneLobby? GetSceneLobby() => Exists ? Stage.Find("SceneController")?.Get<SceneLobby>() : null;

    void BindLobby(DelegateReceiver receiver)
    {
        PokerModeOption.Setup(receiver);
        IsPostSetupReady.Subscribe(ready =>
        {
            if (ready)
                Background.Run(() =>
                {
                    LobbyArt.Warm();
                    return true;
                });
        });
        // The user data opens each session on a game server, reconnects included.
        receiver.OnUserData += (_, _, _, _, _, _, _, _, _, _, _) => RoomOptions = new();
    }
}
