/*
 * Decodes what PacketWriter encodes, moving a cursor forward through one byte array. Fixed-width
 * numbers are little-endian and go through ReadUnsigned; texts and lists begin with a length from
 * ReadLength. ReadData alone moves the cursor, after checking the bounds, so fields must be read
 * in the order they were written.
 */
using System.Numerics;
using System.Text;

namespace Cardvale.Protocol;

/// <summary>Reads a message body in place. Reading past its end throws <see cref="IndexOutOfRangeException"/>.</summary>
public sealed class PacketReader(byte[] body)
{
    int _position;

    public int Remaining => body.Length - _position;

    public uint ReadUint8() => (uint)ReadUnsigned(1);

    public uint ReadUint16() => (uint)ReadUnsigned(2);

    public uint ReadUint32() => (uint)ReadUnsigned(4);

    public ulong ReadUint48() => ReadUnsigned(6);

    public int ReadInt8() => (sbyte)ReadUnsigned(1);

    public int ReadInt16() => (short)ReadUnsigned(2);

    public int ReadInt32() => (int)ReadUnsigned(4);

    /// <summary>
    /// Shifting up puts the sign bit, bit 47, at bit 63; the signed shift back copies it down, so
    /// six 0xFF bytes give -1.
    /// </summary>
    public long ReadInt48() => (long)(ReadUnsigned(6) << 16) >> 16;

    /// <summary>The first byte's leading ones count the bytes that follow. This one number is big-endian.</summary>
    public ulong ReadVaryUlong()
    {
        _CheckEnoughDataFor(1);
        // Inverting turns leading ones into zeros to count. The bytes 81 2C have one leading one,
        // so one byte follows: 1 from the first, then (1 << 8) | 0x2C = 300. A first byte of 0xFF
        // gives eight, and the mask then keeps none of its bits.
        var following = BitOperations.LeadingZeroCount(~((uint)body[_position] << 24));
        var bytes = ReadData(1 + following);
        var value = (ulong)(bytes[0] & (0x7F >> following));
        foreach (var next in bytes[1..])
            value = (value << 8) | next;
        return value;
    }

    public int ReadLength()
    {
        var first = (int)ReadUint8();
        // Below 224 one byte is the length. Otherwise its low five bits and the next byte count on
        // from 224: E1 05 gives 261 + 224 = 485.
        return first < PacketWriter.LENGTH_STEP_1
            ? first
            : (((first & 0x1F) << 8) | (int)ReadUint8()) + PacketWriter.LENGTH_STEP_1;
    }

    public string ReadString() => Encoding.UTF8.GetString(ReadData(ReadLength()));

    public T[] ReadList<T>(Func<PacketReader, T> readItem)
    {
        var count = ReadLength();
        // Every element takes at least a byte, so a false count fails before anything is allocated for it.
        _CheckEnoughDataFor(count);
        var items = new T[count];
        for (var i = 0; i < count; i++)
            items[i] = readItem(this);
        return items;
    }

    /// <summary>
    /// The span is a view of the body, not a copy.
    /// </summary>
    public ReadOnlySpan<byte> ReadData(int length)
    {
        _CheckEnoughDataFor(length);
        var data = body.AsSpan(_position, length);
        _position += length;
        return data;
    }

    ulong ReadUnsigned(int width)
    {
        var bytes = ReadData(width);
        var value = 0ul;
        for (var i = 0; i < width; i++)
            value |= (ulong)bytes[i] << (8 * i);
        return value;
    }

    void _CheckEnoughDataFor(int length)
    {
        if (length > Remaining)
            throw new IndexOutOfRangeException($"The packet has {Remaining} bytes left where {length} are needed.");
    }
}
