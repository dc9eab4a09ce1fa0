namespace Cardvale.Client;

public sealed partial class UIExtendChat
{
    /// <summary>Which of the chat's views is open.</summary>
    public enum ChatType
    {
        NONE = 0,
        SYSTEM = 1,
        USER = 2,
        CLUB = 3,
    }
}
