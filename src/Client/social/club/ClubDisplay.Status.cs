namespace Cardvale.Client;

public sealed partial class ClubDisplay
{
    /// <summary>What a player is to a club.</summary>
    public enum Status
    {
        NONE,
        OWNER,
        MEMBER,
        SENT_REQ,
        RECV_REQ,
    }
}
