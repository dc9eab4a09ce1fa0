namespace Cardvale.Protocol;

/// <summary>The client's decoders and request builders and the codecs of records, generated from the schema.</summary>
public static partial class ApiTranslator
{
    /// <summary>Unknown ids and trailing bytes are ignored; a short body throws before any subscriber is called.</summary>
    public static void DispatchPacket(DelegateReceiver receiver, PacketReader packet)
    {
        if (dispatch_map_.TryGetValue(packet.ReadUint16(), out var decode))
            decode(receiver, packet);
    }
}
