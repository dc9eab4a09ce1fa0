/*
 * Creates a dropdown option under the given parent from the template that ExtendDropdownEntry
 * declares.
 */
namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    public static Node NewExtDropdownEntry(Node parent) => New("Prefabs/ExtendDropdownEntry", parent);
}
