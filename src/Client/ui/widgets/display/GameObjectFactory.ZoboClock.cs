/*
 * Creates a node from the ZoboClock prefab under the given parent and names it.
 */
namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    public static Node NewZoboClock(Node parent) => New("Prefabs/Animation/ZoboClock", parent).Named("ZoboClock");
}
