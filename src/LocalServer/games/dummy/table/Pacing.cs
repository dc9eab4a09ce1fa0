namespace Cardvale.LocalServer.Dummy;

/// <summary>How long a table waits. The pauses leave room for the client's notices and animations.</summary>
public static class Pacing
{
    public static readonly TimeSpan BotArrives = TimeSpan.FromSeconds(0.8);
    public static readonly TimeSpan GameNotice = TimeSpan.FromSeconds(2.5);
    public static readonly TimeSpan RoundNotice = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan FirstLook = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan SpaytoShowing = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan BotMove = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan ScoreBoard = TimeSpan.FromSeconds(15);

    /// <summary>Every turn begins with this. A client asks for the rest, so nobody waits long for an absent one.</summary>
    public static readonly TimeSpan FirstTurnTime = TimeSpan.FromSeconds(30);

    /// <summary>A move made as the clock reaches zero still counts.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromSeconds(1);
}
