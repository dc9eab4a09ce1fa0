namespace Cardvale.Client;

/// <summary>A transport that does its work when the pump calls it.</summary>
interface IPumpedClient : PacketClient
{
    void ProcessEvents();
}

/// <summary>The pump: gives each open transport a turn every frame, and closes it when the game ends.</summary>
static class NetworkProcess
{
    public static void Add(IPumpedClient client)
    {
        Stage.Pump += client.ProcessEvents;
        Stage.Quitting += client.Close;
    }

    public static void Remove(IPumpedClient client)
    {
        Stage.Pump -= client.ProcessEvents;
        Stage.Quitting -= client.Close;
    }
}
