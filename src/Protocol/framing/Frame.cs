using System.Buffers.Binary;

namespace Cardvale.Protocol;

/// <summary>A body on the wire: a u16 that counts the payload alone, then the body (u16 id and payload).</summary>
public static class Frame
{
    public const int LengthSize = 2;
    public const int HeaderSize = 4;
    public const int MaxPayload = ushort.MaxValue;

    /// <summary>Throws <see cref="ArgumentException"/> for a body without an id or with too long a payload.</summary>
    public static byte[] Encode(PacketWriter body)
    {
        var size = LengthSize + body.GetLength();
        var payload = size - HeaderSize;
        if (payload is < 0 or > MaxPayload)
            throw new ArgumentException($"A frame cannot carry a payload of {payload} bytes.", nameof(body));
        var frame = new byte[size];
        BinaryPrimitives.WriteUInt16LittleEndian(frame, (ushort)payload);
        body.GetContent().CopyTo(frame.AsSpan(LengthSize));
        return frame;
    }

    /// <summary>The size of the frame that the bytes begin with, once they hold its header.</summary>
    public static int? SizeOf(ReadOnlySpan<byte> bytes) =>
        bytes.Length < HeaderSize ? null : HeaderSize + BinaryPrimitives.ReadUInt16LittleEndian(bytes);

    public static PacketReader BodyOf(ReadOnlySpan<byte> frame) => new(frame[LengthSize..].ToArray());
}
