namespace Cardvale.Client;

/// <summary>A transport that carries message bodies to and from one server.</summary>
public interface PacketClient
{
    void SetListener(PacketClientListener listener);

    /// <summary>Returns at once; the listener hears the outcome on a later frame.</summary>
    void Connect();

    void Send(PacketWriter writer);

    void Close();
}

/// <summary>Hears a transport's events, on the main thread and in order.</summary>
public interface PacketClientListener
{
    void OnConnectionError();

    void OnConnectionEstablished();

    void OnPacketReceived(PacketReader reader);

    void OnConnectionLost();
}

/// <summary>The life of a transport's connection.</summary>
enum ConnectionState
{
    DISCONNECTED,
    CONNECTING,
    CONNECTED,
    DISCONNECTING,
}
