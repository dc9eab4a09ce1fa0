namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The controller of the Dummy table on screen, or null at any other place.</summary>
    public SceneGame? GetSceneGame() => GetScene<SceneGame>();
}
