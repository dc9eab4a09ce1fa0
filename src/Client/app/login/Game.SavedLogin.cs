namespace Cardvale.Client;

public sealed partial class Game
{
    public UserLogin? DoGetCurrentUserLogin() => OpenRecord<UserLogin>(Const.USER_LOGIN);

    public UserGuestLogin? DoGetGuestUserLogin() => OpenRecord<UserGuestLogin>(Const.USER_GUEST_LOGIN);

    /// <summary>
    /// Readies all that the first read of the saved login uses, its cipher and its reader, which are slow the first
    /// time; meant for a worker while the game starts.
    /// </summary>
    public static void WarmSavedLogin()
    {
        SealedStore.Warm();
        _ = Serialize.Decode<UserLogin>(Serialize.Encode(new UserLogin(), compression: true), compression: true);
    }

    public bool AlreadyLogin() => DoGetCurrentUserLogin() is not null;

    public bool IsCurrentLoginGuest() => DoGetCurrentUserLogin()?.type == Const.LOGIN_GUEST;

    public bool IsCurrentLoginFB() => DoGetCurrentUserLogin()?.type == Const.LOGIN_FACEBOOK;

    public bool IsCurrentLoginLine() => DoGetCurrentUserLogin()?.type == Const.LOGIN_LINE;

    public bool IsLastLoginFB() =>
        Preferences.GetString(Helper.LoginKey(Const.LAST_LOGIN_TYPE)) == Const.LOGIN_FACEBOOK;

    /// <summary>Saves the login. The device's first guest is kept apart until another account logs in.</summary>
    public void DoSaveCurrentUserLogin(UserLogin data)
    {
        data.server_select = server_select;
        SealRecord(Const.USER_LOGIN, data);
        Preferences.SetString(Helper.LoginKey(Const.LAST_LOGIN_TYPE), data.type);

        var isGuest = data.type == Const.LOGIN_GUEST;
        if (isGuest && !Preferences.Has(Helper.LoginKey(Const.FIRST_LOGIN)))
            SealRecord(
                Const.USER_GUEST_LOGIN,
                new UserGuestLogin { username = data.username, password = data.password }
            );
        else if (!isGuest || (DoGetGuestUserLogin() is { } first && first.username != data.username))
            Preferences.Delete(Helper.LoginKey(Const.USER_GUEST_LOGIN));
    }

    static void ForgetCurrentUserLogin() => Preferences.Delete(Helper.LoginKey(Const.USER_LOGIN));

    static void SealRecord<T>(string name, T record)
        where T : class => SealedStore.Write(Helper.LoginKey(name), Serialize.Encode(record, compression: true));

    static T? OpenRecord<T>(string name)
        where T : class
    {
        try
        {
            return SealedStore.Read(Helper.LoginKey(name)) is { } text
                ? Serialize.Decode<T>(text, compression: true)
                : null;
        }
        catch (FormatException)
        {
            return null;
        }
    }
}
