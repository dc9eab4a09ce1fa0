/*
 * Takes in the account values that arrive once the server accepts a sign-in. OnRecvUserData sets
 * the user id, completes the login, then publishes each value to its holder and readies the user's
 * store of system messages. FinishLogin turns the pending login and frontend into the remembered
 * ones.
 */
namespace Cardvale.Client;

public sealed partial class Game
{
    const string SystemMessagesKey = "systemMsg";

    void OnRecvUserData(
        uint userId,
        uint level,
        uint exp,
        uint expNext,
        ulong chip,
        uint gold,
        uint diamond,
        uint ticket,
        uint clubId,
        uint cardDust,
        ulong closeAdsExpire
    )
    {
        StartTimeline.Mark("signed in");
        SetGameUserIDAndServerID(userId);
        FinishLogin();
        (_UserID, _ClubID) = (userId, clubId);
        Level.SetValue(level);
        Exp.SetValue(exp);
        ExpNext.SetValue(expNext);
        Chip.SetValue((long)chip);
        Gold.SetValue(gold);
        Diamond.SetValue(diamond);
        Ticket.SetValue(ticket);
        CardDust.SetValue(cardDust);
        AdsCondition.OnUpdateCloseAdsExpire(closeAdsExpire);

        // Older versions kept one store of system messages for all users.
        Preferences.Delete(SystemMessagesKey);
        // Only a missing key is written, so messages kept from an earlier sign-in of the same user
        // survive.
        if (!Preferences.Has(SystemMessagesKey + userId))
            Preferences.SetString(SystemMessagesKey + userId, "");
        MessageCache.LoadSysMessages();
    }

    void FinishLogin()
    {
        if (_CurrentLoginData is { } login)
            DoSaveCurrentUserLogin(login);
        // With no pending frontend the last one stays, so a repeated call does not lose it.
        _LoginFrontendData = _CurrentFrontend ?? _LoginFrontendData;
        (_CurrentLoginData, _CurrentFrontend) = (null, null);
        Preferences.SetInt(Const.SERVER_SELECT, server_select);
        Preferences.SetInt(Helper.LoginKey(Const.FIRST_LOGIN), 1);
    }
}
