namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The controller of the current scene, when it is of that type.</summary>
    public T? GetScene<T>()
        where T : class => Stage.Find("SceneController")?.Get<T>();

    public bool IsSceneInit() => Stage.SceneName == "Init";

    public bool IsSceneLogin() => Stage.SceneName == "Login";

    public bool IsSceneLobby() => Stage.SceneName == "Lobby";

    /// <summary>Whether the player is at a table of any game.</summary>
    public bool IsSceneGame() =>
        Stage.SceneName
            is "Game"
                or "GameLeague"
                or "PokerGame"
                or "SlotGame"
                or "PokdengGame"
                or "DummyTutorial"
                or "RPSGame"
                or "FishGame";
}
