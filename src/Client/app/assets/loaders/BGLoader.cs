namespace Cardvale.Client;

/// <summary>Fades a scene's background in beneath its node, as soon as the asset system is ready.</summary>
public sealed class BGLoader(BGLoader.BGType tag) : Component
{
    public enum BGType
    {
        LOGIN,
        LOBBY,
        DUMMY,
        DUMMY_LEAGUE,
        POKER,
    }

    public BGType _BGTag { get; } = tag;

    /// <summary>Called by the start-up for a loader that was created before the asset system was ready.</summary>
    public void AddressableActivate() => FindBG();

    public void FindBG()
    {
        var address = _BGTag switch
        {
            BGType.LOGIN => "BG/Login",
            BGType.LOBBY => "BG/Lobby",
            BGType.DUMMY => "BG/Dummy",
            BGType.DUMMY_LEAGUE => "BG/DummyLeague",
            BGType.POKER => "BG/Poker",
            _ => "",
        };
        if (!KivAddressables.IsReady)
            Log.Warning("BGLoader activate before addressable initialized");
        Log.Info("LoadBG: " + address);
        if (address != "")
            GameObjectFactory.NewBackground(address, OnNewBG, Node);
    }

    protected override void OnCreate()
    {
        if (KivAddressables.IsReady)
            FindBG();
    }

    // The game may be created after this loader, later in the same scene.
    protected override void OnStart() => Register(this);

    protected override void OnDestroy() => Register(null);

    static void Register(BGLoader? loader)
    {
        if (Game.Exists)
            Game.GetInstance().SetBGLoader(loader);
    }

    void OnNewBG(Node bg) => GameObjectAddrLoader.Place(bg, Node, fadeIn: true);
}
