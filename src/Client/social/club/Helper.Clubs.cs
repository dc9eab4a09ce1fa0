namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>
    /// Invites somebody to the player's club; false, after a message box, for the player's own id. The server judges
    /// whether the user exists and is free to join.
    /// </summary>
    public static bool SendAddMember(uint userId)
    {
        if (userId == Game.GetInstance()._UserID)
        {
            UIMSGBox.Create().SetupOKCode("error_title", "add_member_warn_add_self");
            return false;
        }
        LogFirebase("add_member");
        NetworkHelper.SendInviteUserJoinClub(userId);
        return true;
    }
}
