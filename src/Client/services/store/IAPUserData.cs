using System.Text;

namespace Cardvale.Client;

/// <summary>Who plays, kept for the payment service: a purchase left open is submitted with it at the next start.</summary>
public sealed class IAPUserData
{
    public const string USER_KEY = "_eiu";
    public const string SERVER_KEY = "iap_server_id";
    public const string DATA_KEY = "_ped";

    string? user;

    // Stored as Base64 text of UTF-8, read back only as that: nothing in the preferences is deserialized as objects.
    public void SetUser(string value)
    {
        user = value;
        Preferences.SetString(USER_KEY, Convert.ToBase64String(Encoding.UTF8.GetBytes(value)));
    }

    public string? GetUser()
    {
        if (user is not null || !Preferences.Has(USER_KEY))
            return user;
        try
        {
            user = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(
                Convert.FromBase64String(Preferences.GetString(USER_KEY))
            );
        }
        catch (Exception error) when (error is FormatException or ArgumentException)
        {
            Log.Warning($"The stored store user does not read: {error.Message}");
        }
        return user;
    }

    public void SetServerId(int id) => Preferences.SetInt(SERVER_KEY, id);

    public int GetServerId() => Preferences.GetInt(SERVER_KEY);

    public void SetData(string text) => Preferences.SetString(DATA_KEY, text);
}
