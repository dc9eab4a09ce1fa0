namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>
    /// The way in for any screen that offers to write to somebody: opens the chat with the user in the open social
    /// window or a new one. Nothing for 0.
    /// </summary>
    public static void OpenChatWith(uint userId)
    {
        if (userId != 0)
            UISocial.Get().OpenAndViewChatHistory(userId);
    }
}
