namespace Cardvale.Client;

// The social models that live as long as the game, and what the game does for them.
public sealed partial class Game
{
    /// <summary>Runs at each connection to a game server, whose lists are then whole.</summary>
    public void Clear() => Friend.Clear();

    void BindSocial(DelegateReceiver receiver) => receiver.OnCheckChatNoti += OnRecvCheckChatNoti;

    // The server asks which friends' chats may notify: all but the muted and the hidden ones.
    void OnRecvCheckChatNoti()
    {
        NetworkHelper.SendGameOptionOff((uint)Const.GameOption.NO_CHAT_NOTI);
        foreach (var friend in Friend.GetFilteredIdsList(Const.FriendType.FRIEND))
            NetworkHelper.SendMessageNotiSetActive(
                friend,
                MessageCache.GetMuteChat(friend) || MessageCache.GetHideChat(friend) ? 0u : 1u
            );
    }
}
