namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    public static Node NewAnimateClock(Node parent) => New("Prefabs/Animation/Clock", parent);
}
