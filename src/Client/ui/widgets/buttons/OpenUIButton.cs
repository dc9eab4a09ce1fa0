namespace Cardvale.Client;

/// <summary>Opens a window by name when its node's button is clicked.</summary>
public sealed class OpenUIButton : Component
{
    public string _UIName { get; set; } = "";

    /// <summary>In the lobby, the window takes the place of the full-screen one.</summary>
    public bool _CreatFullSceneUI { get; init; }

    protected override void OnCreate() => Node.Require<Button>().Pressable(Open);

    void Open()
    {
        if (_CreatFullSceneUI && ILobby.Current is { } lobby && _UIName != "")
            lobby.CreateLobbyFullScreenUI(() => UIBase.Create(_UIName)?.Node);
        else
            UIManager.NewUI(_UIName);
    }
}
