namespace Cardvale.Client;

/// <summary>
/// Turns templates into live objects, which then belong to the caller. A creator whose template is fixed, or has a
/// fallback, always returns a copy; one whose path comes from its arguments returns null when there is no such template.
/// </summary>
public static partial class GameObjectFactory
{
    /// <summary>A copy under the parent or at the top level; null when the path has no template.</summary>
    public static Node? InstantiateGameObject(string path, Node? parent = null) =>
        ResourcesLoadManager.LoadGameObjectFromResources(path)?.Instantiate(parent);

    /// <summary>The game's word in asset paths.</summary>
    public static string GetGamePathFromType(Const.GameType game) =>
        game switch
        {
            Const.GameType.POKER => "Poker",
            Const.GameType.SLOT => "Slot",
            Const.GameType.POKDENG => "Pokdeng",
            Const.GameType.RPS => "RPS",
            Const.GameType.FISHGAME => "FishGame",
            _ => "Dummy",
        };

    public static Node NewCanvas() => New("Prefabs/UI/BaseCanvas");

    public static Node NewFreezeGround(Node parent) => New("Prefabs/FreezeGround", parent);

    public static Node NewFreezeGroundTransparent(Node parent) => New("Prefabs/FreezeGroundTransparent", parent);

    public static Node NewMascotWarningObjectToParent(Node parent) => New("Prefabs/UI/Warning", parent);

    public static Node? InstantiateGameBundleTutorial() => InstantiateGameObject("Prefabs/UI/GameBundleTutorial");

    public static Node? NewUIEndRound() => InstantiateGameObject("Prefabs/UIEndRound");

    public static Node? NewUIEndGame() => InstantiateGameObject("Prefabs/UIEndGame");

    /// <summary>A copy of a template that must exist.</summary>
    static Node New(string path, Node? parent = null) =>
        InstantiateGameObject(path, parent) ?? throw new KeyNotFoundException($"There is no template {path}.");

    /// <summary>A copy of the named template of a folder, or else of that folder's fallback.</summary>
    static Node NewOrFallback(string folder, object name, string fallback, Node? parent = null) =>
        InstantiateGameObject($"{folder}/{name}", parent) ?? New($"{folder}/{fallback}", parent);
}
