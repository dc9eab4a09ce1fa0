using System.Net;

namespace Cardvale.Client;

/// <summary>
/// The platform's store and video ads on a desktop. Only a game connected to the local server has them, as a test
/// store and a stand-in video that both say what they are; elsewhere there is no store and the ads have no fill.
/// </summary>
public static class StoreSeams
{
    public static bool IsLocalServer =>
        Game.GetInstance().LoginServer.Host is var host
        && (host == "localhost" || IPAddress.TryParse(host, out var address) && IPAddress.IsLoopback(address));

    public static IIAPProvider Store() => IsLocalServer ? new TestStore() : new UnavailableStore();

    /// <summary>Gives the ad network the stand-in video, unless something else than the default was set.</summary>
    public static void UseStandInVideos()
    {
        if (GoogleAdMobController.Network is NoFillAdNetwork && IsLocalServer)
            GoogleAdMobController.Network = new StandInAdNetwork();
    }
}
