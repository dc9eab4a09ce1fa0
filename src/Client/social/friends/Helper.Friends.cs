namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>The one way to ask somebody for friendship. False, after a message box, for the player's own id.</summary>
    public static bool SendAddFriend(uint user_id)
    {
        if (user_id == Game.GetInstance()._UserID)
        {
            UIMSGBox.Create().SetupOKCode("error_title", "add_friend_warn_add_self");
            return false;
        }
        LogFirebase("add_friend");
        NetworkHelper.SendFriendUpdate(user_id, (uint)Const.FriendType.REQUEST);
        return true;
    }

    /// <summary>The one way to end a friendship, or to refuse or withdraw a request.</summary>
    public static bool SendDelFriend(uint user_id)
    {
        NetworkHelper.SendFriendUpdate(user_id, (uint)Const.FriendType.NONE);
        LogFirebase("delete_friend");
        return true;
    }
}
