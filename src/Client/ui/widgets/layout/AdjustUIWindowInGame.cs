namespace Cardvale.Client;

/// <summary>Puts a window in one place in the lobby and in another at a table.</summary>
public sealed class AdjustUIWindowInGame : Component
{
    public Vector2 _LobbyPosition { get; init; }
    public Vector2 _GamePosition { get; init; }

    protected override void OnCreate() =>
        Node.AnchoredPosition = Game.GetInstance().IsSceneGame() ? _GamePosition : _LobbyPosition;
}
