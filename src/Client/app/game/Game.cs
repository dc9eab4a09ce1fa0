namespace Cardvale.Client;

/// <summary>The one application object: it owns the connection, the user's state and every feature's model.</summary>
public sealed partial class Game : Component
{
    public const int StagingServerID = 2;
    public const int ProductionServerID = 3;

    static Game? instance;

    /// <summary>Whether the game has been created; everything on screen may take that for granted.</summary>
    public static bool Exists => instance is not null;

    public DelegateReceiver _Receiver { get; } = new();
    public int server_select { get; set; } = ProductionServerID;
    public uint _UserID { get; private set; }
    public uint _ClubID { get; private set; }

    public static Game GetInstance() => instance ?? throw new InvalidOperationException("The game has not started.");

    protected override void OnCreate() => instance ??= this;
}
