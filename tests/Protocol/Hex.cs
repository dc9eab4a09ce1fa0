/*
 * Converts between hex text and bytes, readers or written packets, so that tests can spell out
 * wire bytes.
 */
namespace Cardvale.Protocol.Tests;

/// <summary>Bytes written as "0A FF".</summary>
static class Hex
{
    /// <summary>
    /// All spaces are dropped, so wider gaps may separate frames.
    /// </summary>
    public static byte[] Bytes(string text) => Convert.FromHexString(text.Replace(" ", ""));

    public static string Of(ReadOnlySpan<byte> bytes) => BitConverter.ToString(bytes.ToArray()).Replace('-', ' ');

    public static PacketReader Reader(string text) => new(Bytes(text));

    public static string Written(Action<PacketWriter> write)
    {
        var writer = new PacketWriter();
        write(writer);
        return Of(writer.GetContent());
    }
}
