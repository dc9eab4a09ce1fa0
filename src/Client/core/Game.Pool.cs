namespace Cardvale.Client;

public sealed partial class Game
{
    /// <summary>The current scene's pool of list entries, if it has one.</summary>
    public ObjPool? ObjPool { get; private set; }

    public void SetPool(ObjPool? pool) => ObjPool = pool;
}
