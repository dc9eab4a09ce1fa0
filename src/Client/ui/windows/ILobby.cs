namespace Cardvale.Client;

/// <summary>What windows and widgets ask of the lobby's scene controller.</summary>
public interface ILobby
{
    /// <summary>The lobby, while it is the scene.</summary>
    static ILobby? Current => Stage.Find("SceneController")?.Get<ILobby>();

    int FeatureLevel { get; }

    /// <summary>The latest version of the game, when it is newer than this one.</summary>
    string? NewerVersion { get; }

    void CreateLobbyFullScreenUI(Func<Node?> create);

    /// <summary>Queues a pop-up; a creator that returns null shows nothing.</summary>
    void EnqueueLobbyUI(Func<Node?> create, bool late = false);

    /// <summary>Queues a level-up window for each level gained since the last announcement.</summary>
    void AnnounceLevelUp() { }

    /// <summary>Opens the windows that links such as "chat/17" or "shop/2" name.</summary>
    void ProcessNotiLink(string[] links);
}
