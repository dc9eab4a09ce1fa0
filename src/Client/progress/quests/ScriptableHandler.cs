namespace Cardvale.Client;

/// <summary>The lobby's link between the club quest counters and the game's message hub.</summary>
public sealed class ScriptableHandler : Component
{
    public const string NAME = "ScriptableHandler";

    public ClubStatQuestData _ClubStat { get; private set; } = null!;

    /// <summary>The object that the lobby scene carries.</summary>
    public static Node Create() => new Node(NAME).With(new ScriptableHandler());

    protected override void OnCreate()
    {
        _ClubStat = Node.GetOrAdd<ClubStatQuestData>();
        _ClubStat.Setup(Game.GetInstance().GetReceiver());
    }
}
