/*
 * Builds a node from the template path that DrawCardObject.Layout declares.
 */
namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    public static Node NewAnimateDrawObject(Node? parent = null) => New("Prefabs/AnimateDrawObject", parent);
}
