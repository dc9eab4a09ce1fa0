namespace Cardvale.Client;

/// <summary>The account with which the player last logged in. The type is one of the login codes of <see cref="Const"/>.</summary>
public sealed class UserLogin(string type = "", string username = "", string password = "")
{
    public string type { get; set; } = type;
    public string username { get; set; } = username;

    /// <summary>The password or sign-in token, for the types that have one.</summary>
    public string password { get; set; } = password;
    public int server_select { get; set; }
}

/// <summary>The first guest account of this device.</summary>
public sealed class UserGuestLogin
{
    public string username { get; set; } = "";
    public string password { get; set; } = "";
}

/// <summary>The game server of a login, with the token that it accepts. It is never stored.</summary>
public sealed record UserFrontend(string host, uint port, AccessToken access_token);
