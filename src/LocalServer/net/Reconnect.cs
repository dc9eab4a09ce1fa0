namespace Cardvale.LocalServer;

/// <summary>What the OK button of an error box does.</summary>
internal static class Reconnect
{
    public const uint WithToken = 0;
    public const uint ThroughLogin = 1;
}
