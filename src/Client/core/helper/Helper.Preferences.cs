namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>The preference that is 1 from the day's first login reward until that has been shown.</summary>
    public const string DAILY_LOGIN_PREF_KEY = "DailyLogin";

    /// <summary>The key's form for the selected server: saved logins exist once for each.</summary>
    public static string LoginKey(string key) => $"{key}_{Game.GetInstance().server_select}";

    public static void DoActionWhenFirstLogin(Action? action)
    {
        if (Preferences.GetInt(DAILY_LOGIN_PREF_KEY) == 1)
            action?.Invoke();
    }

    /// <summary>Oldest first. A list that was never saved is one empty entry.</summary>
    public static string[] LoadRecentlyUsed(string key) => Preferences.GetString(key).Split(',');

    public static void SaveRecentlyUsed(string key, int maxLength, string newUsed)
    {
        var others = LoadRecentlyUsed(key).Where(entry => entry != "" && entry != newUsed);
        Preferences.SetString(key, string.Join(',', others.TakeLast(maxLength - 1).Append(newUsed)));
    }
}
