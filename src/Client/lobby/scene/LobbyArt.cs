namespace Cardvale.Client;

/// <summary>
/// Reads the lobby's vector pictures ahead, on a worker, while the player is still on the way in. Read on the lobby's
/// first frame instead, they would hold that frame up by about half a second.
/// </summary>
static class LobbyArt
{
    static readonly string[] folders = ["GameTile", "GameArt", "TabIcon", "MenuIcon", "CurrencyIcon"];

    public static void Warm()
    {
        foreach (var folder in folders)
        foreach (var address in Sprites.List(folder).ToArray())
            _ = Sprites.Find(address)?.Size;
    }
}
