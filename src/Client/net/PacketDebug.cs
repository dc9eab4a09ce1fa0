namespace Cardvale.Client;

/// <summary>Writes every received message to the log, without passwords and tokens.</summary>
public static class PacketDebug
{
    public static void Hook(DelegateReceiver receiver) => PacketTrace.Attach(receiver, Log.Info);
}
