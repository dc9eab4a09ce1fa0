namespace Cardvale.Protocol;

/// <summary>The connection that <see cref="NetworkHelper"/> sends through.</summary>
public interface IConnector
{
    bool Connected();

    void Send(PacketWriter packet);
}
